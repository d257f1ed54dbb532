namespace Lanternmoor.Game;

/// <summary>The counts of the three in-level boosters of a profile.</summary>
/// <remarks>A cloud state: its class name names its cloud entry and its keys are the members of that entry.</remarks>
public sealed class BoostConsumable : CloudDataState
{
    public const string FREEZ_TIME_COUNT = "freezTime";

    public const string HINT_COUNT = "hint";

    public const string LINEHINT_COUNT = "lineHint";

    public DataAccessor<int> FreezTime { get; private set; } = null!;

    public DataAccessor<int> Hint { get; private set; } = null!;

    public DataAccessor<int> LineHint { get; private set; } = null!;

    protected override void InitProperties()
    {
        FreezTime = InitSimple(FREEZ_TIME_COUNT, 0, NotNegative);
        Hint = InitSimple(HINT_COUNT, 0, NotNegative);
        LineHint = InitSimple(LINEHINT_COUNT, 0, NotNegative);
    }
}
