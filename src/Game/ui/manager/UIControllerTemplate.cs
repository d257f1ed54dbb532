namespace Lanternmoor.Game;

/// <summary>
/// The window manager's object template ("Prefabs/UI/UIController"): one canvas holding, back to front, the
/// panels roots, the windows root with the modal shade and the two old-style windows that live in the scene,
/// the effects root, the match-three message frame, the tutorial panel on its own canvas with the parent of
/// highlighted controls above it, and the full-screen input blocker in front of everything. It also names the
/// templates of the old-style windows and of the tooltip.
/// </summary>
public static class UIControllerTemplate
{
    /// <summary>Drawing order of the manager's canvas: above the HUD's and scenes' canvases, between the tutorial panel's two orders.</summary>
    public const int SortingOrder = 15;

    /// <summary>
    /// Drawing order of what floats over a scene but stays behind the HUD, every window and the lessons, though made on
    /// the effects layer (the mystery balloon): just under the manager's canvas, over the scenes' own canvases.
    /// </summary>
    public const int UnderWindowsSortingOrder = SortingOrder - 1;

    /// <summary>The input blocker is drawn over every other canvas of the game.</summary>
    public const int RaycastBlockerSortingOrder = 30000;

    public const string ListPlayersPath = "Prefabs/UI/Windows/ListPlayers";
    public const string DifficultyPath = "Prefabs/UI/Windows/Difficulty";
    public const string BotDifficultyPath = "Prefabs/UI/Windows/BotDifficulty";
    public const string PreLevelShowcasePath = "Prefabs/UI/Windows/PreLevelShowcase";
    public const string HalloweenOfferWindowPath = "Prefabs/UI/Windows/HalloweenOfferWindow";
    public const string LevelBoostersAcquireWindowPath = "Prefabs/UI/Windows/LevelBoostersAcquireWindow";
    public const string TipsPath = "Prefabs/UI/Elements/Tips";

    public static GameObject Build()
    {
        var go = new GameObject("UIController");
        Furnish(go.AddComponent<UIController>());
        return go;
    }

    /// <summary>Builds the manager's scene contents under its object and sets its references.</summary>
    public static void Furnish(UIController ui) => Furnish(ui, StagedStart.Immediate());

    /// <summary>
    /// As <see cref="Furnish(UIController)"/>, the two old-style windows built in steps of <paramref name="steps"/> of
    /// their own, right after the step that calls this (the star menu's build is the longest part).
    /// </summary>
    public static void Furnish(UIController ui, StagedStart steps)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(steps);
        var canvas = UIBuilder.Element("Canvas", ui.Transform);
        canvas.Add(new Canvas { SortingOrder = SortingOrder }).Add(new CanvasScaler { ScaleMode = CanvasScaleMode.Expand });

        ui.m_panel = Stretched(canvas, "Panels");
        ui.m_panelSchrink = Stretched(canvas, "PanelsShrink");
        ui.m_window = Stretched(canvas, "Windows");
        canvas.Child("Effects", out var effects);
        effects.Anchor(AnchorPreset.Stretch);
        ui.m_effects = effects.Rect;

        var windows = UIBuilder.Of(ui.m_window.GameObject);
        windows.Child("ModalBlocker", b => b.Blocker(UISkin.Shade).Active(false));
        ui.m_windowBlockPanel = ui.m_window.Find("ModalBlocker")!.GameObject;
        // The windows root's children keep their order: both run before anything else is put there.
        steps.AddOrRun("window manager's level banner", () => ui.m_levelBegin = SceneWindow<LevelBegin>(ui.m_window, LevelBeginTemplate.Build()));
        steps.AddOrRun("window manager's star menu", () => ui.m_starMenuWindow = SceneWindow<StarMenuWindow>(ui.m_window, StarMenuWindowTemplate.Build()));

        ui.m_matchThreeMessage = MatchThreeFrame(canvas);
        TutorialLayer(canvas, ui);

        canvas.Child("RaycastBlocker", b => b.Add(new Canvas { OverrideSorting = true, SortingOrder = RaycastBlockerSortingOrder }).Blocker().Active(false));
        ui.m_raycastBlocker = canvas.Rect.Find("RaycastBlocker")!.GameObject;

        ui.m_BWmaterial = Material.Greyscale;
        ui.m_listProfilsPrefab = ListPlayersPath;
        ui.m_difficultyselectPrefab = DifficultyPath;
        ui.m_botDifficultyPrefab = BotDifficultyPath;
        ui.m_x2WindowPrefab = PreLevelShowcasePath;
        ui.m_halloweenWindowPrefab = HalloweenOfferWindowPath;
        ui.m_levelBoostersAcquireWindowPrefab = LevelBoostersAcquireWindowPath;
        ui.m_tipsGameobject = TipsPath;
    }

    private static RectTransform Stretched(UIBuilder parent, string name)
    {
        parent.Child(name, out var child);
        child.Anchor(AnchorPreset.Stretch);
        return child.Rect;
    }

    private static T SceneWindow<T>(RectTransform windows, GameObject go)
        where T : ObjectWindow
    {
        go.Transform.SetParent(windows, worldPositionStays: false);
        return go.GetComponent<T>()!;
    }

    private static MatchThreeMessageFrame MatchThreeFrame(UIBuilder canvas)
    {
        var frame = new MatchThreeMessageFrame();
        Label? message = null;
        canvas.Child("MatchThreeMessage", m => m.Anchor(AnchorPreset.Center).Size(1100, 220).Add(frame)
            .Image(UISkin.Picture("ribbon_gold", UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Message", l => l.Stretch(120, 40, 120, 50).Text(string.Empty, 64, UISkin.TitleText, bold: true).AutoSize(30, 64)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => message = v))
            .Active(false));
        frame.m_message = message;
        return frame;
    }

    private static void TutorialLayer(UIBuilder canvas, UIController ui)
    {
        TutorialPanelUI? panel = null;
        canvas.Child("Tutorial", t =>
        {
            t.Anchor(AnchorPreset.Stretch).Add(new Canvas { OverrideSorting = true, SortingOrder = UIController.TutorialSortingOver });
            ui.m_tutorialPanelCanvas = t.GameObject.GetComponent<Canvas>();
            panel = TutorialPanelTemplate.Build(t);
            t.Child("Highlighted", out var highlighted);
            highlighted.Anchor(AnchorPreset.Stretch);
            ui.m_highlitedParent = highlighted.Rect;
        });
        ui.m_tutorialPanelUI = panel;
    }
}
