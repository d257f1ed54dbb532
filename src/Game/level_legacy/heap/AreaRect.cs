namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One rectangle of a first-generation level's play area, in world units. Its corners are configured by the level
/// scene: on a screen-relative axis they are offsets from the screen's edges (the left and bottom corner from the
/// left and bottom edge, the right and top corner from the right and top edge), otherwise plain positions. The
/// screen's edges are taken at ±5.4 world units in height (the first-generation camera's half height) and the
/// aspect ratio times that in width. Tablet-shaped screens (aspect ratio at most 1.45, as the application took it at
/// start) use their own corners on a relative x axis; screens at least 2436 pixels wide keep an extra side margin
/// where the rectangle asks for it. The heap builder refreshes every rectangle (<see cref="UpdateCashe"/>) before it
/// reads the bounds.
/// </summary>
public sealed class AreaRect
{
    /// <summary>Half the height of the screen in world units, as the first-generation camera shows it.</summary>
    public const float SCREEN_HALF_HEIGHT = 5.4f;

    public Vector2 m_minPoint;
    public Vector2 m_maxPoint;
    public Vector2 m_ipadMinPoint;
    public Vector2 m_ipadMaxPoint;
    public bool m_screenRelativeX;
    public bool m_screenRelativeY;
    public bool m_optinalDisabled;
    public bool m_extramargin;
    public Vector2 m_screenMinPoint;
    public Vector2 m_screenMaxPoint;
    public Vector2 m_minPointReal;
    public Vector2 m_maxPointReal;

    private readonly IAreaScreen? m_screen;

    /// <summary>A rectangle whose corners are set field by field and whose real corners are set or refreshed later.</summary>
    public AreaRect()
    {
    }

    /// <summary>A configured rectangle over <paramref name="screen"/>; its real corners are worked out at once.</summary>
    public AreaRect(IAreaScreen screen, Vector2 minPoint, Vector2 maxPoint, Vector2 ipadMinPoint, Vector2 ipadMaxPoint, bool screenRelativeX, bool screenRelativeY, bool extramargin = false)
    {
        m_screen = screen ?? throw new ArgumentNullException(nameof(screen));
        m_minPoint = minPoint;
        m_maxPoint = maxPoint;
        m_ipadMinPoint = ipadMinPoint;
        m_ipadMaxPoint = ipadMaxPoint;
        m_screenRelativeX = screenRelativeX;
        m_screenRelativeY = screenRelativeY;
        m_extramargin = extramargin;
        UpdateCashe(screen.Width, screen.Height);
    }

    public bool OptianalDisabled { get => m_optinalDisabled; set => m_optinalDisabled = value; }

    public Vector2 MinPoint => m_minPointReal;

    public Vector2 MaxPoint => m_maxPointReal;

    /// <summary>The x of the lower-left and of the upper-right corner.</summary>
    public Vector2 BoundX => new(m_minPointReal.X, m_maxPointReal.X);

    /// <summary>The y of the lower-left and of the upper-right corner.</summary>
    public Vector2 BoundY => new(m_minPointReal.Y, m_maxPointReal.Y);

    private static float m_ipadAspectRatio => GlobalConst.IPAD_ASPECT_RATIO;

    private static float m_iphoneXPixelOffset => GlobalConst.IPHONE_X_PIXEL_AREA_OFFSET;

    private static float m_iphoneXWidth => GlobalConst.IPHONE_X_RESOLUTION.X;

    /// <summary>
    /// Works the caches out again for a screen of the given size in pixels. The extra margin looks at the screen's
    /// width at this moment and the tablet corners at the aspect ratio taken at start, not at the arguments; a
    /// rectangle made without a screen reads both from the arguments.
    /// </summary>
    public void UpdateCashe(float screenWidth, float screenHeight)
    {
        m_screenMinPoint.Y = -SCREEN_HALF_HEIGHT;
        m_screenMaxPoint.Y = SCREEN_HALF_HEIGHT;
        var ratio = screenWidth / screenHeight;
        m_screenMinPoint.X = ratio * -SCREEN_HALF_HEIGHT;
        m_screenMaxPoint.X = ratio * SCREEN_HALF_HEIGHT;

        var currentWidth = m_screen?.Width ?? screenWidth;
        var margin = m_extramargin && currentWidth >= m_iphoneXWidth ? m_iphoneXPixelOffset : 0f;
        m_minPointReal = new Vector2(
            m_screenRelativeX ? m_screenMinPoint.X + m_minPoint.X + margin : m_minPoint.X,
            m_screenRelativeY ? m_screenMinPoint.Y + m_minPoint.Y : m_minPoint.Y);
        m_maxPointReal = new Vector2(
            m_screenRelativeX ? m_screenMaxPoint.X + m_maxPoint.X - margin : m_maxPoint.X,
            m_screenRelativeY ? m_screenMaxPoint.Y + m_maxPoint.Y : m_maxPoint.Y);

        var startRatio = m_screen?.StartAspectRatio ?? ratio;
        if (m_screenRelativeX && startRatio <= m_ipadAspectRatio)
        {
            m_minPointReal = m_ipadMinPoint;
            m_maxPointReal = m_ipadMaxPoint;
        }
    }

    /// <summary>Strictly inside on both axes.</summary>
    public bool Contains(Vector2 point) =>
        point.X > m_minPointReal.X && point.X < m_maxPointReal.X && point.Y > m_minPointReal.Y && point.Y < m_maxPointReal.Y;
}
