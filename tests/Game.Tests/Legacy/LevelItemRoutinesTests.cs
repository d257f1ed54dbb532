/*
 * Tests the item's fades, scaling, turns and moves, and its hint, reset and drag rules, on a bare
 * PlainItem in a small scene. Time passes only when the scene is stepped, so durations can be
 * checked to within a few frames. The routine cases share one test that sets the item up, begins
 * the routine and waits for its end action; the other tests step by hand to look at states along
 * the way. Drags are driven by placing the pointer, pressing, and stepping once per pointer
 * position.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.Legacy;

using LevelItem = Lanternmoor.Game.Legacy.LevelItem;

/// <summary>
/// The first-generation item's timed routines on the fixed 1/30 s clock: each runs its first step at once, then
/// one step a frame, ends on its end value and then calls its end action.
/// </summary>
public sealed class LevelItemRoutinesTests : IDisposable
{
    private const float Frame = HeadlessHost.FrameSeconds;

    private readonly LegacyItemScene m_scene = new();

    /// <summary>One routine: how the item starts, how the routine is begun, its length in seconds, and the end state.</summary>
    public sealed record RoutineCase(Action<PlainItem> Setup, Action<PlainItem, Action> Begin, float Seconds, Action<PlainItem> Check);

    /// <summary>
    /// Keyed by name so that the theory passes plain strings, which xUnit can list as separate
    /// cases, rather than delegates. Fades that step by frame may pass their limit by up to one
    /// frame's change, hence ranges such as -Frame to 0. FadeInTo goes from 1 to 0.3 at 1 a second,
    /// so it takes 0.7 s. RotateTo really turns 20 degrees at 340 a second, about 0.059 s or two
    /// frames.
    /// </summary>
    private static readonly Dictionary<string, RoutineCase> Cases = new()
    {
        ["FadeOut makes a clear sprite opaque"] = new(
            i => i.Alpha = 0f, (i, done) => i.FadeOut(0.5f, done), 0.5f, i => Assert.Equal(1f, i.Alpha)),
        ["FadeIn makes a half-clear sprite clear"] = new(
            i => i.Alpha = 0.5f, (i, done) => i.FadeIn(0.5f, done), 0.5f, i => Assert.InRange(i.Alpha, -Frame, 0f)),
        ["FadeInTo stops at the first frame at or below its limit"] = new(
            i => i.Alpha = 1f, (i, done) => i.FadeInTo(1f, done, 0.3f), 0.7f, i => Assert.InRange(i.Alpha, 0.3f - Frame, 0.3f)),
        ["ScaleTo keeps z and ends on the target"] = new(
            i => i.Transform.LocalScale = new Vector3(1f, 1f, 7f), (i, done) => i.ScaleTo(new Vector2(2f, 3f), 0.5f, done), 0.5f,
            i => Assert.Equal(new Vector3(2f, 3f, 7f), i.Transform.LocalScale)),
        ["RotateTo takes its speed from the Euler difference (350 to 10 is 340 a second for 20)"] = new(
            i => i.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f), (i, done) => i.RotateTo(new Vector3(0f, 0f, 10f), 1f, done), 20f / 340f,
            i => Assert.Equal(10f, Wrapped(i.Transform.LocalEulerAngles.Z), 3)),
        ["RotateBy makes the start positive first (-90 by 90 is 360)"] = new(
            i => i.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f), (i, done) => i.RotateBy(new Vector3(0f, 0f, 90f), 1f, done), 1f,
            i => Assert.Equal(0f, Wrapped(i.Transform.LocalEulerAngles.Z), 3)),
        ["SinusMoveTo ends on the point with the collider back on"] = new(
            _ => { }, (i, done) => i.SinusMoveTo(new Vector3(1f, 2f, -3f), 0.3f, done), 0.3f,
            i =>
            {
                Assert.Equal(new Vector3(1f, 2f, -3f), i.Transform.LocalPosition);
                Assert.True(i.CurrentCollider!.Enabled);
            }),
        ["MoveTo with force 1 is a constant speed"] = new(
            _ => { }, (i, done) => i.MoveTo(new Vector3(0.5f, 0f, 0f), done, 1f, 1f), 0.5f,
            i =>
            {
                // With force 1 the speed is multiplied by 1 each frame and stays at 1 unit a
                // second, so half a unit takes 0.5 s.
                Assert.Equal(new Vector3(0.5f, 0f, 0f), i.Transform.LocalPosition);
                Assert.True(i.CurrentCollider!.Enabled);
            }),
    };

    public static TheoryData<string> RoutineNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(RoutineNames))]
    public void A_routine_ends_on_its_end_value_after_its_time(string name)
    {
        var routine = Cases[name];
        var item = Item();
        routine.Setup(item);
        var begun = LegacyItemScene.Now;
        // Negative means "not ended yet". Zero can't serve for that, since a routine ending in the
        // frame it began would take 0 s.
        var took = -1f;

        routine.Begin(item, () => took = LegacyItemScene.Now - begun);

        Assert.True(m_scene.StepUntil(() => took >= 0f), name + " never ended");

        // The first step runs in the frame it is begun; the eased tween puts the end value in the frame after its time.
        Assert.InRange(took, routine.Seconds - (2f * Frame) - 1e-4f, routine.Seconds + Frame + 1e-4f);
        routine.Check(item);
    }

    [Fact]
    public void An_accelerating_move_multiplies_its_speed_every_frame_and_turns_the_collider_off_until_it_arrives()
    {
        var item = Item();
        item.MoveTo(new Vector3(10f, 0f, 0f), null, 3f, 1.5f);

        // The speed is multiplied before the step is taken: 3 x 1.5 = 4.5, so the call itself
        // moves the item 0.15. The next frame's speed is 6.75, which brings it to 0.375.
        Assert.Equal(4.5f * Frame, item.Transform.LocalPosition.X, 4);
        m_scene.Step();
        Assert.Equal((4.5f + 6.75f) * Frame, item.Transform.LocalPosition.X, 4);
        Assert.False(item.CurrentCollider!.Enabled);

        var stopped = false;
        // Stopping calls its own action and forgets the move, but leaves the item where it is with
        // the collider still off; only arriving turns that back on.
        item.StopMove(() => stopped = true);
        var at = item.Transform.LocalPosition;
        m_scene.Step(3);

        Assert.True(stopped);
        Assert.Equal(at, item.Transform.LocalPosition);
        Assert.False(item.CurrentCollider.Enabled);
        Assert.Null(item.m_move);

        var arrived = false;
        // The end action reads the collider itself, so this passes only if the collider is on
        // before the action runs.
        item.MoveTo(new Vector3(0f, 1f, 0f), () => arrived = item.CurrentCollider.Enabled, 3f, 1.5f);
        Assert.True(m_scene.StepUntil(() => arrived));
    }

    /// <summary>
    /// Setting the mark again after 5 s must not restart its wait. The checks fall at 14.8 s, still
    /// hinted, and at 15.1 s, cleared; a restarted wait would last until 20 s.
    /// </summary>
    [Fact]
    public void A_hint_mark_clears_itself_fifteen_seconds_after_it_was_first_set()
    {
        var item = Item();
        item.IsHinted = true;
        m_scene.StepSeconds(5f);
        item.IsHinted = true;

        m_scene.StepSeconds(LevelItem.HINT_WAIT_TIME - 5f - 0.2f);
        Assert.True(item.IsHinted);
        m_scene.StepSeconds(0.3f);
        Assert.False(item.IsHinted);
    }

    [Fact]
    public void Reinit_makes_a_new_item_unavailable_for_the_bot_and_keeps_its_type_and_drag()
    {
        var item = Item();
        item.IsActive = true;
        item.IsHinted = true;
        item.IsBlocked = true;
        // Set to false so that finding it true after the reset proves it was restored; the bot
        // flag goes the other way, from true to false.
        item.IsAvailableForClick = false;

        Assert.True(item.IsAvailableForBot);
        item.ReinitItem();

        Assert.False(item.IsAvailableForBot);
        Assert.False(item.IsActive || item.IsHinted || item.IsBlocked);
        Assert.True(item.IsAvailableForClick && item.IsAvailableForPlayer && item.IsAvailableForBomb);
        Assert.Equal(ElementType.Trash, item.CurrentType);
        Assert.True(item.IsDruggable);
    }

    /// <summary>
    /// Pressing at (3, 3) with the item at (2, 2) fixes an offset of (-1, -1), so the pointer at
    /// (6, 5) puts the item at (5, 4) with its z kept. The pointer at (25, 5) is inside the second
    /// area, but that one is disabled and the item freezes. Back at (8, 8) it jumps straight to (7,
    /// 7).
    /// </summary>
    [Fact]
    public void A_drag_over_areas_freezes_outside_every_enabled_area_and_jumps_back_to_the_pointer_inside_one()
    {
        var item = Item();
        item.m_itemsAreaShape =
        [
            new AreaRect { m_minPointReal = new Vector2(0f, 0f), m_maxPointReal = new Vector2(10f, 10f) },
            new AreaRect { m_minPointReal = new Vector2(20f, 0f), m_maxPointReal = new Vector2(30f, 10f), m_optinalDisabled = true },
        ];
        item.Transform.LocalPosition = new Vector3(2f, 2f, -1f);
        m_scene.PointAt(new Vector2(3f, 3f));
        item.HandlePress();

        m_scene.PointAt(new Vector2(6f, 5f));
        m_scene.Step();
        Assert.Equal(new Vector3(5f, 4f, -1f), item.Transform.LocalPosition);

        m_scene.PointAt(new Vector2(25f, 5f));
        m_scene.Step();
        Assert.Equal(new Vector3(5f, 4f, -1f), item.Transform.LocalPosition);

        m_scene.PointAt(new Vector2(8f, 8f));
        m_scene.Step();
        Assert.Equal(new Vector3(7f, 7f, -1f), item.Transform.LocalPosition);

        // After the release the pointer still moves within the enabled area, so only the ended
        // drag can explain the item staying put.
        item.HandleRelease();
        m_scene.PointAt(new Vector2(9f, 9f));
        m_scene.Step();
        Assert.Equal(new Vector3(7f, 7f, -1f), item.Transform.LocalPosition);
    }

    /// <summary>
    /// Far pointer positions push the item against each edge. With aspect 1.4 the x range is -8.8
    /// to 8.8, with 2.0 it is -8 to 8; y has no margin and reaches the full -5 and 5.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1.2f)]
    [InlineData(2.0f, 2.0f)]
    public void A_drag_without_areas_keeps_the_pivot_inside_the_world_with_side_margins_by_the_screen_shape(float aspectRatio, float margin)
    {
        var item = m_scene.Given(new GameObject("item").AddComponent<PlainItem>());
        // The screen shape and world bounds are replaced before Initialize and the drag, so the
        // limits don't depend on the headless window.
        item.AspectRatio = () => aspectRatio;
        item.WorldRect = static () => (new Vector2(-10f, -5f), new Vector2(10f, 5f));
        item.Initialize(null, false, ElementType.HoElement, true, null);
        m_scene.PointAt(Vector2.Zero);
        item.HandlePress();

        m_scene.PointAt(new Vector2(-100f, 100f));
        m_scene.Step();
        Assert.Equal(new Vector3(-10f + margin, 5f, 0f), item.Transform.LocalPosition);

        m_scene.PointAt(new Vector2(100f, -100f));
        m_scene.Step();
        Assert.Equal(new Vector3(10f - margin, -5f, 0f), item.Transform.LocalPosition);
    }

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// Brings an angle into 0 to 360, so -90 gives 270 and 360 gives 0. Values just under a full
    /// turn become slightly negative: 359.9999 gives about -0.0001, which still equals 0 to three
    /// decimals.
    /// </summary>
    private static float Wrapped(float angle) => ((angle % 360f) + 360f) % 360f is var a && a > 359.99f ? a - 360f : a;

    /// <summary>
    /// A draggable Trash item without areas; the reset test relies on both the type and the drag
    /// flag given here.
    /// </summary>
    private PlainItem Item()
    {
        var item = m_scene.Given(new GameObject("item").AddComponent<PlainItem>());
        item.Initialize(null, false, ElementType.Trash, true, null);
        return item;
    }

    /// <summary>The item's base behaviour alone.</summary>
    public sealed class PlainItem : LevelItem
    {
        public float Alpha
        {
            get => SpriteRenderer!.Color.A;
            // Replaces the whole colour with a copy that differs in alpha, leaving the tint as it
            // was.
            set => SpriteRenderer!.Color = SpriteRenderer.Color.WithAlpha(value);
        }
    }
}
