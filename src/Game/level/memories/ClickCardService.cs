namespace Lanternmoor.Game;

/// <summary>Accepts the taps on memory cards: at most two cards open or turning at a time.</summary>
public class ClickCardService
{
    private readonly ActiveCardDataModel m_activeCardDataModel;
    private readonly LevelDataModel m_levelDataModel;

    public ClickCardService(ActiveCardDataModel activeCardDataModel, LevelDataModel levelDataModel)
    {
        m_activeCardDataModel = activeCardDataModel;
        m_levelDataModel = levelDataModel;
    }

    /// <summary>Taps on cards count; off during the opening show, the layer's brightening and fades.</summary>
    public bool IsInputEnabled { get; set; } = true;

    public bool CanAddToActive(MemoriesCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.IsTurned || card.IsMove || m_activeCardDataModel.TurnedCards > 1 || m_levelDataModel.m_isPause)
        {
            return false;
        }

        var open = m_activeCardDataModel.ActiveCards;
        return open.Count switch
        {
            0 => true,
            1 => open[0] != card,
            _ => false,
        };
    }

    public bool AddCardToActive(MemoriesCard card)
    {
        m_activeCardDataModel.ActiveCards.Add(card);
        return true;
    }
}
