namespace Lanternmoor.Game;

/// <summary>
/// The royal club's explanation: the framed panel with its title and close button, the club's loop in three steps
/// (crowns in, advertisements skipped, rewards at once) with their pictures, and a tap anywhere closes it under its
/// pulsing label.
/// </summary>
public static class RoyalClubCoreLoopTemplate
{
    public const string TitleTerm = "common/royal_core_loop_header";
    public const string StepTermPrefix = "common/royal_core_loop_step_";

    public static GameObject Build()
    {
        var view = new RoyalClubCoreLoopWindow();
        var vm = view.m_viewModel;
        var animator = new TapToContinueAnimatorController();
        var root = WindowChrome.Root(nameof(RoyalClubCoreLoopWindow)).Add(view);
        root.TapCatcher(root.Term(GetRewardWindowTemplate.TapTerm), 60, animator, x => vm.CloseButton = x);
        vm.TapToAnimator = animator;
        var panel = root.ClosablePanel(root.Term(TitleTerm), new System.Numerics.Vector2(1500, 820), out var close);
        close.OnClick.AddListener(() => vm.CloseButton?.Press());
        Sprite?[] pictures = [RoyalClubPictures.CrownPack(2), RoyalClubPictures.VideoMark, UISkin.Icon(InterfaceAtlases.ShopPackIcons, "boost_composition")];
        for (var i = 0; i < pictures.Length; i++)
        {
            var x = (i - 1) * 460f;
            var step = i + 1;
            panel.Child("Step" + step, s => s.Size(420, 520).Position(x, -20).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(220, 220).Position(0, -150).Image(pictures[step - 1] ?? UIKit.Circle, Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true))
                .Child("Text", t => t.Anchor(AnchorPreset.Bottom).Size(370, 230).Position(0, 140).Text(t.Term(StepTermPrefix + step), 32, UISkin.Text).AutoSize(18, 32)
                    .With<Label>(l => l.Wrap = true)));
        }

        return root;
    }
}
