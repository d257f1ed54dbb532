namespace Lanternmoor.Game;

/// <summary>
/// Turns one level description into a playable level of the current generation: fills the shared level data
/// model, selects the builder of the level's kind by its type string, adds bombs, leaves, the bot and the
/// pre-level boosters, starts the optional services the kind needs and, once the loading screen has finished,
/// hands the level to the pre-level series. One per level scene; <see cref="Build"/> runs once. From
/// construction to <see cref="Dispose"/> it answers the bus's questions for the running level and its number.
/// <para>
/// A kind the game cannot build yet is not left as an empty field: the build says so in the log and takes
/// the player back to the map as soon as the loading screen is done.
/// </para>
/// </summary>
public class LevelBuilder : ILevelBuilder, IDisposable
{
    public const int REGULAR_ITEM_ID = 1;

    /// <summary>The depth from which train and series levels bring items to the front.</summary>
    public const float TOP_Z = -210f;

    /// <summary>Which setup each type string selects; exact, case-sensitive equality (read from the kinds' descriptors).</summary>
    public static readonly IReadOnlyDictionary<string, LevelBuildSetup> DispatchTable =
        LevelKindRegistry.Current.Where(k => k.Setup is not null).ToDictionary(k => k.Type, k => k.Setup!.Value, StringComparer.Ordinal);

    private readonly FactoryItem m_factoryItem;
    private readonly FactoryItemBombs m_factoryItemBombs;
    private readonly ResourceLevelService m_resourceLevelService;
    private readonly RandomPosForItemService m_randomPosForItemService;
    private readonly LevelDataModel m_levelDataModel;
    private readonly RandomRotateItemService m_randomRotateItemService;
    private readonly LeveServicesUpdater m_levelServiceUpdater;
    private readonly FactoryItemLeaf m_factoryLeaf;
    private readonly CellService m_cellService;
    private readonly WordSiluetLevelService m_wordSiluetLevelService;
    private readonly FactoryItemTransform m_factoryItemTransform;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly IInGameSequenceHub m_inGameSequenceHub;
    private readonly LevelTimerService m_levelTimerService;
    private readonly AdsBurstService m_adsBoostservice;
    private readonly EventHolder m_eventHolder;
    private readonly LevelDataController m_levelDataController;
    private readonly LevelSession m_session;
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly SessionDataContainer m_sessionData;
    private readonly Func<BotManager?> m_bots;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly ILevelEvents m_levelEvents;
    private readonly UIController m_uiController;
    private readonly Subscriptions m_subscriptions = new();
    private readonly Card.FactoryItemCard m_factoryCard;
    private readonly FactoryItemMemoriesCard m_factoryMemoriesCard;
    private readonly FactoryTrainCarriage m_factoryTrainCarriage;
    private bool m_isDisposed;

    public LevelBuilder(
        FactoryItem factoryItem,
        ResourceLevelService resourceLevelService,
        RandomPosForItemService randomPosForItemService,
        LevelDataModel levelDataModel,
        RandomRotateItemService randomRotateItemService,
        LeveServicesUpdater levelServiceUpdater,
        FactoryItemBombs factoryItemBombs,
        FactoryItemLeaf factoryLeaf,
        CellService cellService,
        WordSiluetLevelService wordSiluetLevelService,
        FactoryItemTransform factoryItemTransform,
        TutorialLevelHandler tutorialLevelHandler,
        IInGameSequenceHub inGameSequenceHub,
        LevelTimerService levelTimerService,
        AdsBurstService adsBoostservice,
        EventHolder eventHolder,
        LevelDataController levelDataController,
        LevelSession session,
        IGameState gameState, ProfilesContainer profilesContainer, SessionDataContainer sessionData, Func<BotManager?> bots,
        FeatureConfigManager featureConfigManager,
        ILevelEvents levelEvents,
        UIController uiController,
        Card.FactoryItemCard factoryCard,
        FactoryItemMemoriesCard factoryMemoriesCard,
        FactoryTrainCarriage factoryTrainCarriage,
        StagedStart steps)
    {
        Steps = steps;
        m_factoryCard = factoryCard;
        m_factoryMemoriesCard = factoryMemoriesCard;
        m_factoryTrainCarriage = factoryTrainCarriage;
        m_factoryItem = factoryItem;
        m_resourceLevelService = resourceLevelService;
        m_randomPosForItemService = randomPosForItemService;
        m_levelDataModel = levelDataModel;
        m_randomRotateItemService = randomRotateItemService;
        m_levelServiceUpdater = levelServiceUpdater;
        m_factoryItemBombs = factoryItemBombs;
        m_factoryLeaf = factoryLeaf;
        m_cellService = cellService;
        m_wordSiluetLevelService = wordSiluetLevelService;
        m_factoryItemTransform = factoryItemTransform;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_inGameSequenceHub = inGameSequenceHub;
        m_levelTimerService = levelTimerService;
        m_adsBoostservice = adsBoostservice;
        m_eventHolder = eventHolder;
        m_levelDataController = levelDataController;
        m_session = session;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_sessionData = sessionData;
        m_bots = bots;
        m_featureConfigManager = featureConfigManager;
        m_levelEvents = levelEvents;
        m_uiController = uiController;

        m_subscriptions.Add(m_eventHolder.SubscribeOnGetCurrentLevelEvent(GetCurrentLevel));
    }

    /// <summary>
    /// The level scene's build: where it is spread over frames (behind the loading screen), a kind makes its items a
    /// few at a time as its steps, and what follows them in the build runs after the last; otherwise all at once.
    /// </summary>
    public StagedStart Steps { get; }

    /// <summary>True when the last build could not make its kind and sent the player back to the map.</summary>
    public bool IsUnbuiltKind { get; private set; }

    /// <summary>The setup a type string selects; none for a string outside the table.</summary>
    public static LevelBuildSetup? SetupOf(string type) => DispatchTable.TryGetValue(type, out var setup) ? setup : null;

    /// <summary>True for the type strings whose levels this game builds.</summary>
    public static bool IsBuiltType(string type) => LevelKindRegistry.Find(type) is { IsPlayable: true };

    /// <summary>The running level's data, which a kind's build fills.</summary>
    public LevelDataModel Data => m_levelDataModel;

    public FactoryItem FactoryItem => m_factoryItem;

    /// <summary>Makes the cards of card-spot levels.</summary>
    public Card.FactoryItemCard FactoryCard => m_factoryCard;

    /// <summary>Makes the cards of memories levels.</summary>
    public FactoryItemMemoriesCard FactoryMemoriesCard => m_factoryMemoriesCard;

    /// <summary>Makes the carriages of train levels.</summary>
    public FactoryTrainCarriage FactoryTrainCarriage => m_factoryTrainCarriage;

    /// <summary>The word, silhouette and series panel logic of the level.</summary>
    public WordSiluetLevelService WordPanel => m_wordSiluetLevelService;

    /// <summary>The tutorial driver of the level scene.</summary>
    public TutorialLevelHandler Tutorial => m_tutorialLevelHandler;

    /// <summary>Makes the two-sided items of the transformation kinds.</summary>
    public FactoryItemTransform FactoryItemTransform => m_factoryItemTransform;

    /// <summary>The pictures and recipes a kind's build draws from.</summary>
    public ResourceLevelService Resources => m_resourceLevelService;

    /// <summary>Starts the per-level services a kind needs (the transformation service, ...).</summary>
    public LeveServicesUpdater Services => m_levelServiceUpdater;

    public RandomPosForItemService Placement => m_randomPosForItemService;

    public RandomRotateItemService Rotation => m_randomRotateItemService;

    /// <summary>What the set builders use: placement, rotation, the global draws.</summary>
    public ItemBuildServices ItemServices => new(m_randomPosForItemService, m_randomRotateItemService);


    /// <summary>The stored game state (the double-heap tutorial's mark); none without the application's data.</summary>
    public IGameState GameState => m_gameState;

    public virtual void Build(LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        var data = m_levelDataModel;

        data.m_isPause = true;
        data.TimeInLevel = levelModel.Time;
        data.CurrentTime = levelModel.Time;
        data.NonConsumableLevelBoostType = new List<NonConsumableLevelBoostType>(m_session.Boosts);
        data.LevelNumber = levelModel.LevelNumber;

        m_eventHolder.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_eventHolder.OnLevelStart(levelModel);

        data.TypeLevel = levelModel.Type;
        data.Difficulty = levelModel.Difficulty ?? string.Empty;
        data.TotalScorInLevel = levelModel.TotalScore;
        data.LoseCount = m_levelDataController.GetLoseCount(data.LevelNumber);
        data.Cristal = levelModel.CristalCount;
        m_levelTimerService.SetLoseCount();

        IsUnbuiltKind = !BuildKind(levelModel, difficultyModel);
        if (IsUnbuiltKind)
        {
            // The level never stands: the energy paid for it goes back before the way to the map.
            m_eventHolder.OnLevelNotBuilt();
            data.LevelItems ??= new List<LevelItem>();
            FinishLoading(BackToMap);
            return;
        }

        Steps.AddOrRun("the level around its items", () => BuildAroundItems(levelModel));
    }

    // Bombs, leaves, the bot and the boosters once the kind's items are made, then the start of the level.
    private void BuildAroundItems(LevelModel levelModel)
    {
        var data = m_levelDataModel;
        if (levelModel.CountOfBombs > 0)
        {
            BuildBombs(levelModel);
        }

        if (levelModel.CountOfLeaves > 0)
        {
            BuildLeaves(levelModel);
        }

        if (levelModel.BotSpeed > 0f)
        {
            InitBot(levelModel);
        }

        var eraseCount = m_profilesContainer.m_currentProfile?.EraseCount ?? 0;
        ApplyPreLevelBoosters();

        data.IsColor = levelModel.IsColor;
        data.IsBw = levelModel.IsBlackWhite;

        m_eventHolder.OnInventoryCounterChanged();
        m_eventHolder.OnChangeEraseCount(eraseCount);
        m_eventHolder.OnChangePairInIngamePanel(data.TurnCount);

        SetTopZ();
        if (data.Kind.PlaysOnCards)
        {
            m_levelServiceUpdater.InitCardSpotServices();
        }

        ResetGameEventsProgressSave();
        m_tutorialLevelHandler.PrepareLevelForTutorial();
        FinishLoading(StartPreLevel);

        if (m_levelDataController.GetLevelCountComplete() > 0)
        {
            m_levelServiceUpdater.InitLevelAdsService();
        }
    }

    public virtual void Dispose()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_isDisposed = true;
        m_subscriptions.Dispose();
        m_inGameSequenceHub.PreLevel?.ForgetLevelData(m_levelDataModel);
    }

    /// <summary>The lose count the pictures are eased by: a cycled level always plays as never lost.</summary>
    public int SpriteLoseCount() => m_levelDataModel.IsCycledLevel ? 0 : m_levelDataController.GetLoseCount(m_levelDataModel.LevelNumber);

    /// <summary>The picture difficulty of the level's lose count; the full difficulty without a difficulty record.</summary>
    public int SpriteDifficulty(DifficultyModel? difficultyModel) =>
        DifficultyModel.GetSettingByLoseCount(difficultyModel?.ToolsRemovingSettings, SpriteLoseCount()).m_difficulty;

    /// <summary>
    /// The pictures of a heap kind and its spares for decoys: halves (pairs only), colours, the common pictures
    /// of every group of the level, or the word pictures of a word level.
    /// </summary>
    public List<Sprite> HeapSprites(LevelModel levelModel, int difficulty, bool withHalves, out List<Sprite>? trashSprites)
    {
        var firstGroup = levelModel.Groups.Count > 0 ? levelModel.Groups[0] : 0;
        if (withHalves && LevelKindRegistry.Of(levelModel.Type).Has(LevelKindTraits.Halves))
        {
            trashSprites = null;
            return m_resourceLevelService.GetHalvesSprites(firstGroup, difficulty);
        }

        if (levelModel.IsColor)
        {
            trashSprites = m_resourceLevelService.GetCollorTrashSprites(firstGroup, ResourceLevelService.FULL_DIFFICULTY);
            return m_resourceLevelService.GetCollorSprites(firstGroup, difficulty);
        }

        if (levelModel.Word < 1)
        {
            var sprites = new List<Sprite>();
            trashSprites = new List<Sprite>();
            foreach (var group in GroupsOf(levelModel))
            {
                sprites.AddRange(m_resourceLevelService.GetCammonSprites(group, difficulty, levelModel.IsBlackWhite));
                trashSprites.AddRange(m_resourceLevelService.GetCammonTrashSprites(group, difficulty, levelModel.IsBlackWhite));
            }

            return sprites;
        }

        trashSprites = null;
        return m_resourceLevelService.GetWordSprites(firstGroup, difficulty, levelModel.IsBlackWhite);
    }

    /// <summary>
    /// The pictures of a kind that deals its cards in twos: the halves when <paramref name="inHalves"/>, else the heap
    /// pictures, topped up from their spares to <paramref name="wanted"/> (colour levels keep their spares for decoys).
    /// </summary>
    public List<Sprite> TwinSprites(LevelModel levelModel, DifficultyModel? difficultyModel, bool inHalves, Func<int> wanted)
    {
        var difficulty = SpriteDifficulty(difficultyModel);
        if (inHalves)
        {
            return m_resourceLevelService.GetHalvesSprites(levelModel.Groups.Count > 0 ? levelModel.Groups[0] : 0, difficulty);
        }

        var sprites = HeapSprites(levelModel, difficulty, withHalves: false, out var trash);
        var count = wanted();
        if (!levelModel.IsColor && trash is not null && sprites.Count < count)
        {
            sprites.AddRange(trash.Take(count - sprites.Count));
        }

        return sprites;
    }

    private static IEnumerable<int> GroupsOf(LevelModel levelModel) => levelModel.Groups.Count > 0 ? levelModel.Groups : [0];


    private int GetCurrentLevel() => m_levelDataModel.LevelNumber;

    /// <summary>Runs the setup of the level's kind; false when the kind is not one this game builds.</summary>
    private bool BuildKind(LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var kind = LevelKindRegistry.Find(levelModel.Type);
        if (kind?.Builder is not { } builder)
        {
            var what = kind?.Setup is { } setup ? "is a kind this game does not build yet (" + setup + ")" : "is no level kind";
            Log.Error("[LevelBuilder] Level " + (levelModel.LevelNumber + 1) + ": the type \"" + levelModel.Type + "\" " + what + "; back to the map.");
            return false;
        }

        builder.Build(this, levelModel, difficultyModel);
        return true;
    }

    public Material? BWMaterial(LevelModel levelModel) => levelModel.IsBlackWhite ? m_resourceLevelService.GetBWMaterial() : null;

    /// <summary>Items of a moving level move on their own.</summary>
    public void Moving(LevelModel levelModel)
    {
        if (!levelModel.IsMoving)
        {
            return;
        }

        m_levelDataModel.IsMoving = true;
        m_levelServiceUpdater.InitIsMovingService();
    }

    /// <summary>A heap kind's motion: moving items move on their own; staying, heap and leaf-covered levels let items be dragged.</summary>
    public void HeapMotion(LevelModel levelModel)
    {
        Moving(levelModel);
        if (levelModel.IsStaying || levelModel.IsHeap || levelModel.CountOfLeaves > 0)
        {
            Drag(levelModel);
        }
    }

    /// <summary>Items can be dragged; a staying level keeps a decoration of every set.</summary>
    public void Drag(LevelModel levelModel)
    {
        m_levelDataModel.IsStaying = levelModel.IsStaying;
        m_levelServiceUpdater.InitDrugItemService();
    }

    /// <summary>The word or silhouette panel of the level, when it has one.</summary>
    public void WordsOrSiluets(LevelModel levelModel)
    {
        if (levelModel.Word > 0)
        {
            m_levelDataModel.IsWord = true;
            m_wordSiluetLevelService.FillPanel(levelModel.Word);
        }
        else
        {
            Siluets(levelModel);
        }
    }

    /// <summary>The silhouette panel of the level, when it has one (the kinds that show no words).</summary>
    public void Siluets(LevelModel levelModel)
    {
        if (levelModel.Siluet > 0)
        {
            m_levelDataModel.IsSiluets = true;
            m_wordSiluetLevelService.FillPanelSiluets(levelModel.Siluet);
        }
    }

    private void BuildBombs(LevelModel levelModel)
    {
        // Bombs lie between the decoys and the front of the field, so a decoy never covers one.
        var items = m_levelDataModel.LevelItems ??= new List<LevelItem>();
        var orderZMax = items.Count > 0 ? items[^1].Transform.LocalPosition.Z : 0f;
        var lastDecoy = items.FindLastIndex(i => i.ID == -1);
        var orderZMin = lastDecoy >= 0 ? items[lastDecoy].Transform.LocalPosition.Z - 0.01f : 0f;
        var bombs = new BombBuilder(m_factoryItemBombs, m_randomPosForItemService).BuildBobs(levelModel.CountOfBombs, orderZMin, orderZMax);
        items.AddRange(bombs);
        m_levelServiceUpdater.InitBombService();
    }

    private void BuildLeaves(LevelModel levelModel)
    {
        var data = m_levelDataModel;
        var items = data.LevelItems ?? new List<LevelItem>();
        float z;

        // Under a tall bottom panel (train carriages, series plates) the last item waits for its place there.
        if (data.Kind.Has(LevelKindLayout.TallPanel))
        {
            z = DepthOfSecondToLast(items, id => id > 0) - 0.5f;
        }
        else
        {
            // Identifier 1 is the first pair of an association level, which never sets the leaves' depth.
            var last = items.FindLast(i => i.ID > REGULAR_ITEM_ID);
            z = last?.Transform.LocalPosition.Z ?? 0f;
        }

        var scale = Vector3.One * (LevelLayout.IsTablet(m_randomPosForItemService.Screen) ? LevelLayout.TABLET_SCALE : GlobalConst.ITEM_SCALE_PHONE_LEAVES);
        var isPanel = data.Kind.HasBottomPanel || data.IsSiluets || data.IsWord;
        var builder = new LeafBuilder(m_factoryLeaf, m_cellService);
        builder.BuildItemLeaf(levelModel.CountOfLeaves, scale, z, isPanel);
        data.Leavs.AddRange(builder.GetItemLeaves());
        m_levelServiceUpdater.InitDrugItemService();
    }

    private static float DepthOfSecondToLast(List<LevelItem> items, Func<int, bool> idMatches)
    {
        var seen = 0;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (idMatches(items[i].ID) && ++seen == 2)
            {
                return items[i].Transform.LocalPosition.Z;
            }
        }

        return 0f;
    }

    private void InitBot(LevelModel levelModel)
    {
        var data = m_levelDataModel;
        data.IsBot = true;
        m_bots()?.InitializeCurrentBotAvatar(levelModel.BotFighter);
        m_levelServiceUpdater.InitBotService(levelModel);
        data.BotTurnCountNeed = data.PairCount / 2;
        data.PlayerTurnCountNeed = data.PairCount / 2;
        m_eventHolder.SetBotUI(0, 0, data.PairCount / 2);
    }

    private void ApplyPreLevelBoosters()
    {
        var data = m_levelDataModel;
        var boosts = data.NonConsumableLevelBoostType;
        if (boosts is null)
        {
            return;
        }

        if (boosts.Contains(NonConsumableLevelBoostType.DoubleScore))
        {
            data.IsDoubleScore = true;
        }

        if (boosts.Contains(NonConsumableLevelBoostType.AddTime))
        {
            data.IsAddExtraTime = true;
        }

        if (boosts.Contains(NonConsumableLevelBoostType.TrippleWildcard))
        {
            var config = m_featureConfigManager.Config;
            data.MaxWildcardActivations = config is { IsBoosterSettingsExperimentActive: true }
                ? config.StartWildCardCount
                : GlobalConst.REGULAR_WILD_CARD_CHARGES_COUNT;
        }

        if (boosts.Contains(NonConsumableLevelBoostType.Magnet))
        {
            data.IsMagnet = true;
            m_levelServiceUpdater.InitMagneteService();
        }
    }

    private void SetTopZ()
    {
        var data = m_levelDataModel;
        var items = data.LevelItems;
        if (items is null || !items.Exists(i => i.ID > 0))
        {
            return;
        }

        data.m_topZ = data.Kind.Has(LevelKindLayout.TallPanel) ? DepthOfSecondToLast(items, id => id > 0) - 0.5f : TOP_Z;
    }

    /// <summary>The events the level windows show (flowers, bags) keep per-level progress, which a new level starts afresh.</summary>
    private void ResetGameEventsProgressSave() => m_levelEvents.StartLevel();

    /// <summary>
    /// Runs <paramref name="onFinish"/> when the loading screen has finished, or on the next frame when there is none;
    /// a level scene built over frames lets its loading screen finish only once the scene's services are ready.
    /// </summary>
    private void FinishLoading(Action onFinish) => Steps.WhenFinished(() => FinishLoadingNow(onFinish));

    private void FinishLoadingNow(Action onFinish)
    {
        if (m_isDisposed)
        {
            return;
        }

        var loading = LivePanels.Loading(m_uiController);
        if (loading is not null)
        {
            // The bar runs on only once the plates' grey views are handed over, so the level's first frame finds them.
            loading.FinalizeLoading(onFinish, m_uiController?.WarmLevelPanelPictures() ?? Task.CompletedTask);
            return;
        }

        // The build runs while the level scene is being set up; leaving or starting the level waits for the scene to stand.
        if (World.HasCurrent)
        {
            MainLoop.Post(onFinish);
        }
    }

    private void StartPreLevel()
    {
        if (m_isDisposed)
        {
            return;
        }

        var preLevel = m_inGameSequenceHub.PreLevel;
        if (preLevel is null)
        {
            return;
        }

        preLevel.RegisterLevelData(m_levelDataModel);
        preLevel.RegisterCurrentTutorial(m_tutorialLevelHandler);
        preLevel.ActivateSequence();
        preLevel.RunSequence();
    }

    // The in-game menu's way to the map: the map scene and its chapter, and the map's panel in place of the level's,
    // which the build had switched to (without it the level's timer, goals and boosters stayed over the map).
    private void BackToMap()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_eventHolder.OnBackToMap(MapLanding.FromLevel);
    }
}
