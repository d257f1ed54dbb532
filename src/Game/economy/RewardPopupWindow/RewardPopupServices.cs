namespace Lanternmoor.Game;

/// <summary>Shows a rewarded advertisement of the popup's kind: <paramref name="onReward"/> when it was watched, then <paramref name="onClose"/>; a failure calls <paramref name="onClose"/> alone.</summary>
public delegate void RewardPopupAdShow(RewardPopupType type, Action onReward, Action onClose, Action onStart);

/// <summary>
/// What the reward popup asks of the advertisements, the analytics and the configuration, handed in by the
/// composition root: charges and recharge time per popup kind, the advertisement itself and its report.
/// </summary>
public sealed class RewardPopupServices
{
    public RewardPopupServices(Func<FeatureConfigModel> config, Func<RewardPopupType, bool> hasAdCharge, Func<RewardPopupType, TimeSpan> timeToRecharge, RewardPopupAdShow showAd, Action<string, string, string> advertisement)
    {
        Config = config;
        HasAdCharge = hasAdCharge;
        TimeToRecharge = timeToRecharge;
        ShowAd = showAd;
        Advertisement = advertisement;
    }

    public Func<FeatureConfigModel> Config { get; }

    public Func<RewardPopupType, bool> HasAdCharge { get; }

    public Func<RewardPopupType, TimeSpan> TimeToRecharge { get; }

    public RewardPopupAdShow ShowAd { get; }

    /// <summary>The advertisement report: place, what is offered, state ("started", "finished").</summary>
    public Action<string, string, string> Advertisement { get; }
}
