namespace Lanternmoor.Engine;

/// <summary>
/// One thing drawn in a frame, in engine screen pixels (origin bottom left, y up), with the object that
/// drew it. <see cref="Bounds"/> is the visible part: clipped by masks and the screen. Entries come in
/// drawing order, so later entries are in front.
/// </summary>
public readonly record struct DrawRecord(DrawRecordKind Kind, Rect Bounds, Color Color, string? Text, Sprite? Sprite, GameObject? Owner)
{
    /// <summary>Centre of the visible part (where a test would tap).</summary>
    public Vector2 Center => Bounds.Center;

    /// <summary>The picture's name, if a picture.</summary>
    public string? SpriteName => Sprite?.Name;

    /// <summary>The owner's name, if any.</summary>
    public string? OwnerName => Owner?.Name;

    public override string ToString() => $"{Kind} '{Text ?? Sprite?.Name ?? Owner?.Name}' at {Bounds.X:0},{Bounds.Y:0} {Bounds.Width:0}x{Bounds.Height:0}";
}
