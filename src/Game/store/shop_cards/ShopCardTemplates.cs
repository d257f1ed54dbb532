/*
 * Builds the shop's exclusive cards in code and registers their factories under template paths.
 * Registration builds no card; a registered factory does that when it is called. Each build
 * creates the card component first, then the object tree around it, and callbacks in the builder
 * chain store the created images, labels and objects in the component's fields. The card is
 * returned with placeholder content, such as empty names and a price of 0. Both kinds of card
 * share the frame, name line and discount pill helpers, so a change there alters both.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The templates of the shop's exclusive cards, at their paths: the booster bundle card and the alchemist card (the
/// same card in the energy tab's colours), and the real-money pack card with its six pack pictures, its badge and
/// ribbon, its winter fair badge, its no-ads badge and the four content layouts (4, 7, 8 and 9 items). Each
/// card's seasonal decorations lie under everything else it shows.
/// </summary>
public static class ShopCardTemplates
{
    public const string BoostBundlePath = "Prefabs/UI/Shop/BigBoostExclusiveShopWindowElement";
    public const string AlchemistPath = "Prefabs/UI/Shop/AlchemistExclusiveShopWindowElement";
    public const string CrystalPath = "Prefabs/UI/Shop/BigCrystalExclusiveShopWindowElement";
    /// <summary>
    /// Both the frame's size and its layout size; the pixel offsets in the builders below are fixed
    /// numbers chosen for it and do not scale with it.
    /// </summary>
    public static readonly Vector2 CardSize = new(560, 800);

    private static readonly Once s_registered = new();

    /// <summary>Registers the three card templates once for every world.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        // The booster and alchemist cards differ only in this tint, so any change to BuildBoost
        // reaches both paths.
        TemplateRegistry.RegisterShared(BoostBundlePath, () => BuildBoost(Color.FromHex("#6A3FB5")));
        TemplateRegistry.RegisterShared(AlchemistPath, () => BuildBoost(Color.FromHex("#2E8B57")));
        TemplateRegistry.RegisterShared(CrystalPath, BuildCrystal);
    }

    public static GameObject BuildBoost(Color tint)
    {
        // Created before the tree because the callbacks below capture it and write into its
        // fields.
        var card = new BigBoostExclusiveShopWindowElement();
        var root = Card(nameof(BigBoostExclusiveShopWindowElement), tint).Add(card).Keep(out CanvasGroup group);
        card.m_canvasGroup = group;
        // Attached before the first child is added, so that the decorations stay beneath the
        // picture, texts and button; moving this call down would change the stacking.
        card.m_decorationHandler = ShopSeasonDecorations.Attach(root);
        root.Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(240, 240).Position(0, -36).Image(null, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => card.m_mainImage = i));
        Name(root, l => card.m_nameText = l);
        Discount(root, l => card.m_discountText = l);
        root.Child("SaleBadge", s => s.Anchor(AnchorPreset.TopLeft).Size(120, 120).Position(70, -70).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false)
            .Do(x => card.m_saleBadge = x.GameObject));
        root.Child("Items", items =>
        {
            items.Anchor(AnchorPreset.Top).Size(500, 240).Position(0, -350);
            // Eight slots in two rows of four, centred on the holder. Slot 5 has column 1, so x =
            // (1 - 1.5) * 120 = -60 and y = -58. The step of 120 leaves 10 between icons 110 wide.
            for (var i = 0; i < 8; i++)
            {
                var x = (i % 4 - 1.5f) * 120f;
                var y = i < 4 ? 58f : -58f;
                // The icon and its count are added to their lists in the same pass, so one index
                // addresses the same slot in both lists. The count is a child of the icon and is
                // hidden along with it.
                items.Child("Item" + i, it => it.Size(110, 110).Position(x, y).Image(null, Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true)
                    .Hold<Image>(card.m_bundleItemIcon.Add)
                    .Child("Count", c => c.Anchor(AnchorPreset.Bottom).Size(110, 40).Position(0, 4).Text(string.Empty, 30, UISkin.TitleText, bold: true)
                        .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(card.m_bundleItemCount.Add)));
            }
        });
        root.Child("BuyButton", b => b.Anchor(AnchorPreset.Bottom).Size(400, 120).Position(0, 36)
            .Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button(card.OnButtonClick).Add(new SkinnedButton().Use("btn_green"))
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(70, 70).Position(60, 4).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Price", l => l.Stretch(100, 18, 24, 24).Text("0", 44, UISkin.ButtonText, bold: true).AutoSize(22, 44).Hold<Label>(x => card.m_priceText = x)));
        return root;
    }

    /// <summary>
    /// Makes a new component for each call, since every built card needs its own; this
    /// parameterless form is also the one that fits the registry's factory.
    /// </summary>
    public static GameObject BuildCrystal() => BuildCrystal(new BigCrystalExclusiveShopWindowElement());

    /// <summary>The real-money pack card around <paramref name="card"/> (the shop's first-purchase card adds its ribbon to it).</summary>
    public static GameObject BuildCrystal(BigCrystalExclusiveShopWindowElement card)
    {
        // Named after the runtime type, so a derived card passed in gives the root its own name.
        var root = Card(card.GetType().Name, Color.FromHex("#2F4FA8")).Add(card).Keep(out CanvasGroup group);
        card.m_canvasGroup = group;
        card.m_eventDecorHandler = ShopSeasonDecorations.Attach(root);
        root.Child("Pictures", p =>
        {
            p.Anchor(AnchorPreset.Top).Size(240, 230).Position(0, -40);
            (string Picture, Action<GameObject> Keep)[] packs =
            [
                ("pack_archmage", g => card.m_archmagePackImage = g),
                ("pack_master", g => card.m_masterPackImage = g),
                ("pack_expert", g => card.m_expertPackImage = g),
                ("pack_adept", g => card.m_adeptPackImage = g),
                ("pack_apprentice", g => card.m_apprenticePackImage = g),
                ("pack_beginner", g => card.m_beginnerPackImage = g),
                ("pack_NY", g => card.m_newYearPackImage = g),
            ];
            // The pictures all fill the same area and start inactive, so showing two at once would
            // draw one over the other. Each object is kept in its field before it is switched off,
            // which lets the card activate it later.
            foreach (var (picture, keep) in packs)
            {
                p.Child(picture, x => x.Stretch().Image(UISkin.Icon(InterfaceAtlases.ShopPackIcons, picture), Color.White, raycastTarget: false)
                    .With<Image>(i => i.PreserveAspect = true).Do(g => keep(g.GameObject)).Active(false));
            }
        });
        Name(root, l => card.m_nameText = l);
        Discount(root, l => card.m_discountText = l);
        root.Child("SaleBadge", s => s.Anchor(AnchorPreset.TopLeft).Size(120, 120).Position(70, -70).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false)
            .Do(x => card.m_saleBadge = x.GameObject));
        // The badge and its ribbon are switched off separately, and the ribbon is a child of the
        // badge. Activating the badge therefore shows its text alone; the ribbon needs both to be
        // active.
        root.Child("OfferBadge", b => b.Anchor(AnchorPreset.Top).Size(380, 84).Position(0, 6).Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
            .Hold<Image>(i => card.m_offerBadgeImage = i).Do(x => card.m_offerBadgeObject = x.GameObject).Active(false)
            .Child("Text", t => t.Stretch(30, 10, 30, 14).Text(string.Empty, 34, Color.White, bold: true).AutoSize(18, 34).Hold<Label>(l => card.m_offerBadgeText = l))
            .Child("Ribbon", r => r.Anchor(AnchorPreset.Bottom).Size(300, 50).Position(0, -30).Image(UIKit.Pill, Color.White, ImageType.Sliced, raycastTarget: false)
                .Hold<Image>(i => card.m_offerRibbonImage = i).Active(false)
                .Child("Text", t => t.Stretch(16, 4, 16, 6).Text(string.Empty, 26, Color.White, bold: true).Hold<Label>(l => card.m_offerRibbonText = l))));
        root.Child("SeasonDiscount", s => ShopBadges.WinterFair(s.Anchor(AnchorPreset.TopRight).Position(-74, -140), 90)
            .Do(x => card.m_specialDiscountObject = x.GameObject).Active(false));
        root.Child("NoAds", n => ShopBadges.NoAds(n.Anchor(AnchorPreset.TopLeft).Position(74, -140), 90).Do(x => card.m_noAdsBadge = x.GameObject));
        // Left empty here; only its transform is kept, as the parent for a content layout.
        root.Child("Content", c => c.Anchor(AnchorPreset.Top).Size(520, 250).Position(0, -350).Do(x => card.m_contentHolder = x.GameObject.Transform));
        // Factories, so no layout is built until one is called, and each call gives a new object.
        // With 7 slots and 4 per row there are (7 + 3) / 4 = 2 rows, 488 by 240, the second
        // holding 3 centred slots. The widest, 9 slots in rows of 5, is 500 wide and still fits
        // the 520 holder.
        card.m_personalOfferPrefabs =
        [
            () => OfferPresetContent.Build(4, 2, new Vector2(150, 120)),
            () => OfferPresetContent.Build(7, 4, new Vector2(122, 120)),
            () => OfferPresetContent.Build(8, 4, new Vector2(122, 120)),
            () => OfferPresetContent.Build(9, 5, new Vector2(100, 120)),
        ];
        // Price and currency share the 400 wide button: the price is right-aligned and ends at
        // 250, the currency is left-aligned from 260, so they read as one amount whatever the
        // price's length.
        root.Child("BuyButton", b => b.Anchor(AnchorPreset.Bottom).Size(400, 120).Position(0, 36)
            .Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button(card.OnButtonClick).Add(new SkinnedButton().Use("btn_green"))
            .Child("Price", l => l.Stretch(24, 18, 150, 24).Text("0", 44, UISkin.ButtonText, TextAnchor.MiddleRight, bold: true).AutoSize(22, 44).Hold<Label>(x => card.m_priceText = x))
            .Child("Currency", l => l.Stretch(260, 18, 24, 24).Text("USD", 34, UISkin.ButtonText, TextAnchor.MiddleLeft, bold: true).AutoSize(18, 34).Hold<Label>(x => card.m_сurrencyText = x)));
        return root;
    }

    /// <summary>
    /// Group supplies the CanvasGroup that both builders fetch with Keep right after this call. The
    /// background takes no raycasts, which leaves presses to the button.
    /// </summary>
    private static UIBuilder Card(string name, Color tint) =>
        UIBuilder.Element(name).Size(CardSize.X, CardSize.Y).LayoutSize(CardSize.X, CardSize.Y).Group()
            .Image(UISkin.Picture(UISkin.InnerPanel), tint.Lighter(0.25f), ImageType.Sliced, raycastTarget: false);

    private static void Name(UIBuilder root, Action<Label> keep) =>
        root.Child("Name", n => n.Anchor(AnchorPreset.Top).Size(500, 70).Position(0, -275).Text(string.Empty, 40, UISkin.TitleText, bold: true).AutoSize(22, 40)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold(keep));

    /// <summary>
    /// Hands back only the label, while the inactive object is the pill around it. Setting the text
    /// is not enough to show the discount; the label's parent must be activated too.
    /// </summary>
    private static void Discount(UIBuilder root, Action<Label> keep) =>
        root.Child("Discount", d => d.Anchor(AnchorPreset.TopRight).Size(140, 70).Position(-80, -70).Image(UIKit.Pill, Color.FromHex("#E0533D"), ImageType.Sliced, raycastTarget: false)
            .Child("Text", t => t.Stretch(8, 4, 8, 6).Text(string.Empty, 34, Color.White, bold: true).Hold(keep)).Active(false));
}
