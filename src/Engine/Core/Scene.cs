namespace Lanternmoor.Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> m_roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Distinguishes two loads of the same scene name.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => m_roots;

    /// <summary>Disposables that die with the scene (assets the scene created, its container...).</summary>
    internal List<IDisposable> OwnedResources { get; } = new();

    public void AddOwnedResource(IDisposable resource) => OwnedResources.Add(resource);

    public override string ToString() => $"Scene '{Name}'#{Handle}";

    internal void AddRoot(GameObject go)
    {
        if (go.RootScene == this)
        {
            return;
        }

        go.RootScene?.RemoveRoot(go);
        go.RootScene = this;
        m_roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.RootScene == this)
        {
            m_roots.Remove(go);
            go.RootScene = null;
        }
    }

    internal int IndexOfRoot(GameObject go) => m_roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (m_roots.Remove(go))
        {
            m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), go);
        }
    }
}
