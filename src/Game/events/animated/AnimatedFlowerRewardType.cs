namespace Lanternmoor.Game;

/// <summary>The flower of a flowers rewards level: its colour and how many rewards it releases.</summary>
public enum AnimatedFlowerRewardType
{
    WildCardSingle = 1,
    WildCardDouble = 2,
    WildCardAndHourGlass = 3,
}
