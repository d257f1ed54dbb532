/*
 * Extension methods that turn one property of a colour, opacity, fill or UI rectangle interface
 * into a tween. Each passes a getter, a setter and the target object to Tweens.Make or
 * VibrationTween, so the tween reads and writes the live object through those delegates. The
 * single-component versions read the whole value at the moment of each write and replace one part,
 * so tweens of different parts can run side by side. Whole-value versions write every part and so
 * compete with them.
 */
using System.Numerics;

namespace Lanternmoor.Engine.Tweening;

/// <summary>Tweens of colours, opacity, fill, size and anchored position of anything that exposes them.</summary>
public static class TargetTweens
{
    public static ValueTween<Color> TweenColor(this IColorTarget target, Color end, float duration) =>
        Tweens.Make(() => target.Color, v => target.Color = v, end, duration, target);

    /// <summary>Fades the colour's alpha, keeping its red, green and blue.</summary>
    public static ValueTween<float> TweenFade(this IColorTarget target, float endAlpha, float duration) =>
        Tweens.Make(() => target.Color.A, v => target.Color = target.Color with { A = v }, endAlpha, duration, target);

    public static ValueTween<float> TweenFade(this IAlphaTarget target, float endAlpha, float duration) =>
        Tweens.Make(() => target.Alpha, v => target.Alpha = v, endAlpha, duration, target);

    /// <summary>
    /// Only the written value is clamped, not the end. An end of 1.5 from 0 with a linear ease
    /// therefore fills the image after two thirds of the duration and then holds at 1, and an ease
    /// that overshoots cannot push the amount outside 0..1.
    /// </summary>
    public static ValueTween<float> TweenFill(this IFillTarget target, float endAmount, float duration) =>
        Tweens.Make(() => target.FillAmount, v => target.FillAmount = Math.Clamp(v, 0f, 1f), endAmount, duration, target);

    public static ValueTween<Vector2> TweenSize(this ISizeTarget target, Vector2 end, float duration) =>
        Tweens.Make(() => target.Size, v => target.Size = v, end, duration, target);

    /// <summary>
    /// The height is taken from the target at each write, so a TweenHeight running at the same time
    /// keeps its progress.
    /// </summary>
    public static ValueTween<float> TweenWidth(this ISizeTarget target, float end, float duration) =>
        Tweens.Make(() => target.Size.X, v => target.Size = target.Size with { X = v }, end, duration, target);

    public static ValueTween<float> TweenHeight(this ISizeTarget target, float end, float duration) =>
        Tweens.Make(() => target.Size.Y, v => target.Size = target.Size with { Y = v }, end, duration, target);

    public static ValueTween<Vector2> TweenAnchorPos(this IAnchoredPositionTarget target, Vector2 end, float duration) =>
        Tweens.Make(() => target.AnchoredPosition, v => target.AnchoredPosition = v, end, duration, target);

    public static ValueTween<float> TweenAnchorPosX(this IAnchoredPositionTarget target, float end, float duration) =>
        Tweens.Make(() => target.AnchoredPosition.X, v => target.AnchoredPosition = target.AnchoredPosition with { X = v }, end, duration, target);

    public static ValueTween<float> TweenAnchorPosY(this IAnchoredPositionTarget target, float end, float duration) =>
        Tweens.Make(() => target.AnchoredPosition.Y, v => target.AnchoredPosition = target.AnchoredPosition with { Y = v }, end, duration, target);

    /// <summary>
    /// VibrationTween works on three components, so the position is lifted to z = 0 with a punch
    /// that has no z, and the z is dropped again on writing.
    /// </summary>
    public static VibrationTween TweenPunchAnchorPos(this IAnchoredPositionTarget target, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTween.Punch(
            () => new Vector3(target.AnchoredPosition, 0f),
            v => target.AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(punch, 0f),
            duration,
            vibrato,
            elasticity,
            target);

    /// <summary>
    /// Unlike the punch, the duration comes before the strength here. The shake is planar because
    /// an anchored position has no depth to move in.
    /// </summary>
    public static VibrationTween TweenShakeAnchorPos(this IAnchoredPositionTarget target, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        VibrationTween.Shake(
            () => new Vector3(target.AnchoredPosition, 0f),
            v => target.AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(strength, 0f),
            duration,
            vibrato,
            randomness,
            fadeOut,
            planar: true,
            target);
}
