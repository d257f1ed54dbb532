using System.Numerics;

namespace Lanternmoor.Engine.Tweening;

/// <summary>A UI rectangle whose width and height a tween can change.</summary>
public interface ISizeTarget
{
    Vector2 Size { get; set; }
}
