namespace Lanternmoor.Game;

/// <summary>Draws the part of the lose window both of its mediators share.</summary>
public interface ILoseLevelController
{
    void InitializeCurrentModeView(string levelModificationType);

    void InitializePairsCount(int currentPairsCount, int maxPairsCount);

    void SetHeaderText(bool isBot);

    /// <summary>The header of a board that ran out of moves.</summary>
    void SetOutOfMovesHeader();

    /// <summary>Shows the bubble of the timed events whose progress the loss puts at stake, or hides it.</summary>
    void ResolveEventBubble();

    /// <summary>Puts the frame of the level's difficulty on the window.</summary>
    void UpdateSpritesDifficultyColor();
}
