namespace Lanternmoor.Game;

/// <summary>
/// The cups leaderboard round, run by the cloud backend: the hub's scheduler opens it from now to the server's end of
/// the cup; once the player has completed enough levels it starts on the map, the player joins from its main window,
/// plays the endless cups levels and every won one posts its stars as cups. At the end come the score-count pause, the
/// end popup, the claim of the place's reward and the return to <see cref="GameEventStatus.Allowed"/>.
/// <para>
/// Lifecycle: made by its hub (which is given at once, for the bus and the services of the game state); subscribes
/// to the cups levels' results in the constructor, lets them go in <see cref="Dispose"/>. The ended round stays
/// <see cref="GameEventStatus.Finished"/> and is reached through <see cref="GameEventsHub.FindCurrentCupsRound"/>
/// until the player has seen its end through. Main thread only.
/// </para>
/// </summary>
public sealed partial class GameEventCups : PermanentGameEventBase
{
    /// <summary>The game-state key of the player's row in the cups table at its last showing (0-based; -1 after joining a cup).</summary>
    public const string CUP_MY_LAST_INDEX_KEY = "cup_my_last_index";

    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly EndlessLevelsService m_endlessLevelsService;
    private readonly IPopupShowController m_popupShowController;
    private readonly GameEventsHub m_hub;
    private readonly Subscriptions m_subscriptions = new();

    public GameEventCups(PermanentGameEventInfo info, PermanentGameEventConfig? config, FeatureConfigManager featureConfigManager, IPopupShowController popupShowController, GameEventsHub hub)
        : base(info, config)
    {
        m_featureConfigManager = featureConfigManager;
        m_popupShowController = popupShowController;
        m_hub = hub;
        Hub = hub;
        m_endlessLevelsService = new EndlessLevelsService(featureConfigManager);
        m_subscriptions.Dispose();
        m_subscriptions.Add(hub.EventHolder.SubscribeOnLevelCompleteCycleEvent(OnLevelComplete));
    }

    public override int Priority => 5;

    public IEndlessLevelsService EndlessLevels => m_endlessLevelsService;

    private EventHolder Bus => m_hub.EventHolder;

    private IGameState GameState => m_hub.GameState;

    private PlayFabService Cloud => m_hub.Cloud;

    /// <summary>The cups round is always free to run: its window comes from the server.</summary>
    public override bool IsAllowed() => true;

    /// <summary>Network UTC, so that the seconds left count to the server's end of the cup.</summary>
    public override long GetCurrentTimestamp() => GameEventClocks.UtcDate(m_hub).Ticks;

    public override bool CanBeStarted() => m_hub.LevelCountComplete() >= m_featureConfigManager.Config.CupsStartAfterLevel;

    public override void Load()
    {
        if (m_progress is not { } progress)
        {
            return;
        }

        m_endlessLevelsService.LoadLastLevelIndex(progress.CurrentLevelIndexValue, progress.CurrentLevelVisibleNumber);
        if (m_info.Status != GameEventStatus.Finished)
        {
            return;
        }

        if (progress.IsRewardClaimed)
        {
            // The reward was paid before the last run ended; only the reward's flight was missed.
            m_info.Status = GameEventStatus.Allowed;
        }
        else
        {
            // The end is shown again in this run: nothing the player has earned is left behind.
            progress.IsExitWindowWatched = false;
        }
    }

    public override void Start()
    {
        ResetProgress();
        m_info.IsEntryPopupReady = true;
        m_progress!.IsEntryWindowWatched = false;
        SetUpCorrectTierReward();
        m_endlessLevelsService.Initializ();

        // A round started in this run counts its levels from the first, as a loaded one does.
        m_endlessLevelsService.LoadLastLevelIndex(m_progress.CurrentLevelIndexValue, m_progress.CurrentLevelVisibleNumber);
        TriggerTimerStart();

        // The map's cups corner offers the new round at once.
        Bus.OnUpdateCupsEventMapView();
    }

    public override void ResetProgress()
    {
        base.ResetProgress();
        m_popupShowController.RemovePopupShown(PopupType.Cups);
        m_popupShowController.RemovePopupShown(PopupType.CupsEnd);
        m_popupShowController.RemovePopupShown(PopupType.CupsFinalizeCountDown);
        var progress = m_progress!;
        progress.CurrentLevelIndexValue = 0;
        progress.CurrentLeaderboardPlace = 1;
        progress.TotalCupsCollectedValue = 0;
        progress.PreviousLevelIndex = -1;
        progress.LastLevelWonDateTime = default;
        progress.IsEntryWindowWatched = false;
        progress.IsExitWindowWatched = false;
        progress.IsEventScoreCountShown = false;
        m_info.IsEntryPopupReady = false;
    }

    /// <summary>Starts the round's countdown (it runs again after a restart when the map shows the round).</summary>
    public void TriggerTimerStart() => Bus.OnStartCupsEventTimer(TimeSpan.FromSeconds(SecondsLeft()));

    public override void ShowEntryWindow(Action? onWindowClosed)
    {
        Bus.OnShowCupsEventMainWindow(onWindowClosed!);
        m_info.IsEntryPopupReady = false;
        m_hub.SaveEvents();
    }

    public override void JoinToEvent() => JoinToCup();

    /// <summary>Joins the server's cup with the current profile; a failed join leaves everything as it was.</summary>
    public void JoinToCup()
    {
        var profiles = m_hub.Profiles;
        var name = profiles.CurrentProfileName;
        Cloud.Cup_JoinCup(name, CurrentRegion(), DateTimeOffset.Now, profiles.CurrentProfile.AvatarIndex, () =>
        {
            m_info.CurrentEventID = m_config?.IdEvent;
            GameState.SetState(CUP_MY_LAST_INDEX_KEY, -1);
            if (m_config?.IdEvent is { } id)
            {
                GameState.SetState(GlobalConst.CUPS_PREVIOUS_EVENT_ID_KEY, (int)id);
            }

            ConsoleLog.Of(m_hub.World).LOG("[CUPS] Join Name = " + name);
        });
    }

    /// <summary>The number the map's play button shows for the next cups level.</summary>
    public int NextLevelVisualNumber() => m_endlessLevelsService.GetNextLevelVisualNumber();

    /// <summary>Opens the preview of the next endless level; nothing opens when the list has no such level.</summary>
    public void OpenNextLevel()
    {
        if (m_endlessLevelsService.OpenNextLevel() is not { } level)
        {
            Log.Warning("[Cups] No cups level to open at position " + m_endlessLevelsService.GetCorrectLevelModelIndex());
            return;
        }

        if (m_progress is { } progress)
        {
            progress.CurrentLevelIndexValue = level.LevelNumber;
        }

        Bus.ShowCycledLevelPreview(level, new List<NonConsumableLevelBoostType>(), -1);
    }

    public override void Finish(bool force)
    {
        TryFinishEvent();
        if (!force)
        {
            SaveCurrentEventProgressStatistic();
        }
    }

    public override void Dispose() => m_subscriptions.Dispose();

    /// <summary>The server's region name of this device, as the backend files players by it.</summary>
    public static string CurrentRegion()
    {
        try
        {
            return RegionInfo.CurrentRegion.Name;
        }
        catch (ArgumentException)
        {
            return string.Empty;
        }
    }
}
