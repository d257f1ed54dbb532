namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the reward window; the window manager writes them before each show.</summary>
public class GetRewardRuntimeData : IDataModel
{
    public List<ItemRewardModel>? RewardModels { get; set; } = new();

    public Action? OnWindowCloseAction { get; set; }

    public RewardClaimType RewardClaimType { get; set; }
}
