namespace Lanternmoor.Game;

/// <summary>What the application controller keeps of the level it loads; nothing yet.</summary>
public class LoadLevelDataModel
{
}
