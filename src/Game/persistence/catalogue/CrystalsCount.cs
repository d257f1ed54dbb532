namespace Lanternmoor.Game;

/// <summary>The crystals and the free wheel-of-fortune spins of a profile.</summary>
/// <remarks>A cloud state: its class name names its cloud entry and its keys are the members of that entry.</remarks>
public sealed class CrystalsCount : CloudDataState
{
    public const string CRYSTALS_COUNT = "CrystalsCount";

    public const string FREE_SPIN_COUNT = "FreeSpinCount";

    public DataAccessor<int> Count { get; private set; } = null!;

    public DataAccessor<int> FreeSpinCount { get; private set; } = null!;

    protected override void InitProperties()
    {
        Count = InitSimple(CRYSTALS_COUNT, 0, NotNegative);
        FreeSpinCount = InitSimple(FREE_SPIN_COUNT, 0, NotNegative);
    }
}
