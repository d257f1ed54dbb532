namespace Lanternmoor.Game;

/// <summary>The state the card-spot services share: the card face up on the pile and what the pile is doing now.</summary>
public class CardSpotServiceModel
{
    /// <summary>The card lying face up on the shared pile, against which the player's card is compared.</summary>
    public Card? m_upcard;

    public State m_currentState;

    /// <summary>The card that last arrived on the pile.</summary>
    public Card? m_tempTutorialCard;

    public Card? UpCard => m_upcard;

    public State CurrentState => m_currentState;

    public Card? TempRightCart => m_tempTutorialCard;

    /// <summary>The match in progress was made by the bot.</summary>
    public bool IsBotMatch { get; set; }

    /// <summary>A match or skip is in progress.</summary>
    public bool IsFreez { get; set; }

    public void SetUpCurd(Card card) => m_upcard = card;

    public enum State
    {
        NOP = 0,
        Start = 1,
        Wait = 2,
        Match = 3,
        ScipCard = 4,
    }
}
