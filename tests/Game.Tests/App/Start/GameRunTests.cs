using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// A test class each of whose tests starts the real game on a headless host (<see cref="ApplicationRun"/>) and ends
/// it with the test, with the parts of the running game its tests reach most. A class that owns more than the run
/// overrides <see cref="Dispose"/> and lets its own go before the run's.
/// </summary>
public abstract class GameRunTests : IDisposable
{
    protected readonly ApplicationRun m_run;

    /// <param name="isDebugMode">The container's debug flag: debug console, log hook, local overrides.</param>
    protected GameRunTests(bool isDebugMode = false) => m_run = new ApplicationRun(isDebugMode: isDebugMode);

    protected HeadlessHost Host => m_run.Host;

    protected GlobalConst K => m_run.App.GlobalConst;

    protected DataBaseHolder Data => m_run.App.DataBaseHolder;

    protected IGameState State => Data.m_gameState;

    public virtual void Dispose()
    {
        m_run.Dispose();
        GC.SuppressFinalize(this);
    }
}
