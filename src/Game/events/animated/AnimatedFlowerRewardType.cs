namespace Lanternmoor.Game;

/// <summary>The flower that blooms over a level: none, or the flower of one wild card, two, or a wild card and an hourglass.</summary>
public enum AnimatedFlowerRewardType
{
    None = 0,
    WildCardSingle = 1,
    WildCardDouble = 2,
    WildCardAndHourGlass = 3,
}
