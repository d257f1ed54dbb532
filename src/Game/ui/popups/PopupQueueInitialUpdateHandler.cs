namespace Lanternmoor.Game;

/// <summary>
/// The queue of non-paying beginners: every class but events in one group, new popups first; series 0 then takes
/// any available popup, series 1 also long ones, later series only new and long ones. One event popup at most, last.
/// </summary>
public sealed class PopupQueueInitialUpdateHandler : AbstractPopupQueueUpdateHandler
{
    public PopupQueueInitialUpdateHandler(PopupQueueSnapshot snapshot)
        : base(snapshot)
    {
    }

    public override List<PopupQueueItem> UpdateQueue()
    {
        Log.Info("[QueueController] Update for initial users.");
        var all = PopupQueueItem.Sorted(GetAvailablePopupItemsExcludingClass(PopupClass.Event));
        var events = PopupQueueItem.Sorted(GetAvailablePopupItemsByClass(PopupClass.Event));
        var reserved = events.FirstOrDefault();
        var (fresh, longOnes, remaining) = SplitNewAndLong(all, null, reserved);
        var result = new List<PopupQueueItem>();
        if (m_popupSeriesIndex >= 0)
        {
            AddStep(fresh, "new", result, ref remaining);
            if (m_popupSeriesIndex <= 1)
            {
                AddStep(all, "primary", result, ref remaining);
            }

            if (m_popupSeriesIndex >= 1)
            {
                AddStep(longOnes, "long", result, ref remaining);
            }
        }

        return Finish(result, reserved);
    }
}
