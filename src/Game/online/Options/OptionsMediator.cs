/*
 * Turns the options window's clicks into events, sign-in calls and page openings, and brings its
 * controls up to date on each show. ExecutShow is the entry: it hooks the sign-in events once,
 * then redraws from the profile, the game state and the platform. Volume clicks go out through the
 * event holder and are read back from the current profile, so the profile is the one source for
 * what the switches show. The hooks live until Dispose, which the view calls on destruction.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The logic of the options window. Each show refreshes the version line, the music and sound switches (each
/// refresh plays the click) and the profile button, which stays grey until the name-entry tutorial is done. A
/// volume button switches at once (0 or 1); the profile reaches storage when the window closes. Rate us and the
/// privacy policy open their pages through the platform; the Apple button signs in or out; the Facebook button
/// only tells that it is coming.
/// </summary>
public class OptionsMediator : WindowMediator<IOptionsDataModel, IOptionsViewModel>, IOptionsMediator
{
    private readonly ProfilesContainer m_profiles;
    private readonly IGameState m_gameState;
    private readonly AppleLoginManager m_appleManager;
    private readonly FBLoginManager m_fbManager;
    private readonly UIController m_uiController;
    private readonly ConsoleLog m_console;
    private readonly LocalizationService m_localization;
    /// <summary>
    /// Keeps each event's removal beside its addition, so Dispose can undo them together. Its Count
    /// also serves as the mark that the hooks are already in place.
    /// </summary>
    private readonly Subscriptions m_signInHooks = new();

    public OptionsMediator(OptionsDataModel optionsDataModel, EventHolder eventHolder, ProfilesContainer profiles, IGameState gameState, AppleLoginManager appleManager, FBLoginManager fbManager, UIController uiController,
        ConsoleLog console, LocalizationService localization)
        : base(optionsDataModel, eventHolder)
    {
        m_localization = localization;
        // Without this check a null console would surface only when an Apple sign-in error is
        // logged, far from the construction that caused it.
        m_console = console ?? throw new ArgumentNullException(nameof(console));
        m_profiles = profiles;
        m_gameState = gameState;
        m_appleManager = appleManager;
        m_fbManager = fbManager;
        m_uiController = uiController;
    }

    public void ExecutShow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        // A window can be shown again without being rebuilt. Hooking on each show would make the
        // handlers run once more per event every time.
        if (m_signInHooks.Count == 0)
        {
            m_signInHooks.Hear(() => m_fbManager.OnLoginSuccessEvent += CheckFacebook, () => m_fbManager.OnLoginSuccessEvent -= CheckFacebook);
            m_signInHooks.Hear(() => m_appleManager.OnLoginErrorEvent += OnAppleErrorCheckFacebook, () => m_appleManager.OnLoginErrorEvent -= OnAppleErrorCheckFacebook);
            m_signInHooks.Hear(() => m_appleManager.OnLoginSuccessEvent += CheckApple, () => m_appleManager.OnLoginSuccessEvent -= CheckApple);
            m_signInHooks.Hear(() => m_appleManager.OnLoginErrorEvent += OnAppleError, () => m_appleManager.OnLoginErrorEvent -= OnAppleError);
        }

        SetAppVersion();
        SwitchMusicButton();
        SwitchSoundButton();
        CheckFacebook();

        // Without the platform's Apple sign-in (the desktop) its button would do nothing: it is not shown.
        m_viewModel.AppleCanvasGroup?.GameObject.SetActive(m_appleManager.IsSupported);
        // The value must be exactly 1. A state that was never written reads as the default 0 and
        // leaves the profile button locked.
        var named = m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_ENTERNAME, 0) == 1;
        if (named)
        {
            m_viewModel.ProfileButton?.PaintInDefault();
        }
        else
        {
            m_viewModel.ProfileButton?.PaintInBlack();
        }

        // The painting above changes the look; this decides whether the button takes clicks. Both
        // follow the same flag, so change them together.
        if (m_viewModel.Button is { } button)
        {
            button.Interactable = named;
        }
    }

    /// <summary>Takes the sign-in hooks off again; the view calls it when its object goes.</summary>
    public void Dispose() => m_signInHooks.Dispose();

    /// <summary>
    /// The enabled button is the one visible while music plays, so clicking it mutes. The redraw
    /// reads the profile and not the 0 passed here, so the event must have updated the profile
    /// before SwitchMusicButton runs.
    /// </summary>
    public void OnMusicEnabledButtonClick()
    {
        m_eventHolder.OnSetMusicVolume(0f);
        SwitchMusicButton();
    }

    public void OnMusicDisabledButtonClick()
    {
        m_eventHolder.OnSetMusicVolume(1f);
        SwitchMusicButton();
    }

    public void OnSoundEnabledButtonClick()
    {
        m_eventHolder.OnSetSoundVolume(0f);
        SwitchSoundButton();
    }

    public void OnSoundDisabledButtonClick()
    {
        m_eventHolder.OnSetSoundVolume(1f);
        SwitchSoundButton();
    }

    /// <summary>
    /// The tip is placed by the button's transform, so without a view model or that button nothing
    /// is shown.
    /// </summary>
    public void OnFacebookButtonClick()
    {
        if (m_viewModel?.FbLogin?.Transform is { } at)
        {
            m_uiController.ShowTips(m_localization.GetTranslation(OptionsTemplate.ComingSoonHeaderTerm), m_localization.GetTranslation(OptionsTemplate.ComingSoonTextTerm), at, null!);
        }
    }

    public void OnAppleButtonClick()
    {
        if (m_appleManager.IsLoggedIn)
        {
            m_appleManager.Logout();
        }
        else
        {
            m_appleManager.Login();
        }
    }

    public void OnChangeLanguageButtonClick() => m_eventHolder.ShowOptionsLanguageWindow();

    /// <summary>
    /// Unlike the rate-us and close buttons, this one passes false for isRemoveFromPool when it
    /// closes the options. The profile window is requested before the close.
    /// </summary>
    public void OnChangeProfileButtonClick()
    {
        m_eventHolder.ShowOptionsProfileWindow();
        Close(isRemoveFromPool: false);
    }

    /// <summary>
    /// The rated state is set on the click itself, whatever the player then does on the store page.
    /// OpenUrl reads the view model again after Close.
    /// </summary>
    public void OnRateUsButtonClick()
    {
        Close(isRemoveFromPool: true);
        m_gameState.SetState(GlobalConst.RATEUS_SETTED, 1);
        OpenUrl(GlobalConst.GOOGLESTORE_APP_URL);
    }

    /// <summary>
    /// The volume buttons do not ask for a save themselves; OnSaveProfile is raised here, after the
    /// close request.
    /// </summary>
    public void OnCloseButtonClick()
    {
        Close(isRemoveFromPool: true);
        m_eventHolder.OnSaveProfile();
    }

    /// <summary>Quit asks whether to leave the game; Stay keeps the options open.</summary>
    public void OnQuitButtonClick()
    {
        if (m_viewModel is null)
        {
            return;
        }

        var app = m_viewModel.ThisWindow.GameObject.World.App;
        // The question gets the dialog, the translation and the quit action as delegates. The app
        // is looked up beforehand, so quitting does not have to go through this window's objects
        // when the answer comes.
        QuitQuestion.Ask(
            (message, header, yes, no, yesLabel, noLabel, yesLeaves) => m_uiController.ShowYesNoDialog(message, header, yes!, no!, yesLabel, noLabel, yesLeaves),
            term => m_localization.GetTranslation(term),
            app.Quit);
    }

    public void OnPrivacyPolicyButtonClick() => OpenUrl(GlobalConst.PRIVACY_POLICY_URL);

    /// <summary>
    /// The translation receives two values, the app version and then the build number, which is
    /// loaded from the app's data path on each call.
    /// </summary>
    public void SetAppVersion()
    {
        if (m_viewModel?.VersionText is not { } label)
        {
            return;
        }

        var app = m_viewModel.ThisWindow.GameObject.World.App;
        var build = BuildInfoBundleVersionData.Load(app.DataPath);
        label.Text = m_localization.GetTranslation(OptionsTemplate.BuildVersionTerm, app.Version, build.BuildNumber);
    }

    public void SwitchMusicButton() => Switch(m_profiles.CurrentProfile.MusicVolume, m_viewModel?.MusicEnabledButton, m_viewModel?.MusicDisabledButton);

    public void SwitchSoundButton() => Switch(m_profiles.CurrentProfile.SoundVolume, m_viewModel?.SoundEnabledButton, m_viewModel?.SoundDisabledButton);

    public void CheckFacebook() => m_viewModel?.FbCanvasGroup?.GameObject.SetActive(false);

    /// <summary>The Apple button's look does not follow the sign-in.</summary>
    public void CheckApple()
    {
    }

    public void CheckGoogle() => m_viewModel?.GoogleCanvasGroup?.GameObject.SetActive(false);

    public void SetName(string name)
    {
    }

    /// <summary>
    /// Takes both the button and the group as non-null. The alpha of 0.5 dims what lies in the
    /// group, while the two flags act on the button alone.
    /// </summary>
    public void SwitchSocialButton(Button button, CanvasGroup group, bool isEnabled)
    {
        button.Enabled = isEnabled;
        button.Interactable = isEnabled;
        group.Alpha = isEnabled ? 1f : 0.5f;
    }

    /// <summary>
    /// The two conditions are opposites, so one button shows at a time: volume 0.3 shows the on
    /// button, 0 the off button. Callers pass the profile's volume, and a missing button is
    /// skipped.
    /// </summary>
    private void Switch(float volume, Button? on, Button? off)
    {
        on?.GameObject.SetActive(volume > 0f);
        off?.GameObject.SetActive(volume <= 0f);
        m_viewModel?.Sounds?.OnButtonMouseClick();
    }

    private void OnAppleErrorCheckFacebook(string error)
    {
        m_console.LOG(error);
        CheckFacebook();
    }

    private void OnAppleError(string error) => m_console.LOG(error);

    /// <summary>
    /// The close event needs the window itself, so without a view model nothing is raised.
    /// </summary>
    private void Close(bool isRemoveFromPool)
    {
        if (m_viewModel is not null)
        {
            m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, isRemoveFromPool, true);
        }
    }

    private void OpenUrl(string url) => m_viewModel?.ThisWindow.GameObject.World.App.OpenUrl(url);
}
