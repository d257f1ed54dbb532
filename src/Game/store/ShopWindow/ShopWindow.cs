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
        var m = m_mediator!;
        var vm = m_viewModel;
        foreach (var b in vm.m_crystalTabButtonList)
        {
            HudControls.Bind(b, m.OnCrystalTabClick);
        }

        foreach (var b in vm.m_energyTabButtonList)
        {
            HudControls.Bind(b, m.OnEnergyTabClick);
        }

        foreach (var b in vm.m_boosterTabButtonList)
        {
            HudControls.Bind(b, m.OnBoostTabClick);
        }

        HudControls.Bind(vm.m_closeButton, m.OnCloseButtonClick);
        HudControls.Bind(vm.m_buttonExit, m.OnCloseButtonClick);
        HudControls.Bind(vm.m_buttonCollapsTab, m.OnCollapseTabButtonClick);
        HudControls.Bind(vm.m_toggleEnergyViewButton, ToggleEnergyView);
        HudControls.Bind(vm.m_firstPurchaseOfferButton, m.OnFirstPurchaseButtonClick);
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

        var vm = m_viewModel;
        foreach (var b in vm.m_crystalTabButtonList)
        {
            HudControls.Unbind(b, m.OnCrystalTabClick);
        }

        foreach (var b in vm.m_energyTabButtonList)
        {
            HudControls.Unbind(b, m.OnEnergyTabClick);
        }

        foreach (var b in vm.m_boosterTabButtonList)
        {
            HudControls.Unbind(b, m.OnBoostTabClick);
        }

        HudControls.Unbind(vm.m_closeButton, m.OnCloseButtonClick);
        HudControls.Unbind(vm.m_buttonExit, m.OnCloseButtonClick);
        HudControls.Unbind(vm.m_buttonCollapsTab, m.OnCollapseTabButtonClick);
        HudControls.Unbind(vm.m_toggleEnergyViewButton, ToggleEnergyView);
        HudControls.Unbind(vm.m_firstPurchaseOfferButton, m.OnFirstPurchaseButtonClick);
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
