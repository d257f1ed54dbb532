using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// A scene component reached from anywhere through <see cref="Instance"/>: found in the loaded scenes on first
/// use, or created on an object of its own that survives scene changes. Once the component is destroyed the
/// application is taken to be quitting, and <see cref="Instance"/> answers null with a warning.
/// <para>
/// The quitting flag belongs to the world that quit: a new world (a new run, as in tests) starts afresh.
/// Main thread only; the lock only serialises the find-or-create step.
/// </para>
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;
    private static World? s_quitWorld;

    /// <summary>The one instance, found or created on first use; null once the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                if (World.HasCurrent && World.Current != s_quitWorld && !World.Current.IsQuitting)
                {
                    applicationIsQuitting = false;
                    s_quitWorld = null;
                }
                else
                {
                    Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null.");
                    return null;
                }
            }

            lock (_lock)
            {
                if (_instance is null || _instance.IsDestroyed || _instance.GameObject.World != World.Current)
                {
                    _instance = null;
                    // A scene still being built keeps its objects asleep (inactive) until they are injected: they count too.
                    var found = World.Current.FindObjectsOfType<T>(includeInactive: true);
                    if (found.Count > 0)
                    {
                        _instance = found[0];
                    }

                    if (found.Count > 1)
                    {
                        Log.Error("[Singleton] Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    }
                    else if (found.Count == 0)
                    {
                        var singleton = new GameObject();
                        _instance = singleton.AddComponent<T>();
                        singleton.Name = $"(singleton) {typeof(T).Name}";
                        singleton.DontDestroyOnLoad();
                        Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, so '{singleton.Name}' was created with DontDestroyOnLoad.");
                    }
                }

                return _instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
        s_quitWorld = GameObject.World;
    }
}
