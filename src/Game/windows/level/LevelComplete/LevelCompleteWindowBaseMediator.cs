namespace Lanternmoor.Game;

/// <summary>
/// The logic of the level-complete windows. The view calls, in this order: <see cref="SetModel"/> when it is
/// injected; <see cref="WindowInitAction"/> and then <see cref="SetUpWinCondition"/> or <see cref="SetUpLooseCondition"/>
/// once when it is made; <see cref="ExecutShow"/> on every show (a window closing above it shows it again, so the
/// display guards itself); <see cref="ExecutClose"/> and <see cref="WindowDisposeAction"/> when it goes.
/// In the win form the window counts the score up, fills the star bar, flies the crystals to the balance, runs the
/// after-level cloud offers, shows the ranking and the event progress; three taps skip, flip and leave. The losing
/// form shows the title and leaves on the first tap. The routines run on the view's object and end with it.
/// This file holds the set-up and the display; the taps, the counts, the offers, the ranking and the event
/// progress each have their own file.
/// </summary>
public abstract partial class LevelCompleteWindowBaseMediator : WindowMediator<ILevelCompleteWindowRuntimeData, ILevelCompleteWindowViewModelBase>, ILevelCompleteWindowMediator
{
    public readonly int FIST_LEVEL_NUMBER = 0;
    public readonly int ENTRY_SCORE_VALUE = 0;
    public readonly float FADE_END_VALUE = 1f;
    public readonly float FADE_DURATION = 0.2f;
    public readonly float FIRST_TAP_CROWN_DELAY = 0.3f;
    public readonly float SECOND_TAP_CROWN_DELAY = 0.1f;
    public readonly float DOUBLELABLETTL = 2f;
    public readonly float LEADERBOARD_FLIP_DURATION = 0.25f;
    public readonly float PLAYER_FLY_HEIGHT_OFFSET = 0.32f;
    public readonly float WAIT_TIME_AFTER_FLY_ANIM = 0.5f;
    public readonly string CARD_MOVE_UP_ANIMATION = "MoveUp";
    public readonly string CARD_MOVE_DOWN_ANIMATION = "MoveDown";
    public readonly string CARD_MOVE_BACK_ANIMATION = "MoveBack";
    public readonly string FIRST_STAR_SOUND = "Level Complete_star1";
    public readonly string SECOND_STAR_SOUND = "Level Complete_star2";
    public readonly string THIRD_STAR_SOUND = "Level Complete_star3";
    public readonly string BONUS_TYPE_LEVEL = "bonuse";
    public readonly int FIRST_STAR_INDEX = 0;
    public readonly int SECOND_STAR_INDEX = 1;
    public readonly int THIRD_STAR_INDEX = 2;
    public readonly int FIRST_PLACE_INDEX = 1;
    public readonly int SECOND_PLACE_INDEX = 2;
    public readonly int LAST_LIMITED_PLACE_INDEX = 12;
    public readonly int POSITION_CHANGE_PER_ITERATION = 2;
    public readonly float TICK_DURATION = 0.15f;
    public readonly Vector3 EVENT_CONTENT_OFFSET = new(-88f, 0f, 0f);
    public readonly float LEADERBOARD_AVATAR_WIDTH = LevelCompleteTemplate.CardWidth;

    /// <summary>The window body's scale-in and the high-score pop; sine in-out, the game's choice for them.</summary>
    public const float WindowScaleDuration = 1f;
    public const float HighScorePopDuration = 0.4f;

    protected readonly IGameState m_gameState;
    protected readonly ProfilesContainer m_profilesContainer;
    protected readonly LevelDataController m_levelDataController;
    protected readonly AvatarContainer m_avatarsContainer;
    protected readonly Func<BotManager?> m_bots;
    protected readonly UnlimBoostHub m_unlimBoostHub;
    protected readonly BaseTransformAnimation m_transformAnimation = new();

    protected LevelData? m_currentLevelData;
    protected bool m_isLoose;
    protected bool m_isShow;
    protected bool m_firstTap;
    protected bool m_secondTap;

    /// <summary>The count-up ended by itself, before any tap: the button then already says to continue, and a tap on it does.</summary>
    protected bool m_countUpEndedByItself;
    protected bool m_tapClickEnabled;
    protected bool m_hasCheckedCloudOffers;
    protected Routine? m_thread;
    protected int m_totalStars;
    protected float m_score;
    protected float m_totalScore;
    protected Vector3 m_startPos = Vector3.Zero;
    protected bool m_isScrolled;
    protected CupsLevelCompleteController? m_cupsController;

    private readonly Subscriptions m_subscriptions = new();

    // The crystals won are answered until the way out is done: the safe's fill window, opened on the way out, asks for them after the window has closed.
    private Subscription? m_crystalAnswer;
    private bool m_isExitPending;
    private bool m_isDisposed;
    private TutorialController? m_tutorial;
    private AudioController? m_audio;
    private FeatureConfigManager? m_features;
    private IInGameSequenceHub? m_sequences;
    private ADSController? m_ads;
    private GameEventsHub? m_eventsHub;
    private PartTimeEventController? m_partTimeEvents;
    private Lazy<AnaliticsEventHolder>? m_analytics;
    private AfterLevelRunTimeData? m_afterLevel;
    private RoyalClubController? m_royalClub;
    private LevelScreenProvider? m_screens;
    private readonly LocalizationService m_localization;

    protected LevelCompleteWindowBaseMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, AvatarContainer avatarsContainer, Func<BotManager?> bots, ILevelCompleteWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub, LocalizationService localization)
        : base(runtimeData, eventHolder)
    {
        m_localization = localization;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_avatarsContainer = avatarsContainer;
        m_bots = bots;
        m_unlimBoostHub = unlimBoostHub;
    }

    /// <summary>The application's services the result windows use besides their runtime data.</summary>
    [Inject]
    public void Construct(
        TutorialController tutorial,
        AudioController audio,
        FeatureConfigManager features,
        IInGameSequenceHub sequences,
        ADSController ads,
        GameEventsHub eventsHub,
        PartTimeEventController partTimeEvents,
        AfterLevelRunTimeData afterLevel,
        RoyalClubController royalClub,
        LevelScreenProvider screens)
    {
        m_screens = screens;
        m_tutorial = tutorial;
        m_audio = audio;
        m_features = features;
        m_sequences = sequences;
        m_ads = ads;
        m_eventsHub = eventsHub;
        m_partTimeEvents = partTimeEvents;
        m_afterLevel = afterLevel;
        m_royalClub = royalClub;
    }

    /// <summary>The analytics front end, reached when a lost level's result is confirmed or the level restarts.</summary>
    [Inject]
    public void ConstructAnalytics(Lazy<AnaliticsEventHolder> analytics) => m_analytics = analytics;

    /// <summary>The level being played, whose running numbers the restart reports.</summary>
    [Inject]
    public void ConstructLevel(LoadLevelDataModel levels) => m_levels = levels;

    private LoadLevelDataModel? m_levels;

    /// <summary>Stars lit in the window.</summary>
    public int TotalStars => m_totalStars;

    /// <summary>The score the window counts with: the level's score, raised to at least the one-star score.</summary>
    public float ShownScore => m_score;

    public bool IsLoose => m_isLoose;

    public bool IsOkButtonInteractable => m_tapClickEnabled;

    public bool FirstTap => m_firstTap;

    public bool SecondTap => m_secondTap;

    public CupsLevelCompleteController? CupsController => m_cupsController;

    protected AudioController? Audio => m_audio;

    protected FeatureConfigModel? Features => m_features?.m_configData;

    protected GameEventsHub? EventsHub => m_eventsHub;

    protected AfterLevelRunTimeData? AfterLevel => m_afterLevel;

    /// <summary>The view the routines run on; none before the view is attached.</summary>
    protected Component? Window => m_viewModel?.ThisWindow;

    /// <summary>World units and screen pixels on the window's screen, for the flights.</summary>
    protected LevelCompleteSpace Space => new((Window ?? throw new InvalidOperationException("[LevelComplete] A flight before the window was given its view.")).GameObject.World.Screen);

    /// <summary>The crystals of the current profile.</summary>
    protected int ProfileCrystals => m_profilesContainer.CurrentProfile.CristalCount;

    /// <summary>The crystals a hard (50) or a very hard (100) level adds to those found.</summary>
    protected int DifficultyReward => (m_dataModel.LevelModel?.CurrentLevelDifficulty ?? 0) switch
    {
        1 => GlobalConst.HARD_LEVEL_CRYSTAL_REWARD,
        2 => GlobalConst.VERY_HARD_LEVEL_CRYSTAL_REWARD,
        _ => 0,
    };

    protected bool IsLevelCompleteTutorialDone => m_gameState.HasKey(GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE);

    /// <summary>A narrow, tablet-like screen.</summary>
    protected bool IsIpad => m_screens is { } screens && screens.IsTablet();

    public void WindowInitAction()
    {
        SetOkButtonInteract(true);
        InitEvents();
        InitEventTrigger();
    }

    public virtual void SetUpWinCondition()
    {
        PrepareWinResult();
        InitBots();
    }

    public void SetUpLooseCondition()
    {
        m_isLoose = true;
        if (m_viewModel?.ProgressBar is { } bar)
        {
            bar.FillAmount = 0f;
        }

        if (m_dataModel.CurrentLevelData is { } data)
        {
            data.BaseScore = ENTRY_SCORE_VALUE;
            data.ComboScore = ENTRY_SCORE_VALUE;
            data.CristalFound = ENTRY_SCORE_VALUE;
            data.ExtraScore = ENTRY_SCORE_VALUE;
            data.Score = ENTRY_SCORE_VALUE;
            data.StarCount = ENTRY_SCORE_VALUE;
            data.TimeScore = ENTRY_SCORE_VALUE;
            data.TotalScore = ENTRY_SCORE_VALUE;
        }

        ResetWindowPosition();
        m_currentLevelData = m_dataModel.CurrentLevelData;
        WriteTitle();
        InitOneShotElement();
    }

    public virtual void ExecutShow()
    {
        if (m_isShow)
        {
            return;
        }

        m_isShow = true;
        m_firstTap = false;
        m_secondTap = false;
        m_countUpEndedByItself = false;
        m_hasCheckedCloudOffers = false;
        if (!m_isLoose)
        {
            PrepareWonContent();
        }

        CloseTutorialStep();
        if (!m_isLoose && m_currentLevelData?.LevelNumber == FIST_LEVEL_NUMBER)
        {
            m_viewModel?.TtcText?.GameObject.SetActive(false);
            m_viewModel?.ButtonOk?.GameObject.SetActive(false);
        }

        m_viewModel?.ObjectPlayers?.SetActive(true);
        m_audio?.StopMusic();
        m_audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_CARD_SOUND);
        ActivateScroll(false);
        m_viewModel?.ObjectPlayers?.SetActive(false);
        if (m_viewModel?.CommonWindowTransform is { } body)
        {
            body.LocalScale = new Vector3(0f, 0f, 1f);
        }

        SetOkButtonInteract(false);
        InitializeNamePlatesFontSize();
        DisplayOneShotElement();
        PlayWindowShowAnimation();
    }

    public void ExecutClose()
    {
        m_isShow = false;
        m_currentPlayersNameTextList.Clear();
        DisposeEventViews();
        m_viewModel?.OneShotElement?.Close();
    }

    public void WindowDisposeAction()
    {
        UnInitEvents();
        m_cupsController?.Dispose();
    }

    /// <summary>Shows the star group (or what the window shows in its place).</summary>
    protected abstract void SwitchCurrentStarObjects();

    protected abstract bool IsExtraStarOfferAvailable();

    protected abstract bool IsDoubleCrystalOfferAvailable();

    /// <summary>Shows the ranking once the offers are over; the base has none.</summary>
    protected virtual void LeaderBordInit()
    {
    }

    protected abstract void SetUpBattlePassRewards();

    /// <summary>No battle pass in this game: nothing to show on the result.</summary>
    protected virtual bool CanDisplayBattlePassData() => false;

    protected virtual int CurrentLevelBPExperience() => 0;

    protected void SetOkButtonInteract(bool value)
    {
        m_tapClickEnabled = value;
        if (m_viewModel?.ButtonOk is { } ok)
        {
            ok.Interactable = value;
        }
    }

    /// <summary>The level's score, raised to at least the one-star score, and its three-star score.</summary>
    protected void TakeScores()
    {
        m_score = m_currentLevelData?.Score ?? 0f;
        m_totalScore = m_currentLevelData?.TotalScore ?? 0f;
        var oneStar = m_totalScore * GlobalConst.NEEDE_SCORE_FOR_ONE_STAR;
        if (m_score < oneStar)
        {
            m_score = oneStar;
        }
    }

    /// <summary>The win form's set-up without the ranking: the bar, the tap label, the result, the title, the entry values.</summary>
    protected void PrepareWinResult()
    {
        m_isLoose = false;
        if (m_viewModel?.ProgressBar is { } bar)
        {
            bar.FillAmount = 0f;
        }

        SetText(m_viewModel?.TtcText, m_localization.GetTranslation(LevelWindowTerms.TapToSkip));
        ResetWindowPosition();
        m_currentLevelData = m_dataModel.CurrentLevelData;
        if (m_currentLevelData is not null && LevelDataController.IsOnMap(m_currentLevelData.LevelNumber))
        {
            m_gameState.SetState(GlobalConst.LAST_COMPLETE_LEVEL, m_currentLevelData.LevelNumber);
        }

        HideStars();
        WriteTitle();
        SetEntryScoreDataValues();
        if (m_viewModel?.HighcoreLable is { } best)
        {
            best.Transform.LocalScale = Vector3.Zero;
        }

        TakeScores();
        InitOneShotElement();
    }

    /// <summary>The potion character is for one-hit levels only; a level of any other kind keeps it hidden.</summary>
    protected void InitOneShotElement() => m_viewModel?.OneShotElement?.Initialize(m_dataModel.LevelModel?.m_isOnehitLevel ?? false);

    /// <summary>The potion character plays its win or its loss.</summary>
    protected void DisplayOneShotElement() => m_viewModel?.OneShotElement?.Display(!m_isLoose);

    /// <summary>The four accept and closed flags of the after-level offers go back to false.</summary>
    protected void ResetRuntimeData()
    {
        if (AfterLevel is { } after)
        {
            after.IsExtraStarPopupClosed = false;
            after.HasAcceptedExtraStar = false;
            after.IsExtraCrystalPopupClosed = false;
            after.HasAcceptedDoubleCrystalOffer = false;
        }
    }

    protected void CloseTutorialStep()
    {
        if (m_tutorial is { m_isActiveTutorial: true })
        {
            m_eventHolder.OnCloseStepTutorial();
        }
    }

    protected void ResetWindowPosition()
    {
        if (Window is { } window)
        {
            window.Transform.LocalPosition = m_startPos;
        }
    }

    protected void HideStars()
    {
        if (m_viewModel?.Starts is { } stars)
        {
            foreach (var star in stars)
            {
                star.SetActive(false);
            }
        }
    }

    /// <summary>The kind of the window's level, whose descriptor names the rows it fills.</summary>
    protected LevelKind Kind => LevelKindRegistry.Of(m_dataModel.LevelModel?.Type);

    /// <summary>Only the score rows the level's kind fills stand: a board of moves has no combos and no clock.</summary>
    protected void ShowRowsOfKind()
    {
        var rows = Kind.ResultRows;
        m_viewModel?.ComboScore?.Transform.Parent?.GameObject.SetActive(rows.HasFlag(LevelResultRows.Combos));
        m_viewModel?.TimeScore?.Transform.Parent?.GameObject.SetActive(rows.HasFlag(LevelResultRows.TimeBonus));
        m_viewModel?.BaseScore?.Transform.Parent?.GameObject.SetActive(rows.HasFlag(LevelResultRows.Matches));
    }

    protected void WriteTitle()
    {
        ShowRowsOfKind();
        if (m_viewModel?.LevelNumber is not { } title || m_currentLevelData is null)
        {
            return;
        }

        var number = m_currentLevelData.LevelNumber;
        var isBonus = m_levelDataController.GetLevelModel(number)?.Type == BONUS_TYPE_LEVEL;
        var name = m_localization.GetTranslation(isBonus ? LevelWindowTerms.BonusLevelLabel : LevelWindowTerms.LevelLabel);
        title.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, LevelDataController.PlayerNumberOf(number));
    }

    /// <summary>Starts a routine on the window's object; nothing when the view has gone.</summary>
    protected Routine? Run(System.Collections.IEnumerator routine) =>
        Window is { GameObject.IsDestroyed: false } window ? window.StartRoutine(routine) : null;

    /// <summary>Stops every routine running on the window.</summary>
    protected void StopWindowRoutines()
    {
        if (Window is { GameObject.IsDestroyed: false } window)
        {
            window.StopAllRoutines();
        }

        m_thread = null;
    }

    protected static void SetText(Label? label, string text) => HudControls.SetText(label, text);

    /// <summary>Scales the window body in, then starts the count-up; the losing form is a little smaller on tablets.</summary>
    /// <summary>A won level's content, on each show: the runtime data, stars, leaderboard, event views and battle-pass rewards.</summary>
    protected void PrepareWonContent()
    {
        ResetRuntimeData();
        SwitchCurrentStarObjects();
        ReinitializeLeaderboardContent();
        CheckForBagsEvent();
        CheckForFlowersEvent();
        SetupEventView();
        SetUpBattlePassRewards();
    }

    private void PlayWindowShowAnimation()
    {
        if (!m_isLoose && m_viewModel?.LeaderBord is { } board)
        {
            board.GameObject.SetActive(false);
        }

        var end = m_isLoose && IsIpad ? new Vector3(0.9f, 0.9f, 0.9f) : Vector3.One;
        if (m_viewModel?.CommonWindowTransform is not { } body)
        {
            RunMainAnimationThread();
            return;
        }

        body.TweenScale(end, WindowScaleDuration).SetEase(Ease.InOutSine).OnComplete(RunMainAnimationThread);
    }

    /// <summary>Unlocks the OK button and, in the win form, starts the count-up.</summary>
    protected void RunMainAnimationThread()
    {
        SetOkButtonInteract(true);
        if (m_isLoose || m_currentLevelData is not { } data)
        {
            return;
        }

        m_thread = Run(MainThread(data.BaseScore, data.ComboScore, data.TimeScore, data.Score, data.CristalFound, data.IsDouble, data.IsHighScore, CheckExtraCloudOffers));
    }

    private void InitEvents()
    {
        if (m_subscriptions.Count > 0)
        {
            return;
        }

        m_crystalAnswer ??= m_eventHolder.SubscribeOnGetCurrentCrystalWinCountEvent(GetCurrentWinCrystals);
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects),
            m_eventHolder.SubscribeOnLevelCompleteTutorialCompleteEvent(OnTutorialComplete));
    }

    private void UnInitEvents()
    {
        m_subscriptions.Dispose();
        m_isDisposed = true;
        if (!m_isExitPending)
        {
            DisposeCrystalAnswer();
        }

        DisposeBagView();
    }

    /// <summary>The crystals won stop being answered: the window has gone and its way out is done.</summary>
    private void DisposeCrystalAnswer()
    {
        m_crystalAnswer?.Dispose();
        m_crystalAnswer = null;
    }

    /// <summary>A release on the ranking is a tap once the level-complete lesson is done, unless it ends a drag.</summary>
    private void InitEventTrigger()
    {
        if (m_viewModel?.ScrollEventTrigger is not { } trigger || trigger.EntryCount > 1)
        {
            return;
        }

        trigger.AddDrag(() => m_isScrolled = true);
        trigger.AddPointerUp(() =>
        {
            if (!IsLevelCompleteTutorialDone || !m_tapClickEnabled)
            {
                return;
            }

            if (!m_isScrolled)
            {
                OnOkButtonClick();
            }
            else
            {
                m_isScrolled = false;
            }
        });
    }

    protected void SetEntryScoreDataValues()
    {
        var zero = Figure(m_localization, ENTRY_SCORE_VALUE);
        SetText(m_viewModel?.BaseScore, zero);
        SetText(m_viewModel?.ComboScore, zero);
        SetText(m_viewModel?.TimeScore, zero);
        SetText(m_viewModel?.ScoreSumm, zero);
        SetText(m_viewModel?.CristalFound, zero);
        var data = m_currentLevelData;
        var before = Math.Max(0, ProfileCrystals - ((data?.CristalFound ?? 0) + (data?.ExtraCristalFoud ?? 0)));
        SetText(m_viewModel?.CrystalsCounter, Figure(m_localization, before));
    }

    private int GetCurrentWinCrystals() => m_currentLevelData is { } d ? d.CristalFound + d.ExtraCristalFoud : 0;
}
