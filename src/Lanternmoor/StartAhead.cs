using System.Runtime.CompilerServices;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;

namespace Lanternmoor;

/// <summary>
/// What the game needs right after its window opens and the first frame does not: the log file, the stored
/// preferences (the database library's first load and the file's check take tens of milliseconds), the
/// tables of the game's constants (a large class constructor the runtime compiles on first use) and the recipes of
/// the first pictures. Opening the window keeps
/// the main thread waiting on the graphics driver for most of the start, so they are made on workers meanwhile
/// (<see cref="Start"/>, which the window host calls right before it opens the window) and taken on the main
/// thread once it is open. Lines logged before the file opens are kept and written to it when it does.
/// </summary>
public sealed class StartAhead
{
    private readonly string m_dataFolder;
    private readonly bool m_logs;
    private Task<bool>? m_log;
    private Task<Preferences>? m_preferences;
    private Task? m_firstPictures;

    /// <param name="dataFolder">The player's data folder (the world's <see cref="AppEnvironment.PersistentDataPath"/>).</param>
    /// <param name="logs">Whether the log file under the data folder is opened too (the game's own start).</param>
    public StartAhead(string dataFolder, bool logs = true)
    {
        m_dataFolder = dataFolder;
        m_logs = logs;
    }

    /// <summary>The log file's path under a data folder.</summary>
    public static string LogPathIn(string dataFolder) => Path.Combine(dataFolder, "logs", "lanternmoor.log");

    /// <summary>The stored preferences' path under a data folder.</summary>
    public static string PreferencesPathIn(string dataFolder) => Path.Combine(dataFolder, "prefs.db");

    /// <summary>Starts the work on workers; later calls do nothing.</summary>
    public void Start()
    {
        if (m_firstPictures is not null)
        {
            return;
        }

        // The log first, so that what opening the preferences finds (a broken file moved aside) reaches the file too.
        m_log = m_logs ? Task.Run(() => Log.OpenFile(LogPathIn(m_dataFolder))) : Task.FromResult(true);
        m_preferences = m_log.ContinueWith(_ => new Preferences(PreferencesPathIn(m_dataFolder)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        m_firstPictures = Task.Run(() =>
        {
            RuntimeHelpers.RunClassConstructor(typeof(GlobalConst).TypeHandle);
            Starter.RegisterFirstPictures();
        });
    }

    /// <summary>Whether the log file opened (it is opened now when <see cref="Start"/> was never called).</summary>
    public bool TakeLog()
    {
        Start();
        return m_log!.GetAwaiter().GetResult();
    }

    /// <summary>Makes the opened preferences the world's store (replacing one it had) and returns them.</summary>
    public Preferences TakePreferences(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Start();
        var store = m_preferences!.GetAwaiter().GetResult();
        PlayerPrefs.Use(world, store);
        return store;
    }

    /// <summary>Waits until the constants' tables are made and the first pictures' recipes are recorded.</summary>
    public void TakeFirstPictures()
    {
        Start();
        m_firstPictures!.GetAwaiter().GetResult();
    }
}
