namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One open end of a pipe: the side it faces before its tile is turned, and the pipe of the neighbouring tile whose
/// open end touches it (none while nothing touches, or while its contact is off during a turn).
/// </summary>
public sealed class PepletElement
{
    public PepletElement(Peplet pipe, int side)
    {
        m_myPeplet = pipe;
        Side = side;
    }

    public bool m_isRotate;
    public Peplet m_myPeplet;
    public Peplet? m_triggerPeplet;

    /// <summary>Whether the end takes contacts now (off from the start of a turn until the level checks the flow).</summary>
    public bool m_isContactOn = true;

    /// <summary>The side the end faces on the unturned tile (<see cref="PipeTileShapes"/>).</summary>
    public int Side { get; }

    /// <summary>The side it faces now, after its tile's quarter turns.</summary>
    public int CurrentSide => PipeTileShapes.Turned(Side, m_myPeplet.MyItem.m_currentRotation);

    public bool IsRotate { get => m_isRotate; set => m_isRotate = value; }

    public Peplet MyPeplet => m_myPeplet;

    public Peplet? triggerPeplet { get => m_triggerPeplet; set => m_triggerPeplet = value; }

    public void ActiveColoder(bool flag) => m_isContactOn = flag;
}

/// <summary>
/// One pipe of a tile with its open ends and the fluid in it. A trace of the flow enters the pipe from a
/// neighbour, colours it and goes on through its other ends; a mixer's pipe adds up the colours that enter it.
/// </summary>
public sealed class Peplet
{
    public PeplineItem m_myItem;
    public List<PepletElement> m_elements = new();
    public Color32 m_currentColor;
    public SpriteRenderer? m_fluid;
    public List<Color32> m_enteredColor = new();
    public bool m_isActive;
    public bool m_isCheck;

    public Peplet(PeplineItem item, IEnumerable<int> sides)
    {
        m_myItem = item;
        foreach (var side in sides)
        {
            m_elements.Add(new PepletElement(this, side));
        }
    }

    public PeplineItem MyItem => m_myItem;

    public List<PepletElement> Elements => m_elements;

    public SpriteRenderer? Fluid => m_fluid;

    public Color32 CurrentColor { get => m_currentColor; set => m_currentColor = value; }

    public bool isActive { get => m_isActive; set => m_isActive = value; }

    public static Color32 NoColour => new(0, 0, 0, 0);

    public void Initialize(Color32 color)
    {
        m_currentColor = color;
        m_enteredColor = new List<Color32>();
        ShowFluid();
    }

    /// <summary>Before a turn's check: not reached, not visited, no contacts; a mixer forgets what entered it.</summary>
    public void InitDefaults()
    {
        m_isActive = false;
        m_isCheck = false;
        foreach (var element in m_elements)
        {
            element.m_triggerPeplet = null;
        }

        if (m_myItem.IsMix)
        {
            m_enteredColor.Clear();
        }

        ActiveColider(false);
    }

    public void ActiveColider(bool flag)
    {
        foreach (var element in m_elements)
        {
            element.ActiveColoder(flag);
        }
    }

    public void StartRotate() => m_enteredColor = new List<Color32>();

    public void SetRotate(bool flag)
    {
        foreach (var element in m_elements)
        {
            element.IsRotate = flag;
        }
    }

    /// <summary>
    /// The flow goes on from this pipe through every end that touches a pipe other than <paramref name="prewItem"/>.
    /// A drain reached hears whether the colour is its own; a plain pipe takes the colour once per check, a mixer
    /// every time. Every step from one pipe to the next with a colour is taken once per check (<paramref name="steps"/>),
    /// so a ring of mixers ends.
    /// </summary>
    public void ChetTriger(Peplet? prewItem, EventHolder? events, HashSet<(Peplet From, Peplet To, Color32 Colour)> steps)
    {
        var mix = m_myItem.IsMix;
        if (m_isCheck && !mix)
        {
            return;
        }

        if (!mix)
        {
            m_isCheck = true;
        }

        foreach (var element in m_elements)
        {
            var next = element.m_triggerPeplet;
            if (next is null || ReferenceEquals(next, prewItem))
            {
                continue;
            }

            var item = next.MyItem;
            if (item.IsFinish)
            {
                events?.OnCheckFinish(item, next.m_currentColor == m_currentColor);
            }
            else if (!item.IsStart && (!next.m_isActive || item.IsMix))
            {
                next.SetColor(m_currentColor);
                next.m_isActive = true;
            }

            var go = m_myItem.ColorCount == 1 ? !next.m_isCheck : !next.m_isCheck && !item.IsMix;
            if (go && steps.Add((this, next, m_currentColor)))
            {
                next.ChetTriger(this, events, steps);
            }
        }
    }

    /// <summary>A plain pipe takes the colour; a mixer adds it to what entered it (once) and shows the sum.</summary>
    public void SetColor(Color32 otherColor)
    {
        if (!m_myItem.IsMix)
        {
            m_currentColor = otherColor;
        }
        else
        {
            if (!m_enteredColor.Contains(otherColor))
            {
                m_enteredColor.Add(otherColor);
            }

            m_currentColor = NoColour;
            foreach (var colour in m_enteredColor)
            {
                MixColor(colour);
            }
        }

        ShowFluid();
    }

    /// <summary>Another colour adds to this one channel by channel (capped at 255); the same colour again empties it.</summary>
    public void MixColor(Color32 otherColor) => m_currentColor = Mixed(m_currentColor, otherColor);

    public static Color32 Mixed(Color32 current, Color32 other)
    {
        if (other == current)
        {
            return NoColour;
        }

        static byte Add(byte a, byte b) => (byte)Math.Min(255, a + b);
        return new Color32(Add(current.R, other.R), Add(current.G, other.G), Add(current.B, other.B), Add(current.A, other.A));
    }

    public void ShowFluid()
    {
        if (m_fluid is not null)
        {
            m_fluid.Color = PipePictures.Tint(m_currentColor);
        }
    }
}
