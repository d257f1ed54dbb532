using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Events;

/// <summary>
/// An event hub over a preferences file of its own, on a frame-stepped host whose device clock is UTC (so the game
/// clock the events read without a network time is the fake UTC clock). Every kind has a configuration; the map
/// is shown unless a test says otherwise.
/// </summary>
public sealed class HubFixture : IDisposable
{
    /// <summary>A Tuesday.</summary>
    public static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc);

    private readonly TempStorage m_storage = new("A");

    public HubFixture()
    {
        Host = new HeadlessHost(clock: new FakeClock(Start, TimeSpan.Zero));
        Host.World.SetService(m_storage.Storage);
        Bus = new EventHolder();
        Data = m_storage.NewDataHolder(Bus);
        Hub = NewHub();
    }

    public HeadlessHost Host { get; }

    public EventHolder Bus { get; }

    public DataBaseHolder Data { get; }

    public GameEventsHub Hub { get; private set; }

    public IGameState GameState => Data.m_gameState;

    public bool OnMap { get; set; } = true;

    public TimedGameEventConfig TimedConfig { get; } = new() { StartDay = 1, FinishDay = 7, MaxRewardsLevel = 3, LevelsCountToUpgrade = 2 };

    public PermanentGameEventConfig PermanentConfig { get; } = new();

    public long Now => Host.Clock.UtcNow.Ticks;

    /// <summary>A second hub over the same storage, as the next run of the game would make.</summary>
    public GameEventsHub NewHub()
    {
        var hub = new GameEventsHub(Data.m_gameState, Data.m_profilesContainer, Data.m_levelDataController, Data.m_sessionData, Data.m_playFabService, FeatureConfigManager.Standalone(TestConfigSession.OfOutput()), Bus, new Lanternmoor.Game.Tests.UI.Popups.FakePopupShowController(), Host.World);
        hub.ConfigReader = type => type == GameEventType.Cups ? PermanentConfig : TimedConfig;
        hub.IsMapShown = () => OnMap;
        hub.LevelCountComplete = () => 100;
        Hub = hub;
        return hub;
    }

    /// <summary>One frame in which the application container ticks the hub.</summary>
    public void Frame()
    {
        Host.StepFrame();
        Hub.Tick();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        m_storage.Dispose();
    }
}
