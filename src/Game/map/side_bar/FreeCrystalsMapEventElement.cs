/*
 * Switches the icon between a ready and a waiting look through SetupFreeCrystalButton, which runs
 * on its event, on a language change, on an update, as the recharge timer's callback and after an
 * advertisement closes. A tap leads to the popup or straight to an advertisement, with a crown
 * effect first for royal members. Reward and closing arrive as separate callbacks that share
 * m_isCrystalAdRewardApplied: AddCrystalReward credits the crystals and sets it, OnAdClosed shows
 * the reward and clears it.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Free crystals for a rewarded advertisement, on the left bar. Ready, its crystal pile hops ("1", "2", "3" in turn)
/// under an advertisement mark, or a crown for royal members; spent, it turns black-and-white with the time until the
/// next charge. A watched advertisement adds 100 crystals and shows them once the advertisement has closed. It never closes.
/// </summary>
public class FreeCrystalsMapEventElement : AbstractMapEventElement
{
    public const string END_TIME_TEXT = MapIconLooks.END_TIME_TEXT;

    public Button? m_mapFreeCrystalButton;
    public Label? m_crystalPopupAdLabelText;
    public Label? m_crystalPopupFreeLabelText;
    public GameObject? m_readyCrystalAdObject;
    public GameObject? m_readyCrystalCrownObject;
    public GameObject? m_notReadyCrystalAdObject;
    public GameObject? m_notReadyCrystalCrownObject;
    /// <summary>
    /// These images get the greyscale material in the waiting look and lose it in the ready one.
    /// The hopping rig is not among them, as it is hidden while waiting.
    /// </summary>
    public List<Image> m_imagesToSetBWList = new();
    public Material? m_bwImageMaterial = Material.Greyscale;
    public SkeletonGraphic? m_animator;
    public SkeletonGraphic? m_crownAnimator;
    public float m_crownAnimationDuration = 0.8f;

    /// <summary>
    /// Played in list order. PlayNextAnimation wraps on the list's count, so a further entry needs
    /// only an animation of that name in the rig.
    /// </summary>
    private readonly List<string> m_animationNames = ["1", "2", "3"];
    private EventHolder m_eventHolder = null!;
    private IGameState m_gameState = null!;
    private ProfilesContainer m_profilesContainer = null!;
    private FeatureConfigManager m_featureConfigManager = null!;
    private IPopupShowController m_popupShowController = null!;
    private IRoyalClubController m_royalClubController = null!;
    private AnaliticsEventHolder m_analyticsEventHolder = null!;
    private RewardClaimHandler m_rewardClaimHandler = null!;
    private MotivationADSHolder m_motivationAdsHolder = null!;
    private int m_currentAnimationIndex;
    private bool m_isCrystalAdRewardApplied;

    /// <summary>Whether the ready look shows.</summary>
    public bool IsReadyLook => m_animator is { GameObject.ActiveSelf: true };

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, FeatureConfigManager featureConfigManager, IPopupShowController popupShowController,
        IRoyalClubController royalClubController, AnaliticsEventHolder analyticsEventHolder, RewardClaimHandler rewardClaimHandler, MotivationADSHolder motivationAdsHolder)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_featureConfigManager = featureConfigManager;
        m_popupShowController = popupShowController;
        m_royalClubController = royalClubController;
        m_analyticsEventHolder = analyticsEventHolder;
        m_rewardClaimHandler = rewardClaimHandler;
        m_motivationAdsHolder = motivationAdsHolder;
    }

    public override void Initialize()
    {
        var e = m_eventHolder;
        // A language change runs the whole setup again, because the waiting look writes its
        // countdown in the current language.
        Subscriptions.Add(
            e.SubscribeOnSetupFreeCrystalButtonIngamePanelEvent(SetupFreeCrystalButton),
            e.SubscribeOnFreeCrystalTimeTickEvent(FreeCrystalTimeTick),
            e.SubscribeOnLocalizationChangeEvent(SetupFreeCrystalButton));
        Listen(m_mapFreeCrystalButton, OnCrystalPopupButtonClick);
    }

    public override void UpdateElement() => SetupFreeCrystalButton();

    public void SetupFreeCrystalButton()
    {
        var ready = m_popupShowController.IsPopupAdAvailable(PopupType.Crystal);
        // Visibility and readiness are asked separately, and the look is brought up to date even
        // while the button is hidden, so it is right when the icon appears.
        var visible = m_popupShowController.IsPopupIconVisible(PopupType.Crystal);
        SetActive(m_mapFreeCrystalButton, visible);
        var crown = m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns();
        if (ready)
        {
            SetUpActiveView(crown);
            // Starts the chain of hops, which then keeps itself going through PlayNextAnimation.
            // It comes after the ready view is set, so the rig is active when the first hop
            // starts.
            PlayAnimation(m_animationNames[0]);
        }
        else
        {
            SetUpInActiveView(crown);
        }
    }

    /// <summary>
    /// Changes the text only; the return to the ready look is left to SetupFreeCrystalButton. At
    /// 0.1 s or less the end text replaces the countdown.
    /// </summary>
    public void FreeCrystalTimeTick(TimeSpan remaining) =>
        SetText(m_crystalPopupAdLabelText, remaining.TotalSeconds > 0.1 ? MapIconLooks.TimerText(this.Localization(), remaining) : END_TIME_TEXT);

    private void SetUpActiveView(bool crown)
    {
        SetActive(m_animator, true);
        SetActive(m_readyCrystalCrownObject, crown);
        SetActive(m_readyCrystalAdObject, !crown);
        SetActive(m_notReadyCrystalCrownObject, false);
        SetActive(m_notReadyCrystalAdObject, false);
        foreach (var image in m_imagesToSetBWList)
        {
            // Null takes the greyscale material off again, so the image is drawn in its own
            // colours.
            image.Material = null;
        }

        SetActive(m_crystalPopupAdLabelText, false);
        SetActive(m_crystalPopupFreeLabelText, true);
    }

    private void SetUpInActiveView(bool crown)
    {
        SetActive(m_animator, false);
        SetActive(m_readyCrystalCrownObject, false);
        SetActive(m_readyCrystalAdObject, false);
        SetActive(m_notReadyCrystalCrownObject, crown);
        SetActive(m_notReadyCrystalAdObject, !crown);
        // Read once and used for both the first text and the timer, so the two start from the same
        // value.
        var recharge = m_motivationAdsHolder.MotivationTriggerTimeToRecharge(MotivationTriggerType.RewardCrystals);
        foreach (var image in m_imagesToSetBWList)
        {
            image.Material = m_bwImageMaterial;
        }

        SetActive(m_crystalPopupAdLabelText, true);
        // Written at once, so the label does not show an old text until the first tick.
        SetText(m_crystalPopupAdLabelText, recharge.TotalSeconds > 0.1 ? MapIconLooks.TimerText(this.Localization(), recharge) : END_TIME_TEXT);
        SetActive(m_crystalPopupFreeLabelText, false);
        // The timer gets the setup method as its callback, so readiness is asked anew when it
        // runs. If no advertisement is available then, this view is set again with a newly read
        // recharge time.
        m_eventHolder.StartFreeCrystalTimer(recharge, SetupFreeCrystalButton);
    }

    /// <summary>Plays one hop of the pile on track 0; at its end the next one ("3" is followed by "1").</summary>
    private void PlayAnimation(string name) => MapIconLooks.PlayOnce(m_animator, name, PlayNextAnimation);

    private void PlayNextAnimation()
    {
        // Ends the chain once the ready look is gone; without it, hops would go on being requested
        // for a hidden rig. The next ready setup starts the chain again.
        if (!IsReadyLook)
        {
            return;
        }

        // Index 1 gives (1 + 1) % 3 = 2, which plays "3"; index 2 gives (2 + 1) % 3 = 0, which
        // plays "1".
        m_currentAnimationIndex = (m_currentAnimationIndex + 1) % m_animationNames.Count;
        PlayAnimation(m_animationNames[m_currentAnimationIndex]);
    }

    private void OnCrystalPopupButtonClick()
    {
        var ready = m_popupShowController.IsPopupAdAvailable(PopupType.Crystal);
        // The popup is skipped only when an advertisement is available and either
        // EnableFreeCrystals is off or the game state holds the GET_FREE_CRYSTALS_DONE key. With
        // the switch on and no key, the tap opens the popup even though an advertisement is ready.
        if (ready && (!m_featureConfigManager.Config.EnableFreeCrystals || m_gameState.HasKey(GlobalConst.GET_FREE_CRYSTALS_DONE)))
        {
            if (m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns())
            {
                // The click handler does not wait for the effect, so the task is discarded.
                _ = DelayCrownFX();
            }
            else
            {
                TriggerCrystalAd();
            }

            return;
        }

        m_popupShowController.ShowPopup(PopupType.Crystal, null);
    }

    /// <summary>The crown shows for its time with the button locked, then the advertisement starts; ends with the icon.</summary>
    private async Task DelayCrownFX()
    {
        // The lock stops a second tap during the delay from starting another effect and another
        // advertisement.
        SetInteractable(false);
        SetActive(m_crownAnimator, true);
        try
        {
            await MainLoop.Delay(m_crownAnimationDuration, token: DestroyToken);
        }
        catch (OperationCanceledException)
        {
            // Cancelled with the element: no advertisement starts, and the crown and button are
            // left untouched because their owner is going away.
            return;
        }

        SetActive(m_crownAnimator, false);
        // Requested before the button is unlocked, so no tap can come between the effect and the
        // request.
        TriggerCrystalAd();
        SetInteractable(true);
    }

    private void SetInteractable(bool interactable)
    {
        if (m_mapFreeCrystalButton is not null)
        {
            m_mapFreeCrystalButton.Interactable = interactable;
        }
    }

    private void TriggerCrystalAd()
    {
        // OnAdClosed is passed for two of the callbacks, so both routes end in the same refresh. A
        // second call shows no reward again, since the first one clears the flag.
        m_motivationAdsHolder.ShowRewardedAD(MotivationTriggerType.RewardCrystals, AdPlacementType.PopupCrystals, AddCrystalReward, OnAdClosed,
            () => m_analyticsEventHolder.Advertisement("offer map adv", "add crystals", "started"), OnAdClosed);
    }

    private void AddCrystalReward()
    {
        m_analyticsEventHolder.Advertisement("offer map adv", "add crystals", "finished");
        // Credited before the counter event below, so that listeners reading the balance find the
        // new amount.
        m_profilesContainer.AddCrystal(GlobalConst.CRYSTALPACK_FREEFORADS);
        m_eventHolder.OnInventoryCounterChanged();
        m_rewardClaimHandler.RegisterNewShopReward(ShopWindowElementType.FreeCrystal, false);
        m_isCrystalAdRewardApplied = true;
    }

    private void OnAdClosed()
    {
        // An advertisement closed without a reward skips this block and only refreshes the icon.
        if (m_isCrystalAdRewardApplied)
        {
            // Cleared before the reward is displayed, so a closing call that arrives meanwhile
            // cannot display it twice.
            m_isCrystalAdRewardApplied = false;
            m_rewardClaimHandler.DisplayRewards(RewardClaimType.Rewarded, null);
            m_eventHolder.OnSetupFreeCrystalButtonIngamePanel();
        }

        m_isCrystalAdRewardApplied = false;
        SetupFreeCrystalButton();
    }
}
