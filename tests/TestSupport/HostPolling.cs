using System.Diagnostics;
using Lanternmoor.Engine;

namespace Lanternmoor.Tests.Support;

/// <summary>
/// Steps a headless host until work on other threads (downloads, installs, servers) has finished and come back
/// to the main loop. The bound only stops a hung test; it is no speed target.
/// </summary>
public static class HostPolling
{
    public static void StepUntilTrue(this HeadlessHost host, Func<bool> condition, int seconds = 60)
    {
        if (!host.StepUntilWithin(condition, seconds))
        {
            throw new TimeoutException("the work did not finish in time");
        }
    }

    /// <summary>
    /// Steps until the condition holds or <paramref name="seconds"/> of real time pass (false then): for what waits on
    /// work done on other threads (a content set read, an item loaded, a download), which takes real time rather
    /// than frames, and more of it while other tests share the machine.
    /// </summary>
    public static bool StepUntilWithin(this HeadlessHost host, Func<bool> condition, int seconds = 60)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(condition);
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(seconds))
            {
                return condition();
            }

            host.StepFrame();
            Thread.Sleep(1);
        }

        return true;
    }

    public static void StepUntilDone(this HeadlessHost host, Task task, int seconds = 60) => host.StepUntilTrue(() => task.IsCompleted, seconds);

    /// <summary>As above, then hands back the finished task's result (or throws its failure).</summary>
    public static T StepUntilDone<T>(this HeadlessHost host, Task<T> task, int seconds = 60)
    {
        host.StepUntilTrue(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }
}
