/*
 * Checks how event XML files become timed or permanent configurations, and what the caller gets
 * when a file is missing, broken or of the wrong kind. Each test writes a file under the name that
 * belongs to a GameEventType, then asks a file manager for that type with the configuration class
 * it expects. Failures do not reach the caller as exceptions: the result is null and the reason is
 * found in m_folders.Lines. A broken download is the exception, because the shipped copy then
 * answers in its place.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class EventConfigReaderTests : ConfigFolderTests
{
    [Fact]
    public void A_timed_file_overrides_settings_in_order_and_reads_reward_levels_and_treasure_rewards()
    {
        m_folders.WriteConfig("bags", """
            <event>
              <first minLevel="5" startDay="2" />
              <!-- later settings win -->
              <second minLevel="7" maxRewardsLevel="3" daysWeit="4" />
              <rewards startDay="6" />
              <rewards>
                <l level="1" additionalTime="10" timeFreez="2" wildcardCount="x" />
                <l level="2" levelsCountUpgrade="4" tripleHintsCount="1">
                  <r />
                  <r type="Unicorn" value="2.5" />
                  <r type="Magnet" value="abc" />
                </l>
              </rewards>
            </event>
            """);

        var config = m_folders.NewFileManager().ReadXMLGameEventConfig<TimedGameEventConfig>(GameEventType.Bags)!;

        // Settings are gathered from each child of the root, whatever its name, and the last value
        // wins: minLevel goes from 5 to 7, and startDay from 2 to 6 through a rewards element that
        // holds no levels. The key daysWeit is spelled as the reader expects it.
        Assert.Equal((7, 6, 3, 4, 0, 0), (config.MinLevel, config.StartDay, config.MaxRewardsLevel, config.DaysWait, config.FinishDay, config.LevelsCountToUpgrade));
        Assert.Equal((10, 2, 0), (config.rewardsCount[1].additionalTime, config.rewardsCount[1].timeFreeze, config.rewardsCount[1].wildcardCount));
        Assert.Equal((0, 4, 1), (config.rewardsCount[2].additionalTime, config.rewardsCount[2].levelsCountUpgrade, config.rewardsCount[2].tripleHintsCount));
        // A missing value gives -1 but an unreadable one gives 0, and a reward without a type is
        // None while the type Unicorn comes out as Crystal.
        Assert.Equal(
            new[] { (ItemRewardType.None, -1f), (ItemRewardType.Crystal, 2.5f), (ItemRewardType.Magnet, 0f) },
            config.rewardsCount[2].rewardTreasurePath.Select(r => (r.Type, r.Value)));
        // The bags file is valid, but its event is a timed one, so asking for the permanent class
        // gives null.
        Assert.Null(m_folders.NewFileManager().ReadXMLGameEventConfig<PermanentGameEventConfig>(GameEventType.Bags));
    }

    [Fact]
    public void The_cups_file_reads_its_tiers_with_their_places_in_order()
    {
        m_folders.WriteConfig("cups", """
            <event>
              <settings startDay="1" finishDay="7" durationOfScoreCounting="300" />
              <rewards>
                <tier tierType="Tier3" startDay="1" endDay="3">
                  <p position="1" rewardType="CrystalBig" rewardCount="100" />
                  <p position="2" rewardType="Unicorn" rewardCount="5" />
                </tier>
                <tier tierType="Tier9"><p position="1" rewardType="Magnet" rewardCount="1" /></tier>
              </rewards>
            </event>
            """);

        var config = m_folders.NewFileManager().ReadXMLGameEventConfig<PermanentGameEventConfig>(GameEventType.Cups)!;

        Assert.Equal((1, 7, 300), (config.StartDay, config.FinishDay, config.DurationOfScoreCounting));
        var tiers = config.LeaderboardTierRewards.ToList();
        // The unknown Tier9 falls back to Tier1 and its absent days to 0, so a bad tier name does
        // not reject the file.
        Assert.Equal(new[] { (CupsRewardTierType.Tier3, 1, 3), (CupsRewardTierType.Tier1, 0, 0) }, tiers.Select(t => (t.Key.TierType, t.Key.TierStartDay, t.Key.TierEndDay)));
        // Unicorn falls back to CrystalBig here, not to the Crystal of the treasure rewards, and
        // keeps its own count of 5.
        Assert.Equal(new[] { (1, CupsEventRewardType.CrystalBig, 100), (2, CupsEventRewardType.CrystalBig, 5) }, tiers[0].Value.Select(r => (r.LeaderboardPosition, r.RewardType, r.RewardCount)));
    }

    /// <summary>
    /// Reward levels are looked up by number, so a level that is missing or given twice breaks the
    /// file, unlike an unreadable amount, which only becomes 0.
    /// </summary>
    [Theory]
    [InlineData("flowers", """<event><rewards><l additionalTime="1" /></rewards></event>""")]
    [InlineData("flowers", """<event><rewards><l level="1" /><l level="1" /></rewards></event>""")]
    [InlineData("cups", """<event><rewards><t><p position="1" rewardType="Magnet" /></t></rewards></event>""")]
    [InlineData("cups", """<game />""")]
    [InlineData("cups", """<event>""")]
    public void A_broken_shipped_file_is_logged_and_its_event_has_no_configuration(string name, string xml)
    {
        m_folders.WriteConfig(name, xml);
        var type = name == "cups" ? GameEventType.Cups : GameEventType.Flowers;

        Assert.Null(m_folders.NewFileManager().ReadXMLGameEventConfig<GameEventConfigBase>(type));
        // Either wording is accepted, because the cases fail at different points: some are
        // well-formed XML with unusable content, and the last is cut off and cannot be parsed.
        Assert.Contains(m_folders.Lines, l => l.Contains("[FileManager]", StringComparison.Ordinal) && (l.Contains("could not be read", StringComparison.Ordinal) || l.Contains("was not loaded", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_kind_without_a_file_is_logged_and_a_missing_file_is_not_loaded()
    {
        var files = m_folders.NewFileManager();

        Assert.Null(files.ReadXMLGameEventConfig<TimedGameEventConfig>(GameEventType.None));
        Assert.Contains("Path for game event config by type [None] is not resolved", m_folders.Lines);
        // No treasure path file has been written, so the type resolves to a path but loading it
        // fails; None above fails earlier, before there is a path.
        Assert.Null(files.ReadXMLGameEventConfig<TimedGameEventConfig>(GameEventType.TreasurePath));
        Assert.Contains(m_folders.Lines, l => l.Contains("[FileManager] Error. Xml was not loaded ", StringComparison.Ordinal) && l.EndsWith("treasure_path.xml", StringComparison.Ordinal));
        Assert.Null(files.ReturnNodeAttribute(null, "minLevel"));
        Assert.Contains("While returning minLevel null Exception was caught", m_folders.Lines);
    }

    [Fact]
    public void A_broken_download_is_deleted_and_the_hub_gets_the_shipped_configuration()
    {
        m_folders.WriteConfig("flowers", """<event><s minLevel="12" /></event>""");
        // The reward level lacks its number, which makes this copy unusable. The 12 asserted below
        // can only come from the shipped file.
        var download = m_folders.WriteConfig("flowers", """<event><rewards><l /></rewards></event>""", downloaded: true);
        var features = m_folders.NewFeatureConfigManager();

        var config = features.FileManager.ReadXMLGameEventConfig<TimedGameEventConfig>(GameEventType.Flowers);

        Assert.Equal(12, config!.MinLevel);
        Assert.False(File.Exists(download));
    }
}
