namespace Lanternmoor.Game;

/// <summary>What the purchased window shows and runs as it closes; written by every opening request.</summary>
public interface IRoyalClubPurchasedRuntimeData : IDataModel
{
    Action? OnWindowClosedAction { get; set; }

    bool IsUnlimReward { get; set; }

    int RewardCrownCount { get; set; }
}

/// <summary>The purchased window's runtime data: its close callback, whether the subscription was bought and the crowns received (0 after a subscription).</summary>
public class RoyalClubPurchasedRuntimeData : IRoyalClubPurchasedRuntimeData
{
    public Action? OnWindowClosedAction { get; set; }

    public bool IsUnlimReward { get; set; }

    public int RewardCrownCount { get; set; }
}
