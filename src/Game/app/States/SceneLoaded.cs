namespace Lanternmoor.Game;

/// <summary>The content scene loaded beside scene "main".</summary>
public enum SceneLoaded
{
    Map = 0,
    Game = 1,
    Pazle = 2,
    StarBuilding = 3,
    None = 4,
}
