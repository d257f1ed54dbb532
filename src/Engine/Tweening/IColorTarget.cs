namespace Lanternmoor.Engine.Tweening;

/// <summary>Something with a tint colour a tween can change (pictures, images, texts, sprites).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
