/*
 * Drives a panel where a free spin stands alone and otherwise the advertisement button stays in
 * view, greyed during its cool-down, with the paid button beside it when the rules allow one.
 * Initialize must run first: it connects the bus events and a separate handler for each button,
 * and stores the rules read through Wheel. The handlers lock the controls before a spin, then pass
 * the sector to the mediator or start an advertisement. An earned advertisement reward travels in
 * m_needAdSpin to OnAdClosed, which either starts the spin or unlocks the buttons.
 * UpdateButtonState and ShowAdTimer both set the greying and the countdown labels, so their order
 * matters.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The advertisement wheel's spin panel: the tutorial's free spin (or a bonus spin) first, then the advertisement
/// button, grey with its minutes:seconds countdown while the cool-down runs, beside the paid button. Closing the window
/// before the tutorial's spin counts the tutorial as skipped.
/// </summary>
public sealed class WheelOfFortuneNoFreeSpinController : WheelSpinPanel
{
    public WheelOfFortuneNoFreeSpinController(IWheelOfFortuneViewModel viewModel, IWheelOfFortuneMediator mediator, WheelOfFortuneRuntimeData runtimeData,
        EventHolder bus, WheelOfFortuneWindowServices services)
        : base(viewModel, mediator, runtimeData, bus, services)
    {
    }

    protected override GameObject? Panel => m_viewModel.WithoutFreeSpinButtonsPanel;

    protected override GameObject? BonusSpinCounter => m_viewModel.FreeSpinTwoCounter;

    protected override Label? BonusSpinCounterText => m_viewModel.FreeSpinTwoCounterText;

    private bool TutorialDone => m_viewModel.IsWheelOfFortuneTutorFinished;

    public override void Initialize(WheelOfFortuneController wheelOfFortuneController)
    {
        // Closing first lets go of earlier subscriptions, so that repeated set-up does not run a
        // handler twice for one press.
        Close();
        m_subscriptions.Add(m_bus.SubscribeOnSwitchWheelOfFortuneButtonsEvent(UpdateButtonState), m_bus.SubscribeOnWOFTimeTickEvent(TimeTick));
        var vm = m_viewModel;
        m_subscriptions.OnClick(vm.FreeSpinButtonTwo, OnFreeSpinButtonClick);
        m_subscriptions.OnClick(vm.ADSpinButtonTwo, OnAdsSpinButtonClick);
        m_subscriptions.OnClick(vm.CoinSpinButtonTwo, OnCrystalSpinButtonClick);
        // This handler deals only with the tutorial; it does not close the window itself.
        m_subscriptions.OnClick(vm.CloseButton, OnCloseButtonClick);
        Wheel = wheelOfFortuneController;
    }

    public override void UpdateButtonState()
    {
        var vm = m_viewModel;
        ShopViews.Show(vm.FreeSpinButtonTwo, false);
        ShopViews.Show(vm.ADSpinButtonTwo, false);
        ShopViews.Show(vm.CoinSpinButtonTwo, false);
        ShopViews.Show(vm.CloseButton, true);
        ShopViews.Interactable(vm.CloseButton, true);
        ShopViews.Interactable(vm.CrystalButton, TutorialDone);
        if (Wheel.FreeTryAvailable() || Wheel.HasFreeSpinsAvailable())
        {
            ShowButton(vm.FreeSpinButtonTwo, true);
            m_bus.SwitchWOFButtonIngamePanel();
            if (!TutorialDone)
            {
                // During the tutorial the free spin is the way on, so the close button shown above
                // is hidden again.
                ShopViews.Show(vm.CloseButton, false);
            }

            // The free spin and the advertisement's spin share one spot: while a free spin is there it is the only one.
            UpdateFreeSpinCounterIfNeeded();
            return;
        }

        ShowButton(vm.ADSpinButtonTwo, true);
        // The button is shown whether or not an advertisement is ready. When it is not, the image
        // turns grey and stops taking raycasts, so taps do not land on it.
        var adReady = Wheel.ADTryAvailable();
        if (vm.ADSpinButtonTwo?.TargetGraphic is { } image)
        {
            image.Material = adReady ? null : vm.BwShaderImageMaterialTwo;
            image.RaycastTarget = adReady;
        }

        // This only switches the countdown on; switching it off is left to ShowAdTimer.
        if (!adReady)
        {
            ShopViews.Show(vm.AdsTimerLabelTwo, true);
            ShopViews.Show(vm.NextAdTimerTextTwo?.GameObject, true);
        }

        if (Wheel.CoinTryAvailable() && !Wheel.HasFreeSpinsAvailable())
        {
            ShopViews.SetText(vm.SpinButtonTextTwo, GlobalConst.WOF_SPIN_PRICE.ToString(CultureInfo.InvariantCulture));
            ShowButton(vm.CoinSpinButtonTwo, TutorialDone);
        }

        m_bus.SwitchWOFButtonIngamePanel();
        // The crown element gets 1 or 0 here from the cool-down alone, where the classic panel
        // passes the advertisement service's charges.
        vm.RoyalElementNotFree?.Initialize(adReady ? 1 : 0);
    }

    public override void InitTimer()
    {
        // The cool-down counts from LastFreeTry, in this variant too. With a cool-down of 600
        // seconds and 450 passed, 150 remain and the timer shows; at 0.1 seconds or less it is
        // hidden.
        var left = Wheel.LastFreeTry + TimeSpan.FromSeconds(Wheel.ABTestAdCooldownInSeconds) - Time.UtcNow;
        ShowAdTimer(left.TotalSeconds > 0.1);
        m_bus.OnStartWOFTimeTick(left, null!);
    }

    public void TimeTick(TimeSpan left)
    {
        if (left.TotalSeconds > 0.1)
        {
            ShopViews.SetText(m_viewModel.NextAdTimerTextTwo, m_viewModel.NextAdTimerTextTwo is { } label ? ShopViews.Interval(label.Localization(), left) : string.Empty);
            return;
        }

        // UpdateButtonState may switch the countdown labels on, so ShowAdTimer(false) has to come
        // after it to have the last word.
        UpdateButtonState();
        ShowAdTimer(false);
    }

    public void OnFreeSpinButtonClick()
    {
        Lock();
        if (Wheel.FreeTryAvailable() || Wheel.HasFreeSpinsAvailable())
        {
            // The debit is evaluated first and returns the sector that the wheel then turns to.
            m_mediator.ShowSpinningAnimation(Wheel.DebitFreeTry(), "-");
            if (!TutorialDone)
            {
                m_bus.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_WOF, 0);
            }

            UpdateFreeSpinCounterIfNeeded();
        }

        // The empty callback means that a free spin does not restart the advertisement countdown
        // here, whereas the classic panel passes InitTimer.
        WaitAfterSpin(static () => { });
    }

    public void OnAdsSpinButtonClick()
    {
        // The check comes before Lock, so a press without an available advertisement leaves the
        // buttons as they were.
        if (Wheel.ADTryAvailable())
        {
            Lock();
            _ = m_viewModel.RoyalElementNotFree?.OnButtonClicked();
            m_services.Ads.ShowRewardedAD(AdPlacementType.WheelOfFortune,
                () =>
                {
                    m_services.Analytics.Advertisement("offer map", "daily bonus spin", "finished");
                    m_needAdSpin = true;
                },
                OnAdClosed,
                () =>
                {
                    // The try is debited before InitTimer, which then reads LastFreeTry as the
                    // debit leaves it.
                    Wheel.DebitADTry();
                    InitTimer();
                },
                OnAdClosed,
                string.Empty);
        }

        // This stands outside the check above, so pressing the button completes the tutorial even
        // when no advertisement starts.
        if (!TutorialDone)
        {
            m_bus.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_WOF, 0);
        }
    }

    public void OnCrystalSpinButtonClick()
    {
        Lock();
        if (Wheel.CoinTryAvailable())
        {
            if (!TrySpinForCrystals())
            {
                // No spin started, so there is no wait to set up.
                return;
            }
        }

        WaitAfterSpin(static () => { });
    }

    /// <summary>Closing before the tutorial's spin counts the tutorial as skipped.</summary>
    public void OnCloseButtonClick()
    {
        if (TutorialDone)
        {
            return;
        }

        // The tutorial is ended and its state stored before the switch event is raised, because
        // that event runs this panel's UpdateButtonState through the subscription made in
        // Initialize.
        m_bus.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_WOF, 0);
        m_services.GameState.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        m_bus.ShowPersonalOfferIfNeeded(null!);
        m_bus.OnSwitchWheelOfFortuneButtons();
    }

    /// <summary>
    /// Blocks a second spin and leaving the window while one is being started; UpdateButtonState
    /// brings the controls back after the wheel stops.
    /// </summary>
    private void Lock()
    {
        var vm = m_viewModel;
        ShopViews.Interactable(vm.ADSpinButtonTwo, false);
        ShopViews.Interactable(vm.CoinSpinButtonTwo, false);
        ShopViews.Interactable(vm.FreeSpinButtonTwo, false);
        ShopViews.Show(vm.CloseButton, false);
        ShopViews.Interactable(vm.CrystalButton, false);
    }

    private void OnAdClosed()
    {
        // The flag is cleared at once, so a second call cannot spin again. It finds the animation
        // flag set and only repeats the lock below.
        if (m_needAdSpin)
        {
            m_needAdSpin = false;
            m_viewModel.IsSpinAnimationInProgress = true;
            if (m_viewModel.ADSpinButtonTwo?.TargetGraphic is { } image)
            {
                image.Material = m_viewModel.BwShaderImageMaterialTwo;
            }

            SpinForAdSoon();
        }

        if (m_viewModel.IsSpinAnimationInProgress)
        {
            ShopViews.Interactable(m_viewModel.ADSpinButtonTwo, false);
            ShopViews.Show(m_viewModel.CloseButton, false);
            return;
        }

        // Reached when no reward was earned and no spin is running, so the player may try again or
        // leave.
        ShopViews.Interactable(m_viewModel.CoinSpinButtonTwo, true);
        ShopViews.Interactable(m_viewModel.ADSpinButtonTwo, true);
        ShopViews.Show(m_viewModel.CloseButton, true);
    }

    /// <summary>
    /// Keeps the grey image, the caption and the time in step. It leaves RaycastTarget alone, which
    /// UpdateButtonState sets.
    /// </summary>
    private void ShowAdTimer(bool running)
    {
        var vm = m_viewModel;
        if (vm.ADSpinButtonTwo?.TargetGraphic is { } image)
        {
            image.Material = running ? vm.BwShaderImageMaterialTwo : null;
        }

        ShopViews.Show(vm.AdsTimerLabelTwo, running);
        ShopViews.Show(vm.NextAdTimerTextTwo?.GameObject, running);
    }
}
