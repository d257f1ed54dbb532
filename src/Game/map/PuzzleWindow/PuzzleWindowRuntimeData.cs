namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="PuzzleWindow"/>; holds none yet.</summary>
public class PuzzleWindowRuntimeData : IDataModel
{
}
