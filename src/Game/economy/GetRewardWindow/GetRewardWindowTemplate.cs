namespace Lanternmoor.Game;

/// <summary>
/// The get-reward window's template: the headline ribbon, a row for up to six tiles, the two rows of the large
/// layout (four above, the rest below), and a tap anywhere to continue under a pulsing label.
/// </summary>
public static class GetRewardWindowTemplate
{
    public const string TapTerm = "common/tap_to_continue";
    public const float RowSpacing = -600f;

    public static GameObject Build()
    {
        var view = new GetRewardWindow();
        var vm = new GetRewardViewModel();
        var animator = new TapToContinueAnimatorController();
        var root = WindowChrome.Root(nameof(GetRewardWindow)).Add(view).Group(1f, true, true).Hold<CanvasGroup>(x => vm.m_canvasAlpha = x);
        root.TapCatcher(root.Term(TapTerm), 90, animator, x => vm.m_tapToCloseButton = x, RewardTiles.Backdrop);
        root.Headline(-170, x => vm.m_windowLabel = x);
        root.Child("FirstGroup", g => g.Anchor(AnchorPreset.Center).Size(1400, 340).Position(0, 40).Row(RowSpacing).Do(x => vm.m_firstGroupRewardsHolder = x.GameObject.Transform));
        root.Child("SecondGroup", g => g.Anchor(AnchorPreset.Center).Size(1800, 340).Position(0, 0).Row(RowSpacing).Do(x => vm.m_secondGroupRewardsHolder = x.GameObject.Transform));
        root.Child("ThirdGroupUpper", g => g.Anchor(AnchorPreset.Center).Size(1800, 340).Position(0, 170).Row(RowSpacing).Do(x => vm.m_thirdGroupUpperHolder = x.GameObject.Transform));
        root.Child("ThirdGroupLower", g => g.Anchor(AnchorPreset.Center).Size(1800, 340).Position(0, -190).Row(RowSpacing).Hold<HorizontalLayoutGroup>(x => vm.m_thirdHorizontalLayout = x));
        vm.m_tapToContinueAnimator = animator;
        view.m_viewModel = vm;
        return root;
    }
}
