namespace Lanternmoor.Engine;

/// <summary>
/// Position, rotation (Euler degrees, z is the 2D rotation) and scale of a game object, relative to its
/// parent. World z is depth: larger z is farther from the camera. Children keep their sibling order,
/// which is also the drawing order of UI elements.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> m_children = new();
    private Vector3 m_localPosition;
    private Vector3 m_localEuler;
    private Vector3 m_localScale = Vector3.One;
    private Matrix4x4 m_world = Matrix4x4.Identity;
    private bool m_worldDirty = true;

    public Transform? Parent { get; private set; }

    public int ChildCount => m_children.Count;

    public IReadOnlyList<Transform> Children => m_children;

    /// <summary>The children as the list itself, for the engine's per-frame walks (no interface calls).</summary>
    internal List<Transform> ChildList => m_children;

    /// <summary>Bumped whenever this transform or an ancestor moves; caches keyed on it stay valid otherwise.</summary>
    public int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            if (value == m_localPosition)
            {
                return;
            }

            m_localPosition = value;
            MarkDirty();
            OnLocalPositionChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => m_localEuler;
        set
        {
            if (value == m_localEuler)
            {
                return;
            }

            m_localEuler = value;
            MarkDirty();
        }
    }

    /// <summary>The 2D rotation in degrees (the z Euler angle).</summary>
    public float LocalRotation
    {
        get => m_localEuler.Z;
        set => LocalEulerAngles = new Vector3(m_localEuler.X, m_localEuler.Y, value);
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            if (value == m_localScale)
            {
                return;
            }

            m_localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_worldDirty)
            {
                var local = Matrix4x4.CreateScale(m_localScale)
                    * Matrix4x4.CreateRotationX(Deg(m_localEuler.X))
                    * Matrix4x4.CreateRotationY(Deg(m_localEuler.Y))
                    * Matrix4x4.CreateRotationZ(Deg(m_localEuler.Z))
                    * Matrix4x4.CreateTranslation(LocalOrigin());
                m_world = Parent is null ? local : local * Parent.LocalToWorld;
                m_worldDirty = false;
            }

            return m_world;
        }
    }

    /// <summary>
    /// The inverse of <see cref="LocalToWorld"/>. An object scaled flat in z has no full inverse: its x/y plane is
    /// inverted alone and a world depth maps to the local depth 0, so points on the plane still find their place.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) || TryPlaneInverse(LocalToWorld, out inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The inverse of a matrix's x/y plane alone (depth dropped); false when the plane is folded to a line.</summary>
    internal static bool TryPlaneInverse(in Matrix4x4 m, out Matrix4x4 inverse)
    {
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        if (!float.IsFinite(det) || MathF.Abs(det) < 1e-12f)
        {
            inverse = Matrix4x4.Identity;
            return false;
        }

        var a = m.M22 / det;
        var b = -m.M12 / det;
        var c = -m.M21 / det;
        var d = m.M11 / det;
        inverse = new Matrix4x4(
            a, b, 0, 0,
            c, d, 0, 0,
            0, 0, 0, 0,
            -(m.M41 * a + m.M42 * c), -(m.M41 * b + m.M42 * d), 0, 1);
        return true;
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal) - ParentSpaceOffset();
    }

    /// <summary>World Euler angles, composed by adding angles up the hierarchy (exact for 2D rotations).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? m_localEuler : Parent.EulerAngles + m_localEuler;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    public float Rotation
    {
        get => EulerAngles.Z;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale => Parent is null ? m_localScale : m_localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Re-parents; by default the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
            }
        }

        var worldPos = Position;
        var worldEuler = EulerAngles;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?.m_children.Remove(this);
        var oldParent = Parent;
        Parent = parent;
        parent?.m_children.Add(this);
        GameObject.OnParentChanged(oldParent);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            m_localScale = new Vector3(
                SafeDiv(worldScale.X, parentScale.X),
                SafeDiv(worldScale.Y, parentScale.Y),
                SafeDiv(worldScale.Z, parentScale.Z));
            m_localEuler = parent is null ? worldEuler : worldEuler - parent.EulerAngles;
            MarkDirty();
            Position = worldPos;
        }
        else
        {
            MarkDirty();
        }

        OnTransformParentChanged();
        GameObject.World.OnHierarchyActivityChanged(GameObject, wasActive);
    }

    public int GetSiblingIndex() => Parent?.m_children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }

        var list = Parent.m_children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        GameObject.World.NoteInterfaceChange();
        Parent.OnChildrenReordered();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform GetChild(int index) => m_children[index];

    /// <summary>Finds a descendant by name or slash-separated path ("Panel/Title").</summary>
    public Transform? Find(string path)
    {
        // Walked a name at a time without splitting the path: animations look their targets up every frame.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in current.m_children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The point of the parent's space that local position (0,0,0) maps to; UI transforms offset it by their anchors.</summary>
    protected virtual Vector3 LocalOrigin() => m_localPosition;

    /// <summary>LocalOrigin minus LocalPosition; lets subclasses that offset the origin still set world positions.</summary>
    protected virtual Vector3 ParentSpaceOffset() => Vector3.Zero;

    protected virtual void OnTransformParentChanged()
    {
    }

    protected virtual void OnLocalPositionChanged()
    {
    }

    protected virtual void OnChildrenReordered()
    {
    }

    /// <summary>Invalidates the cached world matrix here and below.</summary>
    protected void MarkDirty()
    {
        Version++;
        m_worldDirty = true;

        // An interface element that takes hits or clips them moved (itself or under a moved parent): the hits under a
        // still pointer are due again. One that does neither (a snowflake, a glow) moves every frame without that.
        if (this is RectTransform && GameObject is { } go && UISystem.MovesHits(go))
        {
            go.World.NoteInterfaceMove();
        }

        foreach (var child in m_children)
        {
            child.MarkDirty();
        }
    }

    internal void DetachChildForDestroy(Transform child) => m_children.Remove(child);

    private static float Deg(float degrees) => degrees * (MathF.PI / 180f);

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;
}
