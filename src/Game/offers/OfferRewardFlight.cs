namespace Lanternmoor.Game;

/// <summary>
/// The flight of a taken reward's icon on the waterfall and snake plates: a copy of the icon on its own layer
/// above the window grows, punches, shrinks, then floats up by 1.3 icon heights fading out (with the plate's tick
/// fading in, when given); then the copy hides.
/// </summary>
public static class OfferRewardFlight
{
    public static void Play(Image source, CanvasGroup? tick = null)
    {
        var rect = source.RectTransform;
        var copyObject = UIBuilder.Element("FlyingReward", rect.Parent).Image(source.Sprite, source.Color, raycastTarget: false).GameObject;
        var copy = (RectTransform)copyObject.Transform;
        copy.AnchorMin = rect.AnchorMin;
        copy.AnchorMax = rect.AnchorMax;
        copy.Pivot = rect.Pivot;
        copy.SizeDelta = rect.SizeDelta;
        copy.AnchoredPosition = rect.AnchoredPosition;
        copyObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 25 });
        var group = copyObject.AddComponent(new CanvasGroup { Alpha = 1f, Interactable = false, BlocksRaycasts = false });
        var sequence = Tweens.Sequence()
            .Append(copy.TweenScale(1.1f, 0.4f))
            .Append(copy.TweenPunchScale(new Vector3(0.1f), 0.1f, 0, 0f))
            .Append(copy.TweenScale(0.8f, 0.4f))
            .Append(copy.TweenAnchorPosY(rect.AnchoredPosition.Y + (1.3f * rect.Size.Y), 0.6f))
            .Join(group.TweenFade(0f, 0.6f));
        if (tick is not null)
        {
            sequence.Join(tick.TweenFade(1f, 0.6f));
        }

        sequence.OnComplete(() => copyObject.SetActive(false)).SetTarget(copyObject);
    }
}
