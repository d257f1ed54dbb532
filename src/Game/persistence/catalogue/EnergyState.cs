namespace Lanternmoor.Game;

/// <summary>The energy of a profile: the count, when it was last refreshed and until when it is unlimited.</summary>
public sealed class EnergyState : LocalDataState
{
    public const string ENERGY_COUNT_KEY = "energyCount";

    public const string UPDATE_TIME_KEY = "energyUpdateTime";

    public const string UNLIM_ENERGY_KEY = "unlimEnergyTime";

    public DataAccessor<float> Count { get; private set; } = null!;

    public DataAccessor<DateTime> UpdateTime { get; private set; } = null!;

    public DataAccessor<DateTime> UnlimEnergyTime { get; private set; } = null!;

    protected override void InitProperties()
    {
        Count = InitSimple(ENERGY_COUNT_KEY, 0f);
        UpdateTime = InitSimple(UPDATE_TIME_KEY, default(DateTime));
        UnlimEnergyTime = InitSimple(UNLIM_ENERGY_KEY, Storage.NetworkTime());
    }
}
