namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// Tweens of the engine's own pictures and UI: colour and alpha of images, labels and sprites, group
/// alpha of canvas groups, fill of images, size and anchored position of UI rectangles. The target of
/// each tween is the component (or the rectangle), so killing by that target stops them.
/// </summary>
public static class UiTweens
{
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.Make(() => graphic.Color, v => graphic.Color = v, end, duration, graphic);

    public static ValueTween<float> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.Make(() => graphic.Alpha, v => graphic.Alpha = v, endAlpha, duration, graphic);

    /// <summary>Colour of a sprite (or any renderer's tint).</summary>
    public static ValueTween<Color> TweenColor(this Renderer renderer, Color end, float duration) =>
        Tweens.Make(() => renderer.Color, v => renderer.Color = v, end, duration, renderer);

    public static ValueTween<float> TweenFade(this Renderer renderer, float endAlpha, float duration) =>
        Tweens.Make(() => renderer.Color.A, v => renderer.Color = renderer.Color with { A = v }, endAlpha, duration, renderer);

    /// <summary>The opacity that multiplies the group's element and all its children.</summary>
    public static ValueTween<float> TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.Make(() => group.Alpha, v => group.Alpha = v, endAlpha, duration, group);

    public static ValueTween<float> TweenFill(this Image image, float endAmount, float duration) =>
        Tweens.Make(() => image.FillAmount, v => image.FillAmount = v, endAmount, duration, image);

    /// <summary>Width and height of the rectangle, whatever its anchors.</summary>
    public static ValueTween<Vector2> TweenSize(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Make(() => rect.Size, v => rect.SetSize(v), end, duration, rect);

    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Make(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration, rect);

    public static ValueTween<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Make(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration, rect);

    public static ValueTween<float> TweenAnchorPosX(this RectTransform rect, float end, float duration) =>
        Tweens.Make(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, end, duration, rect);

    public static ValueTween<float> TweenAnchorPosY(this RectTransform rect, float end, float duration) =>
        Tweens.Make(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, end, duration, rect);

    public static VibrationTween TweenPunchAnchorPos(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTween.Punch(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(punch, 0f), duration, vibrato, elasticity, rect);

    public static VibrationTween TweenShakeAnchorPos(this RectTransform rect, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        VibrationTween.Shake(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(strength, 0f), duration, vibrato, randomness, fadeOut, planar: true, rect);
}
