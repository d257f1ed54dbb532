using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The popup queue: when the player comes back to the map it builds a short series from the "popup_settings" rows
/// (ranked by one of three algorithms chosen from the paying state, progress and the feature configuration) and
/// shows the popups one at a time, the first 0.5 s after <see cref="ShowOffers"/>, each further one 0.5 s after
/// the previous one closed. One series runs per map visit (<see cref="RemoveExecutionTrigger"/> lifts the block);
/// while it runs the HUD's side elements stay away and the window manager leaves them alone.
/// A popup that opens no window (none open 0.5 s after its show) moves the series on; leaving the map ends the
/// series, and its finish callback runs once whatever ends it.
/// </summary>
public partial class PopupQueueController : IDisposable
{
    public const float DELAY_BEFORE_POPUP_WINDOW = 0.5f;
    public const int DEFAULT_INITIAL_MAX_LEVEL = 14;

    private readonly EventHolder m_eventHolder;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly Lazy<IPopupShowController> m_showController;
    private readonly Lazy<IGameState> m_gameState;
    private readonly Lazy<LevelDataController> m_levels;
    private readonly Func<bool> m_isPayingUser;
    private readonly Subscriptions m_subscriptions = new();
    private List<PopupQueueItem> m_priorityList = new();
    private List<PopupQueueItemModel> m_popupItemModelList = new();
    private PopupQueueModel m_popupQueue = new();
    // Nothing advances the shown count: the old algorithm reads it against the configured total.
    private readonly int m_shownItemsCount = 0;
    private int m_popupSeriesIndex;
    private bool m_popupExecutionTriggered;
    private Tween? m_delaySequence;
    private bool m_isPopupSequenceActive;
    private bool m_isPopupsExecuted;
    private Action? m_onFinish;
    private PopupPriorityAlgorithmType m_algorithmType;
    private int m_seriesNumber;
    private int m_pressesSeen;

    public PopupQueueController(
        EventHolder eventHolder,
        FeatureConfigManager featureConfigManager,
        IPopupShowController popupShowController,
        IGameState gameState,
        LevelDataController levels,
        Func<bool> isPayingUser)
        : this(eventHolder, featureConfigManager, () => popupShowController, () => gameState, () => levels, isPayingUser)
    {
    }

    /// <summary>
    /// The show controller and the stored state are reached on first use: the window manager asks for the queue
    /// while the application's bindings are still being made, before the popup items' services exist.
    /// </summary>
    public PopupQueueController(
        EventHolder eventHolder,
        FeatureConfigManager featureConfigManager,
        Func<IPopupShowController> popupShowController,
        Func<IGameState> gameState,
        Func<LevelDataController> levels,
        Func<bool> isPayingUser)
    {
        m_eventHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
        m_showController = new Lazy<IPopupShowController>(popupShowController);
        m_gameState = new Lazy<IGameState>(gameState);
        m_levels = new Lazy<LevelDataController>(levels);
        m_isPayingUser = isPayingUser;
        m_subscriptions.Add(
            eventHolder.SubscribeOnReInitPopUpQueueEvent(Initialize),
            eventHolder.SubscribeOnReReadXMLEvent(Initialize),
            eventHolder.SubscribeOnLevelLoadEvent((_, _, _, _) => OnLevelStart()),
            eventHolder.SubscribeOnUnloadMapEvent(OnMapLeft));
    }

    public bool IsInitialized { get; private set; }

    private IPopupShowController m_popupShowController => m_showController.Value;

    private IGameState GameState => m_gameState.Value;

    private LevelDataController Levels => m_levels.Value;

    /// <summary>A popup series is running: it moves the HUD's side elements once at its start and once at its end, so windows leave them alone meanwhile.</summary>
    public bool IsPopupSequenceActive
    {
        get => m_isPopupSequenceActive;
        internal set => m_isPopupSequenceActive = value;
    }

    /// <summary>A series was started at least once since launch.</summary>
    public bool IsPopupsExecuted => m_isPopupsExecuted;

    /// <summary>Whether a window of either family is open; the window manager answers it. A popup that opens none moves the series on.</summary>
    public Func<bool>? IsAnyWindowOpen { get; set; }

    /// <summary>
    /// The player's presses so far; the window manager answers it. A press between the series' start or a popup's
    /// close and the next popup's show was meant for the map: the series ends there, and what it had left waits for
    /// the next arrival, so no popup comes between a press and what the press asked for.
    /// </summary>
    public Func<int>? PressCount { get; set; }

    public IReadOnlyList<PopupQueueItemModel> Settings => m_popupItemModelList;

    public IReadOnlyList<PopupQueueItem> Queue => m_popupQueue.Queue;

    public PopupPriorityAlgorithmType AlgorithmType => m_algorithmType;

    public int PopupSeriesIndex => m_popupSeriesIndex;

    /// <summary>Reads the popup settings of the current group and paying state and starts an empty queue; the configuration's re-reads run it again.</summary>
    public void Initialize()
    {
        var path = m_featureConfigManager.GetFileXmlPath("popup_settings", false);
        List<PopupQueueItemModel> rows;
        try
        {
            rows = m_featureConfigManager.FileManager.ReadXMLPopupSettings(path);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException or System.Xml.XmlException)
        {
            Log.Error("[QueueController] The popup settings could not be read, no popup is queued: " + e.Message);
            rows = new();
        }

        m_popupItemModelList = new();
        foreach (var row in rows)
        {
            if (!m_popupShowController.HasItem(row.Type))
            {
                Log.Warning($"[QueueController] The popup settings name {row.Type}, which has no popup; its row is skipped");
                continue;
            }

            m_popupItemModelList.Add(row);
        }

        m_popupQueue = new PopupQueueModel();
        IsInitialized = true;
    }

    /// <summary>Shows one series and then runs <paramref name="onFinish"/>; with nothing to show, or a series already run this visit, it runs at once.</summary>
    public void ShowOffers(Action? onFinish)
    {
        if (m_popupExecutionTriggered)
        {
            ResetCurrentPopupStatus();
            Log.Info("[QueueController] Popup execution already triggered");
            onFinish?.Invoke();
            return;
        }

        m_popupExecutionTriggered = true;
        m_isPopupsExecuted = true;
        UpdateQueue();
        var series = ++m_seriesNumber;
        var finished = false;
        Action combined = () =>
        {
            if (finished)
            {
                return;
            }

            finished = true;
            if (m_seriesNumber == series)
            {
                m_onFinish = null;
            }

            onFinish?.Invoke();
            ResetCurrentPopupStatus();
        };

        var text = new StringBuilder("[QueueController] Ready-to-show queue items:\n");
        foreach (var item in m_popupQueue.Queue)
        {
            text.Append($">>> Queue Item {item.Type}, priority {item.ActualPriorityMajor}.{item.ActualPriorityMinor}. Status: {item.PriorityStatus}\n");
        }

        Log.Info(text.ToString());
        var count = Math.Min(m_featureConfigManager.Config.MaxPopupCount, m_popupQueue.Queue.Count);
        if (count <= 0)
        {
            Log.Info("[QueueController] No items to show");
            combined();
            return;
        }

        m_eventHolder.IngamePanelElementsMove(true);
        Action next = combined;
        for (var i = count - 1; i >= 0; i--)
        {
            var type = m_popupQueue.Queue[i].Type;
            var successor = next;
            next = () =>
            {
                if (m_seriesNumber != series)
                {
                    return;
                }

                if (FindItemByType(type) is { } found)
                {
                    RemoveFromQueue(found);
                }

                ShowWindowDelayed(type, successor, series);
            };
        }

        m_popupSeriesIndex++;
        m_isPopupSequenceActive = true;
        m_onFinish = combined;
        m_pressesSeen = PressCount?.Invoke() ?? 0;
        next();
    }

    public void RemoveExecutionTrigger() => m_popupExecutionTriggered = false;

    /// <summary>Ends the series for its caller: its finish callback runs (once) and is forgotten.</summary>
    public void InterruptQueue()
    {
        var onFinish = m_onFinish;
        m_onFinish = null;
        onFinish?.Invoke();
    }

    public void Dispose()
    {
        m_subscriptions.Dispose();
        m_delaySequence?.Kill();
    }
}
