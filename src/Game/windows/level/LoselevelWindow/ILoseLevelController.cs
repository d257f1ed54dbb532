namespace Lanternmoor.Game;

/// <summary>Draws the part of the lose window both of its mediators share.</summary>
public interface ILoseLevelController
{
    void InitializeCurrentModeView(string levelModificationType);

    void InitializePairsCount(int currentPairsCount, int maxPairsCount);

    void SetHeaderText(bool isBot);
}
