namespace Lanternmoor.Game;

/// <summary>
/// The in-game panel's template in the 1920 x 1080 reference pixels of the window manager's canvas: the top bar
/// with the counters, and the map, star-building, puzzle and level panels, each with its slide out of view.
/// </summary>
public static class InGamePanelTemplate
{
    /// <summary>Registers the panel and the templates it is built with, at the paths <paramref name="paths"/> name.</summary>
    public static void Register()
    {
        TemplateRegistry.RegisterShared(GlobalConst.UISIngamePanelPath, Build);
        SwipeVisualsTemplate.Register();
        LevelPanelTemplate.Register();
        EventSidePanelTemplate.Register();
        CrownPanelTemplate.Register();
    }

    public static GameObject Build()
    {
        var panel = new InGamePanel();
        var root = UIBuilder.Element("IngamePanel").Anchor(AnchorPreset.Stretch).Add(panel);
        var menu = panel.m_commonMenuViewModel;
        var map = panel.m_mapViewViewModel;
        var sb = panel.m_starBuildingViewModel;
        var puzzle = panel.m_puzzleViewModel;
        menu.m_inGamePanelRootTransform = root.Rect;

        root.Child("CommonPanel", top =>
        {
            top.Anchor(AnchorPreset.StretchTop).Size(0, TopBarHeight).Position(0, -TopBarTop).Add(menu.m_commonPanel = Slide(0, TopBarSlide));
            top.Child("Energy", e => e.Anchor(AnchorPreset.TopLeft).Size(360, 96).Position(300, -56)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(88, 88).Position(20, 0).Image(Icon(InterfaceAtlases.EnergyIcons, "icon_energy_new"), Color.White, raycastTarget: false))
                // The number stands above a thin gauge in its own groove, so the fill never runs through the digits.
                .Child("Groove", g => g.Anchor(AnchorPreset.Left).Size(EnergyCounterModel.ENERGY_BAR_WIDTH + 12, 16).Position(134, -28).Pivot(0, 0.5f)
                    .Image(UIKit.Pill, Color.FromHex("#1E1530"), ImageType.Sliced, raycastTarget: false))
                .Child("Bar", b => b.Anchor(AnchorPreset.Left).Size(EnergyCounterModel.ENERGY_BAR_WIDTH, 10).Position(140, -28).Pivot(0, 0.5f).Image(UISkin.Picture("progress_fill_gold", UIKit.Pill), new Color(0.45f, 0.85f, 1f), ImageType.Sliced, raycastTarget: false)
                    .Hold<RectTransform>(v => menu.m_energyProgressRect = v))
                // The count or countdown keeps a finger's breadth from the plus, shrinking for the longer countdowns.
                .Child("Count", t => t.Stretch(110, 36, 108, 4).Text("0", 38, UISkin.Text, bold: true).AutoSize(18, 38).With<Label>(l => l.Wrap = false).Hold<Label>(v => menu.m_energyCount = v))
                .Child("Infinity", i => i.Anchor(AnchorPreset.Left).Size(60, 60).Position(50, 0).Image(Icon(InterfaceAtlases.EnergyIcons, "energy_inf_big"), Color.White, raycastTarget: false).Active(false)
                    .Hold<Image>(v => menu.m_infinityEnergySign = v))
                .Child("Toggle", t => t.Stretch().Image(null, Color.Clear).Button().Hold<Button>(v => menu.m_toggleEnergyViewButton = v))
                .Child("Buy", b => b.Anchor(AnchorPreset.Right).Size(64, 64).Position(-36, 0).Image(UISkin.ButtonPicture("btn_plus"), Color.White).Button().Hold<Button>(v => menu.m_buyEnergyButton = v))
                .Do(b => menu.m_energyCounterPosition = b.Rect));
            top.Child("Crystals", c => c.Anchor(AnchorPreset.Top).Size(320, 96).Position(0, -56)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(80, 80).Position(20, 0).Image(Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon), Color.White, raycastTarget: false))
                // The count keeps a finger's breadth from the plus, as the energy count does, shrinking for the longer counts.
                .Child("Count", t => t.Stretch(100, 0, 112, 0).Text("0", 38, UISkin.Text, bold: true).AutoSize(18, 38).With<Label>(l => l.Wrap = false).Hold<Label>(v => menu.m_crystalCount = v))
                .Child("Buy", b => b.Anchor(AnchorPreset.Right).Size(64, 64).Position(-36, 0).Image(UISkin.ButtonPicture("btn_plus"), Color.White).Button().Hold<Button>(v => menu.m_buyCrystalButton = v))
                .Do(b => menu.m_crystalCounterPosition = b.Rect));
            top.Child("Stars", s => s.Anchor(AnchorPreset.TopRight).Size(260, 96).Position(-StarsRight, -56)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced).Button().Hold<Button>(v => menu.m_starsCountButton = v)
                .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(80, 80).Position(20, 0).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false))
                .Child("Count", t => t.Stretch(100, 0, 20, 0).Text("0", 38, UISkin.Text, bold: true).Hold<Label>(v => menu.m_starCountText = v)));
            top.Child("Menu", m => m.Anchor(AnchorPreset.TopRight).Size(100, 100).Position(-90, -56)
                .Image(UISkin.ButtonPicture("btn_settings"), Color.White).Button().Hold<Button>(v => menu.m_buttonMenu = v));
        });

        root.Child("MapPanel", m =>
        {
            m.Anchor(AnchorPreset.Stretch).Add(menu.m_mapPanel = Slide(0, MapPanelSlide));
            SeasonDecorations.Attach(m, 30);
            // The chapter's number sits in the top bar's free left corner: below the bar the chapter's path climbs to the top plates.
            m.Child("Chapter", c => c.Anchor(AnchorPreset.TopLeft).Size(230, 84).Position(40, -72)
                .Image(UISkin.Picture(UISkin.HeaderPlate), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Number", t => t.Stretch(20, 0, 20, 0).Text(t.Term("Map/chapter_number", "1"), 40, UISkin.TitleText, bold: true).AutoSize(20, 40).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)
                    .Hold<Label>(v => menu.m_currentChapterText = v))
                .Do(b => map.m_currentChapterObject = b.GameObject));
            // The chapter arrows stand low in the screen's edge columns, above the chapter's plaque: no chapter puts a level button there.
            m.Child("Left", a => a.Anchor(AnchorPreset.BottomLeft).Pivot(0.5f, 0f).Size(ArrowSize, ArrowSize).Position(EdgeColumnMiddle, ArrowBottom)
                .Image(UISkin.ButtonPicture("arrow_left"), Color.White).Button().Hold<Button>(v => map.m_leftMapButton = v).Add(new TutorialAnchor(TutorialAnchorNames.MapLeft)));
            m.Child("Right", a => a.Anchor(AnchorPreset.BottomRight).Pivot(0.5f, 0f).Size(ArrowSize, ArrowSize).Position(-EdgeColumnMiddle, ArrowBottom)
                .Image(UISkin.ButtonPicture("arrow_right"), Color.White).Button().Hold<Button>(v => map.m_rightMapButton = v).Add(new TutorialAnchor(TutorialAnchorNames.MapRight)));
            m.Child("TopLeft", t => t.Anchor(AnchorPreset.TopLeft).Size(300, 200).Position(160, -230).Do(b => map.m_topLeftPanel = b.Rect));
            m.Child("Cups", c => CupsCorner(c, map));
            m.Child("LeftSide", w => SideBar(w, "LeftEvents", left: true, LeftBarTop, v => map.m_leftEventsPanelHolder = v));
            m.Child("RightSide", w => SideBar(w, "RightEvents", left: false, RightBarTop, v => map.m_rightEventsPanelHolder = v));
            // The buttons stand low, below every chapter's lowest level buttons.
            m.Child("Buttons", row => row.Anchor(AnchorPreset.Bottom).Size(1000, 150).Position(0, MapButtonsBottom).Row(30)
                .Child("Tasks", b => RoundButton(b, b.Term("map_icons/tasks"), v => map.m_mapTasksButton = v, "btn_tasks"))
                .Child("StarBuilding", b => HudBadges.Badge(RoundButton(b, b.Term("map_icons/town"), v => map.m_mapStarBuildingButton = v, "btn_castle").Add(new TutorialAnchor(TutorialAnchorNames.MapStarBuilding)), ContentOperationsType.StarBuildingOperations, map.m_contentBadges))
                .Child("Puzzle", b => HudBadges.Badge(RoundButton(b, b.Term("map_icons/puzzle"), v => map.m_mapPuzzleButton = v, "btn_puzzle").Add(new TutorialAnchor(TutorialAnchorNames.MapPuzzle)), ContentOperationsType.PuzzleOperations, map.m_contentBadges))
                .Child("Season", b => RoundButton(b, b.Term("map_icons/season"), v => map.m_seasonBtn = v, "btn_season").Add(new TutorialAnchor(TutorialAnchorNames.MapSeason))
                    .Child("Number", t => t.Anchor(AnchorPreset.Top).Size(60, 50).Position(50, -10).Text("1", 30, UISkin.Text, bold: true).Hold<Label>(v => map.m_seasonNumberText = v))));
            // The crown bar stands in the top bar's row, between the star counter and the menu: a row of its own laid
            // over the top bar, which moves, slides and shrinks (on tablets) with it, above every chapter's path.
            m.Child("TopRow", row =>
            {
                row.Anchor(AnchorPreset.StretchTop).Size(0, TopBarHeight).Position(0, -TopBarTop).Add(Slide(0, TopBarSlide - MapPanelSlide)).Do(b => map.m_topRow = b.Rect);
                CrownPanelTemplate.Build(row, map.m_crownCollectViewModel);
            });
        });

        root.Child("StarBuildingPanel", s =>
        {
            s.Anchor(AnchorPreset.Stretch).Add(menu.m_starBuildingPanel = Slide(0, -StarBuildingPanelSlide));
            // The location's name leaves upwards with the top bar while the panel slides down out of view (during a
            // building's build), so it never stands over the screen's middle.
            s.Child("Name", n => n.Anchor(AnchorPreset.Top).Size(520, 80).Position(0, -160).Add(Slide(0, LocationNameSlide + StarBuildingPanelSlide))
                .Image(UISkin.Picture(UISkin.HeaderPlate), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch(20, 0, 20, 0).Text(string.Empty, 38, UISkin.TitleText, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)
                    .Hold<Label>(v => sb.m_locationNameText = v)));
            s.Child("Prev", a => a.Anchor(AnchorPreset.Left).Size(120, 120).Position(90, 0).Image(UISkin.ButtonPicture("arrow_left"), Color.White).Button().Hold<Button>(v => sb.m_SBLeftButton = v));
            s.Child("Next", a => a.Anchor(AnchorPreset.Right).Size(120, 120).Position(-90, 0).Image(UISkin.ButtonPicture("arrow_right"), Color.White).Button().Hold<Button>(v => sb.m_SBRightButton = v).Add(new TutorialAnchor(TutorialAnchorNames.StarBuildingNext)));
            // Low like the map's, so the town's two rows of tasks stand whole between them and the location's name.
            s.Child("Buttons", row => row.Anchor(AnchorPreset.Bottom).Size(800, 150).Position(0, MapButtonsBottom).Row(30)
                .Child("Map", b => RoundButton(b, b.Term("map_icons/map"), v => sb.m_SBMapButton = v, "btn_map").Add(new TutorialAnchor(TutorialAnchorNames.StarBuildingMap)))
                .Child("StarBuy", b => HudBadges.Badge(RoundButton(b, b.Term("map_icons/build"), v => sb.m_starBuyButton = v, "btn_tasks").Add(new TutorialAnchor(TutorialAnchorNames.StarBuildingBuy)), ContentOperationsType.StarBuildingOperations, sb.m_contentBadges))
                .Child("Puzzle", b => HudBadges.Badge(RoundButton(b, b.Term("map_icons/puzzle"), v => sb.m_SBPuzzleButton = v, "btn_puzzle").Add(new TutorialAnchor(TutorialAnchorNames.StarBuildingPuzzle)), ContentOperationsType.PuzzleOperations, sb.m_contentBadges)));
            s.Child("Notice", n => n.Anchor(AnchorPreset.Bottom).Size(40, 40).Position(40, MapButtonsBottom + 100).Image(UISkin.Picture("badge_red"), Color.White, raycastTarget: false).Active(false)
                .Do(b => sb.m_sbNotificationImage = b.GameObject));
        });

        root.Child("PuzzlePanel", p =>
        {
            p.Anchor(AnchorPreset.Stretch).Add(menu.m_puzzlePanel = Slide(0, -320));
            p.Child("Counter", c => c.Anchor(AnchorPreset.Bottom).Size(260, 110).Position(-200, 100)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced).Button().Hold<Button>(v => puzzle.m_puzzleCounterButton = v)
                .Child("Text", t => t.Stretch(20, 0, 20, 0).Text("0/11", 40, UISkin.Text, bold: true).Hold<Label>(v => puzzle.m_puzzleText = v))
                .Do(b => puzzle.m_pazzleCounter = b.GameObject));
            p.Child("Map", b => RoundButton(b.Anchor(AnchorPreset.Bottom).Position(-480, 100), b.Term("map_icons/map"), v => puzzle.m_puzzleMapButton = v, "btn_map"));
            p.Child("StarBuilding", b => HudBadges.Badge(RoundButton(b.Anchor(AnchorPreset.Bottom).Position(200, 100), b.Term("map_icons/town"), v => puzzle.m_puzzleStarBuildingButton = v, "btn_castle").Add(new TutorialAnchor(TutorialAnchorNames.PuzzleStarBuilding)), ContentOperationsType.StarBuildingOperations, puzzle.m_contentBadges));
            p.Child("SkipPuzzle", b => RoundButton(b.Anchor(AnchorPreset.BottomRight).Position(-140, 100), p.Term("common/skip_puzzle"), v => puzzle.m_skipPuzzleButton = v).Active(false));
        });

        root.Child("GamePanel", g =>
        {
            g.Anchor(AnchorPreset.Stretch).Add(menu.m_gamePanel = Slide(0, LevelPanelTemplate.GamePanelSlide));
            LevelPanelTemplate.Build(g, panel.m_commonLevelViewModel);
            panel.m_levelAdsView = LevelAdsTemplate.Build(g);
            foreach (var (name, vm) in new (string, SidePanelViewModel)[]
            {
                ("WildCards", panel.m_commonLevelViewModel.m_wildCardAnimationModel), ("Bot", panel.m_botModeViewModel), ("CardSpot", panel.m_cardSpotModeViewModel),
                ("Words", panel.m_wordsModeViewModel), ("Silhouettes", panel.m_siluetsModeViewModel), ("OddOne", panel.m_oddOneModeViewModel), ("MatchThree", panel.m_matchThreeModeViewModel),
                ("Bags", panel.m_bagsEventViewModel), ("Flowers", panel.m_flowersEventViewModel), ("SortingBoxes", panel.m_sortingBoxesViewModel),
                ("Board", panel.m_boardViewModel),
            })
            {
                g.Child(name, c => c.Anchor(AnchorPreset.Stretch).Active(false).Do(b => vm.m_panel = b.GameObject));
            }

            WildCardPanelTemplate.Build(UIBuilder.Of(panel.m_commonLevelViewModel.m_wildCardAnimationModel.m_panel!), panel.m_commonLevelViewModel.m_wildCardAnimationModel);
            BotPanelTemplate.Build(UIBuilder.Of(panel.m_botModeViewModel.m_panel!), panel.m_botModeViewModel);
            CardSpotPanelTemplate.Build(UIBuilder.Of(panel.m_cardSpotModeViewModel.m_panel!), panel.m_cardSpotModeViewModel);
            OddOnePanelTemplate.Build(UIBuilder.Of(panel.m_oddOneModeViewModel.m_panel!), panel.m_oddOneModeViewModel);
            MatchThreePanelTemplate.Build(UIBuilder.Of(panel.m_matchThreeModeViewModel.m_panel!), panel.m_matchThreeModeViewModel);
            SortingBoxesPanelTemplate.Build(UIBuilder.Of(panel.m_sortingBoxesViewModel.m_panel!), panel.m_sortingBoxesViewModel);
            BoardPanelTemplate.Build(UIBuilder.Of(panel.m_boardViewModel.m_panel!), panel.m_boardViewModel);
            ObjectivesPanelTemplate.BuildWords(UIBuilder.Of(panel.m_wordsModeViewModel.m_panel!), panel.m_wordsModeViewModel);
            ObjectivesPanelTemplate.BuildSilhouettes(UIBuilder.Of(panel.m_siluetsModeViewModel.m_panel!), panel.m_siluetsModeViewModel);
            EventSidePanelTemplate.BuildFlowers(UIBuilder.Of(panel.m_flowersEventViewModel.m_panel!), panel.m_flowersEventViewModel);
            EventSidePanelTemplate.BuildBags(UIBuilder.Of(panel.m_bagsEventViewModel.m_panel!), panel.m_bagsEventViewModel);
        });

        root.Child("Flights", f => f.Anchor(AnchorPreset.Stretch)
            .Child("Crystal", c => c.Anchor(AnchorPreset.Center).Size(70, 70).Image(Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon), Color.White, raycastTarget: false).Active(false).Hold<RectTransform>(v => menu.m_crystalFlyVFXObject = v))
            .Child("Energy", c => c.Anchor(AnchorPreset.Center).Size(70, 70).Image(Icon(InterfaceAtlases.EnergyIcons, "icon_energy_new"), Color.White, raycastTarget: false).Active(false).Hold<RectTransform>(v => menu.m_energyFlyVFXObject = v))
            .Child("Booster", c => c.Anchor(AnchorPreset.Center).Size(80, 80).Image(null, Color.White, raycastTarget: false).Active(false).Hold<RectTransform>(v => menu.m_boosterFlyVFXObject = v)));
        menu.m_BoosterPosition = map.m_mapTasksButton?.Transform;
        HudLayoutTemplate.Build(root, panel);

        // A control the HUD turns off (a lesson's quiet step, a place not open yet) greys but stays solid: the town,
        // the map or the play field under it never shows through it.
        foreach (var button in root.GameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Colors = SolidWhenOff;
        }

        return root.GameObject;
    }

    /// <summary>
    /// The cups corner: one of its three trophy buttons shows at a time (join the round, play its next level, or the
    /// score count after its end), with the round's time left under it.
    /// </summary>
    private static void CupsCorner(UIBuilder corner, MapViewModel map)
    {
        var trophy = UISkin.Icon(InterfaceAtlases.CupsEvent, CupsEventPictures.Trophy) ?? UIKit.Circle;
        // In the left edge column, between the chapter's plate and the left side bar.
        corner.Anchor(AnchorPreset.TopLeft).Pivot(0.5f, 1f).Size(150, CupsCornerHeight).Position(EdgeColumnMiddle, -CupsCornerTop);
        UIBuilder CupButton(UIBuilder b, string term, Action<Button> keep) =>
            b.Anchor(AnchorPreset.Top).Size(120, 120).Position(0, 0).Image(UISkin.ButtonPicture("level_button"), Color.White).Button().Hold(keep).Active(false)
                .Child("Trophy", i => i.Stretch(18, 22, 18, 14).Image(trophy, Color.White, raycastTarget: false))
                .Child("Label", l => l.Anchor(AnchorPreset.Bottom).Size(150, 34).Position(0, 2).Text(l.Term(term), 24, UISkin.Text, bold: true).AutoSize(16, 26));
        corner.Child("CupJoin", b => CupButton(b, "cups/map_join", v => map.m_cupEventEntryButton = v));
        corner.Child("CupPlay", b => CupButton(b, "cups/map_join", v => map.m_cupPlayButton = v)
            .Do(x => map.m_cupsCurrentLevelText = x.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Label>()));
        corner.Child("CupCounting", b => CupButton(b, "cups/map_counting", v => map.m_cupScoreFinalizeButton = v)
            .Child("Timer", t => t.Anchor(AnchorPreset.Bottom).Size(150, 40).Position(0, -50).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Text", x => x.Stretch(8, 0, 8, 0).Text("--:--", 26, UISkin.TitleText, bold: true).Hold<Label>(v => map.m_cupsEventScoreCountTimerText = v))));
        corner.Child("CupTimer", t => t.Anchor(AnchorPreset.Bottom).Size(150, 40).Position(0, 0).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false).Active(false)
            .Child("Text", x => x.Stretch(8, 0, 8, 0).Text("--:--", 26, UISkin.TitleText, bold: true).Hold<Label>(v => map.m_cupsEventTimerText = v)));
    }

    /// <summary>The HUD buttons' tints: the usual ones, with an opaque grey for a button turned off.</summary>
    public static readonly ColorBlock SolidWhenOff = ColorBlock.Default with { Disabled = new Color(0.62f, 0.62f, 0.62f, 1f) };

    private static PanelSlideTween Slide(float x, float y) => new() { m_offset = new Vector2(x, y) };

    /// <summary>
    /// The middle of the screen's edge columns, from the screen's edge: the side bars, the chapter arrows and the cups
    /// corner stand in them. Every chapter's level buttons and door keep further in (the nearest, at 16:9, 172 from
    /// the edge), so nothing of the HUD lies on the path.
    /// </summary>
    public const float EdgeColumnMiddle = 90f;

    public const float ArrowSize = 120f;

    /// <summary>The chapter arrows' lower edge above the screen's bottom: clear of the chapter's plaque in the left corner.</summary>
    public const float ArrowBottom = 150f;

    /// <summary>The map's round buttons' lower edge above the screen's bottom (their captions hang 10 below it).</summary>
    public const float MapButtonsBottom = 30f;

    /// <summary>The cups corner's top and height in the left edge column, under the chapter's plate.</summary>
    public const float CupsCornerTop = 160f;

    public const float CupsCornerHeight = 170f;

    /// <summary>Where the left bar's column begins below the top: under the cups corner.</summary>
    public const float LeftBarTop = CupsCornerTop + CupsCornerHeight + 10f;

    /// <summary>Where the right bar's column begins below the top: under the top bar, as far down as the left one.</summary>
    public const float RightBarTop = LeftBarTop;

    /// <summary>The top bar's band below the screen's top, and how far it slides up when the HUD hides.</summary>
    public const float TopBarTop = GlobalConst.TOP_BAR_TOP;
    public const float TopBarHeight = GlobalConst.TOP_BAR_HEIGHT;
    private const float TopBarSlide = 220f;

    /// <summary>How far the location's name rises out of view, its shadow too, while the town's panel slides away.</summary>
    private const float LocationNameSlide = 280f;

    /// <summary>How far the town's panel (its arrows and buttons) slides down out of view.</summary>
    private const float StarBuildingPanelSlide = 320f;

    /// <summary>The star counter's right edge from the screen's right: room for the map's crown bar beside the menu button.</summary>
    public const float StarsRight = 530f;

    /// <summary>The map panel slides down when the HUD hides; the side bars leave sideways.</summary>
    private const float MapPanelSlide = -320f;

    /// <summary>
    /// A side bar of icons in a screen edge column, from <paramref name="top"/> down to just above the chapter arrow.
    /// It stacks its icons in one column from the top; when more come than the column holds, the bar shrinks to fit
    /// it (<see cref="SideBarFit"/>), so an icon never reaches the arrow, the plaque or the path. When the HUD hides,
    /// the bar slides sideways off the screen rather than down with its panel, which would carry it over the plaque
    /// and the level buttons. The slide is on the bar's full-size holder, so the safe area's shift of the bar itself
    /// is kept.
    /// </summary>
    private static UIBuilder SideBar(UIBuilder holder, string name, bool left, float top, Action<RectTransform> keep)
    {
        const float icon = MapEventIconTemplates.IconSize;
        var side = left ? 1f : -1f;
        var edge = left ? 0f : 1f;
        return holder.Anchor(AnchorPreset.Stretch).Add(Slide(-side * 640f, -MapPanelSlide)).Child(name + "Column", column =>
        {
            column.Rect.SetAnchors(new Vector2(edge, 0f), new Vector2(edge, 1f));
            column.Rect.Pivot = new Vector2(0.5f, 1f);
            column.Rect.OffsetMin = new Vector2((side * EdgeColumnMiddle) - ((icon + 20f) / 2f), ArrowBottom + ArrowSize + 10f);
            column.Rect.OffsetMax = new Vector2((side * EdgeColumnMiddle) + ((icon + 20f) / 2f), -top);
            var fit = column.GameObject.AddComponent<SideBarFit>();
            column.Child(name, bar =>
            {
                bar.Anchor(AnchorPreset.Top).Size(icon + 20f, icon).Position(0f, 0f).Do(b => keep(b.Rect)).Do(b => fit.Bar = b.Rect);
                bar.GameObject.AddComponent(new GridLayoutGroup
                {
                    CellSize = new Vector2(icon, icon),
                    Spacing = new Vector2(SideBarFit.Spacing, SideBarFit.Spacing),
                    Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = 1,
                    Padding = new RectOffset(10, 10, 0, 0),
                    ChildAlignment = TextAnchor.UpperCenter,
                });
            });
        });
    }

    private static Sprite Icon(string atlas, string name) => UISkin.Icon(atlas, name) ?? UIKit.Circle;

    /// <summary>A round button with its caption under it; <paramref name="picture"/> is the button's drawn icon.</summary>
    private static UIBuilder RoundButton(UIBuilder b, string label, Action<Button> keep, string picture = "level_button") =>
        b.Size(150, 150).LayoutSize(150, 150).Image(UISkin.ButtonPicture(picture), Color.White).Button().Hold(keep)
            .Child("Label", t => t.Anchor(AnchorPreset.Bottom).Size(200, 44).Position(0, -10).Text(label, 30, UISkin.Text, bold: true).AutoSize(18, 30));
}
