namespace Lanternmoor.Game;

/// <summary>The old-style profile list window; so far it shows and closes as every old-style window does.</summary>
public class ListPlayers : ObjectWindow
{
}
