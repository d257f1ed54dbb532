namespace Lanternmoor.Game;

/// <summary>
/// The doubled gift's cloud, top to bottom: the cloud panel with its close button, the offer line with a gift
/// and "x2", the advertisement button (and a second one on the gift itself), the thank-you line that replaces
/// them once the advertisement was watched, and the skip label along the bottom; a tap beside the cloud skips.
/// </summary>
public static class DoubleSbRewardCloudTemplate
{
    public const string TitleTerm = "common/double_sb_reward_title";
    public const string OfferTerm = "common/double_sb_reward_offer";
    public const string WatchTerm = "common/double_sb_reward_watch";
    public const string ClaimedTerm = "common/double_sb_reward_claimed";
    public const string SkipTerm = "common/double_sb_reward_skip";
    public const string ContinueTerm = "common/double_sb_reward_continue";

    public static GameObject Build()
    {
        var view = new DoubleSbRewardCloudWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(DoubleSbRewardCloudWindow)).Add(view);
        root.Child("SkipArea", s => s.Anchor(AnchorPreset.Stretch).Image(UIKit.White, Color.Black.WithAlpha(0.01f)).Button().Hold<Button>(b => vm.m_skipOfferButton = b));
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1000, 720), out var content, out _, out _);
        vm.m_cloudObject = panel.GameObject;
        panel.CloseButton(out var close);
        vm.m_closeOfferButton = close;
        content.Child("Offer", o => o.Anchor(AnchorPreset.StretchTop).Size(0, 230).Position(0, 0).Do(x => vm.m_textObject = x.GameObject)
            .Child("Gift", g => g.Anchor(AnchorPreset.Left).Size(200, 200).Position(130, 0).Image(UISkin.Picture("star_full"), Color.White).Button().Hold<Button>(b => vm.m_secondAdButton = b)
                .Child("Times", t => t.Anchor(AnchorPreset.BottomRight).Size(120, 80).Position(-10, 10).Text("x2", 60, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)))
            .Child("Line", l => l.Stretch(350, 0, 0, 0).Message("Text", l.Term(OfferTerm), out _, 40f)));
        content.Child("Buttons", b => b.Anchor(AnchorPreset.Bottom).Size(520, 140).Position(0, 40).Do(x => vm.m_buttonObject = x.GameObject)
            .SkinButton("AdButton", b.Term(WatchTerm), "green", out vm.m_adButton, out _, 500f));
        content.Child("Claimed", c => c.Anchor(AnchorPreset.Bottom).Size(800, 140).Position(0, 40).Message("Text", c.Term(ClaimedTerm), out _, 44f)
            .Do(x => vm.m_rewardClaimedTextObject = x.GameObject).Active(false));
        root.Child("TapLabel", t => t.Anchor(AnchorPreset.Bottom).Size(900, 80).Position(0, 110)
            .Text(t.Term(SkipTerm), 44, Color.White, bold: true).Hold<Label>(v => vm.m_tapLabel = v));
        return root.GameObject;
    }
}
