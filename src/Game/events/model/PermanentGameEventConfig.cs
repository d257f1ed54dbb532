namespace Lanternmoor.Game;

/// <summary>The configuration of the cups kind ("cups"); its dates and id come from the server's cup information.</summary>
public class PermanentGameEventConfig : GameEventConfigBase
{
    /// <summary>Seconds.</summary>
    public int DurationOfScoreCounting;

    public DateTimeOffset StartDate;

    /// <summary>The server's end of the cup; the zero value until cup information has arrived.</summary>
    public DateTimeOffset EndDate;

    /// <summary>The server's cup id.</summary>
    public long? IdEvent;

    /// <summary>The rewards of each tier; the tier models are compared by identity.</summary>
    public Dictionary<CupsRewardTierModel, List<CupsEventRewardModel>> LeaderboardTierRewards = new(ReferenceEqualityComparer.Instance);
}
