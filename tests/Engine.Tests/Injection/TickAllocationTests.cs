using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class TickAllocationTests
{
    public sealed class FrameCounter : ITickable, ILateTickable
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;

        public void LateTick() => Ticks++;
    }

    [Fact]
    public void Ticking_two_thousand_services_allocates_nothing_per_frame()
    {
        var container = new DiContainer();
        var services = Enumerable.Range(0, 2000).Select(_ => new FrameCounter()).ToArray();
        foreach (var service in services)
        {
            container.BindInterfacesTo<FrameCounter>().FromInstance(service);
        }

        container.Start();

        // Warm up well past the runtime's first re-compilations, which allocate on this thread too.
        for (var frame = 0; frame < 200; frame++)
        {
            container.Tick();
            container.LateTick();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            container.Tick();
            container.LateTick();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(services, s => Assert.Equal(600, s.Ticks));
    }
}
