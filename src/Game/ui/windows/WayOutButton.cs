namespace Lanternmoor.Game;

/// <summary>
/// Marks a button that only leaves its window (a tap-anywhere area that skips an offer), so a window that opens
/// unasked lets it take presses at once, as it does its close button.
/// </summary>
public sealed class WayOutButton : Component
{
}
