/*
 * Looks for stale results after a change to the interface, in layout, hit tests, pointer events
 * and drawing. Most tests follow one path: build a small canvas, step frames until nothing is left
 * to update, make one change picked by the name in the test data, then compare positions, the
 * element hit or the drawn names with the expected ones. The order matters, because a change made
 * before the first frame would be picked up by the first full pass and prove nothing. Find, X and
 * First are the shared ways to reach an object, its left edge and the front hit at a point.
 */
namespace Lanternmoor.Engine.Tests.UI;

/// <summary>
/// Layouts and hit tests are redone only after the interface changed: every kind of change must still show in the
/// frame that follows it, and hit tests must follow what moved, hid or changed order, also under a still pointer.
/// </summary>
public sealed class InterfaceChangeTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The number is B's left edge after the change; it starts at 100 + 10 = 110. A size of 200
    /// gives 210, a spacing of 50 gives 150, and a left padding of 30 gives 140. It is 0 where A
    /// leaves the row or goes behind B. The number for "text" isn't used, as that width depends on
    /// the font.
    /// </summary>
    public static TheoryData<string, float> LayoutChanges => new()
    {
        // A row at the left edge: A (100 wide), then B 10 further on.
        { "size", 210f },
        { "visibility", 0f },
        { "text", 0f },
        { "preferred width", 310f },
        { "spacing", 150f },
        { "padding", 140f },
        { "sibling order", 0f },
        { "ignore layout", 0f },
        { "moved by hand", 110f },
    };

    /// <summary>
    /// The change's name is used twice: to prepare the row before the settling frames, and to pick
    /// the one edit made after them.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayoutChanges))]
    public void A_change_between_frames_is_laid_out_and_drawn_in_the_next_frame(string change, float expectedX)
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Row", r => r.Anchor(AnchorPreset.BottomLeft).Size(1000, 100).Row(10, alignment: TextAnchor.MiddleLeft)
            .Child("A", a => a.Size(100, 50).Image(null, Color.Red).Add(new LayoutElement()))
            .Child("B", b => b.Size(100, 50).Image(null, Color.Blue).Add(new LayoutElement { PreferredWidth = 100 })));
        var a = Find(canvas, "Row/A");
        var row = Find(canvas, "Row").GetComponent<HorizontalLayoutGroup>()!;
        // A becomes a label before the frames settle, so that the longer text is the one thing new
        // afterwards.
        if (change == "text")
        {
            // A label that sizes itself to its text.
            a.GetComponent<Image>()!.Enabled = false;
            a.AddComponent(new Label { Text = "W", FontSize = 36, Wrap = false });
            a.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        }

        // Several frames with nothing changing, so the layouts are settled and would be reused.
        for (var i = 0; i < 3; i++)
        {
            m_host.StepFrame();
        }

        // Taken from the settled layout; the text case compares against these two instead of a
        // fixed number.
        var bBefore = X(canvas, "Row/B");
        var width = ((RectTransform)a.Transform).Size.X;
        switch (change)
        {
            case "size":
                ((RectTransform)a.Transform).SizeDelta = new Vector2(200, 50);
                break;
            case "visibility":
                a.SetActive(false);
                break;
            case "text":
                a.GetComponent<Label>()!.Text = "WWWWWWWWWW";
                break;
            // Two edits make this case: the row starts to set its children's widths, and A asks
            // for 300, so B begins at 300 + 10 = 310.
            case "preferred width":
                row.ChildControlWidth = true;
                a.GetComponent<LayoutElement>()!.PreferredWidth = 300;
                break;
            case "spacing":
                row.Spacing = 50;
                break;
            case "padding":
                row.Padding = new RectOffset(left: 30);
                break;
            case "sibling order":
                a.Transform.SetAsLastSibling();
                break;
            case "ignore layout":
                a.GetComponent<LayoutElement>()!.IgnoreLayout = true;
                break;
            case "moved by hand":
                ((RectTransform)a.Transform).AnchoredPosition += new Vector2(400, 0);
                break;
        }

        m_host.StepFrame();
        if (change == "moved by hand")
        {
            // The row puts its child back.
            Assert.Equal(0f, X(canvas, "Row/A"), 2);
        }

        var bAfter = X(canvas, "Row/B");
        if (change == "text")
        {
            // The label grew, and B moved by as much.
            var grown = ((RectTransform)a.Transform).Size.X - width;
            Assert.True(grown > 50, $"the label grew by {grown}");
            Assert.Equal(bBefore + grown, bAfter, 1);
        }
        else
        {
            Assert.Equal(expectedX, bAfter, 2);
        }

        // The transform may be right while the drawing is still the old one, so the drawn record
        // has to agree with it.
        var drawn = m_host.LastFrame.Single(r => r.OwnerName == "B");
        Assert.Equal(bAfter, drawn.Bounds.XMin, 2);
    }

    /// <summary>
    /// The second value is the name expected in front at the screen's centre after the change.
    /// </summary>
    public static TheoryData<string, string> HitChanges => new()
    {
        // Front and Back overlap at the point; Front is hit until the change.
        { "moved away", "Back" },
        { "hidden", "Back" },
        { "graphic disabled", "Back" },
        { "no raycast target", "Back" },
        { "group lets hits through", "Back" },
        { "sent behind", "Back" },
        { "shrunk", "Back" },
        { "destroyed", "Back" },

        // Destroyed between frames: it goes at the end of the next frame, after that frame's input step has pressed.
        { "destroyed, not gone yet", "Back" },
        { "canvas order", "Other" },
        { "moved in", "Mover" },
    };

    [Theory]
    [MemberData(nameof(HitChanges))]
    public void A_hit_test_after_a_change_finds_the_element_now_in_front(string change, string expected)
    {
        var canvas = UIBuilder.Canvas("C", sortingOrder: 1);
        canvas.Child("Back", b => b.Size(400, 400).Image(null, Color.Red));
        canvas.Child("Front", f => f.Size(200, 200).Image(null, Color.Blue));
        // Mover starts 600 to the side and Other lies in a lower canvas, so neither is in front at
        // the point until its own case brings it there.
        canvas.Child("Mover", m => m.Size(100, 100).Position(600, 0).Image(null, Color.Green));
        var other = UIBuilder.Canvas("Other canvas", sortingOrder: 0);
        other.Child("Other", o => o.Size(100, 100).Image(null, Color.White));
        m_host.StepFrame();
        var point = new Vector2(960, 540);
        Assert.Equal("Front", First(point));

        // Asked twice with nothing changed: the second answer is the reused one.
        Assert.Equal("Front", First(point));
        var front = Find(canvas, "Front");
        switch (change)
        {
            case "moved away":
                ((RectTransform)front.Transform).AnchoredPosition = new Vector2(-700, 0);
                break;
            case "hidden":
                front.SetActive(false);
                break;
            case "graphic disabled":
                front.GetComponent<Image>()!.Enabled = false;
                break;
            case "no raycast target":
                front.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "group lets hits through":
                front.AddComponent(new CanvasGroup()).BlocksRaycasts = false;
                break;
            case "sent behind":
                front.Transform.SetAsFirstSibling();
                break;
            // At 10 by 10 and 50 off the centre it covers 45 to 55 on both axes, and so misses the
            // point.
            case "shrunk":
                ((RectTransform)front.Transform).SizeDelta = new Vector2(10, 10);
                ((RectTransform)front.Transform).AnchoredPosition = new Vector2(50, 50);
                break;
            case "destroyed":
                // The frame lets the destruction finish; the next case asks while the object is
                // still waiting to go.
                EngineObject.Destroy(front);
                m_host.StepFrame();
                break;
            case "destroyed, not gone yet":
                EngineObject.Destroy(front);
                break;
            case "canvas order":
                // From 0 to 5, above the first canvas's 1, so the whole other canvas comes in
                // front.
                other.GameObject.GetComponent<Canvas>()!.SortingOrder = 5;
                break;
            case "moved in":
                ((RectTransform)Find(canvas, "Mover").Transform).AnchoredPosition = Vector2.Zero;
                break;
        }

        // Without a frame between (the hit test brings the layout up to date itself), and after one.
        Assert.Equal(expected, First(point));
        m_host.StepFrame();
        Assert.Equal(expected, First(point));
    }

    /// <summary>
    /// The number is how far the mask moves from its starting place, which differs between the two
    /// rows.
    /// </summary>
    public static TheoryData<string, float, string> MaskMoves => new()
    {
        // A masked element stays over the point while its mask moves (the element moved back by as much).
        { "mask moved off the point", 500f, "Back" },
        { "mask moved onto the point", -500f, "Front" },
    };

    [Theory]
    [MemberData(nameof(MaskMoves))]
    public void A_hit_test_clips_to_where_a_mask_is_after_it_moved(string change, float maskX, string expected)
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Back", b => b.Size(400, 400).Image(null, Color.Red));
        // The mask is 300 wide. Placed at 500 it covers 350 to 650 from the centre and leaves the
        // point outside; at 0 it covers it.
        var startX = change == "mask moved onto the point" ? 500f : 0f;
        // The child is offset by the opposite amount, so Front stays at the centre wherever the
        // mask starts.
        canvas.Child("Mask", m => m.Size(300, 300).Position(startX, 0).Add(new RectMask())
            .Child("Front", f => f.Size(200, 200).Position(-startX, 0).Image(null, Color.Blue)));
        m_host.StepFrame();
        var point = new Vector2(960, 540);
        Assert.Equal(startX == 0f ? "Front" : "Back", First(point));

        var mask = (RectTransform)Find(canvas, "Mask").Transform;
        var front = (RectTransform)Find(canvas, "Mask/Front").Transform;
        // Both moves belong together: they cancel out for Front, and the clip is then the one
        // thing that differs at the point. Moving the mask alone would carry Front away and test
        // something else.
        mask.AnchoredPosition = new Vector2(startX + maskX, 0);
        front.AnchoredPosition = new Vector2(-(startX + maskX), 0);

        Assert.Equal(expected, First(point));
        m_host.StepFrame();
        Assert.Equal(expected, First(point));
    }

    /// <summary>
    /// Holder has no graphic of its own but carries Front, so its move counts. Glow and the Flake
    /// inside Snow take no hits, and moving them must leave the version alone.
    /// </summary>
    public static TheoryData<string, string, bool> Moves => new()
    {
        // What moves off the point, what is hit there after it, and whether the hits under a still pointer are due again.
        { "Holder/Front", "Back", true },
        { "Holder", "Back", true },
        { "Glow", "Front", false },
        { "Snow", "Front", false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Only_a_move_of_what_takes_hits_or_holds_it_redoes_the_hits_under_a_still_pointer(string moved, string expected, bool redone)
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Back", b => b.Size(400, 400).Image(null, Color.Red));
        canvas.Child("Holder", h => h.Size(200, 200).Child("Front", f => f.Size(200, 200).Image(null, Color.Blue)));
        canvas.Child("Glow", g => g.Size(300, 300).Image(null, Color.White, raycastTarget: false));
        canvas.Child("Snow", s => s.Size(300, 300).Child("Flake", f => f.Size(50, 50).Image(null, Color.White, raycastTarget: false)));
        m_host.StepFrame();
        var point = new Vector2(960, 540);
        Assert.Equal("Front", First(point));
        // Read once the first hit test has settled, so a later difference can come from the move
        // alone.
        var version = m_host.World.InterfaceVersion;

        ((RectTransform)Find(canvas, moved).Transform).AnchoredPosition = new Vector2(-700, 0);

        Assert.Equal(expected, First(point));
        // Checked after the hit test and before the next frame, so that work done by a frame can't
        // change the version in between.
        Assert.Equal(redone, m_host.World.InterfaceVersion != version);
        m_host.StepFrame();
        Assert.Equal(expected, First(point));
    }

    /// <summary>
    /// The pointer never leaves the centre after its first move, so the enter and exit events below
    /// come from elements that move.
    /// </summary>
    [Fact]
    public void A_still_pointer_gets_enter_exit_and_the_press_of_whatever_moves_under_it()
    {
        var journal = new List<string>();
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Back", b => b.Size(600, 600).Image(null, Color.Red).Add(new Probe { Journal = journal }));
        canvas.Child("Mover", m => m.Size(100, 100).Position(500, 0).Image(null, Color.Blue).Add(new Probe { Journal = journal }));
        var point = new Vector2(960, 540);
        m_host.MovePointer(point);
        m_host.StepFrame();
        Assert.Equal(new[] { "Back enter" }, journal);

        // The pointer stays; the element slides under it over a few frames, then away again.
        var mover = (RectTransform)Find(canvas, "Mover").Transform;
        // Mover is 100 wide: at 100 it still covers only 50 to 150 from the centre, and it reaches
        // the pointer in the last step, at 0. One exit and one enter are expected, not a pair for
        // each frame.
        for (var x = 400f; x >= 0f; x -= 100f)
        {
            mover.AnchoredPosition = new Vector2(x, 0);
            m_host.StepFrame();
        }

        Assert.Equal(new[] { "Back enter", "Back exit", "Mover enter" }, journal);
        // Held for one frame and let go in the next, at the same point: down comes from the first
        // frame, up and click from the second.
        m_host.Input.SetPointer(point, held: true);
        m_host.StepFrame();
        m_host.Input.SetPointer(point, held: false);
        m_host.StepFrame();
        Assert.Equal(new[] { "Back enter", "Back exit", "Mover enter", "Mover down", "Mover up", "Mover click" }, journal);

        journal.Clear();
        // Mover leaves first, and a frame passes before the click, so Back gets its enter before
        // the press.
        mover.AnchoredPosition = new Vector2(500, 0);
        m_host.StepFrame();
        m_host.Click(point);
        Assert.Equal(new[] { "Mover exit", "Back enter", "Back down", "Back up", "Back click" }, journal);
    }

    [Fact]
    public void An_element_that_decides_its_own_hits_is_asked_again_under_a_still_pointer()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Back", b => b.Size(600, 600).Image(null, Color.Red));
        canvas.Child("Switch", s => s.Size(200, 200).Add(new SwitchedGraphic()));
        m_host.StepFrame();
        var point = new Vector2(960, 540);
        Assert.Equal("Back", First(point));

        Find(canvas, "Switch").GetComponent<SwitchedGraphic>()!.On = true;
        // No frame and no other change lies between the two questions, so a reused answer would
        // still say Back.
        Assert.Equal("Switch", First(point));
    }

    /// <summary>
    /// The names are in drawing order, so a wrong order fails like a missing name. An added graphic
    /// on Holder is drawn before its child, and Inner moved under Later is drawn after it. "mask
    /// disabled" expects the same names as before; the width check at the end of the test tells it
    /// apart.
    /// </summary>
    public static TheoryData<string, string> DrawChanges => new()
    {
        // What a canvas draws after a change, in drawing order; before it: Back Inner Faded Clipped Later.
        { "hidden", "Back Faded Clipped Later" },
        { "shown again", "Back Inner Faded Clipped Later" },
        { "graphic disabled", "Back Faded Clipped Later" },
        { "graphic added", "Back Holder Inner Faded Clipped Later" },
        { "destroyed", "Back Faded Clipped Later" },
        { "sent to the front", "Inner Faded Clipped Later Back" },
        { "moved under another", "Back Faded Clipped Later Inner" },
        { "faded out", "Back Inner Clipped Later" },
        { "group disabled", "Back Inner Faded Clipped Later" },
        { "drawn at its own order", "Back Faded Clipped Later Inner" },
        { "mask disabled", "Back Inner Faded Clipped Later" },
    };

    [Theory]
    [MemberData(nameof(DrawChanges))]
    public void A_change_between_frames_shows_in_what_the_next_frame_draws(string change, string expected)
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Back", b => b.Size(800, 800).Image(null, Color.Red));
        canvas.Child("Holder", h => h.Size(200, 200).Child("Inner", i => i.Size(100, 100).Image(null, Color.Blue)));
        canvas.Child("Fader", f => f.Size(200, 200).Add(new CanvasGroup()).Child("Faded", i => i.Size(100, 100).Image(null, Color.Green)));
        canvas.Child("Mask", m => m.Size(100, 100).Add(new RectMask()).Child("Clipped", c => c.Size(300, 300).Image(null, Color.White)));
        canvas.Child("Later", l => l.Size(50, 50).Image(null, Color.Black));
        var holder = Find(canvas, "Holder");
        // Hidden before the settling frames, so that what would be reused lacks Inner and showing
        // it again has to bring it back.
        if (change == "shown again")
        {
            holder.SetActive(false);
        }

        // Frames with nothing changing, so what the canvas draws would be reused.
        for (var i = 0; i < 3; i++)
        {
            m_host.StepFrame();
        }

        var inner = Find(canvas, "Holder/Inner");
        var group = Find(canvas, "Fader").GetComponent<CanvasGroup>()!;
        switch (change)
        {
            case "hidden":
                holder.SetActive(false);
                break;
            case "shown again":
                holder.SetActive(true);
                break;
            case "graphic disabled":
                inner.GetComponent<Image>()!.Enabled = false;
                break;
            case "graphic added":
                holder.AddComponent(new Image { Color = Color.Red });
                break;
            case "destroyed":
                EngineObject.Destroy(inner);
                // The object goes at the end of this frame; the one stepped after the switch is
                // the first drawn without it.
                m_host.StepFrame();
                break;
            case "sent to the front":
                Find(canvas, "Back").Transform.SetAsLastSibling();
                break;
            case "moved under another":
                inner.Transform.SetParent(Find(canvas, "Later").Transform);
                break;
            case "faded out":
                group.Alpha = 0f;
                break;
            // Alpha 0 would drop Faded, but a disabled group has no say, so it must still be
            // drawn.
            case "group disabled":
                group.Alpha = 0f;
                group.Enabled = false;
                break;
            // The new canvas on Holder takes Inner along and puts it after the parent canvas's own
            // elements.
            case "drawn at its own order":
                holder.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 5 });
                break;
            case "mask disabled":
                Find(canvas, "Mask").GetComponent<RectMask>()!.Enabled = false;
                break;
        }

        m_host.StepFrame();
        Assert.Equal(expected, string.Join(" ", m_host.LastFrame.Select(r => r.OwnerName)));

        // The mask clips what it holds to its own rectangle, unless it was turned off.
        var clipped = m_host.LastFrame.Single(r => r.OwnerName == "Clipped");
        // The image is 300 wide and its mask 100, so the drawn width tells whether the clip was
        // applied.
        Assert.Equal(change == "mask disabled" ? 300f : 100f, clipped.Bounds.Width, 1);
    }

    [Fact]
    public void A_groups_alpha_and_a_masks_place_are_read_in_every_frame()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Fader", f => f.Size(200, 200).Add(new CanvasGroup()).Child("Faded", i => i.Size(100, 100).Image(null, Color.Green)));
        canvas.Child("Mask", m => m.Size(100, 100).Add(new RectMask()).Child("Clipped", c => c.Size(300, 300).Image(null, Color.White)));
        m_host.StepFrame();
        var group = Find(canvas, "Fader").GetComponent<CanvasGroup>()!;
        var mask = (RectTransform)Find(canvas, "Mask").Transform;
        // The clipped left edge before any shift, which the shifts below are measured from.
        var clippedX = m_host.LastFrame.Single(r => r.OwnerName == "Clipped").Bounds.XMin;

        // Neither change tells the interface of itself: fading and sliding happen every frame.
        foreach (var (alpha, shift) in new[] { (0.5f, 40f), (0f, 80f), (0.25f, 0f) })
        {
            // The values are set outright, not added up, so the last round also checks the way
            // back: Faded reappears at 0.25 after a round at 0, and the mask returns to its first
            // place.
            group.Alpha = alpha;
            mask.AnchoredPosition = new Vector2(shift, 0);
            m_host.StepFrame();
            var faded = m_host.LastFrame.Where(r => r.OwnerName == "Faded").ToList();
            // A group at alpha 0 leaves no record at all, rather than a transparent one.
            Assert.Equal(alpha > 0f ? 1 : 0, faded.Count);
            if (alpha > 0f)
            {
                Assert.Equal(alpha, faded[0].Color.A, 3);
            }

            // The element moved with its mask: still cut to the mask's 100 pixels, wherever the mask is now.
            var clipped = m_host.LastFrame.Single(r => r.OwnerName == "Clipped").Bounds;
            Assert.Equal(clippedX + shift, clipped.XMin, 1);
            Assert.Equal(100f, clipped.Width, 1);
        }
    }

    private static GameObject Find(UIBuilder canvas, string path) => canvas.GameObject.Transform.Find(path)!.GameObject;

    /// <summary>
    /// Left edge on screen as the transform has it, whether or not that has been drawn yet.
    /// </summary>
    private static float X(UIBuilder canvas, string path) => ((RectTransform)Find(canvas, path).Transform).WorldRect.XMin;

    /// <summary>
    /// The name of the front element at the point, or null when nothing is hit there.
    /// </summary>
    private string? First(Vector2 screen) => EventSystem.For(m_host.World).RaycastFirst(screen)?.GameObject.Name;

    /// <summary>
    /// Writes its object's name with each pointer event. Probes in one test share a list, so the
    /// order of events between two elements shows as well.
    /// </summary>
    private sealed class Probe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Journal { get; init; } = new();

        public void OnPointerEnter(PointerEventData eventData) => Journal.Add(Name + " enter");

        public void OnPointerExit(PointerEventData eventData) => Journal.Add(Name + " exit");

        public void OnPointerDown(PointerEventData eventData) => Journal.Add(Name + " down");

        public void OnPointerUp(PointerEventData eventData) => Journal.Add(Name + " up");

        public void OnPointerClick(PointerEventData eventData) => Journal.Add(Name + " click");
    }

    // Takes hits only while switched on: its answer changes with nothing the interface knows of.
    private sealed class SwitchedGraphic : Graphic
    {
        public bool On { get; set; }

        /// <summary>
        /// While off, it refuses before the base test is asked; while on, the normal test decides.
        /// </summary>
        public override bool HitTest(Vector2 screen, Camera? eventCamera) => On && base.HitTest(screen, eventCamera);

        /// <summary>
        /// Draws nothing, as it is there to be hit and not to be seen.
        /// </summary>
        protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
        {
        }
    }
}
