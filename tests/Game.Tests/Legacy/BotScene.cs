namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

/// <summary>
/// A first-generation bot over real heap elements in a headless world, stepped in eighths of a second (exact in
/// binary, so the times the bot's pace gives come out exactly). The level's side is a small stand-in: it hands the
/// bot the first group still in play that the player has not touched, and a group whose elements the bot has all taken leaves play, as a match
/// would. Every bot click is recorded with the scene time it came at.
/// </summary>
public sealed class BotScene : IDisposable
{
    public const float Frame = 0.125f;

    private readonly HeadlessHost m_host = new();
    private readonly TempStorage m_storage = new();
    private readonly List<HO_Element[]> m_groups = new();

    public BotScene(int completedLevels = 10)
    {
        m_storage.GameState.Global().CurrentLevel.Set(completedLevels);
        Levels = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        Levels.InitializeLevelProgres(m_storage.GameState, new SessionDataContainer(m_storage.GameState));

        // The scene is running, and its frames are an eighth of a second long, before the bot is made.
        m_host.Step(Frame);
        Bot = BotController.BuildTemplate().GetComponent<BotController>()!;
        Bot.Construct(Bus, Levels);
        Bus.OnBotClickEvent += item => Clicks.Add((item.GameObject.Name, Seconds));
        Bus.OnItemActiveEvent += TakeWhenWhole;
        Provider = () => m_groups.FirstOrDefault(g => g.All(e => e.GameObject.ActiveSelf && !(e.IsActive && !e.IsActiveByBot)))?.ToList();
    }

    public EventHolder Bus { get; } = new();

    public LevelDataController Levels { get; }

    public BotController Bot { get; }

    /// <summary>What the bot is given to take.</summary>
    public Func<List<HO_Element>?> Provider { get; set; }

    public List<(string Name, double At)> Clicks { get; } = new();

    public double Seconds { get; private set; }

    public Vector3 Pointer => Bot.BotPointerPosition();

    public bool PointerShown => Bot.m_botPointer!.ActiveSelf;

    public HO_Element this[string name] => m_groups.SelectMany(g => g).First(e => e.GameObject.Name == name);

    /// <summary>A group of elements sharing one key, each at its world point on the table.</summary>
    public BotScene Group(params (string Name, float X, float Y)[] elements)
    {
        var key = m_groups.Count;
        var group = elements.Select(e =>
        {
            var element = new GameObject(e.Name).AddComponent<HO_Element>();
            element.Events = Bus;
            element.Initialize(null, ElementType.HoElement);
            element.KeyPair = key;
            element.Transform.Position = new Vector3(e.X, e.Y, -1f);
            return element;
        }).ToArray();
        m_groups.Add(group);
        return this;
    }

    public void Start(float speed = 10f, float wait = 1f, LevelModel? model = null) =>
        Bot.Initialize(() => Provider(), speed, wait, model ?? new LevelModel { Type = "pairs", LevelNumber = 10 });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Seconds += Frame;
            m_host.Step(Frame);
        }
    }

    public void StepTo(double seconds)
    {
        while (Seconds < seconds - 1e-9)
        {
            Step();
        }
    }

    /// <summary>The player's tap on an element: it is selected for the player and says so on the bus.</summary>
    public void PlayerTaps(string name) => this[name].HandleRelease();

    public void Dispose()
    {
        EngineObject.DestroyImmediate(Bot.GameObject);
        m_host.Dispose();
        m_storage.Dispose();
    }

    private void TakeWhenWhole(LevelItem item)
    {
        var group = m_groups.FirstOrDefault(g => g.Contains(item));
        if (group is not null && group.All(e => e.IsActive && e.IsActiveByBot))
        {
            foreach (var element in group)
            {
                element.DisableSelf();
            }
        }
    }
}
