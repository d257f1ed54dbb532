/*
 * Checks how an ellipse drawn by ShapeRenderer follows its Size, and how many segments its outline
 * gets. The scene tests add a shape, step the headless host by a frame and read the recorded mesh
 * through Ellipse(); a changed Size is seen only after another step. The segment rule is also
 * tested alone, through SegmentsFor.
 */
namespace Lanternmoor.Engine.Tests.Rendering;

public sealed class ShapeRendererTests : IDisposable
{
    private readonly HeadlessHost m_host = new(width: 1280, height: 720);

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(2f, 1f, 4f, 3f)]
    [InlineData(2f, 2f, 1f, 1f)]
    [InlineData(1f, 3f, 1f, 0.5f)]
    public void An_ellipse_resized_between_frames_is_drawn_at_its_new_size(float width, float height, float newWidth, float newHeight)
    {
        var shape = new GameObject("Pond").AddComponent(new ShapeRenderer { Kind = ShapeKind.Ellipse, Size = new Vector2(width, height), Color = Color.Blue });
        m_host.StepFrame();
        // Ellipse() looks at the last frame only, so these bounds have to be taken before the next
        // StepFrame.
        var before = Ellipse().Bounds;

        shape.Size = new Vector2(newWidth, newHeight);
        m_host.StepFrame();
        var after = Ellipse().Bounds;

        // The implicit camera draws a world unit as a tenth of the screen's height.
        Assert.Equal(before.Width * newWidth / width, after.Width, 1);
        // With 72 pixels to a unit, the third case goes from 3 units (216 pixels) to 0.5, so 216 *
        // 0.5 / 3 = 36 pixels are expected.
        Assert.Equal(before.Height * newHeight / height, after.Height, 1);
        Assert.Equal(before.Center.X, after.Center.X, 1);
        Assert.Equal(before.Center.Y, after.Center.Y, 1);
    }

    [Theory]
    [InlineData(0f, ShapeRenderer.MinSegments)]
    [InlineData(float.NaN, ShapeRenderer.MinSegments)]
    [InlineData(2f, ShapeRenderer.MinSegments)]
    [InlineData(7f, 16)]
    [InlineData(20f, 24)]
    [InlineData(50f, 36)]
    [InlineData(400f, ShapeRenderer.MaxSegments)]
    public void An_ellipse_has_as_many_segments_as_its_size_on_the_screen_needs(float radiusPixels, int segments)
    {
        Assert.Equal(segments, ShapeRenderer.SegmentsFor(radiusPixels));
        // NaN and 0 fail the first comparison. At MaxSegments the cap decides the count, so the
        // tolerance need not hold there. For radius 20 and 24 segments the gap is about 0.17.
        if (radiusPixels > 0.2f && segments < ShapeRenderer.MaxSegments)
        {
            // No chord falls more than a fifth of a pixel inside the curve.
            Assert.InRange(radiusPixels * (1 - MathF.Cos(MathF.PI / segments)), 0f, 0.2f);
        }
    }

    [Fact]
    public void A_small_ellipse_is_drawn_with_fewer_triangles_and_keeps_its_bounds()
    {
        // The implicit camera draws a world unit as a tenth of the screen's height: 72 pixels here.
        var stone = new GameObject("Stone").AddComponent(new ShapeRenderer { Kind = ShapeKind.Ellipse, Size = new Vector2(0.2f, 0.12f), Color = Color.Grey });
        m_host.StepFrame();
        var small = (Ellipse().Bounds, m_host.Recorder.LastFrameQuads);

        stone.Size = new Vector2(8f, 4.8f);
        m_host.StepFrame();
        var large = (Ellipse().Bounds, m_host.Recorder.LastFrameQuads);

        // One quad is expected for each segment. The stone is 0.2 * 72 = 14.4 pixels wide, so its
        // radius is 7.2.
        Assert.Equal(ShapeRenderer.SegmentsFor(small.Bounds.Width / 2), small.LastFrameQuads);
        Assert.Equal(ShapeRenderer.MaxSegments, large.LastFrameQuads);
        Assert.True(small.LastFrameQuads < large.LastFrameQuads);
        // Both axes grow by 40 (8 / 0.2 and 4.8 / 0.12), so the coarse outline must reach as far
        // as the fine one in proportion.
        Assert.Equal(large.Bounds.Width / 40, small.Bounds.Width, 2);
        Assert.Equal(large.Bounds.Height / 40, small.Bounds.Height, 2);
    }

    /// <summary>
    /// Single throws when the frame holds no mesh or several, so a test can have just one shape in
    /// its scene.
    /// </summary>
    private DrawCommand Ellipse() => m_host.Recorder.LastFrame.Single(c => c.Kind == DrawKind.Mesh);
}
