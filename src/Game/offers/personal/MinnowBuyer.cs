namespace Lanternmoor.Game;

/// <summary>
/// A player who paid less than the dolphin border, or nothing: one ladder of seven rungs from 2.99 at 70 % down to
/// 0.99 at 90 %, walked one rung cheaper per generation without a purchase and two rungs dearer after one. Its event
/// steps drop the rung and offer two fixed event offers instead.
/// </summary>
public sealed class MinnowBuyer : AbstractBuyer
{
    public MinnowBuyer(BuyerContext context)
        : base(context)
    {
    }

    protected override List<float> m_priceList =>
    [
        Prices.Of(ProductID.SpecialOffer3_70), Prices.Of(ProductID.SpecialOffer2_50), Prices.Of(ProductID.SpecialOffer2_70),
        Prices.Of(ProductID.SpecialOffer1_50), Prices.Of(ProductID.SpecialOffer1_70), Prices.Of(ProductID.SpecialOffer1_80),
        Prices.Of(ProductID.SpecialOffer1_90),
    ];

    protected override List<int> m_discountList => [70, 50, 70, 50, 70, 80, 90];

    protected override float m_minEventPrice => m_priceList[^1];

    protected override float m_maxEventPrice => Prices.Of(ProductID.SpecialOffer5_20);

    // The minnow has its own event offers and uses no event discounts.
    protected override int m_minEventDiscount => 0;

    protected override int m_maxEventDiscount => 0;

    protected override CoolDownData? m_coolDown => m_offerSettings.MinnowCooldown?.CopyWith(lastDate: DateTime.Now);

    /// <summary>Exact: a purchase a fraction below the dolphin border keeps the player a minnow.</summary>
    public override bool IsNeedGoUp() => m_maxPurchase >= Prices.PERSONAL_OFFER_DOLPHIN_PRICE_BORDER;

    public override bool IsNeedGoDown() => false;

    public override List<OfferData> GetNextOffer()
    {
        var p = m_priceList;
        var d = m_discountList;
        var data = m_buyerData;
        var m = m_maxPurchase;
        var i = data.AlgoStep.I;
        var offer = new OfferData();

        // After an event step the rung it replaced is the reference, and counts as already proposed twice.
        var reference = LastPrice;
        if (data.OfferStep >= 1 && IsEventStep(data.OfferStep - 1) && i >= 0 && i < p.Count)
        {
            reference = p[i];
            offer.RepeatedTimes = 2;
        }

        if (m == 0f)
        {
            i = Next(i, p.Count);
        }
        else if (reference > m)
        {
            if (m_lastOfferData is { RepeatedTimes: > 1 })
            {
                i = Next(i, p.Count);
                offer.RepeatedTimes = 0;
            }
            else if (i < 0)
            {
                i = 0;
            }
        }
        else
        {
            offer.RepeatedTimes = 0;
            i = Math.Max(i - 2, 0);
        }

        data.AlgoStep = new AlgoStepData(i, data.AlgoStep.J);
        var discount = m_context.IsFirstOfferShown ? d[i] : m_offerSettings.FirstDiscount;
        offer.PriceData = new PriceData(p[i], discount);
        if (data.CurrentOfferType != OfferType.Event)
        {
            return [offer];
        }

        var cheap = i > p.Count - 3;
        var repeated = m_lastOfferData is { RepeatedTimes: > 1 } ? 1 : (m_lastOfferData?.RepeatedTimes ?? 0) + 1;
        return
        [
            new OfferData { PriceData = cheap ? Prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_2A : Prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_1A, RepeatedTimes = repeated },
            new OfferData { PriceData = cheap ? Prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_2B : Prices.PERSONAL_OFFER_MINNOW_EVENT_PRICE_1B, RepeatedTimes = repeated },
        ];
    }

    private bool IsEventStep(int step) => m_offerSettings.EventTime != 0 && step % m_offerSettings.EventTime == 0;

    private static int Next(int i, int count) => i + 1 >= count ? 0 : i + 1;
}
