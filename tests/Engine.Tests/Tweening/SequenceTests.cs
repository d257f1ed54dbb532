/*
 * Tests how a tween sequence lays its parts on one timeline and plays them, driven by a headless
 * host that is stepped by hand. Each test builds a sequence, steps the host and then checks the
 * transform and the log. Callbacks go through Note, which stamps them with the frame number, so
 * the log proves order, timing and count together. The host advances 30 frames a second, so 0.5
 * seconds is frame 15.
 */
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// Field initializers run in written order, so the host exists before the GameObject below is
    /// created.
    /// </summary>
    private readonly HeadlessHost m_host = new();
    private readonly Transform m_t = new GameObject("target").Transform;
    private readonly List<string> m_log = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The move fills 0 to 1 s, the joined scale starts with it and ends at 0.5 s, and the inserted
    /// rise runs from 0.5 to 1 s. The interval then stretches the timeline to 1.5 s, which is frame
    /// 45.
    /// </summary>
    [Fact]
    public void Append_join_insert_and_callbacks_follow_the_timeline_once_and_in_order()
    {
        var s = Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(m_t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => Note("moved")))
            .Join(m_t.TweenScale(2f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("scaled")))
            .Insert(0.5f, m_t.TweenLocalMoveY(1f, 0.5f).SetEase(Ease.Linear).OnStart(() => Note("rising")))
            .AppendCallback(() => Note("after move"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("end"))
            .OnComplete(() => Note("complete"));
        Assert.Equal(1.5f, s.Duration);

        m_host.StepSeconds(0.5f);
        Assert.Equal(0.5f, m_t.LocalPosition.X, 3);
        Assert.Equal(2f, m_t.LocalScale.X);
        // The rise begins exactly at this moment, so it has started but not yet moved anything.
        Assert.Equal(0f, m_t.LocalPosition.Y, 3);
        m_host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), m_t.LocalPosition);
        // This steps 0.1 s past the end, so a callback that fired twice would show in the log.
        m_host.StepSeconds(0.6f);

        Assert.Equal(
            new[] { "begin@1", "scaled@15", "rising@15", "moved@30", "after move@30", "end@45", "complete@45" },
            m_log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_without_completing_fires_no_completion_and_no_later_callbacks()
    {
        var s = Tweens.Sequence()
            .Append(m_t.TweenLocalMoveX(1f, 1f).OnComplete(() => Note("moved")))
            .AppendCallback(() => Note("after"))
            .OnComplete(() => Note("complete"))
            .OnKill(() => Note("killed"));
        m_host.StepSeconds(0.5f);
        s.Kill();
        // The eased position at half time is not the point; it is saved to prove that nothing
        // moves after the kill.
        var x = m_t.LocalPosition.X;
        m_host.StepSeconds(1f);
        Assert.Equal(new[] { "killed@15" }, m_log);
        Assert.Equal(x, m_t.LocalPosition.X);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_runs_the_rest_of_the_timeline_at_once()
    {
        var s = Tweens.Sequence()
            .Append(m_t.TweenLocalMoveX(1f, 1f))
            .AppendCallback(() => Note("after"))
            .OnComplete(() => Note("complete"));
        m_host.StepFrame();
        s.Kill(complete: true);
        Assert.Equal(1f, m_t.LocalPosition.X);
        // Both entries carry frame 1: the remaining timeline ran inside Kill, without another
        // step.
        Assert.Equal(new[] { "after@1", "complete@1" }, m_log);
    }

    /// <summary>
    /// Each relative part adds to the position found when it starts: (1,0,0) to (2,1,0), then to
    /// (3,1,0). Had the second part read its start at build time, it would have ended at (2,0,0).
    /// </summary>
    [Fact]
    public void Consecutive_moves_chain_from_where_the_previous_one_ended()
    {
        m_t.LocalPosition = new Vector3(1f, 0f, 0f);
        Tweens.Sequence()
            .Append(m_t.TweenLocalMove(new Vector3(1f, 1f, 0f), 0.5f).SetRelative().SetEase(Ease.Linear))
            .Append(m_t.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.5f).SetRelative().SetEase(Ease.Linear));
        m_host.StepSeconds(1f);
        Assert.Equal(new Vector3(3f, 1f, 0f), m_t.LocalPosition);
    }

    /// <summary>
    /// Each prepend goes before everything added so far, so the last one written plays first. The
    /// order becomes callback, 0.5 s wait, scale until 1 s, the old first callback at frame 30,
    /// then the move until 1.5 s.
    /// </summary>
    [Fact]
    public void Prepend_puts_a_part_first_and_moves_the_rest_later()
    {
        var s = Tweens.Sequence()
            .AppendCallback(() => Note("was first"))
            .Append(m_t.TweenLocalMoveX(1f, 0.5f))
            .Prepend(m_t.TweenScale(2f, 0.5f).OnComplete(() => Note("prepended")))
            .PrependInterval(0.5f)
            .PrependCallback(() => Note("very first"));
        Assert.Equal(1.5f, s.Duration);
        m_host.StepSeconds(1.5f);
        Assert.Equal(new[] { "very first@1", "prepended@30", "was first@30" }, m_log);
    }

    [Fact]
    public void A_looping_sequence_replays_its_callbacks_every_cycle()
    {
        var cycles = 0;
        Tweens.Sequence()
            .AppendCallback(() => Note("start"))
            .Append(m_t.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => Note("end"))
            .SetLoops(2)
            .OnStepComplete(() => cycles++);
        // One cycle is 15 frames, so frame 18 is 3 frames into the second: 3 / 15 = 0.2. The end
        // of one cycle and the start of the next share frame 15.
        m_host.StepSeconds(0.6f);
        Assert.Equal(0.2f, m_t.LocalPosition.X, 3);
        m_host.StepSeconds(0.4f);
        Assert.Equal(new[] { "start@1", "end@15", "start@15", "end@30" }, m_log);
        Assert.Equal(2, cycles);
        Assert.Equal(1f, m_t.LocalPosition.X);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_parts_back_to_the_start()
    {
        Tweens.Sequence()
            .Append(m_t.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(m_t.TweenLocalMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // 0.2 s into the way back the timeline stands at 0.8 s: the X part is still at its end and
        // the Y part is at (0.8 - 0.5) / 0.5 = 0.6.
        m_host.StepSeconds(1.2f);
        Assert.Equal(1f, m_t.LocalPosition.X);
        Assert.Equal(0.6f, m_t.LocalPosition.Y, 4);
        m_host.StepSeconds(0.8f);
        Assert.Equal(Vector3.Zero, m_t.LocalPosition);
    }

    [Fact]
    public void The_sequence_ease_bends_the_whole_timeline()
    {
        // InQuad turns half the time into 0.25 of the timeline, and the linear part follows that.
        Tweens.Sequence().Append(m_t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear)).SetEase(Ease.InQuad);
        m_host.StepSeconds(0.5f);
        Assert.Equal(0.25f, m_t.LocalPosition.X, 3);
    }

    [Fact]
    public void A_paused_sequence_waits_and_its_parts_never_play_alone()
    {
        var s = Tweens.Sequence().Append(m_t.TweenLocalMoveX(1f, 1f)).Paused();
        // A full second passes, long enough for the move to finish if it ran outside its paused
        // sequence.
        m_host.StepSeconds(1f);
        Assert.Equal(0f, m_t.LocalPosition.X);
        s.Play();
        m_host.StepSeconds(1f);
        Assert.Equal(1f, m_t.LocalPosition.X);
    }

    [Fact]
    public void An_unscaled_delayed_call_fires_in_a_pause_once()
    {
        Time.TimeScale = 0f;
        Tweens.DelayedCall(0.5f, () => Note("called"), unscaled: true);
        // Four times the delay is stepped, so a repeated call would be logged too.
        m_host.StepSeconds(2f);
        Assert.Equal(new[] { "called@15" }, m_log);
    }

    [Fact]
    public void A_started_sequence_refuses_new_parts()
    {
        var s = Tweens.Sequence().AppendInterval(1f);
        m_host.StepFrame();
        s.Append(m_t.TweenLocalMoveX(5f, 1f));
        m_host.StepSeconds(2f);
        // An accepted part would have made this 2.
        Assert.Equal(1f, s.Duration);
    }

    private void Note(string what) => m_log.Add($"{what}@{Time.FrameCount}");
}
