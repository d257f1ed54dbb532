namespace Lanternmoor.Game;

/// <summary>What the level's in-level advertisement offer shows of its state to others.</summary>
public interface ILevelAdsModel
{
    LevelAdsModel.State CurrentState { get; }
}
