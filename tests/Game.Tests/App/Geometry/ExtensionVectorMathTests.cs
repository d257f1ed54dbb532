/*
 * Checks how m_math turns two points into a direction in degrees and a screen point into canvas
 * coordinates. Directions are taken from the origin and from offset starts, so a result that
 * leaned on absolute position would show. Angles grow counter-clockwise from +x, but the upper
 * left quadrant is expected as -270 to -180 rather than 90 to 180.
 */
namespace Lanternmoor.Game.Tests.App.Geometry;

public sealed class ExtensionVectorMathTests
{
    private readonly ExtensionVectorMath m_math = new();

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, 1, 90)]
    [InlineData(0, -1, 270)]
    [InlineData(1, 1, 45)]
    [InlineData(-1, -1, 225)]
    [InlineData(-1, 1, -225)]
    [InlineData(1, -1, -45)]
    [InlineData(0, 0, 0)]
    public void GetLineDirection_from_the_origin(float x, float y, float expected)
    {
        Assert.Equal(expected, m_math.GetLineDirection(Vector2.Zero, new Vector2(x, y)), 3);
    }

    [Theory]
    [InlineData(2, 1, 0, 90)]
    [InlineData(2, -1, -90, 0)]
    [InlineData(-2, -1, 180, 270)]
    [InlineData(-2, 1, -270, -180)]
    public void GetLineDirection_keeps_each_quadrant_in_its_range(float dx, float dy, float low, float high)
    {
        var start = new Vector2(3, -5);

        Assert.InRange(m_math.GetLineDirection(start, start + new Vector2(dx, dy)), low, high);
    }

    [Fact]
    public void The_axis_cases_are_exact()
    {
        var start = new Vector2(0.3f, 0.7f);

        // Compared without a tolerance: the shared coordinate is the same float, so its difference
        // is exactly 0.
        Assert.Equal(90f, m_math.GetLineDirection(start, new Vector2(0.3f, 5f)));
        Assert.Equal(180f, m_math.GetLineDirection(start, new Vector2(-4f, 0.7f)));
    }

    [Fact]
    public void ScreenToCanvasPoint_halves_the_screen_by_whole_pixels()
    {
        // 1081 and 1921 halve to 540 and 960, not 540.5 and 960.5, so 550.5 becomes 10.5 and 1000
        // becomes 40.
        Assert.Equal(new Vector2(-540, -960), m_math.ScreenToCanvasPoint(Vector2.Zero, 1081, 1921));
        Assert.Equal(new Vector2(10.5f, 40), m_math.ScreenToCanvasPoint(new Vector2(550.5f, 1000), 1081, 1921));
    }
}
