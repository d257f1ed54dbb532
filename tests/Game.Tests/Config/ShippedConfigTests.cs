/*
 * Runs the game's own readers and its config server over the repository's data folder, so that a
 * shipped file that is missing or inconsistent fails a test. The segment test opens the files
 * through ShippedConfig and checks them against each other: the level numbers from the scenario
 * must be covered by the difficulty ranges and, where bots play, by the bot ranges. The other two
 * tests go round the segment folders, one reading the copies under Scenario directly and one
 * inspecting the archive the server packs from Configs.
 */
using System.IO.Compression;

namespace Lanternmoor.Game.Tests.Config;

/// <summary>The configuration files the game ships, read from the repository's data folder as the game reads them.</summary>
public sealed class ShippedConfigTests
{
    private static readonly string s_data = RepositoryFolder.Data;

    /// <summary>The repository's "data" folder, as the game ships it.</summary>
    public static string DataFolder => s_data;

    public static TheoryData<bool> Segments => new() { false, true };

    [Theory]
    [MemberData(nameof(Segments))]
    public void Every_shipped_file_parses_in_both_folders(bool paying)
    {
        // The flag picks the segment folder for every path built through Of, so each run reads one
        // player's set of files.
        var shipped = ShippedConfig.Read(paying);
        var files = shipped.Files;
        string Of(string name) => shipped.PathOf(name);

        var levels = files.ReadXMLLevelModel(Of("scenario"));
        var cups = files.ReadXMLCupsLevelModel(Of("scenario_cups"));
        var difficulty = files.ReadXMLDifficultySettings(Of("difficulty_settings"));
        var bots = files.ReadXMLBotSettingsModel(Of("bot_settings"));
        var config = files.ReadXMLFeatureConfig("None");
        var campaigns = files.ReadXMLAdCampaignConfigs(Of("campaign_config"));

        Assert.Contains(paying ? "/Paying/" : "/NotPaying/", Of("scenario"));
        var numbers = levels.Select(l => l.LevelNumber).Distinct().ToList();
        // Distinct keeps the order of first appearance, so the file must introduce levels 0 to 431
        // in ascending order without a gap. Levels read as 0, 2, 1 fail, while a second entry for
        // a number already seen passes. Adding levels to the scenario means changing 432 here.
        Assert.Equal(Enumerable.Range(0, 432), numbers);
        Assert.All(levels.Where(l => l.m_type == "bonuse"), b => Assert.True(b.m_subLevels.Count >= 3));
        Assert.Contains(levels, l => l.m_type == "bonuse");
        Assert.Contains(levels, l => l.BotSpeed > 0);
        Assert.DoesNotContain(levels, l => l.LevelNumber < 19 && l.CountOfBombs > 0);
        Assert.NotEmpty(cups);
        Assert.All(numbers, n => Assert.Contains(difficulty, d => d.Contains(n)));
        // Only levels with a bot speed above zero need a bot range; a level without bots may lie
        // outside all of them.
        Assert.All(levels.Where(l => l.BotSpeed > 0), l => Assert.Contains(bots, b => b.Contains(l.LevelNumber)));
        Assert.True(config.MaxPopupCount > 0);
        // Ties the shipped feature config to the build: raising the application version without
        // BuildVersion in the file fails here.
        Assert.Equal(new AppEnvironment().Version, config.BuildVersion);
        Assert.NotNull(config.ConfigName);
        Assert.NotEmpty(campaigns);
    }

    [Fact]
    public void The_build_copies_of_the_difficulty_and_bot_settings_parse()
    {
        var files = new FileManager(null, null, new TestConfigSession { StreamingAssetsPath = s_data });
        Assert.NotEmpty(files.ReadXMLDifficultySettings(s_data + "/Scenario/difficulty_settings.xml"));
        Assert.NotEmpty(files.ReadXMLBotSettingsModel(s_data + "/Scenario/bot_settings.xml"));
    }

    [Fact]
    public void Our_server_packs_the_shipped_folder_as_entries_at_the_path_rules_places()
    {
        using var server = new ConfigServer(System.IO.Path.Combine(s_data, "Configs"));
        using var zip = new ZipArchive(new MemoryStream(server.Archive));

        var names = zip.Entries.Select(e => e.FullName).ToList();
        foreach (var segment in new[] { "Paying", "NotPaying" })
        {
            foreach (var name in new[]
            {
                "scenario", "scenario_cups", "difficulty_settings", "bot_settings", "feature_config", "campaign_config", "offer_settings", "popup_settings",
                "flowers", "bags", "cups", "treasure_path", "mystery_balloon_offer", "cloud_offer", "waterfall_offer", "daily_calendar_rewards",
                "daily_tarot_rewards", "snake_offer", "starter_pack_offer", "loose_priority_scenario",
            })
            {
                // Entry names are relative to the Configs folder and use forward slashes, as in
                // Features/None/Paying/bags.xml.
                Assert.Contains($"Features/None/{segment}/{name}.xml", names);
            }
        }

        // The two parent steps would climb out of the Configs folder, and the server answers as if
        // no such file existed.
        Assert.Equal(404, server.Answer("/data/prod/lm/android/1.0.0/Configs/../../secret.xml").Status);
        Assert.Equal(200, server.Answer("/data/dev/lm/android/9.9.9/Configs/Features/None/Paying/scenario.xml").Status);
    }
}
