namespace Lanternmoor.Game;

/// <summary>Loads and caches the star-building locations of the star-building scene; so far it holds none.</summary>
public class StarBuildingLocationManager
{
    public int LoadedLocationCount => 0;
}
