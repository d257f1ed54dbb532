/*
 * Both methods return a routine for the caller to run, with the scaling left to the container's
 * animation library or, without a container, to one shared fallback. Running GrowIn before Pulse
 * avoids a jump, because growth ends at the scale where the pulse starts.
 */
namespace Lanternmoor.Game;

/// <summary>The grow-in and the pulse that both tap-label animators play, on real time so they run in the pause.</summary>
internal static class TapLabelMotion
{
    private static readonly BaseTransformAnimation s_fallback = new();

    public static IEnumerator GrowIn(UtilityContainer? utility, Transform? label, float duration, Action? onFinish)
    {
        if (label is null)
        {
            // Runs during the call itself, before the returned routine is stepped, so a caller
            // waiting on the callback still gets it without a label.
            onFinish?.Invoke();
            return Empty();
        }

        var start = GlobalConst.TTC_ANIM_START;
        return Animation(utility).RealtimeSinusScale(label, Vector3.Zero, Vector3.One * start, duration, onFinish);
    }

    public static IEnumerator Pulse(UtilityContainer? utility, Transform? label)
    {
        if (label is null)
        {
            return Empty();
        }

        var start = GlobalConst.TTC_ANIM_START;
        var finish = GlobalConst.TTC_ANIM_FINISH;
        var period = GlobalConst.TTC_ANIM_TIME;
        return Animation(utility).RealtimeSinusScaleLoop(label, Vector3.One * start, Vector3.One * finish, period);
    }

    private static BaseTransformAnimation Animation(UtilityContainer? utility) => utility?.TransformAnimation ?? s_fallback;

    private static IEnumerator Empty()
    {
        yield break;
    }
}
