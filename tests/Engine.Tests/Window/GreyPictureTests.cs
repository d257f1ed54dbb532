/*
 * Checks the two ways the backend shows a picture in grey: through the frame shader from the
 * picture's own colours or, with DrawsGreyFromSource off, from a separate grey copy on the GPU.
 * The tests set Material.Greyscale on images, step the host so that uploads and draws happen, then
 * compare a screenshot or the GPU's pixels with what Texture.GreyPixels computes. That needs the
 * source colours, so they are either kept in the texture or cloned before the first step, as an
 * upload may drop them.
 */
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

[Collection("Process")]
public sealed class GreyPictureTests : IDisposable
{
    private readonly string m_shot = Path.Combine(Path.GetTempPath(), "lanternmoor-grey-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        // File.Delete does nothing when the file is missing, as after the test that takes no
        // screenshot.
        File.Delete(m_shot);
    }

    [WindowFact]
    public void Pictures_drawn_grey_among_plain_ones_show_grey_and_the_plain_ones_keep_their_colours()
    {
        OneWindow.RunOnCanvas("Grey", GreyAmongPlain);
    }

    private void GreyAmongPlain(RaylibHost host, UIBuilder canvas)
    {
        // One picture drawn plain and grey in turn, with another picture and a plain fill between, and the same
        // picture twice in a row in two colours (one run of quads whose corners change colour).
        var red = Block("grey-test-red", "#D04020");
        var blue = Block("grey-test-blue", "#3070E0");
        var dim = Color.FromHex("#808080");
        var cases = new (string Name, Sprite? Sprite, bool Grey, Color Tint)[]
        {
            ("red plain", red, false, Color.White),
            ("red grey", red, true, Color.White),
            ("red plain again", red, false, Color.White),
            ("red dimmed", red, false, dim),
            ("blue grey", blue, true, Color.White),
            ("fill", null, false, Color.FromHex("#40A060")),
            ("red grey again", red, true, Color.White),
            ("blue plain", blue, false, Color.White),
        };
        for (var i = 0; i < cases.Length; i++)
        {
            var (name, sprite, grey, tint) = cases[i];
            // Squares of 80 stand in steps of 120, from x -420 to 420, so none overlap and each
            // centre shows only its own picture.
            canvas.Child(name, c => c.Size(80, 80).Position(-420 + i * 120, 0)
                .Image(sprite, tint)
                .With<Image>(image => image.Material = grey ? Material.Greyscale : null));
        }

        for (var i = 0; i < 3; i++)
        {
            host.Step(1f / 60f);
        }

        RaylibHost.SaveScreenshot(m_shot);
        var (width, height, rgba) = PngFile.Read(m_shot);
        var drawn = host.World.GetService<RenderSystem>()!.LastFrame;
        foreach (var (name, sprite, grey, tint) in cases)
        {
            var centre = drawn.Single(r => r.OwnerName == name).Center;
            // World y runs up while the PNG's rows run down, so the row is flipped: in a 720-high
            // picture a centre at y 360 is row 359.
            var (x, y) = ((int)centre.X, height - 1 - (int)centre.Y);
            var at = (y * width + x) * 4;
            var shown = (rgba[at], rgba[at + 1], rgba[at + 2]);
            // The fill has no sprite, so white times its tint leaves just the tint. For "red
            // dimmed", #D04020 times #808080 is about (104, 32, 16).
            var picture = sprite is null ? Color.White : Colour(grey ? Texture.GreyPixels(sprite.Texture.Pixels) : sprite.Texture.Pixels);
            var expected = picture * tint;
            Assert.True(Near(shown, expected), $"{name} shows {shown}, not {expected}");
        }

        // Drawn from the picture's own copy through the frame's shader: the GPU holds no grey copy of it.
        Assert.True(((RaylibRenderBackend)host.Backend).DrawsGreyFromSource, "the frame shader did not load");
        Assert.Null(host.GpuPixelsOf(red.Texture.Greyscale()));
    }

    [WindowFact]
    public void Without_the_frame_shader_a_grey_view_of_a_picture_whose_colours_went_to_the_GPU_is_greyed_from_that_copy_as_from_the_colours()
    {
        OneWindow.RunOnCanvas("Grey of a GPU copy", (host, canvas) =>
        {
            // Grey copies of their own, as where the frame shader does not load.
            var backend = (RaylibRenderBackend)host.Backend;
            var greyFromSource = backend.DrawsGreyFromSource;
            backend.DrawsGreyFromSource = false;
            try
            {
                GreyOfGpuCopy(host, canvas);
            }
            finally
            {
                // Put back even when an assert throws, since the switch belongs to the backend and
                // would change how its later frames draw grey.
                backend.DrawsGreyFromSource = greyFromSource;
            }
        });
    }

    [WindowFact]
    public void A_picture_whose_colours_went_to_the_GPU_draws_grey_from_that_copy_with_nothing_read_back_or_copied()
    {
        OneWindow.RunOnCanvas("Grey from the GPU copy", GreyFromGpuCopy);
    }

    private void GreyFromGpuCopy(RaylibHost host, UIBuilder canvas)
    {
        using var picture = new PictureCanvas(256, 192);
        for (var y = 0; y < 192; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                // The colour changes from pixel to pixel, with y * 4 / 3 stretching 192 rows over
                // 0 to 254. Alpha stays 255, so the screen shows the grey unblended.
                picture.FillRect(new Rect(x, y, 1, 1), Color.FromBytes((byte)x, (byte)(y * 4 / 3), (byte)((x + y) / 2), 255));
            }
        }

        var sprite = picture.ToSprite("grey-test-gradient-shader");
        var colours = (byte[])sprite.Texture.Pixels.Clone();
        sprite.Texture.DropPixelsOnUpload = true;
        Image? image = null;
        canvas.Child("gradient", c => c.Size(256, 192).Image(sprite, Color.White).With<Image>(i => image = i));
        // This step uploads the colours and drops them from the texture. The switch to grey must
        // come after it, or the colours would still be at hand in memory.
        host.Step(1f / 60f);
        var backend = (RaylibRenderBackend)host.Backend;
        var readBefore = backend.GreyedFromGpuCopies;

        image!.Material = Material.Greyscale;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        host.Step(1f / 60f);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        host.Step(1f / 60f);
        // The picture holds 256 * 192 * 4 = 196608 bytes, so the limit is 49152: a single array of
        // its size, read back or greyed, would exceed it.
        Assert.True(allocated < colours.Length / 4, $"the grey frame allocated {allocated} bytes");
        // The count of grey copies made from GPU copies has not moved, so the picture was greyed
        // while it was drawn.
        Assert.Equal(readBefore, backend.GreyedFromGpuCopies);
        Assert.Null(host.GpuPixelsOf(sprite.Texture.Greyscale()));
        Assert.False(sprite.Texture.HasPixels, "greying read the picture's colours back into it");

        // On screen, its middle in the grey of its colour there.
        RaylibHost.SaveScreenshot(m_shot);
        var (width, height, rgba) = PngFile.Read(m_shot);
        var centre = host.World.GetService<RenderSystem>()!.LastFrame.Single(r => r.OwnerName == "gradient").Center;
        var at = ((height - 1 - (int)centre.Y) * width + (int)centre.X) * 4;
        var shown = (rgba[at], rgba[at + 1], rgba[at + 2]);
        // Row 96, column 128 is the middle pixel, at byte 98816. One channel is enough, as grey
        // has all three equal.
        var expected = Texture.GreyPixels(colours)[(96 * 256 + 128) * 4];
        Assert.True(Math.Abs(shown.Item1 - expected) <= 3 && Math.Abs(shown.Item2 - expected) <= 3 && Math.Abs(shown.Item3 - expected) <= 3, $"the middle shows {shown}, not grey {expected}");
    }

    private static void GreyOfGpuCopy(RaylibHost host, UIBuilder canvas)
    {
        // Every channel and alpha vary, so a channel swapped, a weight or a rounding off shows.
        using var picture = new PictureCanvas(256, 192);
        for (var y = 0; y < 192; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                // Alpha falls from 255 in row 0 to 1 in row 191, so no pixel is fully transparent
                // and each one's colour still matters.
                picture.FillRect(new Rect(x, y, 1, 1), Color.FromBytes((byte)x, (byte)(y * 4 / 3), (byte)((x + y) / 2), (byte)(255 - (y * 4 / 3))));
            }
        }

        var sprite = picture.ToSprite("grey-test-gradient");
        var colours = (byte[])sprite.Texture.Pixels.Clone();
        // As a painted picture of the library does: its colours go to the GPU and leave the texture.
        sprite.Texture.DropPixelsOnUpload = true;
        Image? image = null;
        canvas.Child("gradient", c => c.Size(256, 192).Image(sprite, Color.White).With<Image>(i => image = i));
        host.Step(1f / 60f);
        // The rest of the test rests on this: with the colours still in the texture, the grey copy
        // could be made from them instead.
        Assert.False(sprite.Texture.HasPixels, "the picture kept its colours after the upload");

        image!.Material = Material.Greyscale;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        host.Step(1f / 60f);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Reading the colours back and greying them would have taken two arrays of the picture's size.
        Assert.True(allocated < colours.Length, $"the grey frame allocated {allocated} bytes");
        // Compared byte for byte, alpha included, with the grey computed from the colours saved
        // before the upload.
        Assert.Equal(Texture.GreyPixels(colours), host.GpuPixelsOf(sprite.Texture.Greyscale()));
        Assert.False(sprite.Texture.HasPixels, "greying read the picture's colours back into it");
    }

    /// <summary>
    /// Two steps a channel leave room for rounding when a colour is tinted and drawn.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) shown, Color expected) =>
        Math.Abs(shown.R - expected.RByte) <= 2 && Math.Abs(shown.G - expected.GByte) <= 2 && Math.Abs(shown.B - expected.BByte) <= 2;

    // The colour at the middle of a picture's pixels.
    private static Color Colour(byte[] pixels)
    {
        // Dividing by 4 and multiplying again lands on a pixel's first byte. For 64 by 64 pixels
        // this is 8192, the start of row 32; the blocks are one colour, so any pixel would serve.
        var at = pixels.Length / 2 / 4 * 4;
        return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    private static Sprite Block(string name, string colour)
    {
        using var picture = new PictureCanvas(64, 64);
        picture.FillRect(new Rect(0, 0, 64, 64), Color.FromHex(colour));
        var sprite = picture.ToSprite(name);
        // Kept because the expected colours are read from Texture.Pixels after the picture has
        // been drawn.
        sprite.Texture.DropPixelsOnUpload = false;
        return sprite;
    }
}
