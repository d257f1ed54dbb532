using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

[Collection("Process")]
public sealed class DrawAheadTests : IDisposable
{
    private readonly string m_shot = Path.Combine(Path.GetTempPath(), "lanternmoor-ahead-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        File.Delete(m_shot);
    }

    [WindowFact]
    public void Pictures_handed_over_to_be_drawn_ahead_are_drawn_once_each_a_frame_apart_and_leave_the_screen_as_it_was()
    {
        OneWindow.RunOnCanvas("Drawn ahead", DrawnOnceEachUnseen);
    }

    private void DrawnOnceEachUnseen(RaylibHost host, UIBuilder canvas)
    {
        var backend = (RaylibRenderBackend)host.Backend;

        // Opaque and bright, so a pixel of one that showed would stand out in the corner it is drawn in; two sizes
        // (one a power of two, one not) and one picture not asked to be drawn ahead.
        var square = Solid("ahead-square", 64, 64, "#FF2020", drawAhead: true);
        var wide = Solid("ahead-wide", 90, 40, "#20FF20", drawAhead: true);
        var plain = Solid("ahead-plain", 32, 32, "#2020FF", drawAhead: false);
        host.Step(1f / 60f);
        var corner = CornerPixel();

        var before = backend.DrawnAhead;
        PictureLibrary.HandAhead(square);
        PictureLibrary.HandAhead(wide);
        PictureLibrary.HandAhead(plain);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var drawn = before;
        while (drawn < before + 2)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), $"{drawn - before} of 2 pictures drawn ahead (uploads waiting {backend.PendingUploads}, settling {HeapSettler.IsSettling})");
            host.Step(1f / 60f);
            var now = backend.DrawnAhead;
            Assert.True(now - drawn <= 1, $"{now - drawn} pictures drawn ahead in one frame");
            if (now > drawn)
            {
                Assert.Equal(corner, CornerPixel());
            }

            drawn = now;
        }

        // Each once, and never the one not asked for; all three were uploaded as pictures handed over are.
        for (var i = 0; i < 10; i++)
        {
            host.Step(1f / 60f);
        }

        Assert.Equal(before + 2, backend.DrawnAhead);
        Assert.Equal(square.Pixels, host.GpuPixelsOf(square));
        Assert.Equal(wide.Pixels, host.GpuPixelsOf(wide));
        Assert.Equal(plain.Pixels, host.GpuPixelsOf(plain));
    }

    private (byte, byte, byte, byte) CornerPixel()
    {
        RaylibHost.SaveScreenshot(m_shot);
        var (_, _, rgba) = PngFile.Read(m_shot);
        return (rgba[0], rgba[1], rgba[2], rgba[3]);
    }

    private static Texture Solid(string name, int width, int height, string colour, bool drawAhead)
    {
        using var canvas = new PictureCanvas(width, height);
        canvas.FillRect(new Rect(0, 0, width, height), Color.FromHex(colour));
        var texture = canvas.ToSprite(name).Texture;
        texture.DrawAhead = drawAhead;
        return texture;
    }
}
