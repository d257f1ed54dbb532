namespace Lanternmoor.Game;

/// <summary>
/// What building scene "main" reads that can be made on any thread and whose first making is long: the window table
/// (its rows name most of the windows' classes, each loaded on first use) and the purchase controller's products (the
/// store catalogue, the start's first reading of a document). Where pictures are painted ahead, the <see cref="Starter"/>
/// has them made on side threads while it waits for its pictures (<see cref="Start"/>) and the build takes them;
/// elsewhere the build makes them as it needs them, as before.
/// </summary>
public sealed class MainSceneAhead
{
    private readonly string m_dataPath;
    private readonly MadeAhead<StoreCatalogue> m_catalogue;

    /// <param name="dataPath">The game's data folder, where the store catalogue is read.</param>
    public MainSceneAhead(string dataPath)
    {
        m_dataPath = dataPath ?? throw new ArgumentNullException(nameof(dataPath));
        WindowTable = new MadeAhead<WindowTable>("window table", () => new WindowTable());
        m_catalogue = new MadeAhead<StoreCatalogue>("store catalogue", () => StoreCatalogue.Load(m_dataPath));
    }

    public MadeAhead<WindowTable> WindowTable { get; }

    /// <summary>Starts both makings on side threads.</summary>
    public void Start()
    {
        WindowTable.Start();
        m_catalogue.Start();
    }

    /// <summary>The catalogue under <paramref name="dataPath"/>: the one made ahead when it was read there, else read now.</summary>
    public StoreCatalogue CatalogueAt(string dataPath) =>
        string.Equals(dataPath, m_dataPath, StringComparison.Ordinal) ? m_catalogue.Take() : StoreCatalogue.Load(dataPath);
}
