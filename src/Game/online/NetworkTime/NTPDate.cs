namespace Lanternmoor.Game;

/// <summary>
/// The game's clocks, which the player cannot move by changing the device's date. On creation the component asks
/// a time server once (one SNTP exchange on a worker thread, <see cref="NtpTimeRequest"/>) and from then on runs
/// from that answer on the engine's monotonic real-time counter. When no usable answer has come within
/// <see cref="NTP_TIMEOUT"/> seconds it runs on the device's UTC clock instead and says so through
/// <see cref="OnTimeRequestError"/>.
/// <list type="bullet">
/// <item><see cref="Date"/>: the game clock (network time minus <see cref="TIME_OFFSET"/> hours, so the game day
/// turns at 07:00 UTC); energy, timed events, respawns and daily rewards.</item>
/// <item><see cref="SteadyDate"/>: the game clock without the device's time zone before the answer; the stored
/// stamps of energy and unlimited boosters.</item>
/// <item><see cref="UTCDate"/>: network UTC; the cups event.</item>
/// <item><see cref="DateNow"/>: the device's local time; the waterfall and snake offers.</item>
/// </list>
/// Lifecycle: Awake starts the request; a resume from pause asks again when the real-time counter went
/// backwards; quitting or destroying closes the socket. Everything but the worker runs on the main thread, and
/// so do the listeners.
/// </summary>
public class NTPDate : Component
{
    /// <summary>The public pool; <see cref="NetworkTimeSettings"/> chooses another.</summary>
    public const string NTP_SERVER = "pool.ntp.org";

    public const int NTP_SERVER_PORT = 123;

    public const int NTP_BUFFER_SIZE = 48;

    /// <summary>Leap indicator 0, version 4, mode 3 (client).</summary>
    public const byte NTP_HEADER = 0x23;

    /// <summary>Real-time seconds the main loop waits for the answer.</summary>
    public const float NTP_TIMEOUT = 3.0f;

    /// <summary>Hours taken off network time in <see cref="Date"/>.</summary>
    public const int TIME_OFFSET = 7;

    /// <summary>Whole days added to every date handed out; the debug console's "shift" writes it.</summary>
    public int m_shiftDays;

    private bool isTimeInitialized;
    private DateTime ntpDate;
    private double updateTime;
    private double lastSytemUptime;
    private NtpTimeRequest? m_request;
    private Routine? m_waitRoutine;
    private TimeInitialized? m_timeInitialized;

    /// <summary>
    /// Raised once, the first time a time is set (also when it is the device's). A listener added when the time is
    /// already known hears it at once: a lookup that ends before its first frame (no server, or one that fails at
    /// once) sets the time inside <see cref="Awake"/>, before the services that wait for it have subscribed.
    /// </summary>
    public event TimeInitialized? OnTimeInitialized
    {
        add
        {
            m_timeInitialized += value;
            if (isTimeInitialized)
            {
                value?.Invoke();
            }
        }

        remove => m_timeInitialized -= value;
    }

    /// <summary>Raised when a request gave no usable answer and the device's clock is used.</summary>
    public event TimeRequestError? OnTimeRequestError;

    /// <summary>The time server asked by the next request; taken from <see cref="NetworkTimeSettings"/> on creation.</summary>
    public string Server { get; set; } = NTP_SERVER;

    public int ServerPort { get; set; } = NTP_SERVER_PORT;

    public float ReceiveTimeoutSeconds { get; set; } = new NetworkTimeSettings().ReceiveTimeoutSeconds;

    /// <summary>The game clock: the device's local time until a time is set, then network time + elapsed + shift − 7 h.</summary>
    public DateTime Date
    {
        get
        {
            var now = ReadUptime();
            if (ntpDate == default)
            {
                return DeviceLocalNow;
            }

            return DateTime.SpecifyKind(Extrapolate(now).AddHours(-TIME_OFFSET), DateTimeKind.Unspecified);
        }
    }

    /// <summary>
    /// The game clock for times that are stored and read back later (energy refill, unlimited energy): equal to
    /// <see cref="Date"/> once a time is set, and until then the device's UTC minus the same 7 hours rather than
    /// the device's local time. A stamp taken before the answer and read after it therefore moves only by the
    /// device clock's own error, never by its time zone and the 7 hours.
    /// </summary>
    public DateTime SteadyDate => DateTime.SpecifyKind(UTCDate.UtcDateTime.AddHours(-TIME_OFFSET), DateTimeKind.Unspecified);

    /// <summary>Network UTC (device UTC until a time is set), always with offset zero; no 7-hour offset.</summary>
    public DateTimeOffset UTCDate
    {
        get
        {
            var now = ReadUptime();
            var utc = ntpDate == default ? DeviceUtcNow : Extrapolate(now);
            return new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeSpan.Zero);
        }
    }

    /// <summary>The device's local time plus the day shift, whatever the network said.</summary>
    public DateTime DateNow => DeviceLocalNow.AddDays(m_shiftDays);

    /// <summary>Whether a time has been set; setting it true when it was false raises <see cref="OnTimeInitialized"/>.</summary>
    public bool IsTimeInitialized
    {
        get => isTimeInitialized;
        set
        {
            if (value && !isTimeInitialized)
            {
                isTimeInitialized = true;
                m_timeInitialized?.Invoke();
                return;
            }

            isTimeInitialized = value;
        }
    }

    /// <summary>True from the start of a request until its worker has finished.</summary>
    internal bool threadRunning => m_request?.IsRunning ?? false;

    /// <summary>The request under way or last made.</summary>
    internal NtpTimeRequest? CurrentRequest => m_request;

    // The clocks of the world this object lives in, never of whichever world happens to be current.
    private DateTime DeviceLocalNow => GameObject.World.WallClock.Now;

    private DateTime DeviceUtcNow => GameObject.World.WallClock.UtcNow;

    /// <summary>The engine's real-time-since-start counter, in seconds.</summary>
    public float GetSystemUptime() => (float)Uptime();

    public void SetDateShift(int days) => m_shiftDays = days;

    /// <summary>Starts one request: the worker asks the server, the main loop waits for it for at most <see cref="NTP_TIMEOUT"/> seconds.</summary>
    public void RefreshNetworkTimeAsync()
    {
        var request = new NtpTimeRequest(Server, ServerPort, TimeSpan.FromSeconds(Math.Max(NTP_TIMEOUT, ReceiveTimeoutSeconds)));
        m_request = request;
        request.Start();
        StopRoutine(m_waitRoutine);
        m_waitRoutine = StartRoutine(WaitForRequest(request));
    }

    /// <summary>Forgets that a time was set, so the next one raises <see cref="OnTimeInitialized"/> again, and asks anew.</summary>
    public void Reset()
    {
        isTimeInitialized = false;
        m_request?.Close();
        RefreshNetworkTimeAsync();
    }

    /// <summary>Closes the socket of a request under way.</summary>
    public void Dispose() => m_request?.Close();

    /// <summary>Asks another time server (ours, on this machine, in tests and local runs); call it before the object wakes.</summary>
    public void Use(NetworkTimeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Server = settings.Server;
        ServerPort = settings.Port;
        ReceiveTimeoutSeconds = settings.ReceiveTimeoutSeconds;
    }

    protected override void Awake()
    {
        if (!threadRunning)
        {
            RefreshNetworkTimeAsync();
        }
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        // A counter that went backwards means the extrapolation no longer holds.
        if (!isPaused && isTimeInitialized && Uptime() < lastSytemUptime && !threadRunning)
        {
            RefreshNetworkTimeAsync();
        }
    }

    protected override void OnApplicationQuit() => Dispose();

    protected override void OnDestroy() => Dispose();

    private IEnumerator WaitForRequest(NtpTimeRequest request)
    {
        var start = Uptime();
        while (request.IsRunning && Uptime() - start < NTP_TIMEOUT)
        {
            yield return null;
        }

        // The data is the worker's until it has finished; a reply that comes after this point is never used.
        var data = request.IsRunning ? null : request.ReceivedData;
        if (data is { Length: >= NTP_BUFFER_SIZE })
        {
            SetTime(SntpPacket.ReadTransmitTime(data));
            yield break;
        }

        SetTime(DeviceUtcNow);

        // Being offline is expected: one line in the log, nothing on the terminal.
        var reason = request.IsRunning ? $"no answer within {NTP_TIMEOUT} s" : request.Problem ?? "no answer";
        Log.Info($"[NTP] No network time ({reason}); the device's clock is used.");
        OnTimeRequestError?.Invoke();
    }

    private void SetTime(DateTime time)
    {
        updateTime = Uptime();
        ntpDate = DateTime.SpecifyKind(time, DateTimeKind.Utc);
        IsTimeInitialized = true;
    }

    private DateTime Extrapolate(double uptimeNow) => ntpDate.AddSeconds(uptimeNow - updateTime).AddDays(m_shiftDays);

    private double ReadUptime()
    {
        var now = Uptime();
        lastSytemUptime = now;
        return now;
    }

    private double Uptime() => GameObject.World.Clock.RealtimeSinceStartup;
}
