namespace Lanternmoor.Game;

/// <summary>The transition panel from the puzzle scene back to the map; so far it shows and closes as every panel does.</summary>
public class MapFromPuzzleLoadingPanel : ObjectPanel
{
}
