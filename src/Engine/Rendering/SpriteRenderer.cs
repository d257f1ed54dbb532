namespace Lanternmoor.Engine;

/// <summary>Draws a picture in the world with its pivot on the object's position, tinted, flipped and with a material.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Mirror left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Simple, or nine-slice over <see cref="Size"/>.</summary>
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units for the sliced mode.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The picture's rectangle in the object's local space (units).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }

            if (DrawMode == SpriteDrawMode.Sliced)
            {
                return new Rect(-Size.X * Sprite.Pivot.X, -Size.Y * Sprite.Pivot.Y, Size.X, Size.Y);
            }

            return Sprite.Bounds;
        }
    }

    /// <summary>Axis-aligned world bounds (x, y).</summary>
    public Rect Bounds => DrawContext.ScreenBounds(LocalBounds, Transform.LocalToWorld);

    public override void Draw(DrawContext context)
    {
        if (Sprite is null)
        {
            IsVisible = false;
            return;
        }

        var m = Transform.LocalToWorld * context.View;
        if (DrawMode == SpriteDrawMode.Sliced && Sprite.HasBorder)
        {
            var local = LocalBounds;
            var screen = DrawContext.ScreenBounds(local, m);
            IsVisible = context.IsVisible(screen);
            if (IsVisible)
            {
                context.DrawSliced(Sprite, local, 1f / Sprite.PixelsPerUnit, m, Material is { } tinted ? Color * tinted.Tint : Color, Material);
                context.Record(DrawRecordKind.Picture, screen, Color, null, Sprite, GameObject);
            }

            return;
        }

        if (DrawMode == SpriteDrawMode.Sliced)
        {
            var local = LocalBounds;
            m = Matrix4x4.CreateScale(local.Width / Sprite.Size.X, local.Height / Sprite.Size.Y, 1f) * m;
        }

        IsVisible = context.DrawSprite(Sprite, m, Color, FlipX, FlipY, Material, GameObject);
    }
}
