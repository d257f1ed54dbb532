using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor;

/// <summary>Creates the host the options ask for, registers the scenes and runs until the game ends.</summary>
public static class Launcher
{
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

        GameHost host;
        try
        {
            host = options.Headless ? new HeadlessHost(options) : RaylibHost.Create(options);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"lanternmoor: could not open the window ({e.Message}). Try --headless.");
            return 1;
        }

        using (host)
        {
            var world = host.World;
            ConfigServerEntry.Apply(options, world);
            ContentServerEntry.Apply(options, world);
            Log.OpenFile(Path.Combine(world.App.PersistentDataPath, "logs", "lanternmoor.log"));
            Log.Info($"[Launcher] Lanternmoor {world.App.Version}, data in {world.App.PersistentDataPath}");
            PlayerPrefs.Open(world, Path.Combine(world.App.PersistentDataPath, "prefs.db"));
            host.FrameEnded += ReportFirstFrame;
            StartScenes.Register(world);
            Lanternmoor.Game.ApplicationScenes.Register(world, options.Debug);
            var first = options.Scene ?? Lanternmoor.Game.ApplicationScenes.StartScene;
            if (!world.Scenes.IsRegistered(first))
            {
                Console.Error.WriteLine($"lanternmoor: there is no scene '{first}'.");
                return 2;
            }

            world.Scenes.LoadNow(first);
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

    private static void ReportFirstFrame(GameHost host)
    {
        host.FrameEnded -= ReportFirstFrame;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"[Launcher] First frame {sinceStart.TotalMilliseconds:F0} ms after process start.");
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
