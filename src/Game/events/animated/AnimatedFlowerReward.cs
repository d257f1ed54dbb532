/*
 * Flies a flower's reward to its target and then applies it. Initialize must come first, as it
 * stores the type, preset and callback and places the reward; TriggerRewardAnimation then picks
 * the flight by type. A main sequence times the steps, whose tweens are kept in fields for
 * DestroyReward to stop. Both flights end by removing the reward.
 */
namespace Lanternmoor.Game;

/// <summary>
/// A reward flying out of the flower: a wild card turns, shrinks a little and flies on its curve, taking effect
/// <c>m_actionTriggerDelay</c> after it starts; an hourglass flies, then shrinks away and takes effect.
/// </summary>
public class AnimatedFlowerReward : Component
{
    public Image? m_rewardImage;
    private FlowerAnimationPreset m_animationModelPreset = new();
    private EventsRewardType m_rewardType;
    private Action? m_onComplete;
    private Sequence? m_regularCollectSequence;
    private Sequence? m_hourglassCollectSequence;
    private Sequence? m_moveSequence;
    private Sequence? m_scaleSequence;
    private Sequence? m_rotationSequence;

    public EventsRewardType RewardType => m_rewardType;

    /// <summary>
    /// Leaves the image's visibility as it is; each flight switches it on in its first step.
    /// </summary>
    public void Initialize(EventsRewardType rewardType, FlowerAnimationPreset animationModelPreset, Action? onComplete)
    {
        m_animationModelPreset = animationModelPreset;
        m_rewardType = rewardType;
        m_onComplete = onComplete;
        if (m_rewardImage.IsAlive())
        {
            m_rewardImage.Sprite = EventFlight.Icon(rewardType);
        }

        EventFlight.PlaceAtSpawn(Transform, animationModelPreset.m_spawnPositionPos);
    }

    /// <summary>Starts the reward's flight; the flower has none for a line hint or any other type (it throws).</summary>
    public void TriggerRewardAnimation() => EventFlight.Collect(m_rewardType, WildCardFlight, HourglassFlight);

    /// <summary>
    /// Also cancels a flight from outside: the main sequence is killed with its tweens, and the
    /// callback is not called from here.
    /// </summary>
    public void DestroyReward()
    {
        EventFlight.Kill(m_regularCollectSequence, m_hourglassCollectSequence, m_moveSequence, m_scaleSequence, m_rotationSequence);
        if (this.IsAlive())
        {
            Destroy(GameObject);
        }
    }

    /// <summary>
    /// Read when the move starts, after the collect delay, so a target that moved meanwhile is
    /// still met; without one the reward stays in place.
    /// </summary>
    private Vector3 End => m_animationModelPreset.m_endPositionPos.IsAlive() ? m_animationModelPreset.m_endPositionPos.Position : Transform.Position;

    private void WildCardFlight()
    {
        var p = m_animationModelPreset;
        // Takes on the spawn point's tilt, so the turn starts from there; without a spawn point
        // the reward keeps its own.
        if (p.m_spawnPositionPos.IsAlive())
        {
            Transform.EulerAngles = p.m_spawnPositionPos.EulerAngles;
        }

        // Unlike End, the final turn is fixed here, before the collect delay.
        var turn = p.m_endPositionPos.IsAlive() ? p.m_endPositionPos.LocalEulerAngles : Vector3.Zero;
        m_regularCollectSequence = Tweens.Sequence()
            .AppendCallback(ShowImage)
            .AppendInterval(p.m_collectDelay)
            .AppendCallback(() =>
            {
                m_rotationSequence = EventFlight.Turn(Transform, turn, p.m_collectSpeed, p.m_collectEasing);
                m_scaleSequence = EventFlight.Scale(Transform, 0.9f, p.m_collectSpeed, p.m_collectEasing);
                m_moveSequence = EventFlight.Move(Transform, End, p.m_tweenBezierModel, p.m_collectSpeed, p.m_collectEasing);
            })
            .TakeEffectOnTheWay(p.m_actionTriggerDelay, p.m_collectSpeed, () => m_onComplete?.Invoke(), DestroyReward);
    }

    private void HourglassFlight()
    {
        var p = m_animationModelPreset;
        // The effect waits for the whole flight and the shrink: with no delay and a collect speed
        // of 0.8 s, the reward arrives at 0.8 s and takes effect at 1 s.
        m_hourglassCollectSequence = Tweens.Sequence()
            .AppendCallback(ShowImage)
            .AppendInterval(p.m_collectDelay)
            .AppendCallback(() => m_moveSequence = EventFlight.Move(Transform, End, p.m_tweenBezierModel, p.m_collectSpeed, p.m_collectEasing))
            .AppendInterval(p.m_collectSpeed)
            .AppendCallback(() => m_scaleSequence = EventFlight.Scale(Transform, 0f, p.m_collectSpeed * 0.25f, p.m_collectEasing))
            .AppendInterval(p.m_collectSpeed * 0.25f)
            .AppendCallback(() =>
            {
                m_onComplete?.Invoke();
                DestroyReward();
            });
    }

    /// <summary>
    /// Needed before the delay, so the reward is seen waiting at its spawn point.
    /// </summary>
    private void ShowImage() => m_rewardImage?.GameObject.SetActive(true);
}
