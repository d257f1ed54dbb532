namespace Lanternmoor.Engine;

/// <summary>
/// Clips the children of its element to the element's rectangle, for drawing and for hit tests: scroll
/// views put one on their viewport. The element's own graphic is not clipped.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>Extra margin in canvas units added inside the rectangle (left, bottom, right, top).</summary>
    public System.Numerics.Vector4 Padding { get; set; }

    /// <summary>The clip rectangle in screen pixels under the given view.</summary>
    internal Rect ScreenClip(in System.Numerics.Matrix4x4 view)
    {
        var rt = (RectTransform)Transform;
        var r = rt.Rect;
        var inner = Rect.MinMax(r.XMin + Padding.X, r.YMin + Padding.Y, r.XMax - Padding.Z, r.YMax - Padding.W);
        return DrawContext.ScreenBounds(inner, rt.LocalToWorld * view);
    }
}
