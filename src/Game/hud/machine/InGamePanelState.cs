namespace Lanternmoor.Game;

/// <summary>
/// Base of every HUD state. Subscriptions and bindings are made in <see cref="Initialize"/> and live until
/// <see cref="Dispose"/>, so a state hears its events while another state is current; entering and exiting only
/// show, fill, hide and reset controls. What a state keeps with <see cref="Own"/> or binds with <see cref="OnClick"/>
/// is let go in the base's <see cref="Dispose"/>, which a state's own dispose step calls.
/// </summary>
public class InGamePanelState : IInGameState
{
    private readonly Subscriptions m_owned = new();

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

    public virtual void Dispose() => m_owned.Dispose();

    /// <summary>The back key (Escape) with no window open over the state; true when the state took it.</summary>
    public virtual bool PressBack() => false;

    /// <summary>Keeps <paramref name="tokens"/> (bus subscriptions, say) until the state is disposed.</summary>
    protected void Own(params IDisposable[] tokens) => m_owned.Add(tokens);

    /// <summary>Runs <paramref name="subscribe"/> now and <paramref name="unsubscribe"/> when the state is disposed: for plain events, which hand out no token.</summary>
    protected void Hear(Action subscribe, Action unsubscribe) => m_owned.Hear(subscribe, unsubscribe);

    /// <summary>Calls <paramref name="handler"/> on each click of <paramref name="button"/> (none when it is missing or gone) until the state is disposed.</summary>
    protected void OnClick(Button? button, Action handler)
    {
        if (button.IsAlive())
        {
            m_owned.OnClick(button, handler);
        }
    }
}
