namespace Lanternmoor.Game;

/// <summary>The in-game panel's state for the scene in view.</summary>
public enum InGamePanelStateType
{
    MapPanelState = 0,
    StarBuildingPanelState = 1,
    PuzzlePanelState = 2,
    LevelPanelState = 3,
}
