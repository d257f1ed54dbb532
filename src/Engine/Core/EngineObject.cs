namespace Lanternmoor.Engine;

/// <summary>
/// Base of everything that lives in the world (game objects and components). A destroyed object stays
/// reachable through old references; <see cref="EngineObjectExtensions.IsAlive"/> tells whether it is still live.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy call until the end of the frame, when destruction happens.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        World.Current.ScheduleDestroy(target, delay);
    }

    /// <summary>Destroys at once; for tools and tear-down, game code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        World.Current.DestroyNow(target);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
