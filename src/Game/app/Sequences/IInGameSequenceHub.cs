namespace Lanternmoor.Game;

/// <summary>How the game reaches the five sequence handlers.</summary>
public interface IInGameSequenceHub
{
    /// <summary>Initialises every handler and links its series; once per run (a second call would link every step twice).</summary>
    void Initialize();

    /// <summary>The handler stored under <typeparamref name="TSequence"/>, or none.</summary>
    TSequence? GetSequence<TSequence>()
        where TSequence : BaseSequenceHandler;

    /// <summary>The map's series for <paramref name="road"/>, or none.</summary>
    BaseSequenceHandler? Series(SequenceRoad road);

    /// <summary>The series before a level, or none.</summary>
    IPreLevelSequence? PreLevel { get; }

    void Dispose();
}
