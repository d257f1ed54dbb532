/*
 * Checks which log lines a LogCapture keeps: by the flow of execution that wrote them, by log type
 * and by time of disposal. Each test ends its messages with a fresh GUID and compares only the
 * captured lines with that ending, so unrelated lines cannot disturb the result. The last test
 * pairs Lines with Stacks by index.
 */
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Engine.Tests.Support;

/// <summary>A test's log capture keeps its own lines, also from the work it started, and none of another test's.</summary>
public sealed class LogCaptureTests
{
    [Fact]
    public async Task A_capture_keeps_the_lines_of_its_own_flow_and_none_written_beside_it()
    {
        var mark = Guid.NewGuid().ToString("N");
        using var capture = new LogCapture();

        Log.Warning("own thread " + mark);
        await Task.Run(() => Log.Warning("own task " + mark));
        var started = new Thread(() => Log.Warning("own thread started " + mark));
        started.Start();
        // Joining before going on fixes the order of the three expected lines.
        started.Join();

        // Work that does not come from this test stands for a test running beside it.
        Thread other;
        // A thread normally inherits the execution context of its starter; suppressing the flow
        // around Start gives this one none of the test's.
        using (ExecutionContext.SuppressFlow())
        {
            other = new Thread(() => Log.Warning("beside " + mark));
            other.Start();
        }

        // The line must have been written before the check, or its absence would prove nothing. It
        // carries the same mark, so a leak would show.
        other.Join();

        Assert.Equal(new[] { "own thread " + mark, "own task " + mark, "own thread started " + mark }, capture.Lines.Where(l => l.EndsWith(mark, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_capture_for_one_type_keeps_only_that_type_and_stops_at_dispose()
    {
        var mark = Guid.NewGuid().ToString("N");
        var capture = new LogCapture(LogType.Error);
        Log.Info("info " + mark);
        Log.Warning("warning " + mark);
        Log.Error("error " + mark);
        // Disposed by hand because a later line must follow it; Lines is still read afterwards.
        capture.Dispose();
        Log.Error("late " + mark);

        Assert.Equal(new[] { "error " + mark }, capture.Lines.Where(l => l.EndsWith(mark, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_capture_for_several_types_keeps_each_of_them_and_no_other()
    {
        var mark = Guid.NewGuid().ToString("N");
        using var capture = new LogCapture(LogType.Error, LogType.Exception);
        Log.Warning("warning " + mark);
        Log.Error("error " + mark);
        Log.Exception(new InvalidOperationException("thrown " + mark));
        Log.Info("info " + mark);

        Assert.Equal(new[] { "error " + mark, "InvalidOperationException: thrown " + mark }, capture.Lines.Where(l => l.EndsWith(mark, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_capture_keeps_the_stack_trace_of_each_line_beside_it()
    {
        var mark = Guid.NewGuid().ToString("N");
        using var capture = new LogCapture(LogType.Exception);
        try
        {
            // An exception gets its stack trace only when thrown, so it is thrown and caught here.
            throw new InvalidOperationException("thrown " + mark);
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }

        var at = capture.Lines.FindIndex(l => l.Contains(mark, StringComparison.Ordinal));
        // A missing line gives index -1, which fails here before Stacks is indexed.
        Assert.InRange(at, 0, capture.Stacks.Count - 1);
        Assert.Contains(nameof(A_capture_keeps_the_stack_trace_of_each_line_beside_it), capture.Stacks[at]);
    }
}
