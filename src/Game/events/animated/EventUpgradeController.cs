using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// Plays a flowers or bags view: at rest it wears its reward level's look; an update waits, shrinks the old look
/// away and grows the new one; a bounce punches its scale. <see cref="Dispose"/> hides the view and stops the tween.
/// </summary>
public class EventUpgradeController
{
    private readonly EventUpgradeModel m_model;
    private Tween? m_tween;

    public EventUpgradeController(EventUpgradeModel model) => m_model = model ?? throw new ArgumentNullException(nameof(model));

    /// <summary>The reward level shown last.</summary>
    public int ShownLevel { get; private set; }

    public void TriggerNewAnimation(BagPreviewAnimationType type, int level)
    {
        var picture = m_model.Picture;
        m_tween?.Kill();
        m_tween = null;
        m_model.Holder?.SetActive(true);
        ShownLevel = level;
        if (picture is null)
        {
            return;
        }

        var target = picture.Transform;
        switch (type)
        {
            case BagPreviewAnimationType.Update:
                m_tween = Tweens.Sequence()
                    .AppendInterval(m_model.UpdateDelay)
                    .Append(target.TweenScale(0.2f, m_model.UpdateDuration / 2f).SetEase(Ease.InBack))
                    .AppendCallback(() => picture.Sprite = m_model.SpriteOf(level))
                    .Append(target.TweenScale(1f, m_model.UpdateDuration / 2f).SetEase(Ease.OutBack));
                break;
            case BagPreviewAnimationType.Bounce:
                picture.Sprite = m_model.SpriteOf(level);
                target.LocalScale = Vector3.One;
                m_tween = target.TweenPunchScale(new Vector3(0.15f, 0.15f, 0f), m_model.BounceDuration, 4, 1f);
                break;
            default:
                picture.Sprite = m_model.SpriteOf(level);
                target.LocalScale = Vector3.One;
                break;
        }
    }

    public void Dispose()
    {
        m_tween?.Kill();
        m_tween = null;
        m_model.Holder?.SetActive(false);
    }
}

/// <summary>The bags event's view controller.</summary>
public sealed class BagUpgradeController : EventUpgradeController
{
    public BagUpgradeController(BagUpgradeModel model)
        : base(model)
    {
    }
}

/// <summary>The flowers event's view controller for its grow and bounce.</summary>
public sealed class FlowerUpgradeController : EventUpgradeController
{
    public FlowerUpgradeController(FlowerUpgradeModel model)
        : base(model)
    {
    }
}

/// <summary>The flower at rest: it only wears its reward level's look.</summary>
public sealed class FlowerIdleController
{
    private readonly EventUpgradeController m_controller;

    public FlowerIdleController(FlowerUpgradeModel model) => m_controller = new EventUpgradeController(model);

    public void SetCurrentAnimationSkin(int level) => m_controller.TriggerNewAnimation(BagPreviewAnimationType.Idle, level);
}
