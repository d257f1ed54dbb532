namespace Lanternmoor.Game;

/// <summary>
/// The crown bar that introduces the crown panel after the first won level: an appear clip when it is made and a
/// fill clip when the first crown lands, each followed by its callback. A clip cut off by the bar's destruction
/// calls nothing.
/// </summary>
public class AnimatedCrownCollectController : Component
{
    /// <summary>The appear clip calls back this long before its end.</summary>
    public const float AppearLead = 0.2f;

    public CrownBarClip m_showBarAnimationClip = new() { m_name = "appear", m_duration = 1f };
    public CrownBarClip m_fillBarAnimationClip = new() { m_name = "fill", m_duration = 1.2f };
    private readonly List<Sequence> m_running = new();

    public void RunAnimation(CrownCollectAnimationType animationType, Action? onFinish)
    {
        switch (animationType)
        {
            case CrownCollectAnimationType.Appear:
                Play(m_showBarAnimationClip, Math.Max(0f, m_showBarAnimationClip.m_duration - AppearLead), onFinish);
                break;
            case CrownCollectAnimationType.Collect:
                Play(m_fillBarAnimationClip, m_fillBarAnimationClip.m_duration, onFinish);
                break;
            default:
                onFinish?.Invoke();
                break;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var sequence in m_running)
        {
            sequence.Kill();
        }

        m_running.Clear();
    }

    private void Play(CrownBarClip clip, float callAfter, Action? onFinish)
    {
        var pose = Tweens.Sequence();
        clip.m_pose?.Invoke(pose);
        m_running.Add(pose);
        var timer = Tweens.Sequence();
        timer.AppendInterval(callAfter);
        timer.AppendCallback(() =>
        {
            m_running.Remove(timer);
            onFinish?.Invoke();
        });
        m_running.Add(timer);
    }
}
