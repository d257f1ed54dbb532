namespace Lanternmoor.Game;

/// <summary>
/// The fixed price points of the personal offers, each read from the store's current price of its product on every
/// read, so a store that answers late or changes its prices moves them too.
/// </summary>
public sealed class PersonalOfferPricePoints
{
    private readonly Func<ProductID, float> m_price;

    public PersonalOfferPricePoints(Func<ProductID, float> price)
    {
        m_price = price;
    }

    public float PERSONAL_OFFER_DOLPHIN_PRICE_BORDER => Of(ProductID.SpecialOffer3_40);

    public float PERSONAL_OFFER_WHALE_PRICE_BORDER => Of(ProductID.SpecialOffer30_40);

    public PriceData PERSONAL_OFFER_BASE_PRICE_1 => new(Of(ProductID.SpecialOffer3_40), 40);

    public PriceData PERSONAL_OFFER_BASE_PRICE_2 => new(Of(ProductID.SpecialOffer5_30), 30);

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_1A => new(Of(ProductID.SpecialOffer1_60), 60);

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_1B => new(Of(ProductID.SpecialOffer3_70), 70);

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_2A => new(Of(ProductID.SpecialOffer1_80), 80);

    public PriceData PERSONAL_OFFER_MINNOW_EVENT_PRICE_2B => new(Of(ProductID.SpecialOffer3_85), 85);

    public float Of(ProductID product) => m_price(product);

    /// <summary>Store prices are floats: a price within a cent of a border counts as reaching it.</summary>
    public static bool IsAtOrAbove(float price, float border) => price > border || Approx(price, border);

    public static bool Approx(float x, float y) => MathF.Abs(x - y) < 0.01f;
}
