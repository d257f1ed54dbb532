namespace Lanternmoor.Game;

/// <summary>The look of the shop's special offers by kind; the shop's big offer elements ask it for the style of their offer's kind.</summary>
public sealed class SpecialOffersContainer
{
    public const string BestOfferTerm = "common/offer_badge_best_offer";
    public const string MostPopularTerm = "common/offer_badge_most_popular";
    public const string WeRecommendTerm = "common/offer_badge_we_recommend";
    public const string NewYearTerm = "common/offer_badge_new_year";

    public List<SpecialOfferData> m_monetizationOffersData = new();

    /// <summary>The four kinds the shop shows, each in its own colours.</summary>
    public static SpecialOffersContainer Default()
    {
        var container = new SpecialOffersContainer();
        container.m_monetizationOffersData.Add(Style(SpecialOfferType.BestOffer, "#FFB531", "#E0533D", BestOfferTerm));
        container.m_monetizationOffersData.Add(Style(SpecialOfferType.MostPopular, "#4FC3F7", "#3A62D6", MostPopularTerm));
        container.m_monetizationOffersData.Add(Style(SpecialOfferType.WeRecommend, "#8EE05A", "#2E9B58", WeRecommendTerm));
        container.m_monetizationOffersData.Add(Style(SpecialOfferType.NewYear, "#F2F6FF", "#C2273F", NewYearTerm));
        return container;
    }

    /// <summary>The first style of the kind, or none.</summary>
    public SpecialOfferData? GetCurrentOfferData(SpecialOfferType monetizationOfferType) =>
        m_monetizationOffersData.FirstOrDefault(d => d.OfferType == monetizationOfferType);

    private static SpecialOfferData Style(SpecialOfferType type, string badge, string ribbon, string term)
    {
        var badgeColor = Color.FromHex(badge);
        var ribbonColor = Color.FromHex(ribbon);
        return new SpecialOfferData(
            type,
            badgeColor,
            ribbonColor,
            badgeColor.Darker(0.35f),
            ribbonColor.Darker(0.35f),
            term,
            UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill),
            new FontMaterial("OfferX3_" + type) { OutlineColor = ribbonColor.Darker(0.5f), OutlineWidth = 4f });
    }
}
