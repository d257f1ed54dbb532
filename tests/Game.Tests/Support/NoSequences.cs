namespace Lanternmoor.Game.Tests;

/// <summary>A sequence hub that holds no handler: where a test runs no series, every request for one finds none.</summary>
public sealed class NoSequences : IInGameSequenceHub
{
    public void Initialize()
    {
    }

    public TSequence? GetSequence<TSequence>()
        where TSequence : BaseSequenceHandler => null;

    public BaseSequenceHandler? Series(SequenceRoad road) => null;

    public IPreLevelSequence? PreLevel => null;

    public void Dispose()
    {
    }
}
