namespace Lanternmoor.Game;

/// <summary>How a reward was obtained; selects the reward window's headline.</summary>
public enum RewardClaimType
{
    Purchased = 0,
    Rewarded = 1,
    IncreasedPurchase = 2,
}
