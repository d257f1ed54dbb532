namespace Lanternmoor.Game;

/// <summary>
/// The two arrow shapes at the sides of the puzzle scene that stretch with a sideways drag of the chapter picture:
/// the drag's sign picks the arrow, its size (or the given edge point) its width.
/// </summary>
public class SwipeVisuals : ObjectPanel
{
    public Canvas? m_canvas;
    public RectTransform? m_visualsHolder;
    public RectTransform? m_leftSwipeVisuals;
    public RectTransform? m_rightSwipeVisuals;
    public Image? m_leftSwipeImage;
    public Image? m_rightSwipeImage;
    public float m_offsetSizeMultiplayer = 0.5f;
    public Vector3 m_positiveScale = Vector3.One;
    public Vector3 m_negativeScale = new(-1f, 1f, 1f);
    public Vector2 m_offsetVector;
    public Vector2 m_localPoint;
    public Color m_innerColor = new(1f, 1f, 1f, 0.43f);
    public Color m_outerColor = new(1f, 1f, 1f, 0.63f);
    public bool m_initialized;
    public Camera? m_mainCamera;
    private float m_maxOffset = 250f;

    public float Offset { get; private set; }

    public Vector2 Point { get; private set; }

    public bool IsInner { get; private set; }

    /// <summary>Prepares the panel once after it is made; a drag wider than <paramref name="maxOffset"/> (the map's swipe length) draws the arrow no wider.</summary>
    public virtual void Construct(float maxOffset)
    {
        if (m_initialized)
        {
            return;
        }

        m_mainCamera ??= Camera.Main;
        m_maxOffset = maxOffset;
        m_initialized = true;
    }

    public virtual void Show(float offset, Vector2 point, bool isInner)
    {
        Offset = offset;
        Point = point;
        IsInner = isInner;
        Show();
        if (m_leftSwipeVisuals is null || m_rightSwipeVisuals is null)
        {
            return;
        }

        var clamped = Math.Clamp(offset, -m_maxOffset, m_maxOffset);
        m_leftSwipeVisuals.LocalScale = m_positiveScale;
        m_rightSwipeVisuals.LocalScale = m_negativeScale;
        m_leftSwipeVisuals.AnchoredPosition = Vector2.Zero;
        m_rightSwipeVisuals.AnchoredPosition = Vector2.Zero;
        m_offsetVector = new Vector2(MathF.Abs(clamped), m_rightSwipeVisuals.SizeDelta.Y);
        var hasPoint = point.LengthSquared() >= 1e-10f;
        var colour = hasPoint ? m_outerColor : m_innerColor;
        if (m_leftSwipeImage is not null)
        {
            m_leftSwipeImage.Color = colour;
        }

        if (m_rightSwipeImage is not null)
        {
            m_rightSwipeImage.Color = colour;
        }

        if (hasPoint && m_visualsHolder is not null && m_visualsHolder.ScreenPointToLocalPoint(point, m_mainCamera, out var local))
        {
            m_localPoint = local;
        }

        var (active, other) = clamped >= 0f ? (m_leftSwipeVisuals, m_rightSwipeVisuals) : (m_rightSwipeVisuals, m_leftSwipeVisuals);
        var width = hasPoint ? MathF.Abs(MathF.Abs(m_localPoint.X) - MathF.Abs(active.LocalPosition.X)) : m_offsetVector.X;
        var height = m_offsetVector.Y;
        active.SizeDelta = new Vector2(width, height);
        m_offsetVector.X = 0f;
        other.SizeDelta = new Vector2(0f, height);
    }

    public override void Close() => GameObject.SetActive(false);
}
