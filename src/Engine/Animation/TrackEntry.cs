namespace Lanternmoor.Engine.Animation;

/// <summary>
/// One animation playing, or queued, on a track. Its listeners hear: Start (first update it plays),
/// Event (each named event as its time passes, every loop), Complete (each time it reaches its end,
/// so once per loop), End (when it is replaced or cleared). A finished animation that does not loop
/// keeps its last pose until something replaces it.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonAnimationData? animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public int TrackIndex { get; }

    /// <summary>Null for the empty animation (the track eases back to the setup pose).</summary>
    public SkeletonAnimationData? Animation { get; }

    public bool Loop { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds after the previous entry started before this one starts (queued entries).</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds this entry has played.</summary>
    public float TrackTime { get; internal set; }

    public float AnimationTime
    {
        get
        {
            var d = Animation?.Duration ?? 0f;
            if (d <= 0f)
            {
                return 0f;
            }

            return Loop ? TrackTime % d : Math.Min(TrackTime, d);
        }
    }

    /// <summary>The entry reached its end at least once.</summary>
    public bool IsComplete { get; internal set; }

    public bool HasStarted { get; internal set; }

    public bool HasEnded { get; internal set; }

    public TrackEntry? Next { get; internal set; }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, SkeletonEventData>? Event;

    public override string ToString() => $"track {TrackIndex}: {Animation?.Name ?? "<empty>"}{(Loop ? " (loop)" : string.Empty)} at {TrackTime:0.###} s";

    internal void RaiseStart() => Safe(() => Start?.Invoke(this), "start");

    internal void RaiseComplete() => Safe(() => Complete?.Invoke(this), "complete");

    internal void RaiseEnd() => Safe(() => End?.Invoke(this), "end");

    internal void RaiseEvent(SkeletonEventData e) => Safe(() => Event?.Invoke(this, e), e.Name);

    private void Safe(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Skeleton] {what} listener of {this}");
        }
    }
}
