namespace Lanternmoor.Game;

/// <summary>
/// Holds one instance of each HUD state, keyed by its own class. Entering an exclusive state exits the current
/// one; side states are listed as they are entered (twice if entered twice) until <see cref="ExitMultiple"/>.
/// </summary>
public class InGamePanelStateMachine : IInGamePanelStateMachine
{
    private readonly Dictionary<Type, InGamePanelState> m_states = new();
    private readonly List<InGamePanelState> m_order = new();
    private readonly List<InGamePanelState> m_cachedStates = new();
    private InGamePanelState? m_cachedState;

    /// <summary>The current exclusive state; none until the first <see cref="Enter{T}"/>.</summary>
    public InGamePanelState? CurrentState => m_cachedState;

    /// <summary>Told of every entry (true) and exit (false) the machine makes, just before the state's own call; for diagnostics.</summary>
    public Action<InGamePanelState, bool>? Transition { get; set; }

    /// <summary>The side states entered since the last exit of the list, in order of entry.</summary>
    public IReadOnlyList<InGamePanelState> SideStates => m_cachedStates;

    public IReadOnlyList<InGamePanelState> RegisteredStates => m_order;

    public T? Get<T>()
        where T : InGamePanelState => m_states.TryGetValue(typeof(T), out var state) ? (T)state : null;

    public void RegisterNewState<T>(T state)
        where T : InGamePanelState
    {
        ArgumentNullException.ThrowIfNull(state);
        if (m_states.TryAdd(typeof(T), state))
        {
            m_order.Add(state);
        }
    }

    public void InitializeState<T>(T state)
        where T : InGamePanelState => state.Initialize();

    public void Enter<T>()
        where T : InGamePanelState
    {
        if (m_cachedState is not null)
        {
            Transition?.Invoke(m_cachedState, false);
            m_cachedState.Exit();
        }

        m_cachedState = Lookup<T>();
        Transition?.Invoke(m_cachedState, true);
        m_cachedState.Enter();
    }

    public void EnterMultiple<T>()
        where T : InGamePanelState
    {
        var state = Lookup<T>();
        Transition?.Invoke(state, true);
        state.Enter();
        m_cachedStates.Add(state);
    }

    public void EnterMultiple<T>(LevelModel levelModel)
        where T : InGamePanelState
    {
        var state = Lookup<T>();
        Transition?.Invoke(state, true);
        state.Enter(levelModel);
        m_cachedStates.Add(state);
    }

    public void ExitMultiple()
    {
        // A side state's exit may itself exit the list; work on a snapshot and empty the list first.
        if (m_cachedStates.Count == 0)
        {
            return;
        }

        var listed = m_cachedStates.ToArray();
        m_cachedStates.Clear();
        foreach (var state in listed)
        {
            Transition?.Invoke(state, false);
            state.Exit();
        }
    }

    public void ExitAllStates() => ExitMultiple();

    public void DisposeAllStates()
    {
        foreach (var state in m_order)
        {
            state.Dispose();
        }
    }

    private InGamePanelState Lookup<T>()
        where T : InGamePanelState =>
        m_states.TryGetValue(typeof(T), out var state)
            ? state
            : throw new InvalidOperationException($"[InGamePanelStateMachine] {typeof(T).Name} is not registered.");
}
