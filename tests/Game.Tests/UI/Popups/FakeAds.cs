namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>Advertisement charges the test sets; a rewarded advertisement is watched to the end at once when <see cref="Rewards"/> is set.</summary>
public sealed class FakeAds() : MotivationADSHolder()
{
    public HashSet<MotivationTriggerType> Charged { get; } = new();

    public bool Rewards { get; set; } = true;

    public List<(MotivationTriggerType Trigger, AdPlacementType Placement)> Shown { get; } = new();

    public override bool MotivationTriggerAvailable(MotivationTriggerType type) => Charged.Contains(type);

    public override void ShowRewardedAD(MotivationTriggerType triggerType, AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail)
    {
        Shown.Add((triggerType, placementType));
        if (!Rewards)
        {
            onFail?.Invoke();
            return;
        }

        onStart?.Invoke();
        onReward?.Invoke();
        onClose?.Invoke();
    }
}
