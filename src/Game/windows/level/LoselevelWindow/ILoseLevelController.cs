namespace Lanternmoor.Game;

/// <summary>Draws the part of the lose window both of its mediators share.</summary>
public interface ILoseLevelController
{
    void InitializeCurrentModeView(string levelModificationType);

    /// <summary>How far the player got, in the kind's measure: its caption, and found of the aim; no caption hides the count.</summary>
    void InitializeProgress(string? caption, int found, int aim);

    void SetHeaderText(bool isBot);

    /// <summary>The header of a board that ran out of moves.</summary>
    void SetOutOfMovesHeader();

    /// <summary>Shows the bubble of the timed events whose progress the loss puts at stake, or hides it.</summary>
    void ResolveEventBubble();

    /// <summary>Puts the frame of the level's difficulty on the window.</summary>
    void UpdateSpritesDifficultyColor();
}
