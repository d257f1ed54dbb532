namespace Lanternmoor.Game;

/// <summary>
/// The card animator of the wild-card display. "Play" and "Play_Experimental" bounce the stack in and report
/// their end through the time-trigger event, which shows the cards; "Off" rests the stack; "Txt" nudges it as the
/// match counter makes room. The integers "card" and "added" are kept for the clips that read them.
/// </summary>
public static class WildCardAnimations
{
    /// <summary>Seconds of the arrival clips; their time trigger sits at the very end.</summary>
    public const float PlaySeconds = 0.6f;

    public static AnimatorController Cards()
    {
        var controller = new AnimatorController("WildCards");
        controller.AddState("Idle", Still("Idle"), isDefault: true);
        foreach (var name in new[] { "Play", "Play_Experimental" })
        {
            var clip = new AnimationClip(name, PlaySeconds)
                .AddCurve(string.Empty, ClipProperty.Scale, new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.35f, 1.12f), new Keyframe(PlaySeconds, 1f)))
                .AddEvent(PlaySeconds, nameof(AnimationEventHolder.OnTimeTriggerAnim));
            controller.AddState(name, clip);
        }

        controller.AddState("Off", Still("Off"));
        controller.AddState("Txt", new AnimationClip("Txt", 0.3f)
            .AddCurve(string.Empty, ClipProperty.Scale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.06f), new Keyframe(0.3f, 1f))));
        foreach (var trigger in new[] { "Play", "Play_Experimental", "Off", "Txt" })
        {
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
            controller.AddTransition(null, trigger).WhenTrigger(trigger).AllowSelf();
        }

        controller.AddParameter("card", AnimatorParameterType.Int);
        controller.AddParameter("added", AnimatorParameterType.Int);
        return controller;
    }

    private static AnimationClip Still(string name) => new AnimationClip(name, 0f).AddCurve(string.Empty, ClipProperty.Scale, AnimationCurve.Constant(0f, 0f, 1f));
}
