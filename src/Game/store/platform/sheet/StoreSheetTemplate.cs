namespace Lanternmoor.Game;

/// <summary>
/// The purchase sheet's template, on its own canvas in front of every window, the pending window and the input
/// blocker: a shade over the game, and a sheet from the bottom with the store's name, the product's name and
/// catalogue price, a note that no money changes hands, then Buy, Cancel and (debug runs) Decline.
/// </summary>
public static class StoreSheetTemplate
{
    /// <summary>In front of the window manager's input blocker (30000) and of advertisement cards (31000).</summary>
    public const int SortingOrder = 31500;

    public const string TitleTerm = "store/sheet_title";
    public const string NoteTerm = "store/sheet_note";
    public const string BuyTerm = "store/sheet_buy";
    public const string CancelTerm = "store/sheet_cancel";
    public const string DeclineTerm = "store/sheet_decline";

    private static readonly Color Sheet = Color.FromHex("#F4EEE2");
    private static readonly Color Ink = Color.FromHex("#2A2233");
    private static readonly Color Muted = Color.FromHex("#6B6275");
    private static readonly Color Band = Color.FromHex("#2E3F6E");

    public static StoreSheet Build(StoreSheetRequest request, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(request);
        var sheet = new StoreSheet { m_request = request };
        var root = UIBuilder.Element(nameof(StoreSheet), parent).Anchor(AnchorPreset.Stretch)
            .Add(new Canvas { SortingOrder = SortingOrder, OverrideSorting = true }).Add(new CanvasScaler { ScaleMode = CanvasScaleMode.Expand })
            .Add(sheet)
            .Blocker(new Color(0f, 0f, 0f, 0.45f));
        root.Child("Sheet", s =>
        {
            s.Anchor(AnchorPreset.Bottom).Size(1100, 540).Position(0, 24).Image(UIKit.Panel, Sheet, ImageType.Sliced);
            s.Child("Band", b => b.Anchor(AnchorPreset.Top).Size(1100, 84).Position(0, 0).Image(UIKit.Panel, Band, ImageType.Sliced, raycastTarget: false)
                .Child("Title", t => t.Stretch().Text(t.Term(TitleTerm), 40, Color.White, bold: true)));
            s.Child("Product", p => p.Anchor(AnchorPreset.Top).Size(1000, 70).Position(0, -130)
                .Text(request.ProductName, 48, Ink, bold: true).AutoSize(26, 48).Hold<Label>(x => sheet.m_productName = x));
            s.Child("Price", p => p.Anchor(AnchorPreset.Top).Size(1000, 60).Position(0, -195)
                .Text(request.PriceText, 44, Ink).Hold<Label>(x => sheet.m_price = x));
            s.Child("Note", n => n.Anchor(AnchorPreset.Top).Size(1000, 50).Position(0, -250)
                .Text(s.Term(NoteTerm), 28, Muted).AutoSize(18, 28));
            s.Child("Buttons", row =>
            {
                row.Anchor(AnchorPreset.Top).Size(1040, WindowChrome.ButtonHeight).Position(0, -400).Row(30f)
                    .SkinButton("BuyButton", row.Term(BuyTerm), "green", out var buy, out _, 320f)
                    .SkinButton("CancelButton", row.Term(CancelTerm), "blue", out var cancel, out _, 320f);
                buy.OnClick.AddListener(sheet.Buy);
                cancel.OnClick.AddListener(sheet.Cancel);
                cancel.GameObject.AddComponent<BackKeyButton>();
                if (request.OffersDecline)
                {
                    row.SkinButton("DeclineButton", row.Term(DeclineTerm), "red", out var decline, out _, 320f);
                    decline.OnClick.AddListener(sheet.Decline);
                }
            });
        });
        // The catalogue's price in the player's language, as every price of the game.
        if (request.Currency.Length > 0)
        {
            PriceLabel.Show(sheet.m_price, null, request.Amount, request.Currency);
        }

        return sheet;
    }
}
