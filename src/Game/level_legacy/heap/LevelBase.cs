namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The base of every first-generation level component: the level model, the result record, the pre-level boosters,
/// the erase (hint) count of the level panel, the state of the level and the bounds of its play area. It keeps the
/// books at the start of a level (level start news, play counter), of a won level (star balance, profile result,
/// stored score, chapter end, season chapter) and of a lost one (analytics, lose counter), checks and debits the
/// in-level boosters and grants hints.
/// <para>
/// Life: created on the kind's scene object (state <see cref="GameState.InProgress"/>, a fresh result record) →
/// <see cref="Construct"/> hands it its services → <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType})"/>
/// subscribes its bus events → play, in which the kind sets the state to won or lost → <see cref="OnComplete"/>
/// on a win, or <see cref="OnLoseComplete"/> when the player gives a lost level up → <see cref="UnloadData"/>
/// (the events go) when the level controller unloads the level.
/// </para>
/// </summary>
public partial class LevelBase : Component
{
    /// <summary>Makes one of the level's items under the given parent; the kind's registered item when not set.</summary>
    public Func<Transform, GameObject>? m_levelItemObj;
    public int m_eraseCount;
    public float m_score;
    public LevelModel? m_currentLevelModel;
    public LevelData m_levelData = new();
    public EventLevelResult? levelResultEvent;
    public GameState m_currentState = GameState.InProgress;
    public List<NonConsumableLevelBoostType> m_nonConsumableLevelBoosts = new();

    private bool m_isLoseCompleted;

    /// <summary>The state of a first-generation level (32-bit, stored with these values).</summary>
    public enum GameState
    {
        Lose = -1,
        InProgress = 0,
        Win = 1,
    }

    /// <summary>Lower-left corner of the level's play area in world units.</summary>
    public Vector2 MinPoint { get; private set; }

    /// <summary>Upper-right corner of the level's play area in world units.</summary>
    public Vector2 MaxPoint { get; private set; }

    /// <summary>The bus; set by <see cref="Construct"/>.</summary>
    protected EventHolder Events { get; private set; } = null!;

    protected LevelDataController LevelDataController { get; private set; } = null!;

    protected ProfilesContainer ProfilesContainer { get; private set; } = null!;

    /// <summary>The per-profile key store (chapter ends, tutorial keys) the results are written through in one batch.</summary>
    protected IGameState StoredState { get; private set; } = null!;

    protected AudioController? Audio { get; private set; }

    protected AnaliticsEventHolder? Analytics { get; private set; }

    /// <summary>The window manager: the loading screen and the in-game panel's positions.</summary>
    protected UIController? UI { get; private set; }

    protected ITutorialState? Tutorial { get; private set; }

    /// <summary>Where the level reports its win or loss to the windows around it; none in a bare level.</summary>
    protected ILegacyLevelOutcome? Outcome { get; private set; }

    /// <summary>The screen's width over its height, read when the play area is set.</summary>
    protected Func<float> AspectRatio { get; private set; } = () => 1.5f;

    public LevelModel? CurrentLevelModel => m_currentLevelModel;

    public LevelData LevelData => m_levelData;

    public GameState CurrentState => m_currentState;

    private static int m_hardLevelCrystalReward => GlobalConst.HARD_LEVEL_CRYSTAL_REWARD;

    private static int m_veryHardCrystalReward => GlobalConst.VERY_HARD_LEVEL_CRYSTAL_REWARD;

    /// <summary>The level's services. The level controller's container calls it before <c>Initialize</c>.</summary>
    [Inject]
    public void Construct(
        EventHolder eventHolder,
        LevelDataController levelDataController,
        ProfilesContainer profilesContainer,
        IGameState gameState,
        AudioController? audio = null,
        AnaliticsEventHolder? analytics = null,
        UIController? ui = null,
        ITutorialState? tutorial = null,
        ILegacyLevelOutcome? outcome = null,
        Func<float>? aspectRatio = null)
    {
        Events = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        LevelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        ProfilesContainer = profilesContainer ?? throw new ArgumentNullException(nameof(profilesContainer));
        StoredState = gameState ?? throw new ArgumentNullException(nameof(gameState));
        Audio = audio;
        Analytics = analytics;
        UI = ui;
        Tutorial = tutorial;
        Outcome = outcome;
        AspectRatio = aspectRatio ?? (() => GameObject.World.Screen.AspectRatio);
    }

    /// <summary>The start of a level: model, boosters, level start news, events, play area, play counter.</summary>
    internal virtual void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        m_nonConsumableLevelBoosts = boost ?? new List<NonConsumableLevelBoostType>();
        m_eraseCount = ProfilesContainer.CurrentProfile.EraseCount;
        m_currentLevelModel = levelModel;
        Events.OnLevelStart(levelModel);
        Events.OnInventoryCounterChanged();
        Events.OnChangeEraseCount(m_eraseCount);
        InitEvents();

        var ratio = AspectRatio();
        var min = new Vector2(1.8f - (6.4f * ratio), -4f);
        var max = new Vector2((6.4f * ratio) - 1.8f, 3f);
        if (levelModel.Siluet > 0 || levelModel.Word > 0 || levelModel.Type is "painting" or "paintingTripples")
        {
            // A bottom panel (objectives, paints) takes the lowest two units of the field.
            min.Y += 2f;
        }

        MinPoint = min;
        MaxPoint = max;
        LevelDataController.IncreasePlaysCount();
        StoredState.RemoveState(GlobalConst.ENERGY_POPUP_TRIGGERED);
    }

    /// <summary>The win bookkeeping; it runs after the kind has filled <see cref="m_levelData"/>.</summary>
    /// <summary>How far the player got, for the leave-level warning and the lose window; none unless the kind says.</summary>
    public virtual LevelExitDataContainer? GetLevelExitData() => null;

    public virtual void OnComplete()
    {
        var model = m_currentLevelModel ?? throw new InvalidOperationException("[LevelBase] A level was won before it was initialised.");
        StoredState.Batch(() =>
        {
            StoreWin(model);
            Outcome?.StoreWin(model, m_levelData);
        });
        Events.OnForcCloudSave();
        Outcome?.LevelWon(model, m_levelData);
    }

    /// <summary>
    /// The loss is final (the player gave up): the prepared result event goes to analytics and the lose counter
    /// rises. A second call for the same loss changes nothing; a continuation (<see cref="ResetLoseCompletion"/>)
    /// allows the next loss to end the level again.
    /// </summary>
    public virtual void OnLoseComplete()
    {
        if (m_isLoseCompleted)
        {
            return;
        }

        m_isLoseCompleted = true;
        if (levelResultEvent is { } result)
        {
            GameAnalytics.Fire(result, Analytics);
        }

        var number = m_currentLevelModel?.LevelNumber ?? 0;
        StoredState.Batch(() => LevelDataController.SetLoseCount(number, LevelDataController.GetLoseCount(number) + 1));
    }

    public virtual void OnScip()
    {
    }

    /// <summary>A restart: the erase count is read again from the profile.</summary>
    public virtual void OnRestart()
    {
        m_leftLostForMap = false;
        m_eraseCount = ProfilesContainer.CurrentProfile.EraseCount;
        Events.OnInventoryCounterChanged();
        Events.OnChangeEraseCount(m_eraseCount);
    }

    /// <summary>The level unloads: its items go first when the kind says so, then its subscriptions.</summary>
    public virtual void UnloadData()
    {
        if (UnloadsItems)
        {
            Events.OnDestroyItem();
        }

        UninitEvents();
    }

    /// <summary>A level destroyed with its scene without being unloaded first lets go of its subscriptions all the same.</summary>
    protected override void OnDestroy() => UninitEvents();

    public virtual void InitializeBackground()
    {
    }

    /// <summary>Whether the player may use an in-level booster: the hint of the booster tutorial level is free until a level is completed.</summary>
    public bool HaveBoost(ConsumableLevelBoostType type) => IsFreeTutorialBoost(type) || ProfilesContainer.GetBoostCount(type) > 0;

    /// <summary>Takes one booster of the type from the inventory; false (and nothing changes) when there is none.</summary>
    public bool DebitBoost(ConsumableLevelBoostType type)
    {
        if (IsFreeTutorialBoost(type))
        {
            return true;
        }

        var count = ProfilesContainer.GetBoostCount(type);
        if (count < 1)
        {
            return false;
        }

        ProfilesContainer.SetBoostCount(type, count - 1);
        Events.OnInventoryCounterChanged();
        return true;
    }

    public bool CanUseErase() => m_eraseCount != 0;

    /// <summary>The level panel's help button: the level help window opens.</summary>
    public void OnHelp()
    {
        if (m_currentLevelModel is { } model)
        {
            Events.ShowLevelWindowHelp(model);
        }
    }

    /// <summary>Whether the level's items go when it unloads (for a kind with nothing else of its own to stop first).</summary>
    protected virtual bool UnloadsItems => false;

    /// <summary>
    /// The level's bus subscriptions, its base's and its kind's in one bag: each kind adds its own in its
    /// <see cref="InitEvents"/>, and <see cref="UninitEvents"/> lets go of them all.
    /// </summary>
    protected Subscriptions LevelSubscriptions { get; } = new();

    /// <summary>The bus subscriptions of every first-generation level, owned until <see cref="UninitEvents"/>.</summary>
    protected virtual void InitEvents()
    {
        LevelSubscriptions.Add(
            Events.SubscribeOnWinNewLevelCommandEvent(OnCompleteWithScore),
            Events.SubscribeOnAddHintEvent(AddHint),
            Events.SubscribeOnHelpButtonClickEvent(OnHelp),
            Events.SubscribeOnRestoreHintByADSEvent(RestoreHintByADS));
    }

    protected virtual void UninitEvents() => LevelSubscriptions.Dispose();

    /// <summary>The scene nodes a hint points at; every kind gives its own.</summary>
    protected virtual List<Transform> OnHint() => new();

    /// <summary>A new timer component on the level's object.</summary>
    protected Timer AddTimer() => GameObject.AddComponent<Timer>();

    /// <summary>Back to the map of the current chapter, through the loading screen.</summary>
    protected void OnExitToMap()
    {
        Events.OnBackToMap(MapLanding.FromLevel);
    }

    /// <summary>A continuation was bought after a loss: the next loss may end the level again.</summary>
    protected void ResetLoseCompletion() => m_isLoseCompleted = false;

    /// <summary>The stars a stored score is worth against the reference score of the level that made it.</summary>
    protected static int StarsOfStoredScore(float stored, int totalScore)
    {
        if (stored > GlobalConst.NEEDE_SCORE_FOR_THREE_STAR * totalScore)
        {
            return 3;
        }

        return stored > GlobalConst.NEEDE_SCORE_FOR_TWO_STAR * totalScore ? 2 : 1;
    }

    private int ApplyDifficultyReward(LevelModel currentModel) => currentModel.CurrentLevelDifficulty switch
    {
        2 => m_veryHardCrystalReward,
        1 => m_hardLevelCrystalReward,
        _ => 0,
    };

    private bool IsFreeTutorialBoost(ConsumableLevelBoostType type) =>
        type == ConsumableLevelBoostType.Hint
        && GlobalConst.TUTOR_CBOOST_LEVEL.TryGetValue(ConsumableLevelBoostType.Hint, out var level)
        && m_currentLevelModel?.LevelNumber == level
        && LevelDataController.GetLevelCountComplete() < 1;

    private void StoreWin(LevelModel model)
    {
        var number = model.LevelNumber;
        var old = LevelDataController.GetScore(number);
        var balance = LevelDataController.GetStarCount();
        if (old > 0f)
        {
            // A replay adds only what it improves on the earlier result.
            var reference = ReferenceModelOfStoredScore(model, old);
            var oldStars = StarsOfStoredScore(old, reference.TotalScore);
            if (m_levelData.StarCount > oldStars)
            {
                LevelDataController.SetStarCount(balance - oldStars + m_levelData.StarCount);
            }
        }
        else
        {
            LevelDataController.SetStarCount(balance + m_levelData.StarCount);
        }

        // The difficulty's crystals travel with the result, so the level-complete window and its crystal offer show all the level paid.
        m_levelData.ExtraCristalFoud = ApplyDifficultyReward(model);
        Events.OnSaveProfileLevelResult(m_levelData.CristalFound + m_levelData.ExtraCristalFoud, m_eraseCount, m_levelData.Score);
        if (!LevelDataController.IsOnMap(number))
        {
            m_levelData.isFinalChapter = false;
            return;
        }

        LevelDataController.SetScore(number, StoredScore(model, m_levelData.Score));
        LevelDataController.SetLoseCount(number, 0);

        var chapter = GlobalConst.LEVEL_CHAPTER_NUMBERS_FOR_HISTORY_SCREEN.IndexOf(number);
        if (chapter < 0)
        {
            m_levelData.isFinalChapter = false;
            return;
        }

        var key = GlobalConst.CHAPTER_END + chapter;
        if (!StoredState.HasKey(key))
        {
            StoredState.SetState(key, 1);
        }

        m_levelData.isFinalChapter = true;
        var season = StoredState.CurrentSeason();
        var reached = number / GlobalConst.LEVELCOUNT_BY_CHAPTER;
        if (season.CurrentChapter.Get() == reached)
        {
            season.CurrentChapter.Set(reached + 1);
        }

        m_levelData.ChapterNumber = chapter;
    }

    /// <summary>
    /// What the level progress keeps for a win. A bonus part's score carries the part's number in its tenths (the
    /// progress and the map tell the parts apart by it), so the score goes in as whole points first: a fraction of
    /// its own would blur the part's number. The result record keeps the score as played.
    /// </summary>
    internal static float StoredScore(LevelModel model, float score)
    {
        var part = model.IndexBonuseLevel;
        return part >= 1 ? MathF.Round(score, MidpointRounding.ToEven) + (part / 10f) : score;
    }

    /// <summary>
    /// The level whose reference score an earlier result is measured against: the bonus part named in the stored
    /// score's tenths, or the played level itself for a level of the map and for a stored score that names no part.
    /// </summary>
    private LevelModel ReferenceModelOfStoredScore(LevelModel model, float old)
    {
        if (model.IndexBonuseLevel < 1)
        {
            return model;
        }

        var whole = MathF.Round(old, MidpointRounding.ToEven);
        var part = (int)MathF.Round((old - whole) * 10f, MidpointRounding.ToEven);
        var parent = LevelDataController.GetLevelModel(model.LevelNumber);
        return parent?.GetSubLevels().FirstOrDefault(p => p.IndexBonuseLevel == part) ?? model;
    }

    private void OnCompleteWithScore(int score)
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        m_score += score;
        OnComplete();
    }

    private void RestoreHintByADS() => AddHint(GlobalConst.RESTORE_BY_ADS_HINTCOUNT);

    private void AddHint(int value)
    {
        foreach (var type in new[] { ConsumableLevelBoostType.LineHint, ConsumableLevelBoostType.Hint, ConsumableLevelBoostType.FreezeTime })
        {
            ProfilesContainer.SetBoostCount(type, ProfilesContainer.GetBoostCount(type) + value);
        }

        m_eraseCount += value;
        Events.OnInventoryCounterChanged();
        Events.OnChangeEraseCount(m_eraseCount);
    }
}
