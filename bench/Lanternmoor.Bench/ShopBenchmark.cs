using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Game;

namespace Lanternmoor.Bench;

/// <summary>
/// The shop's tab builds in the running game, headless, once its pictures are painted: the full crystal tab (nine
/// rows, fifteen elements) and the full booster tab (eight rows, fifteen elements), each built by a show request on
/// the open shop as a tab change builds it. Target: each under 16 ms (median of 25).
/// </summary>
public sealed class ShopBenchmark : IBenchmark
{
    private const int Rounds = 25;

    public string Name => "shop";

    public string Description => "build time of the shop's full crystal and booster tabs (median of 25)";

    public void Run(IReadOnlyList<string> args) => HeadlessGame.Run("shop", static (host, container) =>
    {
        var bus = container.Resolve<EventHolder>();
        foreach (var tab in new[] { ShopWindowTab.CrystalTab, ShopWindowTab.BoostTab })
        {
            var times = new List<double>();
            for (var round = 0; round <= Rounds; round++)
            {
                var watch = Stopwatch.StartNew();
                bus.ShowShopWindow(tab, true, null!, true);
                watch.Stop();
                if (round > 0)
                {
                    times.Add(watch.Elapsed.TotalMilliseconds);
                }

                // The old tab's objects leave the world before the next build.
                host.StepFrame();
            }

            System.Console.WriteLine($"full {tab,-12} build: median {Figures.Median(times):F2} ms, max {times.Max():F2} ms (target 16 ms)");
        }
    });
}
