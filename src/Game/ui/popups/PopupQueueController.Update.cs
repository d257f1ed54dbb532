namespace Lanternmoor.Game;

/// <summary>The queue's update (algorithm, priority list, handler) and the delayed show of one popup.</summary>
public partial class PopupQueueController
{
    private void UpdateQueue()
    {
        Log.Info("[QueueController] Updating queue");
        m_popupQueue.Queue.Clear();

        // A new player is offered nothing while the guided first road runs (the first levels, the town, the first
        // picture piece): the offers wait until it is over, and their checks, which start some offers' clocks,
        // wait with them.
        if (!AreStartupLessonsOver())
        {
            Log.Info("[QueueController] The start-up lessons are not over yet; nothing is offered");
            return;
        }

        UpdatePriorityList();
        var snapshot = new PopupQueueSnapshot(m_algorithmType, m_priorityList, m_popupQueue.Queue, m_featureConfigManager, m_popupShowController, m_shownItemsCount, m_popupSeriesIndex);
        IPopupQueueUpdateHandler handler = m_algorithmType switch
        {
            PopupPriorityAlgorithmType.NotPaying or PopupPriorityAlgorithmType.Paying => new PopupQueueMainUpdateHandler(snapshot),
            PopupPriorityAlgorithmType.Initial => new PopupQueueInitialUpdateHandler(snapshot),
            _ => new PopupQueueOldUpdateHandler(snapshot),
        };
        m_popupQueue.Queue = handler.UpdateQueue();
    }

    private void UpdatePriorityList()
    {
        var config = m_featureConfigManager.Config;
        var levels = Levels.GetLevelCountComplete();
        var maxLevel = config.InitialPopupPriorityMaxLevel;
        var isPaying = m_isPayingUser();
        var isInitial = !isPaying && levels < maxLevel;
        UpdateAlgorithmType(isInitial, isPaying);
        Log.Info($"[QueueCotnroller] UpdateAlgorithmType. is initial: {isInitial}. level: {levels} / {maxLevel}. Algo: {m_algorithmType}");
        m_priorityList = PopupQueueItem.Sorted(m_popupItemModelList.Select(row => new PopupQueueItem(row, isInitial, m_popupShowController)));
        foreach (var item in m_priorityList)
        {
            m_popupShowController.SetPopupRespawn(item.Type, item.RespawnMins);
        }
    }

    private void UpdateAlgorithmType(bool isInitial, bool isPaying) =>
        m_algorithmType = !m_featureConfigManager.Config.EnableAdvancedPopupPriorityAlgorithms ? PopupPriorityAlgorithmType.None
            : isInitial ? PopupPriorityAlgorithmType.Initial
            : isPaying ? PopupPriorityAlgorithmType.Paying
            : PopupPriorityAlgorithmType.NotPaying;

    private void ResetCurrentPopupStatus()
    {
        m_isPopupSequenceActive = false;
        m_eventHolder.IngamePanelElementsMove(false);
    }

    /// <summary>
    /// 0.5 s later the popup shows, its window given <paramref name="onClose"/> once; when 0.5 s after the show no
    /// window is open, the popup opened none and the series goes on by itself. The input blocker is down while the
    /// popup is up and back up from its close, through the wait before the next one.
    /// </summary>
    private void ShowWindowDelayed(PopupType type, Action onClose, int series)
    {
        var closed = false;
        void CloseOnce()
        {
            if (!closed)
            {
                closed = true;
                m_pressesSeen = PressCount?.Invoke() ?? 0;
                m_eventHolder.OnSetRaycastBlockerActivity(true);
                onClose();
            }
        }

        m_delaySequence = Tweens.Sequence()
            .AppendInterval(DELAY_BEFORE_POPUP_WINDOW)
            .AppendCallback(() =>
            {
                if (m_seriesNumber != series)
                {
                    return;
                }

                if ((PressCount?.Invoke() ?? 0) != m_pressesSeen)
                {
                    Log.Info($"[QueueController] The player pressed before {type} showed; the series ends and the rest waits for the next arrival");
                    EndSeries();
                    return;
                }

                // The popup step swallows input while the series runs; the popup's own window takes it while it is up.
                m_eventHolder.OnSetRaycastBlockerActivity(false);
                m_popupShowController.ShowPopup(type, CloseOnce);
                m_delaySequence = Tweens.DelayedCall(DELAY_BEFORE_POPUP_WINDOW, () =>
                {
                    if (!closed && m_seriesNumber == series && IsAnyWindowOpen?.Invoke() == false)
                    {
                        Log.Warning($"[QueueController] The popup {type} opened no window; the series goes on");
                        CloseOnce();
                    }
                });
            });
    }

    private bool AreStartupLessonsOver() => StartupTutorialsCheck.IsDone(Levels, GameState);

    private PopupQueueItem? FindItemByType(PopupType type) => m_popupQueue.Queue.Find(i => i.Type == type);

    private void RemoveFromQueue(PopupQueueItem queueItem) => m_popupQueue.Queue.Remove(queueItem);

    /// <summary>Until the level preview takes it over, a level start lifts the once-per-visit block and lets the energy popup come again.</summary>
    private void OnLevelStart()
    {
        RemoveExecutionTrigger();
        m_popupShowController.RemovePopupShown(PopupType.Energy);
        GameState.RemoveState(GlobalConst.ENERGY_POPUP_TRIGGERED);
        OnMapLeft();
    }

    /// <summary>Leaving the map ends a running series: its remaining popups are dropped and its finish callback runs.</summary>
    private void OnMapLeft()
    {
        if (!m_isPopupSequenceActive)
        {
            return;
        }

        Log.Info("[QueueController] The map was left; the popup series ends");
        EndSeries();
    }

    /// <summary>Ends the running series at once: its remaining steps are void and its finish callback runs.</summary>
    private void EndSeries()
    {
        var onFinish = m_onFinish;
        m_seriesNumber++;
        m_onFinish = null;
        m_delaySequence?.Kill();
        if (onFinish is not null)
        {
            onFinish();
        }
        else
        {
            ResetCurrentPopupStatus();
        }
    }
}
