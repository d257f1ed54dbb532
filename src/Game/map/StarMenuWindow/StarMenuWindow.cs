namespace Lanternmoor.Game;

/// <summary>The old-style star menu, a scene object under the window manager; so far it shows and closes as every old-style window does.</summary>
public class StarMenuWindow : ObjectWindow
{
}
