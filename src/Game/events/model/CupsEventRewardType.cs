namespace Lanternmoor.Game;

/// <summary>What a leaderboard place of the cups event pays.</summary>
public enum CupsEventRewardType
{
    CrystalBig = 0,
    CrystalMedium = 1,
    CrystalSmall = 2,
    TripleHint = 3,
    WildCard = 4,
    Magnet = 5,
    AddTime = 6,
}
