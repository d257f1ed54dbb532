using System.Diagnostics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.Config;

internal static class HostWaits
{
    /// <summary>Steps frames until work on other threads has come back to the main loop; the bound only stops a hung test.</summary>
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
