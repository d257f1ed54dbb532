namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>A test class each of whose tests runs the real game with its tutorial traffic recorded (<see cref="TutorialRun"/>).</summary>
public abstract class TutorialRunTests() : FixtureTests<TutorialRun>(new())
{

    protected TutorialRun m_run => m_fixture;

    protected HeadlessHost Host => m_run.Run.Host;

    protected TutorialController Controller => m_run.Controller;

    /// <summary>The HUD's tutorial state, the first the panel's machine registers.</summary>
    protected GamePanelTutorialController Driver => (GamePanelTutorialController)m_run.UI.InGamePanel!.StateMachine!.RegisteredStates[0];
}
