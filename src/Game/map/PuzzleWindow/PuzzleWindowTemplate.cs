namespace Lanternmoor.Game;

/// <summary>The puzzle reward window's template: a panel with a drawn piece, the count of pieces earned and the Continue button; a tap anywhere continues.</summary>
public static class PuzzleWindowTemplate
{
    public const string TitleTerm = "common/puzzle_window_title";
    public const string TextTerm = "common/puzzle_window_text";

    public static GameObject Build()
    {
        var view = new PuzzleWindow();
        var vm = new PuzzleWindowViewModel();
        var root = WindowChrome.Root(nameof(PuzzleWindow)).Add(view);
        root.Child("TapArea", t => t.Anchor(AnchorPreset.Stretch).Image(UIKit.White, Color.White.WithAlpha(0f)).Button().Add(new BackKeyButton()).Hold<Button>(v => vm.m_closeButton = v));
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(900, 700), out var content, out var buttons, out _);
        vm.m_puzzleWindowRect = panel.GameObject.Transform as RectTransform;

        // A tap anywhere continues, on the panel too.
        panel.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        content.Child("Piece", p => p.Anchor(AnchorPreset.Top).Size(230, 180).Position(-120, -30)
            .Image(PuzzlePictures.PieceIcon(), Color.White, raycastTarget: false));
        content.Child("Count", c => c.Anchor(AnchorPreset.Top).Size(260, 180).Position(150, -30)
            .Text("0", 110, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => vm.m_congratulationText = v));
        content.Child("Text", t => t.Stretch(0, 80, 0, 212).Message("Label", t.Term(TextTerm), out _, 38f));
        // Continue is a button in the panel's foot like every other window's, so it moves with the panel and never
        // lies on the HUD's captions under it; the tap anywhere else still continues.
        buttons.SkinButton("ContinueButton", buttons.Term(AdaptiveTapToContinueAnimator.TAP_TO_CONTINUE_KEY), "green", out vm.m_continueButton, out vm.m_tapToContinueText, 420f);
        UIBuilder.Of(vm.m_continueButton!.GameObject).Group(1f).Hold<CanvasGroup>(g => vm.m_continueGroup = g);
        view.m_viewModel = vm;
        return root;
    }
}
