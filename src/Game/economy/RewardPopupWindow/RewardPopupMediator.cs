namespace Lanternmoor.Game;

/// <summary>
/// The logic of the reward popup. The energy popup offers the doubled advertisement energy (24); the crystal popup
/// gives its first crystals free (the feature configuration allowing) and then offers crystals for an advertisement,
/// its button greyed with a recharge timer while no charge is left. Both show the energy and crystal counts and lead
/// to the shop's tabs. The queue's continuation runs once: when the popup closes without a reward, when the
/// advertisement ends without one, or when the get-reward window of the reward closes.
/// </summary>
public partial class RewardPopupMediator : WindowMediator<RewardPopupRuntimeData, RewardPopupViewModel>, IShowingClosingMediator
{
    public const string ENERGY_TITLE = "common/energy_popup_title";
    public const string ENERGY_TEXT = "common/energy_popup_text";
    public const string CRYSTAL_TITLE = "common/crystal_popup_title";
    public const string CRYSTAL_TEXT = "common/crystal_popup_text";
    public const string CRYSTAL_FREE_TEXT = "common/crystals_popup_free_text";

    /// <summary>How many crystals the gift and the video give ("+100 crystals"), in the language's plural forms.</summary>
    public const string CRYSTAL_AMOUNT = "common/crystal_popup_amount";
    public const string CRYSTAL_UNAVAILABLE_TEXT = "common/crystal_popup_unavailable";
    public const string TIMER_PLACEHOLDER = "--:--";

    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly SessionDataContainer m_sessionData;
    private readonly IRoyalClubController m_royalClubController;
    private readonly IPopupShowController m_popupShowController;
    private readonly EnergyController m_energyController;
    private readonly RewardClaimHandler m_rewardClaimHandler;
    private readonly RewardPopupServices m_services;
    private readonly LocalizationService m_localization;
    private ShopWindowElementType m_type;
    private bool m_isRewardApplied;
    private bool m_closingFromAd;

    // The gift was taken in this window, so its button keeps its place unseen beside the Watch that follows it.
    private bool m_giftTakenHere;
    private Routine? m_energyCounterCycle;

    public RewardPopupMediator(
        RewardPopupRuntimeData dataModel,
        EventHolder eventHolder,
        IGameState gameState,
        ProfilesContainer profilesContainer,
        SessionDataContainer sessionData,
        IRoyalClubController royalClubController,
        IPopupShowController popupShowController,
        EnergyController energyController,
        RewardClaimHandler rewardClaimHandler,
        RewardPopupServices services,
        LocalizationService localization)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_sessionData = sessionData;
        m_royalClubController = royalClubController;
        m_popupShowController = popupShowController;
        m_energyController = energyController;
        m_rewardClaimHandler = rewardClaimHandler;
        m_services = services;
    }

    public ShopWindowElementType ElementType => m_type;

    public bool IsRewardApplied => m_isRewardApplied;

    private IGameState GameState => m_gameState;

    public void ExecutShow() => ConfigureWindow();

    /// <summary>Sets the popup up for its kind; runs when it shows and again when the free crystals' window closes.</summary>
    public void ConfigureWindow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        m_sessionData.IsShowPopUpWindow = true;
        Show(vm.m_energyObject, false);
        Show(vm.m_crystalObject, false);
        Show(vm.m_energyButton, false);
        Show(vm.m_crystalsButton, false);
        Show(vm.m_getFreeCrystalsButton, false);
        KeepPlaceUnseen(vm.m_showAdButton, false);
        KeepPlaceUnseen(vm.m_getFreeCrystalsButton, false);
        vm.m_showAdButton?.OnClick.RemoveAllListeners();
        vm.m_getFreeCrystalsButton?.OnClick.RemoveAllListeners();
        switch (m_dataModel.PopupType)
        {
            case RewardPopupType.Crystal:
                ConfigureCrystal(vm);
                break;
            case RewardPopupType.Energy:
                Show(vm.m_energyObject, true);
                SetText(vm.m_titleText, ENERGY_TITLE);
                SetText(vm.m_rewardText, ENERGY_TEXT);
                Show(vm.m_energyButton, true);
                Show(vm.m_crystalsAdLabel, false);
                SetAdButton(vm, true);
                vm.m_showAdButton?.OnClick.AddListener(OnAdButtonClick);
                m_type = ShopWindowElementType.FreeEnergy;
                SetUpAdIcon(vm, PopupType.Energy);
                break;
            default:
                throw new ArgumentOutOfRangeException("PopupType", m_dataModel.PopupType, "The reward popup shows energy or crystals");
        }

        UpdateEnergyCount();
        UpdateInventory();
    }

    public void UpdateInventory()
    {
        if (m_viewModel?.m_crystalCount is { } label)
        {
            label.Text = Fmt.Count(m_localization, m_profilesContainer.m_currentProfile.CristalCount);
        }
    }

    public void FreeCrystalTimeTick(TimeSpan timeLeft)
    {
        if (m_viewModel?.m_crystalsAdTimerText is not { } timer)
        {
            return;
        }

        if (timeLeft.TotalSeconds > 0.1)
        {
            timer.Text = Fmt.Countdown(m_localization, (float)Math.Floor(timeLeft.TotalSeconds));
            return;
        }

        timer.Text = TIMER_PLACEHOLDER;
        if (m_dataModel.PopupType == RewardPopupType.Crystal && m_viewModel is { } vm)
        {
            RefreshCrystalAdButton(vm);
        }
    }

    public void OnCloseButtonClick() => CloseThisWindow();

    public void OnEnergyButtonClick() => m_eventHolder.ShowShopWindow(ShopWindowTab.EnergyTab, false, null!, true);

    public void OnCrystalButtonClick() => m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);

    /// <summary>The popup closes for any reason: the counters refresh, and without a reward or an advertisement of its own the queue goes on.</summary>
    public void ExecutClose()
    {
        StopEnergyCycle();
        m_eventHolder.OnSetupFreeCrystalButtonIngamePanel();
        m_eventHolder.OnEnergyValueChanged();
        m_eventHolder.OnInventoryCounterChanged();
        m_eventHolder.OnMapActive();
        m_sessionData.IsShowPopUpWindow = false;
        if (!m_isRewardApplied && !m_closingFromAd)
        {
            TakeOnClose()?.Invoke();
        }
    }

    private void ConfigureCrystal(RewardPopupViewModel vm)
    {
        Show(vm.m_crystalObject, true);
        SetText(vm.m_titleText, CRYSTAL_TITLE);

        // The gift and the video give the same handful: the window says how many.
        if (vm.m_crystalAmountText is { } amount)
        {
            amount.Text = m_localization.GetPluralTranslation(CRYSTAL_AMOUNT, GlobalConst.CRYSTALPACK_FREEFORADS);
        }

        var available = m_popupShowController.IsPopupAvailable(PopupType.Crystal);
        if (!m_services.Config().EnableFreeCrystals || GameState.HasKey(GlobalConst.GET_FREE_CRYSTALS_DONE))
        {
            SetText(vm.m_rewardText, available ? CRYSTAL_TEXT : CRYSTAL_UNAVAILABLE_TEXT);
            Show(vm.m_crystalsButton, true);
            Show(vm.m_showAdButton, true);
            if (m_giftTakenHere)
            {
                Show(vm.m_getFreeCrystalsButton, true);
                KeepPlaceUnseen(vm.m_getFreeCrystalsButton, true);
            }

            RefreshCrystalAdButton(vm);
            SetUpAdIcon(vm, PopupType.Crystal);
        }
        else
        {
            SetText(vm.m_rewardText, CRYSTAL_FREE_TEXT);
            Show(vm.m_getFreeCrystalsButton, true);
            Show(vm.m_showAdButton, true);
            KeepPlaceUnseen(vm.m_showAdButton, true);
            Show(vm.m_crystalsAdLabel, false);
            Show(vm.m_animatedRoyalElement?.GameObject, false);
            if (vm.m_showAdButton is { } ad)
            {
                ad.Interactable = available;
            }
        }

        vm.m_getFreeCrystalsButton?.OnClick.AddListener(OnFreeCrystalsClick);
        vm.m_showAdButton?.OnClick.AddListener(OnAdButtonClick);
        m_type = ShopWindowElementType.FreeCrystal;
    }

    private void RefreshCrystalAdButton(RewardPopupViewModel vm)
    {
        var charged = m_services.HasAdCharge(RewardPopupType.Crystal);
        SetAdButton(vm, charged);
        Show(vm.m_crystalsAdLabel, !charged);
        if (!charged && vm.m_crystalsAdTimerText is { } timer)
        {
            var left = m_services.TimeToRecharge(RewardPopupType.Crystal);
            timer.Text = left.TotalSeconds > 0 ? Fmt.Countdown(m_localization, (float)Math.Floor(left.TotalSeconds)) : TIMER_PLACEHOLDER;
        }
    }

    private static void SetAdButton(RewardPopupViewModel vm, bool enabled)
    {
        if (vm.m_showAdButton is not { } button)
        {
            return;
        }

        button.Interactable = enabled;
        if (button.GameObject.GetComponent<Image>() is { } image)
        {
            image.Material = enabled ? null : vm.m_bwMaterial;
        }
    }

    private void SetUpAdIcon(RewardPopupViewModel vm, PopupType kind)
    {
        Show(vm.m_adIcon, !m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns());
        if (vm.m_animatedRoyalElement is { } royal)
        {
            royal.GameObject.SetActive(true);
            royal.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
            royal.Initialize(m_popupShowController.IsPopupAdAvailable(kind) ? 1 : 0);
        }
    }

    private Action? TakeOnClose()
    {
        var onClose = m_dataModel.OnCloseAction;
        m_dataModel.OnCloseAction = null;
        return onClose;
    }

    private void SetText(Label? label, string term)
    {
        if (label is not null)
        {
            label.Text = m_localization.GetTranslation(term);
        }
    }

    private static void Show(Component? component, bool active) => HudControls.Show(component, active);

    /// <summary>
    /// Keeps <paramref name="button"/> in its row but unseen and deaf to presses, or shows it again: the video's button
    /// beside the gift's Take, so Watch comes up beside the spot the player pressed, not on it.
    /// </summary>
    private static void KeepPlaceUnseen(Button? button, bool unseen)
    {
        if (button?.GameObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = unseen ? 0f : 1f;
            group.Interactable = !unseen;
            group.BlocksRaycasts = !unseen;
        }
    }

    private static void Show(GameObject? go, bool active) => HudControls.Show(go, active);
}
