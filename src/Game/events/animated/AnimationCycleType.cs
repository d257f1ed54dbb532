namespace Lanternmoor.Game;

/// <summary>The two flights of a bag reward: out of the bag to its resting place, and later to where it is used.</summary>
public enum AnimationCycleType
{
    AppearAnimation = 0,
    CollectAnimation = 1,
}
