using System.Numerics;

namespace Lanternmoor.Engine;

public enum DrawKind
{
    Rect,
    Circle,
    Line,
    Text,
    Picture,
    Mesh,
}

/// <summary>One recorded draw call: what a headless test can ask about the screen.</summary>
public readonly record struct DrawCommand(DrawKind Kind, Rect Bounds, Color Color, string? Text = null, string? Source = null)
{
    public Vector2 Center => Bounds.Center;
}
