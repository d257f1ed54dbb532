/*
 * Holds one object's component list and activity flag, and hands each change to the `World` that
 * was current at construction. Construction registers the object as a root first and only then
 * attaches it to a parent, so the scene root lists are kept in step by `OnParentChanged`. Activity
 * and scene membership are worked out by walking up the transforms rather than cached on each
 * node. Component searches walk the same tree, skip destroyed components and return matches in
 * list order.
 */
namespace Lanternmoor.Engine;

/// <summary>
/// A node of a scene: a name, a <see cref="Transform"/> (or a subclass such as a UI rect transform),
/// components and children. A new object is a root of the scene being built, or of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> m_components = new();
    private string m_name;
    private bool m_activeSelf = true;
    /// <summary>
    /// Only the value on the topmost object counts: `Scene` climbs to the root and reads it there,
    /// so a child's scene follows its root without being updated itself.
    /// </summary>
    private Scene? m_rootScene;

    public GameObject(string name = "GameObject")
        : this(name, null, null)
    {
    }

    /// <summary>Creates an object under a parent, local position zero.</summary>
    public GameObject(string name, Transform? parent)
        : this(name, parent, null)
    {
    }

    /// <summary>
    /// Creates an object whose transform is <paramref name="ownTransform"/> (a UI rect transform, say),
    /// optionally under a parent.
    /// </summary>
    public GameObject(string name, Transform? parent, Transform? ownTransform)
    {
        // Both argument checks run before the object is registered, so a refused call leaves
        // nothing behind in the world. A transform without a game object here usually means it was
        // passed as the parent instead of as the object's own.
        if (parent is not null && parent.GameObject is null)
        {
            throw new ArgumentException("The parent transform belongs to no game object; a custom transform goes in the third argument.", nameof(parent));
        }

        if (ownTransform is not null && ownTransform.GameObject is not null)
        {
            throw new ArgumentException("That transform already belongs to another game object.", nameof(ownTransform));
        }

        m_name = name;
        World = World.Current;
        Transform = ownTransform ?? new Transform();
        Transform.GameObject = this;
        // Added to the list directly because `AddComponent` refuses transforms; this also makes
        // the transform the first entry, and lets `GetComponent` find it.
        m_components.Add(Transform);
        World.RegisterNewRoot(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public override string Name
    {
        get => m_name;
        set => m_name = value;
    }

    public World World { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public bool ActiveSelf => m_activeSelf;

    /// <summary>
    /// One inactive ancestor is enough to make this false: with A active, B inactive under it and C
    /// active under B, C has `ActiveSelf` true but this false. An object waiting for destruction
    /// still counts as active until `IsDestroyed` is set.
    /// </summary>
    public bool ActiveInHierarchy => m_activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>The scene this object belongs to (that of its root).</summary>
    public Scene? Scene => Transform.Root.GameObject.m_rootScene;

    /// <summary>
    /// This is the live list, not a copy, so adding a component inside a foreach over it throws.
    /// </summary>
    public IReadOnlyList<Component> Components => m_components;

    /// <summary>The components as the list itself, for the engine's per-frame walks (no interface calls).</summary>
    internal List<Component> ComponentList => m_components;

    internal Scene? RootScene
    {
        get => m_rootScene;
        set => m_rootScene = value;
    }

    public void SetActive(bool active)
    {
        if (m_activeSelf == active)
        {
            return;
        }

        // Must be read before the flag changes, since the old state cannot be recovered
        // afterwards. Under an inactive parent it is false both before and after, which lets the
        // world tell that the effective state did not move.
        var wasActive = ActiveInHierarchy;
        m_activeSelf = active;
        World.OnHierarchyActivityChanged(this, wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (code-built templates configure it first).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("A game object has exactly one transform, given at construction.");
        }

        if (component.GameObject is not null)
        {
            throw new InvalidOperationException($"Component {component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        }

        // The owner and the list entry are set before the world is told, so code run from that
        // call can already use `GameObject` and find the component.
        component.GameObject = this;
        m_components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        }

        // Needs a public parameterless constructor. The call goes through the generic overload
        // with T as `Component`, whose checks test the runtime type, so a transform type is
        // refused here too.
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in m_components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// The out value is null when this returns false, although its type is not marked nullable.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in m_components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                list.Add(match);
            }
        }

        return list;
    }

    /// <summary>
    /// Searches depth first, own components before children, so a match deep under the first child
    /// wins over one directly on the second child.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Starts at this object itself and, unlike the downward searches, does not skip inactive
    /// objects.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Moves a root object out of its scene so that it survives scene changes.</summary>
    public void DontDestroyOnLoad() => World.Scenes.MoveToPersistent(this);

    internal void RemoveComponentEntry(Component component) => m_components.Remove(component);

    internal void OnParentChanged(Transform? oldParent)
    {
        if (Transform.Parent is null)
        {
            // A detached object joins the scene of the parent it left; with no old parent it goes
            // to the scene that receives new objects.
            var scene = oldParent?.GameObject.Scene ?? World.Scenes.SceneForNewObjects;
            scene.AddRoot(this);
        }
        else if (m_rootScene is not null)
        {
            m_rootScene.RemoveRoot(this);
        }
    }

    /// <summary>
    /// Fills one shared list down the recursion, and an inactive object cuts off its whole subtree
    /// unless inactive ones are wanted.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in m_components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                list.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }
}
