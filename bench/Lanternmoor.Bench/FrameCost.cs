using System.Diagnostics;
using Lanternmoor.Engine;

namespace Lanternmoor.Bench;

/// <summary>What a headless frame costs: its mean time and the bytes the main thread allocated in it.</summary>
internal readonly record struct FrameCost(double Milliseconds, double Bytes)
{
    /// <summary>Steps <paramref name="warmup"/> frames, then times <paramref name="frames"/> more.</summary>
    public static FrameCost Measure(HeadlessHost host, int warmup, int frames)
    {
        host.StepFrames(warmup);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.StepFrames(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new FrameCost(watch.Elapsed.TotalMilliseconds / frames, allocated / (double)frames);
    }

    public void Print()
    {
        Console.WriteLine($"frame time: {Milliseconds:F3} ms");
        Console.WriteLine($"allocated per frame: {Bytes:F0} bytes");
    }
}
