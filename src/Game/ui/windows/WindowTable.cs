namespace Lanternmoor.Game;

/// <summary>
/// Every window of the game, one row each (see <see cref="WindowRow"/>), grouped in this class's parts by where
/// the player meets them. The root installer binds what the rows name (<see cref="Bind"/>), and the window manager
/// registers their templates and subscribes their show handlers; nothing else lists the windows. A window is its
/// folder (view, view model, runtime data, mediator) plus its row here.
/// </summary>
public sealed partial class WindowTable
{
    /// <summary>Rows whose handlers one step of a spread start subscribes.</summary>
    private const int RowsPerStep = 8;

    private readonly List<WindowRow> m_rows = new();

    public WindowTable()
    {
        AddDialogRows();
        AddLevelRows();
        AddMapRows();
        AddShopRows();
        AddOfferRows();
        AddTimedEventRows();
        AddProfileRows();
        AddOldStyleRows();
        CheckPaths();
    }

    public IReadOnlyList<WindowRow> Rows => m_rows;

    /// <summary>Every template path with its template and the view class the template carries.</summary>
    public IEnumerable<(string Path, Type View, Func<GameObject> Build)> Templates =>
        m_rows.SelectMany(r => r.Templates.Select(t => (t.Path, r.View, t.Build)));

    /// <summary>The row whose template sits at <paramref name="path"/>; a path no row names is a fault reported at once.</summary>
    public WindowRow RowAt(string path) =>
        m_rows.FirstOrDefault(r => r.Path == path || r.Templates.Any(t => t.Path == path))
        ?? throw new InvalidOperationException($"[WindowTable] No window row has a template at '{path}'.");

    /// <summary>Binds each runtime data class once, every mediator new for each view made, and the hub of the runtime data.</summary>
    public void Bind(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var bound = new HashSet<object>();
        foreach (var row in m_rows)
        {
            row.Bind(container, bound);
        }

        var data = m_rows.Select(r => r.Data).OfType<Type>().Distinct().ToArray();
        container.Bind<RunTimeDataHub>().FromMethod(c => new RunTimeDataHub(data.Select(c.Resolve))).AsSingle();
    }

    /// <summary>Registers, for every world, the template of each path that has none yet; a window with its own registered template keeps it.</summary>
    public void RegisterMissingTemplates(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var (path, _, build) in Templates)
        {
            if (!world.Templates.Exists(path))
            {
                TemplateRegistry.RegisterShared(path, build);
            }
        }
    }

    /// <summary>Subscribes the show handler of every row that opens on a bus request; the tokens go to the manager's bag.</summary>
    internal void Subscribe(EventHolder bus, UIController ui, Subscriptions subscriptions, StagedStart steps)
    {
        for (var first = 0; first < m_rows.Count; first += RowsPerStep)
        {
            var from = first;
            steps.AddOrRun("window rows from " + m_rows[from].Path, () =>
            {
                for (var i = from; i < Math.Min(from + RowsPerStep, m_rows.Count); i++)
                {
                    m_rows[i].Subscribe(bus, ui, subscriptions);
                }
            });
        }
    }

    private WindowRow<TView, TData> Add<TView, TData>(string path)
        where TView : Component
        where TData : class
    {
        var row = new WindowRow<TView, TData>(path);
        m_rows.Add(row);
        return row;
    }

    private WindowRow<TView, NoRuntimeData> Add<TView>(string path)
        where TView : Component => Add<TView, NoRuntimeData>(path);

    /// <summary>Two rows at one path would make one window from the other's template.</summary>
    private void CheckPaths()
    {
        var clash = m_rows.SelectMany(r => r.Templates).GroupBy(t => t.Path).FirstOrDefault(g => g.Count() > 1);
        if (clash is not null)
        {
            throw new InvalidOperationException($"[WindowTable] Two window rows have a template at '{clash.Key}'.");
        }
    }
}
