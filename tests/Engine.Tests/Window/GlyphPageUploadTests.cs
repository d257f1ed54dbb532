using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

[Collection("Process")]
public sealed class GlyphPageUploadTests : IDisposable
{
    private readonly string m_data = Path.Combine(Path.GetTempPath(), "lanternmoor-glyphs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        PictureLibrary.SetInterfaceScale(1f);
        if (Directory.Exists(m_data))
        {
            Directory.Delete(m_data, recursive: true);
        }
    }

    [WindowFact]
    public void A_glyph_added_to_a_page_already_on_the_gpu_shows_there_beside_the_earlier_ones()
    {
        var font = Font.Default;
        Assert.NotNull(font);
        using var host = RaylibHost.Create(new HostOptions { DataDir = m_data, WindowWidth = 480, WindowHeight = 270 }, "Glyphs", vsync: false);

        // The page the next glyphs go to; the label's first glyphs are drawn, so the page goes to the GPU whole.
        var page = GlyphAtlas.Shared.Get(font, 'L', 12).Page!;
        Label? label = null;
        UIBuilder.Canvas("Text").Child("Label", l => l.Size(900, 200).Text("Lantern", 72).With<Label>(v => label = v));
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
