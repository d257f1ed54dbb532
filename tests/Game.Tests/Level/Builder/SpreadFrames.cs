namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>A build's steps run a frame's worth at a time, as behind the loading screen, on a clock tests control.</summary>
internal static class SpreadFrames
{
    /// <summary>A start spreading its steps at <paramref name="budgetMs"/> a frame; none (a build at once) below 0.</summary>
    public static StagedStart? Start(int budgetMs) => budgetMs < 0 ? null : new StagedStart(TimeSpan.FromMilliseconds(budgetMs), TickingClock.Create());

    /// <summary>Runs the start's steps a frame at a time until none waits; the frames it took.</summary>
    public static int RunFrames(StagedStart? start)
    {
        var frames = 0;
        while (start is { HasWaiting: true })
        {
            start.RunFrame();
            frames++;
        }

        return frames;
    }
}
