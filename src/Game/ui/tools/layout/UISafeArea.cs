namespace Lanternmoor.Game;

/// <summary>
/// Moves the controls near the left edge right, and those near the right edge left, by a part
/// (1 - 1 / <see cref="HALF_OFFSET_VALUE"/>) of the horizontal insets of the screen's safe area, once, when it
/// starts; its own rectangle gives the units. The vertical insets are not used; a control that is gone is skipped.
/// </summary>
public class UISafeArea : Component
{
    public const float HALF_OFFSET_VALUE = 2.2f;

    public List<RectTransform?> m_leftElementsForOffset = new();
    public List<RectTransform?> m_rightElementsForOffset = new();
    private RectTransform? m_parentRectTransform;

    protected override void Start()
    {
        m_parentRectTransform = Transform as RectTransform;
        ApplySafeArea();
    }

    /// <summary>The left and right offsets in the rectangle's units for a safe area on a screen <paramref name="screenWidth"/> pixels wide.</summary>
    public static (float Left, float Right) Offsets(Rect safeArea, float screenWidth, float rectWidth)
    {
        if (screenWidth <= 0f)
        {
            return (0f, 0f);
        }

        var scale = rectWidth / screenWidth;
        var left = safeArea.X * scale;
        var right = -(screenWidth - (safeArea.X + safeArea.Width)) * scale;
        return (left - (left / HALF_OFFSET_VALUE), right - (right / HALF_OFFSET_VALUE));
    }

    private void ApplySafeArea()
    {
        var screen = GameObject.World.Screen;
        var width = m_parentRectTransform?.Rect.Width ?? screen.Width;
        var (left, right) = Offsets(screen.SafeArea, screen.Width, width);
        GoThroughElementList(m_leftElementsForOffset, left);
        GoThroughElementList(m_rightElementsForOffset, right);
    }

    private static void GoThroughElementList(List<RectTransform?> elements, float offset)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].IsAlive())
            {
                ApplyOffsetToElement(elements[i]!, offset);
            }
        }
    }

    private static void ApplyOffsetToElement(RectTransform element, float offset) =>
        element.AnchoredPosition += new Vector2(offset, 0f);
}
