using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The developer console of debug runs, and the shared logger <see cref="LOG"/> of every build.
/// <para>
/// A scene component of the application scene. When it is created it becomes its world's one instance and takes the
/// lines logged before it existed as its first output entry; when it starts it registers the 44 commands of
/// <see cref="ConsoleCommands"/> and the window manager's "showwindow". The lines given with --console run in its second
/// update after the splash has handed over to the main menu (the application's start is over then, however many frames
/// it was spread over; the menu's first frame, heavy of its own, stays apart from what the lines open). Every frame, and only while <see cref="IsDebugMode"/> is set, the BackQuote
/// key or a double click in the top-left corner shows or hides it, and while it is shown it reads the keys:
/// Return runs the line, the arrows walk the history, Tab completes a command name. Outside debug mode it
/// ignores input, nothing shows it and <see cref="ExecuteCommand"/> refuses every line, so the cheats are out
/// of reach of a release run whatever its configuration says.
/// </para>
/// <para>
/// The instance, its shown flag, the command table and the lines kept from before a console exists belong to
/// its world's <see cref="ConsoleLog"/> (<see cref="WorldLog"/>), so two games side by side keep apart.
/// </para>
/// <para>
/// Lines logged from other threads (the engine log hook runs on the logging thread) are safe: the output is
/// guarded by a lock. Everything else runs on the main thread.
/// </para>
/// </summary>
public sealed class Console : Component, IConsoleOutput
{
    /// <summary>Output entries kept; the oldest go first.</summary>
    public const int MaxOutputEntries = ConsoleLog.MaxPreinitLines;

    public const string CommandNotFound = "command not found";

    public const string DebugModeOnly = "The console works in debug mode only.";

    /// <summary>Largest float: scrolling there shows the newest output.</summary>
    private const float ScrollToBottom = 3.4028235e38f;

    private const float DoubleClickSeconds = 0.4f;
    private const float CornerFraction = 0.08f;

    private readonly Queue<string> m_output = new();
    private readonly List<string> m_commandHistory = new();
    private readonly List<string> m_startupCommands = new();
    private string m_command = string.Empty;
    private int m_commandHistoryAnchor;
    private int m_outputVersion;
    private double m_lastCornerClick = double.NegativeInfinity;
    private readonly Subscriptions m_subscriptions = new();
    private bool m_ranStartupCommands;
    private bool m_sawStartUpDone;
    // A console the application's container does not build has no start-up to wait for.
    private bool m_isStartUpDone = true;
    private UIController? m_windows;
    private ConsoleView? m_view;

    /// <summary>The output view's scroll position; a vertical part of the largest float shows the bottom.</summary>
    public Vector2 m_scrollPosition;

    /// <summary>Screen dots per inch × 0.5, set when the console starts.</summary>
    public float inch;

    public float textEditHeight;

    /// <summary>The input field's font size: <see cref="inch"/> truncated, divided by 3.</summary>
    public float fontSize;

    /// <summary>Whether the console is shown (one flag for its world).</summary>
    public bool visible
    {
        get => Mine.Visible;
        set => Mine.Visible = value;
    }

    /// <summary>The console log of this console's world: its logger, its commands, its shown flag.</summary>
    public ConsoleLog WorldLog => Mine;

    /// <summary>
    /// Whether a double click in the top-left corner shows or hides the console (the back-quote key always does).
    /// Scripted players turn it off: their presses on the in-game menu and on pieces in that corner are meant for
    /// the level.
    /// </summary>
    public bool OpensOnCornerDoubleClick { get; set; } = true;

    /// <summary>The application container's debug flag, fixed for the run; the console acts only while it is set.</summary>
    public bool IsDebugMode { get; set; }

    /// <summary>The game services the cheat commands act on beyond the bus; set before the console starts.</summary>
    public IConsoleServices? Services { get; set; }

    /// <summary>The bus the commands raise on; set before the console starts.</summary>
    public EventHolder? EventHolder { get; set; }

    /// <summary>The constants the commands read (stored-state key names); set before the console starts.</summary>

    /// <summary>The input line.</summary>
    public string CommandLine
    {
        get => m_command;
        set => m_command = value ?? string.Empty;
    }

    /// <summary>The executed lines, oldest first.</summary>
    public IReadOnlyList<string> History => m_commandHistory;

    /// <summary>Changes whenever the output changes (the view rebuilds its text then).</summary>
    public int OutputVersion
    {
        get
        {
            lock (ConsoleLog.Gate)
            {
                return m_outputVersion;
            }
        }
    }

    /// <summary>
    /// Puts the console into the application scene being built, in debug runs only: a release run has no
    /// console and no cheat command at all. Returns the console, or none in a release run.
    /// </summary>
    public static Console? AddToApplicationScene(bool isDebugMode)
    {
        if (!isDebugMode)
        {
            return null;
        }

        var console = new GameObject(nameof(Console)).AddComponent<Console>();
        console.IsDebugMode = true;
        return console;
    }

    /// <summary>Takes the bus, the constants and the services the commands act on from the application scene.</summary>
    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, PlayFabService playFabService, GameEventsHub gameEventsHub, UIController uiController,
        PurchaseController purchaseController, PurchaseButtonRoad purchaseRoad, ADSController adsController, MotivationADSHolder motivationADSHolder,
        IDailyRewardOfferController dailyRewards, EnergyController energy, FeatureConfigManager featureConfig, UnlimBoostHub unlimitedBoosters, LoadLevelDataModel level, Func<AppleLoginManager?> signIn)
    {
        EventHolder = eventHolder;
        m_windows = uiController;
        Services ??= new ConsoleServices(gameState, profilesContainer, gameEventsHub, uiController, levelDataController)
        {
            Purchases = purchaseController,
            PurchaseRoad = purchaseRoad,
            Ads = adsController,
            RewardedAds = motivationADSHolder,
            DailyRewards = dailyRewards,
            Energy = energy,
            CloudBackend = playFabService,
            SignInManager = signIn,
            FeatureConfig = featureConfig,
            UnlimitedBoosters = unlimitedBoosters,
            Level = level,
            World = GameObject.World,
        };

        // The scripted lines wait for the splash to hand over to the main menu: by then every service has started,
        // however many frames the start was spread over.
        m_isStartUpDone = false;
        m_subscriptions.Add(eventHolder.SubscribeOnLoadMainSceneCompleteEvent(() => m_isStartUpDone = true));
    }

    /// <summary>Commands to run once start-up is done (the --console options of a debug run).</summary>
    public void QueueStartupCommand(string line)
    {
        if (!string.IsNullOrWhiteSpace(line))
        {
            m_startupCommands.Add(line);
        }
    }

    /// <summary>Queues each of <paramref name="lines"/> (the host's --console options); none queues nothing.</summary>
    public void QueueStartupCommands(IEnumerable<string>? lines)
    {
        foreach (var line in lines ?? [])
        {
            QueueStartupCommand(line);
        }
    }

    /// <summary>Appends one entry (the text and "\n"), scrolls to the bottom and keeps the newest 100 entries.</summary>
    public void Log(string str)
    {
        lock (ConsoleLog.Gate)
        {
            m_output.Enqueue((str ?? string.Empty) + "\n");
            while (m_output.Count > MaxOutputEntries)
            {
                m_output.Dequeue();
            }

            m_outputVersion++;
        }

        m_scrollPosition.Y = ScrollToBottom;
    }

    /// <summary>Empties the output.</summary>
    public void Clear()
    {
        lock (ConsoleLog.Gate)
        {
            m_output.Clear();
            m_outputVersion++;
        }
    }

    /// <summary>The output entries, oldest first.</summary>
    public IReadOnlyList<string> Output
    {
        get
        {
            lock (ConsoleLog.Gate)
            {
                return m_output.ToArray();
            }
        }
    }

    /// <summary>All output entries joined, as the view shows them.</summary>
    public string OutputText
    {
        get
        {
            lock (ConsoleLog.Gate)
            {
                return Concat(m_output);
            }
        }
    }

    /// <summary>
    /// Runs a line: words split at every space (empty words kept), the first word matched against the
    /// registered names without regard to case, first registered first. A failing command throws.
    /// </summary>
    public string ExecuteCommand(string commandString)
    {
        if (!IsDebugMode)
        {
            return DebugModeOnly;
        }

        var args = (commandString ?? string.Empty).Split(' ');
        var name = args[0].ToLowerInvariant();
        Command? found = null;
        lock (ConsoleLog.Gate)
        {
            foreach (var (registered, command) in Mine.Commands)
            {
                if (registered.ToLowerInvariant() == name)
                {
                    found = command;
                    break;
                }
            }
        }

        return found is null ? CommandNotFound : found.handler(args);
    }

    /// <summary>
    /// What Return does: logs the line as typed, adds it to the history unless it repeats the last entry, runs
    /// it and logs the answer, then empties the line. When the command fails the failure goes to the error log,
    /// no answer is logged and the line stays. Returns whether the command ran to its answer.
    /// </summary>
    public bool Submit()
    {
        m_scrollPosition.Y = ScrollToBottom;
        if (m_command.Length == 0)
        {
            return false;
        }

        var line = m_command;
        Log(line);
        if (m_commandHistory.Count == 0 || m_commandHistory[^1] != line)
        {
            m_commandHistory.Add(line);
        }

        string answer;
        try
        {
            answer = ExecuteCommand(line);
        }
        catch (FormatException e)
        {
            // A word where a number belongs is the typist's slip, not the game's fault: said in the console, the
            // line kept to be corrected, and no exception in the log.
            Log("A number was expected: " + e.Message);
            return false;
        }
        catch (Exception e)
        {
            Lanternmoor.Engine.Log.Exception(e, $"[Console] '{line}'");
            return false;
        }

        Log(answer);
        m_command = string.Empty;
        m_commandHistoryAnchor = m_commandHistory.Count;
        return true;
    }

    /// <summary>Up arrow: the previous history entry, if any.</summary>
    public void HistoryUp()
    {
        if (m_commandHistoryAnchor > 0)
        {
            m_commandHistoryAnchor--;
            m_command = m_commandHistory[m_commandHistoryAnchor];
        }
    }

    /// <summary>Down arrow: the next history entry, or an empty line past the newest.</summary>
    public void HistoryDown()
    {
        m_commandHistoryAnchor++;
        if (m_commandHistoryAnchor < m_commandHistory.Count)
        {
            m_command = m_commandHistory[m_commandHistoryAnchor];
        }
        else
        {
            m_commandHistoryAnchor = m_commandHistory.Count;
            m_command = string.Empty;
        }
    }

    /// <summary>
    /// Tab: the first registered name that starts with the lower-cased line (compared case-sensitively, so names
    /// with capitals complete only up to their first capital) and one space become the line.
    /// </summary>
    public void Complete()
    {
        var typed = m_command.ToLowerInvariant();
        lock (ConsoleLog.Gate)
        {
            foreach (var name in Mine.Commands.Keys)
            {
                if (name.StartsWith(typed, StringComparison.Ordinal))
                {
                    m_command = name + " ";
                    return;
                }
            }
        }
    }

    /// <summary>Flips visibility as the toggle does; hiding empties the input line.</summary>
    public void Toggle()
    {
        Mine.Visible = !Mine.Visible;
        if (!Mine.Visible)
        {
            m_command = string.Empty;
        }
    }

    protected override void Awake()
    {
        lock (ConsoleLog.Gate)
        {
            var mine = Mine;
            mine.Instance = this;
            m_output.Enqueue(Concat(mine.PreinitLines));
            mine.PreinitLines.Clear();
            m_outputVersion++;
        }

        var overlay = new GameObject("ConsoleOverlay", Transform, new RectTransform());
        overlay.AddComponent(new Canvas { SortingOrder = short.MaxValue });
        m_view = overlay.AddComponent(new ConsoleView(this));
    }

    protected override void Start()
    {
        ConsoleCommands.RegisterAll(this);
        if (m_windows is not null && EventHolder is not null)
        {
            ShowWindowCommand.Register(m_windows, EventHolder, WorldLog);
        }

        var screen = GameObject.World.Screen;
        inch = screen.Dpi * 0.5f;
        textEditHeight = inch * 0.5f;
        fontSize = (int)inch / 3;
    }

    protected override void Update()
    {
        if (!IsDebugMode)
        {
            return;
        }

        if (!m_ranStartupCommands && m_isStartUpDone)
        {
            m_ranStartupCommands = m_sawStartUpDone;
            m_sawStartUpDone = true;
            if (m_ranStartupCommands)
            {
                RunStartupCommands();
            }
        }

        var input = GameObject.World.Input;
        var toggled = input.WasPressed(Key.BackQuote) || IsCornerDoubleClick(input);
        if (toggled)
        {
            Toggle();
        }

        if (!Mine.Visible)
        {
            return;
        }

        ReadKeys(input, toggled);
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        var mine = Mine;
        lock (ConsoleLog.Gate)
        {
            if (mine.Instance != this)
            {
                return;
            }

            // The next console (a new run of the application scene) registers afresh.
            mine.Instance = null;
            mine.Commands.Clear();
        }

        mine.Visible = false;
    }

    // The console log of this console's own world.
    private ConsoleLog Mine => ConsoleLog.Of(GameObject.World);

    private static string Concat(IEnumerable<string> parts)
    {
        var sb = new StringBuilder();
        foreach (var part in parts)
        {
            sb.Append(part);
        }

        return sb.ToString();
    }

    // Scripted lines also go to the engine log, so a run started with --console can be read from its output.
    private void RunStartupCommands()
    {
        foreach (var line in m_startupCommands)
        {
            Lanternmoor.Engine.Log.Info("[Console] > " + line);
            m_command = line;
            if (Submit())
            {
                Lanternmoor.Engine.Log.Info("[Console] " + Output[^1].TrimEnd('\n'));
            }
            else
            {
                m_command = string.Empty;
            }
        }

        m_startupCommands.Clear();
    }

    private bool IsCornerDoubleClick(InputState input)
    {
        if (!OpensOnCornerDoubleClick || !input.PointerDown)
        {
            return false;
        }

        var screen = GameObject.World.Screen;
        var p = input.PointerPosition;
        if (p.X > screen.Width * CornerFraction || p.Y < screen.Height * (1f - CornerFraction))
        {
            return false;
        }

        var now = GameObject.World.Clock.RealtimeSinceStartup;
        if (now - m_lastCornerClick <= DoubleClickSeconds)
        {
            m_lastCornerClick = double.NegativeInfinity;
            return true;
        }

        m_lastCornerClick = now;
        return false;
    }

    private void ReadKeys(InputState input, bool toggledThisFrame)
    {
        // What was typed this frame comes first: fast typing puts the last letters and Enter in one frame.
        var typed = input.TypedText;
        for (var i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (char.IsControl(c) || (toggledThisFrame && c == '`'))
            {
                continue;
            }

            m_command += c;
        }

        if (input.WasPressed(Key.Enter))
        {
            Submit();
            return;
        }

        if (input.WasPressed(Key.Up))
        {
            HistoryUp();
        }

        if (input.WasPressed(Key.Down))
        {
            HistoryDown();
        }

        if (input.WasPressed(Key.Tab))
        {
            Complete();
        }

        var back = Math.Min(input.Strokes(Key.Backspace), m_command.Length);
        if (back > 0)
        {
            m_command = m_command[..^back];
        }

        if (input.Wheel != 0f)
        {
            m_scrollPosition.Y = MathF.Max(0f, MathF.Min(m_scrollPosition.Y, m_view?.MaxScroll ?? 0f) - input.Wheel * 90f);
        }
    }
}
