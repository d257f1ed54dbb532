/*
 * Drives single heap elements through taps, drags, bomb blasts, crystal finds, match flights and
 * the level's end, without a whole level around them. Each test places elements in m_scene,
 * presses or releases them, steps frames and then compares their state with m_scene.Heard, the
 * ordered log of what was announced on the bus. Tests that look at one action alone clear that log
 * first. Tap and Crystal hold the shared set-up, and the scene is disposed after each test.
 */
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.Legacy;

using LevelItem = Lanternmoor.Game.Legacy.LevelItem;

/// <summary>The heap element's taps, its selection rule against other elements, bombs, crystals and match flights.</summary>
public sealed class HeapElementTests : IDisposable
{
    private const float Frame = HeadlessHost.FrameSeconds;

    private readonly LegacyItemScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_tap_selects_an_element_which_then_sways_around_where_it_lay_until_a_second_tap_puts_it_back()
    {
        var rest = new Vector3(1f, 2f, -1f);
        var a = m_scene.Element("a", rest);

        Tap(a);

        Assert.True(a.IsActive);
        Assert.Equal(["active a", "box -1"], m_scene.Heard);
        m_scene.Step(5);
        // After the tap the element climbs at a constant speed, so five frames add exactly five
        // steps to its height.
        Assert.Equal(rest.Y + (5f * HO_Element.OSCILLATION_SPEED * Frame), a.Transform.LocalPosition.Y, 4);

        // Forty frames are enough for the sway to pass both of its turning points, and the
        // extremes seen are kept for the range checks.
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 40; i++)
        {
            m_scene.Step();
            low = MathF.Min(low, a.Transform.LocalPosition.Y);
            high = MathF.Max(high, a.Transform.LocalPosition.Y);
        }

        // The sway turns only once it has passed 0.15, so an extreme may overshoot by up to one
        // frame's travel; the further 1e-4 absorbs float error.
        var step = HO_Element.OSCILLATION_SPEED * Frame;
        Assert.InRange(high, rest.Y + 0.15f, rest.Y + 0.15f + step + 1e-4f);
        Assert.InRange(low, rest.Y - 0.15f - step - 1e-4f, rest.Y - 0.15f);

        // Cleared so that the list compared below holds the second tap's events and nothing from
        // the first.
        m_scene.Heard.Clear();
        Tap(a);

        Assert.False(a.IsActive);
        Assert.Equal(rest, a.Transform.LocalPosition);
        Assert.Equal(["deactivate a", "box -1"], m_scene.Heard);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.2f, false)]
    public void A_press_dragged_a_tenth_of_a_unit_or_more_is_no_tap(float dragged, bool selected)
    {
        var a = m_scene.Element("a", new Vector3(1f, 1f, 0f), draggable: true);
        // The pointer is placed before the press, so the drag is measured from (10, 10) and its
        // length is just the x offset given by the row.
        m_scene.PointAt(new Vector2(10f, 10f));
        a.HandlePress();
        m_scene.PointAt(new Vector2(10f + dragged, 10f));
        m_scene.Step();
        a.HandleRelease();

        Assert.Equal(selected, a.IsActive);
        // The box message comes on release whether or not the element was selected, so only
        // "active a" tells a tap from a drag.
        Assert.Contains("box -1", m_scene.Heard);
        Assert.Equal(selected, m_scene.Heard.Contains("active a"));
    }

    /// <summary>
    /// In row order: equal keys stay together, different keys do not, a blocked first element is
    /// dropped despite its equal key, two big elements do not pair, and a big one with a small one
    /// does.
    /// </summary>
    [Theory]
    [InlineData(ElementType.HoElement, ElementType.HoElement, 7, false, true)]
    [InlineData(ElementType.HoElement, ElementType.HoElement, 8, false, false)]
    [InlineData(ElementType.HoElement, ElementType.HoElement, 7, true, false)]
    [InlineData(ElementType.HoElementBig, ElementType.HoElementBig, 7, false, false)]
    [InlineData(ElementType.HoElementBig, ElementType.HoElementSmol, 7, false, true)]
    public void Selecting_a_second_element_keeps_the_first_selected_only_when_they_belong_together(
        ElementType first, ElementType second, int secondKey, bool firstBlocked, bool firstStays)
    {
        var rest = new Vector3(0f, 0f, -1f);
        var a = m_scene.Element("a", rest, first, key: 7);
        var b = m_scene.Element("b", new Vector3(3f, 0f, -1f), second, key: secondKey);
        a.IsBlocked = firstBlocked;
        Tap(a);
        // Lets the first element leave its resting place, so that staying where it swayed can be
        // told from being put back.
        m_scene.Step(4);
        var swayed = a.Transform.LocalPosition;

        Tap(b);
        // Were the dropped element still swaying, these frames would carry it away from the stored
        // position.
        m_scene.Step(4);

        Assert.Equal(firstStays, a.IsActive);
        Assert.True(b.IsActive);
        if (!firstStays)
        {
            // Dropped by another's selection, it stays where its sway had brought it.
            Assert.Equal(swayed, a.Transform.LocalPosition);
            Assert.Contains("deactivate a", m_scene.Heard);
        }
    }

    [Fact]
    public void A_bomb_draws_the_heap_into_its_blast_then_scatters_it_to_safe_places_and_another_bomb_waits_a_second()
    {
        var safe = new Vector2(4f, 3f);
        var asked = new List<LevelItem>();
        // Every element caught in the blast asks the level for a landing place; all get the same
        // one, which makes the final positions predictable.
        m_scene.Events.OnGetLevelAreaSafePositionEvent += item =>
        {
            asked.Add(item);
            return safe;
        };
        var bomb = m_scene.Element("bomb", new Vector3(0f, 0f, -1f), ElementType.Bomb);
        var other = m_scene.Element("other bomb", new Vector3(1f, 0f, -2f), ElementType.Bomb);
        var paired = m_scene.Element("paired", new Vector3(2f, 1f, -3f), key: 0);
        var loose = m_scene.Element("loose", new Vector3(-2f, 1f, -4f));
        // Selected beforehand, so that the blast can be seen to take the selection away.
        Tap(paired);

        // The game clock is past the first second, as it always is once a level is on screen.
        m_scene.StepUntil(() => LegacyItemScene.Now > 1.1f);
        // A press alone sets the bomb off; no release is needed.
        bomb.HandlePress();

        Assert.True(bomb.GameObject.IsPendingDestroy);
        Assert.False(paired.IsActive);
        Assert.Contains("deactivate paired", m_scene.Heard);
        Assert.All([other, paired, loose], e => Assert.False(e.IsAvailableForClick));
        // One "bomb done" comes from each of the three caught elements, and the bomb that went off
        // adds none.
        Assert.True(m_scene.StepUntil(() => m_scene.Heard.Count(h => h == "bomb done") == 3));

        Assert.Equal(3, asked.Count);
        // All land on the same x and y but differ in depth: the element with a key keeps its -3
        // and the other bomb its -2, while the one made without a key is laid at 0.
        Assert.Equal(new Vector3(safe, -3f), paired.Transform.LocalPosition);
        Assert.Equal(new Vector3(safe, 0f), loose.Transform.LocalPosition);
        Assert.Equal(new Vector3(safe, -2f), other.Transform.LocalPosition);
        Assert.True(paired.IsAvailableForClick && loose.IsAvailableForClick);
        Assert.False(other.IsAvailableForClick);

        // The other bomb was reached at the blast's time: it stays quiet for a second, whatever its click flag says.
        var reached = other.m_bombDeativationTime;
        // Half a second after the blast the press must do nothing; at 1.1 s the same press sets
        // the bomb off.
        m_scene.StepUntil(() => LegacyItemScene.Now >= reached + 0.5f);
        other.HandlePress();
        Assert.False(other.GameObject.IsPendingDestroy);
        m_scene.StepUntil(() => LegacyItemScene.Now >= reached + 1.1f);
        other.HandlePress();
        Assert.True(other.GameObject.IsPendingDestroy);
    }

    [Fact]
    public void The_first_crystal_ever_found_closes_its_lesson_step_and_resumes_the_clock_and_every_crystal_flies_to_the_hint_button()
    {
        var folder = TempFolders.Create("lanternmoor-crystal-");
        try
        {
            // Declared inside the try, so the preferences are closed before the finally block
            // deletes the folder that holds their file.
            using var prefs = new Preferences(Path.Combine(folder, "prefs.db"));
            var state = new GameState(new ProfileStorage(prefs) { CurrentProfileID = "crystal" });
            m_scene.Events.OnCloseStepTutorialEvent += () => m_scene.Heard.Add("close step");
            m_scene.Events.OnResumTimerEvent += () => m_scene.Heard.Add("resume clock");
            m_scene.Events.OnCristalFaundEvent += () => m_scene.Heard.Add("crystal");
            var hint = new Vector3(-6f, 3f, 0f);

            var first = Crystal(state, hint);
            first.HandlePress();
            Assert.Equal(["crystal", "close step", "resume clock"], m_scene.Heard);
            // The finished lesson step is stored in the game state. The second crystal shares that
            // state, which is why it announces only itself.
            Assert.True(state.HasKey(GlobalConst.TUTORIAL_STEP_NUMBER + HO_Element.CRYSTAL_TUTORIAL_STEP));

            m_scene.Heard.Clear();
            var second = Crystal(state, hint);
            second.HandlePress();
            Assert.Equal(["crystal"], m_scene.Heard);

            Assert.True(m_scene.StepUntil(() => second.IsDestroyed, maxFrames: 30));
            Assert.Equal(new Vector2(hint.X, hint.Y), new Vector2(second.Transform.LocalPosition.X, second.Transform.LocalPosition.Y));
            // The crystal shrinks to nothing on its way, so its scale is close to zero on arrival.
            Assert.InRange(second.Transform.LocalScale.X + second.Transform.LocalScale.Y, 0f, 1e-4f);
        }
        finally
        {
            TempFolders.Delete(folder);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_match_flight_says_it_is_over_at_once_when_direct_and_on_arrival_through_the_middle_point(bool middlePoint, bool finishedAtOnce)
    {
        var a = m_scene.Element("a", new Vector3(2f, 2f, -1f), key: 3);
        var landed = false;
        // The callback marks the landing itself, which is separate from the "match finish True"
        // message: a direct flight sends that message while the element is still on its way.
        a.MatchItem(new Vector3(-5f, 4f, 0f), null, () => landed = true, middlePoint);

        Assert.True(a.IsMatchItem);
        Assert.Equal(finishedAtOnce, m_scene.Heard.Contains("match finish True"));
        Assert.True(m_scene.StepUntil(() => landed, maxFrames: 40));

        Assert.Equal("match finish False", m_scene.Heard[0]);
        Assert.Contains("match finish True", m_scene.Heard);
        Assert.False(a.IsMatchItem);
        Assert.False(a.GameObject.ActiveSelf);
        // Hidden after landing, yet still listening to the bus, so later events such as the
        // level's end reach it.
        Assert.True(a.IsSubscribed);
        Assert.Equal(new Vector2(-5f, 4f), new Vector2(a.Transform.LocalPosition.X, a.Transform.LocalPosition.Y));
    }

    [Theory]
    [InlineData(true, false, -1f)]
    [InlineData(true, true, -4f)]
    [InlineData(false, false, -1f)]
    [InlineData(false, true, -1f)]
    public void A_staying_element_is_matched_where_it_stands_and_gets_its_start_depth_back_unless_a_lesson_runs_through_the_middle_point(
        bool middlePoint, bool lessonRuns, float z)
    {
        var a = m_scene.Element("a", new Vector3(2f, 2f, -4f), key: 3, staying: true);
        // The start depth of -1 differs from the current -4, so the final z shows whether it was
        // restored. Only the row with both a middle point and a running lesson keeps -4.
        a.SetStartZ(-1f);
        m_scene.Tutorial.IsActive = lessonRuns;

        a.MatchItem(new Vector3(-5f, 4f, 0f), null, null, middlePoint);

        Assert.Equal(new Vector3(2f, 2f, z), a.Transform.LocalPosition);
        Assert.False(a.IsMatchItem || a.IsStaying);
        // Being matched ends its staying role: the key is cleared to -1 and it can be dragged, but
        // unlike a flown element it remains visible.
        Assert.Equal(-1, a.KeyPair);
        Assert.True(a.IsDruggable);
        Assert.True(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_level_end_destroys_every_element_and_the_bus_forgets_them()
    {
        var a = m_scene.Element("a", Vector3.Zero);
        var b = m_scene.Element("b", Vector3.One);
        // A hidden element must be destroyed as well, so hiding must not end its subscription.
        b.DisableSelf();

        m_scene.Events.OnDestroyItem();
        // Destruction takes effect with the next frame, so the checks need this step.
        m_scene.Step();

        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Null(m_scene.Events.OnBombActiveEvent);
        Assert.Null(m_scene.Events.OnDestroyItemEvent);
    }

    private static void Tap(HO_Element element)
    {
        element.HandlePress();
        element.HandleRelease();
    }

    /// <summary>
    /// The state and the hint position are set before Initialize. Crystals that share a state also
    /// share the record of the lesson step, so the order of finding them matters.
    /// </summary>
    private HO_Element Crystal(IGameState state, Vector3 hint)
    {
        var crystal = m_scene.Given(new GameObject("crystal").AddComponent<HO_Element>());
        crystal.GameState = state;
        crystal.HintButtonPosition = () => hint;
        crystal.Initialize(null, ElementType.Cristal);
        return crystal;
    }
}
