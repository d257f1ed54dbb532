/*
 * Drives a panel on which at most one spin button shows, picked from what the wheel's rules allow.
 * Initialize must run first, since it subscribes the handlers and stores the rules that the other
 * methods read through Wheel. The three buttons share OnSpinButtonClick, which locks the controls
 * and asks the rules again which spin is due, so the button pressed does not decide it. For an
 * advertisement, m_needAdSpin carries the earned reward to OnAdClosed. Time ticks from the bus
 * update the countdown and, at its end, the buttons.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The classic wheel's spin panel: one button at a time, in the order free (or a bonus spin), advertisement, paid,
/// with the countdown to the next daily free spin. The advertisement spin follows only an advertisement watched to its
/// reward; a paid spin without the crystals opens the shop, whose close brings the wheel back.
/// </summary>
public sealed class WheelOfFortuneFreeSpinController : WheelSpinPanel
{
    public WheelOfFortuneFreeSpinController(IWheelOfFortuneViewModel viewModel, IWheelOfFortuneMediator mediator, WheelOfFortuneRuntimeData runtimeData, EventHolder bus, WheelOfFortuneWindowServices services)
        : base(viewModel, mediator, runtimeData, bus, services)
    {
    }

    protected override GameObject? Panel => m_viewModel.WithFreeSpinButtonsPanel;

    protected override GameObject? BonusSpinCounter => m_viewModel.FreeSpinOneCounter;

    protected override Label? BonusSpinCounterText => m_viewModel.FreeSpinOneCounterText;

    public override void Initialize(WheelOfFortuneController wheelOfFortuneController)
    {
        // Dropping the old subscriptions first keeps a second Initialize from answering one press
        // twice.
        m_subscriptions.Dispose();
        m_subscriptions.Add(m_bus.SubscribeOnWOFTimeTickEvent(TimeTick));
        var vm = m_viewModel;
        m_subscriptions.OnClick(vm.FreeSpinButtonOne, OnSpinButtonClick);
        m_subscriptions.OnClick(vm.ADSpinButtonOne, OnSpinButtonClick);
        m_subscriptions.OnClick(vm.CoinSpinButtonOne, OnSpinButtonClick);
        Wheel = wheelOfFortuneController;
    }

    public override void UpdateButtonState()
    {
        var vm = m_viewModel;
        ShopViews.Show(vm.FreeSpinButtonOne, false);
        ShopViews.Show(vm.ADSpinButtonOne, false);
        ShopViews.Show(vm.CoinSpinButtonOne, false);
        ShopViews.Show(vm.CloseButton, true);
        var tutorialDone = vm.IsWheelOfFortuneTutorFinished;
        ShopViews.Interactable(vm.CrystalButton, tutorialDone);
        ShopViews.Interactable(vm.CloseButton, tutorialDone);
        // The order of the branches is the priority of the spins; when none is available, the
        // three buttons stay hidden.
        if (Wheel.FreeTryAvailable() || Wheel.HasFreeSpinsAvailable())
        {
            ShowButton(vm.FreeSpinButtonOne);
            UpdateFreeSpinCounterIfNeeded();
        }
        else if (Wheel.ADTryAvailable())
        {
            ShowButton(vm.ADSpinButtonOne);
        }
        else if (Wheel.CoinTryAvailable())
        {
            ShopViews.SetText(vm.SpinButtonTextOne, GlobalConst.WOF_SPIN_PRICE.ToString(CultureInfo.InvariantCulture));
            ShowButton(vm.CoinSpinButtonOne);
        }

        m_bus.SwitchWOFButtonIngamePanel();
        vm.RoyalElementFree?.Initialize(m_services.Ads.MotivationTriggerCharges(MotivationTriggerType.WOFSpin));
    }

    public override void InitTimer()
    {
        // A last free spin 20 hours ago leaves 4 hours and shows the countdown; one 25 hours ago
        // gives minus 1 hour and hides it. The tick event is raised in both cases.
        var left = Wheel.LastFreeTry + TimeSpan.FromHours(24) - Time.UtcNow;
        var running = left.TotalSeconds > 0.1;
        ShopViews.Show(m_viewModel.NextSpinCounterOne?.GameObject, running);
        ShopViews.Show(m_viewModel.FreeSpinTextOne, running);
        m_bus.OnStartWOFTimeTick(left, null!);
    }

    public void TimeTick(TimeSpan left)
    {
        if (left.TotalSeconds > 0.1)
        {
            ShopViews.SetText(m_viewModel.NextSpinCounterOne, m_viewModel.NextSpinCounterOne is { } label ? ShopViews.Interval(label.Localization(), left) : string.Empty);
            return;
        }

        // The wait is over, so the rules are asked again and the free button can take the place of
        // the paid or advertisement one.
        UpdateButtonState();
        ShopViews.Show(m_viewModel.NextSpinCounterOne?.GameObject, false);
        ShopViews.Show(m_viewModel.FreeSpinTextOne, false);
    }

    public void OnSpinButtonClick()
    {
        var vm = m_viewModel;
        ShopViews.Interactable(vm.ADSpinButtonOne, false);
        ShopViews.Interactable(vm.CoinSpinButtonOne, false);
        ShopViews.Interactable(vm.FreeSpinButtonOne, false);
        ShopViews.Interactable(vm.CrystalButton, false);
        ShopViews.Show(vm.CloseButton, false);
        if (Wheel.FreeTryAvailable() || Wheel.HasFreeSpinsAvailable())
        {
            // The debit returns the drawn sector and comes before InitTimer, so the countdown is
            // worked out from LastFreeTry as the debit leaves it.
            var sector = Wheel.DebitFreeTry();
            InitTimer();
            m_mediator.ShowSpinningAnimation(sector, "-");
            if (!vm.IsWheelOfFortuneTutorFinished)
            {
                m_bus.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_WOF, 0);
            }

            UpdateFreeSpinCounterIfNeeded();
        }
        else if (Wheel.ADTryAvailable())
        {
            _ = vm.RoyalElementFree?.OnButtonClicked();
            // The reward callback only sets the flag; the spin itself waits for OnAdClosed, which
            // is passed for two of the outcomes.
            m_services.Ads.ShowRewardedAD(MotivationTriggerType.WOFSpin, AdPlacementType.WheelOfFortune,
                () => m_needAdSpin = true, OnAdClosed, () => Wheel.DebitADTry(), OnAdClosed);
        }
        else if (Wheel.CoinTryAvailable())
        {
            if (!TrySpinForCrystals())
            {
                // Without a paid spin there is nothing to wait for, so the network test and
                // WaitAfterSpin are skipped.
                return;
            }
        }

        // When offline, the close button hidden above comes back, so the player can leave the
        // window.
        m_services.TestNetwork(online =>
        {
            if (!online)
            {
                ShopViews.Show(vm.CloseButton, true);
            }
        });
        WaitAfterSpin(InitTimer);
    }

    private void OnAdClosed()
    {
        // Clearing the flag before spinning lets one reward give one spin, even if this handler is
        // called twice.
        if (m_needAdSpin)
        {
            m_needAdSpin = false;
            ADSpin();
        }

        if (!m_viewModel.IsSpinAnimationInProgress)
        {
            ShopViews.Interactable(m_viewModel.ADSpinButtonOne, true);
            ShopViews.Interactable(m_viewModel.CoinSpinButtonOne, true);
            ShopViews.Show(m_viewModel.CloseButton, true);
        }
    }

    private void ADSpin()
    {
        m_services.Analytics.Advertisement("daily bonus", "add spin", "finished");
        // Set here and not left to ShowSpinningAnimation, because OnAdClosed reads it right after
        // this method returns and would otherwise unlock the buttons.
        m_viewModel.IsSpinAnimationInProgress = true;
        SpinForAdSoon();
    }
}
