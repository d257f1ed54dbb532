namespace Lanternmoor.Engine;

/// <summary>A drawn glyph's screen corners, its atlas page and page rectangle, and its own colour in rich text.</summary>
internal readonly record struct PlacedQuad(Texture Page, Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 UvMin, Vector2 UvMax, Color? Rich);
