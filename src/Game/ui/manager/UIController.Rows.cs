namespace Lanternmoor.Game;

/// <summary>
/// The show handlers of the new-style windows, made from the rows of <see cref="WindowTable"/>: one live window per
/// row at most, made from the row's template when none is live and displayed over the blocker.
/// </summary>
public sealed partial class UIController
{
    private readonly Dictionary<WindowRow, BaseWindow> m_rowWindows = new();

    /// <summary>The win window of the last level, while it is live.</summary>
    public LevelComplete? LevelComplete => LiveWindowAt(GlobalConst.UILevelCompleteAnimatedPath) as LevelComplete;

    /// <summary>The lose window of the last level, while it is live.</summary>
    public LevelComplete? LevelLoseComplete => LiveWindowAt(GlobalConst.UILevelComplete_loserPath) as LevelComplete;

    /// <summary>The bus lists the manager put a handler on, in declaration order: the window requests, panels, the tutorial and the old-style windows.</summary>
    public IReadOnlyList<string> HandledEvents => m_handledEvents;

    /// <summary>The screen's width over its height now.</summary>
    internal float ScreenAspectRatio => GameObject.World.Screen.Height > 0 ? (float)GameObject.World.Screen.Width / GameObject.World.Screen.Height : 1.5f;

    internal FeatureConfigModel Features => (m_features ?? throw new InvalidOperationException("[UIController] Used before it was injected.")).m_configData;

    internal T RuntimeData<T>()
        where T : class => Hub.Get<T>();

    /// <summary>The row's window when one is live (shown or hidden).</summary>
    internal BaseWindow? LiveWindow(WindowRow row)
    {
        if (!m_rowWindows.TryGetValue(row, out var window))
        {
            return null;
        }

        if (IsLive(window))
        {
            return window;
        }

        m_rowWindows.Remove(row);
        return null;
    }

    /// <summary>Lets go of a row's window once it is closed for good, so the closed window and all it drew can go.</summary>
    private void ForgetRowWindow(IBaseWindow window)
    {
        foreach (var (row, shown) in m_rowWindows)
        {
            if (ReferenceEquals(shown, window))
            {
                m_rowWindows.Remove(row);
                return;
            }
        }
    }

    /// <summary>Displays the row's window with the fade, made from the template at <paramref name="path"/> when none is live.</summary>
    internal BaseWindow OpenRow(WindowRow row, string path)
    {
        if (LiveWindow(row) is not { } window)
        {
            window = CreateNewWindow(row.View, path);
            m_rowWindows[row] = window;
        }

        DisplayWindow(window, row.HidesSidePanels, true);
        return window;
    }

    /// <summary>Opens the row at <paramref name="path"/> after writing its runtime data.</summary>
    private void OpenAt<TData>(string path, Action<TData> write)
        where TData : class
    {
        write(Hub.Get<TData>());
        var row = Table.RowAt(path);
        OpenRow(row, path);
    }

    private BaseWindow? LiveWindowAt(string path) => m_windowTable is null ? null : LiveWindow(m_windowTable.RowAt(path));
}
