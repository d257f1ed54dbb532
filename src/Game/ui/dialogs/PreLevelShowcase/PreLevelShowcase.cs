namespace Lanternmoor.Game;

/// <summary>
/// The short double-score showcase as a level starts with the double-score booster: it pauses the game, stays
/// four seconds of real time, resumes the game and fades out over a second, then closes, which runs the
/// pre-level step's callback. Its close control ends it at once.
/// </summary>
public class PreLevelShowcase : InfoWindow
{
    public const float ShowSeconds = 4f;
    public const float FadeSeconds = 1f;

    public CanvasGroup? m_group;
    public GameObject? m_particles;
    private Routine? m_thread;

    public override void Show(Action onClose)
    {
        base.Show(onClose);
        Fade();
    }

    public void Fade()
    {
        EventHolder?.OnSetGamePaused(true, false);
        StopRoutine(m_thread);
        m_thread = StartRoutine(Showing());
    }

    public void OnCloseClick()
    {
        StopRoutine(m_thread);
        m_thread = null;
        EventHolder?.OnSetGamePaused(false, false);
        EventHolder?.OnWindowClose(this, true);
    }

    private IEnumerator Showing()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        EventHolder?.OnSetGamePaused(false, false);
        m_particles?.SetActive(false);
        var elapsed = 0f;
        while (m_group is not null && elapsed < FadeSeconds)
        {
            m_group.Alpha = 1f - elapsed / FadeSeconds;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }

        if (m_group is not null)
        {
            m_group.Alpha = 0f;
        }

        m_thread = null;
        EventHolder?.OnWindowClose(this, true);
    }
}
