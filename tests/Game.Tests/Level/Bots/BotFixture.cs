using Lanternmoor.Game.Tests.Level.Clicks;
using Lanternmoor.Game.Tests.Level.Resources;

namespace Lanternmoor.Game.Tests.Level.Bots;

/// <summary>
/// The in-level bot over the real click handling and match check (the click fixture's items and models), with
/// its own bot settings file and level progress, on a fake clock of fixed frames. Items are placed on a line,
/// one unit apart to the right of the pointer's start, in the order given.
/// </summary>
public sealed class BotFixture : IDisposable
{
    public const float Frame = 0.1f;

    public const string DefaultSettings = """
        <bot>
          <range minlevel="0"><s speedDegradation="0.2" waitingDegradation="0.3" easySteps="1" hardSteps="3" minimalLosesEasy="2" minimalLosesHard="3" maxIterationsEasy="2" maxIterationsHard="4" /></range>
        </bot>
        """;

    private readonly DiContainer m_container;
    private BotLogicService? m_bot;

    public BotFixture(int completedLevels = 10, string settings = DefaultSettings)
    {
        Clicks = new ClickFixture();
        Resources = new ResourceFixture(completedLevels: completedLevels);
        Resources.Folders.WriteConfig("bot_settings", settings, downloaded: true);
        Level.IsBot = true;

        m_container = new DiContainer(Clicks.Host.World);
        m_container.Bind<LevelDataModel>().FromInstance(Level).AsSingle();
        m_container.Bind<ResourceLevelService>().FromInstance(Resources.Service).AsSingle();
        m_container.Bind<BotDataModel>().FromInstance(Clicks.Bot).AsSingle();
        m_container.Bind<ActiveItemDataModel>().FromInstance(Clicks.Active).AsSingle();
        m_container.Bind<ClickItemService>().FromInstance(Clicks.Click).AsSingle();
        m_container.Bind<TutorialLevelHandler>().FromInstance(Clicks.Tutorial).AsSingle();
        m_container.Bind<EventHolder>().FromInstance(Clicks.Events).AsSingle();
        m_container.Bind<LevelDataController>().FromInstance(Resources.Levels).AsSingle();
        GameCoreInstaller.InstallOptionalServiceFactories(m_container, null);
    }

    public ClickFixture Clicks { get; }

    public ResourceFixture Resources { get; }

    public LevelDataModel Level => Clicks.Level;

    public BotLogicService Bot => m_bot ?? throw new InvalidOperationException("no bot started");

    public LevelBotPointer Pointer => Clicks.Bot.CurrentBotPointer!;

    public List<LevelItem> BotSelection => Clicks.Active.ActiveItemBot;

    public List<LevelItem> Targets => Clicks.Bot.TargetBotItem;

    public double Seconds { get; private set; }

    public LevelItem this[string name] => Clicks[name];

    /// <summary>Items in play, each one unit further to the right.</summary>
    public BotFixture With(string names)
    {
        var start = Level.LevelItems!.Count;
        Clicks.With(names);
        for (var i = start; i < Level.LevelItems!.Count; i++)
        {
            Level.LevelItems[i].SetPosition(new Vector3(i + 1, 0f, -0.1f * (i + 1)));
        }

        return this;
    }

    public BotLogicService Start(LevelModel? model = null)
    {
        model ??= new LevelModel { Type = "pairs", LevelNumber = 10, BotSpeed = 10f, BotWaitTime = 1f };
        m_bot = m_container.Resolve<FactoryBotLogicService>().Create();
        m_bot.FrameTime = () => Frame;
        m_bot.InitBot(model);
        return m_bot;
    }

    /// <summary>One frame of the level as the scene runs it: the match check first, then the bot.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clicks.Check.Tick();
            Bot.Tick();
            Seconds += Frame;
        }
    }

    /// <summary>Steps until the condition holds; returns the seconds it took, or throws after the limit.</summary>
    public double StepUntil(Func<bool> condition, double maxSeconds = 60)
    {
        var start = Seconds;
        while (!condition())
        {
            if (Seconds - start > maxSeconds)
            {
                throw new InvalidOperationException($"not reached in {maxSeconds} s: state {Bot.CurrentState}, targets [{ClickFixture.Names(Targets)}], taken [{ClickFixture.Names(BotSelection)}]");
            }

            Step();
        }

        return Seconds - start;
    }

    public void Dispose()
    {
        m_bot?.Dispose();
        Resources.Dispose();
        Clicks.Dispose();
    }
}
