namespace Lanternmoor.Engine;

/// <summary>How a selectable shows its state.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>Tints the target graphic by <see cref="ColorBlock"/>.</summary>
    ColorTint,
}
