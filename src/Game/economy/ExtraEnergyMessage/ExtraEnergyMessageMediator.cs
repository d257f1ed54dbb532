namespace Lanternmoor.Game;

/// <summary>
/// The logic of the extra-energy message: the energy counter counts from the regular to the royal maximum (72 to
/// 108) over 2 seconds on an eased curve, shown over the player's current maximum, while it pulses three times;
/// the tap-to-continue hint pulses until the window closes, and closing runs the caller's action.
/// </summary>
public class ExtraEnergyMessageMediator : WindowMediator<ExtraEnergyMessageDataModel, IExtraEnergyMessageViewModel>, IExtraEnergyMessageMediator
{
    public const float COUNT_DURATION = 2f;
    public const float PULSE_SCALE = 0.3f;

    private readonly EnergyUpdateCountHandler m_energy;
    private readonly float m_startValue;
    private readonly float m_endValue;
    private Routine? m_counting;

    public ExtraEnergyMessageMediator(ExtraEnergyMessageDataModel dataModel, EventHolder eventHolder, EnergyUpdateCountHandler energy)
        : base(dataModel, eventHolder)
    {
        m_energy = energy;
        m_startValue = GlobalConst.ENERGY_MAX_REGULAR;
        m_endValue = GlobalConst.ENERGY_MAX_ROYAL;
    }

    /// <summary>The eased share of the count at <paramref name="t"/> seconds: 0 at the start, 0.5 at 1 s, 1 at 2 s.</summary>
    public static float Fraction(float t) => Math.Clamp((MathF.Cos((MathF.PI * t / COUNT_DURATION) - MathF.PI) + 1f) / 2f, 0f, 1f);

    /// <summary>The counter's pulse at <paramref name="t"/> seconds: three swells to 1 over the 2 seconds, 0 between them.</summary>
    public static float Pulse(float t) => (MathF.Cos((6f * MathF.PI * t / COUNT_DURATION) - MathF.PI) + 1f) / 2f;

    /// <summary>The counter's text at <paramref name="t"/> seconds, over the given maximum.</summary>
    public string CounterText(float t, float maxEnergy)
    {
        var value = m_startValue + (Fraction(t) * (m_endValue - m_startValue));
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", MathF.Round(value, MidpointRounding.ToEven), maxEnergy);
    }

    public void ExecutShow()
    {
        if (m_viewModel?.ThisWindow is not { } window)
        {
            return;
        }

        if (m_counting is not null)
        {
            window.StopRoutine(m_counting);
        }

        m_counting = window.StartRoutine(EnergyAnimation(window));
        m_viewModel.TapToContinueAnimator?.PlayScalePulseAnimation(null);
    }

    public void OnClose()
    {
        CloseThisWindow();
    }

    public void ExecutClose()
    {
        var onClose = m_dataModel.OnClose;
        m_dataModel.OnClose = null;
        onClose?.Invoke();
        m_viewModel?.TapToContinueAnimator?.EndCurrentRoutine();
    }

    private IEnumerator EnergyAnimation(BaseWindow window)
    {
        var counter = m_viewModel?.EnergyCounter;
        if (counter is null)
        {
            yield break;
        }

        counter.Text = m_startValue.ToString(CultureInfo.InvariantCulture);
        var t = 0f;
        while (t <= COUNT_DURATION)
        {
            counter.Text = CounterText(t, m_energy.CurrentMaxEnergy ?? m_startValue);
            var scale = 1f + (PULSE_SCALE * Pulse(t));
            counter.Transform.LocalScale = new Vector3(scale, scale, scale);
            t += window.GameObject.World.Clock.DeltaTime;
            yield return null;
        }

        m_counting = null;
    }
}
