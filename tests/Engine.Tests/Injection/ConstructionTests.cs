/*
 * Exercises how DiContainer constructs and fills objects: which constructor it picks, how it
 * treats [Inject] members and defaults, and what its InjectionException says when construction
 * cannot succeed. The nested classes are small fixtures shaped to force one such decision, and the
 * tests feed them to newly made containers, so nothing carries over between tests. Messages are
 * compared as text that includes names like ConstructionTests.LevelState, so renaming this class
 * or a fixture used there breaks assertions.
 */
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class ConstructionTests
{
    public interface ILevelService
    {
    }

    public sealed class LevelService : ILevelService
    {
    }

    public sealed class LevelState
    {
        public LevelState(ILevelService service)
        {
        }
    }

    public sealed class LevelController
    {
        public LevelController(LevelState state)
        {
        }
    }

    /// <summary>
    /// The two-parameter constructor alone sets Again, so a non-null Again shows that the widest
    /// one ran.
    /// </summary>
    public sealed class Wider
    {
        public Wider()
        {
        }

        public Wider(LevelService service) => Service = service;

        public Wider(LevelService service, ILevelService again)
        {
            Service = service;
            Again = again;
        }

        public LevelService? Service { get; }

        public ILevelService? Again { get; }
    }

    /// <summary>
    /// Both constructors can be satisfied in the test, so Chosen reads "marked" only if the
    /// attribute outranks the parameter count.
    /// </summary>
    public sealed class Marked
    {
        public Marked(LevelService service, ILevelService again) => Chosen = "wide";

        [Inject]
        public Marked(LevelService service) => Chosen = "marked";

        public string Chosen { get; }
    }

    /// <summary>
    /// Both constructors take one parameter and the test binds both types, so neither width nor
    /// availability can break the tie.
    /// </summary>
    public sealed class Tied
    {
        public Tied(LevelService service)
        {
        }

        public Tied(ILevelService service)
        {
        }
    }

    public sealed class WithDefaults
    {
        public WithDefaults(ILevelService? service = null, int retries = 3, string label = "level")
        {
            Service = service;
            Retries = retries;
            Label = label;
        }

        public ILevelService? Service { get; }

        public int Retries { get; }

        public string Label { get; }
    }

    public class InjectedBase
    {
#pragma warning disable CS0649 // set by the container through reflection
        [Inject]
        private LevelService? m_baseField;
#pragma warning restore CS0649

        public List<string> Calls { get; } = new();

        /// <summary>
        /// Writes down whether the private field was already filled, which is how the test sees
        /// that fields come before methods.
        /// </summary>
        [Inject]
        public void ConstructBase(LevelService service) => Calls.Add($"base, field set: {m_baseField is not null}");

        /// <summary>
        /// Marked here and on the override; a walk over both classes that did not recognise the
        /// override would call it twice through virtual dispatch.
        /// </summary>
        [Inject]
        public virtual void Setup() => Calls.Add("base setup");
    }

    public sealed class InjectedDerived : InjectedBase
    {
        /// <summary>
        /// The initialiser supplies a non-null value, so the test can tell an untouched property
        /// from one overwritten with null.
        /// </summary>
        [Inject(Optional = true)]
        public ILevelService? Optional { get; set; } = new LevelService();

        [Inject]
        public void Construct(LevelService service) => Calls.Add("derived");

        [Inject]
        public override void Setup() => Calls.Add("derived setup");
    }

    public sealed class CycleA
    {
        public CycleA(CycleB b)
        {
        }
    }

    public sealed class CycleB
    {
        public CycleB(CycleC c)
        {
        }
    }

    public sealed class CycleC
    {
        /// <summary>
        /// Closes the loop through method injection instead of a constructor, so the cycle check
        /// must also cover an object whose members are still being filled.
        /// </summary>
        [Inject]
        public void Construct(CycleA a)
        {
        }
    }

    public sealed class Throwing
    {
        public Throwing() => throw new InvalidOperationException("no save data");
    }

    [Fact]
    public void A_missing_binding_names_the_requested_type_and_the_requester()
    {
        var container = new DiContainer();

        // LevelState itself is not bound: Instantiate builds it directly and needs bindings for
        // its dependencies.
        var e = Assert.Throws<InjectionException>(() => container.Instantiate<LevelState>());

        Assert.Equal("No binding for ConstructionTests.ILevelService, requested while injecting ConstructionTests.LevelState", e.Message);
    }

    [Fact]
    public void A_missing_binding_deeper_down_also_gives_the_path()
    {
        var container = new DiContainer();
        container.Bind<LevelState>().AsSingle();
        container.Bind<LevelController>().AsSingle();

        // The failure now sits two levels below the request, and the message gains a path from the
        // resolved type down to the missing one.
        var e = Assert.Throws<InjectionException>(() => container.Resolve<LevelController>());

        Assert.Equal(
            "No binding for ConstructionTests.ILevelService, requested while injecting ConstructionTests.LevelState; " +
            "path: ConstructionTests.LevelController -> ConstructionTests.LevelState -> ConstructionTests.ILevelService",
            e.Message);
    }

    [Fact]
    public void A_cycle_between_singles_is_reported_with_its_members()
    {
        var container = new DiContainer();
        container.Bind<CycleA>().AsSingle();
        container.Bind<CycleB>().AsSingle();
        container.Bind<CycleC>().AsSingle();

        // The reported loop starts and ends at the type asked for, CycleB, although CycleA was
        // bound first.
        var e = Assert.Throws<InjectionException>(() => container.Resolve<CycleB>());

        Assert.StartsWith("Circular dependency: ConstructionTests.CycleB -> ConstructionTests.CycleC -> ConstructionTests.CycleA -> ConstructionTests.CycleB.", e.Message);
    }

    [Fact]
    public void The_widest_public_constructor_is_used_unless_one_is_marked()
    {
        var container = new DiContainer();
        // Puts one instance behind both the class and ILevelService, which the Same check on
        // Service and Again relies on.
        container.BindInterfacesAndSelfTo<LevelService>().AsSingle();

        var wider = container.Instantiate<Wider>();

        Assert.Same(container.Resolve<LevelService>(), wider.Service);
        Assert.Same(wider.Service, wider.Again);
        Assert.Equal("marked", container.Instantiate<Marked>().Chosen);
        var tie = Assert.Throws<InjectionException>(() => container.Instantiate<Tied>());
        Assert.Contains("mark the one to use with [Inject]", tie.Message);
    }

    [Fact]
    public void Unbound_parameters_with_defaults_take_the_defaults()
    {
        var made = new DiContainer().Instantiate<WithDefaults>();

        Assert.Null(made.Service);
        Assert.Equal(3, made.Retries);
        Assert.Equal("level", made.Label);
    }

    [Fact]
    public void Members_are_filled_base_class_first_fields_before_methods_and_an_override_runs_once()
    {
        var container = new DiContainer();
        container.Bind<LevelService>().AsSingle();
        var target = new InjectedDerived();
        var kept = target.Optional;

        // LevelService is bound but ILevelService is not, so Optional has nothing to receive.
        // Setup logs the derived text yet runs among the base members, ahead of the derived
        // Construct.
        container.Inject(target);

        Assert.Equal(new[] { "base, field set: True", "derived setup", "derived" }, target.Calls);
        Assert.Same(kept, target.Optional);
    }

    [Fact]
    public void A_throwing_constructor_is_reported_with_the_class_it_belongs_to()
    {
        var container = new DiContainer();
        container.Bind<Throwing>().AsSingle();

        var e = Assert.Throws<InjectionException>(() => container.Resolve<Throwing>());

        Assert.Equal("The constructor of ConstructionTests.Throwing threw InvalidOperationException: no save data", e.Message);
        // IsType wants the exact type, so the constructor's own exception must be the inner one,
        // without a reflection wrapper around it.
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void An_interface_bound_without_a_class_says_how_to_fix_it()
    {
        var container = new DiContainer();
        // Binding the bare interface is accepted here; the error is expected at Resolve.
        container.Bind<ILevelService>().AsSingle();

        var e = Assert.Throws<InjectionException>(() => container.Resolve<ILevelService>());

        Assert.StartsWith("ConstructionTests.ILevelService is an interface: bind it to a class", e.Message);
    }
}
