/*
 * Looks at the pending window from two sides: the mediator driven directly with a hand-built
 * model, and the whole window opened and closed through the bus in a running game. In both, the
 * alpha of the lanterns' canvas groups is what shows the spinner moving, and Step lets frames pass
 * between readings.
 */
namespace Lanternmoor.Game.Tests.Store;

/// <summary>The pending window: the bus opens and closes it, its lanterns light in turn on unscaled time, and every show starts a fresh spinner.</summary>
public sealed class StorePendingWindowTests
{
    [Fact]
    public void Three_lanterns_make_an_endless_cycle_of_half_a_second_from_the_first_one_at_every_show()
    {
        using var run = new StoreRun();
        var vm = new PendingWindowViewModel();
        for (var i = 0; i < 3; i++)
        {
            vm.SpinnerCanvasElements.Add(new GameObject("Lantern" + i).AddComponent(new CanvasGroup { Alpha = 0.25f }));
        }

        var mediator = new PendingWindowMediator(run.Bus);
        mediator.SetModel(vm);

        mediator.ExecutShow();
        var first = mediator.SpinnerSequence!;
        // Duration covers one pass over the three lanterns, while TotalDuration counts the repeats
        // and is therefore infinite.
        Assert.Equal(0.495f, first.Duration, 3);
        Assert.True(double.IsPositiveInfinity(first.TotalDuration));

        mediator.WindowClosed();
        Assert.Null(mediator.SpinnerSequence);
        mediator.ExecutShow();
        Assert.NotSame(first, mediator.SpinnerSequence);
        run.Step(2);
        // After two frames only the start of the cycle has played: the first lantern is already
        // brighter than its initial 0.25 and the third has not been reached.
        Assert.True(vm.SpinnerCanvasElements[0].Alpha > 0.25f);
        Assert.Equal(0.25f, vm.SpinnerCanvasElements[2].Alpha, 3);
    }

    [Fact]
    public void The_bus_opens_the_lantern_window_which_keeps_lighting_up_in_a_paused_game_and_closes_it()
    {
        using var run = new StoreRun();
        run.Bus.ShowPendingWindow();
        run.Step();
        var window = Assert.IsType<PendingWindow>(Assert.Single(run.UI.m_poolWindowNew));
        Assert.Equal(PendingWindowTemplate.LanternCount, window.ViewModel.SpinnerCanvasElements.Count);
        // With a time scale of zero, anything driven by scaled time stands still, so further alpha
        // changes can only come from unscaled time.
        run.World.Clock.TimeScale = 0f;
        var alphas = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            run.Step();
            // Rounding to two decimals keeps tiny float differences from counting as separate
            // values, and more than two values are required below, so a mere flip between two
            // levels would not pass.
            alphas.Add(MathF.Round(window.ViewModel.SpinnerCanvasElements[1].Alpha, 2));
        }

        run.World.Clock.TimeScale = 1f;
        run.Bus.ClosePendingWindow();
        run.Step();

        Assert.True(alphas.Count > 2);
        Assert.Empty(run.UI.m_poolWindowNew);
    }
}
