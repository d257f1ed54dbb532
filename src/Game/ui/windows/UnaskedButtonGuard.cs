namespace Lanternmoor.Game;

/// <summary>
/// Guards a button of a window the player did not ask for (see <see cref="OpeningPressGuard.IsUnasked"/>) that
/// does not close it: such a button may start an advertisement or a purchase (Watch, Buy, Spin), so it takes no
/// press for its first <see cref="HoldSeconds"/> each time it appears, and once it stands still it is
/// moved off the control the player pressed last, so a second tap meant for that control never starts one.
/// Callbacks: <c>OnEnable</c> (the button appears) lets it arm again; <c>Update</c> arms the hold once for each
/// appearance and each showing of an unasked window, ends the hold, and does the one move.
/// </summary>
public sealed class UnaskedButtonGuard : Component
{
    /// <summary>How long the button ignores presses after it appeared in an unasked window.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>The room kept between the moved button and the control pressed last, in screen pixels.</summary>
    public const float Clearance = 24f;

    /// <summary>The room, in screen pixels, a panel stepped aside keeps between what it shows and the screen's top and bottom edges.</summary>
    public const float EdgeMargin = 12f;

    /// <summary>How long the button must stand still (its window's opening animation over) before it is placed.</summary>
    public const float StillSeconds = 0.1f;

    private GameObject? m_shield;
    private float m_held;
    private bool m_placing;
    private int m_armedFor = -1;
    private Rect? m_lastRect;
    private Rect? m_pressedBefore;
    private float m_still;
    private bool m_swapped;
    private bool m_wasLive;

    /// <summary>Whether presses on the button are ignored now.</summary>
    public bool IsHolding => m_shield is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>
    /// Guards every button of <paramref name="window"/> but its way out (the back key's button, a close button, a
    /// <see cref="WayOutButton"/>) and its <see cref="InfoButton"/>s, each once.
    /// </summary>
    public static void OnButtonsOf(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        foreach (var button in window.GetComponentsInChildren<Button>(true))
        {
            if (button.GetComponent<BackKeyButton>() is null && button.GetComponent<WindowCloseButton>() is null && button.GetComponent<WayOutButton>() is null
                && button.GetComponent<InfoButton>() is null
                && !button.GameObject.Name.StartsWith("Close", StringComparison.Ordinal) && button.GetComponent<UnaskedButtonGuard>() is null)
            {
                button.GameObject.AddComponent<UnaskedButtonGuard>();
            }
        }
    }

    /// <summary>
    /// Where <paramref name="button"/> should stand so that it keeps <see cref="Clearance"/> from <paramref name="pressed"/>:
    /// the vertical move of the least length that keeps <paramref name="moved"/> (the button or the panel carrying it)
    /// inside a screen of <paramref name="screenHeight"/>, or 0 when the two do not meet.
    /// </summary>
    public static float MoveOff(Rect button, Rect pressed, Rect moved, float screenHeight)
    {
        var room = Rect.MinMax(pressed.XMin - Clearance, pressed.YMin - Clearance, pressed.XMax + Clearance, pressed.YMax + Clearance);
        if (!button.Overlaps(room))
        {
            return 0f;
        }

        var up = room.YMax - button.YMin;
        var down = room.YMin - button.YMax;
        var (near, far) = MathF.Abs(up) <= MathF.Abs(down) ? (up, down) : (down, up);
        return StaysOnScreen(moved, near, screenHeight) ? near : StaysOnScreen(moved, far, screenHeight) ? far : up;
    }

    /// <summary>Whether <paramref name="r"/> is hidden only by its own switch or that of a part <paramref name="panel"/> holds directly.</summary>
    private static bool ShowsLater(Transform r, RectTransform panel)
    {
        for (Transform? at = r; at is not null && at != panel; at = at.Parent)
        {
            if (!at.GameObject.ActiveSelf && at != r && at.Parent != panel)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether <paramref name="window"/> holds, beside <paramref name="panel"/>, a way out over the whole of it.</summary>
    private static bool FloatsOverWayOut(Transform window, RectTransform panel)
    {
        var whole = window is RectTransform w ? w.WorldRect : panel.WorldRect;
        for (var i = 0; i < window.ChildCount; i++)
        {
            if (window.GetChild(i) is RectTransform other && other != panel && other.GameObject.ActiveInHierarchy && other.GetComponent<WayOutButton>() is not null
                && other.WorldRect.Width * other.WorldRect.Height >= whole.Width * whole.Height * 0.9f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the parts <paramref name="window"/> shows or is to show beside <paramref name="panel"/> stand: not a backdrop over the whole window (a tap area), nor a press shield.</summary>
    private static List<Rect> Beside(Transform window, RectTransform panel)
    {
        var beside = new List<Rect>();
        var whole = window is RectTransform w ? w.WorldRect : panel.WorldRect;
        for (var i = 0; i < window.ChildCount; i++)
        {
            // A part that is to show later (a label that grows in once the offer stands) counts as well.
            if (window.GetChild(i) is RectTransform other && other != panel && other.GetComponent<PressShield>() is null
                && other.GameObject.GetComponentsInChildren<Graphic>(true).Any(g => g.Enabled) && other.WorldRect.Width * other.WorldRect.Height < whole.Width * whole.Height * 0.9f)
            {
                beside.Add(other.WorldRect);
            }
        }

        return beside;
    }

    /// <summary>
    /// How far <paramref name="panel"/> may move down (a move of zero or less) and up before it comes onto one of the
    /// parts <paramref name="beside"/> it that it does not lie on already; the screen's height where nothing stops it.
    /// </summary>
    private static (float Down, float Up) Reach(Rect panel, List<Rect> beside, float screenHeight)
    {
        var (down, up) = (-screenHeight, screenHeight);
        foreach (var b in beside.Where(b => !b.Overlaps(panel) && b.XMin < panel.XMax && b.XMax > panel.XMin))
        {
            if (b.YMax <= panel.YMin)
            {
                down = MathF.Max(down, b.YMax - panel.YMin);
            }
            else if (b.YMin >= panel.YMax)
            {
                up = MathF.Min(up, b.YMin - panel.YMax);
            }
        }

        return (MathF.Min(0f, down), MathF.Max(0f, up));
    }

    /// <summary>Whether <paramref name="moved"/>, moved up by <paramref name="dy"/>, still lies inside a screen of <paramref name="screenHeight"/>.</summary>
    public static bool StaysOnScreen(Rect moved, float dy, float screenHeight) => moved.YMin + dy >= 0f && moved.YMax + dy <= screenHeight;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_armedFor = -1;
        m_wasLive = false;
    }

    protected override void Update()
    {
        var live = GetComponent<Button>() is { } button && button.IsInteractable();
        if (GetComponentInParent<OpeningPressGuard>() is { IsUnasked: true } guard)
        {
            var pressedInside = guard.PressesSinceShowing.Count > 0;
            if (m_armedFor != guard.Showing)
            {
                m_armedFor = guard.Showing;

                // A button that first shows after a press inside the window has turned into what it is under the
                // finger: it steps off the presses alone.
                Arm(swapped: pressedInside);
            }
            // One that turns live (a step's Take lit by the claim before it) after a press inside the window does the
            // same; while it still holds from its showing it is already kept off the finger.
            else if (live && !m_wasLive && pressedInside && !IsHolding && !m_placing)
            {
                Arm(swapped: true);
            }
        }

        m_wasLive = live;
        if (IsHolding)
        {
            m_held += Time.UnscaledDeltaTime;
            if (m_held >= HoldSeconds)
            {
                m_shield!.SetActive(false);
            }
        }

        if (m_placing && Transform is RectTransform self)
        {
            var rect = RestingRect(self);
            m_still = rect is { } r && m_lastRect is { } last && Near(r, last) ? m_still + Time.UnscaledDeltaTime : 0f;
            m_lastRect = rect;
            if (m_still >= StillSeconds && GetComponentInParent<OpeningPressGuard>() is { } window)
            {
                m_placing = false;
                if (m_swapped)
                {
                    MoveOffPressesInside(window);
                }
                else
                {
                    MoveOffLastPress(window);
                }
            }
        }
    }

    /// <summary>Holds the button's presses for <see cref="HoldSeconds"/> and places it once it stands still.</summary>
    private void Arm(bool swapped)
    {
        m_held = 0f;
        m_still = 0f;
        m_placing = true;
        m_swapped = swapped;
        m_pressedBefore = EventSystem.For(GameObject.World).LastPressRect;
        var shield = m_shield is { IsDestroyed: false } kept ? kept : MakeShield();
        shield.SetActive(true);
        shield.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Where <paramref name="self"/> stands at its own scale of one: a button that pulses (an advertisement's call to
    /// watch) stands still once what carries it does. Null while it is scaled to nothing.
    /// </summary>
    public static Rect? RestingRect(RectTransform self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var scale = self.LocalScale;
        if (MathF.Abs(scale.X) < 1e-4f || MathF.Abs(scale.Y) < 1e-4f)
        {
            return null;
        }

        return DrawContext.ScreenBounds(self.Rect, Matrix4x4.CreateScale(1f / scale.X, 1f / scale.Y, 1f) * self.LocalToWorld);
    }

    protected override void OnDestroy()
    {
        m_shield = null;
        base.OnDestroy();
    }

    private void MoveOffLastPress(OpeningPressGuard window)
    {
        // The control pressed before the button appeared is what a tap that goes on there was meant for; the taps since
        // fell on the button's own hold.
        if ((m_pressedBefore ?? EventSystem.For(GameObject.World).LastPressRect) is not { } pressed || Transform is not RectTransform self)
        {
            return;
        }

        // The panel that carries the button moves with it, so the window keeps its look. A panel with no room to
        // step aside inside the screen (as tall as the screen, or its title and close button would leave it) stays,
        // and the button alone takes a free spot inside the part that holds it (or the panel), over nothing else shown
        // there: a part of the panel moved within it would leave a hole where it stood. When the button has no such spot,
        // the panel steps aside as far as the screen lets it: its way out stays on the screen, and the button's
        // first second of holding keeps off the tap meant for the control pressed last.
        var screenHeight = GameObject.World.Screen.Height;
        Transform? top = self;
        while (top?.Parent is { } up && up != window.Transform)
        {
            top = up;
        }

        if (top is not RectTransform panel)
        {
            return;
        }

        var moved = panel;
        var extent = Outline(panel, Rect.MinMax(0f, 0f, GameObject.World.Screen.Width, screenHeight));
        var dy = MoveOff(Carried(panel, self), pressed, panel.WorldRect, screenHeight);

        // A panel that floats over a tap area of the whole window (a cloud over the result, skipped by a tap beside it)
        // keeps its place over what it lies on and off what the window shows beside it (its Skip label), while the
        // button finds a spot of its own, over the panel's rim if need be.
        var floating = FloatsOverWayOut(window.Transform, panel);
        var beside = Beside(window.Transform, panel);

        // A panel steps aside no further than up to what the window shows beside it (a line under it), as it stops at the screen's edge.
        var reach = Reach(panel.WorldRect, beside, screenHeight);
        if (floating || extent.Height > screenHeight * 0.9f || !StaysOnScreen(extent, dy, screenHeight) || dy < reach.Down || dy > reach.Up)
        {
            // A button a layout places moves with its row: the layout would put it back.
            var alone = self;
            while (alone != panel && alone.Parent?.GameObject.GetComponent<LayoutGroup>() is not null && alone.Parent is RectTransform row)
            {
                alone = row;
            }

            if (alone != panel && FreeSpot(alone, Carried(alone, self), pressed, panel, floating ? (window.Transform as RectTransform)?.WorldRect : null, beside) is { } spot)
            {
                (moved, dy) = (alone, spot);
            }
            else if (!floating)
            {
                dy = extent.Height > screenHeight ? 0f : Math.Clamp(dy, MathF.Max(-extent.YMin, reach.Down), MathF.Min(screenHeight - extent.YMax, reach.Up));

                // What the screen left the panel short of, the button (or its row) makes up inside it: it overlaps the
                // pressed control nowhere, with a pixel kept between when there is no more room.
                var after = Shifted(Carried(panel, self), dy);
                if (after.Overlaps(pressed))
                {
                    var part = alone != panel ? alone : self;
                    var left = Shifted(pressed, -dy);
                    var carried = Carried(part, self);
                    var rest = FreeSpot(part, carried, left, panel, clearance: 1f) ?? Off(carried, left, Shifted(Rect.MinMax(0f, 0f, 1f, screenHeight), -dy));

                    // A button on a card of its own (a price under its offer's picture) stays on the card, over none of it.
                    if (part.Parent is RectTransform card && card.GetComponent<OwnCard>() is not null)
                    {
                        rest = Toward(part, rest);
                    }

                    Move(window, panel, dy);
                    (moved, dy) = (part, rest);
                }
            }
            else
            {
                dy = 0f;
            }
        }

        Move(window, moved, dy);
    }

    /// <summary>
    /// The button turned into what it is after presses inside its window: it keeps off every one of them but a press on
    /// itself, taking the nearest free spot of the window (beside or above or below where it stands) alone, so the
    /// panel the player looks at stays where it is.
    /// </summary>
    private void MoveOffPressesInside(OpeningPressGuard window)
    {
        if (Transform is not RectTransform self)
        {
            return;
        }

        var presses = window.PressesSinceShowing.Where(p => !IsWithin(p.Taker.Transform, self)).Select(p => p.Rect).ToList();
        if (presses.Count == 0)
        {
            return;
        }

        // A button a layout places moves with its row: the layout would put it back.
        var part = self;
        while (part.Parent?.GameObject.GetComponent<LayoutGroup>() is not null && part.Parent is RectTransform row && row != window.Transform)
        {
            part = row;
        }

        var screen = Rect.MinMax(0f, 0f, GameObject.World.Screen.Width, GameObject.World.Screen.Height);
        var whole = window.Transform is RectTransform w ? Intersect(w.WorldRect, screen) : screen;
        var carried = Carried(part, self);
        var shown = ShownAround(window.Transform, part, whole);
        Transform? top = part;
        while (top?.Parent is { } up && up != window.Transform)
        {
            top = up;
        }

        // Inside the panel that holds it first, else anywhere in the window; over nothing shown if it can, else off the presses alone.
        var panel = top is RectTransform p && p != part ? Intersect(Extent(p), whole) : whole;
        if ((SpotOff(carried, presses, shown, panel) ?? SpotOff(carried, presses, shown, whole) ?? SpotOff(carried, presses, [], whole)) is not { } move)
        {
            Log.Warning($"[UnaskedButtonGuard] {GameObject.Name} found no spot off the presses in its window");
            return;
        }

        Move(window, part, move);
    }

    /// <summary>
    /// The shortest move, along one axis, that takes <paramref name="carried"/> off every one of <paramref name="presses"/>
    /// (with <see cref="Clearance"/>) and off each of <paramref name="shown"/>, inside <paramref name="inside"/>; zero when it
    /// already is off them, null when there is no such spot.
    /// </summary>
    public static Vector2? SpotOff(Rect carried, IReadOnlyList<Rect> presses, IReadOnlyList<Rect> shown, Rect inside)
    {
        var rooms = presses.Select(p => Rect.MinMax(p.XMin - Clearance, p.YMin - Clearance, p.XMax + Clearance, p.YMax + Clearance)).ToList();
        if (!rooms.Any(carried.Overlaps))
        {
            return Vector2.Zero;
        }

        var tries = new List<Vector2>();
        foreach (var b in rooms.Concat(shown))
        {
            tries.Add(new Vector2(0f, b.YMax - carried.YMin));
            tries.Add(new Vector2(0f, b.YMin - carried.YMax));
            tries.Add(new Vector2(b.XMax - carried.XMin, 0f));
            tries.Add(new Vector2(b.XMin - carried.XMax, 0f));
        }

        Vector2? best = null;
        foreach (var move in tries)
        {
            var at = Rect.MinMax(carried.XMin + move.X, carried.YMin + move.Y, carried.XMax + move.X, carried.YMax + move.Y);
            if (at.XMin >= inside.XMin - 0.5f && at.XMax <= inside.XMax + 0.5f && at.YMin >= inside.YMin - 0.5f && at.YMax <= inside.YMax + 0.5f
                && !rooms.Any(at.Overlaps) && !shown.Any(at.Overlaps) && (best is null || move.Length() < best.Value.Length()))
            {
                best = move;
            }
        }

        return best;
    }

    /// <summary>
    /// Where the window shows something a moved button must not cover: every graphic drawn in it but those of
    /// <paramref name="part"/>, a press shield's, and a backdrop (one that holds the part where it stands, or over half the window).
    /// </summary>
    private static List<Rect> ShownAround(Transform window, RectTransform part, Rect whole)
    {
        var own = part.WorldRect;
        var shown = new List<Rect>();
        foreach (var g in window.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (!g.Enabled || !g.GameObject.ActiveInHierarchy || IsWithin(g.Transform, part) || g.GetComponentInParent<PressShield>() is not null
                || g.Transform is not RectTransform r)
            {
                continue;
            }

            // A part turning or growing (a card flipping face up) counts as it will stand once laid out.
            var world = r.WorldRect;
            var laid = window is RectTransform holder ? LaidRect(r, holder) : world;
            var at = world.Width * world.Height > 0f
                ? Rect.MinMax(MathF.Min(world.XMin, laid.XMin), MathF.Min(world.YMin, laid.YMin), MathF.Max(world.XMax, laid.XMax), MathF.Max(world.YMax, laid.YMax))
                : laid;
            var holdsPart = at.XMin <= own.XMin + 0.5f && at.YMin <= own.YMin + 0.5f && at.XMax >= own.XMax - 0.5f && at.YMax >= own.YMax - 0.5f;
            if (!holdsPart && at.Width * at.Height < whole.Width * whole.Height * 0.5f && at.Width > 0f && at.Height > 0f)
            {
                shown.Add(at);
            }
        }

        return shown;
    }

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMax(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin), MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax));

    /// <summary>Moves <paramref name="moved"/> by <paramref name="by"/> screen pixels, to be put back at the window's next showing.</summary>
    private void Move(OpeningPressGuard window, RectTransform moved, Vector2 by)
    {
        if (by.Length() < 0.5f)
        {
            return;
        }

        var scale = moved.Parent?.LossyScale is { X: > 0f, Y: > 0f } s ? s : Vector3.One;
        window.WillMove(moved);
        moved.AnchoredPosition += new Vector2(by.X / scale.X, by.Y / scale.Y);
        Log.Info($"[UnaskedButtonGuard] {GameObject.Name} turned where the player pressed in its window; moved {moved.GameObject.Name} by {by.X:0}, {by.Y:0} px");
    }

    /// <summary>Moves <paramref name="moved"/> up by <paramref name="dy"/> screen pixels, to be put back at the window's next showing.</summary>
    private void Move(OpeningPressGuard window, RectTransform moved, float dy)
    {
        if (MathF.Abs(dy) < 0.5f)
        {
            return;
        }

        var scale = moved.Parent?.LossyScale.Y is > 0f and var s ? s : 1f;
        window.WillMove(moved);
        moved.AnchoredPosition += new Vector2(0f, dy / scale);
        Log.Info($"[UnaskedButtonGuard] {GameObject.Name} stood where the last press landed; moved {moved.GameObject.Name} {dy:0} px");
    }

    private static Rect Shifted(Rect r, float dy) => Rect.MinMax(r.XMin, r.YMin + dy, r.XMax, r.YMax + dy);

    /// <summary>The least vertical move that takes <paramref name="button"/> off <paramref name="pressed"/>, inside <paramref name="screen"/> when it can.</summary>
    private static float Off(Rect button, Rect pressed, Rect screen)
    {
        var up = pressed.YMax + 1f - button.YMin;
        var down = pressed.YMin - 1f - button.YMax;
        var upFits = button.YMax + up <= screen.YMax;
        var downFits = button.YMin + down >= screen.YMin;
        return upFits && (!downFits || MathF.Abs(up) <= MathF.Abs(down)) ? up : downFits ? down : up;
    }

    /// <summary>
    /// As much of the vertical move <paramref name="wanted"/> as <paramref name="part"/> can make inside the part that
    /// holds it without coming onto anything else shown there: a price button stays on its own card, clear of the
    /// card's picture and what it brings, and its first second of holding keeps off the rest.
    /// </summary>
    public static float Toward(RectTransform part, float wanted)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.Parent is not RectTransform holder || MathF.Abs(wanted) < 0.5f)
        {
            return wanted;
        }

        var own = RestingRect(part) ?? part.WorldRect;
        var inside = holder.WorldRect;
        var others = new List<Rect>();
        ShownIn(holder, inside, part, others);
        var limit = wanted > 0f ? inside.YMax - own.YMax : own.YMin - inside.YMin;
        foreach (var o in others.Where(o => o.XMin < own.XMax && o.XMax > own.XMin))
        {
            if (wanted > 0f && o.YMin >= own.YMax - 0.5f)
            {
                limit = MathF.Min(limit, o.YMin - own.YMax);
            }
            else if (wanted < 0f && o.YMax <= own.YMin + 0.5f)
            {
                limit = MathF.Min(limit, own.YMin - o.YMax);
            }
        }

        // A pixel is kept between the button and what it comes up to.
        return MathF.Sign(wanted) * MathF.Min(MathF.Abs(wanted), MathF.Max(0f, limit - 1f));
    }

    /// <summary>
    /// The vertical move of the least length that takes <paramref name="part"/> and the guarded buttons it carries
    /// (standing at <paramref name="carried"/>) off <paramref name="pressed"/> (with <see cref="Clearance"/>) to a free
    /// spot: inside the part that holds it, over nothing else shown there, or failing that inside the next part out
    /// (up to <paramref name="panel"/>, or up to the <see cref="OwnCard"/> it stands on), over nothing shown in it. Null
    /// when there is none.
    /// </summary>
    public static float? FreeSpot(RectTransform part, Rect carried, Rect pressed, RectTransform panel, Rect? window = null, IReadOnlyList<Rect>? beside = null, float clearance = Clearance)
    {
        var floating = window is not null;
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(panel);
        var own = RestingRect(part) ?? part.WorldRect;
        var room = Rect.MinMax(pressed.XMin - clearance, pressed.YMin - clearance, pressed.XMax + clearance, pressed.YMax + clearance);

        // The other guarded buttons keep their own spots, also those that show a moment later (a part of a floating
        // panel that grows in after it).
        var guarded = new List<Rect>();
        foreach (var other in panel.GameObject.GetComponentsInChildren<UnaskedButtonGuard>(true))
        {
            if (other.Transform is RectTransform r && !IsWithin(r, part) && !IsWithin(part, r) && floating && (other.GameObject.ActiveInHierarchy || ShowsLater(r, panel)))
            {
                guarded.Add(LaidRect(r, panel));
            }
        }

        for (var holder = part.Parent as RectTransform; holder is not null; holder = holder == panel ? null : holder.Parent as RectTransform)
        {
            var inside = holder.WorldRect;
            var others = new List<Rect>(guarded);
            ShownIn(holder, inside, part, others);
            if (Best(own, carried, room, inside, others) is { } best)
            {
                return best;
            }

            // A button on a card of its own (a price under its offer's picture) takes a spot on the card or none.
            if (holder.GetComponent<OwnCard>() is not null)
            {
                return null;
            }
        }

        // Last, anywhere in the window the panel lies in, off what the panel and the window show: over the panel's rim.
        if (window is { } whole)
        {
            var others = new List<Rect>(guarded);
            others.AddRange(beside ?? []);
            ShownIn(panel, panel.WorldRect, part, others);
            return Best(own, carried, room, whole, others);
        }

        return null;
    }

    /// <summary>The least vertical move that takes <paramref name="own"/> and <paramref name="carried"/> off <paramref name="room"/> and <paramref name="others"/>, inside <paramref name="inside"/>.</summary>
    private static float? Best(Rect own, Rect carried, Rect room, Rect inside, List<Rect> others)
    {
        // The spots worth trying: just off the press, and just off each part shown there, above and below.
        var tries = new List<float> { room.YMax - own.YMin, room.YMin - own.YMax, room.YMax - carried.YMin, room.YMin - carried.YMax };
        foreach (var o in others)
        {
            tries.Add(o.YMax - own.YMin);
            tries.Add(o.YMin - own.YMax);
        }

        float? best = null;
        foreach (var dy in tries)
        {
            var at = Rect.MinMax(own.XMin, own.YMin + dy, own.XMax, own.YMax + dy);
            var carriedAt = Rect.MinMax(carried.XMin, carried.YMin + dy, carried.XMax, carried.YMax + dy);
            if (at.YMin >= inside.YMin - 0.5f && at.YMax <= inside.YMax + 0.5f && !at.Overlaps(room) && !carriedAt.Overlaps(room) && !others.Any(at.Overlaps)
                && (best is null || MathF.Abs(dy) < MathF.Abs(best.Value)))
            {
                best = dy;
            }
        }

        return best;
    }

    /// <summary>
    /// Adds where the parts of <paramref name="holder"/> that show something (not <paramref name="part"/>) stand. A part as big as
    /// <paramref name="inside"/> is a backdrop (a cloud, a frame, a view laid over the whole of it): a button stands on it, not
    /// over it, and over none of what it carries (the counters' plates of a content area).
    /// </summary>
    private static void ShownIn(Transform holder, Rect inside, RectTransform part, List<Rect> others)
    {
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i) is RectTransform other && other != part && other.GameObject.ActiveInHierarchy && Shows(other.GameObject, part))
            {
                if (other.WorldRect.Width * other.WorldRect.Height < inside.Width * inside.Height * 0.9f)
                {
                    others.Add(other.WorldRect);
                }
                else if (!IsWithin(part, other))
                {
                    ShownIn(other, inside, part, others);
                }
            }
        }
    }

    /// <summary>
    /// Where <paramref name="r"/> stands once it and what holds it inside <paramref name="panel"/> have grown in: a button that
    /// is still hidden or scaled to nothing has its place kept all the same.
    /// </summary>
    private static Rect LaidRect(RectTransform r, RectTransform panel)
    {
        var m = Matrix4x4.Identity;
        for (Transform? at = r; at is not null && at != panel; at = at.Parent)
        {
            m *= Matrix4x4.CreateTranslation(at.LocalPosition);
        }

        return DrawContext.ScreenBounds(r.Rect, m * panel.LocalToWorld);
    }

    /// <summary>Whether <paramref name="go"/> or a part of it draws something, not counting what <paramref name="moving"/> draws.</summary>
    private static bool Shows(GameObject go, RectTransform moving) =>
        go.GetComponentsInChildren<Graphic>().Any(g => g.GameObject.ActiveInHierarchy && g.Enabled && !IsWithin(g.Transform, moving));

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (Transform? at = t; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the guarded buttons a move of <paramref name="part"/> carries stand (every one keeps off the press, not only <paramref name="self"/>).</summary>
    private static Rect Carried(RectTransform part, RectTransform self)
    {
        var carried = RestingRect(self) ?? self.WorldRect;
        foreach (var other in part.GameObject.GetComponentsInChildren<UnaskedButtonGuard>())
        {
            // A button kept in its row only to hold its place (unseen, taking no presses) is not carried along.
            if (other.Transform is RectTransform r && other.GameObject.ActiveInHierarchy && CanvasGroup.AllowsRaycasts(other.GameObject))
            {
                var o = RestingRect(r) ?? r.WorldRect;
                carried = Rect.MinMax(MathF.Min(carried.XMin, o.XMin), MathF.Min(carried.YMin, o.YMin), MathF.Max(carried.XMax, o.XMax), MathF.Max(carried.YMax, o.YMax));
            }
        }

        return carried;
    }

    /// <summary>Where <paramref name="part"/> and every button it shows stand (a close button may stand out of its panel's corner).</summary>
    private static Rect Extent(RectTransform part)
    {
        var extent = part.WorldRect;
        foreach (var button in part.GameObject.GetComponentsInChildren<Button>())
        {
            if (button.GameObject.ActiveInHierarchy && button.Transform is RectTransform r)
            {
                var o = r.WorldRect;
                extent = Rect.MinMax(MathF.Min(extent.XMin, o.XMin), MathF.Min(extent.YMin, o.YMin), MathF.Max(extent.XMax, o.XMax), MathF.Max(extent.YMax, o.YMax));
            }
        }

        return extent;
    }

    /// <summary>
    /// What <paramref name="panel"/> shows, for stepping it aside: its buttons and every picture and text it draws (the
    /// title plate standing out over its top, the close button on its corner) but a backdrop over most of
    /// <paramref name="screen"/> and what a mask cuts, with <see cref="EdgeMargin"/> above and below, so a moved panel
    /// keeps its title plate whole and off the screen's edge.
    /// </summary>
    private static Rect Outline(RectTransform panel, Rect screen)
    {
        var outline = Extent(panel);
        foreach (var g in panel.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (g.Enabled && g.GameObject.ActiveInHierarchy && g.Transform is RectTransform r && g.GetComponentInParent<RectMask>() is null
                && r.WorldRect is var o && o.Width * o.Height < 0.9f * screen.Width * screen.Height)
            {
                outline = Rect.MinMax(MathF.Min(outline.XMin, o.XMin), MathF.Min(outline.YMin, o.YMin), MathF.Max(outline.XMax, o.XMax), MathF.Max(outline.YMax, o.YMax));
            }
        }

        return Rect.MinMax(outline.XMin, outline.YMin - EdgeMargin, outline.XMax, outline.YMax + EdgeMargin);
    }

    /// <summary>Whether two places differ by less than a hundredth of a pixel (what undoing a pulse's scale leaves).</summary>
    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.XMin - b.XMin) < 0.01f && MathF.Abs(a.YMin - b.YMin) < 0.01f && MathF.Abs(a.XMax - b.XMax) < 0.01f && MathF.Abs(a.YMax - b.YMax) < 0.01f;

    private GameObject MakeShield() => m_shield = PressShield.Lay(Transform, "UnaskedPressShield");
}
