namespace Lanternmoor.Game;

/// <summary>One run of plates of the snake offer.</summary>
public sealed class SnakeOfferGroupModel
{
    public int Index { get; set; }

    public List<SnakeOfferBundleModel> Bundles { get; } = new();
}
