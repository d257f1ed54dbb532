namespace Lanternmoor.Game;

/// <summary>
/// The royal crown on an advertisement button. For a royal club member or crown holder it stands in for the
/// advertisement mark: an animated crown while the button has uses left here, a grey crown when it has none, and,
/// where the placement allows, the crown balance after the coming debit. A press awaits <see cref="OnButtonClicked"/>
/// before it asks for the advertisement: the element spends one use and plays the spending clip (the crown itself
/// is taken afterwards by the advertisement service). Everyone else sees nothing of it and the press goes on at once.
/// <para>
/// The owner calls <see cref="Construct(IRoyalClubController, Func{bool}?)"/> (again whenever it sets the button up
/// anew), then <see cref="Initialize"/> with the uses the button has. Each clip runs with the game's time scale at 1
/// for <see cref="IAnimatedRoyalElementViewModel.AnimationDelayDuration"/> seconds of real time, so it plays in a
/// paused window; the scale is put back by <see cref="CrownClipTimeScale"/> when the last clip that runs ends, also
/// when the element is destroyed mid-clip (its waits are cancelled then).
/// </para>
/// </summary>
public class AnimatedRoyalElement : Component
{
    public AnimatedRoyalElementViewModel m_viewModel = new();

    /// <summary>The crown's object where a placement has no rig: shown and punched in place of the clips.</summary>
    public GameObject? m_crownObject;

    /// <summary>The badge's number where a placement names no badge of its own.</summary>
    public Label? m_chargesText;

    public float m_decreaseDuration = 0.35f;
    public Vector3 m_decreasePunch = new(-0.3f, -0.3f, 0f);
    private IRoyalClubController? m_royal;
    private Func<bool> m_isRoyalMember = static () => false;
    private Func<bool> m_counterEnabled = static () => false;
    private CancellationTokenSource m_cancellationTokenSource = new();
    private int m_currentChargesCount;
    private bool m_isCounterVisible;
    private Tween? m_fade;

    public int ValidChargesCount => m_currentChargesCount;

    public bool IsRoyalMember => m_isRoyalMember();

    /// <summary>Whether the crown balance badge shows now.</summary>
    public bool IsBadgeShown => Badge is { ActiveSelf: true };

    /// <summary>The number on the badge.</summary>
    public string BadgeText => (m_viewModel.RoyalCounterText ?? m_chargesText)?.Text ?? string.Empty;

    /// <summary>Whether the grey crown (no uses left) shows.</summary>
    public bool IsGreyCrownShown => m_viewModel.CrownBW is { } bw && bw.Alpha > 0.5f;

    /// <summary>Whether the animated crown shows.</summary>
    public bool IsCrownShown => CrownObject is { ActiveSelf: true };

    /// <summary>The clip started last (empty before any).</summary>
    public string CurrentClip { get; private set; } = string.Empty;

    private GameObject? CrownObject => m_viewModel.Animator?.GameObject ?? m_crownObject;

    private GameObject? Badge => m_viewModel.RoyalCounterObject ?? m_chargesText?.GameObject;

    /// <summary>Prepares the element over the royal club: membership, subscription and crown balance; <paramref name="counterEnabled"/> is the remote switch of the balance badge.</summary>
    public void Construct(IRoyalClubController royal, Func<bool>? counterEnabled = null)
    {
        m_royal = royal ?? throw new ArgumentNullException(nameof(royal));
        m_isRoyalMember = royal.IsOfferPurchasedOrSubscribedOrHasCrowns;
        m_counterEnabled = counterEnabled ?? (static () => false);
        ResetCancellation();
    }

    /// <summary>Prepares the element over a membership answer only: the crown shows, the balance badge never does.</summary>
    public void Construct(Func<bool> isRoyalMember)
    {
        m_royal = null;
        m_isRoyalMember = isRoyalMember ?? throw new ArgumentNullException(nameof(isRoyalMember));
        m_counterEnabled = static () => false;
        ResetCancellation();
    }

    /// <summary>Shows the crown for the uses the button has left here (most owners pass the royal club's 2).</summary>
    public void Initialize(int validChargesCount)
    {
        m_currentChargesCount = validChargesCount;
        m_isCounterVisible = m_viewModel.HasCounter && m_counterEnabled();
        UpdateCurrentCrown(false);
        UpdateCrownCount(false);
    }

    /// <summary>Completes when the press may go on: at once, or after the spending clip for a member with a use left.</summary>
    public Task OnButtonClicked()
    {
        if (!IsRoyalMember || m_currentChargesCount < 1)
        {
            return Task.CompletedTask;
        }

        m_currentChargesCount--;
        UpdateCrownCount(true);
        return m_currentChargesCount > 0
            ? PlayAnimationWithDelay(m_viewModel.NotLastAnimation, false, () => _ = PlayAnimationWithDelay(m_viewModel.StaticAnimation, true, null))
            : PlayAnimationWithDelay(m_viewModel.LastAnimation, false, () => UpdateCurrentCrown(false));
    }

    public void UpdateCurrentCrown(bool afterAnimation)
    {
        m_fade?.Kill();
        var bw = m_viewModel.CrownBW;
        if (!IsRoyalMember)
        {
            HudControls.Show(CrownObject, false);
            SetAlpha(bw, 0f);
            return;
        }

        if (m_currentChargesCount < 1)
        {
            HudControls.Show(CrownObject, false);
            if (bw is not null && afterAnimation)
            {
                m_fade = bw.TweenFade(1f, 0.65f).SetUnscaled();
            }
            else
            {
                SetAlpha(bw, 1f);
            }

            return;
        }

        SetAlpha(bw, 0f);
        HudControls.Show(CrownObject, true);
        Play(m_viewModel.StaticAnimation, true);
    }

    public void UpdateCrownCount(bool shouldDecreaseByOne)
    {
        var n = m_isCounterVisible && m_royal is { } royal && !royal.IsOfferSubscribed()
            ? (royal.RoyalCrownsController?.CrownsCount ?? 0) - (shouldDecreaseByOne ? 1 : 0)
            : 0;
        var show = n > 0 && m_currentChargesCount > 0;
        HudControls.Show(Badge, show);
        if (show)
        {
            HudControls.SetText(m_viewModel.RoyalCounterText ?? m_chargesText, n.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnDestroy()
    {
        m_fade?.Kill();
        m_cancellationTokenSource.Cancel();
        m_cancellationTokenSource.Dispose();
        base.OnDestroy();
    }

    private static void SetAlpha(CanvasGroup? group, float alpha) => HudControls.SetAlpha(group, alpha);

    private void ResetCancellation()
    {
        m_cancellationTokenSource.Cancel();
        m_cancellationTokenSource.Dispose();
        m_cancellationTokenSource = new CancellationTokenSource();
    }

    private void Play(string clip, bool loop)
    {
        CurrentClip = clip;
        if (m_viewModel.Animator is { } animator)
        {
            animator.SetAnimation(0, clip, loop);
        }
        else if (!loop && m_crownObject?.Transform is { } crown && m_decreaseDuration > 0f)
        {
            crown.TweenPunchScale(m_decreasePunch, m_decreaseDuration, 0, 0f).SetUnscaled().SetRecyclable();
        }
    }

    private async Task PlayAnimationWithDelay(string clip, bool isCycled, Action? onCompleteAction)
    {
        var world = GameObject.World;
        var token = m_cancellationTokenSource.Token;
        var scale = CrownClipTimeScale.Begin(world);
        try
        {
            Play(clip, isCycled);
            await Wait(m_viewModel.AnimationDelayDuration, token);
        }
        finally
        {
            scale.End(world);
        }

        onCompleteAction?.Invoke();
    }

    private static Task Wait(float seconds, CancellationToken token)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var delay = Tweens.DelayedCall(seconds, () => done.TrySetResult(), unscaled: true);
        token.Register(() =>
        {
            delay.Kill();
            done.TrySetCanceled(token);
        });
        return done.Task;
    }
}
