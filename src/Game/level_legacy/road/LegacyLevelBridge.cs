namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation level's side of today's level windows. It puts the level as the windows read it
/// (<see cref="LegacyRunningLevel"/>, which asks the level itself) on the level's <see cref="LevelSession"/>, where
/// the exit warning, the lose window and the in-game menu find it; switches the in-game panel to its level state once per level; answers
/// the exit warning with a real container; turns the level's win into one level-complete window and its loss into
/// one lose window (continue restores the level, giving up ends it once); answers the after-level offers; and takes
/// the player back to the map, with the energy given back, when no level could be made.
/// <para>
/// Life: made by the first-generation scene's container, initialised when the container starts (before the level
/// controller loads the level), disposed with the scene, which lets go of its bus subscriptions.
/// </para>
/// </summary>
public sealed class LegacyLevelBridge : IInitializable, IDisposable, ILegacyLevelRoad, ILegacyLevelOutcome
{
    private readonly Subscriptions m_subscriptions = new();
    private readonly Subscriptions m_levelSubscriptions = new();
    private readonly LevelSession m_session;
    private readonly EventHolder m_eventHolder;
    private readonly LegacyRunningLevel m_running;
    private readonly LevelResultStore m_results;
    private readonly LevelOutcome m_outcome;
    private readonly LevelDataController m_levels;
    private readonly SessionDataContainer m_sessionData;
    private readonly UIController? m_ui;
    private readonly StagedStart m_steps;
    private LevelBase? m_level;
    private Action? m_giveUp;
    private bool m_isLoseWindowOpen;
    private bool m_isRefused;

    public LegacyLevelBridge(
        LevelSession session,
        EventHolder eventHolder,
        LegacyRunningLevel running,
        LevelOutcome outcome,
        LevelResultStore results,
        LevelDataController levels,
        SessionDataContainer sessionData,
        UIController? ui = null,
        StagedStart? steps = null)
    {
        m_levels = levels ?? throw new ArgumentNullException(nameof(levels));
        m_sessionData = sessionData ?? throw new ArgumentNullException(nameof(sessionData));
        m_ui = ui;
        m_steps = steps ?? StagedStart.Immediate();
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        m_running = running ?? throw new ArgumentNullException(nameof(running));
        m_results = results ?? throw new ArgumentNullException(nameof(results));
        m_outcome = outcome ?? throw new ArgumentNullException(nameof(outcome));
    }

    /// <summary>The level as the windows read it.</summary>
    public LegacyRunningLevel Running => m_running;

    /// <summary>The lose window is open for the current play of the level.</summary>
    public bool IsLoseWindowOpen => m_isLoseWindowOpen;

    public void Initialize()
    {
        if (m_session.Model is not null)
        {
            m_session.Attach(m_running);

            // The panel's level state comes before the level raises its start, once per level.
            if (m_session.TakeStart())
            {
                m_eventHolder.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
            }
        }

        m_subscriptions.Add(m_eventHolder.SubscribeOnLevelTimeRestoredEvent((_, _, _, _, _) => Continued()));
    }

    public void Dispose()
    {
        m_levelSubscriptions.Dispose();
        m_subscriptions.Dispose();
    }

    /// <summary>The controller made the session's level: the exit warning's answer is subscribed after the level's own, so it is the one the warning gets.</summary>
    public void LevelMade(LevelBase level)
    {
        ArgumentNullException.ThrowIfNull(level);
        m_level = level;
        m_running.Play(level);
        m_levelSubscriptions.Dispose();
        m_levelSubscriptions.Add(m_eventHolder.SubscribeOnGetLevelExitDataEvent(GetLevelExitData));
    }

    /// <summary>The progress the exit warning shows: the level's own answer, else the level's model with none found yet.</summary>
    public LevelExitDataContainer GetLevelExitData() => m_running.Progress();

    public void CannotBuild(LevelModel? model, string reason)
    {
        if (m_isRefused)
        {
            return;
        }

        m_isRefused = true;
        var what = model is null ? m_session.ToString() : "level " + (model.LevelNumber + 1) + " (" + model.TypeGP + " " + model.Type + ")";
        Log.Error("[LegacyLevelBridge] " + what + ": " + reason + "; back to the map.");
        m_outcome.Left();
        m_eventHolder.OnLevelNotBuilt();

        // The way back waits for the scene to stand and the loading screen to finish, as a level that stands would.
        m_steps.WhenFinished(() =>
        {
            if (m_ui?.Loadingscreen is { IsDestroyed: false, IsPendingDestroy: false } loading && !loading.GameObject.IsDestroyed && !loading.GameObject.IsPendingDestroy)
            {
                loading.FinalizeLoading(BackToMap);
            }
            else
            {
                MainLoop.Post(BackToMap);
            }
        });
    }

    // As the in-game menu's map button leaves: the map scene and its chapter, and the map's panel.
    private void BackToMap()
    {
        m_eventHolder.OnBackToMap(MapLanding.FromLevel);
    }

    /// <summary>Within the level's own store of its win: the current result storage takes the result and writes its record.</summary>
    public void StoreWin(LevelModel model, LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!m_outcome.IsDecided)
        {
            m_results.TakeDecidedResult(data, isWin: true);
        }
    }

    /// <summary>The level was won and has stored its result: the session takes it and one level-complete window opens.</summary>
    public void LevelWon(LevelModel model, LevelData data)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(data);
        m_isLoseWindowOpen = false;
        if (!m_outcome.Won(data))
        {
            return;
        }

        m_running.Ended();

        // A win that was not stored through the level's own transaction still takes its result here.
        m_results.TakeDecidedResult(data, isWin: true);
        m_eventHolder.OnLevelComplete(data, true);
        m_outcome.ShowResult();
    }

    /// <summary>
    /// The level was lost: one lose window for this play. Continuing there restores the level through the bus;
    /// giving up ends the level as lost, once, and opens the lost level's window.
    /// </summary>
    public void LevelLost(LevelModel model, LevelData data, bool byBot, Action giveUp) => Lost(model, data, byBot, 0, giveUp);

    /// <summary>A board out of moves: the lose window offers <paramref name="movesOnContinue"/> moves.</summary>
    public void LevelLostOnMoves(LevelModel model, LevelData data, int movesOnContinue, Action giveUp) => Lost(model, data, false, movesOnContinue, giveUp);

    private void Lost(LevelModel model, LevelData data, bool byBot, int movesOnContinue, Action giveUp)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(data);
        if (m_isLoseWindowOpen || m_outcome.IsDecided)
        {
            return;
        }

        m_isLoseWindowOpen = true;
        m_giveUp = giveUp;
        m_running.Lost(movesOnContinue);

        // The lose window asks the level for its sets found and needed through the running level.
        m_eventHolder.ShowLoselevelWindow(m_running, m_running.AditionalTimeCount, byBot, LoseWindowMode(model), () => GiveUp(data));
    }

    /// <summary>
    /// The level was lost behind its own one-button message: the session takes the loss, once, and the game goes
    /// back to the map as the in-game menu's map button leaves.
    /// </summary>
    public void LevelLostToMap(LevelModel model, LevelData data)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(data);
        if (m_outcome.IsDecided)
        {
            return;
        }

        m_isLoseWindowOpen = false;
        m_running.Ended();
        m_outcome.Lost(data);
        m_results.TakeDecidedResult(data, isWin: false);
        m_eventHolder.OnLevelComplete(data, false);
        BackToMap();
    }

    /// <summary>The player bought a continuation in the lose window: the next loss opens a lose window again.</summary>
    public void Continued()
    {
        m_isLoseWindowOpen = false;
        m_running.Continued();
    }

    private void GiveUp(LevelData data)
    {
        if (!m_isLoseWindowOpen || m_outcome.IsDecided)
        {
            return;
        }

        m_isLoseWindowOpen = false;
        m_giveUp?.Invoke();
        m_giveUp = null;
        m_outcome.Lost(data);
        m_results.TakeDecidedResult(data, isWin: false);
        m_running.Ended();
        m_outcome.ShowResult();

        m_eventHolder.OnLevelComplete(data, false);
    }

    // The lose window names a level by its strongest modifier, as it does a current level.
    private static string LoseWindowMode(LevelModel model)
    {
        if (!LevelKindRegistry.Of(model.Type).NamedByModifiers)
        {
            return model.Type;
        }

        if (model.Word > 0)
        {
            return "word";
        }

        if (model.Siluet > 0)
        {
            return "silhuet";
        }

        if (model.IsBlackWhite)
        {
            return "blackwhite";
        }

        return model.IsColor ? "color" : model.Type;
    }
}
