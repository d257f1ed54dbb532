using System.Runtime.CompilerServices;

namespace Lanternmoor.Game;

/// <summary>
/// Creates scene objects from the object templates of a world at resource paths and destroys them, now or after
/// a delay. Only its static operations are used; the caller names the world it creates in. The template found at a path, or the lack of one, is remembered for the
/// whole run (one cache per type argument, as each argument is its own class), so a path is looked up once:
/// a path without a template fails every time it is asked for, without a second look.
/// </summary>
public class ObjectCreator<T> : Component
    where T : class
{
    // Keyed by world as well, so that several runs in one process (tests) each start with their own cache.
    private static readonly ConditionalWeakTable<World, Dictionary<string, string?>> s_pools = new();

    /// <summary>The templates asked for so far by this type argument in <paramref name="world"/>: path to template path, or none.</summary>
    public static IReadOnlyDictionary<string, string?> PoolOf(World world) => Pool(world ?? throw new ArgumentNullException(nameof(world)));

    /// <summary>How many times a path was looked up in the templates (once per path and run).</summary>
    public static int LookupCount { get; private set; }

    /// <summary>A new copy under <paramref name="parent"/>; its root's component <typeparamref name="T"/>, or none (the copy stays).</summary>
    public static T? Create(World world, string pathObject, Transform? parent)
    {
        var go = CreateGameObject(world, pathObject, parent);
        if (go is T asObject)
        {
            return asObject;
        }

        foreach (var component in go.Components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public static T? Create(World world, string pathObject) => Create(world, pathObject, null);

    /// <summary>A new copy of the template; <see cref="ArgumentException"/> when the path holds none.</summary>
    public static GameObject CreateGameObject(World world, string pathObject, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(pathObject);
        var template = FindTemplate(world, pathObject);
        if (template is null)
        {
            throw new ArgumentException($"[ObjectCreator] The object to instantiate is null: there is no template at '{pathObject}'.", nameof(pathObject));
        }

        return world.Templates.Instantiate(template, parent)
            ?? throw new ArgumentException($"[ObjectCreator] The template at '{pathObject}' built nothing.", nameof(pathObject));
    }

    public static GameObject CreateGameObject(World world, string pathObject) => CreateGameObject(world, pathObject, null);

    public static void DestroyObjects(EngineObject? obj)
    {
        if (obj is { IsDestroyed: false })
        {
            Destroy(obj);
        }
    }

    public static void DestroyObjects(EngineObject? obj, float time) => DestroyObjects(obj, time, null);

    /// <summary>
    /// Destroys <paramref name="obj"/> when a countdown of <paramref name="time"/> seconds of game time ends (it
    /// waits while the time scale is 0), then calls <paramref name="onFinish"/>. The countdown lives on an
    /// object of its own that survives scene changes and goes with it.
    /// </summary>
    public static void DestroyObjects(EngineObject? obj, float time, Action? onFinish)
    {
        var carrier = new GameObject("[ObjectCreator] delayed destroy");
        carrier.DontDestroyOnLoad();
        var timer = carrier.AddComponent<Timer>();
        timer.Initialize(time, () =>
        {
            DestroyObjects(obj);
            onFinish?.Invoke();
            Destroy(carrier);
        });
    }

    private static string? FindTemplate(World world, string path)
    {
        var pool = Pool(world);
        if (!pool.TryGetValue(path, out var template))
        {
            LookupCount++;
            template = world.Templates.Exists(path) ? path : null;
            pool[path] = template;
        }

        return template;
    }

    private static Dictionary<string, string?> Pool(World world) => s_pools.GetValue(world, _ => new Dictionary<string, string?>(StringComparer.Ordinal));
}
