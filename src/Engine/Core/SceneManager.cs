namespace Lanternmoor.Engine;

/// <summary>
/// Scenes are built in code: a builder registered by name creates the scene's objects. Loads and unloads
/// are queued and performed at the start of the next frame, in call order. While a builder runs the new
/// scene is the one new objects join, and its objects wake only once the whole scene is built.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World m_world;
    private readonly Dictionary<string, Action<Scene>> m_builders = new(StringComparer.Ordinal);
    private readonly List<Scene> m_loaded = new();
    private readonly Queue<(SceneOperation Op, bool Load, LoadSceneMode Mode, UnloadSceneOptions Options)> m_pending = new();
    private int m_nextHandle = 1;
    private Scene? m_building;
    private Scene? m_default;
    private readonly List<IDisposable> m_orphanAssets = new();

    internal SceneManager(World world)
    {
        m_world = world;
        Persistent = new Scene(PersistentSceneName, 0) { IsLoaded = true };
    }

    /// <summary>
    /// Raised when a scene's builder has returned, before any of its objects wakes, while new objects still
    /// join that scene: the scene's injection context builds its container and injects the scene here.
    /// </summary>
    public event Action<Scene>? SceneBuilt;

    /// <summary>Raised after a scene is built and its objects are awake.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene of objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => m_loaded;

    /// <summary>Assets released by <see cref="ReleaseUnusedAssets"/> so far (for logs and tests).</summary>
    public int ReleaseCount { get; private set; }

    /// <summary>Called by <see cref="ReleaseUnusedAssets"/>; the drawing layer frees cached textures nothing uses.</summary>
    public event Action? UnusedAssetsReleased;

    internal Scene SceneForNewObjects => m_building ?? ActiveScene ?? DefaultScene();

    public void Register(string name, Action<Scene> builder) => m_builders[name] = builder;

    public bool IsRegistered(string name) => m_builders.ContainsKey(name);

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in m_loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    public SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name);
        m_pending.Enqueue((op, true, mode, UnloadSceneOptions.None));
        return op;
    }

    public SceneOperation UnloadScene(string name, UnloadSceneOptions options = UnloadSceneOptions.None)
    {
        var op = new SceneOperation(name);
        m_pending.Enqueue((op, false, LoadSceneMode.Additive, options));
        return op;
    }

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    /// <summary>Releases assets nothing uses any more (cached pictures, clips); the backends listen.</summary>
    public void ReleaseUnusedAssets()
    {
        ReleaseCount++;
        foreach (var asset in m_orphanAssets)
        {
            try
            {
                asset.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[SceneManager] releasing an unused asset");
            }
        }

        m_orphanAssets.Clear();
        PictureLibrary.ReleaseLetGo();
        UnusedAssetsReleased?.Invoke();
    }

    internal void MoveToPersistent(GameObject go)
    {
        if (go.Transform.Parent is not null)
        {
            Log.Warning($"[SceneManager] DontDestroyOnLoad only works for root objects ('{go.Name}').");
            return;
        }

        Persistent.AddRoot(go);
    }

    internal void ProcessPending()
    {
        while (m_pending.Count > 0)
        {
            var (op, load, mode, options) = m_pending.Dequeue();
            if (load)
            {
                op.Finish(Load(op.SceneName, mode));
            }
            else
            {
                Unload(op.SceneName, options);
                op.Finish(null);
            }
        }
    }

    /// <summary>Loads at once; hosts use it for the first scene, game code uses <see cref="LoadScene"/>.</summary>
    public Scene? LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(name, mode);

    private Scene? Load(string name, LoadSceneMode mode)
    {
        if (!m_builders.TryGetValue(name, out var builder))
        {
            Log.Error($"[SceneManager] Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }

        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in m_loaded.ToArray())
            {
                Unload(old.Name, UnloadSceneOptions.None);
            }

            if (m_default is not null)
            {
                DestroyScene(m_default, UnloadSceneOptions.None);
                m_default = null;
            }
        }

        var scene = new Scene(name, m_nextHandle++);
        m_loaded.Add(scene);
        var previousBuilding = m_building;
        m_building = scene;
        m_world.BeginConstruction();
        try
        {
            builder(scene);
            SceneBuilt?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[SceneManager] building scene '{name}'");
        }
        finally
        {
            m_building = previousBuilding;
            m_world.EndConstruction();
        }

        scene.IsLoaded = true;
        if (ActiveScene is null || mode == LoadSceneMode.Single)
        {
            ActiveScene = scene;
        }

        try
        {
            SceneLoaded?.Invoke(scene, mode);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[SceneManager] SceneLoaded handler for '{name}'");
        }

        return scene;
    }

    private void Unload(string name, UnloadSceneOptions options)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Warning($"[SceneManager] Unload of '{name}' ignored: the scene is not loaded.");
            return;
        }

        m_loaded.Remove(scene);
        DestroyScene(scene, options);
        if (ActiveScene == scene)
        {
            ActiveScene = m_loaded.Count > 0 ? m_loaded[0] : null;
        }

        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[SceneManager] SceneUnloaded handler for '{name}'");
        }
    }

    private void DestroyScene(Scene scene, UnloadSceneOptions options)
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            m_world.DestroyNow(root);
        }

        scene.IsLoaded = false;
        // The scene's own container and services go whatever the option; embedded assets only when asked.
        foreach (var resource in Enumerable.Reverse(scene.OwnedResources).ToArray())
        {
            if (options == UnloadSceneOptions.None && resource is ISceneAsset)
            {
                m_orphanAssets.Add(resource);
            }
            else
            {
                try
                {
                    resource.Dispose();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"[SceneManager] releasing a resource of '{scene.Name}'");
                }
            }
        }

        scene.OwnedResources.Clear();
    }

    private Scene DefaultScene()
    {
        if (m_default is null)
        {
            m_default = new Scene("Untitled", m_nextHandle++) { IsLoaded = true };
        }

        return m_default;
    }

    internal IEnumerable<Scene> AllScenesWithObjects()
    {
        foreach (var s in m_loaded)
        {
            yield return s;
        }

        if (m_default is not null)
        {
            yield return m_default;
        }

        yield return Persistent;
    }
}
