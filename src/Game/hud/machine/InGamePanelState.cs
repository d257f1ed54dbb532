namespace Lanternmoor.Game;

/// <summary>
/// Base of every HUD state. Subscriptions and bindings are made in <see cref="Initialize"/> and live until
/// <see cref="Dispose"/>, so a state hears its events while another state is current; entering and exiting only
/// show, fill, hide and reset controls.
/// </summary>
public class InGamePanelState : IInGameState
{
    public virtual void Initialize()
    {
    }

    public virtual void Enter()
    {
    }

    public virtual void Enter(LevelModel levelModel)
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Dispose()
    {
    }
}
