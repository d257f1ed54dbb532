using System.Diagnostics.CodeAnalysis;

namespace Lanternmoor.Game;

/// <summary>
/// Decides the end of a running level of the current generation and what it yields. Every frame it looks at the
/// clock, the bot's progress and the player's turns: time up or the bot ahead opens the lose window, enough turns
/// win. The result (a win, or a loss the player accepts in the lose window) is worked out once into a
/// <see cref="LevelData"/>: score, stars and crystals, which <see cref="LevelResultStore"/> keeps and stores and
/// the level's <see cref="LevelOutcome"/> reports as the level's end.
/// </summary>
public partial class LevelCompleteService : ITickable, IInitializable, IDisposable
{

    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelDataModel m_levelDataModel;
    private readonly EventHolder m_eventHolder;
    private readonly LevelDataController m_levelDataController;
    private readonly ProfilesContainer? m_profilesContainer;
    private readonly LevelResultStore m_store;
    private readonly LevelOutcome m_outcome;
    private readonly bool m_ownsStore;
    private readonly Action m_onDiscard;

    // The level's one result has been worked out and stored; nothing may end the level again.
    private bool m_isResultDecided;

    // The lose window is open; only its discard ends the level, and only once.
    private bool m_isLoseWindowOpen;

    [Inject]
    public LevelCompleteService(
        LevelDataModel levelDataModel,
        EventHolder eventHolder,
        LevelDataController levelDataController,
        ProfilesContainer profilesContainer,
        LevelResultStore store,
        LevelOutcome outcome,
        AnaliticsEventHolder analytics)
    {
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
        m_levelDataController = levelDataController;
        m_profilesContainer = profilesContainer;
        m_store = store;
        m_outcome = outcome;
        m_onDiscard = OnDiscard;
        Analytics = analytics;
    }

    /// <summary>
    /// Over the persistence pieces themselves (tools and tests): the service makes its own result store, which it
    /// initialises and disposes with itself, and its own outcome over <paramref name="session"/> (an empty one when
    /// none is given, holding the running level).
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
        m_levelDataModel = levelDataModel;
        m_eventHolder = eventHolder;
        m_levelDataController = levelDataController;
        m_profilesContainer = profilesContainer;
        m_store = new LevelResultStore(levelDataModel, eventHolder, levelDataController, gameState, sessionData, botManager, featureConfig);
        m_ownsStore = true;
        if (session is null)
        {
            session = new LevelSession();
            session.Attach(levelDataModel);
        }

        m_outcome = new LevelOutcome(session, eventHolder);
        m_onDiscard = OnDiscard;
    }

    /// <summary>The level this service ends.</summary>
    public LevelSession Session => m_outcome.Session;

    /// <summary>The result of this level once it has ended; the level-complete windows keep asking about it.</summary>
    public LevelData? LevelData => m_store.LevelData;

    public bool IsResultDecided => m_isResultDecided;

    /// <summary>Where the level's end is reported: a win at once, a loss when its level-complete window is confirmed.</summary>
    public AnaliticsEventHolder? Analytics { get; set; }

    public void Initialize()
    {
        if (m_ownsStore)
        {
            m_store.Initialize();
        }

        m_subscriptions.Add(
            m_eventHolder.SubscribeOnWinNewLevelCommandEvent(CompleteFromConsoleLevel),
            m_eventHolder.SubscribeOnConsoleLoseLevelEvent(SetLoseTime));
    }

    public void Dispose()
    {
        m_subscriptions.Dispose();
        if (m_ownsStore)
        {
            m_store.Dispose();
        }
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
        var record = m_store.RecordOf(levelNumber);
        levelData.PrevStarCount = HasCycledLevelsActive() ? 0 : record.GetStarsCount();
        if (isWin)
        {
            m_store.SaveLevelResults(levelData, record);
            m_levelDataModel.IsWin = true;
            m_outcome.Won(levelData);
        }
        else
        {
            m_levelDataModel.IsLost = true;
            if (m_levelDataController.GetLevelCountComplete() == levelNumber)
            {
                m_levelDataController.SetLoseCount(levelNumber, m_levelDataController.GetLoseCount(levelNumber) + 1);
            }

            // The player gave up in the lose window: the lost level's window at once (a win's waits for its last flight).
            m_outcome.Lost(levelData);
            m_outcome.ShowResult();
        }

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
        m_outcome.Won(levelData);
        m_store.StoreCycledWin(levelData, m_profilesContainer);
        m_eventHolder.OnLevelComplete(levelData, true);
        m_eventHolder.OnLevelCompleteCycle(levelData, true);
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
        m_store.Keep(levelData);
        m_levelDataModel.LevelData = levelData;
        return true;
    }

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
            ExtraCristalFoud = m_store.ApplyDifficultyReward(),
            StarCount = stars,
            TimeLeft = model.CurrentTime,
            LevelNumber = model.LevelNumber,
            EnabledNonconsumableBoosts = new List<NonConsumableLevelBoostType>(model.NonConsumableLevelBoostType),
            IsHighScore = m_levelDataController.GetScore(model.LevelNumber) < score,
        };
    }

    private void StopLevel()
    {
        m_eventHolder.OnSwitchLevelButtonActivity(false);
        m_levelDataModel.IsPause = true;
    }

    private LevelModel CurrentModel() => m_levelDataModel.CurrentModel ?? new LevelModel();
}
