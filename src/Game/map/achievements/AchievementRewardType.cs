namespace Lanternmoor.Game;

/// <summary>The kinds of achievement and gift reward; content data stores the numbers.</summary>
public enum AchievementRewardType
{
    None = 0,
    Crystal = 1,
    Hint = 2,
    TripleHint = 3,
    FreezeTime = 4,
    WildCard = 5,
    DoubleScore = 6,
    AddTime = 7,
    Energy12 = 8,
    UnlimitedEnergy = 9,
}
