/*
 * Covers the pulsing tap label animators and the finish event of AnimationEventHolder, on the host
 * that HostTests supplies. Labels are bare transforms assigned straight to the animator's field,
 * so a test reads the scale the routine writes without building a window. Some tests stop the
 * scaled clock, and Dispose puts the static time scale back to 1 before the base class tears the
 * host down.
 */
namespace Lanternmoor.Game.Tests.UI.Animations;

public sealed class TapLabelAndEventHolderTests : HostTests
{
    public TapLabelAndEventHolderTests() => m_host.StepFrame();

    public override void Dispose()
    {
        Time.TimeScale = 1f;
        base.Dispose();
    }

    [Fact]
    public void The_label_grows_to_095_then_pulses_between_095_and_105_also_in_the_pause()
    {
        var (animator, label) = Animator();
        var grown = 0;
        Time.TimeScale = 0f;

        animator.PlayScalePulseAnimation(() => grown++);
        m_host.StepSeconds(0.9f);
        Assert.Equal(1, grown);

        var seen = new List<float>();
        // The 45 frames cover 1.5 s of pulsing. The outer bounds below show that the scale stays
        // within 0.95 to 1.05, the inner ones that it comes close to both extremes.
        for (var i = 0; i < 45; i++)
        {
            m_host.StepFrame();
            seen.Add(label.LocalScale.X);
        }

        Assert.InRange(seen.Min(), 0.949f, 0.96f);
        Assert.InRange(seen.Max(), 1.04f, 1.051f);
    }

    [Fact]
    public void Playing_twice_restarts_the_grow_in_from_zero_with_one_routine()
    {
        var (animator, label) = Animator();
        animator.PlayScalePulseAnimation(null);
        m_host.StepSeconds(0.5f);

        animator.PlayScalePulseAnimation(null);

        // Read before any frame is stepped: the second call must itself write zero over the partly
        // grown scale.
        Assert.Equal(Vector3.Zero, label.LocalScale);
        m_host.StepSeconds(0.9f);
        Assert.InRange(label.LocalScale.X, 0.94f, 1.06f);
    }

    [Fact]
    public void Both_flags_off_sets_the_label_to_one_and_stops_it()
    {
        var go = new GameObject("Adaptive");
        var label = new GameObject("Label").Transform;
        var animator = go.AddComponent<AdaptiveTapToContinueAnimator>();
        animator.m_tapLabelTransform = label;
        animator.SetUpLabel(TapToType.TapToContinue, true, false, null);
        m_host.StepFrames(5);

        animator.SetUpLabel(TapToType.TapToSkip, false, false, null);
        m_host.StepFrames(5);

        // The extra frames matter: a pulse still running would have overwritten the exact one by
        // now.
        Assert.Equal(Vector3.One, label.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_finish_callback_is_heard_once_whether_the_clip_ends_or_the_object_goes_first(bool clipFinishes)
    {
        var holder = new GameObject("Effect").AddComponent<AnimationEventHolder>();
        var calls = 0;
        holder.OnFinish += () => calls++;
        m_host.StepFrame();

        if (clipFinishes)
        {
            holder.OnFinishAnim();
        }

        // When the clip did not finish, destruction is the only source of the callback; when it
        // did, destruction must not add a second call.
        EngineObject.Destroy(holder.GameObject);
        m_host.StepFrames(2);

        Assert.Equal(1, calls);
        Assert.True(holder.IsDestroyed);
    }

    private (TapToContinueAnimatorController Animator, Transform Label) Animator()
    {
        var go = new GameObject("Tap");
        var label = new GameObject("Label").Transform;
        var animator = go.AddComponent<TapToContinueAnimatorController>();
        animator.m_tapLabelTransform = label;
        return (animator, label);
    }
}
