using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternmoor.Engine;

/// <summary>
/// Everything one running game owns: scenes, objects, frame time, routines, main-loop tasks and the
/// platform facilities the host provides. A host creates one world and runs its frames:
/// <list type="number">
/// <item>time advances; queued scene loads and unloads run; delayed destroys that are due are queued;</item>
/// <item>Start runs for components enabled since the last frame, then every Update;</item>
/// <item>routines resume (frame, scaled and real-time waits, wait-until), main-loop tasks and posted work run;</item>
/// <item>every LateUpdate; the host draws;</item>
/// <item>end-of-frame routines and tasks resume, then destroyed objects go (OnDisable, OnDestroy).</item>
/// </list>
/// Game code reaches the running world through <see cref="Current"/>; everything runs on the main thread.
/// <para>
/// The running world belongs to the flow of work that made it current (the thread that created or stepped it,
/// and the tasks, awaits and threads started from there), not to the process: painting workers and
/// continuations see the world of the code that started them, and two hosts stepped side by side on two threads
/// never see each other's. The game has one world on its main thread, which every flow of the game comes from.
/// </para>
/// </summary>
public sealed class World : IDisposable
{
    private static readonly ConcurrentDictionary<(Type, string), bool> s_overrides = new();
    private static readonly AsyncLocal<World?> s_current = new();

    private readonly List<Component?> m_updateList = new();
    private readonly List<Component?> m_lateUpdateList = new();
    private readonly List<Component> m_startQueue = new();
    private readonly List<EngineObject> m_destroyQueue = new();
    private readonly List<(EngineObject Target, double At)> m_delayedDestroys = new();
    private readonly List<GameObject> m_deferredActivation = new();
    private Component?[] m_iterBuffer = new Component?[64];
    private int m_constructionDepth;
    private int m_updateHoles;
    private int m_lateHoles;
    private double m_lastRealtime;
    private double m_frameBegan;
    private bool m_disposed;

    public World(IClock? wallClock = null)
    {
        WallClock = wallClock ?? new SystemClock();
        Clock = new GameClockState();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tasks = new MainLoopScheduler(this);
        Templates = new TemplateRegistry(this);
        App = new AppEnvironment();
        Screen = new ScreenInfo();
        Input = new InputState();
        m_lastRealtime = WallClock.Elapsed;
        MainThread = Environment.CurrentManagedThreadId;

        // A sequence the flow seeded before it made its world (a test replaying one layout) goes on in the world.
        Random = RandomSource.OfFlow;
        s_current.Value = this;
    }

    // A world that has been disposed is current nowhere: work still running from its flow finds no world.
    private static World? Visible => s_current.Value is { m_disposed: false } world ? world : null;

    /// <summary>The running world of this flow: the one its thread last created, stepped or made current.</summary>
    public static World Current => Visible ?? throw new InvalidOperationException("No world is running: create a host first.");

    public static bool HasCurrent => Visible is not null;

    internal static World? CurrentOrNull => Visible;

    /// <summary>
    /// Runs work that belongs to a world already gone, off its main loop: it sees no world (a world it creates itself
    /// is its own and shows as usual), and what it throws is logged rather than taking the process down.
    /// </summary>
    internal static void RunDetached(SendOrPostCallback work, object? state)
    {
        var was = s_current.Value;
        s_current.Value = null;
        try
        {
            work(state);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[MainLoop] work posted after its world had gone");
        }
        finally
        {
            s_current.Value = was;
        }
    }

    public IClock WallClock { get; }

    /// <summary>Real time spent in the frame running now, from its start (a frame's later work can keep to what is left).</summary>
    public TimeSpan FrameElapsed => TimeSpan.FromSeconds(Math.Max(0, WallClock.Elapsed - m_frameBegan));

    public GameClockState Clock { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public MainLoopScheduler Tasks { get; }

    public TemplateRegistry Templates { get; }

    public AppEnvironment App { get; }

    public ScreenInfo Screen { get; }

    public InputState Input { get; }

    /// <summary>The world's random sequence: what level builders and shuffles draw from (<see cref="RandomSource.Global"/>).</summary>
    public RandomSource Random { get; }

    /// <summary>Typed services the host adds (drawing, audio, preferences...), looked up by type.</summary>
    public Dictionary<Type, object> Services { get; } = new();

    public int MainThread { get; }

    public bool IsQuitting { get; private set; }

    public bool IsConstructing => m_constructionDepth > 0;

    /// <summary>
    /// Bumped by every change that can move, size, show, hide or reorder an interface element, or change what it
    /// asks of a layout or a hit test (a rectangle, an object's activity, a component enabled, added or destroyed, a
    /// label's text, a picture, a layout or hit setting): hit tests keyed on it are redone only when it moved.
    /// </summary>
    internal int InterfaceVersion { get; private set; }

    /// <summary>
    /// Like <see cref="InterfaceVersion"/> but not bumped by an element that only moved, turned or scaled (outside a
    /// layout group, which places its children itself): what layouts read. Snow drifting over a screen changes no layout.
    /// </summary>
    internal int LayoutVersion { get; private set; }

    /// <summary>Notes a change to the interface that layouts may read (see <see cref="LayoutVersion"/>).</summary>
    internal void NoteInterfaceChange()
    {
        InterfaceVersion++;
        LayoutVersion++;
    }

    /// <summary>Notes that an interface element moved, turned or scaled (see <see cref="InterfaceVersion"/>).</summary>
    internal void NoteInterfaceMove() => InterfaceVersion++;

    public T? GetService<T>()
        where T : class => Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service)
        where T : class => Services[typeof(T)] = service;

    /// <summary>The world's service of type <typeparamref name="T"/>; on first use <paramref name="make"/> makes it and the world keeps it.</summary>
    public T GetOrAddService<T>(Func<World, T> make)
        where T : class
    {
        if (GetService<T>() is { } service)
        {
            return service;
        }

        service = make(this);
        SetService(service);
        return service;
    }

    /// <summary>Makes this world current in this flow again (tests that keep two worlds switch between them).</summary>
    public void MakeCurrent() => s_current.Value = this;

    /// <summary>
    /// Puts <paramref name="runner"/> on an object of its own in this world that outlives scene loads, even while another
    /// world is current: a system's per-frame runner, made when the system is first used.
    /// </summary>
    internal T AddLastingRunner<T>(string name, T runner)
        where T : Component
    {
        var previous = HasCurrent ? Current : null;
        MakeCurrent();
        try
        {
            var go = new GameObject(name);
            var added = go.AddComponent(runner);
            go.DontDestroyOnLoad();
            return added;
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> unscaled seconds; <paramref name="draw"/> runs after LateUpdate.</summary>
    public void RunFrame(float deltaSeconds, Action? draw = null)
    {
        s_current.Value = this;
        var t = FrameSections.Begin();
        BeginFrame(deltaSeconds);
        Scenes.ProcessPending();
        QueueDueDelayedDestroys();
        RunStarts();
        t = FrameSections.Next("scenes and starts", t);
        RunUpdates(m_updateList, late: false);
        t = FrameSections.Next("updates", t);
        Routines.ResumeAfterUpdate();
        Tasks.RunAfterUpdate();
        t = FrameSections.Next("routines and tasks", t);
        RunUpdates(m_lateUpdateList, late: true);
        FrameSections.End("late updates", t);
        if (draw is not null)
        {
            try
            {
                draw();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[World] draw");
            }
        }

        t = FrameSections.Begin();
        Routines.ResumeEndOfFrame();
        Tasks.RunEndOfFrame();
        FlushDestroyQueue();
        Input.EndFrame();
        FrameSections.End("end of frame", t);
    }

    public void SendFocus(bool hasFocus)
    {
        App.IsFocused = hasFocus;
        Broadcast(c => c.InvokeFocus(hasFocus));
    }

    public void SendPause(bool isPaused)
    {
        App.IsPaused = isPaused;
        Broadcast(c => c.InvokePause(isPaused));
    }

    /// <summary>Tells every live component the application quits; objects are destroyed afterwards by <see cref="Dispose"/>.</summary>
    public void SendQuit()
    {
        if (IsQuitting)
        {
            return;
        }

        Broadcast(c => c.InvokeQuit());
        IsQuitting = true;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes.AllScenesWithObjects())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.AllScenesWithObjects())
        {
            foreach (var root in scene.RootObjects)
            {
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }

        return list;
    }

    /// <summary>Objects created until the matching <see cref="EndConstruction"/> wake together afterwards.</summary>
    public void BeginConstruction() => m_constructionDepth++;

    public void EndConstruction()
    {
        if (m_constructionDepth == 0)
        {
            throw new InvalidOperationException("EndConstruction without BeginConstruction.");
        }

        if (--m_constructionDepth > 0)
        {
            return;
        }

        // Activation may build more objects (Awake creating children): drain until quiet.
        while (m_deferredActivation.Count > 0)
        {
            var batch = m_deferredActivation.ToArray();
            m_deferredActivation.Clear();
            foreach (var go in batch)
            {
                if (go.ActiveInHierarchy && !go.IsPendingDestroy)
                {
                    Activate(go);
                }
            }
        }
    }

    public void Dispose()
    {
        SendQuit();
        foreach (var scene in Scenes.AllScenesWithObjects().ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                DestroyNow(root);
            }
        }

        Tasks.CancelAll();
        foreach (var service in Services.Values.Distinct().OfType<IDisposable>().ToArray())
        {
            try
            {
                service.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[World] disposing {service.GetType().Name}");
            }
        }

        Services.Clear();
        m_disposed = true;
        if (s_current.Value == this)
        {
            s_current.Value = null;
        }
    }

    internal void RegisterNewRoot(GameObject go)
    {
        Scenes.SceneForNewObjects.AddRoot(go);
        if (m_constructionDepth > 0)
        {
            m_deferredActivation.Add(go);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        NoteInterfaceChange();
        var go = component.GameObject;
        if (m_constructionDepth > 0)
        {
            if (!m_deferredActivation.Contains(go.Transform.Root.GameObject) && !m_deferredActivation.Contains(go))
            {
                m_deferredActivation.Add(go);
            }

            return;
        }

        if (go.ActiveInHierarchy)
        {
            WakeAndEnable(component);
        }
    }

    internal void OnHierarchyActivityChanged(GameObject go, bool wasActive)
    {
        NoteInterfaceChange();
        var now = go.ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        if (now)
        {
            if (m_constructionDepth > 0)
            {
                m_deferredActivation.Add(go);
                return;
            }

            Activate(go);
        }
        else
        {
            Deactivate(go);
        }
    }

    internal void RefreshEnabledState(Component component)
    {
        NoteInterfaceChange();
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy || m_constructionDepth > 0)
        {
            return;
        }

        if (component.Enabled)
        {
            WakeAndEnable(component);
        }
        else if (component.IsEnableCalled)
        {
            DisableOne(component);
        }
    }

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            m_delayedDestroys.Add((target, Clock.Time + delay));
            return;
        }

        if (target.IsPendingDestroy)
        {
            return;
        }

        target.IsPendingDestroy = true;
        m_destroyQueue.Add(target);

        // The hit test leaves out an interface element that is going (see UISystem), from now on.
        if (target is GameObject { Transform: RectTransform })
        {
            NoteInterfaceChange();
        }
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        NoteInterfaceChange();

        switch (target)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                DestroyGameObject(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void BeginFrame(float deltaSeconds)
    {
        var now = WallClock.Elapsed;
        Clock.RealtimeSinceStartup += Math.Max(0, now - m_lastRealtime);
        m_lastRealtime = now;
        m_frameBegan = now;
        var unscaled = Math.Max(0f, deltaSeconds);
        Clock.UnscaledDeltaTime = unscaled;
        Clock.DeltaTime = Math.Min(unscaled, Clock.MaximumDeltaTime) * Clock.TimeScale;
        Clock.UnscaledTime += unscaled;
        Clock.Time += Clock.DeltaTime;
        Clock.FrameCount++;
    }

    private void Activate(GameObject go)
    {
        NoteInterfaceChange();
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed)
            {
                WakeAndEnable(c);
            }

            if (!go.ActiveInHierarchy)
            {
                return;
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf)
            {
                Activate(child);
            }
        }
    }

    private void WakeAndEnable(Component c)
    {
        if (!c.IsAwakeCalled)
        {
            c.IsAwakeCalled = true;
            Invoke(c, static x => x.InvokeAwake(), "Awake");
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (c.Enabled && !c.IsEnableCalled)
        {
            c.IsEnableCalled = true;
            AddToLists(c);
            Invoke(c, static x => x.InvokeOnEnable(), "OnEnable");
        }
    }

    private void Deactivate(GameObject go)
    {
        NoteInterfaceChange();
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsEnableCalled)
            {
                DisableOne(c);
            }
        }

        Routines.StopAllOn(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf)
            {
                Deactivate(child);
            }
        }
    }

    private void DisableOne(Component c)
    {
        c.IsEnableCalled = false;
        RemoveFromLists(c);
        Invoke(c, static x => x.InvokeOnDisable(), "OnDisable");
    }

    private void AddToLists(Component c)
    {
        if (c is Transform)
        {
            return;
        }

        if (!c.IsStartCalled && !c.IsQueuedForStart && Overrides(c.GetType(), "Start"))
        {
            c.IsQueuedForStart = true;
            m_startQueue.Add(c);
        }
        else if (!c.IsStartCalled && !Overrides(c.GetType(), "Start"))
        {
            c.IsStartCalled = true;
        }

        if (c.UpdateSlot < 0 && Overrides(c.GetType(), "Update"))
        {
            c.UpdateSlot = m_updateList.Count;
            m_updateList.Add(c);
        }

        if (c.LateUpdateSlot < 0 && Overrides(c.GetType(), "LateUpdate"))
        {
            c.LateUpdateSlot = m_lateUpdateList.Count;
            m_lateUpdateList.Add(c);
        }
    }

    private void RemoveFromLists(Component c)
    {
        if (c.UpdateSlot >= 0)
        {
            m_updateList[c.UpdateSlot] = null;
            c.UpdateSlot = -1;
            m_updateHoles++;
        }

        if (c.LateUpdateSlot >= 0)
        {
            m_lateUpdateList[c.LateUpdateSlot] = null;
            c.LateUpdateSlot = -1;
            m_lateHoles++;
        }
    }

    private void RunStarts()
    {
        if (m_startQueue.Count == 0)
        {
            return;
        }

        // Components enabled during a Start wait for the next frame, as with any other enable during updates.
        var batch = m_startQueue.ToArray();
        m_startQueue.Clear();
        foreach (var c in batch)
        {
            c.IsQueuedForStart = false;
            if (c.IsDestroyed || c.IsStartCalled)
            {
                continue;
            }

            if (!c.IsEnableCalled)
            {
                // Disabled before its first frame: Start waits until it is enabled again.
                continue;
            }

            c.IsStartCalled = true;
            Invoke(c, static x => x.InvokeStart(), "Start");
        }
    }

    private void RunUpdates(List<Component?> list, bool late)
    {
        Compact(list, late);
        var count = list.Count;
        if (m_iterBuffer.Length < count)
        {
            m_iterBuffer = new Component?[Math.Max(count, m_iterBuffer.Length * 2)];
        }

        list.CopyTo(m_iterBuffer, 0);
        var profiled = FrameSections.UpdateClock is not null;
        for (var i = 0; i < count; i++)
        {
            var c = m_iterBuffer[i];
            m_iterBuffer[i] = null;
            if (c is null || !c.IsEnableCalled || c.IsDestroyed || !c.IsStartCalled)
            {
                continue;
            }

            try
            {
                var t = profiled ? FrameSections.BeginUpdate() : 0d;
                if (late)
                {
                    c.InvokeLateUpdate();
                }
                else
                {
                    c.InvokeUpdate();
                }

                if (profiled)
                {
                    FrameSections.EndUpdate(c.GetType(), late, t);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[{c.GetType().Name}] {(late ? "LateUpdate" : "Update")} on '{SafeName(c)}'");
            }
        }
    }

    private void Compact(List<Component?> list, bool late)
    {
        ref var holes = ref late ? ref m_lateHoles : ref m_updateHoles;
        if (holes < 32 || holes < list.Count / 4)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c is null)
            {
                continue;
            }

            list[write] = c;
            if (late)
            {
                c.LateUpdateSlot = write;
            }
            else
            {
                c.UpdateSlot = write;
            }

            write++;
        }

        list.RemoveRange(write, list.Count - write);
        holes = 0;
    }

    private void QueueDueDelayedDestroys()
    {
        for (var i = m_delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = m_delayedDestroys[i];
            if (at <= Clock.Time)
            {
                m_delayedDestroys.RemoveAt(i);
                ScheduleDestroy(target, 0f);
            }
        }
    }

    private void FlushDestroyQueue()
    {
        while (m_destroyQueue.Count > 0)
        {
            var batch = m_destroyQueue.ToArray();
            m_destroyQueue.Clear();
            foreach (var target in batch)
            {
                DestroyNow(target);
            }
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        if (go.ActiveInHierarchy)
        {
            Deactivate(go);
        }

        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            parent.DetachChildForDestroy(go.Transform);
        }
        else
        {
            go.RootScene?.RemoveRoot(go);
        }
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroyTree(child.GameObject);
        }

        Routines.StopAllOn(go);
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsEnableCalled)
            {
                DisableOne(c);
            }

            EndComponent(c);
        }

        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsEnableCalled)
        {
            DisableOne(c);
        }

        Routines.StopAll(c);
        EndComponent(c);
        c.GameObject.RemoveComponentEntry(c);
    }

    // A disabled component's last step: its OnDestroy when it woke, and it leaves the frame's lists for good.
    private void EndComponent(Component c)
    {
        if (c.IsAwakeCalled)
        {
            Invoke(c, static x => x.InvokeOnDestroy(), "OnDestroy");
        }

        RemoveFromLists(c);
        c.IsDestroyed = true;
    }

    private void Broadcast(Action<Component> action)
    {
        foreach (var scene in Scenes.AllScenesWithObjects().ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var c in root.GetComponentsInChildren<Component>())
                {
                    if (c.IsEnableCalled && c is not Transform)
                    {
                        Invoke(c, action, "application callback");
                    }
                }
            }
        }
    }

    private static void Invoke(Component c, Action<Component> action, string what)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[{c.GetType().Name}] {what} on '{SafeName(c)}'");
        }
    }

    private static string SafeName(Component c) => c.GameObject?.Name ?? "?";

    private static bool Overrides(Type type, string method) => s_overrides.GetOrAdd((type, method), static key =>
    {
        var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    });
}
