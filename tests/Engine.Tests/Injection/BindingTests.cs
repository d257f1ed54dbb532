/*
 * Checks how DiContainer picks a binding for a requested type and how long the made object lives.
 * The nested types stand for views, mediators and data; a view gets its mediators through its
 * [Inject] method when Instantiate makes it. A request has a requester when it arises from
 * injection and none when Resolve is called directly, and WhenInjectedInto depends on that
 * difference. Failures are checked by message, so the wording of InjectionException is part of
 * what is held fixed.
 */
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class BindingTests
{
    /// <summary>
    /// Shared by several mediators below, so a request for it can meet more than one binding.
    /// </summary>
    public interface IMediator
    {
    }

    public interface IShopMediator
    {
    }

    public interface ILoseLevelMediator
    {
    }

    public sealed class ShopRuntimeData
    {
    }

    public sealed class ShopMediator : IMediator, IShopMediator
    {
        public ShopMediator(ShopRuntimeData data) => Data = data;

        public ShopRuntimeData Data { get; }
    }

    /// <summary>
    /// Asks for the interface, while OptionsWindow asks for the class; the restricted binding
    /// carries both contracts.
    /// </summary>
    public sealed class ShopWindow
    {
        public IShopMediator? Mediator { get; private set; }

        [Inject]
        public void Construct(IShopMediator mediator) => Mediator = mediator;
    }

    public sealed class OptionsWindow
    {
        [Inject]
        public void Construct(ShopMediator mediator)
        {
        }
    }

    public sealed class RegularLoseLevelMediator : IMediator, ILoseLevelMediator
    {
    }

    public sealed class ExperimentalAdLoseLevelMediator : IMediator, ILoseLevelMediator
    {
    }

    /// <summary>
    /// Left unsealed for LoselevelWindowByInterface. The properties are typed object so that the
    /// test checks the class that arrived.
    /// </summary>
    public class LoselevelWindow
    {
        public object? Regular { get; private set; }

        public object? Experimental { get; private set; }

        [Inject]
        public void Construct(RegularLoseLevelMediator regular, ExperimentalAdLoseLevelMediator experimental)
        {
            Regular = regular;
            Experimental = experimental;
        }
    }

    public sealed class LevelAdsMediator
    {
    }

    /// <summary>
    /// Implements the same interfaces as ShopMediator but needs nothing in its constructor, so a
    /// container can make it with no other binding.
    /// </summary>
    public sealed class Service : IMediator, IShopMediator
    {
    }

    [Fact]
    public void A_view_restricted_binding_answers_only_that_view()
    {
        var container = new DiContainer();
        // Not restricted, because its requester is ShopMediator and not the window.
        container.BindInterfacesAndSelfTo<ShopRuntimeData>().AsSingle();
        container.BindInterfacesAndSelfTo<ShopMediator>().AsTransient().WhenInjectedInto<ShopWindow>();

        Assert.IsType<ShopMediator>(container.Instantiate<ShopWindow>().Mediator);

        // The binding exists but is closed to this view, and the message says for whom it is
        // meant.
        var other = Assert.Throws<InjectionException>(() => container.Instantiate<OptionsWindow>());
        Assert.Equal(
            "No binding for BindingTests.ShopMediator, requested while injecting BindingTests.OptionsWindow (it is bound only for injection into BindingTests.ShopWindow)",
            other.Message);
        // A direct call has no requester, so a restricted binding cannot answer it.
        var direct = Assert.Throws<InjectionException>(() => container.Resolve<IShopMediator>());
        Assert.Contains("resolved directly from the container", direct.Message);
    }

    [Fact]
    public void A_view_with_two_mediators_picks_each_by_class_while_a_shared_interface_is_ambiguous()
    {
        var container = new DiContainer();
        container.BindInterfacesAndSelfTo<RegularLoseLevelMediator>().AsTransient().WhenInjectedInto<LoselevelWindow>();
        container.BindInterfacesAndSelfTo<ExperimentalAdLoseLevelMediator>().AsTransient().WhenInjectedInto<LoselevelWindow>();

        var window = container.Instantiate<LoselevelWindow>();

        Assert.IsType<RegularLoseLevelMediator>(window.Regular);
        Assert.IsType<ExperimentalAdLoseLevelMediator>(window.Experimental);
        // The derived window still counts as a LoselevelWindow and sees both bindings. Its request
        // for the shared interface then has two answers, and the container throws instead of
        // choosing one.
        var ambiguous = Assert.Throws<InjectionException>(() => container.Instantiate<LoselevelWindowByInterface>());
        Assert.StartsWith(
            "2 bindings answer BindingTests.ILoseLevelMediator (BindingTests.RegularLoseLevelMediator, BindingTests.ExperimentalAdLoseLevelMediator), requested while injecting BindingTests.LoselevelWindowByInterface",
            ambiguous.Message);
    }

    [Fact]
    public void Two_bindings_of_one_interface_visible_to_the_same_requester_are_reported_with_both_classes()
    {
        var container = new DiContainer();
        container.BindInterfacesTo<ShopMediator>().AsTransient();
        container.BindInterfacesTo<Service>().AsSingle();
        // Gives ShopMediator its dependency, so a missing binding cannot be the reason for the
        // exception.
        container.Bind<ShopRuntimeData>().AsSingle();

        var e = Assert.Throws<InjectionException>(() => container.Resolve<IMediator>());

        Assert.Contains("2 bindings answer BindingTests.IMediator (BindingTests.ShopMediator, BindingTests.Service)", e.Message);
    }

    [Fact]
    public void An_unrestricted_per_request_binding_is_new_for_every_requester()
    {
        var container = new DiContainer();
        container.Bind<LevelAdsMediator>().AsTransient();

        var first = container.Resolve<LevelAdsMediator>();
        var second = container.Resolve<LevelAdsMediator>();

        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData("plain", true, false)]
    [InlineData("with interfaces", true, true)]
    [InlineData("interfaces only", false, true)]
    [InlineData("interface to class", false, true)]
    public void The_registration_decides_which_types_answer(string registration, bool classAnswers, bool interfaceAnswers)
    {
        var container = new DiContainer();
        // The last arm takes "interface to class" and binds IShopMediator alone. The class stays
        // unanswered although Service is what gets made.
        _ = registration switch
        {
            "plain" => container.Bind<Service>().AsSingle(),
            "with interfaces" => container.BindInterfacesAndSelfTo<Service>().AsSingle(),
            "interfaces only" => container.BindInterfacesTo<Service>().AsSingle(),
            _ => container.Bind<IShopMediator>().To<Service>().AsSingle(),
        };

        // TryResolve gives null where no binding answers, while Resolve would throw.
        Assert.Equal(classAnswers, container.TryResolve<Service>() is not null);
        Assert.Equal(interfaceAnswers, container.TryResolve<IShopMediator>() is not null);
        // Only "with interfaces" gets here. One single stands behind the class and both
        // interfaces, so the three requests must share an object.
        if (classAnswers && interfaceAnswers)
        {
            Assert.Same(container.Resolve<Service>(), container.Resolve<IShopMediator>());
            Assert.Same(container.Resolve<Service>(), container.Resolve<IMediator>());
        }
    }

    [Fact]
    public void A_single_is_made_once_on_first_request()
    {
        var container = new DiContainer();
        var counter = new Counter();
        container.Bind<Counter>().FromInstance(counter);
        container.Bind<Counted>().AsSingle();
        // Binding alone makes nothing: the constructor of Counted would have raised the count.
        Assert.Equal(0, counter.Value);

        Assert.Same(container.Resolve<Counted>(), container.Resolve<Counted>());
        // Two requests, one construction.
        Assert.Equal(1, counter.Value);
    }

    [Fact]
    public void A_given_instance_and_a_method_answer_as_bound()
    {
        var container = new DiContainer();
        var data = new ShopRuntimeData();
        container.Bind<ShopRuntimeData>().FromInstance(data);
        var calls = 0;
        container.Bind<ShopMediator>().FromMethod(c =>
        {
            calls++;
            return new ShopMediator(c.Resolve<ShopRuntimeData>());
        }).AsSingle();

        Assert.Same(data, container.Resolve<ShopMediator>().Data);
        container.Resolve<ShopMediator>();
        // AsSingle covers bound methods too: the second Resolve reuses the first result and the
        // method is not called again.
        Assert.Equal(1, calls);
        // A given instance cannot be made anew for each request, so asking for that is refused
        // while binding.
        Assert.Throws<InvalidOperationException>(() => container.Bind<ShopRuntimeData>().FromInstance(data).AsTransient());
    }

    [Fact]
    public void ResolveAll_returns_one_instance_per_visible_binding_and_the_container_answers_for_itself()
    {
        var container = new DiContainer();
        container.BindInterfacesTo<Service>().AsSingle();
        container.BindInterfacesTo<RegularLoseLevelMediator>().AsSingle();
        container.BindInterfacesTo<ExperimentalAdLoseLevelMediator>().AsSingle().WhenInjectedInto<LoselevelWindow>();

        var all = container.ResolveAll<IMediator>();

        // The third binding is restricted and this call has no requester, so it is left out. The
        // others come in the order they were bound.
        Assert.Equal(new[] { typeof(Service), typeof(RegularLoseLevelMediator) }, all.Select(m => m.GetType()));
        // Nothing was bound for DiContainer; the container supplies itself.
        Assert.Same(container, container.Resolve<DiContainer>());
    }

    /// <summary>A subclass of the view (so it sees the view's bindings) asking for the interface both mediators share.</summary>
    public sealed class LoselevelWindowByInterface : LoselevelWindow
    {
        [Inject]
        public void ConstructByInterface(ILoseLevelMediator mediator)
        {
        }
    }

    /// <summary>
    /// Bound under its class and ITickable, so two contracts must be removed before nothing leads
    /// to it.
    /// </summary>
    public sealed class Ticker : ITickable
    {
        public void Tick()
        {
        }
    }

    [Fact]
    public void Unbinding_forgets_only_this_containers_bindings_of_the_contract()
    {
        var parent = new DiContainer();
        var fromParent = new ShopRuntimeData();
        parent.Bind<ShopRuntimeData>().FromInstance(fromParent);
        var child = parent.CreateChild();
        child.Bind<ShopRuntimeData>().AsSingle();
        child.BindInterfacesAndSelfTo<Service>().AsSingle();
        child.BindInterfacesAndSelfTo<Ticker>().AsSingle();

        child.Unbind<ShopRuntimeData>();
        // Takes away one contract of three; the class and IMediator still lead to the same single.
        child.Unbind<IShopMediator>();
        child.Unbind<Ticker>();
        child.Unbind<ITickable>();
        // Runs after the unbinding, since this is the step that could make a Ticker for the
        // Tickables list.
        child.Start();

        // With the child's own binding gone, the request goes up to the parent, whose binding was
        // not touched.
        Assert.Same(fromParent, child.Resolve<ShopRuntimeData>());
        Assert.Null(child.TryResolve<IShopMediator>());
        Assert.Same(child.Resolve<Service>(), child.Resolve<IMediator>());

        // A service left with no contract is not made for its lifecycle steps either.
        Assert.Empty(child.Tickables);
        Assert.Equal("No binding for BindingTests.Ticker, resolved directly from the container", Assert.Throws<InjectionException>(() => child.Resolve<Ticker>()).Message);
    }

    public sealed class Counter
    {
        public int Value { get; set; }
    }

    /// <summary>
    /// Its constructor leaves a trace in the injected counter, so a test can count how often it was
    /// made.
    /// </summary>
    public sealed class Counted
    {
        public Counted(Counter counter) => counter.Value++;
    }
}
