using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using Lanternmoor.Tools.LevelSolver;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// The match-three boards of the shipped data, read by the real game started headless: the board build (markup to
/// a playable board, 25 builds each, median of the warm ones) and the cascade step (the turn loop's frame while a
/// greedy player's moves settle, on the fixed 1/30 s clock; the slowest frame of every board against the goal of
/// 16 ms of main-thread time).
/// </summary>
public sealed class MatchThreeBenchmark : IBenchmark
{
    private const int Rounds = 25;
    private const int Moves = 40;

    /// <summary>The goal for the slowest frame of a cascade.</summary>
    public const double FrameGoalMs = 16;

    public string Name => "matchthree";

    public string Description => "match-three board build (median of 25 warm) and the slowest cascade frame per shipped board (goal under 16 ms)";

    public void Run(IReadOnlyList<string> args) => HeadlessGame.Run("matchthree", static (host, _) =>
    {
        var app = host.World.FindObjectOfType<ApplicationContainer>()!;
        var files = app.DataBaseHolder.m_fileManager;
        Console.WriteLine("board   build (median)  slowest warm  cascade frames  slowest frame  mean frame");
        var worstFrame = 0.0;
        for (var n = 1; ; n++)
        {
            var name = LevelMatchThree.BoardNamePrefix + n;
            if (files.ReadMatchThreeXML(name) is not { Fields.Count: > 0 } model)
            {
                break;
            }

            var markup = MatchThreeMarkupConverter.ToMarkup(model);
            markup.TaskOneCount = int.MaxValue / 2;
            var builds = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                var watch = Stopwatch.StartNew();
                GC.KeepAlive(new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimeless, 1000f, new RandomSource(round + 1)));
                builds.Add(watch.Elapsed.TotalMilliseconds);
            }

            var frames = CascadeFrames(markup);
            var warm = builds.Skip(1).ToList();
            worstFrame = Math.Max(worstFrame, frames.Max());
            Console.WriteLine($"{name,-7} {Figures.Median(warm),11:F3} ms  {warm.Max(),9:F3} ms  {frames.Count,14}  {frames.Max(),10:F3} ms  {frames.Average(),7:F3} ms");
        }

        Console.WriteLine($"slowest cascade frame: {worstFrame:F3} ms (goal: under {FrameGoalMs:0} ms, {(worstFrame < FrameGoalMs ? "met" : "NOT met")})");
    });

    // Every frame of settling after each of a greedy player's moves (a swap that makes a run, then the cascade).
    private static List<double> CascadeFrames(MatchThreeMarckUpModel markup)
    {
        var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimeless, 1000f, new RandomSource(7));
        var frames = new List<double>();
        var watch = new Stopwatch();
        for (var move = 0; move < Moves; move++)
        {
            do
            {
                watch.Restart();
                loop.Step(MatchThreeGreedyPlayer.Frame);
                frames.Add(watch.Elapsed.TotalMilliseconds);
            }
            while (!loop.IsAtRest && frames.Count < 100000);

            if (MatchThreeGreedyPlayer.BestSwap(loop) is not var (a, b))
            {
                break;
            }

            loop.Tap(a);
            loop.Tap(b);
        }

        return frames;
    }
}
