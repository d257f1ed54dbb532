using System.Reflection;

namespace Lanternmoor.Engine.Injection;

/// <summary>
/// The dependency-injection container. Installers register bindings; requests are answered from this
/// container's bindings, else from its parent's. Lifecycle, for services bound with their interfaces
/// (<see cref="BindInterfacesTo{T}"/>, <see cref="BindInterfacesAndSelfTo{T}"/>):
/// <list type="number">
/// <item><see cref="Install(Installer)"/>: bindings are registered; single template objects are made when the outermost install returns.</item>
/// <item><see cref="Start"/>: every such single that ticks, initialises or disposes is made, the tick lists are fixed in
/// execution order, then <see cref="IInitializable.Initialize"/> runs in that order.</item>
/// <item><see cref="Tick"/> and <see cref="LateTick"/>: every frame, from the owning scene context.</item>
/// <item><see cref="Dispose"/>: children first, then <see cref="IDisposable.Dispose"/> and afterwards
/// <see cref="ILateDisposable.LateDispose"/>, each in reverse creation order.</item>
/// </list>
/// A class bound any other way gets none of these steps even if it implements the interfaces.
/// Everything runs on the main thread.
/// </summary>
public sealed class DiContainer : IDisposable
{
    private static readonly Type[] s_lifecycleInterfaces =
    {
        typeof(ITickable), typeof(ILateTickable), typeof(IInitializable), typeof(IDisposable), typeof(ILateDisposable),
    };

    private readonly DiContainer? m_parent;
    private readonly World? m_world;
    private readonly ResolutionStack m_stack;
    private readonly Dictionary<Type, List<Binding>> m_byContract = new();
    private readonly List<Binding> m_bindings = new();
    private readonly List<Binding> m_pendingTemplates = new();
    private readonly List<(Type Type, int Order)> m_executionOrder = new();
    private readonly List<object> m_created = new();
    private readonly HashSet<object> m_createdSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<DiContainer> m_children = new();
    private ITickable[] m_tickables = Array.Empty<ITickable>();
    private ILateTickable[] m_lateTickables = Array.Empty<ILateTickable>();
    private IInitializable[] m_initialized = Array.Empty<IInitializable>();
    private int m_installDepth;

    /// <summary>A root container; objects it makes join <paramref name="world"/> (the current world when null).</summary>
    public DiContainer(World? world = null)
        : this(null, world)
    {
    }

    private DiContainer(DiContainer? parent, World? world)
    {
        m_parent = parent;
        m_world = world;
        m_stack = parent?.m_stack ?? new ResolutionStack();
    }

    public DiContainer? Parent => m_parent;

    public World World => m_world ?? m_parent?.World ?? World.Current;

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The services ticked every frame, in the order they tick (fixed by <see cref="Start"/>).</summary>
    public IReadOnlyList<ITickable> Tickables => m_tickables;

    /// <summary>The services whose initialise step <see cref="Start"/> ran, in the order it ran them.</summary>
    public IReadOnlyList<IInitializable> Initialized => m_initialized;

    /// <summary>
    /// When set, disposal and late disposal run in the order the services were bound instead of reverse
    /// creation order, for a composition root whose teardown order is part of its design.
    /// </summary>
    public bool DisposesInBindingOrder { get; set; }

    /// <summary>The scene whose context owns this container; root objects the container makes join it.</summary>
    internal Scene? Scene { get; set; }

    /// <summary>While set, every component this container injects is added (the scene context skips them later).</summary>
    internal HashSet<Component>? InjectedComponents { get; set; }

    /// <summary>Binds the class itself (plain): only requests for <typeparamref name="T"/> see it, and it gets no lifecycle steps.</summary>
    public BindingBuilder<T> Bind<T>() => new(AddBinding(typeof(T), BindingRegistration.Plain, new[] { typeof(T) }));

    /// <summary>
    /// Forgets this container's bindings of <typeparamref name="T"/> (a parent's stay): a later request finds the
    /// parent's or fails as a missing binding, as if the installers had never bound it. A service still bound to
    /// other contracts keeps them; one left with none is not made for its lifecycle steps or as a template object.
    /// </summary>
    public void Unbind<T>() => Unbind(typeof(T));

    /// <summary>As <see cref="Unbind{T}"/>, for a contract known at run time.</summary>
    public void Unbind(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        ThrowIfDisposed();
        if (!m_byContract.Remove(contract, out var removed))
        {
            return;
        }

        foreach (var binding in removed)
        {
            binding.IsUnbound = !m_byContract.Values.Any(list => list.Contains(binding));
        }
    }

    /// <summary>Binds every interface of <typeparamref name="T"/> (not the class itself) to one instance, with lifecycle steps.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>()
    {
        var interfaces = typeof(T).GetInterfaces();
        if (interfaces.Length == 0)
        {
            throw new ArgumentException($"{TypeNames.Of(typeof(T))} implements no interface, so binding its interfaces binds nothing.");
        }

        return new(AddBinding(typeof(T), BindingRegistration.InterfacesOnly, interfaces));
    }

    /// <summary>Binds <typeparamref name="T"/> and every interface it implements to one instance, with lifecycle steps.</summary>
    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() =>
        new(AddBinding(typeof(T), BindingRegistration.WithInterfaces, typeof(T).GetInterfaces().Prepend(typeof(T))));

    /// <summary>Binds <typeparamref name="TFactory"/> as a single service whose Create makes a new, injected <typeparamref name="T"/> each time.</summary>
    public FactoryBindingBuilder<T> BindFactory<T, TFactory>()
        where T : class
        where TFactory : Factory<T> => AddFactory<T>(typeof(TFactory));

    /// <summary>As <see cref="BindFactory{T,TFactory}"/>, for a factory whose Create passes one value to the product.</summary>
    public FactoryBindingBuilder<T> BindFactory<TArg, T, TFactory>()
        where T : class
        where TFactory : Factory<TArg, T> => AddFactory<T>(typeof(TFactory));

    /// <summary>As <see cref="BindFactory{T,TFactory}"/>, for a factory whose Create passes two values to the product.</summary>
    public FactoryBindingBuilder<T> BindFactory<TArg1, TArg2, T, TFactory>()
        where T : class
        where TFactory : Factory<TArg1, TArg2, T> => AddFactory<T>(typeof(TFactory));

    /// <summary>
    /// Services of class <typeparamref name="T"/> (or derived from it) tick and initialise in ascending
    /// <paramref name="order"/>; services without a number have 0, and ties keep binding order.
    /// </summary>
    public void BindExecutionOrder<T>(int order)
    {
        ThrowIfDisposed();
        var index = m_executionOrder.FindIndex(e => e.Type == typeof(T));
        if (index >= 0)
        {
            m_executionOrder[index] = (typeof(T), order);
        }
        else
        {
            m_executionOrder.Add((typeof(T), order));
        }
    }

    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        Install(new[] { installer });
    }

    /// <summary>Runs the installers in order, then makes the objects of single template bindings nobody asked for yet.</summary>
    public void Install(IEnumerable<Installer> installers)
    {
        ThrowIfDisposed();
        m_installDepth++;
        try
        {
            foreach (var installer in installers)
            {
                installer.Attach(this);
                Inject(installer);
                installer.InstallBindings();
            }
        }
        finally
        {
            m_installDepth--;
        }

        if (m_installDepth == 0)
        {
            CreatePendingTemplates();
        }
    }

    /// <summary>
    /// As <see cref="Install(IEnumerable{Installer})"/>, as steps of <paramref name="steps"/>: each installer's groups
    /// (<see cref="Installer.InstallSteps"/>) and then each single template object nobody asked for yet.
    /// </summary>
    public void Install(IReadOnlyList<Installer> installers, StagedStart steps)
    {
        ArgumentNullException.ThrowIfNull(installers);
        ArgumentNullException.ThrowIfNull(steps);
        ThrowIfDisposed();
        m_installDepth++;
        AddInstallerStep(installers, 0, steps);
    }

    private void AddInstallerStep(IReadOnlyList<Installer> installers, int index, StagedStart steps)
    {
        if (index == installers.Count)
        {
            steps.Add("installed", () =>
            {
                if (--m_installDepth == 0)
                {
                    AddPendingTemplateStep(steps);
                }
            });
            return;
        }

        var installer = installers[index];
        steps.Add("installer " + installer.GetType().Name, () =>
        {
            try
            {
                installer.Attach(this);
                Inject(installer);
                foreach (var (name, install) in installer.InstallSteps())
                {
                    steps.Add("install " + name, install);
                }
            }
            finally
            {
                AddInstallerStep(installers, index + 1, steps);
            }
        });
    }

    private void AddPendingTemplateStep(StagedStart steps)
    {
        while (m_pendingTemplates.Count > 0)
        {
            var binding = m_pendingTemplates[0];
            m_pendingTemplates.RemoveAt(0);
            if (!binding.IsTransient && !binding.HasInstance && !binding.IsUnbound)
            {
                steps.Add("make " + TypeNames.Of(binding.ConcreteType), () =>
                {
                    try
                    {
                        Produce(binding);
                    }
                    finally
                    {
                        AddPendingTemplateStep(steps);
                    }
                });
                return;
            }
        }
    }

    /// <summary>
    /// Adds a step for each single service that injecting a <paramref name="type"/> will ask for, making it ahead (in
    /// the order the injection asks), so that the injection itself finds them made. Transient ones are left to it.
    /// </summary>
    public void AddMakeAheadSteps(Type type, StagedStart steps)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(steps);
        var info = TypeInjectionInfo.Of(type);
        if (info.MemberProblem is not null)
        {
            return;
        }

        foreach (var contract in MemberContracts(info))
        {
            steps.Add("make " + TypeNames.Of(contract), () => MakeAhead(contract, type, steps, []));
        }
    }

    private static IEnumerable<Type> MemberContracts(TypeInjectionInfo info)
    {
        foreach (var member in info.Members)
        {
            foreach (var contract in member.ValueType is { } valueType ? [valueType] : member.Parameters.Select(p => p.ParameterType))
            {
                yield return contract;
            }
        }
    }

    /// <summary>
    /// What making <paramref name="binding"/> asks the container for, in the order it asks: the constructor's
    /// parameters, then the injected members. Only what the container builds itself says so; a method's or a
    /// template's requests are its own business, made inside its one step.
    /// </summary>
    private static IEnumerable<Type> DependenciesOf(Binding binding)
    {
        var type = binding.ConcreteType;
        if (binding.Source is not (BindingSource.New or BindingSource.Factory))
        {
            return [];
        }

        var info = TypeInjectionInfo.Of(type);
        if (info.MemberProblem is not null)
        {
            return [];
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return MemberContracts(info);
        }

        return !info.HasConstructor ? [] : info.ConstructorParameters.Select(p => p.ParameterType).Concat(MemberContracts(info));
    }

    /// <summary>
    /// Makes the single service <paramref name="contract"/> answers for <paramref name="requester"/>, unless it is
    /// made already. Its own dependencies not made yet are made first, a step each (right after this one, in the
    /// order its construction would make them), and the service itself in the step after them; so a service with
    /// a deep tree of dependencies takes many short steps instead of one long one. <paramref name="chain"/> holds the
    /// services whose making waits on this one: a cycle is left to the making itself, which reports it.
    /// </summary>
    private void MakeAhead(Type contract, Type requester, StagedStart steps, Binding[] chain)
    {
        if (IsDisposed)
        {
            return;
        }

        Binding? binding;
        m_stack.Push(requester, null);
        try
        {
            binding = FindBinding(contract, requester, out _);
        }
        catch (InjectionException)
        {
            // The injection itself asks again and reports it there.
            return;
        }
        finally
        {
            m_stack.Pop();
        }

        if (binding is not { IsTransient: false, HasInstance: false } || chain.Contains(binding))
        {
            return;
        }

        var owner = binding.Owner;
        if (owner.AddDependencySteps(binding, steps, chain))
        {
            steps.Add("make " + TypeNames.Of(binding.ConcreteType), () => owner.ProduceAhead(binding, requester));
        }
        else
        {
            owner.ProduceAhead(binding, requester);
        }
    }

    /// <summary>
    /// Adds a step for each dependency of <paramref name="binding"/> (one of this container's) that is a single
    /// service not made yet; true when it added any, so the caller makes the service in a step after them.
    /// </summary>
    private bool AddDependencySteps(Binding binding, StagedStart steps, Binding[]? chain = null)
    {
        var inner = (chain ?? []).Append(binding).ToArray();
        var added = false;
        foreach (var dependency in DependenciesOf(binding))
        {
            if (IsUnmadeSingle(dependency, binding.ConcreteType))
            {
                added = true;
                steps.Add("make " + TypeNames.Of(dependency), () => MakeAhead(dependency, binding.ConcreteType, steps, inner));
            }
        }

        return added;
    }

    // True when a request for the contract would make a single service that is not made yet.
    private bool IsUnmadeSingle(Type contract, Type requester)
    {
        try
        {
            return FindBinding(contract, requester, out _) is { IsTransient: false, HasInstance: false };
        }
        catch (InjectionException)
        {
            return false;
        }
    }

    private void ProduceAhead(Binding binding, Type requester)
    {
        if (IsDisposed || binding.HasInstance)
        {
            return;
        }

        m_stack.Push(requester, null);
        try
        {
            Produce(binding);
        }
        catch (InjectionException)
        {
            // The injection itself asks again and reports it there.
        }
        finally
        {
            m_stack.Pop();
        }
    }

    /// <summary>A child container: what it does not bind is taken from this one; it dies no later than this one.</summary>
    public DiContainer CreateChild()
    {
        ThrowIfDisposed();
        var child = new DiContainer(this, m_world);
        m_children.Add(child);
        return child;
    }

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type contract)
    {
        ThrowIfDisposed();
        return ResolveCore(contract, m_stack.Requester, required: true)!;
    }

    /// <summary>The bound instance, or null when nothing answers (several answers or a cycle still throw).</summary>
    public T? TryResolve<T>()
        where T : class
    {
        ThrowIfDisposed();
        return (T?)ResolveCore(typeof(T), m_stack.Requester, required: false);
    }

    /// <summary>One instance from every binding that answers <typeparamref name="T"/>, this container's first, then its ancestors'.</summary>
    public List<T> ResolveAll<T>()
    {
        ThrowIfDisposed();
        var result = new List<T>();
        var requester = m_stack.Requester;
        for (var c = this; c is not null; c = c.m_parent)
        {
            if (!c.m_byContract.TryGetValue(typeof(T), out var list))
            {
                continue;
            }

            foreach (var binding in list.ToArray())
            {
                if (binding.IsVisibleTo(requester))
                {
                    result.Add((T)binding.Owner.Produce(binding));
                }
            }
        }

        return result;
    }

    /// <summary>True when a request for <typeparamref name="T"/> made from outside any injection would be answered.</summary>
    public bool HasBinding<T>() => FindBinding(typeof(T), null, out _) is not null;

    /// <summary>Fills the [Inject] fields and properties of an existing object and calls its [Inject] methods.</summary>
    public void Inject(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ThrowIfDisposed();
        if (instance is Component component)
        {
            InjectComponent(component, null);
            return;
        }

        var info = TypeInjectionInfo.Of(instance.GetType());
        if (!info.HasMembers)
        {
            return;
        }

        m_stack.Push(instance.GetType(), null);
        try
        {
            InjectMembers(instance, info, null);
        }
        finally
        {
            m_stack.Pop();
        }
    }

    /// <summary>A new plain object built with injection; the container does not keep it.</summary>
    public T Instantiate<T>()
        where T : class => (T)Instantiate(typeof(T));

    public object Instantiate(Type type)
    {
        ThrowIfDisposed();
        return BuildPlain(type, null);
    }

    /// <summary>Adds a new <typeparamref name="T"/> to <paramref name="gameObject"/> and injects it before it wakes.</summary>
    public T InstantiateComponent<T>(GameObject gameObject)
        where T : Component => (T)InstantiateComponent(typeof(T), gameObject);

    public Component InstantiateComponent(Type type, GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        ThrowIfDisposed();
        using var construction = new ConstructionScope(gameObject.World);
        var component = construction.Made(gameObject.AddComponent(NewComponentInstance(type)));
        InjectComponent(component, null);
        return construction.Succeeded(component);
    }

    /// <summary>
    /// Builds a copy of the template at <paramref name="path"/> and injects every component of it before any
    /// wakes. Null, with the registry's logged error, when no template has that path.
    /// </summary>
    public GameObject? InstantiateTemplate(string path, Transform? parent = null)
    {
        ThrowIfDisposed();
        return InstantiateTemplateCore(path, parent, null, null, null, required: false, out _);
    }

    /// <summary>Makes the lifecycle services, fixes the tick lists and runs the initialise step; once.</summary>
    public void Start() => Start(null);

    /// <summary>
    /// As <see cref="Start()"/>, as steps of <paramref name="steps"/>: making each lifecycle service and initialising
    /// each is a step of its own, so a start spread over frames keeps them short. Nothing ticks until the last step
    /// has run (<see cref="IsReady"/>). Null or an immediate start runs everything now.
    /// </summary>
    public void Start(StagedStart? steps)
    {
        ThrowIfDisposed();
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        steps ??= StagedStart.Immediate();
        var lifecycle = new LifecycleLists();
        steps.Add("templates", CreatePendingTemplates);
        AddLifecycleStep(steps, lifecycle, 0);
        steps.Add("initialise order", () =>
        {
            m_tickables = lifecycle.Ticks.OrderBy(e => e.Order).ThenBy(e => e.Index).Select(e => e.Service).ToArray();
            m_lateTickables = lifecycle.LateTicks.OrderBy(e => e.Order).ThenBy(e => e.Index).Select(e => e.Service).ToArray();
            m_initialized = lifecycle.Inits.OrderBy(e => e.Order).ThenBy(e => e.Index).Select(e => e.Service).ToArray();
            foreach (var service in m_initialized)
            {
                steps.Add("initialise " + service.GetType().Name, () => Initialize(service));
            }

            steps.Add("ready", () => IsReady = true);
        });
    }

    /// <summary>Whether the start has run through: every lifecycle service made and initialised; ticking begins then.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Ticks the services in execution order; a failing service is logged and the rest still tick.</summary>
    public void Tick()
    {
        var list = IsReady ? m_tickables : Array.Empty<ITickable>();
        var profiled = FrameSections.UpdateClock is not null;
        for (var i = 0; i < list.Length; i++)
        {
            try
            {
                var t = profiled ? FrameSections.BeginUpdate() : 0d;
                list[i].Tick();
                if (profiled)
                {
                    FrameSections.EndUpdate(list[i].GetType(), late: false, t);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[{list[i].GetType().Name}] Tick");
            }
        }
    }

    public void LateTick()
    {
        var list = IsReady ? m_lateTickables : Array.Empty<ILateTickable>();
        for (var i = 0; i < list.Length; i++)
        {
            try
            {
                list[i].LateTick();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[{list[i].GetType().Name}] LateTick");
            }
        }
    }

    /// <summary>Tears down children first (a scene's services may still use ours), then this container's services.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        foreach (var child in Enumerable.Reverse(m_children.ToArray()))
        {
            child.Dispose();
        }

        m_parent?.m_children.Remove(this);
        m_tickables = Array.Empty<ITickable>();
        m_lateTickables = Array.Empty<ILateTickable>();
        var created = DisposalOrder();
        for (var i = 0; i < created.Length; i++)
        {
            if (created[i] is IDisposable disposable)
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"[{created[i].GetType().Name}] Dispose");
                }
            }
        }

        for (var i = 0; i < created.Length; i++)
        {
            if (created[i] is ILateDisposable lateDisposable)
            {
                try
                {
                    lateDisposable.LateDispose();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"[{created[i].GetType().Name}] LateDispose");
                }
            }
        }
    }

    /// <summary>
    /// The services with lifecycle steps in the order <see cref="Dispose"/> tears them down: reverse creation
    /// order, or binding order when <see cref="DisposesInBindingOrder"/> is set.
    /// </summary>
    public object[] DisposalOrder()
    {
        var created = m_created.ToArray();
        if (!DisposesInBindingOrder)
        {
            Array.Reverse(created);
            return created;
        }

        return created.OrderBy(BindingIndexOf).ToArray();
    }

    internal void OnInstanceGiven(Binding binding, object instance)
    {
        binding.Instance = instance;
        binding.HasInstance = true;
        if (binding.HasLifecycle)
        {
            RecordCreated(instance);
        }
    }

    internal void OnTemplateBound(Binding binding) => m_pendingTemplates.Add(binding);

    private int BindingIndexOf(object instance)
    {
        foreach (var binding in m_bindings)
        {
            if (binding.HasInstance && ReferenceEquals(binding.Instance, instance))
            {
                return binding.Order;
            }
        }

        return int.MaxValue;
    }

    /// <summary>Makes one factory product: a plain object, a new component object, a template copy, or the recipe's method result.</summary>
    internal object CreateProduct(FactoryRecipe recipe, ExtraArguments? extra)
    {
        ThrowIfDisposed();
        var type = recipe.ProductType;
        if (recipe.Method is not null)
        {
            return recipe.Method(this) ?? throw new InjectionException($"The method of the {TypeNames.Of(type)} factory returned null.");
        }

        if (recipe.TemplatePath is not null)
        {
            InstantiateTemplateCore(recipe.TemplatePath, recipe.Parent, recipe.ObjectName, type, extra, required: true, out var product);
            return product!;
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return NewComponentObject(type, recipe.ObjectName ?? type.Name, recipe.Parent, extra);
        }

        return BuildPlain(type, extra);
    }

    private static void Initialize(IInitializable service)
    {
        try
        {
            service.Initialize();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[{service.GetType().Name}] Initialize");
        }
    }

    // One step a binding, each adding the next, so bindings made while the services are made are seen too.
    private void AddLifecycleStep(StagedStart steps, LifecycleLists lists, int index)
    {
        while (index < m_bindings.Count)
        {
            var binding = m_bindings[index];
            if (binding.HasLifecycle && !binding.IsTransient && !binding.IsUnbound && MayHaveLifecycle(binding))
            {
                var next = index + 1;
                void Make()
                {
                    try
                    {
                        lists.Consider(Produce(binding), binding.Order, this);
                    }
                    finally
                    {
                        AddLifecycleStep(steps, lists, next);
                    }
                }

                // What it is given and not made yet is made first, a step each, and the service in a step after them.
                steps.Add("make " + TypeNames.Of(binding.ConcreteType), () =>
                {
                    if (AddDependencySteps(binding, steps))
                    {
                        steps.Add("make " + TypeNames.Of(binding.ConcreteType), Make);
                    }
                    else
                    {
                        Make();
                    }
                });
                return;
            }

            index++;
        }
    }

    private static bool MayHaveLifecycle(Binding binding)
    {
        var type = binding.HasInstance ? binding.Instance!.GetType() : binding.ConcreteType;
        foreach (var lifecycle in s_lifecycleInterfaces)
        {
            if (lifecycle.IsAssignableFrom(type))
            {
                return true;
            }
        }

        return false;
    }

    private static Component? FindComponent(GameObject go, Type type)
    {
        foreach (var c in go.Components)
        {
            if (!c.IsDestroyed && type.IsInstanceOfType(c))
            {
                return c;
            }
        }

        foreach (var child in go.Transform.Children)
        {
            var found = FindComponent(child.GameObject, type);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static Component NewComponentInstance(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
        {
            throw new InjectionException($"{TypeNames.Of(type)} is not a component that can be added to a game object.");
        }

        if (type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new InjectionException($"{TypeNames.Of(type)} needs a public parameterless constructor to be added to a game object.");
        }

        return (Component)Activator.CreateInstance(type)!;
    }

    private Binding AddBinding(Type concrete, BindingRegistration registration, IEnumerable<Type> contracts)
    {
        ThrowIfDisposed();
        var binding = new Binding(this, concrete, registration, m_bindings.Count);
        m_bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!m_byContract.TryGetValue(contract, out var list))
            {
                list = new List<Binding>(1);
                m_byContract[contract] = list;
            }

            list.Add(binding);
        }

        return binding;
    }

    private FactoryBindingBuilder<T> AddFactory<T>(Type factoryType)
        where T : class
    {
        var binding = AddBinding(factoryType, BindingRegistration.Plain, new[] { factoryType });
        var recipe = new FactoryRecipe(typeof(T));
        binding.Source = BindingSource.Factory;
        binding.Recipe = recipe;
        return new FactoryBindingBuilder<T>(binding, recipe);
    }

    private object? ResolveCore(Type contract, Type? requester, bool required)
    {
        if (contract == typeof(DiContainer))
        {
            return this;
        }

        // The world the container serves is always at hand, so nothing it builds needs to look for the running one.
        if (contract == typeof(World) && FindBinding(contract, requester, out _) is null)
        {
            return World;
        }

        var binding = FindBinding(contract, requester, out var hiddenFor);
        if (binding is null && IsLazy(contract))
        {
            return ResolveLazy(contract, requester, required);
        }

        if (binding is null)
        {
            return required ? throw MissingBinding(contract, requester, hiddenFor) : null;
        }

        return binding.Owner.Produce(binding);
    }

    private static bool IsLazy(Type contract) => contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(Lazy<>);

    /// <summary>
    /// A <c>Lazy&lt;T&gt;</c> nobody bound: the binding of <c>T</c> is found now, so a missing one fails at
    /// injection like any other, but the instance is made (or fetched) at the first read of the value. This is
    /// for services that exist only once something has started, asked for by objects made before that.
    /// </summary>
    private object? ResolveLazy(Type contract, Type? requester, bool required)
    {
        var inner = contract.GetGenericArguments()[0];
        var binding = FindBinding(inner, requester, out var hiddenFor);
        if (binding is null)
        {
            return required ? throw MissingBinding(inner, requester, hiddenFor) : null;
        }

        return s_makeLazy.MakeGenericMethod(inner).Invoke(null, new object[] { binding });
    }

    private static readonly MethodInfo s_makeLazy = typeof(DiContainer).GetMethod(nameof(MakeLazy), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Lazy<T> MakeLazy<T>(Binding binding) => new(() => (T)binding.Owner.Produce(binding));

    /// <summary>
    /// The nearest container with a binding visible to the requester answers; within it a binding
    /// restricted to the requester wins over an unrestricted one, and two of the same kind are an error.
    /// </summary>
    private Binding? FindBinding(Type contract, Type? requester, out Type? hiddenFor)
    {
        hiddenFor = null;
        for (var c = this; c is not null; c = c.m_parent)
        {
            if (!c.m_byContract.TryGetValue(contract, out var list))
            {
                continue;
            }

            Binding? restricted = null;
            Binding? open = null;
            var restrictedCount = 0;
            var openCount = 0;
            foreach (var binding in list)
            {
                if (binding.InjectedInto is null)
                {
                    open = binding;
                    openCount++;
                }
                else if (binding.IsVisibleTo(requester))
                {
                    restricted = binding;
                    restrictedCount++;
                }
                else
                {
                    hiddenFor ??= binding.InjectedInto;
                }
            }

            if (restrictedCount == 1)
            {
                return restricted;
            }

            if (restrictedCount > 1 || openCount > 1)
            {
                var candidates = list.Where(b => restrictedCount > 1 ? b.InjectedInto is not null && b.IsVisibleTo(requester) : b.InjectedInto is null);
                throw new InjectionException(
                    $"{Math.Max(restrictedCount, openCount)} bindings answer {TypeNames.Of(contract)} ({string.Join(", ", candidates.Select(b => TypeNames.Of(b.ConcreteType)))})" +
                    $"{RequestedBy(requester)}: ask for the class, or restrict the bindings to their views.");
            }

            if (openCount == 1)
            {
                return open;
            }
        }

        return null;
    }

    private object Produce(Binding binding)
    {
        ThrowIfDisposed();
        if (!binding.IsTransient && binding.HasInstance)
        {
            return binding.Instance!;
        }

        if (m_stack.Contains(binding))
        {
            throw new InjectionException($"Circular dependency: {m_stack.Path(binding, binding.ConcreteType)}. Each of these needs the next one built first.");
        }

        object instance;
        m_stack.Push(binding.ConcreteType, binding);
        try
        {
            instance = Create(binding);
        }
        finally
        {
            m_stack.Pop();
        }

        if (!binding.IsTransient)
        {
            binding.Instance = instance;
            binding.HasInstance = true;
            if (binding.HasLifecycle)
            {
                RecordCreated(instance);
            }
        }

        return instance;
    }

    private object Create(Binding binding)
    {
        var type = binding.ConcreteType;
        switch (binding.Source)
        {
            case BindingSource.Instance:
                return binding.Instance!;
            case BindingSource.Method:
                return binding.Method!(this) ?? throw new InjectionException($"The method bound for {TypeNames.Of(type)} returned null.");
            case BindingSource.Template:
                InstantiateTemplateCore(binding.TemplatePath!, null, null, type, null, required: true, out var product);
                return product!;
            case BindingSource.Factory:
                return Construct(type, null, f => ((FactoryBase)f).Attach(this, binding.Recipe!));
            default:
                return typeof(Component).IsAssignableFrom(type) ? NewComponentObject(type, type.Name, null, null) : Construct(type, null, null);
        }
    }

    private object BuildPlain(Type type, ExtraArguments? extra)
    {
        m_stack.Push(type, null);
        try
        {
            return Construct(type, extra, null);
        }
        finally
        {
            m_stack.Pop();
        }
    }

    /// <summary>Calls the constructor with resolved arguments, then fills the members. The caller has pushed the frame.</summary>
    private object Construct(Type type, ExtraArguments? extra, Action<object>? beforeMembers)
    {
        var info = TypeInjectionInfo.Of(type);
        if (!info.HasConstructor)
        {
            throw new InjectionException(info.ConstructorProblem + PathSuffix());
        }

        var parameters = info.ConstructorParameters;
        var values = parameters.Length == 0 ? Array.Empty<object?>() : new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            values[i] = ResolveParameter(parameters[i].ParameterType, parameters[i].HasDefaultValue, parameters[i].DefaultValue, extra);
        }

        object instance;
        try
        {
            instance = info.Construct(values);
        }
        catch (Exception e) when (e is not InjectionException)
        {
            throw new InjectionException($"The constructor of {TypeNames.Of(type)} threw {e.GetType().Name}: {e.Message}", e);
        }

        beforeMembers?.Invoke(instance);
        InjectMembers(instance, info, extra);
        extra?.EnsureAllUsed(type);
        return instance;
    }

    private void InjectMembers(object instance, TypeInjectionInfo info, ExtraArguments? extra)
    {
        if (info.MemberProblem is not null)
        {
            throw new InjectionException(info.MemberProblem);
        }

        foreach (var member in info.Members)
        {
            if (!member.IsMethod)
            {
                if (TryResolveMember(member, extra, out var value))
                {
                    member.Set(instance, value);
                }

                continue;
            }

            var parameters = member.Parameters;
            var values = parameters.Length == 0 ? Array.Empty<object?>() : new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                values[i] = ResolveParameter(parameters[i].ParameterType, parameters[i].HasDefaultValue, parameters[i].DefaultValue, extra);
            }

            try
            {
                member.Call(instance, values);
            }
            catch (Exception e) when (e is not InjectionException)
            {
                throw new InjectionException($"{TypeNames.Of(instance.GetType())}.{member.Name} threw {e.GetType().Name}: {e.Message}", e);
            }
        }
    }

    private bool TryResolveMember(InjectedMember member, ExtraArguments? extra, out object? value)
    {
        if (extra is not null && extra.TryTake(member.ValueType!, out value))
        {
            return true;
        }

        value = ResolveCore(member.ValueType!, m_stack.Requester, required: !member.Optional);
        return value is not null || !member.Optional;
    }

    private object? ResolveParameter(Type type, bool hasDefault, object? defaultValue, ExtraArguments? extra)
    {
        if (extra is not null && extra.TryTake(type, out var given))
        {
            return given;
        }

        var value = ResolveCore(type, m_stack.Requester, required: !hasDefault);
        if (value is not null || !hasDefault)
        {
            return value;
        }

        return defaultValue is null && type.IsValueType ? Activator.CreateInstance(type) : defaultValue;
    }

    private void InjectComponent(Component component, ExtraArguments? extra)
    {
        var type = component.GetType();
        var info = TypeInjectionInfo.Of(type);
        if (info.HasMembers)
        {
            m_stack.Push(type, null);
            try
            {
                InjectMembers(component, info, extra);
            }
            finally
            {
                m_stack.Pop();
            }
        }

        extra?.EnsureAllUsed(type);
        InjectedComponents?.Add(component);
    }

    private void InjectTree(GameObject go, Component? product, ExtraArguments? extra)
    {
        foreach (var component in go.Components.ToArray())
        {
            if (!component.IsDestroyed)
            {
                InjectComponent(component, component == product ? extra : null);
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            InjectTree(child.GameObject, product, extra);
        }
    }

    /// <summary>Everything is built under one construction, so nothing wakes before the whole tree is injected; a failure leaves no object behind.</summary>
    private GameObject? InstantiateTemplateCore(string path, Transform? parent, string? name, Type? productType, ExtraArguments? extra, bool required, out Component? product)
    {
        product = null;
        var world = World;
        using var construction = new ConstructionScope(world);
        var go = world.Templates.Instantiate(path, parent);
        if (go is null)
        {
            return required ? throw new InjectionException($"No object template at resource path '{path}'{PathSuffix()}.") : null;
        }

        construction.Made(go);
        if (name is not null)
        {
            go.Name = name;
        }

        PlaceInScene(go);
        var found = productType is null
            ? null
            : FindComponent(go, productType) ?? throw new InjectionException($"The template '{path}' carries no {TypeNames.Of(productType)}.");
        InjectTree(go, found, extra);
        product = found;
        return construction.Succeeded(go);
    }

    private Component NewComponentObject(Type type, string name, Transform? parent, ExtraArguments? extra)
    {
        using var construction = new ConstructionScope(World);

        // Not the (name, parent) constructor: with two arguments the compiler picks (name, own transform).
        var go = construction.Made(new GameObject(name));
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }

        PlaceInScene(go);
        var component = go.AddComponent(NewComponentInstance(type));
        InjectComponent(component, extra);
        return construction.Succeeded(component);
    }

    /// <summary>A scene's services make objects for that scene, so they go when it unloads even if it is not the active one.</summary>
    private void PlaceInScene(GameObject go)
    {
        if (go.Transform.Parent is not null)
        {
            return;
        }

        for (var c = this; c is not null; c = c.m_parent)
        {
            if (c.Scene is not null)
            {
                if (go.Scene != c.Scene)
                {
                    c.Scene.AddRoot(go);
                }

                return;
            }
        }
    }

    private void CreatePendingTemplates()
    {
        while (m_pendingTemplates.Count > 0)
        {
            var binding = m_pendingTemplates[0];
            m_pendingTemplates.RemoveAt(0);
            if (!binding.IsTransient && !binding.HasInstance && !binding.IsUnbound)
            {
                Produce(binding);
            }
        }
    }

    private void RecordCreated(object instance)
    {
        if (m_createdSet.Add(instance))
        {
            m_created.Add(instance);
        }
    }

    private sealed class LifecycleLists
    {
        public readonly List<(ITickable Service, int Order, int Index)> Ticks = new();
        public readonly List<(ILateTickable Service, int Order, int Index)> LateTicks = new();
        public readonly List<(IInitializable Service, int Order, int Index)> Inits = new();
        private readonly HashSet<object> m_seen = new(ReferenceEqualityComparer.Instance);

        public void Consider(object instance, int index, DiContainer container)
        {
            if (!m_seen.Add(instance))
            {
                return;
            }

            var order = container.ExecutionOrderOf(instance.GetType());
            if (instance is ITickable tickable)
            {
                Ticks.Add((tickable, order, index));
            }

            if (instance is ILateTickable lateTickable)
            {
                LateTicks.Add((lateTickable, order, index));
            }

            if (instance is IInitializable initializable)
            {
                Inits.Add((initializable, order, index));
            }
        }
    }

    private int ExecutionOrderOf(Type type)
    {
        for (var c = this; c is not null; c = c.m_parent)
        {
            foreach (var (t, order) in c.m_executionOrder)
            {
                if (t == type)
                {
                    return order;
                }
            }

            foreach (var (t, order) in c.m_executionOrder)
            {
                if (t.IsAssignableFrom(type))
                {
                    return order;
                }
            }
        }

        return 0;
    }

    private InjectionException MissingBinding(Type contract, Type? requester, Type? hiddenFor)
    {
        var text = $"No binding for {TypeNames.Of(contract)}{RequestedBy(requester)}";
        if (hiddenFor is not null)
        {
            text += $" (it is bound only for injection into {TypeNames.Of(hiddenFor)})";
        }

        if (m_stack.Depth > 1)
        {
            text += $"; path: {m_stack.Path(then: contract)}";
        }

        return new InjectionException(text);
    }

    private static string RequestedBy(Type? requester) =>
        requester is null ? ", resolved directly from the container" : $", requested while injecting {TypeNames.Of(requester)}";

    private string PathSuffix() => m_stack.Depth > 1 ? $" (path: {m_stack.Path()})" : string.Empty;

    private void ThrowIfDisposed()
    {
        if (IsDisposed)
        {
            throw new ObjectDisposedException(nameof(DiContainer), "This container has been torn down with its scene.");
        }
    }
}
