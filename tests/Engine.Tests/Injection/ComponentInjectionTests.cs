/*
 * Checks that components made by or added through DiContainer have their dependencies before
 * Awake, and that a failed creation leaves nothing in the world. Templates are registered in
 * m_world under a path; a container copies them, injects the components, and only then lets them
 * wake. Watched records in Awake whether injection had come first, and most component types here
 * derive from it. Factories and template bindings are checked for naming, parenting and lifetime
 * as well.
 */
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class ComponentInjectionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no templates or objects pass from
    /// one test to another.
    /// </summary>
    private readonly World m_world = new(new FakeClock());

    public void Dispose() => m_world.Dispose();

    public sealed class EventHolder
    {
    }

    /// <summary>Remembers whether its dependencies had arrived when it woke.</summary>
    public class Watched : Component
    {
        public EventHolder? Events { get; private set; }

        /// <summary>
        /// Null until Awake runs. Assert.True fails on null, so a component that never woke is not
        /// taken for an injected one.
        /// </summary>
        public bool? InjectedAtAwake { get; private set; }

        [Inject]
        public void Construct(EventHolder events) => Events = events;

        protected override void Awake() => InjectedAtAwake = Events is not null;
    }

    public sealed class UIController : Watched
    {
    }

    public sealed class ApplicationController : Watched
    {
        /// <summary>
        /// Empty because Factory brings Create; BindFactory decides what the product is called and
        /// where it is placed.
        /// </summary>
        public sealed class ApplicationControllerFactory : Factory<ApplicationController>
        {
        }
    }

    public sealed class LevelItemDataModel
    {
    }

    public sealed class LevelItem : Watched
    {
        public LevelItemDataModel? Model { get; private set; }

        /// <summary>
        /// An overload and not an override: the base Construct is marked too, so a LevelItem
        /// receives its events and its model by separate calls.
        /// </summary>
        [Inject]
        public void Construct(LevelItemDataModel model) => Model = model;

        public sealed class FactoryItem : Factory<LevelItem>
        {
        }
    }

    public sealed class ShopRuntimeData
    {
    }

    public sealed class ShopMediator
    {
        public ShopMediator(ShopRuntimeData data) => Data = data;

        public ShopRuntimeData Data { get; }
    }

    public sealed class ShopWindow : Component
    {
        public ShopMediator? Mediator { get; private set; }

        [Inject]
        public void Construct(ShopMediator mediator) => Mediator = mediator;
    }

    /// <summary>
    /// Passes the installer's container to a delegate, so a test can write its bindings inline and
    /// look at state during the install.
    /// </summary>
    public sealed class UiInstaller(Action<DiContainer> bindings) : Installer
    {
        public override void InstallBindings() => bindings(Container);
    }

    public sealed class WorldUser
    {
        public WorldUser(World world) => World = world;

        public World World { get; }
    }

    [Fact]
    public void The_containers_world_is_given_to_whatever_asks_for_one_also_through_a_child()
    {
        var container = new DiContainer(m_world);
        // A second world becomes the current one here, so a container that looked up the current
        // world instead of its own would hand out the wrong object.
        using (new World(new FakeClock()))
        {
            Assert.Same(m_world, container.Instantiate<WorldUser>().World);
            Assert.Same(m_world, container.CreateChild().Instantiate<WorldUser>().World);
        }
    }

    [Fact]
    public void A_template_copy_has_every_component_injected_before_any_wakes()
    {
        m_world.Templates.Register("Prefabs/UI/UIController", BuildUiController);
        var container = ContainerWithEvents();

        var go = container.InstantiateTemplate("Prefabs/UI/UIController")!;

        var ui = go.GetComponent<UIController>()!;
        // The blocker sits on a child object, so this covers injection below the root of the copy.
        var blocker = go.Transform.Children[0].GameObject.GetComponent<Watched>()!;
        Assert.True(ui.InjectedAtAwake);
        Assert.True(blocker.InjectedAtAwake);
        // One EventHolder single serves the whole copy.
        Assert.Same(ui.Events, blocker.Events);
    }

    [Fact]
    public void A_template_single_is_made_when_its_installer_finishes_and_answers_every_request()
    {
        var builds = 0;
        m_world.Templates.Register("Prefabs/UI/UIController", () =>
        {
            builds++;
            return BuildUiController();
        });
        var container = new DiContainer();
        // Starts at -1, so an installer that never ran cannot pass for zero builds.
        var madeDuringInstall = -1;

        container.Install(new UiInstaller(c =>
        {
            c.Bind<UIController>().FromTemplate("Prefabs/UI/UIController").AsSingle();
            // Bound after the template that needs it. This works because the template single is
            // made only once InstallBindings has returned.
            c.Bind<EventHolder>().AsSingle();
            madeDuringInstall = builds;
        }));

        Assert.Equal(0, madeDuringInstall);
        // Checked before the first Resolve: finishing the install made the object, and the
        // requests below only return it.
        Assert.Equal(1, builds);
        var ui = container.Resolve<UIController>();
        Assert.Same(ui, container.Resolve<UIController>());
        Assert.True(ui.InjectedAtAwake);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void A_template_without_the_bound_component_fails_and_leaves_no_object_behind()
    {
        // Carries a Watched, which is the base of UIController and so does not satisfy a binding
        // for it.
        m_world.Templates.Register("Prefabs/Application/CoroutineRunner", () => new GameObject("CoroutineRunner").AddComponent(new Watched()).GameObject);
        var container = ContainerWithEvents();
        container.Bind<UIController>().FromTemplate("Prefabs/Application/CoroutineRunner");
        container.Bind<ApplicationController>().FromTemplate("Prefabs/Nowhere");

        var wrong = Assert.Throws<InjectionException>(() => container.Resolve<UIController>());
        var missing = Assert.Throws<InjectionException>(() => container.Resolve<ApplicationController>());

        Assert.Equal("The template 'Prefabs/Application/CoroutineRunner' carries no ComponentInjectionTests.UIController.", wrong.Message);
        Assert.Equal("No object template at resource path 'Prefabs/Nowhere'.", missing.Message);
        // The first failure comes after a copy was made, so that copy must be destroyed again.
        // Inactive objects are searched too, or a leftover that never woke would be missed.
        Assert.Empty(m_world.FindObjectsOfType<Watched>(includeInactive: true));
    }

    [Fact]
    public void A_component_whose_injection_fails_is_taken_away_again_and_a_new_object_made_for_it_goes_with_it()
    {
        // EventHolder is left unbound on purpose: the Construct method of Watched cannot be
        // served, and both creations below fail.
        var container = new DiContainer();
        var holder = new GameObject("holder");
        var parent = new GameObject("Application").Transform;
        container.BindFactory<ApplicationController, ApplicationController.ApplicationControllerFactory>().WithGameObjectName("ApplicationController").UnderTransform(parent);
        var factory = container.Resolve<ApplicationController.ApplicationControllerFactory>();

        Assert.Throws<InjectionException>(() => container.InstantiateComponent<Watched>(holder));
        Assert.Throws<InjectionException>(() => factory.Create());

        // The holder was there before the call and stays, losing only the new component. The
        // factory made its object itself, so that goes altogether, as the empty parent shows.
        Assert.False(holder.IsDestroyed);
        Assert.Empty(m_world.FindObjectsOfType<Watched>(includeInactive: true));
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_component_factory_makes_a_new_named_object_with_an_injected_component_each_time()
    {
        var container = ContainerWithEvents();
        var parent = new GameObject("Application").Transform;
        container.BindFactory<ApplicationController, ApplicationController.ApplicationControllerFactory>().WithGameObjectName("ApplicationController").UnderTransform(parent);
        var factory = container.Resolve<ApplicationController.ApplicationControllerFactory>();

        var first = factory.Create();
        var second = factory.Create();

        // Children stand in the order they were created, directly under the given parent.
        Assert.Equal(new[] { first.Transform, second.Transform }, parent.Children);
        Assert.All(new[] { first, second }, c =>
        {
            Assert.Equal("ApplicationController", c.GameObject.Name);
            Assert.True(c.InjectedAtAwake);
        });
    }

    [Fact]
    public void A_template_factory_places_each_named_product_under_its_parent_with_its_own_per_request_data()
    {
        // The root has another name on purpose, so the name found on the product must come from
        // WithGameObjectName.
        m_world.Templates.Register("Prefabs/Levels/LevelItem", () => new GameObject("template root").AddComponent(new LevelItem()).GameObject);
        var itemParent = new GameObject("Items").Transform;
        var container = ContainerWithEvents();
        container.Bind<LevelItemDataModel>().AsTransient();
        container.BindFactory<LevelItem, LevelItem.FactoryItem>().FromTemplate("Prefabs/Levels/LevelItem").WithGameObjectName("LevelItem").UnderTransform(itemParent);
        var factory = container.Resolve<LevelItem.FactoryItem>();

        var first = factory.Create();
        var second = factory.Create();

        Assert.Equal(new[] { first.Transform, second.Transform }, itemParent.Children);
        Assert.Equal("LevelItem", first.GameObject.Name);
        Assert.True(first.InjectedAtAwake);
        // The model is bound per request, so two products must not share one.
        Assert.NotSame(first.Model, second.Model);
    }

    [Fact]
    public void A_component_added_through_the_container_is_injected_before_it_wakes()
    {
        var container = ContainerWithEvents();
        // The object is already active, so a component put on it could wake at once; the container
        // has to inject in between.
        var go = new GameObject("already awake");

        var added = container.InstantiateComponent<Watched>(go);

        Assert.True(added.InjectedAtAwake);
        Assert.Same(added, go.GetComponent<Watched>());
    }

    [Fact]
    public void Two_opens_of_a_window_give_two_mediators_over_one_runtime_data()
    {
        m_world.Templates.Register("Prefabs/UI/Windows/ShopWindow", () => new GameObject("ShopWindow").AddComponent(new ShopWindow()).GameObject);
        var container = new DiContainer();
        container.BindInterfacesAndSelfTo<ShopRuntimeData>().AsSingle();
        // A new mediator for each window, while its data comes from the single bound above. State
        // kept in the data therefore outlasts a window, and state kept in the mediator does not.
        container.BindInterfacesAndSelfTo<ShopMediator>().AsTransient().WhenInjectedInto<ShopWindow>();

        var first = container.InstantiateTemplate("Prefabs/UI/Windows/ShopWindow")!.GetComponent<ShopWindow>()!;
        var second = container.InstantiateTemplate("Prefabs/UI/Windows/ShopWindow")!.GetComponent<ShopWindow>()!;

        Assert.NotSame(first.Mediator, second.Mediator);
        Assert.Same(first.Mediator!.Data, second.Mediator!.Data);
        Assert.Same(container.Resolve<ShopRuntimeData>(), first.Mediator.Data);
    }

    /// <summary>
    /// Makes new objects at each call, as a template's builder. The blocker is the root's first
    /// child, where the test looks for it.
    /// </summary>
    private static GameObject BuildUiController()
    {
        var go = new GameObject("UIController");
        go.AddComponent(new UIController());
        var blocker = new GameObject("Blocker");
        blocker.Transform.SetParent(go.Transform, worldPositionStays: false);
        blocker.AddComponent(new Watched());
        return go;
    }

    /// <summary>
    /// No world is passed, so the container works with the current one, m_world. EventHolder is the
    /// only thing Watched asks for; as a single it is shared by whatever one container injects.
    /// </summary>
    private static DiContainer ContainerWithEvents()
    {
        var container = new DiContainer();
        container.Bind<EventHolder>().AsSingle();
        return container;
    }
}
