namespace Lanternmoor.Game;

/// <summary>
/// The application's slot for the level being played (<see cref="LevelSession"/>): the application controller
/// begins one when a level is loaded and ends it on the way back to the map; the level scene's container hands
/// the session to the level's services. One for the run.
/// </summary>
public class LoadLevelDataModel
{
    /// <summary>The level being played; none before the first level and after the way back to the map.</summary>
    public LevelSession? Session { get; private set; }

    /// <summary>The level being loaded; none when no level is played.</summary>
    public LevelModel? LevelModel => Session?.Model;

    /// <summary>The pre-level boosters of the level being played.</summary>
    public IReadOnlyList<NonConsumableLevelBoostType> Boosts => Session?.Boosts ?? [];

    /// <summary>The level is a cycled level of the cups event.</summary>
    public bool IsCycledLevel => Session?.IsCycledLevel ?? false;

    /// <summary>Makes the current session the given one.</summary>
    public LevelSession Begin(LevelSession session)
    {
        Session = session ?? throw new ArgumentNullException(nameof(session));
        return session;
    }

    /// <summary>A level to play (a copy of the booster list is kept); none clears the slot.</summary>
    public LevelSession? Set(LevelModel? levelModel, IEnumerable<NonConsumableLevelBoostType>? boosts, bool isCycledLevel)
    {
        Session = levelModel is null ? null : new LevelSession(levelModel.LevelNumber, levelModel, boosts, isCycledLevel);
        return Session;
    }

    /// <summary>The way back to the map: the session is over; answers it (none when no level was played).</summary>
    public LevelSession? End()
    {
        var ended = Session;
        Session = null;
        return ended;
    }
}
