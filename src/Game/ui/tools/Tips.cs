namespace Lanternmoor.Game;

/// <summary>
/// The shared tooltip: a plate with a header and a message next to a tapped control, one of four plate shapes by
/// where the control is, closed by itself after <see cref="m_time"/> seconds or by a tap; it can show a countdown.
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

    [Inject]
    public void Construct(ApplicationTimersHolder timers, IPlayingArea area)
    {
        m_timers = timers;
        ScreenArea = () => (area.ScrenMinPoint, area.ScrenMaxPoint);
    }

    /// <summary>The world rectangle a plate is kept in: the application's playing area (wide open until the container gives it).</summary>
    public Func<(Vector2 Min, Vector2 Max)> ScreenArea { get; set; } = static () => (new Vector2(-1000f), new Vector2(1000f));

    public bool IsShown => this.IsAlive() && GameObject.ActiveSelf && !m_isFinal;

    public void Show(string? header, string? message, Vector3 position, Action? onFinish)
    {
        if (BeginShow(message, onFinish))
        {
            ShowAtPoint(header, message, position, countdown: false);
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
    public void Show(string? header, TimeSpan timeSpan, Vector3 position, Action? onFinish)
    {
        Activate();
        m_onfinish = onFinish;
        SetActive(m_topPlate?.GameObject, false);
        SetActive(m_bottomPlate?.GameObject, false);
        InitTimer(timeSpan);
        ShowAtPoint(header, m_message, position, countdown: true);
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

    private void ShowAtPoint(string? header, string? message, Vector3 position, bool countdown)
    {
        var (min, max) = ScreenArea();
        var x = Math.Clamp(position.X, min.X, MathF.Max(min.X, max.X));
        var y = Math.Clamp(position.Y, min.Y, MathF.Max(min.Y, max.Y));
        var screen = GameObject.World.Screen;
        var w = 4f * screen.AspectRatio / 2.1653333f;
        var topZ = m_topPlate?.Position.Z ?? 0f;
        if (y > 2.5f)
        {
            ShowOnly(m_bottomPlate?.GameObject);
            Write(m_bottomHeader, countdown ? null : m_bottomMessage, header, message);
            Place(m_bottomPlate, x, y, m_bottomPlate?.Position.Z ?? 0f);
        }
        else if (x < min.X + w)
        {
            ShowOnly(m_boostLeft);
            Write(m_boostLeftHeader, m_boostLeftMessage, header, message);
            Place(m_boostLeft?.Transform, x, y, topZ);
        }
        else if (x > max.X - w)
        {
            ShowOnly(m_boostRight);
            Write(m_boostRightHeader, m_boostRightMessage, header, message);
            Place(m_boostRight?.Transform, x, y, topZ);
        }
        else
        {
            ShowOnly(m_topPlate?.GameObject);
            Write(m_topHeader, countdown ? null : m_topMessage, header, message);
            Place(m_topPlate, x, y, topZ);
        }
    }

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
            m_topMessage.Text = span.ToString(@"h\:mm", System.Globalization.CultureInfo.InvariantCulture) + "<sup>" + span.ToString("ss", System.Globalization.CultureInfo.InvariantCulture) + "</sup>";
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

    private static void Place(Transform? plate, float x, float y, float z)
    {
        if (plate is not null)
        {
            plate.Position = new Vector3(x, y, z);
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
