namespace Lanternmoor.Game;

/// <summary>
/// The streak bar of the flowers and bags events: the wins so far out of those the next rewards level needs, hidden
/// once the top rewards level is reached. The level preview sets it at the current streak, the level-complete
/// window starts it at the streak before the level and fills it to the new one.
/// </summary>
public sealed class CommonEventProgressController
{
    private readonly EventProgressBarModel m_progressBarModel;
    private Sequence? m_fillSequence;

    public CommonEventProgressController(EventProgressBarModel model) => m_progressBarModel = model ?? throw new ArgumentNullException(nameof(model));

    /// <summary>Sets the bar at a value clamped to 0..max; hidden at the top rewards level.</summary>
    public void InitializeProgressBar(int currentProgressIndex, bool isMaxReward, int maxProgressIndex)
    {
        var m = m_progressBarModel;
        m.m_progressBarHolder?.SetActive(!isMaxReward);
        m.m_progressFillObject?.SetActive(!isMaxReward);
        if (!isMaxReward)
        {
            SetProgressBar(Math.Clamp(currentProgressIndex, 0, Math.Max(0, maxProgressIndex)), maxProgressIndex);
        }
    }

    /// <summary>Sets the bar at a value as it stands; hidden at the top rewards level.</summary>
    public void UpdateProgressBar(int currentProgressIndex, int maxProgressIndex, bool isMaxReward)
    {
        m_progressBarModel.m_progressBarHolder?.SetActive(!isMaxReward);
        if (!isMaxReward)
        {
            SetProgressBar(currentProgressIndex, maxProgressIndex);
        }
    }

    public void SetProgressBar(int currentProgressIndex, int maxProgressIndex)
    {
        var m = m_progressBarModel;
        SetProgressText(currentProgressIndex, maxProgressIndex);
        var share = Share(currentProgressIndex, maxProgressIndex);
        if (m.m_progressBarRect.IsAlive())
        {
            m.m_progressBarRect.SizeDelta = new Vector2(share * m.MAX_PROGRESS_VALUE, m.m_progressBarRect.SizeDelta.Y);
        }

        m.m_progressFillObject?.SetActive(share != 0f);
    }

    public void SetProgressText(int currentValue, int maxValue)
    {
        if (m_progressBarModel.m_currentProgressText.IsAlive())
        {
            m_progressBarModel.m_currentProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentValue, maxValue);
        }
    }

    /// <summary>Fills the bar to a new value; at the end the text follows, a full bar hides (the level-up comes next) and the callback runs.</summary>
    public void TriggerProgressBarFill(int endProgress, int maxProgress, Action? onComplete)
    {
        var m = m_progressBarModel;
        m.m_progressFillObject?.SetActive(true);
        m_fillSequence?.Kill();
        var sequence = Tweens.Sequence();
        m_fillSequence = sequence;
        if (m.m_progressBarRect.IsAlive())
        {
            var rect = m.m_progressBarRect;
            sequence.Append(rect.TweenSizeDelta(new Vector2(Share(endProgress, maxProgress) * m.MAX_PROGRESS_VALUE, rect.SizeDelta.Y), m.m_progressFillDuration));
        }
        else
        {
            sequence.AppendInterval(m.m_progressFillDuration);
        }

        sequence.SetEase(Ease.InQuad).AppendCallback(() =>
        {
            SetProgressText(endProgress, maxProgress);
            if (endProgress == maxProgress)
            {
                m.m_progressBarHolder?.SetActive(false);
            }

            m.m_progressFillObject?.SetActive(endProgress != 0);
            onComplete?.Invoke();
            sequence.Kill();
        });
    }

    public void Dispose()
    {
    }

    private static float Share(int current, int max) => max == 0 ? 0f : (float)current / max;
}
