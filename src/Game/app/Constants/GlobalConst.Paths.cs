/*
 * Gives the game one shared spelling for the templates it loads: windows, panels, controls,
 * levels, story backgrounds and match-three effects. A caller hands a constant to whatever does
 * the loading; nothing here loads, checks or caches. Window and match-three paths join a folder
 * constant to a template name, while panel, control and level paths are written out in full. The
 * strings are compile-time constants, which C# copies into each assembly that uses them, so an
 * assembly that is not rebuilt keeps the old path after a change. A few values are only prefixes
 * and need a suffix before loading.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Object-template paths. Each property returns one fixed resource path; a reader loads the template
/// by it, and a misspelt path simply finds nothing.
/// </summary>
public static partial class GlobalConst
{
    /// <summary>The folder of every window template.</summary>
    public const string WindowsFolder = "Prefabs/UI/Windows/Expanded/";
    /// <summary>
    /// Private, so only GlobalConst itself, in any of its partial declarations, can join names to
    /// it; other code uses the finished constants below. The trailing slash is part of the value
    /// because the joins add no separator: with "hammer" it gives Prefabs/Match3/hammer, and
    /// without the slash it would give Prefabs/Match3hammer.
    /// </summary>
    private const string MatchThreeFolder = "Prefabs/Match3/";

    // Windows, created by the window manager when no live instance exists.
    public const string UIOptionsPath = WindowsFolder + "OptionsSettings";
    /// <summary>
    /// The compiler does the join, so this is the literal
    /// Prefabs/UI/Windows/Expanded/FlowerPowerMain_Window and costs nothing at run time. Changing
    /// WindowsFolder moves every window path in this group at once, so the templates have to move
    /// with it.
    /// </summary>
    public const string UIFlowerPowerMain_WindowPath = WindowsFolder + "FlowerPowerMain_Window";
    public const string UIFlowerPowerHelp_WindowPath = WindowsFolder + "FlowerPowerHelp_Window";
    public const string UIGoodiesBagMain_WindowPath = WindowsFolder + "GoodiesBagMain_Window";
    /// <summary>
    /// The words run the other way round from GoodiesBagMain_Window above, so the help path cannot
    /// be made from the main path by swapping Main for Help.
    /// </summary>
    public const string UIBagsGoodiesHelp_WindowPath = WindowsFolder + "BagsGoodiesHelp_Window";
    public const string UIChoosAvatarWindowPath = WindowsFolder + "ChooseAvatarWindow";
    public const string UIExtraEnergyMessageWindowPath = WindowsFolder + "ExtraEnergyMessage";
    /// <summary>
    /// Only the string takes part in the lookup. The identifier may be spelled differently, as
    /// here, and can be renamed together with its uses; a change to the string needs the same
    /// change in the template's name.
    /// </summary>
    public const string UIFaceBoockSyncWindowPath = WindowsFolder + "FaceBookSyncWindow";
    public const string UIFaceBookAttentionWindowWindowPath = WindowsFolder + "FaceBookAttentionWindow";
    public const string UIFacebookOverrideSyncWindowPath = WindowsFolder + "FaceBookOverrideSyncWindow";
    public const string UIOptionsProfilePath = WindowsFolder + "OptionsProfile";
    public const string UIYesNoDialogWindowPath = WindowsFolder + "YesNoDialog";
    public const string UIYMessageWindowWindowPath = WindowsFolder + "MessageWindow";
    public const string UIYStarbuildingEndsWindowWindowPath = WindowsFolder + "StarbuildingEndsWindow";
    public const string UIPreLevelBoostAcquireWindowPath = WindowsFolder + "PreLevel_Boost_Acquire_Window";
    public const string UIExtraStarWindowPath = WindowsFolder + "Extra_Star_Window";
    public const string UIExtraCrystalWindowPath = WindowsFolder + "Extra_Crystal_Window";
    public const string UICrownCoreLoopWindowPath = WindowsFolder + "CrownCollection_Coreloop_Window";
    public const string UIInGameMenuWindowPath = WindowsFolder + "IngameLevelMenu";
    public const string UILevelExitWarningWindowPath = WindowsFolder + "LevelExitWarningWindow";
    public const string UILevelHelpWindowPath = WindowsFolder + "LevelHelpWindow";
    public const string UIBotBattlePreviewWindowPath = WindowsFolder + "BotBattlePreviewWindow";
    public const string UIFirstPurchaseOfferWindowPath = WindowsFolder + "FirstPurchaseOfferWindow";
    /// <summary>
    /// The template is called TimeIsOut, so a search for the constant's name does not lead to it.
    /// Two other templates have similar names and their own constants: LevelComplete_loser and
    /// Lose_Level_AdPlacement_Window.
    /// </summary>
    public const string UILoseLevelWindowPath = WindowsFolder + "TimeIsOut";
    public const string UIRewardPopupWindowPath = WindowsFolder + "RewardPopupWindow";
    public const string UIBeginnerOfferWindowPath = WindowsFolder + "Beginner_Offer_Window";
    public const string UIWheelOfFortuneWindowPath = WindowsFolder + "WheelOfFortuneWindow";
    public const string UIBuldInfoWindowPath = WindowsFolder + "BuildInfoWindow";
    public const string UIOrdinaryOfferWindowPath = WindowsFolder + "Ordinary_Special_Offer_Window";
    /// <summary>
    /// Here too the names part ways: the constant says double offer, the template
    /// Special_Event_Offer_Window. Search by the string when going from a template back to its
    /// users.
    /// </summary>
    public const string UIDoubleOfferWindowPath = WindowsFolder + "Special_Event_Offer_Window";
    public const string UIGetRewardWindowPath = WindowsFolder + "GetRewardWindow";
    public const string UIGetItemWindowPath = WindowsFolder + "GetItemWindow";
    public const string UIShopWindowPath = WindowsFolder + "ShopWindow";
    public const string UIPurchaseBoostWindowPath = WindowsFolder + "PurchaseBoostWindow";
    public const string UIICreateProfilWindowsPath = WindowsFolder + "CreateProfile";
    public const string UIOptionsLangueWindowPatch = WindowsFolder + "OptionsLanguage";
    public const string UILocationCompleteWindowPath = WindowsFolder + "LocationCompleteWindow";
    public const string UILeaderboardHelpWindowPath = WindowsFolder + "LeaderboardHelp_Window";
    /// <summary>
    /// The cups templates follow no single pattern: CupsEventMain_Window, Cups_LeaderboardWindow
    /// and Cups_Event_Finalize_Window place their underscores differently. Take each from its
    /// constant instead of composing it from a common stem.
    /// </summary>
    public const string UICupsEventMain_WindowPath = WindowsFolder + "CupsEventMain_Window";
    public const string UICupsEventCoreloop_WindowPath = WindowsFolder + "CupsEventCoreloop_Window";
    public const string UICups_LeaderboardWindowPath = WindowsFolder + "Cups_LeaderboardWindow";
    public const string UICups_EventFinalizeWindowPath = WindowsFolder + "Cups_Event_Finalize_Window";
    public const string UIStoryEndsWindowPath = WindowsFolder + "StoryEndsWindow";
    public const string UIPuzzleWindowPath = WindowsFolder + "PuzzleWindow";
    public const string UIMainTasksWindowPath = WindowsFolder + "Main_Tasks_Window";
    public const string UICoreLoopPuzzleWindowPath = WindowsFolder + "CoreLoopPuzzleWindow";
    public const string UISeasonsWindowPath = WindowsFolder + "SeasonsWindow";
    public const string UICoreLoopSBWindowPath = WindowsFolder + "CoreLoopSBWindow";
    public const string UISafe_Main_WindowWindowPath = WindowsFolder + "Safe_Main_Window";
    public const string UISafe_Help_WindowWindowPath = WindowsFolder + "Safe_Help_Window";
    public const string UISafe_Complete_WindowPath = WindowsFolder + "Safe_Complete_Window";
    public const string UISafe_Fill_WindowPath = WindowsFolder + "Safe_Fill_Window";
    public const string UIADSTriggerWindowPath = WindowsFolder + "ADSTriggerWindow";
    /// <summary>
    /// Ends in Animated, which the constant's name does not show.
    /// </summary>
    public const string UIPendingWindowPath = WindowsFolder + "PendingWindowAnimated";
    public const string UINoWiFIWindowPath = WindowsFolder + "NoWiFIWindow";
    public const string UIAdsNotReadyPopupPath = WindowsFolder + "AdsNotReadyPopup";
    public const string UITransactionFailedWIndowPath = WindowsFolder + "TransactionFailedWIndow";
    /// <summary>
    /// The letter after Transaction is a Cyrillic Es, not a Latin C, in both the identifier and the
    /// string. A search typed with a Latin C misses this line, and a string retyped that way is a
    /// different path, so copy the name instead of typing it.
    /// </summary>
    public const string UITransactionСancelledWIndowPath = WindowsFolder + "TransactionСancelledWIndow";
    public const string UIDataSourceSelectionWindowPath = WindowsFolder + "DataSourceSelectionWindow";
    public const string UIConfirmMessageWideWindowPath = WindowsFolder + "ConfirmMessageWideWindow";
    public const string UIDataUploadToCloudWindowPath = WindowsFolder + "DataUploadToCloudWindow";
    public const string UIRateUsWindowWindowPath = WindowsFolder + "RateUsWindow";
    public const string UILevelPreviewWindowPath = WindowsFolder + "LevelPreviewWindow";
    public const string UICycledLevelPreviewWindowPath = WindowsFolder + "Cycled_LevelPreview_Window";
    public const string UIBoosterRemoveWindowPath = WindowsFolder + "Booster_Remove_Window";
    public const string UILevelCompleteAnimatedPath = WindowsFolder + "LevelCompleteAnimated";
    /// <summary>
    /// The cycled variant is named LevelCompleteCycleAnimated, with Cycle in the middle, so it is
    /// not the ordinary name with a prefix, unlike Cycled_LevelPreview_Window above.
    /// </summary>
    public const string UICycledLevelCompleteAnimatedPath = WindowsFolder + "LevelCompleteCycleAnimated";
    public const string UILevelComplete_loserPath = WindowsFolder + "LevelComplete_loser";
    /// <summary>
    /// The string has one d in Adressables where the constant has two. The template is found by the
    /// string, so the two spellings must not be evened out on one side only.
    /// </summary>
    public const string UIAddressablesProblemWindowPath = WindowsFolder + "Adressables_Problem_Window";
    public const string UIAutoUpdateWarningWindowPath = WindowsFolder + "Auto_Update_Warning_Window";
    public const string UIAutoUpdateConfirmWindowPath = WindowsFolder + "Auto_Update_Confirm_Window";
    public const string UILoseLevelAdPlacementWindowPath = WindowsFolder + "Lose_Level_AdPlacement_Window";
    public const string UINewYearPopupPath = WindowsFolder + "NewYear_Popup";
    public const string UIWaterFallPopupPath = WindowsFolder + "Waterfall_Popup";
    /// <summary>
    /// The three daily templates share only the stem Daily_: the main one has Offer in its name,
    /// while the core-loop and end ones drop it.
    /// </summary>
    public const string UIDailyOfferPopupPath = WindowsFolder + "Daily_Offer_Popup";
    public const string UIDailyOfferCoreLoopPopupPath = WindowsFolder + "Daily_Coreloop_Popup";
    public const string UIDailyOfferEndWindowPath = WindowsFolder + "Daily_End_Popup";
    public const string UITaroOfferPopupPath = WindowsFolder + "Taro_Offer_Popup";
    public const string UIStarterPackOfferPopupPath = WindowsFolder + "StarterPackOffer_Popup";
    public const string UIDiscardStarterPackOfferPopupPath = WindowsFolder + "DiscardStarterPackOffer_Popup";
    public const string UIDoubleSbRewardCloudWindowPath = WindowsFolder + "Doubled_Sb_Cloud_Window";
    public const string UISnakeOfferPopupPath = WindowsFolder + "SnakeOffer_Popup";
    public const string UINoAdPlacementPopup = WindowsFolder + "No_Ads_Placement_Popup";
    /// <summary>
    /// Four separate templates cover the club window: tablet and phone, each in a current and an
    /// Old_ form. Code that picks one has to settle both questions, and a change to one template
    /// does not reach the other three.
    /// </summary>
    public const string UIRoyalClubWindowPadPath = WindowsFolder + "Royal_Club_Ipad_Window";
    public const string UIRoyalClubWindowPhonePath = WindowsFolder + "Royal_Club_IPhone_Window";
    public const string UIOldRoyalClubWindowPadPath = WindowsFolder + "Old_Royal_Club_Ipad_Window";
    public const string UIOldRoyalClubWindowPhonePath = WindowsFolder + "Old_Royal_Club_IPhone_Window";
    public const string UIRoyalClubPurchasedWindowPath = WindowsFolder + "Royal_Club_Purchased_Window";
    public const string UIRoyalClubCoreLoopWindowPath = WindowsFolder + "Royal_Club_CoreLoop_Window";
    public const string UIRoyalClubBigShopWindowPath = WindowsFolder + "Royal_Club_BigShop_Window";
    public const string UIMysteryBalloonPopupPath = WindowsFolder + "Mystery_Balloon_Popup";

    // Full-screen panels and the in-game panel.
    public const string UIMainMenyPath = "Prefabs/UI/Panels/MainMenu";
    /// <summary>
    /// A full second menu template and not an overlay path: the whole string differs only by the
    /// NewYear ending, so whoever loads the menu chooses one of the two.
    /// </summary>
    public const string UIMainMenyNYPath = "Prefabs/UI/Panels/MainMenuNewYear";
    /// <summary>
    /// Sits directly in Panels, while IngamePanel below sits in Panels/Expanded. Going from one to
    /// the other changes the folder as well as the ending.
    /// </summary>
    public const string UISIngamePanelStandelonPath = "Prefabs/UI/Panels/IngamePanelStandalone";
    public const string UIMirrorsHallWhitchPath = "Prefabs/UI/Panels/MirrorHallWhitch";
    public const string UICreditsPath = "Prefabs/UI/Panels/Credits";
    public const string UIPaywallPath = "Prefabs/UI/Panels/Paywall";
    public const string UISplashScreenPath = "Prefabs/UI/Panels/Expanded/SplashScreen";
    /// <summary>
    /// The Expanded step is part of the key for this panel and its neighbours, but not for
    /// MainMenu, Credits or Paywall above. Keep it in mind when copying a line to add a panel,
    /// since no folder constant supplies it.
    /// </summary>
    public const string UISIngamePanelPath = "Prefabs/UI/Panels/Expanded/IngamePanel";
    public const string UIScreenHistoryPath = "Prefabs/UI/Panels/Expanded/ScreenHistory";
    public const string UILoadingScreenPath = "Prefabs/UI/Panels/Expanded/LoadingScreen";
    public const string UILoadingSwipeVisualsPath = "Prefabs/UI/Panels/Expanded/SwipeVisualsPanel";
    public const string UISPuzzleLoadingPath = "Prefabs/UI/Panels/Expanded/PuzzleLoadingPanel";
    public const string UISMapFromPuzzleLoadingPath = "Prefabs/UI/Panels/Expanded/MapFromPuzzleLoadingPanel";

    // Controls and elements.
    public const string PlayerTogleObject = "Prefabs/UI/UIControls/Player";
    public const string HintObject = "Prefabs/UI/UIControls/HintCirckle_1";
    /// <summary>
    /// Lives under Elements/Expanded, unlike the player and hint controls above, which are in
    /// UIControls.
    /// </summary>
    public const string UIAvatarButtonPatch = "Prefabs/UI/Elements/Expanded/ProfileAvatarPreset";
    public const string ENERGY_FLY_PARTICLE_PATH = "Prefabs/FX/FlyingTotalscoreObject";

    // Levels, map and story; MapChapterPath and the two story paths are prefixes their readers complete.
    public const string LevelHoObject = "Prefabs/Application/Levels/Level_ho";
    public const string LevelMatchThreeObject = "Prefabs/Application/Levels/MatchThree/LevelMatchThree";
    /// <summary>
    /// Folder and template are spelled differently here, Memoty and Level_Memory, and the lookup
    /// needs both exactly as they stand.
    /// </summary>
    public const string LevelMemoryObject = "Prefabs/Application/Levels/Memoty/Level_Memory";
    public const string LevelPeplineObject = "Prefabs/Application/Levels/Pepline/Level_Pepline";
    /// <summary>
    /// Ends in an underscore, so the suffix follows with no separator: a suffix of 2 gives
    /// Prefabs/Application/Levels/Map/Map_2.
    /// </summary>
    public const string MapChapterPath = "Prefabs/Application/Levels/Map/Map_";
    /// <summary>
    /// Ends in a slash, so the suffix is a whole template name inside the folder. The begin and end
    /// stories have separate folders, which lets both use the same suffix without a clash.
    /// </summary>
    public const string StoryBeginBackgroundPath = "Prefabs/Application/Story_Background_Data/Story_Begin/";
    public const string StoryEndBackgroundPath = "Prefabs/Application/Story_Background_Data/Story_End/";

    // Match-three effects; BombIdlePath and BalloonsIdlePath are prefixes their readers complete.
    public const string BombExplosionPath = MatchThreeFolder + "bomb_explosion";
    /// <summary>
    /// The suffix goes straight after the last underscore and must not repeat the folder: a suffix
    /// of 1 gives Prefabs/Match3/bombs_idle/bomb_idle_1.
    /// </summary>
    public const string BombIdlePath = MatchThreeFolder + "bombs_idle/bomb_idle_";
    public const string GrassDestroyAnnimPath = MatchThreeFolder + "grass_leaves_destroy";
    public const string HammerHighLightPath = MatchThreeFolder + "hammerHighlight";
    /// <summary>
    /// The six chip effects share the form chips_destroy/chip_colour_destroy, with the colour in
    /// lower case. A further colour needs a template of that form and a constant of its own,
    /// because these are finished paths and not a prefix.
    /// </summary>
    public const string ChipDestroyWhitPath = MatchThreeFolder + "chips_destroy/chip_white_destroy";
    public const string ChipDestroyBluePath = MatchThreeFolder + "chips_destroy/chip_blue_destroy";
    public const string ChipDestroyRedPath = MatchThreeFolder + "chips_destroy/chip_red_destroy";
    public const string ChipDestroyGreenPath = MatchThreeFolder + "chips_destroy/chip_green_destroy";
    public const string ChipDestroyPurplePath = MatchThreeFolder + "chips_destroy/chip_purple_destroy";
    public const string ChipDestroyYellowPath = MatchThreeFolder + "chips_destroy/chip_yellow_destroy";
    /// <summary>
    /// The template number is padded to two digits, so box 1 is CartonBoxDestroy_01. A path
    /// composed from the bare number 1 would not match.
    /// </summary>
    public const string CartonBox_1_DestroyAnimPath = MatchThreeFolder + "cartonBox/CartonBoxDestroy_01";
    public const string CartonBox_2_DestroyAnimPath = MatchThreeFolder + "cartonBox/CartonBoxDestroy_02";
    public const string CartonBox_3_DestroyAnimPath = MatchThreeFolder + "cartonBox/CartonBoxDestroy_03";
    /// <summary>
    /// Chain numbers are not padded, unlike the carton boxes: chain 1 is chain_main1.
    /// </summary>
    public const string Chain_1_DestroyPath = MatchThreeFolder + "chains/chain_main1";
    public const string Chain_2_DestroyPath = MatchThreeFolder + "chains/chain_main2";
    public const string FreekDestroyAnimPath = MatchThreeFolder + "freak_destroy_anim_prefab";
    /// <summary>
    /// A separate template beside the two numbered chain ones; it sits directly in the match-three
    /// folder and not in chains/.
    /// </summary>
    public const string ChainDestroyPath = MatchThreeFolder + "chains_anim";
    public const string IceDestroyPath = MatchThreeFolder + "ice_destroy_anim";
    public const string SlimeDestroyAnimPath = MatchThreeFolder + "SlimeDestroyAnim";
    public const string RainbowIdleStartPath = MatchThreeFolder + "RainbowAnimations/rainbow_idle_start";
    public const string CometaFlyScalePath = MatchThreeFolder + "RainbowAnimations/cometa_fly_scale";
    /// <summary>
    /// The template name begins with the digit 2, which a C# identifier cannot do, hence the word
    /// Two in the constant. The spelling exploson is part of the key.
    /// </summary>
    public const string TwoRainbowExploidPath = MatchThreeFolder + "RainbowAnimations/2rainbows_exploson";
    public const string TwoRainbowBoomPath = MatchThreeFolder + "RainbowAnimations/2rainbows_boom";
    public const string RainbowIdlePath = MatchThreeFolder + "RainbowAnimations/rainbow_idle";
    public const string RainbowShowAnimPath = MatchThreeFolder + "RainbowAnimations/RainbowShowAnim";
    public const string HammerPath = MatchThreeFolder + "hammer";
    public const string BoxDestroyAnimPath = MatchThreeFolder + "box_destroy_anim";
    public const string BoxOpenEmptyAnimPath = MatchThreeFolder + "box_Open_empty";
    public const string BoxOpenFeatherAnimPath = MatchThreeFolder + "box_Open_feather";
    public const string DarknessDestroyAnimPath = MatchThreeFolder + "DarknessDestroyAnim";
    public const string OreDestroyAnimPath = MatchThreeFolder + "OreDestroyAnim_BIG";
    public const string BombCreatingHighLight = MatchThreeFolder + "bombCreatingHighLight";
    public const string PortalExitIdlePath = MatchThreeFolder + "portals/portal_exit";
    public const string AnchorGetterPath = MatchThreeFolder + "anchorGetter/anchorGetterArow";
    /// <summary>
    /// Enter and exit are separate templates in the same portals folder, so a portal pair needs
    /// both paths.
    /// </summary>
    public const string PortalEnterIdlePath = MatchThreeFolder + "portals/portal_enter";
    /// <summary>
    /// The file name starts with a capital B, unlike bomb_idle_ above. A suffix of 1 gives
    /// Prefabs/Match3/balloonsAnims/Balloon_idle_1.
    /// </summary>
    public const string BalloonsIdlePath = MatchThreeFolder + "balloonsAnims/Balloon_idle_";
}
