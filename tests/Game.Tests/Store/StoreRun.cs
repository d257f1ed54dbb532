namespace Lanternmoor.Game.Tests.Store;

/// <summary>
/// The real start-up on a headless host with a local store the test scripts (queued outcomes, a failing start,
/// a shifted clock), in a data folder the test may keep for a second run: the store's own file and the game's
/// preferences survive into the next <see cref="StoreRun"/> made on the same folder.
/// </summary>
public sealed class StoreRun : IDisposable
{
    private readonly bool m_keepData;
    private bool m_disposed;

    public StoreRun(string? dataDir = null, Action<LocalStore>? prepareStore = null, bool isDebugMode = false, bool instantPurchases = false, IStoreSheetHost? sheets = null)
    {
        m_keepData = dataDir is not null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "lanternmoor-store-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { Headless = true, DataDir = DataDir }, width: 1920, height: 1080);
        World.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        Store = new LocalStore(Path.Combine(DataDir, LocalStore.FileName), StoreCatalogue.Load(World.App.DataPath).Listings, LocalStore.NextFrameOn(World), sheets, isDebugMode);
        prepareStore?.Invoke(Store);
        World.SetService(Store);
        if (instantPurchases)
        {
            World.SetService(new PurchaseSettings { InstantPurchases = true });
        }

        ApplicationScenes.Register(World, isDebugMode);
        World.Scenes.LoadNow(ApplicationScenes.StartScene);
        Host.StepUntil(() => World.FindObjectOfType<ApplicationContainer>() is not null, maxFrames: 30);
        Step(4);
    }

    /// <summary>A run whose store answers its purchases with <paramref name="outcomes"/>, in order.</summary>
    public static StoreRun WithOutcomes(params LocalStoreOutcome[] outcomes) => new(prepareStore: store =>
    {
        foreach (var outcome in outcomes)
        {
            store.QueueOutcome(outcome);
        }
    });

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public LocalStore Store { get; }

    public DiContainer Container => World.FindObjectOfType<SceneContext>()!.Container!;

    public EventHolder Bus => Container.Resolve<EventHolder>();

    public PurchaseController Purchases => Container.Resolve<PurchaseController>();

    public PurchaseButtonRoad Road => Container.Resolve<PurchaseButtonRoad>();

    public UIController UI => Container.Resolve<UIController>();

    public DataBaseHolder Data => Container.Resolve<DataBaseHolder>();

    public int Crystals => Data.m_profilesContainer.CurrentProfile.CristalCount;

    public IEnumerable<string> OpenWindows => UI.m_poolWindowNew.Select(w => w.GetType().Name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame();
        }
    }

    /// <summary>Steps until the store has answered and the purchase road is idle again (or a few seconds passed).</summary>
    public void Settle()
    {
        Step(3);
        Host.StepUntil(() => Purchases.IsIdle && !Store.IsPurchaseRunning, maxFrames: 120);
        Step(3);
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        Host.Dispose();
        if (!m_keepData)
        {
            TempFolders.Delete(DataDir);
        }
    }
}
