namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the item reward window; the window manager writes them before each show.</summary>
public class GetItemRuntimeData : IRewardTilesData
{
    public List<ItemRewardModel>? RewardModels { get; set; } = new();

    public RewardClaimType RewardClaimType { get; set; }

    public Sprite? MainPackSprite { get; set; }

    public Action? OnCloseWindowAction { get; set; }

    Action? IRewardTilesData.OnClose { get => OnCloseWindowAction; set => OnCloseWindowAction = value; }
}
