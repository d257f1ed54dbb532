namespace Lanternmoor.Game;

/// <summary>
/// The logic of the puzzle reward window: it pops in with the number of pieces just earned, fades its
/// tap-to-continue label in after a second and, the first time a profile sees it, shows its tutorial step over it.
/// The tap closes it; a reward that completes the eleventh piece moves the star-building tutorials on.
/// </summary>
public class PuzzleWindowMediator : WindowMediator<PuzzleWindowRuntimeData, PuzzleWindowViewModel>
{
    public const int FIRST_SEASON_INDEX = 1;
    public const int SECOND_SEASON_INDEX = 2;
    public const int THIRD_SEASON_INDEX = 3;
    public const float TTC_TEXT_FADE_DELAY = 1f;
    public const float TTC_TEXT_FADE_DURATION = 1f;
    public const float TTC_TEXT_END_COLOR_VALUE = 1f;
    public const float WINDOW_REGULAR_RECT_HEIGHT_POS = 48f;
    public const float WINDOW_TUTORIAL_RECT_HEIGHT_POS = -60f;
    public const int TutorialStep = 17;

    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly ITutorialState? m_tutorial;
    private readonly AudioController? m_audio;
    private readonly LocalizationService m_localization;
    private Sequence? m_textFadeSequence;
    private Vector2 m_currentWindowRectPos;

    public PuzzleWindowMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, PuzzleWindowRuntimeData runtimeData, ITutorialState tutorial, AudioController audio, LocalizationService localization)
        : base(runtimeData, eventHolder)
    {
        m_localization = localization;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_tutorial = tutorial;
        m_audio = audio;
    }

    private string StepKey => GlobalConst.TUTORIAL_STEP_NUMBER + TutorialStep.ToString(CultureInfo.InvariantCulture);

    public void SetUpWindow()
    {
        m_eventHolder.IngamePanelElementsMove(false);
        var vm = m_viewModel;
        if (vm?.CongratulationText is { } count)
        {
            count.Text = m_dataModel.RewardPuzzleCount.ToString(CultureInfo.InvariantCulture);
        }

        m_textFadeSequence?.Kill();
        m_textFadeSequence = Tweens.Sequence().AppendInterval(TTC_TEXT_FADE_DELAY);
        if (vm?.ContinueGroup is { } button)
        {
            m_textFadeSequence.Append(button.TweenFade(TTC_TEXT_END_COLOR_VALUE, TTC_TEXT_FADE_DURATION));
        }
        else if (vm?.TapToContinueText is { } tap)
        {
            m_textFadeSequence.Append(tap.TweenFade(TTC_TEXT_END_COLOR_VALUE, TTC_TEXT_FADE_DURATION));
        }

        // Placed before the step is marked seen: while the guide speaks the panel stands lower, clear of its box.
        InitializeWindowPosition();
        var state = m_gameState;
        var firstTime = !state.HasKey(StepKey);
        if (firstTime && vm?.ThisWindow is { } window)
        {
            m_eventHolder.OnShowTutorial(new TutorialData
            {
                objects = [window.GameObject],
                Text = m_localization.GetTranslation(string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", TutorialStep)),
                Step = TutorialStep,
                Z = 200f,
                IsArrow = true,
            });
            window.Transform.LocalPosition = new Vector3(0f, 0f, -760f);
            m_eventHolder.TutorialHighliteObjectsUI([window.Transform]);
        }

        if (firstTime)
        {
            state.SetState(StepKey, 1);
        }

        if (vm?.ContinueGroup is { } group)
        {
            group.Alpha = 0f;
        }
        else if (vm?.TapToContinueText is { } label)
        {
            label.Color = label.Color.WithAlpha(0f);
        }

        vm?.TapToContinueAnimator?.SetUpLabel(TapToType.TapToContinue, true, true, null);
        if (vm?.ThisWindow is { } w)
        {
            w.Transform.LocalScale = new Vector3(0.01f);
            w.Transform.TweenScale(Vector3.One, 0.5f).SetTarget(w);
        }

        m_audio?.PlaySound("puzzle/puzzle_get");
    }

    public void OnOkButtonClick()
    {
        if (m_profilesContainer.GetPuzzlesCollectedCount() == GlobalConst.TOTAL_PUZZLE_PIECES)
        {
            m_tutorial?.SetAsComplete(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE);
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, 0);
        }

        CloseTutorialStep();
        m_textFadeSequence?.Kill();
        CloseThisWindow();
    }

    /// <summary>Ends the window's own tutorial step, when that is the one on screen, and hands over to star building's.</summary>
    public void CloseTutorialStep()
    {
        if (m_tutorial is { } t && t.CurrentTutorialName == GlobalConst.DEPRECATED_TUTORIAL && t.CurrentTutorialStepIndex == TutorialStep)
        {
            m_eventHolder.OnCloseStepTutorial();
            m_eventHolder.OnShowSBTutorial();
        }
    }

    /// <summary>Places the panel higher while the tutorial is done, lower while its step shows.</summary>
    public void InitializeWindowPosition()
    {
        m_currentWindowRectPos = new Vector2(0f, m_gameState.HasKey(StepKey) ? WINDOW_REGULAR_RECT_HEIGHT_POS : WINDOW_TUTORIAL_RECT_HEIGHT_POS);
        if (m_viewModel?.PuzzleWindowRect is { } rect)
        {
            rect.AnchoredPosition = m_currentWindowRectPos;
        }
    }
}
