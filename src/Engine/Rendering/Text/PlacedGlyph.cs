namespace Lanternmoor.Engine;

/// <summary>One laid-out character: baseline origin in the layout's space (y up, box top left at 0,0) and its style.</summary>
public readonly record struct PlacedGlyph(int Codepoint, Vector2 Origin, float Size, Color? Color, bool Bold, bool Italic);
