/*
 * Checks the drawing helpers for pictures: the parser that turns path text into contours, the
 * shapes built by mirroring, cutting and masking, and the naming rule of PictureRecipe. Path tests
 * compare contour points, mostly against a second spelling of the same figure. Fill tests draw on
 * a 100 by 100 ArtCanvas and read the alpha of chosen pixels.
 */
namespace Lanternmoor.Game.Tests.Art;

public sealed class ArtShapeTests
{
    [Fact]
    public void Relative_and_absolute_path_commands_reach_the_same_points()
    {
        var absolute = ArtShape.Path("M10 10 L30 10 L30 40 Z").Contours[0];
        // Each relative pair is added to the current point: 10,10 plus 20,0 gives 30,10, and
        // adding 0,30 gives 30,40.
        var relative = ArtShape.Path("m10 10 l20 0 l0 30 z").Contours[0];
        Assert.Equal(absolute, relative);
        // H keeps the y of 10 and V keeps the x of 30, so the third point is again 30,40.
        Assert.Equal(new Vector2(30, 40), ArtShape.Path("M10 10 H30 V40 Z").Contours[0][2]);
    }

    // A smooth curve's first control point is the last one mirrored through the current point, or the current point
    // itself after anything but a curve of its kind.
    [Theory]
    [InlineData("M0 0 Q10 20 20 0 T40 0", "M0 0 Q10 20 20 0 Q30 -20 40 0")]
    [InlineData("m0 0 q10 20 20 0 t20 0", "M0 0 Q10 20 20 0 Q30 -20 40 0")]
    [InlineData("M0 0 L10 0 T30 0", "M0 0 L10 0 Q10 0 30 0")]
    [InlineData("M0 0 C0 20 20 20 20 0 S40 -20 40 0", "M0 0 C0 20 20 20 20 0 C20 -20 40 -20 40 0")]
    [InlineData("m0 0 c0 20 20 20 20 0 s20 -20 20 0", "M0 0 C0 20 20 20 20 0 C20 -20 40 -20 40 0")]
    [InlineData("M0 0 Q10 20 20 0 S40 10 40 0", "M0 0 Q10 20 20 0 C20 0 40 10 40 0")]
    [InlineData("M0 0 C0 20 20 20 20 0 T40 0", "M0 0 C0 20 20 20 20 0 Q20 0 40 0")]
    public void A_smooth_curve_mirrors_the_control_point_of_the_curve_before_it(string smooth, string spelledOut)
    {
        // In the first case the control point 10,20 mirrored through 20,0 gives 30,-20, which the
        // spelled-out path writes as a plain Q.
        var expected = ArtShape.Path(spelledOut).Contours[0];
        var actual = ArtShape.Path(smooth).Contours[0];
        // Compared first, so the loop below cannot run past the shorter contour.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-3f, $"point {i}: {actual[i]} against {expected[i]}");
        }
    }

    [Fact]
    public void A_symmetric_figure_mirrors_its_right_half_about_the_axis()
    {
        var pear = ArtShape.Sym("M50 10 C70 10 80 40 76 70 C72 90 60 94 50 94");
        var b = pear.Bounds;
        // The path runs down the right side of x = 50. Unmirrored, its box would start at 50 and
        // its centre would lie further right.
        Assert.Equal(50f, b.Center.X, 2);
        Assert.Equal(10f, b.Y, 2);
        Assert.Equal(94f, b.YMax, 2);
    }

    [Fact]
    public void Minus_cuts_a_hole_that_stays_clear_when_filled()
    {
        var art = new ArtCanvas(100, 100, 0);
        art.Flat(ArtShape.Ring(50, 50, 40, 20), Color.White);
        Assert.Equal(0f, art.Canvas.GetPixel(50, 50).A);
        // This pixel is 30 from the centre, between the hole's radius of 20 and the outer 40, so
        // it must be filled.
        Assert.Equal(1f, art.Canvas.GetPixel(50, 80).A, 2);
    }

    [Fact]
    public void Within_keeps_a_layer_inside_its_mask_only()
    {
        var art = new ArtCanvas(100, 100, 0);
        // The rectangle covers the whole canvas, so the circle alone decides what is kept; the
        // pixel at 5,5 lies about 64 from its centre, far outside the radius of 20.
        art.Within(ArtShape.Circle(50, 50, 20), l => l.Flat(ArtShape.Rect(0, 0, 100, 100), Color.White));
        Assert.Equal(1f, art.Canvas.GetPixel(50, 50).A, 2);
        Assert.Equal(0f, art.Canvas.GetPixel(5, 5).A);
    }

    [Theory]
    [InlineData("M10 10 Q")]
    [InlineData("M10 10 K20 20")]
    [InlineData("")]
    public void A_broken_path_is_refused(string path)
    {
        // The cases are a curve without its numbers, an unknown command and no text. Assert.Throws
        // wants exactly FormatException, so an index error from reading past the end would fail.
        Assert.Throws<FormatException>(() => ArtShape.Path(path));
    }

    [Fact]
    public void A_recipe_name_must_be_one_word()
    {
        Assert.Throws<ArgumentException>(() => new PictureRecipe("Ice cream", PictureShapeClass.Other, Color.White, (_, _) => { }));
        // The one-word name is split at its inner capital, which is put in lower case.
        Assert.Equal("Rolling pin", new PictureRecipe("RollingPin", PictureShapeClass.Long, Color.White, (_, _) => { }).English);
    }
}
