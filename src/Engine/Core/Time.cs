/*
 * Forwards to the clocks of World.Current, so values depend on the calling flow and access throws
 * when no world is running.
 */
namespace Lanternmoor.Engine;

/// <summary>Frame time of the current world.</summary>
public static class Time
{
    /// <summary>
    /// Capped at MaximumDeltaTime, then multiplied by TimeScale: an uncapped 0.02 s frame at scale
    /// 0.5 gives 0.01.
    /// </summary>
    public static float DeltaTime => World.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    public static float TimeSinceStart => (float)World.Current.Clock.Time;

    public static float UnscaledTime => (float)World.Current.Clock.UnscaledTime;

    /// <summary>
    /// Advanced from the wall clock once, as a frame begins, so it holds still within the frame.
    /// </summary>
    public static float RealtimeSinceStartup => (float)World.Current.Clock.RealtimeSinceStartup;

    public static int FrameCount => World.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        // Read as a frame begins, so a new scale reaches DeltaTime from the next frame.
        set => World.Current.Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => World.Current.Clock.FixedDeltaTime;
        set => World.Current.Clock.FixedDeltaTime = value;
    }

    public static int TargetFrameRate
    {
        get => World.Current.Clock.TargetFrameRate;
        set => World.Current.Clock.TargetFrameRate = value;
    }

    /// <summary>UTC wall time from the world's clock (fake in tests).</summary>
    public static DateTime UtcNow => World.Current.WallClock.UtcNow;

    public static DateTime Now => World.Current.WallClock.Now;
}
