/*
 * Lays out small canvases in a headless host and compares the resulting rectangles with numbers
 * worked out by hand. The layout reference is 1920 by 1080: sizes and positions are given in
 * canvas units, and world rectangles are those units times the screen scale, with y growing
 * upwards. Layout is applied by StepFrame, so each test builds its canvas first, steps once and
 * then measures. Tolerances absorb float rounding.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class RectTransformTests
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(3840, 2160, 2f)]
    public void The_reference_layout_scales_with_16_by_9_screens(int width, int height, float scale)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var canvas = UIBuilder.Canvas("C");
        // For the right edge to end 20 units inside the screen, the preset has to move the pivot
        // to the top right corner as well as the anchors.
        canvas.Child("TopRight", e => e.Anchor(AnchorPreset.TopRight).Size(200, 100).Position(-20, -20));
        host.StepFrame();

        var rt = (RectTransform)canvas.GameObject.Transform.Find("TopRight")!;
        var r = rt.WorldRect;

        // 220 is the width plus the margin. On a 1280 wide screen the scale is 2/3, so the left
        // edge is 1280 - 146.67 = 1133.33.
        AssertNear(width - 220 * scale, r.XMin);
        AssertNear(height - 120 * scale, r.YMin);
        AssertNear(200 * scale, r.Width);
        // The canvas keeps its reference size on every 16 by 9 screen; only the scale to world
        // units changes.
        Assert.Equal(new Vector2(1920, 1080), canvas.Rect.Size, new Vector2Comparer());
    }

    /// <summary>
    /// For 1024 by 768 the width scale is 1024/1920 = 0.533 and the height scale 768/1080 = 0.711.
    /// Match 0 takes the first (768/0.533 = 1440 high), match 1 the second. Halfway is their
    /// geometric mean, 0.616, giving 1024/0.616 = 1662.7; a plain average of 0.622 would give about
    /// 1646 and fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 1920f, 1440f)]
    [InlineData(1f, 1440f, 1080f)]
    [InlineData(0.5f, 1662.7f, 1247.0f)]
    public void A_4_by_3_screen_blends_width_and_height_by_the_match_value(float match, float canvasWidth, float canvasHeight)
    {
        using var host = new HeadlessHost(width: 1024, height: 768);
        var canvas = UIBuilder.Canvas("C", matchWidthOrHeight: match);
        host.StepFrame();

        var size = canvas.Rect.Size;
        Assert.InRange(size.X, canvasWidth - 1f, canvasWidth + 1f);
        Assert.InRange(size.Y, canvasHeight - 1f, canvasHeight + 1f);
    }

    [Fact]
    public void Stretched_anchors_follow_their_parent_through_several_levels()
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        var canvas = UIBuilder.Canvas("C");
        // Corner has its pivot at its own bottom left, so its world rectangle starts exactly where
        // Inner's does and shows the sum of the offsets above it.
        canvas.Child("Panel", p => p.Anchor(AnchorPreset.Center).Size(1000, 600).Position(100, 0)
            .Child("Inner", i => i.Stretch(50, 50, 50, 50)
                .Child("Corner", c => c.Anchor(AnchorPreset.BottomLeft).Size(100, 100).Pivot(0, 0))));
        host.StepFrame();

        var inner = (RectTransform)canvas.GameObject.Transform.Find("Panel/Inner")!;
        var corner = (RectTransform)canvas.GameObject.Transform.Find("Panel/Inner/Corner")!;
        Assert.Equal(new Vector2(900, 500), inner.Size, new Vector2Comparer());

        // Panel's left edge in canvas units: 960 + 100 - 500 = 560; inner adds 50; screen scale is 2/3.
        var r = corner.WorldRect;
        AssertNear((560 + 50) * 2f / 3f, r.XMin);
        AssertNear((540 - 300 + 50) * 2f / 3f, r.YMin);

        // Resizing the parent moves the stretched children with it.
        ((RectTransform)canvas.GameObject.Transform.Find("Panel")!).SizeDelta = new Vector2(1200, 600);
        // Read without another StepFrame, so a changed size must reach grandchildren as soon as
        // their rectangle is asked for. Panel grows around its centre: its left edge goes from 560
        // to 460, and Corner lands at 510 * 2/3 = 340.
        AssertNear((960 + 100 - 600 + 50) * 2f / 3f, corner.WorldRect.XMin);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.75f)]
    public void The_pivot_is_the_point_the_position_places_and_rotation_turns_around(float px, float py)
    {
        using var host = new HeadlessHost();
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("E", e => e.Size(200, 100).Pivot(px, py).Position(0, 0));
        host.StepFrame();
        var rt = (RectTransform)canvas.GameObject.Transform.Find("E")!;
        var pivotWorld = new Vector2(960, 540);

        var before = rt.WorldRect;
        // Pivot (0.25, 0.75) puts the left edge at 960 - 50 = 910 and the bottom at 540 - 75 =
        // 465.
        AssertNear(pivotWorld.X - 200 * px, before.XMin);
        AssertNear(pivotWorld.Y - 100 * py, before.YMin);

        rt.LocalRotation = 90f;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Finds the pivot again by walking px along the width edge (corner 0 to 3) and py along
        // the height edge (corner 0 to 1). This holds under rotation, where an axis-aligned
        // rectangle would not.
        var pivotAfter = corners[0] + (corners[3] - corners[0]) * px + (corners[1] - corners[0]) * py;
        AssertNear(pivotWorld.X, pivotAfter.X);
        AssertNear(pivotWorld.Y, pivotAfter.Y);
    }

    [Fact]
    public void Offsets_set_the_corners_relative_to_the_anchors()
    {
        using var host = new HeadlessHost();
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("E", e => e.Anchor(Vector2.Zero, Vector2.One));
        var rt = (RectTransform)canvas.GameObject.Transform.Find("E")!;

        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        host.StepFrame();

        // With anchors on the parent's corners, a positive OffsetMin and a negative OffsetMax both
        // shrink the element: 10 + 30 off the width, 20 + 40 off the height.
        Assert.Equal(new Vector2(1920 - 40, 1080 - 60), rt.Size, new Vector2Comparer());
        AssertNear(10, rt.WorldRect.XMin);
        AssertNear(1080 - 40, rt.WorldRect.YMax);
        // Setting OffsetMax afterwards must leave OffsetMin untouched.
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin, new Vector2Comparer());
    }

    [Fact]
    public void A_screen_point_maps_into_the_element_and_back()
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        var canvas = UIBuilder.Canvas("C");
        // Offset, rotation and a 2/3 screen scale together make a wrong or misordered inverse step
        // show up in the round trip.
        canvas.Child("E", e => e.Size(400, 200).Position(300, -100).Rotation(30));
        host.StepFrame();
        var rt = (RectTransform)canvas.GameObject.Transform.Find("E")!;
        var local = new Vector2(50, -20);
        var screen = rt.TransformPoint(new Vector3(local, 0));

        Assert.True(rt.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), null, out var back));

        AssertNear(local.X, back.X);
        AssertNear(local.Y, back.Y);
        Assert.True(rt.ContainsScreenPoint(new Vector2(screen.X, screen.Y)));
    }

    private static void AssertNear(float expected, float actual, float tolerance = 0.05f) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the values, so a constant
        /// keeps equal vectors from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
