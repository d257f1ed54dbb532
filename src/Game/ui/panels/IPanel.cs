namespace Lanternmoor.Game;

/// <summary>A full-screen panel (splash, main menu, loading screens, story screen, HUD) that the window manager pools, shows and closes.</summary>
public interface IPanel : IUIElement
{
}
