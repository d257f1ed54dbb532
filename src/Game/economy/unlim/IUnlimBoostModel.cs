namespace Lanternmoor.Game;

/// <summary>A booster that costs nothing while it lasts.</summary>
public interface IUnlimBoostModel
{
    bool IsEnable { get; }
}
