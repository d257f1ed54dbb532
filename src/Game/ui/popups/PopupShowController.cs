namespace Lanternmoor.Game;

/// <summary>Holds every popup item with its popup type and initialises them; shows nothing yet.</summary>
public class PopupShowController : IPopupShowController
{
    private readonly List<(AbstractPopupItem Item, PopupType Type)> m_items = new();

    public PopupShowController(
        BeginnerOfferPopupItem beginnerOfferPopupItem,
        CrystalPopupItem crystalPopupItem,
        CupsEndPopupItem cupsEndPopupItem,
        CupsFinalizeCountdownPopupItem cupsFinalizeCountdownPopupItem,
        CupsPopupItem cupsPopupItem,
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
        StarterPackPopupItem starterPackPopupItem,
        SnakeOfferPopupItem snakeOfferPopupItem)
    {
        m_items.Add((beginnerOfferPopupItem, PopupType.BeginnerOffer));
        m_items.Add((crystalPopupItem, PopupType.Crystal));
        m_items.Add((cupsEndPopupItem, PopupType.CupsEnd));
        m_items.Add((cupsFinalizeCountdownPopupItem, PopupType.CupsFinalizeCountDown));
        m_items.Add((cupsPopupItem, PopupType.Cups));
        m_items.Add((dailyRewardOfferPopupItem, PopupType.DailyRewardsOffer));
        m_items.Add((energyPopupItem, PopupType.Energy));
        m_items.Add((firstPurchaseOfferPopupItem, PopupType.FirstPurchaseOffer));
        m_items.Add((newYearPopupItem, PopupType.NewYearOffer));
        m_items.Add((personalOfferPopupItem, PopupType.PersonalOffer));
        m_items.Add((rateUsPopupItem, PopupType.RateUs));
        m_items.Add((royalClubPopupItem, PopupType.RoyalClub));
        m_items.Add((safePopupItem, PopupType.Strongbox));
        m_items.Add((waterfallPopupItem, PopupType.WaterfallOffer));
        m_items.Add((wOFPopupItem, PopupType.WOF));
        m_items.Add((starterPackPopupItem, PopupType.StarterPackOffer));
        m_items.Add((snakeOfferPopupItem, PopupType.SnakeOffer));
    }

    public IReadOnlyList<(AbstractPopupItem Item, PopupType Type)> Items => m_items;

    public void Initialize()
    {
        foreach (var (item, type) in m_items)
        {
            item.Initialize(type);
        }
    }
}
