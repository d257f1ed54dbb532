using System.Collections;

namespace Lanternmoor.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Callbacks, all on the main thread:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when the object first becomes active in the hierarchy (objects built by a
/// template or a scene builder wake after the whole tree is built and injected).</item>
/// <item><see cref="OnEnable"/>: after Awake and whenever the component becomes enabled while active.</item>
/// <item><see cref="Start"/>: once, before the first <see cref="Update"/>, at the start of the next update phase.</item>
/// <item><see cref="Update"/> then, after every component updated and routines resumed, <see cref="LateUpdate"/>: every frame while enabled.</item>
/// <item><see cref="OnDisable"/>: when disabled or deactivated, and before <see cref="OnDestroy"/>.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame of the destroy call, or when its scene unloads.</item>
/// <item><see cref="OnApplicationFocus"/>, <see cref="OnApplicationPause"/>, <see cref="OnApplicationQuit"/>: from the host.</item>
/// </list>
/// Routines started here stop silently when the object is deactivated or destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private bool m_enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
            {
                return;
            }

            m_enabled = value;
            GameObject?.World.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => m_enabled && IsEnableCalled;

    internal bool IsAwakeCalled { get; set; }

    internal bool IsEnableCalled { get; set; }

    internal bool IsStartCalled { get; set; }

    internal bool IsQueuedForStart { get; set; }

    /// <summary>Components of a type that overrides neither Update nor LateUpdate stay off the update lists.</summary>
    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component. It runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            GameObject.World.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => GameObject.World.Routines.StopAll(this);

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeFocus(bool focus) => OnApplicationFocus(focus);

    internal void InvokePause(bool pause) => OnApplicationPause(pause);

    internal void InvokeQuit() => OnApplicationQuit();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool isPaused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Sets a value that layouts or hit tests read, telling them when it changes (see <see cref="World.InterfaceVersion"/>).</summary>
    protected void SetInterfaceSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        GameObject?.World.NoteInterfaceChange();
    }
}
