namespace Lanternmoor.Engine;

/// <summary>
/// A component that draws. The render system draws every enabled renderer of the loaded scenes each
/// frame, lower <see cref="SortingOrder"/> first; equal orders draw farther (larger z) first, then in
/// hierarchy order.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    public abstract void Draw(IRenderBackend backend);
}
