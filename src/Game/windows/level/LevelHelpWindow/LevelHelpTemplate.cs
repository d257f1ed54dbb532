namespace Lanternmoor.Game;

/// <summary>
/// The help page's template: the framed panel with the mode's header on its ribbon, a row of icons (the mode's
/// one or two on the left, up to three modifier icons on the right of a divider), the rules text under them,
/// and the green Continue button, which the back key presses too. The decorations of the three difficulties
/// wear the skin's own frame, ribbon and button.
/// </summary>
public static class LevelHelpTemplate
{
    public static readonly Vector2 PanelSize = new(1500, 900);
    public const float MainIconSize = 190f;
    public const float SubIconSize = 130f;

    public static GameObject Build()
    {
        var view = new LevelHelpWindow();
        var vm = new LevelHelpViewModel();
        var root = WindowChrome.Root(nameof(LevelHelpWindow)).Add(view);
        var panel = root.Panel(string.Empty, PanelSize, out var content, out var buttons, out var title);
        vm.m_header = title;
        vm.m_windowFrameImage = panel.GameObject.GetComponent<Image>();
        vm.m_windowHeaderImage = panel.GameObject.Transform.Find("Header")?.GameObject.GetComponent<Image>();
        content.Child("Icons", row =>
        {
            row.Anchor(AnchorPreset.StretchTop).Size(0, MainIconSize + 20).Position(0, -(MainIconSize / 2) - 10)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false);
            for (var i = 0; i < 2; i++)
            {
                var x = -470f + (i * (MainIconSize + 30));
                row.Child("MainMode" + (i + 1), m => m.Anchor(AnchorPreset.Center).Size(MainIconSize, MainIconSize).Position(x, 0)
                    .Image(null, Color.White, raycastTarget: false).Hold<Image>(vm.m_mainModesImages.Add).Active(i == 0));
            }

            row.Child("Divider", d => d.Anchor(AnchorPreset.Center).Size(8, MainIconSize - 30).Position(0, 0)
                .Image(UIKit.Panel, UISkin.TitleText.Alpha(0.5f), raycastTarget: false));
            for (var i = 0; i < 3; i++)
            {
                var x = 170f + (i * (SubIconSize + 40));
                row.Child("SubMod" + (i + 1), m => m.Anchor(AnchorPreset.Center).Size(SubIconSize, SubIconSize).Position(x, 0)
                    .Image(null, Color.White, raycastTarget: false).Hold<Image>(vm.m_subMods.Add).Active(false));
            }
        });
        content.Child("Body", out var body);
        body.Stretch(10, 0, 10, MainIconSize + 50).Message("Message", string.Empty, out var message, 38f);
        message.Alignment = TextAnchor.MiddleCenter;
        vm.m_message = message;
        buttons.SkinButton("ContinueButton", buttons.Term(LevelWindowTerms.Continue), "green", out var go, out _, 420f);
        go.GameObject.AddComponent(new BackKeyButton());
        vm.m_continueButton = go;
        vm.m_buttonFrameImage = go.GameObject.GetComponent<Image>();
        vm.m_listImage = LevelHelpIcons.Sprites();
        vm.m_decorContainer = LevelDifficultyDecorContainer.Default();
        view.m_viewModel = vm;
        return root;
    }
}
