namespace Lanternmoor.Game;

/// <summary>One kind of mystery balloon: its scene, recharge times, speed and status.</summary>
/// <param name="OfferRechargeDuration">Seconds.</param>
/// <param name="RoyalOfferRechargeDuration">Seconds, while the royal club is active.</param>
/// <param name="BalloonSpeed">Seconds per move of the balloon's path.</param>
public sealed record MysteryBalloonData(MysteryBalloonType BalloonType, float OfferRechargeDuration, float RoyalOfferRechargeDuration, float BalloonSpeed, MysteryBalloonStatus InitialStatus)
{
    public MysteryBalloonStatus BalloonStatus { get; private set; } = InitialStatus;

    public void ChangeStatus(MysteryBalloonStatus status) => BalloonStatus = status;
}
