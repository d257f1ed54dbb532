namespace Lanternmoor.Game;

/// <summary>The queue of the current or last popup series, in showing order.</summary>
public sealed class PopupQueueModel
{
    public List<PopupQueueItem> Queue { get; set; } = new();
}
