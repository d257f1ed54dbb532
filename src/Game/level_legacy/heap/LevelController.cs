namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The loader of a first-generation level: a component of the first-generation level scene. When the scene starts
/// it (<see cref="Initialize"/>), it subscribes its two bus answers, reads the level to play from the level's session
/// (number, bonus flag, bonus part's index, pre-level boosters), looks the model up and starts the level component
/// its kind's descriptor names for the model's game-play type (<see cref="LoadForType"/>), one of sixteen. The
/// component is made from its template under the controller's object and handed the model, the boosters and, for the
/// heap kinds, the play-area rectangles; it then runs the level by itself.
/// <para>
/// The controller also answers the safe position of an item inside the play area (asked by bombs) and the erase
/// button of the match-three board. A kind whose template is not set is one this build does not make yet: its
/// level, like one the dispatch refuses, leaves no level component, and the level's road
/// (<see cref="ILegacyLevelRoad"/>) takes the player back to the map with the energy given back.
/// </para>
/// Life: built with the scene and injected; the scene's start (<see cref="Initialize"/>) loads one level (a controller loads one level in its
/// life); destroying the scene unloads the level, then lets go of the subscriptions.
/// </summary>
public sealed class LevelController : Component
{
    /// <summary>The game-state key after the tutorial step prefix that marks the erase button's tutorial as seen.</summary>
    public const int ERASE_TUTORIAL_STEP = 114;

    public const string UNKNOWN_TYPE_LOG = "Try to load unknown leveltype";
    public const string MATCHTHREE_DISABLED = "Matchtree mode permanently disabled";

    public const string HIDDEN_OBJECT = FirstGenerationStart.HiddenObject;
    public const string MATCH_THREE = "MatchThree";
    public const string ALL = FirstGenerationStart.All;

    // The kinds' templates (paths of the template registry); none for a kind this build does not make.
    public string? m_levelHONewobj;
    public string? m_levelAssociationsObj;
    public string? m_levelAssociativeSeriesObj;
    public string? m_levelPaintingObj;
    public string? m_levelTrainObj;
    public string? m_levelIceObj;
    public string? m_levelStackObj;
    public string? m_levelTossingObj;
    public string? m_levelMemoryObj;
    public string? m_levelPeplineObj;
    public string? m_levelMatchThreeObj;
    public string? m_levelTransformationObj;
    public string? m_levelOutsiderObj;
    public string? m_levelCardspotobj;
    public string? m_levelCardspotBotobj;
    public string? m_levelSortingobj;

    public LevelBase? m_currentLevel;
    public List<AreaRect> m_itemsAreaShape = [];
    public LevelModel? m_currentLevelModel;

    private readonly Subscriptions m_subscriptions = new();
    private LevelSession m_session = new();
    private LevelDataController? m_levelDataController;
    private EventHolder? m_eventHolder;
    private AudioController? m_audio;
    private IGameState? m_gameState;
    private ConsoleLog? m_console;
    private ILevelTemplateSpawner? m_spawner;
    private ILegacyLevelRoad? m_road;
    private bool m_isLoaded;

    public LevelBase? CurrentLevel => m_currentLevel;

    public LevelModel? CurrentLevelModel => m_currentLevelModel;

    /// <summary>The name of the last <c>Init</c> operation the dispatch chose; none when it chose none.</summary>
    public string? ChosenOperation { get; private set; }

    [Inject]
    public void Construct(
        LevelSession session,
        LevelDataController levelDataController,
        EventHolder eventHolder,
        AudioController audio,
        IGameState gameState,
        ConsoleLog console,
        ILevelTemplateSpawner spawner,
        ILegacyLevelRoad road,
        IAreaScreen areaScreen)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_levelDataController = levelDataController;
        m_eventHolder = eventHolder;
        m_audio = audio;
        m_gameState = gameState;
        m_console = console;
        m_spawner = spawner;
        m_road = road;
        if (m_itemsAreaShape.Count == 0)
        {
            m_itemsAreaShape = LegacyPlayArea.Build(areaScreen);
        }
    }

    /// <summary>Loads the session's level, once.</summary>
    public void Initialize()
    {
        if (m_isLoaded)
        {
            return;
        }

        m_isLoaded = true;
        InitEvents();
        var boosts = m_session.Boosts.ToList();
        if (!m_session.IsBonus)
        {
            LoadLevel(m_session.Number, boosts);
        }
        else
        {
            LoadBonuseLevel(m_session.Number, m_session.BonusLevelIndex, boosts);
        }

        if (m_currentLevel is { } level)
        {
            m_road?.LevelMade(level);
        }
        else
        {
            m_road?.CannotBuild(m_currentLevelModel, "no first-generation level was made for it");
        }
    }

    public void LoadLevel(int levelNumber, List<NonConsumableLevelBoostType> boost)
    {
        m_eventHolder?.OnUnloadMap();

        // The session's model is the scenario's level the player chose; the scenario is asked for any other number.
        m_currentLevelModel = m_session.Model is { } chosen && chosen.LevelNumber == levelNumber && !m_session.IsBonus
            ? chosen
            : m_levelDataController?.GetLevelModel(levelNumber);
        if (m_currentLevelModel is null)
        {
            Log.Error("[LevelController] The scenario has no level " + levelNumber + ".");
            return;
        }

        LoadForType(m_currentLevelModel.TypeGP, boost);
    }

    public void LoadBonuseLevel(int levelNumber, int index, List<NonConsumableLevelBoostType> boost)
    {
        m_eventHolder?.OnUnloadMap();
        var parts = m_levelDataController?.GetLevelModel(levelNumber)?.GetSubLevels();
        if (parts is null || index < 0 || index >= parts.Count)
        {
            Log.Error("[LevelController] Level " + levelNumber + " has no bonus part at index " + index + ".");
            m_currentLevelModel = null;
            return;
        }

        m_currentLevelModel = parts[index];
        LoadForType(m_currentLevelModel.TypeGP, boost);
    }

    /// <summary>
    /// The dispatch on the game-play type, then on the level's kind: the kind's descriptor says under which game-play
    /// type and as which level component it starts (<see cref="LevelKind.FirstGeneration"/>); exact, case-sensitive
    /// comparisons. A heap level of a kind that starts none there is logged as unknown.
    /// </summary>
    public void LoadForType(string type, List<NonConsumableLevelBoostType> boost)
    {
        ChosenOperation = null;
        if (type == MATCH_THREE)
        {
            Log.Error(MATCHTHREE_DISABLED);
            return;
        }

        if (m_currentLevelModel is { } model && LevelKindRegistry.Find(model.Type)?.FirstGeneration is { } start && start.PlayType == type)
        {
            Start(start.Level(model), boost);
        }
        else if (type == HIDDEN_OBJECT)
        {
            m_console?.LOG(UNKNOWN_TYPE_LOG);
        }
    }

    /// <summary>The template of a first-generation level component; none for one this build does not make.</summary>
    public string? TemplateOf(FirstGenerationLevel level) => level switch
    {
        FirstGenerationLevel.Heap => m_levelHONewobj,
        FirstGenerationLevel.Sorting => m_levelSortingobj,
        FirstGenerationLevel.Ice => m_levelIceObj,
        FirstGenerationLevel.Associations => m_levelAssociationsObj,
        FirstGenerationLevel.AssociativeSeries => m_levelAssociativeSeriesObj,
        FirstGenerationLevel.Transformation => m_levelTransformationObj,
        FirstGenerationLevel.Train => m_levelTrainObj,
        FirstGenerationLevel.Stack => m_levelStackObj,
        FirstGenerationLevel.Tossing => m_levelTossingObj,
        FirstGenerationLevel.Painting => m_levelPaintingObj,
        FirstGenerationLevel.CardSpot => m_levelCardspotobj,
        FirstGenerationLevel.CardSpotBot => m_levelCardspotBotobj,
        FirstGenerationLevel.OddOne => m_levelOutsiderObj,
        FirstGenerationLevel.MatchThree => m_levelMatchThreeObj,
        FirstGenerationLevel.Memory => m_levelMemoryObj,
        FirstGenerationLevel.Pipeline => m_levelPeplineObj,
        _ => null,
    };

    private void Start(FirstGenerationLevel level, List<NonConsumableLevelBoostType> boost)
    {
        Action<List<NonConsumableLevelBoostType>> init = level switch
        {
            FirstGenerationLevel.Heap => InitHONew,
            FirstGenerationLevel.Sorting => InitSorting,
            FirstGenerationLevel.Ice => InitIce,
            FirstGenerationLevel.Associations => InitAssociations,
            FirstGenerationLevel.AssociativeSeries => InitAssociativeSeries,
            FirstGenerationLevel.Transformation => InitTransformation,
            FirstGenerationLevel.Train => InitTrain,
            FirstGenerationLevel.Stack => InitStack,
            FirstGenerationLevel.Tossing => InitTossing,
            FirstGenerationLevel.Painting => InitPainting,
            FirstGenerationLevel.CardSpot => InitCardspot,
            FirstGenerationLevel.CardSpotBot => InitCardspotBot,
            FirstGenerationLevel.OddOne => InitOutsider,
            FirstGenerationLevel.MatchThree => InitMatchThree,
            FirstGenerationLevel.Memory => InitMemory,
            FirstGenerationLevel.Pipeline => InitPepline,
            _ => throw new ArgumentOutOfRangeException(nameof(level), level, null),
        };
        init(boost);
    }

    public void InitHONew(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitHONew), m_levelHONewobj, boost);

    public void InitSorting(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitSorting), m_levelSortingobj, boost);

    public void InitIce(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitIce), m_levelIceObj, boost);

    public void InitAssociations(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitAssociations), m_levelAssociationsObj, boost);

    public void InitAssociativeSeries(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitAssociativeSeries), m_levelAssociativeSeriesObj, boost);

    public void InitTransformation(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitTransformation), m_levelTransformationObj, boost);

    public void InitTrain(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitTrain), m_levelTrainObj, boost);

    public void InitStack(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitStack), m_levelStackObj, boost);

    public void InitTossing(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitTossing), m_levelTossingObj, boost);

    public void InitPainting(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitPainting), m_levelPaintingObj, boost);

    public void InitCardspot(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitCardspot), m_levelCardspotobj, boost);

    public void InitCardspotBot(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitCardspotBot), m_levelCardspotBotobj, boost);

    public void InitOutsider(List<NonConsumableLevelBoostType> boost) => InitHeap(nameof(InitOutsider), m_levelOutsiderObj, boost);

    public void InitMatchThree(List<NonConsumableLevelBoostType> boost) => InitPlain(nameof(InitMatchThree), m_levelMatchThreeObj, boost);

    public void InitMemory(List<NonConsumableLevelBoostType> boost) => InitPlain(nameof(InitMemory), m_levelMemoryObj, boost);

    public void InitPepline(List<NonConsumableLevelBoostType> boost) => InitPlain(nameof(InitPepline), m_levelPeplineObj, boost);

    /// <summary>The running level lets go of its events and its object goes; the controller forgets it.</summary>
    public void UnloadLevel()
    {
        if (m_currentLevel is not { } level)
        {
            return;
        }

        level.UnloadData();
        if (!level.GameObject.IsDestroyed)
        {
            GameObject.Destroy(level.GameObject);
        }

        m_currentLevel = null;
        m_currentLevelModel = null;
    }

    public void InitEvents()
    {
        if (m_eventHolder is not { } bus)
        {
            return;
        }

        m_subscriptions.Add(
            bus.SubscribeOnEraseButtonClickEvent(EraseButtonClickAction),
            bus.SubscribeOnGetLevelAreaSafePositionEvent(GetLevelAreaSafePosition));
    }

    public void UnInitEvents() => m_subscriptions.Dispose();

    /// <summary>The match-three board's erase (hammer) button.</summary>
    public void EraseButtonClickAction()
    {
        if (m_currentLevel is not { } level)
        {
            return;
        }

        if (level.m_eraseCount == 0)
        {
            m_audio?.PlaySound("no_hint");
            return;
        }

        var key = GlobalConst.TUTORIAL_STEP_NUMBER + ERASE_TUTORIAL_STEP;
        if (m_gameState is { } state && !state.HasKey(key))
        {
            state.SetState(key, 1);
            m_eventHolder?.OnCloseStepTutorial();
            m_eventHolder?.OnShowMatchThreeTutorial(null!, false);
        }

        m_eventHolder?.OnEraseActivate();
    }

    /// <summary>A free position inside the play area for the item: the heap level's answer, (0, 0) for any other level or none.</summary>
    public Vector2 GetLevelAreaSafePosition(LevelItem element) =>
        m_currentLevel is LevelHOBase heap ? heap.GetAreaSafePosition(element) : Vector2.Zero;

    protected override void OnDestroy()
    {
        UnloadLevel();
        UnInitEvents();
    }

    private void InitHeap(string operation, string? template, List<NonConsumableLevelBoostType> boost)
    {
        ChosenOperation = operation;
        if (MakeLevel(operation, template) is not LevelHOBase heap)
        {
            return;
        }

        heap.Initialize(m_currentLevelModel!, boost, m_itemsAreaShape);
    }

    private void InitPlain(string operation, string? template, List<NonConsumableLevelBoostType> boost)
    {
        ChosenOperation = operation;
        MakeLevel(operation, template)?.Initialize(m_currentLevelModel!, boost);
    }

    // Step 1 of every Init: an existing level is used again; otherwise the kind's template makes one under the
    // controller. A kind without a template is not made by this build.
    private LevelBase? MakeLevel(string operation, string? template)
    {
        if (m_currentLevel is not null)
        {
            return m_currentLevel;
        }

        if (template is null || m_spawner is null)
        {
            Log.Error("[LevelController] " + operation + ": the first-generation kind of \"" + m_currentLevelModel?.Type + "\" is not made by this build yet.");
            return null;
        }

        m_currentLevel = m_spawner.Spawn(template, Transform);
        if (m_currentLevel is null)
        {
            Log.Error("[LevelController] " + operation + ": the template \"" + template + "\" made no level.");
        }

        return m_currentLevel;
    }
}
