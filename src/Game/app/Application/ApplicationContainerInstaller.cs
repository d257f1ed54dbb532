using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// The root installer of scene "main": every application-wide service, the runtime data and mediator of every
/// window, the factory of the application controller, the sequences, the popup items and the feature packages,
/// in this order. Lifetimes: AsSingle is one instance per container, made on first request; AsTransient is new per
/// request. "With interfaces" bindings (BindInterfacesAndSelfTo, BindInterfacesTo) get the container's tick,
/// initialise, dispose and late-dispose steps; plain ones get none. A mediator bound WhenInjectedInto a view is
/// seen only while that view is injected, so every opened window gets a fresh one.
/// </summary>
public sealed class ApplicationContainerInstaller : Installer
{
    public const string CoroutineRunnerPath = "Prefabs/Application/CoroutineRunner";
    public const string UIControllerPath = "Prefabs/UI/UIController";
    public const string AvatarContainerPath = "Prefabs/Application/AvatarContainer";

    public override void InstallBindings()
    {
        // At quit the services go in the order they are bound here, not in the order they happened to be made.
        Container.DisposesInBindingOrder = true;
        Container.Bind<CoroutineRunner>().FromTemplate(CoroutineRunnerPath).AsSingle();
        BindCoreServices();
        BindUIModels();
        BindUIMediators();
        BindFactory();
        BindOffersAndServices();
        BindBundlePurchase();
        BindAssets();
        BindUIController();
        BindModels();
        BindHandlers();
        BindServices();
        BindGameSequences();
        BindLoosePriorityService();
        BindMysteryBalloonOffer();
        BindCloudInteractiveOffer();
        BindPopupItems();
        Container.Bind<AvatarContainer>().FromTemplate(AvatarContainerPath).AsSingle();
        Container.Install(new ContentOperationsServiceInstaller());
        Container.Install(new MapEventsPriorityInstaller());
        Container.Install(new StarterPackFeatureInstaller());
        Container.Install(new DoubleSbRewardInstaller());
        Container.Install(new SnakeOfferFeatureInstaller());
        Container.Install(new LoadingTipsServiceInstaller());
        Container.Install(new AdsChargesCheckServiceInstaller());
        Container.Install(new NoAdsServiceInstaller());

        // The play-time counter of the application scene reads and writes two global preferences.
        Container.Bind<IGlobalPreferences>().FromMethod(_ => new GlobalPreferences(PlayerPrefs.Store)).AsSingle();
    }

    private void BindCoreServices()
    {
        Container.Bind<EventHolder>().AsSingle();
        Container.Bind<DataBaseHolder>().AsSingle();
        Container.Bind<HistoryProgress>().AsSingle();
        Container.Bind<ProfilesContainer>().AsSingle();
        Container.Bind<LevelDataController>().AsSingle();
        Container.Bind<FileManager>().AsSingle();
        Container.Bind<FeatureConfigManager>().AsSingle();
        Container.Bind<PopupQueueController>().AsSingle();
        Container.Bind<GlobalConst>().AsSingle();
        Container.Bind<SpriteAtlasLoaderService>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameTaskManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<Inventory>().AsSingle();
        Container.BindInterfacesAndSelfTo<InventoryStorage>().AsSingle();
        Container.BindInterfacesAndSelfTo<ProfilInventory>().AsSingle();
        Container.Bind<EnergyUpdateCountHandler>().AsSingle();
        Container.BindInterfacesAndSelfTo<ADSController>().AsSingle();
        Container.Bind<CampaignConfigManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameEventsHub>().AsSingle();
        Container.BindInterfacesAndSelfTo<ApplicationTimersHolder>().AsSingle();
        Container.Bind<StoryBackgroundHolder>().AsSingle();
        Container.Bind<AutoUpdatesVersion>().AsSingle();
    }

    private void BindUIModels()
    {
        Container.BindInterfacesAndSelfTo<OptionsDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelExitWarningRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelHelpRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<BotBattlePreviewRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<LoseLevelRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<RewardPopupRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<BeginnerOfferRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<OrdinarySpecialOfferRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<SpecialEventOfferRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<BuildInfoWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<GetRewardRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<WheelOfFortuneRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<PurchaseBoostRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<FlowerPowerMainWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<GetItemRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<FlowerPowerHelpWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<ShopRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<LocationCompleteRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<PuzzleWindowRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<MainTasksRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<GoodieBagsMainWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<GoodieBagsHelpWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<SafeMainWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<SafeHelpWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<SafeCompleteWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<YesNoDialogDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<SafeFillRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<MessageWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<AdsTriggerRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<NoWiFiRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<ExtraEnergyMessageDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<TransactionFailedRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<InfoLoopDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<TransactionCancelledRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<DataUploadToCloudRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<RateUsWindowRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<SisonWindowObjectDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<ConfirmMessageWideWindowDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<AdsNotReadyRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<DataSourceSelectionRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelPreviewWindowRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<BoosterRemoveRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelCompleteWindowRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<AddressableProblemsRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<AutoUpdateWarningRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<AutoUpdateConfirmRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<LoseLevelAdPlacementRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<FirstPurchaseOfferRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<NewYearPopupRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalClubRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<OldRoyalClubRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalClubPurchasedRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsEventLeaderboardRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsEventFinalizedRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsMainWindowRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<MysteryBalloonPopupRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<WaterFallPopupRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyOfferRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<TaroOfferPopupRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalClubBigShopRuntimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyOfferEndRuntimeData>().AsSingle();
    }

    private void BindUIMediators()
    {
        Container.BindInterfacesAndSelfTo<ExtraStarMediator>().AsTransient().WhenInjectedInto<ExtraStarWindow>();
        Container.BindInterfacesAndSelfTo<CrownCollectionCoreLoopMediator>().AsTransient().WhenInjectedInto<CrownCollectionCoreLoopWindow>();
        Container.BindInterfacesAndSelfTo<PreLevelBoostAcquireMediator>().AsTransient().WhenInjectedInto<PreLevelBoostAcquireWindow>();
        Container.BindInterfacesAndSelfTo<IngameMenuMediator>().AsTransient().WhenInjectedInto<IngameMenu>();
        Container.BindInterfacesAndSelfTo<LevelExitWarningMediator>().AsTransient().WhenInjectedInto<LevelExitWarningWindow>();
        Container.BindInterfacesAndSelfTo<LevelHelpMediator>().AsTransient().WhenInjectedInto<LevelHelpWindow>();
        Container.BindInterfacesAndSelfTo<BotBattlePreviewMediator>().AsTransient().WhenInjectedInto<BotBattlePreviewWindow>();
        Container.BindInterfacesAndSelfTo<RegularLoseLevelMediator>().AsTransient().WhenInjectedInto<LoselevelWindow>();
        Container.BindInterfacesAndSelfTo<ExperimentalAdLoseLevelMediator>().AsTransient().WhenInjectedInto<LoselevelWindow>();
        Container.BindInterfacesAndSelfTo<LevelPreviewMediator>().AsTransient().WhenInjectedInto<LevelPreviewWindow>();
        Container.BindInterfacesAndSelfTo<CycledLevelPreviewMediator>().AsTransient().WhenInjectedInto<CycledLevelPreviewWindow>();
        Container.BindInterfacesAndSelfTo<BoosterRemoveMediator>().AsTransient().WhenInjectedInto<BoosterRemoveWindow>();
        Container.BindInterfacesAndSelfTo<LevelCompleteWindowMediator>().AsTransient().WhenInjectedInto<LevelComplete>();
        Container.BindInterfacesAndSelfTo<LevelCompleteWindowCycledMediator>().AsTransient().WhenInjectedInto<LevelCompleteCycled>();
        Container.BindInterfacesAndSelfTo<RegularExtraCrystalMediator>().AsTransient().WhenInjectedInto<ExtraCrystalWindow>();
        Container.BindInterfacesAndSelfTo<SpinedExtraCrystalMediator>().AsTransient().WhenInjectedInto<ExtraCrystalWindow>();
        Container.BindInterfacesAndSelfTo<RewardPopupMediator>().AsTransient().WhenInjectedInto<RewardPopupWindow>();
        Container.BindInterfacesAndSelfTo<BeginnerOfferMediator>().AsTransient().WhenInjectedInto<BeginnerOfferWindow>();
        Container.BindInterfacesAndSelfTo<OrdinarySpecialOfferMediator>().AsTransient().WhenInjectedInto<OrdinarySpecialOfferWindow>();
        Container.BindInterfacesAndSelfTo<SpecialEventOfferMediator>().AsTransient().WhenInjectedInto<SpecialEventOfferWindow>();
        Container.BindInterfacesAndSelfTo<GetRewardMediator>().AsTransient().WhenInjectedInto<GetRewardWindow>();
        Container.BindInterfacesAndSelfTo<WheelOfFortuneMediator>().AsTransient().WhenInjectedInto<WheelOfFortuneWindow>();
        Container.BindInterfacesAndSelfTo<PurchaseBoostMediator>().AsTransient().WhenInjectedInto<PurchaseBoostWindow>();
        Container.BindInterfacesAndSelfTo<GetItemMediator>().AsTransient().WhenInjectedInto<GetItemWindow>();
        Container.BindInterfacesAndSelfTo<ShopMediator>().AsTransient().WhenInjectedInto<ShopWindow>();
        Container.BindInterfacesAndSelfTo<FirstPurchaseOfferMediator>().AsTransient().WhenInjectedInto<FirstPurchaseOfferWindow>();
        Container.BindInterfacesTo<LoseLevelAdPlacementMediator>().AsTransient().WhenInjectedInto<LoseLevelAdPlacementWindow>();
        Container.BindInterfacesTo<NewYearPopupMediator>().AsTransient().WhenInjectedInto<NewYearPopup>();
        Container.BindInterfacesAndSelfTo<RoyalClubWindowMediator>().AsTransient().WhenInjectedInto<RoyalClubWindow>();
        Container.BindInterfacesAndSelfTo<RoyalClubCoreLoopMediator>().AsTransient().WhenInjectedInto<RoyalClubCoreLoopWindow>();
        Container.BindInterfacesAndSelfTo<RoyalClubBigShopMediator>().AsTransient().WhenInjectedInto<RoyalClubBigShopWindow>();
        Container.BindInterfacesAndSelfTo<OldRoyalClubWindowMediator>().AsTransient().WhenInjectedInto<OldRoyalClubWindow>();
        Container.Bind<IRoyalClubPurchasedMediator>().To<RoyalClubPurchasedMediator>().AsTransient().WhenInjectedInto<RoyalClubPurchasedWindow>();
        Container.BindInterfacesAndSelfTo<MysteryBalloonPopupMediator>().AsTransient().WhenInjectedInto<MysteryBalloonPopup>();
        Container.BindInterfacesAndSelfTo<DailyOfferMediator>().AsTransient().WhenInjectedInto<DailyOfferPopup>();
        Container.BindInterfacesAndSelfTo<DailyOfferCoreLoopMediator>().AsTransient().WhenInjectedInto<DailyOfferCoreLoopWindow>();
        Container.BindInterfacesAndSelfTo<DailyOfferEndMediator>().AsTransient().WhenInjectedInto<DailyOfferEndWindow>();
        Container.BindInterfacesAndSelfTo<TaroOfferPopupMediator>().AsTransient().WhenInjectedInto<TaroOfferPopup>();
        Container.BindInterfacesAndSelfTo<OptionsMediator>().AsTransient().WhenInjectedInto<Options>();
        Container.BindInterfacesAndSelfTo<OptionsProfileMediator>().AsTransient().WhenInjectedInto<OptionsProfile>();
        Container.BindInterfacesAndSelfTo<OptionsCreateProfileMediator>().AsTransient().WhenInjectedInto<CreateProfile>();
        Container.BindInterfacesAndSelfTo<OptionsLangueMediator>().AsTransient().WhenInjectedInto<OptionsLanguage>();
        Container.BindInterfacesAndSelfTo<ChooseAvatarWindowMediator>().AsTransient().WhenInjectedInto<ChooseAvatarWindow>();
        Container.BindInterfacesAndSelfTo<FacebookSyncWindowMediator>().AsTransient().WhenInjectedInto<FacebookSyncWindow>();
        Container.BindInterfacesAndSelfTo<FacebookOverrideSyncWindowMediatorm>().AsTransient().WhenInjectedInto<FacebookOverrideSyncWindow>();
        Container.BindInterfacesAndSelfTo<FacebookAttentionWindowMediator>().AsTransient().WhenInjectedInto<FacebookAttentionWindow>();
        Container.BindInterfacesAndSelfTo<BuildInfoWindowMediator>().AsTransient().WhenInjectedInto<BuildInfoWindow>();
        Container.BindInterfacesAndSelfTo<FlowerPowerMainWindowMediator>().AsTransient().WhenInjectedInto<FlowerPowerMainWindow>();
        Container.BindInterfacesAndSelfTo<FlowerPowerHelpWindowMediator>().AsTransient().WhenInjectedInto<FlowerPowerHelpWindow>();
        Container.BindInterfacesAndSelfTo<GoodieBagsMainWindowMediator>().AsTransient().WhenInjectedInto<GoodieBagsMainWindow>();
        Container.BindInterfacesAndSelfTo<GoodieBagsHelpWindowMediator>().AsTransient().WhenInjectedInto<GoodieBagsHelpWindow>();
        Container.BindInterfacesAndSelfTo<SafeMainWindowMediator>().AsTransient().WhenInjectedInto<SafeMainWindow>();
        Container.BindInterfacesAndSelfTo<SafeHelpWindowMediator>().AsTransient().WhenInjectedInto<SafeHelpWindow>();
        Container.BindInterfacesAndSelfTo<SafeCompleteWindowMediator>().AsTransient().WhenInjectedInto<SafeCompleteWindow>();
        Container.BindInterfacesAndSelfTo<CupsMainWindowMediator>().AsTransient().WhenInjectedInto<CupsMainWindow>();
        Container.BindInterfacesAndSelfTo<CupsLeaderboardWindowMediator>().AsTransient().WhenInjectedInto<CupsLeaderboardWindow>();
        Container.BindInterfacesAndSelfTo<CupsCoreloopWindowMediator>().AsTransient().WhenInjectedInto<CupsCoreloopWindow>();
        Container.BindInterfacesAndSelfTo<CupsEventFinalizeMediator>().AsTransient().WhenInjectedInto<CupsEventFinalizeWindow>();
        Container.BindInterfacesAndSelfTo<SafeFillMediator>().AsTransient().WhenInjectedInto<SafeFillWindow>();
        Container.BindInterfacesAndSelfTo<LocationCompleteMediator>().AsTransient().WhenInjectedInto<LocationCompleteWindow>();
        Container.BindInterfacesAndSelfTo<LeaderboardHelpMediator>().AsTransient().WhenInjectedInto<LeaderboardHelpWindow>();
        Container.BindInterfacesAndSelfTo<StoryEndsMediator>().AsTransient().WhenInjectedInto<StoryEndsWindow>();
        Container.BindInterfacesAndSelfTo<MainTasksMediator>().AsTransient().WhenInjectedInto<MainTasksWindow>();
        Container.BindInterfacesAndSelfTo<PuzzleWindowMediator>().AsTransient().WhenInjectedInto<PuzzleWindow>();
        Container.BindInterfacesAndSelfTo<YesNoDialogMediator>().AsTransient().WhenInjectedInto<YesNoDialog>();
        Container.BindInterfacesAndSelfTo<MessageWindowMediator>().AsTransient().WhenInjectedInto<MessageWindow>();
        Container.BindInterfacesAndSelfTo<ExtraEnergyMessageMediator>().AsTransient().WhenInjectedInto<ExtraEnergyMessage>();
        Container.BindInterfacesAndSelfTo<InfoLoopMediator>().AsTransient().WhenInjectedInto<InfoLoop>();
        Container.BindInterfacesAndSelfTo<InfoLoopStarbuildingMediator>().AsTransient().WhenInjectedInto<InfoLoopStarbuilding>();
        Container.BindInterfacesAndSelfTo<SisonWindowObjectMediator>().AsTransient().WhenInjectedInto<SisonWindowObject>();
        Container.BindInterfacesAndSelfTo<ConfirmMessageWideWindowMediator>().AsTransient().WhenInjectedInto<ConfirmMessageWideWindow>();
        Container.BindInterfacesAndSelfTo<AutoUpdateConfirmMediator>().AsTransient().WhenInjectedInto<AutoUpdateConfirmWindow>();
        Container.BindInterfacesAndSelfTo<AutoUpdateWarningMediator>().AsTransient().WhenInjectedInto<AutoUpdateWarningWindow>();
        Container.BindInterfacesAndSelfTo<AdsTriggerMediator>().AsTransient().WhenInjectedInto<ADSTriggerWindow>();
        Container.BindInterfacesAndSelfTo<NoWiFiMediator>().AsTransient().WhenInjectedInto<NoWiFiWindow>();
        Container.BindInterfacesAndSelfTo<PendingWindowMediator>().AsTransient().WhenInjectedInto<PendingWindow>();
        Container.BindInterfacesAndSelfTo<TransactionFailedMediator>().AsTransient().WhenInjectedInto<TransactionFailedWindow>();
        Container.BindInterfacesAndSelfTo<TransactionCancelledMediator>().AsTransient().WhenInjectedInto<TransactionCancelledWindow>();
        Container.BindInterfacesAndSelfTo<DataSourceSelectionMediator>().AsTransient().WhenInjectedInto<DataSourceSelectionWindow>();
        Container.BindInterfacesAndSelfTo<DataUploadToCloudMediator>().AsTransient().WhenInjectedInto<DataUploadToCloudWindow>();
        Container.BindInterfacesAndSelfTo<RateUsWindowMediator>().AsTransient().WhenInjectedInto<RateUsWindow>();
        Container.BindInterfacesAndSelfTo<AdsNotReadyMediator>().AsTransient().WhenInjectedInto<AdsNotReadyPopup>();
        Container.BindInterfacesAndSelfTo<LevelAdsMediator>().AsTransient();
        Container.BindInterfacesAndSelfTo<WaterFallPopupMediator>().AsTransient().WhenInjectedInto<WaterFallPopup>();
        Container.BindInterfacesAndSelfTo<AddressableNoSpaceMediator>().AsTransient().WhenInjectedInto<AdressableProblemsWindow>();
        Container.BindInterfacesAndSelfTo<AddressableNoConnectionMediator>().AsTransient().WhenInjectedInto<AdressableProblemsWindow>();
        Container.BindInterfacesAndSelfTo<AddressableConnectionRequiredMediator>().AsTransient().WhenInjectedInto<AdressableProblemsWindow>();
        Container.BindInterfacesAndSelfTo<AddressableUpdatingMediator>().AsTransient().WhenInjectedInto<AdressableProblemsWindow>();
    }

    private void BindFactory() =>
        Container.BindFactory<ApplicationController, ApplicationController.ApplicationControllerFactory>()
            .WithGameObjectName(ApplicationController.ObjectName)
            .AsSingle();

    private void BindOffersAndServices()
    {
        Container.Bind<MotivationADSHolder>().AsSingle();
        Container.BindInterfacesAndSelfTo<PopupShowController>().AsSingle();
        Container.Bind<FirstPurchaseOfferController>().AsSingle();
        Container.BindInterfacesAndSelfTo<WaterfallController>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyRewardOfferController>().AsSingle();
        Container.BindInterfacesAndSelfTo<CalendarRewardController>().AsSingle();
        Container.BindInterfacesAndSelfTo<TarotProgressController>().AsSingle();
        Container.BindInterfacesAndSelfTo<TarotDeckController>().AsSingle();
        Container.Bind<UrlService>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalClubController>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalCrownsController>().AsSingle();
    }

    private void BindBundlePurchase()
    {
        Container.Bind<PurchaseBundleStaticData>().AsSingle();
        Container.BindInterfacesAndSelfTo<PurchaseBundleStorage>().AsSingle();
        Container.BindInterfacesAndSelfTo<PurchaseBundleHandler>().AsSingle();
    }

    private void BindAssets()
    {
        Container.Install(new DataModelsResource());
        Container.BindInterfacesAndSelfTo<AssetsProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<ResourceService>().AsSingle();
    }

    /// <summary>
    /// Made and initialised before anything else is bound, so its show and close handlers are on the bus
    /// before any initialise step could raise a show event.
    /// </summary>
    private void BindUIController()
    {
        Container.Bind<UIController>().FromTemplate(UIControllerPath).AsSingle();
        Container.Resolve<UIController>().Initialize(Container);
    }

    private void BindModels()
    {
        Container.Bind<LoadLevelDataModel>().AsSingle();
        Container.Bind<PreLevelRunTimeData>().AsSingle();
        Container.Bind<AfterLevelRunTimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<AddTimeAdsBurstMdel>().AsSingle();
        Container.BindInterfacesAndSelfTo<DoubleScorBurstAdsModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<MagneteBurstAdsModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<WildcartBurstAdModel>().AsSingle();
    }

    private void BindHandlers()
    {
        Container.Bind<RunTimeDataHub>().AsSingle();
        Container.Bind<UnlimBoostServicwModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimBoostModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimMaxCombo>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimFrezTime>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimHint>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimDoubleScore>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimWildCard>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimLineHint>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimAddTime>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimMagnet>().AsSingle();
    }

    private void BindServices()
    {
        Container.BindInterfacesAndSelfTo<UnlimBoostService>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimBoostHub>().AsSingle();
        Container.BindInterfacesAndSelfTo<AdsBurstService>().AsSingle();
    }

    /// <summary>Every chain gets fresh steps; the handlers and their hub are one each.</summary>
    private void BindGameSequences()
    {
        Container.Bind<DelayBetweenSequence>().AsTransient();
        Container.Bind<PopupQueueSequence>().AsTransient();
        Container.Bind<AnimatedMapCrownSequence>().AsTransient();
        Container.Bind<MapElementStarsSequence>().AsTransient();
        Container.Bind<ChapterTutorialSequence>().AsTransient();
        Container.Bind<CrownCollectActivitySequence>().AsTransient();
        Container.Bind<CrownProgressBarSequence>().AsTransient();
        Container.Bind<FirstAppearCrownCollectSequence>().AsTransient();
        Container.Bind<FirstFillCrownCollectSequence>().AsTransient();
        Container.Bind<GameHistoryEndSequence>().AsTransient();
        Container.Bind<GameHistoryStartSequence>().AsTransient();
        Container.Bind<BotPreviewLevelSequence>().AsTransient();
        Container.Bind<DoubleScoreWindowSequence>().AsTransient();
        Container.Bind<PreLevelBoostersSequence>().AsTransient();
        Container.Bind<GameEventsLevelSequence>().AsTransient();
        Container.Bind<PreLevelTutorialSequence>().AsTransient();
        Container.Bind<WildCardPreviewSequence>().AsTransient();
        Container.Bind<RemovedBoostersSequence>().AsTransient();
        Container.Bind<InterstitialSequence>().AsTransient();
        Container.Bind<LevelCompleteSequenceHandler>().AsSingle();
        Container.Bind<FirstEnterLevelCompleteSequenceHandler>().AsSingle();
        Container.Bind<ChapterLoadedSequenceHandler>().AsSingle();
        Container.Bind<ForcedHistorySequenceHandler>().AsSingle();
        Container.Bind<PreLevelSequenceHandler>().AsSingle();
        Container.BindInterfacesAndSelfTo<InGameSequenceHub>().AsSingle();
    }

    private void BindLoosePriorityService()
    {
        Container.Bind<BagsEventLoosePriorityModel>().AsSingle();
        Container.Bind<FlowersEventLoosePriorityModel>().AsSingle();
        Container.Bind<PotionTimeLoosePriorityModel>().AsSingle();
        Container.Bind<SpellSpiritLoosePriorityModel>().AsSingle();
        Container.Bind<TreasurePathLoosePriorityModel>().AsSingle();
        Container.Bind<CupsLoosePriorityModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<LoosePriorityHub>().AsSingle();
    }

    private void BindMysteryBalloonOffer()
    {
        Container.BindInterfacesTo<MysteryBalloonProgressController>().AsSingle();
        Container.BindInterfacesTo<MysteryBalloonColorController>().AsSingle();
        Container.BindInterfacesTo<MysteryBalloonRewardController>().AsSingle();
        Container.BindInterfacesTo<MysteryBalloonRechargeController>().AsSingle();
        Container.BindInterfacesTo<MysteryBalloonAvailabilityController>().AsSingle();
        Container.BindInterfacesAndSelfTo<MysteryBalloonHandler>().AsSingle();
    }

    private void BindCloudInteractiveOffer() => Container.Bind<ICloudOfferService>().To<CloudOfferService>().AsSingle();

    private void BindPopupItems()
    {
        Container.BindInterfacesAndSelfTo<BeginnerOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CrystalPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsEndPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsFinalizeCountdownPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyRewardOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<EnergyPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<FirstPurchaseOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<NewYearPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<PersonalOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<RateUsPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalClubPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<SafePopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<WaterfallPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<WOFPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<StarterPackPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<SnakeOfferPopupItem>().AsSingle();
    }
}
