namespace Lanternmoor.Game;

/// <summary>
/// Shows on the label of its own object a number of seconds read from a function every frame, formatting the
/// text only when the value changes, and calls <see cref="OnTimeRunOut"/> once, on the step at which the value
/// becomes 0 (the new value is stored only after it was shown; <see cref="Init"/> stores what it showed too, so a
/// value that is 0 from the start signals once, at the init).
/// </summary>
public class TimerView : Component
{
    public delegate string CustomFormat(int interval);

    public delegate int GetTimeFunc();

    public enum Format
    {
        Timer = 0,
        Interval = 1,
        Custom = 2,
    }

    public CustomFormat? CustomFormatter;

    /// <summary>A composite format with "{0}" for the formatted time, or none.</summary>
    public string? fmtPattern;

    public Action? OnTimeRunOut;

    private GetTimeFunc? m_getTime;
    private int m_prevTime = int.MaxValue;
    private Format m_format = Format.Interval;
    private Label? m_label;

    public Label? Label
    {
        get => m_label ??= GetComponent<Label>();
        set => m_label = value;
    }

    public void Init(GetTimeFunc func, Format format, int initial_val)
    {
        ArgumentNullException.ThrowIfNull(func);
        m_label = null;
        m_getTime = func;
        m_format = format;
        m_prevTime = initial_val;
        var value = func();
        SetTimerText(value);

        // Remembered at once: otherwise the next frame would show the same value again and, at 0, signal twice.
        m_prevTime = value;
    }

    /// <summary>Shows the current value again without remembering it.</summary>
    public void ForceRefresh()
    {
        if (m_getTime is not null)
        {
            SetTimerText(m_getTime());
        }
    }

    public void SetTimerText(int time)
    {
        var text = m_format switch
        {
            // No caller sets a formatter; without one the safe reading is an empty text.
            Format.Custom => CustomFormatter?.Invoke(time) ?? string.Empty,
            Format.Interval => Fmt.Countdown(this.Localization(), time),
            Format.Timer => Fmt.Countdown(this.Localization(), time),
            _ => string.Empty,
        };

        if (fmtPattern is not null)
        {
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, fmtPattern, text);
        }

        if (Label is { } label)
        {
            label.Text = text;
        }

        if (time == 0 && m_prevTime != 0)
        {
            OnTimeRunOut?.Invoke();
        }
    }

    protected override void Update()
    {
        if (m_getTime is null)
        {
            return;
        }

        var value = m_getTime();
        if (value != m_prevTime)
        {
            SetTimerText(value);
            m_prevTime = value;
        }
    }
}
