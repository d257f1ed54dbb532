/*
 * Fills one first-purchase ticket, keeps its countdown running and turns its button into a trip to
 * the shop. Construct has to run first, because Initialize uses the bus and the offer unchecked.
 * The mediator then calls Initialize and SetUpFooterView on each show, and from there the bus
 * drives TimerTick until OnDestroy drops the subscription.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One ticket of the first-purchase window: the offer's multiplier, what it gives, the time left (the same
/// countdown as the shop and the map) and a button that takes the player to the matching shop tab, handing the
/// window's close action to the shop.
/// </summary>
public class FirstPurchaseOfferElement : Component
{
    public const string END_TIME_TEXT = "--:--";
    public const string CrystalsTerm = "common/first_purchase_offer_crystals_text";
    public const string BoostsTerm = "common/first_purchase_offer_boosts_text";

    public RectTransform? m_elementRect;
    public Label? m_rewardText;
    public Label? m_multiplierText;
    public Label? m_timerText;
    public Label? m_timerTextFromShop;
    public Button? m_btnUse;
    public GameObject? m_fromShopFooterHolder;
    public GameObject? m_regularFooterHolder;
    public IBaseWindow? m_parentWindow;
    public Action? m_onClose;
    private readonly Subscriptions m_subscriptions = new();
    private EventHolder? m_bus;
    private FirstPurchaseOfferController? m_offer;
    private FirstPurchaseOfferType m_type;

    [Inject]
    public void Construct(EventHolder bus, FirstPurchaseOfferController offer)
    {
        m_bus = bus;
        m_offer = offer;
    }

    public virtual void Initialize(FirstPurchaseOfferType type, IBaseWindow parentWindow, Action? onClose)
    {
        // The same ticket is initialized again on later shows, so the old tick subscription and,
        // below, the old click listener go first; otherwise one tap would open the shop twice.
        m_subscriptions.Dispose();
        m_subscriptions.Add(m_bus!.SubscribeOnFirstMultiplierTimerTickEvent(TimerTick));
        m_type = type;
        var multiplier = m_offer!.GetMultiplyCoefficient(type);
        ShopViews.SetText(m_multiplierText, string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier));
        m_btnUse?.OnClick.RemoveAllListeners();
        m_btnUse?.OnClick.AddListener(() => OnButtonClick(m_type));
        m_parentWindow = parentWindow;
        m_onClose = onClose;
        var term = type == FirstPurchaseOfferType.Crystals ? CrystalsTerm : BoostsTerm;
        ShopViews.SetText(m_rewardText, this.Term(term, multiplier));
    }

    public virtual void OnButtonClick(FirstPurchaseOfferType type)
    {
        var tab = type == FirstPurchaseOfferType.Crystals ? ShopWindowTab.CrystalTab : ShopWindowTab.BoostTab;
        // The close action is handed over here, not run: it travels with the player into the shop,
        // and only then is this window closed.
        m_bus!.ShowShopWindow(tab, false, m_onClose!, true);
        if (m_parentWindow is { } window)
        {
            m_bus.OnWindowCloseNew(window, true, true);
        }
    }

    public virtual void TimerTick(TimeSpan remaining)
    {
        // A tenth of a second or less, negative spans included, counts as over: 0.05 s shows the
        // placeholder, 0.2 s still shows an interval.
        var text = remaining.TotalSeconds > 0.1 ? ShopViews.Interval(this.Localization(), remaining) : END_TIME_TEXT;
        ShopViews.SetText(m_timerText, text);
        // Both footers' labels are written, so the tick need not know which one is visible.
        ShopViews.SetText(m_timerTextFromShop, text);
    }

    public virtual void SetUpFooterView(bool isOpenedFromShop)
    {
        ShopViews.Show(m_fromShopFooterHolder, isOpenedFromShop);
        ShopViews.Show(m_regularFooterHolder, !isOpenedFromShop);
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }
}
