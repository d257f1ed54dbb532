namespace Lanternmoor.Engine;

/// <summary>
/// One drawing of a text among several (a shadow, an outline, the face): its offset from the text's place in local
/// units and its colour. A pass with an <paramref name="Outline"/> width (local units) draws the glyphs' outlines: each
/// glyph spread by that width in eight directions, the picture eight copies moved by it would leave.
/// </summary>
public readonly record struct TextPass(System.Numerics.Vector2 Offset, Color Color, float Outline = 0f);
