/*
 * Tests how pictures keep their design size while their textures are smaller, repainted or
 * released. Most tests register a painter or build sprites with Ring, then check that the objects
 * a holder keeps stay the same while the texture beneath them changes. PictureLibrary holds its
 * interface scale and registered paths statically, so Dispose puts the scale back and the
 * registering tests use fresh paths. Repaints and releases take effect at calls the tests make
 * themselves: ApplyRepaints and ReleaseUnusedAssets. The last test covers how a texture gathers
 * its changed area.
 */
namespace Lanternmoor.Engine.Tests.Pictures;

/// <summary>Pictures held at a smaller texture than their design size, painted again at another scale or after being put away.</summary>
[Collection("Process")]
public sealed class ScaledPictureTests : HostTests
{
    public override void Dispose()
    {
        // The scale is shared by whatever runs next in the process, so it goes back to 1, and
        // repaints that are ready are applied before the base class cleans up.
        PictureLibrary.SetInterfaceScale(1f);
        PictureLibrary.ApplyRepaints();
        base.Dispose();
    }

    /// <summary>
    /// 0.62 is 7.44 twelfths and goes up to 8. 0.6667 is 8.0004 twelfths yet also stays at 8, so
    /// the rounding must forgive a tiny excess. 0.01 would round up to one twelfth, which is below
    /// the floor of an eighth.
    /// </summary>
    [Theory]
    [InlineData(0.6667f, 8f / 12f)]
    [InlineData(0.62f, 8f / 12f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.4f, 1f)]
    [InlineData(0.01f, 1f / 8f)]
    public void The_interface_scale_is_kept_within_an_eighth_and_one_rounded_up_to_twelfths(float asked, float kept)
    {
        PictureLibrary.SetInterfaceScale(asked);

        Assert.Equal(kept, PictureLibrary.InterfaceScale, 4);
    }

    [Fact]
    public void A_canvas_shrunk_averages_the_area_each_pixel_covers_without_darkening_soft_edges()
    {
        using var canvas = new PictureCanvas(4, 2);
        canvas.FillRect(new Rect(0, 0, 2, 2), Color.FromHex("#FF0000"));
        canvas.FillRect(new Rect(2, 0, 1, 2), Color.FromHex("#0000FF"));

        // Each of the two new pixels covers a block of 2 by 2 old ones.
        var shrunk = canvas.ToRgba(2, 1);

        // Left half: all red. Right half: half blue, half clear -> blue at half alpha, not a darker blue.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, shrunk[..4]);
        // Half of 255 is 127.5, stored as 128. The blue stays at 255 because clear pixels add
        // nothing to the colour, only to the alpha.
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, shrunk[4..]);
        // Asking for the canvas's own size must give the same bytes as asking for none.
        Assert.Equal(canvas.ToRgba(), canvas.ToRgba(4, 2));
    }

    [Fact]
    public void A_picture_held_at_two_thirds_lays_out_slices_and_hit_tests_at_its_design_size()
    {
        var border = new Vector4(30, 20, 30, 20);
        var full = Ring("full", 1f, border);
        var small = Ring("small", 2f / 3f, border);

        // 100 × 2/3 is 66.7, rounded to 67: the texture really is smaller, though every size
        // compared below is the same.
        Assert.Equal(67, small.Texture.Width);
        Assert.Equal(full.PixelSize, small.PixelSize);
        Assert.Equal(full.Rect, small.Rect);
        Assert.Equal(full.Bounds, small.Bounds);
        Assert.Equal(full.Border, small.Border);
        Assert.Equal(full.Uv, small.Uv);

        // Laid out at its native size, the image takes the design size either way.
        var canvas = UIBuilder.Canvas("UI");
        Image? fullImage = null, smallImage = null;
        canvas.Child("Full", c => c.Image(full, Color.White).With<Image>(i => fullImage = i));
        canvas.Child("Small", c => c.Image(small, Color.White).With<Image>(i => smallImage = i));
        fullImage!.SetNativeSize();
        smallImage!.SetNativeSize();
        Assert.Equal(fullImage.RectTransform.Size, smallImage.RectTransform.Size);

        // Alpha is read at design pixels: only pixels on the ring's soft edges may differ.
        var differing = 0;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                // The comparisons bind tighter than !=, so this counts pixels that are solid in
                // one picture and not in the other.
                if (full.AlphaAt(x, y) >= 128 != small.AlphaAt(x, y) >= 128)
                {
                    differing++;
                }
            }
        }

        // The ring's two edges are about 2π × (20 + 45) ≈ 408 pixels long, so the limit allows
        // roughly one differing pixel per pixel of edge.
        Assert.True(differing < 400, $"{differing} of 10,000 pixels differ");
        Assert.Equal(full.VisibleCenter.X, small.VisibleCenter.X, 2);
        Assert.Equal(full.VisibleCenter.Y, small.VisibleCenter.Y, 2);

        foreach (var (sprite, name) in new[] { (full, "full"), (small, "small") })
        {
            var go = new GameObject("Ring " + name);
            go.AddComponent(new SpriteRenderer { Sprite = sprite });
            // The collider is given no outline here, so its answers have to follow the sprite
            // already on the object.
            var collider = go.AddComponent(new PolygonCollider2D());
            // Taking the 100 design pixels as one unit, 0.4 is 40 pixels from the centre, between
            // radii 20 and 45. The corner point is about 69 out, past the ring but still within
            // the picture.
            Assert.True(collider.OverlapPoint(new Vector2(0.4f, 0)), $"{name}: the ring takes a tap");
            Assert.False(collider.OverlapPoint(Vector2.Zero), $"{name}: the hole in the middle takes none");
            Assert.False(collider.OverlapPoint(new Vector2(0.49f, 0.49f)), $"{name}: nor does the clear corner");
        }
    }

    [Fact]
    public void A_scaled_atlas_is_painted_again_when_the_scale_changes_and_every_copy_moves_to_the_new_texture()
    {
        // A fresh path keeps this registration apart from others in the shared library.
        var path = "Tests/Scaled/" + Guid.NewGuid().ToString("N");
        var scales = new List<float>();
        PictureLibrary.RegisterScaledAtlas(path, scale =>
        {
            // The painter may run on another thread than the test, so the list is locked while it
            // grows.
            lock (scales)
            {
                scales.Add(scale);
            }

            return new SpriteAtlas(path).Add(Ring("ring", scale, default));
        });

        var atlas = PictureLibrary.LoadAtlas(path)!;
        var copy = atlas.GetSprite("ring")!;
        // Kept so that the old texture can still be checked once the sprite has moved on to the
        // new one.
        var before = copy.Texture;
        Assert.Equal(100, before.Width);

        Assert.True(PictureLibrary.SetInterfaceScale(0.5f));
        // 0.49 is 5.88 twelfths and rounds up to 6, which is the 0.5 already set.
        Assert.False(PictureLibrary.SetInterfaceScale(0.49f), "the same twelfth paints nothing again");
        // The new painting may not be ready at once, so ApplyRepaints is called until it reports
        // one applied or the guard time runs out.
        Assert.True(SpinWait.SpinUntil(() => PictureLibrary.ApplyRepaints() > 0, Waits.HangGuard));

        Assert.Same(atlas, PictureLibrary.LoadAtlas(path));
        // Holders keep their references: atlas and sprite are the same objects, and only the
        // texture inside them is exchanged, with the old one released.
        Assert.Same(copy, atlas.GetSprite("ring"));
        Assert.Equal(50, copy.Texture.Width);
        Assert.Same(atlas.Sprites[0].Texture, copy.Texture);
        Assert.True(before.IsReleased);
        Assert.False(copy.Texture.IsReleased);
        Assert.Equal(new Vector2(100, 100), copy.PixelSize);
        // One painting for the first load and one for the new scale; the request for 0.49 added
        // none.
        Assert.Equal(new[] { 1f, 0.5f }, scales);
    }

    /// <summary>
    /// With true the pictures are warmed before they are loaded, with false the load itself has to
    /// paint them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_put_away_is_released_with_the_unused_assets_and_painted_again_into_the_object_its_holder_keeps(bool ahead)
    {
        var path = "Tests/PutAway/" + Guid.NewGuid().ToString("N");
        var atlasPath = "Tests/PutAway/" + Guid.NewGuid().ToString("N");
        var paints = 0;
        PictureLibrary.RegisterSprite(path, () =>
        {
            Interlocked.Increment(ref paints);
            return Ring("picture", 1f, default);
        });
        PictureLibrary.RegisterAtlas(atlasPath, () => new SpriteAtlas(atlasPath).Add(Ring("ring", 1f, default)));
        var held = PictureLibrary.LoadSprite(path)!;
        var heldCopy = PictureLibrary.LoadAtlas(atlasPath)!.GetSprite("ring")!;
        var (first, firstInAtlas) = (held.Texture, heldCopy.Texture);
        // Copied now, because the texture is released before the comparison further down.
        var pixels = first.Pixels.ToArray();

        // PutAway only marks the pictures; their textures go when the world next releases unused
        // assets.
        PictureLibrary.PutAway([atlasPath], [path]);
        Assert.False(first.IsReleased, "nothing goes before the release");
        m_host.World.Scenes.ReleaseUnusedAssets();

        Assert.True(first.IsReleased);
        Assert.True(firstInAtlas.IsReleased);
        Assert.True(PictureLibrary.IsPutAway(path));
        Assert.False(PictureLibrary.IsPicturePainted(path));

        if (ahead)
        {
            var warm = PictureLibrary.Warm([atlasPath], [path]);
            Assert.True(SpinWait.SpinUntil(() => warm.IsCompleted, Waits.HangGuard));
            Assert.True(PictureLibrary.IsPicturePainted(path));
        }

        Assert.Same(held, PictureLibrary.LoadSprite(path));
        Assert.Same(heldCopy, PictureLibrary.LoadAtlas(atlasPath)!.GetSprite("ring"));
        // The first load and one repaint: loading after a warm-up must use what was warmed and not
        // paint a third time.
        Assert.Equal(2, paints);
        Assert.False(held.Texture.IsReleased);
        Assert.NotSame(first, held.Texture);
        // The new texture is another object but holds the same pixels as the released one.
        Assert.Equal(pixels, held.Texture.Pixels);
        Assert.False(heldCopy.Texture.IsReleased);
        Assert.False(PictureLibrary.IsPutAway(path));
    }

    [Fact]
    public void A_picture_asked_for_again_before_the_release_is_not_put_away()
    {
        var path = "Tests/PutAway/" + Guid.NewGuid().ToString("N");
        PictureLibrary.RegisterSprite(path, () => Ring("picture", 1f, default));
        var held = PictureLibrary.LoadSprite(path)!;
        var texture = held.Texture;

        PictureLibrary.PutAway([], [path]);
        // Loading the picture again withdraws the mark, so the release that follows must leave its
        // texture alone.
        Assert.Same(held, PictureLibrary.LoadSprite(path));
        m_host.World.Scenes.ReleaseUnusedAssets();

        Assert.False(texture.IsReleased);
        Assert.Same(texture, held.Texture);
        Assert.False(PictureLibrary.IsPutAway(path));
    }

    [Fact]
    public void A_texture_tells_the_rectangle_around_every_change_since_it_was_last_asked()
    {
        var texture = Texture.Solid("page", 64, 32, Color.Clear);

        // A new texture reports its whole area, as nothing has been taken from it yet.
        Assert.Equal((0, 0, 64, 32), texture.TakeChanged());
        texture.MarkChanged(10, 4, 5, 6);
        texture.MarkChanged(20, 2, 4, 3);
        var version = texture.Version;
        // The marks span x 10 to 15 and 20 to 24, y 4 to 10 and 2 to 5. The rectangle around both
        // runs from (10, 2) to (24, 10), so it is 14 by 8.
        Assert.Equal((10, 2, 14, 8), texture.TakeChanged());
        // Taking the area resets it, and with no mark since then the answer is the whole texture,
        // not an empty rectangle.
        Assert.Equal((0, 0, 64, 32), texture.TakeChanged());

        texture.MarkChanged(60, 30, 10, 10);
        Assert.True(texture.Version > version);
        // The mark reaches to (70, 40) and is cut at the texture's sides, 64 and 32, which leaves
        // 4 by 2.
        Assert.Equal((60, 30, 4, 2), texture.TakeChanged());
        texture.MarkChanged(5, 5, 1, 1);
        // A mark without a rectangle means the whole texture and absorbs the smaller one before
        // it.
        texture.MarkChanged();
        Assert.Equal((0, 0, 64, 32), texture.TakeChanged());
    }

    // A ring, opaque between radii 20 and 45 of a 100-pixel picture, held at the scale given.
    private static Sprite Ring(string name, float scale, Vector4 border)
    {
        using var canvas = new PictureCanvas(100, 100);
        canvas.StrokeCircle(new Vector2(50, 50), 32.5f, 25, Color.FromHex("#E07A3A"));
        canvas.Outline(2, Color.Black);
        var side = (int)MathF.Round(100 * scale);
        var texture = new Texture(name, side, side, canvas.ToRgba(side, side));
        // The design size stays 100 by 100 whatever side the texture has, which is what lets
        // sprites of different scales be laid out alike.
        return new Sprite(name, texture, border: border, pixelSize: new Vector2(100, 100));
    }
}
