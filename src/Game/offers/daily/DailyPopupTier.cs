namespace Lanternmoor.Game;

/// <summary>The colour of a tarot day's card art: green for days 1 to 3, red for 4 to 6, purple for the seventh.</summary>
public enum DailyPopupTier
{
    GreenTier = 0,
    RedTier = 1,
    PurpleTier = 2,
}
