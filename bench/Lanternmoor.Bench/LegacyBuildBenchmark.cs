using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// The first-generation heap build of every heap level of the shipped first-generation scenario, on the real game
/// started headless (its configuration and its picture atlases, whose outlines the elements' colliders take): the
/// heap builder lays each level out from the pictures its picture group names, as its own tests build it, 25 times
/// with a fresh random sequence each; the median of the warm builds against the goal of 50 ms, and the first build,
/// which pays for the atlas's outlines.
/// </summary>
public sealed class LegacyBuildBenchmark : IBenchmark
{
    private const int Rounds = 25;

    /// <summary>The types the heap builder lays out; the scenario's other first-generation levels have builders of their own.</summary>
    private static readonly HashSet<string> HeapTypes = new(StringComparer.Ordinal) { "pairs", "tripples", "tripplespairs", "bigsmall", "halves" };

    /// <summary>The goal for a warm build of one first-generation level.</summary>
    public const double GoalMs = 50;

    public string Name => "legacybuild";

    public string Description => "first-generation level build per shipped first-generation level (median of 25 warm; goal under 50 ms)";

    public void Run(IReadOnlyList<string> args) => HeadlessGame.Run("legacybuild", static (host, _) =>
    {
        var app = host.World.FindObjectOfType<ApplicationContainer>()!;
        var levels = app.DataBaseHolder.m_levelDataController.LegacyLevels.Where(l => HeapTypes.Contains(l.Type)).ToList();
        if (levels.Count == 0)
        {
            Console.WriteLine("the first-generation scenario has no levels");
            return;
        }

        var screen = LevelBuilderScreen.ForPixels(host.World.Screen.Width, host.World.Screen.Height);
        using var fixture = new HeapBuildFixture(host.World);
        Console.WriteLine($"screen {screen.PixelWidth}x{screen.PixelHeight}");
        Console.WriteLine("level                                              items  build (median)  slowest warm  first build");
        var worst = 0.0;
        foreach (var level in levels)
        {
            var pictures = PicturesOf(level);
            var times = new List<double>();
            var items = 0;
            var shortfalls = new List<string>();
            for (var round = 0; round < Rounds; round++)
            {
                fixture.Clear();
                var watch = Stopwatch.StartNew();
                var (builder, groups, fakes) = fixture.Build(level, pictures, screen, new RandomSource(round + 1));
                watch.Stop();
                times.Add(watch.Elapsed.TotalMilliseconds);
                items = groups.SelectMany(g => g).Distinct().Count() + fakes.Count;
                shortfalls.AddRange(builder.Report.Shortfalls.Except(shortfalls));

                // The destroyed items of a round leave the world before the next.
                host.StepFrame();
            }

            fixture.Clear();
            var warm = times.Skip(1).ToList();
            var median = Figures.Median(warm);
            worst = Math.Max(worst, median);
            var label = $"{level.LevelNumber} {level.Type} {level.PairCount}+{level.FakeCount}" + Extras(level);
            Console.WriteLine($"{label,-50} {items,5}  {median,11:F2} ms  {warm.Max(),9:F2} ms  {times[0],8:F2} ms{(shortfalls.Count > 0 ? "  short: " + string.Join("; ", shortfalls) : string.Empty)}");
        }

        Console.WriteLine($"slowest level's median warm build: {worst:F2} ms (goal: under {GoalMs:0} ms, {(worst < GoalMs ? "met" : "NOT met")})");
    });

    /// <summary>
    /// The pictures the level draws from, as the pairs level gathers its shipped sets: every step of the picture
    /// group's common subpack, of the first halves subpack for a halves level, of the first colour subpack for a
    /// colour level.
    /// </summary>
    private static List<Sprite> PicturesOf(LevelModel level)
    {
        var subpack = Math.Clamp((level.Groups.Count > 0 ? level.Groups[0] : 0) + 1, 1, 3);
        Func<int, string> path = level.Type == "halves" ? step => ToolAtlases.HalvesPath(1, step)
            : level.IsColor ? step => ToolAtlases.ColoredPath(1, step)
            : step => ToolAtlases.CommonPath(subpack, step);
        var pictures = new List<Sprite>();
        for (var step = 1; step <= ResourceLevelService.LAST_STEP; step++)
        {
            pictures.AddRange(PictureLibrary.LoadAtlas(path(step))?.GetSprites() ?? throw new InvalidOperationException("no atlas " + path(step)));
        }

        return pictures;
    }

    private static string Extras(LevelModel level) =>
        (level.CountOfBombs > 0 ? $", {level.CountOfBombs} bombs" : string.Empty)
        + (level.CristalCount > 0 ? $", {level.CristalCount} crystals" : string.Empty)
        + (level.CountOfLeaves > 0 ? $", {level.CountOfLeaves} leaves" : string.Empty);
}
