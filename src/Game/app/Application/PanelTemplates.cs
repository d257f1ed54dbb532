/*
 * Builds the object trees of the full-screen panels in code and registers a builder for each under
 * a resource path. Each builder makes a stretched root, adds the panel's own component, then adds
 * children in drawing order and hands the component the images, labels and rects it works on.
 * References are passed either by callbacks during the build or by looking a child up by name
 * afterwards, so child names and the order of statements both matter. The splash and the main menu
 * share a captioned progress groove, and the menu's corner buttons share a caption helper.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The object templates of the full-screen panels, at the resource paths the game's constants name: the splash,
/// the main menu (and its New Year variant), the loading screen, the two puzzle transition panels and the
/// credits. Each reads top to bottom as the panel looks, back to front. Sizes are in the 1920 x 1080 reference
/// pixels of the window manager's canvas.
/// </summary>
public static class PanelTemplates
{
    /// <summary>
    /// Also the colour of the splash's and menu's loading captions, since they go through
    /// CreamTitle as well.
    /// </summary>
    private static readonly Color Cream = Color.FromHex("#FFF1D8");
    /// <summary>
    /// Body text on parchment: the loading tip and the credits.
    /// </summary>
    private static readonly Color DarkInk = Color.FromHex("#4A2F3A");

    /// <summary>The panels' headings and captions: the term's text in cream, bold, in the title lettering.</summary>
    private static UIBuilder CreamTitle(this UIBuilder b, string term, float size) =>
        b.Text(b.Term(term), size, Cream, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial);

    /// <summary>A loading bar's caption along the top of <paramref name="holder"/> and its groove along the bottom, which <paramref name="fill"/> fills.</summary>
    private static void CaptionedGroove(UIBuilder holder, string term, float captionHeight, float captionSize, float grooveWidth, float grooveHeight, Action<UIBuilder> fill)
    {
        // A width of 0 under StretchTop means no difference from the holder, so the caption is as
        // wide as the holder; the pivot at the top edge makes it hang down from there by
        // captionHeight.
        holder.Child("Caption", c => c.Anchor(AnchorPreset.StretchTop).Pivot(0.5f, 1f).Size(0, captionHeight).Position(0, 0).CreamTitle(term, captionSize));
        // The groove is sized and given its picture before fill runs, so whatever fill adds
        // becomes a child of the groove and is drawn over it. The name "Groove" is part of a path
        // BuildMainMenu looks up.
        holder.Child("Groove", g => fill(g.Anchor(AnchorPreset.Bottom).Size(grooveWidth, grooveHeight).Position(0, 0)
            .Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)));
    }

    /// <summary>Registers every panel template for every world at the paths <paramref name="paths"/> name; <paramref name="menuDecor"/> adds what the composition root lays over the main menu's backdrop (the seasons' decorations).</summary>
    public static void Register(Action<UIBuilder>? menuDecor = null)
    {
        // The builders are passed as delegates, so registering lays out no panel by itself.
        TemplateRegistry.RegisterShared(GlobalConst.UISplashScreenPath, BuildSplashScreen);
        // The lambda carries menuDecor into the build. Both menu paths use the same builder with
        // the same decoration and differ here only in the root object's name.
        TemplateRegistry.RegisterShared(GlobalConst.UIMainMenyPath, () => BuildMainMenu("MainMenu", menuDecor));
        TemplateRegistry.RegisterShared(GlobalConst.UIMainMenyNYPath, () => BuildMainMenu("MainMenuNewYear", menuDecor));
        TemplateRegistry.RegisterShared(GlobalConst.UILoadingScreenPath, BuildLoadingScreen);
        TemplateRegistry.RegisterShared(GlobalConst.UISPuzzleLoadingPath, BuildPuzzleLoadingPanel);
        TemplateRegistry.RegisterShared(GlobalConst.UISMapFromPuzzleLoadingPath, BuildMapFromPuzzleLoadingPanel);
        TemplateRegistry.RegisterShared(GlobalConst.UICreditsPath, BuildCredits);
        InGamePanelTemplate.Register();
    }

    /// <summary>
    /// Builds the splash with no picture in its middle and its progress bar switched off; the
    /// SplashScreen component holds the references needed to change both.
    /// </summary>
    public static GameObject BuildSplashScreen()
    {
        // Group(0f) has to come before the component is wired, because m_canvasGroup is read back
        // from this same object two lines below. The group starts at 0, which hides the children
        // that follow it; the backdrop opts out with a group of its own.
        var root = UIBuilder.Element("SplashScreen").Anchor(AnchorPreset.Stretch).Group(0f);
        var splash = root.GameObject.AddComponent<SplashScreen>();
        splash.m_canvasGroup = root.GameObject.GetComponent<CanvasGroup>();

        // The backdrop keeps its own opacity: the pictures fade over it, not over an empty screen.
        root.Child("Backdrop", b => b.Stretch().Image(PanelPictures.Load(PanelPictures.SplashBackdrop), raycastTarget: true)
            .Add(new CanvasGroup { IgnoreParentGroups = true })
            .Child("Lights", l => l.Stretch().Add(new DriftingLights { Count = 14, Tint = new Color(1f, 0.97f, 0.85f, 0.8f) })));
        // Starts without a picture. PreserveAspect keeps the proportions of whichever one is set
        // later, fitted inside 1150 x 560.
        root.Child("SplashImage", i => i.Anchor(AnchorPreset.Center).Size(1150, 560).Position(0, 70)
            .Image(null, Color.White, raycastTarget: false).With<Image>(img => img.PreserveAspect = true).With<Image>(v => splash.m_SplashImage = v));
        // The logo is handed over as a loaded picture, not as a child, since SplashImage is the
        // only place in this tree for one.
        splash.m_quornelLogo = PanelPictures.Load(PanelPictures.SplashLogo);

        root.Child("ProgressBar", bar =>
        {
            // Centred 380 below the middle and 110 high, the bar spans -435 to -325, clear of the
            // splash image, whose lower edge is at 70 - 280 = -210. It stays inactive until
            // something switches it on.
            bar.Anchor(AnchorPreset.Center).Size(760, 110).Position(0, -380).Active(false);
            // The fill is inset by 10 on each side, so it is 700 x 36 in the 720 x 56 groove.
            // Progress shows through the image's fill amount, starting at 0, and its rect keeps
            // its size; the menu's and loading screen's bars are sized by their rects instead.
            CaptionedGroove(bar, "Splash/loading", captionHeight: 50, captionSize: 34, grooveWidth: 720, grooveHeight: 56, groove => groove
                .Child("Fill", f => f.Stretch(10, 10, 10, 10).Image(UISkin.Picture("progress_fill_gold"), Color.White, raycastTarget: false)
                    .Fill(FillMethod.Horizontal, 0f).With<Image>(v => splash.m_splashProgress = v)));
            splash.m_progressBar = bar.GameObject;
        });
        return root.GameObject;
    }

    /// <summary>
    /// The component is added before the children because the buttons bind to its methods and the
    /// callbacks write into its fields. Background, fireflies, decor and lanterns are added first,
    /// so the logo and buttons are drawn over them.
    /// </summary>
    public static GameObject BuildMainMenu(string name, Action<UIBuilder>? decor = null)
    {
        var root = UIBuilder.Element(name).Anchor(AnchorPreset.Stretch);
        var menu = root.GameObject.AddComponent<MainMenu>();
        root.Child("Background", b => b.Stretch().Image(PanelPictures.Load(PanelPictures.MenuBackground), raycastTarget: true));
        root.Child("Fireflies", l => l.Stretch().Add(new DriftingLights { Count = 22 }));
        // Called at this point so that what decor adds to the root lies over the backdrop and
        // fireflies but under the lanterns, logo and buttons. With null the menu is built without
        // it.
        decor?.Invoke(root);
        Lanterns(root);

        // An empty rect with no image: it only marks a place, the same size as the logo but at
        // full scale and 230 higher (270 against 40).
        root.Child("LogoTarget", t => t.Anchor(AnchorPreset.Center).Size(PanelPictures.TitleWidth, 300).Position(0, 270).Do(b => menu.m_logoTarget = b.Rect));
        // At scale 0.6 the 300 high logo takes up 180, from -50 to 130 around its centre at 40.
        root.Child("Logo", l => l.Anchor(AnchorPreset.Center).Size(PanelPictures.TitleWidth, 300).Position(0, 40).Scale(0.6f)
            .Image(PanelPictures.Load(PanelPictures.TitleLogo), Color.White, raycastTarget: false).With<Image>(v => menu.m_logo = v));
        // Must follow the Logo child, whose callback sets m_logo; before that the field is still
        // null and this line would throw.
        menu.m_logoRect = (RectTransform)menu.m_logo!.Transform;

        root.Child("Tagline", t => t.Anchor(AnchorPreset.Center).Size(1200, 60).Position(0, 118)
            .CreamTitle("MainMenu/tagline", 38)
            .Add(new BobbingMotion { Height = 4f, Period = 3.6f, Breath = 0f }));
        // Looked up by the name given above, so the two strings must change together; a failed
        // lookup would throw here. The credits and quit buttons join the same list in the same
        // way.
        menu.m_extraElements.Add(root.Rect.Find("Tagline")!.GameObject);

        // The plate starts with alpha 0 and at scale 0.6, so m_playButton has to be faded in and
        // scaled up before the button looks as designed. The label shrinks from 76 down to 36 to
        // fit a long translation.
        root.Child("PlayButton", p => p.Anchor(AnchorPreset.Center).Size(520, 164).Position(0, -110).Scale(0.6f)
            .Image(UISkin.ButtonPicture("btn_green"), new Color(1f, 1f, 1f, 0f), ImageType.Sliced)
            .Button(menu.OnPlayButtonClick)
            .Add(new SkinnedButton().Use("btn_green"))
            .With<Image>(v => menu.m_playButton = v)
            .Child("Label", x => x.Stretch(30, 24, 30, 30).Text(x.Term("MainMenu/play"), 76, Color.White, bold: true)
                .AutoSize(36, 76).With<Label>(lbl => lbl.FontMaterial = UISkin.ButtonMaterial("green"))));

        // Starts like the play button, with alpha 0 and at scale 0.6, and its image goes to
        // m_optionsButton.
        root.Child("OptionsButton", o => o.Anchor(AnchorPreset.BottomRight).Size(150, 150).Position(-120, 120).Scale(0.6f)
            .Image(UISkin.ButtonPicture("btn_settings"), new Color(1f, 1f, 1f, 0f))
            .Button(menu.OnSettingButtonClick)
            .Add(new SkinnedButton().Use("btn_settings"))
            .With<Image>(v => menu.m_optionsButton = v));

        // Unlike play and options, this button is built opaque and at full scale; the menu reaches
        // it as a whole object through m_extraElements.
        root.Child("CreditsButton", c => c.Anchor(AnchorPreset.BottomLeft).Size(CornerButtonWidth, CornerButtonHeight).Position(200, 100)
            .Image(UISkin.ButtonPicture("btn_purple"), Color.White, ImageType.Sliced)
            .Button(menu.OnCreditsButtonClick)
            .Add(new SkinnedButton().Use("btn_purple"))
            .Child("Label", x => CornerCaption(x, "MainMenu/credits", "purple")));
        menu.m_extraElements.Add(root.Rect.Find("CreditsButton")!.GameObject);

        // The offset of -370 from the right corner keeps this 320 wide button to the left of the
        // 150 wide options button at -120.
        root.Child("QuitButton", c => c.Anchor(AnchorPreset.BottomRight).Size(CornerButtonWidth, CornerButtonHeight).Position(-370, 100)
            .Image(UISkin.ButtonPicture("btn_red"), Color.White, ImageType.Sliced)
            .Button(menu.OnQuitButtonClick)
            .Add(new SkinnedButton().Use("btn_red"))
            .Child("Label", x => CornerCaption(x, QuitQuestion.QuitButtonTerm, "red")));
        menu.m_extraElements.Add(root.Rect.Find("QuitButton")!.GameObject);

        root.Child("AssetBundleLoading", holder =>
        {
            // Sits at the same centre as the play button, (0, -110), and starts inactive, so only
            // one of the two should be showing at a time.
            holder.Anchor(AnchorPreset.Center).Size(640, 150).Position(0, -110).Active(false);
            // The bar's pivot is on its left edge, 20 inside the groove, so widening its rect
            // extends it to the right only. Percent is added after the bar and is therefore drawn
            // over it.
            CaptionedGroove(holder, "MainMenu/downloading", captionHeight: 56, captionSize: 38, grooveWidth: 588, grooveHeight: 70, groove => groove
                .Child("Bar", bar => bar.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(MainMenu.BUNDLE_START_LOADING_WIDHT, 48).Position(20, 0)
                    .Image(UISkin.Picture("progress_fill_gold"), Color.White, ImageType.Sliced, raycastTarget: false))
                .Child("Percent", t => t.Stretch().Text("0%", 36, Color.White, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)
                    .With<Label>(v => menu.m_progressText = v)));
            menu.m_assetBundleLoadingHolder = holder.GameObject;
        });
        // The path joins names from two places: "Groove" is set in CaptionedGroove, the others
        // here. Renaming any of them breaks this lookup.
        menu.m_bundleProgressRect = (RectTransform)root.Rect.Find("AssetBundleLoading/Groove/Bar")!;
        return root.GameObject;
    }

    /// <summary>The size of the menu's corner buttons (credits, quit): wide enough for the longer words to keep nearly their whole size.</summary>
    private const float CornerButtonWidth = 320f;

    /// <summary>
    /// Also sets the caption's side inset in CornerCaption, so changing it alters the room for the
    /// text as well as the plate.
    /// </summary>
    private const float CornerButtonHeight = 96f;

    /// <summary>
    /// A corner button's caption: it keeps a third of the plate's height in from either end, where the rounded ends
    /// leave the glyphs' height clear, and a long word is drawn smaller rather than onto the rim.
    /// </summary>
    private static void CornerCaption(UIBuilder x, string term, string colorName)
    {
        // 96 / 3 + 2 = 34 at either end, which leaves 320 - 68 = 252 for the word.
        const float inset = (CornerButtonHeight / 3f) + 2f;
        // The uneven 14 and 20 shift the text off the plate's exact middle and leave it 62 of the
        // 96 in height. colorName picks the lettering material and should match the button's
        // picture.
        x.Stretch(inset, 14, inset, 20).Text(x.Term(term), 40, Color.White, bold: true)
            .AutoSize(22, 40).With<Label>(lbl => lbl.FontMaterial = UISkin.ButtonMaterial(colorName));
    }

    /// <summary>
    /// The centred elements are stacked without overlap: lantern 85 to 315, title -15 to 75, tip
    /// panel -285 to -55, groove -409 to -351. Moving or enlarging one means checking its
    /// neighbours.
    /// </summary>
    public static GameObject BuildLoadingScreen()
    {
        var root = UIBuilder.Element("LoadingScreen").Anchor(AnchorPreset.Stretch);
        var screen = root.GameObject.AddComponent<LoadingScreen>();
        root.Child("Background", b => b.Stretch().Image(PanelPictures.Load(PanelPictures.LoadingBackground), raycastTarget: true)
            .With<Image>(v => screen.m_backdrop = v));
        root.Child("Fireflies", l => l.Stretch().Add(new DriftingLights { Count = 12 }));
        root.Child("Lantern", l => l.Anchor(AnchorPreset.Center).Size(150, 230).Position(0, 200)
            .Image(PanelPictures.Load(PanelPictures.Lantern), Color.White, raycastTarget: false).Add(new BobbingMotion()));
        root.Child("Title", t => t.Anchor(AnchorPreset.Center).Size(900, 90).Position(0, 30)
            .CreamTitle("Loading/title", 64));

        // The tip label starts empty and is reached through m_tips. It wraps within 1180 - 120 =
        // 1060 and shrinks from 36 down to 22 for longer tips.
        root.Child("TipPanel", p => p.Anchor(AnchorPreset.Center).Size(1180, 230).Position(0, -170)
            .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Header", h => h.Anchor(AnchorPreset.StretchTop).Size(-80, 56).Position(0, -34)
                .Text(h.Term("Loading/tip_header"), 36, Color.FromHex("#B0532E"), bold: true))
            .Child("Tip", t => t.Stretch(60, 30, 60, 70).Text(string.Empty, 36, DarkInk).AutoSize(22, 36)
                .With<Label>(l => l.Wrap = true).With<Label>(v => screen.m_tips = v)));

        // The extra 40 is the bar's margin: it starts 20 from the left, so at
        // PROGRESS_BAR_MAX_WIDTH 20 also remain on the right. The bar begins at width 0 and grows
        // rightwards from its left pivot.
        root.Child("Groove", g => g.Anchor(AnchorPreset.Center).Size(LoadingScreen.PROGRESS_BAR_MAX_WIDTH + 40, 58).Position(0, -380)
            .Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Bar", bar => bar.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(0, 36).Position(20, 0)
                .Image(UISkin.Picture("progress_fill_green"), Color.White, ImageType.Sliced, raycastTarget: false)));
        screen.m_progressBarRect = (RectTransform)root.Rect.Find("Groove/Bar")!;
        return root.GameObject;
    }

    public static GameObject BuildPuzzleLoadingPanel()
    {
        var root = UIBuilder.Element("PuzzleLoadingPanel").Anchor(AnchorPreset.Stretch);
        var panel = root.GameObject.AddComponent<PuzzleLoadingPanel>();
        panel.m_mainWindowRect = root.Rect;
        var wood = Color.FromHex("#8A5A3B");
        // Each door is 960 wide, half the 1920 reference width, and is pinned to its own outer
        // edge, so the two meet in the middle. The height of 0 adds nothing to the stretched
        // height.
        root.Child("DoorLeft", d => d.Anchor(AnchorPreset.StretchLeft).Pivot(0f, 0.5f).Size(960, 0)
            .Image(UISkin.Picture(UISkin.Panel), wood, ImageType.Sliced));
        root.Child("DoorRight", d => d.Anchor(AnchorPreset.StretchRight).Pivot(1f, 0.5f).Size(960, 0)
            .Image(UISkin.Picture(UISkin.Panel), wood, ImageType.Sliced));
        panel.m_doorLeft = (RectTransform)root.Rect.Find("DoorLeft")!;
        panel.m_doorRight = (RectTransform)root.Rect.Find("DoorRight")!;
        // Added after both doors so that it is drawn over the seam where they meet.
        root.Child("Lock", l => l.Anchor(AnchorPreset.Center).Size(240, 240)
            .Image(UISkin.Picture("lock"), Color.White, raycastTarget: false));
        panel.m_lockAnimation = (RectTransform)root.Rect.Find("Lock")!;
        return root.GameObject;
    }

    public static GameObject BuildMapFromPuzzleLoadingPanel()
    {
        var root = UIBuilder.Element("MapFromPuzzleLoadingPanel").Anchor(AnchorPreset.Stretch);
        var panel = root.GameObject.AddComponent<MapFromPuzzleLoadingPanel>();
        // Both images start at alpha 0, so the panel shows nothing until the component raises
        // them.
        root.Child("Picture", p => p.Stretch().Image(PanelPictures.Load(PanelPictures.LoadingBackground), new Color(1f, 1f, 1f, 0f)).With<Image>(v => panel.m_image = v));
        // Has no picture, so it is a plain tint over the one beneath, and it lets pointer input
        // through.
        root.Child("Filter", f => f.Stretch().Image(null, new Color(1f, 1f, 1f, 0f), raycastTarget: false).With<Image>(v => panel.m_filter = v));
        return root.GameObject;
    }

    public static GameObject BuildCredits()
    {
        var root = UIBuilder.Element("Credits").Anchor(AnchorPreset.Stretch).Image(null, UISkin.Shade);
        // Added before the panel because the close button binds to its OnButtonClose.
        var credits = root.GameObject.AddComponent<Credits>();
        // Tall enough for the seven lines of the text below the heading at full size.
        root.Child("Panel", p => p.Anchor(AnchorPreset.Center).Size(1000, 820)
            .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced)
            .Child("Badge", b => b.Anchor(AnchorPreset.Top).Size(200, 200).Position(0, -40)
                .Image(PanelPictures.Load(PanelPictures.StudioBadge), Color.White, raycastTarget: false))
            .Child("Title", t => t.Anchor(AnchorPreset.StretchTop).Size(-80, 70).Position(0, -270)
                .Text(t.Term("Credits/title"), 54, Color.FromHex("#B0532E"), bold: true))
            .Child("Body", t => t.Stretch(70, 170, 70, 360).Text(t.Term("Credits/body"), 34, DarkInk).AutoSize(20, 34)
                .With<Label>(l => l.Wrap = true))
            .Child("Close", c => c.Anchor(AnchorPreset.Bottom).Size(360, 110).Position(0, 40)
                .Image(UISkin.ButtonPicture("btn_orange"), Color.White, ImageType.Sliced)
                .Button(credits.OnButtonClose)
                .Add(new SkinnedButton().Use("btn_orange"))
                .Child("Label", x => x.Stretch(24, 16, 24, 22).Text(x.Term("Credits/close"), 44, Color.White, bold: true)
                    .With<Label>(lbl => lbl.FontMaterial = UISkin.ButtonMaterial("orange")))));
        return root.GameObject;
    }

    private static void Lanterns(UIBuilder root)
    {
        // Each entry gives x, string length, phase and scale. The period also comes from the
        // phase, 3 for phase 0 and 3 + 2.9 * 0.4 = 4.16 for phase 2.9, so the four lanterns drift
        // out of step.
        foreach (var (x, length, phase, scale) in new[] { (-820f, 170f, 0f, 0.9f), (-640f, 40f, 1.7f, 0.6f), (650f, 70f, 2.9f, 0.65f), (830f, 210f, 0.8f, 1f) })
        {
            root.Child("Lantern", holder =>
            {
                // The pivot at the top edge makes the lantern hang and scale from its point of
                // suspension. The height is the string plus the 230 high lamp: 170 + 230 = 400,
                // drawn as 360 at scale 0.9.
                holder.Anchor(AnchorPreset.Top).Pivot(0.5f, 1f).Size(150, length + 230).Position(x, 0).Scale(scale)
                    .Add(new SwayingLantern { Phase = phase, Period = 3f + phase * 0.4f });
                // Runs 20 past the lamp's top edge, so no gap shows between them; the lamp is
                // added later and covers the overlap.
                holder.Child("String", s => s.Anchor(AnchorPreset.Top).Pivot(0.5f, 1f).Size(4, length + 20).Position(0, 0)
                    .Image(null, Color.FromHex("#2A1B33"), raycastTarget: false));
                // Starts where the string's nominal length ends, so its lower edge meets the
                // bottom of the holder.
                holder.Child("Lamp", l => l.Anchor(AnchorPreset.Top).Pivot(0.5f, 1f).Size(150, 230).Position(0, -length)
                    .Image(PanelPictures.Load(PanelPictures.Lantern), Color.White, raycastTarget: false));
            });
        }
    }
}
