/*
 * Plays a reward's flights as tween sequences: Initialize stores the preset and places the reward
 * with its image hidden, then StartAnimationCycle runs the appear cycle or the collect flight of
 * its type. A main sequence keeps time with waits and callbacks; the callbacks start shorter move,
 * turn and scale tweens and keep them in fields, where DestroyReward can stop them. The appear
 * cycle reports to the callback of its own call and leaves the reward in place, while a collect
 * flight calls the one from Initialize and then destroys the reward.
 */
namespace Lanternmoor.Game;

/// <summary>
/// A reward out of the bag: it flies out to its preview stop and on to its resting place on the panel (the appear
/// cycle), and when the level earns it flies to where it is used (the collect cycle): a wild card on its curve, an
/// hourglass after a shake, a line hint with a tilt. Each flight ends by calling the callback given at
/// initialisation and removing the reward.
/// </summary>
public class AnimatedBagReward : Component
{
    public Image? m_rewardImage;
    private EventsRewardType m_rewardType;
    /// <summary>
    /// An empty preset until Initialize runs, so P is not null; it has no target transforms, and
    /// its curves are straight.
    /// </summary>
    private AnimationModelPreset m_animationModelPreset = new();
    private Transform? m_progressBarPosition;
    /// <summary>
    /// Set in the same assignment as m_rewardType and nowhere else, so RewardType and the flight
    /// chosen agree.
    /// </summary>
    private EventsRewardType m_currentRewardType;
    private Action? m_onComplete;
    private Sequence? m_previewAnimationSequence;
    private Sequence? m_wildCardCollectAnimationSequence;
    private Sequence? m_hourglassCollectAnimationSequence;
    private Sequence? m_sizeDeltaAnimationSequence;
    private Sequence? m_localPathAnimationSequence;
    private Sequence? m_scaleAnimationSequence;
    private Sequence? m_rotateAnimationSequence;
    private Sequence? m_punchRotateAnimationSequence;
    private Sequence? m_lineHintAnimationSequence;

    public EventsRewardType RewardType => m_currentRewardType;

    /// <summary>Seconds the collect flight of this reward's type lasts from its start.</summary>
    public float CollectSeconds => m_rewardType switch
    {
        EventsRewardType.HourGlass => ShakeSeconds + (P.m_collectSpeed * 1.25f),
        EventsRewardType.LineHint => ShakeSeconds + LineHintSeconds,
        _ => P.m_collectDelay + Math.Max(P.m_collectSpeed, P.m_actionTriggerDelay),
    };

    /// <summary>
    /// Must run before StartAnimationCycle, which takes the type, timings and targets from here.
    /// The onComplete kept here is for the collect flight only.
    /// </summary>
    public void Initialize(EventsRewardType bagRewardType, AnimationModelPreset animationModelPreset, Transform? progressBarPosition, Action? onComplete)
    {
        // The image stays hidden through the preset's start delay; AppearCycle shows it as the
        // first leg begins.
        m_rewardImage?.GameObject.SetActive(false);
        m_animationModelPreset = animationModelPreset;
        m_rewardType = m_currentRewardType = bagRewardType;
        m_onComplete = onComplete;
        m_progressBarPosition = progressBarPosition;
        if (m_rewardImage.IsAlive())
        {
            m_rewardImage.Sprite = EventFlight.Icon(bagRewardType);
        }

        EventFlight.PlaceAtSpawn(Transform, animationModelPreset.m_spawnPositionPos);
    }

    /// <summary>
    /// The onComplete passed here serves the appear cycle alone; a collect flight reports through
    /// the callback given to Initialize.
    /// </summary>
    public void StartAnimationCycle(AnimationCycleType animationCycleType, Action? onComplete)
    {
        if (animationCycleType == AnimationCycleType.AppearAnimation)
        {
            AppearCycle(onComplete);
            return;
        }

        EventFlight.Collect(m_rewardType, WildCardFlight, HourglassFlight, LineHintFlight);
    }

    /// <summary>
    /// Stops the main sequence and the tweens it started before the object goes, so no pending step
    /// moves a destroyed transform. It does not call m_onComplete, so a flight cut short before its
    /// effect has none. The alive check lets it be called again without a second Destroy.
    /// </summary>
    public void DestroyReward()
    {
        EventFlight.Kill(m_previewAnimationSequence, m_wildCardCollectAnimationSequence, m_hourglassCollectAnimationSequence, m_sizeDeltaAnimationSequence,
            m_localPathAnimationSequence, m_scaleAnimationSequence, m_rotateAnimationSequence, m_punchRotateAnimationSequence, m_lineHintAnimationSequence);
        if (this.IsAlive())
        {
            Destroy(GameObject);
        }
    }

    /// <summary>The shake before an hourglass or line hint flies, and the line hint's tilt.</summary>
    private const float ShakeSeconds = 1.7f;
    /// <summary>
    /// ShakeSeconds is the sum of the waits in Shake, 1 + 0.2 + 0.5, and this one equals the
    /// literal 0.3 in LineHintFlight. CollectSeconds is right only while they match: 1.7 + 0.3 = 2
    /// s for a line hint.
    /// </summary>
    private const float LineHintSeconds = 0.3f;

    private AnimationModelPreset P => m_animationModelPreset;

    private static Vector3 Euler(Transform? t) => t.IsAlive() ? t.LocalEulerAngles : Vector3.Zero;

    private void AppearCycle(Action? onComplete)
    {
        var p = P;
        var preview = p.m_previewPosition;
        var rest = m_progressBarPosition;
        // Each wait covers the tweens started before it, so a leg is over before the next reuses
        // its fields. With the preset's defaults the first leg ends at 0.4 s, the second starts at
        // 0.7 s and onComplete runs at 1.2 s.
        m_previewAnimationSequence = Tweens.Sequence()
            .AppendInterval(p.m_startDelay)
            .AppendCallback(() =>
            {
                m_rewardImage?.GameObject.SetActive(true);
                m_rotateAnimationSequence = EventFlight.Turn(Transform, Euler(preview), p.m_previewStartSpeed, p.m_previewMoveEasing);
                // Targets are read as the leg starts, not when the sequence is built, so a stop
                // that has moved by then is still met. Without a stop the reward stays where it
                // is.
                m_localPathAnimationSequence = EventFlight.Move(Transform, preview.IsAlive() ? preview.Position : Transform.Position, p.Curve(0), p.m_previewStartSpeed, p.m_previewMoveEasing);
            })
            .AppendInterval(p.m_previewStartSpeed + p.m_previewDelay)
            .AppendCallback(() =>
            {
                // Only the X scale of the resting place is used, as one factor for the whole
                // reward; with no resting place it is 1.
                m_scaleAnimationSequence = EventFlight.Scale(Transform, rest.IsAlive() ? rest.LocalScale.X : 1f, p.m_previewEndSpeed, p.m_previewScaleEasing);
                m_rotateAnimationSequence = EventFlight.Turn(Transform, Euler(rest), p.m_previewEndSpeed, p.m_endMoveEasing);
                m_localPathAnimationSequence = EventFlight.Move(Transform, rest.IsAlive() ? rest.Position : Transform.Position, p.Curve(1), p.m_previewEndSpeed, p.m_endMoveEasing);
            })
            .AppendInterval(p.m_previewEndSpeed)
            .AppendCallback(() => onComplete?.Invoke());
    }

    /// <summary>
    /// Worked out at each read, and the flights read it as they set off; without a target it is the
    /// reward's own position then, so the flight leads nowhere.
    /// </summary>
    private Vector3 End => P.m_endPositionPos.IsAlive() ? P.m_endPositionPos.Position : Transform.Position;

    private void WildCardFlight()
    {
        var p = P;
        m_wildCardCollectAnimationSequence = Tweens.Sequence()
            .AppendInterval(p.m_collectDelay)
            .AppendCallback(() =>
            {
                m_rotateAnimationSequence = EventFlight.Turn(Transform, Euler(p.m_endPositionPos), p.m_collectSpeed, p.m_collectEasing);
                // The size follows the target's only when both are RectTransforms; otherwise the
                // reward flies at its own size.
                if (Transform is RectTransform rect && p.m_endPositionPos is RectTransform target)
                {
                    m_sizeDeltaAnimationSequence = Tweens.Sequence().Append(rect.TweenSizeDelta(target.SizeDelta, p.m_collectSpeed)).SetEase(p.m_collectEasing);
                }

                m_localPathAnimationSequence = EventFlight.Move(Transform, End, p.Curve(2), p.m_collectSpeed, p.m_collectEasing);
            })
            .TakeEffectOnTheWay(p.m_actionTriggerDelay, p.m_collectSpeed, () => m_onComplete?.Invoke(), DestroyReward);
    }

    /// <summary>The shake every hourglass and line hint starts with: a punch turn, a pulse, a blink back to the panel's centre, a grow.</summary>
    private Sequence Shake()
    {
        var image = m_rewardImage;
        // The punch turn and the pulse start together; the pulse takes two halves of 0.5 s, to 1
        // and then to 0.6, which fill the 1 s wait.
        return Tweens.Sequence()
            .AppendCallback(() => m_punchRotateAnimationSequence = Tweens.Sequence().Append(Transform.TweenPunchRotation(new Vector3(0f, 0f, 15f), 1f, 7, 1f)).SetEase(Ease.InOutElastic))
            .AppendCallback(() => m_scaleAnimationSequence = EventFlight.Scale(Transform, 1f, 0.5f, Ease.Linear, () => m_scaleAnimationSequence = EventFlight.Scale(Transform, 0.6f, 0.5f, Ease.Linear)))
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                image?.GameObject.SetActive(false);
                // The jump to the centre takes 0.1 s inside a wait of 0.2 s, so the reward has
                // arrived before its image shows again.
                m_localPathAnimationSequence = Tweens.Sequence().Append(Transform.TweenLocalMove(Vector3.Zero, 0.1f));
            })
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                image?.GameObject.SetActive(true);
                m_scaleAnimationSequence = EventFlight.Scale(Transform, 1f, 0.5f, Ease.Linear);
            })
            .AppendInterval(0.5f);
    }

    private void HourglassFlight()
    {
        var p = P;
        var quarter = p.m_collectSpeed * 0.25f;
        // With the default collect speed of 0.8 s: shake until 1.7, flight until 2.5, shrink to
        // nothing until 2.7, then the effect. CollectSeconds gives the same 1.7 + 0.8 × 1.25.
        m_hourglassCollectAnimationSequence = Shake()
            .AppendCallback(() =>
            {
                m_localPathAnimationSequence = EventFlight.Move(Transform, End, p.Curve(2), p.m_collectSpeed, p.m_collectEasing);
                m_scaleAnimationSequence = EventFlight.Scale(Transform, 0.6f, quarter, p.m_collectEasing);
            })
            .AppendInterval(p.m_collectSpeed)
            .AppendCallback(() => m_scaleAnimationSequence = EventFlight.Scale(Transform, 0f, quarter, p.m_collectEasing))
            .AppendInterval(quarter)
            .AppendCallback(() =>
            {
                // The effect comes before the removal, so the reward still exists while the
                // callback runs.
                m_onComplete?.Invoke();
                DestroyReward();
            });
    }

    /// <summary>The line hint tilts and lifts where it is, whatever the preset says, and takes effect 2 s after it starts.</summary>
    private void LineHintFlight()
    {
        m_lineHintAnimationSequence = Shake()
            .AppendCallback(() =>
            {
                m_rotateAnimationSequence = Tweens.Sequence().Append(Transform.TweenRotate(new Vector3(0f, 0f, 8f), 0.3f)).SetEase(Ease.Linear);
                // Read after the shake, which has moved the reward to local zero, so the lift ends
                // at Y 20 with X and Z kept.
                var local = Transform.LocalPosition;
                m_localPathAnimationSequence = Tweens.Sequence().Append(Transform.TweenLocalMove(local with { Y = 20f }, 0.3f));
            })
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                m_onComplete?.Invoke();
                DestroyReward();
            });
    }
}
