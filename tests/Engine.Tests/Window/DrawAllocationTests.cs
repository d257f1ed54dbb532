/*
 * Checks that drawing more pictures in a steady window adds no heap garbage for each one. The test
 * measures the same scene twice through one helper, with 4 pictures and then with 64, and compares
 * the totals, so whatever a frame allocates regardless of its pictures cancels out. Both
 * measurements share one host, so the helper destroys its group before it returns.
 */
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

[Collection("Process")]
public sealed class DrawAllocationTests
{
    [WindowFact]
    public void A_steady_frame_allocates_no_more_for_each_picture_it_draws()
    {
        OneWindow.RunOnCanvas("Draw allocations", (host, canvas) =>
        {
            // Pictures of two textures in turn, so every picture is a draw of its own.
            var sprites = new[] { Block("draw-allocation-a", "#C04030"), Block("draw-allocation-b", "#3060C0") };
            var few = SteadyAllocation(host, canvas, sprites, 4);
            var many = SteadyAllocation(host, canvas, sprites, 64);
            const int Frames = 10;
            // The 60 extra pictures may add less than 4800 bytes over ten frames, 8 a picture a
            // frame; one small object for each would take at least 24 on a 64-bit runtime and
            // fail.
            Assert.True(many - few < 60 * Frames * 8, $"ten frames of 64 pictures allocated {many} bytes, of 4 pictures {few}");
        });
    }

    private static long SteadyAllocation(RaylibHost host, UIBuilder canvas, Sprite[] sprites, int pictures)
    {
        canvas.Child($"pictures {pictures}", out var group);
        group.Size(1000, 600);
        for (var i = 0; i < pictures; i++)
        {
            group.Child($"picture {i}", c => c.Size(40, 40).Position(-480 + (i % 16) * 60, -250 + (i / 16) * 60).Image(sprites[i % 2], Color.White));
        }

        for (var i = 0; i < 5; i++)
        {
            host.Step(1f / 60f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            host.Step(1f / 60f);
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        EngineObject.Destroy(group.GameObject);
        host.Step(1f / 60f);
        return allocated;
    }

    private static Sprite Block(string name, string colour)
    {
        using var picture = new PictureCanvas(32, 32);
        picture.FillRect(new Rect(0, 0, 32, 32), Color.FromHex(colour));
        var sprite = picture.ToSprite(name);
        sprite.Texture.DropPixelsOnUpload = false;
        return sprite;
    }
}
