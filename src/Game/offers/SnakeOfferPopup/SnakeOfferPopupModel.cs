namespace Lanternmoor.Game;

/// <summary>One reward still to take in the snake popup, with its plate.</summary>
public sealed class SnakeOfferPopupModel
{
    public int RewardIndex { get; init; }

    public SnakeOfferRewardModel RewardModel { get; init; } = null!;

    public ISnakePopupPlateElement? PlateElement { get; set; }
}
