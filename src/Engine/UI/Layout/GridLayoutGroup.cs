namespace Lanternmoor.Engine;

/// <summary>
/// Children in cells of one size, filled row by row from the top left (or column by column with
/// <see cref="FillColumnsFirst"/>); the block of cells is aligned by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get; set => SetInterfaceSetting(ref field, value); } = new(100, 100);

    /// <summary>Gaps between cells.</summary>
    public Vector2 Spacing { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Flexible, fixed columns or fixed rows.</summary>
    public GridConstraint Constraint { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>The fixed count.</summary>
    public int ConstraintCount { get; set => SetInterfaceSetting(ref field, value); } = 2;

    /// <summary>Fill down each column before the next.</summary>
    public bool FillColumnsFirst { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>The first column stands at the right and the next ones follow to its left.</summary>
    public bool StartFromRight { get; set => SetInterfaceSetting(ref field, value); }

    internal override void CalculateInput(int axis)
    {
        if (axis == 0)
        {
            GatherChildren();
        }

        var n = RectChildren.Count;
        var (columns, rows) = Counts(n);
        var count = axis == 0 ? columns : rows;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var total = padding + CellSize[axis] * count + Spacing[axis] * Math.Max(0, count - 1);
        TotalMin[axis] = Constraint == GridConstraint.Flexible && axis == 0 ? padding + CellSize.X : total;
        TotalPreferred[axis] = total;
        TotalFlexible[axis] = 0f;
    }

    internal override void SetLayout(int axis)
    {
        var children = RectChildren;
        var n = children.Count;
        if (n == 0)
        {
            return;
        }

        var (columns, rows) = Counts(n);
        var count = axis == 0 ? columns : rows;
        var required = CellSize[axis] * count + Spacing[axis] * Math.Max(0, count - 1);
        var start = StartOffset(axis, required);
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (FillColumnsFirst)
            {
                x = i / rows;
                y = i % rows;
            }
            else
            {
                x = i % columns;
                y = i / columns;
            }

            var index = axis == 0 ? (StartFromRight ? columns - 1 - x : x) : y;
            LayoutUtility.SetChildAlongAxis(children[i], axis, start + index * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
        }
    }

    private (int Columns, int Rows) Counts(int n)
    {
        n = Math.Max(1, n);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                {
                    var c = Math.Max(1, ConstraintCount);
                    return (Math.Min(c, n), (n + c - 1) / c);
                }

            case GridConstraint.FixedRowCount:
                {
                    var r = Math.Max(1, ConstraintCount);
                    return ((n + r - 1) / r, Math.Min(r, n));
                }

            default:
                {
                    var width = Rect.Size.X - Padding.Horizontal;
                    var fit = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                    var c = Math.Min(fit, n);
                    return (c, (n + c - 1) / c);
                }
        }
    }
}
