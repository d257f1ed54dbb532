namespace Lanternmoor.Game;

/// <summary>The exit warning's template: the question ribbon, the sets found so far of the level's sets, the event bubble under the panel, the warning, and the leave (red) and stay (green) buttons; the back key stays.</summary>
public static class LevelExitWarningTemplate
{
    /// <summary>The bubble's place in the strip under the panel, pointing up at the buttons, and, for a one-shot level, further right.</summary>
    public static readonly Vector2 BubblePlace = new(0f, -85f);
    public static readonly Vector2 OneShotBubblePlace = new(240f, -85f);

    public static GameObject Build()
    {
        var view = new LevelExitWarningWindow();
        var vm = new LevelExitWarningViewModel();
        var root = WindowChrome.Root(nameof(LevelExitWarningWindow)).Add(view);
        var panel = root.Panel(root.Term(LevelWindowTerms.ExitHeader), new Vector2(1120, 760), out var content, out var buttons, out var title);
        root.Add(new LevelDifficultyDecorView().For(panel, title));
        vm.m_windowFrameImage = panel.GameObject.GetComponent<Image>();
        content.Child("Progress", p => p.Anchor(AnchorPreset.Top).Size(700, 110).Position(0, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Caption", c => c.Stretch(40, 0, 380, 0).Text(c.Term(LevelWindowTerms.SetsFound), WindowChrome.TextSize, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(20, WindowChrome.TextSize))
            .Child("Current", n => n.Anchor(AnchorPreset.Right).Size(110, 90).Position(-265, 0).Text("0", 60, UISkin.TitleText, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Keep(out Label current).Do(_ => vm.m_currentProgressText = current))
            .Child("Slash", n => n.Anchor(AnchorPreset.Right).Size(50, 90).Position(-180, 0).Text("/", 60, UISkin.TitleText, bold: true))
            .Child("Overall", n => n.Anchor(AnchorPreset.Right).Size(110, 90).Position(-95, 0).Text("0", 60, UISkin.TitleText, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Keep(out Label overall).Do(_ => vm.m_overallProgressText = overall))
            .Child("Kind", k => k.Anchor(AnchorPreset.Left).Size(90, 90).Position(-60, 0).Image(null, Color.White, raycastTarget: false).Active(false)
                .Keep(out Image kind).Do(_ => vm.m_levelTypeImage = kind)));
        content.Child("Body", out var body);
        body.Stretch(0, 0, 0, 150).Message("QuitBody", string.Empty, out var text);
        vm.m_quitBodyText = text;
        buttons.SkinButton("LeaveButton", buttons.Term(LevelWindowTerms.Leave), "red", out var leave, out _, 380f)
            .SkinButton("StayButton", buttons.Term(LevelWindowTerms.Stay), "green", out var stay, out _, 380f);
        stay.GameObject.AddComponent(new BackKeyButton());
        vm.m_eventBubbleElement = EventBubbleTemplate.Build(panel, BubblePlace, OneShotBubblePlace);
        vm.m_sprites = LevelHelpIcons.Sprites();
        vm.m_closeButton = leave;
        vm.m_continueButton = stay;
        view.m_viewModel = vm;
        return root;
    }
}
