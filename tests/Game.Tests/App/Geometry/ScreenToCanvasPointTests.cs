/*
 * Takes the screen size from a headless host's world, where 1081 by 1921 must again halve to 540
 * and 960.
 */
namespace Lanternmoor.Game.Tests.App.Geometry;

public sealed class ScreenToCanvasPointTests
{
    [Fact]
    public void The_screen_size_the_host_reports_is_used()
    {
        using var host = new HeadlessHost(width: 1081, height: 1921);

        Assert.Equal(new Vector2(-540, -960), new ExtensionVectorMath().ScreenToCanvasPoint(Vector2.Zero, host.World.Screen));
    }
}
