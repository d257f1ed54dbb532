using System.Runtime.CompilerServices;

namespace Lanternmoor.Engine.Injection;

/// <summary>
/// Runs the scene contexts of each freshly built scene: builds and injects before the scene wakes, starts
/// the containers once it is awake. One per world, attached by the first context created in it.
/// </summary>
internal sealed class SceneContextDriver
{
    private static readonly ConditionalWeakTable<World, SceneContextDriver> s_drivers = new();

    private readonly List<(SceneContext Context, Scene Scene)> m_waitingForWake = new();

    private SceneContextDriver(World world)
    {
        world.Scenes.SceneBuilt += OnSceneBuilt;
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public static void Attach(World world) => s_drivers.GetValue(world, static w => new SceneContextDriver(w));

    private void OnSceneBuilt(Scene scene)
    {
        var contexts = new List<SceneContext>();
        foreach (var root in scene.RootObjects.ToArray())
        {
            contexts.AddRange(root.GetComponentsInChildren<SceneContext>(includeInactive: true));
        }

        // The application root goes first: any other context of the same scene takes it as its parent.
        foreach (var context in contexts.OrderBy(c => c.IsApplicationRoot ? 0 : 1))
        {
            if (context.Container is not null)
            {
                continue;
            }

            try
            {
                context.Build();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[SceneContext] building the container of scene '{scene.Name}'");
            }

            m_waitingForWake.Add((context, scene));
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var ready = m_waitingForWake.Where(w => w.Scene == scene).Select(w => w.Context).ToArray();
        m_waitingForWake.RemoveAll(w => w.Scene == scene || w.Context.IsDestroyed);
        foreach (var context in ready)
        {
            if (context.IsDestroyed)
            {
                continue;
            }

            try
            {
                context.StartContainer();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[SceneContext] starting the container of scene '{scene.Name}'");
            }
        }
    }
}
