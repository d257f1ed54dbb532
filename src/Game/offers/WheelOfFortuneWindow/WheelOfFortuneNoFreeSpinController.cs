using System.Globalization;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The advertisement wheel's spin panel: the tutorial's free spin (or a bonus spin) first, then the advertisement
/// button, grey with its minutes:seconds countdown while the cool-down runs, beside the paid button. Closing the window
/// before the tutorial's spin counts the tutorial as skipped.
/// </summary>
public sealed class WheelOfFortuneNoFreeSpinController : IWheelOfFortuneController
{
    public bool m_needAdSpin;
    private readonly IWheelOfFortuneViewModel m_viewModel;
    private readonly IWheelOfFortuneMediator m_mediator;
    private readonly WheelOfFortuneRuntimeData m_runtimeData;
    private readonly GlobalConst m_globalConst;
    private readonly EventHolder m_bus;
    private readonly WheelOfFortuneWindowServices m_services;
    private readonly Subscriptions m_subscriptions = new();
    private WheelOfFortuneController? m_wofController;
    private Tween? m_wait;

    public WheelOfFortuneNoFreeSpinController(IWheelOfFortuneViewModel viewModel, IWheelOfFortuneMediator mediator, WheelOfFortuneRuntimeData runtimeData, GlobalConst globalConst,
        EventHolder bus, WheelOfFortuneWindowServices services)
    {
        m_viewModel = viewModel;
        m_mediator = mediator;
        m_runtimeData = runtimeData;
        m_globalConst = globalConst;
        m_bus = bus;
        m_services = services;
    }

    private WheelOfFortuneController Wheel => m_wofController!;

    private bool TutorialDone => m_viewModel.IsWheelOfFortuneTutorFinished;

    public void Initialize(WheelOfFortuneController wheelOfFortuneController)
    {
        Close();
        m_subscriptions.Add(m_bus.SubscribeOnSwitchWheelOfFortuneButtonsEvent(UpdateButtonState), m_bus.SubscribeOnWOFTimeTickEvent(TimeTick));
        var vm = m_viewModel;
        m_subscriptions.OnClick(vm.FreeSpinButtonTwo, OnFreeSpinButtonClick);
        m_subscriptions.OnClick(vm.ADSpinButtonTwo, OnAdsSpinButtonClick);
        m_subscriptions.OnClick(vm.CoinSpinButtonTwo, OnCrystalSpinButtonClick);
        m_subscriptions.OnClick(vm.CloseButton, OnCloseButtonClick);
        m_wofController = wheelOfFortuneController;
    }

    public void Show()
    {
        ShopViews.Show(m_viewModel.WithoutFreeSpinButtonsPanel, true);
        InitTimer();
        RefreshCrystals();
    }

    public void UpdateButtonState()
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
                ShopViews.Show(vm.CloseButton, false);
            }

            UpdateFreeSpinCounterIfNeeded();
            if (!TutorialDone)
            {
                return;
            }
        }

        ShowButton(vm.ADSpinButtonTwo, true);
        var adReady = Wheel.ADTryAvailable();
        if (vm.ADSpinButtonTwo?.TargetGraphic is { } image)
        {
            image.Material = adReady ? null : vm.BwShaderImageMaterialTwo;
            image.RaycastTarget = adReady;
        }

        if (!adReady)
        {
            ShopViews.Show(vm.AdsTimerLabelTwo, true);
            ShopViews.Show(vm.NextAdTimerTextTwo?.GameObject, true);
        }

        if (Wheel.CoinTryAvailable() && !Wheel.HasFreeSpinsAvailable())
        {
            ShopViews.SetText(vm.SpinButtonTextTwo, m_globalConst.WOF_SPIN_PRICE.ToString(CultureInfo.InvariantCulture));
            ShowButton(vm.CoinSpinButtonTwo, TutorialDone);
        }

        m_bus.SwitchWOFButtonIngamePanel();
        vm.RoyalElementNotFree?.Initialize(adReady ? 1 : 0);
    }

    public void Close()
    {
        m_subscriptions.Dispose();
        m_wait?.Kill();
    }

    public void InitTimer()
    {
        var left = Wheel.LastFreeTry + TimeSpan.FromSeconds(Wheel.ABTestAdCooldownInSeconds) - Time.UtcNow;
        ShowAdTimer(left.TotalSeconds > 0.1);
        m_bus.OnStartWOFTimeTick(left, null!);
    }

    public void TimeTick(TimeSpan left)
    {
        if (left.TotalSeconds > 0.1)
        {
            ShopViews.SetText(m_viewModel.NextAdTimerTextTwo, string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalMinutes % 60}:{left.Seconds:00}"));
            return;
        }

        UpdateButtonState();
        ShowAdTimer(false);
    }

    public void UpdateFreeSpinCounterIfNeeded()
    {
        var bonus = Wheel.HasFreeSpinsAvailable();
        ShopViews.Show(m_viewModel.FreeSpinTwoCounter, bonus);
        if (bonus)
        {
            ShopViews.SetText(m_viewModel.FreeSpinTwoCounterText, Wheel.GetCurrentFreeSpinCount().ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnFreeSpinButtonClick()
    {
        Lock();
        if (Wheel.FreeTryAvailable() || Wheel.HasFreeSpinsAvailable())
        {
            m_mediator.ShowSpinningAnimation(Wheel.DebitFreeTry(), "-");
            if (!TutorialDone)
            {
                m_bus.TutorialTriggered(TutorialTriggerType.NextStep, m_globalConst.TUTORIAL_KEY_WOF, 0);
            }

            UpdateFreeSpinCounterIfNeeded();
        }

        WaitAfterSpin();
    }

    public void OnAdsSpinButtonClick()
    {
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
                    Wheel.DebitADTry();
                    InitTimer();
                },
                OnAdClosed,
                string.Empty);
        }

        if (!TutorialDone)
        {
            m_bus.TutorialTriggered(TutorialTriggerType.Complete, m_globalConst.TUTORIAL_KEY_WOF, 0);
        }
    }

    public void OnCrystalSpinButtonClick()
    {
        Lock();
        if (Wheel.CoinTryAvailable())
        {
            if (!m_services.Profiles.DebitCrystal(m_globalConst.WOF_SPIN_PRICE))
            {
                WheelSpinShop.OpenForCrystals(m_bus, m_runtimeData, m_viewModel);
                return;
            }

            m_mediator.ShowSpinningAnimation(Wheel.DebitCoinTry(), "-");
            RefreshCrystals();
        }

        WaitAfterSpin();
    }

    /// <summary>Closing before the tutorial's spin counts the tutorial as skipped.</summary>
    public void OnCloseButtonClick()
    {
        if (TutorialDone)
        {
            return;
        }

        m_bus.TutorialTriggered(TutorialTriggerType.Complete, m_globalConst.TUTORIAL_KEY_WOF, 0);
        m_services.GameState.SetState(m_globalConst.TUTORIAL_KEY_WOF, 1);
        m_bus.ShowPersonalOfferIfNeeded(null!);
        m_bus.OnSwitchWheelOfFortuneButtons();
    }

    private void Lock()
    {
        var vm = m_viewModel;
        ShopViews.Interactable(vm.ADSpinButtonTwo, false);
        ShopViews.Interactable(vm.CoinSpinButtonTwo, false);
        ShopViews.Interactable(vm.FreeSpinButtonTwo, false);
        ShopViews.Show(vm.CloseButton, false);
        ShopViews.Interactable(vm.CrystalButton, false);
    }

    private void WaitAfterSpin()
    {
        m_wait?.Kill();
        m_wait = m_services.After(WheelOfFortuneMediator.SpinSeconds, static () => { });
    }

    private void OnAdClosed()
    {
        if (m_needAdSpin)
        {
            m_needAdSpin = false;
            m_viewModel.IsSpinAnimationInProgress = true;
            if (m_viewModel.ADSpinButtonTwo?.TargetGraphic is { } image)
            {
                image.Material = m_viewModel.BwShaderImageMaterialTwo;
            }

            m_services.After(1f, () => m_mediator.ShowSpinningAnimation(Wheel.AdTrySpinWheel(), "-"));
        }

        if (m_viewModel.IsSpinAnimationInProgress)
        {
            ShopViews.Interactable(m_viewModel.ADSpinButtonTwo, false);
            ShopViews.Show(m_viewModel.CloseButton, false);
            return;
        }

        ShopViews.Interactable(m_viewModel.CoinSpinButtonTwo, true);
        ShopViews.Interactable(m_viewModel.ADSpinButtonTwo, true);
        ShopViews.Show(m_viewModel.CloseButton, true);
    }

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

    private void ShowButton(Button? button, bool interactable)
    {
        ShopViews.Show(button, true);
        ShopViews.Interactable(button, interactable);
    }

    private void RefreshCrystals() =>
        ShopViews.SetText(m_viewModel.CrystalCountText, m_services.Profiles.CurrentProfile.CristalCount.ToString(CultureInfo.InvariantCulture));
}
