namespace Lanternmoor.Engine;

/// <summary>Figures a shape renderer can draw.</summary>
public enum ShapeKind
{
    Rectangle,
    Ellipse,
}
