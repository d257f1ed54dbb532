/*
 * Routes each question or command about a popup to the item registered for its type, so callers
 * such as the popup queue never hold the items themselves. The constructor fills the table, and
 * `Initialize` then tells each item which type it stands for. During a queue update the respawn
 * times are set first, then the shown flags and availability are read, and `ShowPopup` comes last,
 * once the queue reaches that popup. The overloads taking a `GameEventType` bypass the table and
 * work on the stored game state directly.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One popup item per type, answering every popup question by type for the queue, the map's icons, the reward
/// popup, the events hub and the offers. The four types that share a name with an event type share its shown flag
/// through the event-type operations.
/// </summary>
public class PopupShowController : IPopupShowController
{
    private readonly IGameState m_gameState;
    /// <summary>
    /// Filled only in the constructor. Apart from `HasItem`, lookups by type use the indexer, which
    /// throws `KeyNotFoundException` for a type without an item.
    /// </summary>
    private readonly Dictionary<PopupType, IPopupItem> m_popupItems = new();

    public PopupShowController(
        IGameState gameState,
        BeginnerOfferPopupItem beginnerOfferPopupItem,
        CrystalPopupItem crystalPopupItem,
        CupsEndPopupItem cupsEndPopupItem,
        CupsFinalizeCountdownPopupItem cupsFinalizeCountdownPopupItem,
        DailyRewardOfferPopupItem dailyRewardOfferPopupItem,
        EnergyPopupItem energyPopupItem,
        FirstPurchaseOfferPopupItem firstPurchaseOfferPopupItem,
        NewYearPopupItem newYearPopupItem,
        PersonalOfferPopupItem personalOfferPopupItem,
        RateUsPopupItem rateUsPopupItem,
        RoyalClubPopupItem royalClubPopupItem,
        SafePopupItem safePopupItem,
        WaterfallPopupItem waterfallPopupItem,
        WOFPopupItem wOFPopupItem,
        CupsPopupItem cupsPopupItem,
        StarterPackPopupItem starterPackPopupItem,
        SnakeOfferPopupItem snakeOfferPopupItem)
    {
        m_gameState = gameState;
        // `Add` throws on a type registered twice, so a duplicate line fails at construction
        // instead of silently replacing an item.
        m_popupItems.Add(PopupType.BeginnerOffer, beginnerOfferPopupItem);
        m_popupItems.Add(PopupType.Crystal, crystalPopupItem);
        m_popupItems.Add(PopupType.CupsEnd, cupsEndPopupItem);
        m_popupItems.Add(PopupType.CupsFinalizeCountDown, cupsFinalizeCountdownPopupItem);
        m_popupItems.Add(PopupType.DailyRewardsOffer, dailyRewardOfferPopupItem);
        m_popupItems.Add(PopupType.Energy, energyPopupItem);
        m_popupItems.Add(PopupType.FirstPurchaseOffer, firstPurchaseOfferPopupItem);
        m_popupItems.Add(PopupType.NewYearOffer, newYearPopupItem);
        m_popupItems.Add(PopupType.PersonalOffer, personalOfferPopupItem);
        m_popupItems.Add(PopupType.RateUs, rateUsPopupItem);
        m_popupItems.Add(PopupType.RoyalClub, royalClubPopupItem);
        m_popupItems.Add(PopupType.Strongbox, safePopupItem);
        m_popupItems.Add(PopupType.WaterfallOffer, waterfallPopupItem);
        m_popupItems.Add(PopupType.WOF, wOFPopupItem);
        m_popupItems.Add(PopupType.Cups, cupsPopupItem);
        m_popupItems.Add(PopupType.StarterPackOffer, starterPackPopupItem);
        m_popupItems.Add(PopupType.SnakeOffer, snakeOfferPopupItem);
    }

    /// <summary>The registered items in registration order.</summary>
    public IReadOnlyDictionary<PopupType, IPopupItem> Items => m_popupItems;

    private IGameState GameState => m_gameState;

    public void Initialize()
    {
        foreach (var (type, item) in m_popupItems)
        {
            item.Initialize(type);
        }
    }

    /// <summary>
    /// The queue drops settings rows whose type fails this test, which keeps its later calls by
    /// type from throwing.
    /// </summary>
    public bool HasItem(PopupType type) => m_popupItems.ContainsKey(type);

    public void SetPopupShown(PopupType type) => m_popupItems[type].SetPopupShown();

    /// <summary>
    /// Only the key's presence counts, since `IsPopupShown` tests it with `HasKey`: storing 0 would
    /// still read as shown, and clearing the flag takes `RemovePopupShown`.
    /// </summary>
    public void SetPopupShown(GameEventType type) => GameState.SetState(GlobalConst.POPUP_SHOWN_PREFIX + type, 1);

    public void RemovePopupShown(PopupType type) => m_popupItems[type].RemovePopupShown();

    public void RemovePopupShown(GameEventType type) => GameState.RemoveState(GlobalConst.POPUP_SHOWN_PREFIX + type);

    public bool IsPopupShown(PopupType type) => m_popupItems[type].IsPopupShown();

    public bool IsPopupShown(GameEventType type) => GameState.HasKey(GlobalConst.POPUP_SHOWN_PREFIX + type);

    /// <summary>
    /// The queue asks this instead of `IsPopupShown` for `LongUpdating` rows when it picks their
    /// priority column.
    /// </summary>
    public bool IsPopupShownOnce(PopupType type) => m_popupItems[type].IsPopupShownOnce();

    public bool IsPopupAvailable(PopupType type)
    {
        // Asked once and kept, so the logged answer is the returned one; a check may start an
        // offer's clock, so it is no pure read.
        var available = m_popupItems[type].IsAvailable();
        Log.Info($"[PopupShowController] Is available: {type} = {available}");
        return available;
    }

    public bool IsPopupIconVisible(PopupType type) => m_popupItems[type].IsIconVisible();

    public bool IsPopupAdAvailable(PopupType type) => m_popupItems[type].IsAdChargesAvailable();

    /// <summary>
    /// The queue moves to its next popup when `onClose` runs, or after its own check finds no
    /// window open.
    /// </summary>
    public void ShowPopup(PopupType type, Action? onClose) => m_popupItems[type].ShowPopup(onClose);

    public void ForcePopupToShow(PopupType type) => m_popupItems[type].ForceToShow();

    public void ForcePopupTriggerState(PopupType type, bool state) => m_popupItems[type].ForceTriggerState(state);

    /// <summary>
    /// The queue passes each settings row's minutes here on every update, before its handler asks
    /// for availability.
    /// </summary>
    public void SetPopupRespawn(PopupType type, float respawn) => m_popupItems[type].SetRespawn(respawn);
}
