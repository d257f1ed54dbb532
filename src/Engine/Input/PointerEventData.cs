namespace Lanternmoor.Engine;

/// <summary>
/// The state of one pointer handed to pointer handlers: where it is (screen pixels, y up), its movement
/// since the last event, where it was pressed, and the objects it is over, pressed on and dragging.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>0 for the mouse or the first finger.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Current screen position.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame (for drag steps, since the last step).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn for scroll events.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer that received enter.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (a down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object actually under the pointer at the press.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object being dragged (a drag handler).</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>What the pointer is over now.</summary>
    public RaycastResult? PointerCurrentRaycast { get; internal set; }

    /// <summary>What the pointer was over when pressed.</summary>
    public RaycastResult? PointerPressRaycast { get; internal set; }

    /// <summary>Whether a drag started for this press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now would count as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Presses in quick succession (double taps count 2).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>The camera that sees what was pressed (null for screen-space UI).</summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>Whether the pointer is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>The objects the pointer is over, from the target up.</summary>
    public List<GameObject> Hovered { get; } = new();

    /// <summary>Marks the event consumed.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
