/*
 * Checks the plane geometry helpers of GeometricAnalysis: point in polygon, a horizontal line
 * against an edge, crossing segments, membership, distance and the bounds of a sprite. Many cases
 * sit on borders, where strict and inclusive comparisons part: segments that only touch are not
 * crossed, while ranges and segment membership include their ends. Out values are checked on
 * misses as well, since callers receive them either way.
 */
namespace Lanternmoor.Game.Tests.App.Geometry;

public sealed class GeometricAnalysisTests
{
    /// <summary>
    /// Corners in order around the square, the first not repeated at the end: the edge from (0, 2)
    /// back to (0, 0) is only implied.
    /// </summary>
    private static readonly Vector2[] s_square = { new(0, 0), new(2, 0), new(2, 2), new(0, 2) };
    private readonly GeometricAnalysis m_geometry = new();

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(-1, 1, false)]
    [InlineData(1, 3, false)]
    [InlineData(1, -0.5f, false)]
    [InlineData(1.99f, 0.01f, true)]
    public void IsInside_the_square(float x, float y, bool expected)
    {
        Assert.Equal(expected, m_geometry.IsInside(new Vector2(x, y), s_square));
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(3.5f, 2.5f, false)]
    [InlineData(1.5f, 3.5f, true)]
    [InlineData(0.5f, 0.5f, true)]
    public void IsInside_a_concave_polygon(float x, float y, bool expected)
    {
        // An L: the notch at the upper right is outside.
        Vector2[] shape = { new(0, 0), new(4, 0), new(4, 2), new(2.5f, 2), new(2.5f, 4), new(0, 4) };

        // (3, 3) and (3.5, 2.5) lie within the 4 by 4 bounding box but right of x = 2.5 and above
        // y = 2, so a mere box test would accept them.
        Assert.Equal(expected, m_geometry.IsInside(new Vector2(x, y), shape));
    }

    [Fact]
    public void IsInside_of_an_empty_path_is_false()
    {
        Assert.False(m_geometry.IsInside(Vector2.Zero, Array.Empty<Vector2>()));
    }

    [Fact]
    public void CrossDetect_finds_the_x_of_a_slanted_edge_in_either_point_order()
    {
        // The edge rises 2 over a width of 4, so at y = 1 it stands at x = 2, which is within 0 to
        // 10.
        Assert.True(m_geometry.CrossDetect(0, 10, 1, new Vector2(0, 0), new Vector2(4, 2), out var x));
        Assert.Equal(2f, x);
        // The overload with plain coordinates gets both the range and the edge reversed and must
        // find the same x.
        Assert.True(m_geometry.CrossDetect(10, 0, 1, 4, 2, 0, 0, out x));
        Assert.Equal(2f, x);
    }

    [Theory]
    [InlineData(0, 1, 5)]
    [InlineData(3, 10, 1)]
    [InlineData(-5, 10, 5)]
    public void CrossDetect_misses_write_zero(float begin, float end, float y)
    {
        // At y = 1 the edge is at x = 2, left of the range 3 to 10; the two rows with y = 5 pass
        // above the edge, which ends at y = 2.
        Assert.False(m_geometry.CrossDetect(begin, end, y, new Vector2(0, 0), new Vector2(4, 2), out var x));
        Assert.Equal(0f, x);
    }

    [Fact]
    public void A_horizontal_edge_never_counts()
    {
        // The edge lies on the tested line itself and inside the range. Its height is 0, so there
        // is no single x to report, and it counts as a miss.
        Assert.False(m_geometry.CrossDetect(-10, 10, 2, new Vector2(0, 2), new Vector2(5, 2), out var x));
        Assert.Equal(0f, x);
    }

    [Fact]
    public void Segments_that_cross_properly_are_crossed_and_touching_ones_are_not()
    {
        Assert.True(m_geometry.IsCrossed(new Vector2(0, 0), new Vector2(2, 2), new Vector2(0, 2), new Vector2(2, 0)));
        // The misses in turn: a shared end point at (2, 2), an overlap on the same line, and a
        // second segment that stops at (0.9, 1.1), just short of (1, 1).
        Assert.False(m_geometry.IsCrossed(new Vector2(0, 0), new Vector2(2, 2), new Vector2(2, 2), new Vector2(4, 0)));
        Assert.False(m_geometry.IsCrossed(new Vector2(0, 0), new Vector2(2, 0), new Vector2(1, 0), new Vector2(3, 0)));
        Assert.False(m_geometry.IsCrossed(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 2), new Vector2(0.9f, 1.1f)));
    }

    [Fact]
    public void Intersect_and_the_point_form_of_IsCrossed()
    {
        Assert.Equal(new Vector2(1, 1), m_geometry.Intersect(new Vector2(0, 0), new Vector2(2, 2), new Vector2(0, 2), new Vector2(2, 0)));

        Assert.True(m_geometry.IsCrossed(new Vector2(0, 0), new Vector2(2, 2), new Vector2(0, 2), new Vector2(2, 0), out var cross));
        Assert.Equal(new Vector2(1, 1), cross);

        // The lines meet at (3, 3), beyond the first segment.
        Assert.False(m_geometry.IsCrossed(new Vector2(0, 0), new Vector2(2, 2), new Vector2(0, 6), new Vector2(6, 0), out cross));
        // The meeting point of the lines is written even when the result is false, so a caller has
        // to look at the result before using it.
        Assert.Equal(new Vector2(3, 3), cross);
    }

    [Fact]
    public void Parallel_lines_meet_nowhere_finite()
    {
        var point = m_geometry.Intersect(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 1), new Vector2(1, 2));

        // Both lines have slope 1, so the divisor is 0. Float division does not throw; at least
        // one coordinate must come out infinite or NaN, which is how a caller can tell.
        Assert.False(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(1, 1.5f, false)]
    public void BelongTo_the_segment(float x, float y, bool expected)
    {
        // (2, 2) is an end and belongs; (3, 3) is on the line but past the end; (1, 1.5) is within
        // the segment's box but off the line.
        Assert.Equal(expected, m_geometry.BelongTo(new Vector2(0, 0), new Vector2(2, 2), new Vector2(x, y)));
    }

    [Fact]
    public void BelongTo_the_line_through_the_origin()
    {
        // The first point gives the direction of a line, not of a ray: (-3, -6) is -3 times (1, 2)
        // and still belongs.
        Assert.True(m_geometry.BelongTo(new Vector2(1, 2), new Vector2(-3, -6)));
        Assert.False(m_geometry.BelongTo(new Vector2(1, 2), new Vector2(1, 1)));
    }

    [Theory]
    [InlineData(5, 1, 3, true)]
    [InlineData(1, 5, 6, false)]
    [InlineData(1, 5, 1, true)]
    [InlineData(1, 5, 5, true)]
    [InlineData(1, 5, 0.5f, false)]
    public void InRange_includes_both_borders_in_either_order(float a, float b, float value, bool expected)
    {
        Assert.Equal(expected, m_geometry.InRange(a, b, value));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-1, 0, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(1, -2, 2)]
    [InlineData(1, 0, 0)]
    public void Distance_to_the_segment(float x, float y, float expected)
    {
        var point = new Vector2(x, y);

        // Beyond an end the distance runs to that end: (-1, 0) is 1 away from (0, 0), although it
        // is 0 away from the endless line.
        Assert.Equal(expected, m_geometry.Distance(point, new Vector2(0, 0), new Vector2(2, 0)), 5);
        // Only the first two points of the array count. For (3, 0) a path on to (50, 50) would
        // pass at about 0.72, yet 1 is expected.
        Assert.Equal(expected, m_geometry.Distance(point, new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(50, 50) }), 5);
    }

    [Fact]
    public void Without_a_sprite_the_border_stays_at_its_start_and_the_centre_is_zero()
    {
        m_geometry.FindShapeBorder(null, out var min, out var max);

        // The start values are the largest float and its negative, so that the first real point
        // would replace both. A min above max therefore means that nothing was measured.
        Assert.Equal(new Vector2(3.4028235e38f, 3.4028235e38f), min);
        Assert.Equal(new Vector2(-3.4028235e38f, -3.4028235e38f), max);
        Assert.Equal(Vector2.Zero, m_geometry.FindShapeCenter(null));
    }

    [Fact]
    public void The_border_of_a_sprite_is_its_rectangle_around_the_pivot()
    {
        // 200 by 100 pixels at 100 pixels per unit, pivot a quarter from the left and at the bottom.
        var sprite = new Sprite("box", Texture.Solid("box", 200, 100, Color.White), pivot: new Vector2(0.25f, 0f));

        m_geometry.FindShapeBorder(sprite, out var min, out var max);

        // The sprite is 2 by 1 units. The pivot is 0.25 * 2 = 0.5 from the left, so x runs from
        // -0.5 to 1.5, and y starts at 0; the centre is the middle of that box.
        Assert.Equal(new Vector2(-0.5f, 0f), min);
        Assert.Equal(new Vector2(1.5f, 1f), max);
        Assert.Equal(new Vector2(0.5f, 0.5f), m_geometry.FindShapeCenter(sprite));
    }
}
