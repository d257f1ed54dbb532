namespace Lanternmoor.Game;

/// <summary>The badges of the HUD buttons that lead to star building and to the chapter puzzle.</summary>
public interface IContentOperationsService
{
    /// <summary>Keeps the badge and shows or hides it at once.</summary>
    void RegisterNewElement(ContentOperationsUIElement? element);

    void DeRegisterElement(ContentOperationsUIElement? element);

    /// <summary>Recomputes the badges of a content kind.</summary>
    void UpdateElements(ContentOperationsType type);
}
