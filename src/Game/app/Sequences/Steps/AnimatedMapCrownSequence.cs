namespace Lanternmoor.Game;

/// <summary>A step of a chained flow; so far it does nothing and releases the next step at once.</summary>
public class AnimatedMapCrownSequence : ISequence
{
    public event ISequence.ReleaseHandler? Release;

    public void Initialize()
    {
    }

    public void Execute() => Release?.Invoke();
}
