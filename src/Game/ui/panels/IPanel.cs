namespace Lanternmoor.Game;

/// <summary>A full-screen panel (main menu, loading screens, story screens) that the window manager closes.</summary>
public interface IPanel
{
}
