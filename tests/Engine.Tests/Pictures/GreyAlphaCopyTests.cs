namespace Lanternmoor.Engine.Tests.Pictures;

/// <summary>A glyph page goes to a backend as grey and alpha straight from its coverage: the same as its colours narrowed.</summary>
public sealed class GreyAlphaCopyTests
{
    [Fact]
    public void A_glyph_pages_grey_and_alpha_are_its_colours_white_with_their_alpha()
    {
        var font = Font.Default;
        Assert.NotNull(font);
        var page = GlyphAtlas.Shared.Get(font, 'Q', 40).Page!;
        var greyAlpha = new byte[page.Width * page.Height * 2];

        Assert.True(page.CopyGreyAlphaTo(greyAlpha));

        // Read after the copy: glyphs other tests add meanwhile only ever add coverage, never take it away.
        var rgba = page.Pixels;
        var covered = 0;
        for (var i = 0; i < page.Width * page.Height; i++)
        {
            Assert.Equal(255, greyAlpha[2 * i]);
            Assert.True(greyAlpha[(2 * i) + 1] <= rgba[(4 * i) + 3]);
            covered += greyAlpha[(2 * i) + 1] > 0 ? 1 : 0;
        }

        Assert.True(covered > 0, "the page held no glyph");
        var entry = GlyphAtlas.Shared.Get(font, 'Q', 40);
        for (var row = 0; row < entry.Height; row++)
        {
            for (var col = 0; col < entry.Width; col++)
            {
                var at = ((entry.Y + row) * page.Width) + entry.X + col;
                Assert.Equal(rgba[(4 * at) + 3], greyAlpha[(2 * at) + 1]);
            }
        }
    }

    [Fact]
    public void A_texture_without_an_owners_grey_and_alpha_writes_nothing_and_says_so()
    {
        var plain = new Texture("plain", 2, 1, [255, 255, 255, 10, 255, 255, 255, 20]);
        var owned = new Texture("owned", 2, 1, (x, y, w, h, rgba) => rgba.Fill(255)) { WhiteOnly = true };
        var target = new byte[4];

        Assert.False(plain.CopyGreyAlphaTo(target));
        Assert.False(owned.CopyGreyAlphaTo(target));
        Assert.Equal(new byte[4], target);
        Assert.Throws<ArgumentException>(() => plain.CopyGreyAlphaTo(new byte[3]));
    }
}
