/*
 * Answers two needs of the layout code: what sizes an element asks for, and how to put it at a
 * given place. Get merges the element's enabled components into one minimum, preferred and
 * flexible figure, and the public size getters each return one part of it. Group totals are read
 * as last calculated, so nested groups must be calculated before their parents. SetChildAlongAxis
 * does the placing and writes only values that differ, which avoids marking the layout changed
 * when nothing moved.
 */
namespace Lanternmoor.Engine;

/// <summary>
/// The sizes layout groups read from an element: its own layout group's totals, else its graphic's
/// preferred size, then any <see cref="LayoutElement"/> override. Axis 0 is horizontal, 1 vertical.
/// </summary>
public static class LayoutUtility
{
    /// <summary>Smallest size the element accepts.</summary>
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis).Min;

    /// <summary>The size the element wants.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => Get(rt, axis).Preferred;

    /// <summary>Its share of extra space.</summary>
    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis).Flexible;

    /// <summary>Whether a group places the element.</summary>
    public static bool TakesPart(RectTransform rt)
    {
        if (!rt.GameObject.ActiveSelf)
        {
            return false;
        }

        var components = rt.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A disabled LayoutElement doesn't take the element out, while a single enabled one
            // that ignores layout is enough.
            if (components[i] is LayoutElement { Enabled: true, IgnoreLayout: true })
            {
                return false;
            }
        }

        return true;
    }

    internal static (float Min, float Preferred, float Flexible) Get(RectTransform rt, int axis)
    {
        float min = 0f, preferred = 0f, flexible = 0f;
        var components = rt.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutGroup { Enabled: true } group:
                    // Several sources on one element combine by the largest value, whatever their
                    // order.
                    min = MathF.Max(min, group.TotalMin[axis]);
                    preferred = MathF.Max(preferred, group.TotalPreferred[axis]);
                    flexible = MathF.Max(flexible, group.TotalFlexible[axis]);
                    break;
                case Graphic { Enabled: true } graphic:
                    var p = axis == 0 ? graphic.PreferredWidth : graphic.PreferredHeight;
                    // A negative preferred size counts as no wish. Graphics never raise the
                    // minimum, so a graphic alone can be shrunk to 0.
                    if (p >= 0)
                    {
                        preferred = MathF.Max(preferred, p);
                    }

                    break;
            }
        }

        // Overrides need a second pass so that they win wherever the LayoutElement stands in the
        // component list. They replace rather than combine, so they can also lower a size, and 0
        // is a real value. With several elements the last non-negative value counts.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { Enabled: true } e)
            {
                var m = axis == 0 ? e.MinWidth : e.MinHeight;
                var pr = axis == 0 ? e.PreferredWidth : e.PreferredHeight;
                var f = axis == 0 ? e.FlexibleWidth : e.FlexibleHeight;
                if (m >= 0)
                {
                    min = m;
                }

                if (pr >= 0)
                {
                    preferred = pr;
                }

                if (f >= 0)
                {
                    flexible = f;
                }
            }
        }

        // Callers rely on preferred being at least the minimum: a minimum of 80 with a preferred
        // size of 50 returns 80 for both.
        return (min, MathF.Max(min, preferred), flexible);
    }

    /// <summary>Places a child along an axis: position from the parent's left (axis 0) or top (axis 1) edge, and size.</summary>
    internal static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        // Both anchors collapse onto the parent's left or top edge, which makes SizeDelta equal
        // the size on this axis and the position independent of the parent's size. The other axis
        // keeps its anchors.
        var anchorValue = axis == 0 ? 0f : 1f;
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        // SetAnchors marks the layout dirty even for equal values, hence the check before the
        // call.
        if (min[axis] != anchorValue || max[axis] != anchorValue)
        {
            min[axis] = anchorValue;
            max[axis] = anchorValue;
            child.SetAnchors(min, max);
        }

        var delta = child.SizeDelta;
        if (delta[axis] != size)
        {
            delta[axis] = size;
            child.SizeDelta = delta;
        }

        var pos = child.AnchoredPosition;
        // Converts an edge distance to a pivot offset, with y pointing up: position 10, size 40
        // and a centred pivot give 30 horizontally and -10 - 20 = -30 vertically.
        var want = axis == 0 ? position + size * child.Pivot.X : -position - size * (1f - child.Pivot.Y);
        if (MathF.Abs(pos[axis] - want) > 1e-4f)
        {
            pos[axis] = want;
            child.AnchoredPosition = pos;
        }
    }

    /// <summary>Places a child along an axis keeping its size.</summary>
    internal static void SetChildPosition(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, child.Size[axis]);

    internal static Vector2 Axis(int axis) => axis == 0 ? Vector2.UnitX : Vector2.UnitY;
}
