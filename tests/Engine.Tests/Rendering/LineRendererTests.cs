/*
 * Draws a three-point line under a parent object, changes one thing, and checks that the next
 * frame's record differs. Line reads the mesh's bounds and the frame's quad count from the host's
 * recorder, and these two values stand for the picture. Two equal frames come before the change,
 * so a difference afterwards comes from the change itself.
 */
namespace Lanternmoor.Engine.Tests.Rendering;

/// <summary>A line keeps its strip between frames: every change that moves it on the screen must still show.</summary>
public sealed class LineRendererTests : IDisposable
{
    private readonly HeadlessHost m_host = new(width: 1280, height: 720);

    public void Dispose() => m_host.Dispose();

    public static TheoryData<string> Changes => new() { "object moved", "parent moved", "point set", "points replaced", "width", "loop", "world space" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_is_drawn_in_the_next_frame(string change)
    {
        var parent = new GameObject("Map");
        var road = new GameObject("Road", parent.Transform);
        // The offset of 1 gives "world space" something to show: once the points are no longer
        // taken relative to the object, the line shifts.
        road.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var line = road.AddComponent(new LineRenderer { Width = 0.2f, Color = Color.White });
        line.SetPositions([new Vector3(-2f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(2f, 0f, 0f)]);
        m_host.StepFrame();
        var before = Line();
        m_host.StepFrame();
        Assert.Equal(before, Line());

        switch (change)
        {
            case "object moved":
                road.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
                break;
            case "parent moved":
                parent.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
                break;
            case "point set":
                line.SetPosition(2, new Vector3(3f, 0f, 0f));
                break;
            case "points replaced":
                line.SetPositions([new Vector3(-2f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(2f, 0f, 0f)]);
                break;
            case "width":
                line.Width = 0.5f;
                break;
            case "loop":
                // The closing segment runs along the bottom, below the ends' own corners.
                line.SetPosition(1, new Vector3(0f, -1f, 0f));
                // Moving the middle point changes the picture too, so it is drawn and taken as the
                // new starting point before Loop is set.
                m_host.StepFrame();
                before = Line();
                line.Loop = true;
                break;
            case "world space":
                line.UseWorldSpace = true;
                break;
        }

        m_host.StepFrame();
        var after = Line();
        Assert.NotEqual(before, after);
        // Each segment takes two quads: three points make two segments when open, 4 quads, and
        // three when closed, 6.
        Assert.Equal(change == "loop" ? 3 * 2 : 2 * 2, m_host.Recorder.LastFrameQuads);
    }

    /// <summary>
    /// Single throws unless the frame holds exactly one mesh, so a line that vanished or was drawn
    /// twice fails here.
    /// </summary>
    private (Rect Bounds, int Quads) Line() => (m_host.Recorder.LastFrame.Single(c => c.Kind == DrawKind.Mesh).Bounds, m_host.Recorder.LastFrameQuads);
}
