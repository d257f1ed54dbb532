/*
 * Builds the element tree of the shop and fills the view model of a new ShopWindow on the way.
 * Build registers the templates, makes the window and its framed panel, then passes panel and view
 * model to Tabs, Counters and FirstPurchaseRibbon. These store what they make through Hold and Do
 * callbacks, so the controls are in the view model before ShopWindow binds its buttons in
 * Initialize. A tab button and the plus of the matching counter go into one list and so get one
 * handler. BuildRow is called later, as the view model's default maker of content rows.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The shop window's template, top to bottom as it looks: the seasonal backdrop over the whole screen, the framed
/// panel, along its top the three tabs (boosters, energy, crystals), the crystal counter with its plus (a crystal
/// tab button), the energy counter with its bar, infinity sign and plus (an energy tab button), the first-purchase
/// ribbon with its countdown, the collapse, exit and close buttons; below, the content area that scrolls sideways,
/// where each row is a column of one large element or two small ones. Also registers the flying sparkles of the
/// counters and the grey text material.
/// </summary>
public static class ShopWindowTemplate
{
    public const string TabBoostersTerm = "common/shop_tab_boosters";
    public const string TabEnergyTerm = "common/shop_tab_energy";
    public const string TabCrystalsTerm = "common/shop_tab_crystals";
    public const string CollapseTerm = "common/shop_collapse";
    public const string ExitTerm = "common/shop_exit";
    public const string FirstPurchaseTerm = "common/first_purchase_ribbon";
    /// <summary>
    /// Rows are laid out at full size and the whole content is scaled down, so a row 800 high
    /// appears 464 high (800 × 0.58). Change the scale, not RowSize, to fit more on screen without
    /// touching the elements' own layout.
    /// </summary>
    public const float ContentScale = 0.58f;
    public static readonly Vector2 RowSize = new(560, 800);

    private static readonly Once s_registered = new();

    /// <summary>Registers the flying sparkles once for every world and the grey text material.</summary>
    public static void Register()
    {
        // Stands outside the Once, so it is called on each Register, while the sparkles below are
        // registered a single time.
        ShopGreyText.Register();
        s_registered.Run(RegisterAll);
    }

    private static void RegisterAll()
    {
        // Both entries register a function, not a finished object, so a sparkle is built only when
        // its template is used. The two differ only in name and tint.
        TemplateRegistry.RegisterShared(ShopMediator.CrystalFlyPath, () => Sparkle("FlyingCrystalObject", Color.FromHex("#7FD8FF")));
        TemplateRegistry.RegisterShared(GlobalConst.ENERGY_FLY_PARTICLE_PATH, () => Sparkle("FlyingTotalscoreObject", Color.FromHex("#FFD23F")));
    }

    /// <summary>
    /// Gives the root with its ShopWindow component attached. The window and its view model are new
    /// on each call, so two built windows share no controls; only the template registrations are
    /// common.
    /// </summary>
    public static GameObject Build()
    {
        Register();
        ShopElementTemplates.Register();
        // The window comes before its tree because the callbacks below write into its view model
        // while the children are being built.
        var view = new ShopWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(ShopWindow)).Add(view);
        // A black veil of alpha 60/255, about 0.24. It takes no raycasts, so it does not catch
        // clicks itself.
        root.Child("PanelBlock", b => b.Stretch().Image(null, new Color(0f, 0f, 0f, 60f / 255f), raycastTarget: false).Hold<Image>(i => vm.m_panelBlock = i));
        // Kept as a function so that a picture is fetched only for the season that is asked for; a
        // season without a backdrop gives null.
        vm.m_backdrop = season => ShopPictures.Backdrop(season) is { } backdrop ? ShopPictures.Get(backdrop) : null;
        root.Child("Panel", out var panel);
        panel.Stretch(44, 24, 44, 40).Image(UISkin.Picture(UISkin.Panel), Color.White, ImageType.Sliced);
        Tabs(panel, vm);
        // Runs after Tabs, so in the crystal and energy lists the tab button is at index 0 and the
        // counter's plus at index 1.
        Counters(panel, vm);
        FirstPurchaseRibbon(panel, vm);
        panel.CloseButton(out var close);
        vm.m_closeButton = close;
        panel.Child("ButtonExit", b => SmallButton(b, "btn_orange", b.Term(ExitTerm)).Anchor(AnchorPreset.TopRight).Position(-120, -40).Hold<Button>(x => vm.m_buttonExit = x));
        // Shares its place with the exit button above and starts hidden, so code that shows one of
        // the two has to hide the other or they overlap.
        panel.Child("ButtonCollapse", b => SmallButton(b, "btn_purple", b.Term(CollapseTerm)).Anchor(AnchorPreset.TopRight).Position(-120, -40).Hold<Button>(x => vm.m_buttonCollapsTab = x).Active(false));
        panel.Child("Scroll", s =>
        {
            s.Stretch(50, 40, 50, 190).Image(UISkin.Picture(UISkin.InnerPanel), Color.White.WithAlpha(0.35f), ImageType.Sliced);
            // Holds the viewport's rect outside the callback, because the ScrollRect is added only
            // after the callback has run.
            RectTransform? viewport = null;
            s.Child("Viewport", v =>
            {
                v.Stretch(12, 12, 12, 12).Mask();
                viewport = v.Rect;
                // The height is one row plus the padding of 16 above and below: 800 + 32 = 832.
                // Anchor and pivot lie on the left edge, so the width, which starts at 0 and is
                // fitted to the rows, grows to the right and the first row stays in place.
                v.Child("Elements", c => c.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(0, RowSize.Y + 32).Scale(ContentScale)
                    .Row(24f, RectOffset.All(16), TextAnchor.MiddleLeft).FitContent(true, false).Do(x => vm.m_elementsParent = x.Rect));
            });
            // Has to follow the Viewport child, whose callbacks set both m_elementsParent and
            // viewport; added earlier, it would receive nulls. Clamped movement stops the content
            // at its ends.
            s.Add(new ScrollRect { Content = vm.m_elementsParent, Viewport = viewport, Horizontal = true, Vertical = false, MovementType = ScrollMovementType.Clamped });
        });
        return root;
    }

    /// <summary>One row: a column holding one large element or two small ones.</summary>
    public static GameObject BuildRow() =>
        UIBuilder.Element("Row").Size(RowSize.X, RowSize.Y).LayoutSize(RowSize.X, RowSize.Y).Column(20f, null, TextAnchor.MiddleCenter).GameObject;

    /// <summary>
    /// The order of this table is both the order of the tabs from left to right and the order of
    /// m_shopTabModels. Each entry carries the view model's own button list, so adding to it here
    /// is what lets the window find the button.
    /// </summary>
    private static void Tabs(UIBuilder panel, ShopViewModel vm)
    {
        (ShopWindowTab Tab, string Term, string Picture, List<Button> Buttons)[] tabs =
        [
            (ShopWindowTab.BoostTab, TabBoostersTerm, "btn_purple", vm.m_boosterTabButtonList),
            (ShopWindowTab.EnergyTab, TabEnergyTerm, "btn_orange", vm.m_energyTabButtonList),
            (ShopWindowTab.CrystalTab, TabCrystalsTerm, "btn_blue", vm.m_crystalTabButtonList),
        ];
        panel.Child("Tabs", t =>
        {
            // Three tabs of 250 and two gaps of 16 take 782 of the 800 width; a fourth tab would
            // need a wider strip or narrower buttons.
            t.Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(800, 120).Position(50, -34).Row(16f, null, TextAnchor.MiddleLeft);
            foreach (var (tab, term, picture, buttons) in tabs)
            {
                // Made before the button so that the callback of the Selected child can store its
                // glow in this same model. The glow starts hidden, so no tab looks selected until
                // other code shows one, and its insets of -10 let it reach 10 beyond the button on
                // each side.
                var model = new ShopTabModel { m_tabType = tab };
                vm.m_shopTabModels.Add(model);
                t.Child(tab.ToString(), b => b.Size(250, 110).LayoutSize(250, 110)
                    .CandyButton(picture).Hold<Button>(buttons.Add)
                    .Child("Selected", s => s.Stretch(-10, -10, -10, -10).Image(UISkin.Picture("glow", UIKit.Pill), Color.FromHex("#FFF3B0"), ImageType.Sliced, raycastTarget: false)
                        .Do(x => model.m_tabObject = x.GameObject).Active(false))
                    .Child("Label", l => l.Stretch(16, 14, 16, 18).Text(l.Term(term), 40, UISkin.ButtonText, bold: true).AutoSize(22, 40)
                        .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("blue"))));
            }
        });
    }

    /// <summary>How much the energy counter's fill is scaled from the bar's full width.</summary>
    private const float EnergyFillScale = 1.1f;

    /// <summary>
    /// The bar's width follows from its fill: 116 × 1.1 = 127.6, plus a margin of 6 on each side,
    /// gives 139.6. The fill has its pivot on the left, so a smaller width empties it from the
    /// right. Both counts have wrapping off and shrink to a smallest size of 16, which keeps a long
    /// number on one line. The infinity sign lies over the energy count and starts hidden.
    /// </summary>
    private static void Counters(UIBuilder panel, ShopViewModel vm)
    {
        // Only the plus is a button here, whereas the whole energy counter below is one and
        // switches the energy view.
        panel.Child("CrystalCounter", c => c.Anchor(AnchorPreset.Top).Size(310, 96).Position(75, -88)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(84, 84).Position(40, 0).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Count", t => t.Stretch(128, 8, 88, 8).Text("0", 42, UISkin.Text, bold: true).AutoSize(16, 42).With<Label>(l => l.Wrap = false).Hold<Label>(l => vm.m_crystalCount = l))
            .Child("Plus", b => PlusButton(b, vm.m_crystalTabButtonList)));
        // The count stands on its bar, which runs between the bolt and the plus; the fill is the bar's full width (116) scaled to the bar.
        panel.Child("EnergyCounter", c => c.Anchor(AnchorPreset.Top).Size(330, 96).Position(405, -88)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced).Button().Hold<Button>(b => vm.m_toggleEnergyViewButton = b)
            .Child("Bolt", i => i.Anchor(AnchorPreset.Left).Size(84, 84).Position(12, 0).Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "icon_energy_new") ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Bar", b => b.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size((EnergyCounterModel.ENERGY_BAR_WIDTH * EnergyFillScale) + 12, 46).Position(98, 0)
                .Image(UISkin.Picture("progress_bg", UIKit.Pill), Color.FromHex("#2A1B3D"), ImageType.Sliced, raycastTarget: false)
                .Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(EnergyCounterModel.ENERGY_BAR_WIDTH, 30).Position(6, 0).Scale(EnergyFillScale)
                    .Image(UIKit.Pill, Color.FromHex("#FFC83D"), ImageType.Sliced, raycastTarget: false).Hold<Image>(i => vm.m_energyFillImage = i).Do(x => vm.m_energyFillRect = x.Rect))
                .Child("Count", t => t.Stretch(10, -4, 10, 0).Text("0", 30, UISkin.TitleText, bold: true).AutoSize(16, 30).With<Label>(l => l.Wrap = false)
                    .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.m_energyCount = l))
                .Child("Infinity", i => i.Stretch(30, -4, 30, -4).Image(UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_inf_big") ?? UIKit.Circle, Color.White, raycastTarget: false)
                    .With<Image>(x => x.PreserveAspect = true).Hold<Image>(x => vm.m_infinityEnergySign = x).Active(false)))
            .Child("Plus", b => PlusButton(b, vm.m_energyTabButtonList)));
    }

    /// <summary>
    /// The ribbon is itself the offer's button. It starts hidden, so the offer cannot be clicked
    /// before other code has shown it.
    /// </summary>
    private static void FirstPurchaseRibbon(UIBuilder panel, ShopViewModel vm)
    {
        panel.Child("FirstPurchaseRibbon", r => r.Anchor(AnchorPreset.Top).Size(260, 100).Position(95, 40)
            .Image(ShopPictures.Get(ShopPictures.Ribbon) ?? UIKit.Pill, Color.White, ImageType.Simple).Button().Hold<Button>(b => vm.m_firstPurchaseOfferButton = b)
            .Do(x => vm.m_firstPurchaseOfferRibbon = x.GameObject).Active(false)
            .Child("Caption", t => t.Anchor(AnchorPreset.Top).Size(280, 40).Position(0, -6).Text(t.Term(FirstPurchaseTerm), 26, Color.White, bold: true).AutoSize(14, 26))
            .Child("Multiplier", t => t.Stretch(20, 6, 20, 40).Text("x3", 46, UISkin.TitleText, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)
                .Hold<Label>(l => vm.m_firstPurchaseOfferRibbonText = l)));
        // The countdown is a child of the panel, not of the ribbon, so showing or hiding the
        // ribbon leaves it as it is; the two have to be switched separately.
        panel.Child("FirstPurchaseTimer", p => p.Anchor(AnchorPreset.Top).Size(200, 50).Position(95, -150)
            .Image(UIKit.Pill, Color.FromHex("#3B1F4E"), ImageType.Sliced, raycastTarget: false).Do(x => vm.m_firstPurchaseOfferTimerPlate = x.GameObject).Active(false)
            .Child("Clock", i => i.Anchor(AnchorPreset.Left).Size(44, 44).Position(30, 0).Image(UISkin.Picture("timer_icon", UIKit.Circle), Color.White, raycastTarget: false))
            .Child("Time", t => t.Stretch(56, 4, 14, 6).Text("--:--", 32, Color.White, bold: true).Hold<Label>(l => vm.m_firstPurchaseOfferTimerText = l)));
    }

    /// <summary>
    /// Expects text that is already localised. It returns the button's builder, not the label's, so
    /// that callers can go on to place the button and store it.
    /// </summary>
    private static UIBuilder SmallButton(UIBuilder b, string picture, string text) =>
        b.Size(210, 96).CandyButton(picture)
            .Child("Label", l => l.Stretch(14, 12, 14, 16).Text(text, 34, UISkin.ButtonText, bold: true).AutoSize(18, 34));

    /// <summary>
    /// Adds the button to the list it is given, and that alone decides what a click does:
    /// ShopWindow binds each button in the list to the handler of that tab.
    /// </summary>
    private static void PlusButton(UIBuilder b, List<Button> list) =>
        b.Anchor(AnchorPreset.Right).Size(80, 80).Position(-8, 0).CandyButton("btn_green").Hold<Button>(list.Add)
            .Child("Plus", t => t.Stretch(0, 6, 0, 10).Text("+", 56, UISkin.ButtonText, bold: true));

    /// <summary>
    /// Makes a new sparkle component on each call and gives it its own glow image, so sparkles in
    /// flight at the same time do not share one.
    /// </summary>
    private static GameObject Sparkle(string name, Color tint)
    {
        var sparkle = new ShopFlyingSparkle();
        return UIBuilder.Element(name).Size(70, 70).Add(sparkle)
            .Child("Glow", g => g.Stretch().Image(UISkin.Picture("glow", UIKit.Circle), tint, raycastTarget: false).Hold<Image>(i => sparkle.m_glow = i))
            .GameObject;
    }
}
