using System.Globalization;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the level-complete windows. In the win form it shows the level's title, its score made up of the
/// matches, the combos and the time left, the stars lit by the score and the crystals found; in the losing form
/// only the title, with the result fields of the level zeroed. The last tap on the OK button leaves the level for
/// the map behind the loading screen and makes the map's level-complete series due.
/// </summary>
public abstract class LevelCompleteWindowBaseMediator : ILevelCompleteWindowMediator
{
    public readonly int FIST_LEVEL_NUMBER = 0;
    public readonly int ENTRY_SCORE_VALUE = 0;
    public readonly string BONUS_TYPE_LEVEL = "bonuse";
    public readonly int FIRST_STAR_INDEX = 0;
    public readonly int SECOND_STAR_INDEX = 1;
    public readonly int THIRD_STAR_INDEX = 2;

    protected readonly EventHolder m_eventHolder;
    protected readonly DataBaseHolder m_dataBaseHolder;
    protected readonly GlobalConst m_globalConst;
    protected readonly ILevelCompleteWindowRuntimeData m_runtimeData;
    protected readonly UnlimBoostHub m_unlimBoostHub;

    protected ILevelCompleteWindowViewModelBase? m_viewModel;
    protected LevelData? m_currentLevelData;
    protected bool m_isLoose;
    protected bool m_isShow;
    protected bool m_firstTap;
    protected bool m_secondTap;
    protected bool m_tapClickEnabled;
    protected int m_totalStars;
    protected float m_score;
    protected float m_totalScore;
    private readonly Subscriptions m_subscriptions = new();

    protected LevelCompleteWindowBaseMediator(EventHolder eventHolder, DataBaseHolder dataBaseHolder, GlobalConst globalConst, ILevelCompleteWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub)
    {
        m_eventHolder = eventHolder;
        m_dataBaseHolder = dataBaseHolder;
        m_globalConst = globalConst;
        m_runtimeData = runtimeData;
        m_unlimBoostHub = unlimBoostHub;
    }

    /// <summary>The application's services the result windows use besides their runtime data: the tutorial, the audio, the configuration and the sequences.</summary>
    [Inject]
    public void Construct(TutorialController tutorial, AudioController audio, FeatureConfigManager features, InGameSequenceHub sequences)
    {
        m_tutorial = tutorial;
        m_audio = audio;
        m_features = features;
        m_sequences = sequences;
    }

    /// <summary>The analytics front end, reached when a lost level's result is confirmed.</summary>
    [Inject]
    public void ConstructAnalytics(Lazy<AnaliticsEventHolder> analytics) => m_analytics = analytics;

    public ILevelCompleteWindowRuntimeData RuntimeData => m_runtimeData;

    public ILevelCompleteWindowViewModelBase? ViewModel => m_viewModel;

    /// <summary>Stars lit in the window.</summary>
    public int TotalStars => m_totalStars;

    /// <summary>The score the window counts with: the level's score, raised to at least the one-star score.</summary>
    public float ShownScore => m_score;

    public bool IsLoose => m_isLoose;

    public bool IsOkButtonInteractable => m_tapClickEnabled;

    private TutorialController? m_tutorial;
    private AudioController? m_audio;
    private FeatureConfigManager? m_features;
    private InGameSequenceHub? m_sequences;
    private Lazy<AnaliticsEventHolder>? m_analytics;

    /// <summary>Stars a score earns against the level's three-star score.</summary>
    public static int StarsFor(float score, float totalScore, GlobalConst c)
    {
        var stars = 0;
        if (totalScore <= 0f)
        {
            return stars;
        }

        if (score >= totalScore * c.NEEDE_SCORE_FOR_ONE_STAR)
        {
            stars = 1;
        }

        if (score >= totalScore * c.NEEDE_SCORE_FOR_TWO_STAR)
        {
            stars = 2;
        }

        if (score >= totalScore * c.NEEDE_SCORE_FOR_THREE_STAR)
        {
            stars = 3;
        }

        return stars;
    }

    /// <summary>
    /// The score bar's fill: the score over 1.25 times the three-star score, pulled back a tenth just below the two-
    /// and three-star marks so that a bar short of a star never looks as if it reached it.
    /// </summary>
    public static float BarFill(float score, float totalScore, GlobalConst c)
    {
        if (totalScore <= 0f)
        {
            return 0f;
        }

        var fill = Math.Clamp(score / (totalScore * c.SCORE_FULL_PROGRESSBAR), 0f, 1f);
        var two = totalScore * c.NEEDE_SCORE_FOR_TWO_STAR;
        var three = totalScore * c.NEEDE_SCORE_FOR_THREE_STAR;
        if ((score > totalScore * (c.NEEDE_SCORE_FOR_TWO_STAR - 0.1f) && score < two) || (score > totalScore * (c.NEEDE_SCORE_FOR_THREE_STAR - 0.1f) && score < three))
        {
            fill -= 0.1f;
        }

        return Math.Max(0f, fill);
    }

    /// <summary>A shown figure: the nearest whole number, halves to the even one.</summary>
    public static string Figure(float value) => Math.Round(value, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);

    public virtual void SetModel(IViewModel viewModel) => m_viewModel = viewModel as ILevelCompleteWindowViewModelBase;

    public void WindowInitAction()
    {
        SetOkButtonInteract(true);
        if (m_subscriptions.Count == 0)
        {
            m_subscriptions.Add(m_eventHolder.SubscribeOnGetCurrentCrystalWinCountEvent(GetCurrentWinCrystals));
        }
    }

    public virtual void SetUpWinCondition()
    {
        m_isLoose = false;
        if (m_viewModel?.ProgressBar is { } bar)
        {
            bar.FillAmount = 0f;
        }

        SetText(m_viewModel?.TtcText, LocalizedTerm.Get(LevelWindowTerms.TapToSkip));
        m_currentLevelData = m_runtimeData.CurrentLevelData;
        if (m_currentLevelData is not null)
        {
            m_dataBaseHolder.m_gameState.SetState(m_globalConst.LAST_COMPLETE_LEVEL, m_currentLevelData.LevelNumber);
        }

        HideStars();
        WriteTitle();
        SetEntryScoreDataValues();
        m_viewModel?.HighcoreLable?.GameObject.SetActive(false);
        m_score = m_currentLevelData?.Score ?? 0f;
        m_totalScore = m_currentLevelData?.TotalScore ?? 0f;
        var oneStar = m_totalScore * m_globalConst.NEEDE_SCORE_FOR_ONE_STAR;
        if (m_score < oneStar)
        {
            m_score = oneStar;
        }
    }

    public void SetUpLooseCondition()
    {
        m_isLoose = true;
        if (m_viewModel?.ProgressBar is { } bar)
        {
            bar.FillAmount = 0f;
        }

        if (m_runtimeData.CurrentLevelData is { } data)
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

        m_currentLevelData = m_runtimeData.CurrentLevelData;
        WriteTitle();
    }

    public virtual void DisplayWindow()
    {
        if (m_isShow)
        {
            return;
        }

        m_isShow = true;
        m_firstTap = false;
        m_secondTap = false;
        if (!m_isLoose)
        {
            SwitchCurrentStarObjects();
            SetUpBattlePassRewards();
        }

        if (m_tutorial is { m_isActiveTutorial: true })
        {
            m_eventHolder.OnCloseStepTutorial();
        }

        m_audio?.StopMusic();
        m_audio?.PlaySound(m_globalConst.LEVEL_COMPLETE_CARD_SOUND);
        SetOkButtonInteract(false);
        RunMainAnimationThread();
    }

    public void WindowCloseAction() => m_isShow = false;

    public void WindowDisposeAction() => m_subscriptions.Dispose();

    /// <summary>Replaying straight from the result is not offered by these windows' templates.</summary>
    public void OnRestartClick()
    {
    }

    /// <summary>The tap sequence: skip the count-up, then skip the ranking, then leave; the losing form leaves at once.</summary>
    public virtual void OnOkButtonClick()
    {
        if (!m_tapClickEnabled)
        {
            return;
        }

        if (m_viewModel is { Lose: true } || (m_firstTap && m_secondTap))
        {
            Exit();
            return;
        }

        if (!m_firstTap)
        {
            m_firstTap = true;
            ShowFinalValues();
            CheckExtraCloudOffers();
            return;
        }

        m_secondTap = true;
        SetText(m_viewModel?.TtcText, LocalizedTerm.Get(LevelWindowTerms.TapToContinue));
    }

    /// <summary>Shows the star group (or what the window shows in its place).</summary>
    protected abstract void SwitchCurrentStarObjects();

    protected abstract bool IsExtraStarOfferAvailable();

    protected abstract bool IsDoubleCrystalOfferAvailable();

    /// <summary>Shows the ranking; without one the window is done and the OK button leaves.</summary>
    protected virtual void LeaderBordInit()
    {
        m_secondTap = true;
        SetText(m_viewModel?.TtcText, LocalizedTerm.Get(LevelWindowTerms.TapToContinue));
        SetOkButtonInteract(true);
    }

    protected abstract void SetUpBattlePassRewards();

    protected void SetOkButtonInteract(bool value)
    {
        m_tapClickEnabled = value;
        if (m_viewModel?.ButtonOk is { } ok)
        {
            ok.Interactable = value;
        }
    }

    /// <summary>Every display takes its final value: the score's parts and total, the stars, the bar, the crystals.</summary>
    protected void ShowFinalValues()
    {
        var data = m_currentLevelData;
        if (data is null || m_viewModel is null)
        {
            return;
        }

        var factor = data.IsDouble ? 2f : 1f;
        SetText(m_viewModel.BaseScore, Figure(data.BaseScore * factor));
        SetText(m_viewModel.ComboScore, Figure(data.ComboScore * factor));
        SetText(m_viewModel.TimeScore, Figure(MathF.Round(data.TimeScore, MidpointRounding.ToEven) * factor));
        SetText(m_viewModel.ScoreSumm, Figure(data.Score));
        SetText(m_viewModel.CristalFound, "+" + (data.CristalFound + data.ExtraCristalFoud).ToString(CultureInfo.InvariantCulture));
        SetText(m_viewModel.CrystalsCounter, m_dataBaseHolder.m_profilesContainer.CurrentProfile.CristalCount.ToString(CultureInfo.InvariantCulture));
        if (m_viewModel.ProgressBar is { } bar)
        {
            bar.FillAmount = BarFill(m_score, m_totalScore, m_globalConst);
        }

        m_totalStars = Math.Min(3, Math.Max(StarsFor(m_score, m_totalScore, m_globalConst), data.StarCount));
        if (m_viewModel.Starts is { } stars)
        {
            for (var i = 0; i < stars.Count; i++)
            {
                stars[i].SetActive(i < m_totalStars);
            }
        }

        m_viewModel.HighcoreLable?.GameObject.SetActive(data.IsHighScore);
    }

    /// <summary>After the result and the offers: the window is ready to be left.</summary>
    protected void CheckExtraCloudOffers() => LeaderBordInit();

    protected void Exit()
    {
        if (m_isLoose)
        {
            // The lost level's "level_finish" was kept back until the player confirmed the loss here.
            m_analytics?.Value.SendDelayedLevelFailAnalyticsAdjust();
            ExitToMap();
        }
        else
        {
            AllowInterstitialToShow();
            ExitToMap();
        }

        CloseLCWindow();
    }

    protected void ExitToMap()
    {
        ActivateLevelCompleteSequence();
        m_dataBaseHolder.m_sessionData.LoadFromLevel = true;
        m_eventHolder.OnExitToMap(false, -1, true);
        m_eventHolder.OnLoadMap(m_dataBaseHolder.m_levelDataController.GetCurrentMapIndex(), false);
        m_eventHolder.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        m_eventHolder.OnGenerateLocalLeaderboard();
    }

    protected void CloseLCWindow()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void RunMainAnimationThread()
    {
        SetOkButtonInteract(true);
        if (m_isLoose)
        {
            return;
        }

        // The result shows at once, as after a skip; the window then waits for the tap that leaves.
        m_firstTap = true;
        ShowFinalValues();
        CheckExtraCloudOffers();
    }

    private void HideStars()
    {
        if (m_viewModel?.Starts is { } stars)
        {
            foreach (var star in stars)
            {
                star.SetActive(false);
            }
        }
    }

    private void WriteTitle()
    {
        if (m_viewModel?.LevelNumber is not { } title || m_currentLevelData is null)
        {
            return;
        }

        var number = m_currentLevelData.LevelNumber;
        var isBonus = m_dataBaseHolder.m_levelDataController.GetLevelModel(number)?.Type == BONUS_TYPE_LEVEL;
        var name = LocalizedTerm.Get(isBonus ? LevelWindowTerms.BonusLevelLabel : LevelWindowTerms.LevelLabel);
        title.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, number + 1);
    }

    private void SetEntryScoreDataValues()
    {
        var zero = ENTRY_SCORE_VALUE.ToString(CultureInfo.InvariantCulture);
        SetText(m_viewModel?.BaseScore, zero);
        SetText(m_viewModel?.ComboScore, zero);
        SetText(m_viewModel?.TimeScore, zero);
        SetText(m_viewModel?.ScoreSumm, zero);
        SetText(m_viewModel?.CristalFound, zero);
    }

    private int GetCurrentWinCrystals() => m_currentLevelData is { } d ? d.CristalFound + d.ExtraCristalFoud : 0;

    private void AllowInterstitialToShow()
    {
        var after = m_features?.m_configData.InterstitialAfterLevel ?? int.MaxValue;
        if (m_dataBaseHolder.m_levelDataController.GetLevelCountComplete() >= after)
        {
            m_dataBaseHolder.m_gameState.SetState(m_globalConst.ADS_INTERSTITIAL_CAN_SHOW, 1);
        }
    }

    private void ActivateLevelCompleteSequence()
    {
        var hub = m_sequences;
        if (hub is null)
        {
            return;
        }

        var state = m_dataBaseHolder.m_gameState;
        if (m_dataBaseHolder.m_levelDataController.GetLevelCountComplete() == 1 && !state.HasKey(m_globalConst.CROWN_PROGRESS_BAR_SHOWN))
        {
            hub.GetSequence<FirstEnterLevelCompleteSequenceHandler>()?.ActivateSequence();
            state.SetState(m_globalConst.CROWN_PROGRESS_BAR_SHOWN, 1);
            return;
        }

        hub.GetSequence<LevelCompleteSequenceHandler>()?.ActivateSequence();
    }
}
