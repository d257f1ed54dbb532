namespace Lanternmoor.Game;

/// <summary>The energy a rewarded advertisement gives, as the advertisement windows ask for it.</summary>
public interface IAdEnergy
{
    /// <summary>Adds one level's energy (two when <paramref name="isDouble"/>); false when the energy is full.</summary>
    bool RestoreEnergyByADS(bool isDouble);
}
