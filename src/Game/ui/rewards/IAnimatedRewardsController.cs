namespace Lanternmoor.Game;

/// <summary>The work of an animated reward element: play the picture, count the number at the picture's "start" event, set it, show or hide.</summary>
public interface IAnimatedRewardsController
{
    void PlayRewardAnimation(int startValue, int endValue, float delayBeforeAnimation);

    void AnimationStateOnEvent(TrackEntry trackEntry, SkeletonEventData evt);

    void UpdateTextValue(int currentValue);

    void SwitchContentView(bool isEnabled);
}
