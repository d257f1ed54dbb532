namespace Lanternmoor.Engine;

/// <summary>Where a canvas draws.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>In front of a camera at <see cref="Canvas.PlaneDistance"/>, drawn after that camera's world.</summary>
    ScreenSpaceCamera,
}
