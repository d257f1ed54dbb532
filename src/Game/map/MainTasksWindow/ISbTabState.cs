namespace Lanternmoor.Game;

/// <summary>A page of the main tasks window as its tab machine drives it.</summary>
public interface ISbTabState
{
    void InitializeState();

    void InitializeState(Label? text);

    void Enter();

    void Exit();

    void DisposeState();
}
