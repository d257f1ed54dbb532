namespace Lanternmoor.Game;

/// <summary>The mystery balloon offer as "mystery_balloon_offer" configures it; the balloons' status changes in it at run time.</summary>
/// <param name="FirstGuaranteedReward">What the first balloon a player taps always gives.</param>
/// <param name="MysteryBalloonRewardsData">The rewards later balloons draw from by weight, in file order.</param>
public sealed record MysteryBalloonConfigurationData(
    bool IsOfferAvailable,
    int AvailableAfterLevelIndexReal,
    MysteryBalloonRewardData FirstGuaranteedReward,
    IReadOnlyList<MysteryBalloonData> AvailableBalloons,
    IReadOnlyList<MysteryBalloonRewardData> MysteryBalloonRewardsData);
