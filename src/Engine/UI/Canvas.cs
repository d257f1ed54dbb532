namespace Lanternmoor.Engine;

/// <summary>
/// The root of a UI tree, on an object with a <see cref="RectTransform"/>. A root canvas takes the screen
/// size (through its <see cref="CanvasScaler"/>, if any) and draws its elements in hierarchy order: a
/// parent before its children, siblings in sibling order, so later siblings are in front. Screen-space
/// canvases draw after the world in ascending <see cref="SortingOrder"/>; camera canvases draw right after
/// their camera's world. A nested canvas with <see cref="OverrideSorting"/> draws its subtree at its own
/// sorting order among the root canvases instead of in place. Hit tests follow the same order, front first.
/// </summary>
public sealed class Canvas : Component
{
    private int m_sortingOrder;
    private CanvasDrawPlan? m_drawPlan;

    /// <summary>Screen overlay or in front of a camera.</summary>
    public CanvasRenderMode RenderMode { get; set => SetInterfaceSetting(ref field, value); } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Drawing order among canvases; higher is in front.</summary>
    public int SortingOrder
    {
        get => m_sortingOrder;
        set => SetInterfaceSetting(ref m_sortingOrder, value);
    }

    /// <summary>For nested canvases: draw the subtree at <see cref="SortingOrder"/> rather than in place.</summary>
    public bool OverrideSorting { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>The camera of a camera-mode canvas (the main camera when null).</summary>
    public Camera? WorldCamera { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Distance of a camera-mode canvas in front of its camera.</summary>
    public float PlaneDistance { get; set => SetInterfaceSetting(ref field, value); } = 100f;

    /// <summary>What the canvas draws when it is drawn as its own unit, kept while the interface's structure stays.</summary>
    internal CanvasDrawPlan DrawPlan => m_drawPlan ??= new CanvasDrawPlan();

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform.");

    /// <summary>The scale applied by the scaler in the last update (screen pixels per canvas unit).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    /// <summary>Whether no canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The root canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
            {
                c = p;
            }

            return c;
        }
    }

    /// <summary>Whether this canvas draws as its own unit (a root, or nested with override sorting).</summary>
    public bool IsSortingUnit => IsRootCanvas || OverrideSorting;

    /// <summary>The camera used for screen conversions of this canvas's tree (null for screen overlay).</summary>
    public Camera? EventCamera => RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? RootCanvas.WorldCamera ?? Camera.Main : null;

    /// <summary>Canvas units of the root's rectangle.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>Converts a world point to a position relative to this canvas's centre in canvas units.</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        Matrix4x4.Invert(RectTransform.LocalToWorld, out var inverse);
        var p = Vector3.Transform(world, inverse);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Places a root canvas for the screen size; called before layout, drawing and hit tests.</summary>
    internal void ApplyScreen(int width, int height)
    {
        if (!IsRootCanvas || Transform is not RectTransform rt)
        {
            return;
        }

        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = MathF.Max(1e-4f, scaler?.ScaleFor(width, height) ?? 1f);
        var size = new Vector2(width, height) / ScaleFactor;
        if (rt.AnchorMin != Vector2.Zero || rt.AnchorMax != Vector2.One)
        {
            rt.SetAnchors(Vector2.Zero, Vector2.One);
        }

        if (rt.SizeDelta != Vector2.Zero)
        {
            rt.SizeDelta = Vector2.Zero;
        }

        if (rt.Pivot != new Vector2(0.5f, 0.5f))
        {
            rt.Pivot = new Vector2(0.5f, 0.5f);
        }

        rt.SetRootSize(size);
        Vector3 position;
        float scale;
        float rotation = 0f;
        if (RenderMode == CanvasRenderMode.ScreenSpaceCamera && (WorldCamera ?? Camera.Main) is { } camera)
        {
            var cp = camera.Transform.Position;
            scale = ScaleFactor / camera.PixelsPerUnit;
            position = new Vector3(cp.X, cp.Y, cp.Z + PlaneDistance);
            rotation = camera.Transform.Rotation;
        }
        else
        {
            scale = ScaleFactor;
            position = new Vector3(width / 2f, height / 2f, 0f);
        }

        if (rt.LocalPosition != position)
        {
            rt.LocalPosition = position;
        }

        var scale3 = new Vector3(scale, scale, 1f);
        if (rt.LocalScale != scale3)
        {
            rt.LocalScale = scale3;
        }

        if (rt.LocalRotation != rotation)
        {
            rt.LocalRotation = rotation;
        }
    }

    protected override void Awake()
    {
        var world = GameObject.World;
        ApplyScreen(world.Screen.Width, world.Screen.Height);
    }

    protected override void OnEnable() => UISystem.For(GameObject.World).AddCanvas(this);

    protected override void OnDisable() => UISystem.For(GameObject.World).RemoveCanvas(this);
}
