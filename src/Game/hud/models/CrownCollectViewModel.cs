namespace Lanternmoor.Game;

/// <summary>The controls of one HUD side panel; so far the panel object that its state shows and hides.</summary>
[Serializable]
public class CrownCollectViewModel : SidePanelViewModel
{
}
