using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The common shape of the show handlers, and the back key, which closes the top window.</summary>
public sealed partial class UIController
{
    /// <summary>The message of the low-energy offer.</summary>
    public const string LowEnergyMessageTerm = "common/low_energy_message";

    private ApplicationContainer? m_application;

    /// <summary>Screen width over height as the application container took it at start (1.5 before, or without one).</summary>
    private float AspectRatio =>
        (m_application is { IsDestroyed: false } ? m_application : m_application = GameObject.World.FindObjectOfType<ApplicationContainer>())?.AspectRatio ?? 1.5f;

    /// <summary>
    /// The back key (Escape) presses the back button of the top window: its close or cancel button. Nothing happens
    /// while the debug console is shown, while the top window is hidden or busy, or when it has no such button;
    /// inside a level, where the key opens the in-level menu, the manager leaves it alone.
    /// </summary>
    public bool PressBackOnTopWindow()
    {
        if (Console.Instance is { visible: true })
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

    /// <summary>In a debug run the console gets the command that opens any window by its event.</summary>
    protected override void Start()
    {
        if (Console.Instance is { IsDebugMode: true } && m_eventHolder is not null)
        {
            ShowWindowCommand.Register(this, m_eventHolder);
        }
    }

    protected override void Update()
    {
        if (!GameObject.World.Input.BackPressed)
        {
            return;
        }

        // Inside a level the back key belongs to the level: the application controller opens the in-level menu.
        if (GameObject.World.FindObjectOfType<ApplicationController>() is { } controller && controller.BackKeyOpensMenu())
        {
            return;
        }

        PressBackOnTopWindow();
    }

    /// <summary>Opens a window of the common shape: create when the cache is empty, then display it with the fade.</summary>
    private T Open<T>(ref T? cache, string path, bool shouldHideSidePanels)
        where T : BaseWindow
    {
        if (!IsLive(cache))
        {
            cache = CreateNewWindow<T>(path);
        }

        DisplayWindow(cache!, shouldHideSidePanels, true);
        return cache!;
    }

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

    private void WriteLevelComplete(LevelData data, LevelModel levelModel)
    {
        var runtime = Hub.LevelCompleteWindowRuntimeData;
        runtime.CurrentLevelData = data;
        runtime.LevelModel = levelModel;
    }

    private void WriteLevelPreview(LevelModel levelModel, List<NonConsumableLevelBoostType> preSelectedBoosters, int bonuseIndex, bool isCupLevel)
    {
        var runtime = Hub.LevelPreviewWindowRuntimeData;
        runtime.OriginalLevelModel = levelModel;
        runtime.PreSelectedBoosters = preSelectedBoosters;
        runtime.BonusIndex = bonuseIndex;
        runtime.IsCupLevel = isCupLevel;
    }
}
