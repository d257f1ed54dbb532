/*
 * Drives an Animator on a small card controller and checks the state, curve values and event calls
 * that result. Each test takes a card from NewCard, sets parameters or calls Play, steps the
 * inherited host and then reads the animator. Changes to parameters show in the current state only
 * after a step, so the order of set, step and check matters. EventHolder sits on the same object
 * and records the calls that clip events make.
 */
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Engine.Tests.Animation;

public sealed class AnimatorTests : HostTests
{
    [Fact]
    public void Clips_write_their_curves_and_call_named_handlers_on_the_object()
    {
        var (animator, holder) = NewCard();
        m_host.StepSeconds(0.5f);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
        animator.SetTrigger("MoveUp");
        m_host.StepFrame();
        Assert.Equal("MoveUp", animator.CurrentStateName);
        // MoveUp lasts one second, so this step reaches its end: the height stands at the last
        // key, 0.32, and the events at 0.5 and 1 have both been called, in that order. No
        // transition out is due, so the pose stays.
        m_host.StepSeconds(1f);
        Assert.Equal(0.32f, animator.Transform.LocalPosition.Y, 3);
        Assert.Equal(new[] { "trigger:up", "finish" }, holder.Calls);
    }

    [Fact]
    public void Triggers_are_used_up_and_integers_bools_and_floats_steer_transitions_by_name_or_hash()
    {
        var (animator, _) = NewCard();
        animator.SetTrigger(Animator.StringToHash("MoveUp"));
        m_host.StepFrame();
        Assert.Equal("MoveUp", animator.CurrentStateName);
        // The transition used the trigger up. Left set, it could start MoveUp again on a later
        // frame.
        Assert.False(animator.GetBool("MoveUp"));

        // Place 3 meets "greater than 2", but the transition also needs Landed, so even after the
        // clip has ended the state must not change until both hold.
        animator.SetInteger(Animator.StringToHash("Place"), 3);
        m_host.StepSeconds(1.1f);
        Assert.Equal("MoveUp", animator.CurrentStateName);
        animator.SetBool("Landed", true);
        m_host.StepFrame();
        Assert.Equal("MoveBack", animator.CurrentStateName);
        Assert.Equal(3, animator.GetInteger("Place"));
        animator.SetFloat("Speed", 2f);
        Assert.Equal(2f, animator.GetFloat(Animator.StringToHash("Speed")));
    }

    [Fact]
    public void A_condition_copied_onto_another_parameter_is_checked_against_that_parameter()
    {
        // Conditions keep their parameter's hash: a copy naming another parameter must not keep the old one's.
        var copy = new AnimatorCondition("Landed", ConditionMode.If) with { Parameter = "MoveUp" };
        Assert.Equal(Animator.StringToHash("MoveUp"), copy.ParameterHash);
        Assert.NotEqual(new AnimatorCondition("Landed", ConditionMode.If), copy);
    }

    [Theory]
    [InlineData("trigger", "MoveUp")]
    [InlineData("bool and int", "MoveBack")]
    [InlineData("transition added", "MoveDown")]
    public void A_state_that_stood_still_for_a_while_still_takes_a_transition_once_one_is_due(string change, string expected)
    {
        var (animator, _) = NewCard();
        // This case has to wait in MoveUp with only Landed missing; the other two wait in Idle.
        if (change == "bool and int")
        {
            animator.SetTrigger("MoveUp");
            animator.SetInteger("Place", 3);
        }

        // Many frames in which no transition is due.
        m_host.StepSeconds(2f);
        switch (change)
        {
            case "trigger":
                animator.SetTrigger("MoveUp");
                break;
            case "bool and int":
                animator.SetBool("Landed", true);
                break;
            case "transition added":
                // Changes the controller while it is in use. Speed has the default 1, above 0.5,
                // so the new transition is due at once without any parameter being set.
                animator.Controller!.AddTransition("Idle", "MoveDown").When("Speed", ConditionMode.Greater, 0.5f);
                break;
        }

        m_host.StepFrame();
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void Exit_time_moves_on_when_the_clip_has_played_and_play_jumps_to_a_state()
    {
        var (animator, _) = NewCard();
        animator.Play("MoveDown");
        // The way out of MoveDown opens at exit time 1, one full play of its one-second clip: not
        // yet at 0.5 seconds, passed at 1.1.
        m_host.StepSeconds(0.5f);
        Assert.Equal("MoveDown", animator.CurrentStateName);
        m_host.StepSeconds(0.6f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Rebind_returns_to_the_default_state_and_values_and_a_disabled_animator_stands_still()
    {
        var (animator, _) = NewCard();
        animator.SetInteger("Place", 7);
        animator.Play("MoveUp");
        m_host.StepSeconds(0.5f);
        animator.Rebind();
        // Place was declared without a default, so it goes back to 0 and not to the 7 set above.
        Assert.Equal(("Idle", 0, 0f), (animator.CurrentStateName, animator.GetInteger("Place"), animator.StateTime));
        animator.Enabled = false;
        m_host.StepSeconds(0.5f);
        Assert.Equal(0f, animator.StateTime);
    }

    /// <summary>
    /// Builds the card shared by the tests: Idle is the default state, and its flat scale curve
    /// keeps the size at 1. The expected heights, times and event calls above follow from the clips
    /// here, so changing one means changing the other.
    /// </summary>
    private (Animator Animator, EventHolder Holder) NewCard()
    {
        var idle = new AnimationClip("Idle", 1f, loop: true).AddCurve("", ClipProperty.Scale, AnimationCurve.EaseInOut(0f, 1f, 1f, 1f));
        var up = new AnimationClip("MoveUp", 1f)
            .AddCurve("", ClipProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 0.32f))
            .AddEvent(0.5f, "OnTimeTriggerAnim", "up")
            .AddEvent(1f, "OnFinishAnim");
        var down = new AnimationClip("MoveDown", 1f).AddCurve("", ClipProperty.PositionY, AnimationCurve.Linear(0f, 0.32f, 1f, 0f));
        // MoveDown and MoveBack share one clip, so only the state name tells them apart.
        var controller = new AnimatorController("Card")
            .AddState("Idle", idle)
            .AddState("MoveUp", up)
            .AddState("MoveDown", down)
            .AddState("MoveBack", down)
            .AddParameter("MoveUp", AnimatorParameterType.Trigger)
            .AddParameter("Place", AnimatorParameterType.Int)
            .AddParameter("Landed", AnimatorParameterType.Bool)
            .AddParameter("Speed", AnimatorParameterType.Float, 1f);
        // Names no source state; the tests take this transition from Idle.
        controller.AddTransition(null, "MoveUp").WhenTrigger("MoveUp");
        controller.AddTransition("MoveUp", "MoveBack").When("Place", ConditionMode.Greater, 2).When("Landed", ConditionMode.If);
        controller.AddTransition("MoveDown", "Idle").AfterExitTime(1f);
        var go = new GameObject("card");
        // Must be on the animator's own object, with method names equal to those in the clip's
        // events, or the calls would not be recorded.
        var holder = go.AddComponent<EventHolder>();
        var animator = go.AddComponent(new Animator { Controller = controller });
        return (animator, holder);
    }

    private sealed class EventHolder : Component
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Receives the text given with the event, so "up" is recorded as "trigger:up"; the handler
        /// below is for an event without one.
        /// </summary>
        public void OnTimeTriggerAnim(string? parameter) => Calls.Add($"trigger:{parameter}");

        public void OnFinishAnim() => Calls.Add("finish");
    }
}
