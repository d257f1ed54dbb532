using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

[Collection("Process")]
public sealed class ParkedTextureTests : IDisposable
{
    private static readonly Color StandIn = Color.FromHex("#3D2E6B");
    private readonly string m_path = "Tests/Parked/" + Guid.NewGuid().ToString("N");

    public void Dispose()
    {
        PictureLibrary.SetInterfaceScale(1f);
    }

    [WindowFact]
    public void A_picture_not_drawn_for_a_while_gives_its_gpu_copy_back_and_is_drawn_again_with_the_same_pixels()
    {
        PictureLibrary.RegisterSprite(m_path, Badge);
        RunWithParkSettingsKept("Parked", ParksAndBringsBack);
    }

    // The body changes the backend's parking times; they are put back for the window's other tests.
    private static void RunWithParkSettingsKept(string name, Action<RaylibHost, RaylibRenderBackend, UIBuilder> body) =>
        OneWindow.RunOnCanvas(name, (host, canvas) =>
        {
            var backend = (RaylibRenderBackend)host.Backend;
            var (parkAfter, parkAgainAfter, standInsAfter, scanEvery, greyFromSource, leftAfter) = (backend.ParkAfter, backend.ParkAgainAfter, backend.ParkStandInsAfter, backend.ParkScanEvery, backend.DrawsGreyFromSource, backend.ParkLeftAfter);
            try
            {
                body(host, backend, canvas);
            }
            finally
            {
                (backend.ParkAfter, backend.ParkAgainAfter, backend.ParkStandInsAfter, backend.ParkScanEvery, backend.DrawsGreyFromSource, backend.ParkLeftAfter) = (parkAfter, parkAgainAfter, standInsAfter, scanEvery, greyFromSource, leftAfter);
            }
        });

    private void ParksAndBringsBack(RaylibHost host, RaylibRenderBackend backend, UIBuilder canvas)
    {
        var reference = Badge().Texture;
        var sprite = PictureLibrary.LoadSprite(m_path)!;
        var texture = sprite.Texture;
        canvas.Child("Badge", out var badge);
        badge.Size(160, 120).Image(sprite);
        Steps(host, 3);
        Assert.Equal(reference.Pixels, host.GpuPixelsOf(texture));
        Assert.False(texture.HasPixels);

        // Its colours went with the upload: a hit test reads the GPU copy's alpha back and sees the same shape.
        AssertSameShape(reference, sprite);

        // Hidden, it is parked once idle: the GPU copy goes, the colours wait packed, a fraction of their size.
        badge.Active(false);
        backend.ParkAfter = TimeSpan.FromMilliseconds(50);
        backend.ParkScanEvery = TimeSpan.Zero;
        StepUntil(host, () => texture.IsParked);
        Assert.Null(host.GpuPixelsOf(texture));
        Assert.InRange(texture.ParkedBytes, 1, reference.Pixels.Length / 4);
        Assert.Equal(1, backend.ParkedTextures.Count);

        // Hit tests still see the picture's shape while it is parked.
        AssertSameShape(reference, sprite);

        // Shown again, it is uploaded from the packed colours: the same pixels, and nothing kept on this side.
        backend.ParkAfter = TimeSpan.FromMinutes(1);
        badge.Active(true);
        Steps(host, 1);
        Assert.False(texture.IsParked);
        Assert.False(texture.HasPixels);
        Assert.Equal(reference.Pixels, host.GpuPixelsOf(texture));
        Assert.Equal(0, backend.ParkedTextures.Count);

        // One parked before waits longer before it is parked again: a screen that shows it now and then does not
        // pay for an unpacking each time.
        badge.Active(false);
        backend.ParkAfter = TimeSpan.FromMilliseconds(50);
        Steps(host, 10);
        Thread.Sleep(100);
        Steps(host, 10);
        Assert.False(texture.IsParked);

        // Parked again and warmed ahead (a screen about to show it): it is on the GPU before it is drawn.
        backend.ParkAgainAfter = TimeSpan.FromMilliseconds(50);
        StepUntil(host, () => texture.IsParked);
        backend.ParkAfter = TimeSpan.FromMinutes(1);
        Assert.True(PictureLibrary.Warm([], [m_path]).Wait(Waits.HangGuard));
        Assert.False(texture.IsParked, "handed back packed, to be unpacked in the frame of its upload");
        Assert.True(texture.HasOwnerColours);
        Steps(host, 1);
        Assert.False(texture.HasOwnerColours, "the upload kept the unpacked colours");
        Assert.Equal(reference.Pixels, host.GpuPixelsOf(texture));
    }

    [WindowFact]
    public void A_picture_uploaded_ahead_and_not_drawn_yet_waits_as_long_as_one_parked_before()
    {
        PictureLibrary.RegisterSprite(m_path, Badge);
        RunWithParkSettingsKept("Parked ahead", (host, backend, _) =>
        {
            // Painted and uploaded ahead for a screen still behind its cover (the splash's menu): its first draw must
            // not find it parked and unpack it in that frame.
            backend.ParkScanEvery = TimeSpan.Zero;
            backend.ParkAfter = TimeSpan.FromMilliseconds(50);
            backend.ParkAgainAfter = TimeSpan.FromMinutes(1);
            Assert.True(PictureLibrary.Warm([], [m_path]).Wait(Waits.HangGuard));
            var texture = PictureLibrary.LoadSprite(m_path)!.Texture;
            StepUntil(host, () => host.GpuPixelsOf(texture) is not null, "the picture painted ahead was never uploaded");
            Steps(host, 10);
            Thread.Sleep(100);
            Steps(host, 10);
            Assert.False(texture.IsParked);

            // Still never drawn after the longer wait, it is parked like any other.
            backend.ParkAgainAfter = TimeSpan.FromMilliseconds(50);
            StepUntil(host, () => texture.IsParked);
            texture.Release();
        });
    }

    [WindowFact]
    public void A_scene_unloaded_has_the_pictures_only_it_drew_parked_together_soon_after_and_those_still_drawn_stay()
    {
        var paths = new[] { m_path + "/left 1", m_path + "/left 2", m_path + "/kept" };
        foreach (var path in paths)
        {
            PictureLibrary.RegisterSprite(path, Badge);
        }

        RunWithParkSettingsKept("Parked when left", (host, backend, canvas) =>
        {
            var scene = m_path + "/screen";
            host.World.Scenes.Register(scene, _ => { });
            host.World.Scenes.LoadNow(scene, LoadSceneMode.Additive);
            var images = new UIBuilder[paths.Length];
            for (var i = 0; i < paths.Length; i++)
            {
                canvas.Child("Badge " + i, out images[i]);
                images[i].Size(160, 120).Position(-200 + (200 * i), 0).Image(PictureLibrary.LoadSprite(paths[i])!);
            }

            Steps(host, 3);
            var textures = paths.Select(p => PictureLibrary.LoadSprite(p)!.Texture).ToArray();
            Assert.All(textures, t => Assert.NotNull(host.GpuPixelsOf(t)));

            // Idle alone, two hidden pictures wait far longer than this test.
            backend.ParkAfter = TimeSpan.FromHours(1);
            backend.ParkAgainAfter = TimeSpan.FromHours(1);
            backend.ParkScanEvery = TimeSpan.Zero;
            backend.ParkLeftAfter = TimeSpan.FromMilliseconds(50);
            images[0].Active(false);
            images[1].Active(false);
            Steps(host, 10);
            Thread.Sleep(100);
            Steps(host, 10);
            Assert.False(textures[0].IsParked || textures[1].IsParked, "a hidden picture was parked before its screen was left");

            // The scene unloaded, they go together; the picture still drawn stays on the GPU.
            host.World.Scenes.UnloadScene(scene);
            StepUntil(host, () => textures[0].IsParked && textures[1].IsParked, "a left screen's pictures were kept on the GPU");
            Steps(host, 10);
            Thread.Sleep(100);
            Steps(host, 10);
            Assert.False(textures[2].IsParked, "a picture drawn after the screen was left was parked with its pictures");
            Assert.Equal(Badge().Texture.Pixels, host.GpuPixelsOf(textures[2]));

            // Drawn again, a left picture comes back whole.
            images[0].Active(true);
            Steps(host, 1);
            Assert.False(textures[0].IsParked);
            Assert.Equal(Badge().Texture.Pixels, host.GpuPixelsOf(textures[0]));
            foreach (var texture in textures)
            {
                texture.Release();
            }
        });
    }

    [WindowFact]
    public void While_the_next_screen_paints_the_pictures_the_last_one_drew_are_parked_but_not_those_handed_over_for_it()
    {
        var (ahead, painting) = (m_path + "/ahead", m_path + "/painting");
        using var gate = new ManualResetEventSlim();
        PictureLibrary.RegisterSprite(m_path, Badge);
        PictureLibrary.RegisterSprite(ahead, Badge);
        PictureLibrary.RegisterSprite(painting, () =>
        {
            gate.Wait(Waits.HangGuard);
            return Badge();
        });
        RunWithParkSettingsKept("Parked while painting", (host, backend, canvas) =>
        {
            var shown = PictureLibrary.LoadSprite(m_path)!.Texture;
            canvas.Child("Badge", out var badge);
            badge.Size(160, 120).Image(PictureLibrary.LoadSprite(m_path)!);
            Steps(host, 3);
            Assert.True(PictureLibrary.Warm([], [ahead]).Wait(Waits.HangGuard));
            var handed = PictureLibrary.LoadSprite(ahead)!.Texture;
            StepUntil(host, () => host.GpuPixelsOf(handed) is not null, "the picture handed over ahead was never uploaded");

            // The next screen's painting holds on: the badge, hidden, goes; the picture handed over for that screen stays.
            var warm = PictureLibrary.Warm([], [painting]);
            Assert.True(SpinWait.SpinUntil(() => PictureLibrary.IsPainting, Waits.HangGuard));
            badge.Active(false);
            backend.ParkScanEvery = TimeSpan.Zero;
            backend.ParkAfter = TimeSpan.FromMilliseconds(50);
            backend.ParkAgainAfter = TimeSpan.FromMilliseconds(50);
            StepUntil(host, () => shown.IsParked, "a picture the last screen drew was kept through the next one's painting");
            Steps(host, 10);
            Thread.Sleep(100);
            Steps(host, 10);
            Assert.True(PictureLibrary.IsPainting);
            Assert.False(handed.IsParked);

            // Once the painting is over, one never drawn is parked like any other.
            gate.Set();
            Assert.True(warm.Wait(Waits.HangGuard));
            StepUntil(host, () => handed.IsParked);
            handed.Release();
            shown.Release();
            PictureLibrary.LoadSprite(painting)!.Texture.Release();
        });
    }

    [WindowFact]
    public void A_grey_view_not_drawn_for_a_while_is_parked_too_and_drawn_again_with_the_same_grey()
    {
        PictureLibrary.RegisterSprite(m_path, Badge);
        RunWithParkSettingsKept("Parked grey", ParksGreyAndBringsBack);
    }

    private void ParksGreyAndBringsBack(RaylibHost host, RaylibRenderBackend backend, UIBuilder canvas)
    {
        // Grey copies of their own, as where the frame shader does not load.
        backend.DrawsGreyFromSource = false;
        // The grey view is kept on the GPU as grey and alpha: parked, it is packed as the RGBA colours it stands for.
        var expected = Texture.GreyPixels(Badge().Texture.Pixels);
        var sprite = PictureLibrary.LoadSprite(m_path)!;
        var grey = sprite.Texture.Greyscale();
        canvas.Child("Plain", out var plain);
        plain.Size(160, 120).Position(-100, 0).Image(sprite);
        canvas.Child("Grey", out var shown);
        shown.Size(160, 120).Position(100, 0).Image(sprite).With<Image>(i => i.Material = Material.Greyscale);
        Steps(host, 3);
        Assert.Equal(expected, host.GpuPixelsOf(grey));

        shown.Active(false);
        backend.ParkAfter = TimeSpan.FromMilliseconds(50);
        backend.ParkScanEvery = TimeSpan.Zero;
        StepUntil(host, () => grey.IsParked);
        Assert.Null(host.GpuPixelsOf(grey));
        Assert.False(sprite.Texture.IsParked, "the plain picture is still drawn");

        // Shown again, it is uploaded from the packed copy: the same grey.
        backend.ParkAfter = TimeSpan.FromMinutes(1);
        shown.Active(true);
        Steps(host, 1);
        Assert.False(grey.IsParked);
        Assert.Equal(expected, host.GpuPixelsOf(grey));

        // Parked again, a reader of its colours is served from the packed copy, not from the source's.
        shown.Active(false);
        backend.ParkAgainAfter = TimeSpan.FromMilliseconds(50);
        StepUntil(host, () => grey.IsParked);
        Assert.Equal(expected, grey.Pixels);
        Assert.False(grey.IsParked);

        // Let go with its grey view, so no later test finds them on the GPU to park.
        sprite.Texture.Release();
    }

    [WindowFact]
    public void An_atlas_grey_view_handed_over_ahead_is_on_the_GPU_before_anything_draws_it_grey_fresh_or_parked()
    {
        PictureLibrary.RegisterAtlas(m_path, () => new SpriteAtlas(m_path).Add(Badge()));
        RunWithParkSettingsKept("Grey ahead", HandsGreyOverAhead);
    }

    private void HandsGreyOverAhead(RaylibHost host, RaylibRenderBackend backend, UIBuilder canvas)
    {
        // Grey copies of their own, as where the frame shader does not load.
        backend.DrawsGreyFromSource = false;
        var expected = Texture.GreyPixels(Badge().Texture.Pixels);

        // Not painted yet, and a path nobody registered: nothing to hand over.
        PictureLibrary.WarmGrey([m_path, "Tests/Parked/none"]);
        var sprite = PictureLibrary.LoadAtlas(m_path)!.Sprites[0];
        canvas.Child("Plain", out var plain);
        plain.Size(160, 120).Image(sprite);
        Steps(host, 3);

        // Painted and drawn plain only: handed over, its grey view is uploaded in the next frame, greyed from the
        // source's GPU copy, and it is the very view the grey material draws.
        var readBefore = backend.GreyedFromGpuCopies;
        Assert.True(PictureLibrary.WarmGrey([m_path]).IsCompleted);
        var grey = sprite.Texture.Greyscale();
        Assert.Same(grey, Material.Greyscale.Apply(sprite.Texture));
        Assert.Null(host.GpuPixelsOf(grey));
        Steps(host, 1);
        Assert.Equal(expected, host.GpuPixelsOf(grey));
        Assert.Equal(readBefore + 1, backend.GreyedFromGpuCopies);

        // The screen it was handed over for may still be loading: undrawn, it waits as long as a picture parked
        // before, not the first park's shorter time.
        backend.ParkAfter = TimeSpan.FromMilliseconds(50);
        backend.ParkAgainAfter = TimeSpan.FromMinutes(1);
        backend.ParkScanEvery = TimeSpan.Zero;
        Steps(host, 10);
        Thread.Sleep(100);
        Steps(host, 10);
        Assert.False(grey.IsParked, "a grey view handed over ahead was parked at the first park's time");

        // Parked while nothing drew it, and handed over again: back on the GPU before its first grey draw.
        backend.ParkAgainAfter = TimeSpan.FromMilliseconds(50);
        StepUntil(host, () => grey.IsParked);
        backend.ParkAfter = TimeSpan.FromMinutes(1);
        Assert.True(PictureLibrary.WarmGrey([m_path]).Wait(Waits.HangGuard));
        Steps(host, 1);
        Assert.False(grey.IsParked);
        Assert.Equal(expected, host.GpuPixelsOf(grey));

        // Let go with its grey view, so no later test finds them on the GPU to park.
        sprite.Texture.Release();
    }

    [WindowFact]
    public void An_atlas_greyed_with_its_painting_has_its_grey_view_on_the_GPU_without_reading_its_source_back()
    {
        PictureLibrary.RegisterAtlas(m_path, () => new SpriteAtlas(m_path).Add(Badge()));
        PictureLibrary.PaintGreyWith([m_path]);
        RunWithParkSettingsKept("Grey with painting", HandsPaintedGreyOver);
    }

    private void HandsPaintedGreyOver(RaylibHost host, RaylibRenderBackend backend, UIBuilder canvas)
    {
        // Grey copies of their own, as where the frame shader does not load.
        backend.DrawsGreyFromSource = false;
        var expected = Texture.GreyPixels(Badge().Texture.Pixels);
        var sprite = PictureLibrary.LoadAtlas(m_path)!.Sprites[0];
        canvas.Child("Plain", out var plain);
        plain.Size(160, 120).Position(-100, 0).Image(sprite);
        Steps(host, 3);
        Assert.False(sprite.Texture.HasPixels);
        Assert.False(sprite.Texture.HasOwnerColours);

        // The source's colours are on the GPU alone by now; its grey, made with the painting, is not read back from there.
        var readBefore = backend.GreyedFromGpuCopies;
        var grey = sprite.Texture.Greyscale();
        Assert.True(PictureLibrary.WarmGrey([m_path]).Wait(Waits.HangGuard));
        Steps(host, 1);
        Assert.Equal(expected, host.GpuPixelsOf(grey));
        Assert.False(grey.HasOwnerColours, "the upload kept the unpacked colours");

        // Drawn grey, it is the view uploaded ahead.
        canvas.Child("Grey", out var shown);
        shown.Size(160, 120).Position(100, 0).Image(sprite).With<Image>(i => i.Material = Material.Greyscale);
        Steps(host, 2);
        Assert.Same(grey, Material.Greyscale.Apply(sprite.Texture));
        Assert.Equal(expected, host.GpuPixelsOf(grey));
        Assert.Equal(readBefore, backend.GreyedFromGpuCopies);

        // Let go with its grey view, so no later test finds them on the GPU to park.
        sprite.Texture.Release();
    }

    [WindowFact]
    public void A_parked_picture_with_a_stand_in_is_drawn_in_that_colour_while_a_worker_unpacks_it_then_in_its_own()
    {
        PictureLibrary.RegisterSprite(m_path, () =>
        {
            var sprite = Badge();
            sprite.Texture.StandIn = StandIn;
            return sprite;
        });
        var recording = Path.Combine(Path.GetTempPath(), "lanternmoor-stand-in-" + Guid.NewGuid().ToString("N") + ".frame");
        try
        {
            RunWithParkSettingsKept("Stand-in", (host, backend, canvas) => StandsInWhileUnpacked(host, backend, canvas, recording));
        }
        finally
        {
            File.Delete(recording);
        }
    }

    private void StandsInWhileUnpacked(RaylibHost host, RaylibRenderBackend backend, UIBuilder canvas, string recording)
    {
        var reference = Badge().Texture;
        var sprite = PictureLibrary.LoadSprite(m_path)!;
        var texture = sprite.Texture;
        var tint = new Color(1f, 1f, 1f, 0.5f);
        canvas.Child("Badge", out var badge);
        badge.Size(160, 120).Image(sprite, tint);
        Steps(host, 3);
        Assert.Equal(reference.Pixels, host.GpuPixelsOf(texture));

        // Hidden, it is parked at the stand-ins' own time, while a plain picture would wait a minute.
        badge.Active(false);
        backend.ParkAfter = TimeSpan.FromMinutes(1);
        backend.ParkAgainAfter = TimeSpan.FromMinutes(1);
        backend.ParkStandInsAfter = TimeSpan.FromMilliseconds(50);
        backend.ParkScanEvery = TimeSpan.Zero;
        StepUntil(host, () => texture.IsParked);

        // Shown again, the frame that shows it draws it untextured in the stand-in colour times the image's own, and
        // leaves the unpacking to a worker: nothing is uploaded in that frame.
        backend.ParkStandInsAfter = TimeSpan.FromMinutes(1);
        var standIns = backend.StandInDraws;
        badge.Active(true);
        host.RecordNextFrame(recording);
        Steps(host, 1);
        Assert.NotNull(host.TakeRecordedFrame());
        Assert.Null(host.GpuPixelsOf(texture));
        var expected = Bytes(StandIn * tint);
        var drawn = RecordedFrame.Load(recording).Draws.Where(d => d.Kind == RecordedFrame.DrawKind.Quads).ToList();
        Assert.Contains(drawn, d => d.Texture < 0 && d.Vertices.Length == 4 && d.Vertices.All(v => Bytes(v.Color) == expected));
        Assert.Equal(standIns + 1, backend.StandInDraws);

        // Once the worker is done, the next frame uploads what it unpacked: its own pixels, and no more stand-ins.
        StepUntil(host, () => host.GpuPixelsOf(texture) is not null, "the picture shown again never came back to the GPU");
        Assert.Equal(reference.Pixels, host.GpuPixelsOf(texture));
        Assert.False(texture.IsParked);
        Assert.False(texture.HasOwnerColours, "the upload kept the unpacked colours");
        standIns = backend.StandInDraws;
        Steps(host, 3);
        Assert.Equal(standIns, backend.StandInDraws);
        Assert.Equal(reference.Pixels, host.GpuPixelsOf(texture));

        // Let go, so no later test finds it on the GPU to park.
        texture.Release();
    }

    [WindowFact]
    public void A_backdrop_that_keeps_its_packed_colours_is_parked_again_without_a_read_back()
    {
        PictureLibrary.RegisterSprite(m_path, KeptBackdrop);
        RunWithParkSettingsKept("Kept colours", (host, backend, canvas) =>
        {
            var reference = Badge().Texture;
            var texture = PictureLibrary.LoadSprite(m_path)!.Texture;
            canvas.Child("Badge", out var badge);
            badge.Size(160, 120).Image(PictureLibrary.LoadSprite(m_path)!);
            Steps(host, 3);
            backend.ParkScanEvery = TimeSpan.Zero;

            // Its first parking reads the GPU copy back; then it is brought back and put away as each screen change does.
            var fromKept = backend.ParkedFromKeptColours;
            for (var round = 0; round < 3; round++)
            {
                badge.Active(false);
                backend.ParkStandInsAfter = TimeSpan.FromMilliseconds(50);
                StepUntil(host, () => texture.IsParked);
                Assert.Null(host.GpuPixelsOf(texture));
                Assert.Equal(fromKept + round, backend.ParkedFromKeptColours);

                backend.ParkStandInsAfter = TimeSpan.FromMinutes(1);
                badge.Active(true);
                StepUntil(host, () => host.GpuPixelsOf(texture) is not null, "the backdrop shown again never came back to the GPU");
                Assert.Equal(reference.Pixels, host.GpuPixelsOf(texture));
            }

            texture.Release();
        });
    }

    [WindowFact]
    public void A_backdrop_its_screen_let_go_of_is_parked_before_the_next_screens_pictures_come_up()
    {
        PictureLibrary.RegisterSprite(m_path, KeptBackdrop);
        RunWithParkSettingsKept("Shown no more", (host, backend, canvas) =>
        {
            var texture = PictureLibrary.LoadSprite(m_path)!.Texture;
            canvas.Child("Backdrop", out var backdrop);
            backdrop.Size(160, 120).Image(PictureLibrary.LoadSprite(m_path)!);
            Steps(host, 3);

            // Its first parking reads back; brought back, it keeps its packed colours beside the GPU copy.
            backdrop.Active(false);
            backend.ParkScanEvery = TimeSpan.Zero;
            backend.ParkStandInsAfter = TimeSpan.FromMilliseconds(50);
            StepUntil(host, () => texture.IsParked);
            backend.ParkStandInsAfter = TimeSpan.FromMinutes(1);
            backdrop.Active(true);
            StepUntil(host, () => host.GpuPixelsOf(texture) is not null, "the backdrop shown again never came back to the GPU");

            // Its screen goes: the next frame parks it as it begins, before it uploads or draws anything, where the
            // next screen's pictures come up.
            var fromKept = backend.ParkedFromKeptColours;
            backdrop.Active(false);
            texture.ShownNoMore();
            backend.BeginFrame(Color.Black);
            Assert.True(texture.IsParked);
            Assert.Null(host.GpuPixelsOf(texture));
            backend.EndFrame();
            Assert.Equal(fromKept + 1, backend.ParkedFromKeptColours);

            // A screen that goes while its backdrop is parked says so too; shown again by the next screen, it stays up
            // while that one draws it.
            texture.ShownNoMore();
            backdrop.Active(true);
            StepUntil(host, () => host.GpuPixelsOf(texture) is not null, "the backdrop shown again never came back to the GPU");
            fromKept = backend.ParkedFromKeptColours;
            Steps(host, 5);
            Assert.Equal(fromKept, backend.ParkedFromKeptColours);
            Assert.NotNull(host.GpuPixelsOf(texture));

            texture.Release();
        });
    }

    private static (byte R, byte G, byte B, byte A) Bytes(Color c) => (c.RByte, c.GByte, c.BByte, c.AByte);

    private static void AssertSameShape(Texture reference, Sprite sprite)
    {
        for (var y = 0; y < reference.Height; y += 3)
        {
            for (var x = 0; x < reference.Width; x += 3)
            {
                Assert.Equal(reference.AlphaAt(x, y), sprite.AlphaAt(x, y));
            }
        }
    }

    private static void Steps(RaylibHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step(1f / 60f);
        }
    }

    private static void StepUntil(RaylibHost host, Func<bool> done, string never = "the hidden picture was never parked")
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < Waits.HangGuard, $"{never} (settling {HeapSettler.IsSettling}, painting {PictureLibrary.IsPainting}, uploads waiting {((RaylibRenderBackend)host.Backend).PendingUploads})");
            host.Step(1f / 60f);
            Thread.Sleep(5);
        }
    }

    // A backdrop as the loading screens have it: a stand-in while it is unpacked, its packed colours kept while shown.
    private static Sprite KeptBackdrop()
    {
        var sprite = Badge();
        sprite.Texture.StandIn = StandIn;
        sprite.Texture.KeepsPackedCopy = true;
        return sprite;
    }

    // A round badge with a soft ring and a hole: enough colour and alpha for a packing fault to show.
    private static Sprite Badge()
    {
        using var canvas = new PictureCanvas(160, 120);
        var r = new Rect(10, 10, 140, 100);
        canvas.FillRoundedRect(r, 24, Paint.Vertical(r, Color.FromHex("#8EE06A"), Color.FromHex("#3C9A2E")));
        canvas.StrokeCircle(new Vector2(80, 60), 30, 10, Color.FromHex("#E07A3A"));
        canvas.Outline(2, Color.Black);
        return canvas.ToSprite("badge");
    }
}
