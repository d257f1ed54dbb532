using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The dynamite lesson on the first shipped level with a bomb that may teach it: its arrow stands on the dynamite
/// the player sees, and a press at the arrow's point sets the bomb off and moves the lesson on to its last step, which stays
/// until a tap of its own, at every screen shape.
/// </summary>
public sealed class DynamiteLessonPlayTests
{
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1024, 768, true)]
    public void A_press_at_the_arrow_sets_off_the_dynamite_and_moves_the_lesson_on(int width, int height, bool tapWithinAFrame)
    {
        using var run = new TutorialRun(width, height);
        var player = run.PressPlayWithPlayer(seed: 20270101);
        var progress = run.Progress;
        var first = Enumerable.Range(TutorialLevelHandler.DynamiteFirstLevel, progress.GetLevelCount() - TutorialLevelHandler.DynamiteFirstLevel)
            .First(n => progress.GetLevelModel(n) is { CountOfBombs: > 0 } m && m.m_type != FileManager.BONUSE_LEVEL_TYPE);
        run.Run.MarkStartupLessonsDone();

        // A player this far has met the lessons of the heap and the bot.
        foreach (var met in new[] { GlobalConst.TUTORIAL_KEY_LEVELBOT, GlobalConst.TUTORIAL_KEY_HEAP, GlobalConst.TUTORIAL_KEY_DOUBLEHEAP })
        {
            run.State.SetState(met, 1);
        }
        player.CompleteLevelsBefore(first);
        run.Run.Container.Resolve<EnergyController>().RestoreEnergy();
        player.Start(first, progress.GetLevelModel(first)!);

        var name = GlobalConst.TUTORIAL_KEY_DYNAMITE;
        Assert.Equal((name, 1), (run.Controller.CurrentTutorialName, run.Controller.CurrentTutorialStepIndex));
        var bomb = player.Level.LevelItems!.OfType<LevelItemBombs>().First();
        Assert.Equal([bomb.GameObject], run.Arrows[^1]);
        Assert.NotNull(bomb.Sprite);

        var arrow = run.Controller.ArrowInstances.Single().Transform.Position;
        var screen = Camera.Main!.WorldToScreenPoint(arrow);
        var point = new Vector2(screen.X, screen.Y);
        if (tapWithinAFrame)
        {
            // A quick click: the window reports its press and its release in the same frame.
            run.Run.Host.Input.SetPointer(point, held: true);
            run.Run.Host.Input.SetPointer(point, held: false);
            run.Run.Host.StepFrame();
        }
        else
        {
            run.Run.Host.Click(point);
        }

        run.Run.Host.StepFrames(2);

        Assert.False(bomb.IsAlive(), "the press at the arrow did not reach the dynamite: " + run.Describe());
        Assert.Equal((name, 2), (run.Controller.CurrentTutorialName, run.Controller.CurrentTutorialStepIndex));

        // The press's release must not also take the next step away: its text stays until a tap of its own.
        run.Run.Host.StepFrames(30);
        Assert.True(run.Controller.IsActive, "the lesson's last step closed with the press that opened it: " + run.Describe());
        Assert.Contains(run.Run.Host.VisibleTexts, t => t.StartsWith("Boom!", StringComparison.Ordinal));
        Assert.False(run.Controller.IsComplete(name));
    }
}
