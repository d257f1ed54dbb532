namespace Lanternmoor.Game;

/// <summary>
/// One level from the preview's Play (or the console's <c>loadlevel</c>) to the way back to the map: what the player
/// chose, the level's running model once its scene stands, and its result once it is decided. The application
/// keeps the current one (<see cref="LoadLevelDataModel.Session"/>); the level scene's container hands it to every
/// level service, and the result windows read the running level from it instead of asking the bus.
/// </summary>
public sealed class LevelSession
{
    private readonly List<NonConsumableLevelBoostType> m_boosts;

    /// <summary>A session with no level: a level scene opened without one stays empty.</summary>
    public LevelSession()
    {
        m_boosts = [];
    }

    /// <param name="number">The level's index in the scenario (0 for the first level).</param>
    /// <param name="model">The scenario's level.</param>
    /// <param name="boosts">The pre-level boosters the player took; a copy is kept.</param>
    /// <param name="isCycledLevel">The level is a cycled level of the cups event.</param>
    /// <param name="bonusPart">The bonus part of a chapter picture the level plays, if it is one.</param>
    /// <param name="bonusLevelIndex">Where the bonus part stands in its level's list of parts (<see cref="LevelModel.GetSubLevels"/>).</param>
    public LevelSession(int number, LevelModel model, IEnumerable<NonConsumableLevelBoostType>? boosts, bool isCycledLevel, int? bonusPart = null, int bonusLevelIndex = 0)
    {
        Number = number;
        Model = model ?? throw new ArgumentNullException(nameof(model));
        m_boosts = boosts is null ? [] : [.. boosts];
        IsCycledLevel = isCycledLevel;
        BonusPart = bonusPart;
        BonusLevelIndex = bonusLevelIndex;
    }

    /// <summary>The level's index in the scenario.</summary>
    public int Number { get; }

    /// <summary>The scenario's level; none for a session with no level.</summary>
    public LevelModel? Model { get; }

    /// <summary>The pre-level boosters the player took.</summary>
    public IReadOnlyList<NonConsumableLevelBoostType> Boosts => m_boosts;

    /// <summary>The level is a cycled level of the cups event (a win stores no stars).</summary>
    public bool IsCycledLevel { get; }

    /// <summary>The bonus part of a chapter picture the level plays; none for a level of the map.</summary>
    public int? BonusPart { get; }

    public bool IsBonus => BonusPart is not null;

    /// <summary>Where the bonus part stands in its level's list of parts; 0 for a level of the map.</summary>
    public int BonusLevelIndex { get; }

    /// <summary>The energy the player paid for this level and has not been given back; 0 for a level loaded without paying.</summary>
    public float PaidEnergy { get; private set; }

    /// <summary>The level's start (the in-game panel's level state, the level-start news) has been raised for this level.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The energy paid to load this level, held until the level stands or gives it back.</summary>
    public void HoldPaidEnergy(float paid) => PaidEnergy = Math.Max(0f, paid);

    /// <summary>A level that cannot be built gives its energy back: the first call answers what was paid, every later one 0.</summary>
    public float TakePaidEnergyBack()
    {
        var paid = PaidEnergy;
        PaidEnergy = 0f;
        return paid;
    }

    /// <summary>Whoever is about to raise the level's start takes the one start the level has: true once, false after (a restart starts no second one).</summary>
    public bool TakeStart()
    {
        if (IsStarted)
        {
            return false;
        }

        IsStarted = true;
        return true;
    }

    /// <summary>The level being played as the windows read it, from the moment its scene starts it.</summary>
    public IRunningLevel? Running { get; private set; }

    /// <summary>How the level ended; none while it is played.</summary>
    public LevelResult? Result { get; private set; }

    /// <summary>The level was won or lost (its result window asked for); a later result is not taken.</summary>
    public bool IsDecided => Result is { Outcome: LevelResultType.Win or LevelResultType.Lose };

    /// <summary>The level scene started this session's level: the windows read it through <paramref name="running"/>.</summary>
    public void Attach(IRunningLevel running) => Running = running;

    /// <summary>
    /// Records how the level ended, once it is decided: a win or a loss stands; a leave or a restart is kept only
    /// while the level is not decided. Answers whether the result was taken.
    /// </summary>
    public bool Finish(LevelResult result)
    {
        if (IsDecided)
        {
            return false;
        }

        Result = result;
        return true;
    }

    public override string ToString() => Model is null ? "no level" : "level " + (Number + 1) + " (" + Model.Type + ")";
}

/// <summary>How one level ended, and the numbers its result window shows.</summary>
/// <param name="Outcome">Won, lost, left or restarted.</param>
/// <param name="Data">The level's final numbers (score, stars, crystals); empty for a level left before its end.</param>
public sealed record LevelResult(LevelResultType Outcome, LevelData Data)
{
    public bool IsWin => Outcome == LevelResultType.Win;
}
