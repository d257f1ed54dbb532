namespace Lanternmoor.Game.Tests.Level.Flights;

/// <summary>A running level without a window: the shared models, the panel and the flights over one headless world.</summary>
public sealed class FlightScene : IDisposable
{
    private static readonly Texture s_texture = Texture.Solid("flight", 40, 40, Color.White);

    private readonly LevelParentServices m_parent;

    public FlightScene()
    {
        Host = new HeadlessHost();
        m_parent = new LevelParentServices(Events);
        Model = new LevelDataModel { LevelItems = new List<LevelItem>() };
        Panel = new WordSiluetLevelService(Model, Events, LocalizationService.For(Host.World)) { Translate = term => term };
        Borders = new LevelBorderDataModel();
        Session.Attach(Model);
        Outcome = new LevelOutcome(Session, Events);
        // No window is open: the window manager without its in-game panel sends the flights to the origin.
        Flights = new MatchItemService(Matched, Model, Panel, new RandomPosForItemService(Borders, new ItemGridService(Borders), LevelScreens.Of(Host.World)), m_parent.NewTutorialDriver(Model), Events, new GameObject("UIController").AddComponent<UIController>(), Audio(), new CardSpotServiceModel(), Outcome);

        // The placement service works the borders out from the window; these tests want round ones.
        Borders.MinX = -5;
        Borders.MaxX = 5;
        Borders.MinY = -8;
        Borders.MaxY = 8;
        Parent = new GameObject("Items").Transform;
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    private AudioController Audio()
    {
        var audio = new GameObject("Audio").AddComponent<AudioController>();
        audio.Construct(Events);
        return audio;
    }

    public EventHolder Events { get; } = new();

    public LevelDataModel Model { get; }

    /// <summary>The level the flights belong to.</summary>
    public LevelSession Session { get; } = new();

    /// <summary>The level's one end: the result window the flights ask for once the level is decided.</summary>
    public LevelOutcome Outcome { get; }

    public MatchItemsDataModel Matched { get; } = new();

    public LevelBorderDataModel Borders { get; }

    public WordSiluetLevelService Panel { get; }

    public MatchItemService Flights { get; }

    public Transform Parent { get; }

    public List<LevelItem> Items => Model.LevelItems!;

    /// <summary>An item in play with a picture named <paramref name="picture"/>.</summary>
    public LevelItem Item(int id, string picture = "cup", Vector3? position = null, bool isTrue = true)
    {
        var item = new GameObject("Item", Parent).AddComponent<LevelItem>();
        item.SetSprite(new Sprite(picture, s_texture), false);
        item.SetID(id);
        item.SetIsTrue(isTrue);
        item.SetPosition(position ?? new Vector3(1f, 2f, -0.1f));
        Items.Add(item);
        return item;
    }

    /// <summary>Two items per identifier, set by set, as the builders lay them out.</summary>
    public void Pairs(params int[] ids)
    {
        foreach (var id in ids)
        {
            Item(id, "thing" + id);
            Item(id, "thing" + id);
        }
    }

    /// <summary>What the match check does with a found set: out of play, into the matched list of the player.</summary>
    public List<LevelItem> Match(int id, bool bot = false)
    {
        var set = Items.Where(i => i.ID == id).ToList();
        foreach (var item in set)
        {
            Items.Remove(item);
            Model.LevelItemsDisable.Add(item);
        }

        (bot ? Matched.LevelItemBot : Matched.LevelItems).AddRange(set);
        return set;
    }

    /// <summary>Frames pass, the flights ticking after the services before them.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / HeadlessHost.FrameSeconds) - 1e-4f);
        for (var i = 0; i < frames; i++)
        {
            Flights.Tick();
            Host.StepFrame();
        }
    }

    public void Dispose()
    {
        Flights.Dispose();
        m_parent.Dispose();
        Host.Dispose();
    }
}
