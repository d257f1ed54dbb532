/*
 * Turns purchase history and the stored pricing state into the next offer. GenerateNextOffer first
 * has InitData refill the fields from the game state, then GetMaxPurchase measures the spending,
 * BuyerOf picks the buyer for the class, and GoUp or GoDown may change that class, after which the
 * buyer is built anew. The buyer's offers are matched with presets, and only then does SaveData
 * write. Every earlier return therefore leaves the stored offer untouched. The steps pass their
 * results through the fields, so their order matters and calls on one instance must not overlap.
 * CheckLastPurchase uses the same restore but writes nothing.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One generation of the personal offer: restores the pricing state from the game state, measures what the player
/// spent since the last offer, moves the player between buyer classes, asks the class's buyer for the next offer,
/// matches it with its preset and stores the result with the new cool-down. It keeps nothing between calls; the
/// game state is its only memory.
/// </summary>
public sealed class PersonalOfferService
{
    private const string Prefix = "[PersonalOfferService] ";

    private readonly IGameState m_gameState;
    private readonly PersonalOfferPricePoints m_prices;
    private readonly RandomSource m_random;
    /// <summary>
    /// Replaced at the start of each call; the buyers receive this same object through Context, so
    /// a change made to it before SaveData is stored.
    /// </summary>
    private BuyerData m_buyerData = new(0);
    /// <summary>
    /// Holds the previous offer while the buyer works and the new one just before SaveData; null
    /// when no offer was ever stored.
    /// </summary>
    private OfferData? m_lastOfferData;
    private IBuyer? m_buyer;
    /// <summary>
    /// Until the new cool-down replaces it, its date marks where GetMaxPurchase starts counting;
    /// null lets the whole history count.
    /// </summary>
    private CoolDownData? m_lastCoolDown;
    private string m_jsonOfferObject = string.Empty;
    private OfferModelData m_offerPresets = new();
    private PurchaseHistoryData m_purchaaseHistory = new();
    private OfferSettingsModel m_offerSettings = new();
    /// <summary>
    /// Turns false only when the stored number is no defined BuyerClass; a game state without any
    /// offer is valid.
    /// </summary>
    private bool m_isStateValid;

    public PersonalOfferService(IGameState gameState, PersonalOfferPricePoints prices, RandomSource random)
    {
        m_gameState = gameState;
        m_prices = prices;
        m_random = random;
    }

    /// <summary>The buyer data as the last call left it (for tests and logs).</summary>
    public BuyerData BuyerData => m_buyerData;

    /// <summary>
    /// Generates and stores the next offer. False when nothing was stored: a stored buyer class outside the four, a
    /// price point without a preset or a class without a cool-down in the settings; the previous offer then stays.
    /// </summary>
    public bool GenerateNextOffer(OfferModelData offerPresets, OfferSettingsModel offerSettings, PurchaseHistoryData purchaseHistory, bool allowGoingDown)
    {
        m_offerPresets = offerPresets;
        m_purchaaseHistory = purchaseHistory;
        m_offerSettings = offerSettings;
        // Must come before InitData, which fills this object. For a first offer InitData sets just
        // the class and the steps, and the rest stays as the constructor left it.
        m_buyerData = new BuyerData(offerSettings.EventTime);
        InitData();
        if (!m_isStateValid)
        {
            return false;
        }

        var m = GetMaxPurchase();
        // BuyerOf also writes to m_buyerData: a player of class None is already a Minnow when GoUp
        // looks at the class.
        m_buyer = BuyerOf(m_buyerData.BuyerClass, m);
        // Going up is tested first and a call makes at most one move. The switch allowGoingDown
        // blocks only the way down, so a degradation run can still raise a player.
        if (m_buyer.IsNeedGoUp())
        {
            GoUp(m);
            m_buyer = BuyerOf(m_buyerData.BuyerClass, m);
        }
        else if (allowGoingDown && m_buyer.IsNeedGoDown())
        {
            GoDown(m);
            m_buyer = BuyerOf(m_buyerData.BuyerClass, m);
        }

        // Raised before the buyer is asked, so the buyer sees the number of the offer being made:
        // 1 for the first, since InitData starts at 0.
        m_buyerData.OfferStep++;
        var list = m_buyer.GetNextOffer();
        // Taken before the sort below: the buyer's own first entry, not the cheapest, becomes the
        // stored last offer. The list must not be empty.
        var first = list[0];
        // Counts offers in a row at the same price data: after a stored count of 2 the same price
        // gives 3, while another price starts at 1 unless the buyer set a higher count.
        if (m_lastOfferData is not null && m_lastOfferData.PriceData == first.PriceData)
        {
            first.RepeatedTimes = m_lastOfferData.RepeatedTimes + 1;
        }
        else if (first.RepeatedTimes < 1)
        {
            first.RepeatedTimes = 1;
        }

        // The stored offers, and so the two-offer window, run from cheap to dear; equal prices
        // keep the buyer's order.
        if (list.Count >= 2)
        {
            list = list.OrderBy(o => o.PriceData?.Price ?? 0f).ToList();
        }

        // One entry without a preset stops the whole generation, so a pair is never stored half
        // filled.
        foreach (var entry in list)
        {
            entry.offerModel = GetOfferByPriceData(entry.PriceData);
            if (entry.offerModel is null)
            {
                Log.Error(Prefix + "No offer preset has the price data " + entry.PriceData + "; the offer stays as it was");
                return false;
            }
        }

        m_jsonOfferObject = GetJsonFromOffers(list);
        // Asked of the buyer chosen after any class change, so the times belong to the new class.
        var coolDown = m_buyer.GetCoolDown();
        if (coolDown is null)
        {
            Log.Error(Prefix + "The offer settings give the class " + m_buyerData.BuyerClass + " no cool-down; the offer stays as it was");
            return false;
        }

        // Replaced only now, because GetMaxPurchase and the buyer needed the previous values;
        // SaveData relies on both being set.
        m_lastCoolDown = coolDown;
        m_lastOfferData = first;
        SaveData();
        Log.Info(Prefix + "Generated " + m_jsonOfferObject + " for " + m_buyerData);
        return true;
    }

    /// <summary>Whether the last purchase in the history cost at least the last offer's price (0 without an offer).</summary>
    public bool CheckLastPurchase(PurchaseHistoryData purchaseHistory, OfferSettingsModel offerSettings)
    {
        // "Last" is the list's final entry, whatever its date. With a last offer of 4.99, a final
        // purchase of 2.99 gives false; with no offer stored, even an empty history gives true, as
        // 0 reaches 0.
        m_purchaaseHistory = purchaseHistory;
        m_offerSettings = offerSettings;
        m_buyerData = new BuyerData(offerSettings.EventTime);
        InitData();
        var last = purchaseHistory.Purchases.Count > 0 ? purchaseHistory.Purchases[^1].Price : 0f;
        return last >= (m_lastOfferData?.PriceData?.Price ?? 0f);
    }

    /// <summary>The cool-down date as stored: invariant text, or the device culture's of older saves; the earliest date when neither reads.</summary>
    public static DateTime ReadCoolDownDate(string? text)
    {
        // DateTime.MinValue stands for unreadable; as the lower limit in GetMaxPurchase it
        // excludes no purchase.
        var date = StringUtils.TryParseDate(text);
        if (date == DateTime.MinValue && !string.IsNullOrEmpty(text))
        {
            Log.Warning(Prefix + "The cool-down date '" + text + "' cannot be read; purchases of the whole history count");
        }

        return date;
    }

    /// <summary>
    /// Clears what an earlier call left, then restores the state SaveData wrote. It expects a fresh
    /// m_buyerData.
    /// </summary>
    private void InitData()
    {
        var s = m_gameState;
        m_isStateValid = true;
        m_lastOfferData = null;
        m_lastCoolDown = null;
        // SaveData writes this key with each offer, so its absence means that none was generated
        // yet.
        if (!s.HasKey(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP))
        {
            m_buyerData.BuyerClass = BuyerClass.None;
            m_buyerData.AlgoStep = new AlgoStepData(-1, -1);
            m_buyerData.OfferStep = 0;
            return;
        }

        // Restored before the class is checked, so CheckLastPurchase still has its price to
        // compare when the class is invalid.
        m_lastOfferData = new OfferData
        {
            PriceData = new PriceData(s.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_LAST_PRICE, 0f), s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_DISCOUNT, 0)),
            RepeatedTimes = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_REPEATED_TIMES, 0),
        };
        var stored = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, 0);
        // A plain cast would accept any number, and BuyerOf would then serve the unknown class as
        // a minnow and overwrite the stored one.
        if (!Enum.IsDefined(typeof(BuyerClass), stored))
        {
            Log.Error(Prefix + "The stored buyer class " + stored + " is none of the four; no offer is generated");
            m_isStateValid = false;
            return;
        }

        m_buyerData.BuyerClass = (BuyerClass)stored;
        m_buyerData.AlgoStep = new AlgoStepData(s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_I, 0), s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_J, 0));
        m_buyerData.ForceRepeatJ = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_FORCE_J, 0) == 1;
        m_buyerData.RepeatedProposal = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_REPEATED_PROPOSAL, 0) == 1;
        m_buyerData.BoughtPreviousOffer = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_BOUGHT_PREVIOUS_OFFER, 0) == 1;
        m_buyerData.OfferStep = s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, 0);
        // Only the date of this restored cool-down is read later, by GetMaxPurchase.
        m_lastCoolDown = new CoolDownData(
            s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 0),
            s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_IDLE, 0),
            0,
            ReadCoolDownDate(s.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE)));
    }

    /// <summary>The dearest purchase since the last cool-down was issued; before any offer, of the whole history.</summary>
    private float GetMaxPurchase()
    {
        var now = DateTime.Now;
        var max = 0f;
        foreach (var purchase in m_purchaaseHistory.Purchases)
        {
            // Both ends of the span count. The stored date has whole seconds, so a cool-down
            // issued at 10:00:05.7 reads back as 10:00:05 and a purchase at 10:00:05.3 is
            // included. Purchases dated in the future are skipped, but only once a cool-down
            // exists.
            if (m_lastCoolDown is { } since)
            {
                var at = purchase.DateTime;
                if (at < since.LastDate || at > now)
                {
                    continue;
                }
            }

            max = MathF.Max(max, purchase.Price);
        }

        return max;
    }

    /// <summary>
    /// Relies on IsNeedGoUp having said yes, so a Dolphin rises without another look at the price;
    /// a Whale stays as it is.
    /// </summary>
    private void GoUp(float m)
    {
        var data = m_buyerData;
        var step = data.AlgoStep;
        switch (data.BuyerClass)
        {
            case BuyerClass.None:
            case BuyerClass.Minnow:
                // The whale border is tested before the lower dolphin one, which would otherwise
                // catch the same purchase. With a border of 29.99, a purchase of 29.985 makes a
                // Minnow a Whale at once, being within a cent.
                if (PersonalOfferPricePoints.IsAtOrAbove(m, m_prices.PERSONAL_OFFER_WHALE_PRICE_BORDER))
                {
                    data.BuyerClass = BuyerClass.Whale;
                    data.AlgoStep = new AlgoStepData(-1, step.J);
                }
                else if (PersonalOfferPricePoints.IsAtOrAbove(m, m_prices.PERSONAL_OFFER_DOLPHIN_PRICE_BORDER))
                {
                    data.BuyerClass = BuyerClass.Dolphin;
                    data.AlgoStep = new AlgoStepData(-1, step.J);
                }
                else
                {
                    data.BuyerClass = BuyerClass.Minnow;
                    data.AlgoStep = new AlgoStepData(-1, -1);
                }

                break;
            case BuyerClass.Dolphin:
                data.BuyerClass = BuyerClass.Whale;
                data.AlgoStep = new AlgoStepData(-1, step.J);
                break;
        }
    }

    /// <summary>
    /// Moves one class down; a Minnow has nowhere lower to go and is left unchanged.
    /// </summary>
    private void GoDown(float m)
    {
        var data = m_buyerData;
        switch (data.BuyerClass)
        {
            case BuyerClass.Dolphin:
                data.BuyerClass = BuyerClass.Minnow;
                data.AlgoStep = new AlgoStepData(-1, -1);
                break;
            case BuyerClass.Whale:
                data.BuyerClass = BuyerClass.Dolphin;
                // Coming from above, the player enters at the dolphin's highest price index, not
                // at the -1 used on the way up. The class is set first, so the temporary buyer
                // already sees Dolphin.
                data.AlgoStep = new AlgoStepData(new DolphinBuyer(Context(m)).GetMaxPriceIndex(), 0);
                break;
        }
    }

    /// <summary>A player without a class is served as a minnow, and becomes one.</summary>
    private IBuyer BuyerOf(BuyerClass buyerClass, float m)
    {
        switch (buyerClass)
        {
            case BuyerClass.Dolphin:
                return new DolphinBuyer(Context(m));
            case BuyerClass.Whale:
                return new WhaleBuyer(Context(m));
            default:
                m_buyerData.BuyerClass = BuyerClass.Minnow;
                return new MinnowBuyer(Context(m));
        }
    }

    /// <summary>
    /// Build it only after InitData, and again after a class change, as it carries the previous
    /// offer. The shown mark is set by the controller when an offer window opens.
    /// </summary>
    private BuyerContext Context(float m) =>
        new(m_buyerData, m_offerSettings, m_lastOfferData, m, m_prices, m_gameState.HasKey(GlobalConst.PERSONAL_OFFER_FIRST_OFFER_SHOWN), m_random);

    /// <summary>
    /// The first preset with equal price data wins; a null result makes GenerateNextOffer give up
    /// without storing.
    /// </summary>
    private OfferModel? GetOfferByPriceData(PriceData? priceData) =>
        priceData is null ? null : m_offerPresets.Offers.FirstOrDefault(o => o.PriceData == priceData);

    private static string GetJsonFromOffers(List<OfferData> list) =>
        new OfferModelData { Offers = list.Select(o => Copy(o.offerModel!)).ToList() }.ToJson();

    // The presets are shared; the current offers are copies, so marking one bought leaves its preset alone.
    private static OfferModel Copy(OfferModel preset) => new()
    {
        PriceData = preset.PriceData is { } p ? new PriceData(p.Price, p.Discount) : null,
        RewardsList = preset.RewardsList.Select(r => new RewardData(r.Type, r.Count)).ToList(),
        ProductID = preset.ProductID,
        IsBought = false,
    };

    /// <summary>
    /// Needs the last offer, the cool-down and the JSON set beforehand. The keys must match those
    /// InitData reads; the cool-down action key also tells the controller that an offer exists.
    /// </summary>
    private void SaveData()
    {
        var s = m_gameState;
        var last = m_lastOfferData!;
        var data = m_buyerData;
        var coolDown = m_lastCoolDown!;
        s.Batch(() =>
        {
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_PRICE, last.PriceData?.Price ?? 0f);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_DISCOUNT, last.PriceData?.Discount ?? 0);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_REPEATED_TIMES, last.RepeatedTimes);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_OFFER_JSON, m_jsonOfferObject);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, (int)data.BuyerClass);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_I, data.AlgoStep.I);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_J, data.AlgoStep.J);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_FORCE_J, data.ForceRepeatJ ? 1 : 0);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_REPEATED_PROPOSAL, data.RepeatedProposal ? 1 : 0);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_BOUGHT_PREVIOUS_OFFER, data.BoughtPreviousOffer ? 1 : 0);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, data.OfferStep);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_EVENT_TYPE, data.CurrentOfferType.ToString());
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, coolDown.ActionTime);
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_IDLE, coolDown.IdleTime);

            // Written in the invariant culture so that a change of the device's language cannot make it unreadable.
            s.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE, coolDown.LastDate.ToString(CultureInfo.InvariantCulture));
        });
    }
}
