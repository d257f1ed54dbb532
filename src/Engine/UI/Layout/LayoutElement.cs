namespace Lanternmoor.Engine;

/// <summary>
/// Overrides the sizes a layout group reads from an element (negative values leave them alone), or takes
/// the element out of its group's layout altogether with <see cref="IgnoreLayout"/>.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group leaves this element where it is.</summary>
    public bool IgnoreLayout { get; set => SetInterfaceSetting(ref field, value); }

    public float MinWidth { get; set => SetInterfaceSetting(ref field, value); } = -1f;

    public float MinHeight { get; set => SetInterfaceSetting(ref field, value); } = -1f;

    public float PreferredWidth { get; set => SetInterfaceSetting(ref field, value); } = -1f;

    public float PreferredHeight { get; set => SetInterfaceSetting(ref field, value); } = -1f;

    /// <summary>Share of extra width; 0 takes none.</summary>
    public float FlexibleWidth { get; set => SetInterfaceSetting(ref field, value); } = -1f;

    /// <summary>Share of extra height.</summary>
    public float FlexibleHeight { get; set => SetInterfaceSetting(ref field, value); } = -1f;
}
