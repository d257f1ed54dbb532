using System.Runtime.CompilerServices;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// A scene component reached from anywhere through <see cref="Instance"/>: found in the loaded scenes on first
/// use, or created on an object of its own that survives scene changes. Once the component is destroyed the
/// application is taken to be quitting, and <see cref="Instance"/> answers null with a warning.
/// <para>
/// The instance and the quitting flag belong to the running world: a new world (a new run, as in tests) starts
/// afresh. Main thread only; the lock only serialises the find-or-create step.
/// </para>
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    // Each world has its own instance and its own quitting flag: two games stepped side by side never share one.
    private static readonly ConditionalWeakTable<World, Slot> s_slots = new();

    /// <summary>The one instance, found or created on first use; null once the application is quitting, or with no world running.</summary>
    public static T? Instance
    {
        get
        {
            var world = World.HasCurrent ? World.Current : null;
            if (world is null || (s_slots.TryGetValue(world, out var known) && known.Quit))
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            var slot = s_slots.GetOrCreateValue(world);
            lock (slot)
            {
                if (slot.Instance is null || slot.Instance.IsDestroyed)
                {
                    slot.Instance = null;
                    // A scene still being built keeps its objects asleep (inactive) until they are injected: they count too.
                    var found = world.FindObjectsOfType<T>(includeInactive: true);
                    if (found.Count > 0)
                    {
                        slot.Instance = found[0];
                    }

                    if (found.Count > 1)
                    {
                        Log.Error("[Singleton] Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    }
                    else if (found.Count == 0)
                    {
                        var singleton = new GameObject();
                        slot.Instance = singleton.AddComponent<T>();
                        singleton.Name = $"(singleton) {typeof(T).Name}";
                        singleton.DontDestroyOnLoad();
                        Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, so '{singleton.Name}' was created with DontDestroyOnLoad.");
                    }
                }

                return slot.Instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        s_slots.GetOrCreateValue(GameObject.World).Quit = true;
    }

    private sealed class Slot
    {
        public T? Instance;
        public bool Quit;
    }
}
