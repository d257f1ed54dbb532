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

        // The runtime's re-compilations allocate on this thread too, at a time of their own (a busy machine puts
        // them off): a steady allocation a frame shows in every window of 100 frames, so one clean window of up to
        // twenty proves there is none, whenever the runtime is done re-compiling.
        var allocated = new List<long>();
        for (var window = 0; window < 20; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++)
            {
                container.Tick();
                container.LateTick();
            }

            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            if (allocated[^1] == 0)
            {
                break;
            }

            Thread.Sleep(50);
        }

        Assert.True(allocated[^1] == 0, $"every window of 100 frames allocated: {string.Join(", ", allocated)} bytes");
        var frames = allocated.Count * 100;
        Assert.All(services, s => Assert.Equal(frames * 2, s.Ticks));
    }
}
