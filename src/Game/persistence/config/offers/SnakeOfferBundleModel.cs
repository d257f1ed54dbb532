namespace Lanternmoor.Game;

/// <summary>One plate of the snake offer.</summary>
public sealed class SnakeOfferBundleModel
{
    public int Index { get; set; }

    public List<SnakeOfferRewardModel> Rewards { get; } = new();
}
