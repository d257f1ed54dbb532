namespace Lanternmoor.Game;

/// <summary>Fades, colour blends, fill amounts and waits.</summary>
public partial class BaseTransformAnimation
{
    /// <summary>Direction 1 fades the graphic in from alpha 0, 0 fades it out from alpha 1; its own red, green and blue stay.</summary>
    public IEnumerator Fade(Graphic image, byte direction, float duration, Action? onFinish) =>
        BlendColour(image, () => image.Color, c => image.Color = c, c => c.WithAlpha(1 - direction), c => c.WithAlpha(direction), duration, onFinish);

    public IEnumerator Fade(SpriteRenderer image, byte direction, float duration, Action? onFinish) =>
        BlendColour(image, () => image.Color, c => image.Color = c, c => c.WithAlpha(1 - direction), c => c.WithAlpha(direction), duration, onFinish);

    /// <summary>
    /// Fades a list of sprites with the first sprite's colour. It ends without a final write, so the sprites keep
    /// the last in-between value; an empty list ends at once without the callback.
    /// </summary>
    public IEnumerator Fade(IReadOnlyList<SpriteRenderer> images, byte direction, float duration, Action? onFinish)
    {
        Color from = default;
        Color to = default;
        return Timed(() => images.Count > 0 && AllAlive(images), duration, e =>
        {
            var colour = LerpColor(from, to, Clamp01(Sinus(e, duration)));
            for (var i = 0; i < images.Count; i++)
            {
                images[i].Color = colour;
            }
        }, null, onFinish, begin: () =>
        {
            from = images[0].Color.WithAlpha(1 - direction);
            to = images[0].Color.WithAlpha(direction);
        });
    }

    public IEnumerator Fade(CanvasGroup group, byte direction, float duration, Action? onFinish) =>
        GroupFade(group, direction, duration, onFinish, realtime: false);

    public IEnumerator FadeRealtime(CanvasGroup group, byte direction, float duration, Action? onFinish) =>
        GroupFade(group, direction, duration, onFinish, realtime: true);

    public IEnumerator ColorInterpolate(Graphic image, Color start, Color destination, float duration, Action? onFinish) =>
        BlendColour(image, () => image.Color, c => image.Color = c, _ => start, _ => destination, duration, onFinish);

    public IEnumerator ColorInterpolate(SpriteRenderer renderer, Color start, Color destination, float duration, Action? onFinish) =>
        BlendColour(renderer, () => renderer.Color, c => renderer.Color = c, _ => start, _ => destination, duration, onFinish);

    public IEnumerator FillAmountLinearInterpolation(Image image, float startValue, float endValue, float duration, Action? onFinish) =>
        FillAmountInterpolation(image, startValue, endValue, duration, onFinish, Linear);

    public IEnumerator WaitFor(float seconds, Action? onFinish)
    {
        yield return new WaitForSeconds(seconds);
        onFinish?.Invoke();
    }

    public IEnumerator WaitForRealtime(float seconds, Action? onFinish)
    {
        yield return new WaitForSecondsRealtime(seconds);
        onFinish?.Invoke();
    }

    private static IEnumerator FillAmountInterpolation(Image image, float startValue, float endValue, float duration, Action? onFinish, Func<float, float, float> formula) =>
        Timed(() => image.IsAlive(), duration, e => image.FillAmount = startValue + ((endValue - startValue) * Clamp01(formula(e, duration))), () => image.FillAmount = endValue, onFinish);

    private IEnumerator GroupFade(CanvasGroup group, byte direction, float duration, Action? onFinish, bool realtime)
    {
        float from = 1 - direction;
        float to = direction;
        return Timed(() => group.IsAlive(), duration, e => group.Alpha = from + ((to - from) * Clamp01(Sinus(e, duration))), () => group.Alpha = to, onFinish, realtime);
    }

    private static bool AllAlive(IReadOnlyList<SpriteRenderer> images)
    {
        for (var i = 0; i < images.Count; i++)
        {
            if (!images[i].IsAlive())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Blends a graphic's or a renderer's colour over the duration on the sine curve, then writes the end colour
    /// and calls back. The two ends are taken from the colour the target has when the blend first runs, so a
    /// fade keeps the red, green and blue the target has by then. A target destroyed on the way ends it quietly.
    /// </summary>
    private IEnumerator BlendColour(Component target, Func<Color> read, Action<Color> write, Func<Color, Color> from, Func<Color, Color> to, float duration, Action? onFinish)
    {
        Color start = default;
        Color end = default;
        return Timed(() => target.IsAlive(), duration, e => write(LerpColor(start, end, Clamp01(Sinus(e, duration)))), () => write(end), onFinish, begin: () =>
        {
            var now = read();
            start = from(now);
            end = to(now);
        });
    }
}
