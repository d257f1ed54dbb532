namespace Lanternmoor.Engine;

/// <summary>
/// Text in a UI rectangle: font size, colour, alignment, wrapping, bold and italic, the rich-text subset
/// (see <see cref="TextLayout"/>), and auto-size between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/>
/// choosing the largest size that fits. With auto-size on, <see cref="FontSize"/> reads the size the last
/// layout chose. Text a player or a server typed must go in with <see cref="SetPlainText"/> (rich text off),
/// so that tags in it show as typed. Layouts are cached until the text, a setting or the rectangle changes.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout m_layout = new();
    private string m_text = string.Empty;
    private float m_fontSize = 36f;
    private bool m_autoSize;
    private float m_min = 18f;
    private float m_max = 72f;
    private bool m_rich = true;
    private bool m_wrap = true;
    private bool m_bold;
    private bool m_italic;
    private float m_lineSpacing = 1f;
    private TextAnchor m_alignment = TextAnchor.MiddleCenter;
    private bool m_dirty = true;
    private int m_layoutVersion = -1;
    private Vector2 m_layoutSize;
    private int m_changes;
    private int m_preferredWidthAt = -1;
    private float m_preferredWidth;
    private int m_preferredHeightAt = -1;
    private float m_preferredHeightWidth;
    private float m_preferredHeight;

    /// <summary>The text (with tags when <see cref="RichText"/> is on).</summary>
    public string Text
    {
        get => m_text;
        set => Set(ref m_text, value ?? string.Empty);
    }

    /// <summary>The size in canvas units; under auto-size, reading gives the chosen size and writing sets nothing but the base.</summary>
    public float FontSize
    {
        get
        {
            if (!m_autoSize)
            {
                return m_fontSize;
            }

            Refresh();
            return m_layout.ChosenSize;
        }

        set => Set(ref m_fontSize, value);
    }

    /// <summary>Pick the largest size that fits between the minimum and maximum.</summary>
    public bool AutoSize
    {
        get => m_autoSize;
        set => Set(ref m_autoSize, value);
    }

    /// <summary>Smallest auto size; never smaller, even if the text then overflows.</summary>
    public float FontSizeMin
    {
        get => m_min;
        set => Set(ref m_min, value);
    }

    /// <summary>Largest auto size.</summary>
    public float FontSizeMax
    {
        get => m_max;
        set => Set(ref m_max, value);
    }

    /// <summary>Whether tags are read as styles.</summary>
    public bool RichText
    {
        get => m_rich;
        set => Set(ref m_rich, value);
    }

    /// <summary>Break lines at spaces to fit the width.</summary>
    public bool Wrap
    {
        get => m_wrap;
        set => Set(ref m_wrap, value);
    }

    /// <summary>Bold for the whole label.</summary>
    public bool Bold
    {
        get => m_bold;
        set => Set(ref m_bold, value);
    }

    /// <summary>Italic for the whole label.</summary>
    public bool Italic
    {
        get => m_italic;
        set => Set(ref m_italic, value);
    }

    /// <summary>Line height multiple.</summary>
    public float LineSpacing
    {
        get => m_lineSpacing;
        set => Set(ref m_lineSpacing, value);
    }

    /// <summary>Placement of the text in the rectangle.</summary>
    public TextAnchor Alignment
    {
        get => m_alignment;
        set => Set(ref m_alignment, value);
    }

    /// <summary>Outline, shadow and face tint of the text; null draws it plain.</summary>
    public FontMaterial? FontMaterial { get; set; }

    /// <summary>Whether lines that do not fit are drawn (overflow) or cut (truncate).</summary>
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>The text as shown, without tags.</summary>
    public string ShownText
    {
        get
        {
            Refresh();
            return m_layout.PlainText;
        }
    }

    /// <summary>Whether the text fits its rectangle at the current size.</summary>
    public bool Fits
    {
        get
        {
            Refresh();
            return m_layout.Fits;
        }
    }

    /// <summary>Number of lines after wrapping.</summary>
    public int LineCount
    {
        get
        {
            Refresh();
            return m_layout.Lines.Count;
        }
    }

    /// <summary>Size of the laid-out text in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            Refresh();
            return m_layout.ContentSize;
        }
    }

    /// <summary>Width the text wants on one line at the base (or maximum auto) size.</summary>
    public override float PreferredWidth
    {
        get
        {
            Refresh();
            if (m_preferredWidthAt != m_changes)
            {
                m_preferredWidth = m_layout.Measure(m_autoSize ? m_max : m_fontSize, 0f).X;
                m_preferredWidthAt = m_changes;
            }

            return m_preferredWidth;
        }
    }

    /// <summary>Height the text wants when wrapped at the current width.</summary>
    public override float PreferredHeight
    {
        get
        {
            Refresh();
            var width = Transform is RectTransform rt && m_wrap ? rt.Size.X : 0f;
            if (m_preferredHeightAt != m_changes || m_preferredHeightWidth != width)
            {
                m_preferredHeight = m_layout.Measure(m_autoSize ? m_layout.ChosenSize : m_fontSize, width).Y;
                m_preferredHeightAt = m_changes;
                m_preferredHeightWidth = width;
            }

            return m_preferredHeight;
        }
    }

    /// <summary>Shows text exactly as given: rich text off, for anything a player or a server typed.</summary>
    public Label SetPlainText(string text)
    {
        RichText = false;
        Text = text;
        return this;
    }

    /// <summary>The laid-out glyphs, for tools (caret placement, tests).</summary>
    public TextLayout Layout
    {
        get
        {
            Refresh();
            return m_layout;
        }
    }

    protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
    {
        Refresh();
        var r = rect.Rect;
        var color = DrawColor;
        var truncate = Overflow == TextOverflow.Truncate;
        if (truncate)
        {
            context.PushClip(DrawContext.ScreenBounds(r, toScreen));
        }

        var topLeft = new Vector2(r.XMin, r.YMax);
        Span<TextPass> passes = stackalloc TextPass[3];
        var count = 0;
        if (FontMaterial is { } fm)
        {
            if (fm.ShadowColor.A > 0f)
            {
                passes[count++] = new TextPass(fm.ShadowOffset, fm.ShadowColor.WithAlpha(fm.ShadowColor.A * color.A));
            }

            if (fm.OutlineColor.A > 0f && fm.OutlineWidth > 0f)
            {
                passes[count++] = new TextPass(Vector2.Zero, fm.OutlineColor.WithAlpha(fm.OutlineColor.A * color.A), fm.OutlineWidth);
            }

            color *= fm.FaceTint;
        }

        // The shadow, the outline and the face, glyphs placed once; only the face is recorded.
        passes[count++] = new TextPass(Vector2.Zero, color);
        context.DrawText(m_layout, topLeft, toScreen, passes[..count], GameObject);
        if (truncate)
        {
            context.PopClip();
        }
    }

    private void Refresh()
    {
        var size = Transform is RectTransform rt ? rt.Size : Vector2.Zero;
        var version = Transform is RectTransform r2 ? r2.LayoutVersion : 0;
        if (!m_dirty && version == m_layoutVersion && size == m_layoutSize)
        {
            return;
        }

        m_layout.Text = m_text;
        m_layout.RichText = m_rich;
        m_layout.FontSize = m_fontSize;
        m_layout.AutoSize = m_autoSize;
        m_layout.MinSize = m_min;
        m_layout.MaxSize = m_max;
        m_layout.Bold = m_bold;
        m_layout.Italic = m_italic;
        m_layout.Wrap = m_wrap;
        m_layout.LineSpacing = m_lineSpacing;
        m_layout.Alignment = m_alignment;
        m_layout.Width = size.X;
        m_layout.Height = size.Y;
        m_layout.Update();
        m_dirty = false;
        m_changes++;
        m_layoutVersion = version;
        m_layoutSize = size;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            m_dirty = true;
            GameObject?.World.NoteInterfaceChange();
        }
    }
}
