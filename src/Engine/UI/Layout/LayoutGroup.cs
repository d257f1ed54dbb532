namespace Lanternmoor.Engine;

/// <summary>
/// Base of components that place their element's active children (those with an ignoring
/// <see cref="LayoutElement"/> and inactive ones are skipped). Layouts are rebuilt before a hit test
/// and before a frame is drawn when something they read changed since (<see cref="World.LayoutVersion"/>), and at once
/// by <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> m_children = new();

    /// <summary>Space kept free inside the element.</summary>
    public RectOffset Padding { get; set => SetInterfaceSetting(ref field, value); } = new();

    /// <summary>Where children sit when they take less room than there is.</summary>
    public TextAnchor ChildAlignment { get; set => SetInterfaceSetting(ref field, value); } = TextAnchor.UpperLeft;

    internal readonly float[] TotalMin = new float[2];
    internal readonly float[] TotalPreferred = new float[2];
    internal readonly float[] TotalFlexible = new float[2];

    /// <summary>The children placed in the last rebuild.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => m_children;

    /// <summary>The element's rectangle.</summary>
    protected RectTransform Rect => (RectTransform)Transform;

    internal void GatherChildren()
    {
        m_children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rt && LayoutUtility.TakesPart(rt))
            {
                m_children.Add(rt);
            }
        }
    }

    internal abstract void CalculateInput(int axis);

    internal abstract void SetLayout(int axis);

    /// <summary>Alignment fraction along an axis: 0 left or top, 1 right or bottom.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? ChildAlignment.HorizontalFraction() : ChildAlignment.VerticalFraction();

    /// <summary>Where a block of <paramref name="required"/> size starts along an axis, given padding and alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var size = Rect.Size[axis];
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var start = axis == 0 ? Padding.Left : Padding.Top;
        return start + (size - padding - required) * AlignmentOnAxis(axis);
    }
}
