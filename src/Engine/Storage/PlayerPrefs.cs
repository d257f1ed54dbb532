namespace Lanternmoor.Engine.Storage;

/// <summary>
/// The stored preferences of the running world, for code that is not handed a <see cref="Preferences"/>.
/// The host opens the store under the data folder at start; a world without one keeps values in memory.
/// </summary>
public static class PlayerPrefs
{
    public static Preferences Store => Of(World.Current);

    /// <summary>The store of <paramref name="world"/>, opened under its data folder when it has none yet.</summary>
    public static Preferences Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetService<Preferences>() ?? Open(world, Path.Combine(world.App.PersistentDataPath, "prefs.db"));
    }

    /// <summary>Opens (or replaces) the store of a world at a database path.</summary>
    public static Preferences Open(World world, string databasePath)
    {
        world.GetService<Preferences>()?.Dispose();
        var store = new Preferences(databasePath);
        world.SetService(store);
        return store;
    }

    /// <summary>Makes an opened store the world's (replacing, and closing, one it had) and returns it.</summary>
    public static Preferences Use(World world, Preferences store)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(store);
        if (world.GetService<Preferences>() is { } previous && !ReferenceEquals(previous, store))
        {
            previous.Dispose();
        }

        world.SetService(store);
        return store;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
