namespace Lanternmoor.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed relative to its parent's rectangle. The anchors
/// (normalised points of the parent rectangle, <see cref="AnchorMin"/> and <see cref="AnchorMax"/>) stretch
/// the element with its parent when they differ; <see cref="SizeDelta"/> is the size beyond the anchored
/// area; <see cref="Pivot"/> is the normalised point of the element the position refers to and that it
/// rotates and scales around. <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point
/// (the pivot-weighted point between the anchors); for UI elements <see cref="Transform.LocalPosition"/>
/// holds it in x and y. Units are canvas units (1920 x 1080 reference pixels under the game's scaler);
/// world space for a screen-space canvas is screen pixels (origin bottom left, y up).
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 m_anchorMin = new(0.5f, 0.5f);
    private Vector2 m_anchorMax = new(0.5f, 0.5f);
    private Vector2 m_sizeDelta = new(100f, 100f);
    private Vector2 m_pivot = new(0.5f, 0.5f);
    private Vector2 m_rootSize;

    /// <summary>Lower-left anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => SetLayoutValue(ref m_anchorMin, value);
    }

    /// <summary>Upper-right anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => SetLayoutValue(ref m_anchorMax, value);
    }

    /// <summary>Normalised point of the element that its position refers to.</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set => SetLayoutValue(ref m_pivot, value);
    }

    /// <summary>Size beyond the area between the anchors (the size itself when both anchors are one point).</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => SetLayoutValue(ref m_sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    /// <summary>The element's rectangle in its own space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-m_pivot.X * size.X, -m_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The element's current width and height.</summary>
    public Vector2 Size => ParentSize() * (m_anchorMax - m_anchorMin) + m_sizeDelta;

    /// <summary>Width.</summary>
    public float Width => Size.X;

    /// <summary>Height.</summary>
    public float Height => Size.Y;

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - m_sizeDelta * m_pivot;
        set
        {
            var offset = value - OffsetMin;
            m_sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - m_pivot);
            MarkLayoutDirty();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set
        {
            var offset = value - OffsetMax;
            m_sizeDelta += offset;
            AnchoredPosition += offset * m_pivot;
            MarkLayoutDirty();
        }
    }

    /// <summary>Bumped when the rectangle's size, anchors or pivot change (layout and text caches key on it).</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Sets the size in both axes by changing <see cref="SizeDelta"/>.</summary>
    public RectTransform SetSize(Vector2 size)
    {
        SizeDelta = size - ParentSize() * (m_anchorMax - m_anchorMin);
        return this;
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical).</summary>
    public RectTransform SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize() * (m_anchorMax - m_anchorMin);
        var delta = m_sizeDelta;
        if (axis == 0)
        {
            delta.X = size - parent.X;
        }
        else
        {
            delta.Y = size - parent.Y;
        }

        SizeDelta = delta;
        return this;
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The four world corners in a new array (bottom left, top left, top right, bottom right).</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned world rectangle around the element (screen pixels for a screen-space canvas).</summary>
    public Rect WorldRect => DrawContext.ScreenBounds(Rect, LocalToWorld);

    /// <summary>
    /// The element's local point under a screen point (pixels, y up); <paramref name="camera"/> is the canvas
    /// camera for camera-mode canvases and null for screen-space ones. False when the plane cannot be hit.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, Camera? camera, out Vector2 local)
    {
        var world = camera is null ? new Vector3(screen, 0) : camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return DrawContext.TryUnapply(LocalToWorld, new Vector2(world.X, world.Y), out local);
    }

    /// <summary>Whether a screen point falls in the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen, Camera? camera = null) =>
        ScreenPointToLocalPoint(screen, camera, out var local) && Rect.Contains(local);

    /// <summary>Sets both anchors, keeping <see cref="SizeDelta"/> and the position values.</summary>
    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        m_anchorMin = min;
        m_anchorMax = max;
        MarkLayoutDirty();
        return this;
    }

    /// <summary>Makes the element fill its parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.One;
        m_pivot = new Vector2(0.5f, 0.5f);
        m_sizeDelta = new Vector2(-(left + right), -(top + bottom));
        LocalPosition = new Vector3((left - right) / 2f, (bottom - top) / 2f, LocalPosition.Z);
        MarkLayoutDirty();
        return this;
    }

    /// <summary>Sets the size a root canvas element has (it has no parent to take a size from).</summary>
    internal void SetRootSize(Vector2 size)
    {
        if (m_rootSize == size)
        {
            return;
        }

        m_rootSize = size;
        MarkLayoutDirty();
    }

    /// <summary>Called by layout code that changed the rectangle so caches update.</summary>
    internal void MarkLayoutDirty()
    {
        if (GameObject is { } go)
        {
            go.World.NoteInterfaceChange();
        }

        BumpLayoutVersion();
        MarkDirty();
    }

    protected override Vector3 LocalOrigin() => LocalPosition + ParentSpaceOffset();

    protected override Vector3 ParentSpaceOffset()
    {
        if (Parent is not RectTransform parent)
        {
            return Vector3.Zero;
        }

        var pr = parent.Rect;
        var reference = m_anchorMin + (m_anchorMax - m_anchorMin) * m_pivot;
        var point = new Vector2(pr.X + pr.Width * reference.X, pr.Y + pr.Height * reference.Y);
        return new Vector3(point, 0f);
    }

    protected override void OnTransformParentChanged() => MarkLayoutDirty();

    // A layout group puts its children back in their places: moving one is a change its layout must see.
    protected override void OnLocalPositionChanged()
    {
        if (Parent?.GameObject.GetComponent<LayoutGroup>() is not null)
        {
            GameObject.World.NoteInterfaceChange();
        }
    }

    private void BumpLayoutVersion()
    {
        LayoutVersion++;
        foreach (var child in Children)
        {
            if (child is RectTransform rt)
            {
                rt.BumpLayoutVersion();
            }
        }
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Size : m_rootSize;

    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        MarkLayoutDirty();
    }
}
