using Lanternmoor.Engine;

namespace Lanternmoor.Tests.Support;

/// <summary>
/// Steps a headless host until work on other threads (downloads, installs, servers) has finished and come back
/// to the main loop. The wait is on the thing itself; only a hung test reaches <see cref="Waits.HangGuard"/>.
/// </summary>
public static class HostPolling
{
    public static void StepUntilTrue(this HeadlessHost host, Func<bool> condition)
    {
        if (!host.StepUntilWithin(condition))
        {
            throw new TimeoutException("the work never finished: the test hung");
        }
    }

    /// <summary>
    /// Steps until the condition holds (false only when the test hung): for what waits on work done on other threads
    /// (a content set read, an item loaded, a download), which takes real time rather than frames, and more of it
    /// while other tests share the machine.
    /// </summary>
    public static bool StepUntilWithin(this HeadlessHost host, Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Waits.Until(condition, host.StepFrame);
    }

    public static void StepUntilDone(this HeadlessHost host, Task task) => host.StepUntilTrue(() => task.IsCompleted);

    /// <summary>As above, then hands back the finished task's result (or throws its failure).</summary>
    public static T StepUntilDone<T>(this HeadlessHost host, Task<T> task)
    {
        host.StepUntilTrue(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
