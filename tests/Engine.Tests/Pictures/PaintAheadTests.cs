namespace Lanternmoor.Engine.Tests.Pictures;

[Collection("Process")]
public sealed class PaintAheadTests : HostTests
{
    [Fact]
    public void A_picture_asked_for_while_a_worker_paints_it_is_painted_once_with_the_pixels_of_a_main_thread_paint()
    {
        var path = NewPath();
        var started = new ManualResetEventSlim();
        var gate = new ManualResetEventSlim();
        var paints = 0;
        PictureLibrary.RegisterAtlas(path, () =>
        {
            Interlocked.Increment(ref paints);
            started.Set();
            gate.Wait(Waits.HangGuard);
            return Ring(path);
        });

        var warm = PictureLibrary.Warm([path]);
        Assert.True(started.Wait(Waits.HangGuard));
        Assert.False(PictureLibrary.IsAtlasPainted(path));
        SpriteAtlas? served = null;
        var done = new ManualResetEventSlim();
        var asker = new Thread(() =>
        {
            served = PictureLibrary.LoadAtlas(path);
            done.Set();
        });
        asker.Start();

        // The request waits for the worker instead of painting a second copy.
        Assert.False(done.Wait(100));
        gate.Set();
        Assert.True(done.Wait(Waits.HangGuard));
        Assert.True(SpinWait.SpinUntil(() => warm.IsCompleted, Waits.HangGuard));

        var atlas = served!;
        Assert.Equal(1, paints);
        Assert.Same(atlas, PictureLibrary.LoadAtlas(path));
        Assert.True(PictureLibrary.IsAtlasPainted(path));
        Assert.Equal(Ring("main").Sprites[0].Texture.Pixels, atlas.Sprites[0].Texture.Pixels);
    }

    [Fact]
    public void An_atlas_let_go_is_released_with_the_unused_assets_and_painted_again_when_next_asked_for()
    {
        var path = NewPath();
        var kept = NewPath();
        var paints = 0;
        PictureLibrary.RegisterAtlas(path, () =>
        {
            paints++;
            return Ring(path);
        });
        PictureLibrary.RegisterAtlas(kept, () => Ring(kept));
        var released = new List<int>();
        void OnReleased(int id) => released.Add(id);
        Texture.Released += OnReleased;
        try
        {
            var first = PictureLibrary.LoadAtlas(path)!;
            var keptAtlas = PictureLibrary.LoadAtlas(kept)!;
            PictureLibrary.LetGo(path);
            PictureLibrary.LetGo(kept);

            // Asked for again before the release, an atlas stays.
            Assert.Same(keptAtlas, PictureLibrary.LoadAtlas(kept));
            m_host.World.Scenes.ReleaseUnusedAssets();

            var texture = first.Sprites[0].Texture;
            Assert.True(texture.IsReleased);
            Assert.Contains(texture.Id, released);
            Assert.False(PictureLibrary.IsAtlasPainted(path));
            Assert.False(keptAtlas.Sprites[0].Texture.IsReleased);
            Assert.True(PictureLibrary.IsAtlasPainted(kept));

            var again = PictureLibrary.LoadAtlas(path)!;
            Assert.Equal(2, paints);
            Assert.NotSame(first, again);
            Assert.False(again.Sprites[0].Texture.IsReleased);
            Assert.Equal(first.Sprites.Select(s => s.Name), again.Sprites.Select(s => s.Name));
        }
        finally
        {
            Texture.Released -= OnReleased;
        }
    }

    [Fact]
    public void A_single_picture_let_go_is_released_with_the_unused_assets_unless_asked_for_again_and_painted_anew_after()
    {
        var path = NewPath();
        var kept = NewPath();
        var paints = 0;
        PictureLibrary.RegisterSprite(path, () =>
        {
            paints++;
            return Ring(path).Sprites[0];
        });
        PictureLibrary.RegisterSprite(kept, () => Ring(kept).Sprites[0]);

        var first = PictureLibrary.LoadSprite(path)!;
        var keptPicture = PictureLibrary.LoadSprite(kept)!;
        PictureLibrary.LetGoPicture(path);
        PictureLibrary.LetGoPicture(kept);
        Assert.Same(keptPicture, PictureLibrary.LoadSprite(kept));
        m_host.World.Scenes.ReleaseUnusedAssets();

        Assert.True(first.Texture.IsReleased);
        Assert.False(keptPicture.Texture.IsReleased);
        var again = PictureLibrary.LoadSprite(path)!;
        Assert.Equal(2, paints);
        Assert.NotSame(first, again);
        Assert.False(again.Texture.IsReleased);
        Assert.Equal(first.Texture.Pixels, again.Texture.Pixels);
    }

    [Fact]
    public void A_texture_that_dropped_its_colours_on_upload_still_hit_tests_like_before_reading_its_alpha_back_once()
    {
        var reference = Ring("reference").Sprites[0];
        var sprite = Ring("dropped").Sprites[0];
        var original = sprite.Texture.Pixels.ToArray();
        sprite.Texture.DropPixelsOnUpload = true;
        var readBacks = 0;
        sprite.Texture.Uploaded(_ =>
        {
            readBacks++;
            return original.ToArray();
        });

        Assert.False(sprite.Texture.HasPixels);
        Assert.Equal(0, readBacks);
        for (var y = 0; y < sprite.Texture.Height; y++)
        {
            for (var x = 0; x < sprite.Texture.Width; x++)
            {
                Assert.Equal(reference.AlphaAt(x, y), sprite.AlphaAt(x, y));
            }
        }

        Assert.Equal(reference.Outline.Select(p => p.ToArray()), sprite.Outline.Select(p => p.ToArray()));
        Assert.Equal(reference.VisibleCenter, sprite.VisibleCenter);

        var go = new GameObject("Ring");
        go.AddComponent(new SpriteRenderer { Sprite = sprite });
        var collider = go.AddComponent(new PolygonCollider2D());
        Assert.True(collider.OverlapPoint(new Vector2(0.4f, 0)));
        Assert.False(collider.OverlapPoint(Vector2.Zero), "the hole in the middle takes no tap");
        Assert.False(collider.OverlapPoint(new Vector2(0.49f, 0.49f)), "nor does the clear corner");

        // The first hit test read the colours back once and kept only their alpha.
        Assert.Equal(1, readBacks);
        Assert.False(sprite.Texture.HasPixels);

        // The grey view holds nothing (a backend draws the source's copy in grey); read, it makes its colours from
        // the source's, read back for it only: they are not held again by the source, and the view, which nothing
        // paints into, gives its own colours to the backend when uploaded.
        var grey = sprite.Texture.Greyscale();
        Assert.Same(sprite.Texture, grey.GreyOf);
        Assert.False(grey.HasPixels);
        Assert.Equal(1, readBacks);
        Assert.Equal(reference.AlphaAt(20, 50), grey.AlphaAt(20, 50));
        Assert.Equal(reference.Texture.Greyscale().Pixels, grey.Pixels);
        Assert.Equal(Texture.GreyPixels(original), grey.Pixels);
        Assert.Equal(2, readBacks);
        Assert.False(sprite.Texture.HasPixels);
        Assert.True(grey.DropPixelsOnUpload);

        // A later reader of the colours (a paint into the texture) gets them back, and they stay.
        Assert.Equal(original, sprite.Texture.Pixels);
        Assert.True(sprite.Texture.HasPixels);
        Assert.Equal(3, readBacks);
        Assert.Same(grey, sprite.Texture.Greyscale());

        // Released together: the grey copy is not drawn without its source.
        sprite.Texture.Release();
        Assert.True(grey.IsReleased);
    }

    [Fact]
    public void A_parked_picture_warmed_again_is_unpacked_on_a_worker_and_handed_back_once_with_the_same_colours()
    {
        var path = NewPath();
        PictureLibrary.RegisterSprite(path, () => Ring(path).Sprites[0]);
        var texture = PictureLibrary.LoadSprite(path)!.Texture;
        var original = texture.Pixels.ToArray();
        texture.Uploaded(_ => null);
        Assert.True(texture.Park(PackedColours.Pack(original), texture.Version));
        var handed = new System.Collections.Concurrent.ConcurrentQueue<(bool Parked, bool Unpacked)>();
        void Note(Texture painted)
        {
            if (ReferenceEquals(painted, texture))
            {
                handed.Enqueue((painted.IsParked, painted.HasOwnerColours));
            }
        }

        PictureLibrary.Painted += Note;
        try
        {
            // Asked for twice while it may still be unpacking: one unpacking, one hand-over, and both tasks wait for it.
            // (Polled, not awaited: the host's main-loop context on this thread runs continuations only in its frames.)
            var both = Task.WhenAll(PictureLibrary.Warm([], [path]), PictureLibrary.Warm([], [path]));
            Assert.True(SpinWait.SpinUntil(() => both.IsCompleted, Waits.HangGuard));
            Assert.True(both.IsCompletedSuccessfully);
        }
        finally
        {
            PictureLibrary.Painted -= Note;
        }

        Assert.Equal([(false, true)], handed.ToArray());
        var upload = new byte[original.Length];
        texture.CopyPixelsTo(upload);
        Assert.Equal(original, upload);
        texture.Uploaded(_ => null);
        Assert.False(texture.HasOwnerColours);
        Assert.True(PictureLibrary.Warm([], [path]).IsCompleted, "nothing is left to unpack");
    }

    [Fact]
    public void A_texture_not_marked_keeps_its_colours_when_uploaded()
    {
        var sprite = Ring("kept").Sprites[0];

        sprite.Texture.Uploaded(_ => throw new InvalidOperationException("not read back"));

        Assert.True(sprite.Texture.HasPixels);
        Assert.Equal(255, sprite.AlphaAt(50, 8));
    }

    [Fact]
    public void A_parked_texture_serves_its_colours_from_the_packed_copy_and_is_parked_only_as_uploaded()
    {
        var original = Ring("original").Sprites[0].Texture.Pixels;
        var texture = Ring("parked").Sprites[0].Texture;
        texture.DropPixelsOnUpload = true;
        Assert.False(texture.CanPark);
        texture.Uploaded(_ => null);
        Assert.True(texture.CanPark);

        // Colours read at another version than the texture's are refused: the backend keeps its copy.
        var packed = PackedColours.Pack(original);
        Assert.False(texture.Park(packed, texture.Version + 1));
        Assert.False(texture.IsParked);
        Assert.True(texture.Park(packed, texture.Version));
        Assert.False(texture.CanPark);

        // An upload unpacks them without keeping them; the backend holds them again.
        var upload = new byte[original.Length];
        texture.CopyPixelsTo(upload);
        Assert.Equal(original, upload);
        Assert.True(texture.IsParked);
        texture.Uploaded(_ => original.ToArray());
        Assert.False(texture.IsParked);
        Assert.False(texture.HasPixels);

        // A reader of the colours while parked gets them from the packed copy and keeps them; a release drops a park.
        Assert.True(texture.Park(packed, texture.Version));
        Assert.Equal(original, texture.Pixels);
        Assert.True(texture.HasPixels);
        Assert.False(texture.IsParked);
        var released = Ring("released").Sprites[0].Texture;
        released.DropPixelsOnUpload = true;
        released.Uploaded(_ => null);
        Assert.True(released.Park(PackedColours.Pack(original), released.Version));
        released.Release();
        Assert.False(released.IsParked);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(64, 0)]
    [InlineData(256, 1)]
    [InlineData(512, 1)]
    public void Packed_colours_unpack_to_the_same_bytes_across_their_chunks(int side, int noisy)
    {
        // Noise does not pack, so a noisy picture's packed bytes run over several chunks.
        var random = new Random(side);
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = noisy == 1 ? (byte)random.Next(256) : (byte)(i % 7 * 30);
        }

        var packed = PackedColours.Pack(pixels);
        var unpacked = new byte[pixels.Length];
        Assert.True(packed.TryUnpack(unpacked));
        Assert.Equal(pixels, unpacked);
        Assert.False(packed.TryUnpack(new byte[pixels.Length + 4]), "more bytes than were packed");
    }

    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    public void Pictures_their_painter_packs_wait_packed_and_a_warm_hands_over_only_those_it_names(int side)
    {
        // 100 pixels a side is held in an array, 200 outside the managed heap: both pack the same way.
        var path = NewPath();
        var reference = Rings("reference", side, ["a", "b", "c"]);
        PictureLibrary.RegisterAtlas(path, () =>
        {
            var atlas = Rings(path, side, ["a", "b", "c"]);
            Assert.True(atlas.Sprites[1].Texture.PackAhead());
            Assert.True(atlas.Sprites[2].Texture.PackAhead());
            return atlas;
        });
        var handed = new List<Texture>();
        void OnPainted(Texture t)
        {
            lock (handed)
            {
                handed.Add(t);
            }
        }

        PictureLibrary.Painted += OnPainted;
        try
        {
            var warm = PictureLibrary.WarmPictures(path, ["b", "missing"]);
            Assert.True(SpinWait.SpinUntil(() => warm.IsCompleted, Waits.HangGuard));
            Assert.True(warm.IsCompletedSuccessfully);
            var atlas = PictureLibrary.LoadAtlas(path)!;
            var (a, b, c) = (atlas.Sprites[0].Texture, atlas.Sprites[1].Texture, atlas.Sprites[2].Texture);

            // The one left as painted and the one named go to the backend; the other waits packed, smaller.
            lock (handed)
            {
                Assert.Equal(new[] { a.Id, b.Id }.Order(), handed.Where(t => t == a || t == b || t == c).Select(t => t.Id).Order());
            }

            Assert.False(b.IsParked);
            Assert.True(b.HasOwnerColours, "unpacked for its upload");
            Assert.True(c.IsParked);
            Assert.InRange(c.ParkedBytes, 1, side * side);
            Assert.True(c.DropPixelsOnUpload);

            // Packed or unpacked, the colours and the shape a hit test sees are the painted ones.
            Assert.Equal(reference.Sprites[2].Texture.Pixels, c.PixelsForOneRead());
            Assert.Equal(reference.Sprites[2].Texture.AlphaAt(side / 2, side / 10), c.AlphaAt(side / 2, side / 10));
            Assert.Equal(0, c.AlphaAt(side / 2, side / 2));
            Assert.Equal(reference.Sprites[1].Texture.Pixels, b.PixelsForOneRead());

            // Packed once, a texture is not packed again; nor is one whose colours went to a backend.
            Assert.False(c.PackAhead());
            a.Uploaded(_ => null);
            Assert.False(a.PackAhead());
        }
        finally
        {
            PictureLibrary.Painted -= OnPainted;
        }
    }

    /// <summary>A picture path no other test registers.</summary>
    private static string NewPath() => "Tests/PaintAhead/" + Guid.NewGuid().ToString("N");

    // A ring: opaque between radii 20 and 45 of a 100-pixel picture, clear in the middle and the corners.
    private static SpriteAtlas Ring(string path)
    {
        using var canvas = new PictureCanvas(100, 100);
        canvas.StrokeCircle(new Vector2(50, 50), 32.5f, 25, Color.FromHex("#E07A3A"));
        canvas.Outline(2, Color.Black);
        return new SpriteAtlas(path).Add(canvas.ToSprite("ring"));
    }

    // A ring for each name on one atlas, each a picture of its own of the given size.
    private static SpriteAtlas Rings(string path, int side, string[] names)
    {
        var atlas = new SpriteAtlas(path);
        foreach (var name in names)
        {
            using var canvas = new PictureCanvas(side, side);
            canvas.StrokeCircle(new Vector2(side / 2f), side * 0.325f, side * 0.25f, Color.FromHex("#E07A3A"));
            atlas.Add(canvas.ToSprite(name));
        }

        return atlas;
    }
}
