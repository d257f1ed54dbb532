namespace Lanternmoor.Game;

/// <summary>
/// What the application controller keeps of the level it loads, for the level scene to read when it starts:
/// the level, the pre-level boosters the player took, and whether it is a cycled level of the cups event. One
/// for the run; each load replaces it.
/// </summary>
public class LoadLevelDataModel
{
    private List<NonConsumableLevelBoostType> m_boosts = new();

    /// <summary>The level being loaded; none before the first.</summary>
    public LevelModel? LevelModel { get; private set; }

    /// <summary>The pre-level boosters of the level being loaded.</summary>
    public IReadOnlyList<NonConsumableLevelBoostType> Boosts => m_boosts;

    /// <summary>The level is a cycled level of the cups event.</summary>
    public bool IsCycledLevel { get; private set; }

    /// <summary>The application controller's load of a level; a copy of the booster list is kept.</summary>
    public void Set(LevelModel? levelModel, IEnumerable<NonConsumableLevelBoostType>? boosts, bool isCycledLevel)
    {
        LevelModel = levelModel;
        m_boosts = boosts is null ? new List<NonConsumableLevelBoostType>() : new List<NonConsumableLevelBoostType>(boosts);
        IsCycledLevel = isCycledLevel;
    }
}
