/*
 * Checks SideThread, which runs one piece of work on its own thread and hands the outcome to
 * whoever calls Take. One test covers a result and the other an exception, and both call Take
 * twice to show that the outcome is kept.
 */
namespace Lanternmoor.Engine.Tests.Core;

public sealed class SideThreadTests
{
    [Fact]
    public async Task The_work_runs_on_a_thread_of_its_own_and_take_waits_for_its_result()
    {
        using var release = new ManualResetEventSlim();
        var caller = Environment.CurrentManagedThreadId;
        var side = new SideThread<int>("test side", () =>
        {
            release.Wait();
            return Environment.CurrentManagedThreadId;
        });

        // The work is held until the caller lets it go: a Take that did not wait for it would give 0, the unset result.
        var taking = Task.Run(side.Take);
        release.Set();

        var ranOn = await taking;
        Assert.NotEqual(caller, ranOn);
        Assert.Equal(ranOn, side.Take());
    }

    [Fact]
    public void What_the_work_threw_is_thrown_by_each_take_with_its_own_type_and_trace()
    {
        var side = new SideThread<string>("test side", () => Fail("the device answered nothing"));

        var first = Assert.Throws<InvalidOperationException>(() => side.Take());
        Assert.Equal("the device answered nothing", first.Message);
        // The trace still names the method that threw, though the exception surfaces on the thread
        // calling Take.
        Assert.Contains(nameof(Fail), first.StackTrace);
        Assert.Throws<InvalidOperationException>(() => side.Take());
    }

    private static string Fail(string message) => throw new InvalidOperationException(message);
}
