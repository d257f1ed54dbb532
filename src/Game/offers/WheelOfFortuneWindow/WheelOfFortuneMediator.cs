namespace Lanternmoor.Game;

/// <summary>The wheel window's mediator, as its view and its spin panels reach it.</summary>
public interface IWheelOfFortuneMediator : IMediator
{
    void DisplayWindow();

    void CloseWindowAction();

    void OnCloseButtonClick();

    void OnCrystalButtonClick();

    void ShowSpinningAnimation(int sectorIndex, string source);
}

/// <summary>
/// The wheel window's logic: each display builds a fresh set of rules and the spin panel of their variant, resumes a
/// spin the game was closed in the middle of (its reward was granted when it was drawn, so only the display is
/// replayed), turns the wheel to each drawn sector in 6 s and then shows the sector's reward. The spin's state is kept
/// in the game state ("WOF_SPIN_ANIM_FINISHED": 1 turning, 0 reward to show, −1 idle, with the sector beside it).
/// </summary>
public class WheelOfFortuneMediator : WindowMediator<WheelOfFortuneRuntimeData, WheelOfFortuneViewModel>, IWheelOfFortuneMediator
{
    public const float SpinSeconds = 6f;

    private static readonly ShopWindowElementType[] SectorRewards =
    [
        ShopWindowElementType.WOFJackpot, ShopWindowElementType.OneMagnet, ShopWindowElementType.OneTrippleWild, ShopWindowElementType.Small_EnergyPack_1,
        ShopWindowElementType.OneFreezeTime, ShopWindowElementType.OneHint, ShopWindowElementType.OneLineHint, ShopWindowElementType.OneAddTime,
    ];

    private readonly WheelOfFortuneWindowServices m_services;
    private IWheelOfFortuneController? m_currentWindowController;
    private WheelOfFortuneController? m_wofController;
    private Tween? m_spin;

    [Inject]
    public WheelOfFortuneMediator(EventHolder eventHolder, WheelOfFortuneRuntimeData runtimeData, WheelOfFortuneWindowServices services)
        : base(runtimeData, eventHolder)
    {
        m_services = services;
    }

    public IWheelOfFortuneController? Panel => m_currentWindowController;

    /// <summary>The random jitter of the next spin's angle, −16 to 15 degrees (tests fix it).</summary>
    public Func<int> Jitter { get; set; } = static () => Random.Shared.Next(-16, 16);

    /// <summary>The angle the wheel turns to for <paramref name="sector"/>: five whole turns, then the sector under the pointer.</summary>
    public static float SpinAngle(int sector, int jitter) => ((((sector + 8) * 0.125f) + 4f) * 360f) + jitter;

    private IGameState State => m_services.GameState;

    public override void SetModel(IViewModel viewModel) => m_viewModel = (WheelOfFortuneViewModel)viewModel;

    public void DisplayWindow()
    {
        var vm = m_viewModel!;
        ShopViews.Show(vm.WithFreeSpinButtonsPanel, false);
        ShopViews.Show(vm.WithoutFreeSpinButtonsPanel, false);
        var newOffer = () => m_services.FeatureConfig.Config.RoyalClubNewOfferEnabled;
        vm.RoyalElementFree?.Construct(m_services.RoyalClub, newOffer);
        vm.RoyalElementNotFree?.Construct(m_services.RoyalClub, newOffer);
        m_wofController = new WheelOfFortuneController(m_services.Wheel);

        // A wheel shown again lets go of the buttons' last controller, which would otherwise answer their presses too.
        m_currentWindowController?.Close();
        m_currentWindowController = m_wofController.m_isAabTest
            ? new WheelOfFortuneNoFreeSpinController(vm, this, m_dataModel, m_eventHolder, m_services)
            : new WheelOfFortuneFreeSpinController(vm, this, m_dataModel, m_eventHolder, m_services);
        m_currentWindowController.Initialize(m_wofController);
        m_currentWindowController.Show();
        m_currentWindowController.UpdateButtonState();
        var state = State.GetStateFloatValue(GlobalConst.WOF_ANIM_STATE, -1f);
        var sector = (int)State.GetStateFloatValue(GlobalConst.WOF_ANIM_SECTOR, -1f);
        if (state == 1f)
        {
            ShowSpinningAnimation(sector, "-");
        }
        else if (state == 0f)
        {
            ShowReward(sector);
        }

        State.SetState(GlobalConst.WOF_FIRST_TIME_SHOWN, 1);
        var member = m_services.RoyalClub.IsOfferPurchasedOrSubscribedOrHasCrowns();
        ShopViews.Show(vm.AdIconFree, !member);
        ShopViews.Show(vm.AdIconNoFree, !member);
    }

    public void CloseWindowAction()
    {
        m_currentWindowController?.Close();
        m_spin?.Kill();
    }

    public void OnCloseButtonClick()
    {
        if (m_dataModel.OpenShopOnClose)
        {
            m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);
        }

        m_currentWindowController?.Close();
        var action = m_dataModel.OnCloseAction;
        m_dataModel.OnCloseAction = null;
        action?.Invoke();
        if (m_viewModel?.Window is { IsDestroyed: false } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    /// <summary>The wheel goes; the shop opens on its crystals, and closing the shop brings the wheel back.</summary>
    public void OnCrystalButtonClick()
    {
        CloseThisWindow();
        m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, () => m_eventHolder.ShowWheelOfFortuneWindow(false, null!), true);
    }

    public void ShowSpinningAnimation(int sectorIndex, string source)
    {
        var vm = m_viewModel!;
        foreach (var button in new[] { vm.FreeSpinButtonOne, vm.ADSpinButtonOne, vm.CoinSpinButtonOne, vm.FreeSpinButtonTwo, vm.ADSpinButtonTwo, vm.CoinSpinButtonTwo })
        {
            ShopViews.Interactable(button, false);
        }

        ShopViews.Show(vm.CloseButton, false);
        vm.IsSpinAnimationInProgress = true;
        var jitter = Jitter();
        State.SetState(GlobalConst.WOF_ANIM_SECTOR, (float)sectorIndex);
        State.SetState(GlobalConst.WOF_ANIM_STATE, 1f);
        if (vm.WheelTransform is not { } wheel)
        {
            OnSpinEnded(sectorIndex);
            return;
        }

        m_spin?.Kill();
        m_spin = wheel.TweenRotateZ(SpinAngle(sectorIndex, jitter), SpinSeconds, RotateMode.Beyond360).SetRecyclable().OnComplete(() => OnSpinEnded(sectorIndex));
    }

    private void OnSpinEnded(int sector)
    {
        var vm = m_viewModel!;
        vm.IsSpinAnimationInProgress = false;
        State.SetState(GlobalConst.WOF_ANIM_STATE, 0f);
        ShowReward(sector);
        m_currentWindowController?.UpdateButtonState();
        m_spin = null;
    }

    private void ShowReward(int sector)
    {
        if (sector >= 0 && sector < SectorRewards.Length)
        {
            m_services.Rewards.RegisterNewShopReward(SectorRewards[sector], false);
            m_services.Rewards.DisplayRewards(RewardClaimType.Rewarded, () =>
            {
                State.SetState(GlobalConst.WOF_ANIM_STATE, -1f);
                State.SetState(GlobalConst.WOF_ANIM_SECTOR, -1f);
            });
        }

        if (!(m_viewModel?.IsWheelOfFortuneTutorFinished ?? true) && m_wofController is { m_isAabTest: false })
        {
            OnCloseButtonClick();
        }
    }
}
