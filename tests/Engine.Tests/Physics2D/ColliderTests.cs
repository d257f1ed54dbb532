/*
 * Checks which 2D collider a point, a ray, a trigger overlap or a pointer press finds, and how
 * shapes follow pictures and transforms. Most tests place unit boxes with Box and query them
 * directly or through Physics2D; trigger and press tests step or click the host and read a journal
 * that probe components write to. Depth along z settles which of several overlapping colliders
 * comes first, while the hit shape itself lies in the x/y plane.
 */
namespace Lanternmoor.Engine.Tests.Physics2D;

public sealed class ColliderTests : HostTests
{
    [Fact]
    public void The_front_most_collider_by_depth_takes_the_point_then_the_later_one()
    {
        // Along x, Far covers -0.5 to 0.5, Near 0 to 1 and AlsoNear -1 to 0. So x = 0.8 lies in
        // Near alone, while the origin touches all three, on the shared edge of the two nearer
        // boxes. The smaller z is in front, and equal depths go to the collider added later.
        var far = Box("Far", new Vector3(0, 0, 5));
        var near = Box("Near", new Vector3(0.5f, 0, -1));
        var alsoNear = Box("AlsoNear", new Vector3(-0.5f, 0, -1));
        var physics = Engine.Physics2D.For(m_host.World);

        Assert.Same(near, physics.OverlapPoint(new Vector2(0.8f, 0)));
        Assert.Same(alsoNear, physics.OverlapPoint(Vector2.Zero));
        var all = new List<Collider2D>();
        physics.OverlapPointAll(Vector2.Zero, all);
        Assert.Equal(new Collider2D[] { alsoNear, near, far }, all);

        // A disabled collider and one on an inactive object both drop out of the query, so the
        // point falls through to the next box behind.
        alsoNear.Enabled = false;
        Assert.Same(near, physics.OverlapPoint(Vector2.Zero));
        near.GameObject.SetActive(false);
        Assert.Same(far, physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_polygon_collider_takes_the_outline_of_its_picture()
    {
        var canvas = new PictureCanvas(200, 200);
        // Canvas y runs downwards, so the tip at (100, 0) is the top of the picture. The 200
        // pixels become 2 units around a centred pivot, which puts the flat base at y = -1.
        canvas.FillPolygon([new Vector2(100, 0), new Vector2(200, 200), new Vector2(0, 200)], Color.White);
        var go = new GameObject("Triangle");
        go.AddComponent(new SpriteRenderer { Sprite = canvas.ToSprite("triangle") });
        var polygon = go.AddComponent(new PolygonCollider2D());

        Assert.True(polygon.PathCount >= 1);
        Assert.True(polygon.OverlapPoint(new Vector2(0, 0)));
        Assert.True(polygon.OverlapPoint(new Vector2(0, -0.9f)));

        // The picture's top corners are clear: a box collider would take them, the outline does not.
        Assert.False(polygon.OverlapPoint(new Vector2(-0.9f, 0.9f)));
        Assert.InRange(polygon.Points.Min(p => p.Y), -1.01f, -0.99f);
    }

    // A picture 2 by 1 units with its pivot at its bottom left: its middle is at (1, 0.5).
    [Theory]
    [InlineData("box", false, 1.9f, 0.9f, true)]
    [InlineData("box", false, -0.1f, 0.5f, false)]
    [InlineData("box", true, 0.05f, 0.05f, true)]
    [InlineData("box", true, 1.9f, 0.9f, false)]
    [InlineData("circle", false, 1f, 1.45f, true)]
    [InlineData("circle", false, 2.1f, 0.5f, false)]
    [InlineData("circle", true, 0.05f, 0.05f, true)]
    [InlineData("circle", true, 1f, 0.5f, false)]
    [InlineData("polygon", false, 1.9f, 0.9f, true)]
    [InlineData("polygon", false, -0.1f, 0.5f, false)]
    [InlineData("polygon", true, 0.05f, 0.05f, true)]
    [InlineData("polygon", true, 1.9f, 0.9f, false)]
    public void A_collider_without_a_shape_takes_its_pictures_and_one_with_a_shape_keeps_it(string kind, bool given, float x, float y, bool inside)
    {
        var canvas = new PictureCanvas(200, 100).Clear(Color.White);
        var go = new GameObject("Pictured");
        // The renderer goes on before the collider, so the picture is already there for a collider
        // without a shape to measure itself by.
        go.AddComponent(new SpriteRenderer { Sprite = canvas.ToSprite("plate", pivot: Vector2.Zero) });
        // Given shapes sit around the pivot at (0, 0) and reach 0.1 from it, so (0.05, 0.05) is
        // inside them and the picture's middle is not. The circle taken from the picture has
        // radius 1, half the longer side: (1, 1.45) is 0.95 from the middle and counts as inside,
        // though it lies above the picture.
        Collider2D collider = kind switch
        {
            "box" => given ? new BoxCollider2D { Size = new Vector2(0.2f) } : new BoxCollider2D(),
            "circle" => given ? new CircleCollider2D { Radius = 0.1f } : new CircleCollider2D(),
            _ => new PolygonCollider2D(),
        };
        // The path is set before the collider is attached, so it already has a shape when it joins
        // the object with the picture.
        if (given && collider is PolygonCollider2D polygon)
        {
            polygon.SetPath(0, [new Vector2(-0.1f, -0.1f), new Vector2(0.1f, -0.1f), new Vector2(0.1f, 0.1f), new Vector2(-0.1f, 0.1f)]);
        }

        go.AddComponent(collider);

        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Colliders_follow_their_object_and_its_scale_and_rotation()
    {
        var box = Box("B", Vector3.Zero);
        box.Transform.Position = new Vector3(10, 0, 0);
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        // The box is 4 wide and 1 tall before the quarter turn, 1 wide and 4 tall after it. It
        // then covers x 9.5 to 10.5 and y -2 to 2; without the turn, (11.9, 0) would be inside.
        box.Transform.LocalRotation = 90;

        Assert.True(box.OverlapPoint(new Vector2(10, 1.9f)));
        Assert.False(box.OverlapPoint(new Vector2(11.9f, 0)));
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_on_its_way()
    {
        // Far is added first, so the ray must choose by distance and not by order of creation.
        Box("Far", new Vector3(10, 0, 0));
        var near = Box("Near", new Vector3(5, 0, 0));
        var circle = new GameObject("Circle");
        circle.Transform.Position = new Vector3(0, 5, 0);
        circle.AddComponent(new CircleCollider2D { Radius = 1 });

        var hit = Engine.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);

        Assert.Same(near, hit.Collider);
        // Near is centred at 5 with half a unit on each side, so its facing edge is at 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        // The circle's lowest point is at y = 4, just beyond a reach of 3.9. The result converts
        // to false when nothing is hit.
        Assert.False(Engine.Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 3.9f));
        Assert.Equal("Circle", Engine.Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Transform!.Name);
    }

    [Fact]
    public void Triggers_report_enter_once_and_exit_when_apart_or_disabled_and_enter_again_when_enabled()
    {
        var journal = new List<string>();
        var opening = Box("Opening", Vector3.Zero);
        opening.IsTrigger = true;
        opening.GameObject.AddComponent(new TriggerProbe { Journal = journal });
        var other = Box("Other", new Vector3(5, 0, 0));

        m_host.StepFrame();
        other.Transform.Position = new Vector3(0.5f, 0, 0);
        // Other now covers x 0 to 1 and overlaps Opening. Three frames of contact must still give
        // a single enter.
        m_host.StepFrames(3);
        Assert.Equal(new[] { "enter Other" }, journal);

        opening.Enabled = false;
        // No frame is stepped here: disabling the collider reports the exit at once, whereas the
        // enter after enabling is read after a frame.
        Assert.Equal(new[] { "enter Other", "exit Other" }, journal);
        opening.Enabled = true;
        m_host.StepFrame();
        Assert.Equal(new[] { "enter Other", "exit Other", "enter Other" }, journal);

        other.Transform.Position = new Vector3(5, 0, 0);
        m_host.StepFrame();
        Assert.Equal("exit Other", journal[^1]);
    }

    [Fact]
    public void A_press_on_overlapping_items_goes_to_the_nearest_one()
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera());
        var journal = new List<string>();
        Box("Back", new Vector3(0, 0, 1)).GameObject.AddComponent(new PressProbe { Journal = journal });
        Box("Front", new Vector3(0.3f, 0, 0)).GameObject.AddComponent(new PressProbe { Journal = journal });

        // The middle of the screen looks at the world origin, which both boxes cover. Front is 10
        // units from the camera and Back 11, and the press does not pass through to the second.
        m_host.Click(new Vector2(960, 540));

        Assert.Equal(new[] { "Front" }, journal);
    }

    // A unit box under a parent: the box's and the parent's scales and turns, and whether a z scale of 0
    // (a picture drawn flat) leaves the whole matrix without an inverse. The hit test reads the x/y plane alone.
    [Theory]
    [InlineData(0.7f, 0.7f, 0f, 0f, 1f, 1f, 1f, 0f)]
    [InlineData(0.7f, 0.7f, 0f, 30f, 2f, 2f, 1f, 0f)]
    [InlineData(1f, 1f, -1f, 0f, 1f, 1f, 1f, 0f)]
    [InlineData(-1.5f, 0.5f, 1f, 45f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, -2f, 0f, -90f, 0.5f, 3f, 0f, 20f)]
    [InlineData(2f, 1f, 1f, 10f, -1f, 1f, -2f, 200f)]
    [InlineData(1f, 1f, 1f, 0f, 1f, 1f, 0f, 0f)]
    public void A_box_is_hit_on_its_plane_whatever_its_and_its_parents_scale_and_turn(
        float sx, float sy, float sz, float turn, float psx, float psy, float psz, float parentTurn)
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(2, -1, 3);
        parent.Transform.LocalScale = new Vector3(psx, psy, psz);
        parent.Transform.LocalRotation = parentTurn;
        var box = Box("Flat", Vector3.Zero);
        // The box keeps its local values under the new parent instead of its world place; the
        // local position, scale and turn are then set outright.
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        box.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0);
        box.Transform.LocalScale = new Vector3(sx, sy, sz);
        box.Transform.LocalRotation = turn;
        // Read once every transform value is set, since the points below are carried to the world
        // with this copy.
        var m = box.Transform.LocalToWorld;

        // The unit box reaches 0.5 from its centre in local space, so two points lie just inside
        // and two just outside, whatever the transforms do.
        foreach (var (local, inside) in new[] { (new Vector2(0.4f, 0.3f), true), (new Vector2(-0.45f, -0.45f), true), (new Vector2(0.6f, 0f), false), (new Vector2(0f, -0.55f), false) })
        {
            // In the first case (0.4, 0.3) shrinks to (0.28, 0.21) and moves by (2.5, -0.75),
            // landing at (2.78, -0.54).
            var world = DrawContext.Apply(m, local);
            Assert.True(inside == box.OverlapPoint(world), $"local {local} at world {world}: expected inside {inside}");
            // Points on the box's plane have local z 0 and turns are about z, so their world z is
            // the matrix's own offset, M43. Only x and y are compared on the way back, as a z
            // scale of 0 loses depth.
            var back = box.Transform.InverseTransformPoint(new Vector3(world, m.M43));
            Assert.Equal(local.X, back.X, 3);
            Assert.Equal(local.Y, back.Y, 3);
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void A_box_folded_to_a_line_is_never_hit(float sx, float sy)
    {
        var box = Box("Line", Vector3.Zero);
        box.Transform.LocalScale = new Vector3(sx, sy, 1);

        // With x or y scaled to 0 the box has no area and its plane no inverse, so even its own
        // centre must miss.
        Assert.False(box.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_press_reaches_a_picture_scaled_flat_in_z()
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.AddComponent(new Camera());
        var journal = new List<string>();
        var flat = Box("Flat", new Vector3(1, 0.5f, 0));
        flat.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0);
        flat.GameObject.AddComponent(new PressProbe { Journal = journal });
        m_host.StepFrame();

        // The scaled box covers x 0.65 to 1.35 and y 0.15 to 0.85, so this point is inside but off
        // centre. Projecting it through the camera gives the pixel to click.
        var screen = view.WorldToScreenPoint(new Vector3(1.2f, 0.6f, 0));
        m_host.Click(new Vector2(screen.X, screen.Y));

        Assert.Equal(new[] { "Flat" }, journal);
    }

    /// <summary>
    /// Gives a box reaching 0.5 to each side of the position, the size the tests' numbers rest on.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent(new BoxCollider2D { Size = Vector2.One });
    }

    /// <summary>
    /// Notes the other collider's name, so the journal shows which object came or went. The test
    /// passes in its own list to read the calls in order.
    /// </summary>
    private sealed class TriggerProbe : Component, ITriggerHandler2D
    {
        public List<string> Journal { get; init; } = new();

        public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"enter {other.Name}");

        public void OnTriggerExit2D(Collider2D other) => Journal.Add($"exit {other.Name}");
    }

    /// <summary>
    /// Notes its own name, so when probes share a journal it tells which object took the press.
    /// </summary>
    private sealed class PressProbe : Component, IPointerDownHandler
    {
        public List<string> Journal { get; init; } = new();

        public void OnPointerDown(PointerEventData eventData) => Journal.Add(Name);
    }
}
