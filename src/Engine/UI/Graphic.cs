namespace Lanternmoor.Engine;

/// <summary>
/// Base of UI elements that draw (images, labels): a colour, a material, and whether the element can be
/// hit by the pointer (<see cref="RaycastTarget"/>). Drawn by its canvas in hierarchy order; a
/// transparent raycast target still takes hits, which is how full-screen blockers work. Selectables tint it
/// through <see cref="TransitionColor"/> without touching <see cref="Color"/>.
/// </summary>
public abstract class Graphic : Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_hitsItsRectangle = new();
    private Color m_color = Color.White;

    /// <summary>The element's colour (multiplied into its picture).</summary>
    public Color Color
    {
        get => m_color;
        set => m_color = value;
    }

    /// <summary>Alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => m_color.A;
        set => m_color = m_color with { A = value };
    }

    /// <summary>Whether pointer hits stop here.</summary>
    public bool RaycastTarget { get; set => SetInterfaceSetting(ref field, value); } = true;

    /// <summary>The material; null is the default (the grey material makes a black-and-white look).</summary>
    public Material? Material { get; set; }

    /// <summary>Whether masks above clip this graphic.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>Tint set by a selectable's colour transition.</summary>
    public Color TransitionColor { get; set; } = Color.White;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");

    /// <summary>The canvas above.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The colour actually drawn.</summary>
    public Color DrawColor => Material is { } m ? m_color * TransitionColor * m.Tint : m_color * TransitionColor;

    /// <summary>Preferred width for layout groups; negative when the graphic has no opinion.</summary>
    public virtual float PreferredWidth => -1f;

    /// <summary>Preferred height for layout groups (may depend on the current width); negative for none.</summary>
    public virtual float PreferredHeight => -1f;

    /// <summary>
    /// Whether <see cref="HitTest"/> is the rectangle's own (not overridden): its answer then changes only with the
    /// interface (<see cref="World.InterfaceVersion"/>), so hit tests under a still pointer can reuse it.
    /// </summary>
    internal bool HitsItsRectangle => s_hitsItsRectangle.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(HitTest), [typeof(Vector2), typeof(Camera)])?.DeclaringType == typeof(Graphic));

    /// <summary>Whether a screen point hits the graphic (its rectangle by default).</summary>
    public virtual bool HitTest(Vector2 screen, Camera? eventCamera) => RectTransform.ContainsScreenPoint(screen, eventCamera);

    /// <summary>Draws with the element's local-to-screen matrix.</summary>
    internal void DrawGraphic(DrawContext context)
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }

        var m = rt.LocalToWorld * context.View;
        OnDraw(context, rt, m);
    }

    /// <summary>Draws the element; <paramref name="toScreen"/> maps its local rectangle to screen pixels.</summary>
    protected abstract void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen);
}
