namespace Lanternmoor.Game;

/// <summary>The content kinds whose badges the content operations recompute.</summary>
public enum ContentOperationsType
{
    StarBuildingOperations = 0,
    PuzzleOperations = 1,
}
