namespace Lanternmoor.Engine.Tests.UI;

public sealed class GlyphPageTests
{
    [Fact]
    public void Glyphs_on_the_shelves_lower_down_a_page_read_back_as_drawn_and_the_untouched_rows_as_clear()
    {
        var font = Font.Default;
        if (font is null)
        {
            return;
        }

        // Large glyphs until the shelves go past the first band of rows.
        var atlas = new GlyphAtlas();
        var entries = new List<GlyphEntry>();
        for (var c = 'A'; entries.Count == 0 || entries[^1].Y < 200; c++)
        {
            entries.Add(atlas.Get(font, c, 96));
        }

        var page = entries[0].Page!;
        var pixels = page.Pixels;
        foreach (var glyph in new[] { entries[0], entries[^1] })
        {
            var drawn = 0;
            for (var y = glyph.Y; y < glyph.Y + glyph.Height; y++)
            {
                for (var x = glyph.X; x < glyph.X + glyph.Width; x++)
                {
                    drawn += pixels[((y * page.Width) + x) * 4 + 3] > 128 ? 1 : 0;
                    Assert.Equal(255, pixels[((y * page.Width) + x) * 4]);
                }
            }

            Assert.True(drawn > glyph.Width, $"the glyph at y {glyph.Y} reads back empty");
        }

        Assert.All(Enumerable.Range(0, page.Width), x => Assert.Equal(0, pixels[(((page.Height - 1) * page.Width) + x) * 4 + 3]));
    }

    [Fact]
    public void Outline_planes_fill_the_page_from_the_bottom_and_give_their_rows_to_glyphs_before_a_page_is_added()
    {
        var font = Font.Default;
        if (font is null)
        {
            return;
        }

        var atlas = new GlyphAtlas();
        var glyph = atlas.Get(font, 'W', 48);
        var page = glyph.Page!;
        var quad = QuadOf(glyph);

        // Planes of ever wider outlines until there is no room below the glyphs.
        var planeTop = page.Height;
        var made = 0;
        while (atlas.TryGetOutline(quad, new Vector2(2f + (made * 0.01f), 0f), new Vector2(0f, 2f + (made * 0.01f)), out var plane))
        {
            Assert.Same(page, plane.Page);
            planeTop = Math.Min(planeTop, (int)MathF.Round(plane.UvMin.Y * page.Height));
            made++;
        }

        Assert.True(made > 100, $"only {made} planes fit");
        Assert.True(planeTop > glyph.Y + glyph.Height, "planes took the glyphs' rows");

        // Glyphs keep the whole first page: the one that needs the planes' rows clears them, and only a glyph past the
        // page's last row starts a second one.
        var generation = atlas.OutlineGeneration;
        var lowest = 0;
        for (var c = 0x410; atlas.PageCount == 1; c++)
        {
            var next = atlas.Get(font, c, 96);
            if (atlas.PageCount == 1)
            {
                lowest = Math.Max(lowest, next.Y + next.Height);
            }
        }

        Assert.True(lowest > planeTop, $"glyphs stopped at row {lowest}, above the planes' {planeTop}");
        Assert.True(atlas.OutlineGeneration > generation);
    }

    [Fact]
    public void An_outline_asked_for_a_glyph_placed_before_the_pages_were_cleared_is_refused_not_thrown()
    {
        var font = Font.Default;
        if (font is null)
        {
            return;
        }

        // The glyph stands low on the first page, under rows of large ones.
        var atlas = new GlyphAtlas();
        var glyph = atlas.Get(font, 'A', 96);
        for (var c = 'B'; glyph.Y < 300; c++)
        {
            glyph = atlas.Get(font, c, 96);
        }

        var quad = QuadOf(atlas.Get(font, 'W', 48));

        // Large glyphs until every page is full and the atlas starts again; the quad laid out before still names its glyph.
        for (var c = 0x4E00; atlas.Resets == 0; c++)
        {
            atlas.Get(font, c % 0x250 + 0x100, 160 + (c % 7));
        }

        Assert.False(atlas.TryGetOutline(quad, new Vector2(2f, 0f), new Vector2(0f, 2f), out _));
    }

    // The glyph as text lays it out on screen, upright at a point between pixels.
    private static PlacedQuad QuadOf(GlyphEntry glyph)
    {
        var page = glyph.Page!;
        return new PlacedQuad(
            page,
            new Vector2(100.25f, 300.5f),
            new Vector2(100.25f, 300.5f - glyph.Height),
            new Vector2(100.25f + glyph.Width, 300.5f - glyph.Height),
            new Vector2(100.25f + glyph.Width, 300.5f),
            new Vector2(glyph.X / (float)page.Width, glyph.Y / (float)page.Height),
            new Vector2((glyph.X + glyph.Width) / (float)page.Width, (glyph.Y + glyph.Height) / (float)page.Height),
            null);
    }
}
