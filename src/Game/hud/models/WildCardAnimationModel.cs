using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The wild-card display's controls; so far its panel, the card pictures that grey out with the level boosters,
/// the button whose position the flights aim at, and the count of cards held.
/// </summary>
[Serializable]
public class WildCardAnimationModel : SidePanelViewModel
{
    public PaintInBlackGroup? m_wildCardImagesGroup;
    public Button? m_wildcardButton;
    public int m_totalWildCards;

    public PaintInBlackGroup? WildCardImagesGroup => m_wildCardImagesGroup;

    public Button? WildcardButton => m_wildcardButton;

    public int TotalWildCardsCount { get => m_totalWildCards; set => m_totalWildCards = value; }
}
