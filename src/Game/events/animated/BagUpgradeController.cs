namespace Lanternmoor.Game;

/// <summary>
/// The bag of the level preview and level-complete windows: at rest it wears its rewards level and wobbles once; a
/// change plays the change clip, whose "skin_2" event swaps to the bag of the new level; a bounce plays once.
/// </summary>
public sealed class BagUpgradeController : EventUpgradeController
{
    private readonly BagUpgradeModel m_bagUpgradeModel;

    public BagUpgradeController(BagUpgradeModel model)
        : base((model ?? throw new ArgumentNullException(nameof(model))).m_bagsAnimationHolder, model.m_animatedSkeleton, BagUpgradeModel.SKIN_SWAP_TRIGGER)
    {
        m_bagUpgradeModel = model;
    }

    protected override string ChangeClip => m_bagUpgradeModel.m_changeAnimationClip;

    public void TriggerNewAnimation(BagPreviewAnimationType animationType, int currentStateIndex) => TriggerStep(animationType, currentStateIndex);

    /// <summary>The bag of a level: the skin only, no clip.</summary>
    public override void SetCurrentAnimationSkin(int index) => m_uiSpineAnimationService.SetAnimationSkin(BagUpgradeModel.SkinOf(index));

    protected override void PlayRestClip() => m_uiSpineAnimationService.SetAnimation(1, m_bagUpgradeModel.m_changeIdleAnimationClip, false);

    protected override void PlayBounce() => m_uiSpineAnimationService.SetAnimation(1, m_bagUpgradeModel.m_bounceAnimationClip, false);
}
