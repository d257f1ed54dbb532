namespace Lanternmoor.Game;

/// <summary>
/// Object-template paths. Each property returns one fixed resource path; a reader loads the template
/// by it, and a misspelt path simply finds nothing.
/// </summary>
public sealed partial class GlobalConst
{
    /// <summary>The folder of every window template.</summary>
    public const string WindowsFolder = "Prefabs/UI/Windows/Expanded/";
    private const string MatchThreeFolder = "Prefabs/Match3/";

    // Windows, created by the window manager when no live instance exists.
    public string UIOptionsPath => WindowsFolder + "OptionsSettings";
    public string UIFlowerPowerMain_WindowPath => WindowsFolder + "FlowerPowerMain_Window";
    public string UIFlowerPowerHelp_WindowPath => WindowsFolder + "FlowerPowerHelp_Window";
    public string UIGoodiesBagMain_WindowPath => WindowsFolder + "GoodiesBagMain_Window";
    public string UIBagsGoodiesHelp_WindowPath => WindowsFolder + "BagsGoodiesHelp_Window";
    public string UIChoosAvatarWindowPath => WindowsFolder + "ChooseAvatarWindow";
    public string UIExtraEnergyMessageWindowPath => WindowsFolder + "ExtraEnergyMessage";
    public string UIFaceBoockSyncWindowPath => WindowsFolder + "FaceBookSyncWindow";
    public string UIFaceBookAttentionWindowWindowPath => WindowsFolder + "FaceBookAttentionWindow";
    public string UIFacebookOverrideSyncWindowPath => WindowsFolder + "FaceBookOverrideSyncWindow";
    public string UIOptionsProfilePath => WindowsFolder + "OptionsProfile";
    public string UIYesNoDialogWindowPath => WindowsFolder + "YesNoDialog";
    public string UIYMessageWindowWindowPath => WindowsFolder + "MessageWindow";
    public string UIYStarbuildingEndsWindowWindowPath => WindowsFolder + "StarbuildingEndsWindow";
    public string UIPreLevelBoostAcquireWindowPath => WindowsFolder + "PreLevel_Boost_Acquire_Window";
    public string UIExtraStarWindowPath => WindowsFolder + "Extra_Star_Window";
    public string UIExtraCrystalWindowPath => WindowsFolder + "Extra_Crystal_Window";
    public string UICrownCoreLoopWindowPath => WindowsFolder + "CrownCollection_Coreloop_Window";
    public string UIInGameMenuWindowPath => WindowsFolder + "IngameLevelMenu";
    public string UILevelExitWarningWindowPath => WindowsFolder + "LevelExitWarningWindow";
    public string UILevelHelpWindowPath => WindowsFolder + "LevelHelpWindow";
    public string UIBotBattlePreviewWindowPath => WindowsFolder + "BotBattlePreviewWindow";
    public string UIFirstPurchaseOfferWindowPath => WindowsFolder + "FirstPurchaseOfferWindow";
    public string UILoseLevelWindowPath => WindowsFolder + "TimeIsOut";
    public string UIRewardPopupWindowPath => WindowsFolder + "RewardPopupWindow";
    public string UIBeginnerOfferWindowPath => WindowsFolder + "Beginner_Offer_Window";
    public string UIWheelOfFortuneWindowPath => WindowsFolder + "WheelOfFortuneWindow";
    public string UIBuldInfoWindowPath => WindowsFolder + "BuildInfoWindow";
    public string UIOrdinaryOfferWindowPath => WindowsFolder + "Ordinary_Special_Offer_Window";
    public string UIDoubleOfferWindowPath => WindowsFolder + "Special_Event_Offer_Window";
    public string UIGetRewardWindowPath => WindowsFolder + "GetRewardWindow";
    public string UIGetItemWindowPath => WindowsFolder + "GetItemWindow";
    public string UIShopWindowPath => WindowsFolder + "ShopWindow";
    public string UIPurchaseBoostWindowPath => WindowsFolder + "PurchaseBoostWindow";
    public string UIICreateProfilWindowsPath => WindowsFolder + "CreateProfile";
    public string UIOptionsLangueWindowPatch => WindowsFolder + "OptionsLanguage";
    public string UILocationCompleteWindowPath => WindowsFolder + "LocationCompleteWindow";
    public string UILeaderboardHelpWindowPath => WindowsFolder + "LeaderboardHelp_Window";
    public string UICupsEventMain_WindowPath => WindowsFolder + "CupsEventMain_Window";
    public string UICupsEventCoreloop_WindowPath => WindowsFolder + "CupsEventCoreloop_Window";
    public string UICups_LeaderboardWindowPath => WindowsFolder + "Cups_LeaderboardWindow";
    public string UICups_EventFinalizeWindowPath => WindowsFolder + "Cups_Event_Finalize_Window";
    public string UIStoryEndsWindowPath => WindowsFolder + "StoryEndsWindow";
    public string UIPuzzleWindowPath => WindowsFolder + "PuzzleWindow";
    public string UIMainTasksWindowPath => WindowsFolder + "Main_Tasks_Window";
    public string UICoreLoopPuzzleWindowPath => WindowsFolder + "CoreLoopPuzzleWindow";
    public string UISeasonsWindowPath => WindowsFolder + "SeasonsWindow";
    public string UICoreLoopSBWindowPath => WindowsFolder + "CoreLoopSBWindow";
    public string UISafe_Main_WindowWindowPath => WindowsFolder + "Safe_Main_Window";
    public string UISafe_Help_WindowWindowPath => WindowsFolder + "Safe_Help_Window";
    public string UISafe_Complete_WindowPath => WindowsFolder + "Safe_Complete_Window";
    public string UISafe_Fill_WindowPath => WindowsFolder + "Safe_Fill_Window";
    public string UIADSTriggerWindowPath => WindowsFolder + "ADSTriggerWindow";
    public string UIPendingWindowPath => WindowsFolder + "PendingWindowAnimated";
    public string UINoWiFIWindowPath => WindowsFolder + "NoWiFIWindow";
    public string UIAdsNotReadyPopupPath => WindowsFolder + "AdsNotReadyPopup";
    public string UITransactionFailedWIndowPath => WindowsFolder + "TransactionFailedWIndow";
    public string UITransactionСancelledWIndowPath => WindowsFolder + "TransactionСancelledWIndow";
    public string UIDataSourceSelectionWindowPath => WindowsFolder + "DataSourceSelectionWindow";
    public string UIConfirmMessageWideWindowPath => WindowsFolder + "ConfirmMessageWideWindow";
    public string UIDataUploadToCloudWindowPath => WindowsFolder + "DataUploadToCloudWindow";
    public string UIRateUsWindowWindowPath => WindowsFolder + "RateUsWindow";
    public string UILevelPreviewWindowPath => WindowsFolder + "LevelPreviewWindow";
    public string UICycledLevelPreviewWindowPath => WindowsFolder + "Cycled_LevelPreview_Window";
    public string UIBoosterRemoveWindowPath => WindowsFolder + "Booster_Remove_Window";
    public string UILevelCompleteAnimatedPath => WindowsFolder + "LevelCompleteAnimated";
    public string UICycledLevelCompleteAnimatedPath => WindowsFolder + "LevelCompleteCycleAnimated";
    public string UILevelComplete_loserPath => WindowsFolder + "LevelComplete_loser";
    public string UIAddressablesProblemWindowPath => WindowsFolder + "Adressables_Problem_Window";
    public string UIAutoUpdateWarningWindowPath => WindowsFolder + "Auto_Update_Warning_Window";
    public string UIAutoUpdateConfirmWindowPath => WindowsFolder + "Auto_Update_Confirm_Window";
    public string UILoseLevelAdPlacementWindowPath => WindowsFolder + "Lose_Level_AdPlacement_Window";
    public string UINewYearPopupPath => WindowsFolder + "NewYear_Popup";
    public string UIWaterFallPopupPath => WindowsFolder + "Waterfall_Popup";
    public string UIDailyOfferPopupPath => WindowsFolder + "Daily_Offer_Popup";
    public string UIDailyOfferCoreLoopPopupPath => WindowsFolder + "Daily_Coreloop_Popup";
    public string UIDailyOfferEndWindowPath => WindowsFolder + "Daily_End_Popup";
    public string UITaroOfferPopupPath => WindowsFolder + "Taro_Offer_Popup";
    public string UIStarterPackOfferPopupPath => WindowsFolder + "StarterPackOffer_Popup";
    public string UIDiscardStarterPackOfferPopupPath => WindowsFolder + "DiscardStarterPackOffer_Popup";
    public string UIDoubleSbRewardCloudWindowPath => WindowsFolder + "Doubled_Sb_Cloud_Window";
    public string UISnakeOfferPopupPath => WindowsFolder + "SnakeOffer_Popup";
    public string UINoAdPlacementPopup => WindowsFolder + "No_Ads_Placement_Popup";
    public string UIRoyalClubWindowPadPath => WindowsFolder + "Royal_Club_Ipad_Window";
    public string UIRoyalClubWindowPhonePath => WindowsFolder + "Royal_Club_IPhone_Window";
    public string UIOldRoyalClubWindowPadPath => WindowsFolder + "Old_Royal_Club_Ipad_Window";
    public string UIOldRoyalClubWindowPhonePath => WindowsFolder + "Old_Royal_Club_IPhone_Window";
    public string UIRoyalClubPurchasedWindowPath => WindowsFolder + "Royal_Club_Purchased_Window";
    public string UIRoyalClubCoreLoopWindowPath => WindowsFolder + "Royal_Club_CoreLoop_Window";
    public string UIRoyalClubBigShopWindowPath => WindowsFolder + "Royal_Club_BigShop_Window";
    public string UIMysteryBalloonPopupPath => WindowsFolder + "Mystery_Balloon_Popup";

    // Full-screen panels and the in-game panel.
    public string UIMainMenyPath => "Prefabs/UI/Panels/MainMenu";
    public string UIMainMenyNYPath => "Prefabs/UI/Panels/MainMenuNewYear";
    public string UISIngamePanelStandelonPath => "Prefabs/UI/Panels/IngamePanelStandalone";
    public string UIMirrorsHallWhitchPath => "Prefabs/UI/Panels/MirrorHallWhitch";
    public string UICreditsPath => "Prefabs/UI/Panels/Credits";
    public string UIPaywallPath => "Prefabs/UI/Panels/Paywall";
    public string UISplashScreenPath => "Prefabs/UI/Panels/Expanded/SplashScreen";
    public string UISIngamePanelPath => "Prefabs/UI/Panels/Expanded/IngamePanel";
    public string UIScreenHistoryPath => "Prefabs/UI/Panels/Expanded/ScreenHistory";
    public string UILoadingScreenPath => "Prefabs/UI/Panels/Expanded/LoadingScreen";
    public string UILoadingSwipeVisualsPath => "Prefabs/UI/Panels/Expanded/SwipeVisualsPanel";
    public string UISPuzzleLoadingPath => "Prefabs/UI/Panels/Expanded/PuzzleLoadingPanel";
    public string UISMapFromPuzzleLoadingPath => "Prefabs/UI/Panels/Expanded/MapFromPuzzleLoadingPanel";

    // Controls and elements.
    public string PlayerTogleObject => "Prefabs/UI/UIControls/Player";
    public string HintObject => "Prefabs/UI/UIControls/HintCirckle_1";
    public string UIAvatarButtonPatch => "Prefabs/UI/Elements/Expanded/ProfileAvatarPreset";
    public string ENERGY_FLY_PARTICLE_PATH => "Prefabs/FX/FlyingTotalscoreObject";

    // Levels, map and story; MapChapterPath and the two story paths are prefixes their readers complete.
    public string LevelHoObject => "Prefabs/Application/Levels/Level_ho";
    public string LevelMatchThreeObject => "Prefabs/Application/Levels/MatchThree/LevelMatchThree";
    public string LevelMemoryObject => "Prefabs/Application/Levels/Memoty/Level_Memory";
    public string LevelPeplineObject => "Prefabs/Application/Levels/Pepline/Level_Pepline";
    public string MapChapterPath => "Prefabs/Application/Levels/Map/Map_";
    public string StoryBeginBackgroundPath => "Prefabs/Application/Story_Background_Data/Story_Begin/";
    public string StoryEndBackgroundPath => "Prefabs/Application/Story_Background_Data/Story_End/";

    // Match-three effects; BombIdlePath and BalloonsIdlePath are prefixes their readers complete.
    public string BombExplosionPath => MatchThreeFolder + "bomb_explosion";
    public string BombIdlePath => MatchThreeFolder + "bombs_idle/bomb_idle_";
    public string GrassDestroyAnnimPath => MatchThreeFolder + "grass_leaves_destroy";
    public string HammerHighLightPath => MatchThreeFolder + "hammerHighlight";
    public string ChipDestroyWhitPath => MatchThreeFolder + "chips_destroy/chip_white_destroy";
    public string ChipDestroyBluePath => MatchThreeFolder + "chips_destroy/chip_blue_destroy";
    public string ChipDestroyRedPath => MatchThreeFolder + "chips_destroy/chip_red_destroy";
    public string ChipDestroyGreenPath => MatchThreeFolder + "chips_destroy/chip_green_destroy";
    public string ChipDestroyPurplePath => MatchThreeFolder + "chips_destroy/chip_purple_destroy";
    public string ChipDestroyYellowPath => MatchThreeFolder + "chips_destroy/chip_yellow_destroy";
    public string CartonBox_1_DestroyAnimPath => MatchThreeFolder + "cartonBox/CartonBoxDestroy_01";
    public string CartonBox_2_DestroyAnimPath => MatchThreeFolder + "cartonBox/CartonBoxDestroy_02";
    public string CartonBox_3_DestroyAnimPath => MatchThreeFolder + "cartonBox/CartonBoxDestroy_03";
    public string Chain_1_DestroyPath => MatchThreeFolder + "chains/chain_main1";
    public string Chain_2_DestroyPath => MatchThreeFolder + "chains/chain_main2";
    public string FreekDestroyAnimPath => MatchThreeFolder + "freak_destroy_anim_prefab";
    public string ChainDestroyPath => MatchThreeFolder + "chains_anim";
    public string IceDestroyPath => MatchThreeFolder + "ice_destroy_anim";
    public string SlimeDestroyAnimPath => MatchThreeFolder + "SlimeDestroyAnim";
    public string RainbowIdleStartPath => MatchThreeFolder + "RainbowAnimations/rainbow_idle_start";
    public string CometaFlyScalePath => MatchThreeFolder + "RainbowAnimations/cometa_fly_scale";
    public string TwoRainbowExploidPath => MatchThreeFolder + "RainbowAnimations/2rainbows_exploson";
    public string TwoRainbowBoomPath => MatchThreeFolder + "RainbowAnimations/2rainbows_boom";
    public string RainbowIdlePath => MatchThreeFolder + "RainbowAnimations/rainbow_idle";
    public string RainbowShowAnimPath => MatchThreeFolder + "RainbowAnimations/RainbowShowAnim";
    public string HammerPath => MatchThreeFolder + "hammer";
    public string BoxDestroyAnimPath => MatchThreeFolder + "box_destroy_anim";
    public string BoxOpenEmptyAnimPath => MatchThreeFolder + "box_Open_empty";
    public string BoxOpenFeatherAnimPath => MatchThreeFolder + "box_Open_feather";
    public string DarknessDestroyAnimPath => MatchThreeFolder + "DarknessDestroyAnim";
    public string OreDestroyAnimPath => MatchThreeFolder + "OreDestroyAnim_BIG";
    public string BombCreatingHighLight => MatchThreeFolder + "bombCreatingHighLight";
    public string PortalExitIdlePath => MatchThreeFolder + "portals/portal_exit";
    public string AnchorGetterPath => MatchThreeFolder + "anchorGetter/anchorGetterArow";
    public string PortalEnterIdlePath => MatchThreeFolder + "portals/portal_enter";
    public string BalloonsIdlePath => MatchThreeFolder + "balloonsAnims/Balloon_idle_";
}
