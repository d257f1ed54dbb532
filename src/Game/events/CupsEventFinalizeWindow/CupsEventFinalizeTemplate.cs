/*
 * Builds the object tree of the cups end window and stores its controls in the view model of a new
 * CupsEventFinalizeWindow. Both modes share this one tree: the message starts empty and the
 * countdown as dashes, and the mode's controller later fills them and switches the hourglass and
 * the confirm button. Build returns the root with the view attached.
 */
namespace Lanternmoor.Game;

/// <summary>The cups end window's template: the trophy, the message, the countdown plate with the calculating hourglass beside it, and the confirm button.</summary>
public static class CupsEventFinalizeTemplate
{
    public const string ConfirmTerm = "cups/btn_see_results";

    public static GameObject Build()
    {
        var view = new CupsEventFinalizeWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(CupsEventFinalizeWindow)).Add(view);
        var panel = root.Panel(root.Term(CupsWindowTemplates.TitleTerm), new Vector2(1100, 820), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        vm.m_closeButton = close;
        content.Child("Trophy", t => t.Anchor(AnchorPreset.Top).Size(180, 180).Position(0, 0).Image(CupsWindowTemplates.Picture(CupsEventPictures.Trophy), Color.White, raycastTarget: false));
        // Empty because the message depends on the mode. It wraps, and shrinks down to 24 when a
        // translation is too long for the box.
        content.Child("Body", b => b.Anchor(AnchorPreset.StretchBottom).Size(0, 150).Position(0, 150)
            .Text(string.Empty, WindowChrome.TextSize, UISkin.Text).AutoSize(24, WindowChrome.TextSize).With<Label>(l => l.Wrap = true).Hold<Label>(v => vm.m_bodyText = v));
        // The dashes stand until a score-count tick or the end mode's finished text replaces them.
        // The hourglass keeps its own object reference, so the end mode can hide it and leave the
        // countdown label showing.
        content.Child("Timer", t => t.Anchor(AnchorPreset.Bottom).Size(380, 80).Position(0, 50)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Text", x => x.Stretch(20, 0, 20, 0).Text("--:--", 40, UISkin.TitleText, bold: true).AutoSize(20, 40).With<Label>(l => l.Wrap = false).Hold<Label>(v => vm.m_timerText = v))
            .Child("Calculating", d => d.Anchor(AnchorPreset.Left).Size(70, 110).Position(-60, 0).Image(CupsWindowTemplates.Picture(CupsEventPictures.Calculating), Color.White, raycastTarget: false)
                .Do(x => vm.m_decorationObject = x.GameObject)));
        buttons.SkinButton("ConfirmButton", buttons.Term(ConfirmTerm), "green", out var confirm, out _, 460);
        vm.m_confirmButton = confirm;
        vm.m_confirmButtonObject = confirm.GameObject;
        return root;
    }
}
