namespace Lanternmoor.Game;

/// <summary>
/// Whether a side-bar icon may be created now; asked only for a kind that is not on the map. The condition decides
/// creation only: an icon on the map stays until it is closed.
/// </summary>
public class MapEventsConditionHandler : IMapEventsConditionHandler
{
    public const int HOURS_IN_DAY_COUNT = 24;

    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly LevelDataController m_levelDataController;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly IPopupShowController m_popupShowController;
    private readonly IWaterfallController m_waterfallController;
    private readonly ISnakeOfferService m_snakeOfferService;
    private readonly Func<PersonalOfferController?> m_personalOfferController;

    public MapEventsConditionHandler(
        IGameState gameState,
        ProfilesContainer profilesContainer,
        LevelDataController levelDataController,
        FeatureConfigManager featureConfigManager,
        IPopupShowController popupShowController,
        IWaterfallController waterfallController,
        ISnakeOfferService snakeOfferService,
        Func<PersonalOfferController?> personalOfferController)
    {
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_featureConfigManager = featureConfigManager;
        m_popupShowController = popupShowController;
        m_waterfallController = waterfallController;
        m_snakeOfferService = snakeOfferService;
        m_personalOfferController = personalOfferController;
    }

    /// <summary>The clock the wheel's 24 hours are counted on.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => World.HasCurrent ? Time.UtcNow : DateTime.UtcNow;

    private IGameState GameState => m_gameState;

    public bool CheckEventConditionForCreation(MapEventType mapEventType) => mapEventType switch
    {
        MapEventType.WheelOfFortuneEvent => IsWheelOfFortuneDue(),
        MapEventType.FreeCrystalsEvent => m_popupShowController.IsPopupIconVisible(PopupType.Crystal),
        MapEventType.WaterfallEvent => m_waterfallController.IsOfferAvailable()
            && (m_popupShowController.IsPopupShownOnce(PopupType.WaterfallOffer) || GameState.HasKey(GlobalConst.WATERFALL_SHOWN_KEY)),
        MapEventType.Shop => true,
        MapEventType.SafeEvent => m_popupShowController.IsPopupShownOnce(PopupType.Strongbox)
            || GameState.HasKey(GlobalConst.STRONGBOX_FIRST_SHOWN)
            || m_profilesContainer.CurrentProfile.StrongBoxCrystalCount > 0,
        MapEventType.BeginnerOfferEvent => m_popupShowController.IsPopupIconVisible(PopupType.BeginnerOffer),
        MapEventType.PersonalOfferEvent => (m_personalOfferController()?.IsPersonalOfferAvailable(true) ?? false)
            && GameState.GetStateIntValue(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 0) == 1,
        MapEventType.RoyalOffer => m_popupShowController.IsPopupIconVisible(PopupType.RoyalClub),
        MapEventType.NewYearOffer => false,
        MapEventType.HalloweenOffer => false,
        MapEventType.SnakeOffer => m_snakeOfferService.IsOfferAvailable()
            && !m_snakeOfferService.HasCollectedAllRewards
            && m_popupShowController.IsPopupShownOnce(PopupType.SnakeOffer),
        _ => throw new ArgumentOutOfRangeException(nameof(mapEventType), mapEventType, "[MapEventsPriority] Unknown side-bar icon kind."),
    };

    /// <summary>
    /// The wheel, from 5 completed levels: always with the advertisement wheel switched on, else a day after the last
    /// advertisement spin (a missing or unreadable date counts as long ago).
    /// </summary>
    private bool IsWheelOfFortuneDue()
    {
        if (m_levelDataController.GetLevelCountComplete() < GlobalConst.WOF_ACTIVE_LEVEL)
        {
            return false;
        }

        if (m_featureConfigManager.Config.IsEnableWhealOfFortune)
        {
            return true;
        }

        return (UtcNow() - LastAdTry(GameState)).TotalHours >= HOURS_IN_DAY_COUNT;
    }

    /// <summary>The last advertisement spin of the wheel; <see cref="DateTime.MinValue"/> when none or unreadable.</summary>
    public static DateTime LastAdTry(IGameState gameState)
    {
        var text = gameState.GetStateStringValue(GlobalConst.LAST_AD_TRY_KEY);
        return StoredDate.TryParse(text, out var date) ? date : DateTime.MinValue;
    }
}
