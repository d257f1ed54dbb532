namespace Lanternmoor.Engine.Tests.UI;

public sealed class GlyphWarmUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Warmed_glyphs_are_on_their_pages_and_the_pages_go_to_a_backend_ahead(bool bold)
    {
        var font = bold ? Font.DefaultBold : Font.Default;
        if (font is null)
        {
            return;
        }

        // Other tests' paintings pass through the same event: only this warm-up's pages are looked for.
        var handed = new List<Texture>();
        void OnPainted(Texture texture)
        {
            lock (handed)
            {
                handed.Add(texture);
            }
        }

        PictureLibrary.Painted += OnPainted;
        try
        {
            Assert.InRange(GlyphWarmUp.Warm("0123456789%", 24f, bold), 1, 2);
        }
        finally
        {
            PictureLibrary.Painted -= OnPainted;
        }

        var pixels = GlyphAtlas.Quantize(24f);
        var page = GlyphAtlas.Shared.Get(font, '7', pixels).Page;
        Assert.NotNull(page);
        lock (handed)
        {
            Assert.Contains(page, handed);
        }

        // Already on the page: the text's first drawing rasterises nothing more. Other tests draw on the same
        // shared pages at the same time, so the page's version is no measure; the atlas is asked glyph by glyph.
        foreach (var c in "0123456789%")
        {
            Assert.True(GlyphAtlas.Shared.Has(font, c, pixels), $"'{c}' was not warmed");
            Assert.NotNull(GlyphAtlas.Shared.Get(font, c, pixels).Page);
        }
    }
}
