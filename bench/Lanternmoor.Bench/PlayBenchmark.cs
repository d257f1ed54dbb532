using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// What a player runs, measured from outside: the shipped executable started as a child process at 1280x720 with its
/// own log file, content server and cloud backend, pressed with real clicks sent to its window by xdotool (Play, the
/// story's OK, the map's level button, the preview's Play, level 1's pairs, the result's Continue, the name and
/// portrait windows the first win brings, the castle, its tasks window, the map, the shop, the chapter picture), each
/// frame's time and main-thread processor time read from the game's frame log (<c>--frame-log</c>) and its resident
/// memory from <c>/proc</c>. Level 1 is won by pressing its pairs: before each turn the debug console's "taps" says
/// where they lie (the game runs with <c>--debug</c> for that and for the console's opening of a first-generation level
/// and a match-three board at the end of the road). A thread keeps the disk busy the whole time (<see cref="BusyDisk"/>;
/// <c>--quiet-disk</c> leaves it out), and each press's frame is reported with its main thread's wait: its wait for a
/// core and its sleep. Beside it, a bare Raylib program started the same way: its first frame, and a comparable
/// frame (266 pictures and 30 labels, a level's quads) paced at 60 frames a second as the game paces its own; and, for
/// each held screen, that screen's own frame, recorded by the game once the screen is measured and drawn again by the
/// bare program paced at the game's rate after the game has quit (the recording's frame counts in no figure).
/// <c>play [--soak LEVELS] [--shots FOLDER] [--keep FOLDER] [--smaps FOLDER] [--stop-after STAGE [--linger SECONDS]] [--dumps FOLDER] [--no-bare] [--quiet-disk] [--settle-cap SECONDS] [--sample-memory] [--puzzle-list]</c>
/// (<c>--puzzle-list</c>: the first launch's compiling is recorded and what the chapter picture's openings compiled is
/// written as its compile list, <c>data/CompileAhead/puzzle.txt</c>),
/// (<c>--sample-memory</c>: the game's resident memory read every 50 ms through its first launch, and star building's
/// peak, late and held figures from it; the <c>starmemory</c> benchmark runs the road to star building three times so),
/// (<c>--shots</c>: the display after each stage, which needs x11-apps and netpbm; <c>--smaps</c>: the game's
/// <c>/proc/PID/smaps</c> after each stage; <c>--stop-after</c>: the road ends after the first stage whose name holds
/// the text, the game left up for <c>--linger</c> seconds first, to be looked at from outside; <c>--no-bare</c>: no bare
/// Raylib runs; <c>--dumps</c>: heap dumps on the map after the soak's first, every tenth and last level, which raise the resident
/// figures after them): with <c>--soak</c>, after the first road that many more
/// levels are played (each loaded through the console from the map, won and left through the result), with a visit to
/// the castle and one to the shop every ten, and the resident memory on the map after each, its trend over the levels,
/// and the resident memory sampled every 5 s through the whole first launch. Where the resident memory lies
/// (<see cref="ResidentMap"/>) is printed for each held screen and the soak's first and last level. Last, the game quits and
/// is started again on the same data folder: a returning player's launch to the main menu's buttons, beside the new
/// player's. Each stage's resident memory is the game's, with its cloud backend's (a child process of its own) beside
/// it. Needs a display and xdotool (run it under xvfb-run).
/// </summary>
public sealed class PlayBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const double GoalMilliseconds = 50;
    private const double HeavyMilliseconds = 35;
    private const int BareRuns = 3;
    private const int PacedFrames = 300;
    private const int ReplayFrames = 200;
    private const int ReplayRuns = 3;
    private const double PressRetrySeconds = 6;
    private const int PressAttempts = 4;
    private const string AdPlaying = "[LocalAds] Playing a";
    private const string PuzzleList = "puzzle.txt";
    private const string AdRewarded = "[AdsController][Reward] Start reward callback";
    private const string AdClosed = "[AdsController][Reward] Start close callback";

    /// <summary>The level's hint booster (the bottle of bees, bottom left), in the window at 1280x720.</summary>
    private static readonly (int X, int Y) HintBottle = (62, 650);

    private static readonly string HintLesson = Lesson("FirstLevel_Tutorial", 4, "shown");
    private static readonly string HintedPairLesson = Lesson("FirstLevel_Tutorial", 5, "shown");

    /// <summary>The map's button to the chapter picture, in the window at 1280x720.</summary>
    private static readonly (int X, int Y) ChapterPictureButton = (760, 640);

    /// <summary>The chapter picture's first piece beside it and its place in the picture, in the window at 1280x720.</summary>
    private static readonly (int X, int Y) FirstPiece = (110, 330);

    private static readonly (int X, int Y) FirstPiecePlace = (330, 180);

    /// <summary>The rate the game paces itself at once started (its start sets the clock's target to 30).</summary>
    private const int GameFrameRate = 30;
    private const double SampleEveryMilliseconds = 5000;

    private readonly List<Stage> m_stages = new();
    private readonly List<PressMark> m_presses = new();
    private readonly List<Frame> m_frames = new();
    private readonly List<LaunchTimes> m_launches = new();
    private readonly List<(double At, double Resident)> m_samples = new();
    private readonly List<(Stage Held, string File)> m_recordings = new();
    private readonly Dictionary<Stage, BareReplay> m_replays = new();
    private bool m_record;
    private double m_nextSample;
    private Process? m_game;
    private bool m_sampleMemory;
    private string? m_compiled;
    private ResidentSampler? m_sampler;
    private string m_window = string.Empty;
    private string m_frameLog = string.Empty;
    private string m_log = string.Empty;
    private long m_readTo;
    private string m_partial = string.Empty;
    private string? m_shots;
    private string? m_shotsTaken;
    private string? m_smaps;
    private string? m_stopAfter;
    private int m_linger;
    private int m_settleCap = 40;
    private string? m_dumps;
    private int m_soakLast;

    public string Name => "play";

    public string Description => "the shipped executable pressed from outside beside a busy disk: frames over 50 ms, each press's wait, paced cpu and memory of each screen (needs a display and xdotool)";

    public void Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && args[0] == "--bare-window")
        {
            BareWindow();
            return;
        }

        if (args.Count > 1 && args[0] == "--bare-replay")
        {
            // A held screen's own frame, recorded by the game, drawn again by a bare Raylib program paced at the game's
            // rate: the comparable frame for that screen, every quad and texture as the game sent them.
            var frame = RecordedFrame.Load(args[1]);
            var (cpu, wall) = RaylibReferenceDraw.Replay(frame, HostOptions.DefaultMultisampling >= 2, 60, ReplayFrames, ThreadClock.Milliseconds, GameFrameRate);
            var quads = frame.Draws.Where(d => d.Kind == RecordedFrame.DrawKind.Quads).Sum(d => d.Vertices.Length / 4);
            Console.WriteLine(FormattableString.Invariant($"replayed {cpu:F4} {wall:F4} {frame.Draws.Count} {quads} {frame.Textures.Count}"));
            return;
        }

        if (args.Count > 0 && args[0] == "--bare-paced")
        {
            var (cpu, wall) = BarePaced(framesPerSecond: 60);
            var resident = ResidentOf(Environment.ProcessId);
            // The same frames unpaced: what the step alone costs, so the wait's own share shows.
            var (stepCpu, _) = BarePaced(framesPerSecond: 0);
            // And at the game's own rate: it paces itself at 30 a second, and a frame after a longer sleep finds colder
            // caches and a sleepier renderer, so the fair comparison is at the rate the game's frames ran at.
            var (cpuAtGameRate, _) = BarePaced(framesPerSecond: GameFrameRate);
            Console.WriteLine(FormattableString.Invariant($"paced {cpu:F4} {wall:F4} {resident:F1} {stepCpu:F4} {cpuAtGameRate:F4}"));
            return;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !File.Exists("/usr/bin/xdotool"))
        {
            Console.WriteLine("skipped: needs a display and xdotool (apt-get install xdotool; run it under xvfb-run)");
            return;
        }

        var soak = args.SkipWhile(a => a != "--soak").Skip(1).FirstOrDefault() is { } s && int.TryParse(s, out var levels) ? levels : 0;
        m_shots = args.SkipWhile(a => a != "--shots").Skip(1).FirstOrDefault();
        if (m_shots is not null)
        {
            Directory.CreateDirectory(m_shots);

            // The shots are taken into memory and moved to the folder once the game is gone: a shot written to
            // the game's disk is flushed with the game's next preference sync, which then waits for it.
            m_shotsTaken = Directory.Exists("/dev/shm") ? Path.Combine("/dev/shm", $"lanternmoor-shots-{Environment.ProcessId}") : m_shots;
            Directory.CreateDirectory(m_shotsTaken);
        }

        m_smaps = args.SkipWhile(a => a != "--smaps").Skip(1).FirstOrDefault();
        if (m_smaps is not null)
        {
            Directory.CreateDirectory(m_smaps);
        }

        m_stopAfter = args.SkipWhile(a => a != "--stop-after").Skip(1).FirstOrDefault();
        m_sampleMemory = args.Contains("--sample-memory");
        var puzzleList = args.Contains("--puzzle-list");
        m_linger = args.SkipWhile(a => a != "--linger").Skip(1).FirstOrDefault() is { } linger && int.TryParse(linger, out var seconds) ? seconds : 0;
        // On a loaded machine most frames wait for a core over 25 ms and every screen waits out the cap: a lower cap
        // ends such stages sooner (their later frames then count in the next stage; none is left out).
        m_settleCap = args.SkipWhile(a => a != "--settle-cap").Skip(1).FirstOrDefault() is { } cap && int.TryParse(cap, out var capSeconds) ? capSeconds : 40;
        m_dumps = args.SkipWhile(a => a != "--dumps").Skip(1).FirstOrDefault();
        if (m_dumps is not null)
        {
            Directory.CreateDirectory(m_dumps);
        }

        m_soakLast = soak + 1;
        var keep = args.SkipWhile(a => a != "--keep").Skip(1).FirstOrDefault();
        var folder = keep ?? Directory.CreateTempSubdirectory("lanternmoor-bench-play-").FullName;
        Console.WriteLine($"load average at the start: {LoadAverage()}");
        // --no-bare leaves the bare program out (while iterating on the game's own figures).
        var bareRuns = args.Contains("--no-bare") ? 0 : BareRuns;
        m_record = bareRuns > 0;
        // The bare window's first frames last, right before the game's launch: a first frame's time moves with the load.
        var barePaced = Enumerable.Range(0, bareRuns).Select(_ => RunBarePaced()).ToList();
        var bareFirst = Enumerable.Range(0, bareRuns).Select(_ => BareFirstFrame()).ToList();
        // The game plays beside a program keeping its disk busy (--quiet-disk: alone): a write the game waits for on
        // its main thread shows as a press's frame asleep.
        var disk = args.Contains("--quiet-disk") ? null : new BusyDisk(Path.Combine(folder, "busy"));
        // --puzzle-list: the first launch records what it compiles, with the built game's puzzle list set aside (what it
        // compiled ahead would not be recorded again).
        var builtList = Path.Combine(Path.GetDirectoryName(GameDll())!, "data", Lanternmoor.Game.CompileAheadLists.Folder, PuzzleList);
        if (puzzleList)
        {
            m_compiled = Path.Combine(folder, "compiled.txt");
            if (File.Exists(builtList))
            {
                File.Move(builtList, builtList + ".aside", overwrite: true);
            }
        }

        try
        {
            PlayRoad(folder, soak);
        }
        catch (RoadEnded)
        {
            Console.WriteLine($"the road ends after the stage named '{m_stopAfter}' (--stop-after)");
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            // What was measured up to there is still reported.
            Console.WriteLine($"the road stopped: {e.Message}");
        }
        finally
        {
            Stop();
            if (disk is not null)
            {
                Console.WriteLine(disk.Summary());
                disk.Dispose();
            }

            if (m_compiled is not null)
            {
                if (File.Exists(builtList + ".aside"))
                {
                    File.Move(builtList + ".aside", builtList, overwrite: true);
                }

                WritePuzzleList();
            }

            MoveShots();
            // With the game gone, so that the two do not share the machine.
            ReplayRecordings();
            if (keep is null)
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Report(bareFirst, Figures.Median(barePaced.Select(b => b.Cpu)), Figures.Median(barePaced.Select(b => b.Resident)), Figures.Median(barePaced.Select(b => b.StepCpu)), Figures.Median(barePaced.Select(b => b.CpuAtGameRate)));
        Console.WriteLine($"load average at the end: {LoadAverage()}");
    }

    // Starts the game on the data folder, a new frame log of its own, and waits for its main menu's buttons.
    private void Launch(string folder, string data, string stageName)
    {
        m_frameLog = Path.Combine(folder, $"frames{m_launches.Count + 1}.txt");
        m_readTo = 0;
        m_partial = string.Empty;
        var dll = GameDll();
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { dll, "--debug", "--data-dir", data, "--frame-log", m_frameLog, "--size", $"{Width}x{Height}" })
        {
            info.ArgumentList.Add(a);
        }

        // The game starts its log afresh: the last launch's is kept beside it, so only this launch's lines are read.
        var log = m_log = Path.Combine(data, "logs", "lanternmoor.log");
        if (File.Exists(log))
        {
            File.Move(log, Path.Combine(data, "logs", $"launch{m_launches.Count}.log"), overwrite: true);
        }

        if (m_compiled is not null && m_launches.Count == 0)
        {
            info.Environment["DOTNET_STARTUP_HOOKS"] = typeof(CompileRecorder).Assembly.Location;
            info.Environment[CompileRecorder.FileVariable] = m_compiled;
        }

        var launched = Now();
        m_game = Process.Start(info)!;
        if (m_sampleMemory && m_launches.Count == 0)
        {
            m_sampler = new ResidentSampler(m_game.Id);
        }

        m_game.OutputDataReceived += (_, _) => { };
        m_game.ErrorDataReceived += (_, _) => { };
        m_game.BeginOutputReadLine();
        m_game.BeginErrorReadLine();

        var launch = new LaunchTimes(m_frames.Count, launched);
        m_launches.Add(launch);
        var splash = Begin(stageName);
        splash.LaunchedAt = launched;
        WaitFor(() => File.Exists(log) && ReadShared(log).Contains("Main menu: bundle preload complete", StringComparison.Ordinal), 120, "the main menu");
        launch.MenuAt = Now();
        m_window = Xdotool("search", "--sync", "--pid", m_game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Settle(splash, minimum: 2);
    }

    private void PlayRoad(string folder, int soak)
    {
        var data = Path.Combine(folder, "data");
        Launch(folder, data, "launch to the main menu");

        Press("Play to the story", 640, 432, minimum: 3);
        Press("story's OK to the map", 1080, 97, minimum: 4);
        Press("level button: the preview's first opening", 147, 528, minimum: 3);
        Press("preview's Play to the level", 640, 627, minimum: 4);
        Hold("level 1 held (paced)", PacedFrames);
        PlaySets("level 1");
        // The lessons' steps show when their screen is ready (the results' after its counting, on a loaded machine ten
        // seconds after the win): each tap waits for its step in the game's log, and a press that the screen was not yet
        // taking is made again until what it opens or closes shows there.
        Press("results: tap to go on", 640, 400, minimum: 2, after: Lesson("level_complete_tutorial", 0, "shown"), until: Lesson("level_complete_tutorial", 0, "closed"));
        Press("results' Continue to the map", 640, 648, minimum: 4, until: "] MapLoad");
        Press("map: the lesson's tap", 640, 470, minimum: 2, after: Lesson("EnterName_Tutorial", 0, "shown"), until: Lesson("EnterName_Tutorial", 0, "closed"));
        WaitForLog(Lesson("EnterName_Tutorial", 1, "shown"), "the name window");
        // The window opens with a short animation: its field takes a tap once it has played.
        WaitFrames(30);
        Press("the name window's field", 640, 376, minimum: 1);
        Type("the name typed", "Bench");
        Press("the name window's OK", 640, 497, minimum: 2, until: Lesson("EnterName_Tutorial", 1, "closed"));
        Press("a portrait", 354, 272, minimum: 1, after: Lesson("EnterName_Tutorial", 2, "shown"));
        Press("the portraits' OK", 640, 603, minimum: 2);
        Press("map: the lesson's tap", 640, 470, minimum: 2);
        Press("the castle", 699, 600, minimum: 5);
        Press("castle: the lesson's tap", 640, 470, minimum: 2);
        Press("castle: the Build button", 699, 600, minimum: 3);
        Hold("castle's tasks window held (paced)", PacedFrames);
        // The lesson holds the tasks window until a task is paid for; the house is then restored.
        Press("tasks window: the first task paid for", 797, 368, minimum: 3, until: Lesson("Enter_To_SB_First", 4, "closed"));
        // The house's restoration ends with the first puzzle piece's window; its Continue lets the next lesson start.
        // The piece's window shows about a second after the lesson's last step, while the mystery balloon it sends flies.
        Press("castle: the puzzle piece's Continue", 640, 566, minimum: 2, after: Lesson("Enter_To_SB_First", 6, "closed"), until: Lesson("Out_to_Map_First", 0, "shown"), settleFrames: 75);
        Press("castle: the Map button", 580, 600, minimum: 5, after: Lesson("Out_to_Map_First", 0, "shown"), until: "] MapLoad");
        // Back on the map the puzzle's lesson holds the screen (its next steps drag a piece into the chapter's
        // picture, which clicks cannot do): the console closes its step, as it wins the level, and the shop opens.
        ConsoleLine("map: the puzzle lesson's step closed (debug console)", "closetutorial", minimum: 2);
        // The shop's chest, at the map's left edge.
        Press("map: the shop", 60, 250, minimum: 4);
        Hold("shop held (paced)", PacedFrames);
        Key("shop closed (back key)", "Escape", minimum: 3);
        Hold("map held (paced)", PacedFrames);
        Press("map: the chapter picture's first opening", ChapterPictureButton.X, ChapterPictureButton.Y, minimum: 4);
        Key("chapter picture closed (back key)", "Escape", minimum: 3);
        // Back on the map the puzzle's next lesson points at the Puzzle button and holds the screen: the button opens
        // the picture again, whose lesson is tapped on and whose first piece is dragged to its place, and the back key
        // leaves a map without a lesson for the console's levels.
        Press("map: the lesson's highlighted Puzzle button", ChapterPictureButton.X, ChapterPictureButton.Y, minimum: 3, until: "] Pazle Load");
        WaitFrames(30);
        Press("chapter picture: the lesson's tap", 640, 470, minimum: 2);
        Drag("chapter picture: the lesson's piece dragged to its place", FirstPiece, FirstPiecePlace, minimum: 3);
        Key("chapter picture closed again (back key)", "Escape", minimum: 3);
        // The level families the road does not reach by presses, opened from the map as the console opens them.
        ConsoleLine("a first-generation level's first opening (debug console: loadlegacy pairs 0)", "loadlegacy pairs 0", minimum: 5);
        ConsoleLine("a match-three board's first opening (debug console: loadlegacy matchthree 0)", "loadlegacy matchthree 0", minimum: 5);

        for (var level = 2; level <= soak + 1; level++)
        {
            ConsoleLine($"soak: level {level} loaded (debug console)", $"loadlevel {level}", minimum: 5);
            ConsoleLine($"soak: level {level} won", "winlevel", minimum: 6);
            Press($"soak: level {level} results' tap", 640, 400, minimum: 2);
            Press($"soak: level {level} results' Continue", 640, 648, minimum: 4);
            Key($"soak: level {level} back on the map (back key closes what opened)", "Escape", minimum: 2);
            if (level == 2 || level % 10 == 0 || level == m_soakLast)
            {
                HeapDump($"map-after-level-{level:D2}");
            }
            if (level % 10 == 0)
            {
                Press($"soak: castle after level {level}", 699, 600, minimum: 5);
                Press($"soak: map after level {level}", 580, 600, minimum: 5);
                Press($"soak: shop after level {level}", 60, 250, minimum: 4);
                Key($"soak: shop closed after level {level}", "Escape", minimum: 3);
            }
        }

        // The same player comes back: the game quits as when its window is closed, and starts again on its data.
        Stop();
        Launch(folder, data, "a returning player's launch to the main menu");
    }

    /// <summary>
    /// Writes the chapter puzzle's compile list (<c>data/CompileAhead/puzzle.txt</c> of the repository) from the first
    /// launch's recording: the methods compiled from the press that first opens the chapter picture to its close, and
    /// from the lesson's Puzzle button to the picture's second close (the lesson and the dragged piece), that this
    /// build has.
    /// </summary>
    private void WritePuzzleList()
    {
        if (m_compiled is null || !File.Exists(m_compiled))
        {
            Console.WriteLine("no compile recording: the puzzle list was not written");
            return;
        }

        var windows = new List<(double From, double To)>();
        for (var i = 0; i < m_stages.Count; i++)
        {
            var name = m_stages[i].Name;
            if ((name.Contains("chapter picture", StringComparison.Ordinal) || name.Contains("Puzzle button", StringComparison.Ordinal)) && !name.Contains("closed", StringComparison.Ordinal))
            {
                windows.Add((m_stages[i].StartedAt, i + 1 < m_stages.Count ? m_stages[i + 1].StartedAt : double.MaxValue));
            }
        }

        if (windows.Count == 0)
        {
            Console.WriteLine("the road did not open the chapter picture: the puzzle list was not written");
            return;
        }

        _ = typeof(Lanternmoor.Game.Legacy.LevelController).Assembly;
        var methods = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (at, line) in CompileRecorder.Read(m_compiled))
        {
            if (windows.Any(w => at >= w.From && at < w.To) && Lanternmoor.Engine.CompileAhead.Resolve(line) is not null)
            {
                methods.Add(line);
            }
        }

        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var path = Path.Combine(here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName, "data", Lanternmoor.Game.CompileAheadLists.Folder, PuzzleList);
        File.WriteAllLines(path, ["# Compiled ahead on a worker when the chapter puzzle opens: what its first openings, its lesson and a dragged piece compile. Made by `Lanternmoor.Bench play --puzzle-list`.", .. methods]);
        Console.WriteLine($"puzzle compile list: {methods.Count} methods written to {path}");
    }

    private static string GameDll()
    {
        // bench/Lanternmoor.Bench/bin/<Configuration>/<framework>: the game's own build beside it in the repository.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(root, "src", "Lanternmoor", "bin", here.Parent.Name, here.Name, "Lanternmoor.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"Build the game first: {dll} is missing.");
    }

    private Stage Begin(string name)
    {
        ReadFrames();
        var stage = new Stage(name, m_frames.Count, Now());
        m_stages.Add(stage);
        return stage;
    }

    private void Press(string name, int x, int y, double minimum, string? after = null, string? until = null, int settleFrames = 20)
    {
        if (after is not null)
        {
            // A lesson's box slides in before it takes a tap.
            WaitForLog(after, name);
            WaitFrames(settleFrames);
        }

        var stage = Begin(name);
        var seen = until is null ? 0 : LogCount(until);
        var adsSeen = LogCount(AdPlaying);
        for (var attempt = 1; ; attempt++)
        {
            Click(x, y);
            if (until is null)
            {
                break;
            }

            WaitFor(() => LogCount(until) > seen, PressRetrySeconds, null);
            if (LogCount(until) > seen)
            {
                break;
            }

            if (LogCount(AdPlaying) > adsSeen)
            {
                // The press met the mystery balloon flying over the screen before the window it was meant for
                // showed: its advertisement is watched to the end and closed, as a player would.
                adsSeen = LogCount(AdPlaying);
                Console.WriteLine($"  {name}: the press opened the balloon's advertisement; it is watched and closed");
                CloseAdvertisement();
                continue;
            }

            if (attempt >= PressAttempts)
            {
                throw new TimeoutException($"'{until}' never came after {attempt} presses of {name}");
            }

            Console.WriteLine($"  {name}: pressed again, '{until}' did not follow in {PressRetrySeconds} s");
        }

        Settle(stage, minimum);
    }

    private void Click(int x, int y)
    {
        var before = Now();
        Xdotool("mousemove", "--window", m_window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
        m_presses.Add(new PressMark(m_stages[^1].Name, before, Now()));
    }

    /// <summary>
    /// A level played as a player plays it, set by set: before each turn the debug console says where the sets a
    /// press can take lie ("taps"; those stages count in no figure), and the road presses each item of one of them.
    /// A set pressed that is listed again (a lesson that wants another first) gives way to the next one listed.
    /// </summary>
    private void PlaySets(string level)
    {
        var tried = new HashSet<string>(StringComparer.Ordinal);
        var hinted = false;
        for (var turn = 1; turn <= 40; turn++)
        {
            var sets = Taps($"{level}: where its sets lie before turn {turn} (debug console, not counted)");
            var hintedNow = false;
            for (var wait = 0; sets.Count == 0 && wait < 3; wait++)
            {
                if (LogCount(HintLesson) > 0 && !hinted)
                {
                    // The first level's lesson asks for the hint: the bees fly to a pair, which the lesson's next step
                    // wants pressed.
                    hinted = true;
                    hintedNow = true;
                    var stage = Begin($"{level}: the lesson's hint bottle pressed");
                    Click(HintBottle.X, HintBottle.Y);
                    WaitFor(() => LogCount(HintedPairLesson) > 0, 20, null);
                    WaitFrames(20);
                    Finish(stage);
                }
                else
                {
                    // A lesson's box sliding in or out: the items take presses again in a moment.
                    WaitFrames(30);
                }

                sets = Taps($"{level}: where its sets lie before turn {turn}, again (debug console, not counted)");
            }

            if (sets.Count == 0)
            {
                return;
            }

            var set = sets.FirstOrDefault(t => !tried.Contains(string.Join(' ', t))) ?? sets[0];
            tried.Add(string.Join(' ', set));
            for (var i = 0; i < set.Count; i++)
            {
                var stage = Begin($"{level}: turn {turn}, item {i + 1} of {set.Count} pressed");
                Click(set[i].X, set[i].Y);
                if (sets.Count == 1 && !hintedNow && i == set.Count - 1)
                {
                    // The last set wins the level and opens its results (right after the hint the lesson lets only
                    // the hinted pair take presses, so a single set listed then is not the last).
                    Settle(stage, minimum: 6);
                    return;
                }
                else
                {
                    // The level's clock runs: no waiting for the screen to settle between presses.
                    WaitFrames(i == set.Count - 1 ? 20 : 6);
                    Finish(stage);
                }
            }
        }

        throw new TimeoutException($"{level} was not won in 40 turns");
    }

    // The console's "taps" answer: the screen points of each set of the level's items a press can take now.
    private List<List<(int X, int Y)>> Taps(string name)
    {
        const string Answer = "[Console] taps: ";
        var seen = LogCount(Answer);
        var stage = Begin(name);
        stage.Excluded = true;
        Xdotool("key", "grave");
        WaitFrames(3);
        Xdotool("type", "taps");
        WaitFrames(3);
        Xdotool("key", "Return");
        WaitFor(() => LogCount(Answer) > seen, 20, "the console's answer to taps");
        Xdotool("key", "grave");
        WaitFrames(4);
        Finish(stage);
        var log = ReadShared(m_log);
        var line = log[(log.LastIndexOf(Answer, StringComparison.Ordinal) + Answer.Length)..].Split('\n')[0].Trim();
        return line == "none"
            ? []
            : line.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(set => set.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(',')).Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture))).ToList())
                .ToList();
    }

    // The local advertisement's card: its Close shows at the end of the countdown, centred in the bottom row.
    private void CloseAdvertisement()
    {
        var closed = LogCount(AdClosed);
        WaitFor(() => LogCount(AdRewarded) > 0, 15, null);
        for (var attempt = 0; attempt < PressAttempts && LogCount(AdClosed) == closed; attempt++)
        {
            WaitFrames(30);
            Click(Width / 2, Height - 60);
            WaitFor(() => LogCount(AdClosed) > closed, 3, null);
        }
    }

    // A lesson's step as the game logs it when the step shows or closes.
    private static string Lesson(string tutorial, int step, string what) => $"[Tutorial] '{tutorial}' step {step} {what}.";

    // Waits for the game's log (this launch's) to hold the text.
    private void WaitForLog(string text, string what) => WaitFor(() => LogCount(text) > 0, 60, $"'{text}' before {what}");

    private int LogCount(string text)
    {
        if (!File.Exists(m_log))
        {
            return 0;
        }

        var log = ReadShared(m_log);
        var count = 0;
        for (var at = log.IndexOf(text, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + text.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    // A press held and moved in steps a frame or two apart, as a finger drags, and let go at the end.
    private void Drag(string name, (int X, int Y) from, (int X, int Y) to, double minimum)
    {
        var stage = Begin(name);
        var before = Now();
        Xdotool("mousemove", "--window", m_window, from.X.ToString(CultureInfo.InvariantCulture), from.Y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");
        const int Steps = 8;
        for (var step = 1; step <= Steps; step++)
        {
            var x = from.X + (to.X - from.X) * step / Steps;
            var y = from.Y + (to.Y - from.Y) * step / Steps;
            Thread.Sleep(60);
            Xdotool("mousemove", "--window", m_window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        }

        Thread.Sleep(60);
        Xdotool("mouseup", "1");
        m_presses.Add(new PressMark(name, before, Now()));
        Settle(stage, minimum);
    }

    // Keys and typing go through the XTEST extension to the window under the pointer (the clicks left it over the
    // game's): the window layer ignores the synthetic events xdotool sends with --window.
    private void Key(string name, string key, double minimum)
    {
        var stage = Begin(name);
        var before = Now();
        Xdotool("key", key);
        m_presses.Add(new PressMark(name, before, Now()));
        Settle(stage, minimum);
    }

    private void Type(string name, string text)
    {
        var stage = Begin(name);
        Xdotool("type", text);
        Settle(stage, 1);
    }

    // The debug console: its key, the line, Return, its key again.
    private void ConsoleLine(string name, string line, double minimum)
    {
        var stage = Begin(name);
        // A few frames between the steps, not a fixed time: on a loaded machine a frame can take half a second, and
        // the frame that opens the console reads no typing.
        Xdotool("key", "grave");
        WaitFrames(3);
        Xdotool("type", line);
        WaitFrames(3);
        Xdotool("key", "Return");
        WaitFrames(3);
        Xdotool("key", "grave");
        Settle(stage, minimum);
    }

    // With --dumps, a heap dump of the game on the map after the soak's first level, every tenth and its last (compare
    // two with dotnet-dump analyze's dumpheap -stat -live); needs dotnet-dump (on the PATH or in ~/.dotnet/tools).
    // Writing a dump reads pages of the game's files that were never touched, which then count as its resident memory
    // (some 20 MB): the resident figures after the first dump are not the game's own.
    private void HeapDump(string name)
    {
        if (m_dumps is null || m_game is not { HasExited: false })
        {
            return;
        }

        var tool = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Append(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".dotnet", "tools"))
            .Select(d => Path.Combine(d, "dotnet-dump")).FirstOrDefault(File.Exists);
        if (tool is null)
        {
            Console.WriteLine("  no heap dump: dotnet-dump is not installed (dotnet tool install -g dotnet-dump)");
            return;
        }

        var file = Path.Combine(m_dumps, name + ".dmp");
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "collect", "-p", m_game.Id.ToString(CultureInfo.InvariantCulture), "--type", "Heap", "-o", file })
        {
            info.ArgumentList.Add(a);
        }

        using var dump = Process.Start(info)!;
        var output = dump.StandardOutput.ReadToEnd();
        dump.WaitForExit();
        Console.WriteLine($"  heap dump {file}: {output.Trim().Split('\n').LastOrDefault()}");
    }

    private void WaitFrames(int frames)
    {
        var from = ReadFrames();
        WaitFor(() => ReadFrames() >= from + frames, 30, $"{frames} frames");
    }

    private void Hold(string name, int frames)
    {
        var stage = Begin(name);
        stage.Held = true;
        WaitFor(() => ReadFrames() >= stage.FirstFrame + frames, 60, name);
        Finish(stage);
        RecordHeld(stage);
    }

    // Once a held screen is measured, the game records one of its frames (a request file beside the frame log, which
    // the game reads at its next flush) for a bare program to draw again at the end. Writing the textures makes that
    // frame heavy, so its stage is left out of every count.
    private void RecordHeld(Stage held)
    {
        if (!m_record)
        {
            return;
        }

        var stage = Begin($"{held.Name}: one frame recorded (not counted)");
        stage.Excluded = true;
        var name = $"held{m_recordings.Count + 1}.frame";
        var request = m_frameLog + ".record";
        File.WriteAllText(request, name);
        WaitFor(() => !File.Exists(request), 20, "the game to read the record request");
        // The request was read at a flush, after the lines of every frame before it: the frame after those is recorded.
        var asked = ReadFrames();
        WaitFor(() => ReadFrames() >= asked + 3, 20, "the recorded frame");

        // A second of frames after it, not a settled screen: on a loaded machine that can take 40 s, which a level's
        // clock would spend.
        WaitFrames(30);
        Finish(stage);
        var file = Path.Combine(Path.GetDirectoryName(m_frameLog)!, name);
        if (File.Exists(file))
        {
            m_recordings.Add((held, file));
        }
        else
        {
            Console.WriteLine($"  no frame was recorded for {held.Name} ({file} missing)");
        }
    }

    private void ReplayRecordings()
    {
        foreach (var (held, file) in m_recordings)
        {
            var runs = new List<BareReplay>();
            for (var i = 0; i < ReplayRuns; i++)
            {
                var (output, _) = ChildRun.Of([ChildRun.Bench, "play", "--bare-replay", file]);
                if (output.Split('\n').FirstOrDefault(l => l.StartsWith("replayed ", StringComparison.Ordinal)) is { } line)
                {
                    var parts = line.Split(' ');
                    double Number(int k) => double.Parse(parts[k], CultureInfo.InvariantCulture);
                    runs.Add(new BareReplay(Number(1), (int)Number(3), (int)Number(4), (int)Number(5)));
                }
            }

            if (runs.Count > 0)
            {
                m_replays[held] = runs.OrderBy(r => r.Cpu).ElementAt(runs.Count / 2);
            }
        }
    }

    // A screen has settled once the minimum time has passed and its last second of frames were light (under 25 ms of
    // wall time each): animations that open it have played, a worker's pictures arrived. At most 40 s (--settle-cap).
    private void Settle(Stage stage, double minimum)
    {
        var start = Now();
        WaitFor(() =>
        {
            var count = ReadFrames();
            if (Now() - start < minimum * 1000 || count - stage.FirstFrame < 60)
            {
                return false;
            }

            return m_frames.Skip(count - 60).All(f => f.Wall < 25);
        }, m_settleCap, null);
        Finish(stage);
    }

    private void Finish(Stage stage)
    {
        stage.LastFrame = ReadFrames();
        stage.Resident = m_game is { HasExited: false } ? ResidentOf(m_game.Id) : double.NaN;
        stage.ChildResident = m_game is { HasExited: false } ? ChildrenResident(m_game.Id) : double.NaN;
        stage.Map = m_game is { HasExited: false } ? ResidentMap.Of(m_game.Id) : new Dictionary<string, double>();
        if (m_shots is not null)
        {
            Shot(Path.Combine(m_shotsTaken!, $"{m_stages.Count:D2}"));
        }

        if (m_smaps is not null && m_game is { HasExited: false })
        {
            try
            {
                File.WriteAllText(Path.Combine(m_smaps, $"{m_stages.Count:D2}.txt"), $"# {stage.Name}\n" + File.ReadAllText($"/proc/{m_game.Id}/smaps"));
            }
            catch (IOException)
            {
                // The game ended between the check and the read.
            }
        }

        var frames = stage.Frames(m_frames);
        var over = frames.Where(f => f.Wall > GoalMilliseconds).ToList();
        Console.WriteLine(FormattableString.Invariant($"  {stage.Name}: {frames.Count} frames, {over.Count} over {GoalMilliseconds} ms{(over.Count > 0 ? $" (longest {string.Join(", ", over.OrderByDescending(f => f.Wall).Take(8).Select(f => $"{f.Wall:F0}/{f.Cpu:F0}"))} ms wall/cpu)" : string.Empty)}, most cpu {(frames.Count > 0 ? frames.Max(f => f.Cpu) : double.NaN):F0} ms, rss {stage.Resident:F0} MB (its backend process {stage.ChildResident:F0} MB), load {LoadAverage()}"));
        if (m_stopAfter is not null && stage.Name.Contains(m_stopAfter, StringComparison.Ordinal))
        {
            if (m_linger > 0)
            {
                // The game stays up a while for a look from outside (a heap dump, a profiler), its pid printed.
                Console.WriteLine(FormattableString.Invariant($"the game (pid {m_game?.Id}) stays up {m_linger} s (--linger)"));
                Thread.Sleep(TimeSpan.FromSeconds(m_linger));
            }

            throw new RoadEnded();
        }
    }

    /// <summary>With <c>--sample-memory</c>, the castle's figures of the first visit, once the road has ended (else null).</summary>
    public CastleMemory? Castle { get; private set; }

    // The castle's first visit in the 50 ms samples: its entry's press to the press of its Map button, the tasks window
    // held, and the map before and after it.
    private void ReportCastleMemory()
    {
        var samples = m_sampler?.Samples() ?? [];
        var entry = m_stages.FindIndex(s => s.Name == "the castle");
        var exit = m_stages.FindIndex(s => s.Name == "castle: the Map button");
        var held = m_stages.FindIndex(s => s.Name == "castle's tasks window held (paced)");
        if (samples.Count == 0 || entry < 0)
        {
            return;
        }

        double Until(int stage) => stage + 1 < m_stages.Count ? m_stages[stage + 1].StartedAt : samples[^1].At;
        List<(double At, double Megabytes)> Between(double from, double to) => samples.Where(s => s.At >= from && s.At < to).ToList();
        var enteredAt = m_stages[entry].StartedAt;
        var leftAt = exit >= 0 ? m_stages[exit].StartedAt : samples[^1].At;
        var castle = Between(enteredAt, leftAt);
        var peak = castle.Count > 0 ? castle.MaxBy(s => s.Megabytes) : (At: double.NaN, Megabytes: double.NaN);
        var before = Between(enteredAt - 3000, enteredAt);
        var late = Between(enteredAt + 20_000, leftAt);
        var tasks = held >= 0 ? Between(m_stages[held].StartedAt, Until(held)) : [];
        var back = exit >= 0 ? Between(leftAt, Until(exit)) : [];
        static double Most(List<(double At, double Megabytes)> part) => part.Count > 0 ? part.Max(s => s.Megabytes) : double.NaN;
        Castle = new CastleMemory(Most(before), peak.Megabytes, (peak.At - enteredAt) / 1000, Most(late), Figures.Median(tasks.Select(s => s.Megabytes)), Most(back), castle.Count);
        Console.WriteLine(FormattableString.Invariant($"star building's resident memory, sampled every {ResidentSampler.EveryMilliseconds} ms ({castle.Count} samples from its press to its Map button's): the map's last 3 s before it {Castle.MapBefore:F0} MB; peak {Castle.Peak:F0} MB, {Castle.PeakAfterSeconds:F1} s after the press; after its first 20 s, peak {Castle.LatePeak:F0} MB; the tasks window held, median {Castle.TasksWindow:F0} MB; the map after it, peak {Castle.MapAfter:F0} MB"));
    }

    private void Report(List<BareStart> bareStarts, double barePacedCpu, double bareResident, double bareStepCpu, double bareAtGameRateCpu)
    {
        Console.WriteLine();
        ReportCastleMemory();
        var bareFirst = Figures.Median(bareStarts.Select(b => b.Shown));
        var firstFrame = m_launches.Count > 0 ? ShownAfterLaunch(m_launches[0]) : double.NaN;
        Console.WriteLine(FormattableString.Invariant($"first frame shown {firstFrame:F0} ms after the launch; bare Raylib window {bareFirst:F0} ms (median of {bareStarts.Count}): {firstFrame / bareFirst:F2}x"));
        // Both from the launch (the parent's clock as it starts the process) to the first frame's swap, the window of
        // the same size and flags; the phases say where the difference lies.
        foreach (var bare in bareStarts)
        {
            Console.WriteLine(FormattableString.Invariant($"  bare window: window asked {bare.Asked:F0} ms, open {bare.Open:F0} (opening {bare.Open - bare.Asked:F0}), first frame shown {bare.Shown:F0} (drawing {bare.Shown - bare.Open:F0})"));
        }

        foreach (var launch in m_launches)
        {
            var marks = launch.Marks;
            if (marks.TryGetValue("window asked", out var asked) && marks.TryGetValue("window open", out var open) && marks.TryGetValue("host made", out var made))
            {
                Console.WriteLine(FormattableString.Invariant($"  launch {m_launches.IndexOf(launch) + 1}: main {marks.GetValueOrDefault("main", double.NaN):F0} ms, window asked {asked:F0}, open {open:F0} (opening {open - asked:F0}), host made {made:F0}, first frame shown {ShownAfterLaunch(launch):F0} (drawing {ShownAfterLaunch(launch) - made:F0})"));
            }
        }

        // The frames after each launch's first (a returning player's launch has a first frame of its own).
        var firsts = m_launches.Select(l => l.FirstFrame).ToHashSet();
        var excluded = m_stages.Where(s => s.Excluded).SelectMany(s => Enumerable.Range(s.FirstFrame, Math.Max(0, s.LastFrame - s.FirstFrame))).ToHashSet();
        var afterFirst = m_frames.Where((_, i) => !firsts.Contains(i) && !excluded.Contains(i)).ToList();
        var over = afterFirst.Where(f => f.Wall > GoalMilliseconds).ToList();
        Console.WriteLine(FormattableString.Invariant($"frames after the first: {afterFirst.Count}, over {GoalMilliseconds} ms: {over.Count}, longest {(afterFirst.Count > 0 ? afterFirst.Max(f => f.Wall) : double.NaN):F0} ms"));
        // On a loaded machine a frame's wall time is mostly waiting for a core (the software renderer's threads too);
        // its main-thread processor time still says what the frame itself cost.
        var heavy = afterFirst.Where(f => f.Cpu > GoalMilliseconds).ToList();
        Console.WriteLine(FormattableString.Invariant($"frames after the first with over {GoalMilliseconds} ms of main-thread cpu: {heavy.Count}, most {(afterFirst.Count > 0 ? afterFirst.Max(f => f.Cpu) : double.NaN):F0} ms"));
        ReportPresses();

        // What the long frames went to (wall or main-thread time over 35 ms), from the frame log.
        for (var i = 0; i < m_frames.Count; i++)
        {
            var f = m_frames[i];
            if ((f.Wall > HeavyMilliseconds || f.Cpu > HeavyMilliseconds) && !excluded.Contains(i))
            {
                var stage = m_stages.LastOrDefault(s => s.FirstFrame <= i)?.Name ?? "?";
                var launch = m_launches.FindLastIndex(l => l.FirstFrame <= i);
                Console.WriteLine(FormattableString.Invariant($"  frame {i - m_launches[launch].FirstFrame + 1} of launch {launch + 1} ({stage}): {f.Wall:F0} ms wall, {f.Cpu:F0} ms main-thread cpu; {f.Spent}"));
            }
        }

        foreach (var launch in m_launches)
        {
            var shown = ShownAfterLaunch(launch);
            Console.WriteLine(FormattableString.Invariant($"launch {m_launches.IndexOf(launch) + 1} ({(m_launches.IndexOf(launch) == 0 ? "a new player" : "the same player again")}): first frame {shown:F0} ms, the main menu's buttons {(launch.MenuAt - launch.LaunchedAt) / 1000:F1} s after the launch"));
        }

        Console.WriteLine("| stage | frames | over 50 ms | longest (wall / main-thread cpu) | most main-thread cpu | resident MB | its backend process MB |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        foreach (var stage in m_stages)
        {
            var frames = stage.Frames(m_frames);
            var longest = frames.Count > 0 ? frames.MaxBy(f => f.Wall) : default;
            var most = frames.Count > 0 ? frames.Max(f => f.Cpu) : double.NaN;
            Console.WriteLine(FormattableString.Invariant($"| {stage.Name} | {frames.Count} | {frames.Count(f => f.Wall > GoalMilliseconds)} | {longest.Wall:F0} / {longest.Cpu:F0} ms | {most:F0} ms | {stage.Resident:F0} | {stage.ChildResident:F0} |"));
        }

        Console.WriteLine();
        Console.WriteLine("Where the game's resident memory lies after the held screens and the soak's first and last levels (MB, /proc/PID/smaps):");
        Console.WriteLine($"| stage | resident | {string.Join(" | ", ResidentMap.Groups)} |");
        Console.WriteLine($"| --- | --- | {string.Join(" | ", ResidentMap.Groups.Select(_ => "---"))} |");
        var soakStages = m_stages.Where(s => s.Name.StartsWith("soak:", StringComparison.Ordinal) && s.Name.EndsWith("back on the map (back key closes what opened)", StringComparison.Ordinal)).ToList();
        foreach (var stage in m_stages.Where(s => s.Held || (soakStages.Count > 0 && (s == soakStages[0] || s == soakStages[^1]))))
        {
            Console.WriteLine(FormattableString.Invariant($"| {stage.Name} | {stage.Resident:F0} | {string.Join(" | ", ResidentMap.Groups.Select(g => stage.Map.GetValueOrDefault(g).ToString("F1", CultureInfo.InvariantCulture)))} |"));
        }

        if (soakStages.Count > 1)
        {
            // Least squares over the levels: how the map's resident memory moves from one level to the next.
            var points = soakStages.Select((s, i) => (X: (double)i, Y: s.Resident)).Where(p => !double.IsNaN(p.Y)).ToList();
            var meanX = points.Average(p => p.X);
            var meanY = points.Average(p => p.Y);
            var slope = points.Sum(p => (p.X - meanX) * (p.Y - meanY)) / Math.Max(1e-9, points.Sum(p => (p.X - meanX) * (p.X - meanX)));
            var minutes = (soakStages[^1].StartedAt - soakStages[0].StartedAt) / 60000;
            Console.WriteLine(FormattableString.Invariant($"soak: {soakStages.Count} levels over {minutes:F1} min; resident on the map after each level: first {points[0].Y:F0} MB, last {points[^1].Y:F0} MB, least {points.Min(p => p.Y):F0}, most {points.Max(p => p.Y):F0}; trend {slope * 10:F1} MB per ten levels"));
            Console.WriteLine($"  after each level: {string.Join(" ", points.Select(p => p.Y.ToString("F0", CultureInfo.InvariantCulture)))}");
        }

        if (m_samples.Count > 1)
        {
            var span = (m_samples[^1].At - m_samples[0].At) / 60000;
            var quarter = Math.Max(1, m_samples.Count / 4);
            Console.WriteLine(FormattableString.Invariant($"resident memory sampled every {SampleEveryMilliseconds / 1000:F0} s: {m_samples.Count} samples over {span:F1} min, least {m_samples.Min(s => s.Resident):F0} MB, most {m_samples.Max(s => s.Resident):F0} MB; median of the first quarter {Figures.Median(m_samples.Take(quarter).Select(s => s.Resident)):F0} MB, of the last {Figures.Median(m_samples.TakeLast(quarter).Select(s => s.Resident)):F0} MB"));
        }

        foreach (var held in m_stages.Where(s => s.Held))
        {
            // A paced frame in all: its step and the wait before it, as the bare program's figure is.
            var frames = held.Frames(m_frames);
            var cpu = frames.Count > 0 ? frames.Average(f => f.LoopCpu) : double.NaN;
            var step = Figures.Median(frames.Select(f => f.Cpu));
            // The rate the held frames ran at, from the spacing of their ends.
            var rate = frames.Count > 1 ? 1000.0 / Figures.Median(frames.Skip(1).Select((f, i) => f.End - frames[i].End)) : double.NaN;
            Console.WriteLine(FormattableString.Invariant($"{held.Name}: main-thread cpu a paced frame {cpu:F3} ms (mean, wait included; step alone {step:F3} ms median; {rate:F0} frames a second); bare Raylib paced at 60 {barePacedCpu:F3} ms (unpaced {bareStepCpu:F3}): {cpu / barePacedCpu:F2}x; bare paced at {GameFrameRate}, the game's rate, {bareAtGameRateCpu:F3} ms: {cpu / bareAtGameRateCpu:F2}x; rss {held.Resident:F0} MB (bare {bareResident:F0} MB)"));
            if (m_replays.TryGetValue(held, out var replay))
            {
                Console.WriteLine(FormattableString.Invariant($"  bare Raylib drawing this screen's own recorded frame ({replay.Draws} draws, {replay.Quads} quads, {replay.Textures} textures), paced at {GameFrameRate}: {replay.Cpu:F3} ms (median of {ReplayRuns}): {cpu / replay.Cpu:F2}x"));
            }
        }
    }

    /// <summary>
    /// Each press's frame: of the frames that began from just before the press was sent to just after, and the one
    /// after them (the event reaches the game's next poll), the one whose main thread slept longest; its wall and
    /// main-thread time, its wait for a core, its sleep and the step it was off the processor longest in.
    /// </summary>
    private void ReportPresses()
    {
        Console.WriteLine();
        Console.WriteLine("Each press's frame (the main thread's wait in it):");
        Console.WriteLine("| press | wall ms | main-thread cpu ms | waiting for a core ms | asleep ms | off the processor longest in |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | --- |");
        var asleep = new List<double>();
        foreach (var press in m_presses)
        {
            var after = m_frames.FindIndex(f => f.Start >= press.After);
            var frames = m_frames.Where((f, i) => (f.Start >= press.Before && f.Start < press.After) || i == after).ToList();
            if (frames.Count == 0)
            {
                Console.WriteLine($"| {press.Stage} | no frame | | | | |");
                continue;
            }

            var frame = frames.MaxBy(f => f.Asleep);
            asleep.Add(frame.Asleep);
            Console.WriteLine(FormattableString.Invariant($"| {press.Stage} | {frame.Wall:F0} | {frame.Cpu:F0} | {frame.Ready:F1} | {frame.Asleep:F1} | {frame.SleptIn} |"));
        }

        if (asleep.Count > 0)
        {
            Console.WriteLine(FormattableString.Invariant($"presses: {asleep.Count}; their frames' main thread asleep: median {Figures.Median(asleep):F1} ms, longest {asleep.Max():F1} ms, {asleep.Count(a => a > GoalMilliseconds)} over {GoalMilliseconds} ms"));
        }
    }

    // Reads the frame log's lines written since the last read; the frames read so far.
    private int ReadFrames()
    {
        if (!File.Exists(m_frameLog))
        {
            return m_frames.Count;
        }

        using var stream = new FileStream(m_frameLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        stream.Seek(m_readTo, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        var text = m_partial + reader.ReadToEnd();
        m_readTo = stream.Position;
        var lines = text.Split('\n');
        m_partial = lines[^1];
        foreach (var line in lines[..^1])
        {
            if (line.StartsWith("# start ", StringComparison.Ordinal) && m_launches.Count > 0)
            {
                // A point of the launch's start: "# start NAME END_MS".
                var at = line.LastIndexOf(' ');
                if (double.TryParse(line[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                {
                    m_launches[^1].Marks[line[8..at]] = ms - m_launches[^1].LaunchedAt;
                }

                continue;
            }

            if (line.StartsWith('#') || line.Length == 0)
            {
                continue;
            }

            // The numbers, then what the frame's time went to (its heaviest step and part, by name) after " | ".
            var named = line.Split(" | ");
            var parts = named[0].Split(' ');
            var frame = new Frame(double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture), double.Parse(parts[3], CultureInfo.InvariantCulture), double.Parse(parts[4], CultureInfo.InvariantCulture));
            if (parts.Length >= 10 && named.Length >= 3)
            {
                // Where the system says it, the wall time past the main thread's running splits into waiting for a
                // core and asleep (a lock, the display server's swap, a file).
                var off = string.Empty;
                if (parts.Length >= 11 && double.TryParse(parts[10], NumberStyles.Float, CultureInfo.InvariantCulture, out var ready) && !double.IsNaN(ready))
                {
                    off = FormattableString.Invariant($"; waiting for a core {ready:F1} ms, asleep {Math.Max(0, frame.Wall - frame.Cpu - ready):F1} ms");
                    frame = frame with { Ready = ready };
                }

                // The step the main thread was off the processor longest in (the swap, a scene's load, an upload).
                if (parts.Length >= 12 && named.Length >= 4 && named[3].Trim().Length > 0)
                {
                    off += FormattableString.Invariant($", off the processor longest in {named[3].Trim()} {parts[11]} ms");
                    frame = frame with { SleptIn = FormattableString.Invariant($"{named[3].Trim()} {parts[11]} ms") };
                }

                frame = frame with
                {
                    Spent = FormattableString.Invariant($"collector {parts[5]} ms, compiling {parts[6]} ms ({parts[7]} methods), heaviest step {named[1].Trim()} {parts[8]} ms, heaviest part {named[2].Trim()} {parts[9]} ms{off}"),
                };
            }

            m_frames.Add(frame);
        }

        return m_frames.Count;
    }

    private void WaitFor(Func<bool> done, double seconds, string? what)
    {
        var until = Now() + seconds * 1000;
        while (!done())
        {
            if (m_game is { HasExited: true })
            {
                throw new InvalidOperationException($"the game ended (exit {m_game.ExitCode}) while waiting for {what ?? "a screen to settle"}");
            }

            if (Now() > until)
            {
                if (what is not null)
                {
                    throw new TimeoutException($"no {what} in {seconds} s");
                }

                return;
            }

            Sample();
            Thread.Sleep(50);
        }
    }

    // The game's resident memory every few seconds, whatever the road is doing (the soak's flatness is read from it).
    private void Sample()
    {
        // From the first launch's first frame on: before it the runtime is still starting.
        if (Now() < m_nextSample || m_launches.Count != 1 || m_frames.Count == 0 || m_game is not { HasExited: false } game)
        {
            return;
        }

        m_nextSample = Now() + SampleEveryMilliseconds;
        var resident = ResidentOf(game.Id);
        if (!double.IsNaN(resident))
        {
            m_samples.Add((Now(), resident));
        }
    }

    private void Stop()
    {
        m_sampler?.Dispose();
        if (m_game is null)
        {
            return;
        }

        if (!m_game.HasExited)
        {
            // SIGTERM: the game quits as when its window is closed.
            Process.Start("kill", ["-TERM", m_game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            if (!m_game.WaitForExit(30_000))
            {
                m_game.Kill();
            }
        }

        ReadFrames();
        m_game.Dispose();
        m_game = null;
    }

    private void MoveShots()
    {
        if (m_shots is null || m_shotsTaken is null || m_shotsTaken == m_shots)
        {
            return;
        }

        foreach (var file in Directory.GetFiles(m_shotsTaken))
        {
            File.Move(file, Path.Combine(m_shots, Path.GetFileName(file)), overwrite: true);
        }

        Directory.Delete(m_shotsTaken, recursive: true);
    }

    // The display's picture (x11-apps' xwd), as a PNG where netpbm is installed; ImageMagick's import where xwd is not.
    private static void Shot(string path)
    {
        var command = !File.Exists("/usr/bin/xwd") && File.Exists("/usr/bin/import") ? $"import -window root '{path}.png'"
            : File.Exists("/usr/bin/pnmtopng") ? $"xwd -root -silent | xwdtopnm 2>/dev/null | pnmtopng > '{path}.png'" : $"xwd -root -silent > '{path}.xwd'";
        var info = new ProcessStartInfo("sh", ["-c", command]) { UseShellExecute = false };
        using var p = Process.Start(info);
        p?.WaitForExit(10_000);
    }

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit(30_000);
        return text;
    }

    /// <summary>
    /// The bare window of the first-frame comparison, opened as the game opens its own (its size, flags and
    /// multisampling), one frame drawn: prints when the window was asked for, when it was open and when its first
    /// frame was shown, on the monotonic clock the game's frame log uses.
    /// </summary>
    public static void BareWindow()
    {
        var asked = Now();
        RaylibReferenceDraw.DrawBlankFrame(Width, Height, HostOptions.DefaultMultisampling >= 2, out var open);
        var shown = Now();
        Console.WriteLine(FormattableString.Invariant($"asked-at {asked:F3}"));
        Console.WriteLine(FormattableString.Invariant($"open-at {open * 1000.0 / Stopwatch.Frequency:F3}"));
        Console.WriteLine(FormattableString.Invariant($"shown-at {shown:F3}"));
        RaylibReferenceDraw.CloseWindow();
    }

    private static BareStart BareFirstFrame()
    {
        var launched = Now();
        var (output, _) = ChildRun.Of([ChildRun.Bench, "play", "--bare-window"]);
        double At(string name) => output.Split('\n').FirstOrDefault(l => l.StartsWith(name + "-at ", StringComparison.Ordinal)) is { } line
            ? double.Parse(line[(name.Length + 4)..], CultureInfo.InvariantCulture) - launched
            : double.NaN;
        return new BareStart(At("asked"), At("open"), At("shown"));
    }

    // When the game's launch showed its first frame (its swap, as the bare window's), from the launch: the frame log's
    // mark, else the first frame's end.
    private double ShownAfterLaunch(LaunchTimes launch) =>
        launch.Marks.TryGetValue("first frame shown", out var shown) ? shown
        : launch.FirstFrame < m_frames.Count ? m_frames[launch.FirstFrame].End - launch.LaunchedAt
        : double.NaN;

    private static (double Cpu, double Resident, double StepCpu, double CpuAtGameRate) RunBarePaced()
    {
        var (output, _) = ChildRun.Of([ChildRun.Bench, "play", "--bare-paced"]);
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("paced ", StringComparison.Ordinal));
        if (line is null)
        {
            return (double.NaN, double.NaN, double.NaN, double.NaN);
        }

        var parts = line.Split(' ');
        return (double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[3], CultureInfo.InvariantCulture), double.Parse(parts[4], CultureInfo.InvariantCulture), double.Parse(parts[5], CultureInfo.InvariantCulture));
    }

    // A level's worth of quads (266 pictures from 20 textures) and 30 labels, paced at 60 as the game paces itself (the
    // same wait, FrameWait, asleep to each deadline), or unpaced. The pictures are drawn texture by texture, as the game
    // draws a level's quads from its atlases (33 draws a frame): drawn in a mixed order every quad changed texture and
    // broke Raylib's batch, 266 draws a frame that cost 12 ms of main-thread time and made the game look 8 times leaner.
    private static (double Cpu, double Wall) BarePaced(int framesPerSecond)
    {
        var textures = new List<Texture>();
        for (var i = 0; i < 20; i++)
        {
            var c = new PictureCanvas(96, 96);
            c.FillPolygon(Shapes.Star(new Vector2(48, 49), 44, 20, 5 + i % 3), new Color(0.3f + i * 0.03f, 0.6f, 0.9f - i * 0.03f));
            c.Outline(2, Color.Black);
            textures.Add(c.ToSprite($"paced{i}").Texture);
        }

        var random = new Random(7);
        var items = Enumerable.Range(0, 266).Select(i => new RaylibReferenceDraw.Item(i % 20, new Vector2(random.Next(40, Width - 40), random.Next(40, Height - 40)), random.Next(-30, 30), 0.8f)).OrderBy(item => item.Texture).ToList();
        var texts = Enumerable.Range(0, 30).Select(i => new RaylibReferenceDraw.TextItem($"Label {i}", new Vector2(10 + i % 6 * 200, 10 + i / 6 * 30), 20)).ToList();
        return RaylibReferenceDraw.MeasureFrame(Width, Height, textures, items, texts, FontLocator.FindTextFont(bold: false), 60, PacedFrames, ThreadClock.Milliseconds, framesPerSecond);
    }

    private static double ResidentOf(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? double.NaN : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
            return double.NaN;
        }
    }

    // The resident memory of the game's own child processes (its cloud backend), from /proc.
    private static double ChildrenResident(int pid)
    {
        try
        {
            // Each thread lists the children it started (the backend is started from a worker thread).
            var children = Directory.GetDirectories($"/proc/{pid}/task")
                .SelectMany(t => File.ReadAllText(Path.Combine(t, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries)).Distinct();
            return children.Sum(c => ResidentOf(int.Parse(c, CultureInfo.InvariantCulture)) is var r && double.IsNaN(r) ? 0 : r);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return double.NaN;
        }
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "?";
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // Milliseconds on the monotonic clock every process shares, the frame log's clock.
    private static double Now() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    // Thrown after the stage --stop-after names: the road ends there and the report covers what was played.
    private sealed class RoadEnded : Exception;

    private readonly record struct BareReplay(double Cpu, int Draws, int Quads, int Textures);

    private readonly record struct Frame(double End, double Wall, double Cpu, double LoopCpu)
    {
        /// <summary>What the frame's time went to, from the frame log; empty when the log does not say.</summary>
        public string Spent { get; init; } = string.Empty;

        /// <summary>How long the main thread waited for a core in the frame; NaN where the system does not say.</summary>
        public double Ready { get; init; } = double.NaN;

        /// <summary>The step the main thread was off the processor longest in, and how long; empty when none.</summary>
        public string SleptIn { get; init; } = string.Empty;

        public double Start => End - Wall;

        /// <summary>The wall time past the processor time and the wait for a core: the main thread asleep (a lock, the disk, the swap).</summary>
        public double Asleep => Math.Max(0, Wall - Cpu - (double.IsNaN(Ready) ? 0 : Ready));
    }

    // A press sent to the game: the stage it belongs to, and the monotonic time before xdotool was started and after it returned.
    private readonly record struct PressMark(string Stage, double Before, double After);

    private sealed class LaunchTimes(int firstFrame, double launchedAt)
    {
        public int FirstFrame { get; } = firstFrame;

        public double LaunchedAt { get; } = launchedAt;

        public double MenuAt { get; set; } = double.NaN;

        /// <summary>The start's points the frame log names, in milliseconds after the launch.</summary>
        public Dictionary<string, double> Marks { get; } = new(StringComparer.Ordinal);
    }

    // The bare window's points, in milliseconds after its launch.
    private readonly record struct BareStart(double Asked, double Open, double Shown);

    /// <summary>Star building's resident memory on its first visit (MB; <see cref="PeakAfterSeconds"/> from the press into it).</summary>
    public sealed record CastleMemory(double MapBefore, double Peak, double PeakAfterSeconds, double LatePeak, double TasksWindow, double MapAfter, int Samples);

    private sealed class Stage(string name, int firstFrame, double startedAt)
    {
        public string Name { get; } = name;

        public int FirstFrame { get; } = firstFrame;

        public double StartedAt { get; } = startedAt;

        public int LastFrame { get; set; }

        public double LaunchedAt { get; set; }

        public double Resident { get; set; }

        public double ChildResident { get; set; }

        public bool Held { get; set; }

        /// <summary>A stage of the benchmark's own (a frame recorded): its frames count in no figure.</summary>
        public bool Excluded { get; set; }

        public Dictionary<string, double> Map { get; set; } = new();

        public List<Frame> Frames(List<Frame> all) => all.Skip(FirstFrame).Take(Math.Max(0, LastFrame - FirstFrame)).ToList();
    }
}
