namespace Lanternmoor.Engine.Animation;

/// <summary>
/// Numbered tracks of animations on one rig. Higher tracks are applied over lower ones. Listeners on
/// the state hear every entry's Start, Event, Complete and End, after the entry's own listeners.
/// </summary>
public sealed class SkeletonAnimationState(SkeletonData data)
{
    private const float Epsilon = 1e-4f;
    private readonly SortedDictionary<int, TrackEntry> m_tracks = new();

    public SkeletonData Data { get; } = data;

    public float TimeScale { get; set; } = 1f;

    public IEnumerable<TrackEntry> Tracks => m_tracks.Values;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, SkeletonEventData>? Event;

    public TrackEntry? GetCurrent(int track) => m_tracks.GetValueOrDefault(track);

    /// <summary>Plays the named animation on the track at once, replacing what it played and what was queued.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var animation = Find(animationName);
        return animation is null ? null : Set(track, new TrackEntry(track, animation, loop, 0f));
    }

    /// <summary>
    /// Queues the animation after the track's last entry. A positive delay counts from the start of that
    /// entry; zero or less counts from its end (its duration plus the delay). On an empty track it starts
    /// after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay = 0f)
    {
        var animation = Find(animationName);
        return animation is null ? null : Queue(track, new TrackEntry(track, animation, loop, delay));
    }

    /// <summary>Ends the track's animation; the track returns the rig to its setup pose.</summary>
    public TrackEntry SetEmptyAnimation(int track) => Set(track, new TrackEntry(track, null, false, 0f));

    public TrackEntry AddEmptyAnimation(int track, float delay = 0f) => Queue(track, new TrackEntry(track, null, false, delay));

    public void ClearTrack(int track)
    {
        if (m_tracks.Remove(track, out var entry))
        {
            EndEntry(entry);
        }
    }

    public void ClearTracks()
    {
        foreach (var track in m_tracks.Keys.ToArray())
        {
            ClearTrack(track);
        }
    }

    public void Update(float deltaTime)
    {
        foreach (var track in m_tracks.Keys.ToArray())
        {
            if (m_tracks.TryGetValue(track, out var entry))
            {
                UpdateTrack(track, entry, deltaTime * TimeScale);
            }
        }
    }

    /// <summary>Poses the skeleton: setup pose first, then every track in order.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        skeleton.SetSlotsToSetupPose();
        foreach (var entry in m_tracks.Values)
        {
            if (entry.HasStarted && entry.Animation is { } animation)
            {
                skeleton.Apply(animation, entry.AnimationTime, 1f);
            }
        }
    }

    private SkeletonAnimationData? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation is null)
        {
            Log.Warning($"[Skeleton] '{Data.Name}' has no animation '{name}'.");
        }

        return animation;
    }

    private TrackEntry Set(int track, TrackEntry entry)
    {
        if (m_tracks.TryGetValue(track, out var old))
        {
            EndEntry(old);
        }

        m_tracks[track] = entry;
        return entry;
    }

    private TrackEntry Queue(int track, TrackEntry entry)
    {
        if (!m_tracks.TryGetValue(track, out var last))
        {
            m_tracks[track] = entry;
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        if (entry.Delay <= 0f)
        {
            entry.Delay = Math.Max(0f, (last.Animation?.Duration ?? 0f) + entry.Delay);
        }

        last.Next = entry;
        return entry;
    }

    private void UpdateTrack(int track, TrackEntry entry, float dt)
    {
        var step = dt * entry.TimeScale;
        if (!entry.HasStarted)
        {
            // A delay on the first entry of an empty track counts down before it starts.
            if (entry.Delay > 0f)
            {
                entry.Delay -= step;
                if (entry.Delay > 0f)
                {
                    return;
                }

                step = -entry.Delay;
                entry.Delay = 0f;
            }

            entry.HasStarted = true;
            entry.RaiseStart();
            Start?.Invoke(entry);
            FireCrossed(entry, -1f, 0f);
        }

        var next = entry.Next;
        if (next is not null && entry.TrackTime + step >= next.Delay - Epsilon)
        {
            var until = Math.Max(0f, next.Delay - entry.TrackTime);
            Advance(entry, until);
            var rest = step - until;
            m_tracks[track] = next;
            entry.Next = null;
            EndEntry(entry);
            next.Delay = 0f;
            UpdateTrack(track, next, rest / Math.Max(next.TimeScale, 1e-6f));
            return;
        }

        Advance(entry, step);
    }

    private void Advance(TrackEntry entry, float step)
    {
        var from = entry.TrackTime;
        entry.TrackTime += Math.Max(0f, step);
        FireCrossed(entry, from, entry.TrackTime);
    }

    /// <summary>Events and completions in (from, to] of track time, pass by pass for looping entries.</summary>
    private void FireCrossed(TrackEntry entry, float from, float to)
    {
        var animation = entry.Animation;
        if (animation is null)
        {
            return;
        }

        var d = animation.Duration;
        if (d <= 0f)
        {
            if (!entry.IsComplete && to >= 0f && from < 0f)
            {
                CompleteOnce(entry);
            }

            return;
        }

        if (!entry.Loop)
        {
            if (from >= d)
            {
                return;
            }

            FireEvents(entry, animation, from, Math.Min(to, d));
            if (to >= d - Epsilon && !entry.IsComplete)
            {
                CompleteOnce(entry);
            }

            return;
        }

        var pass = from < 0f ? 0 : (int)((from + Epsilon) / d);
        for (var guard = 0; guard < 1000; guard++, pass++)
        {
            var passStart = pass * d;
            var localFrom = from - passStart;
            var localTo = Math.Min(to - passStart, d);
            FireEvents(entry, animation, localFrom, localTo);
            if (to >= passStart + d - Epsilon)
            {
                CompleteOnce(entry);
                if (to < passStart + d + Epsilon)
                {
                    return;
                }
            }
            else
            {
                return;
            }
        }
    }

    private void FireEvents(TrackEntry entry, SkeletonAnimationData animation, float from, float to)
    {
        foreach (var e in animation.Events)
        {
            if (e.Time > from + Epsilon * 0.5f && e.Time <= to + Epsilon)
            {
                entry.RaiseEvent(e);
                Event?.Invoke(entry, e);
            }
        }
    }

    private void CompleteOnce(TrackEntry entry)
    {
        entry.IsComplete = true;
        entry.RaiseComplete();
        Complete?.Invoke(entry);
    }

    private void EndEntry(TrackEntry entry)
    {
        for (var e = entry; e is not null; e = e.Next)
        {
            if (e.HasEnded)
            {
                continue;
            }

            e.HasEnded = true;
            if (e.HasStarted)
            {
                e.RaiseEnd();
                End?.Invoke(e);
            }
        }

        entry.Next = null;
    }
}
