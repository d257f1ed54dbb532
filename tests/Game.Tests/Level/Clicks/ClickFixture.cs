using Lanternmoor.Game.Tests.Level.Boosters;

namespace Lanternmoor.Game.Tests.Level.Clicks;

/// <summary>
/// A headless world with the click service, the match check and the models they share, and a small heap of
/// items named as <see cref="NamedItems"/> says. Scripts are space-separated names; a name with a leading "~" is
/// a take of the bot. Taps go straight to the service, past the item's own bot lock.
/// </summary>
public sealed class ClickFixture : IDisposable
{
    private readonly Dictionary<string, LevelItem> m_items = new(StringComparer.Ordinal);
    private readonly BoostServiceParts m_boosters;
    private readonly LevelParentServices m_parent;

    public ClickFixture()
    {
        Host = new HeadlessHost();
        Level.IsPause = false;
        Level.LevelItems = new List<LevelItem>();
        Panel = new WordSiluetLevelService(Level, Events, LocalizationService.For(Host.World));
        m_parent = new LevelParentServices(Events);
        TutorialController = m_parent.Tutorial;
        Tutorial = new CountingTutorial(Level, Events, Bot, m_parent.Tutorial, m_parent.Runner, m_parent.Data.m_gameState);
        m_boosters = new BoostServiceParts(Host.World, new EventHolder());
        Boost = m_boosters.New(new LevelDataModel(), new ActiveItemDataModel(), new BotDataModel(), new LevelBorderDataModel());
        Click = new ClickItemService(Active, Level, Dragged, Bomb, Bot, Tutorial, CardSpot, Events, TutorialController);
        Check = new CheckMatchItemService(Active, Cards, Level, Matched, Bot, Panel, Tutorial, CardSpot, Boost, Events);
        Events.OnClickItemEvent += id => Raised.Add(id);
        Events.OnPlayerMakeTurnEvent += _ => PlayerTurnEvents++;
    }

    public HeadlessHost Host { get; }

    public EventHolder Events { get; } = new();

    public LevelDataModel Level { get; } = new();

    public ActiveItemDataModel Active { get; } = new();

    public DrugItemsDatModel Dragged { get; } = new();

    public ActiveBombModel Bomb { get; } = new();

    public BotDataModel Bot { get; } = new();

    public CardSpotServiceModel CardSpot { get; } = new();

    public ActiveCardDataModel Cards { get; } = new();

    public MatchItemsDataModel Matched { get; } = new();

    /// <summary>A booster service over models and a bus of its own, which nothing here presses.</summary>
    public LevelBoostService Boost { get; }

    public CountingTutorial Tutorial { get; }

    /// <summary>The application's tutorial controller, with no tutorial running unless a test starts one.</summary>
    public TutorialController TutorialController { get; }

    public WordSiluetLevelService Panel { get; }

    public ClickItemService Click { get; }

    public CheckMatchItemService Check { get; }

    /// <summary>Identifiers sent with every item that joined the player's selection.</summary>
    public List<int> Raised { get; } = new();

    public int PlayerTurnEvents { get; private set; }

    public LevelItem this[string name] => m_items[name];

    /// <summary>Items in play, in the order given.</summary>
    public ClickFixture With(string names)
    {
        foreach (var name in NamedItems.Split(names))
        {
            var item = NamedItems.Make(name);
            m_items.Add(name, item);
            Level.LevelItems!.Add(item);
        }

        return this;
    }

    /// <summary>The bot's plan, as its search leaves it.</summary>
    public ClickFixture Targets(string names)
    {
        Bot.TargetBotItem.AddRange(Items(names));
        return this;
    }

    public void Run(string script)
    {
        foreach (var step in NamedItems.Split(script))
        {
            if (step[0] == '~')
            {
                Click.AddInActiveItemBot(m_items[step[1..]]);
            }
            else
            {
                Click.AddInToActiveItem(m_items[step]);
            }
        }
    }

    public IEnumerable<LevelItem> Items(string names) => NamedItems.Split(names).Select(n => m_items[n]);

    /// <summary>The names of the given items, space-separated, in list order.</summary>
    public static string Names(IEnumerable<LevelItem> items) => string.Join(" ", items.Select(i => i.Name));

    public string Locked => string.Join(" ", m_items.Values.Where(i => i.IsLokByBot).Select(i => i.Name));

    /// <summary>An opaque square picture one unit wide.</summary>
    public static Sprite Picture(string name)
    {
        var data = new byte[100 * 100 * 4];
        Array.Fill(data, (byte)255);
        return new Sprite(name, new Texture(name, 100, 100, data));
    }

    public void Dispose()
    {
        Click.Dispose();
        Boost.Dispose();
        m_boosters.Dispose();
        m_parent.Dispose();
        Host.Dispose();
    }

    /// <summary>The level's tutorial driver, counting the match steps it is asked for.</summary>
    public sealed class CountingTutorial(LevelDataModel level, EventHolder bus, BotDataModel bot, TutorialController controller, CoroutineRunner runner, IGameState state)
        : TutorialLevelHandler(level, bus, bot, controller, runner, state)
    {
        public int MatchSteps { get; private set; }

        public override void TutorialMatchStep() => MatchSteps++;
    }
}
