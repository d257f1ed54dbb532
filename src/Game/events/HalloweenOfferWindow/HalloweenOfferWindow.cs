namespace Lanternmoor.Game;

/// <summary>
/// The old-style Halloween offer window: the sale word, then the time left until Halloween ends, and the way to
/// the shop's discounted crystal packs. With more than a day left it reads days and hours ("03d 04h") at once and
/// every minute after; with less it fades its text in over half a second and reads hours and minutes
/// ("02h 00m"). The close button shows only when the opener allows it.
/// </summary>
public class HalloweenOfferWindow : ObjectWindow
{
    public const string SaleWordTerm = "common/sale_word";
    public const float RefreshSeconds = 60f;
    public const float FadeSeconds = 0.5f;

    public GameObject? m_closeButton;
    public Label? m_halloweenTimerText;
    private SpecialEventsHolder? m_seasons;
    private Routine? m_counter;
    private Tween? m_fade;

    public bool IsCloseable { get; private set; }

    /// <summary>The clock the countdown reads; the seasons' clock when the window is injected.</summary>
    public Func<DateTime>? Clock { get; set; }

    [Inject]
    public void ConstructSeason(SpecialEventsHolder seasons)
    {
        m_seasons = seasons;
    }

    public override void Show(bool closeable)
    {
        IsCloseable = closeable;
        base.Show(closeable);
        Bus?.IngamePanelElementsMove(true);
        m_closeButton?.SetActive(closeable);
        StartHalloweenTimer();
    }

    public void StartHalloweenTimer()
    {
        if (m_halloweenTimerText is { } text)
        {
            text.Text = this.Term(SaleWordTerm);
        }

        if (m_counter is not null)
        {
            StopRoutine(m_counter);
        }

        m_fade?.Kill();
        m_counter = StartRoutine(Counter());
    }

    /// <summary>Wired to the template's close button.</summary>
    public void OnCloseButtonClick() => Bus?.OnWindowClose(this, true);

    /// <summary>Wired to the template's continue button: the shop's crystal tab, then the window closes.</summary>
    public void OnContinueClick()
    {
        Bus?.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);
        OnCloseButtonClick();
    }

    public override void Close()
    {
        base.Close();
        if (m_counter is not null && !GameObject.IsDestroyed)
        {
            StopRoutine(m_counter);
        }

        m_counter = null;
        m_fade?.Kill();
    }

    /// <summary>Time to the end of this year's Halloween (negative after it).</summary>
    public TimeSpan TimeLeft()
    {
        var now = Now();
        return GlobalConst.HalloweenSeason(now).End - now;
    }


    private IEnumerator Counter()
    {
        var days = TimeLeft().TotalSeconds > 86400;
        if (!days && m_halloweenTimerText is { } label)
        {
            label.Color = label.Color.WithAlpha(0f);
            m_fade = label.TweenFade(1f, FadeSeconds).SetUnscaled();
            yield return new WaitForSecondsRealtime(FadeSeconds);
        }

        while (true)
        {
            if (m_halloweenTimerText is { } text)
            {
                text.Text = Fmt.Countdown(text.Localization(), TimeLeft().Duration());
            }

            yield return new WaitForSecondsRealtime(RefreshSeconds);
        }
    }

    private DateTime Now()
    {
        if (Clock is { } clock)
        {
            return clock();
        }

        return m_seasons?.Today() ?? GameObject.World.WallClock.Now;
    }
}
