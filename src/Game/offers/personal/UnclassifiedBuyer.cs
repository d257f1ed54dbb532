namespace Lanternmoor.Game;

/// <summary>
/// The pricing of a player without a class: the two base prices. The service serves such a player as a minnow, so
/// this buyer is kept for the class's cool-down and its rules only.
/// </summary>
public sealed class UnclassifiedBuyer : AbstractBuyer
{
    private readonly List<float> m_prices = new();
    private readonly List<int> m_discounts = new();

    public UnclassifiedBuyer(BuyerContext context)
        : base(context)
    {
    }

    protected override List<float> m_priceList => m_prices;

    protected override List<int> m_discountList => m_discounts;

    protected override float m_minEventPrice => 0f;

    protected override float m_maxEventPrice => 0f;

    protected override int m_minEventDiscount => 0;

    protected override int m_maxEventDiscount => 0;

    protected override CoolDownData? m_coolDown => m_offerSettings.UnclassifiedCooldown?.CopyWith(lastDate: DateTime.Now);

    public override bool IsNeedGoUp() => m_maxPurchase >= Prices.PERSONAL_OFFER_DOLPHIN_PRICE_BORDER || m_lastOfferData is { RepeatedTimes: > 1 };

    public override bool IsNeedGoDown() => false;

    public override List<OfferData> GetNextOffer()
    {
        var base1 = Prices.PERSONAL_OFFER_BASE_PRICE_1;
        var base2 = Prices.PERSONAL_OFFER_BASE_PRICE_2;
        if (m_lastOfferData is { RepeatedTimes: > 0 } last)
        {
            if (last.PriceData != base1 && last.PriceData != base2)
            {
                last.PriceData = base1;
            }

            return [last];
        }

        var offer = new OfferData
        {
            PriceData = m_maxPurchase == 0f ? base1 : m_maxPurchase < Prices.PERSONAL_OFFER_DOLPHIN_PRICE_BORDER ? base2 : null,
        };
        return [offer];
    }
}
