namespace Lanternmoor.Game;

/// <summary>What the reward popup window grants.</summary>
public enum RewardPopupType
{
    Energy = 0,
    Crystal = 1,
}
