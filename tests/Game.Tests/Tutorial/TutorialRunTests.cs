namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>A test class each of whose tests runs the real game with its tutorial traffic recorded (<see cref="TutorialRun"/>).</summary>
public abstract class TutorialRunTests() : FixtureTests<TutorialRun>(new())
{
    protected TutorialRun m_run => m_fixture;
}
