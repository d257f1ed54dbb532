namespace Lanternmoor.Game;

/// <summary>
/// Keeps a window from taking presses while it opens: each time the window becomes visible a see-through cover lies
/// over it, and goes once the window has stood still (its own and its direct children's scale, its alpha) for
/// <see cref="SettleSeconds"/>, or after <see cref="LongestSeconds"/> at most when something in it never stops moving.
/// So a tap meant for what was under a popup that arrives late falls on the cover, not on the popup's buttons, and a
/// press that began on the cover is no click when it is released.
/// </summary>
public sealed class OpeningPressGuard : Component
{
    /// <summary>How long a window stands still before it takes presses.</summary>
    public const float SettleSeconds = 0.3f;

    /// <summary>The longest a window ignores presses after it became visible.</summary>
    public const float LongestSeconds = 1.5f;

    private readonly List<Vector3> m_lastScales = new();
    private readonly Dictionary<RectTransform, Vector2> m_movedFrom = new();
    private GameObject? m_shield;
    private float m_still;
    private float m_visible;
    private float m_lastAlpha = -1f;
    private readonly List<(Rect Rect, GameObject Taker)> m_pressesSince = new();
    private readonly List<(Rect Rect, GameObject Taker)> m_inside = new();
    private int m_pressCount;

    /// <summary>Whether presses on the window are ignored now.</summary>
    public bool IsGuarding => m_shield is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>
    /// Whether this showing of the window came unasked (a popup of the map's series, not the answer to a press): its
    /// buttons (<see cref="UnaskedButtonGuard"/>) then hold their presses for a moment and keep off the control pressed last.
    /// </summary>
    public bool IsUnasked { get; private set; }

    /// <summary>Counts the window's showings, so what arms once per showing knows a new one.</summary>
    public int Showing { get; private set; }

    /// <summary>How many presses <see cref="PressesSinceShowing"/> keeps: the ones a tap that goes on may still be meant for.</summary>
    public const int KeptPresses = 4;

    /// <summary>
    /// Where the player pressed a control of the window since this showing began, and what took each press (the last
    /// <see cref="KeptPresses"/>, oldest first): a button that turns into one that starts an advertisement or a purchase
    /// after such a press keeps off all of them.
    /// </summary>
    public IReadOnlyList<(Rect Rect, GameObject Taker)> PressesSinceShowing
    {
        get
        {
            var events = EventSystem.For(GameObject.World);
            if (events.PressCount != m_pressCount)
            {
                m_pressCount = events.PressCount;

                // A press counts when a button took it, not the backdrop nor a cover that keeps presses off the window
                // while it opens or off a button while it holds.
                if (events.LastPressRect is { } pressed && events.LastPressTaker is { } taker && taker.GetComponent<Button>() is not null)
                {
                    m_pressesSince.Add((pressed, taker));
                    if (m_pressesSince.Count > KeptPresses * 2)
                    {
                        m_pressesSince.RemoveAt(0);
                    }
                }
            }

            // Only the buttons of this window count, asked now: a lesson lifts the button it points at out of the window
            // while it is pressed and puts it back, and what lay over the window is gone.
            m_inside.Clear();
            foreach (var press in m_pressesSince)
            {
                if (!press.Taker.IsDestroyed && IsWithin(press.Taker.Transform))
                {
                    m_inside.Add(press);
                }
            }

            if (m_inside.Count > KeptPresses)
            {
                m_inside.RemoveRange(0, m_inside.Count - KeptPresses);
            }

            return m_inside;
        }
    }

    /// <summary>Puts a guard on <paramref name="window"/> (once; it arms itself each time the window is shown) and says whether this showing came unasked.</summary>
    public static OpeningPressGuard On(GameObject window, bool unasked = false)
    {
        ArgumentNullException.ThrowIfNull(window);
        var guard = window.GetComponent<OpeningPressGuard>() ?? window.AddComponent<OpeningPressGuard>();
        guard.IsUnasked = unasked;
        guard.Showing++;

        // A window is kept between showings: what was moved off a press at the last one stands where it stood.
        foreach (var (moved, from) in guard.m_movedFrom)
        {
            moved.AnchoredPosition = from;
        }

        guard.m_movedFrom.Clear();
        guard.m_pressesSince.Clear();
        guard.m_pressCount = EventSystem.For(window.World).PressCount;
        if (unasked)
        {
            UnaskedButtonGuard.OnButtonsOf(window);
        }

        return guard;
    }

    /// <summary>Keeps where <paramref name="moved"/> stands before a button moves it off a press, to put it back at the next showing.</summary>
    internal void WillMove(RectTransform moved) => m_movedFrom.TryAdd(moved, moved.AnchoredPosition);

    protected override void OnEnable()
    {
        base.OnEnable();
        m_still = 0f;
        m_visible = 0f;
        m_lastAlpha = -1f;
        m_lastScales.Clear();
        var shield = m_shield is { IsDestroyed: false } kept ? kept : MakeShield();
        shield.SetActive(true);
        shield.Transform.SetAsLastSibling();
    }

    protected override void Update()
    {
        // Read every frame, so no press of this showing is missed.
        _ = PressesSinceShowing;
        if (!IsGuarding)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        m_visible += dt;
        m_still = IsStill() ? m_still + dt : 0f;
        if (m_still >= SettleSeconds || m_visible >= LongestSeconds)
        {
            m_shield!.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        m_shield = null;
        base.OnDestroy();
    }

    private bool IsStill()
    {
        var alpha = CanvasGroup.CombinedAlpha(GameObject);
        var still = alpha >= 0.99f && MathF.Abs(alpha - m_lastAlpha) < 1e-4f;
        m_lastAlpha = alpha;

        var index = 0;
        Compare(Transform.LocalScale);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject != m_shield && child.GameObject.ActiveSelf)
            {
                Compare(child.LocalScale);
            }
        }

        m_lastScales.RemoveRange(index, m_lastScales.Count - index);
        return still;

        void Compare(Vector3 scale)
        {
            if (index < m_lastScales.Count)
            {
                still &= Vector3.DistanceSquared(scale, m_lastScales[index]) < 1e-8f;
                m_lastScales[index] = scale;
            }
            else
            {
                still = false;
                m_lastScales.Add(scale);
            }

            index++;
        }
    }

    private bool IsWithin(Transform t)
    {
        for (Transform? at = t; at is not null; at = at.Parent)
        {
            if (at == Transform)
            {
                return true;
            }
        }

        return false;
    }

    private GameObject MakeShield() => m_shield = PressShield.Lay(Transform, "OpeningPressShield");
}
