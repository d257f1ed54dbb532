namespace Lanternmoor.Engine;

/// <summary>A texture (or a part of it, <see cref="UvRect"/> in 0..1 with v down) over the element's rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture; a plain colour without one.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
    {
        var local = rect.Rect;
        var texture = Texture is null ? null : (Material ?? Engine.Material.Default).Apply(Texture);
        if (context.TexturedRect(texture, UvRect.Min, UvRect.Max, local, toScreen, DrawColor))
        {
            context.Record(DrawRecordKind.Picture, DrawContext.ScreenBounds(local, toScreen), DrawColor, null, null, GameObject);
        }
    }
}
