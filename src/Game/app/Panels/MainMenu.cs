namespace Lanternmoor.Game;

/// <summary>
/// The panel between the splash and the game: the animated title, Play and Options, and, while content sets
/// download, a download bar in place of the buttons. Play decides where a run begins: the opening story for a new
/// player, the map for a returning one, the season choice once the final story has been seen.
/// <para>
/// The download bar plays its fractions one after the other, 2 s each. It never leaves the menu without buttons:
/// the end of a download counts as 100 % even when the last fraction reported was lower, and a failed download
/// brings the buttons back at once (the no-connection window says why).
/// </para>
/// Made by the window manager from its template through the container, which injects every service the menu uses:
/// a missing one stops the start with the container's message.
/// </summary>
public class MainMenu : ObjectPanel
{
    public const float BUNDLE_LOADING_MAX_WIDHT = 548f;
    public const float BUNDLE_START_LOADING_WIDHT = 6f;
    public const float MAX_LOADING_PROGRESS_VALUE = 1f;

    public Image? m_logo;
    public RectTransform? m_logoRect;
    public RectTransform? m_logoTarget;
    public Image? m_playButton;
    public Image? m_optionsButton;
    public GameObject? m_assetBundleLoadingHolder;
    public RectTransform? m_bundleProgressRect;
    public Label? m_progressText;
    public float m_loadingSectionAnimationDuration = 2f;
    public readonly Queue<float> m_bundleLoadingPercentageQueue = new();
    public Tween? m_bundleLoadingSequence;
    public float m_currentProgressValue;
    public float m_currentEndProgressValue;

    /// <summary>Other things that come and go with the buttons (the tagline, the credits button).</summary>
    public List<GameObject> m_extraElements = new();

    private EventHolder m_bus = null!;
    private AudioController m_audio = null!;
    private IEnergyStart m_energy = null!;
    private IGameState m_state = null!;
    private SessionDataContainer m_session = null!;
    private LevelDataController m_levels = null!;
    private ProfilesContainer m_profiles = null!;
    private UIController m_ui = null!;
    private Lazy<IApplicationState> m_application = null!;
    private AutoUpdatesVersion m_versions = null!;
    private IResourceService m_resources = null!;
    private LocalizationService m_localization = null!;
    private World m_world = null!;
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isLoading;

    public bool IsLoading => m_isLoading;

    public bool AreButtonsVisible => m_playButton is { } b && b.GameObject.ActiveSelf;

    public bool IsDownloadBarVisible => m_assetBundleLoadingHolder is { ActiveSelf: true };

    public float BarWidth => m_bundleProgressRect?.SizeDelta.X ?? 0f;

    public string ProgressText => m_progressText?.Text ?? string.Empty;

    /// <summary>No section of the bar is playing or waiting: fractions given now are the next ones shown.</summary>
    public bool IsBarIdle => m_bundleLoadingSequence is not { IsActive: true } && m_bundleLoadingPercentageQueue.Count == 0;

    /// <param name="application">Asked for when Play needs it: the application controller is made once the start is over.</param>
    /// <param name="ui">The window manager that made the menu; Play works under its loading screen.</param>
    /// <param name="world">The world the menu draws in, whose pictures Play has painted ahead.</param>
    [Inject]
    public void Construct(
        EventHolder bus,
        AudioController audio,
        IEnergyStart energy,
        IGameState state,
        SessionDataContainer session,
        LevelDataController levels,
        ProfilesContainer profiles,
        UIController ui,
        Lazy<IApplicationState> application,
        AutoUpdatesVersion versions,
        IResourceService resources,
        LocalizationService localization,
        World world)
    {
        m_bus = bus;
        m_audio = audio;
        m_energy = energy;
        m_state = state;
        m_session = session;
        m_levels = levels;
        m_profiles = profiles;
        m_ui = ui;
        m_application = application;
        m_versions = versions;
        m_resources = resources;
        m_localization = localization;
        m_world = world;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_subscriptions.Count == 0)
        {
            m_subscriptions.Add(
                m_bus.SubscribeOnSetDownloadCompleteEvent(BundlesPreloadComplete),
                m_bus.SubscribeOnStartProgressLoadingEvent(StartProgressLoading),
                m_bus.SubscribeOnSetDownloadPercentageUpdateEvent(UpdateProgressbar),
                m_bus.SubscribeOnSetDownloadFailedEvent(DownloadFailed));
        }
    }

    public override void Close()
    {
        base.Close();
        Unsubscribe();
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        m_audio.PlayMusic(nameof(MusicTrackList.main_menu));
        AnimateLogo();
        AnimateButtons();
        OfferBoosterRemoval();
        RunDownloadCheck();
    }

    // Buttons.
    public void OnPlayButtonClick()
    {
        m_audio.PlaySound(GlobalConst.MAIN_MENU_CLICK);
        m_energy.Initialize();
        Tweens.KillById(this);
        m_bus.OnCheckAutoCompleteTutorial();
        var state = m_state;
        if (state.HasKey(GlobalConst.ACTIVE_SEASON) || state.HasKey(GlobalConst.TUTORIAL_KEY_FINALSTORY))
        {
            if (!state.HasKey(GlobalConst.ACTIVE_SEASON))
            {
                state.SetState(GlobalConst.ACTIVE_SEASON, 1);
            }

            SwitchUIElements(false);
            m_bus.OnShowSisonWindow(this, OnSeasonWindowClose);
            return;
        }

        m_session.CurrentSeason = 1;
        m_levels.LoadPazzleIndex();
        m_bus.ShowLoadingScreen(null!);
        if (LiveLoadingScreen() is { } cover)
        {
            // The press's own frame only brings up the loading screen; the in-game panel's setup and first drawing
            // (a frame's work of their own) come in the next one, under it, with the panel's pictures parked while the
            // menu stood handed back to the backend first.
            GamePictures.Warm(m_world.App, InterfaceAtlases.MapPanel);
            cover.RunCovered(EnterGame);
        }
        else
        {
            EnterGame();
        }
    }

    // What Play does behind the loading screen: the in-game panel, then the map or a new player's opening story.
    private void EnterGame()
    {
        var bus = m_bus;
        var state = m_state;
        bus.OnCloseAllWindows();
        bus.OnPlayButtonClick();
        bus.OnGenerateLocalLeaderboard();

        if (state.HasKey(GlobalConst.FIRST_ENTER))
        {
            bus.ShowLoadingScreen(null!);
            state.SetState(GlobalConst.COUNT_ENTER_GAME, state.GetStateIntValue(GlobalConst.COUNT_ENTER_GAME, 1) + 1);
            var levels = m_levels;
            if (levels.GetLevelCountComplete() > 1 || state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 0) != 0)
            {
                bus.OnBackToMap(MapLanding.Covered);
            }
            else
            {
                PlayFirstTime(bus);
            }

            if (LiveLoadingScreen() is { } loading)
            {
                loading.m_onFinish = null;
                loading.Loading(1f);
            }

            m_application.Value.IsPlaying = true;

            if (!state.HasKey(GlobalConst.PROFILE_CREATION_TIME))
            {
                state.SetState(GlobalConst.PROFILE_CREATION_TIME, StoredDate.Format(DateTime.UtcNow));
            }
        }
        else
        {
            state.SetState(GlobalConst.COUNT_ENTER_GAME, 1);
            state.SetState(GlobalConst.PROFILE_CREATION_TIME, StoredDate.Format(DateTime.UtcNow));
            if (LiveLoadingScreen() is { } loading)
            {
                loading.m_onFinish = ShowStory;
                loading.Loading(1f);
            }
            else
            {
                ShowStory();
            }
        }

        bus.OnClosePanel(this);
    }

    public void OnSettingButtonClick()
    {
        m_audio.OnButtonClickSound();
        m_bus.OnSettingButtonClick();
    }

    /// <summary>The window manager answers the credits event by opening the credits over the menu.</summary>
    public void OnCreditsButtonClick()
    {
        m_audio.OnButtonClickSound();
        m_bus.OnCreditsButtonClick();
    }

    public void OnProfileButtonClick()
    {
        m_bus.OnSetActiveMainMenuEffects(false);
        m_bus.OnProfileButtonClick();
    }

    public void OnExitButtonClick() => m_bus.OnExitButtonClick();

    /// <summary>Quit (and the back key on the menu) asks whether to leave the game.</summary>
    public void OnQuitButtonClick()
    {
        m_audio.OnButtonClickSound();
        QuitQuestion.Ask(
            (message, header, yes, no, yesLabel, noLabel, yesLeaves) => m_ui.ShowYesNoDialog(message, header, yes!, no!, yesLabel, noLabel, yesLeaves),
            term => m_localization.GetTranslation(term),
            m_world.App.Quit);
    }

    /// <summary>The back key on the menu while its buttons show: the quit question.</summary>
    public bool PressBack()
    {
        if (m_isLoading || !AreButtonsVisible || !GameObject.ActiveInHierarchy)
        {
            return false;
        }

        OnQuitButtonClick();
        return true;
    }

    public void SwitchUIElements(bool isVisible)
    {
        m_playButton?.GameObject.SetActive(isVisible);
        m_logo?.GameObject.SetActive(isVisible);
        m_optionsButton?.GameObject.SetActive(isVisible);
        foreach (var extra in m_extraElements)
        {
            extra.SetActive(isVisible);
        }
    }

    /// <summary>
    /// The opening story of a new player. When it ends the player goes on to the map of the first chapter:
    /// without that continuation nothing loaded a content scene and the story left the player on an empty screen.
    /// </summary>
    public void ShowStory() => m_bus.OnShowHistoryScren(true, EnterFirstChapter);

    private void EnterFirstChapter()
    {
        var controller = m_application.Value;
        if (controller.CurrentScene != SceneLoaded.None)
        {
            return;
        }

        PlayFirstTime(m_bus);
        controller.IsPlaying = true;
    }

    // A first play: the bus hears it, then the map loads and is made the active screen.
    private static void PlayFirstTime(EventHolder bus)
    {
        bus.OnFirstPlay();
        bus.OnBackToMap(MapLanding.Covered);
        bus.OnMapActive();
    }

    public void OnSeasonWindowClose() => SwitchUIElements(true);

    // The download bar.
    public void StartProgressLoading()
    {
        m_isLoading = true;
        SetBarWidth(BUNDLE_START_LOADING_WIDHT);
        m_assetBundleLoadingHolder?.SetActive(true);
        m_playButton?.GameObject.SetActive(false);
        m_optionsButton?.GameObject.SetActive(false);
        m_currentProgressValue = 0f;
        m_currentEndProgressValue = 0f;
        SetPercentText(0f);
    }

    public void UpdateProgressbar(float percent)
    {
        m_bundleLoadingPercentageQueue.Enqueue(Math.Clamp(percent, 0f, MAX_LOADING_PROGRESS_VALUE));
        TryNextSection();
    }

    /// <summary>The download ended: whatever the last fraction said, the bar goes on to 100 % and the buttons come back.</summary>
    public void BundlesPreloadComplete()
    {
        Log.Info("[Addressable] Main menu: bundle preload complete, enable buttons");
        if (m_isLoading && m_currentEndProgressValue < MAX_LOADING_PROGRESS_VALUE && !m_bundleLoadingPercentageQueue.Contains(MAX_LOADING_PROGRESS_VALUE))
        {
            UpdateProgressbar(MAX_LOADING_PROGRESS_VALUE);
        }
    }

    /// <summary>A failed download brings the buttons back at once; the bar goes.</summary>
    public void DownloadFailed()
    {
        if (!m_isLoading)
        {
            return;
        }

        m_bundleLoadingSequence?.Kill();
        m_bundleLoadingSequence = null;
        EndLoading(force: true);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        Tweens.KillById(this);
    }

    private void TryNextSection()
    {
        if (m_bundleLoadingSequence is { IsActive: true })
        {
            return;
        }

        if (m_bundleLoadingPercentageQueue.Count == 0)
        {
            EndLoading(force: false);
            return;
        }

        var target = m_bundleLoadingPercentageQueue.Dequeue();
        m_currentEndProgressValue = target;
        var sequence = Tweens.Sequence().SetId(this);
        if (m_bundleProgressRect is { } bar)
        {
            sequence.Append(Tweens.To(() => bar.SizeDelta.X, SetBarWidth, target * BUNDLE_LOADING_MAX_WIDHT, m_loadingSectionAnimationDuration).SetEase(Ease.Linear));
        }

        sequence.Join(Tweens.Virtual(m_currentProgressValue, target, m_loadingSectionAnimationDuration, v =>
        {
            m_currentProgressValue = v;
            SetPercentText(v);
        }).SetEase(Ease.Linear));
        sequence.OnComplete(() =>
        {
            m_currentProgressValue = target;
            SetPercentText(target);
            m_bundleLoadingSequence = null;
            TryNextSection();
        });
        m_bundleLoadingSequence = sequence;
    }

    private void EndLoading(bool force)
    {
        if (!force && m_currentProgressValue < MAX_LOADING_PROGRESS_VALUE)
        {
            return;
        }

        m_isLoading = false;
        m_assetBundleLoadingHolder?.SetActive(false);
        m_playButton?.GameObject.SetActive(true);
        m_optionsButton?.GameObject.SetActive(true);
        m_currentProgressValue = 0f;
        m_currentEndProgressValue = 0f;
        m_bundleLoadingPercentageQueue.Clear();
        if (!force)
        {
            RunDownloadCheck();
        }
    }

    private void RunDownloadCheck()
    {
        m_versions.AddStarForPlayers();
        if (m_resources.DownloadSetsIfNeeded())
        {
            m_versions.CheckVersion();
        }
    }

    private void OfferBoosterRemoval()
    {
        var count = m_profiles.GetBoostCountMaxCombo();
        if (count > 0)
        {
            var name = m_localization.GetTranslation("common/boost_MaxCombo");
            m_bus.OnShowBoosterRemoveWindow(name, GlobalConst.ICON_MAXCOMBO_NAME, count, GlobalConst.REMOVED_BOOSTER_CONVERT_MULT);
        }
    }

    private void AnimateLogo()
    {
        if (m_logoRect is not { } logo || m_logoTarget is not { } target)
        {
            return;
        }

        var scale = target.LocalScale;
        logo.TweenAnchorPos(target.AnchoredPosition, 2f).SetEase(Ease.InOutElastic).SetId(this);
        logo.TweenPunchScale(scale * 0.1f, 2f, 10, 1f).SetId(this).OnComplete(() => logo.TweenScale(scale, 0.1f).SetId(this));
        logo.TweenScale(scale, 0.1f).SetId(this);
        logo.TweenScale(scale, 0.1f).SetDelay(1f).SetId(this);
    }

    private void AnimateButtons()
    {
        foreach (var button in new[] { m_playButton, m_optionsButton })
        {
            if (button is null)
            {
                continue;
            }

            button.TweenColor(Color.White, 0.7f).SetDelay(1f).SetId(this);
            button.Transform.TweenScale(Vector3.One, 0.7f).SetDelay(1f).SetEase(Ease.OutBack).SetId(this);
        }
    }

    private LoadingScreen? LiveLoadingScreen() => m_ui.Loadingscreen is { IsDestroyed: false } screen ? screen : null;

    private void SetBarWidth(float width)
    {
        if (m_bundleProgressRect is { } bar)
        {
            bar.SizeDelta = new Vector2(width, bar.SizeDelta.Y);
        }
    }

    // Whole percents, halves to even.
    private void SetPercentText(float fraction)
    {
        if (m_progressText is not null)
        {
            m_progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round(fraction * 100f, MidpointRounding.ToEven));
        }
    }

    private void Unsubscribe() => m_subscriptions.Dispose();
}
