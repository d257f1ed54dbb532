using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The first odd-one-out level's lesson in the real game, opened as a developer opens one
/// (<c>loadlegacy outsiderEasy 0</c>): the panel shows the step's text, the arrow stands on the answer's slot and the
/// clock waits; a wrong tap changes nothing, the right one closes the lesson for good and starts the clock. Taps are
/// screen points through the input system.
/// </summary>
public sealed class OutsiderLessonRoadTests : GameRunTests
{
    public OutsiderLessonRoadTests()
        : base(isDebugMode: true)
    {
    }

    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    [Fact]
    public void The_first_odd_one_out_level_speaks_points_at_the_answer_and_holds_the_clock_until_the_right_tap()
    {
        m_run.PlayToMap();
        var texts = new List<(string Text, int Step)>();
        m_run.Bus.OnShowTutorialTextEvent += (text, step, _) => texts.Add((text, step));
        var level = Assert.IsType<LevelOutsider>(Open());
        var tutorial = m_run.App.TutorialController!;
        Assert.True(Host.StepUntilWithin(() => tutorial.IsActive), "the lesson never showed");

        Assert.Equal(LevelOutsider.TUTORIAL_STEP, tutorial.CurrentTutorialStepIndex);
        var english = LocalizationService.For(m_run.World)!.GetTranslation(TutorialController.StepTerm(LevelOutsider.TUTORIAL_STEP));
        Assert.Equal([(english, LevelOutsider.TUTORIAL_STEP)], texts);
        var answer = Assert.Single(level.FindAnsvers());
        Assert.Equal([answer.Transform.Parent!.Position], ArrowPositions());
        var time = level.m_timer!.CurrentTime;
        Host.StepSeconds(1f);
        Assert.Equal(time, level.m_timer.CurrentTime);

        // A wrong tap in the lesson leaves the card, the clock and the lesson as they stood.
        var card = level.CurrentCard;
        Tap(level.m_outsiderItems.First(i => i != answer));
        Host.StepSeconds(1.5f);
        Assert.Same(card, level.CurrentCard);
        Assert.True(tutorial.IsActive);
        Assert.Equal(time, level.m_timer.CurrentTime);
        Assert.Equal(0, level.m_mistakeCount);

        Tap(answer);
        Host.StepFrames(2);
        Assert.False(tutorial.IsActive);
        Assert.Empty(ArrowPositions());
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + LevelOutsider.TUTORIAL_STEP, 0));
        Host.StepSeconds(1.5f);
        Assert.Equal(1, level.m_hitCount);
        Assert.True(level.m_timer.CurrentTime < time, "the clock did not start after the lesson");
    }

    private List<Vector3> ArrowPositions() =>
        m_run.App.TutorialController!.ArrowInstances.Where(a => a.IsAlive()).Select(a => a.Transform.Position).ToList();

    private void Tap(Outsider_Element item)
    {
        var at = Camera.Main!.WorldToScreenPoint(item.Transform.Position);
        Host.Click(new Vector2(at.X, at.Y));
    }

    private LevelBase Open()
    {
        var answer = m_run.LoadLegacyLevel("outsiderEasy 0");
        Assert.StartsWith("loading first-generation level: outsiderEasy", answer, StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGameLegacy) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: not null }),
            "the first-generation level did not stand");
        return Controller.CurrentLevel!;
    }
}
