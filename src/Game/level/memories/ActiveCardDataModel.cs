namespace Lanternmoor.Game;

/// <summary>The memory cards lying open, in the order their turn ended, and the turns started since the last reset.</summary>
public class ActiveCardDataModel
{
    private int m_turnedCards;

    public List<MemoriesCard> ActiveCards { get; set; } = new();

    /// <summary>A negative count is stored as 0.</summary>
    public int TurnedCards
    {
        get => m_turnedCards;
        set => m_turnedCards = Math.Max(0, value);
    }
}
