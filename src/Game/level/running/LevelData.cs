namespace Lanternmoor.Game;

/// <summary>The results of a finished level that the completion service hands to the windows and events; no contents yet.</summary>
public class LevelData
{
}
