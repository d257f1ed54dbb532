namespace Lanternmoor.Game;

/// <summary>The content operations of the star-building locations and puzzles.</summary>
public interface IContentOperationsService
{
}
