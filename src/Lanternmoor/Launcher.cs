using System.Diagnostics;
using System.Runtime.InteropServices;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor;

/// <summary>Creates the host the options ask for, registers the scenes and runs until the game ends.</summary>
public static class Launcher
{
    /// <summary>File name of the start-up's compilation profile in the data folder.</summary>
    public const string StartupProfileName = "startup.jitprofile";

    /// <summary>
    /// Has the runtime record which methods the start compiles, in the data folder, and on later launches compile
    /// them on another core ahead of their first call: the frames that build the application then wait far less
    /// for the compiler. A folder that cannot be written only means no profile is kept.
    /// </summary>
    public static bool RecordStartupCompilation(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            System.Runtime.ProfileOptimization.SetProfileRoot(dataFolder);
            System.Runtime.ProfileOptimization.StartProfile(StartupProfileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"[Launcher] No start-up compilation profile in {dataFolder}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Has the run's compilation profile go on under another name in the data folder, on a worker: the runtime writes
    /// the recording so far to its file and reads the named one's, so the frame that asks waits on neither.
    /// </summary>
    public static void SwitchCompilation(AppEnvironment app) =>
        app.CompileProfileSwitcher = name => Task.Run(() =>
        {
            try
            {
                System.Runtime.ProfileOptimization.StartProfile(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Info($"[Launcher] No compilation profile '{name}': {e.Message}");
            }
        });

    /// <summary>On Linux a window needs an X or Wayland display named in the environment.</summary>
    private static bool NoDisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static int Run(HostOptions options)
    {
        if (options.Extra.ContainsKey(ContentServerEntry.Option))
        {
            return ContentServerEntry.Run(options);
        }

        if (options.Extra.ContainsKey(ConfigServerEntry.Option))
        {
            return ConfigServerEntry.Run(options);
        }

        if (options.Extra.ContainsKey(BackendServerEntry.Option))
        {
            return BackendServerEntry.Run(options);
        }

        if (options.DataDir is { } named && File.Exists(Path.GetFullPath(named)))
        {
            Console.Error.WriteLine($"lanternmoor: --data-dir names a file, not a folder: {named}");
            return 2;
        }

        // Without a display the window library would end the process with a crash and no word of why.
        if (!options.Headless && NoDisplay())
        {
            Console.Error.WriteLine("lanternmoor: no display to open the window on (DISPLAY is not set); run it under one, e.g. xvfb-run -a ./run.sh, or add --headless");
            return 2;
        }

        // The log, the preferences and the constants are made while the window opens.
        var dataFolder = DataFolderOf(options);
        if (!options.Headless)
        {
            RaylibHost.ShareNativeHeaps();
        }

        // The compilation profile's playback compiles on another core from its start: for the window, once the first
        // frame is shown (started before the window, it slowed the window's opening by 20-40 ms for a returning player).
        var profileAfterFirstFrame = !options.Headless && options.Scene is null;
        var recorded = !profileAfterFirstFrame && RecordStartupCompilation(dataFolder);

        if (!options.Headless && options.Scene is null)
        {
            // The start card's title, in the first frame: its faces and glyphs are made while the window opens.
            Lanternmoor.Game.StartCard.WarmTitleAhead(options.WindowHeight);
        }

        var ahead = new StartAhead(dataFolder);
        GameHost host;
        try
        {
            host = options.Headless ? new HeadlessHost(options) : RaylibHost.Create(options, whileOpening: ahead.Start);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"lanternmoor: could not open the window ({e.Message}). Try --headless.");
            return 1;
        }

        using (host)
        {
            var world = host.World;

            // The log first, so that what the options below are refused for reaches the file too.
            var logged = ahead.TakeLog();

            // A headless run opens a level as the window does: its pictures and code made ahead, its scene built after.
            world.App.OpensLevelsAhead = true;
            Log.Info($"[Launcher] Lanternmoor {world.App.Version}, data in {world.App.PersistentDataPath}");
            host.FrameEnded += ReportFirstFrame;

            // The first frame as soon as the window is open: the start card alone (the splash's backdrop and the game's
            // name); the servers, the preferences and the scenes are made after it is shown.
            GameObject? card = null;
            if (host is RaylibHost opened && options.Scene is null)
            {
                card = Lanternmoor.Game.StartCard.Show();
                opened.ShowFirstFrame();
                StartMarks.Mark("first frame drawn");
            }

            if (profileAfterFirstFrame)
            {
                recorded = RecordStartupCompilation(dataFolder);
            }

            if (recorded)
            {
                SwitchCompilation(world.App);
            }

            ConfigServerEntry.Apply(options, world);
            using var content = ContentServerEntry.Apply(options, world);
            ApplyPurchases(options, world);
            ApplyAdsAndAnalytics(options, world);
            using var backend = BackendServerEntry.Apply(options, world);
            var prefs = ahead.TakePreferences(world);
            if (!logged || !prefs.IsPersistent)
            {
                Log.Warning($"[Launcher] {StorageNotice.Text} ({world.App.PersistentDataPath}); the game runs on, keeping this run's progress in memory.");
                StorageNotice.Show();
            }
            else
            {
                // A disk that fills up during play is said once too, on the main thread whoever wrote.
                prefs.WriteRefused += () => world.Tasks.Post(() =>
                {
                    Log.Warning($"[Launcher] {StorageNotice.Text} ({world.App.PersistentDataPath}: the disk refused a write); the game runs on.");
                    StorageNotice.Show();
                });
            }

            using var stopOnSignal = StopOnSignal(world);
            StartScenes.Register(world);
            ahead.TakeFirstPictures();
            Lanternmoor.Game.ApplicationScenes.Register(world, options.Debug, card);
            StoreScene.Register(world);
            var first = options.Scene ?? Lanternmoor.Game.ApplicationScenes.StartScene;
            if (!world.Scenes.IsRegistered(first))
            {
                Console.Error.WriteLine($"lanternmoor: there is no scene '{first}'.");
                return 2;
            }

            world.Scenes.LoadNow(first);
            StartMarks.Mark("first scene loaded");
            if (host is RaylibHost window)
            {
                window.Run();
            }
            else
            {
                RunHeadless((HeadlessHost)host, options);
            }

            Log.Info($"[Launcher] Stopped after {host.FramesRun} frames.");
        }

        Log.CloseFile();
        return 0;
    }

    /// <summary>The player's data folder the host will use: the one the options name, else the platform's.</summary>
    public static string DataFolderOf(HostOptions options)
    {
        var app = new AppEnvironment();
        if (options.DataDir is { } given)
        {
            app.PersistentDataPath = Path.GetFullPath(given);
        }

        return app.PersistentDataPath;
    }

    /// <summary>
    /// SIGTERM (a log-out, a service manager, a kill without -9) ends the game the way closing its window does:
    /// the frame loop stops, and the quit path (play time, the last saves) runs on the main thread.
    /// </summary>
    private static PosixSignalRegistration? StopOnSignal(World world)
    {
        try
        {
            return PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                Log.Info("[Launcher] Asked to stop (SIGTERM); quitting as if the window were closed.");
                world.Tasks.Post(world.App.Quit);
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static void ReportFirstFrame(GameHost host)
    {
        host.FrameEnded -= ReportFirstFrame;

        // The process's start time and the local clock take 10-20 ms the first time (the process table, the time
        // zone): read on a thread of their own, not in the main thread's start.
        var ended = Stopwatch.GetTimestamp();
        new Thread(() =>
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime - Stopwatch.GetElapsedTime(ended);
            Log.Info($"[Launcher] First frame {sinceStart.TotalMilliseconds:F0} ms after process start.");
        })
        { IsBackground = true, Name = "First frame's report" }.Start();
    }

    /// <summary>Instant purchases, granted without the store: only a debug run may ask for them.</summary>
    private static void ApplyPurchases(HostOptions options, World world)
    {
        if (!options.Extra.ContainsKey(Game.PurchaseSettings.Option))
        {
            return;
        }

        if (!options.Debug)
        {
            Log.Warning($"[Launcher] --{Game.PurchaseSettings.Option} works only with --debug; purchases go through the store.");
            return;
        }

        world.SetService(new Game.PurchaseSettings { InstantPurchases = true });
        Log.Info("[Launcher] Purchases are instant: granted at once, without the store.");
    }

    /// <summary>The advertisement service's fill mode and the analytics mirror from the options; a word or address it cannot use is warned about and left out.</summary>
    private static void ApplyAdsAndAnalytics(HostOptions options, World world)
    {
        if (options.Extra.TryGetValue(Game.AdsFillModes.Option, out var word))
        {
            if (Game.AdsFillModes.TryParse(word, out var mode))
            {
                world.SetService(new Game.AdsSettings { Mode = mode });
                Log.Info($"[Launcher] Advertisements: {mode}");
            }
            else
            {
                Log.Warning($"[Launcher] --{Game.AdsFillModes.Option} '{word}' is not fill, nofill or showfail; every load fills");
            }
        }

        if (options.Extra.TryGetValue(Game.AnalyticsMirror.Option, out var url))
        {
            try
            {
                world.SetService(new Game.AnalyticsMirrorSettings(url));
                Log.Info($"[Launcher] Analytics mirrored to {url}{(options.Debug ? string.Empty : " (only in debug runs)")}");
            }
            catch (ArgumentException e)
            {
                Log.Warning($"[Launcher] --{Game.AnalyticsMirror.Option} ignored: {e.Message}");
            }
        }
    }

    private static void RunHeadless(HeadlessHost host, HostOptions options)
    {
        if (options.ScreenshotPath is not null)
        {
            Log.Warning("[Launcher] --screenshot needs a window; headless runs record draw calls only.");
        }

        // Without a frame limit a headless run would never end on its own: default to ten seconds of game time.
        var frames = options.Frames > 0 ? options.Frames : 300;
        for (var i = 0; i < frames && !host.World.App.QuitRequested; i++)
        {
            host.StepFrame();
        }

        foreach (var text in host.VisibleTexts)
        {
            Console.WriteLine($"[screen] {text}");
        }
    }
}
