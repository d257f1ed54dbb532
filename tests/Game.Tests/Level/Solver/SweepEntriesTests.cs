/*
 * Feeds a small hand-made level set to the two sweeps and compares the entries they list. The set
 * mixes current levels, one bonus level with parts of both generations, and a separate
 * first-generation scenario, so each sweep has something to take and something to leave.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.Level.Solver;

/// <summary>Which levels each sweep plays: the current one every chapter level and current bonus part, the first-generation one the rest.</summary>
public sealed class SweepEntriesTests
{
    private static LevelDataController Levels()
    {
        var controller = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        var bonus = new LevelModel { LevelNumber = 1, Type = FileManager.BONUSE_LEVEL_TYPE };
        bonus.SubLevels.Add(new LevelModel { LevelNumber = 1, Type = "pairs", TypeGP = "All", IndexBonuseLevel = 1 });
        bonus.SubLevels.Add(new LevelModel { LevelNumber = 1, Type = "tripples", TypeGP = "All", IndexBonuseLevel = 2 });
        // The only part marked HiddenObject, and so the only one the first-generation sweep may
        // take from this bonus level.
        bonus.SubLevels.Add(new LevelModel { LevelNumber = 1, Type = "tripples", TypeGP = "HiddenObject", IndexBonuseLevel = 3 });
        controller.SetLevels([new LevelModel { LevelNumber = 0, Type = "pairs", TypeGP = "All" }, bonus, new LevelModel { LevelNumber = 2, Type = "halves", TypeGP = "All" }]);
        controller.SetLegacyLevels(
        [
            new LevelModel { LevelNumber = 1000, Type = "pairs", TypeGP = "HiddenObject" },
            new LevelModel { LevelNumber = 1001, Type = "pairs", TypeGP = "HiddenObject" },
            new LevelModel { LevelNumber = 1100, Type = "tripples", TypeGP = "HiddenObject" },
        ]);
        return controller;
    }

    [Fact]
    public void The_current_sweep_leaves_the_first_generation_parts_to_the_first_generation_sweep()
    {
        // Level numbers are shown from one: level 0 gives (1, 0), the bonus level 1 gives its
        // parts 1 and 2 as (2, 1) and (2, 2), and level 2 gives (3, 0).
        Assert.Equal([(1, 0), (2, 1), (2, 2), (3, 0)], Sweep.Entries(Levels()));
    }

    /// <summary>
    /// An entry reads kind, index, level number, part. The index starts again at 0 for each kind,
    /// so "pairs 1 1001 0" is the second pairs level, and "tripples 0 1 3" is part 3 of bonus level
    /// 1. No filter means all kinds, and halves has only a current level, so it yields nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "pairs 0 1000 0|pairs 1 1001 0|tripples 0 1100 0|tripples 0 1 3")]
    [InlineData("tripples", "tripples 0 1100 0|tripples 0 1 3")]
    [InlineData("halves", "")]
    public void The_first_generation_sweep_plays_the_scenario_by_kind_and_place_then_the_bonus_parts(string? kinds, string expected)
    {
        var entries = Sweep.LegacyEntries(Levels(), kinds?.Split(','));

        Assert.Equal(expected, string.Join("|", entries.Select(e => $"{e.Kind} {e.Index} {e.Level.LevelNumber} {e.Part}")));
    }
}
