namespace Lanternmoor.Engine.Tweening;

/// <summary>A tween of one value from a start to an end (as opposed to a <see cref="Sequence"/>).</summary>
public abstract class Tweener : Tween
{
    /// <summary>The end value counts from the start value instead of being absolute.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Makes the current value the end and jumps to the given start at once.</summary>
    internal abstract void MakeFrom(bool relative);
}
