namespace Lanternmoor.Engine;

/// <summary>Kinds of backend calls the headless recorder keeps.</summary>
public enum DrawKind
{
    Rect,
    Circle,
    Line,
    Text,
    Picture,
    Mesh,
}

/// <summary>One recorded backend call (top-left pixel coordinates): what a headless test can ask about the raw screen.</summary>
public readonly record struct DrawCommand(DrawKind Kind, Rect Bounds, Color Color, string? Text = null, string? Source = null)
{
    public Vector2 Center => Bounds.Center;
}
