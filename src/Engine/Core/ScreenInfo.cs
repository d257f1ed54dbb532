namespace Lanternmoor.Engine;

/// <summary>The drawing surface in pixels, as the host reports it.</summary>
public sealed class ScreenInfo
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public int Width { get; set; } = 1920;

    public int Height { get; set; } = 1080;

    public float Dpi { get; set; } = 96f;

    public float AspectRatio => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>
    /// Area not covered by notches or rounded corners, in pixels from the bottom left: an override (tools and
    /// tests) before what the host reports, and the whole surface when neither is known.
    /// </summary>
    public Rect SafeArea => SafeAreaOverride ?? ReportedSafeArea ?? new Rect(0, 0, Width, Height);

    public Rect? SafeAreaOverride { get; set; }

    /// <summary>The safe area the host's drawing surface reported at the start of the frame.</summary>
    public Rect? ReportedSafeArea { get; set; }

    /// <summary>Takes the size and safe area a drawing surface reports.</summary>
    public void ReadFrom(IRenderBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Width = backend.Width;
        Height = backend.Height;
        ReportedSafeArea = backend.SafeArea;
    }

    /// <summary><see cref="NeverSleep"/> keeps the screen on.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    public bool FullScreen { get; set; }
}
