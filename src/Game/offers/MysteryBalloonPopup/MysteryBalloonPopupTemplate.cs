namespace Lanternmoor.Game;

/// <summary>
/// The balloon popup: over the whole screen, a flight area whose corners are the spawn points and, in a fading group,
/// the balloon with its question mark (large, or small beside the royal crown) on a tap area. Only the balloon takes
/// taps. Its own canvas keeps it behind the HUD, the windows and the lessons although it is made on the effects layer,
/// whose flying rewards go in front of the windows.
/// </summary>
public static class MysteryBalloonPopupTemplate
{
    /// <summary>
    /// The flight area is a thin band across the screen in the free sky under the HUD's top bar and the scene's name
    /// plate (which ends 240 below the top) and above the town's upper row of roofs at the camera's first place (at
    /// 16:9, the narrowest, 356 below the top): the balloon's middle stays in the band (its curve swings out of it by an
    /// eighth of its height at most), so all of it stays between.
    /// </summary>
    public const float BandTop = 290f;

    public const float BandHeight = 14f;

    /// <summary>The balloon's scale: small enough to float in the band whole.</summary>
    public const float BalloonScale = 0.4f;

    /// <summary>
    /// The band spans the middle four fifths of the screen's width, less a little: the path's curve swings out past
    /// its points by up to an eighth of the band each side, and the balloon stays on the screen even then.
    /// </summary>
    public const float BandWidthShare = 0.8f;

    public const float BandSideMargin = 30f;

    /// <summary>The balloon's drawn width at <see cref="BalloonScale"/>, in the canvas's reference pixels.</summary>
    public const float BalloonWidth = 170f * BalloonScale;

    /// <summary>
    /// Over the chapter picture the band spans the picture's width alone, less the balloon's width, a little space and
    /// the curve's swing (an eighth of the band each side, so four fifths of the room): the balloon floats over the
    /// picture and never off its edges, over the loose pieces laid beside it. The band's height is the town's: at the
    /// picture's upper part on every screen shape, under the top bar.
    /// </summary>
    public static void FitFlightArea(RectTransform area, MysteryBalloonType kind)
    {
        var share = BandWidthShare;
        var margin = BandSideMargin;
        if (kind == MysteryBalloonType.PuzzleBalloon && area.Parent is RectTransform { Size: { X: > 0f, Y: > 0f } screen })
        {
            var picture = PuzzleSceneView.PictureWidthShare(screen.X / screen.Y);
            share = picture * BandWidthShare;
            margin = BandWidthShare * ((BalloonWidth / 2f) + BandSideMargin);
        }

        area.AnchorMin = new Vector2((1f - share) / 2f, 1f);
        area.AnchorMax = new Vector2((1f + share) / 2f, 1f);
        area.SizeDelta = new Vector2(-2f * margin, BandHeight);
    }

    public static GameObject Build()
    {
        var view = new MysteryBalloonPopup();
        var vm = view.m_viewModel;
        var root = UIBuilder.Element(nameof(MysteryBalloonPopup)).Anchor(AnchorPreset.Stretch).Add(view)
            .Add(new Canvas { OverrideSorting = true, SortingOrder = UIControllerTemplate.UnderWindowsSortingOrder });
        root.Child("Bubble", b => b.Stretch().Group(1f, interactable: true, blocksRaycasts: true).Hold<CanvasGroup>(v => vm.m_bubbleCanvasGroup = v)
            .Child("Area", a =>
            {
                a.Anchor(new Vector2((1f - BandWidthShare) / 2f, 1f), new Vector2((1f + BandWidthShare) / 2f, 1f)).Pivot(0.5f, 1f).Size(-2f * BandSideMargin, BandHeight).Position(0f, -BandTop).Do(v => vm.m_flightArea = (RectTransform)v.GameObject.Transform);
                a.Child("Balloon", x => x.Anchor(AnchorPreset.Center).Size(170, 230).Scale(BalloonScale).Do(v => vm.m_objectToMove = (RectTransform)v.GameObject.Transform)
                    .Image(null, Color.White).With<Image>(i => i.PreserveAspect = true).Hold<Image>(v => vm.m_balloonImage = v).Button().Hold<Button>(v => vm.m_adButton = v)
                    .Child("Question", q => q.Anchor(AnchorPreset.Center).Size(90, 90).Position(0, 20).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => vm.m_regularQuestionImage = v))
                    .Child("SmallQuestion", q => q.Anchor(AnchorPreset.Center).Size(60, 60).Position(-28, 34).Active(false).Image(null, Color.White, raycastTarget: false)
                        .Hold<Image>(v => vm.m_smallQuestionImage = v))
                    .Child("Crown", c =>
                    {
                        var royal = new AnimatedRoyalElement();
                        vm.m_animatedRoyalElement = royal;
                        c.Anchor(AnchorPreset.Center).Size(70, 70).Position(34, 34).Add(royal)
                            .Child("Icon", i => i.Stretch().Image(UISkin.Picture("crown"), Color.White, raycastTarget: false).Active(false).Do(v => royal.m_crownObject = v.GameObject)
                                .Child("Charges", t => t.Anchor(AnchorPreset.Bottom).Size(36, 30).Position(0, 4).Text("0", 22, UISkin.DarkText, bold: true).Hold<Label>(v => royal.m_chargesText = v)));
                    }));
            }));
        return root.GameObject;
    }
}
