namespace Lanternmoor.Engine.Tests.Window;

/// <summary>A test that opens a real window or runs the game executable with one: skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run ./test.sh, which starts Xvfb, or set DISPLAY.";
        }
    }
}
