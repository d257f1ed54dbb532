using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The bag of the level preview and level-complete windows: at rest it wears its rewards level and wobbles once; a
/// change plays the change clip, whose "skin_2" event swaps to the bag of the new level; a bounce plays once.
/// </summary>
public sealed class BagUpgradeController : IEventUpgradeView
{
    private readonly BagUpgradeModel m_bagUpgradeModel;
    private readonly UISpineAnimationService m_uiSpineAnimationService;
    private readonly SkeletonEventData? m_skinSwapEventData;
    private readonly SkeletonAnimationState? m_state;
    private int m_currentStateIndex;
    private int m_upgradeStateIndex;
    private Sequence? m_updateAnimationSequence;

    public BagUpgradeController(BagUpgradeModel model)
    {
        m_bagUpgradeModel = model ?? throw new ArgumentNullException(nameof(model));
        model.m_bagsAnimationHolder?.SetActive(true);
        m_uiSpineAnimationService = new UISpineAnimationService(model.m_animatedSkeleton);
        m_skinSwapEventData = FlowerUpgradeController.FindEvent(model.m_animatedSkeleton, BagUpgradeModel.SKIN_SWAP_TRIGGER);
        m_state = model.m_animatedSkeleton?.State;
        if (m_state is not null)
        {
            m_state.Event += OnClipEvent;
        }
    }

    public int CurrentStateIndex => m_currentStateIndex;

    public int UpgradeStateIndex => m_upgradeStateIndex;

    public void TriggerNewAnimation(BagPreviewAnimationType animationType, int currentStateIndex)
    {
        switch (animationType)
        {
            case BagPreviewAnimationType.Idle:
                m_currentStateIndex = currentStateIndex;
                SetCurrentAnimationSkin(currentStateIndex);
                m_uiSpineAnimationService.SetAnimation(1, m_bagUpgradeModel.m_changeIdleAnimationClip, false);
                break;
            case BagPreviewAnimationType.Update:
                m_upgradeStateIndex = currentStateIndex;
                m_updateAnimationSequence?.Kill();
                m_updateAnimationSequence = Tweens.Sequence().AppendCallback(() => m_uiSpineAnimationService.SetAnimation(1, m_bagUpgradeModel.m_changeAnimationClip, false));
                break;
            case BagPreviewAnimationType.Bounce:
                m_uiSpineAnimationService.SetAnimation(1, m_bagUpgradeModel.m_bounceAnimationClip, false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(animationType), animationType, null);
        }
    }

    /// <summary>The bag of a level: the skin only, no clip.</summary>
    public void SetCurrentAnimationSkin(int index) => m_uiSpineAnimationService.SetAnimationSkin(BagUpgradeModel.SkinOf(index));

    public void Dispose()
    {
        m_bagUpgradeModel.m_bagsAnimationHolder?.SetActive(false);
        m_updateAnimationSequence?.Kill();
        m_updateAnimationSequence = null;
        if (m_state is not null)
        {
            m_state.Event -= OnClipEvent;
        }
    }

    void IEventUpgradeView.PlayIdle(int level) => TriggerNewAnimation(BagPreviewAnimationType.Idle, level);

    void IEventUpgradeView.PlayUpdate(int level) => TriggerNewAnimation(BagPreviewAnimationType.Update, level);

    void IEventUpgradeView.PlayBounce(int level) => TriggerNewAnimation(BagPreviewAnimationType.Bounce, level);

    private void OnClipEvent(TrackEntry entry, SkeletonEventData e)
    {
        if (e.Name == (m_skinSwapEventData?.Name ?? BagUpgradeModel.SKIN_SWAP_TRIGGER))
        {
            SetCurrentAnimationSkin(m_upgradeStateIndex);
        }
    }
}
