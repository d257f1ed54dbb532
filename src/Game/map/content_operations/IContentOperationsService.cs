namespace Lanternmoor.Game;

/// <summary>The content operations of the star-building locations and puzzles.</summary>
public interface IContentOperationsService
{
    /// <summary>Recomputes the badges of a content kind.</summary>
    void UpdateElements(ContentOperationsType type);
}
