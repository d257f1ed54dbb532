using System.Numerics;

namespace Lanternmoor.Engine;

/// <summary>
/// The host without a window: every frame is exactly 1/30 s on a fake clock, input is injected by the
/// caller, and what would be drawn is recorded so tests can ask what is on screen.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float FrameSeconds = 1f / 30f;

    public HeadlessHost(HostOptions? options = null, FakeClock? clock = null, int width = 1920, int height = 1080)
        : base(clock ?? new FakeClock(), new RecordingRenderBackend(width, height), options)
    {
        Clock = (FakeClock)World.WallClock;
        World.App.IsHeadless = true;
    }

    public FakeClock Clock { get; }

    public RecordingRenderBackend Recorder => (RecordingRenderBackend)Backend;

    public InputState Input => World.Input;

    /// <summary>Runs one 1/30 s frame: the fake clock moves first, then the world runs.</summary>
    public void StepFrame()
    {
        Clock.Advance(FrameSeconds);
        Step(FrameSeconds);
    }

    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Steps frames until the scaled or real seconds have passed (rounded up to whole frames).</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until the condition holds; false when it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            StepFrame();
        }

        return condition();
    }

    /// <summary>Runs frames until the task completes (or the limit), then returns it for inspection.</summary>
    public Task RunUntilComplete(Task task, int maxFrames = 3000)
    {
        StepUntil(() => task.IsCompleted, maxFrames);
        return task;
    }

    /// <summary>Texts drawn in the last frame.</summary>
    public IReadOnlyList<string> VisibleTexts => Recorder.LastFrame.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();

    public bool IsTextVisible(string text) => Recorder.LastFrame.Any(c => c.Kind == DrawKind.Text && c.Text!.Contains(text, StringComparison.Ordinal));

    /// <summary>A press and release at a screen point (pixels, origin bottom left) over two frames.</summary>
    public void Click(Vector2 screenPoint)
    {
        Input.SetPointer(screenPoint, held: true);
        StepFrame();
        Input.SetPointer(screenPoint, held: false);
        StepFrame();
    }

    /// <summary>A key press and release over two frames.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, held: true);
        StepFrame();
        Input.SetKey(key, held: false);
        StepFrame();
    }
}
