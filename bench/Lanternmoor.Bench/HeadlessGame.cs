using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Game;
using Lanternmoor.Tests.Support;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>The real game started headless (its pictures, its configuration) on a data folder of its own, for the benchmarks that time it running.</summary>
internal static class HeadlessGame
{
    /// <summary>
    /// Starts the game from its start scene and, once the application controller is up, runs <paramref name="measure"/>
    /// with the host and the application's container; the data folder goes after. The game's start-up decides the
    /// console echo of info lines; the measure runs with it off, so the pictures' lines do not bury the figures.
    /// </summary>
    public static void Run(string name, Action<HeadlessHost, DiContainer> measure)
    {
        var dataDir = TempFolders.Create($"lanternmoor-bench-{name}-");
        var echo = Log.EchoInfoToConsole;
        try
        {
            using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = dataDir });
            var world = host.World;
            ApplicationScenes.Register(world);
            world.Scenes.LoadNow(ApplicationScenes.StartScene);
            if (!host.StepUntil(() => world.FindObjectOfType<ApplicationContainer>()?.ApplicationController is not null, 600))
            {
                Console.WriteLine("the game did not start");
                return;
            }

            Log.EchoInfoToConsole = false;
            measure(host, world.FindObjectOfType<SceneContext>()!.Container!);
        }
        finally
        {
            Log.EchoInfoToConsole = echo;
            TempFolders.TryDelete(dataDir);
        }
    }
}
