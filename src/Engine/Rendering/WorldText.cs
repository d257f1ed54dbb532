namespace Lanternmoor.Engine;

/// <summary>
/// Text in the world, anchored on the object's position. <see cref="FontSize"/> is in world units (0.5 is
/// half a unit, 50 pixels of a picture at 100 pixels per unit); <see cref="Width"/> wraps when positive; a line
/// wider than a positive <see cref="MaxWidth"/> is drawn smaller until it fits, whatever text it is given later.
/// </summary>
public sealed class WorldText : Renderer
{
    private readonly TextLayout m_layout = new() { Alignment = TextAnchor.MiddleCenter };
    private bool m_dirty = true;
    private string m_text = string.Empty;
    private float m_fontSize = 0.5f;
    private float m_width;
    private float m_maxWidth;
    private TextAnchor m_alignment = TextAnchor.MiddleCenter;
    private bool m_rich = true;

    /// <summary>The text.</summary>
    public string Text
    {
        get => m_text;
        set => Set(ref m_text, value ?? string.Empty);
    }

    /// <summary>Font size in world units.</summary>
    public float FontSize
    {
        get => m_fontSize;
        set => Set(ref m_fontSize, value);
    }

    /// <summary>Wrapping width in world units; 0 for none.</summary>
    public float Width
    {
        get => m_width;
        set => Set(ref m_width, value);
    }

    /// <summary>The widest the text is drawn, in world units, its size lowered to fit; 0 for no limit.</summary>
    public float MaxWidth
    {
        get => m_maxWidth;
        set => Set(ref m_maxWidth, value);
    }

    /// <summary>Which point of the text block sits on the object's position.</summary>
    public TextAnchor Alignment
    {
        get => m_alignment;
        set => Set(ref m_alignment, value);
    }

    /// <summary>Whether tags are styles.</summary>
    public bool RichText
    {
        get => m_rich;
        set => Set(ref m_rich, value);
    }

    /// <summary>Size of the text block in world units.</summary>
    public Vector2 TextSize
    {
        get
        {
            Refresh();
            return m_layout.ContentSize;
        }
    }

    public override void Draw(DrawContext context)
    {
        Refresh();
        var size = m_layout.ContentSize;
        var boxWidth = m_width > 0 ? m_width : size.X;
        var topLeft = new Vector2(-boxWidth * m_alignment.HorizontalFraction(), size.Y * (1f - m_alignment.VerticalFraction()));
        var m = Transform.LocalToWorld * context.View;
        context.DrawText(m_layout, topLeft, m, Color, GameObject);
        IsVisible = context.Records.Count > 0 && context.Records[^1].Owner == GameObject;
    }

    private void Refresh()
    {
        if (!m_dirty)
        {
            return;
        }

        m_layout.Text = m_text;
        m_layout.FontSize = m_fontSize;
        m_layout.Width = m_width;
        m_layout.Wrap = m_width > 0;
        m_layout.Alignment = m_alignment;
        m_layout.RichText = m_rich;
        m_layout.Update();
        if (m_maxWidth > 0f && m_layout.ContentSize.X > m_maxWidth)
        {
            m_layout.FontSize = m_fontSize * m_maxWidth / m_layout.ContentSize.X;
            m_layout.Update();
        }

        m_dirty = false;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            m_dirty = true;
        }
    }
}
