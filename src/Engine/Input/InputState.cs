using System.Numerics;

namespace Lanternmoor.Engine;

/// <summary>
/// Raw input of the current frame as the host reports it. Screen coordinates are pixels with the origin
/// at the bottom left and y up. The mouse's left button is touch 0; down and up flags hold for one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> m_held = new();
    private readonly HashSet<Key> m_down = new();
    private readonly HashSet<Key> m_up = new();
    private readonly List<char> m_typed = new();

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

    public bool IsHeld(Key key) => m_held.Contains(key);

    public bool WasPressed(Key key) => m_down.Contains(key);

    public bool WasReleased(Key key) => m_up.Contains(key);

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

    public void SetKey(Key key, bool held)
    {
        if (held && m_held.Add(key))
        {
            m_down.Add(key);
        }
        else if (!held && m_held.Remove(key))
        {
            m_up.Add(key);
        }
    }

    public void Type(char c) => m_typed.Add(c);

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
    }
}
