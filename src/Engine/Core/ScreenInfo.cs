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

    /// <summary>Area not covered by notches or rounded corners, in pixels from the bottom left.</summary>
    public Rect SafeArea => SafeAreaOverride ?? new Rect(0, 0, Width, Height);

    public Rect? SafeAreaOverride { get; set; }

    /// <summary><see cref="NeverSleep"/> keeps the screen on.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    public bool FullScreen { get; set; }
}
