namespace Lanternmoor.Engine.Animation;

/// <summary>A named animation of a rig: key lines on bones and slot alphas, named events, and a fixed duration.</summary>
public sealed class SkeletonAnimationData(string name, float duration)
{
    private readonly List<(string Bone, BoneProperty Property, AnimationCurve Curve)> m_bones = new();
    private readonly List<(string Slot, AnimationCurve Curve)> m_alphas = new();
    private readonly List<SkeletonEventData> m_events = new();

    public string Name { get; } = name;

    /// <summary>Seconds of one play; known in advance so flows can wait on it.</summary>
    public float Duration { get; } = Math.Max(0f, duration);

    public IReadOnlyList<SkeletonEventData> Events => m_events;

    internal IReadOnlyList<(string Bone, BoneProperty Property, AnimationCurve Curve)> BoneLines => m_bones;

    internal IReadOnlyList<(string Slot, AnimationCurve Curve)> AlphaLines => m_alphas;

    public SkeletonAnimationData Key(string bone, BoneProperty property, params Keyframe[] keys)
    {
        m_bones.Add((bone, property, new AnimationCurve(keys)));
        return this;
    }

    /// <summary>Key values at evenly spaced times over the duration, smoothed (flat tangents).</summary>
    public SkeletonAnimationData Keys(string bone, BoneProperty property, params float[] values)
    {
        var keys = new Keyframe[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            keys[i] = new Keyframe(values.Length == 1 ? 0f : Duration * i / (values.Length - 1), values[i]);
        }

        return Key(bone, property, keys);
    }

    public SkeletonAnimationData SlotAlpha(string slot, params Keyframe[] keys)
    {
        m_alphas.Add((slot, new AnimationCurve(keys)));
        return this;
    }

    public SkeletonAnimationData Event(string eventName, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        m_events.Add(new SkeletonEventData(eventName, Math.Clamp(time, 0f, Duration), intValue, floatValue, stringValue));
        m_events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
