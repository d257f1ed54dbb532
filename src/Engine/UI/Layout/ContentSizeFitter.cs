namespace Lanternmoor.Engine;

/// <summary>Sizes its element to what its layout group or graphic wants (scroll contents, labels that grow).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set => SetInterfaceSetting(ref field, value); }

    public FitMode VerticalFit { get; set => SetInterfaceSetting(ref field, value); }

    internal void Apply(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rt)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        if (MathF.Abs(rt.Size[axis] - size) > 0.001f)
        {
            rt.SetSizeWithCurrentAnchors(axis, size);
        }
    }
}
