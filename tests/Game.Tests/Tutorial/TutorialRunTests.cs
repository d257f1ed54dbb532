namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>A test class each of whose tests runs the real game with its tutorial traffic recorded (<see cref="TutorialRun"/>).</summary>
public abstract class TutorialRunTests() : FixtureTests<TutorialRun>(new())
{

    protected TutorialRun m_run => m_fixture;

    protected HeadlessHost Host => m_run.Run.Host;

    protected TutorialController Controller => m_run.Controller;

    /// <summary>The HUD's tutorial state, the first the panel's machine registers.</summary>
    protected GamePanelTutorialController Driver => (GamePanelTutorialController)m_run.UI.InGamePanel!.StateMachine!.RegisteredStates[0];

    /// <summary>
    /// A player back on the map after level 1 (the first lessons done) names themself "Wren" through the name lesson
    /// and comes to the portrait chooser at its face step; <paramref name="beforePlay"/> runs on the menu, before Play.
    /// </summary>
    protected ChooseAvatarWindow ReachThePortraitChooser(Action? beforePlay = null)
    {
        m_run.Run.WaitForMenu();
        foreach (var done in new[] { GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL })
        {
            m_run.State.SetState(done, 1);
        }

        m_run.CompleteLevels(1);
        beforePlay?.Invoke();
        Host.ClickButton("Play");
        m_run.Run.PassOpeningStory();
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ENTERNAME, 30 * 30), m_run.Describe());
        Host.StepSeconds(1f);
        Host.ClickButton("TapCatcher");
        Assert.True(Host.StepUntil(() => m_run.Run.World.FindObjectOfType<CreateProfile>() is not null, 60), m_run.Describe());
        Host.TypeText("Wren");
        Host.StepFrames(2);
        Host.ClickButton("OkButton");
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialStepIndex == 2 && m_run.Run.World.FindObjectOfType<ChooseAvatarWindow>() is not null, 60), m_run.Describe());
        return m_run.Run.World.FindObjectOfType<ChooseAvatarWindow>()!;
    }
}
