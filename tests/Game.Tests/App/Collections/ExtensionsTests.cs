/*
 * Checks that AddComponentOnce attaches a component on the first call and hands back that same
 * instance on the second instead of attaching another.
 */
namespace Lanternmoor.Game.Tests.App.Collections;

public sealed class ExtensionsTests : HostTests
{
    [Fact]
    public void AddComponentOnce_adds_one_component_and_then_returns_it()
    {
        var go = new GameObject("panel");

        var first = go.AddComponentOnce<Marker>();
        var second = go.AddComponentOnce<Marker>();

        Assert.Same(first, second);
        Assert.Single(go.GetComponents<Marker>());
    }

    private sealed class Marker : Component
    {
    }
}
