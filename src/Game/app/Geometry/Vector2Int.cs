namespace Lanternmoor.Game;

/// <summary>A pair of whole numbers: a screen resolution in pixels or the size of a grid in cells.</summary>
public readonly record struct Vector2Int(int X, int Y);
