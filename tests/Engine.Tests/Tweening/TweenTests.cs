/*
 * Tests single tweens from creation to the end: start values, loops, delays, paths, rotation,
 * killing, completing, grouping and awaiting. Each test makes tweens on a transform, advances a
 * headless host by frames or seconds and reads the transform and callback counters. A tween does
 * nothing by itself between steps, so the calls made before a step decide what it sees. The host
 * runs 30 frames a second. Finished tweens are let go by default, so tests that reuse one turn
 * that off with SetAutoKill(false).
 */
using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly Transform m_t = new GameObject("target").Transform;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_tween_starts_next_frame_reads_its_start_then_and_lands_exactly_on_time()
    {
        var completed = 0;
        var tween = m_t.TweenLocalMoveX(3f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Moved after the tween was made but before its first frame. The tween runs from 1 to 3
        // and is at 2 halfway; a start read at creation would give 1.5.
        m_t.LocalPosition = new Vector3(1f, 0f, 0f);
        m_host.StepFrames(15);
        Assert.Equal(2f, m_t.LocalPosition.X, 3);
        // Frame 29 of 30: completion must not come one frame early.
        m_host.StepFrames(14);
        Assert.Equal(0, completed);
        m_host.StepFrame();
        Assert.Equal(3f, m_t.LocalPosition.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// At 1.2 s the second cycle is 0.2 along: Restart gives 0.2, Yoyo 1 - 0.2 = 0.8, Incremental 1
    /// + 0.2 = 1.2. After three cycles Yoyo stands at its far end because the count is odd, and
    /// Incremental has added up to 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.2f, 1f)]
    [InlineData(LoopType.Yoyo, 0.8f, 1f)]
    [InlineData(LoopType.Incremental, 1.2f, 3f)]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopType type, float at1_2, float atEnd)
    {
        var steps = 0;
        m_t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);
        m_host.StepSeconds(1.2f);
        Assert.Equal(at1_2, m_t.LocalPosition.X, 3);
        Assert.Equal(1, steps);
        m_host.StepSeconds(1.8f);
        Assert.Equal(atEnd, m_t.LocalPosition.X, 4);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void An_endless_loop_keeps_going_and_counts_its_cycles()
    {
        var tween = m_t.TweenScale(2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        m_host.StepSeconds(10f);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsPlaying);
        // 10 s hold 20 cycles of 0.5 s; after an even number a yoyo is back at its start scale of
        // 1.
        Assert.Equal(20, tween.CompletedLoops);
        Assert.Equal(1f, m_t.LocalScale.X, 3);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero_and_scaled_ones_wait()
    {
        var other = new GameObject("other").Transform;
        m_t.TweenLocalMoveY(1f, 1f).SetUnscaled();
        other.TweenLocalMoveY(1f, 1f);
        Time.TimeScale = 0f;
        m_host.StepSeconds(1f);
        // The time scale is zero from before the first step, so only the unscaled tween has moved.
        Assert.Equal(1f, m_t.LocalPosition.Y);
        Assert.Equal(0f, other.LocalPosition.Y);
        Time.TimeScale = 1f;
        // The waiting tween needs its full second from here, so none of the stopped time was
        // counted.
        m_host.StepSeconds(1f);
        Assert.Equal(1f, other.LocalPosition.Y);
    }

    [Fact]
    public void A_cubic_bezier_path_takes_the_end_point_first_then_the_two_control_points()
    {
        var end = new Vector3(10f, 0f, 0f);
        var nearStart = new Vector3(0f, 10f, 0f);
        var nearEnd = new Vector3(10f, 10f, 0f);
        // Kept after its end because PathLength is read from it below.
        var path = m_t.TweenPath(new[] { end, nearStart, nearEnd }, 1f, PathType.CubicBezier, resolution: 60).SetEase(Ease.Linear).SetAutoKill(false);
        m_host.StepSeconds(0.1f);
        // Leaving toward the first control point: straight up before it bends right.
        Assert.True(m_t.Position.Y > 2f * m_t.Position.X, $"at {m_t.Position}");
        m_host.StepSeconds(0.4f);
        // The curve is symmetric, so half its length is its middle: B(0.5) = (5, 7.5).
        Assert.Equal(5f, m_t.Position.X, 1);
        // With start P0, controls P1 and P2 and end P3, the middle is (P0 + 3 P1 + 3 P2 + P3) / 8:
        // x = (30 + 10) / 8 = 5 and y = (30 + 30) / 8 = 7.5.
        Assert.Equal(7.5f, m_t.Position.Y, 1);
        m_host.StepSeconds(0.5f);
        Assert.Equal(end, m_t.Position);
        // With resolution 2 the sample at index 1 is the middle of the curve, checked here without
        // the motion along it.
        Assert.Equal(new Vector3(5f, 7.5f, 0f), PathTween.Sample(Vector3.Zero, new[] { end, nearStart, nearEnd }, PathType.CubicBezier, 2)[1]);
        // The straight line from start to end is 10 long, so a bent path must be longer.
        Assert.True(path.PathLength > 10f);
    }

    [Fact]
    public void A_catmull_rom_path_passes_through_every_waypoint_at_even_speed()
    {
        var points = new[] { new Vector3(4f, 0f, 0f), new Vector3(4f, 4f, 0f), new Vector3(8f, 4f, 0f) };
        var path = m_t.TweenLocalPath(points, 3f, PathType.CatmullRom, resolution: 10).SetEase(Ease.Linear).SetAutoKill(false);
        var passed = new bool[points.Length];
        path.OnUpdate(() =>
        {
            for (var i = 0; i < points.Length; i++)
            {
                // Progress is seen only once per frame, so each waypoint is remembered when any
                // frame comes near it. Straight lines would total 12 units over 90 frames, about
                // 0.13 a frame, which the 0.15 tolerance covers.
                passed[i] |= Vector3.Distance(m_t.LocalPosition, points[i]) < 0.15f;
            }
        });
        m_host.StepSeconds(3f);
        Assert.True(passed.All(p => p), $"passed {string.Join(",", passed)} length {path.PathLength}");
        // Close is enough for the waypoints on the way, but the last one must be met exactly.
        Assert.Equal(points[^1], m_t.LocalPosition);
    }

    [Fact]
    public void Linear_paths_move_along_straight_lines_in_local_space()
    {
        var parent = new GameObject("parent").Transform;
        // The offset separates local from world space: local x 2 must show as world x 102.
        parent.Position = new Vector3(100f, 0f, 0f);
        m_t.SetParent(parent, worldPositionStays: false);
        m_t.TweenLocalPath(new[] { new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 0f) }, 1f).SetEase(Ease.Linear);
        // Both legs are 2 long, so at even speed half the time ends exactly on the corner.
        m_host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(2f, 0f, 0f), m_t.LocalPosition);
        Assert.Equal(102f, m_t.Position.X, 4);
        m_host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(2f, 2f, 0f), m_t.LocalPosition);
    }

    /// <summary>
    /// Beyond360 turns the full 720 degrees. Shortest replaces 350 by the equal angle -10, so
    /// halfway is -5, while 90 is already the short way. Rotation reports these values without
    /// wrapping them into one circle.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Beyond360, 720f, 360f, 720f)]
    [InlineData(RotateMode.Shortest, 350f, -5f, -10f)]
    [InlineData(RotateMode.Shortest, 90f, 45f, 90f)]
    public void Rotations_turn_beyond_a_full_circle_or_the_shortest_way(RotateMode mode, float target, float half, float end)
    {
        m_t.TweenRotateZ(target, 1f, mode).SetEase(Ease.Linear);
        m_host.StepSeconds(0.5f);
        Assert.Equal(half, m_t.Rotation, 2);
        m_host.StepSeconds(0.5f);
        Assert.Equal(end, m_t.Rotation, 3);
    }

    [Fact]
    public void Relative_and_from_tweens_count_from_the_current_value()
    {
        m_t.LocalPosition = new Vector3(1f, 0f, 0f);
        // The end is the current 1 plus 2, so 3.
        m_t.TweenLocalMoveX(2f, 1f).SetRelative();
        var other = new GameObject("other").Transform;
        other.TweenLocalMoveY(5f, 1f).From();
        // Checked before any step: From moves the object to 5 at once, and the tween then returns
        // to the 0 it had before.
        Assert.Equal(5f, other.LocalPosition.Y);
        m_host.StepSeconds(1f);
        Assert.Equal(3f, m_t.LocalPosition.X);
        Assert.Equal(0f, other.LocalPosition.Y);
    }

    // From x 2 with 5 given as the end: the tween jumps to where it starts and plays back to 2.
    [Theory]
    [InlineData(null, false, 5f)]
    [InlineData(null, true, 7f)]
    [InlineData(3f, false, 3f)]
    [InlineData(3f, true, 5f)]
    public void A_from_tween_jumps_to_its_start_at_once_and_plays_back_to_the_current_value(float? from, bool relative, float start)
    {
        m_t.LocalPosition = new Vector3(2f, 0f, 0f);
        var tween = m_t.TweenLocalMoveX(5f, 1f).SetEase(Ease.Linear);
        // Without a given value the tween's own end 5 becomes the start, or 2 + 5 = 7 when
        // relative. A given 3 replaces it, or becomes 2 + 3 = 5 when relative.
        if (from is { } given)
        {
            tween.From(given, relative);
        }
        else
        {
            tween.From(relative);
        }

        Assert.Equal(start, m_t.LocalPosition.X);
        m_host.StepSeconds(0.5f);
        Assert.Equal((start + 2f) / 2f, m_t.LocalPosition.X, 2);
        m_host.StepSeconds(0.5f);
        Assert.Equal(2f, m_t.LocalPosition.X);
    }

    [Fact]
    public void Delays_hold_the_start_value_until_they_pass()
    {
        var started = false;
        m_t.TweenScale(3f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started = true);
        // Set after the tween was made, so the hold and the later start must both use 2, not the
        // scale at creation.
        m_t.LocalScale = new Vector3(2f);
        m_host.StepSeconds(0.4f);
        Assert.False(started);
        Assert.Equal(2f, m_t.LocalScale.X);
        m_host.StepSeconds(0.6f);
        Assert.True(started);
        // At 1 s, half a second of the tween has run after the delay: halfway from 2 to 3.
        Assert.Equal(2.5f, m_t.LocalScale.X, 3);
        m_host.StepSeconds(0.5f);
        Assert.Equal(3f, m_t.LocalScale.X);
    }

    [Fact]
    public void Punch_and_shake_swing_and_come_back_exactly_to_the_start()
    {
        m_t.LocalPosition = new Vector3(1f, 2f, 0f);
        var punch = m_t.TweenPunchScale(new Vector3(1f, 1f, 0f), 0.3f, vibrato: 0, elasticity: 0.3f);
        var shake = m_t.TweenShakePosition(0.5f, new Vector3(0.5f, 0.5f, 0f));
        var maxScale = 0f;
        var maxOffset = 0f;
        punch.OnUpdate(() => maxScale = Math.Max(maxScale, m_t.LocalScale.X));
        // Z is left out, since the shake strength is zero there.
        shake.OnUpdate(() => maxOffset = Math.Max(maxOffset, Vector2.Distance(new Vector2(m_t.LocalPosition.X, m_t.LocalPosition.Y), new Vector2(1f, 2f))));
        // Longer than both the 0.3 s punch and the 0.5 s shake, so both have ended when the start
        // values are checked.
        m_host.StepSeconds(0.6f);
        // The punch adds at most 1 to a scale of 1, so the peak is near 2. The shake reaches at
        // most 0.5 on each axis, a diagonal of about 0.707.
        Assert.InRange(maxScale, 1.8f, 2.0001f);
        Assert.InRange(maxOffset, 0.05f, 0.71f);
        Assert.Equal(Vector3.One, m_t.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 0f), m_t.LocalPosition);
    }

    [Fact]
    public void Killing_by_target_stops_every_tween_of_it_without_completing()
    {
        var completed = 0;
        var killed = 0;
        m_t.TweenLocalMoveX(1f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        m_t.TweenScale(2f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        var other = new GameObject("other").Transform.TweenScale(2f, 1f);
        m_host.StepSeconds(0.5f);
        // The return value counts the tweens stopped; the one on the other object is not among
        // them.
        Assert.Equal(2, Tweens.Kill(m_t));
        m_host.StepSeconds(1f);
        Assert.Equal((0, 2), (completed, killed));
        Assert.False(Tweens.IsTweening(m_t));
        // The untouched tween ran to its end and was then let go, so it is inactive yet complete.
        Assert.False(other.IsActive);
        Assert.True(other.IsComplete);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_fires_completion()
    {
        var completed = 0;
        m_t.TweenLocalMoveX(4f, 1f).OnComplete(() => completed++);
        m_host.StepFrame();
        // Unlike a plain Kill, this sets the end value and runs OnComplete before returning, with
        // no further step.
        Tweens.Kill(m_t, complete: true);
        Assert.Equal(4f, m_t.LocalPosition.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Complete_without_callbacks_only_moves_the_value()
    {
        var completed = 0;
        var tween = m_t.TweenLocalMoveX(4f, 1f).SetAutoKill(false).OnComplete(() => completed++);
        m_host.StepFrame();
        // Called without arguments, Complete sets the end value but leaves OnComplete unfired.
        tween.Complete();
        Assert.Equal((4f, 0), (m_t.LocalPosition.X, completed));
        Assert.True(tween.IsComplete);
        // Restarting needs the tween kept alive; this time it ends by playing, and that fires the
        // callback once.
        tween.Restart();
        m_host.StepSeconds(1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_quietly()
    {
        var completed = false;
        var tween = m_t.TweenLocalMoveX(1f, 1f).OnComplete(() => completed = true);
        m_host.StepFrames(3);
        EngineObject.Destroy(m_t.GameObject);
        m_host.StepSeconds(1f);
        Assert.False(tween.IsActive);
        // Being dropped with its object is not an ending, so OnComplete stays silent although its
        // full time has passed.
        Assert.False(completed);
    }

    /// <summary>
    /// Neither a paused tween nor an endless sequence would reach an end and leave the manager by
    /// itself. Both must go once their object is destroyed, but a sequence that still moves another
    /// live object must stay.
    /// </summary>
    [Fact]
    public void A_paused_tween_and_a_looping_sequence_of_a_destroyed_object_are_let_go()
    {
        var paused = m_t.TweenLocalMoveX(1f, 1f);
        paused.Pause();
        var glow = Tweens.Sequence()
            .Append(m_t.TweenScale(new Vector3(2f, 2f, 1f), 0.5f))
            .Join(Tweens.To(() => 0f, _ => { }, 1f, 0.5f))
            .AppendCallback(() => { })
            .SetLoops(-1, LoopType.Yoyo);
        var other = new GameObject("other").Transform;
        var shared = Tweens.Sequence().Append(m_t.TweenLocalMoveY(1f, 0.5f)).Append(other.TweenLocalMoveY(1f, 0.5f)).SetLoops(-1);
        m_host.StepSeconds(1.2f);
        // Sequences count as one each, their parts not at all: the paused tween, the glow and the
        // shared one.
        Assert.Equal(3, TweenManager.For(m_host.World).ActiveCount);

        EngineObject.Destroy(m_t.GameObject);
        m_host.StepFrames(2);

        Assert.False(paused.IsActive);
        Assert.False(glow.IsActive);
        Assert.True(shared.IsActive, "a part still moves a live object");
        Assert.Equal(1, TweenManager.For(m_host.World).ActiveCount);
    }

    /// <summary>
    /// The move ends at 0.5 s and the callback is due at 1 s. The object goes at 0.6 s in between,
    /// and since this sequence has an end it is played out rather than dropped.
    /// </summary>
    [Fact]
    public void A_sequence_that_ends_by_itself_plays_its_callbacks_after_its_object_went()
    {
        var after = 0;
        var sequence = Tweens.Sequence().Append(m_t.TweenLocalMoveX(1f, 0.5f)).AppendInterval(0.5f).AppendCallback(() => after++);
        m_host.StepSeconds(0.6f);
        EngineObject.Destroy(m_t.GameObject);
        m_host.StepSeconds(1f);
        Assert.Equal(1, after);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Pause_play_and_backwards_steer_a_tween_that_is_kept()
    {
        var rewound = 0;
        var tween = m_t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnRewind(() => rewound++);
        m_host.StepSeconds(0.5f);
        tween.Pause();
        m_host.StepSeconds(1f);
        // A second passed while paused without moving the value.
        Assert.Equal(0.5f, m_t.LocalPosition.X, 3);
        tween.Play();
        m_host.StepSeconds(0.5f);
        Assert.True(tween.IsComplete);
        tween.PlayBackwards();
        // Back from 1 by 0.2 s of a linear second gives 0.8.
        m_host.StepSeconds(0.2f);
        Assert.Equal(0.8f, m_t.LocalPosition.X, 3);
        // More time than the way back needs: it stops at 0, fires OnRewind once and stays active
        // for further use.
        m_host.StepSeconds(1f);
        Assert.Equal(0f, m_t.LocalPosition.X);
        Assert.Equal(1, rewound);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Tweens_grouped_by_id_play_pause_go_to_a_time_and_reverse_together()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetId("menu").SetAutoKill(false).Paused();
        b.TweenLocalMoveX(2f, 1f).SetEase(Ease.Linear).SetId("menu").SetAutoKill(false).Paused();
        var stranger = m_t.TweenLocalMoveX(5f, 1f).SetEase(Ease.Linear);
        m_host.StepSeconds(0.5f);
        Assert.Equal((0f, 0f), (a.LocalPosition.X, b.LocalPosition.X));
        // Returns how many tweens had the id and sets their values at once, without a step.
        Assert.Equal(2, Tweens.GotoById("menu", 0.5f));
        Assert.Equal((0.5f, 1f), (a.LocalPosition.X, b.LocalPosition.X));
        Tweens.PlayById("menu");
        // Playing goes on from 0.5 s, so half a second is enough to finish.
        m_host.StepSeconds(0.5f);
        Assert.Equal((1f, 2f), (a.LocalPosition.X, b.LocalPosition.X));
        Tweens.PlayBackwardsById("menu");
        m_host.StepSeconds(1f);
        Assert.Equal((0f, 0f), (a.LocalPosition.X, b.LocalPosition.X));
        // The tween without the id ran forward to its end through the group's pause, jump and
        // reversal.
        Assert.Equal(5f, m_t.LocalPosition.X);
        Assert.False(stranger.IsActive);
    }

    [Fact]
    public void Virtual_integer_tweens_hand_over_whole_numbers_up_to_the_end()
    {
        var values = new List<int>();
        Tweens.Virtual(0, 10, 1f, values.Add).SetEase(Ease.Linear);
        m_host.StepSeconds(1f);
        Assert.Equal(10, values[^1]);
        // The callback runs on each of the 30 frames, also when the whole number is the same as
        // before, so values repeat but never fall.
        Assert.Equal(30, values.Count);
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));
    }

    [Fact]
    public void A_keyframe_curve_eases_a_tween()
    {
        // The curve already reaches 1 at half time, so the tween is at its target 2 after 0.5 s.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        m_t.TweenLocalMoveX(2f, 1f).SetEase(curve);
        m_host.StepSeconds(0.5f);
        Assert.Equal(2f, m_t.LocalPosition.X, 3);
    }

    [Fact]
    public async Task A_tween_can_be_awaited_on_the_main_loop()
    {
        var task = m_t.TweenScale(2f, 0.5f).AsTask();
        // The tween advances only while the host runs frames, so the host is run before the task
        // is awaited; otherwise the await would never end.
        _ = m_host.RunUntilComplete(task, 60);
        Assert.True(await task);
        var killed = m_t.TweenScale(3f, 0.5f);
        var killedTask = killed.AsTask();
        killed.Kill();
        // Kill settles the task with false by itself, so no frame is run before this await.
        Assert.False(await killedTask);
    }
}
