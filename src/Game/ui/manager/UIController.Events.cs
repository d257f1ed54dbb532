using System.Reflection;

namespace Lanternmoor.Game;

/// <summary>The manager's bus subscriptions, kept as tokens and let go when the manager is destroyed; their order has no effect.</summary>
public sealed partial class UIController
{
    private readonly Subscriptions m_subscriptions = new();

    public void InitEvents() => InitEvents(StagedStart.Immediate());

    private void InitEvents(StagedStart steps)
    {
        var e = m_eventHolder ?? throw new InvalidOperationException("[UIController] InitEvents before the bus was injected.");
        Dictionary<FieldInfo, int>? before = null;
        steps.AddOrRun("the bus's lists before the window manager", () => before = HandlerCounts(e));
        steps.AddOrRun("window manager's handlers", () => SubscribeOwnHandlers(e));

        // The windows, one handler per request of each row.
        Table.Subscribe(e, this, m_subscriptions, steps);
        steps.AddOrRun("window manager's handled events", () => RecordHandledEvents(e, before!));

        // Not a window request: its handler is its own, so the lists above stay the window events.
        steps.AddOrRun("window manager's windows made ahead", () => m_subscriptions.Add(
            e.SubscribeOnLevelStartEvent(new LevelCompleteAhead(this).OnLevelStart),
            e.SubscribeOnMapActiveEvent(new LevelPreviewAhead(this).OnMapActive),
            ScenesUnloaded(GameObject.World.Scenes)));
    }

    private Subscription ScenesUnloaded(SceneManager scenes)
    {
        scenes.SceneUnloaded += OnSceneUnloaded;
        return new Subscription(() => scenes.SceneUnloaded -= OnSceneUnloaded);
    }

    /// <summary>Makes a won level's window ahead once the level has started (<see cref="MakeLevelCompleteAhead"/>).</summary>
    private sealed class LevelCompleteAhead(UIController ui)
    {
        public void OnLevelStart(LevelModel level) => ui.StartRoutine(ui.MakeLevelCompleteAhead());
    }

    /// <summary>Makes the level preview ahead once the map is up (<see cref="MakeLevelPreviewAhead"/>), the window its level buttons open.</summary>
    private sealed class LevelPreviewAhead(UIController ui)
    {
        public void OnMapActive()
        {
            ui.RequestLevelPreviewAhead();
            ui.RequestShopAhead();
        }
    }

    private void SubscribeOwnHandlers(EventHolder e)
    {
        // Window management.
        m_subscriptions.Add(
            e.SubscribeOnChangeStateWindowEvent(ChangeStateWindows),
            e.SubscribeOnClosePanelEvent(ClosePanel),
            e.SubscribeOnWindowCloseEvent(CloseWindow),
            e.SubscribeOnWindowCloseNewEvent(CloseWindow),
            e.SubscribeOnExitButtonClickEvent(OnExit),
            e.SubscribeOnCloseAllWindowsEvent(CloswAllWindow),
            e.SubscribeOnSetRaycastBlockerActivityEvent(SetRaycastBlockerActivity),
            e.SubscribeOnEnergyValueChangedEvent(CloseTips));

        // Panels.
        m_subscriptions.Add(
            e.SubscribeOnPlayButtonClickEvent(() => ShowIngamePanel(true)),
            e.SubscribeOnShowIngamePanelEvent(ShowIngamePanel),
            e.SubscribeOnShowMainMenuEvent(ShowMainMenu),
            e.SubscribeOnLoadMainSceneCompleteEvent(ShowMainMenu),
            e.SubscribeOnCreditsButtonClickEvent(ShowCredits),
            e.SubscribeOnShowHistoryScrenEvent(ShowScreenHistory),
            e.SubscribeOnShowLoadingScreenEvent(ShowLoadingScreen),
            e.SubscribeOnShowLoadingPuzzlePanelEvent(ShowPuzzleLoadingScreen),
            e.SubscribeOnShowLoadingMapPanelEvent(ShowMapFromPuzzleLoadingScreen),
            e.SubscribeOnShowSwipeVisualsEvent(ShowSwipevisuals));

        // Tutorial.
        m_subscriptions.Add(
            e.SubscribeOnShowTutorialPanelEvent(ShowTutorialPanel),
            e.SubscribeOnLoadingScreenFinishEvent(_ => ShowStepHeldByLoading()),
            e.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects),
            e.SubscribeOnRestoreTutorialHighlitedUIObjectsEvent(RestoreHighLitedObjects),
            e.SubscribeOnTutorialHighliteObjectsUIEvent(HighliteObjects));

        // Old-style windows.
        m_subscriptions.Add(
            e.SubscribeOnProfileButtonClickEvent(ShowProfiles),
            e.SubscribeOnShowLevelBeginEvent(ShowLevelBegin),
            e.SubscribeOnShowStarMenuWindowEvent(ShowStarMenu),
            e.SubscribeOnShowGamemodeSelectWindowEvent(ShowDifficultyWindow),
            e.SubscribeOnShowUpgradeAvailableWindowEvent(ShowUpgradeAvailableWindow),
            e.SubscribeOnShowGameModeWindowEvent(ShowGameModeWindow),
            e.SubscribeOnShowX2WindowEvent(ShowX2Window),
            e.SubscribeOnShowSpecialOfferWindowEvent(ShowSpecialOfferStandalone),
            e.SubscribeOnShowLevelBoosterAcquireWindowEvent(ShowLevelBoosterAcquireWindow));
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

    protected override void OnDestroy() => m_subscriptions.Dispose();
}
