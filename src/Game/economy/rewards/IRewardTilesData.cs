namespace Lanternmoor.Game;

/// <summary>What the reward-tile windows read of their runtime data.</summary>
public interface IRewardTilesData : IDataModel
{
    List<ItemRewardModel>? RewardModels { get; }

    RewardClaimType RewardClaimType { get; }

    /// <summary>The caller's continuation, run once when the window closes.</summary>
    Action? OnClose { get; set; }
}
