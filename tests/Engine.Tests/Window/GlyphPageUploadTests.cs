using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

[Collection("Process")]
public sealed class GlyphPageUploadTests : IDisposable
{

    public void Dispose()
    {
        PictureLibrary.SetInterfaceScale(1f);
    }

    [WindowFact]
    public void A_glyph_added_to_a_page_already_on_the_gpu_shows_there_beside_the_earlier_ones()
    {
        OneWindow.RunOnCanvas("Text", NewGlyphsShowBesideTheEarlierOnes);
    }

    private static void NewGlyphsShowBesideTheEarlierOnes(RaylibHost host, UIBuilder canvas)
    {
        var font = Font.Default;
        Assert.NotNull(font);

        // The page the next glyphs go to; the label's first glyphs are drawn, so the page goes to the GPU whole.
        var page = GlyphAtlas.Shared.Get(font, 'L', 12).Page!;
        Label? label = null;
        canvas.Child("Label", l => l.Size(900, 200).Text("Lantern", 72).With<Label>(v => label = v));
        for (var i = 0; i < 3; i++)
        {
            host.Step(1f / 60f);
        }

        Assert.Equal(page.Pixels, host.GpuPixelsOf(page));
        var drawnBefore = Covered(page.Pixels);

        // New glyphs on the same page: only their rectangle goes up, and what was there stays.
        label!.Text = "Lantern moor, QZ?";
        for (var i = 0; i < 3; i++)
        {
            host.Step(1f / 60f);
        }

        Assert.True(Covered(page.Pixels) > drawnBefore, "the new text added no glyph to the page");
        Assert.Equal(page.Pixels, host.GpuPixelsOf(page));
    }

    [WindowFact]
    public void Text_shows_in_its_colour_over_what_is_behind_it_and_leaves_that_between_its_glyphs()
    {
        OneWindow.RunOnCanvas("Text over a fill", TextOverAFill);
    }

    // The page keeps only the glyphs' coverage: drawn, it is white with that coverage as alpha, so a glyph's quad shows
    // its text colour where the glyph is and the fill behind it elsewhere (a page drawn as its grey alone would cover the
    // fill with black around each glyph).
    private static void TextOverAFill(RaylibHost host, UIBuilder canvas)
    {
        var fill = Color.FromHex("#3070E0");
        var ink = Color.FromHex("#F0D020");
        canvas.Child("Fill", c => c.Size(900, 300).Image(null, fill));
        canvas.Child("Label", l => l.Size(900, 300).Text("H H", 200, ink));
        for (var i = 0; i < 3; i++)
        {
            host.Step(1f / 60f);
        }

        var shot = Path.Combine(Path.GetTempPath(), "lanternmoor-text-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            RaylibHost.SaveScreenshot(shot);
            var (width, height, rgba) = PngFile.Read(shot);
            var text = host.World.GetService<RenderSystem>()!.LastFrame.Single(r => r.OwnerName == "Label").Bounds;
            var (inked, filled, other) = (0, 0, 0);

            // Every pixel of the text is the ink, the fill or an edge between the two.
            for (var y = (int)text.YMin + 1; y < (int)text.YMax - 1; y++)
            {
                for (var x = (int)text.XMin + 1; x < (int)text.XMax - 1; x++)
                {
                    var at = ((height - 1 - y) * width + x) * 4;
                    var shown = Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2]);
                    (inked, filled, other) = Near(shown, ink) ? (inked + 1, filled, other) : Near(shown, fill) ? (inked, filled + 1, other) : (inked, filled, other + 1);
                }
            }

            Assert.True(inked > 0 && filled > 0 && other < (inked + filled) / 4, $"the glyphs' quads show {inked} pixels of ink, {filled} of the fill and {other} of neither");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static bool Near(Color a, Color b) =>
        Math.Abs(a.RByte - b.RByte) <= 8 && Math.Abs(a.GByte - b.GByte) <= 8 && Math.Abs(a.BByte - b.BByte) <= 8;

    private static int Covered(byte[] rgba)
    {
        var count = 0;
        for (var i = 3; i < rgba.Length; i += 4)
        {
            count += rgba[i] > 0 ? 1 : 0;
        }

        return count;
    }
}
