using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Game;
using Console = System.Console;

namespace Lanternmoor.GameStateChild;

/// <summary>
/// The game started headless on a data folder with a local store that approves the next purchase; it buys a
/// crystal pack and stops for good at one moment of the grant, to be killed there: "grant" inside the stored
/// transaction of the grant, before it commits (the store holds the approved purchase, unconfirmed); "granted"
/// right after that transaction committed, before the store is told. It then prints "stopped crystals=N" with
/// the crystals before the purchase.
/// </summary>
public static class PurchaseKillRun
{
    public const string Stopped = "stopped";

    public static int Run(string dataDir, string stopAt, string gameData)
    {
        var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = dataDir }, width: 1920, height: 1080);
        var world = host.World;
        world.App.DataPath = gameData;
        world.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        var store = new LocalStore(Path.Combine(dataDir, LocalStore.FileName), StoreCatalogue.Load(gameData).Listings, LocalStore.NextFrameOn(world));
        store.QueueOutcome(LocalStoreOutcome.Completed);
        world.SetService(store);
        ApplicationScenes.Register(world, isDebugMode: false);
        world.Scenes.LoadNow(ApplicationScenes.StartScene);
        host.StepUntil(() => world.FindObjectOfType<ApplicationContainer>() is not null, maxFrames: 60);
        for (var i = 0; i < 10; i++)
        {
            host.StepFrame();
        }

        var container = world.FindObjectOfType<SceneContext>()!.Container!;
        var crystals = container.Resolve<DataBaseHolder>().m_profilesContainer.CurrentProfile.CristalCount;
        var ledger = container.Resolve<PurchaseLedger>();
        void Stop()
        {
            Console.Out.WriteLine($"{Stopped} crystals={crystals}");
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        }

        if (stopAt == "grant")
        {
            container.Resolve<EventHolder>().OnResetCooldownIfNeededEvent += Stop;
        }
        else
        {
            ledger.Store.Committed += () =>
            {
                if (ledger.Store.Keys.Any(k => k.StartsWith(PurchaseLedger.GrantedPrefix, StringComparison.Ordinal)))
                {
                    Stop();
                }
            };
        }

        container.Resolve<PurchaseController>().BuyProductID(ProductID.CrystalPack_1, null);
        for (var i = 0; i < 300; i++)
        {
            host.StepFrame();
        }

        Console.Out.WriteLine("the purchase never reached its grant");
        return 1;
    }
}
