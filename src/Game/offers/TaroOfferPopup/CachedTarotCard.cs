namespace Lanternmoor.Game;

/// <summary>One dealt card as the tarot popup keeps it: the card open in front of the player, and whether it has been taken.</summary>
public sealed class CachedTarotCard
{
    public CachedTarotCard(int cardIndex, TaroCardElement element)
    {
        CardIndex = cardIndex;
        Element = element;
    }

    public int CardIndex { get; }

    public TaroCardElement Element { get; }

    public bool IsCurrentCard { get; set; }

    public bool IsCardUsed { get; set; }
}
