namespace Lanternmoor.Game;

/// <summary>An attribution network with its campaigns.</summary>
public class NetworkModel
{
    public string Name = string.Empty;
    public List<CampaignModel> Campaigns = new();
}
