using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.Level.Kinds;

/// <summary>
/// The game running headless on its fake clock (1/30 s a frame) with a level of the test's own loaded as the map
/// loads one, for tests that look at a level kind while it plays.
/// </summary>
public sealed class KindGame : IDisposable
{
    public KindGame(int seed = 20261229)
    {
        RandomSource.Global.InitState(seed);
        Game = new SolverGame();
        Player = new LevelSolverPlayer(Game);
    }

    public SolverGame Game { get; }

    public LevelSolverPlayer Player { get; }

    public DiContainer Scene => Game.LevelScene ?? throw new InvalidOperationException("no level is loaded");

    public LevelDataModel Data => Scene.Resolve<LevelDataModel>();

    public LeveServicesUpdater Services => Scene.Resolve<LeveServicesUpdater>();

    /// <summary>Loads the level and waits until it can be played; fails the test when it never can.</summary>
    public DiContainer Load(LevelModel model)
    {
        var scene = Player.Load(39, model);
        Assert.NotNull(scene);
        return scene!;
    }

    public void Step(int frames = 1) => Game.Host.StepFrames(frames);

    /// <summary>Steps frames until the condition holds; the number of frames it took, or fails after the limit.</summary>
    public int StepUntil(Func<bool> condition, int limit = 900)
    {
        for (var frame = 0; frame < limit; frame++)
        {
            if (condition())
            {
                return frame;
            }

            Game.Host.StepFrame();
        }

        Assert.Fail("the condition did not come true within " + limit + " frames");
        return limit;
    }

    /// <summary>A small level of the kind, as the scenario writes one.</summary>
    public static LevelModel Level(string type, int pairs, int fakes = 0, int time = 150)
    {
        var model = new LevelModel { Type = type, Time = time, PairCount = pairs, FakeCount = fakes, TotalScore = 400, Difficulty = "easy" };
        model.Groups.Add(0);
        return model;
    }

    public void Dispose() => Game.Dispose();
}
