namespace Lanternmoor.Game;

/// <summary>The stage of a star-building chapter a gift belongs to.</summary>
public enum SBRewardType
{
    Fix = 0,
    Improve = 1,
}
