/*
 * Checks how CampaignConfigManager reads campaign_config into its list, and that reading it leaves
 * the scenario name and interstitial setting alone. The file is written first, then Initialize
 * reads it and InitCurrentConfig follows.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class CampaignConfigTests : ConfigFolderTests
{
    [Fact]
    public void Several_configurations_are_read_but_the_scenario_stays_scenario()
    {
        m_folders.WriteConfig("campaign_config", """
            <campaign_config>
              <config scenarioName="scenario_b" interstitialEnabled="True">
                <network name="ads"><campaign name="spring"><adgroup name="g1" /><adgroup name="g2" /></campaign></network>
                <note />
              </config>
              <!-- the autumn campaign -->
              <config scenarioName="../../evil" interstitialEnabled="yes" />
              <other />
            </campaign_config>
            """);
        var campaigns = NewManager();

        campaigns.Initialize();
        campaigns.InitCurrentConfig();

        // Only config elements count, in file order; the comment and the other element are passed
        // over. The name is kept as written, and "yes" is not a true flag.
        Assert.Equal(new[] { ("scenario_b", true), ("../../evil", false) }, campaigns.Configs.Select(c => (c.ScenarioName, c.IsInterstitialEnabled)));
        Assert.Equal(new[] { "g1", "g2" }, campaigns.Configs[0].Networks[0].Campaigns[0].AdGroups.Select(g => g.Name));
        // Although the first entry names scenario_b and enables interstitials, neither takes
        // effect, because no entry becomes the current Config.
        Assert.Equal("scenario", campaigns.GetScenarioName());
        Assert.False(campaigns.GetInterstitialEnabled());
        Assert.Null(campaigns.Config);
    }

    [Fact]
    public void A_missing_file_leaves_an_empty_list()
    {
        var campaigns = NewManager();
        campaigns.Initialize();
        Assert.Empty(campaigns.Configs);
        Assert.Contains(m_folders.Lines, l => l.Contains("[FileManager] Error. Xml was not loaded ", StringComparison.Ordinal));
    }

    private CampaignConfigManager NewManager()
    {
        // Both managers share one FileManager.
        var files = m_folders.NewFileManager();
        return new CampaignConfigManager(m_folders.NewFeatureConfigManager(files), files);
    }
}
