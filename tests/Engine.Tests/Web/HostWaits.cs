using System.Diagnostics;

namespace Lanternmoor.Engine.Tests.Web;

internal static class HostWaits
{
    /// <summary>Steps frames until real work on other threads has finished and come back to the main loop.</summary>
    public static void StepUntilDone(this HeadlessHost host, Task task, int seconds = 20) => host.StepUntilTrue(() => task.IsCompleted, seconds);

    /// <summary>As above, then hands back the finished task's result.</summary>
    public static T StepUntilDone<T>(this HeadlessHost host, Task<T> task, int seconds = 20)
    {
        host.StepUntilTrue(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }

    public static void StepUntilTrue(this HeadlessHost host, Func<bool> condition, int seconds = 20)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(seconds))
            {
                throw new TimeoutException("the work did not finish in time");
            }

            host.StepFrame();
            Thread.Sleep(2);
        }
    }
}
