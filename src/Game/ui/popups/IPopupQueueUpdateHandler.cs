namespace Lanternmoor.Game;

/// <summary>Builds one fresh popup queue; made for one update and dropped.</summary>
public interface IPopupQueueUpdateHandler
{
    List<PopupQueueItem> UpdateQueue();
}
