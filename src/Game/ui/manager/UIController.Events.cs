using System.Reflection;

namespace Lanternmoor.Game;

/// <summary>The manager's bus subscriptions; their order has no effect, and none is ever removed.</summary>
public sealed partial class UIController
{
    public void InitEvents()
    {
        var e = m_eventHolder ?? throw new InvalidOperationException("[UIController] InitEvents before the bus was injected.");
        var before = HandlerCounts(e);

        // Window management.
        e.OnChangeStateWindowEvent += ChangeStateWindows;
        e.OnClosePanelEvent += ClosePanel;
        e.OnWindowCloseEvent += CloseWindow;
        e.OnWindowCloseNewEvent += CloseWindow;
        e.OnExitButtonClickEvent += OnExit;
        e.OnCloseAllWindowsEvent += CloswAllWindow;
        e.OnSetRaycastBlockerActivityEvent += SetRaycastBlockerActivity;
        e.OnEnergyValueChangedEvent += CloseTips;

        // Panels.
        e.OnPlayButtonClickEvent += () => ShowIngamePanel(true);
        e.OnShowIngamePanelEvent += ShowIngamePanel;
        e.OnShowMainMenuEvent += ShowMainMenu;
        e.OnLoadMainSceneCompleteEvent += ShowMainMenu;
        e.OnShowHistoryScrenEvent += ShowScreenHistory;
        e.OnShowLoadingScreenEvent += ShowLoadingScreen;
        e.OnShowLoadingPuzzlePanelEvent += ShowPuzzleLoadingScreen;
        e.OnShowLoadingMapPanelEvent += ShowMapFromPuzzleLoadingScreen;
        e.OnShowSwipeVisualsEvent += ShowSwipevisuals;

        // Tutorial.
        e.OnShowTutorialPanelEvent += ShowTutorialPanel;
        e.OnSwitchObjectsForTutorialEvent += SwitchTutorialObjects;
        e.OnRestoreTutorialHighlitedUIObjectsEvent += RestoreHighLitedObjects;
        e.OnTutorialHighliteObjectsUIEvent += HighliteObjects;

        // Old-style windows.
        e.OnProfileButtonClickEvent += ShowProfiles;
        e.OnShowLevelBeginEvent += ShowLevelBegin;
        e.OnShowStarMenuWindowEvent += ShowStarMenu;
        e.OnShowGamemodeSelectWindowEvent += ShowDifficultyWindow;
        e.OnShowX2WindowEvent += ShowX2Window;
        e.OnShowSpecialOfferWindowEvent += ShowSpecialOfferStandalone;
        e.OnShowLevelBoosterAcquireWindowEvent += ShowLevelBoosterAcquireWindow;

        // The windows, one handler per request of each row.
        Table.Subscribe(e, this);
        RecordHandledEvents(e, before);
    }

    /// <summary>How many handlers each list of the bus holds.</summary>
    private static Dictionary<FieldInfo, int> HandlerCounts(EventHolder bus) =>
        EventLists().ToDictionary(f => f, f => (f.GetValue(bus) as Delegate)?.GetInvocationList().Length ?? 0);

    private static IEnumerable<FieldInfo> EventLists() =>
        typeof(EventHolder).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType));

    /// <summary>Notes the lists that gained a handler since <paramref name="before"/>: the ones the manager answers.</summary>
    private void RecordHandledEvents(EventHolder bus, Dictionary<FieldInfo, int> before)
    {
        m_handledEvents.Clear();
        foreach (var (field, count) in HandlerCounts(bus))
        {
            if (count > before[field])
            {
                m_handledEvents.Add(field.Name);
            }
        }
    }
}
