namespace Lanternmoor.Engine;

/// <summary>How a canvas scaler picks the scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,

    /// <summary>Relative to <see cref="CanvasScaler.ReferenceResolution"/>, blending width and height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    ScaleWithScreenSize,

    /// <summary>
    /// Relative to <see cref="CanvasScaler.ReferenceResolution"/>, the smaller of the width's and the height's ratio: the
    /// canvas is never smaller than the reference in either direction, so a layout made for the reference fits whole
    /// on a narrower screen (it gets room above and below) and on a wider one (room at the sides).
    /// </summary>
    Expand,
}
