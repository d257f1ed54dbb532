namespace Lanternmoor.Game;

/// <summary>Whether the star-building scene is busy building.</summary>
public enum StarBuildingStatusType
{
    None = 0,
    Building = 1,
}
