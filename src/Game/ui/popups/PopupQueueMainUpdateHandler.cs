namespace Lanternmoor.Game;

/// <summary>
/// The queue of players past the beginners' levels, by class: the primary class is purchasing for paying players
/// and advertisement for the others. Series 0 takes new and primary popups (secondary ones only into an empty
/// series), series 1 adds long popups and keeps up to two places for secondary ones, later series take new, long
/// and other popups. One event popup at most, always last.
/// </summary>
public sealed class PopupQueueMainUpdateHandler : AbstractPopupQueueUpdateHandler
{
    public PopupQueueMainUpdateHandler(PopupQueueSnapshot snapshot)
        : base(snapshot)
    {
    }

    public override List<PopupQueueItem> UpdateQueue() => m_algorithmType switch
    {
        PopupPriorityAlgorithmType.Paying => UpdateQueueByClass(PopupClass.Purchasing, PopupClass.Advertisement),
        PopupPriorityAlgorithmType.NotPaying => UpdateQueueByClass(PopupClass.Advertisement, PopupClass.Purchasing),
        _ => throw new NotImplementedException($"[QueueController] The main algorithm does not serve {m_algorithmType}"),
    };

    private List<PopupQueueItem> UpdateQueueByClass(PopupClass primaryClass, PopupClass secondaryClass)
    {
        Log.Info($"[QueueController] Update for main users. primary: {primaryClass}, secondary: {secondaryClass}");
        var primary = PopupQueueItem.Sorted(GetAvailablePopupItemsByClass(primaryClass));
        var secondary = PopupQueueItem.Sorted(GetAvailablePopupItemsByClass(secondaryClass));
        var events = PopupQueueItem.Sorted(GetAvailablePopupItemsByClass(PopupClass.Event));
        var other = PopupQueueItem.Sorted(GetAvailablePopupItemsByClass(PopupClass.Other));
        Log.Info($"[QueueController] primary count: {primary.Count}, secondary: {secondary.Count}, event: {events.Count}");
        var reserved = events.FirstOrDefault();
        var (fresh, longOnes, remaining) = SplitNewAndLong(primary, secondary, reserved);
        var result = new List<PopupQueueItem>();
        if (m_popupSeriesIndex >= 2)
        {
            AddStep(fresh, "new", result, ref remaining);
            AddStep(longOnes, "long", result, ref remaining);
            AddStep(other, "other", result, ref remaining);
        }
        else if (m_popupSeriesIndex == 1)
        {
            var quota = Math.Min(secondary.Count, reserved is null ? 2 : 1);
            remaining -= quota;
            AddStep(fresh, "new", result, ref remaining);
            AddStep(primary, "primary", result, ref remaining);
            if (quota <= 1 && remaining >= 1)
            {
                remaining--;
                quota++;
            }

            AddStep(longOnes, "long", result, ref remaining);
            AddPopupsFromList(secondary, ref result, ref quota);
            Log.Info($"[QueueController] Series: {m_popupSeriesIndex}. Remaining after secondary: {remaining}, secondary remain: {quota}");
        }
        else if (m_popupSeriesIndex == 0)
        {
            AddStep(fresh, "new", result, ref remaining);
            AddStep(primary, "primary", result, ref remaining);
            if (result.Count == 0)
            {
                AddStep(secondary, "secondary", result, ref remaining);
            }
        }

        return Finish(result, reserved);
    }
}
