namespace Lanternmoor.Engine;

/// <summary>
/// The mouse pointer: the system's own, or a picture drawn by the engine over everything with its hot
/// spot (in picture pixels from the top left) on the pointer, the platform pointer hidden meanwhile.
/// </summary>
public sealed class CursorState
{
    private readonly World m_world;

    private CursorState(World world)
    {
        m_world = world;
        if (world.GetService<RenderSystem>() is { } render)
        {
            render.DrawCursor += Draw;
        }
    }

    /// <summary>The picture in use; null for the system pointer.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>The hot spot in picture pixels from its top left.</summary>
    public Vector2 HotSpot { get; private set; }

    /// <summary>Whether any pointer shows.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The cursor of a world, made on first use.</summary>
    public static CursorState For(World world) => world.GetOrAddService(static w => new CursorState(w));

    /// <summary>Shows a picture with its hot spot on the pointer.</summary>
    public void SetPicture(Sprite picture, Vector2 hotSpot)
    {
        Picture = picture;
        HotSpot = hotSpot;
    }

    /// <summary>Shows a texture as the pointer (made into a picture once).</summary>
    public void SetTexture(Texture texture, Vector2 hotSpot) => SetPicture(new Sprite(texture.Name, texture, pivot: new Vector2(0, 1)), hotSpot);

    /// <summary>Back to the system pointer.</summary>
    public void SetSystem()
    {
        Picture = null;
        HotSpot = Vector2.Zero;
    }

    private void Draw(DrawContext context)
    {
        var backend = context.Backend;
        var picture = Picture;
        backend.SetSystemCursorVisible(Visible && picture is null);
        if (!Visible || picture is null)
        {
            return;
        }

        var p = m_world.Input.PointerPosition;
        var size = picture.PixelSize;
        var local = new Rect(p.X - HotSpot.X, p.Y + HotSpot.Y - size.Y, size.X, size.Y);
        var (uvMin, uvMax) = picture.Uv;
        if (context.TexturedRect(picture.Texture, uvMin, uvMax, local, Matrix4x4.Identity, Color.White))
        {
            context.Record(DrawRecordKind.Cursor, local, Color.White, null, picture, null);
        }
    }
}
