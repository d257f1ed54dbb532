/*
 * Runs the window from set-up to close and decides which page stands in it. SetUpWindow comes
 * first, because it makes a new state machine and puts the leaderboard page into it; ExecutShow
 * then adds the task pages and calls ShowFirstTab. Choosing a tab leaves the open pages, records
 * the choice in m_openLastTab and enters one page through the state machine. Pages are held in two
 * places: the machine, which enters them, and the dictionary, which keeps them from being made
 * twice.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The main tasks window's logic: it sizes the window, makes each page once, chooses the first page (a waiting
/// gift, the map, the first visit or the tab used last), switches tabs, hooks two tutorial steps and closes the
/// window plainly or shrinking. Made anew for each window, so its flags start cleared at each opening.
/// </summary>
public class MainTasksMediator : WindowMediator<MainTasksRuntimeData, MainTasksViewModel>, IMainTasksMediator
{
    public const float WINDOW_CLOSE_DURATION = 0.5f;
    public static readonly Vector3 IPAD_WINDOW_SCALE = new(1f, 1f, 1f);
    public static readonly Vector3 WIDESCREEN_WINDOW_SCALE = new(1.3f, 1.3f, 1.3f);

    private readonly MainTasksServices m_services;
    private readonly Func<SceneLoaded> m_currentScene;
    private readonly Func<bool> m_isTablet;
    private readonly Dictionary<TabView, SbTabState> m_currentTabs = new();
    /// <summary>
    /// Set when ShowFirstTab picks the tasks page for the first visit; from then on a reload passes
    /// that branch and goes on to the later rules.
    /// </summary>
    private bool m_isSBWindowOpenedFirstTime;
    private StarbuildingStateMachine m_tabsStateMachine = new();
    /// <summary>
    /// Keeps the tab's click handler and not the page, so replaying it chooses the page again from
    /// the items and gifts of that moment. It is null until a tab has been opened.
    /// </summary>
    private Action? m_openLastTab;
    private Vector3 m_currentWindowScale = Vector3.One;

    /// <summary>
    /// Packs the injected objects into one bundle and two functions. The Lazy application is read
    /// inside its function, so it is not resolved here, whereas the Lazy achievements are resolved
    /// at once by From.
    /// </summary>
    [Inject]
    public MainTasksMediator(
        MainTasksRuntimeData runtimeData,
        EventHolder eventHolder,
        IGameState gameState,
        LevelDataController levelDataController,
        SessionDataContainer sessionData,
        Func<LocalLeaderboardContainer?> leaderboard,
        ITutorialState tutorial,
        Lazy<AchievementsManager> achievements,
        IDoubleSbRewardRequestService doubleReward,
        AudioController audio,
        UIController ui,
        Lazy<IApplicationState> application,
        IRoyalClubController royalClub,
        LocalizationService localization)
        : this(runtimeData, From(eventHolder, gameState, levelDataController, sessionData, leaderboard, tutorial, achievements, doubleReward, audio, ui, royalClub, localization), () => application.Value.CurrentScene, () => IsTabletScreen(ui))
    {
    }

    public MainTasksMediator(MainTasksRuntimeData runtimeData, MainTasksServices services, Func<SceneLoaded> currentScene, Func<bool> isTablet)
        : base(runtimeData, services.Events)
    {
        m_services = services;
        m_currentScene = currentScene;
        m_isTablet = isTablet;
    }

    public MainTasksServices Services => m_services;

    public StarbuildingStateMachine TabsStateMachine => m_tabsStateMachine;

    public IReadOnlyDictionary<TabView, SbTabState> CurrentTabs => m_currentTabs;

    public bool IsSBWindowOpenedFirstTime => m_isSBWindowOpenedFirstTime;

    public Vector3 CurrentWindowScale => m_currentWindowScale;

    private EventHolder Events => m_services.Events;


    /// <summary>
    /// Must run before ExecutShow: pages registered with the earlier state machine would be unknown
    /// to the new one, and Enter could not find them.
    /// </summary>
    public void SetUpWindow()
    {
        m_tabsStateMachine = new StarbuildingStateMachine();
        m_currentWindowScale = m_isTablet() ? IPAD_WINDOW_SCALE : WIDESCREEN_WINDOW_SCALE;
        if (m_viewModel?.m_windowTransform is { } body)
        {
            body.LocalScale = m_currentWindowScale;
        }

        if (!m_currentTabs.ContainsKey(TabView.LeaderboardView) && Make(m_viewModel?.m_leaderboardStateController) is { } leaderboard)
        {
            m_tabsStateMachine.RegisterNewState(leaderboard);
            m_tabsStateMachine.InitializeState(leaderboard);
            m_currentTabs[TabView.LeaderboardView] = leaderboard;
        }

        SetTabHighlight(TabView.DefaultView);
    }

    /// <summary>
    /// Makes the pages before choosing one, since Enter opens only a registered page. From the map
    /// there is one task page; otherwise there are three, because OnTasksButtonClick picks between
    /// them at each click.
    /// </summary>
    public void ExecutShow()
    {
        SetButtonsActivity(true);
        var vm = m_viewModel;
        if (m_dataModel.IsWindowOpenedFromMap)
        {
            Create(TabView.MapTaskView, vm?.m_mapTasksStateController, null);
        }
        else
        {
            if (Create(TabView.TasksView, vm?.m_sbTasksStateController, vm?.m_starsCountText) is SBTasksStateController tasks)
            {
                tasks.ActiveMainTasks(vm?.ThisWindow?.GameObject.ActiveSelf ?? false);
            }

            Create(TabView.NoTasksView, vm?.m_noTasksStateController, null);
            Create(TabView.TasksCompletedStateController, vm?.m_tasksCompletedStateController, null);
        }

        if (vm?.m_starsCountText is { } stars)
        {
            stars.Text = m_services.StarCount().ToString(CultureInfo.InvariantCulture);
        }

        ShowFirstTab();
        if (m_services.IsTutorialActive() && m_services.CurrentTutorialName() == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST && m_services.CurrentTutorialStepIndex() == 3 && vm?.m_starsButton is { } button)
        {
            Events.TutorialHighliteObjectsUI([button.Transform]);
        }

        // Paired with the call in ExecutClose that passes true; a way of closing that skipped
        // ExecutClose would leave this setting at false.
        Events.CameraTouchHandlerSetActiveTemporary(false);
    }

    /// <summary>
    /// The first matching rule wins: gifts, map, first visit, unset tutorial key, star building
    /// scene, last tab. A gift waiting in a window opened from the map still goes through
    /// OnTasksButtonClick, which then enters the map page.
    /// </summary>
    public void ShowFirstTab()
    {
        CloseAllTabs();
        if (HasUnclaimedGifts())
        {
            OnTasksButtonClick();
            return;
        }

        if (m_dataModel.IsWindowOpenedFromMap)
        {
            OpenLastTab();
            return;
        }

        // Map windows have already returned, so TasksAvailable rests here on the scene's item
        // count alone. With 0 items the flag is left as it is and control falls to the key test.
        if (!m_isSBWindowOpenedFirstTime && TasksAvailable())
        {
            m_isSBWindowOpenedFirstTime = true;
            OnTasksButtonClick();
        }
        else if (!m_services.HasKey(GlobalConst.TUTORIAL_STEP_NUMBER + "22"))
        {
            m_isSBWindowOpenedFirstTime = true;
            OnTasksButtonClick();
        }
        else if (m_currentScene() == SceneLoaded.StarBuilding)
        {
            OnTasksButtonClick();
        }
        else
        {
            OpenLastTab();
        }
    }

    /// <summary>
    /// Disposes the states but keeps m_currentTabs, which is why the tasks page can still be found
    /// and switched off afterwards.
    /// </summary>
    public void ExecutClose()
    {
        m_tabsStateMachine.DisposeAllStates();
        if (m_currentTabs.TryGetValue(TabView.TasksView, out var tab) && tab is SBTasksStateController tasks)
        {
            tasks.ActiveMainTasks(false);
        }

        Events.CameraTouchHandlerSetActiveTemporary(true);
    }

    /// <summary>Leaves every page; the reload of the window's star counter then shows the first page again.</summary>
    public void CloseAllTabs()
    {
        m_tabsStateMachine.ExitAllStates();
        m_viewModel?.m_leaderboardBackgroundThreeTabs?.SetActive(false);
    }

    /// <summary>The in-game panel's star counter asks for the window again: every page is left and the first page chosen anew.</summary>
    public void ReloadWindow() => ShowFirstTab();

    public void OnCloseButtonClick()
    {
        Events.OnAchievementWindowScroll();
        if (m_services.IsTutorialActive() && m_services.CurrentTutorialName() == GlobalConst.TUTORIAL_KEY_ACHIEVEMENTS && m_services.CurrentTutorialStepIndex() == 2)
        {
            Events.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ACHIEVEMENTS, 0);
        }

        CloseThisWindow();
        if (!m_dataModel.IsWindowOpenedFromMap)
        {
            Events.OnShowSBTutorial();
        }
    }

    public void SetButtonsActivity(bool value)
    {
        var vm = m_viewModel;
        foreach (var button in new[] { vm?.m_closeButton, vm?.m_starsButton, vm?.m_tasksButtonThreeTabs, vm?.m_leaderboardButtonThreeTabs })
        {
            if (button is not null)
            {
                button.Interactable = value;
            }
        }
    }

    public void SetNotificationImages()
    {
    }

    /// <summary>
    /// Window, body and scale are copied to locals, so the callback works on what was there when
    /// closing began. Without a body the sequence holds only the callback, and the window closes
    /// with no shrinking.
    /// </summary>
    public void CloseWindowWithAnimation(bool showPanel)
    {
        var window = m_viewModel?.ThisWindow;
        var body = m_viewModel?.m_windowTransform;
        var scale = m_currentWindowScale;
        var sequence = Tweens.Sequence();
        if (body is not null)
        {
            sequence.Append(body.TweenScale(Vector3.Zero, WINDOW_CLOSE_DURATION).SetEase(Ease.InQuad));
        }

        sequence.AppendCallback(() =>
        {
            if (window is not null)
            {
                Events.OnWindowCloseNew(window, true, showPanel);
            }

            if (body is not null)
            {
                // Undoes the tween's zero scale once the close event has gone out, so the body
                // does not stay shrunk.
                body.LocalScale = scale;
            }
        });
    }

    /// <summary>
    /// Picks by opening place, then by items and gifts, then by progress. Outside the map, with 0
    /// items and no gift, a progress of 2 leads to the no-tasks page and 0 to the completed page;
    /// with 3 items the tasks page opens whatever the progress.
    /// </summary>
    public void OnTasksButtonClick()
    {
        CloseAllTabs();
        m_openLastTab = OnTasksButtonClick;
        var gift = HasUnclaimedGifts();
        if (m_dataModel.IsWindowOpenedFromMap)
        {
            Enter<MapTasksStateController>();
        }
        else if (TasksAvailable() || gift)
        {
            Enter<SBTasksStateController>();
        }
        else if (!IsLocationComplete() || gift)
        {
            Enter<NoTasksStateController>();
        }
        else
        {
            Enter<TasksCompletedStateController>();
        }
    }

    public void OnLeaderboardButtonClick()
    {
        CloseAllTabs();
        // Comes after CloseAllTabs, which hides this same background; in the other order it would
        // end up hidden.
        SetTabHighlight(TabView.LeaderboardView);
        m_openLastTab = OnLeaderboardButtonClick;
        Enter<LeaderboardStateController>();
    }

    public void OnAchievementsButtonClick()
    {
    }

    public void OnStarsCounterClick()
    {
        if (!m_services.IsTutorialActive())
        {
            Events.ShowStarbuildingCoreLoopWindow(false);
        }
    }

    private static bool IsTabletScreen(UIController ui)
    {
        var screen = ui.GameObject.World.Screen;
        // The cast keeps the fraction: 2048 by 1536 gives 1.33, where whole-number division would
        // give 1. A lower ratio is a squarer screen, so at or below the limit means tablet; a
        // height of 0 counts as wide.
        return screen.Height > 0 && (float)screen.Width / screen.Height <= GlobalConst.IpadAspectRatio;
    }

    private static MainTasksServices From(EventHolder e, IGameState state, LevelDataController levels, SessionDataContainer session, Func<LocalLeaderboardContainer?> leaderboard, ITutorialState tutorial, Lazy<AchievementsManager> achievements, IDoubleSbRewardRequestService doubleReward, AudioController audio, UIController ui, IRoyalClubController royalClub, LocalizationService localization)
    {
        var icons = StarBuildingPictures.Icons();
        // Tutorial, season and leaderboard are functions, so pages see the value of the moment;
        // Achievements is resolved once and stays null in this bundle if that fails. A missing
        // leaderboard becomes an empty list, and an icon name without a sprite falls back to the
        // repair icon.
        var s = new MainTasksServices(e, localization)
        {
            GetInt = state.GetStateIntValue,
            HasKey = state.HasKey,
            CurrentTutorialStepIndex = () => tutorial.CurrentTutorialStepIndex,
            StarCount = levels.GetStarCount,
            LevelCountComplete = levels.GetLevelCountComplete,
            CurrentSeason = () => session.CurrentSeason,
            IsTutorialActive = () => tutorial.IsActive,
            CurrentTutorialName = () => tutorial.CurrentTutorialName,
            Achievements = SafeValue(achievements),
            DoubleReward = doubleReward,
            PlaySound = name => audio.PlaySound(name),
            Leaderboard = () => (IReadOnlyList<LeaderboardData>?)leaderboard()?.LocalLeaderboardData ?? Array.Empty<LeaderboardData>(),
            IsRoyalClubMember = royalClub.IsOfferPurchasedOrSubscribedOrHasCrowns,
            ItemIcon = name => icons.GetSprite(name) ?? icons.GetSprite(StarBuildingPictures.RepairIcon),
            WindowsLayer = () => ui.WindowsTransform,
            After = (delay, action) => Tweens.Sequence().AppendInterval(delay).AppendCallback(action),
        };
        // Gives null when no gift could be spawned; onFinish is not run from here in that case, so
        // a caller has to handle null itself.
        s.SpawnGift = (type, spawn, rewards, onFinish) =>
        {
            var gift = RewardPresenters.Spawn<GiftAnimatedRewardController>(RewardPresenterTemplates.GiftPath, ui, e);
            if (gift is null)
            {
                return null;
            }

            gift.IsDoubleRewardAvailable = doubleReward.IsDoubleRewardAvailable;
            gift.DoubleRewardMultiplier = () => doubleReward.CurrentMultiplier;
            gift.TryShowDoubleRewardWindow = (accept, decline) =>
            {
                // Both answers are subscribed before the window is shown, so neither can arrive
                // unheard.
                doubleReward.TrySubscribeToApplyDoubleRewardAction(accept);
                doubleReward.TrySubscribeToDiscardDoubleRewardAction(decline);
                doubleReward.TryShowDoubleSbRewardWindow();
            };
            gift.Initialize(type, spawn, rewards, onFinish);
            return gift;
        };
        s.SpawnLeaderboardReward = (spawn, rewards) =>
        {
            var prize = RewardPresenters.Spawn<LeaderboardAnimationReward>(RewardPresenterTemplates.LeaderboardPath, ui, e);
            prize?.Initialize(spawn, rewards, null);
            return prize;
        };
        return s;
    }

    /// <summary>
    /// Turns an unavailable manager into null, which HasUnclaimedGifts reads as no gifts. Only
    /// InvalidOperationException is taken this way; other exceptions go on to the constructor's
    /// caller.
    /// </summary>
    private static AchievementsManager? SafeValue(Lazy<AchievementsManager> lazy)
    {
        try
        {
            return lazy.Value;
        }
        catch (InvalidOperationException e)
        {
            Log.Error("[MainTasks] No achievements yet: " + e.Message);
            return null;
        }
    }

    private bool HasUnclaimedGifts() => m_services.Achievements?.HasUnclaimedGifts() ?? false;

    /// <summary>Opened from the map, or the scene offers at least one item.</summary>
    private bool TasksAvailable() => m_dataModel.IsWindowOpenedFromMap || (Events.GetStarBuildingMenuData()?.Count ?? 0) > 0;

    /// <summary>The shown location reports no unfinished item; without a scene (−1) it is not complete.</summary>
    private bool IsLocationComplete() => Events.OnGetLocationProgressItem(Events.GetStarBuildingLocationIndex(), true) == 0;

    private void OpenLastTab()
    {
        if (m_openLastTab is { } last)
        {
            last();
        }
        else
        {
            OnLeaderboardButtonClick();
        }
    }

    /// <summary>
    /// The tab handlers have already left the open pages, so asking for a page that was not made
    /// ends in a logged error with no page entered, not in an exception.
    /// </summary>
    private void Enter<T>()
        where T : SbTabState
    {
        if (m_tabsStateMachine.GetState<T>() is null)
        {
            Log.Error("[MainTasks] No page " + typeof(T).Name + " in this window.");
            return;
        }

        m_tabsStateMachine.Enter<T>();
    }

    private void SetTabHighlight(TabView view)
    {
        var vm = m_viewModel;
        vm?.m_leaderboardBackgroundThreeTabs?.SetActive(false);
        if (view == TabView.LeaderboardView)
        {
            vm?.m_leaderboardBackgroundThreeTabs?.SetActive(true);
        }
        else if (view == TabView.DefaultView)
        {
            vm?.m_tasksBackgroundThreeTabs?.SetActive(true);
        }
    }

    /// <summary>
    /// Needs both a template and the tabs holder, else gives null. Services is set after the
    /// template returns, so a template cannot read it while building; the page starts inactive, so
    /// making several in a row shows none of them.
    /// </summary>
    private T? Make<T>(Func<Transform, T>? template)
        where T : SbTabState
    {
        if (template is null || m_viewModel?.m_tabsHolder is not { } holder)
        {
            return null;
        }

        var page = template(holder);
        page.Services = m_services;
        page.GameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Asks the dictionary first, so a second show reuses the page and does not register it twice.
    /// The text reaches only a tasks page and is dropped for others. A view without a template gets
    /// no entry and is tried again next time.
    /// </summary>
    private SbTabState? Create<T>(TabView view, Func<Transform, T>? template, Label? text)
        where T : SbTabState
    {
        if (m_currentTabs.TryGetValue(view, out var existing))
        {
            return existing;
        }

        if (Make(template) is not { } page)
        {
            return null;
        }

        m_tabsStateMachine.RegisterNewState(page);
        if (page is SBTasksStateController)
        {
            m_tabsStateMachine.InitializeState(page, text);
        }
        else
        {
            m_tabsStateMachine.InitializeState(page);
        }

        m_currentTabs[view] = page;
        return page;
    }
}
