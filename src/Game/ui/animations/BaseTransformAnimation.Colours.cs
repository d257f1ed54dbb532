using System.Collections;
using Lanternmoor.Engine;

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
        if (images.Count == 0)
        {
            yield break;
        }

        var e = 0f;
        var first = true;
        Color from = default;
        Color to = default;
        while (AllAlive(images))
        {
            if (first)
            {
                first = false;
                from = images[0].Color.WithAlpha(1 - direction);
                to = images[0].Color.WithAlpha(direction);
            }

            if (e <= duration)
            {
                var colour = LerpColor(from, to, Clamp01(Sinus(e, duration)));
                for (var i = 0; i < images.Count; i++)
                {
                    images[i].Color = colour;
                }

                e += Time.DeltaTime;
                yield return null;
                continue;
            }

            onFinish?.Invoke();
            yield break;
        }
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

    private IEnumerator FillAmountInterpolation(Image image, float startValue, float endValue, float duration, Action? onFinish, Func<float, float, float> formula)
    {
        var e = 0f;
        while (image.IsAlive())
        {
            if (e <= duration)
            {
                image.FillAmount = startValue + ((endValue - startValue) * Clamp01(formula(e, duration)));
                e += Time.DeltaTime;
                yield return null;
                continue;
            }

            image.FillAmount = endValue;
            onFinish?.Invoke();
            yield break;
        }
    }

    private IEnumerator GroupFade(CanvasGroup group, byte direction, float duration, Action? onFinish, bool realtime)
    {
        var e = 0f;
        float from = 1 - direction;
        float to = direction;
        while (group.IsAlive())
        {
            if (e <= duration)
            {
                group.Alpha = from + ((to - from) * Clamp01(Sinus(e, duration)));
                e += realtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
                yield return null;
                continue;
            }

            group.Alpha = to;
            onFinish?.Invoke();
            yield break;
        }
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
        var e = 0f;
        var first = true;
        Color start = default;
        Color end = default;
        while (target.IsAlive())
        {
            if (first)
            {
                first = false;
                var now = read();
                start = from(now);
                end = to(now);
            }

            if (e <= duration)
            {
                write(LerpColor(start, end, Clamp01(Sinus(e, duration))));
                e += Time.DeltaTime;
                yield return null;
                continue;
            }

            write(end);
            onFinish?.Invoke();
            yield break;
        }
    }
}
