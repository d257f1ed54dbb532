
namespace Lanternmoor.Game;

/// <summary>Starts named animations and sets skins on one skeletal animation shown in the UI.</summary>
public interface IUISpineAnimationService
{
    void SetAnimation(int trackIndex, string referenceAsset, bool loop);

    void SetAnimation(string referenceAsset, bool loop);

    void SetAnimationSkin(string skinName);

    void ResetAnimationSkin();
}
