/*
 * Assigning Data builds the skeleton and its track state together, or clears both for null; each
 * Advance then moves the tracks on and poses the skeleton from them.
 */
namespace Lanternmoor.Engine.Animation;

/// <summary>The posable skeleton and track state of one rig, shared by the world and UI rig components.</summary>
internal sealed class SkeletonPlayer
{
    private SkeletonData? m_data;

    public SkeletonData? Data
    {
        get => m_data;
        set
        {
            m_data = value;
            Skeleton = value is null ? null : new Skeleton(value);
            State = value is null ? null : new SkeletonAnimationState(value);
            Skeleton?.UpdateWorldTransform();
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public SkeletonAnimationState? State { get; private set; }

    public float DurationOf(string animation) => m_data?.FindAnimation(animation)?.Duration ?? 0f;

    public void Advance(float deltaTime)
    {
        if (State is null || Skeleton is null)
        {
            return;
        }

        // The order matters: time moves first, the tracks then pose the bones, and world
        // transforms are worked out from that new pose.
        State.Update(deltaTime);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
