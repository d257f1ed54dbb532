using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The versus-bot controls; so far the panel and the two portraits whose positions the window manager reads.</summary>
[Serializable]
public class BotModeViewModel : SidePanelViewModel
{
    public Transform? m_playerPortrait;
    public Transform? m_botPortrait;
}
