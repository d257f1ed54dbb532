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
        Inventory = new ProfilInventory(Bus, m_temp.Storage);
        Profiles = new ProfilesContainer(Bus, m_temp.Storage, Inventory, Royal);
        Inventory.Initializ(Profiles.m_currentProfile, GameState);
        Bus.OnNewEnergyAddedTriggerEvent += () => EnergyAddedEvents++;
        Energy = NewEnergyController();
    }

    public FakeNetworkClock Clock { get; }

    public EventHolder Bus { get; } = new();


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
        Energy = new EnergyController(GameState, Clock.Read, Bus, Royal, Profiles);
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

    /// <summary>A counter handler over this fixture's energy and clock, its routines run by a runner of its own.</summary>
    public EnergyUpdateCountHandler NewCountHandler() =>
        new(new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>(), () => Energy, Clock.Read);

    /// <summary>The counter's bar, text and infinity sign (hidden) on a canvas of their own.</summary>
    public static EnergyCounterModel NewCounter(out UIBuilder canvas)
    {
        canvas = UIBuilder.Canvas("Counter");
        canvas.Child("Bar", out var bar);
        bar.Anchor(AnchorPreset.Left).Size(EnergyCounterModel.ENERGY_BAR_WIDTH, 24).Image(UIKit.Pill);
        canvas.Child("Text", out var text);
        text.Text(string.Empty);
        canvas.Child("Sign", out var sign);
        sign.Image(UIKit.Circle).Active(false);
        return new EnergyCounterModel(bar.Rect, text.GameObject.GetComponent<Label>()!, sign.GameObject.GetComponent<Image>()!);
    }

    public void Dispose() => m_temp.Dispose();
}
