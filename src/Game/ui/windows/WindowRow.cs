namespace Lanternmoor.Game;

/// <summary>The two kinds of window the manager keeps: views with a mediator, and the old self-showing objects.</summary>
public enum WindowFamily
{
    /// <summary>A <see cref="BaseWindow"/> view with a mediator, made through the container and pooled by the manager.</summary>
    NewStyle,

    /// <summary>An <see cref="ObjectWindow"/> that shows and closes itself; the manager only makes it from its template.</summary>
    OldStyle,
}

/// <summary>
/// One window as the game knows it: its view class, its runtime data, its mediators, its template path (or paths,
/// the first the usual one) with the template built at it, its family, whether it slides the in-game panel's side
/// elements away, and the bus requests that open it. Rows are written in <see cref="WindowTable"/>; from them come
/// the container bindings, the runtime-data hub, the template registrations and the manager's show handlers.
/// </summary>
public abstract class WindowRow
{
    private readonly List<(string Path, Func<GameObject> Build)> m_templates = new();
    private readonly List<Type> m_mediators = new();

    protected WindowRow(Type view, Type? data, string path)
    {
        View = view;
        Data = data;
        Path = path;
    }

    public Type View { get; }

    /// <summary>The runtime data the manager writes before a show and the mediators read; none for a window without inputs.</summary>
    public Type? Data { get; }

    /// <summary>The usual template path; also the row's name in logs.</summary>
    public string Path { get; }

    public WindowFamily Family { get; protected set; } = WindowFamily.NewStyle;

    /// <summary>Whether showing the window slides the in-game panel's side elements away.</summary>
    public bool HidesSidePanels { get; protected set; } = true;

    /// <summary>Every template path of the window with the template the game builds there.</summary>
    public IReadOnlyList<(string Path, Func<GameObject> Build)> Templates => m_templates;

    public IReadOnlyList<Type> Mediators => m_mediators;

    /// <summary>Binds the runtime data (once per class, however many rows share it) and the mediators, each new for every view made.</summary>
    internal abstract void Bind(DiContainer container, HashSet<object> bound);

    /// <summary>Puts the row's show handlers on the bus, each opening the window through <paramref name="ui"/>; their tokens go into <paramref name="subscriptions"/>.</summary>
    internal abstract void Subscribe(EventHolder bus, UIController ui, Subscriptions subscriptions);

    protected void AddTemplate(string path, Func<GameObject> build) => m_templates.Add((path, build));

    protected void AddMediator(Type mediator) => m_mediators.Add(mediator);
}

/// <summary>A row with its view and runtime-data classes; its fluent setters read as the window is described.</summary>
public sealed class WindowRow<TView, TData> : WindowRow
    where TView : Component
    where TData : class
{
    private readonly List<(Type Mediator, Action<DiContainer> Bind)> m_mediatorBindings = new();
    private readonly List<Func<EventHolder, WindowRequest<TView, TData>, Subscription>> m_requests = new();

    internal WindowRow(string path)
        : base(typeof(TView), typeof(TData) == typeof(NoRuntimeData) ? null : typeof(TData), path)
    {
    }

    /// <summary>A mediator of the view; with several, the view picks the one it needs by its class.</summary>
    public WindowRow<TView, TData> Mediator<TMediator>()
    {
        m_mediatorBindings.Add((typeof(TMediator), c => c.BindInterfacesAndSelfTo<TMediator>().AsTransient().WhenInjectedInto<TView>()));
        AddMediator(typeof(TMediator));
        return this;
    }

    /// <summary>The window's own template at its path.</summary>
    public WindowRow<TView, TData> Template(Func<GameObject> build) => Template(Path, build);

    /// <summary>The window's template at one more path (a second layout of the same window).</summary>
    public WindowRow<TView, TData> Template(string path, Func<GameObject> build)
    {
        AddTemplate(path, build);
        return this;
    }

    /// <summary>Showing the window leaves the in-game panel's side elements where they are.</summary>
    public WindowRow<TView, TData> KeepsSidePanels()
    {
        HidesSidePanels = false;
        return this;
    }

    /// <summary>The window shows and closes itself; the manager only makes it from its template.</summary>
    public WindowRow<TView, TData> OldStyle()
    {
        Family = WindowFamily.OldStyle;
        HidesSidePanels = false;
        return this;
    }

    /// <summary>A bus request that opens the window: <paramref name="subscribe"/> subscribes the handler, which writes the request into the runtime data and opens, and returns its token.</summary>
    public WindowRow<TView, TData> On(Func<EventHolder, WindowRequest<TView, TData>, Subscription> subscribe)
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        m_requests.Add(subscribe);
        return this;
    }

    /// <remarks>Rows of one view (a window on two templates) name its mediators each; they are bound once.</remarks>
    internal override void Bind(DiContainer container, HashSet<object> bound)
    {
        if (Data is not null && bound.Add(Data))
        {
            container.BindInterfacesAndSelfTo<TData>().AsSingle();
        }

        foreach (var (mediator, bind) in m_mediatorBindings)
        {
            if (bound.Add((mediator, View)))
            {
                bind(container);
            }
        }
    }

    internal override void Subscribe(EventHolder bus, UIController ui, Subscriptions subscriptions)
    {
        if (m_requests.Count == 0)
        {
            return;
        }

        if (Family != WindowFamily.NewStyle || !typeof(BaseWindow).IsAssignableFrom(typeof(TView)))
        {
            throw new InvalidOperationException($"[WindowTable] The row at '{Path}' opens on a request but {typeof(TView).Name} is no new-style window.");
        }

        var request = new WindowRequest<TView, TData>(this, ui);
        foreach (var subscribe in m_requests)
        {
            subscriptions.Add(subscribe(bus, request));
        }
    }
}

/// <summary>The runtime data of a window that has no inputs.</summary>
public sealed class NoRuntimeData
{
}
