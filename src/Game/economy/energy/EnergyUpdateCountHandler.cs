namespace Lanternmoor.Game;

/// <summary>
/// Drives whichever energy counter (HUD top menu, shop, level preview) was handed to it last. It shows one of:
/// the count over the maximum with the bar (full energy: nothing runs); the count alternating every five
/// seconds with a five-second countdown to the next unit (below the maximum); or the infinity sign alternating
/// with the remaining unlimited time (unlimited energy). A tap on the counter switches the display at once.
/// <para>
/// Lifecycle: one instance for the run, made with the application's routine runner. A screen calls
/// <see cref="Initialize"/> with its counter and then <see cref="UpdateEnergyCount"/>; <see cref="Dispose"/>
/// or the next <see cref="Initialize"/> stops everything. The runner is shared: only the routines and fades
/// started here are ever stopped here. A counter whose screen has gone stops the handler instead of fading.
/// Main thread only.
/// </para>
/// </summary>
public class EnergyUpdateCountHandler
{
    private const float FADE_DURATION = 0.4f;
    private const int MAX_COUNTDOWN_STEPS = 5;

    private static readonly Color s_opaque = Color.White;
    private static readonly Color s_transparent = Color.White.WithAlpha(0f);

    private readonly CoroutineRunner m_coroutineRunner;
    private readonly Func<EnergyController?> m_energyController;
    private readonly Func<DateTime> m_networkNow;

    private EnergyCounterModel? m_energyCounterModel;
    private Routine? m_unlimitedEnergyRoutine;
    private Routine? m_rechargeEnergyRoutine;
    private Routine? m_togglingRoutine;
    private Tween? m_twenText;
    private Tween? m_twenImage;
    private bool m_isTogglingAnimation;
    private bool m_showsTime;

    /// <param name="networkNow">Network time, for the remaining unlimited time.</param>
    public EnergyUpdateCountHandler(CoroutineRunner coroutineRunner, Func<EnergyController?> energyController, Func<DateTime> networkNow)
    {
        ArgumentNullException.ThrowIfNull(coroutineRunner);
        ArgumentNullException.ThrowIfNull(energyController);
        ArgumentNullException.ThrowIfNull(networkNow);
        m_coroutineRunner = coroutineRunner;
        m_energyController = energyController;
        m_networkNow = networkNow;
    }

    /// <summary>The counter driven now, or none.</summary>
    public EnergyCounterModel? CounterModel => m_energyCounterModel;

    /// <summary>
    /// Whether there is energy to show: the application's controller is made when the application container
    /// starts, so a counter shown before that waits for its next redraw.
    /// </summary>
    public bool HasEnergyController => m_energyController() is not null;

    /// <summary>The player's maximum of energy now (the royal club's while subscribed), or none before the controller exists.</summary>
    public float? CurrentMaxEnergy => m_energyController()?.MaxEnergy;

    /// <summary>True while a cross-fade runs; taps are ignored meanwhile.</summary>
    public bool IsTogglingAnimation => m_isTogglingAnimation;

    private EnergyController Energy => m_energyController() ?? throw new InvalidOperationException("[EnergyUpdateCountHandler] There is no energy controller yet.");

    private Label Text => m_energyCounterModel!.m_energyCounterText;

    private Image Sign => m_energyCounterModel!.m_infinityEnergySignImage;

    /// <summary>Takes over <paramref name="model"/>: stops what ran for the previous counter and draws the count.</summary>
    public void Initialize(EnergyCounterModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        ClearRoutines();
        m_energyCounterModel = model;
        ResetEnergyBar();
    }

    /// <summary>Redraws the counter and starts the cycle that fits the energy now.</summary>
    public void UpdateEnergyCount()
    {
        if (!HasLiveModel())
        {
            return;
        }

        ClearRoutines();
        Text.Color = s_opaque;
        var energy = Energy;
        if (energy.IsEnergyUnlimit())
        {
            ShowUnlimited();
            m_unlimitedEnergyRoutine = m_coroutineRunner.StartRoutine(UnlimitedEnergyCycle());
            return;
        }

        Sign.GameObject.SetActive(false);
        Text.GameObject.SetActive(true);

        // Drawn here as well: when unlimited energy has just ended the text is still the sign's empty one.
        var count = energy.UpdateCounter();
        ShowEnergy(count);
        if (count < energy.MaxEnergy)
        {
            m_rechargeEnergyRoutine = m_coroutineRunner.StartRoutine(RechargeEnergyCycle());
        }
    }

    /// <summary>The tap on the counter: ignored during a cross-fade and when the energy is simply full.</summary>
    public void ToggleEnergyView()
    {
        if (!HasLiveModel() || m_isTogglingAnimation || IsMaxEnergy())
        {
            return;
        }

        ClearRoutines();
        m_togglingRoutine = m_coroutineRunner.StartRoutine(Energy.IsEnergyUnlimit() ? ToggleUnlimitedEnergyView() : ToggleLimitedEnergyView());
    }

    public void Dispose() => ClearRoutines();

    /// <summary>
    /// Stops this handler's routines and fades. A cross-fade cut short here counts as over, so the next tap is
    /// not ignored.
    /// </summary>
    public void ClearRoutines()
    {
        Stop(ref m_unlimitedEnergyRoutine);
        Stop(ref m_rechargeEnergyRoutine);
        Stop(ref m_togglingRoutine);
        m_twenText?.Kill();
        m_twenText = null;
        m_twenImage?.Kill();
        m_twenImage = null;
        m_isTogglingAnimation = false;
    }

    /// <summary>Opaque text, the count and the bar; with unlimited energy the sign over a full bar instead.</summary>
    public void ResetEnergyBar()
    {
        if (!HasLiveModel())
        {
            return;
        }

        Text.Color = s_opaque;
        Sign.GameObject.SetActive(false);
        Text.GameObject.SetActive(true);
        var energy = Energy;
        ShowEnergy(energy.UpdateCounter());
        if (energy.IsEnergyUnlimit())
        {
            ShowUnlimited();
        }
    }

    /// <summary>The refreshed count is at or above the maximum and unlimited energy is not running.</summary>
    public bool IsMaxEnergy()
    {
        var energy = Energy;
        return energy.UpdateCounter() >= energy.MaxEnergy && !energy.IsEnergyUnlimit();
    }

    /// <summary>
    /// The countdown to the next unit, as every countdown of the game reads ("1m:50s"), in whole seconds rounded up:
    /// the last second before the unit arrives reads "0m:01s", never "0m:00s" (a thousandth over a whole second is
    /// taken for that second).
    /// </summary>
    public void ShowTime(double seconds)
    {
        Text.Text = Fmt.Countdown(Text.Localization(), Math.Ceiling(seconds - 0.001));
        m_showsTime = true;
    }

    /// <summary>"60/72" (the count rounded down) and the bar from the count.</summary>
    public void ShowEnergy(float energy)
    {
        var max = Energy.MaxEnergy;
        Text.Text = FormatCount(energy, max);
        m_showsTime = false;
        SetBar(energy / max <= 1f ? energy / max * EnergyCounterModel.ENERGY_BAR_WIDTH : EnergyCounterModel.ENERGY_BAR_WIDTH);
    }

    /// <summary>
    /// Seconds to the next unit, measured now. Right after a refresh that restored units the controller's
    /// figure is spent (zero or less), so it is measured once more from the new interval.
    /// </summary>
    public double GetSecondsToRestoreEnergy()
    {
        var energy = Energy;
        energy.UpdateCounter();
        if (energy.LeftSecond <= 0)
        {
            energy.UpdateCounter();
        }

        return energy.LeftSecond;
    }

    /// <summary>Whole seconds between the unlimited end and now (after the end: since it).</summary>
    public int GetRemainedSecondsForUnlimitedEnergy() =>
        (int)(float)Math.Abs((Energy.GetUnlimEnergyEndTime() - m_networkNow()).TotalSeconds);

    public static string FormatCount(float energy, float max) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)MathF.Floor(energy), (int)max);

    /// <summary>Until the refreshed count reaches the maximum: the count, then a countdown, then the count again.</summary>
    public IEnumerator RechargeEnergyCycle()
    {
        while (HasLiveModel() && Energy.UpdateCounter() < Energy.MaxEnergy)
        {
            yield return m_energyCounterModel!.DelayForEnergyPreview;
            yield return CountdownThenCount();
        }
    }

    /// <summary>While unlimited energy runs: the sign, then the remaining time; when it has ended, a fresh redraw.</summary>
    public IEnumerator UnlimitedEnergyCycle()
    {
        if (!HasLiveModel())
        {
            yield break;
        }

        Sign.Color = s_opaque;
        while (Energy.IsEnergyUnlimit())
        {
            yield return m_energyCounterModel!.DelayForEnergyPreview;
            yield return MakeBackstage(ChangeImageAlpha(0f), ChangeTextAlpha(1f), () => ShowTime(GetRemainedSecondsForUnlimitedEnergy()));
            yield return CountTimeDown(GetRemainedSecondsForUnlimitedEnergy());
            yield return MakeBackstage(ChangeTextAlpha(0f), ChangeImageAlpha(1f), null);
        }

        UpdateEnergyCount();
    }

    /// <summary>The time to the next unit fades in and counts down, then the refreshed count fades in.</summary>
    public IEnumerator CountdownThenCount()
    {
        var seconds = GetSecondsToRestoreEnergy();
        yield return AnimateText(() => ShowTime(seconds));
        yield return CountTimeDown(seconds);
        yield return AnimateText(() => ShowEnergy(Energy.UpdateCounter()));
    }

    public IEnumerator ToggleLimitedEnergyView()
    {
        // What the counter shows is remembered, not read back from its text: a countdown has no colon in every language.
        if (m_showsTime)
        {
            yield return AnimateText(() => ShowEnergy(Energy.UpdateCounter()));
        }
        else
        {
            yield return CountdownThenCount();
        }

        m_rechargeEnergyRoutine = m_coroutineRunner.StartRoutine(RechargeEnergyCycle());
    }

    public IEnumerator ToggleUnlimitedEnergyView()
    {
        if (Sign.Alpha < 1f)
        {
            yield return MakeBackstage(ChangeTextAlpha(0f), ChangeImageAlpha(1f), null);
        }
        else
        {
            var seconds = GetRemainedSecondsForUnlimitedEnergy();
            yield return MakeBackstage(ChangeImageAlpha(0f), ChangeTextAlpha(1f), () => ShowTime(seconds));
            yield return CountTimeDown(seconds);
            yield return MakeBackstage(ChangeTextAlpha(0f), ChangeImageAlpha(1f), null);
        }

        m_rechargeEnergyRoutine = m_coroutineRunner.StartRoutine(UnlimitedEnergyCycle());
    }

    /// <summary>At most five seconds of countdown, one step a second, then back to the caller whatever is left.</summary>
    public IEnumerator CountTimeDown(double seconds)
    {
        for (var i = 0; i < MAX_COUNTDOWN_STEPS; i++)
        {
            if (seconds <= 0 || !HasLiveModel())
            {
                yield break;
            }

            ShowTime(seconds);
            yield return new WaitForSeconds(1f);
            seconds -= 1;
        }
    }

    public IEnumerator ChangeTextAlpha(float endValue) => Fade(() => m_twenText = Text.TweenFade(endValue, FADE_DURATION));

    public IEnumerator ChangeImageAlpha(float endValue) => Fade(() => m_twenImage = Sign.TweenFade(endValue, FADE_DURATION));

    // A fade started when its routine first runs and waited out; a counter gone by then stops the handler's routines instead.
    private IEnumerator Fade(Func<Tween> start)
    {
        if (!HasLiveModel())
        {
            ClearRoutines();
            yield break;
        }

        yield return start().WaitForCompletion();
    }

    /// <summary>Fades out, changes what is shown while nothing is visible, fades in; taps wait meanwhile.</summary>
    public IEnumerator MakeBackstage(IEnumerator fading, IEnumerator brighten, Action? backstageAction)
    {
        m_isTogglingAnimation = true;
        yield return fading;
        if (HasLiveModel())
        {
            backstageAction?.Invoke();
        }

        yield return brighten;
        m_isTogglingAnimation = false;
    }

    public IEnumerator AnimateText(Action? backstageAction) => MakeBackstage(ChangeTextAlpha(0f), ChangeTextAlpha(1f), backstageAction);

    private void ShowUnlimited()
    {
        Sign.GameObject.SetActive(true);
        SetBar(EnergyCounterModel.ENERGY_BAR_WIDTH);
        Text.Text = string.Empty;
        Sign.Color = s_transparent;
    }

    private void SetBar(float width)
    {
        var bar = m_energyCounterModel!.m_energyProgressRect;
        bar.SetSize(new System.Numerics.Vector2(width, bar.Size.Y));
    }

    private bool HasLiveModel() => m_energyCounterModel is { IsAlive: true };

    private void Stop(ref Routine? routine)
    {
        if (routine is not null)
        {
            m_coroutineRunner.StopRoutine(routine);
            routine = null;
        }
    }
}
