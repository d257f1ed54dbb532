using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>The bag that opens over a level; so far it names its skin by kind ("bag_1" to "bag_5"), pops in, then removes itself.</summary>
public class AnimatedBagElement : Component
{
    public const float ShowSeconds = 1.2f;

    public Label? m_label;

    public string Skin { get; private set; } = string.Empty;

    public void Initialize(AnimatedBagRewardType rewardType, Action? onDestroy)
    {
        Skin = "bag_" + ((int)rewardType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.TweenScale(1f, 0.3f).From(new System.Numerics.Vector3(0.2f))).AppendInterval(ShowSeconds - 0.3f).AppendCallback(() =>
        {
            onDestroy?.Invoke();
            if (this.IsAlive())
            {
                Destroy(GameObject);
            }
        });
    }
}
