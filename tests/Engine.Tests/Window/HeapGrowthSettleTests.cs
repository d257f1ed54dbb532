using System.Diagnostics;
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

[Collection("Process")]
public sealed class HeapGrowthSettleTests
{
    [WindowFact]
    public void A_heap_grown_by_another_thread_since_it_was_settled_is_settled_again_in_the_next_free_frame()
    {
        OneWindow.Run(host =>
        {
            var backend = (RaylibRenderBackend)host.Backend;
            // First a settle of its own, so that the growth counts from the heap as it is now (one long past may have
            // been measured over garbage collected since), then frames with nothing under way. The frames are covered,
            // as behind a loading screen, so that its pack does not wait for a frame light enough. The settle's sweep
            // and the pictures run on other threads, in real time: a busy machine takes longer over them, not more
            // frames, so the bound is a minute of real time and only stops a hung test.
            var watch = SettleFirst(host, backend);

            Assert.False(HeapSettler.IsSettling, "a settle was still under way before the heap grew");

            // The growth is made on a worker: the frame's check counts every thread's allocations, not its own. It is
            // well past the threshold, as tests beside this one make and drop garbage on the same heap.
            var kept = Task.Run(() => Enumerable.Range(0, 32).Select(_ => new byte[1 << 20]).ToArray()).Result;
            watch.Restart();
            while (!HeapSettler.IsSettling && watch.Elapsed < TimeSpan.FromMinutes(1))
            {
                // Pictures another test paints meanwhile hold a settle up until they are up: the first frame with
                // none of them under way must ask for it.
                var heldUp = PictureLibrary.IsPainting || backend.PendingUploads > 0;
                host.Step(1f / 60f);
                if (!heldUp)
                {
                    break;
                }
            }

            Assert.True(HeapSettler.IsSettling, "32 MB more on the heap did not ask for a settle");
            GC.KeepAlive(kept);
        });
    }

    [WindowFact]
    public void A_few_pictures_uploaded_since_the_heap_was_settled_ask_for_a_settle_once_their_uploads_end()
    {
        // A window opened over a screen uploads a megabyte or two of pictures, under the count that settles a
        // screen's build, and its garbage and the driver's freed blocks stayed resident as long as it was open.
        var path = "Tests/UploadSettle/" + Guid.NewGuid().ToString("N");
        PictureLibrary.RegisterSprite(path, () =>
        {
            using var canvas = new PictureCanvas(512, 512);
            canvas.FillRect(new Rect(0, 0, 512, 512), Color.FromHex("#5A7ED0"));
            return canvas.ToSprite("upload settle");
        });
        OneWindow.Run(host =>
        {
            var backend = (RaylibRenderBackend)host.Backend;
            var watch = SettleFirst(host, backend);

            Assert.False(HeapSettler.IsSettling, "a settle was still under way before the picture was uploaded");

            // Painted ahead, it is handed to the backend and uploaded in a frame; a light frame after it asks. The
            // settle's sweep may be over before the frame returns, so its full collection is what is looked for.
            var fullCollections = GC.CollectionCount(2);
            Assert.True(PictureLibrary.Warm([], [path]).Wait(Waits.HangGuard));
            var texture = PictureLibrary.LoadSprite(path)!.Texture;
            bool Asked() => HeapSettler.IsSettling || GC.CollectionCount(2) > fullCollections;
            watch.Restart();
            while (!Asked() && watch.Elapsed < TimeSpan.FromMinutes(1))
            {
                host.Step(1f / 60f);
                Thread.Sleep(5);
            }

            Assert.NotNull(host.GpuPixelsOf(texture));
            Assert.True(Asked(), "a megabyte of pictures uploaded did not ask for a settle");
            texture.Release();
        });
    }

    /// <summary>
    /// A settle of the test's own, in covered frames with nothing under way, so what follows counts from the heap as it
    /// is now; returns the watch that bounded it (a minute of real time), for the test to go on timing with.
    /// </summary>
    private static Stopwatch SettleFirst(RaylibHost host, RaylibRenderBackend backend)
    {
        var watch = Stopwatch.StartNew();
        using (HeapSettler.Cover())
        {
            HeapSettler.Ask("a test's start");
            while ((HeapSettler.IsSettling || PictureLibrary.IsPainting || backend.PendingUploads > 0) && watch.Elapsed < TimeSpan.FromMinutes(1))
            {
                host.Step(1f / 60f);
            }
        }

        return watch;
    }
}
