namespace Lanternmoor.Engine.Animation;

/// <summary>A bone's setup pose: position on its parent, rotation in degrees, length and scale.</summary>
public sealed record BoneData(string Name, int Parent, Vector2 Position, float Rotation, float Length, float Scale);
