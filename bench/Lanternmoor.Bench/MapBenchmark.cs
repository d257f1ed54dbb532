using System.Diagnostics;
using System.Text.Json;
using Lanternmoor.Engine;
using Lanternmoor.Game;

namespace Lanternmoor.Bench;

/// <summary>
/// The chapter map's costs once its pictures are painted: building a chapter (landscape, path, twelve buttons, door)
/// and a puzzle picture (board and eleven pieces with their colliders) from their bundle descriptions, and the
/// headless frame with a chapter and a puzzle on screen. Targets: a chapter under 20 ms, a frame under 1 ms.
/// </summary>
public sealed class MapBenchmark : IBenchmark
{
    public string Name => "map";

    public string Description => "chapter and puzzle build time after painting, and the headless frame with both on screen";

    public void Run(IReadOnlyList<string> args)
    {
        const int chapters = 12;
        const int rounds = 5;
        const int frames = 600;
        using var host = new HeadlessHost();
        MapPictures.Register();
        PuzzlePictures.Register();
        var maps = new JsonDocument[chapters];
        var puzzles = new JsonDocument[chapters];
        for (var c = 0; c < chapters; c++)
        {
            maps[c] = JsonDocument.Parse(ChapterContentWriter.Map(c + 1).ToJsonString());
            puzzles[c] = JsonDocument.Parse(ChapterContentWriter.Puzzle(c + 1).ToJsonString());

            // Paint first: the figures are of building, not of painting.
            EngineObject.Destroy(ChapterTemplate.Build(c, maps[c].RootElement, null).GameObject);
            if (PuzzlePictures.HasPicture(c))
            {
                EngineObject.Destroy(PuzzleTemplate.Build(c, puzzles[c].RootElement, null).GameObject);
            }
        }

        host.StepFrames(2);
        var chapterTimes = new List<double>();
        var puzzleTimes = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            for (var c = 0; c < chapters; c++)
            {
                var watch = Stopwatch.StartNew();
                var chapter = ChapterTemplate.Build(c, maps[c].RootElement, null);
                chapterTimes.Add(watch.Elapsed.TotalMilliseconds);
                EngineObject.Destroy(chapter.GameObject);
                if (PuzzlePictures.HasPicture(c))
                {
                    watch.Restart();
                    var puzzle = PuzzleTemplate.Build(c, puzzles[c].RootElement, null);
                    puzzleTimes.Add(watch.Elapsed.TotalMilliseconds);
                    EngineObject.Destroy(puzzle.GameObject);
                }

                host.StepFrame();
            }
        }

        ChapterTemplate.Build(0, maps[0].RootElement, null);
        PuzzleTemplate.Build(0, puzzles[0].RootElement, null);
        host.StepFrames(60);
        var frameWatch = Stopwatch.StartNew();
        host.StepFrames(frames);
        frameWatch.Stop();
        System.Console.WriteLine($"chapter build: mean {chapterTimes.Average():F2} ms, max {chapterTimes.Max():F2} ms ({chapterTimes.Count} builds)");
        System.Console.WriteLine($"puzzle build: mean {puzzleTimes.Average():F2} ms, max {puzzleTimes.Max():F2} ms ({puzzleTimes.Count} builds)");
        System.Console.WriteLine($"frame with a chapter and a puzzle: {frameWatch.Elapsed.TotalMilliseconds / frames:F3} ms");
        foreach (var d in maps.Concat(puzzles))
        {
            d.Dispose();
        }
    }
}
