/*
 * Builds two cups windows in code, the invite and the three-step explanation, and returns each as
 * a root object for the caller to show. Both builders follow one path: create the view, attach it
 * to a chrome root, lay out a panel, then give the view a view model holding the controls it works
 * with. Those controls are gathered through out parameters and a capture while the tree is built,
 * so the view model is assigned last.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The templates of the cups invite and the how-it-works window, drawn in the skin with the event's pictures
/// (<see cref="InterfaceAtlases.CupsEvent"/>): each reads top to bottom as the window looks.
/// </summary>
public static class CupsWindowTemplates
{
    /// <summary>
    /// These are localization keys, not display text; a changed value must also exist among the
    /// translations.
    /// </summary>
    public const string TitleTerm = "cups/title";
    public const string InviteBodyTerm = "cups/invite_body";
    public const string JoinTerm = "cups/btn_join";
    public const string StepPlayTerm = "cups/step_play";
    public const string StepCollectTerm = "cups/step_collect";
    public const string StepWinTerm = "cups/step_win";
    public const string CoreloopTitleTerm = "cups/coreloop_title";

    /// <summary>
    /// A missing sprite falls back to a plain circle, so callers get a picture to draw without a
    /// null check.
    /// </summary>
    public static Sprite Picture(string name) => UISkin.Icon(InterfaceAtlases.CupsEvent, name) ?? UIKit.Circle;

    public static GameObject BuildMain()
    {
        var view = new CupsMainWindow();
        var root = WindowChrome.Root(nameof(CupsMainWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1100, 820), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        // Filled by the Hold callback on the timer's text below, so it must be read only after
        // that child is built.
        Label? timer = null;
        content.Child("Trophy", t => t.Anchor(AnchorPreset.Top).Size(200, 200).Position(0, 0).Image(Picture(CupsEventPictures.Trophy), Color.White, raycastTarget: false));
        // Measured from the bottom, the body spans 140 to 280 and the timer plate 50 to 130, which
        // leaves 10 units between them.
        content.Child("Body", b => b.Anchor(AnchorPreset.StretchBottom).Size(0, 140).Position(0, 140)
            .Text(content.Term(InviteBodyTerm), WindowChrome.TextSize, UISkin.Text).AutoSize(24, WindowChrome.TextSize).With<Label>(l => l.Wrap = true));
        content.Child("Timer", t => t.Anchor(AnchorPreset.Bottom).Size(420, 80).Position(0, 50)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Text", x => x.Stretch(20, 0, 20, 0).Text("--:--", 40, UISkin.TitleText, bold: true).Hold<Label>(v => timer = v)));
        buttons.SkinButton("ConfirmButton", buttons.Term(JoinTerm), "green", out var confirm, out _);
        view.m_viewModel = new CupsMainWindowViewModel { m_timerText = timer, m_confirmButton = confirm, m_closeButton = close };
        return root;
    }

    public static GameObject BuildCoreloop()
    {
        var view = new CupsCoreloopWindow();
        var root = WindowChrome.Root(nameof(CupsCoreloopWindow)).Add(view);
        var panel = root.Panel(root.Term(CoreloopTitleTerm), new Vector2(1500, 760), out var content, out _, out _);
        panel.CloseButton(out var close);
        // Three cards of 400 take 1200 of the panel's 1500 units; a fourth would need 1600 and not
        // fit.
        content.Row(40f).Do(row =>
        {
            Step(row, "Play", CupsEventPictures.StepPlay, StepPlayTerm, "1");
            Step(row, "Collect", CupsEventPictures.StepCollect, StepCollectTerm, "2");
            Step(row, "Win", CupsEventPictures.StepWin, StepWinTerm, "3");
        });
        view.m_viewModel = new CupsCoreloopWindowViewModel { m_closeWindowButton = close };
        return root;
    }

    /// <summary>
    /// Within the 420-high card the picture covers 60 to 260 from the top and the text 264 to 404,
    /// so enlarging either makes them overlap.
    /// </summary>
    private static void Step(UIBuilder row, string name, string picture, string term, string number) =>
        row.Child(name, s => s.Size(400, 420).LayoutSize(400, 420).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Number", n => n.Anchor(AnchorPreset.TopLeft).Size(70, 70).Position(16, -16).Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch().Text(number, 40, UISkin.DarkText, bold: true)))
            .Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(200, 200).Position(0, -60).Image(Picture(picture), Color.White, raycastTarget: false))
            .Child("Text", t => t.Anchor(AnchorPreset.StretchBottom).Size(-40, 140).Position(0, 16)
                .Text(row.Term(term), 34, UISkin.Text).AutoSize(20, 34).With<Label>(l => l.Wrap = true)));
}
