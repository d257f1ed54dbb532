namespace Lanternmoor.Game;

/// <summary>
/// The shared tooltip: a plate with a header and a message next to a tapped control (above it, or below it when the
/// control stands high on the screen, always whole on the screen), or at one side of the screen; closed by itself
/// after <see cref="m_time"/> seconds or by a tap; it can show a countdown.
/// </summary>
public class Tips : Component
{
    // The easing helpers keep no state, so every tip may share one.
    private static readonly BaseTransformAnimation s_animation = new();

    public Transform? m_topPlate;
    public Label? m_topHeader;
    public Label? m_topMessage;
    public Transform? m_bottomPlate;
    public Label? m_bottomHeader;
    public Label? m_bottomMessage;
    public GameObject? m_boostLeft;
    public Label? m_boostLeftHeader;
    public Label? m_boostLeftMessage;
    public GameObject? m_boostRight;
    public Label? m_boostRightHeader;
    public Label? m_boostRightMessage;
    public float m_time = 3f;
    public Button? m_button;
    private Action? m_onfinish;
    private Routine? m_lifeTimer;
    private string? m_message;
    private RealtimeTimer? m_adTimer;
    private ApplicationTimersHolder? m_timers;
    private bool m_listening;
    private bool m_isFinal;

    /// <summary>The countdown of the timer form; the per-frame timers step it.</summary>
    internal RealtimeTimer? AdTimer => m_adTimer;

    /// <summary>A control in the top part of the screen (this share of its height) gets its plate under it.</summary>
    public const float HighControlShare = 0.3f;

    /// <summary>Screen pixels between a plate and its control, and between a plate and the screen's edge.</summary>
    public const float Gap = 12f;

    [Inject]
    public void Construct(ApplicationTimersHolder timers) => m_timers = timers;

    public bool IsShown => this.IsAlive() && GameObject.ActiveSelf && !m_isFinal;

    /// <summary>The tip beside a control that stands on the screen at <paramref name="control"/> (screen pixels, y up).</summary>
    public void Show(string? header, string? message, Rect control, Action? onFinish)
    {
        if (BeginShow(message, onFinish))
        {
            ShowBeside(header, message, control, countdown: false);
        }

        RestartLife();
    }

    public void Show(string? header, string? message, bool isleft, Action? onFinish)
    {
        if (BeginShow(message, onFinish))
        {
            SetActive(m_topPlate?.GameObject, false);
            SetActive(m_bottomPlate?.GameObject, false);
            SetActive(m_boostLeft, isleft);
            SetActive(m_boostRight, !isleft);
            if (isleft)
            {
                Write(m_boostLeftHeader, m_boostLeftMessage, header, message);
            }
            else
            {
                Write(m_boostRightHeader, m_boostRightMessage, header, message);
            }
        }

        RestartLife();
    }

    /// <summary>The countdown form: the top plate's message line counts down <paramref name="timeSpan"/>.</summary>
    public void Show(string? header, TimeSpan timeSpan, Rect control, Action? onFinish)
    {
        Activate();
        m_onfinish = onFinish;
        SetActive(m_topPlate?.GameObject, false);
        SetActive(m_bottomPlate?.GameObject, false);
        InitTimer(timeSpan);
        ShowBeside(header, m_message, control, countdown: true);
        RestartLife();
    }

    public void OnClick() => Final();

    protected override void OnDestroy() => StopCountdown();

    /// <returns>False when the tip closed because it already showed this message.</returns>
    private bool BeginShow(string? message, Action? onFinish)
    {
        Activate();
        m_onfinish = onFinish;
        if (!string.IsNullOrEmpty(m_message) && m_message == message)
        {
            Final();
            return false;
        }

        m_message = message;
        return true;
    }

    private void Activate()
    {
        if (m_button is not null && !m_listening)
        {
            m_listening = true;
            m_button.OnClick.AddListener(OnClick);
        }

        if (!m_isFinal)
        {
            GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Above the control, or under it when it stands high on the screen or there is no room above it (whichever side
    /// has more room when neither has enough); moved along the screen so the whole plate shows, and pushed back inside
    /// the screen when the control lies near or past an edge. Screen pixels here run up from the bottom edge, as the
    /// interface's and the cameras' world points do.
    /// </summary>
    private void ShowBeside(string? header, string? message, Rect control, bool countdown)
    {
        var screen = GameObject.World.Screen;
        var height = (m_topPlate as RectTransform)?.WorldRect.Height ?? 0f;
        var roomAbove = screen.Height - control.YMax - Gap - height - Gap;
        var roomBelow = control.YMin - Gap - height - Gap;
        var high = control.Center.Y > screen.Height * (1f - HighControlShare);
        var below = (high || roomAbove < 0f) && (roomBelow >= 0f || roomBelow > roomAbove);
        var plate = below ? m_bottomPlate : m_topPlate;
        ShowOnly(plate?.GameObject);
        Write(below ? m_bottomHeader : m_topHeader, countdown ? null : below ? m_bottomMessage : m_topMessage, header, message);
        if (plate is not RectTransform rect)
        {
            return;
        }

        var half = rect.WorldRect.Size / 2f;
        var y = below ? control.YMin - Gap - half.Y : control.YMax + Gap + half.Y;
        rect.Position = new Vector3(Within(control.Center.X, half.X, screen.Width), Within(y, half.Y, screen.Height), rect.Position.Z);
    }

    /// <summary>A plate's centre on one axis, so the plate of that half size lies inside 0..<paramref name="size"/> with a gap (centred when it cannot).</summary>
    private static float Within(float centre, float half, float size) =>
        Gap + half > size - Gap - half ? size / 2f : Math.Clamp(centre, Gap + half, size - Gap - half);

    private void ShowOnly(GameObject? plate)
    {
        SetActive(m_topPlate?.GameObject, plate == m_topPlate?.GameObject);
        SetActive(m_bottomPlate?.GameObject, plate == m_bottomPlate?.GameObject);
        SetActive(m_boostLeft, plate == m_boostLeft);
        SetActive(m_boostRight, plate == m_boostRight);
    }

    private void RestartLife()
    {
        if (m_isFinal)
        {
            return;
        }

        StopRoutine(m_lifeTimer);
        m_lifeTimer = StartRoutine(s_animation.WaitFor(m_time, Final));
    }

    private void Final()
    {
        if (m_isFinal)
        {
            return;
        }

        m_isFinal = true;

        // The countdown keeps its place in the per-frame timers, so it is stopped here or it would tick into a closed tip.
        StopCountdown();
        StopRoutine(m_lifeTimer);
        m_lifeTimer = null;
        var onFinish = m_onfinish;
        m_onfinish = null;
        onFinish?.Invoke();
        Destroy(GameObject);
    }

    private void InitTimer(TimeSpan time)
    {
        if (time <= TimeSpan.Zero)
        {
            TimeTick(time);
            return;
        }

        if (m_adTimer is null)
        {
            m_adTimer = new RealtimeTimer();
            if (m_timers is null)
            {
                Log.Error("[Tips] The tip was not made through the container: its countdown is not stepped by the application's timers.");
            }
            else
            {
                m_timers.AddOtherTimer(m_adTimer);
            }
        }

        m_adTimer.OnTimeTick -= TimeTick;
        m_adTimer.OnTimeTick += TimeTick;
        m_adTimer.Run(time, 2f, null);
    }

    private void TimeTick(TimeSpan span)
    {
        if (span.TotalSeconds > 0.1 && m_topMessage is not null && this.IsAlive())
        {
            m_topMessage.Text = Fmt.Countdown(this.Localization(), span);
        }
    }

    private void StopCountdown()
    {
        if (m_adTimer is not null)
        {
            m_adTimer.OnTimeTick -= TimeTick;
            m_adTimer.Stop();
        }
    }

    private static void Write(Label? headerLabel, Label? messageLabel, string? header, string? message)
    {
        if (headerLabel is not null)
        {
            headerLabel.Text = header ?? string.Empty;
        }

        if (messageLabel is not null)
        {
            messageLabel.Text = message ?? string.Empty;
        }
    }

    private static void SetActive(GameObject? go, bool value) => HudControls.Show(go, value);
}
