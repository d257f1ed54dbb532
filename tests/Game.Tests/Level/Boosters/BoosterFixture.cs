namespace Lanternmoor.Game.Tests.Level.Boosters;

/// <summary>
/// A headless world with the booster service over its own models and the scene's hint factories, a profile
/// stock kept in a table, the unlimited boosters' hub and a small field of items named as <see cref="NamedItems"/>
/// says. Frames are stepped on the host's fake clock, and the service ticks once after each.
/// </summary>
public sealed class BoosterFixture : IDisposable
{
    private readonly Dictionary<string, LevelItem> m_items = new(StringComparer.Ordinal);
    private readonly BoostServiceParts m_parts;

    public BoosterFixture()
    {
        Host = new HeadlessHost();
        Level.IsPause = false;
        Level.LevelItems = new List<LevelItem>();
        Level.m_topZ = -210f;
        m_parts = new BoostServiceParts(Host.World, Events);
        Models = m_parts.Models;
        Hub = m_parts.Hub;
        Boost = m_parts.New(Level, Active, Bot, Border);
        Boost.FrameTime = () => Time.DeltaTime;
        Boost.GetBoostCount = type => Stock[type];
        Boost.SetBoostCount = (type, count) => { Stock[type] = count; StockWrites++; };
        Boost.LevelCountComplete = () => CompletedLevels;
        Boost.IsTutorialActive = () => IsTutorial;
        Boost.PlaySound = Sounds.Add;

        Events.OnRunBoostAnimationEvent += (type, isStart, transforms) => Animations.Add((type, isStart, transforms.Select(t => t.GameObject.Name).ToList()));
        Events.OnShowPurchaseConsumableBoostWindowEvent += (type, _, _) => PurchaseWindows.Add(type);
        Events.OnInventoryCounterChangedEvent += () => CounterChanges++;
        Events.OnTimerFreezeTickEvent += FreezeTexts.Add;
        Events.OnLinehintCompleteEvent += () => LineHintsComplete++;
        Events.OnEnableDisbleAnimWildCardEvent += WildCardAnimations.Add;
    }

    public HeadlessHost Host { get; }

    public EventHolder Events { get; } = new();

    public LevelDataModel Level { get; } = new();

    public ActiveItemDataModel Active { get; } = new();

    public BotDataModel Bot { get; } = new();

    public LevelBorderDataModel Border { get; } = new() { MinXSpawnArea = -8f, MaxXSpawnArea = 8f };

    public UnlimBoostServicwModel Models { get; }

    public UnlimBoostHub Hub { get; }

    public LevelBoostService Boost { get; }

    public Dictionary<ConsumableLevelBoostType, int> Stock { get; } = new()
    {
        { ConsumableLevelBoostType.FreezeTime, 0 },
        { ConsumableLevelBoostType.LineHint, 0 },
        { ConsumableLevelBoostType.Hint, 0 },
    };

    public int StockWrites { get; private set; }

    public int CompletedLevels { get; set; } = 5;

    public bool IsTutorial { get; set; }

    public List<string> Sounds { get; } = new();

    public List<(ConsumableLevelBoostType Type, bool IsStart, List<string> Targets)> Animations { get; } = new();

    public List<ConsumableLevelBoostType> PurchaseWindows { get; } = new();

    public int CounterChanges { get; private set; }

    public List<string> FreezeTexts { get; } = new();

    public int LineHintsComplete { get; private set; }

    public List<bool> WildCardAnimations { get; } = new();

    public LevelItem this[string name] => m_items[name];

    /// <summary>The targets of the last hint or line-hint animation, space-separated.</summary>
    public string LastHinted => string.Join(" ", Animations.Last(a => a.Type != ConsumableLevelBoostType.FreezeTime).Targets);

    /// <summary>A level tutorial driver over the fixture's level, with no tutorial running.</summary>
    public TutorialLevelHandler NewTutorialDriver() => m_parts.Parent.NewTutorialDriver(Level, Bot);

    /// <summary>Items in play, in the order given, spread along a row.</summary>
    public BoosterFixture With(string names)
    {
        foreach (var name in NamedItems.Split(names))
        {
            var item = NamedItems.Make(name);
            item.m_extents = new Vector3(0.5f, 0.5f, 0f);
            item.SetPosition(new Vector3(m_items.Count * 1.5f - 4f, 1f, -1f - (0.1f * m_items.Count)));
            m_items.Add(name, item);
            Level.LevelItems!.Add(item);
        }

        return this;
    }

    public void Press(ConsumableLevelBoostType type) => Events.ConsumableLevelBoostInvoke(type, true);

    /// <summary>One frame on the fake clock, then the service's tick.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame();
            Boost.Tick();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-4f));

    /// <summary>The set leaves play as the match check and the match flight take it.</summary>
    public void Match(string names)
    {
        foreach (var name in NamedItems.Split(names))
        {
            var item = m_items[name];
            Level.LevelItems!.Remove(item);
            item.IsMove = true;
        }

        Level.TurnCount++;
        Events.OnSetHintBoostAnimationFinish(true);
    }

    public void Dispose()
    {
        Boost.Dispose();
        m_parts.Dispose();
        Host.Dispose();
    }
}
