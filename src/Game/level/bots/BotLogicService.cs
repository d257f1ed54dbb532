namespace Lanternmoor.Game;

/// <summary>
/// The computer opponent of a bot level. Its pointer glides over the board to the items of one set and takes
/// them one after the other through the click handling, as a player's taps would; the match check and the
/// completion count its sets against the player's. How fast the pointer moves and how long the bot pauses
/// between two takes come from the level, eased by the bot settings when the player keeps losing the level.
/// It stands still while a tutorial runs, the level is paused, time is frozen or the player's hint is showing.
/// <para>Life: made by the services updater when the builder installs the bot, ticked by it, disposed with the level.</para>
/// </summary>
public class BotLogicService : ITickable, IDisposable
{
    /// <summary>A pointer closer than this (squared) has arrived.</summary>
    public const float ARRIVE_SQR_DISTANCE = 1e-10f;

    /// <summary>The pointer travels in front of the board.</summary>
    public const float POINTER_DEPTH = 100f;

    /// <summary>Extra pause once the bot has been eased for a player who keeps losing.</summary>
    public const float EASED_EXTRA_WAIT = 0.5f;

    /// <summary>
    /// However much the settings ease the bot, its pointer still moves: a speed eased to zero or below would
    /// leave it standing (or drifting away) and the level could never be lost to the bot.
    /// </summary>
    public const float MIN_BOT_SPEED = 0.05f;

    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelDataModel m_levelDataModel;
    private readonly ResourceLevelService m_resourceLevelService;
    private readonly BotDataModel m_botdataModel;
    private readonly ActiveItemDataModel m_activItem;
    private readonly LevelBotPointer.FactoryBotPointer m_botPointerFactory;
    private readonly ClickItemService m_clickItemService;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly LevelDataController m_levelDataController;
    private readonly EventHolder m_eventHolder;

    private State m_currentState = State.Nope;
    private float m_botSpeed;
    private float m_botWaitTime;
    private float m_currentTime;
    private Vector3 m_endPos = Vector3.Zero;
    private int m_index = -1;
    private bool m_botPointerInited;
    private BotSettingsModel? m_botSettings;
    private bool m_isSubscribed;

    [Inject]
    public BotLogicService(
        LevelDataModel levelDataModel,
        ResourceLevelService resourceLevelService,
        BotDataModel botDataModel,
        ActiveItemDataModel activeItemDataModel,
        LevelBotPointer.FactoryBotPointer botPointerFactory,
        ClickItemService clickItemService,
        TutorialLevelHandler tutorialLevelHandler,
        EventHolder eventHolder,
        LevelDataController levelDataController)
    {
        m_levelDataModel = levelDataModel;
        m_resourceLevelService = resourceLevelService;
        m_botdataModel = botDataModel;
        m_activItem = activeItemDataModel;
        m_botPointerFactory = botPointerFactory;
        m_clickItemService = clickItemService;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_eventHolder = eventHolder;
        m_levelDataController = levelDataController;

        var pointer = m_botPointerFactory.Create();
        var position = pointer.Transform.Position;
        pointer.Transform.Position = new Vector3(position.X, position.Y, POINTER_DEPTH);
        pointer.GameObject.SetActive(false);
        m_botdataModel.CurrentBotPointer = pointer;
    }

    public enum State
    {
        Wait = 0,
        Serch = 1,
        Move = 2,
        Nope = 3,
    }

    /// <summary>The frame time the bot counts; the engine's scaled frame time unless replaced.</summary>
    public Func<float> FrameTime { get; set; } = () => Time.DeltaTime;

    public State CurrentState => m_currentState;

    /// <summary>World units a second.</summary>
    public float BotSpeed => m_botSpeed;

    /// <summary>Seconds between two takes.</summary>
    public float BotWaitTime => m_botWaitTime;

    public int TargetIndex => m_index;

    public BotSettingsModel? BotSettings => m_botSettings;

    /// <summary>The level the bot plays, given by <see cref="InitBot"/>.</summary>
    public LevelModel? LevelModel { get; private set; }

    public bool IsDisposed { get; private set; }

    private LevelBotPointer? Pointer => m_botdataModel.CurrentBotPointer;

    private List<LevelItem> Targets => m_botdataModel.TargetBotItem;

    public void InitBot(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        LevelModel = levelModel;
        m_botSettings = m_resourceLevelService.GetBotSettings(levelModel);
        ComputePace(levelModel);
        if (!m_isSubscribed)
        {
            m_isSubscribed = true;
            m_subscriptions.Add(
                m_eventHolder.SubscribeOnResumeBotAfterLoseEvent(ResumeBotAfterLose),
                m_eventHolder.SubscribeOnCardsMatchCompleteEvent(OnCardsMatchComplete),
                m_eventHolder.SubscribeOnCardShiftFinishEvent(OnCardShiftFinish));
        }

        SetState(State.Wait);
        m_currentTime = 0f;
    }

    public void Tick()
    {
        if (m_tutorialLevelHandler.IsTutorActive || m_levelDataModel.IsPause)
        {
            return;
        }

        if (!m_botPointerInited)
        {
            m_botPointerInited = true;
            if (Pointer.IsAlive())
            {
                Pointer.GameObject.SetActive(true);
            }
        }

        if (m_levelDataModel.IsActiveFreezTime || m_botdataModel.IsBoostActive)
        {
            return;
        }

        switch (m_currentState)
        {
            case State.Wait:
                Waiting();
                break;
            case State.Serch:
                Searching();
                break;
            case State.Move:
                Moving();
                break;
        }
    }

    /// <summary>The player continued a lost level: the bot plays on after a full pause.</summary>
    public void ResumeBotAfterLose() => SetState(State.Wait);

    public void Dispose()
    {
        IsDisposed = true;
        if (!m_isSubscribed)
        {
            return;
        }

        m_isSubscribed = false;
        m_subscriptions.Dispose();
    }

    private void OnCardsMatchComplete() => SetState(State.Nope);

    private void OnCardShiftFinish()
    {
        Targets.Clear();
        SetState(State.Wait);
    }

    /// <summary>Entering the pause always starts its clock from zero; a state is only set when it changes.</summary>
    private void SetState(State state)
    {
        if (m_currentState == state)
        {
            return;
        }

        m_currentState = state;
        if (state == State.Wait)
        {
            m_currentTime = 0f;
        }
    }

    private void ComputePace(LevelModel levelModel)
    {
        m_botSpeed = levelModel.BotSpeed;
        m_botWaitTime = levelModel.BotWaitTime;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Bot]Bot Speed base = {0} Bot Wait base = {1}", m_botSpeed, m_botWaitTime));

        var settings = m_botSettings;
        if (settings is null)
        {
            // The shipped settings cover every level; a file without the level's range leaves the scenario's pace.
            Log.Warning("[Bot]No bot settings hold level " + levelModel.LevelNumber.ToString(CultureInfo.InvariantCulture) + "; the bot keeps the scenario's pace.");
            return;
        }

        var levelNumber = levelModel.LevelNumber;
        var loseCount = m_levelDataController.GetLoseCount(levelNumber);
        var completed = m_levelDataController.GetLevelCountComplete();
        var isClassHard = levelModel.LevelClass is 2 or 3;
        var minimalLoses = isClassHard ? settings.MinimalLosesHard : settings.MinimalLosesEasy;
        if (loseCount < minimalLoses || levelNumber < completed)
        {
            return;
        }

        var n = loseCount - minimalLoses + 1;
        int steps;
        var weight = 0;
        if (levelModel.IsModeHard)
        {
            steps = Math.Min(n, settings.MaxIterationsHard);
            for (var i = 0; i < steps; i++)
            {
                weight += i == 0 ? settings.HardySteps : settings.EasySteps;
            }
        }
        else
        {
            steps = Math.Min(n, levelModel.LevelClass == 3 ? settings.MaxIterationsHard : settings.MaxIterationsEasy);
            weight = Math.Max(steps, 0) * settings.EasySteps;
        }

        m_botSpeed -= settings.SpeedDegradation * weight;
        m_botWaitTime += settings.WaitingDegradation * weight;
        if (m_botSpeed < MIN_BOT_SPEED)
        {
            m_botSpeed = MIN_BOT_SPEED;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Bot]Current Lose Count = {0} Current deg iteration = {1}", loseCount, steps));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Bot]Bot Speed cerrent = {0} Bot Wait current = {1}", m_botSpeed, m_botWaitTime));
        m_botWaitTime += EASED_EXTRA_WAIT;
    }

    private void Waiting()
    {
        if (m_currentTime <= m_botWaitTime)
        {
            m_currentTime += FrameTime();
            return;
        }

        if (Targets.Count > 0)
        {
            m_index++;
            SetState(m_index < Targets.Count ? State.Move : State.Serch);
        }
        else
        {
            SetState(State.Serch);
        }
    }

    private void Searching()
    {
        Targets.Clear();
        if (m_levelDataModel.Kind.PlaysOnCards)
        {
            SearchOnCards();
            return;
        }

        var items = m_levelDataModel.LevelItems;
        if (items is null)
        {
            SetState(State.Nope);
            return;
        }

        var playerSet = m_activItem.ActiveItems.Count > 0 ? m_activItem.ActiveItems[0].ID : (int?)null;
        var allowed = m_levelDataModel.EnableItem;
        var chosen = 0;
        var candidates = 0;
        foreach (var item in items)
        {
            if (!IsCandidate(item))
            {
                continue;
            }

            candidates++;
            var id = item.ID;
            if (id > chosen && id != playerSet && (allowed.Count == 0 || allowed.Contains(id)))
            {
                chosen = id;
            }
        }

        if (candidates == 0)
        {
            SetState(State.Nope);
            return;
        }

        foreach (var item in items)
        {
            if (IsCandidate(item) && item.ID == chosen)
            {
                Targets.Add(item);
            }
        }

        // With both pairs of a big-and-small set in play, one big and one small are a set: the bot leaves a big one.
        if (m_levelDataModel.Kind.SetsOfTwoCouples && Targets.Count == 4)
        {
            for (var i = 0; i < Targets.Count; i++)
            {
                if (Targets[i].Type == 1)
                {
                    Targets.RemoveAt(i);
                    break;
                }
            }

            // In a heap the items are not listed big first: the bot's first two takes are one big and one small,
            // or it would leave two items of one size that no player could ever pair.
            if (Targets[0].Type == Targets[1].Type)
            {
                var other = Targets.FindIndex(t => t.Type != Targets[0].Type);
                (Targets[1], Targets[other]) = (Targets[other], Targets[1]);
            }
        }

        if (Targets.Count == 0)
        {
            // Every set left is one the player has started or the panel does not ask for yet; the player may
            // still drop that selection or the panel move on, so the bot looks again after a pause instead of
            // giving the level up.
            SetState(State.Wait);
            return;
        }

        m_index = 0;
        SetState(State.Move);
    }

    private static bool IsCandidate(LevelItem item) => item.ID != -1 && !item.LockByHint;

    /// <summary>The bot plays the first identifier that two cards of its pile share; without one it looks again next frame.</summary>
    private void SearchOnCards()
    {
        var cards = m_levelDataModel.ItemsForBot;
        if (cards is null)
        {
            return;
        }

        foreach (var card in cards)
        {
            var id = card.ID;
            var shared = 0;
            foreach (var other in cards)
            {
                if (other.ID == id)
                {
                    shared++;
                }
            }

            if (shared < 2)
            {
                continue;
            }

            foreach (var other in cards)
            {
                if (other.ID == id)
                {
                    Targets.Add(other);
                }
            }

            m_index = 0;
            SetState(State.Move);
            return;
        }
    }

    private void Moving()
    {
        // The player's taps may have shortened or dropped the plan since the bot set out.
        if (Targets.Count == 0 || m_index < 0 || m_index >= Targets.Count)
        {
            SetState(State.Wait);
            return;
        }

        var target = Targets[m_index];
        if (!target.IsAlive() || !Pointer.IsAlive())
        {
            Targets.Clear();
            SetState(State.Wait);
            return;
        }

        var targetPosition = target.Transform.Position;
        m_endPos = new Vector3(targetPosition.X, targetPosition.Y, POINTER_DEPTH);
        var pointer = Pointer.Transform;
        var position = MoveTowards(pointer.Position, m_endPos, m_botSpeed * FrameTime());
        pointer.Position = position;
        if (Vector3.DistanceSquared(position, m_endPos) >= ARRIVE_SQR_DISTANCE)
        {
            return;
        }

        var isLast = m_index == Targets.Count - 1;
        m_clickItemService.AddInActiveItemBot(target);
        if (isLast)
        {
            Targets.Clear();
        }

        SetState(State.Wait);
    }

    /// <summary>A straight step of at most <paramref name="maxDistance"/>, landing exactly on the end when closer.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 end, float maxDistance)
    {
        var delta = end - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return end;
        }

        return current + delta / distance * maxDistance;
    }
}
