namespace Lanternmoor.Game;

/// <summary>
/// The level panel's advertisement offer, in the canvas's 1920 x 1080 reference pixels: a round plate at the
/// right edge with a glow, the draining gold ring, the booster's picture and, below it, the play button with the
/// advertisement mark and the royal crown. The whole plate and the play button both take the press.
/// </summary>
public static class LevelAdsTemplate
{
    private static readonly Color RingColor = Color.FromHex("#FFD25A");
    private static readonly Color PlateColor = Color.FromHex("#3C2F66");

    /// <summary>Adds the offer under <paramref name="game"/> and returns its view, with its view model filled.</summary>
    public static LevelAdsView Build(UIBuilder game)
    {
        var view = new LevelAdsView();
        var vm = view.m_viewModel;
        vm.m_animationScaleDuration = 0.35f;
        vm.m_animationPunchDuration = 0.2f;
        vm.m_animationPunchForceValue = new Vector3(0.12f, 0.12f, 0f);
        game.Child("LevelAds", root => root.Anchor(AnchorPreset.Right).Size(240, 300).Position(-170, 40).Add(view)
            .Child("Offer", o => o.Anchor(AnchorPreset.Center).Size(240, 300).Hold<RectTransform>(v => vm.m_objectToAnimateRect = v)
                .Child("Glow", g => g.Anchor(AnchorPreset.Top).Size(300, 300).Position(0, 30).Image(UISkin.Picture("glow"), new Color(1f, 0.86f, 0.45f, 0.7f), raycastTarget: false))
                .Child("Ring", r => r.Anchor(AnchorPreset.Top).Size(210, 210).Position(0, -10).Image(UIKit.Circle, RingColor, ImageType.Filled)
                    .Fill(FillMethod.Radial360, 1f).Button().Hold<Image>(v => vm.m_progres = v).Hold<Button>(v => vm.m_playOfferButton = v)
                    .Add(new TutorialAnchor(TutorialAnchorNames.HudLevelAds)))
                .Child("Plate", p => p.Anchor(AnchorPreset.Top).Size(176, 176).Position(0, -27).Image(UIKit.Circle, PlateColor, raycastTarget: false)
                    .Child("Reward", i => i.Anchor(AnchorPreset.Center).Size(130, 130).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => vm.m_rewardImage = v)))
                .Child("AdsButton", b => b.Anchor(AnchorPreset.Bottom).Size(170, 84).Position(0, 40)
                    .Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button().Hold<Button>(v => vm.m_secondPlayOfferButton = v)
                    .Child("Play", p => p.Anchor(AnchorPreset.Left).Size(64, 64).Position(44, 2).Image(UISkin.ButtonPicture("btn_play"), Color.White, raycastTarget: false))
                    .Child("AdMark", a => a.Anchor(AnchorPreset.Right).Size(70, 46).Position(-46, 2)
                        .Image(UISkin.Picture("badge_count"), InterfaceSkin.ButtonColors["orange"], ImageType.Sliced, raycastTarget: false)
                        .Child("Text", t => t.Stretch(4, 0, 4, 0).Text("AD", 26, UISkin.ButtonText, bold: true))
                        .Do(x => vm.m_adIcon = x.GameObject))
                    .Child("Crown", c => RoyalCrown(c, vm))
                    .Do(x => vm.m_adsButtonObject = x.GameObject))));
        return view;
    }

    private static void RoyalCrown(UIBuilder c, LevelAdsViewModel vm) =>
        vm.m_animatedRoyalElement = RoyalCrownTemplate.Crown(c.Anchor(AnchorPreset.Right).Size(76, 76).Position(-46, 8));
}
