namespace Lanternmoor.Game;

/// <summary>The HUD's machine: one exclusive state at a time and a list of side states beside it.</summary>
public interface IInGamePanelStateMachine
{
    void RegisterNewState<T>(T state)
        where T : InGamePanelState;

    void InitializeState<T>(T state)
        where T : InGamePanelState;

    void Enter<T>()
        where T : InGamePanelState;

    void ExitMultiple();

    void EnterMultiple<T>()
        where T : InGamePanelState;

    void ExitAllStates();

    void DisposeAllStates();
}
