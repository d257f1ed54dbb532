namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// A test class each of whose tests starts the real game on a headless host (<see cref="ApplicationRun"/>) and ends
/// it with the test, with the parts of the running game its tests reach most.
/// </summary>
public abstract class GameRunTests : FixtureTests<ApplicationRun>
{
    /// <param name="isDebugMode">The container's debug flag: debug console, log hook, local overrides.</param>
    protected GameRunTests(bool isDebugMode = false)
        : base(new ApplicationRun(isDebugMode: isDebugMode))
    {
    }

    protected ApplicationRun m_run => m_fixture;

    protected HeadlessHost Host => m_run.Host;


    protected DataBaseHolder Data => m_run.App.DataBaseHolder;

    protected IGameState State => Data.m_gameState;

}
