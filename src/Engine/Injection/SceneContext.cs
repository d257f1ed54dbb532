namespace Lanternmoor.Engine.Injection;

/// <summary>
/// The composition root of one scene, a component the scene builder puts on a root object with the
/// scene's installers. When it acts:
/// <list type="number">
/// <item>Scene built, before any object of it wakes: builds the container (no parent for the application root;
/// otherwise a child of the loaded application root's container, or of <see cref="ParentContainer"/> when given),
/// runs the installers, then injects every component of the scene except those under another context.</item>
/// <item>Scene awake (its objects have run Awake and OnEnable): the container starts and runs the initialise step.</item>
/// <item>Every frame: Update ticks the container's services in execution order, LateUpdate late-ticks them.</item>
/// <item>OnDestroy (scene unload or quit): the container is disposed, with any child containers.</item>
/// </list>
/// A context added outside a scene load does the first two steps in its own Awake instead.
/// With a <see cref="StagedStart"/> that spreads its steps, the same happens as steps run by the context's Update a
/// frame's worth at a time: the scene's other root objects are held inactive, then the installers run, each root is
/// injected, the held roots wake together and the container starts (each service made and initialised a step). The
/// container answers <see cref="Injection.StagedStart"/> with that start (an immediate one otherwise), so services add
/// their own start-up steps to it; whoever owns the start says when it is over (or the context, once its container
/// has started, with <see cref="FinishesWithContainer"/>).
/// </summary>
public sealed class SceneContext : Component
{
    private readonly List<Installer> m_installers = new();
    private readonly List<Func<Installer>> m_installerFactories = new();
    private DiContainer? m_container;
    private bool m_building;
    private bool m_queued;

    public SceneContext()
    {
        // The builder creates the context before its scene is finished; the driver must be listening by then.
        if (World.HasCurrent)
        {
            SceneContextDriver.Attach(World.Current);
        }
    }

    /// <summary>The context of scene "main": its container has no parent and the other scenes' containers are its children.</summary>
    public bool IsApplicationRoot { get; set; }

    /// <summary>A parent to use instead of the application root's container.</summary>
    public DiContainer? ParentContainer { get; set; }

    public List<Installer> Installers => m_installers;

    /// <summary>Installers made only when the container is built, after those in <see cref="Installers"/>.</summary>
    public List<Func<Installer>> InstallerFactories => m_installerFactories;

    /// <summary>The start the scene's build runs in; null builds it at once (an immediate start is bound).</summary>
    public StagedStart? StagedStart { get; set; }

    /// <summary>
    /// Whether the scene's start is over once its container has started (every service made and initialised): set
    /// by a scene nothing else adds start-up steps to after that; an owner that does says so itself.
    /// </summary>
    public bool FinishesWithContainer { get; set; }

    /// <summary>The scene's container; null until the scene is built.</summary>
    public DiContainer? Container => m_container;

    public SceneContext SetApplicationRoot(bool isApplicationRoot)
    {
        IsApplicationRoot = isApplicationRoot;
        return this;
    }

    public SceneContext SetParentContainer(DiContainer? parent)
    {
        ParentContainer = parent;
        return this;
    }

    public SceneContext AddInstaller(Installer installer)
    {
        m_installers.Add(installer);
        return this;
    }

    public SceneContext AddInstaller(Func<Installer> factory)
    {
        m_installerFactories.Add(factory);
        return this;
    }

    internal void Build()
    {
        if (m_container is not null || m_building || m_queued)
        {
            return;
        }

        if (StagedStart is { IsImmediate: false } start)
        {
            QueueBuild(start);
            return;
        }

        m_building = true;
        try
        {
            var container = CreateContainer();
            var injected = new HashSet<Component>(ReferenceEqualityComparer.Instance);
            container.InjectedComponents = injected;
            try
            {
                var installers = new List<Installer>(m_installers);
                foreach (var factory in m_installerFactories)
                {
                    installers.Add(factory());
                }

                container.Install(installers);
                InjectScene(container, injected);
            }
            finally
            {
                container.InjectedComponents = null;
            }
        }
        finally
        {
            m_building = false;
        }
    }

    internal void StartContainer()
    {
        if (m_container is { IsDisposed: false, IsStarted: false })
        {
            m_container.Start(StagedStart);
            if (FinishesWithContainer)
            {
                StagedStart?.Finish();
            }
        }
    }

    protected override void Awake()
    {
        if (m_container is null)
        {
            Build();
            StartContainer();
        }
    }

    protected override void Update()
    {
        if (StagedStart is { HasWaiting: true } start)
        {
            // What the frame did before (the scene's own build, other scenes' work) counts into the steps' budget.
            start.RunFrame(GameObject.World.FrameElapsed);
        }

        m_container?.Tick();
    }

    protected override void LateUpdate() => m_container?.LateTick();

    protected override void OnDestroy() => m_container?.Dispose();

    private DiContainer CreateContainer()
    {
        var parent = ParentContainer ?? (IsApplicationRoot ? null : FindApplicationRootContainer());
        var container = parent?.CreateChild() ?? new DiContainer(GameObject.World);
        container.Scene = GameObject.Scene;
        container.Bind<StagedStart>().FromInstance(StagedStart ?? StagedStart.Immediate());
        m_container = container;
        return container;
    }

    // The same build as steps: the scene sleeps (its other roots held inactive) until it is installed and injected.
    private void QueueBuild(StagedStart start)
    {
        m_queued = true;
        var scene = GameObject.Scene;
        var own = GameObject.Transform.Root.GameObject;
        var held = new List<GameObject>();
        foreach (var root in scene?.RootObjects.ToArray() ?? [])
        {
            if (root != own && root.ActiveSelf && !root.IsDestroyed)
            {
                root.SetActive(false);
                held.Add(root);
            }
        }

        var injected = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        start.Add("install", () =>
        {
            var container = CreateContainer();
            var installers = new List<Installer>(m_installers);
            foreach (var factory in m_installerFactories)
            {
                installers.Add(factory());
            }

            // Until the scene wakes, what the container injects is what the scene's injection skips.
            container.InjectedComponents = injected;
            container.Install(installers, start);
            start.Add("inject", () =>
            {
                // A root's components are looked at in a step of their own, and each one's services planned in
                // another: the whole scene's in one step took a frame 19-33 ms. The steps run in the same order
                // as the loops did.
                foreach (var root in scene?.RootObjects.ToArray() ?? [])
                {
                    start.Add("look ahead " + root.Name, () =>
                    {
                        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                        {
                            if (component is not SceneContext && !injected.Contains(component))
                            {
                                var type = component.GetType();
                                start.Add("look ahead " + type.Name, () => container.AddMakeAheadSteps(type, start));
                            }
                        }

                        start.Add("inject " + root.Name, () => InjectRoot(root, injected));
                    });
                }

                start.Add("wake", () =>
                {
                    container.InjectedComponents = null;
                    var world = GameObject.World;
                    world.BeginConstruction();
                    try
                    {
                        foreach (var root in held)
                        {
                            if (!root.IsDestroyed)
                            {
                                root.SetActive(true);
                            }
                        }
                    }
                    finally
                    {
                        world.EndConstruction();
                    }
                });
                start.Add("start the container", StartContainer);
            });
        });
    }

    private void InjectRoot(GameObject root, HashSet<Component> injected)
    {
        if (m_container is not { IsDisposed: false } container)
        {
            return;
        }

        InjectSubtree(root, container, injected);
    }

    private DiContainer? FindApplicationRootContainer()
    {
        foreach (var context in GameObject.World.FindObjectsOfType<SceneContext>(includeInactive: true))
        {
            if (context == this || !context.IsApplicationRoot || context.IsDestroyed)
            {
                continue;
            }

            context.Build();
            if (context.m_container is { IsDisposed: false } root)
            {
                return root;
            }
        }

        Log.Warning($"[SceneContext] No application context is loaded: the container of scene '{GameObject.Scene?.Name}' has no parent.");
        return null;
    }

    private void InjectScene(DiContainer container, HashSet<Component> alreadyInjected)
    {
        var scene = GameObject.Scene;
        if (scene is null)
        {
            return;
        }

        foreach (var root in scene.RootObjects.ToArray())
        {
            InjectSubtree(root, container, alreadyInjected);
        }
    }

    private void InjectSubtree(GameObject go, DiContainer container, HashSet<Component> alreadyInjected)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        foreach (var component in go.Components)
        {
            if (component is SceneContext other && other != this)
            {
                return;
            }
        }

        foreach (var component in go.Components.ToArray())
        {
            if (component is SceneContext || component.IsDestroyed || alreadyInjected.Contains(component))
            {
                continue;
            }

            // One broken component must not leave the rest of the scene uninjected.
            try
            {
                container.Inject(component);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[SceneContext] injecting {component.GetType().Name} on '{go.Name}'");
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            InjectSubtree(child.GameObject, container, alreadyInjected);
        }
    }
}
