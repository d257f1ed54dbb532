using System.Diagnostics;

namespace Lanternmoor.Engine.Tests.Core;

/// <summary>
/// Settles wait for a build spread over the frames: one asked for meanwhile starts when the last deferral ends, one
/// under way does not pack before then, and a deferral its scene drops first does not stay behind; a settle watched
/// for (a loading screen's) completes when it is over.
/// </summary>
[Collection("Process")]
public sealed class HeapDeferralTests
{
    // Background collections run on the collector's own thread in real time; the bound only stops a hung test.
    private static readonly TimeSpan s_bound = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_settle_asked_while_deferred_starts_once_the_last_deferral_ends()
    {
        WaitForNoSettle();
        var outer = HeapSettler.Defer();
        var inner = HeapSettler.Defer();

        HeapSettler.Ask("a test");
        Assert.False(HeapSettler.IsSettling);
        inner.Dispose();
        inner.Dispose();
        Assert.True(HeapSettler.IsDeferred);
        Assert.False(HeapSettler.IsSettling);

        outer.Dispose();
        Assert.False(HeapSettler.IsDeferred);
        Assert.True(HeapSettler.IsSettling);
        WaitForNoSettle();
    }

    [Fact]
    public void A_settle_under_way_does_not_end_while_deferred()
    {
        WaitForNoSettle();
        HeapSettler.Ask("a test");
        var deferral = HeapSettler.Defer();
        try
        {
            var watch = Stopwatch.StartNew();
            while (HeapSettler.IsSweeping && watch.Elapsed < s_bound)
            {
                Assert.False(HeapSettler.Poll());
                Thread.Sleep(5);
            }

            Assert.False(HeapSettler.IsSweeping, "the settle's collection did not end");
            Assert.False(HeapSettler.Poll());
            Assert.True(HeapSettler.IsSettling);
        }
        finally
        {
            deferral.Dispose();
        }

        WaitForNoSettle();
    }

    [Fact]
    public void A_settle_watched_for_completes_when_it_is_over_and_at_once_while_deferred()
    {
        WaitForNoSettle();
        HeapSettler.Poll(); // as a window host does every frame: settles are watched only where something polls them
        var settled = HeapSettler.Settle("a test");
        Assert.True(HeapSettler.IsSettling);
        Assert.Same(settled, HeapSettler.Settle("a second ask, served by the first"));
        Assert.False(settled.IsCompleted);

        var watch = Stopwatch.StartNew();
        while (!settled.IsCompleted && watch.Elapsed < s_bound)
        {
            HeapSettler.Poll();
            Thread.Sleep(5);
        }

        Assert.True(settled.IsCompleted, "the settle did not end");
        Assert.False(HeapSettler.IsSettling);

        using (HeapSettler.Defer())
        {
            Assert.True(HeapSettler.Settle("deferred").IsCompleted);
        }

        WaitForNoSettle();
    }

    [Fact]
    public void A_deferral_ends_with_its_object_and_cannot_begin_again_once_ended()
    {
        using var world = new World();
        var ended = new GameObject("ended").AddComponent<HeapDeferral>().Begin();
        ended.End();
        ended.Begin();
        Assert.False(HeapSettler.IsDeferred);

        var dropped = new GameObject("dropped").AddComponent<HeapDeferral>().Begin();
        world.RunFrame(1f / 60f);
        Assert.True(HeapSettler.IsDeferred);
        GameObject.DestroyImmediate(dropped.GameObject);
        Assert.False(HeapSettler.IsDeferred);
    }

    private static void WaitForNoSettle()
    {
        var watch = Stopwatch.StartNew();
        while (HeapSettler.IsSettling && watch.Elapsed < s_bound)
        {
            HeapSettler.Poll();
            Thread.Sleep(5);
        }

        Assert.False(HeapSettler.IsSettling, "a settle did not end");
    }
}
