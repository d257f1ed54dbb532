namespace Lanternmoor.Game;

/// <summary>The bag of a bags rewards level, from one wild card to the full bag.</summary>
public enum AnimatedBagRewardType
{
    WildCardSingle = 1,
    WildCardDouble = 2,
    WildCardTriple = 3,
    WildCardAndHourGlass = 4,
    FullBag = 5,
}
