using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>The flower that opens over a level; so far it grows in, runs one queued action per marker of its clip, then fades and removes itself.</summary>
public class AnimatedFlowerElement : Component
{
    /// <summary>Seconds from the start to the first marker, and between markers.</summary>
    public const float MarkerSpacing = 0.35f;

    public Image? m_flower;

    public AnimatedFlowerRewardType RewardType { get; private set; }

    public void Initialize(AnimatedFlowerRewardType rewardType, List<Action> actionQueue, Action? onDestroy)
    {
        RewardType = rewardType;
        if (m_flower.IsAlive())
        {
            m_flower.Color = rewardType switch
            {
                AnimatedFlowerRewardType.WildCardSingle => Color.FromHex("#7BD88F"),
                AnimatedFlowerRewardType.WildCardDouble => Color.FromHex("#7FB8FF"),
                _ => Color.FromHex("#B58CFF"),
            };
        }

        var actions = actionQueue.ToArray();
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.TweenScale(1f, MarkerSpacing).From(new System.Numerics.Vector3(0.2f)));
        for (var i = 0; i < actions.Length && i < 3; i++)
        {
            var action = actions[i];
            sequence.InsertCallback(MarkerSpacing * (i + 1), () => action());
        }

        sequence.AppendInterval(MarkerSpacing).AppendCallback(() =>
        {
            onDestroy?.Invoke();
            if (this.IsAlive())
            {
                Destroy(GameObject);
            }
        });
    }
}
