using System.Diagnostics;
using System.Globalization;

namespace Lanternmoor.Bench;

/// <summary>
/// Writes the level families' compile-ahead lists (<c>data/CompileAhead/*.txt</c>, read by the engine's
/// <c>CompileAhead</c> when a level of the family is opened): the methods the runtime compiles when a family's first
/// level opens from the main menu and plays its first seconds, and not in the start before the menu. Each is
/// found from the runtime's method-load events in the built executable's headless runs (<see cref="CompileRecorder"/>,
/// started in the game's process as its startup hook), which name what the ahead-of-time images do not hold with the
/// very types it was made for; a line this build has no method for is left out. Run it again when a family's lists report many lines
/// missing in the game's log (<c>[CompileAhead] ... lines not in this build</c>).
/// </summary>
public sealed class CompileListsCommand : IBenchmark
{
    // The frames each run plays: the menu, the console's line and the level's first twenty seconds.
    private const int Frames = 900;

    // The frames of the start that every launch compiles anyway: the splash, up to a few seconds before the menu
    // shows (at frame 240 or so on the headless host's clock), so that what the menu's first frames and the panel a
    // level is opened in compile stay in the lists, as they come at once when the console or a quick press opens one.
    private const int StartFrames = 200;

    // The level each family's list is made from (its file name, the console line that opens it).
    private static readonly (string List, string Line)[] s_families =
    [
        ("level", "loadlevel 1"),
        ("level-first-heap", "loadlegacy pairs 0"),
        ("level-first-cardspot", "loadlegacy cardspot 0"),
        ("level-first-stack", "loadlegacy stack 0"),
        ("level-first-matchthree", "loadlegacy matchthree 0"),
    ];

    public string Name => "compile-lists";

    public string Description => "writes data/CompileAhead: what each level family's first opening compiles (not a benchmark: the lists the game compiles ahead)";

    public void Run(IReadOnlyList<string> args)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var game = Path.Combine(root, "src", "Lanternmoor", "bin", here.Parent.Name, here.Name, "Lanternmoor.dll");
        if (!File.Exists(game))
        {
            throw new FileNotFoundException($"Build the game first: {game} is missing.");
        }

        // The game's assemblies loaded, so that the lines are checked against this build.
        _ = typeof(Lanternmoor.Game.Legacy.LevelController).Assembly;
        var folder = Path.Combine(Path.GetTempPath(), "lanternmoor-compile-lists-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var output = Path.Combine(root, "data", "CompileAhead");
        Directory.CreateDirectory(output);

        // The built game's own copy of the lists is set aside while it runs: compiled ahead, a method the levels no
        // longer call would be found compiled again and kept in the lists for good.
        var built = Path.Combine(Path.GetDirectoryName(game)!, "data", "CompileAhead");
        var aside = built + ".aside";
        if (Directory.Exists(built))
        {
            Directory.Move(built, aside);
        }

        try
        {
            // What a launch compiles anyway: two runs of the start, so the lists hold only what comes after it.
            var start = Compiled(game, Path.Combine(folder, "start-1"), null, StartFrames);
            start.UnionWith(Compiled(game, Path.Combine(folder, "start-2"), null, StartFrames));
            var lists = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
            foreach (var (list, line) in s_families)
            {
                var methods = Compiled(game, Path.Combine(folder, list), line, Frames);
                methods.ExceptWith(start);
                lists[list] = methods;
                Write(Path.Combine(output, list + ".txt"), $"what the menu and '{line}' compile after the splash", methods);
                Console.WriteLine($"  {list}: {methods.Count} methods");
            }

            // A first-generation type without a list of its own: what the first-generation families share.
            var shared = new SortedSet<string>(lists["level-first-heap"], StringComparer.Ordinal);
            foreach (var (list, _) in s_families.Where(f => f.List.StartsWith("level-first-", StringComparison.Ordinal)))
            {
                shared.IntersectWith(lists[list]);
            }

            Write(Path.Combine(output, "level-first.txt"), "what every first-generation family's first opening compiles after the splash", shared);
            Console.WriteLine($"  level-first: {shared.Count} methods");
        }
        finally
        {
            if (Directory.Exists(aside))
            {
                Directory.Move(aside, built);
            }

            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Write(string path, string what, SortedSet<string> methods)
    {
        var header = $"# Compiled ahead on a worker when a level of this family opens: {what}. Made by `Lanternmoor.Bench compile-lists`.";
        File.WriteAllLines(path, [header, .. methods]);
    }

    // The methods a headless run of the game compiled on first call (not those it compiled again, optimised), as
    // this assembly's startup hook in the game's process recorded them.
    private static SortedSet<string> Compiled(string game, string folder, string? line, int frames)
    {
        Directory.CreateDirectory(folder);
        var recorded = Path.Combine(folder, "compiled.txt");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { game, "--headless", "--debug", "--data-dir", Path.Combine(folder, "data"), "--frames", frames.ToString(CultureInfo.InvariantCulture) })
        {
            info.ArgumentList.Add(argument);
        }

        if (line is not null)
        {
            info.ArgumentList.Add("--console");
            info.ArgumentList.Add(line);
        }

        info.Environment["DOTNET_STARTUP_HOOKS"] = typeof(CompileRecorder).Assembly.Location;
        info.Environment[CompileRecorder.FileVariable] = recorded;
        using (var run = Process.Start(info)!)
        {
            run.OutputDataReceived += (_, _) => { };
            run.ErrorDataReceived += (_, _) => { };
            run.BeginOutputReadLine();
            run.BeginErrorReadLine();
            run.WaitForExit();
        }

        var methods = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (_, text) in CompileRecorder.Read(recorded))
        {
            if (Lanternmoor.Engine.CompileAhead.Resolve(text) is not null)
            {
                methods.Add(text);
            }
        }

        return methods;
    }
}
