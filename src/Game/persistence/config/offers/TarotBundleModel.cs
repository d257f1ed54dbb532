namespace Lanternmoor.Game;

/// <summary>The tarot decks of one day.</summary>
public sealed class TarotBundleModel
{
    public int Day { get; set; }

    public List<TarotDeckModel> Decks { get; } = new();
}
