using System.Diagnostics;

namespace Lanternmoor.Tests.Support;

/// <summary>
/// The one bound of the tests' waits for work on other threads. A wait ends when the thing itself is done (a task
/// completes, a signal is set, the main loop reaches a state); this bound is no budget for the work, however
/// loaded the machine: it is only there so that a hung test fails naming what it waited for before the runner's
/// hang timeout (five minutes in test.sh) kills the whole test process. No wait sets a bound of its own.
/// </summary>
public static class Waits
{
    public static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(4);

    /// <summary>Runs <paramref name="step"/> (a frame, say) until the condition holds; false only when the hang guard ran out.</summary>
    public static bool Until(Func<bool> condition, Action? step = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > HangGuard)
            {
                return condition();
            }

            step?.Invoke();
            Thread.Sleep(1);
        }

        return true;
    }
}
