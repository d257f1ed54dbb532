/*
 * Picks what the royal club's button shows and keeps it current. UpdateElement and the switch
 * event both lead to SwitchRoyalClubButton, which either asks for the icon to be closed or fills
 * one of two views, chosen by the feature configuration. The old view depends on a badge
 * registered with the advertisement service under this element, which Dispose gives back. The new
 * view has three looks: subscriber, crown owner and the animated crown, whose clips start one
 * another.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The royal club's icon on the left bar, while the club's popup has been shown and the club is on sale. The new
/// look shows a subscriber's marks, a crown owner's count, or a crown bowing "1", "2", "3" in turn; the old look shows
/// the no-advertisements badge. A tap opens the club's popup. It closes itself once the club is off sale.
/// </summary>
public class RoyalClubMapEventElement : AbstractMapEventElement
{
    public Button? m_royalClubButton;
    public Label? m_royalClubCrownText;
    public SkeletonGraphic? m_regularRoyalImageAnimated;
    public GameObject? m_purchasedRoyalImage;
    public GameObject? m_counterLabelRoyalImage;
    public GameObject? m_unlimitedImageRoyalImage;
    public GameObject? m_royalClubNoAdsBadge;
    public GameObject? m_oldRoyalOfferView;
    public GameObject? m_newRoyalOfferView;

    /// <summary>
    /// Played in list order by index, so a name added here joins the cycle with no other change.
    /// </summary>
    private readonly List<string> m_royalCrownAnimationNames = ["1", "2", "3"];
    private EventHolder m_eventsHolder = null!;
    private FeatureConfigManager m_featureConfigManager = null!;
    private IPopupShowController m_popupShowController = null!;
    private IRoyalClubController m_royalClubController = null!;
    private IMapsEventPriorityService m_mapEventsSystem = null!;
    private INoAdsService m_noAdsService = null!;
    private int m_currentRoyalAnimationIndex;
    /// <summary>
    /// Keeps the badge registered once at most, however often the button is refreshed. Dispose
    /// clears it along with the registration.
    /// </summary>
    private bool m_isBadgeRegistered;

    [Inject]
    public void Construct(EventHolder eventHolder, FeatureConfigManager featureConfigManager, IPopupShowController popupShowController, IRoyalClubController royalClubController,
        IMapsEventPriorityService mapsEventPriorityService, INoAdsService noAdsService)
    {
        m_eventsHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
        m_popupShowController = popupShowController;
        m_royalClubController = royalClubController;
        m_mapEventsSystem = mapsEventPriorityService;
        m_noAdsService = noAdsService;
    }

    public override void Initialize()
    {
        Subscriptions.Add(
            m_eventsHolder.SubscribeOnSwitchRoyalClubButtonEvent(SwitchRoyalClubButton),
            m_eventsHolder.SubscribeOnProductPurchasedEvent(OnProductPurchased));
        Listen(m_royalClubButton, OnRoyalClubButtonClick);
    }

    public override void UpdateElement() => SwitchRoyalClubButton();

    /// <summary>Lets go of this icon's own no-advertisements badge only.</summary>
    public override void Dispose()
    {
        // Given the same owner as at registration, which is how the service can tell this badge
        // from others. It runs even if the old view was not shown and nothing was registered.
        m_noAdsService.Dispose(this);
        m_isBadgeRegistered = false;
        base.Dispose();
    }

    public void SwitchRoyalClubButton()
    {
        // The popup controller's answer is the only condition: false both hides the button and
        // asks for the element to be closed.
        var visible = m_popupShowController.IsPopupIconVisible(PopupType.RoyalClub);
        SetActive(m_royalClubButton, visible);
        if (visible)
        {
            SetUpRoyalContentButton();
        }
        else
        {
            m_mapEventsSystem.CloseFinishedElement(MapEventType.RoyalOffer);
        }
    }

    private void SetUpRoyalContentButton()
    {
        // Read at each refresh and not kept, so a changed configuration swaps the views at the
        // next update. Each path turns the other view off first.
        if (!m_featureConfigManager.Config.RoyalClubNewOfferEnabled)
        {
            SetActive(m_newRoyalOfferView, false);
            SetActive(m_oldRoyalOfferView, true);
            if (!m_isBadgeRegistered)
            {
                m_noAdsService.RegisterNewNoAdsElement(new NoAdsDataPayload(ProductID.RoyalClub, m_royalClubNoAdsBadge), this);
                m_isBadgeRegistered = true;
            }

            // Called on every refresh of the old view, and after the registration, so a badge
            // added just now is brought up to date as well.
            m_noAdsService.HandleUpdate();
            return;
        }

        SetActive(m_oldRoyalOfferView, false);
        SetActive(m_newRoyalOfferView, true);
        var crowns = m_royalClubController.RoyalCrownsController;
        // Each of the three branches sets all five objects, because the look before it may have
        // been any of the others. The subscription is tested first, so a subscriber who also holds
        // crowns sees the unlimited mark and no count.
        if (m_royalClubController.IsOfferSubscribed())
        {
            SetActive(m_counterLabelRoyalImage, true);
            SetActive(m_purchasedRoyalImage, true);
            SetActive(m_unlimitedImageRoyalImage, true);
            SetActive(m_royalClubCrownText, false);
            SetActive(m_regularRoyalImageAnimated, false);
        }
        else if (crowns is not null && crowns.HaveCrowns())
        {
            // Reached only with a crowns controller that reports crowns. Without a controller, or
            // without crowns, the animated crown below is used.
            SetActive(m_counterLabelRoyalImage, true);
            SetText(m_royalClubCrownText, crowns.CrownsCount.ToString(CultureInfo.InvariantCulture));
            SetActive(m_royalClubCrownText, true);
            SetActive(m_purchasedRoyalImage, true);
            SetActive(m_regularRoyalImageAnimated, false);
            SetActive(m_unlimitedImageRoyalImage, false);
        }
        else
        {
            SetActive(m_regularRoyalImageAnimated, true);
            PlayRoyalCrownAnimation(m_royalCrownAnimationNames[0]);
            SetActive(m_counterLabelRoyalImage, false);
            SetActive(m_royalClubCrownText, false);
            SetActive(m_purchasedRoyalImage, false);
            SetActive(m_unlimitedImageRoyalImage, false);
        }
    }

    /// <summary>
    /// Plays the clip a single time and hands over the step to the next one, so the cycle carries
    /// itself on without a timer of its own.
    /// </summary>
    private void PlayRoyalCrownAnimation(string name) => MapIconLooks.PlayOnce(m_regularRoyalImageAnimated, name, PlayNextRoyalCrownAnimation);

    private void PlayNextRoyalCrownAnimation()
    {
        // The remainder wraps the index: with three names, 0 goes to 1, 1 to 2, and (2 + 1) % 3
        // gives 0 again.
        m_currentRoyalAnimationIndex = (m_currentRoyalAnimationIndex + 1) % m_royalCrownAnimationNames.Count;
        PlayRoyalCrownAnimation(m_royalCrownAnimationNames[m_currentRoyalAnimationIndex]);
    }

    /// <summary>
    /// The product is not looked at: any purchase makes the service look at its badges again.
    /// </summary>
    private void OnProductPurchased(ProductID product) => m_noAdsService.HandleUpdate();

    private void OnRoyalClubButtonClick() => m_popupShowController.ShowPopup(PopupType.RoyalClub, null);
}
