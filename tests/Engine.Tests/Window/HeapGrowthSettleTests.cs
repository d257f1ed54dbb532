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
            var watch = Stopwatch.StartNew();
            using (HeapSettler.Cover())
            {
                HeapSettler.Ask("a test's start");
                while ((HeapSettler.IsSettling || PictureLibrary.IsPainting || backend.PendingUploads > 0) && watch.Elapsed < TimeSpan.FromMinutes(1))
                {
                    host.Step(1f / 60f);
                }
            }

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
}
