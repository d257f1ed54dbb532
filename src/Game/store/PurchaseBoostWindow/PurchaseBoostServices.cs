namespace Lanternmoor.Game;

/// <summary>
/// The application's services the booster purchase window's controllers and rows work with: the profile and the
/// levels, the constants, the reward window, advertisements with their charges and ad boosters, the in-level free
/// uses, the royal club, the paying status, the window manager (icons, dialogs), the timers, analytics and the
/// texts, and the running seasons for the rows' decorations. Made by the container for each window.
/// </summary>
public sealed record PurchaseBoostServices(
    EventHolder Bus,
    ProfilesContainer Profiles,
    LevelDataController Levels,
    RewardClaimHandler Rewards,
    MotivationADSHolder Ads,
    AdsBurstService AdsBurst,
    UnlimBoostHub UnlimBoosts,
    IRoyalClubController RoyalClub,
    PurchaseController Purchases,
    UIController UI,
    ApplicationTimersHolder Timers,
    AnaliticsEventHolder Analytics,
    FeatureConfigManager FeatureConfig,
    LocalizationService Localization,
    SpecialEventsHolder Seasons)
{
    /// <summary>The feature configuration as it is now (it is read again on every scene change).</summary>
    public FeatureConfigModel Features => FeatureConfig.m_configData;

    /// <summary>The booster icon of the window manager's booster atlas.</summary>
    public Sprite? BoosterIcon(string name) => UI.BoosterIconsSpriteAtlas?.GetSprite(name);
}
