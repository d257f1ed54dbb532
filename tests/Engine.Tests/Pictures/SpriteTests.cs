/*
 * Checks the geometry a sprite derives from its texture: bounds, size, visible centre and outline.
 * Pictures are painted on a PictureCanvas in pixels with y down, and the results are compared in
 * local units with y up, at 100 pixels a unit from the pivot. Outlines come back as separate
 * polygons, which InsideEvenOdd reads together so that a hole counts as outside.
 */
namespace Lanternmoor.Engine.Tests.Pictures;

public sealed class SpriteTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, -1f, -0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, -2f, -1f)]
    [InlineData(0.5f, 0f, -1f, 0f)]
    public void Bounds_put_the_pivot_at_the_origin_at_100_pixels_a_unit(float px, float py, float minX, float minY)
    {
        var sprite = new Sprite("s", Texture.Solid("t", 200, 100, Color.White), pivot: new Vector2(px, py));

        // The 200x100 texture is 2x1 units, and the lower corner is minus pivot times size: pivot
        // (1, 1) gives (-2, -1).
        Assert.Equal(new Rect(minX, minY, 2f, 1f), sprite.Bounds);
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
    }

    [Fact]
    public void Outline_of_a_box_is_its_four_corners_in_local_units()
    {
        var canvas = new PictureCanvas(100, 100);
        canvas.FillRect(new Rect(20, 30, 40, 50), Color.White);

        var outline = canvas.ToSprite("box").Outline;

        var poly = Assert.Single(outline);
        Assert.Equal(4, poly.Length);
        // Folding to the lowest and highest corner keeps the test free of which corner the outline
        // starts from and which way it runs.
        var min = poly.Aggregate(Vector2.Min);
        var max = poly.Aggregate(Vector2.Max);
        // Pixels 20..60 across and 30..80 down, centre pivot at (50, 50), y up.
        AssertNear(new Vector2(-0.3f, -0.3f), min);
        AssertNear(new Vector2(0.1f, 0.2f), max);
    }

    [Fact]
    public void Outline_keeps_separate_shapes_and_holes_apart()
    {
        var canvas = new PictureCanvas(120, 60);
        canvas.FillCircle(new Vector2(30, 30), 20, Color.White);
        canvas.StrokeCircle(new Vector2(90, 30), 18, 8, Color.White);

        var outline = canvas.ToSprite("pair").Outline;

        // A disc, and a ring with its hole.
        Assert.Equal(3, outline.Count);
        Assert.True(InsideEvenOdd(outline, new Sprite("p", canvas.ToTexture("t")).PixelToLocal(new Vector2(30, 30))));
        // The ring's centre is in its hole. The next point, (90, 12), is 18 pixels above that
        // centre, in the middle of the 8-pixel stroke.
        Assert.False(InsideEvenOdd(outline, new Sprite("p", canvas.ToTexture("t")).PixelToLocal(new Vector2(90, 30))));
        Assert.True(InsideEvenOdd(outline, new Sprite("p", canvas.ToTexture("t")).PixelToLocal(new Vector2(90, 12))));
    }

    [Fact]
    public void Visible_centre_is_the_centre_of_the_opaque_pixels()
    {
        var canvas = new PictureCanvas(100, 100);
        canvas.FillRect(new Rect(0, 0, 20, 20), Color.White);

        var sprite = canvas.ToSprite("corner");

        // The square's centre is pixel (10, 10), 40 left of and 40 above the pivot at (50, 50),
        // hence (-0.4, 0.4).
        AssertNear(new Vector2(-0.4f, 0.4f), sprite.VisibleCenter);
    }

    [Fact]
    public void A_clear_picture_has_no_outline()
    {
        Assert.Empty(new PictureCanvas(16, 16).ToSprite("empty").Outline);
    }

    private static bool InsideEvenOdd(IReadOnlyList<Vector2[]> polygons, Vector2 p)
    {
        var inside = false;
        foreach (var poly in polygons)
        {
            // Each edge crossed by a ray to the right flips the answer, with j trailing i so the
            // last corner joins the first. The height test comes first and rules out level edges,
            // which would divide by zero.
            for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            {
                if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The margin is just over one pixel, 0.01 units.
        Assert.InRange(actual.X, expected.X - 0.011f, expected.X + 0.011f);
        Assert.InRange(actual.Y, expected.Y - 0.011f, expected.Y + 0.011f);
    }
}
