/*
 * Checks a value that is made once, either on a side thread after Start or by the first Take, and
 * then handed to later takes, as is an exception thrown in the making. The factories record their
 * thread or count their calls, so a second making would show.
 */
namespace Lanternmoor.Engine.Tests.Core;

public sealed class MadeAheadTests
{
    [Fact]
    public async Task Started_it_is_made_once_on_a_side_thread_and_every_take_gives_that_object()
    {
        using var release = new ManualResetEventSlim();
        var caller = Environment.CurrentManagedThreadId;
        var made = new List<int>();
        var ahead = new MadeAhead<object>("test ahead", () =>
        {
            release.Wait();
            lock (made)
            {
                made.Add(Environment.CurrentManagedThreadId);
            }

            return new object();
        });

        ahead.Start();
        ahead.Start();
        Assert.True(ahead.IsAhead);
        // Held until let go: a take that did not wait for the side thread would make its own or give nothing.
        var taking = Task.Run(ahead.Take);
        // Has to come before the await: the take waits for the factory, and the factory waits for
        // this.
        release.Set();

        var first = await taking;
        Assert.Same(first, ahead.Take());
        ahead.Start();
        Assert.Same(first, ahead.Take());
        // Three starts and three takes, yet one entry: the start after the making did not run the
        // factory again.
        var thread = Assert.Single(made);
        Assert.NotEqual(caller, thread);
    }

    [Fact]
    public void Never_started_it_is_made_by_the_first_take_on_its_thread_and_a_later_start_makes_nothing()
    {
        var caller = Environment.CurrentManagedThreadId;
        var made = new List<int>();
        var ahead = new MadeAhead<object>("test ahead", () =>
        {
            made.Add(Environment.CurrentManagedThreadId);
            return new object();
        });

        var first = ahead.Take();
        ahead.Start();

        // The first take already made the value on the calling thread, so the late Start has
        // nothing to run ahead and the list keeps its single entry.
        Assert.False(ahead.IsAhead);
        Assert.Same(first, ahead.Take());
        Assert.Equal([caller], made);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_the_making_threw_is_thrown_by_each_take(bool started)
    {
        var tries = 0;
        var ahead = new MadeAhead<string>("test ahead", () =>
        {
            // Counted with Interlocked because the started row runs the factory on a side thread.
            Interlocked.Increment(ref tries);
            throw new InvalidOperationException("two rows at one path");
        });
        if (started)
        {
            ahead.Start();
        }

        Assert.Equal("two rows at one path", Assert.Throws<InvalidOperationException>(() => ahead.Take()).Message);
        Assert.Equal("two rows at one path", Assert.Throws<InvalidOperationException>(() => ahead.Take()).Message);
        // Two takes but one try: the exception is kept and thrown again, and the factory is not
        // retried.
        Assert.Equal(1, tries);
    }
}
