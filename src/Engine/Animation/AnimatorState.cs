namespace Lanternmoor.Engine.Animation;

/// <summary>A state of an animator controller: a clip played at a speed.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed = 1f)
{
    public string Name { get; } = name;

    public int Hash { get; } = Animator.StringToHash(name);

    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; } = speed;

    public float Length => Clip?.Length ?? 0f;
}
