namespace Lanternmoor.Engine.Animation;

/// <summary>A call a clip makes when its time passes <see cref="Time"/>: the handler named <see cref="FunctionName"/>.</summary>
public readonly record struct ClipEvent(float Time, string FunctionName, string? Parameter = null);
