namespace Lanternmoor.Game;

/// <summary>
/// Where a level's decided result is kept and stored, for both generations: the level progress (stars, score, lose
/// count, chapter end) and the level's results record, each in one transaction; then what the level-complete
/// windows grant on it, once a result: one extra star for an advertisement and one multiplied crystal reward.
/// <para>
/// Life: one per level scene, bound by "CoreGame"'s and "CoreGameLegacy"'s installers, initialised and disposed
/// with the scene (its bus subscriptions are the grants).
/// </para>
/// </summary>
public sealed class LevelResultStore : IInitializable, IDisposable
{
    private readonly Subscriptions m_subscriptions = new();
    private readonly IRunningLevel m_running;
    private readonly EventHolder m_eventHolder;
    private readonly LevelDataController m_levelDataController;
    private readonly IGameState? m_gameState;
    private readonly Func<BotManager?> m_botManager;
    private readonly Func<FeatureConfigModel?> m_featureConfig;
    private SessionDataContainer? m_sessionData;
    private LevelData? m_levelData;
    private bool m_isExtraStarApplied;
    private bool m_isCrystalRewardMultiplied;

    [Inject]
    public LevelResultStore(IRunningLevel running, EventHolder eventHolder, LevelDataController levelDataController, IGameState gameState, SessionDataContainer sessionData, Func<BotManager?> bots, FeatureConfigManager featureConfigManager)
        : this(running, eventHolder, levelDataController, gameState, sessionData, bots, () => featureConfigManager.Config)
    {
    }

    /// <summary>
    /// Over the persistence pieces themselves (tools and tests). A result stored without a game state is a wiring
    /// fault, reported when it is stored; the bot roster and the feature configuration are read at each use.
    /// </summary>
    public LevelResultStore(IRunningLevel running, EventHolder eventHolder, LevelDataController levelDataController, IGameState? gameState, SessionDataContainer? sessionData, Func<BotManager?>? botManager, Func<FeatureConfigModel?>? featureConfig)
    {
        m_running = running ?? throw new ArgumentNullException(nameof(running));
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        m_levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        m_gameState = gameState;
        m_sessionData = sessionData;
        m_botManager = botManager ?? (() => null);
        m_featureConfig = featureConfig ?? (() => null);
    }

    /// <summary>The level's result once decided; the level-complete windows' grants build on it.</summary>
    public LevelData? LevelData => m_levelData;

    public bool HasResult => m_levelData is not null;

    private IGameState GameState => m_gameState ?? throw new InvalidOperationException("[LevelResultStore] The level ended without a game state: its container has no persistence holder.");

    private SessionDataContainer SessionData => m_sessionData ??= new SessionDataContainer(GameState);

    private bool IsStarAdsEnabled => m_featureConfig() is { IsEnableStarAds: true };

    public void Initialize() =>
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnAddStarAdsEvent(OnAddStarADS),
            m_eventHolder.SubscribeOnMarkLevelExtraStarWatchedEvent(MarkExtraStarWatched),
            m_eventHolder.SubscribeOnApplyMultipliedCrystalCloudRewardEvent(MultiplyCrystalRewardOnLevel));

    public void Dispose() => m_subscriptions.Dispose();

    /// <summary>The level's result is decided: it is kept as the level's.</summary>
    public void Keep(LevelData levelData) => m_levelData = levelData ?? throw new ArgumentNullException(nameof(levelData));

    /// <summary>
    /// A result decided and stored by a level of the first generation: kept as this level's, so the offers of the
    /// level-complete window (the extra star, the doubled crystals) build on it, and the level's results record is
    /// written from it (stars never below the stored ones). Only the first result counts; false for a later one.
    /// </summary>
    public bool TakeDecidedResult(LevelData levelData, bool isWin)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        if (HasResult)
        {
            return false;
        }

        Keep(levelData);
        if (isWin)
        {
            var record = new LevelCompleteData(levelData.LevelNumber + 1, GameState);
            levelData.PrevStarCount = record.GetStarsCount();
            // Joins the transaction of the caller's own store of the win when there is one.
            GameState.Batch(() => SetLevelCompleteData(levelData, record));
        }

        return true;
    }

    /// <summary>The results record of the level about to be stored (its stars before this play).</summary>
    public LevelCompleteData RecordOf(int levelNumber) => new(levelNumber + 1, GameState);

    /// <summary>
    /// Stores a won level: star total, profile totals, score, lose count, chapter end and the results record, in
    /// one transaction so a kill leaves the profile before the win or after it; then asks for a cloud save.
    /// </summary>
    public void SaveLevelResults(LevelData levelData, LevelCompleteData record)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        GameState.Batch(() => StoreLevelResults(levelData, record));
        m_eventHolder.OnForcCloudSave();
    }

    /// <summary>A won level of the cups round: only the crystals go to the profile, at once.</summary>
    public void StoreCycledWin(LevelData levelData, ProfilesContainer? profiles) =>
        GameState.Batch(() => profiles?.AddCrystal(levelData.CristalFound + levelData.ExtraCristalFoud));

    /// <summary>Writes the level's results record (stars never drop below the stored ones) and hands it to the level progress.</summary>
    public void SetLevelCompleteData(LevelData levelData, LevelCompleteData? record)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        var stars = Math.Max(levelData.PrevStarCount, levelData.StarCount);
        var place = CalculatePlayerPlace(levelData, record);
        var freeStar = stars == 3 ? 1 : record?.GetHasAcceptedFreeStarADS() ?? 0;
        var newRecord = new LevelCompleteData(
            levelData.LevelNumber,
            levelData.Score,
            place,
            stars,
            levelData.PrevStarCount,
            levelData.TimeLeft,
            freeStar,
            GameState,
            Math.Max(1, SessionData.CurrentSeason));
        m_levelDataController.SetLCData(newRecord, levelData.LevelNumber);
    }

    /// <summary>The player's place among the bots; a better place stored before is kept.</summary>
    public int CalculatePlayerPlace(LevelData levelData, LevelCompleteData? record)
    {
        if (record is null)
        {
            return 1;
        }

        var stored = record.GetPlace();
        var bots = m_botManager();
        if (bots is null)
        {
            return stored > 0 ? stored : 1;
        }

        bots.CalculateLevelCompleteData(levelData);
        var place = bots.CurrentPlayerPlace;
        return stored > 0 && stored < place ? stored : place;
    }

    /// <summary>The crystals a hard or very hard level adds to its result.</summary>
    public int ApplyDifficultyReward() => m_running.CurrentLevelDifficulty switch
    {
        LevelDifficulty.VeryHard => GlobalConst.VERY_HARD_LEVEL_CRYSTAL_REWARD,
        LevelDifficulty.Hard => GlobalConst.HARD_LEVEL_CRYSTAL_REWARD,
        _ => 0,
    };

    /// <summary>
    /// The extra star of the rewarded advertisement after a level. It is granted once per result, however
    /// often the advertisement reports its reward; the callback runs every time.
    /// </summary>
    public void OnAddStarADS(Action? callback)
    {
        var levelData = m_levelData;
        if (IsStarAdsEnabled && levelData is not null && !m_isExtraStarApplied && levelData.StarCount != 3)
        {
            m_isExtraStarApplied = true;
            levelData.StarCount++;
            GameState.Batch(() =>
            {
                m_levelDataController.SetStarCount(m_levelDataController.GetStarCount() + 1);
                var record = new LevelCompleteData(levelData.LevelNumber + 1, GameState);
                record.SetHasAcceptedFreeStarADS(true);
                SetLevelCompleteData(levelData, record);
            });
        }

        callback?.Invoke();
    }

    /// <summary>The player skipped the extra-star offer; it is not made again for this level.</summary>
    public void MarkExtraStarWatched()
    {
        var levelData = m_levelData;
        if (!IsStarAdsEnabled || levelData is null)
        {
            return;
        }

        var record = new LevelCompleteData(levelData.LevelNumber + 1, GameState);
        record.SetHasAcceptedFreeStarADS(true);
        SetLevelCompleteData(levelData, record);
    }

    /// <summary>
    /// The doubled-crystal advertisement of the level-complete window. The profile receives the difference to
    /// the multiplied total once per result, however often the advertisement reports its reward.
    /// </summary>
    public void MultiplyCrystalRewardOnLevel(float multiplier)
    {
        var levelData = m_levelData;
        if (levelData is null || m_isCrystalRewardMultiplied)
        {
            return;
        }

        var oldTotal = levelData.CristalFound + levelData.ExtraCristalFoud;

        // The multiplier arrives as a float (1.15f is a shade under 1.15): round up only what is more than noise.
        var newTotal = (int)Math.Ceiling((oldTotal * (double)multiplier) - 1e-4);
        if (newTotal <= oldTotal)
        {
            return;
        }

        m_isCrystalRewardMultiplied = true;
        levelData.ExtraCristalFoud = newTotal - levelData.CristalFound;
        GameState.Batch(() => m_eventHolder.OnSaveProfileLevelResult(newTotal - oldTotal, 0, 0f));
    }

    private void StoreLevelResults(LevelData levelData, LevelCompleteData record)
    {
        var levelNumber = levelData.LevelNumber;
        var stars = m_levelDataController.GetStarCount();
        if (levelData.PrevStarCount < 1)
        {
            m_levelDataController.SetStarCount(stars + levelData.StarCount);
        }
        else if (levelData.StarCount > levelData.PrevStarCount)
        {
            m_levelDataController.SetStarCount(stars + levelData.StarCount - levelData.PrevStarCount);
        }

        m_eventHolder.OnSaveProfileLevelResult(levelData.CristalFound + ApplyDifficultyReward(), 0, levelData.Score);
        SessionData.LastCompletedLevelNumber = levelNumber;
        // A bonus part's score carries the part's number in its tenths, by which the progress tells the parts apart.
        var part = m_running.CurrentModel?.IndexBonuseLevel ?? 0;
        m_levelDataController.SetScore(levelNumber, part > 0 ? MathF.Round(levelData.Score) + (part / 10f) : levelData.Score);
        m_levelDataController.SetLoseCount(levelNumber, 0);
        MarkChapterEnd(levelData);
        SetLevelCompleteData(levelData, record);
    }

    private void MarkChapterEnd(LevelData levelData)
    {
        var levelNumber = levelData.LevelNumber;
        var index = GlobalConst.LEVEL_CHAPTER_NUMBERS_FOR_HISTORY_SCREEN.IndexOf(levelNumber);
        if (index < 0)
        {
            levelData.isFinalChapter = false;
            return;
        }

        var key = GlobalConst.CHAPTER_END + index;
        if (!GameState.HasKey(key))
        {
            GameState.SetState(key, 1);
        }

        levelData.isFinalChapter = true;

        // Only the first win of the chapter's last level moves the season on; a replay finds the chapter already past it.
        var season = GameState.CurrentSeason();
        if (season.CurrentChapter.Get() == levelNumber / GlobalConst.LEVELCOUNT_BY_CHAPTER)
        {
            season.CurrentChapter.Set(season.CurrentChapter.Get() + 1);
        }

        levelData.ChapterNumber = index;
    }
}
