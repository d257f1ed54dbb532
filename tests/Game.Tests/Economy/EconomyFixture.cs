using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Economy;

/// <summary>
/// A profile "P" over a preferences file of its own, its inventory attached, and an energy controller on a fake
/// network clock. The storage's own idea of network time (it dates a fresh energy state) is the same clock.
/// </summary>
public sealed class EconomyFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 4, 2, 9, 30, 0);

    private readonly TempStorage m_temp = new("P");

    public EconomyFixture()
    {
        Clock = new FakeNetworkClock(Start);
        m_temp.Storage.NetworkTime = Clock.Read;
        Inventory = new ProfilInventory(Bus, m_temp.Storage, Constants);
        Profiles = new ProfilesContainer(Bus, m_temp.Storage, Inventory, Royal, Constants);
        Inventory.Initializ(Profiles.m_currentProfile, GameState);
        Bus.OnNewEnergyAddedTriggerEvent += () => EnergyAddedEvents++;
        Energy = NewEnergyController();
    }

    public FakeNetworkClock Clock { get; }

    public EventHolder Bus { get; } = new();

    public GlobalConst Constants { get; } = new();

    public FakeRoyalClub Royal { get; } = new();

    public ProfilInventory Inventory { get; }

    public ProfilesContainer Profiles { get; }

    public EnergyController Energy { get; private set; }

    public int EnergyAddedEvents { get; private set; }

    public GameState GameState => m_temp.GameState;

    public TempStorage Temp => m_temp;

    public EnergyState EnergyState => GameState.Energy();

    /// <summary>A controller as the next run of the game makes it: nothing in memory, everything from storage.</summary>
    public EnergyController NewEnergyController()
    {
        Energy = new EnergyController(GameState, Clock.Read, Bus, Royal, Profiles, Constants);
        return Energy;
    }

    /// <summary>The stored energy as a run that has played before left it: a count and a running refill clock.</summary>
    public void Store(float count, double clockStartedSecondsAgo)
    {
        var state = EnergyState;
        state.Count.Set(count);
        state.UpdateTime.Set(Clock.Now.AddSeconds(-clockStartedSecondsAgo));
        GameState.SetState(EnergyController.FIRST_ENTER_KEY, 0);
    }

    public void Dispose() => m_temp.Dispose();
}
