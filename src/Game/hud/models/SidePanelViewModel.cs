namespace Lanternmoor.Game;

/// <summary>A HUD panel that a state shows on entry and hides on exit; the panels of the level kinds and events extend it with their own controls.</summary>
[Serializable]
public class SidePanelViewModel
{
    public GameObject? m_panel;
}
