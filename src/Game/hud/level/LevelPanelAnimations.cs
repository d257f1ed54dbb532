namespace Lanternmoor.Game;

/// <summary>
/// The small animator set-ups of the level panel: the hint bottle, the bees, the timer and the two booster
/// buttons that play "act". Each state is reached from any other by the trigger of its name.
/// </summary>
public static class LevelPanelAnimations
{
    /// <summary>Where the "act" clip of the line-hint and freeze buttons reports that the booster has taken hold.</summary>
    public const float ActTriggerSeconds = 0.45f;

    /// <summary>The hint bottle: at rest, uncorked (swollen while the bees are out) and corked again.</summary>
    public static AnimatorController Bottle()
    {
        var open = new AnimationClip("open", 0.25f).AddCurve(string.Empty, ClipProperty.Scale, Curve(0f, 1f, 0.25f, 1.12f));
        var close = new AnimationClip("close", 0.25f).AddCurve(string.Empty, ClipProperty.Scale, Curve(0f, 1.12f, 0.25f, 1f));
        var idle = new AnimationClip("idle", 0f).AddCurve(string.Empty, ClipProperty.Scale, AnimationCurve.Constant(0f, 0f, 1f));
        return ByTriggers("HintBottle", ("idle", idle), ("open", open), ("close", close));
    }

    /// <summary>A bee: hidden without hints, hovering over the bottle with hints, and full size while it flies out.</summary>
    public static AnimatorController Bee()
    {
        var off = new AnimationClip("off", 0f).AddCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Constant(0f, 0f, 0f));
        var on = new AnimationClip("on", 1.2f, loop: true)
            .AddCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Constant(0f, 1.2f, 1f))
            .AddCurve(string.Empty, ClipProperty.Scale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 1.1f), new Keyframe(1.2f, 1f)));
        var @out = new AnimationClip("out", 0.2f)
            .AddCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Constant(0f, 0.2f, 1f))
            .AddCurve(string.Empty, ClipProperty.Scale, Curve(0f, 1f, 0.2f, 1.3f));
        return ByTriggers("HintBee", ("off", off), ("on", on), ("out", @out));
    }

    /// <summary>The timer: still, or shivering once when it freezes.</summary>
    public static AnimatorController Timer()
    {
        var off = new AnimationClip("off", 0f).AddCurve(string.Empty, ClipProperty.Scale, AnimationCurve.Constant(0f, 0f, 1f));
        var freeze = new AnimationClip("freeze", 0.4f)
            .AddCurve(string.Empty, ClipProperty.Scale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.08f), new Keyframe(0.4f, 1f)));
        return ByTriggers("LevelTimer", ("off", off), ("freeze", freeze));
    }

    /// <summary>A booster button's press: a bounce whose time trigger greys the button while the booster works.</summary>
    public static AnimatorController ButtonAct()
    {
        var rest = new AnimationClip("rest", 0f).AddCurve(string.Empty, ClipProperty.Scale, AnimationCurve.Constant(0f, 0f, 1f));
        var act = new AnimationClip("act", 0.5f)
            .AddCurve(string.Empty, ClipProperty.Scale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.18f), new Keyframe(0.5f, 1f)))
            .AddEvent(ActTriggerSeconds, nameof(AnimationEventHolder.OnTimeTriggerAnim));
        var controller = ByTriggers("BoosterButton", ("rest", rest), ("act", act));
        controller.AddTransition("act", "rest").AfterExitTime();
        return controller;
    }

    private static AnimationCurve Curve(float t0, float v0, float t1, float v1) => AnimationCurve.EaseInOut(t0, v0, t1, v1);

    private static AnimatorController ByTriggers(string name, params (string State, AnimationClip Clip)[] states)
    {
        var controller = new AnimatorController(name);
        foreach (var (state, clip) in states)
        {
            controller.AddState(state, clip);
            controller.AddParameter(state, AnimatorParameterType.Trigger);
            controller.AddTransition(null, state).WhenTrigger(state).AllowSelf();
        }

        return controller;
    }
}
