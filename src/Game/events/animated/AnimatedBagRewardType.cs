namespace Lanternmoor.Game;

/// <summary>The bag that opens over a level: none, or the bag of a bags rewards level, from one wild card to the full bag.</summary>
public enum AnimatedBagRewardType
{
    None = 0,
    WildCardSingle = 1,
    WildCardDouble = 2,
    WildCardTriple = 3,
    WildCardAndHourGlass = 4,
    FullBag = 5,
}
