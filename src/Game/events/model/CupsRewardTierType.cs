namespace Lanternmoor.Game;

/// <summary>The reward tiers of the cups leaderboard, by weekday range.</summary>
public enum CupsRewardTierType
{
    Tier1 = 0,
    Tier2 = 1,
    Tier3 = 2,
}
