namespace Lanternmoor.Game;

/// <summary>One HUD state: set up once, entered and exited on every switch, torn down with the panel.</summary>
public interface IInGameState
{
    void Initialize();

    void Enter();

    void Exit();

    void Dispose();
}
