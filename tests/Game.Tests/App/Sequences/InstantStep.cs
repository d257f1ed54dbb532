namespace Lanternmoor.Game.Tests.App.Sequences;

/// <summary>A step with nothing to do: it counts its runs and releases inside <see cref="Execute"/>, or holds until told when <see cref="Holds"/> is set.</summary>
internal sealed class InstantStep : ISequence
{
    public event ISequence.ReleaseHandler? Release;

    public int Runs { get; private set; }

    public bool Holds { get; set; }

    public Exception? Throws { get; set; }

    public void Initialize()
    {
    }

    public void Execute()
    {
        Runs++;
        if (Throws is not null)
        {
            throw Throws;
        }

        if (!Holds)
        {
            Release?.Invoke();
        }
    }

    public void Finish() => Release?.Invoke();
}
