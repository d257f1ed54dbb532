using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

public sealed class GreyAlphaNarrowingTests
{
    // Counts about the four pixels taken at a time: none, fewer, exactly, a run and a tail, the skin's width.
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    [InlineData(37, false)]
    [InlineData(37, true)]
    [InlineData(1024, true)]
    public void Rgba_narrows_to_each_pixel_s_red_and_alpha_in_order_into_its_own_buffer_or_over_itself(int pixels, bool inPlace)
    {
        var rgba = new byte[pixels * 4];
        new Random(pixels).NextBytes(rgba);
        var expected = new byte[pixels * 2];
        for (var p = 0; p < pixels; p++)
        {
            expected[p * 2] = rgba[p * 4];
            expected[p * 2 + 1] = rgba[p * 4 + 3];
        }

        byte[] narrowed;
        if (inPlace)
        {
            RaylibRenderBackend.ToGreyAlpha(rgba, rgba);
            narrowed = rgba[..(pixels * 2)];
        }
        else
        {
            // One byte more than needed, which the narrowing leaves alone.
            narrowed = new byte[pixels * 2 + 1];
            narrowed[^1] = 0xC3;
            RaylibRenderBackend.ToGreyAlpha(rgba, narrowed);
            Assert.Equal(0xC3, narrowed[^1]);
            narrowed = narrowed[..^1];
        }

        Assert.Equal(expected, narrowed);
    }
}
