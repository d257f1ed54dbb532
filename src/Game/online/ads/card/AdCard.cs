namespace Lanternmoor.Game;

/// <summary>
/// One advertisement playing over every window: the countdown ring runs on unscaled time (a paused level does not
/// stop it); Skip shows from <see cref="AdCardRequest.SkipAfter"/> and closes without a reward; at the end of a
/// rewarded countdown the reward is reported, and either kind then offers its close button. The card reports
/// each thing once and destroys itself when closed.
/// </summary>
public sealed class AdCard : Component
{
    public AdCardRequest? m_request;
    public Image? m_ring;
    public Label? m_countdown;
    public Label? m_caption;
    public GameObject? m_skipButton;
    public GameObject? m_closeButton;
    public GameObject? m_rewardBadge;

    private float m_elapsed;
    private bool m_ended;
    private bool m_closed;

    public float Elapsed => m_elapsed;

    public bool IsEnded => m_ended;

    public bool IsClosed => m_closed;

    public bool CanSkip => !m_ended && m_request is { } r && m_elapsed >= r.SkipAfter;

    /// <summary>Advances the countdown (the frame's unscaled time; tests may call it).</summary>
    public void Advance(float seconds)
    {
        if (m_request is not { } request || m_closed || m_ended)
        {
            return;
        }

        m_elapsed += Math.Max(0f, seconds);
        if (m_elapsed >= request.Seconds)
        {
            m_elapsed = request.Seconds;
            m_ended = true;
            if (request.Kind == AdUnitKind.Rewarded)
            {
                request.OnRewarded();
                m_rewardBadge?.SetActive(true);
                if (m_caption is not null)
                {
                    m_caption.Text = this.Term(AdCardTemplate.RewardEarnedCaptionTerm);
                }
            }

            m_closeButton?.SetActive(true);
            m_skipButton?.SetActive(false);
        }

        Refresh();
    }

    /// <summary>Skip: only once it shows; ends the advertisement without a reward.</summary>
    public void Skip()
    {
        if (CanSkip)
        {
            Close();
        }
    }

    /// <summary>The close button of an advertisement that has played to its end.</summary>
    public void CloseAfterEnd()
    {
        if (m_ended)
        {
            Close();
        }
    }

    public void TapPicture()
    {
        if (!m_closed)
        {
            m_request?.OnClicked();
        }
    }

    protected override void Update() => Advance(Time.UnscaledDeltaTime);

    private void Close()
    {
        if (m_closed)
        {
            return;
        }

        m_closed = true;
        m_request?.OnClosed();
        Destroy(GameObject);
    }

    private void Refresh()
    {
        if (m_request is not { } request)
        {
            return;
        }

        var left = Math.Max(0f, request.Seconds - m_elapsed);
        if (m_ring is not null)
        {
            m_ring.FillAmount = request.Seconds <= 0f ? 0f : left / request.Seconds;
        }

        if (m_countdown is not null)
        {
            m_countdown.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        }

        if (!m_ended)
        {
            m_skipButton?.SetActive(CanSkip);
        }
    }

    protected override void Start() => Refresh();
}
