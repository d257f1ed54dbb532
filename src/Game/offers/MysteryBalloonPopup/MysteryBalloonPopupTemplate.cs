namespace Lanternmoor.Game;

/// <summary>
/// The balloon popup: over the whole screen, a flight area with its four spawn corners and, in a fading group, the
/// balloon with its question mark (large, or small beside the royal crown) on a tap area. Only the balloon takes taps.
/// Its own canvas keeps it behind the HUD, the windows and the lessons although it is made on the effects layer, whose
/// flying rewards go in front of the windows.
/// </summary>
public static class MysteryBalloonPopupTemplate
{
    public static GameObject Build()
    {
        var view = new MysteryBalloonPopup();
        var vm = view.m_viewModel;
        var root = UIBuilder.Element(nameof(MysteryBalloonPopup)).Anchor(AnchorPreset.Stretch).Add(view)
            .Add(new Canvas { OverrideSorting = true, SortingOrder = UIControllerTemplate.UnderWindowsSortingOrder });
        root.Child("Bubble", b => b.Stretch().Group(1f, interactable: true, blocksRaycasts: true).Hold<CanvasGroup>(v => vm.m_bubbleCanvasGroup = v)
            .Child("Area", a =>
            {
                a.Stretch(220, 220, 220, 220).Do(v => vm.m_flightArea = (RectTransform)v.GameObject.Transform);
                a.Child("Balloon", x => x.Anchor(AnchorPreset.Center).Size(170, 230).Do(v => vm.m_objectToMove = (RectTransform)v.GameObject.Transform)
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

        // The spawn corners lie just inside the flight area; the area's size is known only once laid out, so they are kept relative to a 1600 by 800 area.
        vm.m_randomSpawnPositions[MysteryBalloonSpawnPosition.TopLeft] = new Vector2(-700, 300);
        vm.m_randomSpawnPositions[MysteryBalloonSpawnPosition.TopRight] = new Vector2(700, 300);
        vm.m_randomSpawnPositions[MysteryBalloonSpawnPosition.BottomLeft] = new Vector2(-700, -300);
        vm.m_randomSpawnPositions[MysteryBalloonSpawnPosition.BottomRight] = new Vector2(700, -300);
        return root.GameObject;
    }
}
