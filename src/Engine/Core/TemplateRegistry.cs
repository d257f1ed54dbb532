namespace Lanternmoor.Engine;

/// <summary>
/// Object templates by resource path ("Prefabs/UI/UIController"). A template is code that builds the
/// object tree; the builder is looked up once per path and cached. Instantiating builds the tree under
/// construction, so every component of it wakes only when the whole tree exists (and, through the
/// container, after injection). A missing path is logged once and remembered.
/// </summary>
public sealed class TemplateRegistry
{
    private static readonly Dictionary<string, Func<GameObject>> s_shared = new(StringComparer.Ordinal);

    private readonly World m_world;
    private readonly Dictionary<string, Func<GameObject>> m_cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_missing = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world)
    {
        m_world = world;
    }

    /// <summary>Paths asked for and not found, in the order first asked.</summary>
    public IReadOnlyCollection<string> MissingPaths => m_missing;

    /// <summary>Registers a template for every world (game start-up code registers its templates here).</summary>
    public static void RegisterShared(string path, Func<GameObject> build)
    {
        lock (s_shared)
        {
            s_shared[path] = build;
        }
    }

    /// <summary>Registers a template for this world only (tests, tools).</summary>
    public void Register(string path, Func<GameObject> build)
    {
        m_cache[path] = build;
        m_missing.Remove(path);
    }

    public bool Exists(string path) => Lookup(path, logMissing: false) is not null;

    /// <summary>Builds an instance; null (logged once per path) when no template has that path.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null) => Instantiate(path, parent, null);

    /// <summary>
    /// Builds an instance and calls <paramref name="beforeWake"/> with it while it is still under construction,
    /// so the caller (the container) can inject its components before any of them wakes.
    /// </summary>
    public GameObject? Instantiate(string path, Transform? parent, Action<GameObject>? beforeWake)
    {
        var build = Lookup(path, logMissing: true);
        if (build is null)
        {
            return null;
        }

        m_world.BeginConstruction();
        GameObject? go = null;
        try
        {
            go = build();
            if (parent is not null)
            {
                go.Transform.SetParent(parent, worldPositionStays: false);
            }

            beforeWake?.Invoke(go);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Templates] building '{path}'");
        }
        finally
        {
            m_world.EndConstruction();
        }

        return go;
    }

    private Func<GameObject>? Lookup(string path, bool logMissing)
    {
        if (m_cache.TryGetValue(path, out var build))
        {
            return build;
        }

        lock (s_shared)
        {
            if (s_shared.TryGetValue(path, out build))
            {
                m_cache[path] = build;
                return build;
            }
        }

        if (logMissing && m_missing.Add(path))
        {
            Log.Error($"[Templates] No object template at resource path '{path}'.");
        }

        return null;
    }
}
