namespace Lanternmoor.Game;

/// <summary>The map's part-time events, which dress some windows in their own decor.</summary>
public enum PartTimeEventType
{
    None = 0,
    Strongbox = 1,
    CupsEvent = 2,
}
