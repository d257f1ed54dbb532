namespace Lanternmoor.Game;

/// <summary>
/// The flower of the level-complete window: at rest it wears its rewards level and sways; a change plays the change
/// clip, whose "skin_2" event swaps to the flower of the new level; a bounce plays over the sway.
/// </summary>
public sealed class FlowerUpgradeController : EventUpgradeController
{
    private readonly FlowerUpgradeModel m_flowerUpgradeModel;

    public FlowerUpgradeController(FlowerUpgradeModel model)
        : base((model ?? throw new ArgumentNullException(nameof(model))).m_flowerAnimationHolder, model.m_animatedSkeleton, FlowerUpgradeModel.SKIN_SWAP_TRIGGER)
    {
        m_flowerUpgradeModel = model;
    }

    protected override string ChangeClip => m_flowerUpgradeModel.m_changeAnimationClip;

    public void TriggerNewAnimation(FlowerPreviewAnimationType animationType, int currentStateIndex) => TriggerStep(animationType, currentStateIndex);

    /// <summary>The flower of a level, from its setup colours, swaying.</summary>
    public override void SetCurrentAnimationSkin(int index)
    {
        m_uiSpineAnimationService.SetAnimationSkin(FlowerUpgradeModel.SkinOf(index));
        m_uiSpineAnimationService.ResetAnimationSkin();
        m_uiSpineAnimationService.SetAnimation(1, m_flowerUpgradeModel.m_changeIdleAnimationClip, true);
    }

    protected override void PlayRestClip() => m_uiSpineAnimationService.SetAnimation(0, m_flowerUpgradeModel.m_changeIdleAnimationClip, true);

    protected override void PlayBounce()
    {
        m_uiSpineAnimationService.SetAnimation(0, m_flowerUpgradeModel.m_bounceAnimationClip, false);
        m_uiSpineAnimationService.SetAnimation(1, m_flowerUpgradeModel.m_changeIdleAnimationClip, true);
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
