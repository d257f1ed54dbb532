using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The shop window's view. Made once by the window manager on the first show request; every later request while it
/// is open unloads its tab (<see cref="UnloadShopTab"/>) and shows it again, which builds the new tab. It binds its
/// buttons when initialised, answers its bus events while shown (subscribed anew on each show, so once), and hands
/// everything else to its mediator; closing destroys it.
/// </summary>
public class ShopWindow : BaseWindow
{
    public ShopViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private IShopMediator? m_mediator;

    public IShopMediator? Mediator => m_mediator;

    public ShopViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IShopMediator mediator, EnergyUpdateCountHandler energyUpdateCountHandler, EventHolder eventHolder)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_viewModel.Window = this;
        m_viewModel.EnergyUpdateCountHandler = energyUpdateCountHandler;
        m_mediator.SetModel(m_viewModel);
    }

    private EventHolder? m_eventHolder;

    public override void Initialize()
    {
        base.Initialize();
        WireButtons(m_mediator!, HudControls.Bind);
    }

    public override void Show()
    {
        base.Show();
        Subscribe();
        m_mediator?.DisplayWindowContent();
    }

    /// <summary>Lets go of the tab on screen before the window is shown again for another request.</summary>
    public void UnloadShopTab()
    {
        m_mediator?.UnloadTab();
        m_subscriptions.Dispose();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindow();
        m_subscriptions.Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        var m = m_mediator;
        if (m is null)
        {
            return;
        }

        WireButtons(m, HudControls.Unbind);
    }

    /// <summary>Binds (or unbinds) every button of the window to its handler, one list for both ways.</summary>
    private void WireButtons(IShopMediator m, Action<Button?, Action> wire)
    {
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
        if (m_eventHolder is not { } e || m_mediator is not { } m)
        {
            return;
        }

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
