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
        var before = Ellipse().Bounds;

        shape.Size = new Vector2(newWidth, newHeight);
        m_host.StepFrame();
        var after = Ellipse().Bounds;

        // The implicit camera draws a world unit as a tenth of the screen's height.
        Assert.Equal(before.Width * newWidth / width, after.Width, 1);
        Assert.Equal(before.Height * newHeight / height, after.Height, 1);
        Assert.Equal(before.Center.X, after.Center.X, 1);
        Assert.Equal(before.Center.Y, after.Center.Y, 1);
    }

    private DrawCommand Ellipse() => m_host.Recorder.LastFrame.Single(c => c.Kind == DrawKind.Mesh);
}
