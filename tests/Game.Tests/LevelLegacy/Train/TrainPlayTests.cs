/*
 * Plays train levels inside a full game run instead of on a bare level object. Open takes the run
 * to the map, adjusts the chosen level's data, loads it by the legacy command and returns the
 * LevelTrain once its timer runs; the tests then step the host and tap items. Open's two bus
 * handlers write "complete" or "lose" into m_windows, so a list of exactly one entry shows that
 * the level ended once and how.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.LevelLegacy.Train;

/// <summary>
/// A train level in the real game, opened as the console's loadlegacy opens it: every pair taken off the train wins
/// once, a level with fewer pairs than carriages builds what it has and plays to its win, and in the timed mode the
/// clock running out loses once.
/// </summary>
public sealed class TrainPlayTests : GameRunTests
{
    private readonly List<string> m_windows = new();

    public TrainPlayTests()
        : base(isDebugMode: true)
    {
    }

    /// <summary>
    /// Looked up again on each read, because the controller is in the world only after a level has
    /// been loaded.
    /// </summary>
    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    /// <summary>
    /// The first number picks a train level and the second replaces its pair count, with 0 keeping
    /// the level's own. Four pairs is the case with fewer pairs than the six that can be loaded at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 4)]
    public void Taking_every_pair_off_the_train_wins_once(int index, int pairs)
    {
        var level = Open(index, pairs);
        var model = level.CurrentLevelModel!;
        var expected = pairs > 0 ? pairs : model.PairCount;
        Assert.Equal(LevelTrain.TrainLength - 1, level.m_currentObjectives.Count);
        Assert.Equal(Math.Min(expected, 6), level.Objectives.Count());
        // In a loaded pair the first element is the scene item, which must be free to tap, and the
        // second is its cargo on the train, which must be visible.
        Assert.All(level.Objectives, p => Assert.Equal((false, true), (p[0].m_isBlocked, p[1].GameObject.ActiveInHierarchy)));

        var found = 0;
        while (found < expected)
        {
            // Cargo comes and goes as the train moves, so this waits up to 900 frames for a pair
            // that is unblocked, visible and not yet matched. The lookup below repeats the same
            // condition, so First cannot fail.
            Assert.True(Host.StepUntil(() => level.Objectives.Any(p => !p[0].m_isBlocked && p[1].GameObject.ActiveInHierarchy && !p[0].m_isMatchItem), 30 * 30), "no cargo came round");
            var pair = level.Objectives.First(p => !p[0].m_isBlocked && p[1].GameObject.ActiveInHierarchy && !p[0].m_isMatchItem);
            Tap(pair[0]);
            Tap(pair[1]);
            found++;
            Assert.Equal(found, level.m_hitCount);
            Host.StepFrames(2);
        }

        Assert.True(Host.StepUntil(() => m_windows.Count > 0, 200), "no window after the last pair");
        // Extra frames after the first window, so that a second one would be caught by the exact
        // list below.
        Host.StepFrames(20);
        Assert.Equal(["complete"], m_windows);
        Assert.Equal(LevelBase.GameState.Win, level.CurrentState);
        Assert.All(level.m_carriages, c => Assert.False(c.m_isActive));
    }

    [Fact]
    public void In_the_timed_mode_the_clock_running_out_loses_once()
    {
        // The mode is set before Open, so the level loads with it.
        Data.m_profilesContainer.SetMode(1);
        var level = Open(0, 0);
        var model = level.CurrentLevelModel!;

        // The limit is the level's time plus ten seconds, turned into frames.
        Assert.True(Host.StepUntil(() => m_windows.Count > 0, (int)((model.Time + 10) / HeadlessHost.FrameSeconds)), "the clock never ran out");
        Host.StepFrames(30);
        Assert.Equal(["lose"], m_windows);
        Assert.Equal(LevelBase.GameState.Lose, level.CurrentState);
    }

    [Fact]
    public void In_a_moving_level_the_waiting_scene_items_wander_clear_of_the_raised_boosters_and_the_rest_hold_still()
    {
        var level = Open(0, 12, moving: true);
        var builder = level.m_builder!;
        var corner = builder.BoosterCorner;
        // Guards the checks below: with an empty or tiny corner they would pass without proving
        // anything.
        Assert.True(corner.Width > 4f && corner.Height > 4f, "the raised booster corner is not where the buttons stand: " + corner);
        var loaded = level.Objectives.Select(p => p[0]).ToDictionary(e => e, e => e.Transform.LocalPosition);
        var waiting = level.m_instants.Select(p => p[0]).ToList();
        // Twelve pairs are asked for and six are loaded, so six scene items wait.
        Assert.Equal(12 - 6, waiting.Count);
        Assert.All(loaded.Keys.Concat(waiting).Concat(builder.Fakes), e => Assert.False(corner.Contains(e.Transform.LocalPosition.Flat()), e.Name + " lies under the boosters"));

        // A selected waiting item holds its place (it only sways where it is).
        var held = waiting[0];
        Tap(held);
        Assert.True(held.m_isActive);
        var heldX = held.Transform.LocalPosition.X;
        var start = waiting.ToDictionary(e => e, e => e.Transform.LocalPosition);
        var wandered = new HashSet<HO_Element>();
        for (var frame = 0; frame < 12 * 30; frame++)
        {
            Host.StepFrames(1);
            // Items still at their start were checked above, so just those that moved are tested,
            // on each frame and not merely where they end up.
            foreach (var item in waiting.Where(e => e != held && e.Transform.LocalPosition != start[e]))
            {
                wandered.Add(item);
                Assert.False(corner.Contains(item.Transform.LocalPosition.Flat()), item.Name + " wandered under the boosters");
            }
        }

        Assert.True(wandered.Count >= 2, "the waiting items did not wander: " + wandered.Count);
        // Compares X alone, since a selected item sways in place. The loaded items below must
        // match in full.
        Assert.Equal(heldX, held.Transform.LocalPosition.X);
        Assert.All(loaded, p => Assert.Equal(p.Value, p.Key.Transform.LocalPosition));
    }

    [Fact]
    public void A_level_that_does_not_move_keeps_its_items_in_place()
    {
        var level = Open(0, 12);
        var start = level.m_instants.Select(p => p[0]).ToDictionary(e => e, e => e.Transform.LocalPosition);
        Host.StepFrames(6 * 30);
        Assert.Null(level.m_timeRundomMove);
        Assert.All(start, p => Assert.Equal(p.Value, p.Key.Transform.LocalPosition));
    }

    private static void Tap(HO_Element element)
    {
        element.HandlePress();
        element.HandleRelease();
    }

    /// <summary>
    /// A pair count of 0 leaves the level's own. The changes go into the shared level data and must
    /// be made before the load command, which builds the level from it.
    /// </summary>
    private LevelTrain Open(int index, int pairs, bool moving = false)
    {
        m_run.PlayToMap();
        var levels = m_run.Container.Resolve<LevelDataController>();
        var opened = levels.LegacyLevels.Where(l => l.Type is "train" or "trainHalf").ElementAt(index);
        if (pairs > 0)
        {
            opened.PairCount = pairs;
        }

        opened.IsMoving = moving;

        m_run.Bus.OnShowLevelCompleteWindowEvent += (_, _) => m_windows.Add("complete");
        m_run.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_windows.Add("lose");
        var kind = levels.LegacyLevels.Where(l => l.Type is "train" or "trainHalf").ElementAt(index).Type;
        // The index runs over both train types together, but the command wants a zero-based place
        // within one type. For train, trainHalf, train, index 2 becomes "train 1".
        var nth = levels.LegacyLevels.Where(l => l.Type == kind).ToList().IndexOf(levels.LegacyLevels.Where(l => l.Type is "train" or "trainHalf").ElementAt(index));
        var answer = m_run.LoadLegacyLevel(kind + " " + nth);
        Assert.StartsWith("loading first-generation level: " + kind, answer, StringComparison.Ordinal);
        // Ready means that the loading screen is gone and the level's timer runs; tapping earlier
        // could reach a level that is still being set up.
        Assert.True(
            Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: LevelTrain { m_timer.IsRunning: true } }),
            "the train level did not stand");
        return (LevelTrain)Controller.CurrentLevel!;
    }
}

internal static class TrainPlaces
{
    /// <summary>
    /// Drops the depth, so a position can be tested against the flat booster corner.
    /// </summary>
    public static Vector2 Flat(this Vector3 v) => new(v.X, v.Y);
}
