namespace Lanternmoor.Game;

/// <summary>The boosters a profile has spent in total, all kinds together.</summary>
public sealed class BoostSpent : LocalDataState
{
    public const string BOOST_SPENT_COUNT = "boost_spent_count";

    public DataAccessor<int> Count { get; private set; } = null!;

    protected override void InitProperties()
    {
        Count = InitSimple(BOOST_SPENT_COUNT, 0);
    }
}
