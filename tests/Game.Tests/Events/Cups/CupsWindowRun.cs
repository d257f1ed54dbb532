using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Events.Cups;

/// <summary>
/// The real application headless with a cups round running in its hub (the map counted as shown, no start
/// threshold), the cloud backend not logged in, and helpers to open the cups windows and read them.
/// </summary>
public sealed class CupsWindowRun : IDisposable
{
    public CupsWindowRun()
    {
        Run = new WindowRun();
        Run.ShowHud();
        Hub = Run.App.Container.Resolve<GameEventsHub>();
        Run.App.Container.Resolve<FeatureConfigManager>().Config.CupsStartAfterLevel = 0;
        Hub.IsMapShown = () => true;
    }

    public WindowRun Run { get; }

    public GameEventsHub Hub { get; }

    public EventHolder Bus => Run.Bus;

    public DataBaseHolder Data => Run.App.Container.Resolve<DataBaseHolder>();

    public int Crystals => Data.m_profilesContainer.CurrentProfile.CristalCount;

    public DateTimeOffset Now => new(Hub.GetCurrentTimestamp(GameEventType.Cups), TimeSpan.Zero);

    /// <summary>The cup arrives from the backend ending <paramref name="hoursLeft"/> from now; the scheduler and the map's check start it.</summary>
    public GameEventCups StartRound(double hoursLeft = 10)
    {
        Hub.ResponsServerCups(new CupInfoDTO { ID = 800, IsActive = true, TimeBegin = Now.AddHours(-1), TimeEnd = Now.AddHours(hoursLeft) });
        Hub.Scheduler.TryScheduleEvents();
        Hub.Sync(true);
        return Hub.FindCurrentCupsRound() ?? throw new InvalidOperationException("the round did not start");
    }

    /// <summary>The round's time runs out and the map's check marks it finished.</summary>
    public void EndRound(GameEventCups round)
    {
        round.Info.FinishTimestamp = Hub.GetCurrentTimestamp(GameEventType.Cups);
        Hub.Sync(true);
    }

    public T Window<T>()
        where T : BaseWindow => Run.UI.m_poolWindowNew.OfType<T>().Single();

    public bool IsOpen<T>()
        where T : BaseWindow => Run.UI.m_poolWindowNew.OfType<T>().Any(w => w.IsAlive());

    public CupsLeaderboardWindowMediator OpenLeaderboard(bool isEventActive, Action? onClose = null)
    {
        Bus.OnShowCupsLeaderboardWindow(isEventActive, onClose!);
        Run.Step();
        return (CupsLeaderboardWindowMediator)Window<CupsLeaderboardWindow>().Mediator!;
    }

    /// <summary>Closes the leaderboard without ending anything (the running round's close) and opens it again.</summary>
    public CupsLeaderboardWindowMediator OpenLeaderboardAfterClose(CupsLeaderboardWindowMediator board)
    {
        Bus.OnWindowCloseNew(Window<CupsLeaderboardWindow>(), true, true);
        Run.Step();
        return OpenLeaderboard(true);
    }

    /// <summary>A group of <paramref name="rows"/> players by score, highest first, the player at 0-based <paramref name="playerIndex"/>.</summary>
    public static List<CupScoreDTO> Table(int rows, int playerIndex) =>
        Enumerable.Range(0, rows).Select(i => new CupScoreDTO { Name = i == playerIndex ? "Rowan" : "Bot " + i, Score = (rows - i) * 3, IsMe = i == playerIndex, IconID = i % 5 }).ToList();

    public void Dispose() => Run.Dispose();
}
