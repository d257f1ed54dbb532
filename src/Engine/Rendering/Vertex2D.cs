namespace Lanternmoor.Engine;

/// <summary>A vertex handed to a backend: position in pixels, texture coordinate (0..1, v down) and colour.</summary>
public struct Vertex2D(Vector2 position, Vector2 uv, Color color)
{
    /// <summary>Position; screen pixels with the origin at the top left when it reaches a backend.</summary>
    public Vector2 Position = position;

    /// <summary>Texture coordinate, (0, 0) at the texture's top left.</summary>
    public Vector2 Uv = uv;

    /// <summary>Colour the texture is multiplied by (the colour itself when there is no texture).</summary>
    public Color Color = color;
}
