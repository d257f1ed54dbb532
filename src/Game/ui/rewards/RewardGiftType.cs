namespace Lanternmoor.Game;

/// <summary>The colour of a star-building gift box.</summary>
public enum RewardGiftType
{
    GiftRegular = 0,
    GiftGreen = 1,
    GiftBlue = 2,
}
