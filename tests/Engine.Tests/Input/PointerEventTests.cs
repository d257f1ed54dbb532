/*
 * Drives the host's pointer over a UI canvas and over a scene collider, and checks which events a
 * handler gets and how mouse, wheel and secondary button become touches. The constructor puts one
 * Probe on the canvas target; it writes event names to m_journal and drag movement to its own
 * DragDeltas. The touch tests leave the probe aside and read the host's input, either when a frame
 * ends or after a step. The collider test makes a probe and journal of its own.
 */
namespace Lanternmoor.Engine.Tests.Input;

public sealed class PointerEventTests : HostTests
{
    private readonly List<string> m_journal = new();
    private readonly Probe m_probe;

    public PointerEventTests()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Target", t => t.Size(400, 400).Image(null, Color.White)
            .Child("Inner", i => i.Size(100, 100).Image(null, Color.Red)));
        // The handler goes on Target and not on Inner, so a press on the child has to find its way
        // up to the parent.
        m_probe = canvas.GameObject.Transform.Find("Target")!.GameObject.AddComponent(new Probe { Journal = m_journal });
        m_host.StepFrame();
    }

    private static Vector2 Centre => new(960, 540);

    [Fact]
    public void A_tap_sends_down_up_and_click_to_the_nearest_handler()
    {
        m_host.Click(Centre);

        Assert.Equal(new[] { "enter", "down", "up", "click" }, m_journal);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(11f, true)]
    public void A_drag_begins_only_past_ten_pixels_from_the_press(float distance, bool drags)
    {
        // The 11 pixel drag moves about 3.67 pixels a step (3.67, 7.33, 11), so no single step
        // passes ten: the distance counts from the press.
        m_host.Drag(Centre, Centre + new Vector2(distance, 0), steps: 3);

        Assert.Equal(drags, m_journal.Contains("begin"));
        Assert.Equal(drags, m_journal.Contains("end"));

        // The dragged object also took the press, so the release still clicks it.
        Assert.Contains("click", m_journal);
    }

    [Fact]
    public void Drag_steps_carry_the_movement_since_the_last_step()
    {
        m_host.Drag(Centre, Centre + new Vector2(60, -30), steps: 3);

        var steps = m_probe.DragDeltas;
        Assert.Equal(3, steps.Count);
        // 60 and -30 pixels over three steps give (20, -10) a step. The first step is already
        // about 22 pixels long, past the drag threshold, so it is delivered too and the count is
        // three.
        Assert.All(steps, d => Assert.True(Vector2.Distance(new Vector2(20, -10), d) < 0.01f, d.ToString()));
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_including_children()
    {
        // 150 pixels from the centre is inside the target (half width 200) but outside the child
        // (half width 50), so the first three moves go parent, child, parent; (5, 5) is outside
        // both.
        m_host.MovePointer(Centre + new Vector2(150, 0));
        m_host.MovePointer(Centre);
        m_host.MovePointer(Centre + new Vector2(150, 0));
        m_host.MovePointer(new Vector2(5, 5));

        // Moving onto the child keeps the parent entered: no exit until the pointer leaves both.
        Assert.Equal(new[] { "enter", "exit" }, m_journal);
    }

    [Fact]
    public void The_mouse_is_touch_zero_with_phases()
    {
        var input = m_host.Input;
        var phases = new List<TouchPhase>();
        void Record(GameHost h)
        {
            if (input.TouchCount > 0)
            {
                phases.Add(input.GetTouch(0).Phase);
            }
        }

        m_host.FrameEnded += Record;
        input.SetPointer(Centre, held: true);
        m_host.StepFrame();
        m_host.StepFrame();
        input.SetPointer(Centre + Vector2.One, held: true);
        m_host.StepFrame();
        input.SetPointer(Centre + Vector2.One, held: false);
        m_host.StepFrame();
        // A frame after the release: the touch is gone by then, so Record adds nothing and five
        // frames give four phases.
        m_host.StepFrame();
        m_host.FrameEnded -= Record;

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void The_wheel_makes_a_two_finger_pinch_that_spreads_away_from_the_player(float wheel, bool spreads)
    {
        var input = m_host.Input;
        var distances = new List<float>();
        void Record(GameHost h)
        {
            if (input.TouchCount == 2)
            {
                distances.Add(Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position));
            }
        }

        m_host.FrameEnded += Record;
        // With the button up the mouse makes no touch of its own, so the two touches Record waits
        // for come from the wheel.
        input.SetPointer(Centre, held: false);
        input.AddWheel(wheel);
        m_host.StepFrames(4);
        m_host.FrameEnded -= Record;

        // The pinch has to last at least two of the four frames, or there would be no first and
        // last distance to compare.
        Assert.True(distances.Count >= 2);
        Assert.Equal(spreads, distances[^1] > distances[0]);
    }

    [Fact]
    public void A_right_drag_spreads_the_fingers_as_it_moves_right()
    {
        var input = m_host.Input;
        input.SetPointer(Centre, held: false);
        input.SetSecondary(true);
        m_host.StepFrame();
        var start = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);
        input.SetPointer(Centre + new Vector2(50, 0), held: false);
        m_host.StepFrame();

        Assert.Equal(2, input.TouchCount);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(1).Phase);
        // The gap grows by twice the pointer's 50 pixels. The last argument is the number of
        // decimals compared.
        Assert.Equal(start + 100, Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position), 2);
        // The secondary button is still down here, so the drop to one touch comes from this switch
        // and not from a release.
        input.MultiTouchEnabled = false;
        m_host.StepFrame();
        Assert.Equal(1, input.TouchCount);
    }

    [Fact]
    public void Scene_objects_with_colliders_get_drag_steps_in_screen_pixels()
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera());
        var background = new GameObject("Background");
        background.Transform.Position = new Vector3(-8, 0, 0);
        background.AddComponent(new BoxCollider2D { Size = new Vector2(4, 4) });
        var journal = new List<string>();
        var probe = background.AddComponent(new Probe { Journal = journal });
        // World x -8 at 108 pixels a unit is 864 pixels left of the middle, so the drag starts at
        // x 96 and ends at 6. The collider spans world x -10 to -6, so the pointer stays over it:
        // hence a click and no exit.
        var start = new Vector2(960 - 8 * 108, 540);

        m_host.Drag(start, start + new Vector2(-90, 0), steps: 3);

        Assert.Equal(new[] { "enter", "down", "begin", "up", "click", "end" }, journal);
        Assert.All(probe.DragDeltas, d => Assert.True(Vector2.Distance(new Vector2(-30, 0), d) < 0.01f));
    }

    private sealed class Probe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Journal { get; init; } = new();

        /// <summary>
        /// Kept apart from Journal, so the expected event lists don't change with the number of
        /// drag steps.
        /// </summary>
        public List<Vector2> DragDeltas { get; } = new();

        public void OnPointerEnter(PointerEventData e) => Journal.Add("enter");

        public void OnPointerExit(PointerEventData e) => Journal.Add("exit");

        public void OnPointerDown(PointerEventData e) => Journal.Add("down");

        public void OnPointerUp(PointerEventData e) => Journal.Add("up");

        public void OnPointerClick(PointerEventData e) => Journal.Add("click");

        public void OnBeginDrag(PointerEventData e) => Journal.Add("begin");

        public void OnDrag(PointerEventData e) => DragDeltas.Add(e.Delta);

        public void OnEndDrag(PointerEventData e) => Journal.Add("end");
    }
}
