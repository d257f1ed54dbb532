namespace Lanternmoor.Game;

/// <summary>Makes a rig's clip from its table row: the length and the named events at their times.</summary>
internal static class RigClips
{
    public static SkeletonAnimationData Make((string Clip, float Duration, (string Event, float Time)[] Events)[] table, string name)
    {
        var (_, duration, events) = table.First(c => c.Clip == name);
        var clip = new SkeletonAnimationData(name, duration);
        foreach (var (e, t) in events)
        {
            clip.Event(e, t);
        }

        return clip;
    }
}
