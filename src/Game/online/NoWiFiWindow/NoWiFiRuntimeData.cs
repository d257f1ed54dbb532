namespace Lanternmoor.Game;

/// <summary>The retry and close callbacks of the no-connection window; the window manager writes both before each show, and they stay until the next request.</summary>
public class NoWiFiRuntimeData : INoWiFiRuntimeData
{
    public Action? OnRetryAction { get; set; }

    public Action? OnCloseAction { get; set; }
}
