namespace Lanternmoor.Game;

/// <summary>
/// The runtime data of the windows in one place, for code that is not injected: the window manager writes a
/// window's inputs here before it creates or shows the window. Every object is the container's single instance
/// of its class, so the mediators injected with the same class read what was written here.
/// </summary>
public class RunTimeDataHub
{
    private readonly PreLevelRunTimeData m_preLevelRunTimeData;
    private readonly AfterLevelRunTimeData m_afterLevelRunTimeData;
    private readonly LevelExitWarningRuntimeData m_levelExitRuntimeData;
    private readonly LevelHelpRuntimeData m_levelHelpRuntimeData;
    private readonly BotBattlePreviewRuntimeData m_botBattlePreviewRuntimeData;
    private readonly LoseLevelRuntimeData m_loseLevelRuntimeData;
    private readonly RewardPopupRuntimeData m_rewardPopupRuntimeData;
    private readonly BeginnerOfferRuntimeData m_beginnerOfferRuntimeData;
    private readonly OrdinarySpecialOfferRuntimeData m_ordinarySpecialOfferRuntimeData;
    private readonly SpecialEventOfferRuntimeData m_specialEventOfferRuntimeData;
    private readonly BuildInfoWindowDataModel m_buildInfoWindowDataModel;
    private readonly GetRewardRuntimeData m_getRewardRuntimeData;
    private readonly WheelOfFortuneRuntimeData m_wheelOfFortuneRuntimeData;
    private readonly PurchaseBoostRuntimeData m_purchaseBoostRuntimeData;
    private readonly FlowerPowerMainWindowDataModel m_flowerPowerMainWindowDataModel;
    private readonly GetItemRuntimeData m_getItemRuntimeData;
    private readonly FlowerPowerHelpWindowDataModel m_flowerPowerHelpWindowDataModel;
    private readonly LocationCompleteRuntimeData m_locationCompleteRuntimeData;
    private readonly PuzzleWindowRuntimeData m_puzzleWindowRuntimeData;
    private readonly MainTasksRuntimeData m_mainTasksRuntimeData;
    private readonly ShopRuntimeData m_shopRuntimeData;
    private readonly GoodieBagsMainWindowDataModel m_goodieBagsMainWindowDataModel;
    private readonly GoodieBagsHelpWindowDataModel m_goodieBagsHelpWindowDataModel;
    private readonly SafeMainWindowDataModel m_safeMainWindowDataModel;
    private readonly SafeHelpWindowDataModel m_safeHelpWindowDataModel;
    private readonly SafeCompleteWindowDataModel m_safeCompleteWindowDataModel;
    private readonly YesNoDialogDataModel m_yesNoDialogDataModel;
    private readonly SafeFillRuntimeData m_safeFillRuntimeData;
    private readonly MessageWindowDataModel m_messageWindowDataModel;
    private readonly AdsTriggerRuntimeData m_adsTriggerRuntimeData;
    private readonly NoWiFiRuntimeData m_noWiFiRuntimeData;
    private readonly AdsNotReadyRuntimeData m_adsNotReadyRuntimeData;
    private readonly ExtraEnergyMessageDataModel m_extraEnergyMessageDataModel;
    private readonly TransactionFailedRuntimeData m_transactionFailedRuntimeData;
    private readonly InfoLoopDataModel m_infoLoopDataModel;
    private readonly TransactionCancelledRuntimeData m_transactionCancelledRuntimeData;
    private readonly DataSourceSelectionRuntimeData m_dataSourceSelectionRuntimeData;
    private readonly DataUploadToCloudRuntimeData m_dataUploadToCloudRuntimeData;
    private readonly RateUsWindowRuntimeData m_rateUsWindowRuntimeData;
    private readonly SisonWindowObjectDataModel m_sisonWindowObjectDataModel;
    private readonly LevelPreviewWindowRuntimeData m_levelPreviewWindowRuntimeData;
    private readonly ConfirmMessageWideWindowDataModel m_confirmMessageWideWindowDataModel;
    private readonly BoosterRemoveRuntimeData m_boosterRemoveRuntimeData;
    private readonly LevelCompleteWindowRuntimeData m_levelCompleteRuntimeData;
    private readonly AddressableProblemsRuntimeData m_addressableProblemsRuntime;
    private readonly AutoUpdateWarningRuntimeData m_autoUpdateWarningRuntimeData;
    private readonly AutoUpdateConfirmRuntimeData m_autoUpdateConfirmRuntimeData;
    private readonly LoseLevelAdPlacementRuntimeData m_loseLevelAdPlacementRuntimeData;
    private readonly NewYearPopupRuntimeData m_newYearPopupRuntimeData;
    private readonly RoyalClubRuntimeData m_royalClubRuntimeData;
    private readonly OldRoyalClubRuntimeData m_oldRoyalClubRuntimeData;
    private readonly RoyalClubPurchasedRuntimeData m_royalClubPurchasedRuntimeData;
    private readonly FirstPurchaseOfferRuntimeData m_firstPurchaseOfferRuntimeData;
    private readonly CupsEventLeaderboardRuntimeData m_cupsEventLeaderboardData;
    private readonly CupsEventFinalizedRuntimeData m_cupsEventFinalizedRuntimeData;
    private readonly CupsMainWindowRuntimeData m_cupsMainWindowRuntimeData;
    private readonly WaterFallPopupRuntimeData m_waterFallRuntimeData;
    private readonly DailyOfferRuntimeData m_dailyOfferRuntimeData;
    private readonly TaroOfferPopupRuntimeData m_taroOfferRuntimeData;
    private readonly RoyalClubBigShopRuntimeData m_royalClubBigShopRuntimeData;
    private readonly StarterPackRuntimeData m_starterPackRuntimeData;
    private readonly DiscardStarterPackRuntimeData m_discardStarterPackRuntimeData;
    private readonly SnakeOfferPopupRuntimeData m_snakeOfferRuntimeData;
    private readonly DailyOfferEndRuntimeData m_dailyOfferEndRuntimeData;

    public RunTimeDataHub(
        PreLevelRunTimeData preLevelRunTimeData,
        AfterLevelRunTimeData afterLevelRunTimeData,
        LevelExitWarningRuntimeData levelExitRuntimeData,
        LevelHelpRuntimeData levelHelpRuntimeData,
        BotBattlePreviewRuntimeData botBattlePreviewRuntimeData,
        LoseLevelRuntimeData loseLevelRuntimeData,
        RewardPopupRuntimeData rewardPopupRuntimeData,
        BeginnerOfferRuntimeData beginnerOfferRuntimeData,
        OrdinarySpecialOfferRuntimeData ordinarySpecialOfferRuntimeData,
        SpecialEventOfferRuntimeData specialEventOfferRuntimeData,
        BuildInfoWindowDataModel buildInfoWindowDataModel,
        GetRewardRuntimeData getRewardRuntimeData,
        WheelOfFortuneRuntimeData wheelOfFortuneRuntimeData,
        PurchaseBoostRuntimeData purchaseBoostRuntimeData,
        FlowerPowerMainWindowDataModel flowerPowerMainWindowDataModel,
        GetItemRuntimeData getItemRuntimeData,
        FlowerPowerHelpWindowDataModel flowerPowerHelpWindowDataModel,
        LocationCompleteRuntimeData locationCompleteRuntimeData,
        PuzzleWindowRuntimeData puzzleWindowRuntimeData,
        MainTasksRuntimeData mainTasksRuntimeData,
        ShopRuntimeData shopRuntimeData,
        GoodieBagsMainWindowDataModel goodieBagsMainWindowDataModel,
        GoodieBagsHelpWindowDataModel goodieBagsHelpWindowDataModel,
        SafeMainWindowDataModel safeMainWindowDataModel,
        SafeHelpWindowDataModel safeHelpWindowDataModel,
        SafeCompleteWindowDataModel safeCompleteWindowDataModel,
        YesNoDialogDataModel yesNoDialogDataModel,
        SafeFillRuntimeData safeFillRuntimeData,
        MessageWindowDataModel messageWindowDataModel,
        AdsTriggerRuntimeData adsTriggerRuntimeData,
        NoWiFiRuntimeData noWiFiRuntimeData,
        AdsNotReadyRuntimeData adsNotReadyRuntimeData,
        ExtraEnergyMessageDataModel extraEnergyMessageDataModel,
        TransactionFailedRuntimeData transactionFailedRuntimeData,
        InfoLoopDataModel infoLoopDataModel,
        TransactionCancelledRuntimeData transactionCancelledRuntimeData,
        DataSourceSelectionRuntimeData dataSourceSelectionRuntimeData,
        DataUploadToCloudRuntimeData dataUploadToCloudRuntimeData,
        RateUsWindowRuntimeData rateUsWindowRuntimeData,
        SisonWindowObjectDataModel sisonWindowObjectDataModel,
        LevelPreviewWindowRuntimeData levelPreviewWindowRuntimeData,
        ConfirmMessageWideWindowDataModel confirmMessageWideWindowDataModel,
        BoosterRemoveRuntimeData boosterRemoveRuntimeData,
        LevelCompleteWindowRuntimeData levelCompleteRuntimeData,
        AddressableProblemsRuntimeData addressableProblemsRuntime,
        AutoUpdateWarningRuntimeData autoUpdateWarningRuntimeData,
        AutoUpdateConfirmRuntimeData autoUpdateConfirmRuntimeData,
        LoseLevelAdPlacementRuntimeData loseLevelAdPlacementRuntimeData,
        NewYearPopupRuntimeData newYearPopupRuntimeData,
        RoyalClubRuntimeData royalClubRuntimeData,
        OldRoyalClubRuntimeData oldRoyalClubRuntimeData,
        RoyalClubPurchasedRuntimeData royalClubPurchasedRuntimeData,
        FirstPurchaseOfferRuntimeData firstPurchaseOfferRuntimeData,
        CupsEventLeaderboardRuntimeData cupsEventLeaderboardData,
        CupsEventFinalizedRuntimeData cupsEventFinalizedRuntimeData,
        CupsMainWindowRuntimeData cupsMainWindowRuntimeData,
        WaterFallPopupRuntimeData waterFallRuntimeData,
        DailyOfferRuntimeData dailyOfferRuntimeData,
        TaroOfferPopupRuntimeData taroOfferRuntimeData,
        RoyalClubBigShopRuntimeData royalClubBigShopRuntimeData,
        StarterPackRuntimeData starterPackRuntimeData,
        DiscardStarterPackRuntimeData discardStarterPackRuntimeData,
        SnakeOfferPopupRuntimeData snakeOfferRuntimeData,
        DailyOfferEndRuntimeData dailyOfferEndRuntimeData)
    {
        m_preLevelRunTimeData = preLevelRunTimeData ?? throw new ArgumentNullException(nameof(preLevelRunTimeData));
        m_afterLevelRunTimeData = afterLevelRunTimeData ?? throw new ArgumentNullException(nameof(afterLevelRunTimeData));
        m_levelExitRuntimeData = levelExitRuntimeData ?? throw new ArgumentNullException(nameof(levelExitRuntimeData));
        m_levelHelpRuntimeData = levelHelpRuntimeData ?? throw new ArgumentNullException(nameof(levelHelpRuntimeData));
        m_botBattlePreviewRuntimeData = botBattlePreviewRuntimeData ?? throw new ArgumentNullException(nameof(botBattlePreviewRuntimeData));
        m_loseLevelRuntimeData = loseLevelRuntimeData ?? throw new ArgumentNullException(nameof(loseLevelRuntimeData));
        m_rewardPopupRuntimeData = rewardPopupRuntimeData ?? throw new ArgumentNullException(nameof(rewardPopupRuntimeData));
        m_beginnerOfferRuntimeData = beginnerOfferRuntimeData ?? throw new ArgumentNullException(nameof(beginnerOfferRuntimeData));
        m_ordinarySpecialOfferRuntimeData = ordinarySpecialOfferRuntimeData ?? throw new ArgumentNullException(nameof(ordinarySpecialOfferRuntimeData));
        m_specialEventOfferRuntimeData = specialEventOfferRuntimeData ?? throw new ArgumentNullException(nameof(specialEventOfferRuntimeData));
        m_buildInfoWindowDataModel = buildInfoWindowDataModel ?? throw new ArgumentNullException(nameof(buildInfoWindowDataModel));
        m_getRewardRuntimeData = getRewardRuntimeData ?? throw new ArgumentNullException(nameof(getRewardRuntimeData));
        m_wheelOfFortuneRuntimeData = wheelOfFortuneRuntimeData ?? throw new ArgumentNullException(nameof(wheelOfFortuneRuntimeData));
        m_purchaseBoostRuntimeData = purchaseBoostRuntimeData ?? throw new ArgumentNullException(nameof(purchaseBoostRuntimeData));
        m_flowerPowerMainWindowDataModel = flowerPowerMainWindowDataModel ?? throw new ArgumentNullException(nameof(flowerPowerMainWindowDataModel));
        m_getItemRuntimeData = getItemRuntimeData ?? throw new ArgumentNullException(nameof(getItemRuntimeData));
        m_flowerPowerHelpWindowDataModel = flowerPowerHelpWindowDataModel ?? throw new ArgumentNullException(nameof(flowerPowerHelpWindowDataModel));
        m_locationCompleteRuntimeData = locationCompleteRuntimeData ?? throw new ArgumentNullException(nameof(locationCompleteRuntimeData));
        m_puzzleWindowRuntimeData = puzzleWindowRuntimeData ?? throw new ArgumentNullException(nameof(puzzleWindowRuntimeData));
        m_mainTasksRuntimeData = mainTasksRuntimeData ?? throw new ArgumentNullException(nameof(mainTasksRuntimeData));
        m_shopRuntimeData = shopRuntimeData ?? throw new ArgumentNullException(nameof(shopRuntimeData));
        m_goodieBagsMainWindowDataModel = goodieBagsMainWindowDataModel ?? throw new ArgumentNullException(nameof(goodieBagsMainWindowDataModel));
        m_goodieBagsHelpWindowDataModel = goodieBagsHelpWindowDataModel ?? throw new ArgumentNullException(nameof(goodieBagsHelpWindowDataModel));
        m_safeMainWindowDataModel = safeMainWindowDataModel ?? throw new ArgumentNullException(nameof(safeMainWindowDataModel));
        m_safeHelpWindowDataModel = safeHelpWindowDataModel ?? throw new ArgumentNullException(nameof(safeHelpWindowDataModel));
        m_safeCompleteWindowDataModel = safeCompleteWindowDataModel ?? throw new ArgumentNullException(nameof(safeCompleteWindowDataModel));
        m_yesNoDialogDataModel = yesNoDialogDataModel ?? throw new ArgumentNullException(nameof(yesNoDialogDataModel));
        m_safeFillRuntimeData = safeFillRuntimeData ?? throw new ArgumentNullException(nameof(safeFillRuntimeData));
        m_messageWindowDataModel = messageWindowDataModel ?? throw new ArgumentNullException(nameof(messageWindowDataModel));
        m_adsTriggerRuntimeData = adsTriggerRuntimeData ?? throw new ArgumentNullException(nameof(adsTriggerRuntimeData));
        m_noWiFiRuntimeData = noWiFiRuntimeData ?? throw new ArgumentNullException(nameof(noWiFiRuntimeData));
        m_adsNotReadyRuntimeData = adsNotReadyRuntimeData ?? throw new ArgumentNullException(nameof(adsNotReadyRuntimeData));
        m_extraEnergyMessageDataModel = extraEnergyMessageDataModel ?? throw new ArgumentNullException(nameof(extraEnergyMessageDataModel));
        m_transactionFailedRuntimeData = transactionFailedRuntimeData ?? throw new ArgumentNullException(nameof(transactionFailedRuntimeData));
        m_infoLoopDataModel = infoLoopDataModel ?? throw new ArgumentNullException(nameof(infoLoopDataModel));
        m_transactionCancelledRuntimeData = transactionCancelledRuntimeData ?? throw new ArgumentNullException(nameof(transactionCancelledRuntimeData));
        m_dataSourceSelectionRuntimeData = dataSourceSelectionRuntimeData ?? throw new ArgumentNullException(nameof(dataSourceSelectionRuntimeData));
        m_dataUploadToCloudRuntimeData = dataUploadToCloudRuntimeData ?? throw new ArgumentNullException(nameof(dataUploadToCloudRuntimeData));
        m_rateUsWindowRuntimeData = rateUsWindowRuntimeData ?? throw new ArgumentNullException(nameof(rateUsWindowRuntimeData));
        m_sisonWindowObjectDataModel = sisonWindowObjectDataModel ?? throw new ArgumentNullException(nameof(sisonWindowObjectDataModel));
        m_levelPreviewWindowRuntimeData = levelPreviewWindowRuntimeData ?? throw new ArgumentNullException(nameof(levelPreviewWindowRuntimeData));
        m_confirmMessageWideWindowDataModel = confirmMessageWideWindowDataModel ?? throw new ArgumentNullException(nameof(confirmMessageWideWindowDataModel));
        m_boosterRemoveRuntimeData = boosterRemoveRuntimeData ?? throw new ArgumentNullException(nameof(boosterRemoveRuntimeData));
        m_levelCompleteRuntimeData = levelCompleteRuntimeData ?? throw new ArgumentNullException(nameof(levelCompleteRuntimeData));
        m_addressableProblemsRuntime = addressableProblemsRuntime ?? throw new ArgumentNullException(nameof(addressableProblemsRuntime));
        m_autoUpdateWarningRuntimeData = autoUpdateWarningRuntimeData ?? throw new ArgumentNullException(nameof(autoUpdateWarningRuntimeData));
        m_autoUpdateConfirmRuntimeData = autoUpdateConfirmRuntimeData ?? throw new ArgumentNullException(nameof(autoUpdateConfirmRuntimeData));
        m_loseLevelAdPlacementRuntimeData = loseLevelAdPlacementRuntimeData ?? throw new ArgumentNullException(nameof(loseLevelAdPlacementRuntimeData));
        m_newYearPopupRuntimeData = newYearPopupRuntimeData ?? throw new ArgumentNullException(nameof(newYearPopupRuntimeData));
        m_royalClubRuntimeData = royalClubRuntimeData ?? throw new ArgumentNullException(nameof(royalClubRuntimeData));
        m_oldRoyalClubRuntimeData = oldRoyalClubRuntimeData ?? throw new ArgumentNullException(nameof(oldRoyalClubRuntimeData));
        m_royalClubPurchasedRuntimeData = royalClubPurchasedRuntimeData ?? throw new ArgumentNullException(nameof(royalClubPurchasedRuntimeData));
        m_firstPurchaseOfferRuntimeData = firstPurchaseOfferRuntimeData ?? throw new ArgumentNullException(nameof(firstPurchaseOfferRuntimeData));
        m_cupsEventLeaderboardData = cupsEventLeaderboardData ?? throw new ArgumentNullException(nameof(cupsEventLeaderboardData));
        m_cupsEventFinalizedRuntimeData = cupsEventFinalizedRuntimeData ?? throw new ArgumentNullException(nameof(cupsEventFinalizedRuntimeData));
        m_cupsMainWindowRuntimeData = cupsMainWindowRuntimeData ?? throw new ArgumentNullException(nameof(cupsMainWindowRuntimeData));
        m_waterFallRuntimeData = waterFallRuntimeData ?? throw new ArgumentNullException(nameof(waterFallRuntimeData));
        m_dailyOfferRuntimeData = dailyOfferRuntimeData ?? throw new ArgumentNullException(nameof(dailyOfferRuntimeData));
        m_taroOfferRuntimeData = taroOfferRuntimeData ?? throw new ArgumentNullException(nameof(taroOfferRuntimeData));
        m_royalClubBigShopRuntimeData = royalClubBigShopRuntimeData ?? throw new ArgumentNullException(nameof(royalClubBigShopRuntimeData));
        m_starterPackRuntimeData = starterPackRuntimeData ?? throw new ArgumentNullException(nameof(starterPackRuntimeData));
        m_discardStarterPackRuntimeData = discardStarterPackRuntimeData ?? throw new ArgumentNullException(nameof(discardStarterPackRuntimeData));
        m_snakeOfferRuntimeData = snakeOfferRuntimeData ?? throw new ArgumentNullException(nameof(snakeOfferRuntimeData));
        m_dailyOfferEndRuntimeData = dailyOfferEndRuntimeData ?? throw new ArgumentNullException(nameof(dailyOfferEndRuntimeData));
    }

    public PreLevelRunTimeData PreLevelRunTimeData => m_preLevelRunTimeData;

    public AfterLevelRunTimeData AfterLevelRunTimeData => m_afterLevelRunTimeData;

    public LevelExitWarningRuntimeData LevelExitRuntimeData => m_levelExitRuntimeData;

    public LevelHelpRuntimeData LevelHelpRuntimeData => m_levelHelpRuntimeData;

    public BotBattlePreviewRuntimeData BotBattlePreviewRuntimeData => m_botBattlePreviewRuntimeData;

    public LoseLevelRuntimeData LoseLevelRuntimeData => m_loseLevelRuntimeData;

    public RewardPopupRuntimeData RewardPopupRuntimeData => m_rewardPopupRuntimeData;

    public BeginnerOfferRuntimeData BeginnerOfferRuntimeData => m_beginnerOfferRuntimeData;

    public OrdinarySpecialOfferRuntimeData OrdinarySpecialOfferRuntimeData => m_ordinarySpecialOfferRuntimeData;

    public SpecialEventOfferRuntimeData SpecialEventOfferRuntimeData => m_specialEventOfferRuntimeData;

    public BuildInfoWindowDataModel BuildInfoWindowDataModel => m_buildInfoWindowDataModel;

    public GetRewardRuntimeData GetRewardRuntimeData => m_getRewardRuntimeData;

    public WheelOfFortuneRuntimeData WheelOfFortuneRuntimeData => m_wheelOfFortuneRuntimeData;

    public PurchaseBoostRuntimeData PurchaseBoostRuntimeData => m_purchaseBoostRuntimeData;

    public FlowerPowerMainWindowDataModel FlowerPowerMainWindowDataModel => m_flowerPowerMainWindowDataModel;

    public GetItemRuntimeData GetItemRuntimeData => m_getItemRuntimeData;

    public FlowerPowerHelpWindowDataModel FlowerPowerHelpWindowDataModel => m_flowerPowerHelpWindowDataModel;

    public LocationCompleteRuntimeData LocationCompleteRuntimeData => m_locationCompleteRuntimeData;

    public PuzzleWindowRuntimeData PuzzleWindowRuntimeData => m_puzzleWindowRuntimeData;

    public MainTasksRuntimeData MainTasksRuntimeData => m_mainTasksRuntimeData;

    public ShopRuntimeData ShopRuntimeData => m_shopRuntimeData;

    public GoodieBagsMainWindowDataModel GoodieBagsMainWindowDataModel => m_goodieBagsMainWindowDataModel;

    public GoodieBagsHelpWindowDataModel GoodieBagsHelpWindowDataModel => m_goodieBagsHelpWindowDataModel;

    public SafeMainWindowDataModel SafeMainWindowDataModel => m_safeMainWindowDataModel;

    public SafeHelpWindowDataModel SafeHelpWindowDataModel => m_safeHelpWindowDataModel;

    public SafeCompleteWindowDataModel SafeCompleteWindowDataModel => m_safeCompleteWindowDataModel;

    public YesNoDialogDataModel YesNoDialogDataModel => m_yesNoDialogDataModel;

    public SafeFillRuntimeData SafeFillRuntimeData => m_safeFillRuntimeData;

    public MessageWindowDataModel MessageWindowDataModel => m_messageWindowDataModel;

    public AdsTriggerRuntimeData AdsTriggerRuntimeData => m_adsTriggerRuntimeData;

    public NoWiFiRuntimeData NoWiFiRuntimeData => m_noWiFiRuntimeData;

    public AdsNotReadyRuntimeData AdsNotReadyRuntimeData => m_adsNotReadyRuntimeData;

    public ExtraEnergyMessageDataModel ExtraEnergyMessageDataModel => m_extraEnergyMessageDataModel;

    public TransactionFailedRuntimeData TransactionFailedRuntimeData => m_transactionFailedRuntimeData;

    public InfoLoopDataModel InfoLoopDataModel => m_infoLoopDataModel;

    public TransactionCancelledRuntimeData TransactionCancelledRuntimeData => m_transactionCancelledRuntimeData;

    public DataSourceSelectionRuntimeData DataSourceSelectionRuntimeData => m_dataSourceSelectionRuntimeData;

    public DataUploadToCloudRuntimeData DataUploadToCloudRuntimeData => m_dataUploadToCloudRuntimeData;

    public RateUsWindowRuntimeData RateUsWindowRuntimeData => m_rateUsWindowRuntimeData;

    public SisonWindowObjectDataModel SisonWindowObjectDataModel => m_sisonWindowObjectDataModel;

    public LevelPreviewWindowRuntimeData LevelPreviewWindowRuntimeData => m_levelPreviewWindowRuntimeData;

    public ConfirmMessageWideWindowDataModel ConfirmMessageWideWindowDataModel => m_confirmMessageWideWindowDataModel;

    public BoosterRemoveRuntimeData BoosterRemoveRuntimeData => m_boosterRemoveRuntimeData;

    public LevelCompleteWindowRuntimeData LevelCompleteWindowRuntimeData => m_levelCompleteRuntimeData;

    public AddressableProblemsRuntimeData AddressableProblemsRuntimeData => m_addressableProblemsRuntime;

    public AutoUpdateWarningRuntimeData AutoUpdateWarningRuntimeData => m_autoUpdateWarningRuntimeData;

    public AutoUpdateConfirmRuntimeData AutoUpdateConfirmRuntimeData => m_autoUpdateConfirmRuntimeData;

    public LoseLevelAdPlacementRuntimeData LoseLevelAdPlacementRuntimeData => m_loseLevelAdPlacementRuntimeData;

    public NewYearPopupRuntimeData NewYearPopupRuntimeData => m_newYearPopupRuntimeData;

    public RoyalClubRuntimeData RoyalClubRuntimeData => m_royalClubRuntimeData;

    public OldRoyalClubRuntimeData OldRoyalClubRuntimeData => m_oldRoyalClubRuntimeData;

    public RoyalClubPurchasedRuntimeData RoyalClubPurchasedRuntimeData => m_royalClubPurchasedRuntimeData;

    public FirstPurchaseOfferRuntimeData FirstPurchaseOfferRuntimeData => m_firstPurchaseOfferRuntimeData;

    public CupsEventLeaderboardRuntimeData CupsLeaderboardRuntimeData => m_cupsEventLeaderboardData;

    public CupsEventFinalizedRuntimeData CupsEventFinalizedRuntimeData => m_cupsEventFinalizedRuntimeData;

    public CupsMainWindowRuntimeData CupsMainWindowRuntimeData => m_cupsMainWindowRuntimeData;

    public WaterFallPopupRuntimeData WaterFallPopupRuntimeData => m_waterFallRuntimeData;

    public DailyOfferRuntimeData DailyOfferRuntimeData => m_dailyOfferRuntimeData;

    public TaroOfferPopupRuntimeData TaroOfferPopupRuntimeData => m_taroOfferRuntimeData;

    public RoyalClubBigShopRuntimeData RoyalClubBigShopRuntimeData => m_royalClubBigShopRuntimeData;

    public StarterPackRuntimeData StarterPackRuntimeData => m_starterPackRuntimeData;

    public DiscardStarterPackRuntimeData DiscardStarterPackRuntimeData => m_discardStarterPackRuntimeData;

    public SnakeOfferPopupRuntimeData SnakeOfferRuntimeData => m_snakeOfferRuntimeData;

    public DailyOfferEndRuntimeData DailyOfferEndRuntimeData => m_dailyOfferEndRuntimeData;
}
