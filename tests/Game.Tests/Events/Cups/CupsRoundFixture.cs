using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.UI.Popups;

namespace Lanternmoor.Game.Tests.Events.Cups;

/// <summary>
/// A cups round over the shipped "cups" and "scenario_cups" files: a hub of its own (the kinds it registers itself,
/// the map shown, five completed levels against a start threshold of three) on the fake clock of a
/// <see cref="HubFixture"/>, and the server's cup ending ten hours after the fixture's start (a Tuesday).
/// </summary>
public sealed class CupsRoundFixture : IDisposable
{
    public const long CupId = 800;

    private readonly HubFixture m_base = new();

    public CupsRoundFixture()
    {
        Features = ShippedConfig.Read().Features;
        Features.Config.CupsStartAfterLevel = 3;
        var data = m_base.Data;
        data.m_profilInventory.Initializ(data.m_profilesContainer.m_currentProfile, data.m_gameState);
        Hub = NewHub();
    }

    public HubFixture Base => m_base;

    public FeatureConfigManager Features { get; }

    public FakePopupShowController Popups { get; } = new();

    public GameEventsHub Hub { get; private set; }

    public EventHolder Bus => m_base.Bus;

    public IGameState GameState => m_base.GameState;

    public DateTime Now => m_base.Host.Clock.UtcNow;

    public DateTime CupEnd { get; set; } = HubFixture.Start.AddHours(10);

    public int CompletedLevels { get; set; } = 5;

    public GameEventCups Round => Hub.FindCurrentCupsRound() ?? throw new InvalidOperationException("no cups round");

    /// <summary>The next run's hub over the same storage, initialised and told of the same cup.</summary>
    public GameEventsHub NewHub()
    {
        var hub = new GameEventsHub(m_base.Data.m_gameState, m_base.Data.m_profilesContainer, m_base.Data.m_levelDataController, m_base.Data.m_sessionData, m_base.Data.m_playFabService, Features, Bus, Popups, m_base.Host.World)
        {
            IsMapShown = () => m_base.OnMap,
            LevelCountComplete = () => CompletedLevels,
        };
        Hub = hub;
        return hub;
    }

    /// <summary>Logs in (the cup's information arrives), loads the saved events and lets the scheduler and the map's check run.</summary>
    public GameEventCups StartRound()
    {
        Hub.ResponsServerCups(new CupInfoDTO { ID = CupId, IsActive = true, TimeBegin = HubFixture.Start.AddHours(-3), TimeEnd = new DateTimeOffset(CupEnd, TimeSpan.Zero) });
        Hub.Initialize();
        Hub.Scheduler.TryScheduleEvents();
        Hub.Sync(true);
        return (GameEventCups)Hub.FindAvailablePermanentEvent(GameEventType.Cups)!;
    }

    public void Win(int stars) => Bus.OnLevelCompleteCycle(new LevelData { StarCount = stars }, true);

    public void Lose() => Bus.OnLevelCompleteCycle(new LevelData(), false);

    /// <summary>Moves the fake clock by <paramref name="span"/> and steps one frame.</summary>
    public void Pass(TimeSpan span)
    {
        m_base.Host.Clock.Advance(span);
        m_base.Frame();
    }

    public void Dispose() => m_base.Dispose();
}
