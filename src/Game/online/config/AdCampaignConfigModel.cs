namespace Lanternmoor.Game;

/// <summary>One advertising-campaign configuration: the networks, campaigns and ad groups it is for, the scenario file it plays and its interstitial switch.</summary>
public class AdCampaignConfigModel
{
    public List<NetworkModel> Networks = new();
    public string ScenarioName = string.Empty;
    public bool IsInterstitialEnabled;
}
