using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternmoor.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object. Every frame (while enabled)
/// the current state's time advances, clip events passed on the way call their handler, the clip's
/// curves are written, then the first transition whose conditions hold changes the state (triggers it
/// used are cleared). An event handler is one added with <see cref="AddEventHandler"/> under the event's
/// name or, failing that, a method of that name on a component of the same object, taking nothing or
/// one string. Parameters are set by name or by <see cref="StringToHash"/> of the name.
/// </summary>
public sealed class Animator : Component
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_handlers = new();
    private readonly Dictionary<int, float> m_values = new();
    private readonly Dictionary<int, AnimatorParameterType> m_types = new();
    private readonly Dictionary<string, Action<string?>> m_eventHandlers = new(StringComparer.Ordinal);
    private AnimatorController? m_controller;
    private AnimatorState? m_state;
    private float m_time;
    private bool m_justEntered;

    // Set once a check of the current state's transitions found none due and none waits for an exit time: the answer
    // stays the same until a parameter is set, a state entered or a transition added, so the checks pause till then.
    private bool m_settled;
    private int m_settledTransitions;

    public AnimatorController? Controller
    {
        get => m_controller;
        set
        {
            m_controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True: advances on unscaled time.</summary>
    public bool UnscaledTime { get; set; }

    public string? CurrentStateName => m_state?.Name;

    public int CurrentStateHash => m_state?.Hash ?? 0;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => m_time;

    /// <summary>Time in the state over the clip's length (above 1 once a clip that does not loop has finished).</summary>
    public float NormalizedTime => m_state is { Length: > 0f } s ? m_time / s.Length : 1f;

    /// <summary>A stable 32-bit hash of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name)
        {
            h = (h ^ c) * 16777619u;
        }

        return unchecked((int)h);
    }

    public bool IsInState(string stateName) => m_state?.Name == stateName;

    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime);

    public void Play(int stateHash, float normalizedTime = 0f)
    {
        var state = m_controller?.FindState(stateHash);
        if (state is null)
        {
            Log.Warning($"[Animator] '{Name}' has no state with hash {stateHash}.");
            return;
        }

        Enter(state, normalizedTime * state.Length);
    }

    /// <summary>Back to the default state and the parameters' default values.</summary>
    public void Rebind()
    {
        m_settled = false;
        m_values.Clear();
        m_types.Clear();
        if (m_controller is null)
        {
            m_state = null;
            return;
        }

        foreach (var (name, (type, value)) in m_controller.Parameters)
        {
            var hash = StringToHash(name);
            m_types[hash] = type;
            m_values[hash] = type == AnimatorParameterType.Trigger ? 0f : value;
        }

        if (m_controller.DefaultState is { } state)
        {
            Enter(state, 0f);
        }
    }

    public void AddEventHandler(string functionName, Action<string?> handler) => m_eventHandlers[functionName] = handler;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int hash) => Set(hash, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int hash) => Set(hash, 0f, AnimatorParameterType.Trigger);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int hash, bool value) => Set(hash, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int hash) => m_values.GetValueOrDefault(hash) > 0.5f;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int hash, int value) => Set(hash, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int hash) => (int)MathF.Round(m_values.GetValueOrDefault(hash));

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int hash, float value) => Set(hash, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int hash) => m_values.GetValueOrDefault(hash);

    /// <summary>Advances by <paramref name="deltaTime"/> seconds now (the frame update calls it with the frame time).</summary>
    public void Advance(float deltaTime)
    {
        if (m_state is null)
        {
            return;
        }

        var state = m_state;
        var clip = state.Clip;
        var previous = m_justEntered ? -1f : m_time;
        m_justEntered = false;
        var step = Math.Max(0f, deltaTime * Speed * state.Speed);
        m_time += step;
        if (clip is not null)
        {
            FireEvents(clip, previous, m_time);
            if (m_state != state)
            {
                return;
            }

            clip.Sample(GameObject, LocalTime(clip, m_time));
        }

        CheckTransitions();
    }

    protected override void Update()
    {
        var clock = GameObject.World.Clock;
        Advance(UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    private static float LocalTime(AnimationClip clip, float time)
    {
        if (clip.Length <= 0f)
        {
            return 0f;
        }

        return clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
    }

    private void Enter(AnimatorState state, float time)
    {
        m_settled = false;
        m_state = state;
        m_time = time;
        m_justEntered = true;
        if (GameObject is not null)
        {
            state.Clip?.Sample(GameObject, LocalTime(state.Clip, time));
        }
    }

    private void Set(int hash, float value, AnimatorParameterType expected)
    {
        if (m_types.TryGetValue(hash, out var type) && type != expected && !(expected == AnimatorParameterType.Int && type == AnimatorParameterType.Float))
        {
            Log.Warning($"[Animator] Parameter {hash} of '{Name}' is a {type}, not a {expected}.");
            return;
        }

        m_values[hash] = value;
        m_settled = false;
    }

    /// <summary>Fires the events in (from, to], counting every pass of a looping clip.</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }

        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            foreach (var e in events)
            {
                if (e.Time > from && e.Time <= Math.Min(to, length) + 1e-5f && !(from >= length))
                {
                    Fire(e);
                }
            }

            return;
        }

        var pass = from < 0 ? 0 : (int)(from / length);
        var start = from < 0 ? -1f : from - pass * length;
        for (var guard = 0; guard < 1000; guard++, pass++)
        {
            var passEnd = Math.Min(to - pass * length, length);
            foreach (var e in events)
            {
                if (e.Time > start && e.Time <= passEnd + 1e-5f)
                {
                    Fire(e);
                }
            }

            if ((pass + 1) * length > to)
            {
                return;
            }

            start = -1f;
        }
    }

    private void Fire(ClipEvent e)
    {
        try
        {
            if (m_eventHandlers.TryGetValue(e.FunctionName, out var handler))
            {
                handler(e.Parameter);
                return;
            }

            foreach (var c in GameObject.Components)
            {
                var method = s_handlers.GetOrAdd((c.GetType(), e.FunctionName), static key => FindHandler(key.Item1, key.Item2));
                if (method is null)
                {
                    continue;
                }

                method.Invoke(c, method.GetParameters().Length == 0 ? null : new object?[] { e.Parameter });
                return;
            }

            Log.Warning($"[Animator] No handler '{e.FunctionName}' on '{Name}' for the event of its clip.");
        }
        catch (TargetInvocationException x)
        {
            Log.Exception(x.InnerException ?? x, $"[Animator] event '{e.FunctionName}' on '{Name}'");
        }
        catch (Exception x)
        {
            Log.Exception(x, $"[Animator] event '{e.FunctionName}' on '{Name}'");
        }
    }

    private static MethodInfo? FindHandler(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (m.Name != name || m.ReturnType != typeof(void))
            {
                continue;
            }

            var p = m.GetParameters();
            if (p.Length == 0 || (p.Length == 1 && p[0].ParameterType == typeof(string)))
            {
                return m;
            }
        }

        return null;
    }

    private void CheckTransitions()
    {
        if (m_controller is null || m_state is null || (m_settled && m_settledTransitions == m_controller.Transitions.Count))
        {
            return;
        }

        var timed = false;
        foreach (var t in m_controller.Transitions)
        {
            if (t.From is not null && t.From != m_state.Name)
            {
                continue;
            }

            if (t.To == m_state.Name && !t.CanTransitionToSelf)
            {
                continue;
            }

            timed |= t.ExitTime is not null;
            if (t.ExitTime is { } exit && NormalizedTime < exit - 1e-5f)
            {
                continue;
            }

            if (t.Conditions.Count == 0 && t.ExitTime is null)
            {
                continue;
            }

            if (!AllHold(t.Conditions))
            {
                continue;
            }

            foreach (var c in t.Conditions)
            {
                var hash = c.ParameterHash;
                if (m_types.GetValueOrDefault(hash) == AnimatorParameterType.Trigger)
                {
                    m_values[hash] = 0f;
                }
            }

            var target = m_controller.FindState(t.To);
            if (target is not null)
            {
                Enter(target, 0f);
            }

            return;
        }

        m_settled = !timed;
        m_settledTransitions = m_controller.Transitions.Count;
    }

    // A loop rather than Enumerable.All: that made a delegate for every transition of every animator every frame.
    private bool AllHold(List<AnimatorCondition> conditions)
    {
        foreach (var c in conditions)
        {
            if (!Holds(c))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var v = m_values.GetValueOrDefault(c.ParameterHash);
        return c.Mode switch
        {
            ConditionMode.If => v > 0.5f,
            ConditionMode.IfNot => v <= 0.5f,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => MathF.Abs(v - c.Threshold) < 1e-4f,
            ConditionMode.NotEqual => MathF.Abs(v - c.Threshold) >= 1e-4f,
            _ => false,
        };
    }
}
