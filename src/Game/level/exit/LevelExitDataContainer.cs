namespace Lanternmoor.Game;

/// <summary>What the running level reports when the player leaves it; holds nothing yet.</summary>
public class LevelExitDataContainer
{
}
