namespace Lanternmoor.Game;

/// <summary>The puzzle side of the content operations; offers none yet.</summary>
public class PuzzleContentOperationsProvider
{
}
