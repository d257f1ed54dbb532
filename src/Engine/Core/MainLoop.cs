/*
 * Forwards each call to the task scheduler of whichever world is current at the moment of the
 * call, so a wait already begun stays with that world's scheduler even if another world becomes
 * current.
 */
namespace Lanternmoor.Engine;

/// <summary>Awaitable waits of the current world's main loop.</summary>
public static class MainLoop
{
    /// <summary>
    /// Zero or negative seconds still wait until the scheduler next goes through its waits.
    /// </summary>
    public static Task Delay(float seconds, bool realtime = false, CancellationToken token = default) =>
        World.Current.Tasks.Delay(seconds, realtime, token);

    public static Task NextFrame(CancellationToken token = default) => World.Current.Tasks.NextFrame(token);

    public static Task EndOfFrame(CancellationToken token = default) => World.Current.Tasks.EndOfFrame(token);

    public static Task WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        World.Current.Tasks.WaitUntil(condition, token);

    public static void Post(Action action) => World.Current.Tasks.Post(action);

    public static Task<T> RunOnWorker<T>(Func<T> work, CancellationToken token = default) =>
        World.Current.Tasks.RunOnWorker(work, token);
}
