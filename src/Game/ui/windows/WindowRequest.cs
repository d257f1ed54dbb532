namespace Lanternmoor.Game;

/// <summary>
/// What a row's show handler works with: the window's runtime data, the window when it is open, and the show
/// itself. <see cref="Open(Action{TData}?)"/> writes the request into the runtime data first (some views read it
/// while they are made), creates the window from its template when none is live, and displays it over the
/// blocker; a request for a window already open overwrites its runtime data and shows the same view again.
/// </summary>
public sealed class WindowRequest<TView, TData>
    where TView : class
    where TData : class
{
    private readonly WindowRow m_row;
    private readonly UIController m_ui;

    internal WindowRequest(WindowRow row, UIController ui)
    {
        m_row = row;
        m_ui = ui;
    }

    /// <summary>The window's runtime data, the one instance its mediators are given.</summary>
    public TData Data => m_ui.RuntimeData<TData>();

    /// <summary>The window when one is live (shown or hidden), else null.</summary>
    public TView? Current => m_ui.LiveWindow(m_row) as TView;

    /// <summary>The screen's width over its height, which picks between a tablet and a phone layout.</summary>
    public float AspectRatio => m_ui.ScreenAspectRatio;

    /// <summary>The feature switches of the remote configuration.</summary>
    public FeatureConfigModel Features => m_ui.Features;

    /// <summary>The text of a term in the language of the window manager's world.</summary>
    public string Term(string term, params object?[] args) => m_ui.Term(term, args);

    /// <summary>Writes the request and opens the window from its usual template.</summary>
    public TView Open(Action<TData>? write = null) => Open(m_row.Path, write);

    /// <summary>Writes the request and opens the window, made from the template at <paramref name="path"/> when none is live.</summary>
    public TView Open(string path, Action<TData>? write = null)
    {
        write?.Invoke(Data);
        return (TView)(object)m_ui.OpenRow(m_row, path);
    }
}
