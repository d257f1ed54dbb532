namespace Lanternmoor.Game;

/// <summary>A player who paid at least the dolphin border: five rungs of 4.99 to 19.99 with discounts of 20 to 80 %.</summary>
public sealed class DolphinBuyer : AbstractBuyer
{
    public DolphinBuyer(BuyerContext context)
        : base(context)
    {
    }

    protected override List<float> m_priceList =>
    [
        Prices.Of(ProductID.SpecialOffer5_30), Prices.Of(ProductID.SpecialOffer7_30), Prices.Of(ProductID.SpecialOffer10_30),
        Prices.Of(ProductID.SpecialOffer15_30), Prices.Of(ProductID.SpecialOffer20_30),
    ];

    protected override List<int> m_discountList => [20, 30, 40, 50, 60, 70, 80];

    protected override float m_minEventPrice => Prices.Of(ProductID.SpecialOffer3_40);

    protected override float m_maxEventPrice => Prices.Of(ProductID.SpecialOffer30_30);

    protected override int m_minEventDiscount => GlobalConst.PERSONAL_OFFER_DOLPHIN_MIN_DISCOUNT;

    protected override int m_maxEventDiscount => GlobalConst.PERSONAL_OFFER_DOLPHIN_MAX_DISCOUNT;

    protected override CoolDownData? m_coolDown => m_offerSettings.DolphinCooldown?.CopyWith(lastDate: DateTime.Now);

    /// <summary>Paid the whale border, or bought the top rung when it was offered.</summary>
    public override bool IsNeedGoUp()
    {
        var top = m_priceList[^1];
        return m_maxPurchase >= Prices.PERSONAL_OFFER_WHALE_PRICE_BORDER
            || (PersonalOfferPricePoints.Approx(m_maxPurchase, top) && m_lastOfferData?.PriceData is { } last && PersonalOfferPricePoints.Approx(last.Price, m_maxPurchase));
    }
}
