namespace Lanternmoor.Game;

/// <summary>
/// What the classic and the advertisement wheel's spin panels share: the window they live in, the rules they are set
/// up over, showing their panel with its countdown and the crystal count, the bonus-spin counter, a paid spin, the
/// advertisement spin a second after the reward, and the wait after a spin. Each panel keeps its own buttons.
/// </summary>
public abstract class WheelSpinPanel : IWheelOfFortuneController
{
    public bool m_needAdSpin;
    protected readonly IWheelOfFortuneViewModel m_viewModel;
    protected readonly IWheelOfFortuneMediator m_mediator;
    protected readonly EventHolder m_bus;
    protected readonly WheelOfFortuneWindowServices m_services;
    protected readonly Subscriptions m_subscriptions = new();
    private readonly WheelOfFortuneRuntimeData m_runtimeData;
    private WheelOfFortuneController? m_wofController;
    private Tween? m_wait;

    protected WheelSpinPanel(IWheelOfFortuneViewModel viewModel, IWheelOfFortuneMediator mediator, WheelOfFortuneRuntimeData runtimeData, EventHolder bus,
        WheelOfFortuneWindowServices services)
    {
        m_viewModel = viewModel;
        m_mediator = mediator;
        m_runtimeData = runtimeData;
        m_bus = bus;
        m_services = services;
    }


    protected WheelOfFortuneController Wheel
    {
        get => m_wofController!;
        set => m_wofController = value;
    }

    /// <summary>The panel of buttons this wheel shows.</summary>
    protected abstract GameObject? Panel { get; }

    /// <summary>The badge of bonus spins left, and its count.</summary>
    protected abstract GameObject? BonusSpinCounter { get; }

    protected abstract Label? BonusSpinCounterText { get; }

    public abstract void Initialize(WheelOfFortuneController wheelOfFortuneController);

    public abstract void UpdateButtonState();

    public abstract void InitTimer();

    public void Show()
    {
        ShopViews.Show(Panel, true);
        InitTimer();
        RefreshCrystals();
    }

    public void Close()
    {
        m_subscriptions.Dispose();
        m_wait?.Kill();
    }

    public void UpdateFreeSpinCounterIfNeeded()
    {
        var bonus = Wheel.HasFreeSpinsAvailable();
        ShopViews.Show(BonusSpinCounter, bonus);
        if (bonus)
        {
            ShopViews.SetText(BonusSpinCounterText, Wheel.GetCurrentFreeSpinCount().ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A paid spin: the crystals are debited and the wheel spins; without enough the crystal shop opens instead and nothing spins.</summary>
    protected bool TrySpinForCrystals()
    {
        if (!m_services.Profiles.DebitCrystal(GlobalConst.WOF_SPIN_PRICE))
        {
            WheelSpinShop.OpenForCrystals(m_bus, m_runtimeData, m_viewModel);
            return false;
        }

        m_mediator.ShowSpinningAnimation(Wheel.DebitCoinTry(), "-");
        RefreshCrystals();
        return true;
    }

    /// <summary>The spin an advertisement earned, a second after it closed.</summary>
    protected void SpinForAdSoon() => m_services.After(1f, () => m_mediator.ShowSpinningAnimation(Wheel.AdTrySpinWheel(), "-"));

    /// <summary>Waits out a spin before <paramref name="then"/>; a new spin's wait replaces the last.</summary>
    protected void WaitAfterSpin(Action then)
    {
        m_wait?.Kill();
        m_wait = m_services.After(WheelOfFortuneMediator.SpinSeconds, then);
    }

    protected static void ShowButton(Button? button, bool interactable = true)
    {
        ShopViews.Show(button, true);
        ShopViews.Interactable(button, interactable);
    }

    /// <summary>Writes the player's crystals with the language's group separator, as the top bar does ("1.491").</summary>
    private void RefreshCrystals()
    {
        if (m_viewModel.CrystalCountText is { } label)
        {
            ShopViews.SetText(label, Fmt.Count(label.Localization(), m_services.Profiles.CurrentProfile.CristalCount));
        }
    }
}
