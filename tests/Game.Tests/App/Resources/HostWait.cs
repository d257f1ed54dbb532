using System.Diagnostics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.App.Resources;

/// <summary>Steps frames until work on other threads (downloads, installs) has come back to the main loop.</summary>
internal static class HostWait
{
    public static void Until(HeadlessHost host, Func<bool> condition, int seconds = 30)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(seconds))
            {
                throw new TimeoutException("the content work did not finish");
            }

            host.StepFrame();
            Thread.Sleep(1);
        }
    }

    public static T Result<T>(HeadlessHost host, Task<T> task)
    {
        Until(host, () => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
