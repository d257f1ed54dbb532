namespace Lanternmoor.Game;

/// <summary>
/// Marks a button that only tells the player about what stands beside it (a benefit's "?" that opens its tip): it
/// starts no advertisement or purchase, so a window that opens unasked lets it take presses at once and leaves it
/// where its window puts it.
/// </summary>
public sealed class InfoButton : Component
{
}
