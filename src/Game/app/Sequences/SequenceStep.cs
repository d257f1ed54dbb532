namespace Lanternmoor.Game;

/// <summary>
/// A step of a chained flow: its handler calls <see cref="Initialize"/> once when it registers the step, then
/// <see cref="Execute"/> each time the flow reaches it; the step calls <see cref="OnRelease"/> when the flow may
/// go on (at once, or when the window it opened closes).
/// </summary>
public abstract class SequenceStep : ISequence
{
    public event ISequence.ReleaseHandler? Release;

    public virtual void Initialize()
    {
    }

    public abstract void Execute();

    /// <summary>Lets the flow go on to the next step.</summary>
    protected void OnRelease() => Release?.Invoke();

    /// <summary>When <paramref name="due"/>, opens what <paramref name="open"/> shows and releases once it ends; else releases at once.</summary>
    protected void OpenOrRelease(bool due, Action<Action> open)
    {
        if (due)
        {
            open(OnRelease);
        }
        else
        {
            OnRelease();
        }
    }
}
