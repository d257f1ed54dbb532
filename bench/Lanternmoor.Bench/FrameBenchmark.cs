using System.Diagnostics;
using Lanternmoor.Engine;

namespace Lanternmoor.Bench;

/// <summary>Frame time and allocations per frame of the headless host with 2,000 live updating components.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";

    public string Description => "headless frame time and bytes allocated per frame, 2,000 components";

    public void Run(IReadOnlyList<string> args)
    {
        const int components = 2000;
        const int warmup = 120;
        const int frames = 1200;
        using var host = new HeadlessHost();
        for (var i = 0; i < components; i++)
        {
            var parent = new GameObject($"obj{i}");
            parent.AddComponent<Spinner>();
        }

        host.StepFrames(warmup);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.StepFrames(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"components: {components}, frames: {frames}");
        Console.WriteLine($"frame time: {watch.Elapsed.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"allocated per frame: {allocated / (double)frames:F0} bytes");
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }
}
