using System.Diagnostics;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;
using Lanternmoor.GameStateChild;
using Lanternmoor.Tests.Support;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// One level's outcome on a real preferences file: the completion service's whole win (stars, crystals, score,
/// level count, results record) as it stores it, one commit; then the same values written the way they were
/// before, each a commit of its own (each was synced on the writing thread until the store's writer thread took the
/// syncs). Medians over fresh profiles.
/// </summary>
public sealed class ResultWriteBenchmark : IBenchmark
{
    private const int Rounds = 25;

    public string Name => "result-write";

    public string Description => "one level's outcome stored in one transaction, beside the same values written one commit each";

    public void Run(IReadOnlyList<string> args)
    {
        var folder = TempFolders.Create("lanternmoor-bench-result-");
        var echo = Lanternmoor.Engine.Log.EchoInfoToConsole;
        Lanternmoor.Engine.Log.EchoInfoToConsole = false;
        try
        {
            var wins = new List<double>();
            var separate = new List<double>();
            var batched = new List<double>();
            int winCommits = 0, valueCount = 0;
            for (var round = 0; round < Rounds; round++)
            {
                using var store = new Preferences(Path.Combine(folder, $"win-{round}.db"));
                var storage = new ProfileStorage(store) { CurrentProfileID = LevelWinRun.Profile };
                var state = new GameState(storage);
                LevelWinRun.SetUp(state, store);
                var win = LevelWinRun.StartLevel(state, storage);
                var before = LevelWinRun.Dump(store);
                var commits = 0;
                store.Committed += () => commits++;
                var watch = Stopwatch.StartNew();
                win();
                watch.Stop();
                wins.Add(watch.Elapsed.TotalMilliseconds);
                winCommits = commits;

                // The values the win changed, replayed on a copy of the profile before it.
                var changed = LevelWinRun.Dump(store).Where(p => before.GetValueOrDefault(p.Key) != p.Value).ToList();
                valueCount = changed.Count;
                separate.Add(Replay(Path.Combine(folder, $"separate-{round}.db"), before, changed, inOneBatch: false));
                batched.Add(Replay(Path.Combine(folder, $"batched-{round}.db"), before, changed, inOneBatch: true));
            }

            Console.WriteLine($"level win stored by the completion service: median {Figures.Median(wins):F2} ms, {winCommits} commit(s), {valueCount} values changed");
            Console.WriteLine($"the same {valueCount} values, one commit each: median {Figures.Median(separate):F2} ms");
            Console.WriteLine($"the same {valueCount} values in one batch: median {Figures.Median(batched):F2} ms");
        }
        finally
        {
            Lanternmoor.Engine.Log.EchoInfoToConsole = echo;
            TempFolders.TryDelete(folder);
        }
    }

    private static double Replay(string path, SortedDictionary<string, string> before, List<KeyValuePair<string, string>> changed, bool inOneBatch)
    {
        using var store = new Preferences(path);
        store.Batch(() =>
        {
            foreach (var (key, value) in before)
            {
                Write(store, key, value);
            }
        });

        var watch = Stopwatch.StartNew();
        if (inOneBatch)
        {
            store.Batch(() => changed.ForEach(p => Write(store, p.Key, p.Value)));
        }
        else
        {
            changed.ForEach(p => Write(store, p.Key, p.Value));
        }

        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Writes back a value as <see cref="LevelWinRun.Dump"/> shows it ("int 3", "float 1.5", "text x").</summary>
    private static void Write(Preferences store, string key, string shown)
    {
        var space = shown.IndexOf(' ', StringComparison.Ordinal);
        var value = shown[(space + 1)..];
        switch (shown[..space])
        {
            case "int":
                store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "float":
                store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, value);
                break;
        }
    }

}
