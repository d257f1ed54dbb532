namespace Lanternmoor.Engine.Animation;

/// <summary>A slot's setup: the shape drawn on a bone and its colour.</summary>
public sealed record SlotData(string Name, int Bone, ShapeKind Shape, Vector2 Size, Color Color, Vector2 Offset);
