namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the royal club purchased window; the window manager writes them before each show.</summary>
public class RoyalClubPurchasedRuntimeData : IDataModel
{
    public Action? OnWindowClosedAction { get; set; }

    public bool IsUnlimReward { get; set; }

    public int RewardCrownCount { get; set; }
}
