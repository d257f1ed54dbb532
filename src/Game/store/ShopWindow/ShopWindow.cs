namespace Lanternmoor.Game;

/// <summary>
/// The shop window's view. Made once by the window manager on the first show request; every later request while it
/// is open unloads its tab (<see cref="UnloadShopTab"/>) and shows it again, which builds the new tab. It binds its
/// buttons when initialised, answers its bus events while shown (subscribed anew on each show, so once), and hands
/// everything else to its mediator; closing destroys it.
/// </summary>
public class ShopWindow : ShowingClosingWindow<ShopViewModel, IShopMediator>
{
    private readonly Subscriptions m_subscriptions = new();

    [Inject]
    public void ConstructEnergy(EnergyUpdateCountHandler energyUpdateCountHandler) => m_viewModel.EnergyUpdateCountHandler = energyUpdateCountHandler;

    public override void Initialize()
    {
        base.Initialize();
        WireButtons(Mediator!);
    }

    /// <summary>Answers the bus while shown, subscribed anew before each show fills the window.</summary>
    public override void Show()
    {
        Subscribe();
        base.Show();
    }

    /// <summary>Lets go of the tab on screen before the window is shown again for another request.</summary>
    public void UnloadShopTab()
    {
        Mediator?.UnloadTab();
        m_subscriptions.Dispose();
    }

    public override void Close()
    {
        base.Close();
        m_subscriptions.Dispose();
    }

    /// <summary>Binds every button of the window to its handler until the window is let go.</summary>
    private void WireButtons(IShopMediator m)
    {
        var wire = OnClick;
        var vm = m_viewModel;
        foreach (var b in vm.m_crystalTabButtonList)
        {
            wire(b, m.OnCrystalTabClick);
        }

        foreach (var b in vm.m_energyTabButtonList)
        {
            wire(b, m.OnEnergyTabClick);
        }

        foreach (var b in vm.m_boosterTabButtonList)
        {
            wire(b, m.OnBoostTabClick);
        }

        wire(vm.m_closeButton, m.OnCloseButtonClick);
        wire(vm.m_buttonExit, m.OnCloseButtonClick);
        wire(vm.m_buttonCollapsTab, m.OnCollapseTabButtonClick);
        wire(vm.m_toggleEnergyViewButton, ToggleEnergyView);
        wire(vm.m_firstPurchaseOfferButton, m.OnFirstPurchaseButtonClick);
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }

    private void ToggleEnergyView() => m_viewModel.EnergyUpdateCountHandler?.ToggleEnergyView();

    private void Subscribe()
    {
        m_subscriptions.Dispose();
        if (Mediator is not { } m)
        {
            return;
        }

        var e = Bus;
        m_subscriptions.Add(
            e.SubscribeOnGetShopEnergyCounterTransformEvent(() => m.GetEnergyCounterTransform()!),
            e.SubscribeOnPlayShopEnergyCounterAnimationEvent(m.PlayShopEnergyCounterAnimation),
            e.SubscribeOnFlyCristalEvent(m.FlyingCristals),
            e.SubscribeOnFlyEnergyEvent(m.FlyingEnergy),
            e.SubscribeOnInventoryCounterChangedEvent(m.UpdateCounters),
            e.SubscribeOnCloseShopWindowEvent(m.OnCloseButtonClick),
            e.SubscribeOnFirstMultiplierTimerTickEvent(m.OnFirstPurchaseOfferTimerTick),
            e.SubscribeOnSwitchShopCloseButtonStatusEvent(m.SwitchShopCloseButtonStatus),
            e.SubscribeOnUpdateCurrentActiveCouponRibbonsEvent(m.UpdateShopElementsForFirstCoupons));
    }
}
