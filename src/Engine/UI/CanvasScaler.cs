namespace Lanternmoor.Engine;

/// <summary>
/// Scales a root canvas so layouts made for the 1920 x 1080 reference fit any screen. With
/// <see cref="MatchWidthOrHeight"/> 0 the width decides, with 1 the height, in between a blend on a
/// logarithmic scale (so 0.5 on a 4:3 screen splits the difference of the two ratios evenly).
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The layout size everything is designed at.</summary>
    public static readonly Vector2 DefaultReference = new(1920f, 1080f);

    /// <summary>Constant or relative to the reference resolution.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The design resolution.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>0 matches width, 1 matches height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The scale in constant mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The scale for a screen size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return ScaleFactor;
        }

        if (ScaleMode == CanvasScaleMode.Expand)
        {
            return MathF.Min(MathF.Max(1, width) / ReferenceResolution.X, MathF.Max(1, height) / ReferenceResolution.Y);
        }

        return ScaleWithScreenSize(ReferenceResolution, MatchWidthOrHeight, width, height);
    }

    /// <summary>The scale a canvas scaled with the screen size gets on a screen, without a canvas at hand.</summary>
    public static float ScaleWithScreenSize(Vector2 reference, float matchWidthOrHeight, int width, int height)
    {
        var logW = MathF.Log2(MathF.Max(1, width) / reference.X);
        var logH = MathF.Log2(MathF.Max(1, height) / reference.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }
}
