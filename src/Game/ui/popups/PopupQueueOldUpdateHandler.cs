namespace Lanternmoor.Game;

/// <summary>
/// The queue while the advanced algorithms are off: every available popup in priority order, without classes or a
/// count limit; popups already shown are left out once the shown count reaches the configured total (always, for a
/// total of 0 or less, since the shown count stays 0).
/// </summary>
public sealed class PopupQueueOldUpdateHandler : AbstractPopupQueueUpdateHandler
{
    public PopupQueueOldUpdateHandler(PopupQueueSnapshot snapshot)
        : base(snapshot)
    {
    }

    public override List<PopupQueueItem> UpdateQueue()
    {
        Log.Info("[QueueController] Update for initial users.");
        var result = new List<PopupQueueItem>();
        foreach (var item in m_priorityList)
        {
            if (IsItemExists(m_popupQueue, item) || !m_popupShowController.IsPopupAvailable(item.Type))
            {
                continue;
            }

            if (m_shownItemsCount >= Config.TotalPopupCount && m_popupShowController.IsPopupShown(item.Type))
            {
                continue;
            }

            Log.Info($"[QueueController] Adding item {item.Type} to queue");
            result.Add(item);
        }

        return PopupQueueItem.Sorted(result);
    }
}
