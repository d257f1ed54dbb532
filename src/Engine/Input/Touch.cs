namespace Lanternmoor.Engine;

/// <summary>One finger this frame: its id (stable while it is down), screen position (pixels, y up), movement since last frame and phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
