using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The rewarded-advertisement placements with charges. So far it remembers being initialised, and a request for a
/// rewarded advertisement fails at once, since no advertisement is ever loaded on this platform.
/// </summary>
public class MotivationADSHolder
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>
    /// Shows a rewarded advertisement without a charge check. Exactly one of two outcomes reaches the caller:
    /// start, then reward (when earned) and close; or failure alone, with nothing granted.
    /// </summary>
    public virtual void ShowRewardedAD(AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber)
    {
        Log.Info($"[MotivationADSHolder] No rewarded advertisement is loaded for {placementType} {bulbNumber}".TrimEnd());
        onFail?.Invoke();
    }
}
