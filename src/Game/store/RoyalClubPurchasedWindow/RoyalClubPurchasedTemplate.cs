namespace Lanternmoor.Game;

/// <summary>
/// The royal club purchased window's template: a tap anywhere (or the back key) closes it under its pulsing label;
/// the headline ribbon, and in the middle either the king with the welcome text, the unlimited picture beside
/// the king, or the crowns received with the enjoy-your-reward text.
/// </summary>
public static class RoyalClubPurchasedTemplate
{
    public const string HeaderTerm = "common/royal_purchased_header";
    public const string WelcomeTerm = "common/royal_welcome_text";
    public const string EnjoyTerm = "common/enjoy_your_reward_lable";

    public static GameObject Build()
    {
        var view = new RoyalClubPurchasedWindow();
        var vm = view.m_viewModel;
        var animator = new TapToContinueAnimatorController();
        var root = WindowChrome.Root(nameof(RoyalClubPurchasedWindow)).Add(view);
        root.TapCatcher(root.Term(GetRewardWindowTemplate.TapTerm), 90, animator, x => vm.TapToButton = x);
        vm.TapToController = animator;
        root.Child("Plate", p => p.Size(1200, 760).Position(0, -10).Image(UISkin.Picture(UISkin.Panel), Color.White, ImageType.Sliced, raycastTarget: false));
        root.Headline(-120, l => l.Text = l.Term(HeaderTerm));
        root.Child("King", k => k.Size(440, 480).Position(0, 60).Image(RoyalClubPictures.King, Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true)
            .Do(x => vm.KingImageObject = x.GameObject));
        root.Child("Unlimited", u => u.Size(260, 260).Position(300, -60).Image(RoyalClubPictures.Unlimited, Color.White, raycastTarget: false)
            .Do(x => vm.RewardedUnlimImage = x.GameObject));
        root.Child("CrownCount", t => t.Size(280, 200).Position(140, 80).Text("0", 120, UISkin.TitleText, bold: true)
            .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.RewardedCrownCount = l)
            .Child("Pack", p => p.Anchor(AnchorPreset.Left).Size(260, 260).Position(-150, 0).Image(RoyalClubPictures.CrownPack(3), Color.White, raycastTarget: false)));
        root.Child("Welcome", w => w.Size(1100, 140).Position(0, -280).Text(w.Term(WelcomeTerm), 44, UISkin.TitleText, bold: true).AutoSize(24, 44)
            .With<Label>(l => l.Wrap = true).Do(x => vm.WelcomeTextObject = x.GameObject));
        root.Child("Enjoy", w => w.Size(1100, 140).Position(0, -200).Text(w.Term(EnjoyTerm), 48, UISkin.TitleText, bold: true).AutoSize(24, 48)
            .Do(x => vm.EnjoyRewardTextObject = x.GameObject));
        return root;
    }
}
