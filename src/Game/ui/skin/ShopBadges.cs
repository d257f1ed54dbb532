namespace Lanternmoor.Game;

/// <summary>
/// The badges on the corners of paid packs and offers, each a drawn mark over a ribbon that says what it means: "No
/// ads" on a purchase that ends advertisements, and "Winter Fair" on a pack sold at the winter fair's price.
/// </summary>
public static class ShopBadges
{
    public const string NoAdsTerm = "common/safe_no_ads";
    public const string WinterFairTerm = "common/winter_fair_badge";

    /// <summary>Makes <paramref name="badge"/> (anchored and placed by the caller) the no-ads badge, its mark <paramref name="size"/> wide.</summary>
    public static UIBuilder NoAds(UIBuilder badge, float size) => Badge(badge, size, InterfaceSkin.NoAdsMark, NoAdsTerm, Color.FromHex("#3F6FD0"));

    /// <summary>Makes <paramref name="badge"/> (anchored and placed by the caller) the winter fair's badge, its seal <paramref name="size"/> wide.</summary>
    public static UIBuilder WinterFair(UIBuilder badge, float size) => Badge(badge, size, InterfaceSkin.WinterSeal, WinterFairTerm, Color.FromHex("#C8383E"));

    /// <summary>The mark with its word on a plate (the header plate the offers' badges wear, in the badge's colour) across its foot.</summary>
    private static UIBuilder Badge(UIBuilder badge, float size, string mark, string term, Color plate)
    {
        ArgumentNullException.ThrowIfNull(badge);
        return badge.Size(size, size)
            .Child("Mark", m => m.Stretch().Image(UISkin.Picture(mark, UIKit.Circle), Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true))
            .Child("Word", r => r.Anchor(AnchorPreset.Bottom).Size(size * 1.6f, size * 0.44f).Position(0, -size * 0.18f)
                .Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), plate, ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch(size * 0.12f, 2, size * 0.12f, 5).Text(t.Term(term), size * 0.28f, Color.White, bold: true).AutoSize(12, size * 0.28f)));
    }
}
