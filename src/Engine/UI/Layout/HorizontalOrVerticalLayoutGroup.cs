/*
 * Shares the element's room among its children along the main axis, where they follow one another,
 * and fits each child on its own along the other. CalculateInput reduces the children to minimum,
 * preferred and flexible totals per axis, and SetLayout weighs those totals against the actual
 * size to place them. Both take their per-child figures from ChildSizes, so slots are cut by the
 * same rule as the totals. CalculateInput must run for axis 0 first, since that call fills the
 * child list used by the other calls.
 */
namespace Lanternmoor.Engine;

/// <summary>
/// Places children in a row or a column with spacing. With "control" on an axis the group sets the
/// children's sizes on it (preferred, plus a share of spare room by flexibility, shrinking towards the
/// minimum when short); without, children keep their size. "Force expand" makes every child take a share
/// of spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between children along the main axis.</summary>
    public float Spacing { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>The group sets children's widths.</summary>
    public bool ChildControlWidth { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>The group sets children's heights.</summary>
    public bool ChildControlHeight { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Children share spare width.</summary>
    public bool ChildForceExpandWidth { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Children share spare height.</summary>
    public bool ChildForceExpandHeight { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Lay the children out last to first.</summary>
    public bool ReverseArrangement { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>
    /// Selects the main axis: true makes it axis 1, false axis 0.
    /// </summary>
    protected abstract bool IsVertical { get; }

    internal override void CalculateInput(int axis)
    {
        if (axis == 0)
        {
            GatherChildren();
        }

        var main = IsVertical ? 1 : 0;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float totalMin = padding, totalPref = padding, totalFlex = 0f;
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var (min, pref, flex) = ChildSizes(children[i], axis);
            if (axis == main)
            {
                // The first child brings no gap: three children of 50 with Spacing 10 and padding
                // 20 give 20 + 150 + 20 = 190.
                totalMin += min + (i > 0 ? Spacing : 0f);
                totalPref += pref + (i > 0 ? Spacing : 0f);
                totalFlex += flex;
            }
            else
            {
                // Children don't queue on this axis, so the largest one decides. Padding goes
                // inside the comparison because the running total already starts at the padding.
                totalMin = MathF.Max(totalMin, min + padding);
                totalPref = MathF.Max(totalPref, pref + padding);
                totalFlex = MathF.Max(totalFlex, flex);
            }
        }

        TotalMin[axis] = totalMin;
        TotalPreferred[axis] = MathF.Max(totalMin, totalPref);
        TotalFlexible[axis] = totalFlex;
    }

    internal override void SetLayout(int axis)
    {
        var main = IsVertical ? 1 : 0;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var size = Rect.Size[axis];
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var inner = size - padding;
        var children = RectChildren;
        if (axis != main)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                var (min, pref, flex) = ChildSizes(child, axis);
                // A flexible child may grow past its preferred size, others stop there: with inner
                // 200, minimum 50 and preferred 120 the result is 200 or 120. Math.Clamp throws
                // when its bounds cross, so this relies on preferred never being below minimum.
                var required = control ? Math.Clamp(inner, min, flex > 0 ? MathF.Max(size, min) : pref) : child.Size[axis];
                var start = StartOffset(axis, required);
                if (control)
                {
                    LayoutUtility.SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    LayoutUtility.SetChildPosition(child, axis, start);
                }
            }

            return;
        }

        // These totals already contain padding and spacing, so they are compared with the full
        // size, not with inner.
        var totalMin = TotalMin[axis];
        var totalPref = TotalPreferred[axis];
        var totalFlex = TotalFlexible[axis];
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var lerp = 0f;
        var perFlex = 0f;
        if (size < totalPref)
        {
            // Size 200 between totals of 100 and 300 gives 0.5, so a child of minimum 50 and
            // preferred 150 gets 100. Below totalMin the fraction stays 0 and the children run
            // over the edge at their minimum sizes.
            lerp = totalPref - totalMin > 0 ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0f, 1f) : 0f;
        }
        else
        {
            lerp = 1f;
            if (totalFlex > 0)
            {
                // Size 400 with totalPref 300 and totalFlex 2 gives 50 per unit of flexibility.
                perFlex = (size - totalPref) / totalFlex;
            }
            else
            {
                // Nobody takes the spare room, so the whole block is aligned in it. Padding is
                // taken off because StartOffset accounts for it itself.
                pos = StartOffset(axis, totalPref - padding);
            }
        }

        for (var k = 0; k < children.Count; k++)
        {
            var child = children[ReverseArrangement ? children.Count - 1 - k : k];
            var (min, pref, flex) = ChildSizes(child, axis);
            var slot = min + (pref - min) * lerp + flex * perFlex;
            if (control)
            {
                LayoutUtility.SetChildAlongAxis(child, axis, pos, slot);
            }
            else
            {
                var own = child.Size[axis];
                // A child that keeps its size can be smaller than its slot when force expand
                // widens the slot, so it is aligned inside it.
                LayoutUtility.SetChildPosition(child, axis, pos + (slot - own) * AlignmentOnAxis(axis));
            }

            pos += slot + Spacing;
        }
    }

    private (float Min, float Pref, float Flex) ChildSizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (!control)
        {
            // Equal minimum and preferred sizes cancel the shrinking term in SetLayout, so an
            // uncontrolled child's slot never falls below its current size.
            var s = child.Size[axis];
            return (s, s, expand ? 1f : 0f);
        }

        var (min, pref, flex) = LayoutUtility.Get(child, axis);
        // Force expand raises flexibility to at least 1 but keeps a larger share: 0 becomes 1, 3
        // stays 3.
        return (min, pref, expand ? MathF.Max(flex, 1f) : flex);
    }
}
