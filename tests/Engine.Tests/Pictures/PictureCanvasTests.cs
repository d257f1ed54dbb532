/*
 * Tests PictureCanvas by painting small pictures whose right answer can be worked out by hand,
 * then reading pixels back. The checks go through GetPixel, through the bytes of ToRgba, or
 * through the textures of the sprites a canvas makes. Each test builds its own canvases, so the
 * tests share no picture and need no order between them. Two theories take their cases from static
 * properties, one of actions to try on a disposed canvas and one of pictures to crop.
 */
namespace Lanternmoor.Engine.Tests.Pictures;

public sealed class PictureCanvasTests
{
    [Fact]
    public void A_rectangle_on_pixel_edges_is_exact_and_one_on_half_pixels_is_half_covered()
    {
        var canvas = new PictureCanvas(10, 10);
        canvas.FillRect(new Rect(2, 2, 4, 4), Color.Red);
        // Spans x from 7.5 to 10, so it covers the right half of pixel 7, which must read as alpha
        // near 0.5.
        canvas.FillRect(new Rect(7.5f, 0, 2.5f, 10), Color.Blue);

        Assert.Equal(Color.Red, canvas.GetPixel(2, 2));
        // The red square spans 2 to 6, so pixel 5 is the last one inside and pixel 6 the first one
        // clear.
        Assert.Equal(Color.Red, canvas.GetPixel(5, 5));
        Assert.Equal(0f, canvas.GetPixel(6, 5).A);
        Assert.InRange(canvas.GetPixel(7, 5).A, 0.45f, 0.55f);
    }

    [Fact]
    public void Erase_cuts_a_hole_and_behind_only_fills_what_is_clear()
    {
        var canvas = new PictureCanvas(20, 20);
        canvas.FillRect(new Rect(0, 0, 20, 20), Color.Red);
        // Blend stays set on the canvas until it is changed, so it has to be switched again before
        // the blue fill below.
        canvas.Blend = CanvasBlend.Erase;
        canvas.FillCircle(new Vector2(10, 10), 4, Color.White);
        Assert.Equal(0f, canvas.GetPixel(10, 10).A);

        canvas.Blend = CanvasBlend.Behind;
        canvas.FillRect(new Rect(0, 0, 20, 20), Color.Blue);
        // Only the erased hole was clear, so blue shows there, while the opaque red at (1, 1)
        // keeps its colour under the same full-size fill.
        Assert.Equal(Color.Blue, canvas.GetPixel(10, 10));
        Assert.Equal(Color.Red, canvas.GetPixel(1, 1));
    }

    [Fact]
    public void A_vertical_gradient_runs_from_top_colour_to_bottom_colour()
    {
        var canvas = new PictureCanvas(4, 100);
        var rect = new Rect(0, 0, 4, 100);
        canvas.FillRect(rect, Paint.Vertical(rect, Color.White, Color.Black));

        // Over 100 rows white falls to black by about 0.01 a row, so the ranges hold whether a row
        // is sampled at its centre or at its edge: row 50 gives 0.5 or 0.495.
        Assert.InRange(canvas.GetPixel(1, 0).R, 0.98f, 1f);
        Assert.InRange(canvas.GetPixel(1, 50).R, 0.45f, 0.55f);
        Assert.InRange(canvas.GetPixel(1, 99).R, 0f, 0.02f);
    }

    [Fact]
    public void A_drop_shadow_lands_offset_behind_the_shape()
    {
        var canvas = new PictureCanvas(40, 40);
        canvas.FillRect(new Rect(5, 5, 10, 10), Color.White);
        // The square spans 5 to 15, so its shadow spans 15 to 25. (10, 10) lies in the square
        // alone, (20, 20) in the shadow alone and (30, 5) in neither.
        canvas.DropShadow(new Vector2(10, 10), 0f, Color.Black);

        Assert.Equal(Color.White, canvas.GetPixel(10, 10));
        Assert.Equal(Color.Black, canvas.GetPixel(20, 20));
        Assert.Equal(0f, canvas.GetPixel(30, 5).A);
    }

    /// <summary>
    /// One wide, one tall and one square picture, each with its own radius, so a mix-up of width
    /// and height in either pass shows.
    /// </summary>
    [Theory]
    [InlineData(31, 9, 3f)]
    [InlineData(12, 40, 6f)]
    [InlineData(17, 17, 9f)]
    public void A_blur_spreads_rows_as_it_spreads_columns_and_counts_outside_as_clear(int width, int height, float radius)
    {
        // The same picture, once as painted and once turned over its diagonal: blurred, each is the other turned.
        var picture = new PictureCanvas(width, height);
        var turned = new PictureCanvas(height, width);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Red depends on x alone and green on y alone, so the pattern is not its own
                // mirror image. Each channel stays within 0 to 1, and some pixels are fully clear,
                // such as (0, 0), which brings alpha into the blur as well.
                var colour = new Color((x * 7 % 11) / 10f, (y * 5 % 7) / 6f, ((x + y) % 3) / 2f, (x * 3 + y * 5) % 4 == 0 ? 0f : 1f);
                picture.SetPixel(x, y, colour);
                turned.SetPixel(y, x, colour);
            }
        }

        picture.Blur(radius);
        turned.Blur(radius);

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var a = picture.GetPixel(x, y);
                var b = turned.GetPixel(y, x);
                Assert.True(Math.Abs(a.A - b.A) < 1e-4f && Math.Abs(a.R - b.R) < 1e-3f && Math.Abs(a.G - b.G) < 1e-3f && Math.Abs(a.B - b.B) < 1e-3f, $"({x}, {y}): {a} against {b}");
            }
        }

        // A picture painted all over fades only at its edges, most at its corners.
        var full = new PictureCanvas(width, height).Clear(Color.White).Blur(radius);
        // With clear surroundings, a blur that spreads evenly loses about half its weight at the
        // middle of a side and about three quarters at a corner. Repeating the edge pixels
        // outwards instead would leave both at 1 and fail the ranges.
        var corner = full.GetPixel(0, 0).A;
        var side = full.GetPixel(width / 2, 0).A;
        Assert.InRange(corner, 0.05f, side - 0.05f);
        Assert.InRange(side, corner, 0.95f);
    }

    [Fact]
    public void An_outline_surrounds_the_shape_by_its_thickness()
    {
        var canvas = new PictureCanvas(40, 40);
        canvas.FillRect(new Rect(10, 10, 20, 20), Color.White);
        // The square spans 10 to 30, so an outline of 3 reaches out to 7: pixel 8 is black, pixel
        // 5 is still clear, and the inside stays white.
        canvas.Outline(3, Color.Black);

        Assert.Equal(Color.White, canvas.GetPixel(15, 15));
        Assert.Equal(Color.Black, canvas.GetPixel(8, 15));
        Assert.Equal(0f, canvas.GetPixel(5, 15).A);
    }

    [Fact]
    public void Png_round_trip_keeps_every_pixel()
    {
        // Unequal sides reveal a swap of width and height, and the round shape gives the file
        // clear pixels as well as painted ones.
        var canvas = new PictureCanvas(9, 7);
        canvas.FillCircle(new Vector2(4, 3), 3, Paint.Radial(new Vector2(4, 3), 3, Color.Yellow, Color.Red));
        var rgba = canvas.ToRgba();
        using var stream = new MemoryStream();

        PngFile.Write(stream, 9, 7, rgba);
        // Writing leaves the stream at its end, so it must be rewound before reading.
        stream.Position = 0;
        var (w, h, read) = PngFile.Read(stream);

        Assert.Equal((9, 7), (w, h));
        Assert.Equal(rgba, read);
    }

    [Fact]
    public void Text_paints_latin_and_cyrillic_glyphs_with_the_system_font()
    {
        var font = Font.Default;
        // On a machine with no default font there is nothing to paint with, so the test ends here
        // and counts as passed.
        if (font is null)
        {
            return;
        }

        Assert.True(font.HasGlyph('Ж'));
        var canvas = new PictureCanvas(120, 40);
        canvas.DrawText("Жар", new Vector2(60, 20), 28, Color.White, alignX: 0.5f, alignY: 0.5f);

        var painted = 0;
        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 120; x++)
            {
                painted += canvas.GetPixel(x, y).A > 0.5f ? 1 : 0;
            }
        }

        // The exact count depends on the font, so the range is wide: at least 80 pixels, at most a
        // quarter of the 4,800. That rules out both missing glyphs and a filled block.
        Assert.InRange(painted, 80, 1200);
        Assert.Equal(0f, canvas.GetPixel(2, 2).A);
    }

    /// <summary>
    /// The first value names the case in the failure message, the second is the call that must be
    /// refused.
    /// </summary>
    public static TheoryData<string, Action<PictureCanvas>> UsesAfterDispose => new()
    {
        { "fill", c => c.FillRect(new Rect(0, 0, 8, 8), Color.Red) },
        { "clear", c => c.Clear(Color.Blue) },
        { "read", c => c.GetPixel(1, 1) },
        { "outline", c => c.Outline(2, Color.Black) },
        { "colours", c => c.ToRgba() },
    };

    [Theory]
    [MemberData(nameof(UsesAfterDispose))]
    public void A_disposed_canvas_refuses_to_be_painted_or_read_rather_than_touch_freed_memory(string use, Action<PictureCanvas> act)
    {
        var canvas = new PictureCanvas(8, 8);
        canvas.FillRect(new Rect(0, 0, 8, 8), Color.Green);
        canvas.Dispose();
        // Disposing a second time must do nothing and must not throw.
        canvas.Dispose();

        // Assert.Throws accepts this exact type and no derived one, so the message has to tell a
        // disposed canvas from a plain bad index.
        var refused = Assert.Throws<IndexOutOfRangeException>(() => act(canvas));
        Assert.True(refused.Message.Contains("disposed", StringComparison.Ordinal), $"{use}: {refused.Message}");
    }

    [Fact]
    public void A_canvas_made_after_another_was_painted_and_disposed_starts_clear()
    {
        for (var round = 0; round < 3; round++)
        {
            using (var painted = new PictureCanvas(600, 600))
            {
                // Clear paints every pixel, so a later canvas of the same size that took over this
                // memory unwiped would show red.
                painted.Clear(Color.Red).Outline(3, Color.Black).DropShadow(new Vector2(2, 2), 4, Color.Black);
            }

            using var fresh = new PictureCanvas(600, 600);
            Assert.All(fresh.ToRgba(), b => Assert.Equal(0, b));
        }
    }

    /// <summary>
    /// The flag says whether the cut picture must have a clear border. It is false where shapes
    /// touch the canvas's own sides, as there is no room for one there.
    /// </summary>
    public static TheoryData<string, bool> CroppedCanvases => new()
    {
        { "soft disc off the centre", true },
        { "shapes on two edges", false },
        { "nothing drawn", true },
    };

    [Theory]
    [MemberData(nameof(CroppedCanvases))]
    public void A_cropped_sprite_puts_every_pixel_where_the_whole_canvas_sprite_puts_it(string fixture, bool clearEdge)
    {
        var canvas = new PictureCanvas(64, 48);
        switch (fixture)
        {
            case "soft disc off the centre":
                canvas.FillCircle(new Vector2(20, 30), 6.3f, Paint.Radial(new Vector2(20, 30), 6.3f, Color.Red, Color.Blue.WithAlpha(0.1f)));
                break;
            case "shapes on two edges":
                canvas.FillRect(new Rect(0, 10, 5, 4), Color.Green);
                // Reaches down to y = 49 on a canvas 48 high, so it is cut off by the bottom side.
                canvas.FillEllipse(new Vector2(12, 46), new Vector2(6, 3), Color.White.WithAlpha(0.5f));
                break;
        }

        var whole = canvas.ToSprite("whole", pixelsPerUnit: 80f);
        // For the picture with nothing drawn, this must still give a usable sprite, small and
        // wholly clear.
        var cropped = canvas.ToCroppedSprite("cropped", 80f);

        Assert.Equal(80f, cropped.PixelsPerUnit);
        Assert.True(cropped.Texture.Width * cropped.Texture.Height < 64 * 48 / 2, $"{fixture}: cut to {cropped.Texture.Width}x{cropped.Texture.Height}");
        var pivot = cropped.PivotPixels;
        for (var y = 0; y < 48; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // The centre of the whole picture's pixel, in the cut one's pixels.
                var local = whole.PixelToLocal(new Vector2(x + 0.5f, y + 0.5f));
                // Goes from units back to pixels and adds the pivot. Starting from pixel centres
                // keeps the result near n + 0.5, so a small rounding error cannot push Floor to a
                // neighbour.
                var cx = (int)MathF.Floor((local.X * 80f) + pivot.X);
                // Local y runs upwards while texture rows run downwards, so the height is taken
                // from the top.
                var cy = (int)MathF.Floor(cropped.PixelSize.Y - ((local.Y * 80f) + pivot.Y));
                var expected = whole.Texture.GetPixel(x, y);
                var inside = cx >= 0 && cy >= 0 && cx < cropped.Texture.Width && cy < cropped.Texture.Height;
                // Cropping may drop clear pixels only.
                Assert.True(inside || expected.A == 0f, $"{fixture}: pixel ({x}, {y}) is drawn but cut away");
                if (inside)
                {
                    Assert.Equal(expected, cropped.Texture.GetPixel(cx, cy));
                }
            }
        }

        // Away from the canvas's sides its edge is clear, so filtering there meets clear pixels as in the whole picture.
        if (!clearEdge)
        {
            return;
        }

        // All four border lines are checked, corners included.
        var (w, h) = (cropped.Texture.Width, cropped.Texture.Height);
        for (var x = 0; x < w; x++)
        {
            Assert.Equal(0f, cropped.Texture.GetPixel(x, 0).A);
            Assert.Equal(0f, cropped.Texture.GetPixel(x, h - 1).A);
        }

        for (var y = 0; y < h; y++)
        {
            Assert.Equal(0f, cropped.Texture.GetPixel(0, y).A);
            Assert.Equal(0f, cropped.Texture.GetPixel(w - 1, y).A);
        }
    }
}
