namespace Lanternmoor.Game;

/// <summary>
/// Slides and scales a UI element in from its entry pose to its target pose, after a delay, and out to its exit
/// pose, on request or by itself <see cref="autoExitAfter"/> seconds after the entry tweens began. The poses and
/// times are set where the element is built; controls or view code call <see cref="EnterTween"/>. Positions are
/// local (anchored) positions. Delays run on scaled time; the position tweens ease out quartically, the scale
/// tweens with the default easing. A new entry stops the tweens running on the element; a hand exit does not
/// cancel the automatic exit of an earlier entry.
/// </summary>
public class UISlideTween : Component
{
    public Vector3 enterPosition;
    public Vector3 enterScale;
    public Vector3 targetPosition;
    public Vector3 targetScale;
    public Vector3 exitPosition;
    public Vector3 exitScale;

    // Sizes of the three poses: kept with the poses where they are built; the slide does not read them.
    public float enterWidth;
    public float enterHeight;
    public float targetWidth;
    public float targetHeight;
    public float exitWidth;
    public float exitHeight;

    public float enterDuration = 1f;
    public float enterDelay;
    public float exitDuration = 1f;
    public float autoExitAfter;

    public void EnterTween() => StartRoutine(EnterAnimation());

    public void ExitTween()
    {
        var t = Transform;
        Tweens.Kill(t);
        t.TweenScale(exitScale, exitDuration);
        t.TweenLocalMove(exitPosition, exitDuration).SetEase(Ease.OutQuart);
    }

    private IEnumerator EnterAnimation()
    {
        var t = Transform;
        t.SetAsLastSibling();
        t.LocalPosition = enterPosition;
        t.LocalScale = enterScale;
        Tweens.Kill(t);
        if (enterDelay > 0f)
        {
            yield return new WaitForSeconds(enterDelay);
        }

        t.TweenScale(targetScale, enterDuration);
        t.TweenLocalMove(targetPosition, enterDuration).SetEase(Ease.OutQuart);
        if (autoExitAfter > 0f)
        {
            yield return new WaitForSeconds(autoExitAfter);
            ExitTween();
        }
    }
}
