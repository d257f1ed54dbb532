/*
 * Checks that resolving an owner with a Lazy parameter does not make the lazy service, while a
 * missing binding for it still fails right there.
 */
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class LazyTests
{
    public sealed class Started
    {
    }

    public sealed class Early
    {
        public Early(Lazy<Started> started) => Started = started;

        public Lazy<Started> Started { get; }
    }

    [Fact]
    public void A_lazy_request_makes_its_service_at_the_first_read_and_a_missing_binding_fails_at_once()
    {
        using var container = new DiContainer();
        var started = false;
        // Throws until started is set, so Early can be resolved only if this method has not run.
        container.Bind<Started>().FromMethod(_ => started ? new Started() : throw new InvalidOperationException("not started")).AsSingle();
        container.Bind<Early>().AsSingle();

        var early = container.Resolve<Early>();
        started = true;

        // The left argument is evaluated first and makes the single; Value must return that same
        // object.
        Assert.Same(container.Resolve<Started>(), early.Started.Value);

        using var bare = new DiContainer();
        bare.Bind<Early>().AsSingle();
        var error = Assert.Throws<InjectionException>(() => bare.Resolve<Early>());
        Assert.Contains(nameof(Started), error.Message);
    }
}
