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
