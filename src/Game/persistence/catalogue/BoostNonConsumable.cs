namespace Lanternmoor.Game;

/// <summary>The counts of the four pre-level boosters of a profile.</summary>
/// <remarks>A cloud state: its class name names its cloud entry and its keys are the members of that entry.</remarks>
public sealed class BoostNonConsumable : CloudDataState
{
    public const string WILDCART_COUNT = "wildcart_count";

    public const string ADDTIME_COUNT = "addtime_count";

    public const string DOUBLESCORE_COUNT = "doublescore_count";

    public const string MAGNETE_COUNT = "magnete_count";

    public DataAccessor<int> WildCartCount { get; private set; } = null!;

    public DataAccessor<int> AddTimeCount { get; private set; } = null!;

    public DataAccessor<int> DoubleScoreCount { get; private set; } = null!;

    public DataAccessor<int> MagneteCount { get; private set; } = null!;

    protected override void InitProperties()
    {
        WildCartCount = InitSimple(WILDCART_COUNT, 0, NotNegative);
        AddTimeCount = InitSimple(ADDTIME_COUNT, 0, NotNegative);
        DoubleScoreCount = InitSimple(DOUBLESCORE_COUNT, 0, NotNegative);
        MagneteCount = InitSimple(MAGNETE_COUNT, 0, NotNegative);
    }
}
