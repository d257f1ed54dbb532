namespace Lanternmoor.Game;

/// <summary>What the offer window templates share: the sale bar with its text, the discount star, the no-ads badge and the price button.</summary>
public static class OfferWindowParts
{
    /// <summary>The sale bar, <see cref="OfferTimeBar.MAX_PROGRESS_VALUE"/> wide, centred at <paramref name="y"/>, with "Ends in" and the time above it.</summary>
    public static UIBuilder TimeBar(this UIBuilder area, float y, out RectTransform progress, out Image line, out Image start, out Image finish, out Label time)
    {
        RectTransform? p = null;
        Image? l = null, s = null, f = null;
        Label? t = null;
        const float width = OfferTimeBar.MAX_PROGRESS_VALUE;
        area.Child("TimeBar", bar => bar.Anchor(AnchorPreset.Bottom).Size(width + 36, 48).Position(0, y)
            .Image(PersonalOfferPictures.Piece(PersonalOfferPictures.BarTrough), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Progress", pr => pr.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(width, 30).Position(18, 0)
                .Image(PersonalOfferPictures.Piece(PersonalOfferPictures.BarPiece("line", SaleColorType.JustColor)), Color.White, ImageType.Sliced, raycastTarget: false)
                .Do(x => (p, l) = (x.Rect, x.GameObject.GetComponent<Image>()))
                .Child("Start", c => c.Anchor(AnchorPreset.Left).Size(30, 30).Position(0, 0)
                    .Image(PersonalOfferPictures.Piece(PersonalOfferPictures.BarPiece("start", SaleColorType.JustColor)), Color.White, raycastTarget: false).Hold<Image>(v => s = v))
                .Child("Finish", c => c.Anchor(AnchorPreset.Right).Size(30, 30).Position(0, 0)
                    .Image(PersonalOfferPictures.Piece(PersonalOfferPictures.BarPiece("finish", SaleColorType.JustColor)), Color.White, raycastTarget: false).Hold<Image>(v => f = v)))
            // The time left stands just above the bar, clear of its line.
            .Child("Time", c => c.Anchor(AnchorPreset.Top).Size(width, 38).Position(0, 40)
                .Text(string.Empty, 30, UISkin.Text, bold: true).AutoSize(18, 30).Hold<Label>(v => t = v)));
        progress = p!;
        line = l!;
        start = s!;
        finish = f!;
        time = t!;
        return area;
    }

    /// <summary>The discount's red star with its "-60%" text.</summary>
    public static UIBuilder DiscountStar(this UIBuilder parent, AnchorPreset anchor, float x, float y, float size, out GameObject badge, out Label text)
    {
        GameObject? b = null;
        Label? t = null;
        parent.Child("Discount", d => d.Anchor(anchor).Size(size, size).Position(x, y).Rotation(12)
            .Image(PersonalOfferPictures.Piece(PersonalOfferPictures.DiscountStar), Color.White, raycastTarget: false).Do(v => b = v.GameObject)
            .Child("Text", l => l.Stretch(18, 18, 18, 18).Text(string.Empty, size * 0.3f, Color.White, bold: true).AutoSize(16, size * 0.3f).Hold<Label>(v => t = v)));
        badge = b!;
        text = t!;
        return parent;
    }

    /// <summary>The no-ads badge (<see cref="ShopBadges.NoAds"/>), shown by the no-ads service for products that end interstitials.</summary>
    public static UIBuilder NoAdsBadge(this UIBuilder parent, AnchorPreset anchor, float x, float y, out GameObject badge)
    {
        GameObject? b = null;
        parent.Child("NoAds", n => ShopBadges.NoAds(n.Anchor(anchor).Position(x, y), 84).Do(v => b = v.GameObject));
        badge = b!;
        return parent;
    }

    /// <summary>A green buy button with the price large and the currency small under it.</summary>
    public static UIBuilder PriceButton(this UIBuilder row, string name, float width, out Button button, out Label price, out Label currency)
    {
        Label? c = null;
        row.SkinButton(name, string.Empty, "green", out button, out price, width);
        UIBuilder.Of(price.GameObject).Stretch(28, 48, 28, 10);
        UIBuilder.Of(button.GameObject).Child("Currency", x => x.Anchor(AnchorPreset.StretchBottom).Size(-40, 30).Position(0, 16)
            .Text(string.Empty, 24, UISkin.ButtonText, bold: true).Hold<Label>(v => c = v));
        currency = c!;
        return row;
    }
}
