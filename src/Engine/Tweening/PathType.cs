namespace Lanternmoor.Engine.Tweening;

public enum PathType
{
    /// <summary>Straight lines between the waypoints.</summary>
    Linear,

    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,

    /// <summary>
    /// Cubic Bezier segments. Waypoints come in threes: the segment's end point, then its first control
    /// point (the one near the segment's start), then its second control point (near its end).
    /// </summary>
    CubicBezier,
}
