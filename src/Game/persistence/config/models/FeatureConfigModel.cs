namespace Lanternmoor.Game;

/// <summary>
/// The values of one "feature_config" file: flags, thresholds, counts and durations that tune ads, popups,
/// offers, events and boosters without a new build. A new instance holds the defaults; the reader overwrites
/// the fields whose settings the file carries. Consumers read the fields of the manager's current instance
/// when they decide and never write them.
/// </summary>
public class FeatureConfigModel
{
    public string? ConfigName;
    public bool EventBagsEnabled;
    public bool EventFlowersEnabled;
    public int SafeLevelNumber;
    public bool AlternativeSafeViewEnabled;
    public int MaxPopupCount;
    public int TotalPopupCount;
    public int InitialPopupPriorityMaxLevel;
    public bool EnableAdvancedPopupPriorityAlgorithms;
    public bool EnablePopupRespawn;
    public bool IsPreLevelBoosterAdsMonetizationActive;
    public int StartLevelIndexForPreLevelBoosterAd;

    /// <summary>Minutes.</summary>
    public float PreLevelBoosterAdCooldown;
    public bool PreLevelBoosterAdAvailableForPayingUsers;
    public bool PreLevelBoosterAdAvailableForCommercialLevel;
    public bool IsLevelBoosterAdsMonetizationActive;
    public int StartLevelIndexForLevelBoosterAd;

    /// <summary>Seconds of play.</summary>
    public float GameTimeAdCooldownInSeconds;

    /// <summary>Minutes.</summary>
    public float LevelAdClipRechargeDuration;
    public int BoostRewardCountPerAd;

    /// <summary>In the order the settings come in the file; a booster named twice is here twice.</summary>
    public List<ConsumableLevelBoostType> BoostersAvailableForAdWatch = new();
    public bool LevelBoosterAdAvailableForPayingUsers;
    public bool IsDoubleCrystalAdOfferActive;
    public bool IsDoubleCrystalAdOfferAvailableOnAllLevels;
    public bool IsDoubleCrystalAdOfferAvailableForPayingUsers;
    public int DoubleCrystalAdOfferStartLevel;
    public int DoubleCrystalAdNonCommercialMultiplier;
    public int DoubleCrystalAdCommercialMultiplier;
    public bool IsCrystalCloudOfferWithSpinActive;
    public bool IsBoosterSettingsExperimentActive;

    /// <summary>Seconds.</summary>
    public float PocketWatchAddTimeValue;

    /// <summary>Seconds.</summary>
    public float TimeFreezeDurationValue;
    public int StartWildCardCount;
    public int MagnetPairCountValue;
    public bool IsLoseLevelSecondChanceOptionOverriden;
    public int AdTimeCharges;
    public bool EnableAdPlacementsForPayingUsers;
    public int InterstitialAfterLevel;
    public bool InterstitialCooldownEnabled;
    public int InterstitialCooldownSeconds;
    public bool InterstitialProhibitingFlagEnabled;
    public int InterstitialThresholdPrice = 5;
    public bool IsInterstitialEnabled;
    public bool EnablePopupsIfAdsNotLoaded = true;
    public bool EnableFreeCrystals;
    public bool EnableCrystalPopupAfterTutorial;

    /// <summary>Minutes.</summary>
    public float CrystalPopupCooldown;

    /// <summary>Minutes.</summary>
    public float CrystalPopupCooldownRoyalClub;
    public int CrystalPopupLevelNumber;
    public bool EnableCrystalPopupAfterFirstCooldown;
    public bool IsEnableWhealOfFortune;
    public float CuldaunADSWoF;
    public bool EnableWOFPopup;
    public bool IsEnableADSBoost;
    public int ADSBoostStartLevel = -1;
    public int HintBoostRewardCount;
    public int LineHintBoostRewardCount;
    public bool IsEnableStarAds;
    public int StarsADSStartLevel;

    /// <summary>The application version the configuration was made for; the update check compares it with the installed one.</summary>
    public string BuildVersion = "0.0.1";
    public int CodeVersion;
    public bool IsEnableAdsLevelBoostPlacment;
    public bool IsLevelLooseAdPlacementActive;
    public int DefaultLogicStartLevelIndex;
    public int DefaultLogicPlacementsCount;
    public bool IsEvolvedLogicEnabled;
    public int EvolvedLogicStartLevelIndex;
    public int EvolvedLogicPlacementsCount;
    public int AdditionalTimeRewardInSecondsValue;
    public int SecondRewardCountValue;
    public int ThirdRewardCountValue;
    public bool RoyalClubOfferAvailable = true;
    public bool RoyalClubBigOfferAvailable;
    public int RoyalClubOfferDurationMins;
    public bool RoyalClubExpensiveSubscription;
    public bool RoyalClubNewOfferEnabled;
    public int BeginnerOfferLevelNumber;
    public bool IsBeginnerOfferAlternativeEnabled;
    public bool IsNewBeginnerOfferIconEnabled;
    public int PersonalOfferStartAfterLevel = 1;
    public bool PersonalOfferEnableDegradation;
    public bool FPOIsOfferEnabled;
    public int FPOBoostersMultiplier = 1;
    public int FPOCrystalsMultiplier = 1;
    public int FPOStartAfterLevel = 3;

    /// <summary>The levels a player completes before the New Year window may greet them on the map.</summary>
    public int NewYearPopupStartAfterLevel = 3;

    /// <summary>The levels a player completes before the map offers energy for an advertisement unasked.</summary>
    public int EnergyPopupStartAfterLevel = 3;
    public List<int> FPOOfferTimes = new();
    public int FPOCooldownTime;
    public int EnergyAdCharges = 3;
    public bool WFOIsEnabled = true;
    public int WFOStartAfterLevel = 2;
    public int WFOTimeMins = 1440;
    public bool DROIsEnabled = true;
    public List<float> DROChances = new();
    public int CupsStartAfterLevel = 432;
    public bool IsSbDoubleRewardCloudActive;
    public int SbDoubleRewardMultiplier;
    public bool SPOIsEnabled = true;
    public int SPOStartAfterLevel = 3;
    public bool SOIsEnabled = true;
    public int SOStartAfterLevel = 4;
    public int SOTimeMins = 1440;
    public int SORespawnMins = 1440;
    public bool HasTipAnyPurchaseDisableInter;
}
