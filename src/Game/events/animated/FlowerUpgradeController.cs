using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The flower of the level-complete window: at rest it wears its rewards level and sways; a change plays the change
/// clip, whose "skin_2" event swaps to the flower of the new level; a bounce plays over the sway.
/// </summary>
public sealed class FlowerUpgradeController : IEventUpgradeView
{
    private readonly FlowerUpgradeModel m_flowerUpgradeModel;
    private readonly UISpineAnimationService m_uiSpineAnimationService;
    private readonly SkeletonEventData? m_skinSwapEventData;
    private readonly SkeletonAnimationState? m_state;
    private int m_currentStateIndex;
    private int m_upgradeStateIndex;
    private Sequence? m_updateAnimationSequence;

    public FlowerUpgradeController(FlowerUpgradeModel model)
    {
        m_flowerUpgradeModel = model ?? throw new ArgumentNullException(nameof(model));
        model.m_flowerAnimationHolder?.SetActive(true);
        m_uiSpineAnimationService = new UISpineAnimationService(model.m_animatedSkeleton);
        m_skinSwapEventData = FindEvent(model.m_animatedSkeleton, FlowerUpgradeModel.SKIN_SWAP_TRIGGER);
        m_state = model.m_animatedSkeleton?.State;
        if (m_state is not null)
        {
            m_state.Event += OnClipEvent;
        }
    }

    /// <summary>The level the last rest showed.</summary>
    public int CurrentStateIndex => m_currentStateIndex;

    /// <summary>The level a change swaps to.</summary>
    public int UpgradeStateIndex => m_upgradeStateIndex;

    public void TriggerNewAnimation(FlowerPreviewAnimationType animationType, int currentStateIndex)
    {
        switch (animationType)
        {
            case FlowerPreviewAnimationType.Idle:
                m_currentStateIndex = currentStateIndex;
                SetCurrentAnimationSkin(currentStateIndex);
                m_uiSpineAnimationService.SetAnimation(0, m_flowerUpgradeModel.m_changeIdleAnimationClip, true);
                break;
            case FlowerPreviewAnimationType.Update:
                m_upgradeStateIndex = currentStateIndex;
                m_updateAnimationSequence?.Kill();
                m_updateAnimationSequence = Tweens.Sequence().AppendCallback(() => m_uiSpineAnimationService.SetAnimation(1, m_flowerUpgradeModel.m_changeAnimationClip, false));
                break;
            case FlowerPreviewAnimationType.Bounce:
                m_uiSpineAnimationService.SetAnimation(0, m_flowerUpgradeModel.m_bounceAnimationClip, false);
                m_uiSpineAnimationService.SetAnimation(1, m_flowerUpgradeModel.m_changeIdleAnimationClip, true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(animationType), animationType, null);
        }
    }

    /// <summary>The flower of a level, from its setup colours, swaying.</summary>
    public void SetCurrentAnimationSkin(int index)
    {
        m_uiSpineAnimationService.SetAnimationSkin(FlowerUpgradeModel.SkinOf(index));
        m_uiSpineAnimationService.ResetAnimationSkin();
        m_uiSpineAnimationService.SetAnimation(1, m_flowerUpgradeModel.m_changeIdleAnimationClip, true);
    }

    public void Dispose()
    {
        m_flowerUpgradeModel.m_flowerAnimationHolder?.SetActive(false);
        if (m_state is not null)
        {
            m_state.Event -= OnClipEvent;
        }

        DisposeDoTween();
    }

    public void DisposeDoTween()
    {
        m_updateAnimationSequence?.Kill();
        m_updateAnimationSequence = null;
    }

    void IEventUpgradeView.PlayIdle(int level) => TriggerNewAnimation(FlowerPreviewAnimationType.Idle, level);

    void IEventUpgradeView.PlayUpdate(int level) => TriggerNewAnimation(FlowerPreviewAnimationType.Update, level);

    void IEventUpgradeView.PlayBounce(int level) => TriggerNewAnimation(FlowerPreviewAnimationType.Bounce, level);

    /// <summary>The rig's event of that name, from any of its clips; none when no clip raises it.</summary>
    internal static SkeletonEventData? FindEvent(SkeletonGraphic? skeleton, string name) =>
        skeleton?.Data?.Animations.SelectMany(a => a.Events).FirstOrDefault(e => e.Name == name);

    private void OnClipEvent(TrackEntry entry, SkeletonEventData e)
    {
        if (e.Name == (m_skinSwapEventData?.Name ?? FlowerUpgradeModel.SKIN_SWAP_TRIGGER))
        {
            SetCurrentAnimationSkin(m_upgradeStateIndex);
        }
    }
}

/// <summary>The flower of the level preview: the flower of the current rewards level, looping its idle clip.</summary>
public sealed class FlowerIdleController
{
    private readonly FlowerIdleModel m_flowerIdleModel;
    private readonly UISpineAnimationService m_uiSpineAnimationService;

    public FlowerIdleController(FlowerIdleModel model)
    {
        m_flowerIdleModel = model ?? throw new ArgumentNullException(nameof(model));
        model.m_flowerAnimationHolder?.SetActive(true);
        m_uiSpineAnimationService = new UISpineAnimationService(model.m_animatedSkeleton);
    }

    public void SetCurrentAnimationSkin(int index)
    {
        DisableAllFlowerObjects();
        m_uiSpineAnimationService.SetAnimationSkin(FlowerUpgradeModel.SkinOf(index));
        m_flowerIdleModel.m_animatedSkeleton?.GameObject.SetActive(true);
        m_uiSpineAnimationService.SetAnimation(1, m_flowerIdleModel.m_idleClip, true);
    }

    public void DisableAllFlowerObjects() => m_flowerIdleModel.m_animatedSkeleton?.GameObject.SetActive(false);
}
