namespace Lanternmoor.Game;

/// <summary>Drives one skeletal UI animation (a world rig or a rig drawn in the interface): named animations on its tracks, its skin and its setup pose.</summary>
public class UISpineAnimationService : IUISpineAnimationService
{
    private readonly SkeletonAnimation? m_skeletonGraphic;
    private readonly SkeletonGraphic? m_uiGraphic;

    public UISpineAnimationService()
    {
    }

    public UISpineAnimationService(SkeletonAnimation skeletonGraphic)
    {
        m_skeletonGraphic = skeletonGraphic;
    }

    public UISpineAnimationService(SkeletonGraphic? uiGraphic)
    {
        m_uiGraphic = uiGraphic;
    }

    private Skeleton? Skeleton => m_skeletonGraphic?.Skeleton ?? m_uiGraphic?.Skeleton;

    public void SetAnimation(int trackIndex, string referenceAsset, bool loop)
    {
        if (m_uiGraphic is not null)
        {
            m_uiGraphic.SetAnimation(trackIndex, referenceAsset, loop);
            return;
        }

        SetAnimation(m_skeletonGraphic, trackIndex, referenceAsset, loop);
    }

    public void SetAnimation(SkeletonAnimation? animator, int trackIndex, string referenceAsset, bool loop) =>
        animator?.SetAnimation(trackIndex, referenceAsset, loop);

    /// <summary>Plays on track 1, so whatever runs on track 0 goes on underneath.</summary>
    public void SetAnimation(string referenceAsset, bool loop) => SetAnimation(1, referenceAsset, loop);

    public void SetAnimationSkin(string skinName) => Skeleton?.SetSkin(skinName);

    public void ResetAnimationSkin() => Skeleton?.SetSlotsToSetupPose();
}
