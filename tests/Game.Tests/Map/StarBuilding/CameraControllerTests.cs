/*
 * Checks panning, gliding, pinch and wheel zoom, scripted flights and borders of one camera on a
 * headless host. The constructor wires the camera to a bus, saved state and a window flag, and
 * each test then injects touches, wheel notches or bus calls, steps frames and reads the position
 * or zoom. Input takes effect only as frames are stepped, so the frame counts are part of what is
 * tested. The camera starts at the origin of the plane with a depth of -1000 and a zoom of 5.6,
 * and the expected numbers build on that.
 */
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>The star-building camera driven by touches the test injects a frame at a time and by the bus.</summary>
public sealed class CameraControllerTests : IDisposable
{
    private readonly TempStorage m_storage = new("C");
    private readonly HeadlessHost m_host = new(width: 1920, height: 1080);
    private readonly EventHolder m_bus = new();
    private readonly FakeTutorialState m_tutorial = new() { Shows = true };
    private readonly CameraController m_camera;
    /// <summary>
    /// The camera gets a lambda over this field, so a test can open a window after construction.
    /// </summary>
    private bool m_windowOpen;

    public CameraControllerTests()
    {
        m_host.World.SetService(m_storage.Storage);
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0f, 0f, -1000f);
        m_camera = go.AddComponent<CameraController>();
        m_camera.m_camera = go.AddComponent<Camera>();
        m_camera.Construct(m_bus, m_storage.GameState, m_tutorial, () => m_windowOpen, () => false);
        m_camera.Initialize();
        m_host.StepFrames(1);
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_storage.Dispose();
    }

    private Vector3 Position => m_camera.Transform.Position;

    /// <summary>
    /// A finger's id is its place in the argument list, so a two-finger gesture must pass its
    /// fingers in the same order each frame. One call is one frame.
    /// </summary>
    private void Touch(params (Vector2 At, TouchPhase Phase)[] fingers)
    {
        var touches = fingers.Select((f, i) => new Touch(i, f.At, Vector2.Zero, f.Phase)).ToArray();
        m_host.World.Input.InjectTouches(touches);
        m_host.StepFrames(1);
    }

    /// <summary>
    /// Takes steps + 1 frames and leaves the finger down: no Ended phase is sent, so a test that
    /// wants a release sends it itself.
    /// </summary>
    private void Drag(Vector2 from, Vector2 step, int steps)
    {
        Touch((from, TouchPhase.Began));
        for (var i = 1; i <= steps; i++)
        {
            Touch((from + (step * i), TouchPhase.Moved));
        }
    }

    [Fact]
    public void A_drag_within_fifteen_pixels_of_the_press_moves_nothing()
    {
        // The finger ends 12 left and 6 down from the press, about 13.4 pixels away and so inside
        // the fifteen.
        Drag(new Vector2(960, 540), new Vector2(-2, -1), 6);

        Assert.Equal(new Vector3(0f, 0f, -1000f), Position);
    }

    [Fact]
    public void A_drag_pans_against_the_finger_and_the_glide_runs_out_at_the_resting_depth()
    {
        Drag(new Vector2(960, 540), new Vector2(-30, 0), 5);
        var afterDrag = Position;
        Assert.True(afterDrag.X > 0.5f, afterDrag.ToString());

        // The release is at the last dragged point, 960 - 5 * 30 = 810, so it adds no movement of
        // its own and what follows is pure glide.
        Touch((new Vector2(810, 540), TouchPhase.Ended));
        m_host.StepFrames(10);
        Assert.True(Position.X > afterDrag.X);
        m_host.StepFrames(30 * 8);

        Assert.Equal(Vector3.Zero, m_camera.m_translation);
        Assert.Equal(-1000f, Position.Z);
        var rest = Position;
        m_host.StepFrames(5);
        Assert.Equal(rest, Position);
    }

    [Fact]
    public void An_open_window_stops_the_fingers_but_not_the_glide()
    {
        Drag(new Vector2(960, 540), new Vector2(-30, 0), 5);
        m_windowOpen = true;
        // The flag is changed first and the bus raised after it, so the check it asks for sees the
        // open window.
        m_bus.OnCheckSBCameraInputAvailability();
        var before = Position;

        // This drag is vertical on purpose: the running glide is horizontal, so a change in Y
        // could only come from the fingers.
        Drag(new Vector2(960, 540), new Vector2(0, -60), 5);

        Assert.True(Position.X > before.X, "the glide goes on");
        Assert.Equal(before.Y, Position.Y, 3);
    }

    [Fact]
    public void The_touch_handler_switch_turns_the_fingers_off_and_on()
    {
        m_bus.CameraTouchHandlerSetActive(false);
        Drag(new Vector2(960, 540), new Vector2(-30, 0), 5);
        Assert.Equal(0f, Position.X);

        m_bus.CameraTouchHandlerSetActive(true);
        Drag(new Vector2(960, 540), new Vector2(-30, 0), 5);
        Assert.True(Position.X > 0.5f);
    }

    [Fact]
    public void Pinching_out_zooms_in_a_step_a_frame_down_to_three_and_back_out_to_five_point_six()
    {
        var c = new Vector2(960, 540);
        Touch((c - new Vector2(100, 0), TouchPhase.Began), (c + new Vector2(100, 0), TouchPhase.Began));
        Touch((c - new Vector2(110, 0), TouchPhase.Moved), (c + new Vector2(110, 0), TouchPhase.Moved));
        // The gap between the fingers grew from 200 to 220, yet the zoom moves by one fixed step
        // of 0.085.
        Assert.Equal(5.6f - 0.085f, m_camera.Zoom, 4);
        // The way from 5.6 to 3 takes about 31 steps of 0.085, so 60 frames run well past the
        // limit and show the clamp.
        for (var i = 0; i < 60; i++)
        {
            Touch((c - new Vector2(120 + (i * 10), 0), TouchPhase.Moved), (c + new Vector2(120 + (i * 10), 0), TouchPhase.Moved));
        }

        Assert.Equal(3f, m_camera.Zoom, 4);
        Assert.Equal(1, m_storage.GameState.GetStateIntValue("LocationScroll_Tutorial", 0));
        for (var i = 0; i < 60; i++)
        {
            // The fingers start at 700 from the centre, just inside the 710 they reached above,
            // and close in to 110, so each frame narrows the gap.
            Touch((c - new Vector2(700 - (i * 10), 0), TouchPhase.Moved), (c + new Vector2(700 - (i * 10), 0), TouchPhase.Moved));
        }

        Assert.Equal(5.6f, m_camera.Zoom, 4);
    }

    [Fact]
    public void A_wheel_notch_zooms_a_wheel_step_so_a_few_notches_pass_the_lessons_mark_and_the_wheel_stops_at_the_limits()
    {
        m_host.World.Input.AddWheel(1f);
        m_host.StepFrames(4);
        Assert.Equal(5.6f - CameraController.WheelZoomStep, m_camera.Zoom, 4);

        m_host.World.Input.AddWheel(1f);
        m_host.StepFrames(4);
        m_host.World.Input.AddWheel(1f);
        m_host.StepFrames(4);
        Assert.True(m_camera.Zoom < TutorialController.CameraZoomInTarget, $"three notches leave the zoom at {m_camera.Zoom}");

        for (var i = 0; i < 40; i++)
        {
            m_host.World.Input.AddWheel(1f);
            m_host.StepFrames(4);
        }

        Assert.Equal(3f, m_camera.Zoom, 4);
        for (var i = 0; i < 40; i++)
        {
            m_host.World.Input.AddWheel(-1f);
            m_host.StepFrames(4);
        }

        Assert.Equal(5.6f, m_camera.Zoom, 4);
    }

    [Fact]
    public void A_flight_shorter_than_a_unit_ends_at_once_and_a_long_one_eases_there_at_the_resting_depth()
    {
        var done = 0;
        // The target is about 0.58 away in the plane; the 1000 of depth between the camera and the
        // target's z is not counted. The callback has already run when the call returns.
        m_bus.CameraMoveTo(new Vector3(0.5f, 0.3f, 0f), 1f, () => done++);
        Assert.Equal(1, done);
        Assert.False(m_camera.IsMoving);

        m_bus.CameraMoveTo(new Vector3(6f, 2f, 0f), 1f, () => done++);
        Assert.True(m_camera.IsMoving);
        m_host.StepFrames(15);
        // Fifteen frames are about half of the one-second flight, so X should be near 3, the
        // middle of 0 to 6.
        Assert.InRange(Position.X, 2f, 4f);
        m_host.StepFrames(20);

        Assert.Equal(2, done);
        Assert.Equal(new Vector3(6f, 2f, -1000f), Position);
        Assert.False(m_camera.IsMoving);
    }

    [Fact]
    public void A_new_flight_replaces_the_running_one_and_a_flight_stops_at_the_borders()
    {
        var first = 0;
        var second = 0;
        m_bus.CameraMoveTo(new Vector3(8f, 0f, 0f), 1f, () => first++);
        m_host.StepFrames(5);
        m_bus.CameraMoveTo(new Vector3(-50f, 50f, 0f), 0.5f, () => second++);
        m_host.StepFrames(40);

        // The replaced flight's callback is dropped, not run early.
        Assert.Equal((0, 1), (first, second));
        // The view is 5.6 high and 5.6 * 16 / 9, about 9.96, wide from its centre, so a left
        // border of -20 stops the centre near -10.04 and a top border of 10 stops it at 4.4.
        Assert.Equal(-20f + (5.6f * 16f / 9f), Position.X, 3);
        Assert.Equal(10f - 5.6f, Position.Y, 3);
    }

    [Fact]
    public void The_third_area_borders_keep_the_view_within_seven_point_two()
    {
        m_bus.OnSetBorderCammer(true);
        m_bus.CameraMoveTo(new Vector3(0f, 9f, 0f), 0.3f, null!);
        m_host.StepFrames(20);
        // The same target of 9 ends at 1.6 here and at 4.4 once the wider borders are back.
        Assert.Equal(7.2f - 5.6f, Position.Y, 3);

        m_bus.OnSetBorderCammer(false);
        m_bus.CameraMoveTo(new Vector3(0f, 9f, 0f), 0.3f, null!);
        m_host.StepFrames(20);
        Assert.Equal(10f - 5.6f, Position.Y, 3);
    }

    [Fact]
    public void A_zoom_from_the_bus_is_clamped_and_eased()
    {
        var done = false;
        // The request for 1 ends at the lower limit of 3, and its callback still runs.
        m_bus.CameraZoomTo(1f, 0.5f, () => done = true);
        m_host.StepFrames(20);

        Assert.True(done);
        Assert.Equal(3f, m_camera.m_camera!.OrthographicSize, 4);
        Assert.Same(m_camera, m_bus.GetCameraObserver());
    }
}
