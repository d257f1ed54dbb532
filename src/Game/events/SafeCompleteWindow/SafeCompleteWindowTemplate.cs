/*
 * Builds the window's object tree and fills the view model through which the view and its mediator
 * reach the controls. The view binds the tap button in Initialize, and the mediator's ExecutShow
 * then plays the dragon, writes the reward count and sets the royal badge. The texts given here
 * are only initial values.
 */
namespace Lanternmoor.Game;

/// <summary>The safe complete window's template: a tap anywhere continues; the headline, the open safe with the dragon celebrating beside it, the crystals received (where the flying crystals start) and the royal bonus badge.</summary>
public static class SafeCompleteWindowTemplate
{
    public static GameObject Build()
    {
        var view = new SafeCompleteWindow();
        var vm = view.m_viewModel;
        var animator = new TapToContinueAnimatorController();
        var root = WindowChrome.Root(nameof(SafeCompleteWindow)).Add(view);
        // The catcher hands its button to the view model, where Initialize looks for it to bind
        // the tap.
        root.TapCatcher(root.Term(SafeTerms.TapToContinue), 90, animator, b => vm.m_tapToContinueButton = b);
        // ExecutShow starts the pulse through this reference and ExecutClose ends it.
        vm.m_tapToContinueAnimator = animator;
        root.Headline(-120, l => l.Text = l.Term(SafeTerms.CompleteTitle));
        root.Child("Glow", g => g.Anchor(AnchorPreset.Center).Size(900, 900).Position(-120, 40).Image(UIKit.Circle, Color.FromHex("#FFE98A").WithAlpha(0.25f), raycastTarget: false));
        root.Child("Safe", s => s.Anchor(AnchorPreset.Center).Size(440, 440).Position(-260, 20).Add(new SkeletonGraphic { Data = SafeArt.Chest(), UnitsPerRigUnit = 400f }));
        // The mediator plays the complete clip once on this graphic, waits for that clip's
        // duration, then loops the idle clip.
        root.Child("Dragon", d => d.Anchor(AnchorPreset.Center).Size(480, 480).Position(270, -10).Add(new SkeletonGraphic { Data = SafeArt.Dragon(), UnitsPerRigUnit = 420f })
            .Hold<SkeletonGraphic>(g => vm.m_dragonAnimator = g).Do(x => vm.m_dragonRect = x.Rect));
        // The icon's transform is where the flying crystals start; without it they start from the
        // window's own position. The badge begins inactive and ExecutShow turns it on only for
        // royal club members.
        root.Child("Reward", r => r.Anchor(AnchorPreset.Center).Size(520, 130).Position(0, -260).Image(UIKit.Pill, UISkin.Text.WithAlpha(0.6f), ImageType.Sliced, raycastTarget: false)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(110, 110).Position(70, 0).Image(SafeArt.CrystalIcon, Color.White, raycastTarget: false).Do(x => vm.m_crystalStartPosition = x.GameObject.Transform))
            .Child("Count", c => c.Stretch(140, 0, 20, 0).Text("0", 72, UISkin.TitleText, bold: true).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.m_crystalCountText = l))
            .Child("RoyalBonus", b => b.Anchor(AnchorPreset.TopRight).Size(150, 70).Position(40, 30).Image(UIKit.Pill, Color.FromHex("#F2C35B"), ImageType.Sliced, raycastTarget: false)
                .Active(false).Do(x => vm.m_royalClubBonusBadge = x.GameObject)
                .Child("Percent", t => t.Stretch(6, 4, 6, 4).Text("+50%", 36, UISkin.TitleText, bold: true).Hold<Label>(l => vm.m_royalClubBonusPercentText = l))));
        return root.GameObject;
    }
}
