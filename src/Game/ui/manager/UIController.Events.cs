namespace Lanternmoor.Game;

/// <summary>The manager's 114 bus subscriptions; their order has no effect, and none is ever removed.</summary>
public sealed partial class UIController
{
    /// <summary>How many handlers <see cref="InitEvents"/> subscribes.</summary>
    public const int HandlerCount = 114;

    public void InitEvents()
    {
        var e = m_eventHolder ?? throw new InvalidOperationException("[UIController] InitEvents before the bus was injected.");

        // Window management.
        e.OnChangeStateWindowEvent += ChangeStateWindows;
        e.OnClosePanelEvent += ClosePanel;
        e.OnWindowCloseEvent += CloseWindow;
        e.OnWindowCloseNewEvent += CloseWindow;
        e.OnExitButtonClickEvent += OnExit;
        e.OnCloseAllWindowsEvent += CloswAllWindow;
        e.OnSetRaycastBlockerActivityEvent += SetRaycastBlockerActivity;
        e.OnEnergyValueChangedEvent += CloseTips;

        // Panels.
        e.OnPlayButtonClickEvent += () => ShowIngamePanel(true);
        e.OnShowIngamePanelEvent += ShowIngamePanel;
        e.OnShowMainMenuEvent += ShowMainMenu;
        e.OnLoadMainSceneCompleteEvent += ShowMainMenu;
        e.OnShowHistoryScrenEvent += ShowScreenHistory;
        e.OnShowLoadingScreenEvent += ShowLoadingScreen;
        e.OnShowLoadingPuzzlePanelEvent += ShowPuzzleLoadingScreen;
        e.OnShowLoadingMapPanelEvent += ShowMapFromPuzzleLoadingScreen;
        e.OnShowSwipeVisualsEvent += ShowSwipevisuals;

        // Tutorial.
        e.OnShowTutorialPanelEvent += ShowTutorialPanel;
        e.OnSwitchObjectsForTutorialEvent += SwitchTutorialObjects;
        e.OnRestoreTutorialHighlitedUIObjectsEvent += RestoreHighLitedObjects;
        e.OnTutorialHighliteObjectsUIEvent += HighliteObjects;

        // Old-style windows.
        e.OnProfileButtonClickEvent += ShowProfiles;
        e.OnShowLevelBeginEvent += ShowLevelBegin;
        e.OnShowStarMenuWindowEvent += ShowStarMenu;
        e.OnShowGamemodeSelectWindowEvent += ShowDifficultyWindow;
        e.OnShowX2WindowEvent += ShowX2Window;
        e.OnShowSpecialOfferWindowEvent += ShowSpecialOfferStandalone;
        e.OnShowLevelBoosterAcquireWindowEvent += ShowLevelBoosterAcquireWindow;

        // Level windows.
        e.OnShowLevelCompleteWindowEvent += ShowLevelComplete;
        e.OnLevelLoseCompleteEvent += ShowLevelLoseComplete;
        e.OnShowCycledLevelCompleteWindowEvent += ShowCycledLevelComplete;
        e.OnLevelMenuButtonClickEvent += ShowIngameLevelMenu;
        e.OnShowLevelPreviewEvent += ShowLevelPreview;
        e.OnShowCycledLevelPreviewEvent += ShowCycledLevelPreview;
        e.OnShowLowEnergyWindowEvent += ShowLowEnergyWindow;
        e.OnShowPurchaseConsumableBoostWindowEvent += ShowPurchaseConsumableBoostWindow;
        e.OnShowPurchaseNonConsumableBoostWindowEvent += ShowPurchaseNonConsumableBoostWindow;
        e.OnShowLoselevelWindowEvent += ShowLoseLevelWindow;
        e.OnShowLoseLevelAdPlacementWindowEvent += ShowLoseLevelAdPlacementWindow;
        e.OnShowBotBattlePreviewWindowEvent += ShowBotPreviewWindow;
        e.OnShowLevelHelpWindowEvent += ShowLevelHelpWindow;
        e.OnShowLevelExitWarningEvent += ShowLevelWarningWindow;
        e.OnShowPreLevelBoostAcquireWindowEvent += ShowPreLevelBoostAcquireWindow;
        e.OnShowExtraStarWindowEvent += ShowExtraStarWindow;
        e.OnShowExtraCrystalWindowEvent += ShowExtraCrystalWindow;
        e.OnShowBoosterRemoveWindowEvent += ShowRemoveBoosterWindow;

        // Map, story, puzzles and star building.
        e.OnShowPuzzleWindowEvent += ShowPuzzleWindow;
        e.OnShowLocationCompleteWindowEvent += ShowLocationCompleteWindow;
        e.OnShowStarbuildingCoreLoopWindowEvent += ShowStarBuildingInfoLoopWindow;
        e.OnShowPuzzleLoopWindowEvent += ShowPuzzleCoreInfoWindow;
        e.OnStoryEndEvent += ShowStoryEndsWindow;
        e.OnShowSBEndWindowEvent += ShowStarbuildingEndsWindow;
        e.OnShowMainTasksWindowEvent += ShowMainTasksWindow;
        e.OnShowSisonWindowEvent += ShowSisonWindow;
        e.OnShowLeaderboardHelpWindowEvent += ShowLeaderboardHelpWindow;
        e.OnShowDoubleSbRewardCloudWindowEvent += ShowDoubleSbRewardCloudWindow;

        // Shop, purchases, rewards and advertisements.
        e.OnShowShopWindowEvent += ShowShopWindow;
        e.OnShowGetItemWindowEvent += ShowGetItemWindow;
        e.OnShowGetRewardWindowEvent += ShowGetRewardWindow;
        e.OnShowExtraEnergyMessageEvent += ShowExtraEnergyMessage;
        e.OnShowPendingWindowEvent += ShowPendingWindow;
        e.OnShowADSUnavailableWindowEvent += ShowADSUnavailableWindow;
        e.OnShowTransactionFailedWindowEvent += ShowTransactionFailedWindow;
        e.OnShowTransactionCancelledWindowEvent += ShowTransactionCancelledWindow;
        e.OnShowRewardPopupEvent += ShowRewardPopup;
        e.OnShowRoyalClubWindowEvent += ShowRoyalClubWindow;
        e.OnShowRoyalClubBigShopWindowEvent += ShowRoyalClubBigShopWindow;
        e.OnShowRoyalClubCoreLoopWindowEvent += ShowRoyalClubCoreLoopWindow;
        e.OnShowRoyalClubPurchasedWindowEvent += ShowRoyalClubPurchasedWindow;
        e.OnShowNoAdsPopupEvent += ShowNoAdsPopup;

        // Offers.
        e.OnShowWOFWindowEvent += ShowWOFWindow;
        e.OnShowSpecialEventOfferWindowEvent += ShowSpecialEventOfferWindow;
        e.OnShowOrdinaryEventOfferWindowEvent += ShowOrdinaryEventOfferWindow;
        e.OnShowBeginnerOfferWindowEvent += ShowBeginnerOfferWindow;
        e.OnShowFirstPurchaseOfferWindowEvent += ShowFirstPurchaseOfferWindow;
        e.OnShowWaterFallPopupEvent += ShowWaterFallPopup;
        e.OnShowDailyOfferPopupEvent += ShowDailyOfferPopup;
        e.OnShowDailyOfferCoreLoopPopupEvent += ShowDailyOfferCoreLoopPopup;
        e.OnShowDailyOfferEndPopupEvent += ShowDailyOfferEndPopup;
        e.OnShowTaroOfferPopupEvent += ShowTaroOfferPopup;
        e.OnShowStarterPackOfferPopupEvent += ShowStarterPackOfferPopup;
        e.OnShowDiscardStarterPackOfferPopupEvent += ShowDiscardStarterPackOfferPopup;
        e.OnShowSnakeOfferPopupEvent += ShowSnakeOfferPopup;

        // Timed events and the crown collection.
        e.OnShowSafeWindowEvent += ShowSafeMainWindow;
        e.OnShowSafeHelpWindowEvent += ShowSafeHelpWindow;
        e.OnShowSafeCompleteWindowEvent += ShowSafeCompleteWindow;
        e.OnShowSafeFillWindowEvent += ShowSafeFillWindow;
        e.OnShowFlowerPowerMainWindowEvent += ShowFlowerPowerMainWindow;
        e.OnShowFlowerHelpWindowEvent += ShowHelpFlowerWindow;
        e.OnShowGoodieBagsMainWindowEvent += ShowGoodieBagsMainWindow;
        e.OnShowGoodieHelpWindowEvent += ShowGoodieHelpWindow;
        e.OnShowCupsEventMainWindowEvent += ShowCupsEventMainWindow;
        e.OnShowCupsCoreloopWindowEvent += ShowCupsCoreloopWindow;
        e.OnShowCupsLeaderboardWindowEvent += ShowCupsLeaderboardWindow;
        e.OnShowCupsEventFinalizeWindowEvent += ShowCupsEventFinalizeWindow;
        e.OnShowCrownCollectionCoreLoopWindowEvent += ShowCrownCollectCoreLoopWindow;
        e.OnShowNewYearPopupEvent += ShowNewYearPopup;

        // Profile, options, connection, cloud data and updates.
        e.OnSettingButtonClickEvent += ShowOptions;
        e.OnShowOptionsProfileWindowEvent += ShowOptionsProfile;
        e.OnShowOptionsLanguageWindowEvent += ShowOptionsLanguage;
        e.OnShowEnterNameWindowEvent += ShowCreateProfile;
        e.OnShowChooseAvatarWindowEvent += ShowChooseAvatarWindow;
        e.OnShowBuildInfoWindowEvent += ShowBuildInfoWindow;
        e.OnShowNoConnectionWindowEvent += ShowNoConnectionWindow;
        e.OnShowAdressableProblemWindowEvent += ShowAddressablesProblemWindowWindow;
        e.OnShowRateUsWindowEvent += ShowRateUsWindow;
        e.OnShowFacebookSyncWidowEvent += ShowFacebookSyncWindow;
        e.OnShowFacebookOverrideSyncWidowEvent += ShowFacebookOverrideSyncWindow;
        e.OnShowFacebookAttentionWidowEvent += ShowFacebookAttentionWindow;
        e.OnShowConfirmMessageWideWindowEvent += ShowConfirmMessageWideWindow;
        e.OnShowDataSourceEvent += ShowDataSourceSelectionWindow;
        e.OnShowDataUploadToCloudEvent += ShowDataUploadToCloudWindow;
        e.OnShowAutoUpdateWarningWindowEvent += ShowAutoUpdateWarningWindow;
        e.OnShowAutoUpdateConfirmWindowEvent += ShowAutoUpdateConfirmWindow;
    }
}
