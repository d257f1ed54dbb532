namespace Lanternmoor.Game;

/// <summary>The leaderboard help: the framed panel with its title, the crown, three lines on how the season's ranking works, and the close button.</summary>
public static class LeaderboardHelpTemplate
{
    public const string TitleTerm = "common/leaderboard_help_title";
    public const string TextTerm = "common/leaderboard_help_text";
    public const string OkTerm = "common/gotcha_text";

    public static GameObject Build()
    {
        var view = new LeaderboardHelpWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(LeaderboardHelpWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1000, 760), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        content.Child("Crown", c => c.Anchor(AnchorPreset.Top).Size(150, 130).Position(0, -10).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false));
        content.Child("Text", t => t.Stretch(20, 0, 20, 150).Message("Label", t.Term(TextTerm), out _, 38f));
        buttons.SkinButton("Ok", buttons.Term(OkTerm), "green", out var ok, out _);
        vm.m_closeWindowButton = close;
        view.m_okButton = ok;
        return root.GameObject;
    }
}
