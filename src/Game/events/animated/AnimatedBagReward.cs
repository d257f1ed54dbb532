using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// A reward out of a bag; so far it flies to its preview place on appearing, and on collecting flies to its
/// preset's end, calling its own callback at the trigger share and the collector's at the end, then removes itself.
/// </summary>
public class AnimatedBagReward : Component
{
    public Image? m_icon;
    public EventsRewardType m_currentRewardType;
    private AnimationModelPreset m_preset = new();
    private Transform? m_previewPosition;
    private Action? m_onComplete;
    private Sequence? m_sequence;

    public void Initialize(EventsRewardType bagRewardType, AnimationModelPreset animationModelPreset, Transform? progressBarPosition, Action? onComplete)
    {
        m_currentRewardType = bagRewardType;
        m_preset = animationModelPreset;
        m_previewPosition = progressBarPosition;
        m_onComplete = onComplete;
        RewardIcons.Apply(m_icon, bagRewardType);
    }

    public void StartAnimationCycle(BagRewardAnimationCycle cycle, Action? onComplete)
    {
        Stop();
        m_sequence = Tweens.Sequence();
        if (cycle == BagRewardAnimationCycle.AppearAnimation)
        {
            var d = Math.Max(0.01f, m_preset.m_appearDuration);
            if (m_previewPosition.IsAlive())
            {
                m_sequence.Append(Transform.TweenMove(m_previewPosition.Position, d));
            }
            else
            {
                m_sequence.AppendInterval(d);
            }

            m_sequence.AppendCallback(() => onComplete?.Invoke());
            return;
        }

        var c = Math.Max(0.01f, m_preset.m_collectDuration);
        m_sequence.Append(Transform.TweenLocalMove(m_preset.m_endPosition, c))
            .InsertCallback(c * Math.Clamp(m_preset.m_triggerShare, 0f, 1f), () => m_onComplete?.Invoke())
            .AppendCallback(() =>
            {
                onComplete?.Invoke();
                DestroyReward();
            });
    }

    public void DestroyReward()
    {
        Stop();
        if (this.IsAlive())
        {
            Destroy(GameObject);
        }
    }

    private void Stop()
    {
        if (m_sequence is { IsActive: true } running)
        {
            running.Kill();
        }

        m_sequence = null;
    }
}
