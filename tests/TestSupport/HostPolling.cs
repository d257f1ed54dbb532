using System.Diagnostics;
using Lanternmoor.Engine;

namespace Lanternmoor.Tests.Support;

/// <summary>
/// Steps a headless host until work on other threads (downloads, installs, servers) has finished and come back
/// to the main loop. The bound only stops a hung test; it is no speed target.
/// </summary>
public static class HostPolling
{
    public static void StepUntilTrue(this HeadlessHost host, Func<bool> condition, int seconds = 20)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(condition);
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(seconds))
            {
                throw new TimeoutException("the work did not finish in time");
            }

            host.StepFrame();
            Thread.Sleep(1);
        }
    }

    public static void StepUntilDone(this HeadlessHost host, Task task, int seconds = 20) => host.StepUntilTrue(() => task.IsCompleted, seconds);

    /// <summary>As above, then hands back the finished task's result (or throws its failure).</summary>
    public static T StepUntilDone<T>(this HeadlessHost host, Task<T> task, int seconds = 20)
    {
        host.StepUntilTrue(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }
}
