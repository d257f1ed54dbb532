/*
 * Builds the side-bar icons in code. Register pairs each path with a build method; that method
 * creates the icon's component, lays out its child objects and stores the buttons, labels and rigs
 * in the component's fields through the Hold and Do lambdas. Those fields are the link between
 * layout and behaviour, so a part that is removed or no longer held leaves its field unfilled.
 * Templates set the starting state, and the components switch views and texts afterwards. Small
 * private helpers give the icons the same tap area, marks and text plates.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The object templates of the eleven side-bar icons and of the safe's sparkle, in canvas units: each icon is a
/// 120-unit square whose root carries its button and its icon component, with the pictures of
/// <see cref="InterfaceAtlases.MapEventIcons"/>, the rigs of <see cref="MapIconRigs"/> and a timer plate below.
/// </summary>
public static class MapEventIconTemplates
{
    /// <summary>
    /// The paths are the keys under which RegisterAll records the templates, and they share this
    /// prefix so that they move together.
    /// </summary>
    public const string Folder = "Prefabs/UI/MapEvents/";
    public const string ShopPath = Folder + "ShopMapEvent";
    public const string FreeCrystalsPath = Folder + "FreeCrystalsMapEvent";
    public const string WheelOfFortunePath = Folder + "WheelOfFortuneMapEvent";
    public const string SafePath = Folder + "SafeMapEvent";
    public const string RoyalClubPath = Folder + "RoyalClubMapEvent";
    public const string BeginnerOfferPath = Folder + "BeginnerOfferMapEvent";
    public const string PersonalOfferPath = Folder + "PersonalOfferMapEvent";
    public const string SnakeOfferPath = Folder + "SnakeOfferMapEvent";
    public const string WaterfallPath = Folder + "WaterfallMapEvent";
    public const string NewYearPath = Folder + "NewYearMapEvent";
    public const string HalloweenPath = Folder + "HalloweenMapEvent";
    public const string SafeSparklePath = Folder + "SafeRoyalSparkle";

    /// <summary>
    /// Serves as both the size and the layout size of an icon's root, so a layout reserves the same
    /// square that the icon occupies.
    /// </summary>
    public const float IconSize = 120f;

    /// <summary>
    /// Lets Register be called from several places without recording the paths twice.
    /// </summary>
    private static readonly Once s_registered = new();

    /// <summary>The timer's looks in the plain, orange and red stages.</summary>
    public static readonly FontMaterial JustTimerFont = new("map_timer_just") { OutlineColor = Ink.Navy, OutlineWidth = 2.5f };
    public static readonly FontMaterial OrangeTimerFont = new("map_timer_orange") { OutlineColor = Ink.Orange.Darker(0.4f), OutlineWidth = 2.5f };
    /// <summary>
    /// BuildShop also puts this font on the multiplier badge, so a change to the red stage shows
    /// there too.
    /// </summary>
    public static readonly FontMaterial RedTimerFont = new("map_timer_red") { OutlineColor = Ink.Cherry.Darker(0.3f), OutlineWidth = 2.5f };
    /// <summary>
    /// Not one of the SaleLooks: BuildWaterfall hands it to its icon as the second timer material,
    /// beside the plain one.
    /// </summary>
    public static readonly FontMaterial GreyTimerFont = new("map_timer_grey") { OutlineColor = Ink.DarkGrey, OutlineWidth = 2.5f };

    /// <summary>Records every template; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        // Each path is paired with a build method, not with a finished object. A new icon needs a
        // path constant, a build method and a line here.
        TemplateRegistry.RegisterShared(ShopPath, BuildShop);
        TemplateRegistry.RegisterShared(FreeCrystalsPath, BuildFreeCrystals);
        TemplateRegistry.RegisterShared(WheelOfFortunePath, BuildWheelOfFortune);
        TemplateRegistry.RegisterShared(SafePath, BuildSafe);
        TemplateRegistry.RegisterShared(RoyalClubPath, BuildRoyalClub);
        TemplateRegistry.RegisterShared(BeginnerOfferPath, BuildBeginnerOffer);
        TemplateRegistry.RegisterShared(PersonalOfferPath, BuildPersonalOffer);
        TemplateRegistry.RegisterShared(SnakeOfferPath, BuildSnakeOffer);
        TemplateRegistry.RegisterShared(WaterfallPath, BuildWaterfall);
        TemplateRegistry.RegisterShared(NewYearPath, BuildNewYear);
        TemplateRegistry.RegisterShared(HalloweenPath, BuildHalloween);
        TemplateRegistry.RegisterShared(SafeSparklePath, BuildSparkle);
    }

    /// <summary>The looks of a countdown icon's plate: plain, orange, red.</summary>
    public static List<SaleTimeData> SaleLooks() =>
    [
        new(SaleColorType.JustColor, MapIconRigs.JustSuffix, JustTimerFont),
        new(SaleColorType.OrangeColor, MapIconRigs.OrangeSuffix, OrangeTimerFont),
        new(SaleColorType.RedColor, MapIconRigs.RedSuffix, RedTimerFont),
    ];

    public static GameObject BuildShop()
    {
        // The component is made before the tree, so that the lambdas below can fill its fields
        // while the children are built. Do gives a lambda the child's builder, from which it takes
        // the object; Hold gives it the component of the named type.
        var icon = new ShopMapEventElement();
        var root = Root("ShopMapEvent", icon, b => icon.m_crystalShopButton = b);
        // The regular and the sale view each fill the whole square and have their own chest, so
        // the icon can change from one to the other by switching two objects. This one starts on.
        root.Child("Regular", r => r.Stretch().Do(b => icon.m_regularShopImage = b.GameObject)
            .Child("Chest", c => Picture(c, "map_shop", 100, 4))
            .Child("Caption", c => Plate(c, c.Term("map_icons/shop"), caption: true)));
        // Starts hidden. The badge's "x2" is a starting text, and its label is held in
        // m_shopMultiplierText so that it can be rewritten.
        root.Child("X3Offer", x => x.Stretch().Active(false).Do(b => icon.m_animatedX3OfferAnimator = b.GameObject)
            .Child("Chest", c => Picture(c, "map_shop", 100, 4))
            .Child("Badge", g => g.Anchor(AnchorPreset.TopRight).Size(64, 64).Position(-16, -16).Add(Rig(MapIconRigs.X3Badge(), 100f))
                .Hold<SkeletonGraphic>(v => icon.m_x3ShopMapAnimator = v)
                .Child("X3", t => t.Stretch().Text("x2", 30, UISkin.Text, bold: true).With<Label>(l => l.FontMaterial = RedTimerFont).Hold<Label>(v => icon.m_shopMultiplierText = v)))
            .Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_shopX3TimerText = v)));
        return root.GameObject;
    }

    public static GameObject BuildFreeCrystals()
    {
        var icon = new FreeCrystalsMapEventElement();
        var root = Root("FreeCrystalsMapEvent", icon, b => icon.m_mapFreeCrystalButton = b);
        // The still pile lies under the hopping rig. In the waiting look the rig is switched off
        // and this picture stays, drawn in grey because it is in the black-and-white list.
        root.Child("Pile", p => Picture(p, "map_free_crystals", 96, 6).Hold<Image>(v => icon.m_imagesToSetBWList.Add(v)));
        // The component reads this rig's active state as the sign of the ready look (IsReadyLook),
        // so switching it off elsewhere would also stop the chain of hops.
        root.Child("Hops", h => h.Anchor(AnchorPreset.Center).Size(100, 100).Position(0, 8).Add(Rig(MapIconRigs.CrystalPile(), 80f))
            .Hold<SkeletonGraphic>(v => icon.m_animator = v));
        // Four marks share one corner and start hidden. Each run of SetupFreeCrystalButton leaves
        // exactly one on: the ready or the waiting one, as a crown or as an advertisement mark.
        root.Child("ReadyAd", m => Mark(m, "map_ad_mark").Do(b => icon.m_readyCrystalAdObject = b.GameObject));
        root.Child("ReadyCrown", m => Mark(m, "map_crown_mark").Do(b => icon.m_readyCrystalCrownObject = b.GameObject));
        // Only the waiting marks join the black-and-white list; the ready pair stays out of it and
        // keeps its colours.
        root.Child("WaitAd", m => Mark(m, "map_ad_mark").Hold<Image>(v => icon.m_imagesToSetBWList.Add(v)).Do(b => icon.m_notReadyCrystalAdObject = b.GameObject));
        root.Child("WaitCrown", m => Mark(m, "map_crown_mark").Hold<Image>(v => icon.m_imagesToSetBWList.Add(v)).Do(b => icon.m_notReadyCrystalCrownObject = b.GameObject));
        // Stays hidden until DelayCrownFX shows it. It comes after the marks among the children,
        // so it is drawn over them.
        root.Child("CrownFx", c => c.Anchor(AnchorPreset.Center).Size(110, 110).Active(false).Add(Rig(MapIconRigs.Crown(), 110f))
            .Hold<SkeletonGraphic>(v => icon.m_crownAnimator = v));
        // "Free" and the recharge's countdown take turns on one plate.
        root.Child("Plate", c => Pill(c)
            .Child("Free", t => PlateText(t, t.Term("common/free_label_text")).Hold<Label>(v => icon.m_crystalPopupFreeLabelText = v))
            .Child("Timer", t => PlateText(t, MapIconLooks.END_TIME_TEXT).Active(false).Hold<Label>(v => icon.m_crystalPopupAdLabelText = v)));
        return root.GameObject;
    }

    /// <summary>
    /// Does not use Root: the button sits on a child, so that the ordinary button and the
    /// tutorial's button can be two separate children of one square, while the root carries just
    /// the size and the component.
    /// </summary>
    public static GameObject BuildWheelOfFortune()
    {
        var icon = new WheelOfFortuneMapEventElement();
        var root = UIBuilder.Element("WheelOfFortuneMapEvent").Size(IconSize, IconSize).LayoutSize(IconSize, IconSize).Add(icon);
        // Holds the whole icon, not the button alone, so switching this object also takes the
        // tutorial button with it.
        icon.m_mapWofButtonObject = root.GameObject;
        // The spokes are a picture of their own with the spinner on them, so they turn while the
        // wheel behind them stays still. The advertisement mark starts hidden, because Mark builds
        // it inactive.
        root.Child("Button", b => b.Stretch().Image(UIKit.Circle, Color.Clear).Button().Hold<Button>(v => icon.m_wofButton = v)
            .Child("Wheel", w => Picture(w, "map_wheel", 104, 4).Hold<Image>(v => icon.m_wofButtonImage = v)
                .Child("Spokes", s => s.Anchor(AnchorPreset.Center).Size(74, 74).Position(0, 4).Image(Icon("map_wheel_spokes"), Color.White, raycastTarget: false)
                    .Add(new MapIconSpinner()).Do(x => icon.m_animatedWheel = x.GameObject)))
            .Child("Ad", m => Mark(m, "map_ad_mark").Hold<Image>(v => icon.m_wofAdLabelImage = v))
            // "Free" (or the spin's price) and the next free spin's countdown take turns on one plate.
            .Child("Plate", c => Pill(c)
                .Child("Free", t => PlateText(t, t.Term("common/free_label_text")).Hold<Label>(v => icon.m_wofFreeLabelText = v))
                .Child("Timer", t => PlateText(t, MapIconLooks.END_TIME_TEXT).Active(false).Hold<Label>(v => icon.m_wofTimerLabelText = v))));
        // Covers the ordinary button as the later child and starts hidden. Its wheel picture is
        // the tap target itself, so unlike the decorative pictures it does not switch raycasts
        // off. The anchor gives the tutorial a named object to find.
        root.Child("TutorialButton", b => b.Stretch().Image(Icon("map_wheel"), Color.White).Button().Active(false).Hold<Button>(v => icon.m_wofTutorButton = v)
            .Add(new TutorialAnchor(TutorialAnchorNames.MapWheel)));
        return root.GameObject;
    }

    public static GameObject BuildSafe()
    {
        var icon = new SafeMapEventElement();
        var root = Root("SafeMapEvent", icon, b => icon.m_safeWindowButton = b);
        root.Child("Safe", s => Picture(s, "map_safe", 100, 6));
        // Starts hidden; the component holds the object and can switch it without touching the
        // safe's picture.
        root.Child("Full", f => f.Anchor(AnchorPreset.TopRight).Size(44, 44).Position(-18, -18).Image(Icon("map_full_mark"), Color.White, raycastTarget: false).Active(false)
            .Do(b => icon.m_safeFullHintIcon = b.GameObject));
        // The label starts inactive and with its canvas group at 0, so showing it takes both
        // switching the object on and raising the group. The same Do keeps its Rect as
        // m_safeRoyalLabelEndParticlePos, so moving the label moves that position too.
        root.Child("Royal", r => r.Anchor(AnchorPreset.Top).Size(86, 34).Position(0, -2).Group(0f, false, false).Active(false)
            .Image(UIKit.Pill, IconParts.Royal, ImageType.Sliced, raycastTarget: false)
            .Hold<CanvasGroup>(v => icon.m_safeRoyalLabelCanvasGroup = v).Do(b => { icon.m_safeRoyalLabelObject = b.GameObject; icon.m_safeRoyalLabelEndParticlePos = b.Rect; })
            .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("+50%", 24, UISkin.Text, bold: true).AutoSize(14, 24).With<Label>(l => l.Wrap = false)
                .Hold<Label>(v => icon.m_safeRoyalLabelText = v)));
        // The text is a fixed caption and not a countdown, so the plate may grow only to
        // CaptionMaxWidth, 140 units, and not to 172.
        root.Child("Caption", c => Plate(c, c.Term("map_icons/safe"), caption: true));
        return root.GameObject;
    }

    public static GameObject BuildRoyalClub()
    {
        var icon = new RoyalClubMapEventElement();
        var root = Root("RoyalClubMapEvent", icon, b => icon.m_royalClubButton = b);
        // Children are drawn in order, so the animated crown covers the still one when it is
        // switched on. Plate returns the pill's builder, not its text's, so Active and Do on
        // "Counter" act on the whole plate, and "Unlimited" sits on it. "Crowns" is a sibling
        // placed at the same height, so it can show while the plate is hidden.
        root.Child("NewLook", n => n.Stretch().Do(b => icon.m_newRoyalOfferView = b.GameObject)
            .Child("Plate", p => p.Anchor(AnchorPreset.Center).Size(104, 104).Position(0, 6).Image(UIKit.Circle, IconParts.Royal, raycastTarget: false))
            .Child("Crown", c => Picture(c, "map_royal_crown", 84, 10))
            .Child("Animated", a => a.Anchor(AnchorPreset.Center).Size(100, 100).Position(0, 10).Add(Rig(MapIconRigs.Crown(), 100f)).Active(false)
                .Hold<SkeletonGraphic>(v => icon.m_regularRoyalImageAnimated = v))
            .Child("Bought", m => m.Anchor(AnchorPreset.TopRight).Size(40, 40).Position(-16, -16).Image(Icon("map_full_mark"), Color.White, raycastTarget: false).Active(false)
                .Do(b => icon.m_purchasedRoyalImage = b.GameObject))
            .Child("Counter", c => Plate(c, string.Empty).Active(false).Do(b => icon.m_counterLabelRoyalImage = b.GameObject)
                .Child("Unlimited", u => u.Anchor(AnchorPreset.Center).Size(40, 40).Image(Icon("map_unlimited"), Color.White, raycastTarget: false).Active(false)
                    .Do(b => icon.m_unlimitedImageRoyalImage = b.GameObject)))
            .Child("Crowns", t => t.Anchor(AnchorPreset.Bottom).Size(110, 36).Position(0, 16).Text("0", 28, UISkin.Text, bold: true).Active(false)
                .With<Label>(l => l.FontMaterial = JustTimerFont).Hold<Label>(v => icon.m_royalClubCrownText = v)));
        // The older look is a complete tree of its own, hidden at the start, so the component can
        // exchange the two looks without moving any part between them.
        root.Child("OldLook", o => o.Stretch().Active(false).Do(b => icon.m_oldRoyalOfferView = b.GameObject)
            .Child("Club", c => Picture(c, "map_royal_old", 100, 6))
            .Child("NoAds", m => m.Anchor(AnchorPreset.TopRight).Size(46, 46).Position(-18, -18).Image(Icon("map_no_ads"), Color.White, raycastTarget: false)
                .Do(b => icon.m_royalClubNoAdsBadge = b.GameObject))
            .Child("Caption", c => Plate(c, c.Term("map_icons/royal_club"), caption: true)));
        return root.GameObject;
    }

    public static GameObject BuildBeginnerOffer()
    {
        // SaleLooks makes a new list on each call, so this icon shares none with the personal
        // offer's. The list needs its plain entry: without it ResetBeginnerOfferLabel returns
        // before any skin is applied.
        var icon = new BeginnerOfferMapEventElement { m_saleTimeWindowList = SaleLooks(), m_offersAnimationStateTypes = SpecialOfferAnimationContainer.Default() };
        var root = Root("BeginnerOfferMapEvent", icon, b => icon.m_beginnerOfferButton = b);
        // One plate rig lies behind both views and has a skin family for each: green for the
        // regular base name, gold for the chest. The names come from the component's constants
        // because ApplyModel asks for skins by those same names, so a name changed on one side
        // alone would not be found.
        root.Child("Plate", p => p.Anchor(AnchorPreset.Center).Size(110, 110).Position(0, 6)
            .Add(Rig(MapIconRigs.OfferPlate("map_beginner_plate", (BeginnerOfferMapEventElement.BEGINNER_OFFER_SKIN_NAME, Ink.Green),
                (BeginnerOfferMapEventElement.ALTERNATIVE_BEGINNER_OFFER_SKIN_NAME, Ink.Gold)), 110f))
            .Hold<SkeletonGraphic>(v => icon.m_beginnerOfferAnimator = v));
        // Each view has its own countdown label, and BeginnerOfferTimeTick writes to the one that
        // the remote switch selects.
        root.Child("Regular", r => r.Stretch().Do(b => icon.m_regularBeginnerOfferView = b.GameObject)
            .Child("Bundle", c => Picture(c, "map_beginner", 80, 12))
            .Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_beginnerOfferTimerText = v)));
        // Hidden only as a starting state; ResetBeginnerOfferLabel, run from Initialize, sets both
        // views by the remote switch.
        root.Child("Alternative", a => a.Stretch().Active(false).Do(b => icon.m_alternativeBeginnerOfferView = b.GameObject)
            .Child("Chest", c => Picture(c, "map_beginner_chest", 84, 12))
            .Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_alternativeBeginnerOfferTimerText = v)));
        return root.GameObject;
    }

    public static GameObject BuildPersonalOffer()
    {
        var icon = new PersonalOfferMapEventElement { m_saleTimeWindowList = SaleLooks(), m_offersAnimationStateTypes = SpecialOfferAnimationContainer.Default() };
        var root = Root("PersonalOfferMapEvent", icon, b => icon.m_personalOfferButton = b);
        // Here the rig's own object is the view, with gift and timer as its children, so hiding it
        // hides them all. The plate is put at 0 in place of its usual 16 because it hangs from
        // this box and not from the icon: the box's bottom edge is 60 + 6 - 55 = 11 units up, and
        // another 16 would lift the plate to 27.
        root.Child("Ordinary", o => o.Anchor(AnchorPreset.Center).Size(110, 110).Position(0, 6)
            .Add(Rig(MapIconRigs.OfferPlate("map_personal_plate_A", (PersonalOfferMapEventElement.ORDINARY_OFFER_SKIN_NAME, Ink.Purple)), 110f))
            .Hold<SkeletonGraphic>(v => icon.m_ordinaryOfferAnimator = v)
            .Child("Gift", c => Picture(c, "map_personal_A", 80, 6))
            .Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_personalOfferTimerText = v).Position(0, 0)));
        // Built like the ordinary view but with its own rig, skin name and label, and hidden at
        // the start, so that only one of the two shows when the icon is created.
        root.Child("Double", d => d.Anchor(AnchorPreset.Center).Size(110, 110).Position(0, 6).Active(false)
            .Add(Rig(MapIconRigs.OfferPlate("map_personal_plate_B", (PersonalOfferMapEventElement.DOUBLE_OFFER_SKIN_NAME, Ink.Rose)), 110f))
            .Hold<SkeletonGraphic>(v => icon.m_doubleOfferAnimator = v)
            .Child("Gifts", c => Picture(c, "map_personal_B", 84, 6))
            .Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_doubleOfferTimerText = v).Position(0, 0)));
        return root.GameObject;
    }

    public static GameObject BuildSnakeOffer()
    {
        // Gets the animation states but no SaleLooks list, unlike the beginner and personal
        // offers, so no colour stages are handed to it here.
        var icon = new MapSnakeOfferElement { m_offersAnimationStateTypes = SpecialOfferAnimationContainer.Default() };
        var root = Root("SnakeOfferMapEvent", icon, b => icon.m_plateButton = b);
        root.Child("Snake", s => s.Anchor(AnchorPreset.Center).Size(110, 110).Position(0, 6).Add(Rig(MapIconRigs.Snake(), 110f))
            .Hold<SkeletonGraphic>(v => icon.m_animator = v));
        // The exclamation mark is a child of the badge, so switching m_notificationObject shows or
        // hides both together.
        root.Child("Free", f => f.Anchor(AnchorPreset.TopRight).Size(36, 36).Position(-16, -16).Image(UISkin.Picture("badge_red", UIKit.Circle), Color.White, raycastTarget: false).Active(false)
            .Do(b => icon.m_notificationObject = b.GameObject)
            .Child("Mark", t => t.Stretch().Text("!", 26, UISkin.Text, bold: true)));
        root.Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_timerText = v));
        return root.GameObject;
    }

    public static GameObject BuildWaterfall()
    {
        // The icon gets both timer materials in advance, the plain one and the grey one, so it can
        // change its label's look without asking this class.
        var icon = new WaterfallMapEventElement { m_regularWaterFallTextMaterial = JustTimerFont, m_onCdWaterFallTextMaterial = GreyTimerFont };
        var root = Root("WaterfallMapEvent", icon, b => icon.m_waterfallPopupButton = b);
        root.Child("Waterfall", w => w.Anchor(AnchorPreset.Center).Size(110, 110).Position(0, 6).Add(Rig(MapIconRigs.Waterfall(), 110f))
            .Hold<SkeletonGraphic>(v => icon.m_waterfallAnimator = v));
        // The order of the chain matters: the children's lambdas write into icon.m_royalElement,
        // so the Hold that fills that field has to come before them. Placed after the children, it
        // would leave them a null reference.
        root.Child("Royal", r => r.Anchor(AnchorPreset.TopRight).Size(48, 48).Position(-18, -18).Add(new AnimatedRoyalElement()).Hold<AnimatedRoyalElement>(v => icon.m_royalElement = v)
            .Child("Crown", c => c.Stretch().Image(Icon("map_crown_mark"), Color.White, raycastTarget: false).Active(false).Do(b => icon.m_royalElement!.m_crownObject = b.GameObject)
                .Child("Charges", t => t.Anchor(AnchorPreset.Bottom).Size(40, 26).Position(0, 2).Text("2", 22, UISkin.Text, bold: true)
                    .Hold<Label>(v => icon.m_royalElement!.m_chargesText = v))));
        root.Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_waterfallPopupOfferTimerText = v));
        return root.GameObject;
    }

    public static GameObject BuildNewYear()
    {
        var icon = new NewYearMapEventElement { m_offersAnimationStateTypes = SpecialOfferAnimationContainer.Default() };
        var root = Root("NewYearMapEvent", icon, b => icon.m_newYearButton = b);
        // The skin is set as the rig is held, always "new_year" with the plain suffix, because
        // this icon gets no SaleLooks list from which a look could be applied later. The null
        // check passes over a rig that has no skeleton at that moment.
        root.Child("Plate", p => p.Anchor(AnchorPreset.Center).Size(110, 110).Position(0, 6)
            .Add(Rig(MapIconRigs.OfferPlate("map_new_year_plate", ("new_year", Ink.Sky)), 110f)).Hold<SkeletonGraphic>(v =>
            {
                icon.m_newYearOfferAnimator = v;
                v.Skeleton?.SetSkin("new_year" + MapIconRigs.JustSuffix);
            }));
        root.Child("Tree", c => Picture(c, "map_new_year", 84, 12));
        root.Child("Timer", c => Plate(c, MapIconLooks.END_TIME_TEXT, v => icon.m_newYearTimerText = v));
        return root.GameObject;
    }

    public static GameObject BuildHalloween()
    {
        var icon = new HalloweenMapEventElement();
        var root = Root("HalloweenMapEvent", icon, b => icon.m_halloweenButton = b);
        // A plain tinted circle stands where the other offers have a rig, as the Halloween
        // component has no field for an animator.
        root.Child("Plate", p => p.Anchor(AnchorPreset.Center).Size(104, 104).Position(0, 6).Image(UIKit.Circle, Ink.Purple.Darker(0.3f), raycastTarget: false));
        root.Child("Pumpkin", c => Picture(c, "map_halloween", 86, 10));
        // A fixed caption takes the place of a countdown, since the component holds no timer
        // label.
        root.Child("Caption", c => Plate(c, c.Term("map_icons/halloween"), caption: true));
        return root.GameObject;
    }

    /// <summary>
    /// An effect and not an icon, so it has no button and no map component. At 360 degrees per
    /// second it makes one full turn each second.
    /// </summary>
    public static GameObject BuildSparkle() =>
        UIBuilder.Element("SafeRoyalSparkle").Size(70, 70).Image(Icon("map_sparkle"), Color.White, raycastTarget: false).Add(new MapIconSpinner { m_degreesPerSecond = 360f }).GameObject;

    /// <summary>The icon's square with its button and component; a clear picture catches the taps.</summary>
    private static UIBuilder Root(string name, AbstractMapEventElement icon, Action<Button> keep) =>
        UIBuilder.Element(name).Size(IconSize, IconSize).LayoutSize(IconSize, IconSize).Image(UIKit.Circle, Color.Clear).Button().Hold(keep).Add(icon);

    /// <summary>
    /// Centres a square picture and lifts it by the given units, which leaves room for the plate at
    /// the bottom. Raycasts are off, so a tap on the picture reaches the button behind it.
    /// </summary>
    private static UIBuilder Picture(UIBuilder b, string name, float size, float up) =>
        b.Anchor(AnchorPreset.Center).Size(size, size).Position(0, up).Image(Icon(name), Color.White, raycastTarget: false);

    /// <summary>A small mark in the icon's top-right corner (advertisement or crown).</summary>
    private static UIBuilder Mark(UIBuilder b, string name) =>
        b.Anchor(AnchorPreset.TopRight).Size(44, 44).Position(-18, -18).Image(Icon(name), Color.White, raycastTarget: false).Active(false);

    /// <summary>
    /// The plate's size: as wide as its icon for a short caption, growing with a longer text up to
    /// <see cref="PlateMaxWidth"/>, at which the longest countdowns of every language ("23 Std. 59 Min.",
    /// "59 Min. 59 Sek.") still read at <see cref="PlateSmallestFont"/> or larger, inside the icon's edge column.
    /// </summary>
    public const float PlateWidth = 116f;
    /// <summary>
    /// A plate at this width is 172 - 120 = 52 units wider than its icon, so it stands out 26 units
    /// on each side.
    /// </summary>
    public const float PlateMaxWidth = 172f;
    public const float PlateHeight = 34f;

    /// <summary>How far the plate's text keeps from each end of the plate, clear of its rounded ends.</summary>
    public const float PlateTextInset = 12f;

    /// <summary>The smallest size a plate's text shrinks to.</summary>
    public const float PlateSmallestFont = 17f;

    /// <summary>The dark pill along the icon's bottom, with its text on it between the rounded ends.</summary>
    private static UIBuilder Plate(UIBuilder b, string text, Action<Label>? keep = null, bool caption = false) =>
        Pill(b, caption).Child("Text", t => PlateText(t, text).Hold<Label>(l => keep?.Invoke(l)));

    /// <summary>A caption's plate grows less than a countdown's: it stands in the bar's top places, nearer the path.</summary>
    public const float CaptionMaxWidth = 140f;

    /// <summary>
    /// Used through Plate for a single text, and directly by the free crystals and the wheel, which
    /// put two texts on one pill. It starts at the smallest width, and MapIconPlateFit gets the
    /// limits and the inset to size it by. The sliced picture keeps the rounded ends in shape as
    /// the width changes.
    /// </summary>
    private static UIBuilder Pill(UIBuilder b, bool caption = false) =>
        b.Anchor(AnchorPreset.Bottom).Size(PlateWidth, PlateHeight).Position(0, 16).Image(UIKit.Pill, new Color(0.18f, 0.12f, 0.28f, 0.9f), ImageType.Sliced, raycastTarget: false)
            .Add(new MapIconPlateFit { m_minWidth = PlateWidth, m_maxWidth = caption ? CaptionMaxWidth : PlateMaxWidth, m_inset = PlateTextInset });

    /// <summary>
    /// The text fills the plate less 12 units at each end: 116 - 24 = 92 units on the narrowest
    /// plate, 172 - 24 = 148 on the widest. Its size starts at 26 and may shrink to
    /// PlateSmallestFont.
    /// </summary>
    private static UIBuilder PlateText(UIBuilder t, string text) =>
        t.Stretch(PlateTextInset, 0, PlateTextInset, 0).Text(text, 26, UISkin.Text, bold: true).AutoSize(PlateSmallestFont, 26).With<Label>(l =>
        {
            // The plain font is the starting look, which a countdown icon may replace as its stage
            // changes. Wrapping is off because the plate is 34 units high, so a long text has to
            // widen the plate or shrink and not break into a second line.
            l.FontMaterial = JustTimerFont;
            l.Wrap = false;
        });

    /// <summary>
    /// The second argument is the drawing scale, chosen apart from the size of the box: the offer
    /// plates pass 110 for a box of 110 units, while the crystal pile passes 80 in a box of 100.
    /// </summary>
    private static SkeletonGraphic Rig(SkeletonData data, float unitsPerRigUnit) => new() { Data = data, UnitsPerRigUnit = unitsPerRigUnit };

    /// <summary>
    /// A name the atlas does not have gives the plain circle, so a missing picture shows as a disc
    /// and the builders never pass on a null sprite.
    /// </summary>
    private static Sprite Icon(string name) => UISkin.Icon(InterfaceAtlases.MapEventIcons, name) ?? UIKit.Circle;
}
