/*
 * Checks that TemplateWarmUp runs template builds away from the caller's world and gets past one
 * that throws. Each good build notes the world it ran in and makes a parent and child probe, whose
 * shared journal would show any waking.
 */
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Engine.Tests.Core;

public sealed class TemplateWarmUpTests
{
    [Fact]
    public async Task Builds_run_on_a_worker_in_a_world_of_their_own_their_objects_never_wake_and_a_failing_one_leaves_the_rest()
    {
        using var world = new World();
        var journal = new List<string>();
        var worlds = new List<World>();
        GameObject Build(string tag)
        {
            // Builds run off the test thread, so the list of worlds is filled under a lock.
            lock (journal)
            {
                worlds.Add(World.Current);
            }

            var root = UIBuilder.Element(tag).Add(new Probe { Journal = journal, Tag = tag });
            root.Child("child", c => c.Add(new Probe { Journal = journal, Tag = tag + ".child" }));
            return root.GameObject;
        }

        using var log = new LogCapture();
        await TemplateWarmUp.Run([() => Build("first"), () => throw new InvalidOperationException("broken template"), () => Build("last")]);

        // Two of three builds get as far as noting their world; the throwing one never calls
        // Build.
        Assert.Equal(2, worlds.Count);
        Assert.All(worlds, w => Assert.NotSame(world, w));
        Assert.Same(world, World.Current);
        Assert.DoesNotContain(journal, line => line.EndsWith(".Awake", StringComparison.Ordinal) || line.EndsWith(".OnEnable", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("broken template", StringComparison.Ordinal));
        // Nothing built in the other worlds may turn up in the caller's, not even as an inactive
        // object.
        Assert.Null(world.FindObjectOfType<Probe>(includeInactive: true));
    }
}
