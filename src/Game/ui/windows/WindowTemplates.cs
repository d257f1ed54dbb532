using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The object templates of every window the manager opens. The common dialogs have their own; a window whose
/// own controls are still to come opens as its frame: the skin panel with its title and a close button, which
/// closes it and runs the caller's close callback from its runtime data, so flows waiting on it go on. A window
/// that registers its own template at its path replaces the frame: <see cref="RegisterMissing"/> fills only
/// paths that have none.
/// </summary>
public static class WindowTemplates
{
    /// <summary>The panel size of a framed window.</summary>
    public static readonly Vector2 FrameSize = new(1240, 780);

    /// <summary>Every path with its template and the view class the template carries.</summary>
    public static IReadOnlyList<(string Path, Type View, Func<GameObject> Build)> All(GlobalConst c)
    {
        ArgumentNullException.ThrowIfNull(c);
        return
        [
            // The common dialogs.
            Dialog<MessageWindow>(c.UIYMessageWindowWindowPath, MessageWindowTemplate.Build),
            Dialog<MessageWindow>(c.UIYStarbuildingEndsWindowWindowPath, MessageWindowTemplate.BuildStarbuildingEnds),
            Dialog<YesNoDialog>(c.UIYesNoDialogWindowPath, YesNoDialogTemplate.Build),
            Dialog<ConfirmMessageWideWindow>(c.UIConfirmMessageWideWindowPath, ConfirmMessageWideWindowTemplate.Build),
            Dialog<NoWiFiWindow>(c.UINoWiFIWindowPath, NoWiFiWindowTemplate.Build),
            Dialog<AdressableProblemsWindow>(c.UIAddressablesProblemWindowPath, AdressableProblemsWindowTemplate.Build),

            // Level windows.
            Dialog<LevelComplete>(c.UILevelCompleteAnimatedPath, LevelCompleteTemplate.BuildWin),
            Dialog<LevelComplete>(c.UILevelComplete_loserPath, LevelCompleteTemplate.BuildLose),
            Dialog<LevelCompleteCycled>(c.UICycledLevelCompleteAnimatedPath, LevelCompleteTemplate.BuildCycled),
            Dialog<IngameMenu>(c.UIInGameMenuWindowPath, IngameMenuTemplate.Build),
            Framed<LevelPreviewWindow>(c.UILevelPreviewWindowPath, "Level"),
            Framed<CycledLevelPreviewWindow>(c.UICycledLevelPreviewWindowPath, "Cup Level"),
            Framed<ADSTriggerWindow>(c.UIADSTriggerWindowPath, "Out of Energy"),
            Framed<PurchaseBoostWindow>(c.UIPurchaseBoostWindowPath, "Boosters"),
            Dialog<LoselevelWindow>(c.UILoseLevelWindowPath, LoseLevelTemplate.Build),
            Framed<LoseLevelAdPlacementWindow>(c.UILoseLevelAdPlacementWindowPath, "One More Try"),
            Dialog<BotBattlePreviewWindow>(c.UIBotBattlePreviewWindowPath, BotBattlePreviewTemplate.Build),
            Dialog<LevelHelpWindow>(c.UILevelHelpWindowPath, LevelHelpTemplate.Build),
            Dialog<LevelExitWarningWindow>(c.UILevelExitWarningWindowPath, LevelExitWarningTemplate.Build),
            Framed<PreLevelBoostAcquireWindow>(c.UIPreLevelBoostAcquireWindowPath, "Boosters Ready", h => h.PreLevelRunTimeData.OnWindowCloseAction),
            Framed<ExtraStarWindow>(c.UIExtraStarWindowPath, "Extra Star"),
            Framed<ExtraCrystalWindow>(c.UIExtraCrystalWindowPath, "Extra Crystals"),
            Framed<BoosterRemoveWindow>(c.UIBoosterRemoveWindowPath, "Remove Booster"),

            // Map, story, puzzles and star building.
            Framed<PuzzleWindow>(c.UIPuzzleWindowPath, "Puzzle Pieces"),
            Framed<LocationCompleteWindow>(c.UILocationCompleteWindowPath, "Location Restored", h => h.LocationCompleteRuntimeData.OnCloseAction),
            Framed<InfoLoopStarbuilding>(c.UICoreLoopSBWindowPath, "Star Building"),
            Framed<InfoLoop>(c.UICoreLoopPuzzleWindowPath, "Puzzles"),
            Framed<StoryEndsWindow>(c.UIStoryEndsWindowPath, "To Be Continued"),
            Framed<MainTasksWindow>(c.UIMainTasksWindowPath, "Tasks"),
            Framed<SisonWindowObject>(c.UISeasonsWindowPath, "Seasons", h => h.SisonWindowObjectDataModel.OnWindowCloseButtonClick),
            Framed<LeaderboardHelpWindow>(c.UILeaderboardHelpWindowPath, "Leaderboard"),
            Framed<DoubleSbRewardCloudWindow>(c.UIDoubleSbRewardCloudWindowPath, "Double Stars"),

            // Shop, purchases, rewards and advertisements.
            Framed<ShopWindow>(c.UIShopWindowPath, "Shop", TakeShopCallback),
            Framed<GetItemWindow>(c.UIGetItemWindowPath, "Your Reward", h => h.GetItemRuntimeData.OnCloseWindowAction),
            Framed<GetRewardWindow>(c.UIGetRewardWindowPath, "Your Reward", h => h.GetRewardRuntimeData.OnWindowCloseAction),
            Framed<ExtraEnergyMessage>(c.UIExtraEnergyMessageWindowPath, "Extra Energy", h => h.ExtraEnergyMessageDataModel.OnClose),
            Framed<PendingWindow>(c.UIPendingWindowPath, "Please Wait"),
            Framed<AdsNotReadyPopup>(c.UIAdsNotReadyPopupPath, "No Video Yet", h => h.AdsNotReadyRuntimeData.OnCloseAction),
            Framed<TransactionFailedWindow>(c.UITransactionFailedWIndowPath, "Purchase Failed"),
            Framed<TransactionCancelledWindow>(c.UITransactionСancelledWIndowPath, "Purchase Cancelled"),
            Framed<RewardPopupWindow>(c.UIRewardPopupWindowPath, "Reward", h => h.RewardPopupRuntimeData.OnCloseAction),
            Framed<RoyalClubWindow>(c.UIRoyalClubWindowPadPath, "Royal Club", h => h.RoyalClubRuntimeData.OnWindowCloseAction),
            Framed<RoyalClubWindow>(c.UIRoyalClubWindowPhonePath, "Royal Club", h => h.RoyalClubRuntimeData.OnWindowCloseAction),
            Framed<OldRoyalClubWindow>(c.UIOldRoyalClubWindowPadPath, "Royal Club", h => h.OldRoyalClubRuntimeData.OnWindowCloseAction),
            Framed<OldRoyalClubWindow>(c.UIOldRoyalClubWindowPhonePath, "Royal Club", h => h.OldRoyalClubRuntimeData.OnWindowCloseAction),
            Framed<RoyalClubBigShopWindow>(c.UIRoyalClubBigShopWindowPath, "Royal Shop", h => h.RoyalClubBigShopRuntimeData.OnCloseAction),
            Framed<RoyalClubCoreLoopWindow>(c.UIRoyalClubCoreLoopWindowPath, "Royal Club"),
            Framed<RoyalClubPurchasedWindow>(c.UIRoyalClubPurchasedWindowPath, "Welcome to the Club", h => h.RoyalClubPurchasedRuntimeData.OnWindowClosedAction),
            Framed<NoAdPlacementPopup>(c.UINoAdPlacementPopup, "No Ads"),

            // Offers.
            Framed<WheelOfFortuneWindow>(c.UIWheelOfFortuneWindowPath, "Wheel of Fortune", h => h.WheelOfFortuneRuntimeData.OnCloseAction),
            Framed<SpecialEventOfferWindow>(c.UIDoubleOfferWindowPath, "Special Offer", h => h.SpecialEventOfferRuntimeData.OnWindowCloseAction),
            Framed<OrdinarySpecialOfferWindow>(c.UIOrdinaryOfferWindowPath, "Special Offer", h => h.OrdinarySpecialOfferRuntimeData.OnWindowCloseAction),
            Framed<BeginnerOfferWindow>(c.UIBeginnerOfferWindowPath, "Beginner's Offer", h => h.BeginnerOfferRuntimeData.OnWindowCloseAction),
            Framed<FirstPurchaseOfferWindow>(c.UIFirstPurchaseOfferWindowPath, "First Purchase Gift", h => h.FirstPurchaseOfferRuntimeData.OnCloseWindowAction),
            Framed<WaterFallPopup>(c.UIWaterFallPopupPath, "Waterfall Offer", h => h.WaterFallPopupRuntimeData.OnCloseAction),
            Framed<DailyOfferPopup>(c.UIDailyOfferPopupPath, "Daily Offer", h => h.DailyOfferRuntimeData.OnCloseOrTriggerAction),
            Framed<DailyOfferCoreLoopWindow>(c.UIDailyOfferCoreLoopPopupPath, "Daily Offer"),
            Framed<DailyOfferEndWindow>(c.UIDailyOfferEndWindowPath, "Daily Offer Ended", h => h.DailyOfferEndRuntimeData.OnCloseAction),
            Framed<TaroOfferPopup>(c.UITaroOfferPopupPath, "Tarot Offer", h => h.TaroOfferPopupRuntimeData.OnCloseOrTrigger),
            Framed<StarterPackPopup>(c.UIStarterPackOfferPopupPath, "Starter Pack", h => h.StarterPackRuntimeData.OnExitAction),
            Framed<DiscardStarterPackPopup>(c.UIDiscardStarterPackOfferPopupPath, "Leave the Starter Pack?", h => h.DiscardStarterPackRuntimeData.OnDiscardAction),
            Framed<SnakeOfferPopup>(c.UISnakeOfferPopupPath, "Snake Offer", h => h.SnakeOfferRuntimeData.OnClosePopupAction),
            Framed<MysteryBalloonPopup>(c.UIMysteryBalloonPopupPath, "Mystery Balloon"),

            // Timed events and the crown collection.
            Framed<SafeMainWindow>(c.UISafe_Main_WindowWindowPath, "Safe", h => h.SafeMainWindowDataModel.OnClosedOrTriggered),
            Framed<SafeHelpWindow>(c.UISafe_Help_WindowWindowPath, "Safe", h => h.SafeHelpWindowDataModel.OnFinishAction),
            Framed<SafeCompleteWindow>(c.UISafe_Complete_WindowPath, "Safe Opened", h => h.SafeCompleteWindowDataModel.OnCompleteAction),
            Framed<SafeFillWindow>(c.UISafe_Fill_WindowPath, "Safe", h => h.SafeFillRuntimeData.OnWindowCloseAction),
            Framed<FlowerPowerMainWindow>(c.UIFlowerPowerMain_WindowPath, "Flower Power", h => h.FlowerPowerMainWindowDataModel.OnWindowClosed),
            Framed<FlowerPowerHelpWindow>(c.UIFlowerPowerHelp_WindowPath, "Flower Power", h => h.FlowerPowerHelpWindowDataModel.OnWindowClosed),
            Framed<GoodieBagsMainWindow>(c.UIGoodiesBagMain_WindowPath, "Goodie Bags", h => h.GoodieBagsMainWindowDataModel.OnWindowClosed),
            Framed<GoodieBagsHelpWindow>(c.UIBagsGoodiesHelp_WindowPath, "Goodie Bags", h => h.GoodieBagsHelpWindowDataModel.OnWindowClosed),
            Framed<CupsMainWindow>(c.UICupsEventMain_WindowPath, "Cups", h => h.CupsMainWindowRuntimeData.OnWindowClosedAction),
            Framed<CupsCoreloopWindow>(c.UICupsEventCoreloop_WindowPath, "Cups"),
            Framed<CupsLeaderboardWindow>(c.UICups_LeaderboardWindowPath, "Cups Leaderboard", h => h.CupsLeaderboardRuntimeData.OnClose),
            Framed<CupsEventFinalizeWindow>(c.UICups_EventFinalizeWindowPath, "Cups", h => h.CupsEventFinalizedRuntimeData.OnWindowClosedAction),
            Framed<CrownCollectionCoreLoopWindow>(c.UICrownCoreLoopWindowPath, "Crowns"),
            Framed<NewYearPopup>(c.UINewYearPopupPath, "Happy New Year", h => h.NewYearPopupRuntimeData.OnCloseAction),

            // Profile, options, connection, cloud data and updates.
            Framed<Options>(c.UIOptionsPath, "Settings"),
            Framed<OptionsProfile>(c.UIOptionsProfilePath, "Profile"),
            Framed<OptionsLanguage>(c.UIOptionsLangueWindowPatch, "Language"),
            Framed<CreateProfile>(c.UIICreateProfilWindowsPath, "Your Name"),
            Framed<ChooseAvatarWindow>(c.UIChoosAvatarWindowPath, "Choose Your Avatar"),
            Framed<BuildInfoWindow>(c.UIBuldInfoWindowPath, "About This Version", h => h.BuildInfoWindowDataModel.m_onWindowClosed),
            Framed<RateUsWindow>(c.UIRateUsWindowWindowPath, "Rate Us", h => h.RateUsWindowRuntimeData.OnCloseOrTriggeredAction),
            Framed<FacebookSyncWindow>(c.UIFaceBoockSyncWindowPath, "Cloud Save"),
            Framed<FacebookOverrideSyncWindow>(c.UIFacebookOverrideSyncWindowPath, "Cloud Save"),
            Framed<FacebookAttentionWindow>(c.UIFaceBookAttentionWindowWindowPath, "Attention"),
            Framed<DataSourceSelectionWindow>(c.UIDataSourceSelectionWindowPath, "Choose Your Progress"),
            Framed<DataUploadToCloudWindow>(c.UIDataUploadToCloudWindowPath, "Cloud Save"),
            Framed<AutoUpdateWarningWindow>(c.UIAutoUpdateWarningWindowPath, "Update Available"),
            Framed<AutoUpdateConfirmWindow>(c.UIAutoUpdateConfirmWindowPath, "Thank You for Updating"),

            // The old-style windows and the tooltip the manager makes from the templates it names.
            (UIControllerTemplate.ListPlayersPath, typeof(ListPlayers), () => OldStyleFrame<ListPlayers>("Profiles")),
            (UIControllerTemplate.DifficultyPath, typeof(Difficulty), () => OldStyleFrame<Difficulty>("Game Mode")),
            (UIControllerTemplate.BotDifficultyPath, typeof(BotDifficulty), () => OldStyleFrame<BotDifficulty>("Opponent")),
            (UIControllerTemplate.HalloweenOfferWindowPath, typeof(HalloweenOfferWindow), () => OldStyleFrame<HalloweenOfferWindow>("Halloween Offer")),
            (UIControllerTemplate.LevelBoostersAcquireWindowPath, typeof(LevelBoostersAcquireWindow), () => OldStyleFrame<LevelBoostersAcquireWindow>("New Boosters")),
            (UIControllerTemplate.PreLevelShowcasePath, typeof(PreLevelShowcase), PreLevelShowcaseTemplate.Build),
            (UIControllerTemplate.TipsPath, typeof(Tips), TipsTemplate.Build),
        ];
    }

    /// <summary>Registers, for every world, the template of each path that has none yet.</summary>
    public static void RegisterMissing(World world, GlobalConst c)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var (path, _, build) in All(c))
        {
            if (!world.Templates.Exists(path))
            {
                TemplateRegistry.RegisterShared(path, build);
            }
        }
    }

    /// <summary>A new-style window as its frame: the view on a root over the canvas, the panel with the title and the close button.</summary>
    public static GameObject Frame<T>(string title, Func<RunTimeDataHub, Action?>? onClosed)
        where T : BaseWindow, new()
    {
        var root = WindowChrome.Root(typeof(T).Name).Add(new T());
        var panel = root.Panel(title, FrameSize, out _, out _, out _);
        panel.CloseButton(out var close);
        close.GameObject.AddComponent(new WindowCloseButton { CloseCallback = onClosed });
        return root;
    }

    /// <summary>An old-style window as its frame; made hidden, its own show brings it up.</summary>
    public static GameObject OldStyleFrame<T>(string title)
        where T : ObjectWindow, new()
    {
        var root = WindowChrome.Root(typeof(T).Name).Add(new T());
        var panel = root.Panel(title, FrameSize, out _, out _, out _);
        panel.CloseButton(out var close);
        close.GameObject.AddComponent(new WindowCloseButton());
        root.Active(false);
        return root;
    }

    private static (string, Type, Func<GameObject>) Dialog<T>(string path, Func<GameObject> build)
        where T : BaseWindow => (path, typeof(T), build);

    private static (string, Type, Func<GameObject>) Framed<T>(string path, string title, Func<RunTimeDataHub, Action?>? onClosed = null)
        where T : BaseWindow, new() => (path, typeof(T), () => Frame<T>(title, onClosed));

    /// <summary>The shop runs its close callback once: a request while one waits keeps the waiting one, so it is taken when it runs.</summary>
    private static Action? TakeShopCallback(RunTimeDataHub hub)
    {
        var callback = hub.ShopRuntimeData.OnCloseWindowAction;
        hub.ShopRuntimeData.OnCloseWindowAction = null;
        return callback;
    }
}
