namespace Lanternmoor.Engine;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The picture at its own size.</summary>
    Simple,

    /// <summary>Nine-slice over <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}
