using System.Diagnostics;
using System.Globalization;
using Lanternmoor.Tools.LevelSolver;

// Usage: LevelSolver [--parallel N] [--shard K/N] [--levels A-B] [--legacy [--kinds K1,K2]]
// Plays every level and bonus part of the shipped scenario headless; prints one line a level and a closing
// "sweep: N won, N not won" line; exits 1 when a level was not won with a tenth of its clock left.
// --legacy plays the first-generation levels instead: every level of the first-generation scenario (through the
// console's loadlegacy) and every first-generation bonus part (through loadlevel), of the kinds --kinds names
// (all when it is left out); a match-three level takes its first swap by a drag in the game, through the pointer,
// and is then played on its board's turn loop, in moves.
var parallel = 1;
var shard = 0;
var shards = 1;
int? first = null;
int? last = null;
var legacy = false;
List<string>? kinds = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--parallel" when i + 1 < args.Length:
            parallel = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
            break;
        case "--shard" when i + 1 < args.Length:
            var parts = args[++i].Split('/');
            shard = int.Parse(parts[0], CultureInfo.InvariantCulture);
            shards = int.Parse(parts[1], CultureInfo.InvariantCulture);
            break;
        case "--levels" when i + 1 < args.Length:
            var range = args[++i].Split('-');
            first = int.Parse(range[0], CultureInfo.InvariantCulture);
            last = int.Parse(range[^1], CultureInfo.InvariantCulture);
            break;
        case "--legacy":
            legacy = true;
            break;
        case "--kinds" when i + 1 < args.Length:
            kinds = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
            break;
        default:
            Console.Error.WriteLine("unknown option " + args[i]);
            return 2;
    }
}

var watch = Stopwatch.StartNew();
if (parallel > 1)
{
    // Run through the dotnet host, the children get the same host and this assembly.
    var self = Environment.ProcessPath!;
    var host = Path.GetFileNameWithoutExtension(self) == "dotnet" ? "\"" + typeof(Sweep).Assembly.Location + "\" " : string.Empty;
    var extra = (first is null ? string.Empty : $" --levels {first}-{last}") + (legacy ? " --legacy" : string.Empty) + (kinds is null ? string.Empty : " --kinds " + string.Join(",", kinds));
    var children = Enumerable.Range(0, parallel).Select(k => Process.Start(new ProcessStartInfo(self, $"{host}--shard {k}/{parallel}{extra}")
    {
        RedirectStandardOutput = true,
        UseShellExecute = false,
    })!).ToList();
    var lines = children.Select(c => Task.Run(() => c.StandardOutput.ReadToEnd())).ToList();
    var passed = 0;
    var failed = 0;
    var frames = 0L;
    foreach (var output in lines.Select(t => t.Result))
    {
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith("shard ", StringComparison.Ordinal))
            {
                var f = line.Split(' ');
                passed += int.Parse(f[2], CultureInfo.InvariantCulture);
                failed += int.Parse(f[3], CultureInfo.InvariantCulture);
                frames += long.Parse(f[4], CultureInfo.InvariantCulture);
            }
            else
            {
                Console.WriteLine(line);
            }
        }
    }

    foreach (var child in children)
    {
        child.WaitForExit();
        if (child.ExitCode > 1)
        {
            failed++;
            Console.WriteLine("a solver shard stopped with exit code " + child.ExitCode);
        }
    }

    Console.WriteLine($"sweep: {passed + failed} levels in {watch.Elapsed.TotalSeconds:0} s, {(passed + failed > 0 ? frames / (passed + failed) : 0)} frames a level");
    Console.WriteLine($"sweep: {passed} won, {failed} not won");
    return failed > 0 || passed == 0 ? 1 : 0;
}

var ok = 0;
var bad = 0;
var allFrames = 0L;
Action<SolveResult> report = r =>
{
    allFrames += r.Frames;
    if (r.Passed)
    {
        ok++;
    }
    else
    {
        bad++;
        Console.WriteLine("FAILED " + r);
    }

    Console.Out.Flush();
};
var results = legacy ? Sweep.RunLegacy(shard, shards, kinds, report) : Sweep.Run(shard, shards, report, first, last);
if (shards > 1)
{
    Console.WriteLine($"shard {shard} {ok} {bad} {allFrames}");
}
else
{
    Console.WriteLine($"sweep: {results.Count} levels in {watch.Elapsed.TotalSeconds:0} s, {(results.Count > 0 ? allFrames / results.Count : 0)} frames a level");
    Console.WriteLine($"sweep: {ok} won, {bad} not won");
}

return bad > 0 || ok == 0 ? 1 : 0;
