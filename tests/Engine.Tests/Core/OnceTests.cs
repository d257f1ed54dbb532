/*
 * Checks Once with two callers on different threads, with a call nested in the work, and with work
 * that throws. The threaded test orders its steps by two events: begun tells that the first caller
 * is inside the work, release lets that work end.
 */
namespace Lanternmoor.Engine.Tests.Core;

/// <summary>Work done once a process: a second thread waits for it, a call from inside it goes on, a failure is not tried again.</summary>
public sealed class OnceTests
{
    [Fact]
    public async Task A_caller_on_another_thread_waits_until_the_first_callers_work_is_done()
    {
        var once = new Once();
        using var begun = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var runs = 0;
        var done = false;
        var first = Task.Run(() => once.Run(() =>
        {
            runs++;
            begun.Set();
            release.Wait();
            done = true;
        }));
        begun.Wait();

        var second = Task.Run(() =>
        {
            once.Run(() => runs++);
            // Read after Run returns, so true means this caller was held until the first work had
            // finished.
            return done;
        });
        Assert.NotSame(second, await Task.WhenAny(second, Task.Delay(100)));

        release.Set();
        await first;
        Assert.True(await second, "the second caller went on before the work was done");
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_call_from_inside_the_work_goes_on_without_running_it_again_and_a_failure_counts_as_done()
    {
        var once = new Once();
        var runs = 0;
        once.Run(() =>
        {
            runs++;
            // The nested call returns without running its action; waiting for the outer work here
            // would never end.
            once.Run(() => runs++);
        });
        Assert.Equal(1, runs);

        var failing = new Once();
        Assert.Throws<InvalidOperationException>(() => failing.Run(() => throw new InvalidOperationException("broken recipe")));
        // The second call neither throws nor runs its action, so runs stays at 1.
        failing.Run(() => runs++);
        Assert.Equal(1, runs);
    }
}
