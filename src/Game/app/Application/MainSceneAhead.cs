namespace Lanternmoor.Game;

/// <summary>
/// What building scene "main" reads that can be made on any thread and whose first making is long: the window table
/// (its rows name most of the windows' classes, each loaded on first use), the purchase controller's products (the
/// store catalogue, the start's first reading of a document) and the texts of every language (reading the nine
/// language files took 74 ms of one start frame). Where pictures are painted ahead, the <see cref="Starter"/>
/// has them made on side threads while it waits for its pictures (<see cref="Start"/>) and the build takes them;
/// elsewhere the build makes them as it needs them, as before.
/// </summary>
public sealed class MainSceneAhead
{
    private readonly string m_dataPath;
    private readonly MadeAhead<StoreCatalogue> m_catalogue;
    private readonly string? m_playerDataPath;
    private readonly MadeAhead<LocalizationService>? m_texts;

    /// <param name="dataPath">The game's data folder, where the store catalogue and the language files are read.</param>
    /// <param name="playerDataPath">The player's data folder, which keeps the chosen language; none leaves the texts to the build.</param>
    public MainSceneAhead(string dataPath, string? playerDataPath = null)
    {
        m_dataPath = dataPath ?? throw new ArgumentNullException(nameof(dataPath));
        m_playerDataPath = playerDataPath;
        WindowTable = new MadeAhead<WindowTable>("window table", () => new WindowTable());
        m_catalogue = new MadeAhead<StoreCatalogue>("store catalogue", () => StoreCatalogue.Load(m_dataPath));
        if (playerDataPath is not null)
        {
            m_texts = new MadeAhead<LocalizationService>("texts", () => new LocalizationService(LocalizationService.FolderIn(dataPath), LocalizationService.SettingPathIn(playerDataPath)));
        }
    }

    public MadeAhead<WindowTable> WindowTable { get; }

    /// <summary>Starts the makings on side threads, and the JSON library's first use on one of its own.</summary>
    public void Start()
    {
        WindowTable.Start();
        m_catalogue.Start();
        m_texts?.Start();
        WarmJsonAhead();
    }

    /// <summary>
    /// Starts only the JSON library's first use and the data states' class search on a side thread, which nothing
    /// waits for: where the start paints nothing ahead (a headless run of the executable), the first login's answer
    /// otherwise carried both, 30-40 ms in one frame.
    /// </summary>
    public static void WarmJsonAhead() => _ = new SideThread<int>("json warm-up", WarmJson);

    /// <summary>
    /// Writes and reads a small JSON document of the kinds of values the stored states hold, once: the first writing of
    /// one costs 20-40 ms (the JSON library's first use), which otherwise lands in the frame that answers the first
    /// login, where the first cloud upload writes every cloud state. Then the saved shapes of the events and offers,
    /// whose first reading (reflection and compiling for each) took 50-80 ms of a returning player's start steps; and the
    /// data state classes and a date's reading, which took 40-50 ms of the frame of a new player's first cloud upload.
    /// Nothing is kept but the data states' class list, which the process keeps anyway.
    /// </summary>
    private static int WarmJson()
    {
        var written = new System.Text.Json.Nodes.JsonObject
        {
            ["int"] = 1,
            ["long"] = 2L,
            ["float"] = 1.5f,
            ["double"] = 2.5,
            ["bool"] = true,
            ["text"] = "text",
            ["list"] = new System.Text.Json.Nodes.JsonArray(1, 2),
        }.ToJsonString();
        using var read = System.Text.Json.JsonDocument.Parse(written);
        // The saved shapes a returning player's start reads first (the events hub's, the offers'), each made once here.
        GameEventsJson.Warm();
        OfferRecordJson.Warm();

        // What a new player's first cloud upload and the cups' first answer do first: the data states found by name,
        // a date read from the backend's text.
        DataStateFactory.FindClassesAhead();
        _ = DateTimeOffset.TryParse("2026-12-31T12:00:00+00:00", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
        return read.RootElement.EnumerateObject().Count();
    }

    /// <summary>
    /// Gives <paramref name="world"/> the texts made ahead, when they were started and the world has none yet and
    /// keeps its data where they were read; else the build makes them on first use, as before.
    /// </summary>
    public void PlaceTexts(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (m_texts is not { IsAhead: true } || world.GetService<LocalizationService>() is not null
            || !string.Equals(world.App.DataPath, m_dataPath, StringComparison.Ordinal)
            || !string.Equals(world.App.PersistentDataPath, m_playerDataPath, StringComparison.Ordinal))
        {
            return;
        }

        world.SetService(m_texts.Take());
    }

    /// <summary>The catalogue under <paramref name="dataPath"/>: the one made ahead when it was read there, else read now.</summary>
    public StoreCatalogue CatalogueAt(string dataPath) =>
        string.Equals(dataPath, m_dataPath, StringComparison.Ordinal) ? m_catalogue.Take() : StoreCatalogue.Load(dataPath);
}
