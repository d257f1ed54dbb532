namespace Lanternmoor.Game;

/// <summary>The rewarded-advertisement placements (triggers), each with its own charges and recharge time.</summary>
public enum MotivationTriggerType
{
    LevelStartDoubleScore = 0,
    RewardEnergy = 1,
    RewardTime = 2,
    RewardHint = 3,
    WOFSpin = 4,
    RewardCrystals = 5,
    RewardFreeze = 6,
    RevardLinehint = 7,
    LevelStartAddTime = 8,
    LevelStartWildcart = 9,
    LevelStartMagnete = 10,
}
