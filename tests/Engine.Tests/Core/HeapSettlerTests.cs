namespace Lanternmoor.Engine.Tests.Core;

/// <summary>
/// What a settle does with the heap its sweep left: it packs only what is worth packing, and only in a frame its
/// foreseen pause fits (a short one in a light frame, a longer one behind a loading screen); otherwise it waits a
/// while for such a frame, and then packs a short one anyway or leaves a long one unpacked.
/// </summary>
public sealed class HeapSettlerTests
{
    private const long MB = 1L << 20;

    public static TheoryData<long, long, long, bool, bool, double, double, HeapSettler.Plan> Cases => new()
    {
        // live MB, gaps MB, spare MB, light, covered, seconds since the sweep, ms per MB, plan (no wait for the next frame)
        { 16, 2, 4, true, false, 0, 1.0, HeapSettler.Plan.Leave },
        { 16, 1, 1, true, true, 0, 1.0, HeapSettler.Plan.Leave },
        { 16, 2, 1, true, true, 0, 1.0, HeapSettler.Plan.Pack },
        { 16, 2, 4, true, true, 0, 1.0, HeapSettler.Plan.Pack },
        { 16, 7, 0, true, true, 0, 1.0, HeapSettler.Plan.Pack },
        { 16, 7, 0, true, false, 0, 1.0, HeapSettler.Plan.Leave },
        { 16, 6, 3, true, false, 0, 1.0, HeapSettler.Plan.Leave },
        { 16, 6, 3, true, true, 0, 1.0, HeapSettler.Plan.Pack },
        { 16, 6, 3, false, true, 0, 1.0, HeapSettler.Plan.Wait },
        { 8, 0, 100, true, false, 0, 1.0, HeapSettler.Plan.Pack },
        { 8, 20, 0, true, false, 0, 1.0, HeapSettler.Plan.Pack },
        { 8, 0, 100, false, false, 0.5, 1.0, HeapSettler.Plan.Wait },
        { 8, 0, 100, false, false, 3, 1.0, HeapSettler.Plan.Pack },
        { 0, 0, 100, true, false, 0, 1.0, HeapSettler.Plan.Pack },
        { 16, 3, 28, true, false, 0, 1.0, HeapSettler.Plan.Wait },
        { 16, 3, 28, true, false, 3, 1.0, HeapSettler.Plan.Wait },
        { 16, 3, 28, true, true, 0, 1.0, HeapSettler.Plan.Pack },
        { 16, 3, 28, false, true, 0, 1.0, HeapSettler.Plan.Wait },
        { 16, 3, 28, true, false, 21, 1.0, HeapSettler.Plan.GiveUp },
        { 16, 3, 28, true, true, 0, 4.0, HeapSettler.Plan.Pack },
        { 16, 3, 28, false, false, 21, 4.0, HeapSettler.Plan.GiveUp },
        { 28, 6, 60, true, true, 0, 1.0, HeapSettler.Plan.Pack },
        { 16, 3, 28, true, false, 0, 0.5, HeapSettler.Plan.Pack },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pack_runs_only_where_its_foreseen_pause_fits_the_frame(long live, long gaps, long spare, bool light, bool covered, double sinceSwept, double rate, HeapSettler.Plan expected)
    {
        var plan = HeapSettler.Decide(live * MB, gaps * MB, spare * MB, light, covered, TimeSpan.FromSeconds(sinceSwept), rate);

        Assert.Equal(expected, plan);
    }

    // The castle's tasks window: 12 MB live and 6 MB of gaps, a 14 ms pack, after a frame of 2 ms at 30 a second.
    public static TheoryData<long, long, long, bool, double, double, double, HeapSettler.Plan> SlackCases => new()
    {
        // live MB, gaps MB, spare MB, light, seconds since the sweep, ms to the next frame, the last pack's wall ms per MB, plan
        { 12, 6, 1, true, 0, 31, 1.0, HeapSettler.Plan.Pack },
        { 12, 6, 1, true, 0, 31, 2.5, HeapSettler.Plan.Wait },
        { 12, 6, 1, false, 0, 31, 0, HeapSettler.Plan.Wait },
        { 12, 6, 1, true, 0, 20, 0, HeapSettler.Plan.Wait },
        { 12, 6, 1, true, 1, 20, 0, HeapSettler.Plan.Wait },
        { 12, 6, 1, true, 3, 20, 0, HeapSettler.Plan.Leave },
        { 12, 6, 1, true, 3, 31, 0, HeapSettler.Plan.Pack },
        { 12, 1, 0, true, 0, 31, 0, HeapSettler.Plan.Leave },
        { 12, 2, 1, true, 0, 31, 0, HeapSettler.Plan.Pack },
        { 4, 3, 1, true, 0, 31, 0, HeapSettler.Plan.Pack },
        { 4, 3, 1, true, 0, 0, 0, HeapSettler.Plan.Wait },
        { 30, 3, 28, true, 0, 31, 0, HeapSettler.Plan.Wait },
        { 30, 3, 28, true, 21, 31, 0, HeapSettler.Plan.GiveUp },
        { 14, 3, 28, true, 0, 31, 0, HeapSettler.Plan.Pack },
    };

    [Theory]
    [MemberData(nameof(SlackCases))]
    public void A_smaller_pack_runs_in_the_wait_for_the_next_frame_when_it_fits_there(long live, long gaps, long spare, bool light, double sinceSwept, double slack, double wallRate, HeapSettler.Plan expected)
    {
        var plan = HeapSettler.Decide(live * MB, gaps * MB, spare * MB, light, frameIsCovered: false, TimeSpan.FromSeconds(sinceSwept), millisecondsPerMegabyte: 1.2, slackMilliseconds: slack, wallMillisecondsPerMegabyte: wallRate);

        Assert.Equal(expected, plan);
    }
}
