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

    /// <summary>Whether the trigger has a charge left; no advertisement is loaded on this platform yet, so none has.</summary>
    public virtual bool MotivationTriggerAvailable(MotivationTriggerType type) => false;

    /// <summary>Time until the trigger's next charge; nothing recharges while no advertisement exists.</summary>
    public virtual TimeSpan MotivationTriggerTimeToRecharge(MotivationTriggerType type) => TimeSpan.Zero;

    /// <summary>Shows a rewarded advertisement of the trigger at the placement, when it has a charge.</summary>
    public virtual void ShowRewardedAD(MotivationTriggerType triggerType, AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail) =>
        ShowRewardedAD(placementType, onReward, onClose, onStart, onFail, string.Empty);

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
