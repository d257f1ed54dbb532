namespace Lanternmoor.Game;

/// <summary>The holder of the sequence handlers, by type.</summary>
public interface IInGameSequenceHub
{
    T GetSequence<T>()
        where T : BaseSequenceHandler;

    void Initialize();
}
