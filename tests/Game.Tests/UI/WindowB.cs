namespace Lanternmoor.Game.Tests.UI;

/// <summary>The second counting window of the window manager tests.</summary>
public sealed class WindowB : CountingWindow
{
}
