namespace Lanternmoor.Engine;

/// <summary>How a canvas scaler picks the scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,

    /// <summary>Relative to <see cref="CanvasScaler.ReferenceResolution"/>, blending width and height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    ScaleWithScreenSize,
}
