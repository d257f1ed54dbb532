/*
 * Raises the booster window through the run's bus and follows it by stepping the host's frames.
 * Two tests feed it models from Models, whose completion actions log type and clock time into a
 * list, so that the runs can be counted and timed against the closing. The third loads a level
 * with boosters instead, so its window comes from the level start itself.
 */
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>
/// The boosters-fly window in the running game: the boosters wait at their sizes, the double-score caption sits by
/// their number, every booster's action runs once, the window closes one second after the last, and a level
/// started with three boosters gets past the window and runs.
/// </summary>
public sealed class BoostersFlyTests : MapPlayTest
{
    /// <summary>
    /// Looked up in the world on each read, so it turns null once the window is gone. Keep what you
    /// need from it before stepping frames that may close it.
    /// </summary>
    private LevelBoostersAcquireWindow? Window => Run.World.FindObjectOfType<LevelBoostersAcquireWindow>();

    [Fact]
    public void Two_boosters_wait_at_one_and_one_point_one_the_caption_sits_low_and_each_action_runs_once()
    {
        var done = new List<(NonConsumableLevelBoostType Type, float At)>();
        var models = Models(done, NonConsumableLevelBoostType.AddTime, NonConsumableLevelBoostType.DoubleScore);
        Run.Bus.OnShowLevelBoosterAcquireWindow(models, true);
        Host.StepFrame();

        var flying = Window!.Controller!.Boosters;
        Assert.Equal(Vector3.One, flying[0].ViewModel.WaitScale);
        Assert.Equal(Vector3.One * 1.1f, flying[1].ViewModel.WaitScale);
        var caption = Window.ViewModel.DoubleScoreTextObject!;
        Assert.True(caption.GameObject.ActiveSelf);
        Assert.Equal(-156f, caption.AnchoredPosition.Y);
        Assert.Equal(62f, caption.SizeDelta.Y);

        Assert.True(Host.StepUntil(() => Window is null, 150));
        // Read straight after the closing, because each further step moves the clock.
        var closed = (float)Run.World.Clock.Time;
        Assert.Equal(2, done.Count);
        // A count of two would also pass if one action ran twice and the other not at all; two
        // distinct types rule that out.
        Assert.Equal(2, done.Select(d => d.Type).Distinct().Count());
        // DoubleScore has index 1 of two and finishes last, so the closing second is measured from
        // its action. The range leaves room for time that moves in whole frames.
        Assert.InRange(closed - done.Single(d => d.Type == NonConsumableLevelBoostType.DoubleScore).At, 0.95f, 1.1f);
    }

    [Fact]
    public void Three_boosters_put_the_caption_high_and_a_close_before_the_end_still_runs_each_action_once()
    {
        var done = new List<(NonConsumableLevelBoostType Type, float At)>();
        var models = Models(done, NonConsumableLevelBoostType.Magnet, NonConsumableLevelBoostType.DoubleScore, NonConsumableLevelBoostType.TrippleWildcard);
        Run.Bus.OnShowLevelBoosterAcquireWindow(models, false);
        Host.StepFrame();

        var caption = Window!.ViewModel.DoubleScoreTextObject!;
        Assert.Equal(-78f, caption.AnchoredPosition.Y);
        Assert.Equal(48f, caption.SizeDelta.Y);
        Assert.True(Window.Controller!.Boosters[0].ViewModel.SpineAnimatorObject!.ActiveSelf);
        Assert.False(Window.Controller.Boosters[0].ViewModel.BoosterImage!.GameObject.ActiveSelf);

        Run.Bus.OnWindowClose(Window, true);
        Host.StepFrames(2);
        Assert.Null(Window);
        Assert.Equal(3, done.Count);
        // Time for any flight left over from the closed window to end; a count still at three
        // shows that no action runs again.
        Host.StepSeconds(3f);
        Assert.Equal(3, done.Count);
    }

    [Fact]
    public void A_level_started_with_three_boosters_gets_past_the_window_and_runs()
    {
        var model = Progress.GetLevelModel(12)!;
        Run.Bus.OnLevelLoad(12, model, [NonConsumableLevelBoostType.AddTime, NonConsumableLevelBoostType.DoubleScore, NonConsumableLevelBoostType.Magnet], false);
        Player.WaitUntilPlayable(1500);

        Assert.True(Player.Level.IsDoubleScore);
        Assert.Null(Window);
    }

    /// <summary>
    /// The position in types becomes the priority. The clock is read inside the action, so the
    /// logged time is when it ran, not when the model was built.
    /// </summary>
    private List<AnimatedAcquireBoosterModel> Models(List<(NonConsumableLevelBoostType, float)> done, params NonConsumableLevelBoostType[] types) =>
        types.Select((t, i) => new AnimatedAcquireBoosterModel
        {
            BoosterPriorityIndex = i,
            BoosterType = t,
            OnCompleteAction = () => done.Add((t, (float)Run.World.Clock.Time)),
        }).ToList();
}
