namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the reward window; the window manager writes them before each show.</summary>
public class GetRewardRuntimeData : IRewardTilesData
{
    public List<ItemRewardModel>? RewardModels { get; set; } = new();

    public Action? OnWindowCloseAction { get; set; }

    public RewardClaimType RewardClaimType { get; set; }

    Action? IRewardTilesData.OnClose { get => OnWindowCloseAction; set => OnWindowCloseAction = value; }
}
