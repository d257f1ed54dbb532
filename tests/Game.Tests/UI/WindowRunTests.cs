namespace Lanternmoor.Game.Tests.UI;

/// <summary>A test class each of whose tests opens windows in a running window stack of its own (<see cref="WindowRun"/>).</summary>
public abstract class WindowRunTests() : FixtureTests<WindowRun>(new())
{
    protected WindowRun m_run => m_fixture;
}
