namespace Lanternmoor.Tests.Support;

/// <summary>A test that opens a real window or runs the game executable with one: skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = SkipReason;
    }

    /// <summary>Why a window test is skipped here, or null where there is a display.</summary>
    public static string? SkipReason => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        ? "No display: run ./test.sh, which starts Xvfb, or set DISPLAY."
        : null;
}
