/*
 * Checks that colours kept outside the managed heap read the same as colours in an array, and who
 * frees them and when. Each test paints a canvas, takes its bytes from ToRgba as the expected
 * picture, and follows a texture through reading, uploading, parking or unpacking. After an upload
 * that drops the colours, reads go through the callback given with the upload, so the tests count
 * its calls or make it throw. Made builds a texture in each state of Holding, and the two Painting
 * methods supply the pictures.
 */
namespace Lanternmoor.Engine.Tests.Pictures;

public sealed class UnmanagedColoursTests
{
    [Theory]
    [InlineData(96, 64)]
    [InlineData(64, 43)]
    [InlineData(31, 7)]
    [InlineData(1, 1)]
    public void A_canvas_gives_the_same_colours_outside_the_managed_heap_as_in_an_array(int width, int height)
    {
        using var canvas = Painting();
        // The canvas is 96x64, so the first case is its own size and the others make both paths
        // scale the picture.
        using var colours = canvas.ToColours(width, height);
        var expected = canvas.ToRgba(width, height);

        var read = new byte[expected.Length];
        Assert.True(colours.TryCopyRect(0, 0, width, height, read));
        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_texture_over_unmanaged_colours_reads_like_one_over_an_array_and_lets_them_go_with_its_upload()
    {
        using var canvas = Painting();
        var array = canvas.ToTexture("array");
        // The test doesn't dispose these colours: the texture takes them over and its upload frees
        // them, as asserted below.
        var colours = canvas.ToColours(canvas.Width, canvas.Height);
        var texture = new Texture("unmanaged", canvas.Width, canvas.Height, colours) { DropPixelsOnUpload = true };

        Assert.True(texture.HasOwnerColours);
        // HasPixels is false while the colours lie outside the heap, though Pixels still answers.
        // Code that needs the colours can't take HasPixels alone as the sign that there are none.
        Assert.False(texture.HasPixels);
        Assert.Equal(array.Pixels, texture.Pixels);
        Assert.Equal(array.GetPixel(40, 30), texture.GetPixel(40, 30));
        Assert.Equal(array.AlphaAt(3, 3), texture.AlphaAt(3, 3));
        Assert.Equal(array.AlphaAt(48, 32), texture.AlphaAt(48, 32));
        var upload = new byte[array.Pixels.Length];
        texture.CopyPixelsTo(upload);
        Assert.Equal(array.Pixels, upload);

        // Uploaded: the colours are freed, and reads are served as for any texture whose colours went to the backend.
        var readBacks = 0;
        texture.Uploaded(_ =>
        {
            readBacks++;
            return array.Pixels.ToArray();
        });
        Assert.True(colours.IsFreed);
        Assert.False(texture.HasOwnerColours);
        Assert.True(texture.CanPark);
        Assert.Equal(array.AlphaAt(48, 32), texture.AlphaAt(48, 32));
        Assert.Equal(array.Pixels, texture.Pixels);
        // Without this count, a copy quietly kept by the texture would pass the reads above.
        Assert.True(readBacks > 0);
    }

    [Fact]
    public void Unmanaged_colours_of_a_texture_not_marked_stay_when_it_is_uploaded()
    {
        using var canvas = Painting();
        var colours = canvas.ToColours(canvas.Width, canvas.Height);
        var texture = new Texture("kept", canvas.Width, canvas.Height, colours);

        // The texture isn't marked with DropPixelsOnUpload, so the colours stay and Pixels must be
        // served from them. The callback throws, so a read that went to the backend would fail the
        // test.
        texture.Uploaded(_ => throw new InvalidOperationException("not read back"));

        Assert.False(colours.IsFreed);
        Assert.True(texture.HasOwnerColours);
        Assert.Equal(canvas.ToRgba(), texture.Pixels);
    }

    /// <summary>
    /// The states a texture's colours can be in when an upload is tried. The first two are given up
    /// to the upload; a texture not marked to drop its colours, one with a managed array and one
    /// still packed are not.
    /// </summary>
    public enum Holding
    {
        OutsideTheHeap,
        UnpackedAhead,
        OutsideTheHeapKept,
        HeldArray,
        Parked,
    }

    [Theory]
    [InlineData(Holding.OutsideTheHeap, true)]
    [InlineData(Holding.UnpackedAhead, true)]
    [InlineData(Holding.OutsideTheHeapKept, false)]
    [InlineData(Holding.HeldArray, false)]
    [InlineData(Holding.Parked, false)]
    public void Held_colours_that_go_with_the_upload_are_sent_from_where_they_are_once_and_a_reader_never_sees_them_overwritten(Holding holding, bool sends)
    {
        using var canvas = Painting();
        var expected = canvas.ToRgba();
        var texture = Made(holding, canvas);
        var calls = 0;
        var readBacks = 0;
        byte[]? sent = null;

        var took = texture.UploadHeldColours(
            rgba =>
            {
                calls++;
                // Copied before the fill below, so the comparison sees the colours as they were
                // handed over.
                sent = rgba.ToArray();
                // The backend may narrow them over themselves (a grey view's to grey and alpha).
                rgba.Fill(0x5A);
            },
            _ =>
            {
                readBacks++;
                return expected.ToArray();
            });

        Assert.Equal(sends, took);
        Assert.Equal(sends ? 1 : 0, calls);
        if (sends)
        {
            // The colours the upload got, then freed: reads go to the backend, as after any upload that took them.
            Assert.Equal(expected, sent);
            Assert.False(texture.HasOwnerColours);
            Assert.True(texture.CanPark);
            // The upload's memory now holds 0x5A throughout, so a read still served from there
            // would differ from the expected picture.
            Assert.Equal(expected, texture.Pixels);
            Assert.True(readBacks > 0);
            // With the colours gone there is nothing to send: the second try answers false and
            // leaves the count at one.
            Assert.False(texture.UploadHeldColours(_ => calls++, _ => null), "sent twice");
            Assert.Equal(1, calls);
            return;
        }

        // Not taken: the texture still holds them as before, for the backend to copy.
        var copy = new byte[expected.Length];
        texture.CopyPixelsTo(copy);
        Assert.Equal(expected, copy);
        Assert.Equal(0, readBacks);
    }

    /// <summary>
    /// Builds a texture in the given state. Parked and UnpackedAhead share the default branch,
    /// since unpacking ahead starts from a parked texture.
    /// </summary>
    private static Texture Made(Holding holding, PictureCanvas canvas)
    {
        switch (holding)
        {
            case Holding.OutsideTheHeap:
                return new Texture("outside", canvas.Width, canvas.Height, canvas.ToColours(canvas.Width, canvas.Height)) { DropPixelsOnUpload = true };
            case Holding.OutsideTheHeapKept:
                return new Texture("kept", canvas.Width, canvas.Height, canvas.ToColours(canvas.Width, canvas.Height));
            case Holding.HeldArray:
                return new Texture("array", canvas.Width, canvas.Height, canvas.ToRgba()) { DropPixelsOnUpload = true };
            default:
                var parked = new Texture("parked", canvas.Width, canvas.Height, canvas.ToRgba()) { DropPixelsOnUpload = true };
                // The texture is uploaded first, which drops its array, and then parked with
                // packed colours and its current Version. The callback throws, so reaching either
                // state may not read the picture back.
                parked.Uploaded(_ => throw new InvalidOperationException("not read back"));
                Assert.True(parked.Park(PackedColours.Pack(canvas.ToRgba()), parked.Version));
                if (holding == Holding.UnpackedAhead)
                {
                    Assert.True(parked.UnpackAhead());
                }

                return parked;
        }
    }

    // 128x128 is 64 KB of colours, the size from which a picture keeps its colours outside the heap.
    [Theory]
    [InlineData(128, 128, true)]
    [InlineData(300, 160, true)]
    [InlineData(127, 128, false)]
    [InlineData(24, 24, false)]
    public void A_picture_from_a_mapping_s_size_keeps_its_colours_outside_the_heap_until_its_upload(int width, int height, bool outside)
    {
        using var canvas = Painting(width, height);
        var expected = canvas.ToRgba();
        var sprite = canvas.ToSprite("picture");
        var texture = sprite.Texture;
        texture.DropPixelsOnUpload = true;

        // 127x128 comes to 65,024 bytes, 512 short of 64 KB, so it stays in an array while 128x128
        // goes outside.
        Assert.Equal(outside, texture.HasOwnerColours);
        Assert.Equal(!outside, texture.HasPixels);
        Assert.Equal(new Rect(0, 0, width, height), sprite.TextureRect);
        Assert.Equal(expected, texture.Pixels);
        // Row times width plus column gives the pixel, times 4 its first byte, plus 3 its alpha.
        // At 128x128 the middle pixel is 64 * 128 + 64 = 8256 and its alpha is byte 33,027.
        Assert.Equal(expected[(((height / 2) * width) + (width / 2)) * 4 + 3], texture.AlphaAt(width / 2, height / 2));
        var upload = new byte[expected.Length];
        texture.CopyPixelsTo(upload);
        Assert.Equal(expected, upload);

        // Drawn: nothing is held here any more, and a later read (a grey view, a recording) gets the same colours back.
        texture.Uploaded(_ => upload.ToArray());
        Assert.False(texture.HasOwnerColours);
        Assert.False(texture.HasPixels);
        Assert.True(texture.CanPark);
        Assert.Equal(expected, texture.Pixels);
    }

    [Fact]
    public void A_texture_refuses_colours_not_of_its_size_or_already_freed()
    {
        using var small = new UnmanagedColours(4, 4);
        // Both sizes must match: the width of 4 is right here, but 5 rows over colours of 4 is
        // refused when the texture is made.
        Assert.Throws<ArgumentException>(() => new Texture("wrong", 4, 5, small));
        var freed = new UnmanagedColours(4, 4);
        freed.Dispose();
        Assert.Throws<ArgumentException>(() => new Texture("freed", 4, 4, freed));
        // Reading freed colours answers false instead of throwing, so callers have to look at the
        // result.
        Assert.False(freed.TryCopyRect(0, 0, 1, 1, new byte[4]));
    }

    // Soft edges, a hole and two colours: enough for a row or channel out of place to show.
    private static PictureCanvas Painting()
    {
        var canvas = new PictureCanvas(96, 64);
        var r = new Rect(6, 6, 84, 52);
        canvas.FillRoundedRect(r, 14, Paint.Vertical(r, Color.FromHex("#8EE06A"), Color.FromHex("#3C9A2E")));
        canvas.StrokeCircle(new Vector2(48, 32), 14, 6, Color.FromHex("#E07A3A"));
        return canvas;
    }

    // The same kind of picture at any size.
    [Fact]
    public void A_picture_packed_a_band_at_a_time_starts_parked_and_comes_back_with_every_pixel()
    {
        using var canvas = Painting(90, 61);
        var rgba = canvas.ToRgba();
        using var packer = new PackedColours.Packer();
        // Thirteen rows of 90 pixels, 4,680 bytes. The 61 rows make four full bands and a last one
        // of 9 rows, so the packer also gets a shorter piece at the end.
        var band = 90 * 4 * 13;
        for (var at = 0; at < rgba.Length; at += band)
        {
            packer.Write(rgba.AsSpan(at, Math.Min(band, rgba.Length - at)));
        }

        var texture = Texture.FromPacked("banded", 90, 61, packer.Finish());

        // A texture made from packed colours is parked from the start, without an upload first,
        // and is already marked to drop its colours.
        Assert.True(texture.IsParked);
        Assert.True(texture.DropPixelsOnUpload);
        Assert.Equal(rgba, texture.PixelsForOneRead());
    }

    private static PictureCanvas Painting(int width, int height)
    {
        var canvas = new PictureCanvas(width, height);
        // The inset, corner radius and ring radius follow the size, so small pictures keep the
        // same make-up; the ring's stroke stays 6 pixels wide.
        var r = new Rect(width / 16f, height / 10f, width * 7 / 8f, height * 4 / 5f);
        canvas.FillRoundedRect(r, Math.Min(width, height) / 5f, Paint.Vertical(r, Color.FromHex("#8EE06A"), Color.FromHex("#3C9A2E")));
        canvas.StrokeCircle(new Vector2(width / 2f, height / 2f), Math.Min(width, height) / 4.5f, 6, Color.FromHex("#E07A3A"));
        return canvas;
    }
}
