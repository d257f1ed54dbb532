namespace Lanternmoor.Engine.Animation;

/// <summary>A named look: colours and pictures for some slots (the others keep their setup colour and picture).</summary>
public sealed record SkinData(string Name, IReadOnlyDictionary<string, Color> Colors, IReadOnlyDictionary<string, Sprite>? Pictures = null);
