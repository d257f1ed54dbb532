using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// The stored preferences as the per-profile persistence sees them: the store itself, the identifier of the
/// profile in use (every per-profile value lives under that identifier, "_" and its key), the cloud save that
/// cloud states report their writes to, and the few facts of the platform a stored default depends on.
/// <para>
/// The profile container sets <see cref="CurrentProfileID"/>; the game state and every data state read it on
/// each call, so a change of profile redirects all later reads and writes at once. A running world has one
/// (<see cref="For"/>), which the application's container binds and hands to whoever needs it; tests and tools
/// make their own over a store of their choice.
/// </para>
/// Main thread only.
/// </summary>
public sealed class ProfileStorage
{
    public const char SEPARATOR = '_';

    private readonly Preferences? m_store;
    private readonly World? m_world;
    private string m_currentProfileID = string.Empty;
    private string m_prefix = SEPARATOR.ToString();
    private string? m_deviceUniqueIdentifier;
    private DataStateFactory? m_dataStates;
    private Func<DateTime>? m_networkTime;
    private bool? m_isDebugMode;
    private bool m_applicationDebugMode;
    private Func<DateTime>? m_applicationClock;

    public ProfileStorage(Preferences store)
    {
        ArgumentNullException.ThrowIfNull(store);
        m_store = store;
    }

    // The world's storage follows the world's preferences, also when the host reopens them.
    private ProfileStorage(World world)
    {
        m_world = world;
        Screen = world.Screen;
    }

    /// <summary>The storage of <paramref name="world"/>, made over its preferences on first use.</summary>
    public static ProfileStorage For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddService(static w => new ProfileStorage(w));
    }

    /// <summary>The world this storage belongs to, when it is a world's (<see cref="For"/>); none for a storage made over a store.</summary>
    public World? World => m_world;

    public Preferences Store => m_store ?? PlayerPrefs.Of(m_world!);

    /// <summary>The identifier of the profile in use; "" until the profile container has started.</summary>
    public string CurrentProfileID
    {
        get => m_currentProfileID;
        set
        {
            m_currentProfileID = value ?? string.Empty;
            m_prefix = m_currentProfileID + SEPARATOR;
        }
    }

    /// <summary>Where cloud states report their writes; a queue that waits for the cloud service by default.</summary>
    public ICloudSaveQueue CloudSave { get; set; } = new CloudSaveQueue();

    /// <summary>
    /// The energy's network time (the steady game clock, <see cref="NTPDate.SteadyDate"/>); dates a fresh energy
    /// state. A world's storage asks the application container's network time unless another clock is set.
    /// </summary>
    public Func<DateTime> NetworkTime
    {
        get => m_networkTime ?? ApplicationNetworkTime;
        set => m_networkTime = value;
    }

    /// <summary>Debug builds start on the profile "Test_0" instead of the device's own; a world's storage follows the application container's flag unless set.</summary>
    public bool IsDebugMode
    {
        get => m_isDebugMode ?? m_applicationDebugMode;
        set => m_isDebugMode = value;
    }

    /// <summary>The screen whose full-screen state a profile without a stored one takes; none reads as windowed.</summary>
    public ScreenInfo? Screen { get; set; }

    /// <summary>The device's identifier as <see cref="DeviceIdentifier"/> gives it; the profile of a first start.</summary>
    public string DeviceUniqueIdentifier
    {
        get => m_deviceUniqueIdentifier ??= DeviceIdentifier.Get(Store);
        set => m_deviceUniqueIdentifier = value;
    }

    /// <summary>The factory whose states read and write this storage.</summary>
    public DataStateFactory DataStates => m_dataStates ??= new DataStateFactory(this);

    /// <summary>
    /// What scene "main"'s builder tells a world's storage of the application: its debug flag and its steady network
    /// clock, followed where nobody set <see cref="IsDebugMode"/> or <see cref="NetworkTime"/>.
    /// </summary>
    public void FollowApplication(bool isDebugMode, Func<DateTime> steadyNetworkTime)
    {
        m_applicationDebugMode = isDebugMode;
        m_applicationClock = steadyNetworkTime;
    }

    // The energy's clock (the steady one), so a default stamped before network time is known is not hours ahead of it.
    private DateTime ApplicationNetworkTime() => m_applicationClock?.Invoke() ?? DateTime.Now;

    /// <summary>The stored key of a per-profile value of the current profile.</summary>
    public string ProfileKey(string key) => string.Concat(m_prefix, key);

    /// <summary>The stored key of a per-profile value of any profile.</summary>
    public static string ProfileKey(string profileID, string key) => string.Concat(profileID, SEPARATOR.ToString(), key);
}
