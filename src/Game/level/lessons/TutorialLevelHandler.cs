namespace Lanternmoor.Game;

/// <summary>
/// The level scene's link to the tutorial controller: it decides which in-level tutorials are due, places a known
/// pair of items where the tutorial expects them, turns the player's clicks and matches into triggers, highlights
/// what a step points at and forces the free first hint on the first level of each kind. One lives per level
/// scene: bound in its installer, initialised (bus subscriptions) and disposed with it. It never shows text: every
/// step change goes to the controller as a trigger.
/// </summary>
public partial class TutorialLevelHandler : IInitializable, IDisposable, IKindLessonDriver
{
    /// <summary>Level number from which bombs (and their tutorial) appear.</summary>
    public const int DynamiteFirstLevel = 19;

    public readonly List<LevelItem> m_tutorialPairs = new();
    public readonly List<Vector2> m_tutorialPositions = new();

    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;
    private readonly BotDataModel m_botDataModel;
    private readonly ITutorialState m_tutorialController;
    private readonly CoroutineRunner m_coroutineRunner;
    private readonly IGameState m_gameState;
    private readonly float m_highlightZPosition = -ITutorialState.HighlightLift;
    private readonly List<LevelItem> m_hintObjects = new();
    private readonly List<LevelItem> m_lineHintItems = new();
    private readonly List<LevelItem> m_pointedLineItems = new();
    private readonly HashSet<string> m_reported = new(StringComparer.Ordinal);
    private Routine? m_delayedHint;
    private bool m_isLevelOver;
    private readonly Subscriptions m_subscriptions = new();

    public TutorialLevelHandler(
        LevelDataModel levelDataModel,
        EventHolder eventHolder,
        BotDataModel botDataModel,
        ITutorialState tutorialController,
        CoroutineRunner coroutineRunner,
        IGameState gameState)
    {
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
        m_botDataModel = botDataModel;
        m_tutorialController = tutorialController;
        m_coroutineRunner = coroutineRunner;
        m_gameState = gameState;
    }

    /// <summary>True while a tutorial runs.</summary>
    public bool IsTutorActive => m_tutorialController is { IsActive: true };

    /// <summary>The items the running tutorial is about.</summary>
    public IReadOnlyList<LevelItem> TutorialPairs => m_tutorialPairs;

    /// <summary>The hinted items of the last hint the booster service showed.</summary>
    public IReadOnlyList<LevelItem> HintObjects => m_hintObjects;

    private bool IsEnabled => m_tutorialController.IsTutorialEnabled;

    private string CurrentName => m_tutorialController.CurrentTutorialName;

    private int CurrentStep => m_tutorialController.CurrentTutorialStepIndex;

    private LevelDataModel L => m_levelDataModel;

    int IKindLessonDriver.CurrentStep => CurrentStep;

    private IReadOnlyList<LevelItem> Items => (IReadOnlyList<LevelItem>?)m_levelDataModel.LevelItems ?? Array.Empty<LevelItem>();

    public void Initialize()
    {
        if (m_subscriptions.Count > 0)
        {
            return;
        }

        m_subscriptions.Add(
            m_eventHolder.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects),
            m_eventHolder.SubscribeOnFinishedTutorialEvent(ShowHintHelp),
            m_eventHolder.SubscribeOnRunBoostAnimationEvent(KeepHintObjects),
            m_eventHolder.SubscribeOnLevelCompleteEvent((_, _) => EndLevelTutorial(TutorialTriggerType.Complete)),
            m_eventHolder.SubscribeOnLevelCanceledEvent(() => EndLevelTutorial(TutorialTriggerType.Skip)));
    }

    public void Dispose()
    {
        EndLevelTutorial(TutorialTriggerType.Skip);
        m_subscriptions.Dispose();
        if (m_delayedHint is not null && m_coroutineRunner.IsAlive())
        {
            m_coroutineRunner.StopRoutine(m_delayedHint);
        }

        m_delayedHint = null;
    }

    /// <summary>NextStep of the running tutorial (the card-spot service, when its first card lands or a skipped card returns).</summary>
    public void NextStep()
    {
        if (IsTutorActive)
        {
            Next(CurrentName);
        }
    }

    /// <summary>The same, after the train's opening movement.</summary>
    public void NextStepAfterAnim() => NextStep();

    /// <summary>NextStep of the fake-card tutorial while one runs.</summary>
    public void NextCardSpotTutorialStep(Card firstCard, Card secondCard)
    {
        if (IsTutorActive)
        {
            Next(GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE);
        }
    }

    private bool Runs(string name) => IsTutorActive && CurrentName == name;

    /// <summary>
    /// A level tutorial still on screen when its level ends would cover the result window and follow the player to
    /// the map: a finished level completes it, a level left or unloaded skips it (it shows again on a replay).
    /// </summary>
    private void EndLevelTutorial(TutorialTriggerType how)
    {
        m_isLevelOver = true;
        if (m_tutorialController is { IsActive: true } controller && IsLevelTutorial(controller.CurrentTutorialName))
        {
            m_eventHolder.TutorialTriggered(how, controller.CurrentTutorialName, 0);
        }
    }

    private bool IsLevelTutorial(string name) =>
        name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL || name == GlobalConst.TUTORIAL_KEY_HEAP || name == GlobalConst.TUTORIAL_KEY_DOUBLEHEAP || name == GlobalConst.TUTORIAL_KEY_TIMEFREEZE
        || name == GlobalConst.TUTORIAL_KEY_LINEHINT || name == GlobalConst.TUTORIAL_KEY_LEVELBOT || name == GlobalConst.TUTORIAL_KEY_DYNAMITE || name == GlobalConst.TUTORIAL_KEY_LEAVES
        || name == GlobalConst.TUTORIAL_KEY_COLOR || name == GlobalConst.TUTORIAL_KEY_STAYING || name == GlobalConst.TUTORIAL_KEY_CARDSPOT || name == GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE
        || name == GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL || name == GlobalConst.TUTORIAL_KEY_ASSOCIATION || name == GlobalConst.TUTORIAL_KEY_ASSOCIATIVE_SERIAS
        || name == GlobalConst.TUTORIAL_KEY_TRAIN || name == GlobalConst.TUTORIAL_KEY_TRIPPLEWILD || name == GlobalConst.TUTORIAL_KEY_ADDTIME || name == GlobalConst.TUTORIAL_KEY_MAGNET
        || name == GlobalConst.TUTORIAL_IN_LEVEL_AD_BOOSTER;

    private bool IsComplete(string name) => m_gameState.GetStateIntValue(name, 0) != 0;

    private void Start(string name) => m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, name, 0);

    private void Next(string name) => m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, name, 0);

    private void Complete(string name) => m_eventHolder.TutorialTriggered(TutorialTriggerType.Complete, name, 0);

    private void StartAndNext(string name)
    {
        Start(name);
        Next(name);
    }

    bool IKindLessonDriver.IsComplete(string lesson) => IsComplete(lesson);

    void IKindLessonDriver.Start(string lesson) => Start(lesson);

    void IKindLessonDriver.Next(string lesson) => Next(lesson);

    void IKindLessonDriver.FrontPair() => FrontPair();

    void IKindLessonDriver.ShowSeriesLessonView() => m_eventHolder.OnActivateAssociativeSeriesTutorialView();

    /// <summary>Brings the tutorial pairs at those places in front of the backdrop; places the level lacks are skipped.</summary>
    private void Highlight(params int[] indices) => m_eventHolder.TutorialHighliteObjects(PairObjects(indices));

    private void Arrow(params int[] indices) => m_eventHolder.TutorialHighliteObjectsByArrow(PairObjects(indices), true);

    private void HighlightWithArrow(params int[] indices)
    {
        Highlight(indices);
        Arrow(indices);
    }

    private List<GameObject> PairObjects(int[] indices)
    {
        var list = new List<GameObject>();
        foreach (var i in indices)
        {
            if (i >= 0 && i < m_tutorialPairs.Count && m_tutorialPairs[i].IsAlive())
            {
                list.Add(m_tutorialPairs[i].GameObject);
            }
            else
            {
                ReportOnce("pair" + i, $"[Tutorial] The level has no tutorial item {i} to point at ({m_tutorialPairs.Count} set); that highlight is left out.");
            }
        }

        return list;
    }

    private void ReportOnce(string key, string message)
    {
        if (m_reported.Add(key))
        {
            Log.Warning(message);
        }
    }

    private void KeepHintObjects(ConsumableLevelBoostType type, bool isFinish, List<Transform> transforms)
    {
        if (type != ConsumableLevelBoostType.Hint || transforms is null)
        {
            return;
        }

        m_hintObjects.Clear();
        foreach (var t in transforms)
        {
            if (t?.GameObject.GetComponent<LevelItem>() is { } item)
            {
                m_hintObjects.Add(item);
            }
        }
    }
}
