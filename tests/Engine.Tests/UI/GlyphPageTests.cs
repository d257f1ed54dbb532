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
}
