namespace Lanternmoor.Game;

/// <summary>
/// The one end of a level, for both generations and the match-three board: the level's side (the current
/// generation's <see cref="LevelCompleteService"/>, the first generation's bridge) reports how the level ended (won,
/// lost or left, with its result) and the session keeps it; once that end has been seen through (the last set has
/// landed, the player gave up in the lose window) the level's result window is asked for, once, with the session's
/// result and model.
/// <para>Life: one per level scene, bound by "CoreGame"'s and "CoreGameLegacy"'s installers over the scene's session.</para>
/// </summary>
public sealed class LevelOutcome
{
    private readonly EventHolder m_eventHolder;

    public LevelOutcome(LevelSession session, EventHolder eventHolder)
    {
        Session = session ?? throw new ArgumentNullException(nameof(session));
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
    }

    public LevelSession Session { get; }

    /// <summary>The level was won or lost; nothing ends it again.</summary>
    public bool IsDecided => Session.IsDecided;

    /// <summary>The level's result window has been asked for.</summary>
    public bool IsResultShown { get; private set; }

    /// <summary>The level was won with <paramref name="data"/>: true when this is the level's end (nothing decided it before).</summary>
    public bool Won(LevelData data) => Session.Finish(new LevelResult(LevelResultType.Win, data ?? throw new ArgumentNullException(nameof(data))));

    /// <summary>The level was lost with <paramref name="data"/>: true when this is the level's end.</summary>
    public bool Lost(LevelData data) => Session.Finish(new LevelResult(LevelResultType.Lose, data ?? throw new ArgumentNullException(nameof(data))));

    /// <summary>The level was left before it was decided (or could not be built): kept only while undecided.</summary>
    public bool Left() => Session.Finish(new LevelResult(LevelResultType.Leave, new LevelData()));

    /// <summary>
    /// The decided level's window, once: the lost level's, the cups round's or the level-complete window, with the
    /// session's result and model. Nothing while the level is undecided.
    /// </summary>
    public void ShowResult()
    {
        if (IsResultShown || !Session.IsDecided || Session.Result is not { } result)
        {
            return;
        }

        IsResultShown = true;
        // The running level was started from the session's model and flag; a scene made without a session (tools,
        // tests) has only the running level's.
        var model = Session.Model ?? Session.Running?.CurrentModel ?? new LevelModel();
        if (!result.IsWin)
        {
            m_eventHolder.OnLevelLoseComplete(result.Data, model);
        }
        else if (Session.IsCycledLevel || Session.Running is { IsCycledLevel: true })
        {
            m_eventHolder.OnShowCycledLevelCompleteWindow(result.Data, model);
        }
        else
        {
            m_eventHolder.OnShowLevelCompleteWindow(result.Data, model);
        }
    }
}
