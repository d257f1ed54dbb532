namespace Lanternmoor.Game.Tests;

/// <summary>Every advertisement asked for by placement is watched to its end at once: start, reward, close.</summary>
public sealed class WatchedAds() : MotivationADSHolder()
{
    public override void ShowRewardedAD(AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber)
    {
        onStart?.Invoke();
        onReward?.Invoke();
        onClose?.Invoke();
    }
}
