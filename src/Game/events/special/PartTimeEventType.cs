namespace Lanternmoor.Game;

/// <summary>The part-time events the map can run, one at a time.</summary>
public enum PartTimeEventType
{
    None = 0,
    Strongbox = 1,
    CupsEvent = 2,
}
