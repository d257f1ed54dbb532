namespace Lanternmoor.Game;

/// <summary>
/// A general state machine keyed by <typeparamref name="T"/> (an enumeration in practice). Nothing ticks it:
/// the owner registers its states with <see cref="Add"/>, switches into one, calls <see cref="Update"/> from its
/// own per-frame step and ends with <see cref="Shutdown"/>, which runs the last state's exit.
/// A switch runs the old state's exit, then the new state's enter; the new state is current only once its enter
/// has returned, so an action that throws leaves the old state current.
/// </summary>
public sealed class StateMachine<T>
    where T : notnull
{
    private readonly Dictionary<T, State> states = new();
    private bool enable_log = true;
    private State? current_state;

    public void Add(T id, StateAction? OnEnter, StateAction OnUpdate, StateAction OnExit)
    {
        ArgumentNullException.ThrowIfNull(OnUpdate);
        ArgumentNullException.ThrowIfNull(OnExit);
        states.Add(id, new State(id, OnEnter, OnUpdate, OnExit));
    }

    /// <summary>The current state's identifier; only meaningful while a state is current.</summary>
    public T CurrentState() => current_state is null ? throw new InvalidOperationException("No state is current.") : current_state.id;

    public void Update() => current_state?.OnUpdate();

    public void Shutdown()
    {
        if (current_state is null)
        {
            return;
        }

        current_state.OnExit();
        current_state = null;
    }

    /// <summary>Switches unless the current state already is <paramref name="state"/>.</summary>
    public void TrySwitchTo(T state)
    {
        if (current_state is not null && current_state.id.Equals(state))
        {
            return;
        }

        SwitchTo(state);
    }

    /// <summary>Switches even to the current state, which then runs its exit and enter again.</summary>
    public void SwitchTo(T state)
    {
        var next = states[state];
        if (enable_log)
        {
            Log.Info("Switching state: " + (current_state is null ? "null" : current_state.id.ToString()) + " -> " + state.ToString());
        }

        current_state?.OnExit();
        next.OnEnter?.Invoke();
        current_state = next;
    }

    public void LogSetEnabled(bool enabled) => enable_log = enabled;

    /// <summary>A registered state; fixed once built.</summary>
    public sealed class State
    {
        public readonly T id;
        public readonly StateAction? OnEnter;
        public readonly StateAction OnUpdate;
        public readonly StateAction OnExit;

        public State(T id, StateAction? OnEnter, StateAction OnUpdate, StateAction OnExit)
        {
            this.id = id;
            this.OnEnter = OnEnter;
            this.OnUpdate = OnUpdate;
            this.OnExit = OnExit;
        }
    }
}
