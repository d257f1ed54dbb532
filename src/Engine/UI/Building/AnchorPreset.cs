namespace Lanternmoor.Engine;

/// <summary>Common anchor and pivot placements for <see cref="UIBuilder.Anchor(AnchorPreset)"/>.</summary>
public enum AnchorPreset
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Fill the parent.</summary>
    Stretch,

    /// <summary>Full width along the top edge.</summary>
    StretchTop,

    /// <summary>Full width along the bottom edge.</summary>
    StretchBottom,

    /// <summary>Full height along the left edge.</summary>
    StretchLeft,

    /// <summary>Full height along the right edge.</summary>
    StretchRight,
}
