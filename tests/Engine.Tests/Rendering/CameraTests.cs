/*
 * Checks the camera's mapping between world and screen, and the order in which sprite renderers
 * are drawn. The constructor puts a main camera at (3, -2, -10) in a 1280x720 headless host, and
 * each test changes the scene, steps a frame and reads what the host recorded. With an
 * orthographic size of 4 the screen is 8 units high, so a unit is 90 pixels; the expected numbers
 * rest on that scale. Changes made between frames are seen once StepFrame has run again.
 */
namespace Lanternmoor.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly Sprite m_picture = new("p", Texture.Solid("p", 100, 100, Color.White));
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// camera's GameObject is made.
    /// </summary>
    private readonly HeadlessHost m_host = new(width: 1280, height: 720);
    private readonly Camera m_camera;

    public CameraTests()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(3, -2, -10);
        m_camera = go.AddComponent(new Camera { OrthographicSize = 4 });
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Makes a renderer with the shared picture, 1x1 units in size. The position's Z serves as the
    /// depth, which decides between renderers of equal layer and order.
    /// </summary>
    private SpriteRenderer Make(string name, Vector3 position, int order, string layer)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent(new SpriteRenderer { Sprite = m_picture, SortingOrder = order, SortingLayerName = layer });
    }

    [Theory]
    [InlineData(3f, -2f, 640f, 360f)]
    [InlineData(3f, 2f, 640f, 720f)]
    [InlineData(-4.111f, -2f, 0f, 360f)]
    public void World_points_land_on_the_expected_pixels(float x, float y, float sx, float sy)
    {
        // Screen y grows upwards: (3, 2) is 4 units above the camera, 360 + 4 * 90 = 720. At x =
        // -4.111 the point is 7.111 units to the left, 640 pixels, hence 0. Z is the distance from
        // the camera at -10.
        var screen = m_camera.WorldToScreenPoint(new Vector3(x, y, 0));

        Assert.Equal(sx, screen.X, 0);
        Assert.Equal(sy, screen.Y, 0);
        Assert.Equal(10f, screen.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1280f, 720f)]
    [InlineData(123.5f, 600.25f)]
    public void Screen_to_world_and_back_is_the_same_point_at_any_zoom_and_turn(float sx, float sy)
    {
        foreach (var (size, turn) in new[] { (4f, 0f), (5.6f, 0f), (3f, 30f) })
        {
            m_camera.OrthographicSize = size;
            m_camera.Transform.LocalRotation = turn;
            // The Z given is the distance in front of the camera, so 10 from a camera at -10 lands
            // on world Z 0, as checked below.
            var world = m_camera.ScreenToWorldPoint(new Vector3(sx, sy, 10));
            var back = m_camera.WorldToScreenPoint(world);

            Assert.Equal(sx, back.X, 2);
            Assert.Equal(sy, back.Y, 2);
            Assert.Equal(0f, world.Z, 3);
            var viewport = m_camera.WorldToViewportPoint(world);
            Assert.Equal(sx / 1280f, viewport.X, 3);
        }
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_depth_and_off_screen_ones_are_skipped()
    {
        // Background has the highest order and the nearest position, yet must be drawn first
        // because its layer sorts before Default. Among the others, order 1 puts Ordered last
        // although it is farthest away.
        SortingLayers.Register("Back", -1);
        Make("Far", new Vector3(3, -2, 5), 0, "Default");
        Make("Near", new Vector3(3, -2, -5), 0, "Default");
        Make("Ordered", new Vector3(3, -2, 9), 1, "Default");
        Make("Background", new Vector3(3, -2, -9), 10, "Back");
        // The view reaches about 7.1 units to each side of x = 3, so a picture at x = 100 is
        // outside it and must leave no record.
        Make("Away", new Vector3(100, 0, 0), 0, "Default");
        m_host.StepFrame();

        Assert.Equal(new[] { "Background", "Far", "Near", "Ordered" }, m_host.LastFrame.Select(r => r.OwnerName));
        Assert.Equal(new[] { "p", "p", "p", "p" }, m_host.VisiblePictures);
    }

    /// <summary>
    /// Each key has to match a case in the switch of the test below, since a key without one would
    /// change nothing. For "layer changed", Ordered joins Back with order 1 and so comes before
    /// Background with 10.
    /// </summary>
    public static TheoryData<string, string> OrderChanges => new()
    {
        // The order after a change made once the renderers had been drawn in order: Background, Far, Near, Ordered.
        { "order raised", "Background Near Ordered Far" },
        { "moved nearer", "Background Near Far Ordered" },
        { "layer changed", "Ordered Background Far Near" },
        { "added", "Background Far Near Ordered Front" },
        { "disabled", "Background Near Ordered" },
        { "enabled again", "Background Far Near Ordered" },
    };

    [Theory]
    [MemberData(nameof(OrderChanges))]
    public void A_change_of_drawing_order_between_frames_shows_in_the_next_frame(string change, string expected)
    {
        SortingLayers.Register("Back", -1);
        var far = Make("Far", new Vector3(3, -2, 5), 0, "Default");
        Make("Near", new Vector3(3, -2, -5), 0, "Default");
        var ordered = Make("Ordered", new Vector3(3, -2, 9), 1, "Default");
        Make("Background", new Vector3(3, -2, -9), 10, "Back");
        m_host.StepFrame();
        // The second frame repeats the first with nothing changed, so the change below meets an
        // order that has already been drawn and reused or rebuilt once.
        m_host.StepFrame();
        Assert.Equal("Background Far Near Ordered", string.Join(" ", m_host.LastFrame.Select(r => r.OwnerName)));

        switch (change)
        {
            case "order raised":
                far.SortingOrder = 2;
                break;
            case "moved nearer":
                far.Transform.Position = new Vector3(3, -2, -7);
                break;
            case "layer changed":
                ordered.SortingLayerName = "Back";
                break;
            case "added":
                Make("Front", new Vector3(3, -2, 0), 5, "Default");
                break;
            case "disabled":
                far.Enabled = false;
                break;
            case "enabled again":
                far.Enabled = false;
                // The frame in between is drawn without Far, so enabling it has to put it back in
                // its place, not at the end.
                m_host.StepFrame();
                far.Enabled = true;
                break;
        }

        m_host.StepFrame();
        Assert.Equal(expected, string.Join(" ", m_host.LastFrame.Select(r => r.OwnerName)));
    }

    [Fact]
    public void A_picture_covers_its_size_at_the_camera_scale()
    {
        var go = new GameObject("Item");
        go.Transform.Position = new Vector3(3, -2, 0);
        go.AddComponent(new SpriteRenderer { Sprite = new Sprite("p", Texture.Solid("p", 200, 100, Color.White)) });
        m_host.StepFrame();

        var record = m_host.FindPicture("p")!.Value;
        // 200x100 pixels are 2x1 units, 180x90 on the screen, centred because the item sits at the
        // camera's x and y.
        Assert.Equal(2f * 90f, record.Bounds.Width, 1);
        Assert.Equal(90f, record.Bounds.Height, 1);
        Assert.Equal(new Vector2(640, 360), record.Center);
    }
}
