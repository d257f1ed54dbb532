namespace Lanternmoor.Game;

/// <summary>
/// The main tasks window's pages, one per class in order of registration; the page entered last is left before
/// the next is entered. <see cref="ExitAllStates"/> keeps the cached page, so the next <see cref="Enter{T}"/>
/// leaves it once more. Entering a class never registered is a programming error (a missing key).
/// </summary>
public class StarbuildingStateMachine : ISbStateMachine
{
    private readonly Dictionary<Type, SbTabState> m_states = new();
    private readonly List<SbTabState> m_order = new();
    private SbTabState? m_cachedState;

    public SbTabState? CachedState => m_cachedState;

    public IReadOnlyList<SbTabState> States => m_order;

    public void RegisterNewState<T>(T state)
        where T : SbTabState
    {
        if (m_states.TryAdd(typeof(T), state))
        {
            m_order.Add(state);
        }
    }

    public void InitializeState<T>(T state)
        where T : SbTabState => state.InitializeState();

    public void InitializeState<T>(T state, Label? text)
        where T : SbTabState => state.InitializeState(text);

    public T? GetState<T>()
        where T : SbTabState => m_states.TryGetValue(typeof(T), out var state) ? state as T : null;

    public SbTabState ChangeState<T>()
        where T : SbTabState
    {
        m_cachedState?.Exit();
        m_cachedState = m_states[typeof(T)];
        return m_cachedState;
    }

    public void Enter<T>()
        where T : SbTabState => ChangeState<T>().Enter();

    public void ExitAllStates()
    {
        foreach (var state in m_order)
        {
            state.Exit();
        }
    }

    public void DisposeAllStates()
    {
        foreach (var state in m_order)
        {
            state.DisposeState();
        }
    }
}
