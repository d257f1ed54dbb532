namespace Lanternmoor.Game;

/// <summary>The energy bottles of a profile, one count per bottle size.</summary>
/// <remarks>A cloud state: its class name names its cloud entry and its keys are the members of that entry.</remarks>
public sealed class EnergyBotelState : CloudDataState
{
    public const string ENRGY_BOTEL_12_COUNT = "energy_botel_12";

    public const string ENRGY_BOTEL_36_COUNT = "energy_botel_36";

    public const string ENRGY_BOTEL_60_COUNT = "energy_botel_60";

    public const string ENRGY_BOTEL_100_COUNT = "energy_botel_100";

    public DataAccessor<int> Count12 { get; private set; } = null!;

    public DataAccessor<int> Count36 { get; private set; } = null!;

    public DataAccessor<int> Count60 { get; private set; } = null!;

    public DataAccessor<int> Count100 { get; private set; } = null!;

    protected override void InitProperties()
    {
        Count12 = InitSimple(ENRGY_BOTEL_12_COUNT, 0, NotNegative);
        Count36 = InitSimple(ENRGY_BOTEL_36_COUNT, 0, NotNegative);
        Count60 = InitSimple(ENRGY_BOTEL_60_COUNT, 0, NotNegative);
        Count100 = InitSimple(ENRGY_BOTEL_100_COUNT, 0, NotNegative);
    }
}
