namespace Lanternmoor.Game;

/// <summary>
/// One candidate of a queue update, made from a settings row: its status says which priority pair applies (the
/// main pair once shown, the beginners' column for beginners, the first-show column before any show).
/// </summary>
public sealed class PopupQueueItem
{
    private readonly PopupQueueItemModel m_data;
    private readonly int m_actualPriorityMajor = -1;
    private readonly int m_actualPriorityMinor;
    private readonly PopupPriorityStatus m_priorityStatus;

    public PopupQueueItem(PopupQueueItemModel data, bool isInitialPriority, IPopupShowController popupShowController)
    {
        m_data = data;
        var shown = data.SubClass == PopupSubClass.LongUpdating ? popupShowController.IsPopupShownOnce(data.Type) : popupShowController.IsPopupShown(data.Type);
        m_priorityStatus = shown ? (isInitialPriority ? PopupPriorityStatus.Initial : PopupPriorityStatus.Main) : PopupPriorityStatus.FirstShow;
        (m_actualPriorityMajor, m_actualPriorityMinor) = m_priorityStatus switch
        {
            PopupPriorityStatus.Main => (data.PriorityMajor, data.PriorityMinor),
            PopupPriorityStatus.Initial => (data.InitialPriority, 0),
            _ => (data.FirstPriority, 0),
        };
    }

    public PopupQueueItemModel Data => m_data;

    public PopupType Type => m_data.Type;

    public PopupClass Class => m_data.Class;

    public PopupSubClass SubClass => m_data.SubClass;

    public float RespawnMins => m_data.RespawnMins;

    public int ActualPriorityMajor => m_actualPriorityMajor;

    public int ActualPriorityMinor => m_actualPriorityMinor;

    public PopupPriorityStatus PriorityStatus => m_priorityStatus;

    /// <summary>Stably sorted by the actual pair, both ascending: rows with equal pairs keep the file's order.</summary>
    public static List<PopupQueueItem> Sorted(IEnumerable<PopupQueueItem> items) =>
        items.OrderBy(i => i.ActualPriorityMajor).ThenBy(i => i.ActualPriorityMinor).ToList();
}
