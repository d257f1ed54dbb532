using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;
using Lanternmoor.Tests.Support;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// The per-profile persistence on a real preferences file: one game-state write (safe from a kill before it returns),
/// one cloud-state property write, and the launch read of the level list on the game's own path
/// (<see cref="LevelProgres.InitializeLevelProgres(IGameState, SessionDataContainer?, Func{int, LevelModel?})"/>),
/// which makes the 432 level states of three seasons with all their results for a profile that has completed
/// every level. Medians over several rounds.
/// </summary>
public sealed class PersistenceBenchmark : IBenchmark
{
    private const int Levels = 432;
    private const int Writes = 300;
    private const int ReadRounds = 9;

    public string Name => "persistence";

    public string Description => "game-state write, cloud-state write, and reading the 432 level states at launch";

    public void Run(IReadOnlyList<string> args)
    {
        var folder = TempFolders.Create("lanternmoor-bench-persistence-");
        try
        {
            var path = Path.Combine(folder, "prefs.db");
            FillLevels(path);

            var openWatch = Stopwatch.StartNew();
            using var store = new Preferences(path);
            openWatch.Stop();
            var storage = new ProfileStorage(store) { CurrentProfileID = "Test_0" };
            var state = new GameState(storage);

            var firstWatch = Stopwatch.StartNew();
            var checksum = ReadLevels(state);
            firstWatch.Stop();

            var reads = new List<double>();
            for (var round = 0; round < ReadRounds; round++)
            {
                var watch = Stopwatch.StartNew();
                checksum += ReadLevels(state);
                watch.Stop();
                reads.Add(watch.Elapsed.TotalMilliseconds);
            }

            var stateWrites = new List<double>();
            for (var i = 0; i < Writes; i++)
            {
                var watch = Stopwatch.StartNew();
                state.SetState("bench_counter", i);
                watch.Stop();
                stateWrites.Add(watch.Elapsed.TotalMilliseconds);
            }

            var crystalWrites = new List<double>();
            var crystals = state.CrystalsCountState();
            for (var i = 0; i < Writes; i++)
            {
                var watch = Stopwatch.StartNew();
                crystals.Count.Set(i + 1);
                watch.Stop();
                crystalWrites.Add(watch.Elapsed.TotalMilliseconds);
            }

            // The same writes a frame apart beside a program keeping the disk busy: none may wait for the disk, whose
            // syncs the store's writer thread makes; how far behind that thread fell is the last write's wait to be synced.
            var busyWrites = new List<double>();
            var busyAsleep = new List<double>();
            double syncedAfter;
            string busy;
            using (var disk = new BusyDisk(Path.Combine(folder, "busy")))
            {
                Thread.Sleep(1000);
                using var ready = new RunQueueClock();
                for (var i = 0; i < Writes; i++)
                {
                    var cpu = ThreadClock.Milliseconds();
                    var waited = ready.Milliseconds();
                    var watch = Stopwatch.StartNew();
                    state.SetState("bench_counter", i);
                    watch.Stop();
                    busyWrites.Add(watch.Elapsed.TotalMilliseconds);

                    // The wall time past the processor time and the wait for a core: asleep, on a lock or the disk.
                    busyAsleep.Add(Math.Max(0, watch.Elapsed.TotalMilliseconds - (ThreadClock.Milliseconds() - cpu) - (ready.Milliseconds() - waited)));
                    Thread.Sleep(16);
                }

                var synced = Stopwatch.StartNew();
                store.WaitUntilSynced();
                syncedAfter = synced.Elapsed.TotalMilliseconds;
                busy = disk.Summary();
            }

            Console.WriteLine($"preferences file opened with {store.Keys.Count} keys: {openWatch.Elapsed.TotalMilliseconds:F1} ms");
            Console.WriteLine($"{Levels} completed levels read at launch (InitializeLevelProgres): {Figures.Median(reads):F2} ms (median of {ReadRounds}; {Figures.Median(reads) * 1000 / Levels:F1} us a state); first read of the run, code not yet compiled: {firstWatch.Elapsed.TotalMilliseconds:F2} ms");
            Console.WriteLine($"game-state write (SetState, safe from a kill when it returns): median {Figures.Median(stateWrites):F3} ms, 95th percentile {Figures.Percentile(stateWrites, 0.95):F3} ms");
            Console.WriteLine($"cloud-state property write (CrystalsCount.Count.Set, marked for the cloud save): median {Figures.Median(crystalWrites):F3} ms, 95th percentile {Figures.Percentile(crystalWrites, 0.95):F3} ms");
            Console.WriteLine($"game-state write a frame apart beside a busy disk: median {Figures.Median(busyWrites):F3} ms, 95th percentile {Figures.Percentile(busyWrites, 0.95):F3} ms, longest {busyWrites.Max():F3} ms; asleep in one: longest {busyAsleep.Max():F3} ms, {busyAsleep.Count(a => a > 1)} over 1 ms; the last one synced by the writer thread {syncedAfter:F0} ms after it returned ({busy})");
            GC.KeepAlive(checksum);
        }
        finally
        {
            TempFolders.TryDelete(folder);
        }
    }

    /// <summary>A profile that has played every level; results equal to a property's default are not stored, as in the game.</summary>
    private static void FillLevels(string path)
    {
        using var store = new Preferences(path);
        var state = new GameState(new ProfileStorage(store) { CurrentProfileID = "Test_0" });
        for (var level = 0; level < Levels; level++)
        {
            var results = state.Level(level);
            results.Place.Set(1 + (level % 5));
            results.Score.Set(1000f + level);
            results.Stars.Set(1 + (level % 3));
            results.PreviousStars.Set(level % 3);
            results.TryCount.Set(2 + (level % 4));
            results.Season.Set(1 + (level / 144));
            results.TimeLeft.Set(level % 60);
            results.HasAcceptedFreeStarADS.Set(level % 2);
            state.SetState(GlobalConst.LEVEL_SCORE + "_" + level, 1000f + level);
        }

        state.Global().CurrentLevel.Set(Levels);
        state.Global().StarsCount.Set(Levels * 2);
    }

    // The launch read: the level list's progress made afresh, as the level data controller does at start.
    private static float ReadLevels(GameState state)
    {
        var progress = new LevelProgres();
        progress.InitializeLevelProgres(state, null, _ => null);
        if (progress.GetLevelCountComplete() != Levels)
        {
            throw new InvalidOperationException($"The profile should have {Levels} completed levels, not {progress.GetLevelCountComplete()}.");
        }

        return progress.GetLevelCountComplete();
    }
}
