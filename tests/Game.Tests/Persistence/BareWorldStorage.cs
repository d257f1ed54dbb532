namespace Lanternmoor.Game.Tests.Persistence;

/// <summary>The storage of a world that runs no application, given the constants the application would give it.</summary>
internal static class BareWorldStorage
{
    public static ProfileStorage Of(World world)
    {
        var storage = ProfileStorage.For(world);
        return storage;
    }

    public static GameState GameStateOf(World world) => new(Of(world));
}
