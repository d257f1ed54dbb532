using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// A level loaded while a lesson of another level is open (here by the debug console, as a developer jumps from
/// level to level) takes the lesson away: its text, its tap catcher and its arrows do not stand over the new level.
/// </summary>
public sealed class LessonOnLevelLoadTests
{
    /// <summary>A first-generation level whose lesson opens at once: a numbered step of a newer kind, a named lesson.</summary>
    public static TheoryData<string> LessonLevels() => new() { "outsiderEasy 0", "transformation 5" };

    [Theory]
    [MemberData(nameof(LessonLevels))]
    public void The_lesson_open_when_the_console_loads_a_level_does_not_stand_over_it(string legacyLevel)
    {
        using var run = new TutorialRun(isDebugMode: true);
        var texts = new List<string>();
        run.Bus.OnShowTutorialTextEvent += (text, _, _) => texts.Add(text);
        var player = new LevelPlayer(run.Run, withTutorials: true);
        run.Run.PlayToMap();
        run.Run.LoadLegacyLevel(legacyLevel);
        Assert.True(run.Run.Host.StepUntilWithin(() => run.Controller.IsActive), "the lesson never opened");
        var lesson = run.Controller.CurrentTutorialName;
        var lessonText = lesson == GlobalConst.DEPRECATED_TUTORIAL ? texts[^1] : run.Controller.CurrentStep!.Text;
        Assert.Contains(lessonText, run.Run.Host.VisibleTexts);

        // The level loaded has no lesson of its own for this player.
        run.State.SetState(GlobalConst.TUTORIAL_KEY_TIMEFREEZE, 1);
        player.StartFromConsole(3);
        run.Run.Host.StepSeconds(1f);

        Assert.False(run.Controller.IsActive, lesson + " stayed: " + run.Describe());
        Assert.DoesNotContain(lessonText, run.Run.Host.VisibleTexts);
        Assert.Null(run.Run.Host.FindButton("TapCatcher"));
        Assert.DoesNotContain(run.Controller.ArrowInstances, a => a.IsAlive());
    }
}
