namespace Lanternmoor.Game;

/// <summary>
/// A scene component reached from anywhere through <see cref="Instance"/>: the one the composition root registered
/// (<see cref="Register"/>, when the application's container starts) until it is destroyed. Before that, and once it
/// is gone (the application quitting), <see cref="Instance"/> answers null with a warning.
/// <para>
/// The registration is the process's: a second application started in the same process (tests) takes it over, and
/// the first one's destruction leaves it to the second. Nothing in the game reads it; services are injected.
/// </para>
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? s_instance;

    /// <summary>The registered instance; null before the application's container starts and after it is destroyed.</summary>
    public static T? Instance
    {
        get
        {
            var instance = Volatile.Read(ref s_instance);
            if (instance is null)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null.");
            }

            return instance;
        }
    }

    /// <summary>Makes this component the one <see cref="Instance"/> answers, until it is destroyed.</summary>
    protected void Register() => Volatile.Write(ref s_instance, (T)this);

    protected override void OnDestroy() => Interlocked.CompareExchange(ref s_instance, null, (T)this);
}
