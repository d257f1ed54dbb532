namespace Lanternmoor.Game;

/// <summary>The advertising campaign configuration; none is selected, so the scenario is "scenario".</summary>
public class CampaignConfigManager
{
    public string GetScenarioName() => "scenario";
}
