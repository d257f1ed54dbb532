namespace Lanternmoor.Game;

/// <summary>A player who paid at least the whale border: five rungs of 29.99 to 99.99 with discounts of 20 to 70 %.</summary>
public sealed class WhaleBuyer : AbstractBuyer
{
    public WhaleBuyer(BuyerContext context)
        : base(context)
    {
    }

    protected override List<float> m_priceList =>
    [
        Prices.Of(ProductID.SpecialOffer30_30), Prices.Of(ProductID.SpecialOffer40_30), Prices.Of(ProductID.SpecialOffer50_30),
        Prices.Of(ProductID.SpecialOffer70_30), Prices.Of(ProductID.SpecialOffer100_30),
    ];

    protected override List<int> m_discountList => [20, 30, 40, 50, 60, 70];

    protected override float m_minEventPrice => Prices.Of(ProductID.SpecialOffer20_30);

    protected override float m_maxEventPrice => Prices.Of(ProductID.SpecialOffer70_30);

    protected override int m_minEventDiscount => GlobalConst.PERSONAL_OFFER_WHALE_MIN_DISCOUNT;

    protected override int m_maxEventDiscount => GlobalConst.PERSONAL_OFFER_WHALE_MAX_DISCOUNT;

    protected override CoolDownData? m_coolDown => m_offerSettings.WhaleCooldown?.CopyWith(lastDate: DateTime.Now);

    /// <summary>There is no class above the whale.</summary>
    public override bool IsNeedGoUp() => false;

    /// <summary>A whale at its dearest rung is given the bigger event discount.</summary>
    protected override bool IsAtTopForEvent(int i, List<float> prices) => i == prices.Count - 1;
}
