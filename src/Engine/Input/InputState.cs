namespace Lanternmoor.Engine;

/// <summary>
/// Raw input of the current frame as the host reports it. Screen coordinates are pixels with the origin
/// at the bottom left and y up. The mouse's left button is touch 0; down and up flags hold for one frame.
/// On a desktop the two-finger pinch comes from the right button (drag away from where it was pressed to
/// spread the fingers) and from the wheel (a short pinch per notch turn, away from the player spreads).
/// Escape is the back key.
/// </summary>
public sealed class InputState
{
    private const float PinchStartDistance = 200f;
    private const float WheelPinchStep = 24f;

    private readonly List<Touch> m_touches = new();
    private readonly List<Touch> m_injected = new();
    private bool m_hasInjected;
    private Vector2 m_lastPointer;
    private bool m_touch0Down;
    private bool m_pinchDown;
    private Vector2 m_pinchCentre;
    private Vector2 m_pinchPress;
    private Vector2 m_pinchLast0;
    private Vector2 m_pinchLast1;
    private int m_wheelFrames;
    private float m_wheelDistance;
    private bool m_wheelPinch;
    private int m_touchFrame = -1;

    private readonly HashSet<Key> m_held = new();
    private readonly HashSet<Key> m_down = new();
    private readonly HashSet<Key> m_up = new();
    private readonly List<char> m_typed = new();
    private readonly Dictionary<Key, int> m_strokes = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Secondary (right) button, which drives the two-finger pinch path on desktop.</summary>
    public bool SecondaryHeld { get; private set; }

    public bool SecondaryDown { get; private set; }

    public bool SecondaryUp { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedText => m_typed;

    /// <summary>With multi-touch off only the first finger is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Fingers down (or lifted) this frame.</summary>
    public int TouchCount => m_touches.Count;

    /// <summary>This frame's fingers.</summary>
    public IReadOnlyList<Touch> Touches => m_touches;

    /// <summary>Whether the back key (Escape) went down this frame.</summary>
    public bool BackPressed => WasPressed(Key.Escape);

    /// <summary>A finger of this frame by index.</summary>
    public Touch GetTouch(int index) => m_touches[index];

    public bool IsHeld(Key key) => m_held.Contains(key);

    public bool WasPressed(Key key) => m_down.Contains(key);

    public bool WasReleased(Key key) => m_up.Contains(key);

    /// <summary>
    /// How many times a key struck this frame: each press the window queued (a fast typist's two Backspaces can land
    /// in one frame) and the key's repeat while it is held, as a text field deletes or moves its caret.
    /// </summary>
    public int Strokes(Key key) => m_strokes.TryGetValue(key, out var n) ? n : 0;

    /// <summary>Reports the window's repeat of a held key this frame.</summary>
    public void RepeatKey(Key key) => m_strokes[key] = Strokes(key) + 1;

    /// <summary>Takes this frame's press of a key for one receiver: true once, and later readers this frame see no press.</summary>
    public bool TakePress(Key key) => m_down.Remove(key);

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld)
        {
            PointerDown = true;
        }
        else if (!held && PointerHeld)
        {
            PointerUp = true;
        }

        PointerHeld = held;
    }

    public void SetSecondary(bool held)
    {
        if (held && !SecondaryHeld)
        {
            SecondaryDown = true;
        }
        else if (!held && SecondaryHeld)
        {
            SecondaryUp = true;
        }

        SecondaryHeld = held;
    }

    public void AddWheel(float amount) => Wheel += amount;

    /// <summary>Reports a key's state as the host reads it; a change since the last report is a press or a release.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held && m_held.Add(key))
        {
            m_down.Add(key);
            m_strokes[key] = Math.Max(1, Strokes(key));
        }
        else if (!held && m_held.Remove(key))
        {
            m_up.Add(key);
        }
    }

    /// <summary>
    /// Reports a press the window queued since the last frame. A tap shorter than a frame is released again
    /// before the host reads the keys, so its press comes from here and its release from <see cref="SetKey"/>;
    /// a held key pressed again was released in between, so it is released and pressed this frame.
    /// </summary>
    public void QueueKeyPress(Key key)
    {
        if (!m_held.Add(key))
        {
            m_up.Add(key);
        }

        m_down.Add(key);
        m_strokes[key] = Strokes(key) + 1;
    }

    public void Type(char c) => m_typed.Add(c);

    /// <summary>Replaces the mouse-made touches of the next frame with these (tests of multi-finger gestures).</summary>
    public void InjectTouches(ReadOnlySpan<Touch> touches)
    {
        m_injected.Clear();
        foreach (var t in touches)
        {
            m_injected.Add(t);
        }

        m_hasInjected = true;
    }

    /// <summary>Builds this frame's touches from the pointer, the right button and the wheel; the hosts call it once a frame.</summary>
    public void UpdateTouches(int frame)
    {
        if (frame == m_touchFrame)
        {
            return;
        }

        m_touchFrame = frame;
        m_touches.Clear();
        if (m_hasInjected)
        {
            m_touches.AddRange(m_injected);
            m_hasInjected = false;
            TrimToSingle();
            return;
        }

        // Touch 0: the left button.
        if (PointerDown || (PointerHeld && !m_touch0Down))
        {
            m_touches.Add(new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Began));
            m_touch0Down = true;
        }
        else if (PointerHeld && m_touch0Down)
        {
            var d = PointerPosition - m_lastPointer;
            m_touches.Add(new Touch(0, PointerPosition, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else if (m_touch0Down)
        {
            m_touches.Add(new Touch(0, PointerPosition, PointerPosition - m_lastPointer, TouchPhase.Ended));
            m_touch0Down = false;
        }

        if (m_touches.Count == 0)
        {
            UpdatePinch();
        }

        m_lastPointer = PointerPosition;
        TrimToSingle();
    }

    private void UpdatePinch()
    {
        // Right drag: two fingers mirrored around the press point, spreading as the pointer moves away.
        if (SecondaryHeld || m_pinchDown)
        {
            if (SecondaryHeld && !m_pinchDown)
            {
                m_pinchDown = true;
                m_pinchCentre = PointerPosition;
                m_pinchPress = PointerPosition;
                AddPinch(PinchStartDistance, TouchPhase.Began);
                return;
            }

            var spread = PinchStartDistance + Vector2.Dot(PointerPosition - m_pinchPress, Vector2.UnitX) * 2f;
            AddPinch(MathF.Max(10f, spread), SecondaryHeld ? TouchPhase.Moved : TouchPhase.Ended);
            if (!SecondaryHeld)
            {
                m_pinchDown = false;
            }

            return;
        }

        // Wheel: a short pinch around the pointer that grows or shrinks a step per notch.
        if (Wheel != 0f)
        {
            if (!m_wheelPinch)
            {
                m_wheelPinch = true;
                m_wheelDistance = PinchStartDistance;
                m_pinchCentre = PointerPosition;
                m_wheelFrames = 0;
                AddPinch(m_wheelDistance, TouchPhase.Began);
                m_wheelDistance = MathF.Max(10f, m_wheelDistance + Wheel * WheelPinchStep);
                return;
            }

            m_wheelDistance = MathF.Max(10f, m_wheelDistance + Wheel * WheelPinchStep);
            m_wheelFrames = 0;
            AddPinch(m_wheelDistance, TouchPhase.Moved);
            return;
        }

        if (m_wheelPinch)
        {
            m_wheelFrames++;
            if (m_wheelFrames == 1)
            {
                AddPinch(m_wheelDistance, TouchPhase.Moved);
            }
            else
            {
                AddPinch(m_wheelDistance, TouchPhase.Ended);
                m_wheelPinch = false;
            }
        }
    }

    private void AddPinch(float distance, TouchPhase phase)
    {
        var half = new Vector2(distance / 2f, 0f);
        var p0 = m_pinchCentre - half;
        var p1 = m_pinchCentre + half;
        var began = phase == TouchPhase.Began;
        var moving = phase == TouchPhase.Moved && (p0 != m_pinchLast0 || p1 != m_pinchLast1);
        var shown = phase == TouchPhase.Moved && !moving ? TouchPhase.Stationary : phase;
        m_touches.Add(new Touch(0, p0, began ? Vector2.Zero : p0 - m_pinchLast0, shown));
        m_touches.Add(new Touch(1, p1, began ? Vector2.Zero : p1 - m_pinchLast1, shown));
        m_pinchLast0 = p0;
        m_pinchLast1 = p1;
    }

    private void TrimToSingle()
    {
        if (!MultiTouchEnabled && m_touches.Count > 1)
        {
            m_touches.RemoveRange(1, m_touches.Count - 1);
        }
    }

    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        SecondaryDown = false;
        SecondaryUp = false;
        Wheel = 0f;
        m_down.Clear();
        m_up.Clear();
        m_typed.Clear();
        m_strokes.Clear();
    }
}
