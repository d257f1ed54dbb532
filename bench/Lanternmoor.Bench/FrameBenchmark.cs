/*
 * Fills a headless host with 2,000 objects that each turn every frame, then has FrameCost step it
 * and print the mean cost of a frame.
 */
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
        // Stepped before the clock starts, so first-call compilation weighs less on the mean.
        const int warmup = 120;
        const int frames = 1200;
        using var host = new HeadlessHost();
        for (var i = 0; i < components; i++)
        {
            var parent = new GameObject($"obj{i}");
            parent.AddComponent<Spinner>();
        }

        var cost = FrameCost.Measure(host, warmup, frames);
        Console.WriteLine($"components: {components}, frames: {frames}");
        cost.Print();
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Scaled by frame time, so the rate holds at any frame length: 0.02 s adds 1.8.
        /// </summary>
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }
}
