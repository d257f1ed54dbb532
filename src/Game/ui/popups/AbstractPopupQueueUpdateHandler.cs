using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// What the three queue algorithms share: a snapshot of the controller (the sorted priority list, the emptied
/// queue, the shown count and the series index) and the class filters, the new/long split and the counted adding
/// of items. Availability is asked only of items that pass the class test.
/// </summary>
public abstract class AbstractPopupQueueUpdateHandler : IPopupQueueUpdateHandler
{
    protected readonly PopupPriorityAlgorithmType m_algorithmType;
    protected readonly List<PopupQueueItem> m_priorityList;
    protected readonly List<PopupQueueItem> m_popupQueue;
    protected readonly FeatureConfigManager m_featureConfigManager;
    protected readonly IPopupShowController m_popupShowController;
    protected readonly int m_shownItemsCount;
    protected readonly int m_popupSeriesIndex;

    protected AbstractPopupQueueUpdateHandler(PopupQueueSnapshot snapshot)
    {
        m_algorithmType = snapshot.AlgorithmType;
        m_priorityList = snapshot.PriorityList;
        m_popupQueue = snapshot.PopupQueue;
        m_featureConfigManager = snapshot.FeatureConfigManager;
        m_popupShowController = snapshot.PopupShowController;
        m_shownItemsCount = snapshot.ShownItemsCount;
        m_popupSeriesIndex = snapshot.PopupSeriesIndex;
    }

    protected FeatureConfigModel Config => m_featureConfigManager.Config;

    public abstract List<PopupQueueItem> UpdateQueue();

    protected static bool IsItemExists(List<PopupQueueItem> list, PopupQueueItem popupQueueItem) => list.Exists(i => i.Type == popupQueueItem.Type);

    protected List<PopupQueueItem> GetAvailablePopupItemsByClass(PopupClass popupClass) =>
        m_priorityList.Where(i => i.Class == popupClass && !IsItemExists(m_popupQueue, i) && m_popupShowController.IsPopupAvailable(i.Type)).ToList();

    protected List<PopupQueueItem> GetAvailablePopupItemsExcludingClass(PopupClass popupClass) =>
        m_priorityList.Where(i => i.Class != popupClass && !IsItemExists(m_popupQueue, i) && m_popupShowController.IsPopupAvailable(i.Type)).ToList();

    protected List<PopupQueueItem> GetNewPopups(List<PopupQueueItem> primaryPopups, List<PopupQueueItem>? secondaryPopups) =>
        primaryPopups.Concat(secondaryPopups ?? new()).Where(IsNew).ToList();

    protected List<PopupQueueItem> GetLongPopups(List<PopupQueueItem> primaryPopups, List<PopupQueueItem>? secondaryPopups) =>
        primaryPopups.Concat(secondaryPopups ?? new()).Where(IsLong).ToList();

    /// <summary>Takes the items in order while places remain; one already in the result costs nothing, and a negative count never runs out.</summary>
    protected static void AddPopupsFromList(List<PopupQueueItem> itemsList, ref List<PopupQueueItem> result, ref int remaining)
    {
        foreach (var item in itemsList)
        {
            if (remaining == 0)
            {
                break;
            }

            if (result.Contains(item))
            {
                continue;
            }

            Log.Info($"[QueueController] Adding popup: {item.Type}");
            result.Add(item);
            remaining--;
        }
    }

    /// <summary>The new and long popups of the two groups, each sorted, and the places left once the reserved event popup has its own.</summary>
    protected (List<PopupQueueItem> Fresh, List<PopupQueueItem> Long, int Remaining) SplitNewAndLong(List<PopupQueueItem> primary, List<PopupQueueItem>? secondary, PopupQueueItem? reserved)
    {
        var fresh = PopupQueueItem.Sorted(GetNewPopups(primary, secondary));
        var longOnes = PopupQueueItem.Sorted(GetLongPopups(primary, secondary));
        Log.Info($"[QueueController] new popups: {fresh.Count}");
        Log.Info($"[QueueController] long popups: {longOnes.Count}");
        var remaining = Config.MaxPopupCount - (reserved is null ? 0 : 1);
        Log.Info($"[QueueController] remaining: {remaining}");
        return (fresh, longOnes, remaining);
    }

    /// <summary>A step of a series: the items of <paramref name="itemsList"/> taken as <see cref="AddPopupsFromList"/> does, then the places left logged after <paramref name="step"/>.</summary>
    protected void AddStep(List<PopupQueueItem> itemsList, string step, List<PopupQueueItem> result, ref int remaining)
    {
        AddPopupsFromList(itemsList, ref result, ref remaining);
        Log.Info($"[QueueController] Series: {m_popupSeriesIndex}. Remaining after {step}: {remaining}");
    }

    protected List<PopupQueueItem> Finish(List<PopupQueueItem> result, PopupQueueItem? reserved)
    {
        if (reserved is not null)
        {
            result.Add(reserved);
        }

        var text = new StringBuilder($"[QueueController] Adding to queue for algorithm: {m_algorithmType}: \n");
        foreach (var item in result)
        {
            text.Append($">>> type: {item.Type}, class: {item.Class}, status: {item.PriorityStatus}, priority: {item.ActualPriorityMajor}.{item.ActualPriorityMinor}\n");
        }

        Log.Info(text.ToString());
        return result;
    }

    private bool IsNew(PopupQueueItem item) => item.SubClass switch
    {
        PopupSubClass.Regular => !m_popupShowController.IsPopupShown(item.Type),
        PopupSubClass.LongUpdating => !m_popupShowController.IsPopupShownOnce(item.Type),
        _ => false,
    };

    private bool IsLong(PopupQueueItem item) =>
        item.SubClass == PopupSubClass.LongUpdating && m_popupShowController.IsPopupShownOnce(item.Type) && !m_popupShowController.IsPopupShown(item.Type);
}
