namespace Lanternmoor.Game;

/// <summary>
/// What the launcher put on the world before scene "main" is built (the host's options, our servers' addresses,
/// the debug settings): read here, in the composition root, and handed to the services that use it.
/// </summary>
internal static class LaunchSettings
{
    /// <summary>The setting of type <typeparamref name="T"/> the launcher gave, or none.</summary>
    public static T? Given<T>(World world)
        where T : class => world.GetService<T>();
}
