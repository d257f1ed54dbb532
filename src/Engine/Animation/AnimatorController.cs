namespace Lanternmoor.Engine.Animation;

/// <summary>States, parameters and transitions of an <see cref="Animator"/>, built in code. The first state added is the default.</summary>
public sealed class AnimatorController(string name = "Controller")
{
    private readonly Dictionary<int, AnimatorState> m_states = new();

    public string Name { get; } = name;

    public IReadOnlyCollection<AnimatorState> States => m_states.Values;

    public AnimatorState? DefaultState { get; private set; }

    public Dictionary<string, (AnimatorParameterType Type, float Default)> Parameters { get; } = new(StringComparer.Ordinal);

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorController AddState(string stateName, AnimationClip? clip, float speed = 1f, bool isDefault = false)
    {
        var state = new AnimatorState(stateName, clip, speed);
        m_states[state.Hash] = state;
        if (DefaultState is null || isDefault)
        {
            DefaultState = state;
        }

        return this;
    }

    public AnimatorController AddParameter(string parameter, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters[parameter] = (type, defaultValue);
        return this;
    }

    /// <summary>Adds a transition and returns it for its conditions; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        var t = new AnimatorTransition(from, to);
        Transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(int hash) => m_states.GetValueOrDefault(hash);

    public AnimatorState? FindState(string stateName) => FindState(Animator.StringToHash(stateName));
}
