namespace Lanternmoor.Engine;

/// <summary>A line of text placed at a fraction of the screen (0,0 top left, 1,1 bottom right), centred there.</summary>
public sealed class ScreenLabel : Renderer
{
    private readonly TextLayout m_layout = new() { Wrap = false, Alignment = TextAnchor.UpperLeft, RichText = false };

    public string Text { get; set; } = string.Empty;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Font size in pixels of the 1080-pixel-high layout; scaled with the window height.</summary>
    public float Size { get; set; } = 48f;

    public override void Draw(DrawContext context)
    {
        m_layout.Text = Text;
        m_layout.FontSize = Size;
        m_layout.Update();
        var scale = context.Height / 1080f;
        var size = m_layout.ContentSize * scale;
        var centre = new Vector2(Anchor.X * context.Width, (1f - Anchor.Y) * context.Height);
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(centre.X - size.X / 2f, centre.Y + size.Y / 2f, 0);
        context.DrawText(m_layout, Vector2.Zero, m, Color, GameObject);
    }
}
