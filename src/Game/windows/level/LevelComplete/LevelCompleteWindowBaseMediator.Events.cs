namespace Lanternmoor.Game;

/// <summary>
/// The running bags or flowers event on the won window: its label with the time left, and, after the offers, the
/// check whether this win raised the event's reward level or changed its win streak. The check runs once per
/// showing.
/// </summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    private bool m_hasCheckedEventUpgrade;

    /// <summary>What the decrease check does to the bar when the upgrade test fails, in the order its rows are tested.</summary>
    public enum EventDecrease
    {
        /// <summary>Nothing changes.</summary>
        None,

        /// <summary>The bar empties, is set to one more than the streak, fills back to it; the view plays its update.</summary>
        EmptySetFillUpdate,

        /// <summary>The bar is set to one more than the streak and fills back to it; the view bounces.</summary>
        SetFillBounce,

        /// <summary>The bar is set to two more than the streak and fills back to it; the view plays its update.</summary>
        SetTwoFillUpdate,
    }

    /// <summary>Whether the window has something to animate for the event: a reward level reached, or the streak grown.</summary>
    public static bool IsEventUpgradeNeeded(TimedGameEventProgress progress, int maxRewardsLevel)
    {
        var hasUpgrade = progress.LastRewardsLevel < progress.RewardsLevel;
        if (progress.LastRewardsLevel >= maxRewardsLevel)
        {
            return false;
        }

        return progress.LastWinStreakCount < progress.WinStreakCount || hasUpgrade;
    }

    /// <summary>The decrease check's row for the shown reward level (L), the reached one (R) and the shown streak (S).</summary>
    public static EventDecrease DecreaseFor(TimedGameEventProgress progress)
    {
        var l = progress.LastRewardsLevel;
        var r = progress.RewardsLevel;
        var s = progress.LastWinStreakCount;
        if ((l == r && r != 0) || (l == 0 && s == 0))
        {
            return EventDecrease.None;
        }

        if (s == 1 && l != 0)
        {
            return EventDecrease.EmptySetFillUpdate;
        }

        if ((s == 1 && l == 0) || s >= 2)
        {
            return EventDecrease.SetFillBounce;
        }

        return EventDecrease.SetTwoFillUpdate;
    }

    /// <summary>The bags event's label, when one runs: its time, its bag at the level last shown and its bar.</summary>
    protected void CheckForBagsEvent()
    {
        var gameEvent = m_eventViews.Bags = FindEvent(GameEventLevelView.Bags);
        if (gameEvent is not null)
        {
            m_eventViews.BagView = m_viewModel?.BagEventModel is { } model ? new BagUpgradeController(model) : null;
            ShowEventLabel(gameEvent, m_eventViews.BagView);
        }
    }

    /// <summary>The flowers event's label, when one runs: its time, its flower at the level last shown and its bar.</summary>
    protected void CheckForFlowersEvent()
    {
        var gameEvent = m_eventViews.Flowers = FindEvent(GameEventLevelView.Flowers);
        if (gameEvent is not null)
        {
            m_eventViews.FlowerView = m_viewModel?.FlowersEventModel is { } model ? new FlowerUpgradeController(model) : null;
            ShowEventLabel(gameEvent, m_eventViews.FlowerView);
        }
    }

    /// <summary>The event label shows while a bags or flowers event runs; on tablets the content then moves aside.</summary>
    protected void SetupEventView()
    {
        m_hasCheckedEventUpgrade = false;
        var any = m_eventViews.Bags is not null || m_eventViews.Flowers is not null;
        m_viewModel?.EventLabelHolder?.SetActive(any);
        if (any && m_viewModel?.MainContentRect is { } content)
        {
            content.LocalPosition = IsIpad ? EVENT_CONTENT_OFFSET : Vector3.Zero;
        }
    }

    /// <summary>After the offers: the event counts the level's final stars, then the window animates what changed.</summary>
    protected void CheckForEventUpgrade()
    {
        if (m_hasCheckedEventUpgrade)
        {
            return;
        }

        m_hasCheckedEventUpgrade = true;
        if (EventsHub?.FindFirstActiveTimedEvent() is not { } timedEvent || timedEvent.Progress is not { } progress)
        {
            return;
        }

        timedEvent.Recalculate(m_currentLevelData?.StarCount ?? 0);
        progress = timedEvent.Progress ?? progress;
        timedEvent.Progress = progress;
        if (IsEventUpgradeNeeded(progress, timedEvent.Config?.MaxRewardsLevel ?? 0))
        {
            PlayEventUpgrade(timedEvent, progress.LastRewardsLevel < progress.RewardsLevel);
        }
        else
        {
            CheckForProgressDecrease(timedEvent);
        }
    }

    protected void DisposeEventViews() => m_eventViews.Dispose();

    protected void DisposeBagView() => m_eventViews.DisposeBags();

    // The running event of the first kind shown with this view.
    private ITimedGameEvent? FindEvent(GameEventLevelView view)
    {
        foreach (var kind in GameEventKinds.All)
        {
            if (kind.LevelView == view && EventsHub?.FindActiveTimedEvent(kind.Type) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
