namespace Lanternmoor.Game;

/// <summary>The logic of the safe main window as its view asks for it.</summary>
public interface ISafeMainWindowMediator : IShowingClosingMediator
{
    void Initialize();

    void OnHelpButtonClicked();

    void OnBuyButtonClick();

    void OnCloseButtonClick();

    void OnFirstTimeOpenButtonClick();

    void ExecuteDispose();
}

/// <summary>
/// The safe main window's logic: how full the safe is (bar, marks, body text), its price, the royal club's bonus,
/// and the help, buy, close and first-time buttons. Below 3000 crystals, or offline, the buy elements are greyed
/// out. In first-time mode (the popup queue's introduction) the first-time button opens the help window, which
/// runs the opener's callback when it closes; any other way out of the window runs it as the window closes, so
/// the opener always goes on, and only once.
/// </summary>
public class SafeMainWindowMediator : WindowMediator<SafeMainWindowDataModel, ISafeMainWindowViewModel>, ISafeMainWindowMediator
{
    public const float REGULAR_PROGRESS_BAR_WIDTH = 342f;
    public const float ZERO_PERCENT_VALUE = 0f;

    private readonly ProductID m_currentProductId = ProductID.StrongBox;
    private readonly IRoyalClubController m_royalClubController;
    private readonly INoAdsService m_noAdsService;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly SessionDataContainer m_sessionData;
    private readonly PurchaseController m_purchaseController;
    private readonly PurchaseButtonRoad m_purchaseRoad;
    private readonly IPurchaseNetworkTest m_networkTest;
    private readonly FeatureConfigManager m_features;
    private readonly LocalizationService m_localization;
    private bool m_isWindowShowed;
    private bool m_callbackHandedOn;
    private Action? m_onClosedOrTriggered;
    private SafeProgressBarData? m_currentProgressBarData;

    public SafeMainWindowMediator(SafeMainWindowDataModel dataModel, IRoyalClubController royalClubController, INoAdsService noAdsService, EventHolder eventHolder,
        ProfilesContainer profilesContainer, SessionDataContainer sessionData, PurchaseController purchaseController, PurchaseButtonRoad purchaseRoad, IPurchaseNetworkTest networkTest,
        FeatureConfigManager features, LocalizationService localization)
        : base(dataModel, eventHolder)
    {
        m_royalClubController = royalClubController;
        m_noAdsService = noAdsService;
        m_profilesContainer = profilesContainer;
        m_sessionData = sessionData;
        m_purchaseController = purchaseController;
        m_purchaseRoad = purchaseRoad;
        m_networkTest = networkTest;
        m_features = features;
        m_localization = localization;
    }

    /// <summary>The progress view chosen when the window was made.</summary>
    public SafeProgressBarData? CurrentProgressBarData => m_currentProgressBarData;

    /// <summary>Whether the buy elements are live (enough crystals, and online at the last test).</summary>
    public bool IsBuyEnabled { get; private set; }

    private SafeMainWindowViewModel? View => m_viewModel?.Controls;

    private int Count => m_profilesContainer.CurrentProfile.StrongBoxCrystalCount;

    public void Initialize()
    {
        if (View is not { } v)
        {
            return;
        }

        foreach (var bar in v.m_progressBarsData)
        {
            bar.m_holderObject?.SetActive(false);
        }

        var wanted = m_features.m_configData.AlternativeSafeViewEnabled ? SafeProgressBarType.Alternative : SafeProgressBarType.Regular;
        m_currentProgressBarData = v.m_progressBarsData.FirstOrDefault(b => b.m_progressType == wanted)
            ?? v.m_progressBarsData.FirstOrDefault(b => b.m_progressType == SafeProgressBarType.Regular);
        m_currentProgressBarData?.m_holderObject?.SetActive(true);
        m_noAdsService.RegisterNewNoAdsElement(new NoAdsDataPayload(m_currentProductId, v.m_noAdsBadge), this);
    }

    public void ExecutShow()
    {
        if (m_isWindowShowed || View is not { } v)
        {
            return;
        }

        m_isWindowShowed = true;
        m_onClosedOrTriggered = m_dataModel.OnClosedOrTriggered;
        m_callbackHandedOn = false;
        m_sessionData.IsShowPopUpWindow = true;
        var count = Count;

        if (v.m_closeButtonImage is { } closeImage)
        {
            closeImage.Material = m_dataModel.IsOpenedFirstTime ? v.m_bwButtonMaterial : null;
        }

        v.m_firstTimeOpenButton?.GameObject.SetActive(m_dataModel.IsOpenedFirstTime);

        v.m_progressBarHolder?.SetActive(true);
        SetBar(m_currentProgressBarData, count / (float)GlobalConst.STRONGBOX_MAX_CRYSTALS, REGULAR_PROGRESS_BAR_WIDTH);

        SetNumber(v.m_minCrystalProgressText, GlobalConst.STRONGBOX_MIN_CRYSTALS_COUNT_IN_SAFE);
        SetNumber(v.m_neededCrystalProgressText, GlobalConst.STRONGBOX_MIN_CRYSTALS_FOR_SALE);
        SetNumber(v.m_maxCrystalProgressText, GlobalConst.STRONGBOX_MAX_CRYSTALS);
        SetNumber(v.m_currentCrystalsText, count);
        v.m_currentCrystalsCounter?.SetActive(count > 0);

        if (v.m_mainBodyText is { } body)
        {
            body.Text = BodyText(count);
        }

        m_purchaseController.ShowPrice(m_currentProductId, v.m_safePriceText, v.m_safeCurrencyText);

        if (count < GlobalConst.STRONGBOX_MIN_CRYSTALS_FOR_SALE)
        {
            SetBuyEnabled(false);
        }
        else
        {
            SetBuyEnabled(true);
            m_networkTest.TestNetwork(online =>
            {
                if (!online && v.ThisWindow is { } w && !w.GameObject.IsDestroyed && w.GameObject.ActiveInHierarchy)
                {
                    SetBuyEnabled(false);
                }
            });
        }

        var member = m_royalClubController.IsOfferPurchasedOrSubscribed();
        v.m_bonusBadge?.SetActive(member);
        v.m_bonusCrystalsText?.GameObject.SetActive(member);
        if (member)
        {
            SetNumber(v.m_bonusCrystalsText, count * GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT / 100);
            if (v.m_bonusPercentText is { } percent)
            {
                percent.Text = string.Format(CultureInfo.InvariantCulture, "+{0}%", GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT);
            }
        }

        m_noAdsService.HandleUpdate();
    }

    /// <summary>The body text by the safe's count: not ready (with the cap and the count it opens at) below that count, full at the cap, ready between.</summary>
    public string BodyText(int count)
    {
        var path = GlobalConst.COMMON_LOCALIZATION_PATH;
        if (count < GlobalConst.STRONGBOX_MIN_CRYSTALS_FOR_SALE)
        {
            return m_localization.GetTranslation(path + GlobalConst.SAFE_NOT_READY_BODY_LOCALIZATION, Fmt.Count(m_localization, GlobalConst.STRONGBOX_MAX_CRYSTALS), Fmt.Count(m_localization, GlobalConst.STRONGBOX_MIN_CRYSTALS_FOR_SALE));
        }

        return m_localization.GetTranslation(path + (count >= GlobalConst.STRONGBOX_MAX_CRYSTALS ? GlobalConst.SAFE_FULL_BODY_LOCALIZATION : GlobalConst.SAFE_READY_BODY_LOCALIZATION));
    }

    public void OnHelpButtonClicked() => m_eventHolder.OnShowSafeHelpWindow(null!);

    /// <summary>Hands the opener's callback to the help window, which runs it when it closes, and closes this window.</summary>
    public void OnFirstTimeOpenButtonClick()
    {
        var onClosed = TakeCallback();
        m_eventHolder.OnShowSafeHelpWindow(() => onClosed?.Invoke());
        Close();
    }

    public void OnCloseButtonClick() => Close();

    /// <summary>The pending window, the network and the store account, then the window closes and the store is asked; the complete window follows a purchase.</summary>
    public void OnBuyButtonClick()
    {
        if (!IsBuyEnabled)
        {
            return;
        }

        m_purchaseRoad.Buy(m_currentProductId, () => m_eventHolder.OnShowSafeCompleteWindow(null!), false, Close);
    }

    public void ExecutClose()
    {
        m_sessionData.IsShowPopUpWindow = false;
        m_eventHolder.OnMapActive();
        TakeCallback()?.Invoke();
        m_isWindowShowed = false;
    }

    /// <summary>Forgets this window's no-ads badge only; other windows keep theirs.</summary>
    public void ExecuteDispose() => m_noAdsService.Dispose(this);

    private Action? TakeCallback()
    {
        if (m_callbackHandedOn)
        {
            return null;
        }

        m_callbackHandedOn = true;
        return m_onClosedOrTriggered;
    }

    private void Close()
    {
        if (m_viewModel?.ThisWindow is { } window && !window.GameObject.IsDestroyed)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    private void SetBuyEnabled(bool enabled)
    {
        if (View is not { } v)
        {
            return;
        }

        IsBuyEnabled = enabled;
        if (v.m_buyButtonImage is { } image)
        {
            image.Material = enabled ? null : v.m_bwButtonMaterial;
        }

        var text = enabled ? v.m_greenTextMaterial : v.m_grayTextMaterial;
        if (v.m_safePriceText is { } price)
        {
            price.FontMaterial = text;
        }

        if (v.m_safeCurrencyText is { } currency)
        {
            currency.FontMaterial = text;
        }

        if (v.m_buyButton is { } button)
        {
            button.Interactable = enabled;
        }
    }

    /// <summary>The bar at <paramref name="fraction"/> of its width: empty without edges, else the slider and both edges shown.</summary>
    internal static void SetBar(SafeProgressBarData? bar, float fraction, float width)
    {
        if (bar?.m_progressBarSliderRect is not { } slider)
        {
            return;
        }

        var size = slider.SizeDelta;
        slider.SizeDelta = new Vector2(width * fraction, size.Y);
        var filled = fraction > ZERO_PERCENT_VALUE;
        if (filled)
        {
            slider.GameObject.SetActive(true);
        }

        bar.m_leftBarEdgeImage?.SetActive(filled);
        bar.m_rightBarEdgeImage?.SetActive(filled);
    }

    /// <summary>A count of crystals as the label's language writes it ("12,000").</summary>
    internal static void SetNumber(Label? label, int value) => Fmt.SetCount(label, value);
}
