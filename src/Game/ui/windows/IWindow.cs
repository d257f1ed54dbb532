namespace Lanternmoor.Game;

/// <summary>An older-style window that the window manager shows and closes.</summary>
public interface IWindow
{
}
