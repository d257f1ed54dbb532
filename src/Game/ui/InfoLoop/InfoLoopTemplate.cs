/*
 * Builds the object trees of the two core-loop windows. Each public method creates its own view,
 * then passes that view's model, two text terms and two sprites to the shared Build. Build lays
 * out the controls and writes the close button and the pulse controller back into the model, which
 * is how the window's logic reaches them.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The templates of the two core-loop windows: a tap area over the screen, a framed panel with the title, a
/// drawn picture of the loop (stars into the town, or the town into puzzle pieces) and its explanation, and the
/// pulsing tap-to-continue label.
/// </summary>
public static class InfoLoopTemplate
{
    public const string PuzzleTitleTerm = "common/core_loop_puzzle_title";
    public const string PuzzleTextTerm = "common/core_loop_puzzle_text";
    public const string StarBuildingTitleTerm = "common/core_loop_sb_title";
    public const string StarBuildingTextTerm = "common/core_loop_sb_text";

    public static GameObject BuildPuzzle()
    {
        var view = new InfoLoop();
        return Build(nameof(InfoLoop), view, view.m_viewModel, PuzzleTitleTerm, PuzzleTextTerm, StarBuildingPictures.Icons().GetSprite("house"), PuzzlePictures.PieceIcon());
    }

    public static GameObject BuildStarBuilding()
    {
        var view = new InfoLoopStarbuilding();
        return Build(nameof(InfoLoopStarbuilding), view, view.m_viewModel, StarBuildingTitleTerm, StarBuildingTextTerm, UISkin.Picture("star_full"), StarBuildingPictures.Icons().GetSprite("house"));
    }

    private static GameObject Build(string name, BaseWindow view, InfoLoopViewModel vm, string title, string text, Sprite? from, Sprite? to)
    {
        var root = WindowChrome.Root(name).Add(view);
        // The image has alpha 0, so it shows nothing but gives the button a screen-wide surface to
        // tap. The three pictures below pass raycastTarget: false so that they do not take taps
        // themselves.
        root.Child("TapArea", t => t.Anchor(AnchorPreset.Stretch).Image(UIKit.White, Color.White.WithAlpha(0f)).Button().Add(new BackKeyButton()).Hold<Button>(v => vm.m_buutonClose = v));
        root.Panel(root.Term(title), new Vector2(1000, 760), out var content, out _, out _);
        content.Child("From", p => p.Anchor(AnchorPreset.Top).Size(190, 190).Position(-230, -20).Image(from, Color.White, raycastTarget: false));
        content.Child("Arrow", p => p.Anchor(AnchorPreset.Top).Size(150, 110).Position(0, -60).Image(UISkin.ButtonPicture("arrow_right"), Color.White, raycastTarget: false));
        content.Child("To", p => p.Anchor(AnchorPreset.Top).Size(190, 190).Position(230, -20).Image(to, Color.White, raycastTarget: false));
        content.Child("Text", t => t.Stretch(0, 20, 0, 240).Message("Label", t.Term(text), out _, 40f));
        // Filled by the first Do below and read by the second, so their order matters: swapped,
        // the second would dereference null.
        TapToContinueAnimatorController? animator = null;
        root.Child("TapToContinue", t => t.Anchor(AnchorPreset.Bottom).Size(900, 80).Position(0, 120)
            .Text(t.Term(AdaptiveTapToContinueAnimator.TAP_TO_CONTINUE_KEY), 44, Color.White, bold: true)
            .Do(b => animator = b.GameObject.AddComponent<TapToContinueAnimatorController>())
            .Do(b => animator!.m_tapLabelTransform = b.GameObject.Transform));
        // Assigned after the Child call, because the local is still null until its callback has
        // run.
        vm.m_tapToContinueAnimator = animator;
        return root;
    }
}
