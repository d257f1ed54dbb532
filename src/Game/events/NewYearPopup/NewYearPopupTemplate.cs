namespace Lanternmoor.Game;

/// <summary>The New Year popup's template: a frosty panel under falling snow, the discount ribbon across its corner, a pile of crystals, the season's countdown and the start-shopping button.</summary>
public static class NewYearPopupTemplate
{
    public const string TitleTerm = "common/new_year_popup_title";
    public const string BodyTerm = "common/new_year_popup_text";
    public const string StartTerm = "common/new_year_popup_button";
    public const string EndsInTerm = "common/new_year_popup_ends_in";

    public static GameObject Build()
    {
        var view = new NewYearPopup();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(NewYearPopup)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1240, 800), out var content, out var buttons, out _);
        panel.CloseButton(out vm.m_closeButton);
        panel.Child("Ribbon", r => r.Anchor(AnchorPreset.TopLeft).Size(400, 86).Position(110, -250).Rotation(20).Image(UIKit.White, Color.FromHex("#D8463B"), raycastTarget: false)
            .Child("Text", t => t.Stretch(10, 6, 10, 6).Text(string.Empty, 40, Color.White, bold: true).AutoSize(20, 40).Hold<Label>(l => vm.m_eventDiscountText = l)));
        content.Child("Crystals", c => c.Anchor(AnchorPreset.Left).Size(280, 280).Position(180, -20).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystal_pack_6") ?? UIKit.Circle, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true));
        content.Child("Text", t => t.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(620, 260).Position(0, 60).Text(t.Term(BodyTerm), 38, UISkin.Text).AutoSize(22, 38).With<Label>(l => l.Wrap = true));
        // The words and the time left each keep to one line: the pill is wide enough for the longest of both, and each shrinks before it would wrap.
        content.Child("Timer", t => t.Anchor(AnchorPreset.Bottom).Size(800, 100).Position(60, 0).Image(UIKit.Pill, Color.FromHex("#1F3D63"), ImageType.Sliced, raycastTarget: false)
            .Child("EndsIn", e => e.Anchor(AnchorPreset.Left).Pivot(0f, 0.5f).Size(410, 90).Position(30, 0).Text(e.Term(EndsInTerm), 32, Color.White, TextAnchor.MiddleLeft).AutoSize(18, 32)
                .With<Label>(l => l.Wrap = false))
            .Child("Time", x => x.Anchor(AnchorPreset.Right).Pivot(1f, 0.5f).Size(320, 90).Position(-24, 0).Text("--:--", 44, Color.FromHex("#BFE6FF"), TextAnchor.MiddleRight, bold: true)
                .AutoSize(22, 44).With<Label>(l => l.Wrap = false).Hold<Label>(l => vm.m_eventDurationText = l)));
        SeasonDecorations.AttachBehind(panel);
        buttons.SkinButton("StartButton", buttons.Term(StartTerm), "green", out vm.m_startButton, out _, 460f);
        return root.GameObject;
    }
}
