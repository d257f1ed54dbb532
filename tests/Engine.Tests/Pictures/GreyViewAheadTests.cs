namespace Lanternmoor.Engine.Tests.Pictures;

// The picture library's paintings and announcements are shared by the whole process.
[Collection("Process")]
public sealed class GreyViewAheadTests
{
    public enum SourceColours
    {
        HeldArray,
        OutsideTheHeap,
        Parked,
    }

    [Theory]
    [InlineData(SourceColours.HeldArray)]
    [InlineData(SourceColours.OutsideTheHeap)]
    [InlineData(SourceColours.Parked)]
    public void A_grey_view_made_from_the_colours_here_has_the_pixels_of_one_greyed_when_read_and_never_reads_back(SourceColours kind)
    {
        var original = RingColours();
        var source = Source(kind, original, out var readBacks);

        Assert.True(source.PackGreyView());

        // Kept packed, a small part of the colours it stands for, until a screen asks for it.
        var grey = source.Greyscale();
        Assert.Same(source, grey.GreyOf);
        Assert.True(grey.IsParked);
        Assert.InRange(grey.ParkedBytes, 1, original.Length / 4);
        Assert.False(source.PackGreyView(), "a second view was made");

        // Unpacked ahead, outside the heap: an upload copies the same grey the view would have made when read.
        Assert.True(grey.UnpackAhead());
        Assert.False(grey.IsParked);
        Assert.True(grey.HasOwnerColours);
        Assert.False(grey.UnpackAhead(), "unpacked twice");
        var upload = new byte[original.Length];
        grey.CopyPixelsTo(upload);
        Assert.Equal(Texture.GreyPixels(original), upload);
        Assert.Equal(original[(50 * Side + 8) * 4 + 3], grey.AlphaAt(8, 50));

        // The upload lets the unpacked colours go, and nothing was read back from a backend for any of it.
        grey.Uploaded(_ => null);
        Assert.False(grey.HasOwnerColours);
        Assert.False(grey.HasPixels);
        Assert.Equal(0, readBacks());
        source.Release();
        Assert.True(grey.IsReleased);
    }

    [Fact]
    public void No_grey_view_is_made_ahead_from_colours_that_went_to_the_backend()
    {
        var original = RingColours();
        var source = new Texture("gone", Side, Side, original.ToArray()) { DropPixelsOnUpload = true };
        var readBacks = 0;
        source.Uploaded(_ =>
        {
            readBacks++;
            return original.ToArray();
        });

        Assert.False(source.PackGreyView());
        Assert.Equal(0, readBacks);

        // The view made later holds nothing ahead: it is greyed when first read, as before.
        var grey = source.Greyscale();
        Assert.False(grey.IsParked);
        Assert.False(grey.UnpackAhead());
        Assert.Equal(Texture.GreyPixels(original), grey.Pixels);
    }

    [Fact]
    public async Task An_atlas_greyed_with_its_painting_hands_its_grey_over_unpacked_and_one_greyed_later_at_once()
    {
        var greyed = "Tests/GreyAhead/" + Guid.NewGuid().ToString("N");
        var plain = "Tests/GreyAhead/" + Guid.NewGuid().ToString("N");
        PictureLibrary.RegisterAtlas(greyed, () => RingAtlas(greyed));
        PictureLibrary.RegisterAtlas(plain, () => RingAtlas(plain));
        PictureLibrary.PaintGreyWith([greyed]);
        var expected = Texture.GreyPixels(RingColours());
        var handed = new System.Collections.Concurrent.ConcurrentQueue<(Texture View, bool Parked, bool Ready)>();
        void Note(Texture texture)
        {
            if (texture.GreyOf is not null)
            {
                handed.Enqueue((texture, texture.IsParked, texture.HasOwnerColours));
            }
        }

        PictureLibrary.Painted += Note;
        try
        {
            var greyedView = PictureLibrary.LoadAtlas(greyed)!.Sprites[0].Texture.Greyscale();
            var plainView = PictureLibrary.LoadAtlas(plain)!.Sprites[0].Texture.Greyscale();
            Assert.True(greyedView.IsParked);
            Assert.False(plainView.IsParked);
            Assert.True(handed.IsEmpty, "a grey view was handed over before anyone asked");

            // The plain one goes at once; the packed one once a worker has unpacked it, and the task says when.
            Assert.True(PictureLibrary.WarmGrey([plain]).IsCompleted);
            await PictureLibrary.WarmGrey([greyed]).WaitAsync(TimeSpan.FromSeconds(20));
            Assert.Equal([(plainView, false, false), (greyedView, false, true)], handed.ToArray());
            var upload = new byte[expected.Length];
            greyedView.CopyPixelsTo(upload);
            Assert.Equal(expected, upload);
            Assert.Equal(expected, plainView.Pixels);
        }
        finally
        {
            PictureLibrary.Painted -= Note;
        }
    }

    private const int Side = 160;

    private static Texture Source(SourceColours kind, byte[] original, out Func<int> readBacks)
    {
        var count = 0;
        readBacks = () => count;
        switch (kind)
        {
            case SourceColours.HeldArray:
                return new Texture("held", Side, Side, original.ToArray());
            case SourceColours.OutsideTheHeap:
                var colours = new UnmanagedColours(Side, Side);
                original.CopyTo(colours.All());
                return new Texture("outside", Side, Side, colours) { DropPixelsOnUpload = true };
            default:
                var parked = new Texture("parked", Side, Side, original.ToArray()) { DropPixelsOnUpload = true };
                parked.Uploaded(_ =>
                {
                    count++;
                    return null;
                });
                Assert.True(parked.Park(PackedColours.Pack(original), parked.Version));
                return parked;
        }
    }

    private static byte[] RingColours()
    {
        using var canvas = Ring();
        return canvas.ToRgba();
    }

    private static SpriteAtlas RingAtlas(string path)
    {
        using var canvas = Ring();
        return new SpriteAtlas(path).Add(canvas.ToSprite("ring"));
    }

    // A coloured ring with a dark outline on clear: greys of several values and soft alpha at the edges.
    private static PictureCanvas Ring()
    {
        var canvas = new PictureCanvas(Side, Side);
        canvas.StrokeCircle(new Vector2(80, 80), 50f, 30, Color.FromHex("#E07A3A"));
        canvas.FillCircle(new Vector2(80, 80), 18f, Color.FromHex("#3A7AE0"));
        canvas.Outline(2, Color.Black);
        return canvas;
    }
}
