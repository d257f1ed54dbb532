namespace Lanternmoor.Engine;

/// <summary>
/// Builds templates once in a world of its own on a worker thread and throws the objects away, so that the code a
/// build runs is compiled before a frame on the main thread builds them for real: a first build compiles hundreds of
/// methods that ahead-of-time code cannot hold (the framework's generics over the engine's and the game's value
/// types), 20-30 ms of a frame. The scratch world is current only in the worker's flow, and its objects never wake.
/// </summary>
public static class TemplateWarmUp
{
    /// <summary>Starts the builds on a worker; the task completes once they have run (a failing one is logged).</summary>
    public static Task Run(IReadOnlyList<Func<GameObject>> builds) => Task.Run(() => Build(builds));

    // The builds, one after another, in a scratch world current in the worker's flow alone.
    private static void Build(IReadOnlyList<Func<GameObject>> builds)
    {
        using var scratch = new World();
        var holder = new GameObject("WarmUp");
        holder.SetActive(false);
        foreach (var build in builds)
        {
            // Under construction and then under the inactive holder: nothing a build adds wakes.
            scratch.BeginConstruction();
            try
            {
                build().Transform.SetParent(holder.Transform, worldPositionStays: false);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[TemplateWarmUp] a build");
            }
            finally
            {
                scratch.EndConstruction();
            }
        }
    }
}
