using System.Diagnostics.CodeAnalysis;

namespace Lanternmoor.Game;

/// <summary>
/// Decides the end of a running level and what it yields. Every frame it looks at the clock, the bot's
/// progress and the player's turns: time up or the bot ahead opens the lose window, enough turns win. The
/// result (a win, or a loss the player accepts in the lose window) is worked out once into a
/// <see cref="LevelData"/>: score, stars and crystals, stored in the level progress and the level's results
/// record. Afterwards it applies what the level-complete windows grant: one extra star for an advertisement
/// and one multiplied crystal reward.
/// </summary>
public partial class LevelCompleteService : ITickable, IInitializable, IDisposable
{

    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;
    private readonly LevelDataController m_levelDataController;
    private readonly IGameState? m_gameState;
    private SessionDataContainer? m_sessionData;
    private readonly ProfilesContainer? m_profilesContainer;
    private readonly Func<BotManager?> m_botManager;
    private readonly Func<FeatureConfigModel?> m_featureConfig;
    private readonly Action m_onDiscard;
    private LevelData? m_levelData;

    // The level's one result has been worked out and stored; nothing may end the level again.
    private bool m_isResultDecided;
    private readonly LevelSession m_session;

    // The lose window is open; only its discard ends the level, and only once.
    private bool m_isLoseWindowOpen;
    private bool m_isExtraStarApplied;
    private bool m_isCrystalRewardMultiplied;

    [Inject]
    public LevelCompleteService(
        LevelDataModel levelDataModel,
        EventHolder eventHolder,
        LevelDataController levelDataController,
        IGameState gameState, ProfilesContainer profilesContainer, SessionDataContainer sessionData, Func<BotManager?> bots,
        FeatureConfigManager featureConfigManager,
        AnaliticsEventHolder analytics,
        LevelSession session)
        : this(
            levelDataModel,
            eventHolder,
            levelDataController,
            gameState,
            sessionData,
            profilesContainer,
            bots,
            () => featureConfigManager.Config,
            session)
    {
        Analytics = analytics;
    }

    /// <summary>
    /// Over the persistence pieces themselves (tools and tests). A level that ends without a game state is a
    /// wiring fault, reported when it ends; the bot roster and the feature configuration are read at each use.
    /// </summary>
    public LevelCompleteService(
        LevelDataModel levelDataModel,
        EventHolder eventHolder,
        LevelDataController levelDataController,
        IGameState? gameState,
        SessionDataContainer? sessionData,
        ProfilesContainer? profilesContainer,
        Func<BotManager?>? botManager,
        Func<FeatureConfigModel?>? featureConfig,
        LevelSession? session = null)
    {
        m_session = session ?? new LevelSession();
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
        m_levelDataController = levelDataController;
        m_gameState = gameState;
        m_sessionData = sessionData;
        m_profilesContainer = profilesContainer;
        m_botManager = botManager ?? (() => null);
        m_featureConfig = featureConfig ?? (() => null);
        m_onDiscard = OnDiscard;
    }

    /// <summary>The level this service ends.</summary>
    public LevelSession Session => m_session;

    /// <summary>The result of this level once it has ended; the level-complete windows keep asking about it.</summary>
    public LevelData? LevelData => m_levelData;

    public bool IsResultDecided => m_isResultDecided;

    /// <summary>Where the level's end is reported: a win at once, a loss when its level-complete window is confirmed.</summary>
    public AnaliticsEventHolder? Analytics { get; set; }

    private IGameState GameState => m_gameState ?? throw new InvalidOperationException("[LevelCompleteService] The level ended without a game state: its container has no persistence holder.");

    private SessionDataContainer SessionData => m_sessionData ??= new SessionDataContainer(GameState);

    private bool IsStarAdsEnabled => m_featureConfig() is { IsEnableStarAds: true };

    public void Initialize()
    {
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnWinNewLevelCommandEvent(CompleteFromConsoleLevel),
            m_eventHolder.SubscribeOnConsoleLoseLevelEvent(SetLoseTime),
            m_eventHolder.SubscribeOnAddStarAdsEvent(OnAddStarADS),
            m_eventHolder.SubscribeOnMarkLevelExtraStarWatchedEvent(MarkExtraStarWatched),
            m_eventHolder.SubscribeOnApplyMultipliedCrystalCloudRewardEvent(MultiplyCrystalRewardOnLevel));
    }

    public void Dispose()
    {
        m_subscriptions.Dispose();
    }

    /// <summary>
    /// The clock comes first: once it has run out, a last set completed in the same frame (or later) does not
    /// win. In a bot level the player wins on reaching the needed turns even when the bot reaches its own in the
    /// same frame.
    /// </summary>
    public void Tick()
    {
        var model = m_levelDataModel;
        if (model.IsPause || m_isResultDecided)
        {
            return;
        }

        // Running again after a loss means the player bought a continuation; that lose window is done with.
        m_isLoseWindowOpen = false;
        if (model.CurrentTime <= 0f)
        {
            EndLevelLose(false);
            model.IsPause = true;
            return;
        }

        if (model.IsBot && model.TurnCount < model.PlayerTurnCountNeed)
        {
            if (model.BotTurnCount >= model.BotTurnCountNeed)
            {
                EndLevelLose(true);
                model.IsPause = true;
            }

            return;
        }

        if (!model.IsBot && model.TurnCount < model.PairCount)
        {
            return;
        }

        if (HasCycledLevelsActive())
        {
            CompleteCycledLevel(true);
        }
        else
        {
            CompleteLevel(true);
        }
    }

    public void EndLevelLose(bool isBot)
    {
        if (m_isResultDecided || m_isLoseWindowOpen)
        {
            return;
        }

        m_isLoseWindowOpen = true;
        m_eventHolder.ShowLoselevelWindow(m_levelDataModel, m_levelDataModel.AditionalTimeCount, isBot, GetLevelModeForLoseWindow(), m_onDiscard);
    }

    /// <summary>The player gave up in the lose window: the level ends as lost. A second discard of the same window changes nothing.</summary>
    public void OnDiscard()
    {
        if (!m_isLoseWindowOpen)
        {
            return;
        }

        m_isLoseWindowOpen = false;
        CompleteLevel(false);
    }

    public string GetLevelModeForLoseWindow()
    {
        var model = m_levelDataModel;
        if (!model.Kind.NamedByModifiers)
        {
            return model.TypeLevel;
        }

        if (model.IsWord)
        {
            return "word";
        }

        if (model.IsSiluets)
        {
            return "silhuet";
        }

        if (model.IsBw)
        {
            return "blackwhite";
        }

        return model.IsColor ? "color" : model.TypeLevel;
    }

    /// <summary>The end of an ordinary level (or of a lost cycled one): works out the result, stores it and raises the end events. Only the first call counts.</summary>
    public void CompleteLevel(bool isWin)
    {
        if (!TryDecideResult(cycled: false, out var levelData))
        {
            return;
        }

        var levelNumber = m_levelDataModel.LevelNumber;
        var record = new LevelCompleteData(levelNumber + 1, GameState);
        levelData.PrevStarCount = HasCycledLevelsActive() ? 0 : record.GetStarsCount();
        if (isWin)
        {
            SaveLevelResults(levelData, record);
            m_levelDataModel.IsWin = true;
        }
        else
        {
            m_levelDataModel.IsLost = true;
            if (m_levelDataController.GetLevelCountComplete() == levelNumber)
            {
                m_levelDataController.SetLoseCount(levelNumber, m_levelDataController.GetLoseCount(levelNumber) + 1);
            }

            if (m_session.TakeResultWindow())
            {
                m_eventHolder.OnLevelLoseComplete(levelData, CurrentModel());
            }
        }

        m_session.Finish(new LevelResult(isWin ? LevelResultType.Win : LevelResultType.Lose, levelData));
        ReportLevelFinish(isWin);
        m_eventHolder.OnLevelComplete(levelData, isWin);
        if (!isWin && HasCycledLevelsActive())
        {
            // The cups round counts its lost levels too.
            m_eventHolder.OnLevelCompleteCycle(levelData, false);
        }

        m_eventHolder.OnCheckAutoCompleteTutorial();
    }

    // "continue" counts this level run's continues, which the level data model keeps; the lose window's
    // runtime data would still hold the last lost level's count for a level that was never lost.
    private void ReportLevelFinish(bool isWin)
    {
        if (Analytics is not { } analytics)
        {
            return;
        }

        var levelNumber = m_levelDataModel.LevelNumber;
        var difficulty = m_levelDataModel.CurrentLevelDifficulty;
        var time = (int)m_levelDataModel.TimeSpentOnLevel;
        var plays = m_levelDataController.GetPlaysCount();
        var name = m_levelDataController.GetLevelNameByNumber(levelNumber);
        if (isWin)
        {
            analytics.LevelFinishAppmetrica(levelNumber, plays, name, difficulty, LevelResultType.Win, time, m_levelDataModel.AditionalTimeCount);
        }
        else
        {
            analytics.PrepareDelayedLevelFailAnalyticsAppmetrica(levelNumber, plays, name, difficulty, LevelResultType.Lose, time, m_levelDataModel.AditionalTimeCount);
        }
    }

    /// <summary>
    /// The end of a won level of the cups event: the crystals go to the profile at once, nothing else is
    /// stored. A lost cycled level ends like any lost level.
    /// </summary>
    public void CompleteCycledLevel(bool isWin)
    {
        if (!isWin)
        {
            CompleteLevel(false);
            return;
        }

        if (!TryDecideResult(cycled: true, out var levelData))
        {
            return;
        }

        m_levelDataModel.IsWin = true;
        m_session.Finish(new LevelResult(LevelResultType.Win, levelData));
        GameState.Batch(() => m_profilesContainer?.AddCrystal(levelData.CristalFound + levelData.ExtraCristalFoud));
        m_eventHolder.OnLevelComplete(levelData, true);
        m_eventHolder.OnLevelCompleteCycle(levelData, true);
    }

    /// <summary>
    /// A result decided and stored by a level of the first generation: kept as this level's, so the offers of the
    /// level-complete window (the extra star, the doubled crystals) build on it, and the level's results record is
    /// written from it (stars never below the stored ones). Only the first result counts; false for a later one.
    /// </summary>
    public bool TakeDecidedResult(LevelData levelData, bool isWin)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        if (m_isResultDecided)
        {
            return false;
        }

        m_isResultDecided = true;
        m_levelData = levelData;
        m_levelDataModel.LevelData = levelData;
        if (isWin)
        {
            var record = new LevelCompleteData(levelData.LevelNumber + 1, GameState);
            levelData.PrevStarCount = record.GetStarsCount();
            // Joins the transaction of the caller's own store of the win when there is one.
            GameState.Batch(() => SetLevelCompleteData(levelData, record));
        }

        return true;
    }

    /// <summary>The first end of the run decides the result: the level stops and its result is worked out and kept; false once a result is decided.</summary>
    private bool TryDecideResult(bool cycled, [NotNullWhen(true)] out LevelData? levelData)
    {
        levelData = null;
        if (m_isResultDecided)
        {
            return false;
        }

        m_isResultDecided = true;
        StopLevel();
        levelData = CalculateResult(cycled, withTimeScore: true, levelsWithOwnCrystalsSkipCombo: true);
        m_levelData = levelData;
        m_levelDataModel.LevelData = levelData;
        return true;
    }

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
        var part = m_levelDataModel.CurrentModel?.IndexBonuseLevel ?? 0;
        m_levelDataController.SetScore(levelNumber, part > 0 ? MathF.Round(levelData.Score) + (part / 10f) : levelData.Score);
        m_levelDataController.SetLoseCount(levelNumber, 0);
        MarkChapterEnd(levelData);
        SetLevelCompleteData(levelData, record);
    }

    /// <summary>Writes the level's results record (stars never drop below the stored ones) and hands it to the level progress.</summary>
    public void SetLevelCompleteData(LevelData levelData, LevelCompleteData? record)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        var stars = CalculateCurrentStarsCount(levelData);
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

    public int ApplyDifficultyReward() => m_levelDataModel.CurrentLevelDifficulty switch
    {
        LevelDifficulty.VeryHard => GlobalConst.VERY_HARD_LEVEL_CRYSTAL_REWARD,
        LevelDifficulty.Hard => GlobalConst.HARD_LEVEL_CRYSTAL_REWARD,
        _ => 0,
    };

    public int CalculateCurrentStarsCount(LevelData levelData) => Math.Max(levelData.PrevStarCount, levelData.StarCount);

    public bool HasCycledLevelsActive() => m_levelDataModel.IsCycledLevel;

    public void IncreaseEventsNewLevelCompleteCount()
    {
    }

    public void IncreaseMysteryBoxLevelCompleteCountIfNeeded()
    {
    }

    /// <summary>Time score for the seconds left (0 once extra time was bought).</summary>
    public float CalculateTimeScore()
    {
        var model = m_levelDataModel;
        if (model.AditionalTimeCount > 0)
        {
            return 0f;
        }

        var spent = model.TimeSpentOnLevel;
        var score = spent < model.TimeInLevel
            ? ((model.TimeInLevel - spent) * GlobalConst.BASE_TIME_SCORE_MULTIPLIER) + (GlobalConst.LEVEL_EXTRA_TIME * GlobalConst.EXTRA_TIME_SCORE_MULTIPLIER)
            : (spent + GlobalConst.LEVEL_EXTRA_TIME - model.TimeInLevel) * GlobalConst.EXTRA_TIME_SCORE_MULTIPLIER;
        return Math.Max(0f, score);
    }

    private LevelData CalculateResult(bool cycled, bool withTimeScore, bool levelsWithOwnCrystalsSkipCombo)
    {
        var model = m_levelDataModel;
        var timeScore = withTimeScore ? CalculateTimeScore() : 0f;
        var score = timeScore + model.BaseScore + model.ComboScore;
        var reference = (float)model.TotalScorInLevel;
        var minimum = GlobalConst.NEEDE_SCORE_FOR_ONE_STAR * reference;
        if (score < minimum)
        {
            // Every finished level is worth at least one star; the matches take the lift.
            model.BaseScore += (int)Math.Round(minimum - score, MidpointRounding.ToEven);
            score = minimum;
        }

        var comboForCrystals = model.ComboScore;
        if (model.IsDoubleScore)
        {
            score *= 2f;
            comboForCrystals *= 2;
        }

        var comboCrystals = comboForCrystals / GlobalConst.COMBOSCORE_PER_CRYSTAL;
        int crystals;
        if (cycled)
        {
            crystals = GlobalConst.BASE_CRYSTAL_FOR_LEVEL + comboCrystals;
        }
        else
        {
            var ownCrystals = model.Cristal > 0;
            crystals = (ownCrystals ? model.Cristal : GlobalConst.BASE_CRYSTAL_FOR_LEVEL) + comboCrystals;

            // The first three levels pay exactly what the scenario gives them when it gives them anything.
            if (levelsWithOwnCrystalsSkipCombo && model.LevelNumber <= 2 && model.Cristal >= 1)
            {
                crystals = model.Cristal;
            }
        }

        int stars;
        if (cycled)
        {
            stars = score > GlobalConst.NEEDE_SCORE_FOR_THREE_STAR * reference ? 3 : score > GlobalConst.NEEDE_SCORE_FOR_TWO_STAR * reference ? 2 : 1;
        }
        else
        {
            stars = score >= GlobalConst.NEEDE_SCORE_FOR_THREE_STAR * reference ? 3 : score >= GlobalConst.NEEDE_SCORE_FOR_TWO_STAR * reference ? 2 : 1;
        }

        return new LevelData
        {
            IsDouble = model.IsDoubleScore,
            Score = score,
            TotalScore = reference,
            BaseScore = model.BaseScore,
            ComboScore = model.ComboScore,
            TimeScore = timeScore,
            ExtraScore = 0f,
            CristalFound = crystals,
            ExtraCristalFoud = ApplyDifficultyReward(),
            StarCount = stars,
            TimeLeft = model.CurrentTime,
            LevelNumber = model.LevelNumber,
            EnabledNonconsumableBoosts = new List<NonConsumableLevelBoostType>(model.NonConsumableLevelBoostType),
            IsHighScore = m_levelDataController.GetScore(model.LevelNumber) < score,
        };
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

    private void StopLevel()
    {
        m_eventHolder.OnSwitchLevelButtonActivity(false);
        m_levelDataModel.IsPause = true;
    }

    private LevelModel CurrentModel() => m_levelDataModel.CurrentModel ?? new LevelModel();
}
