/*
 * Builds the shop's element hierarchies in code and registers a factory for each under a
 * prefab-like path. Register is the way in: it registers the card templates first, then hands over
 * this class's own factories through a Once. A factory makes an element component, lays out a
 * Plate with children, and stores the labels, images and buttons the element works with in its
 * fields. The first-purchase variants reuse a finished crystal element and add their ribbon and
 * label with FirstPurchaseParts. Optional parts are often built hidden, and showing them is left
 * to the element.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The templates of the shop's own elements, at their paths: the small crystal pack and its first-purchase variant,
/// the large first-purchase pack card, the booster pack, the energy bottle, the free crystals and free energy, the
/// unlimited energy, the wheel's entry and the show-more tile. A small element is half a row high, a large one a
/// whole row.
/// </summary>
public static class ShopElementTemplates
{
    /// <summary>
    /// Common start of the paths below. The paths are the keys given to TemplateRegistry, so code
    /// that asks for a template has to use the same strings.
    /// </summary>
    public const string Folder = "Prefabs/UI/Shop/";
    public const string SmallCrystalPath = Folder + "SmallCrystalShopWindowElement";
    public const string X3SmallCrystalPath = Folder + "SmallCrystalShopWindowElementFirstPurchase";
    public const string X3BigCrystalPath = Folder + "BigCrystalExclusiveShopWindowElementFirstPurchase";
    public const string SmallBoostPath = Folder + "SmallBoostShopWindowElement";
    public const string SmallEnergyPath = Folder + "SmallEnergyShopWindowElement";
    public const string FreeEnergyPath = Folder + "FreeEnergyShopWindowElement";
    public const string FreeCrystalPath = Folder + "FreeCrystalShopWindowElement";
    public const string UnlimitedEnergyPath = Folder + "UnlimitEnergyShopWindowElement";
    public const string WheelPath = Folder + "WOFShopWindowElement";
    public const string ShowMorePath = Folder + "ShowMoreShopWindowElement";
    /// <summary>
    /// The shop_ and free_ terms are localization keys, not display text; the builders below turn
    /// the ones they use into text with Term.
    /// </summary>
    public const string BuyTerm = "common/shop_buy";
    public const string UseTerm = "common/shop_use";
    public const string ShowMoreTerm = "common/shop_show_more";
    public const string FreeTerm = "common/free_label_text";
    public const string FreeSpinTerm = "common/shop_next_free_spin";
    /// <summary>
    /// Used by the crystal, booster, bottle and show-more plates. Their children have fixed sizes
    /// and offsets, so a change here does not rescale them and calls for a check of each layout.
    /// </summary>
    public static readonly Vector2 SmallSize = new(560, 390);
    /// <summary>
    /// Copied from the card templates when this class is initialized, which gives the large tiles
    /// the same size as the cards.
    /// </summary>
    public static readonly Vector2 BigSize = ShopCardTemplates.CardSize;

    /// <summary>
    /// Static, so the guard around RegisterAll is shared by all callers of Register.
    /// </summary>
    private static readonly Once s_registered = new();

    /// <summary>
    /// Call this before asking the registry for one of the paths above. The card templates' own
    /// Register is called each time, outside the Once.
    /// </summary>
    public static void Register()
    {
        ShopCardTemplates.Register();
        s_registered.Run(RegisterAll);
    }

    /// <summary>
    /// Gives the registry factories rather than finished objects, so each run of a factory makes a
    /// new component with its own set of references.
    /// </summary>
    private static void RegisterAll()
    {
        // Needs a lambda because SmallCrystal takes its element as an argument, which lets the
        // first-purchase variant pass a different one.
        TemplateRegistry.RegisterShared(SmallCrystalPath, () => SmallCrystal(new SmallCrystalShopWindowElement()));
        TemplateRegistry.RegisterShared(X3SmallCrystalPath, X3SmallCrystal);
        TemplateRegistry.RegisterShared(X3BigCrystalPath, X3BigCrystal);
        TemplateRegistry.RegisterShared(SmallBoostPath, SmallBoost);
        TemplateRegistry.RegisterShared(SmallEnergyPath, SmallEnergy);
        // The two free tiles share one builder and one element class; they differ here in name,
        // tint, icon and atlas.
        TemplateRegistry.RegisterShared(FreeEnergyPath, () => Free("FreeEnergyShopWindowElement", Color.FromHex("#E08A2E"), "icon_energy_new", InterfaceAtlases.EnergyIcons));
        TemplateRegistry.RegisterShared(FreeCrystalPath, () => Free("FreeCrystalShopWindowElement", Color.FromHex("#2F7FC8"), "crystals_pile", InterfaceAtlases.CrystalIcons));
        TemplateRegistry.RegisterShared(UnlimitedEnergyPath, UnlimitedEnergy);
        TemplateRegistry.RegisterShared(WheelPath, Wheel);
        TemplateRegistry.RegisterShared(ShowMorePath, ShowMore);
    }

    /// <summary>
    /// Common base of the tiles: one size for both the rect and the layout, a canvas group returned
    /// for the element to keep, and a sliced panel in a lightened tint. The panel takes no
    /// raycasts, so by itself a plate does not react to clicks; ShowMore turns that back on.
    /// </summary>
    private static UIBuilder Plate(string name, Vector2 size, Color tint, out CanvasGroup group) =>
        UIBuilder.Element(name).Size(size.X, size.Y).LayoutSize(size.X, size.Y).Group().Keep(out group)
            .Image(UISkin.Picture(UISkin.InnerPanel), tint.Lighter(0.25f), ImageType.Sliced, raycastTarget: false);

    /// <summary>
    /// Sets size and look but neither place nor listener; each caller adds its own. Callers also
    /// read a Button and an Image from the result, so whatever is used here must provide both.
    /// </summary>
    private static UIBuilder BuyButton(UIBuilder b, string picture, Vector2 size) =>
        b.Size(size.X, size.Y).CandyButton(picture);

    /// <summary>
    /// Looked up again at each access, with a plain circle when the atlas gives no icon.
    /// </summary>
    private static Sprite CrystalIcon => UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle;

    /// <summary>
    /// Fills the element it is given, so it serves the plain pack as well as the first-purchase one
    /// from X3SmallCrystal.
    /// </summary>
    private static GameObject SmallCrystal(SmallCrystalShopWindowElement e)
    {
        // Naming the root after the runtime type gives the first-purchase variant its own object
        // name.
        var root = Plate(e.GetType().Name, SmallSize, Color.FromHex("#2F4FA8"), out var group).Add(e);
        e.m_canvasGroup = group;
        // The element keeps the handler so that it can reach the seasonal decorations later.
        e.m_decorationHandler = ShopSeasonDecorations.Attach(root);
        // The picture keeps to the left half and the count to the right, under the no-ads badge's corner.
        root.Child("Picture", p => p.Anchor(AnchorPreset.Left).Size(220, 220).Position(30, 30).Image(null, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => e.m_mainImage = i));
        // The pivot on the right edge fixes the count 30 from the card's right side: 280 wide on a
        // 560 card, it covers 250 to 530. The crystal is a child of the label, so it moves with
        // it.
        root.Child("Count", c => c.Anchor(AnchorPreset.Right).Pivot(1, 0.5f).Size(280, 70).Position(-30, 32)
            .Text("0", 54, UISkin.TitleText, TextAnchor.MiddleCenter, bold: true).AutoSize(26, 54).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => e.m_headerText = l)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Bottom).Size(48, 48).Position(0, -52).Image(CrystalIcon, Color.White, raycastTarget: false)));
        // The object is stored before it is switched off; the element needs this reference to show
        // the badge.
        root.Child("SaleBadge", s => s.Anchor(AnchorPreset.TopLeft).Size(100, 100).Position(56, -56).Image(ShopPictures.Get(ShopPictures.Badge), Color.White, raycastTarget: false)
            .Do(x => e.m_saleBadge = x.GameObject).Active(false));
        // Unlike the sale badge, this one is not switched off here.
        root.Child("NoAds", n => ShopBadges.NoAds(n.Anchor(AnchorPreset.TopRight).Position(-48, -44), 76).Do(x => e.m_noAdsBadge = x.GameObject));
        // Price and currency meet in the middle of the 380 wide button: the price is right-aligned
        // and ends at 230 (380 less 150), the currency is left-aligned and starts at 240. Keep the
        // gap of 10 if either inset changes.
        root.Child("BuyButton", b => BuyButton(b, "btn_green", new Vector2(380, 110)).Anchor(AnchorPreset.Bottom).Position(0, 30).Do(x => x.GameObject.GetComponent<Button>()!.OnClick.AddListener(e.OnButtonClick))
            .Child("Price", l => l.Stretch(24, 16, 150, 22).Text("0", 42, UISkin.ButtonText, TextAnchor.MiddleRight, bold: true).AutoSize(20, 42).Hold<Label>(x => e.m_priceText = x))
            .Child("Currency", l => l.Stretch(240, 16, 24, 22).Text("USD", 32, UISkin.ButtonText, TextAnchor.MiddleLeft, bold: true).AutoSize(16, 32).Hold<Label>(x => e.m_currencyText = x)));
        return root.GameObject;
    }

    /// <summary>
    /// Builds the complete plain element around the derived component, then adds the offer's parts
    /// on top of it.
    /// </summary>
    private static GameObject X3SmallCrystal()
    {
        var e = new SmallCrystalShopWindowElementFirstPurchase();
        var go = SmallCrystal(e);
        var root = UIBuilder.Of(go);
        // The fields are passed as out arguments, so they must stay fields and cannot become
        // properties. The label's back picture is discarded, as this variant does not store it.
        FirstPurchaseParts(root, out e.m_firstPurchaseRibbon, out e.m_firstPurchaseRibbonText, out e.m_x3LabelText, out e.m_x3LabelTextRect, out e.m_x3TextCanvasGroup, out _, new Vector2(0, -60));
        return go;
    }

    /// <summary>
    /// Same steps as X3SmallCrystal, but starting from the exclusive card. Here the label sits at
    /// -200 instead of -60, and its back picture is kept as well.
    /// </summary>
    private static GameObject X3BigCrystal()
    {
        var e = new BigCrystalExclusiveShopWindowElementFirstPurchase();
        var go = ShopCardTemplates.BuildCrystal(e);
        FirstPurchaseParts(UIBuilder.Of(go), out e.m_firstPurchaseRibbon, out e.m_firstPurchaseRibbonText, out e.m_x3LabelText, out e.m_x3LabelTextRect, out e.m_x3TextCanvasGroup, out e.m_x3TextBackImage, new Vector2(0, -200));
        return go;
    }

    /// <summary>The first-purchase ribbon on the top left corner and the alternating label across the element.</summary>
    private static void FirstPurchaseParts(UIBuilder root, out GameObject ribbon, out Label ribbonText, out Label label, out RectTransform labelRect, out CanvasGroup labelGroup, out Image labelBack, Vector2 labelAt)
    {
        // C# does not let a lambda write to an out parameter, so the builder callbacks fill these
        // locals and the values are copied out afterwards.
        GameObject? r = null;
        Label? rt = null, l = null;
        RectTransform? lr = null;
        Image? lb = null;
        // Starts inactive and falls back to a pill shape when the ribbon picture is not available.
        root.Child("FirstPurchaseRibbon", x => x.Anchor(AnchorPreset.TopLeft).Size(190, 74).Position(100, -18).Rotation(12)
            .Image(ShopPictures.Get(ShopPictures.Ribbon) ?? UIKit.Pill, Color.White, raycastTarget: false).Do(g => r = g.GameObject).Active(false)
            .Child("Text", t => t.Stretch(20, 6, 20, 14).Text("x3", 40, UISkin.TitleText, bold: true).With<Label>(v => v.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => rt = v)));
        // Hidden by a group alpha of 0 rather than by being inactive, so the element can fade it
        // in through the group. The child's name is used again below to find that group.
        root.Child("FirstPurchaseLabel", x => x.Anchor(AnchorPreset.Center).Size(420, 64).Position(labelAt.X, labelAt.Y).Group(0f).Keep(out CanvasGroup lg)
            .Image(UIKit.Pill, Color.FromHex("#C2273F"), ImageType.Sliced, raycastTarget: false).Hold<Image>(v => lb = v)
            .Child("Text", t => t.Stretch(18, 6, 18, 8).Text(string.Empty, 32, Color.White, bold: true).AutoSize(16, 32).Hold<Label>(v => l = v)).Do(g => lr = g.Rect));
        // The null-forgiving copies rely on Child having run its callbacks by now; if that work
        // were deferred, these would be null.
        ribbon = r!;
        ribbonText = rt!;
        label = l!;
        labelRect = lr!;
        // The group kept as lg exists only inside the lambda, so it is fetched again by child
        // name. Renaming the child above without changing this string would break the lookup.
        labelGroup = root.GameObject.Transform.Find("FirstPurchaseLabel")!.GameObject.GetComponent<CanvasGroup>()!;
        labelBack = lb!;
    }

    /// <summary>
    /// Layout of a booster pack. The element gets references to both the buyable look and the
    /// locked look, and chooses between them.
    /// </summary>
    private static GameObject SmallBoost()
    {
        // The grey font material is made with the element, so it is ready before any label needs
        // to change to it.
        var e = new SmallBoostShopWindowElement { m_darkGreyTextMaterial = new FontMaterial("DarkGrey") { FaceTint = Color.FromHex("#8A8290") } };
        var root = Plate(nameof(SmallBoostShopWindowElement), SmallSize, Color.FromHex("#6A3FB5"), out var group).Add(e);
        e.m_canvasGroup = group;
        e.m_decorationHandler = ShopSeasonDecorations.Attach(root);
        // The picture lies inside the circle with a margin of 18, leaving 174 of 210. The size
        // label is added after it, so it comes later in the child order and is not covered by the
        // picture.
        root.Child("Back", p => p.Anchor(AnchorPreset.Left).Size(210, 210).Position(30, 30).Image(UIKit.Circle, Color.FromHex("#8C67D1"), raycastTarget: false)
            .Hold<Image>(i => e.m_boosterBackImage = i)
            .Child("Picture", p2 => p2.Stretch(18, 18, 18, 18).Image(null, Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => e.m_mainImage = i))
            .Child("Size", s => s.Anchor(AnchorPreset.BottomRight).Size(130, 64).Position(-20, 14).Text("x5", 48, UISkin.TitleText, bold: true)
                .With<Label>(l => { l.FontMaterial = UISkin.TitleMaterial; l.RichText = true; }).Hold<Label>(l => e.m_multiplierText = l)));
        // The name starts under the season's garland, whose baubles hang about 95 below the card's top edge.
        root.Child("Name", n => n.Anchor(AnchorPreset.TopRight).Pivot(1, 1).Size(290, 84).Position(-20, -98)
            .Text(string.Empty, 38, UISkin.TitleText, bold: true).AutoSize(20, 38).Hold<Label>(l => e.m_headerText = l));
        // Follows the name line: that starts 98 below the top edge and is 84 high, so it ends at
        // 182, and this line starts at 186. Move both together.
        root.Child("Owned", n => n.Anchor(AnchorPreset.TopRight).Pivot(1, 1).Size(290, 50).Position(-20, -186)
            .Text(string.Empty, 30, UISkin.Text).AutoSize(16, 30).Hold<Label>(l => e.m_counterTextLabel = l));
        // Switching off the badge also hides the percentage text inside it, so the element has a
        // single object to toggle.
        root.Child("SaleBadge", s => s.Anchor(AnchorPreset.TopLeft).Size(104, 104).Position(56, -56).Image(ShopPictures.Get(ShopPictures.Badge), Color.White, raycastTarget: false)
            .Do(x => e.m_saleBadge = x.GameObject).Active(false)
            .Child("Text", t => t.Stretch(10, 20, 10, 24).Text("-10%", 30, Color.White, bold: true).Hold<Label>(l => e.m_saleBadgeText = l)));
        // Button, button image, crystal and price are each stored, so the element can restyle them
        // separately. The price label accepts rich text markup.
        root.Child("BuyButton", b => BuyButton(b, "btn_green", new Vector2(300, 110)).Anchor(AnchorPreset.BottomRight).Position(-180, 30)
            .Hold<Button>(x => e.m_button = x).Hold<Image>(i => e.m_buyButtonImage = i).Do(x => x.GameObject.GetComponent<Button>()!.OnClick.AddListener(e.OnButtonClick))
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(60, 60).Position(46, 4).Image(CrystalIcon, Color.White, raycastTarget: false).Hold<Image>(x => e.m_crystalIcon = x))
            .Child("Price", l => l.Stretch(80, 16, 20, 22).Text("0", 42, UISkin.ButtonText, bold: true).AutoSize(20, 42).With<Label>(x => x.RichText = true).Hold<Label>(x => e.m_priceText = x)));
        // Lies over the same lower strip as the buy button and starts hidden, so the two are meant
        // to alternate. The text keeps 60 free on the left and 20 on the right, which leaves 300
        // of 380.
        root.Child("Lock", r => r.Anchor(AnchorPreset.Bottom).Size(380, 90).Position(0, 40).Image(ShopPictures.Get(ShopPictures.LockRibbon) ?? UIKit.Pill, Color.White, raycastTarget: false)
            .Do(x => e.m_closedRibbonObject = x.GameObject).Active(false)
            .Child("Text", t => t.Stretch(60, 10, 20, 14).Text(string.Empty, 32, Color.White, bold: true).AutoSize(16, 32).Hold<Label>(l => e.m_reachLevelText = l)));
        return root.GameObject;
    }

    /// <summary>
    /// Layout of the energy bottle, with a buy button and an apply button sharing one place. Unlike
    /// the crystal and booster packs, it attaches no seasonal decorations.
    /// </summary>
    private static GameObject SmallEnergy()
    {
        var e = new SmallEnergyShopWindowElement();
        var root = Plate(nameof(SmallEnergyShopWindowElement), SmallSize, Color.FromHex("#C8791F"), out var group).Add(e);
        e.m_canvasGroup = group;
        root.Child("Picture", p => p.Anchor(AnchorPreset.Left).Size(200, 200).Position(130, 40).Image(null, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => e.m_mainImage = i));
        root.Child("Energy", n => n.Anchor(AnchorPreset.TopRight).Pivot(1, 1).Size(280, 90).Position(-30, -40)
            .Text("0", 56, UISkin.TitleText, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => e.m_headerText = l)
            .Child("Bolt", i => i.Anchor(AnchorPreset.Bottom).Size(56, 56).Position(0, -40).Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "icon_energy_new") ?? UIKit.Circle, Color.White, raycastTarget: false)));
        // This and the next child have no picture: they are position marks whose rects the element
        // reads to place the counter.
        root.Child("CounterFirst", p => p.Anchor(AnchorPreset.Left).Size(10, 10).Position(210, 120).Do(x => e.m_counterFirstPosition = x.Rect));
        root.Child("CounterSecond", p => p.Anchor(AnchorPreset.Left).Size(10, 10).Position(60, 120).Do(x => e.m_counterSecondPosition = x.Rect));
        // Starts at the same point as CounterFirst, (210, 120). If that mark moves, move this one
        // too, or the counter begins away from its mark.
        root.Child("Counter", c => c.Anchor(AnchorPreset.Left).Size(80, 80).Position(210, 120).Image(UISkin.Picture("badge_red", UIKit.Circle), Color.White, raycastTarget: false)
            .Do(x => e.m_counterRect = x.Rect)
            .Child("Count", t => t.Stretch(6, 8, 6, 12).Text("0", 40, Color.White, bold: true).AutoSize(18, 40).Hold<Label>(l => e.m_counterBotle = l)));
        // m_buyButtonTrue and m_buyButtonFake point to the same object, one as its Button and the
        // other as the GameObject, so deactivating the second also removes the first.
        root.Child("BuyButton", b => BuyButton(b, "btn_green", new Vector2(320, 110)).Anchor(AnchorPreset.BottomRight).Position(-190, 30)
            .Hold<Button>(x => e.m_buyButtonTrue = x).Do(x => { e.m_buyButtonFake = x.GameObject; x.GameObject.GetComponent<Button>()!.OnClick.AddListener(e.OnButtonClick); })
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(60, 60).Position(46, 4).Image(CrystalIcon, Color.White, raycastTarget: false))
            .Child("Price", l => l.Stretch(80, 16, 20, 22).Text("0", 42, UISkin.ButtonText, bold: true).AutoSize(20, 42).Hold<Label>(x => e.m_priceText = x)));
        // Has the buy button's size and position and starts inactive; showing it without hiding
        // the other would stack the two. Here the Fake field holds the Image, not the GameObject.
        root.Child("ApplyButton", b => BuyButton(b, "btn_blue", new Vector2(320, 110)).Anchor(AnchorPreset.BottomRight).Position(-190, 30)
            .Hold<Button>(x => e.m_applyButtonTrue = x).Hold<Image>(i => e.m_applyButtonFake = i).Do(x => x.GameObject.GetComponent<Button>()!.OnClick.AddListener(e.OnApplyButtonClick)).Active(false)
            .Child("Label", l => l.Stretch(20, 16, 20, 22).Text(l.Term(UseTerm), 42, UISkin.ButtonText, bold: true).AutoSize(20, 42)));
        return root.GameObject;
    }

    /// <summary>
    /// Shared by the free energy and free crystal tiles. The component is the same for both, so
    /// nothing set here except the object name and the look tells them apart.
    /// </summary>
    private static GameObject Free(string name, Color tint, string icon, string atlas)
    {
        var e = new FreeShopWindowElement();
        var root = Plate(name, BigSize, tint, out var group).Add(e);
        e.m_canvasGroup = group;
        root.Child("Title", t => t.Anchor(AnchorPreset.Top).Size(480, 90).Position(0, -70).Text(t.Term(FreeTerm), 60, UISkin.TitleText, bold: true)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial));
        // m_buttonIcon holds this large picture in the middle of the tile, not an icon on the
        // button. A circle stands in when the atlas has no such icon.
        root.Child("Picture", p => p.Anchor(AnchorPreset.Center).Size(300, 300).Position(0, 60).Image(UISkin.Icon(atlas, icon) ?? UIKit.Circle, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => e.m_buttonIcon = i));
        root.Child("Count", t => t.Anchor(AnchorPreset.Center).Size(460, 90).Position(0, -135).Text("0", 64, UISkin.TitleText, bold: true).AutoSize(28, 64)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => e.m_countText = l));
        // Covers the whole tile at 0.3 opacity when shown. It takes no raycasts, so the button
        // still receives clicks, and it is added before the timer and the button so that it does
        // not tint them.
        root.Child("Event", x => x.Stretch().Image(ShopPictures.Get(ShopPictures.NewYearTile), Color.White.WithAlpha(0.3f), raycastTarget: false).Do(g => e.m_eventImage = g.GameObject).Active(false));
        // The element receives the time label but not the plate. The plate itself is inactive, so
        // activating the label alone would show nothing.
        root.Child("TimerPlate", p => p.Anchor(AnchorPreset.Bottom).Size(260, 60).Position(0, 160).Image(UIKit.Pill, Color.FromHex("#3B1F4E"), ImageType.Sliced, raycastTarget: false).Active(false)
            .Child("Time", t => t.Stretch(16, 4, 16, 6).Text("--:--", 34, Color.White, bold: true).Hold<Label>(l => e.m_timerText = l)));
        // One image is stored under two fields, so a change through either shows on the same
        // button. The video mark and the crown occupy the same spot at its left end, which means
        // the element should show one at a time.
        root.Child("AdButton", b => BuyButton(b, "btn_blue", new Vector2(400, 120)).Anchor(AnchorPreset.Bottom).Position(0, 40)
            .Hold<Button>(x => e.m_button = x).Hold<Image>(i => { e.m_buttonImage = i; e.m_adButtonImage = i; }).Do(x => x.GameObject.GetComponent<Button>()!.OnClick.AddListener(e.OnButtonClick))
            .Child("AdIcon", i => i.Anchor(AnchorPreset.Left).Size(84, 70).Position(70, 4).Image(RoyalClubPictures.VideoMark, Color.White, raycastTarget: false).Do(x => e.m_adIcon = x.GameObject))
            .Child("Crown", c => CrownIcon(c, new Vector2(84, 84), out e.m_animatedRoyalElement).Anchor(AnchorPreset.Left).Position(70, 4))
            .Child("Label", l => l.Stretch(140, 16, 20, 22).Text(l.Term(FreeTerm), 42, UISkin.ButtonText, bold: true).AutoSize(20, 42)));
        return root.GameObject;
    }

    /// <summary>A crown icon on an advertisement button: the drawn crown rig, the grey crown and the balance badge.</summary>
    public static UIBuilder CrownIcon(UIBuilder c, Vector2 size, out AnimatedRoyalElement element)
    {
        // Created first because the callbacks below fill its view model while the children are
        // being built.
        var crown = new AnimatedRoyalElement();
        var vm = crown.m_viewModel;
        // All three layers start unseen: the grey crown by alpha 0, the rig and the badge by being
        // inactive. The icon therefore stays blank until the element shows one. The rig is scaled
        // by the width alone, so pass a square size, as the free tile does with 84 by 84.
        c.Size(size.X, size.Y).Add(crown)
            .Child("Grey", g => g.Stretch().Group(0f, false, false).Keep(out CanvasGroup bw)
                .Image(UISkin.Picture("crown", UIKit.Circle), Color.White, raycastTarget: false).With<Image>(i => i.Material = Material.Greyscale).Do(_ => vm.CrownBW = bw))
            .Child("Rig", r => r.Stretch().Add(new Lanternmoor.Engine.Animation.SkeletonGraphic { Data = CrownRig.Build(), UnitsPerRigUnit = size.X })
                .Hold<Lanternmoor.Engine.Animation.SkeletonGraphic>(v => vm.Animator = v).Active(false))
            .Child("Badge", b => b.Anchor(AnchorPreset.TopRight).Size(40, 40).Position(-4, -4).Image(UISkin.Picture("badge_count", UIKit.Circle), Color.White, raycastTarget: false)
                .Do(x => vm.RoyalCounterObject = x.GameObject).Active(false)
                .Child("Text", t => t.Stretch(2, 4, 2, 6).Text("0", 24, Color.White, bold: true).Hold<Label>(l => vm.RoyalCounterText = l)));
        // Assigned after the chain has run, so the caller gets an element whose view model is
        // already filled.
        element = crown;
        return c;
    }

    /// <summary>
    /// Layout of the unlimited energy offer. Besides single references, it fills the element's
    /// m_paintInBlack list, so that list must exist as soon as the element is constructed.
    /// </summary>
    private static GameObject UnlimitedEnergy()
    {
        var e = new UnlimitEnergyShopWindowElement();
        var root = Plate(nameof(UnlimitEnergyShopWindowElement), BigSize, Color.FromHex("#D9962B"), out var group).Add(e);
        e.m_canvasGroup = group;
        root.Child("Offer", t => t.Anchor(AnchorPreset.Top).Size(480, 70).Position(0, -60).Text(string.Empty, 40, UISkin.TitleText, bold: true).AutoSize(20, 40)
            .With<Label>(l => l.RichText = true).Hold<Label>(l => e.m_offerLable = l));
        // First entry of m_paintInBlack; the percent badge and the button's crystal follow. An
        // image added to this tile later is not treated with them unless it is put in the list
        // too.
        root.Child("Picture", p => p.Anchor(AnchorPreset.Center).Size(320, 320).Position(0, 70).Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_inf_big") ?? UIKit.Circle, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true).Hold<Image>(e.m_paintInBlack.Add));
        root.Child("Hours", t => t.Anchor(AnchorPreset.Center).Size(360, 80).Position(0, -130).Text(string.Empty, 52, UISkin.TitleText, bold: true)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => e.m_hourLable = l));
        root.Child("Percent", s => s.Anchor(AnchorPreset.TopRight).Size(120, 120).Position(-70, -150).Image(ShopPictures.Get(ShopPictures.Badge), Color.White, raycastTarget: false).Hold<Image>(e.m_paintInBlack.Add)
            .Child("Text", t => t.Stretch(10, 24, 10, 28).Text("-10%", 32, Color.White, bold: true).With<Label>(l => l.RichText = true).Hold<Label>(l => e.m_procentLable = l)));
        // Inactive at first, with just the time label handed to the element, as on the free tiles.
        root.Child("TimerPlate", p => p.Anchor(AnchorPreset.Bottom).Size(260, 60).Position(0, 160).Image(UIKit.Pill, Color.FromHex("#3B1F4E"), ImageType.Sliced, raycastTarget: false).Active(false)
            .Child("Time", t => t.Stretch(16, 4, 16, 6).Text("--:--", 34, Color.White, bold: true).Hold<Label>(l => e.m_timerText = l)));
        // The button's own image goes to m_buttonImage and not into m_paintInBlack, so the element
        // has to handle it separately.
        root.Child("BuyButton", b => BuyButton(b, "btn_green", new Vector2(400, 120)).Anchor(AnchorPreset.Bottom).Position(0, 40)
            .Hold<Button>(x => e.m_buyButton = x).Hold<Image>(i => e.m_buttonImage = i).Do(x => x.GameObject.GetComponent<Button>()!.OnClick.AddListener(e.OnButtonClick))
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(64, 64).Position(56, 4).Image(CrystalIcon, Color.White, raycastTarget: false).Hold<Image>(e.m_paintInBlack.Add))
            .Child("Price", l => l.Stretch(96, 16, 24, 22).Text("0", 44, UISkin.ButtonText, bold: true).AutoSize(20, 44).With<Label>(x => x.RichText = true).Hold<Label>(x => e.m_priceText = x)));
        return root.GameObject;
    }

    /// <summary>
    /// Layout of the wheel's entry. Timer, free spin text, crystal and lock ribbon are stored as
    /// whole objects, so the element can switch each of them.
    /// </summary>
    private static GameObject Wheel()
    {
        var e = new WOFShopWindowElement();
        var root = Plate(nameof(WOFShopWindowElement), BigSize, Color.FromHex("#B8366B"), out var group).Add(e);
        e.m_canvasGroup = group;
        // The wheel picture is the one image put into m_itemsToSetBW here; the button image is
        // kept in its own field.
        root.Child("Wheel", p => p.Anchor(AnchorPreset.Center).Size(360, 360).Position(0, 90).Image(WheelPictures.Wheel, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true).Hold<Image>(e.m_itemsToSetBW.Add));
        root.Child("Event", x => x.Stretch().Image(ShopPictures.Get(ShopPictures.NewYearTile), Color.White.WithAlpha(0.3f), raycastTarget: false).Do(g => e.m_eventImage = g.GameObject).Active(false));
        // The wording is set here once, so the element keeps the object for showing or hiding and
        // no label reference.
        root.Child("FreeSpin", t => t.Anchor(AnchorPreset.Bottom).Size(420, 50).Position(0, 250).Text(t.Term(FreeSpinTerm), 32, UISkin.Text, bold: true).AutoSize(16, 32)
            .Do(x => e.m_freeSpinTextObject = x.GameObject));
        // Differs from the timer plates of the other large tiles: it starts active, and the plate
        // itself is stored, so the element must hide it when there is nothing to count.
        root.Child("TimerPlate", p => p.Anchor(AnchorPreset.Bottom).Size(260, 60).Position(0, 160).Image(UIKit.Pill, Color.FromHex("#3B1F4E"), ImageType.Sliced, raycastTarget: false)
            .Do(x => e.m_timerBackground = x.GameObject)
            .Child("Time", t => t.Stretch(16, 4, 16, 6).Text("--:--", 34, Color.White, bold: true).Hold<Label>(l => e.m_timerText = l)));
        // The label starts empty, so the element has to write it before the tile is shown. The
        // crystal is held as an object, which lets the button appear with or without it.
        root.Child("SpinButton", b => BuyButton(b, "btn_green", new Vector2(400, 120)).Anchor(AnchorPreset.Bottom).Position(0, 40)
            .Hold<Button>(x => e.m_buyButton = x).Hold<Image>(i => e.m_buttonImage = i).Do(x => x.GameObject.GetComponent<Button>()!.OnClick.AddListener(e.OnButtonClick))
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(64, 64).Position(56, 4).Image(CrystalIcon, Color.White, raycastTarget: false).Do(x => e.m_crystalImage = x.GameObject))
            .Child("Label", l => l.Stretch(40, 16, 40, 22).Text(string.Empty, 44, UISkin.ButtonText, bold: true).AutoSize(20, 44).With<Label>(x => x.RichText = true).Hold<Label>(x => e.m_buttonText = x)));
        // Added last, so it comes after the wheel in the child order and lies over its lower part
        // when the element activates it.
        root.Child("Lock", r => r.Anchor(AnchorPreset.Center).Size(460, 100).Position(0, -120).Image(ShopPictures.Get(ShopPictures.LockRibbon) ?? UIKit.Pill, Color.White, raycastTarget: false)
            .Do(x => e.m_closedRibbonObject = x.GameObject).Active(false)
            .Child("Text", t => t.Stretch(70, 10, 20, 14).Text(string.Empty, 34, Color.White, bold: true).AutoSize(16, 34).Hold<Label>(l => e.m_ribbonText = l)));
        return root.GameObject;
    }

    /// <summary>
    /// The whole tile acts as the button here, instead of a separate button child.
    /// </summary>
    private static GameObject ShowMore()
    {
        var e = new ShowMoreShopWindowElement();
        var root = Plate(nameof(ShowMoreShopWindowElement), SmallSize, Color.FromHex("#3C6E71"), out var group).Add(e);
        e.m_canvasGroup = group;
        // Plate switches raycasts off for its image, so they are turned on again; without this the
        // tile would have no surface of its own to receive the click.
        root.Button(e.OnButtonClick).With<Image>(i => i.RaycastTarget = true);
        root.Child("Event", x => x.Stretch().Image(ShopPictures.Get(ShopPictures.NewYearTile), Color.White.WithAlpha(0.3f), raycastTarget: false).Do(g => e.m_eventImage = g.GameObject).Active(false));
        // Looks like a button but has no listener. It ignores raycasts, so a click on the plus
        // picture goes through to the tile.
        root.Child("Plus", p => p.Anchor(AnchorPreset.Center).Size(150, 150).Position(0, 50).Image(UISkin.ButtonPicture("btn_green"), Color.White, raycastTarget: false)
            .Child("Sign", t => t.Stretch(0, 10, 0, 16).Text("+", 110, UISkin.ButtonText, bold: true)));
        root.Child("Label", t => t.Anchor(AnchorPreset.Bottom).Size(480, 80).Position(0, 60).Text(t.Term(ShowMoreTerm), 44, UISkin.TitleText, bold: true).AutoSize(20, 44)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial));
        return root.GameObject;
    }
}
