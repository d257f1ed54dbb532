namespace Lanternmoor.Game;

/// <summary>Marks the timed unlimited booster of its name, for the hub's generic operations.</summary>
public interface IUnlimAddTime : IUnlimPreLevelBoostModel
{
}
