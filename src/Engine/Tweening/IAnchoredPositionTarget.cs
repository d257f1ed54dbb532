using System.Numerics;

namespace Lanternmoor.Engine.Tweening;

/// <summary>A UI rectangle placed relative to its anchors.</summary>
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}
