namespace Lanternmoor.Game;

/// <summary>Runs the main tasks window's pages, one state per class.</summary>
public interface ISbStateMachine
{
    void RegisterNewState<T>(T state)
        where T : SbTabState;

    void InitializeState<T>(T state)
        where T : SbTabState;

    void InitializeState<T>(T state, Label? text)
        where T : SbTabState;

    void Enter<T>()
        where T : SbTabState;

    void ExitAllStates();
}
