namespace Lanternmoor.Game;

/// <summary>Sets one edge inset, the anchors or the pivot of a UI element's rectangle, for code that builds or resizes views.</summary>
public static class RectTransformExtensions
{
    /// <summary>The left edge lies <paramref name="left"/> units right of its anchor.</summary>
    public static void SetLeft(this RectTransform rt, float left)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.OffsetMin = rt.OffsetMin with { X = left };
    }

    /// <summary>The right edge lies <paramref name="right"/> units left of its anchor.</summary>
    public static void SetRight(this RectTransform rt, float right)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.OffsetMax = rt.OffsetMax with { X = -right };
    }

    /// <summary>The top edge lies <paramref name="top"/> units below its anchor.</summary>
    public static void SetTop(this RectTransform rt, float top)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.OffsetMax = rt.OffsetMax with { Y = -top };
    }

    /// <summary>The bottom edge lies <paramref name="bottom"/> units above its anchor.</summary>
    public static void SetBottom(this RectTransform rt, float bottom)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.OffsetMin = rt.OffsetMin with { Y = bottom };
    }

    public static void SetAnchorMiddle(this RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var middle = new Vector2(0.5f, 0.5f);
        rt.AnchorMin = middle;
        rt.AnchorMax = middle;
        rt.Pivot = middle;
    }

    public static void SetLeftTopPivot(this RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Pivot = new Vector2(0f, 1f);
    }

    public static void SetMiddlePivot(this RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Pivot = new Vector2(0.5f, 0.5f);
    }
}
