namespace Lanternmoor.Engine.Animation;

/// <summary>A named moment of a skeletal animation, with optional values for its listeners.</summary>
public sealed record SkeletonEventData(string Name, float Time, int Int = 0, float Float = 0f, string? String = null);
