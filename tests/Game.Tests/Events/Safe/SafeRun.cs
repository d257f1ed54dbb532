using Lanternmoor.Game.Tests.Store;

namespace Lanternmoor.Game.Tests.Events.Safe;

/// <summary>The running game over the scripted local store, with the safe's state and windows at hand.</summary>
internal sealed class SafeRun : IDisposable
{
    private readonly Subscriptions m_answers = new();

    /// <param name="instantPurchases">Debug purchases granted at once, which the royal club also counts as a membership.</param>
    public SafeRun(bool instantPurchases, params LocalStoreOutcome[] outcomes)
    {
        Store = new StoreRun(isDebugMode: instantPurchases, instantPurchases: instantPurchases, prepareStore: store =>
        {
            foreach (var outcome in outcomes)
            {
                store.QueueOutcome(outcome);
            }
        });
    }

    public StoreRun Store { get; }

    public EventHolder Bus => Store.Bus;


    public IGameState State => Store.Data.m_gameState;

    public int Crystals => Store.Crystals;

    public int InSafe
    {
        get => Store.Data.m_profilesContainer.CurrentProfile.StrongBoxCrystalCount;
        set => Store.Data.m_profilesContainer.m_currentProfile.StrongBoxCrystalCount = value;
    }

    public PartTimeEventController PartTime => Store.Container.Resolve<PartTimeEventController>();

    public T? Window<T>()
        where T : BaseWindow => Store.UI.Live<T>().SingleOrDefault();

    /// <summary>The safe introduced, as the popup queue leaves it.</summary>
    public void Introduce() => State.SetState(GlobalConst.STRONGBOX_FIRST_SHOWN, 1);

    /// <summary>The level's crystals as the level-complete window answers them while its way out runs.</summary>
    public void WonCrystals(int crystals) => m_answers.Add(Bus.SubscribeOnGetCurrentCrystalWinCountEvent(() => crystals));

    public void Step(int frames = 1) => Store.Step(frames);

    public void Seconds(float seconds) => Store.Host.StepSeconds(seconds);

    public void Dispose()
    {
        m_answers.Dispose();
        Store.Dispose();
    }
}
