/*
 * Times how long the game's level builder takes for a list of hand-made levels, then what a frame
 * costs in a level scene that is being played. The run takes the levels one by one, builds each 25
 * times through a throwaway child of the application's container, and prints a row per level. Only
 * after the last row does it load level 1 of the scenario into the same headless host and measure
 * frames there. The builds share the host's world, so each must remove its own objects, and a
 * frame is stepped after each.
 */
using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Game;
using Lanternmoor.Game.Tests;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// The level build of every kind the builder makes, on the real game started headless (its pictures, its
/// configuration), then the frame time of a running level scene. Each build gets a level scene's container of
/// its own with a bus of its own, so the game around it does not react; the frame part plays a real level.
/// </summary>
public sealed class LevelBenchmark : IBenchmark
{
    private const int Rounds = 25;

    public string Name => "level";

    public string Description => "level build time per kind (median of 25) and the level scene's headless frame time";

    public void Run(IReadOnlyList<string> args) => HeadlessGame.Run("level", static (host, app) =>
    {
        Console.WriteLine("kind                               items  build (median)  first build (paints its atlases)");
        foreach (var (label, level) in Kinds())
        {
            // The first build stays in this list, so it counts towards the median as one of 25
            // values and is also printed by itself as times[0].
            var times = new List<double>();
            var items = 0;
            for (var round = 0; round < Rounds; round++)
            {
                var (ms, count) = BuildOnce(app, level);
                times.Add(ms);
                // Overwritten each round, so the table shows the item count of the last build.
                items = count;

                // The destroyed items of a round leave the world before the next.
                host.StepFrame();
            }

            Console.WriteLine($"{label,-34} {items,5}  {Figures.Median(times),10:F2} ms  {times[0],8:F2} ms");
        }

        FrameTime(host);
    });

    /// <summary>
    /// The labels are typed by hand and must be changed together with the arguments beside them;
    /// one longer than 34 characters pushes its row out of line with the header. Each level is
    /// created once, when the loop asks for it, and that same object goes through all 25 builds.
    /// </summary>
    private static IEnumerable<(string Label, LevelModel Level)> Kinds()
    {
        yield return ("pairs 14+20", Level("pairs", 14, 20));
        yield return ("pairs 14+20 black-white", Level("pairs", 14, 20, l => l.IsBlackWhite = true));
        yield return ("pairs 14+20 heap", Level("pairs", 14, 20, l => l.IsHeap = true));
        yield return ("pairs 14+20 double heap", Level("pairs", 14, 20, l => { l.IsHeap = true; l.IsDouble = true; }));
        yield return ("pairs 10+20 colour", Level("pairs", 10, 20, l => l.IsColor = true));
        yield return ("halves 8+4", Level("halves", 8, 4));
        yield return ("tripples 12+20", Level("tripples", 12, 20));
        yield return ("tripplespairs 12+20", Level("tripplespairs", 12, 20));
        yield return ("pairs 14+20, 2 bombs", Level("pairs", 14, 20, l => l.CountOfBombs = 2));
        yield return ("bigsmall 28+20 black-white", Level("bigsmall", 28, 20, l => l.IsBlackWhite = true));
        yield return ("bigsmall 28+20 double heap", Level("bigsmall", 28, 20, l => { l.IsHeap = true; l.IsDouble = true; }));
        yield return ("transformation 12+10", Level("transformation", 12, 10));
        yield return ("transformation 8+8 colour", Level("transformation", 8, 8, l => l.IsColor = true));
        yield return ("transformationHalves 8+6", Level("transformationHalves", 8, 6));
        yield return ("transformationBigSmol 16+10", Level("transformationBigSmol", 16, 10));
        yield return ("transformationTripples 12+10", Level("transformationTripples", 12, 10));
        yield return ("transformationTripplesPairs 12+10", Level("transformationTripplesPairs", 12, 10));
        yield return ("associations 12", Level("associations", 12, 0, l => l.Siluet = 4));
        // The 2 of the label is set as FalseCard, while FakeCount stays 0.
        yield return ("cardspot solo 9+2 fakes, 8 a card", Level("cardspot", 9, 0, l => { l.ItemsOnCard = 8; l.FalseCard = 2; }));
        yield return ("cardspot versus 12, 8 a card", Level("cardspot", 12, 0, l => { l.ItemsOnCard = 8; l.BotSpeed = 1.2f; l.BotWaitTime = 3f; }));
        // Heights and widths pair up by index: 3 with 5, then 2 with 3.
        yield return ("memories 3x5 + 2x3", Level("memories", 10, 0, l => { l.LayerHeight = new List<int> { 3, 2 }; l.LayerWidth = new List<int> { 5, 3 }; }));
        yield return ("train 12+8, 6 carriages", Level("train", 12, 8, l => { l.PlatformCount = 6; l.TrainSpeed = 1.2f; }));
        yield return ("trainHalf 8+6, 4 carriages", Level("trainHalf", 8, 6, l => { l.PlatformCount = 4; l.TrainSpeed = 1.2f; }));
        yield return ("associativeSeries 7+10", Level("associativeSeries", 7, 10));
        yield return ("associativeSeriesTriple 7+10", Level("associativeSeriesTriple", 7, 10));
    }

    private static LevelModel Level(string type, int pairs, int fakes, Action<LevelModel>? more = null)
    {
        var level = new LevelModel { Type = type, PairCount = pairs, FakeCount = fakes, LevelNumber = 20, Time = 120, TotalScore = 900, Groups = new List<int> { 0, 1 } };
        // Runs after the shared defaults are set, so a kind can override any of them as well as
        // add its own settings.
        more?.Invoke(level);
        return level;
    }

    /// <summary>One build in a fresh level-scene container, as the level entry runs it: borders first, then the build.</summary>
    private static (double Ms, int Items) BuildOnce(DiContainer app, LevelModel level)
    {
        var parent = new GameObject("BenchItems").Transform;
        var scene = app.CreateChild();
        scene.Bind<EventHolder>().AsSingle();
        scene.Bind<IInGameSequenceHub>().FromInstance(new NoSequences()).AsSingle();
        scene.Install(new GameCoreInstaller { m_itemParent = parent });
        scene.Start();
        var builder = scene.Resolve<ILevelBuilder>();
        // The borders are set on the same container's service before the clock starts, so the time
        // covers the Build call alone, without the container's set-up.
        scene.Resolve<RandomPosForItemService>().SetCurrentLevelBorders(level);
        var watch = Stopwatch.StartNew();
        builder.Build(level, null);
        watch.Stop();
        // Read before the container is disposed; a missing item list counts as 0.
        var items = scene.Resolve<LevelDataModel>().LevelItems?.Count ?? 0;
        scene.Dispose();
        EngineObject.Destroy(parent.GameObject);
        return (watch.Elapsed.TotalMilliseconds, items);
    }

    /// <summary>Plays level 1 through the application's own load, waits until the pre-level series lets it run, then times frames.</summary>
    private static void FrameTime(HeadlessHost host)
    {
        const int warmup = 60;
        const int frames = 900;
        var world = host.World;
        var app = world.FindObjectOfType<ApplicationContainer>()!;
        var levels = app.DataBaseHolder.m_levelDataController;
        // The index is zero-based, so 0 is level 1.
        var level = levels.GetLevelModel(0);
        if (level is null)
        {
            Console.WriteLine("no level 1 in the scenario");
            return;
        }

        app.ApplicationController!.LoadLevel(0, level, new List<NonConsumableLevelBoostType>(), false);
        // While there is no level view or no data model yet, the pattern is false and stepping
        // goes on. If the level never leaves its pause, the frames are measured all the same and
        // the printed line says "still paused".
        var started = host.StepUntil(() => world.FindObjectOfType<LevelSceneView>()?.LevelDataModel is { IsPause: false }, 1800);
        var data = world.FindObjectOfType<LevelSceneView>()?.LevelDataModel;
        var cost = FrameCost.Measure(host, warmup, frames);
        // The item count is taken here, after the measured frames, not when the level began.
        Console.WriteLine($"level scene: level 1 ({level.Type}, {data?.LevelItems?.Count ?? 0} items), {(started ? "running" : "still paused")}, {frames} frames");
        cost.Print();
    }
}
