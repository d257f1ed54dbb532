/*
 * Builds the window's object tree in code and wires it up. The view sits on the root, callbacks
 * store the controls in the view model as the children are made, and the view receives the filled
 * view model just before the root is returned.
 */
namespace Lanternmoor.Game;

/// <summary>The get-item window's template: the headline ribbon, the bought pack's picture, two rows of tiles and a tap anywhere to continue.</summary>
public static class GetItemWindowTemplate
{
    public static GameObject Build()
    {
        var view = new GetItemWindow();
        var vm = new GetItemViewModel();
        var animator = new TapToContinueAnimatorController();
        var root = WindowChrome.Root(nameof(GetItemWindow)).Add(view).Group(1f, true, true).Hold<CanvasGroup>(x => vm.m_canvasAlpha = x);
        root.TapCatcher(root.Term(GetRewardWindowTemplate.TapTerm), 20, animator, x => vm.m_ttcButton = x);
        root.Headline(-120, x => vm.m_enjoyDisplayLableText = x);
        // Built without a sprite, and with raycasts off so that the picture does not catch a tap
        // itself.
        root.Child("Pack", p => p.Anchor(AnchorPreset.Center).Size(320, 320).Position(0, 230).Image(null, Color.White, raycastTarget: false).Hold<Image>(x => vm.m_mainImage = x));
        root.Child("Singular", s => s.Anchor(AnchorPreset.Center).Size(800, 80).Position(0, 0).Text(string.Empty, 44, UISkin.TitleText).Hold<Label>(x => vm.m_singularText = x));
        // The row centres lie 230 apart but each row is 340 high, so their boxes overlap by 110.
        root.Child("Upper", g => g.Anchor(AnchorPreset.Center).Size(1800, 340).Position(0, -40).Row(GetRewardWindowTemplate.RowSpacing).Hold<HorizontalLayoutGroup>(x => vm.m_upperLayoutGroup = x));
        root.Child("Lower", g => g.Anchor(AnchorPreset.Center).Size(1800, 340).Position(0, -270).Row(GetRewardWindowTemplate.RowSpacing).Hold<HorizontalLayoutGroup>(x => vm.m_lowerLayoutGroup = x));
        vm.m_tapToContinueAnimator = animator;
        view.m_viewModel = vm;
        return root;
    }
}
