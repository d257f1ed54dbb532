namespace Lanternmoor.Engine;

/// <summary>
/// A component that draws in the world. Enabled renderers of active objects are drawn by every camera
/// whose culling mask has their object's layer, ordered by sorting layer, then <see cref="SortingOrder"/>,
/// then depth (larger z, farther away, first), then the order they were enabled in. Every renderer has a
/// tint (<see cref="Color"/>) and a material (grey-scale for black-and-white items). A renderer joins the
/// drawing list in <see cref="OnEnable"/> and leaves it in <see cref="OnDisable"/>: subclasses that override
/// them call the base.
/// </summary>
public abstract class Renderer : Component
{
    private string m_sortingLayerName = "Default";

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName
    {
        get => m_sortingLayerName;
        set
        {
            m_sortingLayerName = value;
            SortingLayerOrder = SortingLayers.OrderOf(value);
        }
    }

    /// <summary>The drawing order of the sorting layer.</summary>
    public int SortingLayerOrder { get; private set; }

    /// <summary>Order within the sorting layer; higher draws later (in front).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Tint multiplied into everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The material; null is the default.</summary>
    public Material? Material { get; set; }

    /// <summary>The material in use (the default when none is set).</summary>
    public Material SharedMaterial => Material ?? Engine.Material.Default;

    /// <summary>Whether the renderer was on screen in the last frame drawn.</summary>
    public bool IsVisible { get; internal set; }

    internal long Sequence { get; set; }

    internal float SortDepth { get; set; }

    /// <summary>Draws in the camera pass. The default calls the immediate <see cref="Draw(IRenderBackend)"/>.</summary>
    public virtual void Draw(DrawContext context) => Draw(context.Backend);

    /// <summary>Immediate drawing in backend pixels (origin top left), for simple screen decorations.</summary>
    public virtual void Draw(IRenderBackend backend)
    {
    }

    protected override void OnEnable() => GameObject.World.GetService<RenderSystem>()?.Add(this);

    protected override void OnDisable()
    {
        IsVisible = false;
        GameObject.World.GetService<RenderSystem>()?.Remove(this);
    }
}
