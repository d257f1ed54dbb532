namespace Lanternmoor.Game;

/// <summary>
/// Runs the game's scripted tutorials. One controller lives for the whole run: the application container makes it
/// from its template during start-up and calls <see cref="Initialize"/>, which subscribes it to the bus. Every
/// other part of the game drives it only by raising <c>TutorialTriggered(kind, name, step)</c>; each trigger is
/// handled at once inside the raiser's call, so a step callback that raises a trigger re-enters
/// <see cref="HandleTrigger"/> before the outer call finishes. A step lives from <see cref="ExecuteStep"/> to
/// <see cref="CloseStep"/>; only one is shown at a time. The named tutorials and their steps are in the catalogue
/// (<c>TutorialController.Catalogue*.cs</c>).
/// </summary>
public sealed partial class TutorialController : Component, ITutorialState
{
    /// <summary>Depth by which highlighted scene objects are moved toward the viewer.</summary>
    public const float Z_SHIFT = ITutorialState.HighlightLift;

    /// <summary>Template path of the pointer arrow placed on scene objects.</summary>
    public const string ArrowTemplatePath = "Prefabs/Tutorial/TutorialArrow";

    /// <summary>True while a tutorial runs.</summary>
    public bool m_isActiveTutorial;

    private readonly List<GameObject> m_higlitedObjects = new();
    private readonly List<GameObject> m_arrowsInstants = new();
    private List<TutorialStepData> m_currentTutorialSequence = new();
    private bool m_isPaused;
    private Action? m_onCompleteSequence;
    private readonly Subscriptions m_subscriptions = new();

    private EventHolder m_eventHolder = null!;
    private IGameState m_gameState = null!;
    private ProfilesContainer m_profiles = null!;
    private LevelDataController m_levelData = null!;
    private FeatureConfigManager m_featureConfig = null!;

    public bool IsInitialized { get; private set; }

    /// <summary>The application's tutorial switch; while false every trigger is ignored and no tutorial starts.</summary>
    public bool IsTutorialEnabled { get; set; } = true;

    /// <summary>A tutorial is running.</summary>
    public bool IsActive
    {
        get => m_isActiveTutorial;
        set => m_isActiveTutorial = value;
    }

    /// <summary>Name of the running or paused tutorial; the empty text when none.</summary>
    public string CurrentTutorialName { get; set; } = string.Empty;

    /// <summary>List position of the current step.</summary>
    public int CurrentTutorialStepIndex { get; set; }

    /// <summary>The steps of the tutorial last loaded.</summary>
    public IReadOnlyList<TutorialStepData> CurrentSequence => m_currentTutorialSequence;

    /// <summary>The step on screen, or none.</summary>
    public TutorialStepData? CurrentStep =>
        CurrentTutorialStepIndex >= 0 && CurrentTutorialStepIndex < m_currentTutorialSequence.Count ? m_currentTutorialSequence[CurrentTutorialStepIndex] : null;

    public TutorialTriggerType? CurrentStepPutAsideBy => m_isActiveTutorial && CurrentStep is { LetsTapsThrough: true, PutAsideBy: { } aside } ? aside : null;

    /// <summary>The follow-up armed by the last tutorial that chains one; run once at the next completion.</summary>
    public bool HasOnCompleteSequence => m_onCompleteSequence is not null;

    /// <summary>Where the language files come from; the world's localisation unless a test sets another.</summary>
    public LocalizationService? Localization { get; set; }

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, FeatureConfigManager featureConfigManager)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_profiles = profilesContainer;
        m_levelData = levelDataController;
        m_featureConfig = featureConfigManager;
    }

    public bool IsPaused() => m_isPaused;

    public void SetPause(bool value) => m_isPaused = value;

    /// <summary>Keeps the object across scene loads and subscribes the bus handlers; a second call does nothing.</summary>
    public void Initialize()
    {
        GameObject.DontDestroyOnLoad();
        TutorialSceneArt.RegisterTemplates();
        IsInitialized = true;
        if (m_subscriptions.Count > 0 || m_eventHolder is null)
        {
            return;
        }

        var e = m_eventHolder;
        m_subscriptions.Add(
            e.SubscribeOnShowTutorialEvent(ShowLevelTutorial),
            e.SubscribeOnCloseStepTutorialEvent(CloseLevelTutorial),
            e.SubscribeOnTutorialTriggeredEvent(HandleTrigger),
            e.SubscribeOnTutorialHighliteObjectsEvent(HighliteObjects),
            e.SubscribeOnTutorialHighliteObjectsTransformEvent(HighliteObjects),
            e.SubscribeOnTutorialHighliteObjectsByArrowEvent(HighliteObjectsByArrow),
            e.SubscribeOnCheckAutoCompleteTutorialEvent(CheckAutoCompleteTutorial),
            e.SubscribeOnLevelLoadEvent((_, _, _, _) => PutAwayBeforeLevel()));
    }

    /// <summary>
    /// The lessons the level preview hands to the level it starts: the level goes on with their next step. Any
    /// other lesson open when a level loads belongs to the screen or the level left.
    /// </summary>
    public static IReadOnlyList<string> LessonsIntoLevel { get; } =
        [GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_ADDTIME, GlobalConst.TUTORIAL_KEY_MAGNET, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD];

    /// <summary>
    /// A level loads, by whatever road: the lesson step open on the screen or the level left goes with it, so it never
    /// stands over the new level. A numbered step is closed; a named lesson is skipped (it shows again where it
    /// belongs), unless the preview hands it to the level (<see cref="LessonsIntoLevel"/>).
    /// </summary>
    public void PutAwayBeforeLevel()
    {
        if (!m_isActiveTutorial)
        {
            return;
        }

        if (CurrentTutorialName == GlobalConst.DEPRECATED_TUTORIAL)
        {
            CloseLevelTutorial();
        }
        else if (!LessonsIntoLevel.Contains(CurrentTutorialName))
        {
            Log.Info($"[Tutorial] '{CurrentTutorialName}' is put away: a level loads.");
            Skip();
        }
    }

    /// <summary>Stores the tutorial as complete under its name.</summary>
    public void SetAsComplete(string name) => m_gameState.SetState(name, 1);

    /// <summary>Stores a first-generation numbered step as done.</summary>
    public void AutoCompleteDeprecatedTutorial(int stepIndex) =>
        m_gameState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + stepIndex.ToString(CultureInfo.InvariantCulture), 1);

    /// <summary>A tutorial is complete when the game state holds 1 under its name.</summary>
    public bool IsComplete(string name) => m_gameState.GetStateIntValue(name, 0) != 0;

    public bool WillShow(string name) => IsTutorialEnabled && FindEntry(name) is { IsOn: true };

    public bool WillShowNumberedStep(int step) => IsTutorialEnabled && IsNumberedStepShown(step);

    /// <summary>The translation of "Tutorial/{name}_{index}{suffix}"; a text that is not a valid pattern shows as written.</summary>
    public string GetText(string tutorName, int index, string suffix = "") =>
        Translate(string.Format(CultureInfo.InvariantCulture, "Tutorial/{0}_{1}{2}", tutorName, index, suffix));

    /// <summary>The translation of the numbered step term "Tutorial/Tutorial_step_{n}".</summary>
    public string GetStepText(int step) => Translate(StepTerm(step));

    public static string StepTerm(int step) => string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", step);

    /// <summary>The level preview offers its advertisement booster from its first level on.</summary>
    public bool IsPreLevelAdsActive()
    {
        var config = m_featureConfig.Config;
        return config.IsEnableADSBoost && m_levelData.GetLevelCountComplete() >= config.ADSBoostStartLevel;
    }

    /// <summary>
    /// Handles one trigger at once. Nothing happens while tutorials are off; afterwards, whatever the kind did,
    /// the star-building camera is asked to check again whether it may take input.
    /// </summary>
    public void HandleTrigger(TutorialTriggerType type, string name, int index)
    {
        if (!IsTutorialEnabled || !Enum.IsDefined(type))
        {
            return;
        }

        name ??= string.Empty;
        switch (type)
        {
            case TutorialTriggerType.Start:
                Start(name, index);
                break;
            case TutorialTriggerType.NextStep when name == CurrentTutorialName:
                CloseStep();
                CurrentTutorialStepIndex++;
                ExecuteStep();
                break;
            case TutorialTriggerType.GoToStep when name == CurrentTutorialName:
                CloseStep();
                CurrentTutorialStepIndex = index;
                ExecuteStep();
                break;
            case TutorialTriggerType.Complete when name == CurrentTutorialName:
                Complete(name);
                break;
            case TutorialTriggerType.Skip when name == CurrentTutorialName:
                Skip();
                break;
            case TutorialTriggerType.Pause:
                TogglePause();
                break;
            case TutorialTriggerType.Resolv:
                SetAsComplete(name);
                break;
        }

        m_eventHolder.OnCheckSBCameraInputAvailability();
    }

    /// <summary>Shows the current step: the panel, the step switch for every listener, then the step's own action.</summary>
    public void ExecuteStep()
    {
        if (CurrentStep is not { } step)
        {
            // Never show a step of another tutorial's list: an index past the list leaves the controller idle.
            Log.Warning($"[Tutorial] '{CurrentTutorialName}' has no step {CurrentTutorialStepIndex}; the tutorial stops.");
            BecomeIdle();
            return;
        }

        Log.Info($"[Tutorial] '{CurrentTutorialName}' step {CurrentTutorialStepIndex} shown.");
        m_eventHolder.ShowTutorialPanel(step);
        m_eventHolder.SwitchObjectsForTutorial(CurrentTutorialName, CurrentTutorialStepIndex, true);
        step.OnExecute?.Invoke();
    }

    /// <summary>Closes the current step: backdrop, highlights and arrows go, listeners hear the step end, then its own action.</summary>
    public void CloseStep()
    {
        Log.Info($"[Tutorial] '{CurrentTutorialName}' step {CurrentTutorialStepIndex} closed.");
        SetBackdropActive(false);
        foreach (var obj in m_higlitedObjects)
        {
            if (obj.IsAlive())
            {
                var p = obj.Transform.Position;
                obj.Transform.Position = p with { Z = p.Z + Z_SHIFT };
            }
        }

        m_higlitedObjects.Clear();
        DestroyArrows();
        m_eventHolder.SwitchObjectsForTutorial(CurrentTutorialName, CurrentTutorialStepIndex, false);
        CurrentStep?.OnCompleteStep?.Invoke();
    }

    private void DestroyArrows()
    {
        for (var i = m_arrowsInstants.Count - 1; i >= 0; i--)
        {
            if (m_arrowsInstants[i].IsAlive())
            {
                Destroy(m_arrowsInstants[i]);
            }
        }

        m_arrowsInstants.Clear();
    }

    /// <summary>Replaces the step list by the one the named tutorial's builder makes; a name without a builder leaves it.</summary>
    public void LoadSequence(string name)
    {
        if (FindEntry(name) is { } entry)
        {
            m_currentTutorialSequence = entry.Build(this, name);
        }
    }

    /// <summary>Arms the follow-up run once at the next completion (the chaining builders set it).</summary>
    public void SetOnCompleteSequence(Action onComplete) => m_onCompleteSequence = onComplete;

    /// <summary>Raises a trigger on the bus, as step callbacks do.</summary>
    public void Trigger(TutorialTriggerType type, string name, int index = 0) => m_eventHolder.TutorialTriggered(type, name, index);

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        StopCameraObservation();
    }

    private void Start(string name, int index)
    {
        if (m_isActiveTutorial)
        {
            return;
        }

        var entry = FindEntry(name);
        if (entry is null)
        {
            Log.Warning($"[Tutorial] No tutorial is called '{name}'; nothing starts.");
            return;
        }

        if (!entry.IsOn)
        {
            // What starts and advances this tutorial is not in the game yet: count it as seen instead of waiting.
            Log.Info($"[Tutorial] '{name}' is not played yet; stored as resolved.");
            SetAsComplete(name);
            return;
        }

        var steps = entry.Build(this, name);
        if (index < 0 || index >= steps.Count)
        {
            Log.Warning($"[Tutorial] '{name}' has no step {index}; nothing starts.");
            return;
        }

        m_eventHolder.OnStartedTutorial(name);
        SetMultiTouch(false);
        m_isPaused = false;
        m_isActiveTutorial = true;
        CurrentTutorialName = name;
        CurrentTutorialStepIndex = index;
        m_currentTutorialSequence = steps;
        ExecuteStep();
    }

    private void Complete(string name)
    {
        m_isActiveTutorial = false;
        m_isPaused = false;
        SetMultiTouch(true);
        CloseStep();
        SetAsComplete(name);
        m_eventHolder.OnFinishedTutorial();
        CurrentTutorialName = string.Empty;
        var follow = m_onCompleteSequence;
        m_onCompleteSequence = null;
        follow?.Invoke();
    }

    private void Skip()
    {
        m_isActiveTutorial = false;
        m_isPaused = false;
        var name = CurrentTutorialName;
        CurrentStep?.OnSkipButtonClick?.Invoke();

        // A skip callback may complete the tutorial itself (or its follow-up may start the next one): then the
        // step is closed and the completion stored already, and nothing of the skip is left to do.
        if (CurrentTutorialName != name)
        {
            return;
        }

        CloseStep();
        CurrentTutorialName = string.Empty;
        SetMultiTouch(true);
        m_onCompleteSequence = null;
    }

    private void TogglePause()
    {
        if (m_isPaused)
        {
            m_isActiveTutorial = true;
            LoadSequence(CurrentTutorialName);
            ExecuteStep();
            m_isPaused = false;
        }
        else if (m_isActiveTutorial)
        {
            m_isActiveTutorial = false;
            CloseStep();
            m_isPaused = true;
        }
    }

    private void BecomeIdle()
    {
        m_isActiveTutorial = false;
        m_isPaused = false;
        CurrentTutorialName = string.Empty;
        SetMultiTouch(true);
    }

    private void SetMultiTouch(bool enabled)
    {
        if (GameObject is { } go)
        {
            go.World.Input.MultiTouchEnabled = enabled;
        }
    }

    private string Translate(string term)
    {
        var localization = Localization ?? LocalizationService.For(GameObject.World);
        return localization.GetTranslation(term);
    }
}
