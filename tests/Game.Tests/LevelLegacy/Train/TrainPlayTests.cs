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

    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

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
        Assert.All(level.Objectives, p => Assert.Equal((false, true), (p[0].m_isBlocked, p[1].GameObject.ActiveInHierarchy)));

        var found = 0;
        while (found < expected)
        {
            Assert.True(Host.StepUntil(() => level.Objectives.Any(p => !p[0].m_isBlocked && p[1].GameObject.ActiveInHierarchy && !p[0].m_isMatchItem), 30 * 30), "no cargo came round");
            var pair = level.Objectives.First(p => !p[0].m_isBlocked && p[1].GameObject.ActiveInHierarchy && !p[0].m_isMatchItem);
            Tap(pair[0]);
            Tap(pair[1]);
            found++;
            Assert.Equal(found, level.m_hitCount);
            Host.StepFrames(2);
        }

        Assert.True(Host.StepUntil(() => m_windows.Count > 0, 200), "no window after the last pair");
        Host.StepFrames(20);
        Assert.Equal(["complete"], m_windows);
        Assert.Equal(LevelBase.GameState.Win, level.CurrentState);
        Assert.All(level.m_carriages, c => Assert.False(c.m_isActive));
    }

    [Fact]
    public void In_the_timed_mode_the_clock_running_out_loses_once()
    {
        Data.m_profilesContainer.SetMode(1);
        var level = Open(0, 0);
        var model = level.CurrentLevelModel!;

        Assert.True(Host.StepUntil(() => m_windows.Count > 0, (int)((model.Time + 10) / HeadlessHost.FrameSeconds)), "the clock never ran out");
        Host.StepFrames(30);
        Assert.Equal(["lose"], m_windows);
        Assert.Equal(LevelBase.GameState.Lose, level.CurrentState);
    }

    private static void Tap(HO_Element element)
    {
        element.HandlePress();
        element.HandleRelease();
    }

    private LevelTrain Open(int index, int pairs)
    {
        m_run.PlayToMap();
        var levels = m_run.Container.Resolve<LevelDataController>();
        if (pairs > 0)
        {
            levels.LegacyLevels.Where(l => l.Type is "train" or "trainHalf").ElementAt(index).PairCount = pairs;
        }

        m_run.Bus.OnShowLevelCompleteWindowEvent += (_, _) => m_windows.Add("complete");
        m_run.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_windows.Add("lose");
        var kind = levels.LegacyLevels.Where(l => l.Type is "train" or "trainHalf").ElementAt(index).Type;
        var nth = levels.LegacyLevels.Where(l => l.Type == kind).ToList().IndexOf(levels.LegacyLevels.Where(l => l.Type is "train" or "trainHalf").ElementAt(index));
        var answer = m_run.World.FindObjectOfType<Console>()!.ExecuteCommand("loadlegacy " + kind + " " + nth);
        Assert.StartsWith("loading first-generation level: " + kind, answer, StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: LevelTrain { m_timer.IsRunning: true } }),
            "the train level did not stand");
        return (LevelTrain)Controller.CurrentLevel!;
    }
}
