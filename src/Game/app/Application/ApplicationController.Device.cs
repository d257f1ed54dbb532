using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>What the device tells the controller: the back key, focus, quit, and whether the internet is reachable.</summary>
public sealed partial class ApplicationController
{
    /// <summary>Inside a level, with no tutorial, loading screen, splash or result window in the way, the back key opens the in-level menu.</summary>
    protected override void Update()
    {
        if (!GameObject.World.Input.BackPressed || !BackKeyOpensMenu())
        {
            return;
        }

        Bus.OnLevelMenuButtonClick();
    }

    public bool BackKeyOpensMenu()
    {
        if (m_tutorial.Value.m_isActiveTutorial)
        {
            return false;
        }

        var ui = m_uiController;
        if (IsLive(ui.Loadingscreen) || IsLive(ui.SplashScreen) || IsLive(ui.LevelComplete) || IsLive(ui.LevelLoseComplete))
        {
            return false;
        }

        // With the in-level menu up the key is its close button's, which resumes the level.
        return m_currentScene == SceneLoaded.Game && !ui.IsWindowOpened<LoseLevelAdPlacementWindow>() && !ui.IsWindowOpened<IngameMenu>();
    }

    /// <summary>Counts the time at every focus change; losing focus freezes the game's time, regaining it thaws it unless the game is paused.</summary>
    public void OnFocusChanged(bool hasFocus)
    {
        Bus.UpdateApplicationFocus(hasFocus);
        CaptureTime();
        CaptureTimeToNext();
        m_timersHolder.RefreshCounters();
        if (!hasFocus)
        {
            Time.TimeScale = 0f;
            return;
        }

        if (m_isGamePaused)
        {
            return;
        }

        Time.TimeScale = RunningTimeScale();
        m_capturedTime = Time.UtcNow;
        m_capturedTimeToNext = Time.UtcNow;
    }

    /// <summary>
    /// Leaving the game in the middle of an unfinished flowers or bags level costs the event's streak; the idle
    /// time is counted up to now.
    /// </summary>
    public void OnQuit()
    {
        CaptureTimeToNext();
        CheckEvents();
    }

    public void CheckEvents()
    {
        if (m_currentScene != SceneLoaded.Game)
        {
            return;
        }

        var active = m_gameEventsHub.FindFirstActiveTimedEvent();
        if (active is not null && GameEventKinds.LevelViewOf(active.Info.Type) != GameEventLevelView.None && !active.IsWinLevel)
        {
            active.ResetProgress();
        }
    }

    /// <summary>Asks the platform; with any reachability the cloud backend's start is requested (once per stretch of reachability).</summary>
    public bool IsNetworkReachable()
    {
        var reachable = GameObject.World.App.Reachability != InternetReachability.NotReachable;
        if (reachable)
        {
            m_internetAvailable = true;
            CallPlayFabInitialization();
        }
        else
        {
            m_internetAvailable = false;
            m_isPlayFabInitialized = false;
        }

        return reachable;
    }

    public void CallPlayFabInitialization()
    {
        if (m_isPlayFabInitialized || !m_internetAvailable)
        {
            return;
        }

        m_isPlayFabInitialized = true;
        Bus.OnInitializePlayFab();
    }

    /// <summary>
    /// Before an action that needs the network: with reachability, a ping decides <see cref="m_internetAvailable"/>
    /// and then <paramref name="onComplete"/> runs; without, it runs after 0.1 s of real time with the flag false.
    /// </summary>
    public void TestNetwork(Action? onComplete)
    {
        if (IsNetworkReachable())
        {
            PingNetwork(() =>
            {
                CallPlayFabInitialization();
                onComplete?.Invoke();
            });
            return;
        }

        StartRoutine(WaitForRealtime(NoNetworkWaitSeconds, onComplete));
    }

    public void PingNetwork(Action? onComplete) => m_ping = StartRoutine(PingSequence(onComplete));

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (m_eventHolder is not null)
        {
            OnFocusChanged(hasFocus);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (m_eventHolder is not null)
        {
            OnQuit();
        }
    }

    protected override void OnDestroy() => m_subscriptions.Dispose();

    private static IEnumerator WaitForRealtime(float seconds, Action? onComplete)
    {
        yield return new WaitForSecondsRealtime(seconds);
        onComplete?.Invoke();
    }

    /// <summary>
    /// The echo request: ended when it completes, failed when a second of real time passes first. A request that
    /// completes without reaching the host counts as a failure too.
    /// </summary>
    private IEnumerator PingSequence(Action? onComplete)
    {
        var request = ReachabilityProbe.For(GameObject.World).PingAsync();
        var started = Time.RealtimeSinceStartup;
        var failed = false;
        while (!request.IsCompleted)
        {
            if (Time.RealtimeSinceStartup - started > PingTimeoutSeconds)
            {
                failed = true;
                break;
            }

            yield return null;
        }

        if (!failed)
        {
            failed = request.IsFaulted || request.IsCanceled || request.Result < 0;
        }

        _ = request.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
        m_internetAvailable = !failed;
        onComplete?.Invoke();
        m_ping = null;
    }
}
