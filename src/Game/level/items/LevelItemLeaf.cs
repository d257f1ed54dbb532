namespace Lanternmoor.Game;

/// <summary>A leaf that covers other items and can be pushed from cell to cell; so far an item like any other.</summary>
public class LevelItemLeaf : LevelItem
{
}
