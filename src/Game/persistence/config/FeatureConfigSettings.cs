namespace Lanternmoor.Game;

/// <summary>
/// The settings of "feature_config" in the order the reader tests an element's names. Most elements carry one
/// setting and are done after it; after the settings marked as continuing, the later names are still tested, so
/// an element may carry several of those at once. Names are matched letter for letter ("EnablePopupRespawn" with
/// a capital, "enableAdvancedPopupPriorityAlgorithms" without).
/// </summary>
public static class FeatureConfigSettings
{
    public const string CONFIG_NAME = "configName";

    public static readonly IReadOnlyList<FeatureConfigSetting> All = new FeatureConfigSetting[]
    {
        new("eventBagsEnabled", (m, v) => m.EventBagsEnabled = ConfigValue.Flag(v), false),
        new("eventFlowersEnabled", (m, v) => m.EventFlowersEnabled = ConfigValue.Flag(v), false),
        new("beginnerOfferLevelNumber", (m, v) => m.BeginnerOfferLevelNumber = ConfigValue.Integer(v), false),
        new("maxPopupCount", (m, v) => m.MaxPopupCount = ConfigValue.Integer(v), false),
        new("totalPopupCount", (m, v) => m.TotalPopupCount = ConfigValue.Integer(v), false),
        new("initialPopupPriorityMaxLevel", (m, v) => m.InitialPopupPriorityMaxLevel = ConfigValue.Integer(v), false),
        new("enableAdvancedPopupPriorityAlgorithms", (m, v) => m.EnableAdvancedPopupPriorityAlgorithms = ConfigValue.Flag(v), false),
        new("EnablePopupRespawn", (m, v) => m.EnablePopupRespawn = ConfigValue.Flag(v), false),
        new("adTimeCharges", (m, v) => m.AdTimeCharges = ConfigValue.Integer(v), false),
        new("EnableAdPlacementsForPayingUsers", (m, v) => m.EnableAdPlacementsForPayingUsers = ConfigValue.Flag(v), false),
        new("InterstitialAfterLevel", (m, v) => m.InterstitialAfterLevel = ConfigValue.Integer(v), false),
        new("InterstitialCooldownEnabled", (m, v) => m.InterstitialCooldownEnabled = ConfigValue.Flag(v), false),
        new("InterstitialCooldownSeconds", (m, v) => m.InterstitialCooldownSeconds = ConfigValue.Integer(v), false),
        new("InterstitialProhibitingFlagEnabled", (m, v) => m.InterstitialProhibitingFlagEnabled = ConfigValue.Flag(v), false),
        new("InterstitialThresholdPrice", (m, v) => m.InterstitialThresholdPrice = ConfigValue.Integer(v), false),
        new("IsInterstitialEnabled", (m, v) => m.IsInterstitialEnabled = ConfigValue.Flag(v), false),
        new("EnablePopupsIfAdsNotLoaded", (m, v) => m.EnablePopupsIfAdsNotLoaded = ConfigValue.Flag(v), false),
        new("enableFreeCrystals", (m, v) => m.EnableFreeCrystals = ConfigValue.Flag(v), false),
        new("enableCrystalPopupAfterTutorial", (m, v) => m.EnableCrystalPopupAfterTutorial = ConfigValue.Flag(v), false),
        new("crystalPopupCooldown", (m, v) => m.CrystalPopupCooldown = ConfigValue.InvariantDecimal(v), false),
        new("crystalPopupCooldownRoyalClub", (m, v) => m.CrystalPopupCooldownRoyalClub = ConfigValue.InvariantDecimal(v), false),
        new("crystalPopupLevelNumber", (m, v) => m.CrystalPopupLevelNumber = ConfigValue.Integer(v), false),
        new("enableCrystalPopupAfterFirstCooldown", (m, v) => m.EnableCrystalPopupAfterFirstCooldown = ConfigValue.Flag(v), false),
        new("enableADSWhellOfFortune", (m, v) => m.IsEnableWhealOfFortune = ConfigValue.Flag(v), true),
        new("culdaunWOF", (m, v) => m.CuldaunADSWoF = ConfigValue.InvariantDecimal(v), true),
        new("enableWOFPopup", (m, v) => m.EnableWOFPopup = ConfigValue.Flag(v), false),
        new("enableADSBoost", (m, v) => m.IsEnableADSBoost = ConfigValue.Flag(v), false),
        new("adsBoostsStartLevel", (m, v) => m.ADSBoostStartLevel = ConfigValue.Integer(v), false),
        new("hintBoostRewardCount", (m, v) => m.HintBoostRewardCount = ConfigValue.Integer(v), false),
        new("lineHintBoostRewardCount", (m, v) => m.LineHintBoostRewardCount = ConfigValue.Integer(v), false),
        new("enableStarADS", (m, v) => m.IsEnableStarAds = ConfigValue.Flag(v), false),
        new("starsADSStartLevel", (m, v) => m.StarsADSStartLevel = ConfigValue.Integer(v), false),
        new("personalOfferStartAfterLevel", (m, v) => m.PersonalOfferStartAfterLevel = ConfigValue.Integer(v), false),
        new("personalOfferEnableDegradation", (m, v) => m.PersonalOfferEnableDegradation = ConfigValue.Flag(v), true),
        new("Buildversion", (m, v) => m.BuildVersion = v, false),
        new("isBeginnerOfferAlternativeEnabled", (m, v) => m.IsBeginnerOfferAlternativeEnabled = ConfigValue.Flag(v), true),
        new("isNewBeginnerOfferIconEnabled", (m, v) => m.IsNewBeginnerOfferIconEnabled = ConfigValue.Flag(v), true),
        new("Codeversion", (m, v) => m.CodeVersion = ConfigValue.Integer(v), false),
        new("IsPreLevelBoosterAdsMonetizationActive", (m, v) => m.IsPreLevelBoosterAdsMonetizationActive = ConfigValue.Flag(v), false),
        new("StartLevelIndexForPreLevelBoosterAd", (m, v) => m.StartLevelIndexForPreLevelBoosterAd = ConfigValue.Integer(v), true),
        new("PreLevelBoosterAdCooldown", (m, v) => m.PreLevelBoosterAdCooldown = ConfigValue.CultureDecimal(v), true),
        new("PreLevelBoosterAdAvailableForPayingUsers", (m, v) => m.PreLevelBoosterAdAvailableForPayingUsers = ConfigValue.Flag(v), true),
        new("PreLevelBoosterAdAvailableForCommercialLevel", (m, v) => m.PreLevelBoosterAdAvailableForCommercialLevel = ConfigValue.Flag(v), true),
        new("StartLevelIndexForLevelBoosterAd", (m, v) => m.StartLevelIndexForLevelBoosterAd = ConfigValue.Integer(v), true),
        new("GameTimeAdCooldownInSeconds", (m, v) => m.GameTimeAdCooldownInSeconds = ConfigValue.CultureDecimal(v), true),
        new("LevelAdClipRechargeDuration", (m, v) => m.LevelAdClipRechargeDuration = ConfigValue.CultureDecimal(v), true),
        new("LevelBoosterAdAvailableForPayingUsers", (m, v) => m.LevelBoosterAdAvailableForPayingUsers = ConfigValue.Flag(v), true),
        new("isHintAvailableForAdWatch", (m, v) => AppendBooster(m, v, ConsumableLevelBoostType.Hint), true),
        new("isTimeFreezeAvailableForAdWatch", (m, v) => AppendBooster(m, v, ConsumableLevelBoostType.FreezeTime), true),
        new("isLineHintAvailableForAdWatch", (m, v) => AppendBooster(m, v, ConsumableLevelBoostType.LineHint), true),
        new("BoostRewardCountPerAd", (m, v) => m.BoostRewardCountPerAd = ConfigValue.Integer(v), true),
        new("IsLevelBoosterAdsMonetizationActive", (m, v) => m.IsLevelBoosterAdsMonetizationActive = ConfigValue.Flag(v), true),
        new("IsDoubleCrystalAdOfferActive", (m, v) => m.IsDoubleCrystalAdOfferActive = ConfigValue.Flag(v), true),
        new("IsDoubleCrystalAdOfferAvailableOnAllLevels", (m, v) => m.IsDoubleCrystalAdOfferAvailableOnAllLevels = ConfigValue.Flag(v), true),
        new("IsDoubleCrystalAdOfferAvailableForPayingUsers", (m, v) => m.IsDoubleCrystalAdOfferAvailableForPayingUsers = ConfigValue.Flag(v), true),
        new("DoubleCrystalAdOfferStartLevel", (m, v) => m.DoubleCrystalAdOfferStartLevel = ConfigValue.Integer(v), true),
        new("DoubleCrystalAdNonCommercialMultiplier", (m, v) => m.DoubleCrystalAdNonCommercialMultiplier = ConfigValue.Integer(v), true),
        new("DoubleCrystalAdCommercialMultiplier", (m, v) => m.DoubleCrystalAdCommercialMultiplier = ConfigValue.Integer(v), true),
        new("IsCrystalCloudOfferWithSpinActive", (m, v) => m.IsCrystalCloudOfferWithSpinActive = ConfigValue.Flag(v), true),
        new("IsBoosterSettingsExperimentActive", (m, v) => m.IsBoosterSettingsExperimentActive = ConfigValue.Flag(v), true),
        new("PocketWatchAddTimeValue", (m, v) => m.PocketWatchAddTimeValue = ConfigValue.CultureDecimal(v), true),
        new("TimeFreezeDurationValue", (m, v) => m.TimeFreezeDurationValue = ConfigValue.CultureDecimal(v), true),
        new("StartWildCardCount", (m, v) => m.StartWildCardCount = ConfigValue.Integer(v), true),
        new("MagnetPairCountValue", (m, v) => m.MagnetPairCountValue = ConfigValue.Integer(v), true),
        new("IsEnableAdsLevelBoostPlacment", (m, v) => m.IsEnableAdsLevelBoostPlacment = ConfigValue.Flag(v), true),
        new("IsLevelLooseAdPlacementActive", (m, v) => m.IsLevelLooseAdPlacementActive = ConfigValue.Flag(v), true),
        new("DefaultLogicStartLevelIndex", (m, v) => m.DefaultLogicStartLevelIndex = ConfigValue.Integer(v), true),
        new("DefaultLogicPlacementsCount", (m, v) => m.DefaultLogicPlacementsCount = ConfigValue.Integer(v), true),
        new("IsEvolvedLogicEnabled", (m, v) => m.IsEvolvedLogicEnabled = ConfigValue.Flag(v), true),
        new("EvolvedLogicStartLevelIndex", (m, v) => m.EvolvedLogicStartLevelIndex = ConfigValue.Integer(v), true),
        new("EvolvedLogicPlacementsCount", (m, v) => m.EvolvedLogicPlacementsCount = ConfigValue.Integer(v), true),
        new("AdditionalTimeRewardInSecondsValue", (m, v) => m.AdditionalTimeRewardInSecondsValue = ConfigValue.Integer(v), true),
        new("SecondRewardCountValue", (m, v) => m.SecondRewardCountValue = ConfigValue.Integer(v), true),
        new("ThirdRewardCountValue", (m, v) => m.ThirdRewardCountValue = ConfigValue.Integer(v), true),
        new("RoyalClubOfferAvailable", (m, v) => m.RoyalClubOfferAvailable = ConfigValue.Flag(v), true),
        new("RoyalClubBigOfferAvailable", (m, v) => m.RoyalClubBigOfferAvailable = ConfigValue.Flag(v), true),
        new("RoyalClubOfferDurationMins", (m, v) => m.RoyalClubOfferDurationMins = ConfigValue.Integer(v), true),
        new("RoyalClubExpensiveSubscription", (m, v) => m.RoyalClubExpensiveSubscription = ConfigValue.Flag(v), true),
        new("RoyalClubNewOfferEnabled", (m, v) => m.RoyalClubNewOfferEnabled = ConfigValue.Flag(v), true),
        new("FPOIsOfferEnabled", (m, v) => m.FPOIsOfferEnabled = ConfigValue.Flag(v), true),
        new("FPOBoostersMultiplier", (m, v) => m.FPOBoostersMultiplier = ConfigValue.Integer(v), true),
        new("FPOStartAfterLevel", (m, v) => m.FPOStartAfterLevel = ConfigValue.Integer(v), true),
        new("FPOCrystalsMultiplier", (m, v) => m.FPOCrystalsMultiplier = ConfigValue.Integer(v), true),
        new("FPOOfferTimes", (m, v) => m.FPOOfferTimes = ConfigValue.IntegerList(v), true),
        new("FPOCooldownTime", (m, v) => m.FPOCooldownTime = ConfigValue.Integer(v), true),
        new("safeLevelNumber", (m, v) => m.SafeLevelNumber = ConfigValue.Integer(v), false),
        new("alternativeSafeViewEnabled", (m, v) => m.AlternativeSafeViewEnabled = ConfigValue.Flag(v), false),
        new("EnergyAdCharges", (m, v) => m.EnergyAdCharges = ConfigValue.Integer(v), false),
        new("IsLoseLevelSecondChanceOptionOverriden", (m, v) => m.IsLoseLevelSecondChanceOptionOverriden = ConfigValue.Flag(v), false),
        new("WFOIsEnabled", (m, v) => m.WFOIsEnabled = ConfigValue.Flag(v), false),
        new("WFOStartAfterLevel", (m, v) => m.WFOStartAfterLevel = ConfigValue.Integer(v), false),
        new("WFOTimeMins", (m, v) => m.WFOTimeMins = ConfigValue.Integer(v), false),
        new("DROIsEnabled", (m, v) => m.DROIsEnabled = ConfigValue.Flag(v), false),
        new("DROChances", (m, v) => m.DROChances = ConfigValue.InvariantDecimalList(v), false),
        new("CupsStartAfterLevel", (m, v) => m.CupsStartAfterLevel = ConfigValue.Integer(v), false),
        new("SOIsEnabled", (m, v) => m.SOIsEnabled = ConfigValue.Flag(v), false),
        new("SOStartAfterLevel", (m, v) => m.SOStartAfterLevel = ConfigValue.Integer(v), false),
        new("SOTimeMins", (m, v) => m.SOTimeMins = ConfigValue.Integer(v), false),
        new("SORespawnMins", (m, v) => m.SORespawnMins = ConfigValue.Integer(v), false),
        new("SPOIsEnabled", (m, v) => m.SPOIsEnabled = ConfigValue.Flag(v), false),
        new("SPOStartAfterLevel", (m, v) => m.SPOStartAfterLevel = ConfigValue.Integer(v), false),
        new("IsSbDoubleRewardCloudActive", (m, v) => m.IsSbDoubleRewardCloudActive = ConfigValue.Flag(v), false),
        new("SbDoubleRewardMultiplier", (m, v) => m.SbDoubleRewardMultiplier = ConfigValue.Integer(v), false),
        new("HasTipAnyPurchaseDisableInter", (m, v) => m.HasTipAnyPurchaseDisableInter = ConfigValue.Flag(v), false),
    };

    /// <summary>A booster flag that reads true appends its booster, in the order the elements come.</summary>
    private static void AppendBooster(FeatureConfigModel model, string value, ConsumableLevelBoostType booster)
    {
        if (ConfigValue.Flag(value))
        {
            model.BoostersAvailableForAdWatch.Add(booster);
        }
    }
}
