namespace Lanternmoor.Game;

/// <summary>Marks the free in-level booster of its name, for the hub's generic operations.</summary>
public interface IUnlimFrezTime : IUnlimLevelBoostModel
{
}
