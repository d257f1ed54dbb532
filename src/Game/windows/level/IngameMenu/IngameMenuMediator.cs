/*
 * Showing the menu fills its controls from the running level and the current profile, pauses the
 * game and fades the canvas group in; the buttons accept clicks only once the fade has ended. The
 * click handlers do their work by raising events on the shared event holder, and the volume
 * handlers then read the profile again to choose which toggle to show. Continue, map and main menu
 * end in CloseThisWindow. Nothing here resumes the game: the view does that in its own Close.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The logic of the in-level pause menu: pauses the game while it is open, flips the music and sound volumes
/// between off and full, goes on with the level, or leaves it for the map, inside a level only after the exit
/// warning has been answered.
/// </summary>
public class IngameMenuMediator : WindowMediator<IngameMenuViewModel>, IIngameMenuMediator
{
    public const float FadeDuration = 1f;
    public const string MainMenuQuestionTerm = "common/level_exit_question";

    // The easing helpers keep no state, so every menu may share one.
    private static readonly BaseTransformAnimation s_animation = new();

    private readonly ProfilesContainer m_profilesContainer;
    private readonly LevelDataController m_levelDataController;
    private readonly UIController m_ui;
    private readonly TutorialController m_tutorial;
    private readonly IApplicationState m_application;
    private readonly AnaliticsEventHolder m_analytics;
    private readonly LocalizationService m_localization;

    public IngameMenuMediator(
        EventHolder eventHolder,
        ProfilesContainer profilesContainer,
        LevelDataController levelDataController,
        UIController ui,
        TutorialController tutorial,
        IApplicationState application,
        AnaliticsEventHolder analytics,
        LocalizationService localization)
        : base(eventHolder)
    {
        m_localization = localization;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_ui = ui;
        m_tutorial = tutorial;
        m_application = application;
        m_analytics = analytics;
    }

    /// <summary>
    /// Read from the application at each use, so the same button can act differently depending on
    /// the scene that is current when it is clicked.
    /// </summary>
    private bool IsInLevel => m_application.CurrentScene == SceneLoaded.Game;

    public void ExecutShow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        var group = m_viewModel.CanvasGroup;
        if (group is not null)
        {
            group.Alpha = 0f;
        }

        if (m_viewModel.LevelNumberText is { } number)
        {
            var level = RunningLevel();
            number.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", LevelDataController.PlayerNumberOf(level.LevelNumber));
        }

        if (m_tutorial.m_isActiveTutorial)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.Pause, string.Empty, -1);
        }

        RefreshMusicButtons();
        RefreshSoundButtons();
        if (group is not null)
        {
            // Blocks clicks during the fade; the fade's end callback, or the branch without a
            // fade, turns them on again.
            group.Interactable = false;
        }

        m_eventHolder.OnSetGamePaused(true, true);

        // The game's clock stands still while paused, so the fade counts real time.
        var animation = s_animation;
        if (group is not null && m_viewModel.ThisWindow is { } view && view.GameObject.ActiveInHierarchy)
        {
            // The routine runs on the view, so it needs an active object; without one the else
            // branch shows the menu at full alpha at once, since otherwise it would stay invisible
            // and locked.
            view.StartRoutine(animation.FadeRealtime(group, 1, FadeDuration, () => group.Interactable = true));
        }
        else if (group is not null)
        {
            group.Alpha = 1f;
            group.Interactable = true;
        }
    }

    public void OnContinueButtonClick()
    {
        // Raised on every continue, without the active-tutorial check that ExecutShow makes.
        m_eventHolder.TutorialTriggered(TutorialTriggerType.Pause, string.Empty, -1);
        CloseThisWindow();
    }

    /// <summary>
    /// The "enabled" button is the one visible while music is on, so a click on it sets the volume
    /// to 0; the "disabled" one sets it to 1. The sound pair works the same way.
    /// </summary>
    public void OnMusicEnabledButtonClick() => ChangeMusic(0f);

    public void OnMusicDisabledButtonClick() => ChangeMusic(1f);

    public void OnSoundEnabledButtonClick() => ChangeSound(0f);

    public void OnSoundDisabledButtonClick() => ChangeSound(1f);

    public void OnMapButtonClick()
    {
        if (!IsInLevel)
        {
            GoToMap();
            return;
        }

        // The menu is only hidden behind the warning, not closed, so the pause holds and
        // RestoreAlpha can bring it back. GoToMap runs only if the warning calls it.
        m_eventHolder.ShowLevelExitWarning(GoToMap, RestoreAlpha);
        if (m_viewModel?.CanvasGroup is { } group)
        {
            group.Alpha = 0f;
            group.Interactable = false;
        }
    }

    public void OnMainMenuClick()
    {
        if (IsInLevel)
        {
            // Declining needs no action because the menu was not hidden for this dialog, unlike on
            // the way to the map.
            m_ui.ShowYesNoDialog(m_localization.GetTranslation(MainMenuQuestionTerm), GoToMainMenu, static () => { });
            return;
        }

        GoToMainMenu();
    }

    /// <summary>The exit warning's continue: the menu comes back as it was, the game still paused.</summary>
    private void RestoreAlpha()
    {
        if (m_viewModel?.CanvasGroup is { } group)
        {
            group.Alpha = 1f;
            group.Interactable = true;
        }
    }

    private void GoToMap()
    {
        var inLevel = IsInLevel;
        if (inLevel)
        {
            m_eventHolder.OnLevelCanceled();
        }

        // Reads the level from the session, so it goes out before the event that leads back to the
        // map.
        SendLeaveAnalytics();
        m_eventHolder.OnBotStop();
        m_eventHolder.OnBackToMap(MapLanding.FromLevel);
        CloseThisWindow();
    }

    private void GoToMainMenu()
    {
        m_eventHolder.OnUnloadPuzzle();
        m_eventHolder.OnShowMainMenu();
        m_eventHolder.OnUnloadLevel();
        m_eventHolder.OnUnloadMap();
        m_eventHolder.OnBotStop();
        CloseThisWindow();
    }

    private void SendLeaveAnalytics()
    {
        var analytics = m_analytics;
        var level = RunningLevel();
        var levels = m_levelDataController;
        analytics.LevelFinishAppmetrica(
            level.LevelNumber,
            levels.GetPlaysCount(),
            levels.GetLevelNameByNumber(level.LevelNumber),
            level.CurrentLevelDifficulty,
            LevelResultType.Leave,
            (int)level.TimeSpentOnLevel,
            level.AditionalTimeCount);
    }

    private void ChangeMusic(float volume)
    {
        // The event comes first because the refresh reads the volume back from the profile; in the
        // opposite order the toggle would show the old state.
        m_eventHolder.OnSetMusicVolume(volume);
        RefreshMusicButtons();
        m_viewModel?.Sounds?.OnButtonMouseClick();
    }

    private void ChangeSound(float volume)
    {
        m_eventHolder.OnSetSoundVolume(volume);
        RefreshSoundButtons();
        m_viewModel?.Sounds?.OnButtonMouseClick();
    }

    private void RefreshMusicButtons()
    {
        // Any volume above zero counts as on. A stored 0.3 shows the "on" button; one click makes
        // it 0 and the next makes it 1, so the 0.3 does not come back.
        var on = m_profilesContainer.CurrentProfile.MusicVolume > 0f;
        m_viewModel?.MusicOn?.GameObject.SetActive(on);
        m_viewModel?.MusicOff?.GameObject.SetActive(!on);
    }

    private void RefreshSoundButtons()
    {
        var on = m_profilesContainer.CurrentProfile.SoundVolume > 0f;
        m_viewModel?.SoundOn?.GameObject.SetActive(on);
        m_viewModel?.SoundOff?.GameObject.SetActive(!on);
    }

    /// <summary>The level the menu was opened in; an empty one when the menu stands outside a level.</summary>
    private IRunningLevel RunningLevel() => m_application.Session?.Running ?? new LevelDataModel();
}
