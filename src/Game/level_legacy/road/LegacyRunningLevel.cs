namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation level as the windows outside it read it: its model and number from the session, its sets
/// found and needed asked of the level itself each time, and the few counts of this play that only the bridge sees
/// (continuations bought, the moves a continue gives, whether the level is over). Nothing of the level is copied.
/// <para>Life: one per first-generation level scene, bound by its installer; the bridge hands it the level once made.</para>
/// </summary>
public sealed class LegacyRunningLevel : IRunningLevel
{
    private readonly LevelSession m_session;
    private LevelBase? m_level;

    public LegacyRunningLevel(LevelSession session)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
    }

    public LevelModel? CurrentModel => m_level?.CurrentLevelModel ?? m_session.Model;

    public int LevelNumber => CurrentModel?.LevelNumber ?? m_session.Number;

    public LevelKind Kind => LevelKindRegistry.Of(CurrentModel?.Type);

    public LevelDifficulty CurrentLevelDifficulty => (LevelDifficulty)(CurrentModel?.CurrentLevelDifficulty ?? 0);

    public bool IsBot => CurrentModel?.HasBot ?? false;

    public bool IsCycledLevel => m_session.IsCycledLevel;

    /// <summary>The level keeps its clock to itself: the whole time while it runs, none once it is lost or over.</summary>
    public float CurrentTime => IsOver ? 0f : CurrentModel?.Time ?? 0f;

    public float TimeSpentOnLevel => (CurrentModel?.Time ?? 0f) - CurrentTime;

    public int AditionalTimeCount { get; private set; }

    public int TurnCount => Progress().CurrentProgress;

    public int PairCount => Progress().OverallProgress;

    /// <summary>A race's aim is the level's own answer to <see cref="PairCount"/>.</summary>
    public int PlayerTurnCountNeed => 0;

    public int MovesOnContinue { get; private set; }

    /// <summary>The level was lost (its lose window opened) or ended.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The controller made the session's level.</summary>
    public void Play(LevelBase level) => m_level = level ?? throw new ArgumentNullException(nameof(level));

    /// <summary>
    /// The progress the exit warning and the lose window show: the level's own answer, else the level's model with
    /// none found yet.
    /// </summary>
    public LevelExitDataContainer Progress()
    {
        if (m_level?.GetLevelExitData() is { } answer)
        {
            answer.LevelModel ??= this;
            return answer;
        }

        return CurrentModel is { } model ? LevelExitDataLegacy.Of(model, 0, this) : new LevelExitDataContainer { LevelModel = this };
    }

    /// <summary>The level was lost: its lose window offers <paramref name="movesOnContinue"/> moves (0: time).</summary>
    public void Lost(int movesOnContinue)
    {
        IsOver = true;
        MovesOnContinue = movesOnContinue;
    }

    /// <summary>The level ended, won or given up.</summary>
    public void Ended() => IsOver = true;

    /// <summary>The player bought a continuation in the lose window: the level runs on.</summary>
    public void Continued()
    {
        IsOver = false;
        AditionalTimeCount++;
    }
}
