namespace Lanternmoor.Game;

/// <summary>One tarot deck of a day: its cards' rewards in file order.</summary>
public sealed class TarotDeckModel
{
    public int Index { get; set; }

    public List<TarotRewardModel> Rewards { get; } = new();
}
