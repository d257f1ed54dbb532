namespace Lanternmoor.Game.Tests.UI;

/// <summary>The first counting window of the window manager tests.</summary>
public sealed class WindowA : CountingWindow
{
}
