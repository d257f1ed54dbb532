/*
 * Checks what the headless host reports about a drawn interface: visible texts, buttons, pictures,
 * the cursor and the place of a camera canvas. The tests step a frame first and then query, since
 * the answers come from what was drawn. The host is 1280 by 720, where one canvas unit comes out
 * as 2/3 of a pixel, and the expected positions include that factor.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class HeadlessQueryTests : IDisposable
{
    private readonly HeadlessHost m_host = new(width: 1280, height: 720);

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_window_template_shows_its_title_and_buttons_and_a_button_is_clicked_by_its_label()
    {
        var closed = false;
        var canvas = UIBuilder.Canvas("Windows", 10);
        canvas.Window("ShopWindow", "Магазин", new Vector2(1000, 700), out var content, out var buttons);
        content.Text("Crystals for the lantern", 36);
        buttons.TextButton("CloseButton", "Close", () => closed = true).TextButton("BuyButton", "Buy", null);
        m_host.StepFrame();

        Assert.True(m_host.IsTextVisible("Магазин"));
        Assert.Equal(new[] { "CloseButton", "BuyButton" }, m_host.VisibleButtons.Select(b => b.Name));
        var close = m_host.FindButton("Close")!.Value;
        Assert.Equal("CloseButton", close.Name);
        // Buttons stand from left to right in the order they were added.
        Assert.True(close.Bounds.XMax < m_host.FindButton("Buy")!.Value.Bounds.XMin);

        m_host.ClickButton("Close");

        Assert.True(closed);
        // An unknown label throws instead of doing nothing, so a test with a misspelt label can't
        // pass by accident.
        Assert.Throws<InvalidOperationException>(() => m_host.ClickButton("Sell"));
    }

    [Fact]
    public void Pictures_are_found_by_name_with_or_without_the_atlas_copy_suffix()
    {
        var atlas = new SpriteAtlas("SpriteAtlases/Icons").Add(new PictureCanvas(64, 64).Clear(Color.White).ToSprite("icon_crystal"));
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Icon", i => i.Size(64, 64).Position(100, 50).Image(atlas.GetSprite("icon_crystal")));
        m_host.StepFrame();

        var record = m_host.FindPicture("icon_crystal")!.Value;

        // The atlas hands out a sprite whose name ends in "(Clone)"; the search without the suffix
        // must still find it, and the record keeps the full name.
        Assert.Equal("icon_crystal(Clone)", record.SpriteName);
        Assert.Equal("Icon", record.OwnerName);
        // From the screen's centre at (640, 360), the offset of (100, 50) units gives about
        // (706.7, 393.3).
        Assert.Equal(new Vector2(640 + 100 * 2f / 3f, 360 + 50 * 2f / 3f), record.Center);
        Assert.Contains("icon_crystal(Clone)", m_host.VisiblePictures);
    }

    [Fact]
    public void A_picture_cursor_is_drawn_with_its_hot_spot_on_the_pointer_and_hides_the_system_one()
    {
        var cursor = CursorState.For(m_host.World);
        cursor.SetPicture(new PictureCanvas(64, 64).Clear(Color.White).ToSprite("hammer"), new Vector2(33, 33));
        m_host.MovePointer(new Vector2(400, 300));

        var record = m_host.LastFrame[^1];
        Assert.Equal(DrawRecordKind.Cursor, record.Kind);
        // The hot spot counts from the picture's top left while screen y grows upwards: the left
        // edge is 400 - 33 = 367, the top 300 + 33 = 333 and the bottom 333 - 64 = 269.
        Assert.Equal(new Rect(400 - 33, 300 + 33 - 64, 64, 64), record.Bounds);
        Assert.False(m_host.Recorder.SystemCursorVisible);

        cursor.SetSystem();
        m_host.StepFrame();
        Assert.True(m_host.Recorder.SystemCursorVisible);
        Assert.DoesNotContain(m_host.LastFrame, r => r.Kind == DrawRecordKind.Cursor);
    }

    [Fact]
    public void A_camera_canvas_is_placed_in_front_of_its_camera_and_converts_points()
    {
        var cameraObject = new GameObject("Camera");
        // Off the origin on purpose: the badge's screen place must not depend on where the camera
        // stands.
        cameraObject.Transform.Position = new Vector3(5, 5, -10);
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = 3 });
        var canvas = UIBuilder.Canvas("World UI");
        canvas.GameObject.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.GameObject.GetComponent<Canvas>()!.WorldCamera = camera;
        canvas.Child("Badge", b => b.Anchor(AnchorPreset.TopRight).Size(192, 108).Image(null, Color.White));
        m_host.StepFrame();

        var badge = m_host.LastFrame.Single(r => r.OwnerName == "Badge");
        // 192 by 108 units are 128 by 72 pixels, set against the top right corner.
        Assert.Equal(1280 - 128f, badge.Bounds.XMin, 1);
        Assert.Equal(720 - 72f, badge.Bounds.YMin, 1);
        var results = new List<RaycastResult>();
        EventSystem.For(m_host.World).RaycastAll(badge.Center, results);
        Assert.Equal("Badge", results[0].GameObject.Name);
    }
}
