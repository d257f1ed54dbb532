namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// A test class each of whose tests starts the real game on a headless host (<see cref="ApplicationRun"/>) and ends
/// it with the test, with the parts of the running game its tests reach most.
/// </summary>
public abstract class GameRunTests : FixtureTests<ApplicationRun>
{
    /// <param name="isDebugMode">The container's debug flag: debug console, log hook, local overrides.</param>
    /// <param name="width">The screen's width in pixels.</param>
    /// <param name="height">The screen's height in pixels.</param>
    protected GameRunTests(bool isDebugMode = false, int width = 1920, int height = 1080)
        : base(new ApplicationRun(width, height, isDebugMode: isDebugMode))
    {
    }

    protected ApplicationRun m_run => m_fixture;

    protected HeadlessHost Host => m_run.Host;


    protected DataBaseHolder Data => m_run.App.DataBaseHolder;

    protected IGameState State => Data.m_gameState;

}
