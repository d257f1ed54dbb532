namespace Lanternmoor.Engine;

/// <summary>Frame timing of one world; read through <see cref="Time"/>.</summary>
public sealed class GameClockState
{
    private float m_timeScale = 1f;

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    public double RealtimeSinceStartup { get; internal set; }

    public int FrameCount { get; internal set; }

    /// <summary>0 pauses scaled time; negative values are refused.</summary>
    public float TimeScale
    {
        get => m_timeScale;
        set => m_timeScale = value < 0f ? 0f : value;
    }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames per second the host aims for; -1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Longest step one frame may take in scaled time, so a stall does not teleport the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
}
