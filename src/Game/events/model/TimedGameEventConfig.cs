namespace Lanternmoor.Game;

/// <summary>The configuration of a timed kind ("flowers", "bags", "treasure_path").</summary>
public class TimedGameEventConfig : GameEventConfigBase
{
    public int MaxRewardsLevel;

    /// <summary>Completed levels needed before the event can start.</summary>
    public int MinLevel;

    /// <summary>3-star wins that raise the rewards level by one.</summary>
    public int LevelsCountToUpgrade;

    /// <summary>The rewards of each rewards level, by level.</summary>
    public Dictionary<int, GameEventsRewardsModel> rewardsCount = new();
}
