/*
 * Holds a static table that maps names of "feature_config" settings to actions which parse the
 * text and write it into a FeatureConfigModel. A reader walks the rows in order, hands the text of
 * a matching name to Apply, and looks at ContinuesTesting to decide whether to go on with the same
 * element. Parsing goes through ConfigValue: a single number outside its bounds, or unreadable,
 * throws ConfigFormatException out of Apply, while a flag that cannot be read becomes false.
 * Nothing is kept here between reads: results live in the model passed in, including those applied
 * before an exception.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The settings of "feature_config" in the order the reader tests an element's names. Most elements carry one
/// setting and are done after it; after the settings marked as continuing, the later names are still tested, so
/// an element may carry several of those at once. Names are matched letter for letter ("EnablePopupRespawn" with
/// a capital, "enableAdvancedPopupPriorityAlgorithms" without). Every number is checked where it is read: one that
/// does not read or is out of its range refuses the whole file.
/// </summary>
public static class FeatureConfigSettings
{
    /// <summary>
    /// Stands apart from the settings in All: no row there has this name, so going through the
    /// table never matches it and no Apply writes its text to the model. Code that wants the value
    /// has to look it up by this constant. The spelling is part of the file format, so changing it
    /// here means changing the files too.
    /// </summary>
    public const string CONFIG_NAME = "configName";

    /// <summary>The most a count, level number, price or duration in minutes or seconds may be.</summary>
    public const int MaxCount = 1_000_000;

    /// <summary>The most a reward multiplier may be.</summary>
    public const int MaxMultiplier = 100;

    /// <summary>The most a decimal setting (cooldowns, durations) may be.</summary>
    public const float MaxDecimal = 10_000_000f;

    /// <summary>
    /// A row marked false ends the element, so its position decides what else can be read beside
    /// it. One element with enableADSWhellOfFortune, culdaunWOF and enableWOFPopup has all three
    /// applied, the first two being true; one with maxPopupCount and totalPopupCount has only
    /// maxPopupCount applied. Moving a row can thus change what a file yields. Bounds are
    /// inclusive: a multiplier of 100 is kept, 101 refuses the file. The two list rows are
    /// unbounded and lenient: FPOOfferTimes "10,x,30" gives 10, 0, 30. The name repeated inside a
    /// row only labels errors.
    /// </summary>
    public static readonly IReadOnlyList<FeatureConfigSetting> All = new FeatureConfigSetting[]
    {
        new("eventBagsEnabled", (m, v) => m.EventBagsEnabled = ConfigValue.Flag(v), false),
        new("eventFlowersEnabled", (m, v) => m.EventFlowersEnabled = ConfigValue.Flag(v), false),
        new("beginnerOfferLevelNumber", (m, v) => m.BeginnerOfferLevelNumber = ConfigValue.Integer(v, "beginnerOfferLevelNumber", 0, MaxCount), false),
        new("maxPopupCount", (m, v) => m.MaxPopupCount = ConfigValue.Integer(v, "maxPopupCount", 0, MaxCount), false),
        new("totalPopupCount", (m, v) => m.TotalPopupCount = ConfigValue.Integer(v, "totalPopupCount", 0, MaxCount), false),
        new("initialPopupPriorityMaxLevel", (m, v) => m.InitialPopupPriorityMaxLevel = ConfigValue.Integer(v, "initialPopupPriorityMaxLevel", 0, MaxCount), false),
        new("enableAdvancedPopupPriorityAlgorithms", (m, v) => m.EnableAdvancedPopupPriorityAlgorithms = ConfigValue.Flag(v), false),
        new("EnablePopupRespawn", (m, v) => m.EnablePopupRespawn = ConfigValue.Flag(v), false),
        new("adTimeCharges", (m, v) => m.AdTimeCharges = ConfigValue.Integer(v, "adTimeCharges", 0, ShellMotivationTrigger.MaxSlots), false),
        new("EnableAdPlacementsForPayingUsers", (m, v) => m.EnableAdPlacementsForPayingUsers = ConfigValue.Flag(v), false),
        new("InterstitialAfterLevel", (m, v) => m.InterstitialAfterLevel = ConfigValue.Integer(v, "InterstitialAfterLevel", 0, MaxCount), false),
        new("InterstitialCooldownEnabled", (m, v) => m.InterstitialCooldownEnabled = ConfigValue.Flag(v), false),
        new("InterstitialCooldownSeconds", (m, v) => m.InterstitialCooldownSeconds = ConfigValue.Integer(v, "InterstitialCooldownSeconds", 0, MaxCount), false),
        new("InterstitialProhibitingFlagEnabled", (m, v) => m.InterstitialProhibitingFlagEnabled = ConfigValue.Flag(v), false),
        new("InterstitialThresholdPrice", (m, v) => m.InterstitialThresholdPrice = ConfigValue.Integer(v, "InterstitialThresholdPrice", 0, MaxCount), false),
        new("IsInterstitialEnabled", (m, v) => m.IsInterstitialEnabled = ConfigValue.Flag(v), false),
        new("EnablePopupsIfAdsNotLoaded", (m, v) => m.EnablePopupsIfAdsNotLoaded = ConfigValue.Flag(v), false),
        new("enableFreeCrystals", (m, v) => m.EnableFreeCrystals = ConfigValue.Flag(v), false),
        new("enableCrystalPopupAfterTutorial", (m, v) => m.EnableCrystalPopupAfterTutorial = ConfigValue.Flag(v), false),
        new("crystalPopupCooldown", (m, v) => m.CrystalPopupCooldown = ConfigValue.Decimal(v, "crystalPopupCooldown", 0f, MaxDecimal), false),
        new("crystalPopupCooldownRoyalClub", (m, v) => m.CrystalPopupCooldownRoyalClub = ConfigValue.Decimal(v, "crystalPopupCooldownRoyalClub", 0f, MaxDecimal), false),
        new("crystalPopupLevelNumber", (m, v) => m.CrystalPopupLevelNumber = ConfigValue.Integer(v, "crystalPopupLevelNumber", 0, MaxCount), false),
        new("enableCrystalPopupAfterFirstCooldown", (m, v) => m.EnableCrystalPopupAfterFirstCooldown = ConfigValue.Flag(v), false),
        new("enableADSWhellOfFortune", (m, v) => m.IsEnableWhealOfFortune = ConfigValue.Flag(v), true),
        new("culdaunWOF", (m, v) => m.CuldaunADSWoF = ConfigValue.Decimal(v, "culdaunWOF", 0f, MaxDecimal), true),
        new("enableWOFPopup", (m, v) => m.EnableWOFPopup = ConfigValue.Flag(v), false),
        new("enableADSBoost", (m, v) => m.IsEnableADSBoost = ConfigValue.Flag(v), false),
        new("adsBoostsStartLevel", (m, v) => m.ADSBoostStartLevel = ConfigValue.Integer(v, "adsBoostsStartLevel", 0, MaxCount), false),
        new("hintBoostRewardCount", (m, v) => m.HintBoostRewardCount = ConfigValue.Integer(v, "hintBoostRewardCount", 0, MaxCount), false),
        new("lineHintBoostRewardCount", (m, v) => m.LineHintBoostRewardCount = ConfigValue.Integer(v, "lineHintBoostRewardCount", 0, MaxCount), false),
        new("enableStarADS", (m, v) => m.IsEnableStarAds = ConfigValue.Flag(v), false),
        new("starsADSStartLevel", (m, v) => m.StarsADSStartLevel = ConfigValue.Integer(v, "starsADSStartLevel", 0, MaxCount), false),
        new("personalOfferStartAfterLevel", (m, v) => m.PersonalOfferStartAfterLevel = ConfigValue.Integer(v, "personalOfferStartAfterLevel", 0, MaxCount), false),
        new("personalOfferEnableDegradation", (m, v) => m.PersonalOfferEnableDegradation = ConfigValue.Flag(v), true),
        new("Buildversion", (m, v) => m.BuildVersion = v, false),
        new("isBeginnerOfferAlternativeEnabled", (m, v) => m.IsBeginnerOfferAlternativeEnabled = ConfigValue.Flag(v), true),
        new("isNewBeginnerOfferIconEnabled", (m, v) => m.IsNewBeginnerOfferIconEnabled = ConfigValue.Flag(v), true),
        new("Codeversion", (m, v) => m.CodeVersion = ConfigValue.Integer(v, "Codeversion", 0, int.MaxValue), false),
        new("IsPreLevelBoosterAdsMonetizationActive", (m, v) => m.IsPreLevelBoosterAdsMonetizationActive = ConfigValue.Flag(v), false),
        new("StartLevelIndexForPreLevelBoosterAd", (m, v) => m.StartLevelIndexForPreLevelBoosterAd = ConfigValue.Integer(v, "StartLevelIndexForPreLevelBoosterAd", 0, MaxCount), true),
        new("PreLevelBoosterAdCooldown", (m, v) => m.PreLevelBoosterAdCooldown = ConfigValue.Decimal(v, "PreLevelBoosterAdCooldown", 0f, MaxDecimal), true),
        new("PreLevelBoosterAdAvailableForPayingUsers", (m, v) => m.PreLevelBoosterAdAvailableForPayingUsers = ConfigValue.Flag(v), true),
        new("PreLevelBoosterAdAvailableForCommercialLevel", (m, v) => m.PreLevelBoosterAdAvailableForCommercialLevel = ConfigValue.Flag(v), true),
        new("StartLevelIndexForLevelBoosterAd", (m, v) => m.StartLevelIndexForLevelBoosterAd = ConfigValue.Integer(v, "StartLevelIndexForLevelBoosterAd", 0, MaxCount), true),
        new("GameTimeAdCooldownInSeconds", (m, v) => m.GameTimeAdCooldownInSeconds = ConfigValue.Decimal(v, "GameTimeAdCooldownInSeconds", 0f, MaxDecimal), true),
        new("LevelAdClipRechargeDuration", (m, v) => m.LevelAdClipRechargeDuration = ConfigValue.Decimal(v, "LevelAdClipRechargeDuration", 0f, MaxDecimal), true),
        new("LevelBoosterAdAvailableForPayingUsers", (m, v) => m.LevelBoosterAdAvailableForPayingUsers = ConfigValue.Flag(v), true),
        new("isHintAvailableForAdWatch", (m, v) => AppendBooster(m, v, ConsumableLevelBoostType.Hint), true),
        new("isTimeFreezeAvailableForAdWatch", (m, v) => AppendBooster(m, v, ConsumableLevelBoostType.FreezeTime), true),
        new("isLineHintAvailableForAdWatch", (m, v) => AppendBooster(m, v, ConsumableLevelBoostType.LineHint), true),
        new("BoostRewardCountPerAd", (m, v) => m.BoostRewardCountPerAd = ConfigValue.Integer(v, "BoostRewardCountPerAd", 0, MaxCount), true),
        new("IsLevelBoosterAdsMonetizationActive", (m, v) => m.IsLevelBoosterAdsMonetizationActive = ConfigValue.Flag(v), true),
        new("IsDoubleCrystalAdOfferActive", (m, v) => m.IsDoubleCrystalAdOfferActive = ConfigValue.Flag(v), true),
        new("IsDoubleCrystalAdOfferAvailableOnAllLevels", (m, v) => m.IsDoubleCrystalAdOfferAvailableOnAllLevels = ConfigValue.Flag(v), true),
        new("IsDoubleCrystalAdOfferAvailableForPayingUsers", (m, v) => m.IsDoubleCrystalAdOfferAvailableForPayingUsers = ConfigValue.Flag(v), true),
        new("DoubleCrystalAdOfferStartLevel", (m, v) => m.DoubleCrystalAdOfferStartLevel = ConfigValue.Integer(v, "DoubleCrystalAdOfferStartLevel", 0, MaxCount), true),
        new("DoubleCrystalAdNonCommercialMultiplier", (m, v) => m.DoubleCrystalAdNonCommercialMultiplier = ConfigValue.Integer(v, "DoubleCrystalAdNonCommercialMultiplier", 0, MaxMultiplier), true),
        new("DoubleCrystalAdCommercialMultiplier", (m, v) => m.DoubleCrystalAdCommercialMultiplier = ConfigValue.Integer(v, "DoubleCrystalAdCommercialMultiplier", 0, MaxMultiplier), true),
        new("IsCrystalCloudOfferWithSpinActive", (m, v) => m.IsCrystalCloudOfferWithSpinActive = ConfigValue.Flag(v), true),
        new("IsBoosterSettingsExperimentActive", (m, v) => m.IsBoosterSettingsExperimentActive = ConfigValue.Flag(v), true),
        new("PocketWatchAddTimeValue", (m, v) => m.PocketWatchAddTimeValue = ConfigValue.Decimal(v, "PocketWatchAddTimeValue", 0f, MaxDecimal), true),
        new("TimeFreezeDurationValue", (m, v) => m.TimeFreezeDurationValue = ConfigValue.Decimal(v, "TimeFreezeDurationValue", 0f, MaxDecimal), true),
        new("StartWildCardCount", (m, v) => m.StartWildCardCount = ConfigValue.Integer(v, "StartWildCardCount", 0, MaxCount), true),
        new("MagnetPairCountValue", (m, v) => m.MagnetPairCountValue = ConfigValue.Integer(v, "MagnetPairCountValue", 0, MaxCount), true),
        new("IsEnableAdsLevelBoostPlacment", (m, v) => m.IsEnableAdsLevelBoostPlacment = ConfigValue.Flag(v), true),
        new("IsLevelLooseAdPlacementActive", (m, v) => m.IsLevelLooseAdPlacementActive = ConfigValue.Flag(v), true),
        new("DefaultLogicStartLevelIndex", (m, v) => m.DefaultLogicStartLevelIndex = ConfigValue.Integer(v, "DefaultLogicStartLevelIndex", 0, MaxCount), true),
        new("DefaultLogicPlacementsCount", (m, v) => m.DefaultLogicPlacementsCount = ConfigValue.Integer(v, "DefaultLogicPlacementsCount", 0, MaxCount), true),
        new("IsEvolvedLogicEnabled", (m, v) => m.IsEvolvedLogicEnabled = ConfigValue.Flag(v), true),
        new("EvolvedLogicStartLevelIndex", (m, v) => m.EvolvedLogicStartLevelIndex = ConfigValue.Integer(v, "EvolvedLogicStartLevelIndex", 0, MaxCount), true),
        new("EvolvedLogicPlacementsCount", (m, v) => m.EvolvedLogicPlacementsCount = ConfigValue.Integer(v, "EvolvedLogicPlacementsCount", 0, MaxCount), true),
        new("AdditionalTimeRewardInSecondsValue", (m, v) => m.AdditionalTimeRewardInSecondsValue = ConfigValue.Integer(v, "AdditionalTimeRewardInSecondsValue", 0, MaxCount), true),
        new("SecondRewardCountValue", (m, v) => m.SecondRewardCountValue = ConfigValue.Integer(v, "SecondRewardCountValue", 0, MaxCount), true),
        new("ThirdRewardCountValue", (m, v) => m.ThirdRewardCountValue = ConfigValue.Integer(v, "ThirdRewardCountValue", 0, MaxCount), true),
        new("RoyalClubOfferAvailable", (m, v) => m.RoyalClubOfferAvailable = ConfigValue.Flag(v), true),
        new("RoyalClubBigOfferAvailable", (m, v) => m.RoyalClubBigOfferAvailable = ConfigValue.Flag(v), true),
        new("RoyalClubOfferDurationMins", (m, v) => m.RoyalClubOfferDurationMins = ConfigValue.Integer(v, "RoyalClubOfferDurationMins", 0, MaxCount), true),
        new("RoyalClubExpensiveSubscription", (m, v) => m.RoyalClubExpensiveSubscription = ConfigValue.Flag(v), true),
        new("RoyalClubNewOfferEnabled", (m, v) => m.RoyalClubNewOfferEnabled = ConfigValue.Flag(v), true),
        new("FPOIsOfferEnabled", (m, v) => m.FPOIsOfferEnabled = ConfigValue.Flag(v), true),
        new("FPOBoostersMultiplier", (m, v) => m.FPOBoostersMultiplier = ConfigValue.Integer(v, "FPOBoostersMultiplier", 0, MaxMultiplier), true),
        new("FPOStartAfterLevel", (m, v) => m.FPOStartAfterLevel = ConfigValue.Integer(v, "FPOStartAfterLevel", 0, MaxCount), true),
        new("NewYearPopupStartAfterLevel", (m, v) => m.NewYearPopupStartAfterLevel = ConfigValue.Integer(v, "NewYearPopupStartAfterLevel", 0, MaxCount), false),
        new("EnergyPopupStartAfterLevel", (m, v) => m.EnergyPopupStartAfterLevel = ConfigValue.Integer(v, "EnergyPopupStartAfterLevel", 0, MaxCount), false),
        new("FPOCrystalsMultiplier", (m, v) => m.FPOCrystalsMultiplier = ConfigValue.Integer(v, "FPOCrystalsMultiplier", 0, MaxMultiplier), true),
        new("FPOOfferTimes", (m, v) => m.FPOOfferTimes = ConfigValue.IntegerList(v), true),
        new("FPOCooldownTime", (m, v) => m.FPOCooldownTime = ConfigValue.Integer(v, "FPOCooldownTime", 0, MaxCount), true),
        new("safeLevelNumber", (m, v) => m.SafeLevelNumber = ConfigValue.Integer(v, "safeLevelNumber", 0, MaxCount), false),
        new("alternativeSafeViewEnabled", (m, v) => m.AlternativeSafeViewEnabled = ConfigValue.Flag(v), false),
        new("EnergyAdCharges", (m, v) => m.EnergyAdCharges = ConfigValue.Integer(v, "EnergyAdCharges", 0, ShellMotivationTrigger.MaxSlots), false),
        new("IsLoseLevelSecondChanceOptionOverriden", (m, v) => m.IsLoseLevelSecondChanceOptionOverriden = ConfigValue.Flag(v), false),
        new("WFOIsEnabled", (m, v) => m.WFOIsEnabled = ConfigValue.Flag(v), false),
        new("WFOStartAfterLevel", (m, v) => m.WFOStartAfterLevel = ConfigValue.Integer(v, "WFOStartAfterLevel", 0, MaxCount), false),
        new("WFOTimeMins", (m, v) => m.WFOTimeMins = ConfigValue.Integer(v, "WFOTimeMins", 0, MaxCount), false),
        new("DROIsEnabled", (m, v) => m.DROIsEnabled = ConfigValue.Flag(v), false),
        new("DROChances", (m, v) => m.DROChances = ConfigValue.InvariantDecimalList(v), false),
        new("CupsStartAfterLevel", (m, v) => m.CupsStartAfterLevel = ConfigValue.Integer(v, "CupsStartAfterLevel", 0, MaxCount), false),
        new("SOIsEnabled", (m, v) => m.SOIsEnabled = ConfigValue.Flag(v), false),
        new("SOStartAfterLevel", (m, v) => m.SOStartAfterLevel = ConfigValue.Integer(v, "SOStartAfterLevel", 0, MaxCount), false),
        new("SOTimeMins", (m, v) => m.SOTimeMins = ConfigValue.Integer(v, "SOTimeMins", 0, MaxCount), false),
        new("SORespawnMins", (m, v) => m.SORespawnMins = ConfigValue.Integer(v, "SORespawnMins", 0, MaxCount), false),
        new("SPOIsEnabled", (m, v) => m.SPOIsEnabled = ConfigValue.Flag(v), false),
        new("SPOStartAfterLevel", (m, v) => m.SPOStartAfterLevel = ConfigValue.Integer(v, "SPOStartAfterLevel", 0, MaxCount), false),
        new("IsSbDoubleRewardCloudActive", (m, v) => m.IsSbDoubleRewardCloudActive = ConfigValue.Flag(v), false),
        new("SbDoubleRewardMultiplier", (m, v) => m.SbDoubleRewardMultiplier = ConfigValue.Integer(v, "SbDoubleRewardMultiplier", 0, MaxMultiplier), false),
        new("HasTipAnyPurchaseDisableInter", (m, v) => m.HasTipAnyPurchaseDisableInter = ConfigValue.Flag(v), false),
    };

    /// <summary>A booster flag that reads true appends its booster, in the order the elements come.</summary>
    private static void AppendBooster(FeatureConfigModel model, string value, ConsumableLevelBoostType booster)
    {
        // The lenient reading decides here, so "True" or " true " lets the booster in, while "1",
        // "yes" or an empty text counts as false and does not refuse the file. A false value only
        // skips the append: it does not take out a booster that an earlier element put in, so
        // "false" has the same effect as leaving the setting out.
        if (ConfigValue.Flag(value))
        {
            // Adds to the collection the model already holds, so the model must have created it
            // before any setting is applied. Nothing here checks whether the booster is already
            // present; a second element with the same true flag calls Add again. Within one
            // element the table's order counts, not the order the names are written in:
            // isLineHintAvailableForAdWatch and isHintAvailableForAdWatch both true on one element
            // add Hint first, then LineHint, because the Hint row comes earlier and the three
            // booster rows all continue testing. Reordering those rows would therefore reorder the
            // boosters.
            model.BoostersAvailableForAdWatch.Add(booster);
        }
    }
}
