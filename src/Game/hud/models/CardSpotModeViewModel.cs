using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The card-spot controls; so far the panel and the skip-card button.</summary>
[Serializable]
public class CardSpotModeViewModel : SidePanelViewModel
{
    public Button? m_buttonSkipCard;
}
