namespace Lanternmoor.Game;

/// <summary>
/// On a tablet-shaped screen (narrower than <see cref="IPAD_ASPECT_RATIO"/>, strictly), caps the font sizes of
/// a header and of body texts and narrows and shifts images, once, when it wakes. Empty header fields are skipped.
/// </summary>
public class UIIpadScaler : Component
{
    public const float IPAD_ASPECT_RATIO = 1.45f;

    public RectTransform? m_headerImageRect;
    public Label? m_headerText;
    public List<RectTransform> m_imageRectList = new();
    public List<Label> m_textList = new();
    public int m_headerTextSize;
    public int m_bodyTextSize;
    public float m_headerImageSize;
    public float m_bodyImageSize;
    public float m_bodyImageOffset;

    /// <summary>When set, the header and body texts are those of the window panel this component is on, found when it wakes.</summary>
    public bool m_collectWindowTexts;

    /// <summary>The window panel's title capped at <paramref name="headerSize"/> and its content's texts at <paramref name="bodySize"/> on tablets.</summary>
    public static UIIpadScaler AddToWindow(UIBuilder panel, int headerSize = 56, int bodySize = 34)
    {
        ArgumentNullException.ThrowIfNull(panel);
        return panel.GameObject.AddComponent(new UIIpadScaler { m_headerTextSize = headerSize, m_bodyTextSize = bodySize, m_collectWindowTexts = true });
    }

    protected override void Awake()
    {
        if (m_collectWindowTexts)
        {
            m_headerText = Transform.Find("Header/Title")?.GameObject.GetComponent<Label>();
            if (Transform.Find("Content") is { } content)
            {
                m_textList.AddRange(content.GameObject.GetComponentsInChildren<Label>(true));
            }
        }

        CheckIpadResolution();
    }

    private void CheckIpadResolution()
    {
        var screen = GameObject.World.Screen;
        if (screen.Height <= 0 || (float)screen.Width / screen.Height >= IPAD_ASPECT_RATIO)
        {
            return;
        }

        SetTextFontSize();
        SetImageSize();
    }

    private void SetTextFontSize()
    {
        if (m_headerText.IsAlive())
        {
            m_headerText.FontSizeMax = m_headerTextSize;
        }

        foreach (var label in m_textList)
        {
            if (label.IsAlive())
            {
                label.FontSizeMax = m_bodyTextSize;
            }
        }
    }

    private void SetImageSize()
    {
        if (m_headerImageRect.IsAlive())
        {
            m_headerImageRect.SizeDelta = m_headerImageRect.SizeDelta with { X = m_headerImageSize };
        }

        foreach (var rect in m_imageRectList)
        {
            if (rect.IsAlive())
            {
                rect.SizeDelta = rect.SizeDelta with { X = m_bodyImageSize };
                rect.AnchoredPosition -= new Vector2(m_bodyImageOffset, 0f);
            }
        }
    }
}
