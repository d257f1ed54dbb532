/*
 * Runs the level controller over scenario files written into a test's configuration folder, to
 * check how the first-generation levels load beside the map's. Each test writes the chapter
 * scenario, and a legacy one if it needs it, then calls Controller and looks at the level count,
 * the legacy list and the log lines. The two sets share one lookup by number but are counted
 * apart.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Level.Data;

/// <summary>The first-generation scenario beside the chapter one: found by number, never mixed into the map's levels, and never a reason for the map to fail.</summary>
public sealed class LegacyScenarioReadTests : ConfigFolderTests
{
    /// <summary>
    /// A map with the single level 0, so any count other than 1 shows that legacy levels leaked
    /// into it.
    /// </summary>
    private const string Chapter = """<game><info version="3.0.0" /><levels><level levelNumber="0"><d type="pairs" time="74" pairsCount="4" fakeCount="4" /></level></levels></game>""";

    /// <summary>
    /// Call it after the scenario files are written, because the controller it builds takes its
    /// levels from them. The difficulty settings are copied from the shipped data.
    /// </summary>
    private LevelDataController Controller()
    {
        m_folders.WriteConfig("difficulty_settings", File.ReadAllText(Path.Combine(ShippedData.Folder, "Scenario", "difficulty_settings.xml")));
        var files = m_folders.NewFileManager();
        return new LevelDataController(m_folders.Bus, m_folders.Session, files, m_folders.NewFeatureConfigManager(files));
    }

    [Fact]
    public void Its_levels_are_found_by_number_after_the_map_and_the_map_keeps_its_own()
    {
        m_folders.WriteConfig("scenario", Chapter);
        m_folders.WriteConfig(LevelDataController.LEGACY_SCENARIO_NAME, """
            <game><info version="9.9.9" /><levels>
              <level levelNumber="1000"><d typeGP="HiddenObject" type="pairs" time="90" pairsCount="6" fakeCount="3" /></level>
              <level levelNumber="1100"><d typeGP="HiddenObject" type="tripples" time="90" pairsCount="5" fakeCount="3" /></level>
            </levels></game>
            """);

        var controller = Controller();

        Assert.Equal(1, controller.GetLevelCount());
        Assert.Equal([1000, 1100], controller.LegacyLevels.Select(l => l.LevelNumber));
        Assert.Equal(("HiddenObject", "tripples"), (controller.GetLevelModel(1100)!.TypeGP, controller.GetLevelModel(1100)!.Type));
        Assert.Equal("pairs", controller.GetLevelModel(0)!.Type);
        // Legacy levels do not continue the map's numbering: 1 finds nothing although two more
        // levels are loaded, and neither does 1001, which lies between two existing numbers.
        Assert.Null(controller.GetLevelModel(1));
        Assert.Null(controller.GetLevelModel(1001));
    }

    [Theory]
    [InlineData(null, "could not be read")]
    [InlineData("<game><levels><level levelNumber=\"1000\"><d time=\"0\" /></level></levels></game>", "level 1000: time=\"0\"")]
    [InlineData("<game><levels>", "could not be read")]
    public void A_missing_or_broken_file_is_one_error_and_the_game_goes_on_without_its_levels(string? legacy, string reason)
    {
        m_folders.WriteConfig("scenario", Chapter);
        // For null no file is written at all, which is the missing-file case; the others are a
        // time of zero and XML that breaks off.
        if (legacy is not null)
        {
            m_folders.WriteConfig(LevelDataController.LEGACY_SCENARIO_NAME, legacy);
        }

        var controller = Controller();

        Assert.Empty(controller.LegacyLevels);
        Assert.Equal(1, controller.GetLevelCount());
        // Single also fails on a second matching line, so one broken file may report only once.
        var line = Assert.Single(m_folders.Lines, l => l.Contains("first-generation scenario", StringComparison.Ordinal));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Contains("goes on without its levels", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_numbered_among_the_map_levels_is_left_out_with_a_line()
    {
        m_folders.WriteConfig("scenario", Chapter);
        m_folders.WriteConfig(LevelDataController.LEGACY_SCENARIO_NAME, """
            <game><levels>
              <level levelNumber="0"><d typeGP="HiddenObject" type="pairs" time="90" pairsCount="6" /></level>
              <level levelNumber="431"><d typeGP="HiddenObject" type="pairs" time="90" pairsCount="6" /></level>
              <level levelNumber="432"><d typeGP="HiddenObject" type="halves" time="90" pairsCount="6" /></level>
            </levels></game>
            """);

        var controller = Controller();

        // The limit is fixed and does not follow the loaded map, which has one level here: 0 and
        // 431 are refused and 432 is the first number allowed.
        Assert.Equal([432], controller.LegacyLevels.Select(l => l.LevelNumber));
        Assert.Equal("pairs", controller.GetLevelModel(0)!.Type);
        // One line for each refused level, here for 0 and 431.
        Assert.Equal(2, m_folders.Lines.Count(l => l.Contains("numbered among the map's levels", StringComparison.Ordinal)));
    }
}
