namespace Lanternmoor.Game;

/// <summary>The back key, which closes the top window.</summary>
public sealed partial class UIController
{
    /// <summary>The message of the low-energy offer.</summary>
    public const string LowEnergyMessageTerm = "common/low_energy_message";

    /// <summary>
    /// The back key (Escape) presses the back button of the top window: its close or cancel button. Nothing happens
    /// while the debug console is shown, while the top window is hidden or busy, or when it has no such button;
    /// inside a level, where the key opens the in-level menu, the manager leaves it alone. While a lesson step holds
    /// the screen the key does nothing either: closing the window under the step would leave the step's lit controls
    /// and its words standing over a screen they no longer belong to; only a step on an advertisement button ends.
    /// </summary>
    public bool PressBackOnTopWindow()
    {
        if (ConsoleLog.Of(GameObject.World).Instance is { visible: true })
        {
            return false;
        }

        // A step on an advertisement button takes the key as "not now": the lesson ends and the screen is the player's.
        if (IsLessonHoldingTheScreen && m_shownStep is { IsOnAdvert: true } advert)
        {
            DeclineAdvert(advert);
            return true;
        }

        // A hint that only points the way is put aside by the key as its own press would (it comes back by its rules).
        if (IsTutorialPanelActive && m_shownStep is { PutAsideBy: { } aside } hint)
        {
            Log.Info($"[UIController] '{hint.TutorialName}' put aside by the back key");
            Bus.TutorialTriggered(aside, hint.TutorialName, hint.StepIndex);
            return true;
        }

        if (IsLessonHoldingTheScreen)
        {
            return false;
        }

        var top = TopVisibleWindow();
        if (top is null)
        {
            return false;
        }

        foreach (var back in top.GetComponentsInChildren<BackKeyButton>())
        {
            if (back.Press())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The application controller tells, from its start, whether the back key is the level's now (it then opens the in-level menu itself).</summary>
    public void LeaveBackKeyToLevelWhen(Func<bool> takenByLevel) => m_backKeyTakenByLevel = takenByLevel ?? throw new ArgumentNullException(nameof(takenByLevel));

    /// <summary>In a debug run the console gets the command that opens any window by its event.</summary>
    protected override void Start()
    {
        var console = ConsoleLog.Of(GameObject.World);
        if (console.Instance is { IsDebugMode: true } && m_eventHolder is not null)
        {
            ShowWindowCommand.Register(this, m_eventHolder, console);
        }
    }

    protected override void Update()
    {
        // Inside a level the back key belongs to the level: the application controller opens the in-level menu.
        if (!GameObject.World.Input.BackPressed || m_backKeyTakenByLevel?.Invoke() == true)
        {
            return;
        }

        // Taken once used, so a window this press closes does not let the level open its menu again in the same frame.
        if (PressBackOnTopWindow() || PressBackOnScreen())
        {
            GameObject.World.Input.TakePress(Key.Escape);
        }
    }

    /// <summary>
    /// The back key with no window open: the main menu asks whether to quit; the map, the chapter puzzle and the town
    /// hear it through their HUD state (the map asks whether to quit, the puzzle and the town go to the map). Nothing
    /// while a loading screen or the splash is up, while the console shows, or while the input blocker or a window's shade is up.
    /// </summary>
    public bool PressBackOnScreen()
    {
        if (ConsoleLog.Of(GameObject.World).Instance is { visible: true } || IsUp(m_loadingScren) || IsUp(m_splashScreen)
            || IsRaycastBlockerActive || IsModalBlockerActive)
        {
            return false;
        }

        // The menu answers only when it is the top panel: the credits over it close themselves on the key.
        if (IsUp(m_mainMenu))
        {
            return m_poolPanel.LastOrDefault(p => p is Component c && IsUp(c)) == m_mainMenu && m_mainMenu!.PressBack();
        }

        return InGamePanel is { } panel && panel.GameObject.ActiveInHierarchy && panel.StateMachine?.CurrentState is InGamePanelState state && state.PressBack();
    }

    /// <summary>A lesson step is on screen and, as its shade holds back taps, it holds back the back key too.</summary>
    public bool IsLessonHoldingTheScreen => IsTutorialPanelActive && !m_tutorialPanelUI!.LetsTapsThrough;

    private static bool IsUp(Component? panel) => IsLive(panel) && panel!.GameObject.ActiveInHierarchy;

    /// <summary>The topmost window on screen of either family (the one drawn last under the windows root), if any.</summary>
    private GameObject? TopVisibleWindow()
    {
        GameObject? top = null;
        var topIndex = -1;
        foreach (var window in m_poolWindowNew)
        {
            if (window is BaseWindow view && IsLive(view))
            {
                Consider(view.GameObject);
            }
        }

        foreach (var window in m_poolWindow)
        {
            if (window is Component c && IsLive(c))
            {
                Consider(c.GameObject);
            }
        }

        return top;

        void Consider(GameObject go)
        {
            if (go.ActiveInHierarchy && go.Transform.GetSiblingIndex() > topIndex)
            {
                topIndex = go.Transform.GetSiblingIndex();
                top = go;
            }
        }
    }
}
