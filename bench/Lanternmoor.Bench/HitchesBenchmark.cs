using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.RaylibBackend;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// What a player feels, in the window host: the game from process start through the splash, the main menu,
/// Play, the map, several levels (entered from the map, won, left for the map through the results window's OK, tapped
/// as its locks allow, the way a player leaves), with the longest frame and the
/// resident memory of each stage, and main-thread processor time a frame on the menu, the map and in a level.
/// Each press (Play, the story's button, a level, its win, the way back) runs inside the stage's first frame, as a
/// player's press does, so what it does at once counts in that frame.
/// Each of those three frames is recorded and drawn again by a bare Raylib process (the same pictures and glyph
/// quads), and a bare process times its first frame, for the ratios. The game's and the bare program's frames are
/// compared in rounds that take turns (game, bare, bare, game, game, ...: five by default, <c>--rounds N</c>), each
/// round's sides the median of their frames, and the ratio given is the median of the rounds' ratios: one run of each
/// side apart in time moved either by a third under a shared machine's load. Needs a display (run it under xvfb-run).
/// <c>hitches [LEVELS] [--burst FOLDER] [--shots FOLDER] [--trace] [--first-launch] [--memory] [--allocations] [--jit] [--hold FRAMES] [--rounds N]</c>: three levels by default; it keeps the start-up's
/// compilation profile between runs as the game keeps it in its data folder (one for each build: the runtime plays a
/// profile back only for the assemblies that recorded it), so its figures are a later launch's
/// (<c>--first-launch</c> drops the profile first); with a folder, a screenshot every 100 ms
/// of the splash and of the first level's loading screen goes there (with <c>--shots</c>, a screenshot of each held
/// screen at the end of its frames, for comparing what two builds draw); with <c>--trace</c> every frame over the goal and
/// every picture painted on demand instead of ahead is printed as it happens (with the wall time of each of its steps and how
/// often the main thread waited or was preempted), and where each press's frame goes; with <c>--memory</c> where the resident
/// memory goes is printed after each held screen; with <c>--allocations</c> what each stage allocated, by type; with
/// <c>--jit</c> what the runtime compiled up to the first frame and while each screen was held, by the code it made and by thread (with the
/// hold's times on the monotonic clock, for picking it out of a profiler's recording); <c>--hold</c> holds each screen
/// for that many frames instead of 120 (the bare program still draws 120 after its 60 warm-up frames). Each held
/// screen's note gives the methods compiled on any thread while it was held and the processor time a frame in the
/// hold's first and second half: a screen whose code is still being promoted to optimised code runs slower in the first.
/// Both first frames, the game's and the bare window's, are timed when they were shown (their swap returned): what the
/// game's first frame does after its swap (its end-of-frame routines) is not a wait for the first picture.
/// </summary>
public sealed class HitchesBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int DefaultHoldFrames = 120;
    private const int BareRuns = 3;
    private const int DefaultRounds = 5;
    private const double StageSeconds = 40;
    private const double GoalMilliseconds = 50;
    private const double HeavyStartFrameMilliseconds = 12;

    private readonly List<Stage> m_stages = new();
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private RaylibHost? m_host;
    private string? m_burstFolder;
    private string? m_shotsFolder;
    private Stage? m_burstStage;
    private double m_lastShot;
    private int m_shots;
    private double m_lastStep;
    private string? m_folder;
    private bool m_trace;
    private bool m_firstLaunch;
    private bool m_memory;
    private AllocationTally? m_allocations;
    private CompilationTally? m_compilations;
    private string m_launch = string.Empty;
    private int m_holdFrames = DefaultHoldFrames;
    private int m_rounds = DefaultRounds;

    // When each step of the start up to the first frame ended (with --trace, printed after it as times since process start).
    private readonly List<(string Step, long At)> m_startSteps = new();

    public string Name => "hitches";

    public string Description => "longest frame and memory of each stage from start through three levels, against bare Raylib (needs a display)";

    public void Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && args[0] == "--bare-window")
        {
            RaylibReferenceDraw.DrawBlankFrame(Width, Height, HostOptions.DefaultMultisampling >= 2, out _);
            Console.WriteLine(FormattableString.Invariant($"first-frame {SinceProcessStart():F1}"));
            RaylibReferenceDraw.CloseWindow();
            return;
        }

        if (args.Count > 1 && args[0] == "--bare")
        {
            var (cpu, wall) = RaylibReferenceDraw.Replay(RecordedFrame.Load(args[1]), HostOptions.DefaultMultisampling >= 2, 60, DefaultHoldFrames, ThreadClock.Milliseconds);
            Console.WriteLine(FormattableString.Invariant($"frame {cpu:F3} {wall:F3} {ResidentMegabytes():F1}"));
            if (args.Contains("--memory"))
            {
                var frame = RecordedFrame.Load(args[1]);
                Console.WriteLine(MemoryBreakdown.Describe(frame.Textures.Sum(t => (long)t.Width * t.Height * 4), frame.Textures.Count));
            }

            return;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no display (run it under xvfb-run)");
            return;
        }

        var levels = args.Count > 0 && int.TryParse(args[0], out var n) ? n : 3;
        var burst = args.SkipWhile(a => a != "--burst").Skip(1).FirstOrDefault();
        m_shotsFolder = args.SkipWhile(a => a != "--shots").Skip(1).FirstOrDefault();
        m_trace = args.Contains("--trace");
        m_firstLaunch = args.Contains("--first-launch");
        m_memory = args.Contains("--memory");
        if (args.SkipWhile(a => a != "--hold").Skip(1).FirstOrDefault() is { } hold && int.TryParse(hold, out var holdFrames) && holdFrames > 1)
        {
            m_holdFrames = holdFrames;
        }
        if (args.SkipWhile(a => a != "--rounds").Skip(1).FirstOrDefault() is { } roundsArg && int.TryParse(roundsArg, out var rounds) && rounds > 0)
        {
            m_rounds = rounds;
        }

        m_allocations = args.Contains("--allocations") ? new AllocationTally(AllocationTally.CurrentThreadId()) : null;
        m_compilations = args.Contains("--jit") ? new CompilationTally(AllocationTally.CurrentThreadId()) : null;
        if (burst is not null)
        {
            Directory.CreateDirectory(burst);
            m_burstFolder = burst;
        }

        StartStep("the runtime's and the benchmarks' start");
        var folder = Directory.CreateTempSubdirectory("lanternmoor-bench-hitches-").FullName;
        try
        {
            var frames = Play(folder, levels);
            Report(frames);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void StartStep(string step) => m_startSteps.Add((step, Stopwatch.GetTimestamp()));

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    private (double Cpu, double Wall, double Resident) RunBare(string argument, string? file = null, bool describe = false)
    {
        var arguments = new List<string> { ChildRun.Bench, "hitches", argument };
        if (file is not null)
        {
            arguments.Add(file);
            if (describe)
            {
                arguments.Add("--memory");
            }
        }

        var (output, _) = ChildRun.Of(arguments);
        if (describe && file is not null)
        {
            Console.WriteLine($"  bare {Path.GetFileNameWithoutExtension(file)}:");
            foreach (var detail in output.Split('\n').Where(l => l.StartsWith("    ", StringComparison.Ordinal)))
            {
                Console.WriteLine(detail);
            }
        }

        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("frame ", StringComparison.Ordinal) || l.StartsWith("first-frame ", StringComparison.Ordinal));
        if (line is null)
        {
            return (double.NaN, double.NaN, double.NaN);
        }

        var parts = line.Split(' ');
        var first = double.Parse(parts[1], CultureInfo.InvariantCulture);
        return (first, parts.Length > 2 ? double.Parse(parts[2], CultureInfo.InvariantCulture) : first, parts.Length > 3 ? double.Parse(parts[3], CultureInfo.InvariantCulture) : double.NaN);
    }

    private Dictionary<string, Recording> Play(string folder, int levels)
    {
        var recorded = new Dictionary<string, Recording>();
        m_folder = folder;
        var echo = (Log.EchoToConsole, Log.EchoInfoToConsole);
        Log.EchoToConsole = false;
        try
        {
            // As the game does, with its profile kept between runs like a data folder: a later launch's figures,
            // unless --first-launch starts without one. Each build keeps its own: the runtime plays a profile back only
            // for the very assemblies that recorded it, so two builds run in turns would each start from the other's
            // profile and compile the whole start on the main thread as on a first launch.
            var profile = Path.Combine(Path.GetTempPath(), "lanternmoor-bench-hitches-profile", BuildKey.Of(typeof(HitchesBenchmark), typeof(Launcher), typeof(ApplicationScenes), typeof(World), typeof(RaylibHost)));
            if (m_firstLaunch && Directory.Exists(profile))
            {
                Directory.Delete(profile, recursive: true);
            }

            m_launch = File.Exists(Path.Combine(profile, Launcher.StartupProfileName)) ? "a later launch (start-up compilation profile kept)" : "a first launch (no start-up compilation profile yet)";
            Launcher.RecordStartupCompilation(profile);
            StartStep("the compilation profile started");
            // The game's start: the preferences and the constants are made while the window opens (no log file here).
            var ahead = new StartAhead(folder, logs: false);
            using var host = RaylibHost.Create(new HostOptions { DataDir = folder, WindowWidth = Width, WindowHeight = Height }, "Hitches", vsync: false, whileOpening: ahead.Start);
            m_host = host;
            var world = host.World;
            StartStep("the window open");
            ahead.TakePreferences(world);
            StartStep("the preferences taken");
            StartScenes.Register(world);
            ahead.TakeFirstPictures();
            ApplicationScenes.Register(world);
            StartStep("the scenes registered");
            if (m_trace)
            {
                // Every picture painted on demand rather than ahead, with the stage it held up.
                PictureLibrary.ReportLatePaints = true;
                Log.MessageReceived += (m, _, _) =>
                {
                    if (m.Contains("[PictureLibrary]", StringComparison.Ordinal))
                    {
                        Console.WriteLine($"  late paint in {m_stages.LastOrDefault()?.Name}: {m}");
                    }
                    else if (m.Contains("[Heap]", StringComparison.Ordinal))
                    {
                        Console.WriteLine($"  in {m_stages.LastOrDefault()?.Name}: {m}");
                    }
                };
            }
            world.Scenes.LoadNow(ApplicationScenes.StartScene);
            StartStep("the start scene loaded");
            m_lastStep = m_clock.Elapsed.TotalMilliseconds;
            var first = Begin("first frame");
            Step(first);
            // Read once: the first reading of the process's start time costs milliseconds of its own, which a second
            // reading would count into the frame (the bare window reads it once too). The figure is when the frame was
            // shown, as the bare window's is read right after its swap: what the frame's end does after its swap (its
            // end-of-frame routines) is not a wait for the first picture.
            var now = Stopwatch.GetTimestamp();
            first.FirstFrameMilliseconds = SinceProcessStart() - Stopwatch.GetElapsedTime(host.FirstFrameShownAt, now).TotalMilliseconds;
            now = host.FirstFrameShownAt;
            first.Note = FormattableString.Invariant($"{first.FirstFrameMilliseconds:F0} ms after process start");
            End(first);
            if (m_compilations is not null)
            {
                // What the start compiled up to its first frame, the benchmark's own start included.
                Thread.Sleep(200);
                Console.WriteLine("  compiled up to the first frame:");
                Console.WriteLine(m_compilations.Take(names: 400));
            }

            if (m_trace)
            {
                foreach (var (step, at) in m_startSteps)
                {
                    Console.WriteLine(FormattableString.Invariant($"  start: {step} {first.FirstFrameMilliseconds - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds:F0} ms after process start"));
                }
            }

            StepUntil("splash to main menu", () => world.FindObjectOfType<MainMenu>() is { AreButtonsVisible: true }, burst: true);
            // Read at once, before the reports below compile code of their own on this thread.
            var splashCompiling = m_stages[^1].MainThreadCompiling();
            if (m_compilations is not null)
            {
                // What the application's build compiled while the splash played.
                Thread.Sleep(200);
                Console.WriteLine("  compiled in the splash:");
                Console.WriteLine(m_compilations.Take(names: 400));
            }

            if (world.FindObjectOfType<ApplicationContainer>() is { StartUp: var startUp })
            {
                var longest = startUp.Ran.MaxBy(r => r.Took);
                // The build's frames by the main thread's own time, apart from the waits the machine's load adds.
                var cpu = m_stages[^1].Cpu;
                m_stages[^1].Note = FormattableString.Invariant($"the application built in {startUp.Ran.Count} steps, the longest {longest.Took.TotalMilliseconds:F0} ms ({longest.Name}); main-thread cpu of a frame at most {cpu.Max():F0} ms, {cpu.Count(c => c > 16)} frames over 16 ms; {splashCompiling}");
                if (m_trace)
                {
                    foreach (var (step, took) in startUp.Ran.Where(r => r.Took.TotalMilliseconds > 10))
                    {
                        Console.WriteLine(FormattableString.Invariant($"  start-up step '{step}': {took.TotalMilliseconds:F0} ms"));
                    }
                }
            }

            Hold("main menu", recorded);

            // A new player's Play opens the first chapter's story; its button leads on to the map.
            StepUntil("Play to the story", () => IsStoryReady(world) || IsMapShown(world), press: () => world.FindObjectOfType<MainMenu>()!.OnPlayButtonClick());
            if (world.FindObjectOfType<ScreenHistory>() is { IsShowingPages: true } story)
            {
                StepUntil("story to the map", () => IsMapShown(world), press: story.OnOkButtonClick);
            }

            Hold("map", recorded);

            var app = world.FindObjectOfType<ApplicationContainer>()!;
            for (var level = 1; level <= levels; level++)
            {
                var number = app.m_dataBaseHolder.m_levelDataController.GetLevelCountComplete();
                var model = app.m_dataBaseHolder.m_levelDataController.GetLevelModel(number)!;
                model.LevelNumber = number;

                // A player closes what the map opened (a season's offer) before pressing the level.
                StepUntil($"level {level} entry (level {number + 1}, {model.Type})", () => IsLevelPlayable(world), burst: level == 1, press: () =>
                {
                    app.m_eventHolder.OnCloseAllWindows();
                    app.m_eventHolder.OnLevelLoad(number, model, new List<NonConsumableLevelBoostType>(), false);
                });
                if (m_trace && world.FindObjectsOfType<SceneContext>().FirstOrDefault(c => c.GameObject.Scene?.Name == ApplicationControllerScenes.CoreGame) is { StagedStart: { } levelStart })
                {
                    foreach (var (step, took) in levelStart.Ran.Where(r => r.Took.TotalMilliseconds > 10))
                    {
                        Console.WriteLine(FormattableString.Invariant($"  level build step '{step}': {took.TotalMilliseconds:F0} ms"));
                    }
                }

                Hold($"level {level}", recorded, record: level == 1);
                StepFor($"level {level} won", 2.5, press: () => app.m_eventHolder.OnWinNewLevelCommand(1000));
                StepUntil($"level {level} back to the map", () => IsMapShown(world) || TapResultsOk(app));
            }

            // The levels are entered by the level request the map's button sends, past the map's first lesson, whose
            // bubble a player taps through first: it stays over the held screens here.
            Hold("map after the levels", recorded, record: false);
            m_stages[^1].Note += "; the levels were entered past the map's first lesson, whose bubble stays up";
        }
        finally
        {
            (Log.EchoToConsole, Log.EchoInfoToConsole) = echo;
            m_host = null;
        }

        return recorded;
    }

    private static bool IsMapShown(World world) =>
        world.Scenes.IsLoaded(ApplicationControllerScenes.Map)
        && !world.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame)
        && world.FindObjectOfType<ApplicationContainer>() is { UIController: var ui }
        && ApplicationController.LiveLoadingScreen(ui) is null;

    // The player's way back after a win: the results window's OK, which skips the count, then the ranking, then
    // leaves for the map; a tap while the window's locks hold does nothing, as on the screen. Never done by itself.
    private static bool TapResultsOk(ApplicationContainer app)
    {
        if (app.UIController.LevelComplete?.Mediator is { IsOkButtonInteractable: true } results)
        {
            results.OnOkButtonClick();
        }

        return false;
    }

    private static bool IsStoryReady(World world) =>
        world.FindObjectOfType<ScreenHistory>() is { IsShowingPages: true, m_buttonOk: { } ok } && ok.IsInteractable() && ok.GameObject.ActiveInHierarchy;

    private static bool IsLevelPlayable(World world) =>
        world.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame)
        && world.FindObjectOfType<LevelSceneView>() is { IsLevelStarted: true };

    private Stage Begin(string name)
    {
        var stage = new Stage(name)
        {
            MainThreadCompiledAtStart = JitInfo.GetCompiledMethodCount(currentThread: true),
            MainThreadCompilingAtStart = JitInfo.GetCompilationTime(currentThread: true),
        };
        m_stages.Add(stage);
        return stage;
    }

    private void End(Stage stage)
    {
        stage.ResidentMegabytes = ResidentMegabytes();
        stage.ManagedMegabytes = GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0);
        if (m_allocations is not null)
        {
            Console.WriteLine(FormattableString.Invariant($"  allocated in {stage.Name}, by type (MB):"));
            Console.WriteLine(m_allocations.Take());
        }
    }

    private void Step(Stage stage)
    {
        var now = m_clock.Elapsed.TotalMilliseconds;
        var dt = (float)Math.Min((now - m_lastStep) / 1000.0, 0.25);
        var jit = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        var jitted = JitInfo.GetCompiledMethodCount(currentThread: true);
        var collections = GC.CollectionCount(2);
        var young = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var allocated = GC.GetTotalAllocatedBytes();

        // Outside a press's or a hold's own tally, a traced frame's steps are timed on the wall clock, to tell a long
        // frame's waits (the renderer, a lock) apart from its work.
        var wallSections = m_trace && FrameSections.Clock is null;
        if (wallSections)
        {
            FrameSections.Clock = () => m_clock.Elapsed.TotalMilliseconds;
            FrameSections.Take();
        }

        var switches = m_trace ? ThreadClock.Switches() : default;
        var startUp = m_trace && ReferenceEquals(stage, m_burstStage) && StartUpOf(m_host!.World) is { IsFinished: false } building ? building : null;
        var stepsBefore = startUp?.Ran.Count ?? 0;

        // The frame's own processor time: the benchmark's readings stay outside it.
        var cpu = ThreadClock.Milliseconds();
        var startedAt = Stopwatch.GetTimestamp();
        m_host!.Step(dt);
        var frameCpu = ThreadClock.Milliseconds() - cpu;
        var after = m_clock.Elapsed.TotalMilliseconds;
        stage.Add(after - now, frameCpu);
        var sections = wallSections ? FrameSections.Take() : [];
        if (wallSections)
        {
            FrameSections.Clock = null;
        }

        if (m_trace && after - now > GoalMilliseconds)
        {
            var (waited, preempted) = ThreadClock.Switches();
            Console.WriteLine(FormattableString.Invariant($"  long frame in {stage.Name}, its frame {stage.Wall.Count}: {after - now:F0} ms, main-thread cpu {frameCpu:F0} ms, of which compiling {JitInfo.GetCompiledMethodCount(currentThread: true) - jitted} methods {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds - jit:F0} ms{(GC.CollectionCount(2) > collections ? ", a full collection" : string.Empty)}; {GC.CollectionCount(0) - young} collections in all, paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms, {(GC.GetTotalAllocatedBytes() - allocated) / 1048576.0:F1} MB allocated; the main thread waited {waited - switches.Waited} times and was preempted {preempted - switches.Preempted} times; {startedAt / (double)Stopwatch.Frequency:F3}-{Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency:F3} s on the monotonic clock"));
            if (sections.Count > 0)
            {
                Console.WriteLine("    wall time by step (ms): " + string.Join(", ", sections.Where(t => t.Total >= 0.5).Select(t => FormattableString.Invariant($"{t.Step} {t.Total:F1}"))));
            }
        }

        if (startUp is not null && (frameCpu > HeavyStartFrameMilliseconds || after - now > GoalMilliseconds || ShowsSplash(startUp, stepsBefore)))
        {
            // A frame of the application's build that used much of the main thread, or ran long, or the one that first
            // shows the splash (its first drawing of the splash's pictures): which steps it ran.
            var ran = startUp.Ran.Skip(stepsBefore).Select(r => FormattableString.Invariant($"'{r.Name}' {r.Took.TotalMilliseconds:F1}"));
            Console.WriteLine(FormattableString.Invariant($"  heavy start frame in {stage.Name}, its frame {stage.Wall.Count} ({stage.Wall.Sum() / 1000:F2} s into it): {after - now:F0} ms, main-thread cpu {frameCpu:F1} ms; steps (wall ms): {string.Join(", ", ran)}"));
            if (after - now <= GoalMilliseconds && sections.Count > 0)
            {
                Console.WriteLine("    wall time by step (ms): " + string.Join(", ", sections.Where(t => t.Total >= 0.5).Select(t => FormattableString.Invariant($"{t.Step} {t.Total:F1}"))));
            }
        }

        if (m_burstFolder is not null && ReferenceEquals(stage, m_burstStage) && after - m_lastShot >= 100)
        {
            // One shot every 100 ms of the splash and the first level's loading: the bar must move in each.
            m_lastShot = after;
            RaylibHost.SaveScreenshot(Path.Combine(m_burstFolder, $"shot-{++m_shots:D3}.png"));
        }

        m_lastStep = now;
    }

    // A press the player makes lands inside a frame, as the input step delivers it: posted to the main loop, it
    // runs in the stage's first frame, so whatever it does at once counts in that frame.
    private void Press(Stage stage, Action? press)
    {
        if (press is not null)
        {
            m_host!.World.Tasks.Post(press);
            if (m_trace)
            {
                FrameSections.Clock = ThreadClock.Milliseconds;
                FrameSections.Take();
            }

            Step(stage);
            if (m_trace)
            {
                // Where the press's frame goes, step by step.
                FrameSections.Clock = null;
                Console.WriteLine($"  {stage.Name}, the press's frame, main-thread cpu by step (ms): " + string.Join(", ", FrameSections.Take().Select(t => FormattableString.Invariant($"{t.Step} {t.Total:F1}"))));
            }
        }
    }

    private static bool ShowsSplash(StagedStart start, int stepsBefore) => start.Ran.Skip(stepsBefore).Any(r => r.Name == "show the splash");

    // The spread start of scene "main", from its first step (its context holds it before the application container does).
    private static StagedStart? StartUpOf(World world) =>
        world.FindObjectsOfType<SceneContext>(includeInactive: true).Select(c => c.StagedStart).FirstOrDefault(s => s is { IsImmediate: false });

    private void StepUntil(string name, Func<bool> done, bool burst = false, Action? press = null)
    {
        var stage = Begin(name);
        m_burstStage = burst ? stage : null;
        var start = m_clock.Elapsed.TotalSeconds;
        Press(stage, press);
        while (!done())
        {
            if (m_clock.Elapsed.TotalSeconds - start > StageSeconds)
            {
                stage.Note = "did not finish in time";
                break;
            }

            Step(stage);
        }

        // A press's stage runs code the start did not, which neither the profile nor the ahead-of-time images may
        // cover: what its main thread compiled shows that.
        if (stage.Note.Length == 0)
        {
            stage.Note = stage.MainThreadCompiling();
        }

        End(stage);
    }

    private void StepFor(string name, double seconds, Action? press = null)
    {
        var stage = Begin(name);
        var start = m_clock.Elapsed.TotalSeconds;
        Press(stage, press);
        while (m_clock.Elapsed.TotalSeconds - start < seconds)
        {
            Step(stage);
        }

        End(stage);
    }

    private void Hold(string name, Dictionary<string, Recording> recorded, bool record = true)
    {
        var stage = Begin(name);
        stage.IsHold = true;
        var faults = ThreadClock.MinorFaults();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: false);
        m_compilations?.Take();
        var heldFrom = Stopwatch.GetTimestamp();
        if (m_trace)
        {
            FrameSections.Clock = ThreadClock.Milliseconds;
            FrameSections.Take();
            FrameSections.TakeUpdates();
        }

        for (var i = 0; i < m_holdFrames; i++)
        {
            Step(stage);
        }

        // Methods the runtime compiled on any thread while the screen was held (mostly its hot methods promoted to
        // optimised code), and the frame's processor time in the hold's first and second half: a screen whose code
        // is still being promoted runs slower in the first.
        var half = stage.Cpu.Count / 2;
        stage.Note = FormattableString.Invariant($"{JitInfo.GetCompiledMethodCount(currentThread: false) - compiled} methods compiled while held; cpu/frame {Figures.Median(stage.Cpu.Take(half).ToList()):F2} ms in the first half, {Figures.Median(stage.Cpu.Skip(half).ToList()):F2} in the second");

        if (m_trace)
        {
            // Where a held frame's main-thread processor time goes, step by step.
            FrameSections.Clock = null;
            var sections = FrameSections.Take();
            var updates = FrameSections.TakeUpdates();
            Console.WriteLine($"  {name}, main-thread cpu a frame by step (ms): " + string.Join(", ", sections.Select(t => FormattableString.Invariant($"{t.Step} {t.Total / m_holdFrames:F3}")))
                + FormattableString.Invariant($"; page faults a frame {(ThreadClock.MinorFaults() - faults) / (double)m_holdFrames:F1}; tweens alive {Lanternmoor.Engine.Tweening.TweenManager.For(m_host!.World).ActiveCount}"));
            Console.WriteLine(FormattableString.Invariant($"  {name}, updates a frame by component type (ms, updates a frame): ")
                + string.Join(", ", updates.Take(20).Select(u => FormattableString.Invariant($"{u.Type} {u.Total / m_holdFrames:F3} ({u.Calls / (double)m_holdFrames:F0})"))));
        }

        if (m_compilations is not null)
        {
            // Give the listener's thread a moment to pass on what was compiled in the last frames.
            Thread.Sleep(200);
            // The monotonic clock's seconds, for picking the hold out of a profiler's recording of the run.
            Console.WriteLine(FormattableString.Invariant($"  compiled while {name} was held ({heldFrom / (double)Stopwatch.Frequency:F3}-{Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency:F3} s on the monotonic clock):"));
            Console.WriteLine(m_compilations.Take());
        }

        // Memory is read before the recorded frame, whose copies of the pictures are the benchmark's, not the game's.
        End(stage);
        if (m_shotsFolder is not null)
        {
            RaylibHost.SaveScreenshot(Path.Combine(m_shotsFolder, name.Replace(' ', '_') + ".png"));
        }

        if (m_memory)
        {
            var (count, bytes) = m_host!.Textures;
            Console.WriteLine(FormattableString.Invariant($"  {name}: resident {stage.ResidentMegabytes:F0} MB"));
            Console.WriteLine(MemoryBreakdown.Describe(bytes, count));
            Console.WriteLine("    largest (last drawn, seconds ago): " + string.Join(", ", m_host.HeldTextures.Take(24).Select(t => FormattableString.Invariant($"{t.Name} {t.Width}x{t.Height} {t.Idle.TotalSeconds:F1}"))));
            var parked = m_host.ParkedTextures;
            Console.WriteLine(FormattableString.Invariant($"    parked while not drawn: {parked.Count} textures, {parked.Bytes / 1048576.0:F1} MB packed into {parked.PackedBytes / 1048576.0:F1} MB"));
        }

        if (!record)
        {
            return;
        }

        // The recorded frame copies every picture it draws back from the GPU: the benchmark's work, kept out of the stage
        // and out of the stages after it (it goes to the file as it is drawn, outside the managed heap).
        var path = Path.Combine(m_folder!, name.Replace(' ', '_') + ".frame");
        m_host!.RecordNextFrame(path);
        Step(new Stage(name + ", recorded frame"));
        if (m_host.TakeRecordedFrame() is { } frame)
        {
            recorded[name] = new Recording(path, frame.Draws, frame.Quads, frame.Textures, Compare(name, stage, path));
        }
    }

    // The game's held frames and the bare program's replay of them, in rounds that take turns: game, bare, bare, game,
    // game, bare, ... (the hold above is the first round's game side). Each round pairs a game block with the bare run
    // beside it in time, and the turns cancel a load that rises or falls through the rounds, so that neither side is
    // always measured first. Both sides are the median of their frames; the game blocks hold the same screen on.
    private List<Round> Compare(string name, Stage held, string path)
    {
        var rounds = new List<Round>();
        for (var i = 0; i < m_rounds; i++)
        {
            var gameFirst = i % 2 == 0;
            var game = i == 0 ? held : null;
            if (game is null && gameFirst)
            {
                game = HoldBlock(name, i);
            }

            var (cpu, wall, resident) = RunBare("--bare", path, describe: m_memory && i == 0);
            // The pause for the bare run is the benchmark's, not a long frame of the game's.
            m_lastStep = m_clock.Elapsed.TotalMilliseconds;
            game ??= HoldBlock(name, i);
            rounds.Add(new Round(Figures.Median(game.Cpu), Figures.Median(game.Wall), cpu, wall, resident));
        }

        return rounds;
    }

    private Stage HoldBlock(string name, int round)
    {
        var block = new Stage(FormattableString.Invariant($"{name}, round {round + 1}"));
        for (var f = 0; f < m_holdFrames; f++)
        {
            Step(block);
        }

        return block;
    }

    private void Report(Dictionary<string, Recording> recorded)
    {
        Console.WriteLine($"window {Width}x{Height}, multisampling {HostOptions.DefaultMultisampling}, {Environment.ProcessorCount} cores, {m_launch}");
        Console.WriteLine("stage                                   frames  longest ms  median ms  cpu/frame ms  resident MB  managed MB");
        var afterFirst = 0.0;
        foreach (var s in m_stages)
        {
            Console.WriteLine(FormattableString.Invariant($"{s.Name,-40}{s.Wall.Count,6}  {s.Wall.DefaultIfEmpty(0).Max(),10:F1}  {Figures.Median(s.Wall),9:F1}  {(s.IsHold ? Figures.Median(s.Cpu).ToString("F2", CultureInfo.InvariantCulture) : "-"),12}  {s.ResidentMegabytes,11:F0}  {s.ManagedMegabytes,10:F0}  {s.Note}"));
            if (s.Name != "first frame")
            {
                afterFirst = Math.Max(afterFirst, s.Wall.DefaultIfEmpty(0).Max());
            }
        }

        var bareFirst = new List<double>();
        for (var i = 0; i < BareRuns; i++)
        {
            bareFirst.Add(RunBare("--bare-window").Cpu);
        }

        var levels = m_stages.Where(s => s.IsHold && s.Name.StartsWith("level", StringComparison.Ordinal)).Select(s => s.ResidentMegabytes).ToList();
        var firstFrame = m_stages[0].FirstFrameMilliseconds;
        Console.WriteLine();
        Console.WriteLine(FormattableString.Invariant($"longest frame after the first: {afterFirst:F1} ms (goal: at most 50 ms)"));
        Console.WriteLine(FormattableString.Invariant($"first frame: {firstFrame:F0} ms after process start; bare Raylib window {Figures.Median(bareFirst):F0} ms (median of {BareRuns}); ratio {firstFrame / Figures.Median(bareFirst):F2} (goal: at most 1.5)"));
        if (levels.Count > 0)
        {
            Console.WriteLine(FormattableString.Invariant($"resident memory in the levels: {string.Join(", ", levels.Select(l => l.ToString("F0", CultureInfo.InvariantCulture)))} MB (goal: under 250 MB and flat)"));
        }

        foreach (var (name, frame) in recorded)
        {
            var stage = m_stages.First(s => s.Name == name);
            var rounds = frame.Rounds;
            var cpuRatio = Figures.Median(rounds.Select(r => r.GameCpu / r.BareCpu).ToList());
            var wallRatio = Figures.Median(rounds.Select(r => r.GameWall / r.BareWall).ToList());
            Console.WriteLine(FormattableString.Invariant(
                $"{name}: {frame.Draws} draws ({frame.Quads} quads), {frame.Textures} textures; main-thread cpu a frame {Figures.Median(rounds.Select(r => r.GameCpu).ToList()):F2} ms, bare {Figures.Median(rounds.Select(r => r.BareCpu).ToList()):F2} ms, ratio {cpuRatio:F2}; wall {Figures.Median(rounds.Select(r => r.GameWall).ToList()):F2} ms, bare {Figures.Median(rounds.Select(r => r.BareWall).ToList()):F2} ms, ratio {wallRatio:F2}; resident {stage.ResidentMegabytes:F0} MB, bare {Figures.Median(rounds.Select(r => r.BareResident).ToList()):F0} MB"));
            Console.WriteLine(FormattableString.Invariant(
                $"  {rounds.Count} rounds, game/bare cpu ms (ratio): {string.Join(", ", rounds.Select(r => FormattableString.Invariant($"{r.GameCpu:F2}/{r.BareCpu:F2} ({r.GameCpu / r.BareCpu:F2})")))}; the ratio above is the rounds' median"));
        }
    }

    private sealed record Recording(string Path, int Draws, int Quads, int Textures, List<Round> Rounds);

    // One round of the comparison: the game's held frames and the bare program's run beside them (medians a frame).
    private sealed record Round(double GameCpu, double GameWall, double BareCpu, double BareWall, double BareResident);

    private sealed class Stage(string name)
    {
        public string Name { get; } = name;

        public List<double> Wall { get; } = new();

        public List<double> Cpu { get; } = new();

        public bool IsHold { get; set; }

        public double ResidentMegabytes { get; set; }

        public double ManagedMegabytes { get; set; }

        public double FirstFrameMilliseconds { get; set; }

        public string Note { get; set; } = string.Empty;

        // The main thread's compiler count and time when the stage began.
        public long MainThreadCompiledAtStart { get; init; }

        public TimeSpan MainThreadCompilingAtStart { get; init; }

        /// <summary>The methods the main thread compiled since the stage began, and the time it spent on them.</summary>
        public string MainThreadCompiling() => FormattableString.Invariant(
            $"{JitInfo.GetCompiledMethodCount(currentThread: true) - MainThreadCompiledAtStart} methods compiled on the main thread in {(JitInfo.GetCompilationTime(currentThread: true) - MainThreadCompilingAtStart).TotalMilliseconds:F0} ms");

        public void Add(double wall, double cpu)
        {
            Wall.Add(wall);
            Cpu.Add(cpu);
        }
    }
}
