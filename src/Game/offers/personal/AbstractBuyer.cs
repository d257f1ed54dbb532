namespace Lanternmoor.Game;

/// <summary>
/// The ladder walk the dolphin and whale share: up after a purchase, the same offer once more after a refusal,
/// then one rung down with the discount alternating, a dearer second offer on event steps, and a random nudge
/// of a repeated 30 % offer on even steps. Every index is clamped to its list.
/// </summary>
public abstract class AbstractBuyer : IBuyer
{
    protected readonly BuyerData m_buyerData;
    protected readonly OfferData? m_lastOfferData;
    protected readonly OfferSettingsModel m_offerSettings;
    protected readonly float m_maxPurchase;
    protected readonly BuyerContext m_context;

    protected AbstractBuyer(BuyerContext context)
    {
        m_context = context;
        m_buyerData = context.BuyerData;
        m_lastOfferData = context.LastOffer;
        m_offerSettings = context.Settings;
        m_maxPurchase = context.MaxPurchase;
    }

    /// <summary>Prices of the class's products, built anew on every read from the store's current prices.</summary>
    protected abstract List<float> m_priceList { get; }

    protected abstract List<int> m_discountList { get; }

    protected abstract float m_minEventPrice { get; }

    protected abstract float m_maxEventPrice { get; }

    protected abstract int m_minEventDiscount { get; }

    protected abstract int m_maxEventDiscount { get; }

    protected abstract CoolDownData? m_coolDown { get; }

    protected PersonalOfferPricePoints Prices => m_context.Prices;

    /// <summary>The last offer's price, 0 without one.</summary>
    protected float LastPrice => m_lastOfferData?.PriceData?.Price ?? 0f;

    protected int LastDiscount => m_lastOfferData?.PriceData?.Discount ?? 0;

    public abstract bool IsNeedGoUp();

    /// <summary>Refused the offer at the bottom of the ladder after it was already proposed again.</summary>
    public virtual bool IsNeedGoDown()
    {
        var prices = m_priceList;
        return m_maxPurchase < LastPrice && prices.Count > 0 && prices.IndexOf(LastPrice) == 0 && m_buyerData.RepeatedProposal;
    }

    public int GetMaxPriceIndex() => m_priceList.Count - 1;

    public CoolDownData? GetCoolDown() => m_coolDown;

    public virtual List<OfferData> GetNextOffer()
    {
        var p = m_priceList;
        var d = m_discountList;
        var m = m_maxPurchase;
        var data = m_buyerData;
        var offer = new OfferData { RepeatedTimes = 0 };
        var b = LastPrice;
        var a = LastDiscount;

        var i = Math.Max(p.IndexOf(m), 0);
        if (p.IndexOf(b) < 0 && b > p[^1])
        {
            b = p[^1];
        }

        if (!d.Contains(a))
        {
            if (a > d[^1])
            {
                a = d[^1];
            }
            else if (a < d[0])
            {
                a = d[0];
            }
        }

        var j = 1;
        if (PersonalOfferPricePoints.Approx(m, b) && p.Contains(b))
        {
            data.RepeatedProposal = false;
            data.BoughtPreviousOffer = true;
            if (PersonalOfferPricePoints.Approx(m, p[^1]))
            {
                if (m_lastOfferData is { RepeatedTimes: 1 })
                {
                    i = Math.Max(p.IndexOf(m), 0);
                    j = Math.Max(d.IndexOf(a), 1);
                }
                else
                {
                    i = Math.Max(p.IndexOf(m) - 1, 0);
                    j = Math.Max(d.IndexOf(a) - 2, 1);
                }
            }
            else
            {
                i = Math.Min(Math.Max(p.IndexOf(m), 0) + 1, p.Count - 1);
                j = Math.Max(d.IndexOf(a) - 2, 1);
            }
        }
        else if (b < m)
        {
            data.RepeatedProposal = false;
            data.BoughtPreviousOffer = true;
            i = Math.Max(p.IndexOf(m), 0);
            var c = m_lastOfferData?.PriceData is { } last ? (last.Discount - a) / 10 : 0;
            j = Math.Min(Math.Max(c + d.IndexOf(a) - 2, 1), d.Count - 1);
        }
        else if (m == 0f)
        {
            if (!data.RepeatedProposal || data.BoughtPreviousOffer)
            {
                data.RepeatedProposal = true;
                i = Math.Max(p.IndexOf(b), 0);
                j = Math.Max(d.IndexOf(a), 1);
            }
            else
            {
                // A last offer dearer than the ladder was cut down to its top rung, which is proposed as it is.
                var s = LastPrice > b ? 0 : 1;
                i = Math.Max(p.IndexOf(b) - s, 0);
                j = AlternateJ(d.IndexOf(a) + 1, d, a);
            }

            data.BoughtPreviousOffer = false;
        }
        else if (b > m)
        {
            data.BoughtPreviousOffer = false;
            if ((m_lastOfferData?.RepeatedTimes ?? 0) < 2)
            {
                data.RepeatedProposal = true;
                i = Math.Max(p.IndexOf(b), 0);
                j = Math.Max(d.IndexOf(a), 1);
            }
            else
            {
                var s = b >= LastPrice ? 1 : 0;
                i = Math.Max(p.IndexOf(b) - s, 0);
                j = AlternateJ(d.IndexOf(a), d, a);
            }
        }

        if (data.CurrentOfferType == OfferType.Event)
        {
            if (b > m && At(d, j) <= m_minEventDiscount + 10)
            {
                j = d.IndexOf(m_minEventDiscount + 10);
            }
            else if (b <= m && At(d, j) < m_minEventDiscount)
            {
                j = IsAtTopForEvent(i, p) ? d.IndexOf(m_minEventDiscount + 10) : d.IndexOf(m_minEventDiscount);
            }
        }

        if (data.IsEven && j >= 0 && j < d.Count && d[j] == 30 && m_lastOfferData?.PriceData is { } repeated
            && PersonalOfferPricePoints.Approx(p[i], repeated.Price) && d[j] == repeated.Discount)
        {
            j = Math.Max(j + m_context.Random.Range(0, 2), 0);
        }

        var discount = m_context.IsFirstOfferShown ? At(d, Math.Max(j, 1)) : m_offerSettings.FirstDiscount;
        offer.PriceData = new PriceData(p[i], discount);
        data.AlgoStep = new AlgoStepData(i, j);

        return data.CurrentOfferType == OfferType.Event ? [offer, GetEventOffer(offer)] : [offer];
    }

    /// <summary>The second offer of an event step, a rung above the base offer after a purchase, a rung below after a refusal.</summary>
    protected virtual OfferData GetEventOffer(OfferData baseOffer)
    {
        var p = m_priceList;
        var d = m_discountList;
        var i = m_buyerData.AlgoStep.I;
        var j = m_buyerData.AlgoStep.J;
        var b = LastPrice;
        float price;
        int discount;
        if (m_maxPurchase >= b && i + 1 < p.Count)
        {
            price = p[i + 1];
            discount = j + 1 < d.Count ? At(d, j + 1) : m_maxEventDiscount;
        }
        else
        {
            price = m_maxPurchase >= b ? m_maxEventPrice : i >= 1 ? p[i - 1] : m_minEventPrice;
            discount = j - 1 >= 2 ? Math.Max(At(d, j - 1), m_minEventDiscount) : m_minEventDiscount;
        }

        if (discount == At(d, j))
        {
            discount += price > p[i] ? 10 : -10;
        }

        return new OfferData { PriceData = new PriceData(price, discount), RepeatedTimes = 0 };
    }

    /// <summary>Whether an event step here takes the bigger of the two event discounts.</summary>
    protected virtual bool IsAtTopForEvent(int i, List<float> prices) => false;

    /// <summary>
    /// After a second refusal the discount index alternates: with <see cref="BuyerData.ForceRepeatJ"/> set it is
    /// cleared and <paramref name="raised"/> taken, otherwise it is set and the last offer's own discount kept.
    /// </summary>
    private int AlternateJ(int raised, List<int> d, int a)
    {
        if (m_buyerData.ForceRepeatJ)
        {
            m_buyerData.ForceRepeatJ = false;
            return Math.Min(raised, d.Count - 1);
        }

        m_buyerData.ForceRepeatJ = true;
        return Math.Max(d.IndexOf(a), 1);
    }

    /// <summary>A discount not in the list (index -1) reads as the one at index 1.</summary>
    protected static int At(List<int> d, int j) => d[j >= 0 && j < d.Count ? j : Math.Min(1, d.Count - 1)];
}
