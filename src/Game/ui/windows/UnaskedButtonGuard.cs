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

    /// <summary>How long the button must stand still (its window's opening animation over) before it is placed.</summary>
    public const float StillSeconds = 0.1f;

    private GameObject? m_shield;
    private float m_held;
    private bool m_placing;
    private int m_armedFor = -1;
    private Rect m_lastRect;
    private float m_still;

    /// <summary>Whether presses on the button are ignored now.</summary>
    public bool IsHolding => m_shield is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Guards every button of <paramref name="window"/> but its way out (the back key's button, a close button), each once.</summary>
    public static void OnButtonsOf(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        foreach (var button in window.GetComponentsInChildren<Button>(true))
        {
            if (button.GetComponent<BackKeyButton>() is null && button.GetComponent<WindowCloseButton>() is null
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
        bool Fits(float dy) => moved.YMin + dy >= 0f && moved.YMax + dy <= screenHeight;
        var (near, far) = MathF.Abs(up) <= MathF.Abs(down) ? (up, down) : (down, up);
        return Fits(near) ? near : Fits(far) ? far : up;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_armedFor = -1;
    }

    protected override void Update()
    {
        if (GetComponentInParent<OpeningPressGuard>() is { IsUnasked: true } guard && m_armedFor != guard.Showing)
        {
            m_armedFor = guard.Showing;
            m_held = 0f;
            m_still = 0f;
            m_placing = true;
            var shield = m_shield is { IsDestroyed: false } kept ? kept : MakeShield();
            shield.SetActive(true);
            shield.Transform.SetAsLastSibling();
        }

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
            var rect = self.WorldRect;
            m_still = rect == m_lastRect ? m_still + Time.UnscaledDeltaTime : 0f;
            m_lastRect = rect;
            if (m_still >= StillSeconds && GetComponentInParent<OpeningPressGuard>() is { } window)
            {
                m_placing = false;
                MoveOffLastPress(window);
            }
        }
    }

    protected override void OnDestroy()
    {
        m_shield = null;
        base.OnDestroy();
    }

    private void MoveOffLastPress(OpeningPressGuard window)
    {
        if (EventSystem.For(GameObject.World).LastPressRect is not { } pressed || Transform is not RectTransform self)
        {
            return;
        }

        // The panel that carries the button moves with it, so the window keeps its look; a panel as tall as the
        // screen cannot move, and the button alone does.
        var screenHeight = GameObject.World.Screen.Height;
        var moved = self;
        for (var t = self.Parent; t is RectTransform r && t != window.Transform; t = t.Parent)
        {
            moved = r;
        }

        if (moved.WorldRect.Height > screenHeight * 0.9f)
        {
            moved = self;
        }

        // Every guarded button the move carries keeps off the press, not only this one.
        var carried = self.WorldRect;
        foreach (var other in moved.GameObject.GetComponentsInChildren<UnaskedButtonGuard>())
        {
            if (other.Transform is RectTransform r && other.GameObject.ActiveInHierarchy)
            {
                var o = r.WorldRect;
                carried = Rect.MinMax(MathF.Min(carried.XMin, o.XMin), MathF.Min(carried.YMin, o.YMin), MathF.Max(carried.XMax, o.XMax), MathF.Max(carried.YMax, o.YMax));
            }
        }

        var dy = MoveOff(carried, pressed, moved.WorldRect, screenHeight);
        if (dy == 0f)
        {
            return;
        }

        var scale = moved.Parent?.LossyScale.Y is > 0f and var s ? s : 1f;
        window.WillMove(moved);
        moved.AnchoredPosition += new Vector2(0f, dy / scale);
        Log.Info($"[UnaskedButtonGuard] {GameObject.Name} stood where the last press landed; moved {dy:0} px");
    }

    private GameObject MakeShield()
    {
        var rect = new RectTransform();
        var go = new GameObject("UnaskedPressShield", Transform, rect);
        rect.Stretch();
        go.AddComponent(new Image { Color = Color.Clear });
        go.AddComponent(new LayoutElement { IgnoreLayout = true });
        go.AddComponent<PressShield>();
        m_shield = go;
        return go;
    }
}
