using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>A reward flying out of a flower; so far it shows its icon, flies to its preset's end and calls back at the preset's trigger share, then removes itself.</summary>
public class AnimatedFlowerReward : Component
{
    public Image? m_icon;
    private FlowerAnimationPreset m_preset = new();
    private Action? m_onComplete;
    private Sequence? m_sequence;

    public EventsRewardType RewardType { get; private set; }

    public void Initialize(EventsRewardType rewardType, FlowerAnimationPreset animationModelPreset, Action? onComplete)
    {
        RewardType = rewardType;
        m_preset = animationModelPreset;
        m_onComplete = onComplete;
        RewardIcons.Apply(m_icon, rewardType);
        Transform.LocalPosition += animationModelPreset.m_spawnOffset;
    }

    public void TriggerRewardAnimation()
    {
        var d = Math.Max(0.01f, m_preset.m_flyDuration);
        m_sequence = Tweens.Sequence();
        m_sequence.Append(Transform.TweenLocalMove(m_preset.m_endPosition, d))
            .InsertCallback(d * Math.Clamp(m_preset.m_triggerShare, 0f, 1f), () => m_onComplete?.Invoke())
            .AppendCallback(DestroyReward);
    }

    public void DestroyReward()
    {
        if (m_sequence is { IsActive: true } running)
        {
            running.Kill();
        }

        m_sequence = null;
        if (this.IsAlive())
        {
            Destroy(GameObject);
        }
    }
}
