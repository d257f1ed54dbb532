namespace Lanternmoor.Game;

/// <summary>A campaign of an attribution network with its ad groups.</summary>
public class CampaignModel
{
    public string Name = string.Empty;
    public List<AdGroupModel> AdGroups = new();
}
