/*
 * Checks how SceneContext ties containers to scenes in a World: it runs installers, injects scene
 * components, drives lifecycle steps with the frames and disposes its container when the scene
 * goes. The "main" scene holds the application root and "CoreGame" a level context that draws on
 * it, so main has to be loaded first. SceneProbe components and the recorders from
 * LifecycleStepTests write into one journal, whose line order is what most assertions compare.
 */
using Lanternmoor.Engine.Injection;
using EventHolder = Lanternmoor.Engine.Tests.Injection.LifecycleStepTests.EventHolder;
using Journal = Lanternmoor.Engine.Tests.Injection.LifecycleStepTests.Journal;
using LevelDataModel = Lanternmoor.Engine.Tests.Injection.LifecycleStepTests.LevelDataModel;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class SceneContextTests : IDisposable
{
    private readonly World m_world = new(new FakeClock());
    private readonly Journal m_journal = new();
    /// <summary>
    /// Set by the test that disposes the world itself, so that the cleanup xUnit runs after a test
    /// does not do it again.
    /// </summary>
    private bool m_disposed;

    public void Dispose()
    {
        if (!m_disposed)
        {
            m_world.Dispose();
        }
    }

    /// <summary>A scene component that writes when it is injected and when it wakes.</summary>
    public sealed class SceneProbe : Component
    {
        /// <summary>
        /// Assigned in the object initialiser rather than injected, because Awake writes to it and
        /// may run before injection.
        /// </summary>
        public Journal Journal { get; set; } = new();

        public string Tag { get; set; } = "probe";

        public EventHolder? Events { get; private set; }

        public LevelDataModel? Model { get; private set; }

        /// <summary>
        /// The default lets the probe work in both scenes: in main nothing binds a LevelDataModel
        /// and Model stays null, while CoreGame supplies one.
        /// </summary>
        [Inject]
        public void Construct(EventHolder events, LevelDataModel? model = null)
        {
            Events = events;
            Model = model;
            Journal.Add($"{Tag}.Construct");
        }

        protected override void Awake() => Journal.Add($"{Tag}.Awake");
    }

    public sealed class TrainCarriage : Component
    {
        public sealed class FactoryTrainCarriage : Factory<TrainCarriage>
        {
        }
    }

    public sealed class ApplicationInstaller(Journal journal) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<Journal>().FromInstance(journal);
            Container.BindInterfacesAndSelfTo<EventHolder>().AsSingle();
        }
    }

    public sealed class GameCoreInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInterfacesAndSelfTo<LevelDataModel>().AsSingle();
            Container.BindFactory<TrainCarriage, TrainCarriage.FactoryTrainCarriage>().WithGameObjectName("CargoCarriage");
        }
    }

    [Fact]
    public void The_application_context_injects_its_scene_before_it_wakes_then_initialises_and_ticks_every_frame()
    {
        RegisterMain();

        m_world.Scenes.LoadNow("main");

        // EventHolder is made first because Construct needs it, but its Initialize waits until the
        // scene's components are awake.
        Assert.Equal(new[] { "EventHolder.made", "probe.Construct", "probe.Awake", "EventHolder.Initialize" }, m_journal.Lines);
        m_journal.Lines.Clear();
        m_world.RunFrame(1f / 30f);
        m_world.RunFrame(1f / 30f);
        Assert.Equal(new[] { "EventHolder.Tick", "EventHolder.LateTick", "EventHolder.Tick", "EventHolder.LateTick" }, m_journal.Lines);
    }

    [Fact]
    public void A_content_scene_takes_the_application_services_and_its_own_die_with_it()
    {
        RegisterMain();
        RegisterCoreGame();
        m_world.Scenes.LoadNow("main");
        var events = m_world.FindObjectOfType<SceneProbe>()!.Events;

        m_world.Scenes.LoadScene("CoreGame", LoadSceneMode.Additive);
        m_world.RunFrame(1f / 30f);
        var level = m_world.Scenes.GetSceneByName("CoreGame")!;
        // Single also asserts that exactly one root object in the scene carries a probe.
        var probe = level.RootObjects.Select(r => r.GetComponent<SceneProbe>()).Single(p => p is not null)!;
        Assert.Same(events, probe.Events);
        Assert.NotNull(probe.Model);
        var context = level.RootObjects.Select(r => r.GetComponent<SceneContext>()).Single(c => c is not null)!;
        var carriage = context.Container!.Resolve<TrainCarriage.FactoryTrainCarriage>().Create();
        // Create is called from test code while main is loaded too, so the product's scene must
        // come from the context that owns the factory.
        Assert.Same(level, carriage.GameObject.Scene);

        m_journal.Lines.Clear();
        m_world.Scenes.UnloadScene("CoreGame");
        m_world.RunFrame(1f / 30f);

        // The frame that unloads the level still ticks the application's EventHolder, and no
        // LevelDataModel.Tick appears.
        Assert.Equal(new[] { "LevelDataModel.Dispose", "LevelDataModel.LateDispose", "EventHolder.Tick", "EventHolder.LateTick" }, m_journal.Lines);
        Assert.False(carriage.IsAlive());
        m_world.Scenes.LoadScene("CoreGame", LoadSceneMode.Additive);
        m_world.RunFrame(1f / 30f);
        var nextProbe = m_world.Scenes.GetSceneByName("CoreGame")!.RootObjects.Select(r => r.GetComponent<SceneProbe>()).Single(p => p is not null)!;
        // Loading the scene again builds a new container, so its single is a new object too.
        Assert.NotSame(probe.Model, nextProbe.Model);
    }

    [Fact]
    public void Quitting_tears_down_the_content_scene_containers_before_the_application_container()
    {
        RegisterMain();
        RegisterCoreGame();
        m_world.Scenes.LoadNow("main");
        m_world.Scenes.LoadNow("CoreGame", LoadSceneMode.Additive);
        m_journal.Lines.Clear();

        m_world.Dispose();
        m_disposed = true;

        Assert.Equal(new[] { "LevelDataModel.Dispose", "LevelDataModel.LateDispose", "EventHolder.Dispose", "EventHolder.LateDispose" }, m_journal.Lines);
    }

    [Fact]
    public void A_context_added_outside_a_scene_load_builds_and_starts_when_it_wakes()
    {
        var parent = new DiContainer();
        parent.Install(new ApplicationInstaller(m_journal));
        // This probe wakes before any context exists, so here "probe.Awake" precedes
        // "probe.Construct", the reverse of a scene load.
        var probe = new GameObject("probe").AddComponent(new SceneProbe { Journal = m_journal });

        // Parent and installer are set before AddComponent, since waking the context builds and
        // starts it. EventHolder is made on demand but logs no Initialize, because its parent
        // container was never started.
        var context = new GameObject("context").AddComponent(new SceneContext().SetParentContainer(parent).AddInstaller(() => new GameCoreInstaller()));

        Assert.Same(parent, context.Container!.Parent);
        Assert.NotNull(probe.Model);
        Assert.Equal(new[] { "probe.Awake", "EventHolder.made", "LevelDataModel.made", "probe.Construct", "LevelDataModel.Initialize" }, m_journal.Lines);
    }

    private void RegisterMain() => m_world.Scenes.Register("main", _ =>
    {
        // The probe comes first on purpose: injection must not depend on where the context sits.
        new GameObject("ui").AddComponent(new SceneProbe { Journal = m_journal });
        new GameObject("SceneContext").AddComponent(new SceneContext().SetApplicationRoot(true).AddInstaller(new ApplicationInstaller(m_journal)));
    });

    /// <summary>
    /// Names no parent container and binds no EventHolder, so the context has to find the
    /// application's container by itself for the probe and the level model to be injected.
    /// </summary>
    private void RegisterCoreGame() => m_world.Scenes.Register("CoreGame", _ =>
    {
        new GameObject("SceneContext").AddComponent(new SceneContext().AddInstaller(new GameCoreInstaller()));
        new GameObject("level").AddComponent(new SceneProbe { Journal = m_journal, Tag = "level" });
    });
}
