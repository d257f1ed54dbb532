/*
 * Checks which application the process-wide singleton gives while one runs, after it quits, and
 * when a second starts beside it. After a quit the reads give null and log a warning, which the
 * first test counts.
 */
namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>The singleton's registration belongs to the process, so these tests run alone.</summary>
[Collection("Process")]
public sealed class SingletonTests
{
    private const string Warning = "[Singleton] Instance 'ApplicationContainer' already destroyed on application quit. Won't create again - returning null.";

    [Fact]
    public void The_application_container_is_the_singleton_from_its_start_and_after_quit_null_with_a_warning_each_time()
    {
        using var run = new ApplicationRun();

        Assert.Same(run.App, Singleton<ApplicationContainer>.Instance);
        Assert.True(ApplicationContainer.InGame());

        run.Quit();
        // Counted after the quit, so warnings logged during the quit itself do not disturb the
        // sum.
        var before = run.LinesSnapshot().Count(l => l == Warning);

        Assert.Null(Singleton<ApplicationContainer>.Instance);
        Assert.Null(Singleton<ApplicationContainer>.Instance);
        Assert.False(ApplicationContainer.InGame());
        // Three more: one for each Instance read and one for InGame, which also warns.
        Assert.Equal(before + 3, run.LinesSnapshot().Count(l => l == Warning));
    }

    [Fact]
    public void A_second_application_takes_the_singleton_over_and_the_first_ones_quit_leaves_it_there()
    {
        using var first = new ApplicationRun();
        using var second = new ApplicationRun();

        Assert.Same(second.App, Singleton<ApplicationContainer>.Instance);

        first.Quit();

        Assert.Same(second.App, Singleton<ApplicationContainer>.Instance);
    }
}
