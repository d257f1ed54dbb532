using System.Net.NetworkInformation;
using System.Reflection;

namespace Lanternmoor.Engine;

/// <summary>
/// What the game asks of the application: its folders, version, network reachability, focus, and
/// the actions that leave the game (open a URL, quit). The host fills it in.
/// </summary>
public sealed class AppEnvironment
{
    private string? m_persistentDataPath;

    public AppEnvironment()
    {
        DataPath = Path.Combine(AppContext.BaseDirectory, "data");
        Version = typeof(AppEnvironment).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion?.Split('+')[0] ?? "1.0.0";
    }

    /// <summary>
    /// Writable folder of the player's data (saves, downloads, log). Created on first use; when it cannot be made
    /// (a file stands in its place, a read-only parent) the path is still given and <see cref="IsDataFolderMissing"/>
    /// says so: what is written there then fails where it is written, and the game plays on in memory.
    /// </summary>
    public string PersistentDataPath
    {
        get
        {
            m_persistentDataPath ??= DefaultPersistentPath();
            if (!Directory.Exists(m_persistentDataPath))
            {
                try
                {
                    Directory.CreateDirectory(m_persistentDataPath);
                    IsDataFolderMissing = false;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    IsDataFolderMissing = true;
                }
            }

            return m_persistentDataPath;
        }
        set
        {
            m_persistentDataPath = value;
            IsDataFolderMissing = false;
        }
    }

    /// <summary>The data folder could not be made at its last use.</summary>
    public bool IsDataFolderMissing { get; private set; }

    /// <summary>Read-only data shipped with the game (the output's data folder).</summary>
    public string DataPath { get; set; }

    public string Version { get; set; }

    public string ProductName { get; set; } = "Lanternmoor";

    public string Platform { get; set; } = "Linux";

    public bool IsHeadless { get; set; }

    /// <summary>
    /// Whether screens have their pictures painted ahead on worker threads and wait for them (the window host).
    /// The headless host paints each picture when first asked for, so its frames stay the same run after run.
    /// </summary>
    public bool PaintsAhead { get; set; }

    /// <summary>
    /// Whether a level's opening is made ahead on workers even where other screens are not (<see cref="PaintsAhead"/>
    /// makes every screen so): its pictures painted and its family's code compiled before its scene is built, from the
    /// frame after the one that asked for it, which sleeps until the workers are done, so the frames stay the same run
    /// after run. The executable's headless runs set it, so that they open a level as a player's window does; hosts in
    /// tests leave it off, and their seeded levels are built in the frame that asks.
    /// </summary>
    public bool OpensLevelsAhead { get; set; }

    /// <summary>
    /// How long one frame may spend on a start spread over frames (the application's build: the window host), so that
    /// the screen keeps moving while it runs; null runs each start at once, inside one frame (the headless host, so its
    /// frames stay the same run after run).
    /// </summary>
    public TimeSpan? StartFrameBudget { get; set; }

    public bool IsFocused { get; internal set; } = true;

    public bool IsPaused { get; internal set; }

    /// <summary>Set to force a reachability answer (tests, the debug console); null asks the network stack.</summary>
    public InternetReachability? ReachabilityOverride { get; set; }

    public InternetReachability Reachability => ReachabilityOverride ?? (SafeNetworkAvailable() ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable);

    /// <summary>The host's way of opening a URL (the system browser); headless hosts log it.</summary>
    public Action<string> UrlOpener { get; set; } = url => Log.Info($"[Application] OpenURL {url}");

    /// <summary>
    /// The host's way of going on with the run's compilation profile under another name (a screen family's own): the
    /// methods that name's last recording compiled are compiled on another core from now on, and what the run compiles
    /// from now on is recorded under it. Hosts that keep no profile do nothing.
    /// </summary>
    public Action<string> CompileProfileSwitcher { get; set; } = _ => { };

    /// <summary>Goes on with the compilation profile under <paramref name="name"/> (see <see cref="CompileProfileSwitcher"/>).</summary>
    public void SwitchCompileProfile(string name)
    {
        try
        {
            CompileProfileSwitcher(name);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Application] compilation profile '{name}'");
        }
    }

    /// <summary>URLs opened during this run, newest last (tests read it).</summary>
    public List<string> OpenedUrls { get; } = new();

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        try
        {
            UrlOpener(url);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Application] opening '{url}'");
        }
    }

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    private static string DefaultPersistentPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
        {
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(xdg, "lanternmoor");
    }

    private static bool SafeNetworkAvailable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
