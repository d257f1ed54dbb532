namespace Lanternmoor.Engine;

/// <summary>
/// Routes the primary pointer (the mouse, or the first finger) to UI graphics and 2D colliders once a
/// frame, before the updates. What is under the pointer is found front first: screen-space canvases by
/// sorting order, then camera canvases, then the colliders seen by the main camera (front-most by depth);
/// the first hit wins, so a full-screen transparent image takes every press. Events go to the nearest
/// handler up the hierarchy from the hit: enter and exit, down, up, click (press and release on the same
/// handler with no drag taking the press away), potential drag, begin drag past
/// <see cref="DragThreshold"/> pixels, drag steps with the movement since the last step, end drag and drop,
/// and scroll for the wheel. The selected object (a focused text field) is kept here as well.
/// </summary>
public sealed class EventSystem
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> s_enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> s_potential = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_beginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> s_endDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IDropHandler, PointerEventData> s_drop = static (h, e) => h.OnDrop(e);
    private static readonly Action<IScrollHandler, PointerEventData> s_scroll = static (h, e) => h.OnScroll(e);

    private readonly World m_world;
    private readonly PointerEventData m_pointer = new();
    private readonly List<RaycastResult> m_hits = new();
    private readonly List<Collider2D> m_colliders = new();
    private readonly List<GameObject> m_newHover = new();
    private Vector2 m_lastPosition;
    private bool m_hasLastPosition;
    private int m_processedFrame = -1;
    private UISystem? m_ui;
    private PhysicsWorld2D? m_physics;
    private RenderSystem? m_render;

    private EventSystem(World world)
    {
        m_world = world;
    }

    /// <summary>The event system of the current world.</summary>
    public static EventSystem? Current => World.HasCurrent ? For(World.Current) : null;

    /// <summary>Pixels the pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds between presses that count as one multi-click.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>When false no pointer events are sent (hit tests still answer).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object with focus (a text field being typed into), or null.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>The primary pointer's state as of the last processed frame.</summary>
    public PointerEventData Pointer => m_pointer;

    /// <summary>Presses of the primary pointer since the world began; a change tells that the player pressed something.</summary>
    public int PressCount { get; private set; }

    /// <summary>The frame of the last press (-1 before any): what opens in that frame answers it.</summary>
    public int LastPressFrame { get; private set; } = -1;

    /// <summary>The unscaled time of the last press, in seconds (negative infinity before any).</summary>
    public double LastPressTime { get; private set; } = double.NegativeInfinity;

    /// <summary>
    /// Where the last press landed, in screen pixels: the rectangle of the UI control that took it, or a square of
    /// <see cref="PressReach"/> pixels around the point for anything else (a collider, the empty screen, a <see cref="PressShield"/>, an area over more than a quarter of the screen).
    /// </summary>
    public Rect? LastPressRect { get; private set; }

    /// <summary>
    /// What took the last press (the handler of the press, else what lay under it), or null when nothing did or it has
    /// gone: held weakly, so a closed window is not kept alive by the press that closed it.
    /// </summary>
    public GameObject? LastPressTaker => m_lastPressTaker is { } held && held.TryGetTarget(out var taker) && !taker.IsDestroyed ? taker : null;

    private WeakReference<GameObject>? m_lastPressTaker;

    /// <summary>Half the side of the square a press off any UI control is taken to cover: about a fingertip and what it aimed at.</summary>
    public float PressReach { get; set; } = 60f;

    /// <summary>The event system of a world, made on first use.</summary>
    public static EventSystem For(World world) => world.GetOrAddService(static w => new EventSystem(w));

    // The world's systems the hit tests ask, kept once found: each is made once for its world (the render system by
    // the host) and asked every frame.
    private UISystem Ui => m_ui ??= UISystem.For(m_world);

    /// <summary>Whether the pointer is over a UI graphic that takes hits.</summary>
    public bool IsPointerOverUI()
    {
        m_hits.Clear();
        Ui.Raycast(m_world.Input.PointerPosition, m_hits);
        return m_hits.Count > 0;
    }

    /// <summary>Everything under a screen point that takes hits, front first: UI, then colliders seen by the main camera.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        Ui.Raycast(screen, results);
        var camera = (m_render ??= m_world.GetService<RenderSystem>())?.MainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        (m_physics ??= Physics2D.For(m_world)).ScreenPointAll(camera, screen, m_colliders);
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            results.Add(new RaycastResult(c.GameObject, null, c, screen, new Vector3(world.X, world.Y, c.Depth)));
        }
    }

    /// <summary>The front-most thing under a screen point, or null.</summary>
    public RaycastResult? RaycastFirst(Vector2 screen)
    {
        RaycastAll(screen, m_hits);
        return m_hits.Count > 0 ? m_hits[0] : null;
    }

    /// <summary>Gives an object focus (null clears it); the old and new selection hear about it through <see cref="ISelectHandler"/>.</summary>
    public void SetSelected(GameObject? go)
    {
        if (CurrentSelected == go)
        {
            return;
        }

        var old = CurrentSelected;
        CurrentSelected = go;
        if (old is not null && !old.IsDestroyed)
        {
            foreach (var c in old.GetComponents<ISelectHandler>())
            {
                c.OnDeselect();
            }
        }

        if (go is not null)
        {
            foreach (var c in go.GetComponents<ISelectHandler>())
            {
                c.OnSelect();
            }
        }
    }

    /// <summary>Sends this frame's pointer events; the hosts call it once a frame before the updates.</summary>
    public void Process()
    {
        var frame = m_world.Clock.FrameCount;
        if (frame == m_processedFrame)
        {
            return;
        }

        m_processedFrame = frame;
        if (CurrentSelected is { } selected && (selected.IsDestroyed || !selected.ActiveInHierarchy))
        {
            SetSelected(null);
        }

        if (!Enabled)
        {
            return;
        }

        var input = m_world.Input;
        var position = input.PointerPosition;
        var p = m_pointer;
        p.Reset();
        p.PointerId = 0;
        p.Delta = m_hasLastPosition ? position - m_lastPosition : Vector2.Zero;
        p.Position = position;
        m_lastPosition = position;
        m_hasLastPosition = true;

        RaycastAll(position, m_hits);
        var hit = m_hits.Count > 0 ? m_hits[0] : (RaycastResult?)null;
        p.PointerCurrentRaycast = hit;
        var over = hit?.GameObject;

        if (input.PointerDown)
        {
            Press(p, over, hit);
        }

        if (input.PointerUp)
        {
            Release(p, over);
        }

        Hover(p, over);
        if (input.PointerHeld && !input.PointerDown)
        {
            Drag(p);
        }

        if (input.Wheel != 0f && over is not null)
        {
            p.ScrollDelta = new Vector2(0, input.Wheel);
            ExecuteEvents.ExecuteHierarchy(over, p, s_scroll);
            p.ScrollDelta = Vector2.Zero;
        }
    }

    private void Press(PointerEventData p, GameObject? over, RaycastResult? hit)
    {
        p.IsPressed = true;
        p.EligibleForClick = true;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = hit;
        p.PressEventCamera = hit is { Collider: not null } ? m_world.GetService<RenderSystem>()?.MainCamera : hit?.Graphic?.Canvas?.EventCamera;
        Hover(p, over);

        // Pressing elsewhere takes focus away from a text field.
        if (CurrentSelected is not null && over is not null && !over.Transform.IsChildOf(CurrentSelected.Transform))
        {
            SetSelected(null);
        }
        else if (over is null)
        {
            SetSelected(null);
        }

        var pressed = ExecuteEvents.ExecuteHierarchy(over, p, s_down) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = (float)m_world.Clock.UnscaledTime;
        if (pressed is not null && pressed == p.PointerPress && now - p.ClickTime < MultiClickTime)
        {
            p.ClickCount++;
        }
        else
        {
            p.ClickCount = 1;
        }

        p.ClickTime = now;
        PressCount++;
        LastPressFrame = m_world.Clock.FrameCount;
        LastPressTime = m_world.Clock.UnscaledTime;
        // A cover that keeps presses off what opens (a shield) is no control, and an area over most of the screen (a
        // tap anywhere to skip) says nothing of where the finger was: then the finger's place is what it pressed.
        var taker = pressed ?? over;
        m_lastPressTaker = taker is null ? null : new WeakReference<GameObject>(taker);
        LastPressRect = taker?.Transform is RectTransform control && taker.GetComponent<PressShield>() is null
            && control.WorldRect.Width * control.WorldRect.Height <= m_world.Screen.Width * m_world.Screen.Height / 4f
            ? control.WorldRect
            : Rect.MinMax(p.Position.X - PressReach, p.Position.Y - PressReach, p.Position.X + PressReach, p.Position.Y + PressReach);
        p.PointerPress = pressed;
        p.RawPointerPress = over;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.PointerDrag is not null)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, s_potential);
        }
    }

    private void Release(PointerEventData p, GameObject? over)
    {
        p.IsPressed = false;
        ExecuteEvents.Execute(p.PointerPress, p, s_up);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (p.PointerPress is not null && p.PointerPress == clickHandler && p.EligibleForClick)
        {
            ExecuteEvents.Execute(p.PointerPress, p, s_click);
        }
        else if (p.PointerDrag is not null && p.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy(over, p, s_drop);
        }

        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        if (p.PointerDrag is not null && p.Dragging)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, s_endDrag);
        }

        p.PointerDrag = null;
        p.Dragging = false;

        // The press is over: what it hit is let go, so a window this click closed is not kept by the pointer.
        p.PointerPressRaycast = null;
        p.PressEventCamera = null;
    }

    private void Drag(PointerEventData p)
    {
        if (p.PointerDrag is null || p.PointerDrag.IsDestroyed)
        {
            return;
        }

        if (!p.Dragging && Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, s_beginDrag);
            p.Dragging = true;
        }

        if (!p.Dragging)
        {
            return;
        }

        // Once something else is being dragged, the press no longer counts as a click.
        if (p.PointerPress != p.PointerDrag)
        {
            ExecuteEvents.Execute(p.PointerPress, p, s_up);
            p.EligibleForClick = false;
            p.PointerPress = null;
            p.RawPointerPress = null;
        }

        if (p.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, s_drag);
        }
    }

    private void Hover(PointerEventData p, GameObject? over)
    {
        if (over == p.PointerEnter)
        {
            return;
        }

        m_newHover.Clear();
        for (var t = over?.Transform; t is not null; t = t.Parent)
        {
            m_newHover.Add(t.GameObject);
        }

        // Leave what is no longer under the pointer, innermost first; enter the new chain outermost first.
        for (var i = 0; i < p.Hovered.Count; i++)
        {
            var old = p.Hovered[i];
            if (!m_newHover.Contains(old))
            {
                ExecuteEvents.Execute(old, p, s_exit);
            }
        }

        for (var i = m_newHover.Count - 1; i >= 0; i--)
        {
            var go = m_newHover[i];
            if (!p.Hovered.Contains(go))
            {
                ExecuteEvents.Execute(go, p, s_enter);
            }
        }

        p.Hovered.Clear();
        p.Hovered.AddRange(m_newHover);
        p.PointerEnter = over;
    }
}
