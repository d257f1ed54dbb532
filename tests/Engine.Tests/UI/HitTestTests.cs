/*
 * Checks which elements a screen point hits, and in what order, for overlapping siblings, nested
 * canvases, groups, masks and colliders behind the interface. The tests lay out plain images
 * around the screen's centre at (960, 540), step a frame and ask the event system through Hits, or
 * click and read a journal. Some also compare the drawn order, because what is drawn last has to
 * be hit first.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class HitTestTests : HostTests
{
    [Fact]
    public void Later_siblings_and_higher_canvases_are_hit_first()
    {
        var back = UIBuilder.Canvas("Back", sortingOrder: 0);
        back.Child("A", a => a.Size(400, 400).Image(null, Color.Red));
        back.Child("B", b => b.Size(400, 400).Position(100, 0).Image(null, Color.Green));
        var front = UIBuilder.Canvas("Front", sortingOrder: 5);
        front.Child("C", c => c.Size(100, 100).Position(-150, 0).Image(null, Color.Blue));
        m_host.StepFrame();

        // A covers x 760 to 1160 and B 860 to 1260, so 1010 lies in both and the later sibling
        // comes first. At 810 B is out of reach, and C wins through its canvas's higher order.
        Assert.Equal(new[] { "B", "A" }, Hits(new Vector2(960 + 50, 540)));
        Assert.Equal(new[] { "C", "A" }, Hits(new Vector2(960 - 150, 540)));

        // Drawing order is the same as hit order reversed.
        var drawn = m_host.LastFrame.Select(r => r.OwnerName).ToList();
        Assert.Equal(new[] { "A", "B", "C" }, drawn);
    }

    [Fact]
    public void A_nested_canvas_with_its_own_order_is_drawn_and_hit_at_that_order()
    {
        var low = UIBuilder.Canvas("Low", sortingOrder: 0);
        low.Child("Popup", p => p.Size(200, 200).Image(null, Color.White).Add(new Canvas { OverrideSorting = true, SortingOrder = 10 }));
        var mid = UIBuilder.Canvas("Mid", sortingOrder: 5);
        mid.Child("Cover", c => c.Size(600, 600).Image(null, Color.Black));
        m_host.StepFrame();

        // The popup sits in the lowest canvas, but its own order of 10 lifts it above the cover at
        // 5.
        Assert.Equal("Popup", Hits(new Vector2(960, 540))[0]);
        Assert.Equal(new[] { "Cover", "Popup" }, m_host.LastFrame.Select(r => r.OwnerName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_nested_canvas_drawn_at_its_own_order_leaves_its_parent_canvas_at_the_alpha_it_had(bool groupBeforeCanvas)
    {
        // The nested canvas's node is passed over in its parent canvas's drawing wherever its own group sits among
        // its components; the siblings drawn after it keep the parent's alpha, and it is drawn once, at its order.
        var low = UIBuilder.Canvas("Low", sortingOrder: 0);
        low.Child("Popup", p =>
        {
            p.Size(200, 200).Image(null, Color.White);
            if (groupBeforeCanvas)
            {
                p.Add(new CanvasGroup { Alpha = 0.5f }).Add(new Canvas { OverrideSorting = true, SortingOrder = 10 });
            }
            else
            {
                p.Add(new Canvas { OverrideSorting = true, SortingOrder = 10 }).Add(new CanvasGroup { Alpha = 0.5f });
            }
        });
        low.Child("After", a => a.Size(100, 100).Position(300, 0).Image(null, Color.White));
        m_host.StepFrame();

        // Two records exactly: the popup must not be drawn a second time with its parent canvas.
        Assert.Equal(new[] { "After", "Popup" }, m_host.LastFrame.Select(r => r.OwnerName));
        Assert.Equal(1f, m_host.LastFrame.Single(r => r.OwnerName == "After").Color.A, 3);
        Assert.Equal(0.5f, m_host.LastFrame.Single(r => r.OwnerName == "Popup").Color.A, 3);
    }

    [Fact]
    public void A_full_screen_blocker_takes_every_hit_over_ui_and_colliders()
    {
        var camera = new GameObject("Camera");
        camera.AddComponent(new Camera());
        camera.Transform.Position = new Vector3(0, 0, -10);
        var item = new GameObject("Item");
        item.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        var presses = new List<string>();
        item.AddComponent(new PressProbe { Journal = presses });
        var canvas = UIBuilder.Canvas("UI");
        canvas.Child("Button", b => b.Size(200, 100).Position(-600, 0).Image(null, Color.White).Button(() => presses.Add("button")));
        m_host.StepFrame();

        // No interface element lies at the centre, so this click goes on to the collider; the next
        // one lands on the button 600 to the left.
        m_host.Click(new Vector2(960, 540));
        m_host.Click(new Vector2(360, 540));
        Assert.Equal(new[] { "Item", "button" }, presses);

        canvas.Child("Blocker", b => b.Blocker());
        m_host.StepFrame();
        m_host.Click(new Vector2(960, 540));
        m_host.Click(new Vector2(360, 540));

        // The same two clicks add nothing now. The blocker is the last sibling, so it comes before
        // the button, and being interface it also comes before the collider.
        Assert.Equal(new[] { "Item", "button" }, presses);
        Assert.Equal("Blocker", Hits(new Vector2(10, 10))[0]);
    }

    [Fact]
    public void Groups_that_do_not_block_let_hits_through_and_masks_clip_them()
    {
        var canvas = UIBuilder.Canvas("UI");
        canvas.Child("Under", u => u.Size(800, 800).Image(null, Color.Red));
        // The group is on the parent, the image on its child: letting hits through has to reach
        // down to the children.
        canvas.Child("Ghost", g => g.Size(400, 400).Group(0.5f, blocksRaycasts: false).Child("Inner", i => i.Stretch().Image(null, Color.White)));
        canvas.Child("Window", w => w.Size(200, 200).Position(300, 0).Mask()
            .Child("Big", b => b.Size(600, 600).Image(null, Color.Blue)));
        m_host.StepFrame();

        Assert.Equal(new[] { "Under" }, Hits(new Vector2(960, 540)));
        Assert.Equal("Big", Hits(new Vector2(960 + 300, 540))[0]);
        // The point (1110, 690) is inside the big image, which spans x 960 to 1560, but outside
        // the window's 1160 to 1360. The mask cuts the hit off there.
        Assert.Equal(new[] { "Under" }, Hits(new Vector2(960 + 150, 540 + 150)));
    }

    [Fact]
    public void Raycast_target_off_and_disabled_graphics_are_not_hit()
    {
        var canvas = UIBuilder.Canvas("UI");
        canvas.Child("Under", u => u.Size(800, 800).Image(null, Color.Red));
        // No flag is set on the label: text made this way lets hits through as it is.
        canvas.Child("Label", l => l.Size(300, 100).Text("Hello"));
        canvas.Child("Off", o => o.Size(300, 100).Image(null, Color.Blue).With<Image>(i => i.Enabled = false));
        m_host.StepFrame();

        Assert.Equal(new[] { "Under" }, Hits(new Vector2(960, 540)));
    }

    /// <summary>
    /// Names of what lies under the point, front to back. An empty list means that nothing was hit.
    /// </summary>
    private List<string> Hits(Vector2 screen)
    {
        var results = new List<RaycastResult>();
        EventSystem.For(m_host.World).RaycastAll(screen, results);
        return results.Select(r => r.GameObject.Name).ToList();
    }

    private sealed class PressProbe : Component, IPointerClickHandler
    {
        /// <summary>
        /// Set to the test's own list, so that presses on the collider and on the button land in
        /// one journal in the order they happened.
        /// </summary>
        public List<string> Journal { get; init; } = new();

        public void OnPointerClick(PointerEventData eventData) => Journal.Add(Name);
    }
}
