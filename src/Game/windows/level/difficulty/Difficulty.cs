namespace Lanternmoor.Game;

/// <summary>The old-style game mode window; so far it shows and closes as every old-style window does.</summary>
public class Difficulty : ObjectWindow
{
}
