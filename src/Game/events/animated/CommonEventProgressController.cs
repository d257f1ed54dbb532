using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>The progress bar of a flowers or bags event: hidden at the top reward level, else filled to the streak over the levels of one upgrade.</summary>
public sealed class CommonEventProgressController
{
    private readonly EventProgressBarModel m_model;

    public CommonEventProgressController(EventProgressBarModel model) => m_model = model ?? throw new ArgumentNullException(nameof(model));

    public void InitializeProgressBar(int current, bool isMaxReward, int max)
    {
        if (isMaxReward)
        {
            m_model.Holder?.SetActive(false);
            return;
        }

        m_model.Holder?.SetActive(true);
        SetFill(Math.Clamp(current, 0, Math.Max(max, 0)), max);
    }

    public void UpdateProgressBar(int current, int max, bool isMaxReward) => InitializeProgressBar(current, isMaxReward, max);

    public void TriggerProgressBarFill(int end, int max, Action? onComplete)
    {
        if (m_model.Fill is not { } fill || max <= 0)
        {
            onComplete?.Invoke();
            return;
        }

        var width = m_model.FullWidth * Math.Clamp((float)end / max, 0f, 1f);
        Tweens.To(() => fill.SizeDelta.X, x => fill.SizeDelta = new Vector2(x, fill.SizeDelta.Y), width, m_model.FillDuration)
            .SetEase(Ease.InQuad).SetTarget(fill).OnComplete(() =>
            {
                ShowCount(end, max);
                onComplete?.Invoke();
            });
    }

    public void Dispose()
    {
    }

    private void SetFill(int current, int max)
    {
        if (m_model.Fill is { } fill)
        {
            var share = max <= 0 ? 0f : (float)current / max;
            fill.SizeDelta = new Vector2(m_model.FullWidth * share, fill.SizeDelta.Y);
        }

        ShowCount(current, max);
    }

    private void ShowCount(int current, int max)
    {
        if (m_model.CounterText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        }
    }
}
