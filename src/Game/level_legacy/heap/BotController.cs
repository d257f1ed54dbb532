namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The computer opponent of the first-generation levels that race the player. Its pointer travels across the table
/// to the items the level hands it and clicks them one after the other; a click selects a heap element for the bot's
/// side and the level's match rule does the rest. The bot does not choose what to take: the level's target provider
/// gives the next group as a new list on every call. The bot decides only its timing, what to do when the player
/// takes one of its targets, and how it answers the bus's stop, wait, resume and bomb news.
/// <para>
/// Every target costs the wait, the travel at the pointer's speed and the click delay; the next target's wait starts
/// right after the click. Only one move ever runs: every new analysis stops the move under way first.
/// </para>
/// <para>
/// Life: a level makes it from <see cref="TemplatePath"/> as its child the first time the bot starts and calls
/// <see cref="Initialize"/> once, then <see cref="RestartBot"/> at every later start. <see cref="Initialize"/>
/// subscribes to the bus; the subscriptions and the moves end when the component is destroyed.
/// </para>
/// </summary>
public sealed class BotController : Component
{
    public const string TemplatePath = "Prefabs/LevelsLegacy/BotController";

    /// <summary>The pointer travels in front of everything on the table.</summary>
    public const float POINTER_DEPTH = 100f;

    /// <summary>
    /// However much the settings slow the bot down, its pointer still moves: at no speed it would never arrive
    /// (and below none it would drift away), so the player could never lose to it.
    /// </summary>
    public const float MIN_BOT_SPEED = 0.05f;

    private const float ArrivalDistanceSquared = 1e-10f;

    public GameObject? m_botPointer;
    public Func<List<HO_Element>?>? m_getElement;
    public List<HO_Element> m_hoElements = new();
    public int m_index;
    public Routine? m_move;
    public float m_moveSpeed = 10f;
    public float m_waitTime = 1f;
    public float m_clickDelay = 0.5f;
    public LevelModel? m_levelModel;
    public bool m_isActive;
    public bool m_isCardspot;

    /// <summary>Slows the bot after repeated losses when given; none is shipped, so the level's pace passes unchanged.</summary>
    public BotSettingsModel? m_botSettings;

    private readonly Subscriptions m_subscriptions = new();
    private EventHolder? m_eventHolder;
    private LevelDataController? m_levelDataController;

    // Raised by every stop of the cycle, so a click whose news stopped or re-targeted the bot does not carry on.
    private int m_cycle;

    public static void RegisterTemplate() => TemplateRegistry.RegisterShared(TemplatePath, BuildTemplate);

    /// <summary>The bot with its pointer, a hand the size of an item drawn above the items.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("BotController");
        var bot = go.AddComponent<BotController>();
        var pointer = new GameObject("BotPointer", go.Transform);
        var hand = new GameObject("Hand", pointer.Transform).AddComponent<SpriteRenderer>();
        hand.Sprite = UISkin.Picture(LevelBotPointer.PictureName);
        hand.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        hand.SortingOrder = LevelBotPointer.BOT_POINTER_REGULAR_ORDER;
        pointer.SetActive(false);
        bot.m_botPointer = pointer;
        return go;
    }

    [Inject]
    public void Construct(EventHolder eventHolder, LevelDataController levelDataController)
    {
        m_eventHolder = eventHolder;
        m_levelDataController = levelDataController;
    }

    /// <summary>Whether a move (wait, travel or click delay) is under way.</summary>
    public bool IsMoving => m_move is { IsRunning: true };

    /// <summary>The first start: the pace (slowed by the settings when there are any), the cycle, then the bus.</summary>
    public void Initialize(Func<List<HO_Element>?> getElement, float botSpeed, float botWaitTime, LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        if (m_botSettings is not null)
        {
            InitBotSpeed(ref botSpeed, ref botWaitTime, levelModel);
        }

        RestartBot(getElement, botSpeed, botWaitTime, levelModel);
        if (m_subscriptions.Count == 0)
        {
            var bus = Bus;
            m_subscriptions.Add(
                bus.SubscribeOnItemActiveEvent(OnPlayerClick),
                bus.SubscribeOnBotStopEvent(Stop),
                bus.SubscribeOnBotWaitEvent(Wait),
                bus.SubscribeOnBotResumeEvent(Resume),
                bus.SubscribeOnBombActiveEvent(RestartAfterBomb));
        }

        m_isCardspot = levelModel.Kind.PlaysOnCards;
    }

    /// <summary>Every later start: the pointer shows at the table's front centre and the cycle begins with fresh targets.</summary>
    public void RestartBot(Func<List<HO_Element>?> getElement, float botSpeed, float botWaitTime, LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(getElement);
        ArgumentNullException.ThrowIfNull(levelModel);
        ConsoleLog.Of(GameObject.World).LOG(string.Format(CultureInfo.InvariantCulture, "[Bot] Starting bot with params: speed = {0}; waiting time = {1}", botSpeed, botWaitTime));
        if (m_botPointer is not null)
        {
            m_botPointer.SetActive(true);
            m_botPointer.Transform.Position = new Vector3(0f, 0f, POINTER_DEPTH);
        }

        m_isActive = true;
        m_getElement = getElement;
        m_moveSpeed = botSpeed;
        m_waitTime = botWaitTime;
        m_levelModel = levelModel;
        AnalyzeItems();
    }

    public Vector3 BotPointerPosition() => m_botPointer?.Transform.Position ?? Vector3.Zero;

    /// <summary>Any selection on the bus: when the player took a target the bot had not clicked yet, the bot re-targets.</summary>
    public void OnPlayerClick(LevelItem item)
    {
        if (m_isCardspot)
        {
            return;
        }

        var taken = false;
        foreach (var target in m_hoElements)
        {
            if (!target.IsActiveByBot && ReferenceEquals(target, item))
            {
                taken = true;
                break;
            }
        }

        if (!taken)
        {
            return;
        }

        foreach (var target in m_hoElements)
        {
            target.IsTargetedByBot = false;
        }

        StopMove();
        AnalyzeItems();
    }

    /// <summary>The blast moved the heap: the bot looks again, wherever the bomb went off.</summary>
    public void RestartAfterBomb(Vector3 position)
    {
        StopMove();
        AnalyzeItems();
    }

    /// <summary>Pauses the bot: its targets are let go and forgotten; it stays active for the next <see cref="Resume"/>.</summary>
    public void Wait()
    {
        StopMove();
        LetGoOfTargets();
        m_hoElements = new List<HO_Element>();
    }

    /// <summary>Stops the bot until the next <see cref="RestartBot"/>: the pointer hides and the targets are let go.</summary>
    public void Stop()
    {
        m_isActive = false;
        m_botPointer?.SetActive(false);
        StopMove();
        LetGoOfTargets();
    }

    /// <summary>Fresh targets; after <see cref="Stop"/> they are marked, but no move starts until the next <see cref="RestartBot"/>.</summary>
    public void Resume() => AnalyzeItems();

    /// <summary>
    /// Slows the bot down for a player who keeps losing the level, by the settings' degradation steps (none below
    /// the settings' minimal loss count, none on a level the player has already passed).
    /// </summary>
    public void InitBotSpeed(ref float speed, ref float waitTime, LevelModel levelModel)
    {
        var settings = m_botSettings;
        if (settings is null || m_levelDataController is null)
        {
            return;
        }

        var console = ConsoleLog.Of(GameObject.World);
        var levelNumber = levelModel.LevelNumber;
        var loseCount = m_levelDataController.GetLoseCount(levelNumber);
        var completed = m_levelDataController.GetLevelCountComplete();
        var levelClass = levelModel.LevelClass;
        var minimal = levelClass is 2 or 3 ? settings.m_minimalLosesHard : settings.m_minimalLosesEasy;
        console.LOG(string.Format(CultureInfo.InvariantCulture, "[Bot] Level preconditions. Max level: {0}, current level: {1}, lose count: {2}, level class: {3}", completed, levelNumber, loseCount, levelClass));
        console.LOG(string.Format(
            CultureInfo.InvariantCulture,
            "[Bot] Settings. Speed deg: {0}, wait deg: {1}, easy steps: {2}, hard steps: {3}, min lose easy: {4}, min lose hard: {5}, max iterations easy: {6}, max iterations hard: {7}",
            settings.m_speedDegradation,
            settings.m_waitingDegradation,
            settings.m_easySteps,
            settings.m_hardSteps,
            settings.m_minimalLosesEasy,
            settings.m_minimalLosesHard,
            settings.m_maxIterationsEasy,
            settings.m_maxIterationsHard));
        if (levelNumber < completed || loseCount < minimal)
        {
            console.LOG("[Bot] No conditions for bot degradation");
            return;
        }

        console.LOG("[Bot] Slowing down");
        var n = loseCount - minimal + 1;
        var isHard = levelModel.IsModeHard;
        if (isHard)
        {
            console.LOG("[Bot] Level belongs to second category");
            n = Math.Min(n, settings.m_maxIterationsHard);
        }
        else
        {
            n = Math.Min(n, levelClass == 3 ? settings.m_maxIterationsHard : settings.m_maxIterationsEasy);
        }

        console.LOG("[Bot] Current degradation iteration: " + n.ToString(CultureInfo.InvariantCulture));
        for (var i = 1; i <= n; i++)
        {
            var k = isHard && i == 1 ? settings.m_hardSteps : settings.m_easySteps;
            speed -= settings.m_speedDegradation * k;
            waitTime += settings.m_waitingDegradation * k;
        }

        speed = MathF.Max(speed, MIN_BOT_SPEED);
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        StopAllRoutines();
    }

    private EventHolder Bus => m_eventHolder ?? throw new InvalidOperationException("The bot controller was made without its bus.");

    /// <summary>Fresh targets from the level; none leaves the bot idle with its old list until the next trigger.</summary>
    private void AnalyzeItems()
    {
        StopMove();
        m_index = 0;
        var targets = m_getElement?.Invoke();
        if (targets is null || targets.Count == 0)
        {
            return;
        }

        m_hoElements = targets;
        if (m_isActive)
        {
            m_move = StartRoutine(MoveToCurrentTarget());
        }

        if (m_levelModel is not { CardSpot: not 0 })
        {
            foreach (var target in targets)
            {
                target.IsTargetedByBot = true;
            }
        }
    }

    private IEnumerator MoveToCurrentTarget()
    {
        yield return new WaitForSeconds(m_waitTime);
        if (m_index >= m_hoElements.Count)
        {
            yield break;
        }

        // Where the target is now; one that moves later is not followed. The travel's steps are the frames after the wait.
        var pointer = m_botPointer;
        var at = m_hoElements[m_index].Transform.Position;
        var goal = new Vector3(at.X, at.Y, POINTER_DEPTH);
        while (pointer is not null && Vector3.DistanceSquared(pointer.Transform.Position, goal) >= ArrivalDistanceSquared)
        {
            yield return null;
            var from = pointer.Transform.Position;
            var left = goal - from;
            var distance = left.Length();
            var step = m_moveSpeed * Time.DeltaTime;
            pointer.Transform.Position = distance <= step ? goal : from + (left / distance * step);
        }

        yield return new WaitForSeconds(m_clickDelay);
        BotClick();
    }

    private void BotClick()
    {
        if (m_index >= m_hoElements.Count)
        {
            return;
        }

        var current = m_hoElements[m_index];
        if (m_isCardspot)
        {
            current.IsActiveByBot = true;
        }
        else
        {
            foreach (var target in m_hoElements)
            {
                target.IsActiveByBot = true;
            }
        }

        var cycle = m_cycle;
        Bus.OnBotClick(current);

        // The click's news (a match, a lost race, a time freeze) may have stopped or re-targeted the bot already.
        if (cycle != m_cycle)
        {
            return;
        }

        m_index++;
        if (m_index < m_hoElements.Count)
        {
            if (m_isActive)
            {
                m_move = StartRoutine(MoveToCurrentTarget());
            }
        }
        else if (!m_isCardspot)
        {
            AnalyzeItems();
        }
    }

    private void StopMove()
    {
        m_cycle++;
        if (m_move is not null)
        {
            StopRoutine(m_move);
            m_move = null;
        }
    }

    private void LetGoOfTargets()
    {
        foreach (var target in m_hoElements)
        {
            target.IsTargetedByBot = false;
            target.DeactivateItem();
        }
    }
}
