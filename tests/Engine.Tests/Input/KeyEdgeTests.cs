/*
 * Pins how Escape's pressed, released and held flags look to game code when a press can arrive as
 * a queued event, as the polled key state, or as both. The tests feed the input between frames,
 * then TwoFrames steps the host twice while a KeyProbe records the flags from its Update. The
 * second entry shows that an edge lasts a single frame.
 */
namespace Lanternmoor.Engine.Tests.Input;

public sealed class KeyEdgeTests : HostTests
{
    private InputState Input => m_host.Input;

    /// <summary>What the game saw of Escape over the next two frames: pressed, released, held.</summary>
    private (bool, bool, bool)[] TwoFrames()
    {
        var seen = new List<(bool, bool, bool)>();
        var probe = new GameObject("Probe").AddComponent(new KeyProbe { Seen = seen });
        m_host.StepFrame();
        m_host.StepFrame();
        EngineObject.Destroy(probe.GameObject);
        return seen.ToArray();
    }

    [Fact]
    public void A_tap_pressed_and_released_between_two_frames_is_seen_pressed_once()
    {
        // The window queued the press; by the time the host reads the keys Escape is up again.
        Input.QueueKeyPress(Key.Escape);
        Input.SetKey(Key.Escape, held: false);

        Assert.Equal(new[] { (true, true, false), (false, false, false) }, TwoFrames());
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_within_a_frame_is_a_new_press()
    {
        Input.SetKey(Key.Escape, held: true);
        m_host.StepFrame();

        // The frame above used up the first press, so both edges expected below come from the
        // queued one: released and pressed, with the key still down.
        Input.QueueKeyPress(Key.Escape);
        Input.SetKey(Key.Escape, held: true);

        Assert.Equal(new[] { (true, true, true), (false, false, true) }, TwoFrames());
    }

    [Fact]
    public void A_press_both_queued_and_read_down_is_one_press()
    {
        Input.QueueKeyPress(Key.Escape);
        Input.SetKey(Key.Escape, held: true);

        // Released stays false here because the key was up before the queued press.
        Assert.Equal(new[] { (true, false, true), (false, false, true) }, TwoFrames());
    }

    private sealed class KeyProbe : Component
    {
        public List<(bool, bool, bool)> Seen { get; init; } = new();

        protected override void Update()
        {
            var input = GameObject.World.Input;
            Seen.Add((input.WasPressed(Key.Escape), input.WasReleased(Key.Escape), input.IsHeld(Key.Escape)));
        }
    }
}
