namespace Lanternmoor.Game;

/// <summary>
/// The card-spot controls inside the level panel, in the canvas's 1920 x 1080 reference pixels: in the bottom
/// right corner, which the item placement keeps free, a face-down stack of fake cards and, beside it, the skip
/// button with its line-hint ring and the owl of the skip hint perched on top.
/// </summary>
public static class CardSpotPanelTemplate
{
    /// <summary>The term of the button that sends a card without a match back into the deck.</summary>
    public const string SkipTerm = "common/cardspot_skip_button";

    private static readonly Color CardBack = Color.FromHex("#6B4BA3");
    private static readonly Color CardRim = Color.FromHex("#F2C96B");

    /// <summary>Adds the controls under <paramref name="panel"/> (the panel object the side state shows) and fills <paramref name="vm"/> with them.</summary>
    public static void Build(UIBuilder panel, CardSpotModeViewModel vm)
    {
        panel.Child("Corner", corner => corner.Anchor(AnchorPreset.BottomRight).Size(520, 300).Position(-24, 24).Scale(0.85f)
            .Add(new PanelSlideTween { m_offset = new System.Numerics.Vector2(0, -2 * LevelPanelTemplate.GamePanelSlide) })
            .Child("FakeCards", stack => stack.Anchor(AnchorPreset.BottomLeft).Size(200, 260).Position(20, 20).Active(false)
                .Do(s =>
                {
                    for (var i = 0; i < 3; i++)
                    {
                        var offset = i * 10f;
                        s.Child("Card" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), c => c.Anchor(AnchorPreset.Center).Size(170, 230).Position(-offset, offset)
                            .Image(UIKit.Panel, CardBack.Lighter(0.08f * i), ImageType.Sliced, raycastTarget: false)
                            .Child("Rim", r => r.Stretch(12, 12, 12, 12).Image(UIKit.Frame, CardRim, ImageType.Sliced, raycastTarget: false))
                            .Child("Emblem", e => e.Anchor(AnchorPreset.Center).Size(76, 76).Image(UIKit.Circle, CardRim, raycastTarget: false)
                                .Child("Eye", y => y.Anchor(AnchorPreset.Center).Size(44, 44).Image(UIKit.Circle, CardBack.Darker(0.2f), raycastTarget: false))));
                    }
                })
                .Do(b => vm.m_fakePanel = b.GameObject))
            .Child("Skip", skip => skip.Anchor(AnchorPreset.BottomRight).Size(230, 120).Position(-20, 40).Active(false)
                .Image(UISkin.ButtonPicture("btn_green"), Color.White).Button().Hold<Button>(v => vm.m_buttonSkipCard = v)
                .Add(new TutorialAnchor(TutorialAnchorNames.HudSkipCard))
                .Child("Label", t => t.Stretch(16, 8, 16, 8).Text(t.Term(SkipTerm), 48, UISkin.ButtonText, bold: true).AutoSize(24, 48))
                .Child("LineHintRing", r => r.Stretch(-26, -26, -26, -26).Image(UISkin.Picture("glow"), new Color(0.45f, 0.9f, 1f, 0.9f), raycastTarget: false).Active(false)
                    .Add(new PulsingMark()).Do(b => vm.m_lineHintAnimationHolder = b.GameObject))
                .Child("Owl", o => o.Anchor(AnchorPreset.Top).Size(150, 150).Position(0, 96).Active(false)
                    .Add(new SkeletonGraphic { Data = SkipHintOwlRig.Build(), UnitsPerRigUnit = 110f })
                    .Hold<SkeletonGraphic>(v => vm.m_hintAnimator = v)
                    .Do(b => vm.m_hintAnimationHolder = b.GameObject))));
        vm.m_hintShowAnimClip = SkipHintOwlRig.Show;
        vm.m_hintIdleAnimClip = SkipHintOwlRig.Idle;
    }
}
