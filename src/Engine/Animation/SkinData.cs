namespace Lanternmoor.Engine.Animation;

/// <summary>A named look: colours for some slots (the others keep their setup colour).</summary>
public sealed record SkinData(string Name, IReadOnlyDictionary<string, Color> Colors);
