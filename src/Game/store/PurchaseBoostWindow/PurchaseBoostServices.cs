using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The application's services the booster purchase window's controllers and rows work with: the profile and the
/// levels, the constants, the reward window, advertisements with their charges and ad boosters, the in-level free
/// uses, the royal club, the paying status, the window manager (icons, dialogs), the timers and analytics. Made by
/// the container for each window.
/// </summary>
public sealed class PurchaseBoostServices
{
    [Inject]
    public PurchaseBoostServices(
        EventHolder bus,
        DataBaseHolder dataBaseHolder,
        GlobalConst globalConst,
        RewardClaimHandler rewards,
        MotivationADSHolder ads,
        AdsBurstService adsBurst,
        UnlimBoostHub unlimBoosts,
        IRoyalClubController royalClub,
        PurchaseController purchases,
        UIController ui,
        ApplicationTimersHolder timers,
        AnaliticsEventHolder analytics,
        FeatureConfigManager featureConfig)
    {
        Bus = bus;
        DataBaseHolder = dataBaseHolder;
        GlobalConst = globalConst;
        Rewards = rewards;
        Ads = ads;
        AdsBurst = adsBurst;
        UnlimBoosts = unlimBoosts;
        RoyalClub = royalClub;
        Purchases = purchases;
        UI = ui;
        Timers = timers;
        Analytics = analytics;
        FeatureConfig = featureConfig;
    }

    public EventHolder Bus { get; }

    public DataBaseHolder DataBaseHolder { get; }

    public GlobalConst GlobalConst { get; }

    public RewardClaimHandler Rewards { get; }

    public MotivationADSHolder Ads { get; }

    public AdsBurstService AdsBurst { get; }

    public UnlimBoostHub UnlimBoosts { get; }

    public IRoyalClubController RoyalClub { get; }

    public PurchaseController Purchases { get; }

    public UIController UI { get; }

    public ApplicationTimersHolder Timers { get; }

    public AnaliticsEventHolder Analytics { get; }

    public FeatureConfigManager FeatureConfig { get; }

    /// <summary>The feature configuration as it is now (it is read again on every scene change).</summary>
    public FeatureConfigModel Features => FeatureConfig.m_configData;

    public ProfilesContainer Profiles => DataBaseHolder.m_profilesContainer;

    /// <summary>The booster icon of the window manager's booster atlas.</summary>
    public Sprite? BoosterIcon(string name) => UI.BoosterIconsSpriteAtlas?.GetSprite(name);
}
