/*
 * Turns a request for a new-style window into values in a runtime data object on Hub, a cached
 * window reference in a private field and a display call. A Show method fills the data object
 * where its window takes one, then hands its field by reference to Open with a template path and a
 * flag. Data objects and fields outlive a single request, so whatever a handler does not overwrite
 * stays from the request before. ShowBuildInfoWindow runs the create and display steps itself,
 * while ShowShopWindow and ShowIngameLevelMenu look at their cached window before they go on to
 * Open.
 */
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The show handlers of the new-style windows. Each writes the request into the window's runtime data first
/// (some views read it while they are made), creates the window from its template when its cache is empty,
/// and displays it over the blocker. A request for a window already open overwrites its runtime data and shows
/// the same view again.
/// </summary>
public sealed partial class UIController
{
    /// <summary>
    /// Each field remembers one window so that a later request can reuse it. No handler here sets a
    /// field back to null, so a non-null value alone does not prove that the window still exists:
    /// test it with IsLive first. The declared type matters as well, because the field goes to Open
    /// by reference and C# requires a ref argument to match its parameter's type exactly.
    /// </summary>
    private LevelComplete? m_levelComplete;
    /// <summary>
    /// Has the same type as the win window but a field of its own. The cache remembers a window,
    /// not the template it came from, so one shared field would bring the live win view back for a
    /// lose request.
    /// </summary>
    private LevelComplete? m_levelLoseComplete;
    private LevelCompleteCycled? m_cycledlevelComplete;
    private IngameMenu? m_ingameLevelMenu;
    private LevelPreviewWindow? m_levelPreview;
    private CycledLevelPreviewWindow? m_cycledLevelPreview;
    private ADSTriggerWindow? m_adsTriggerWindow;
    /// <summary>
    /// One cache serves both the consumable and the non-consumable request; the LandingType in the
    /// runtime data tells the window which of them it is showing.
    /// </summary>
    private PurchaseBoostWindow? m_purchaseBoostWindow;
    private LoselevelWindow? m_loselevelWindow;
    private LoseLevelAdPlacementWindow? m_loseLevelAdPlacementWindow;
    private BotBattlePreviewWindow? m_botPreviewWindow;
    private LevelHelpWindow? m_levelHelpWindow;
    private LevelExitWarningWindow? m_levelExitWarningWindow;
    private PreLevelBoostAcquireWindow? m_preLevelBoosterAcquireWindow;
    private ExtraStarWindow? m_levelCompleteExtraStarWindow;
    private ExtraCrystalWindow? m_levelCompleteExtraCrystalWindow;
    private BoosterRemoveWindow? m_boosterRemoveWindow;
    private PuzzleWindow? m_puzzleWindow;
    private LocationCompleteWindow? m_locationCompleteWindow;
    private InfoLoopStarbuilding? m_infoLoopSBWindow;
    private InfoLoop? m_infoLoopWindow;
    private StoryEndsWindow? m_storyEndsWindow;
    /// <summary>
    /// A MessageWindow with its own cache, because it comes from its own template; sharing a cache
    /// with another message dialog would show whichever of the two was made first.
    /// </summary>
    private MessageWindow? m_starbuildingEndsWindow;
    private MainTasksWindow? m_mainTasksWindow;
    private SisonWindowObject? m_sisonWindow;
    private LeaderboardHelpWindow? m_leaderboardHelpWindow;
    private DoubleSbRewardCloudWindow? m_doubleSbCloudWindow;
    private ShopWindow? m_shopWindow;
    private GetItemWindow? m_itemWindow;
    private GetRewardWindow? m_rewardWindow;
    private ExtraEnergyMessage? m_extraEnergyMessage;
    private PendingWindow? m_pendingWindow;
    private AdsNotReadyPopup? m_ADSNotReadyWindow;
    private TransactionFailedWindow? m_transactionFailedWindow;
    private TransactionCancelledWindow? m_transactionCancelledWindow;
    private RewardPopupWindow? m_rewardPopupWindow;
    private RoyalClubWindow? m_royalClubWindow;
    private OldRoyalClubWindow? m_oldRoyalClubWindow;
    private RoyalClubBigShopWindow? m_royalClubBigShopWindow;
    private RoyalClubCoreLoopWindow? m_royalClubCoreloopWindow;
    private RoyalClubPurchasedWindow? m_royalClubPurchasedWindow;
    private NoAdPlacementPopup? m_noAdPopup;
    private WheelOfFortuneWindow? m_wofWindow;
    private SpecialEventOfferWindow? m_specialEventOfferWindow;
    private OrdinarySpecialOfferWindow? m_ordinaryOfferWindow;
    private BeginnerOfferWindow? m_beginnerOfferWindow;
    private FirstPurchaseOfferWindow? m_FirstPurchaseOfferWindow;
    private WaterFallPopup? m_waterFallPopup;
    private DailyOfferPopup? m_dailyOfferPopup;
    private DailyOfferCoreLoopWindow? m_dailyOfferCoreLoopWindow;
    private DailyOfferEndWindow? m_dailyOfferEndWindow;
    private TaroOfferPopup? m_taroOfferPopup;
    private StarterPackPopup? m_starterPackPopup;
    private DiscardStarterPackPopup? m_discardStarterPackPopup;
    private SnakeOfferPopup? m_snakeOfferPopup;
    private SafeMainWindow? m_safeWindow;
    private SafeHelpWindow? m_safeHelpWindow;
    private SafeCompleteWindow? m_safeCompleteWindow;
    private SafeFillWindow? m_safeFillWindow;
    private FlowerPowerMainWindow? m_flowerPowerMainWindow;
    private FlowerPowerHelpWindow? m_flowerHelpWindow;
    private GoodieBagsMainWindow? m_goodieBagsMainWindow;
    private GoodieBagsHelpWindow? m_goodieHelpWindow;
    private CupsMainWindow? m_cupsEventMainWindow;
    private CupsCoreloopWindow? m_cupsCoreloopWindow;
    private CupsLeaderboardWindow? m_cupsLeaderboardWindow;
    private CupsEventFinalizeWindow? m_cupsEventFinalizeWindow;
    private CrownCollectionCoreLoopWindow? m_crownCollectCoreLoopWindow;
    private NewYearPopup? m_newYearPopup;
    private Options? m_options;
    private OptionsProfile? m_optionsProfile;
    private OptionsLanguage? m_optionsLanguage;
    private CreateProfile? m_createProfile;
    private ChooseAvatarWindow? m_avatarChoose;
    /// <summary>
    /// The one window field that is not passed to Open: ShowBuildInfoWindow fills it directly,
    /// since it has to run a step between making and displaying the window.
    /// </summary>
    private BuildInfoWindow? m_buildInfoWindow;
    private NoWiFiWindow? m_noConnectionWindow;
    private AdressableProblemsWindow? m_adressableProblemWindow;
    private RateUsWindow? m_rateUsWindow;
    private FacebookSyncWindow? m_facebookSyncWindow;
    private FacebookOverrideSyncWindow? m_facebookOverrideSyncWindow;
    private FacebookAttentionWindow? m_facebookAttentionWindow;
    private ConfirmMessageWideWindow? m_confirmMessageWideWindow;
    private DataSourceSelectionWindow? m_dataSourceSelectionWindow;
    private DataUploadToCloudWindow? m_dataUploadToCloudWindow;
    private AutoUpdateWarningWindow? m_autoUpdateWarningWindow;
    private AutoUpdateConfirmWindow? m_autoUpdateConfirmWindow;

    /// <summary>
    /// Null until the first win request. The reference is handed out without a liveness check, so a
    /// caller that needs a usable window has to make that check itself.
    /// </summary>
    public LevelComplete? LevelComplete => m_levelComplete;

    public LevelComplete? LevelLoseComplete => m_levelLoseComplete;

    /// <summary>
    /// ShowDataUploadToCloudWindow takes no callback, so this property is how other code gets hold
    /// of the window it opened. It is null before the first request, and liveness is not checked
    /// here either.
    /// </summary>
    public DataUploadToCloudWindow? DataUploadToCloudWindow => m_dataUploadToCloudWindow;

    // Level windows.
    public void ShowLevelComplete(LevelData data, LevelModel levelModel)
    {
        // The win, lose and cycled handlers call the same writer with the same arguments, so
        // nothing passed to it tells which of the three ran. That difference lies only in the
        // cache field and the template path on the next line.
        WriteLevelComplete(data, levelModel);
        Open(ref m_levelComplete, Constants.UILevelCompleteAnimatedPath, true);
    }

    public void ShowLevelLoseComplete(LevelData data, LevelModel levelModel)
    {
        WriteLevelComplete(data, levelModel);
        Open(ref m_levelLoseComplete, Constants.UILevelComplete_loserPath, true);
    }

    public void ShowCycledLevelComplete(LevelData data, LevelModel levelModel)
    {
        WriteLevelComplete(data, levelModel);
        Open(ref m_cycledlevelComplete, Constants.UICycledLevelCompleteAnimatedPath, true);
    }

    /// <summary>The in-level menu; a request while the menu is shown does nothing.</summary>
    public void ShowIngameLevelMenu()
    {
        // The order of the tests counts: ActiveSelf is read only once the window is known to be
        // non-null and live. A live menu that is switched off fails the last test and goes on to
        // Open, which shows it again; a menu that is gone goes the same way and is made anew.
        if (m_ingameLevelMenu is not null && IsLive(m_ingameLevelMenu) && m_ingameLevelMenu.GameObject.ActiveSelf)
        {
            return;
        }

        Open(ref m_ingameLevelMenu, Constants.UIInGameMenuWindowPath, true);
    }

    public void ShowLevelPreview(LevelModel levelModel, List<NonConsumableLevelBoostType> preSelectedBoosters, int bonuseIndex)
    {
        // The plain and the cycled preview share this writer, and isCupLevel is the only argument
        // that differs by handler. It has to agree with the template opened below: false for the
        // plain preview, true for the cycled one.
        WriteLevelPreview(levelModel, preSelectedBoosters, bonuseIndex, isCupLevel: false);
        Open(ref m_levelPreview, Constants.UILevelPreviewWindowPath, true);
    }

    public void ShowCycledLevelPreview(LevelModel levelModel, List<NonConsumableLevelBoostType> preSelectedBoosters, int bonuseIndex)
    {
        WriteLevelPreview(levelModel, preSelectedBoosters, bonuseIndex, isCupLevel: true);
        Open(ref m_cycledLevelPreview, Constants.UICycledLevelPreviewWindowPath, true);
    }

    public void ShowLowEnergyWindow(LevelModel levelModel, int bonuseIndex)
    {
        // The advertisement trigger data is general, with a trigger type and a message. This
        // handler sets both to the energy case, so a handler added for another trigger must write
        // both fields too, or it would inherit the energy text.
        var data = Hub.AdsTriggerRuntimeData;
        data.LevelModel = levelModel;
        data.BonusIndex = bonuseIndex;
        data.CurrentTriggerType = MotivationTriggerType.RewardEnergy;
        // The term is looked up at the moment of the request, so the data carries finished text
        // rather than a key the window would have to translate.
        data.LocalizedMessageText = LocalizedTerm.Get(LowEnergyMessageTerm);
        Open(ref m_adsTriggerWindow, Constants.UIADSTriggerWindowPath, true);
    }

    public void ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType type, int levelNumber, LevelDataModel levelDataModel)
    {
        // This data object is shared with the non-consumable request. Only LevelDataModel is
        // written here, and LevelModel keeps what that other request last left in it, so a reader
        // must go by LandingType to know which model belongs to the current request.
        var data = Hub.PurchaseBoostRuntimeData;
        // The enum is stored as its number, and the number means something only together with
        // LandingType: index 2 names one booster as a consumable and another as a non-consumable,
        // as they come from different enums.
        data.BoosterIndex = (int)type;
        data.LevelNumber = levelNumber;
        data.LandingType = BoosterLandingType.Consumable;
        data.LevelDataModel = levelDataModel;
        // A consumable purchase has no preselected boosters. The fresh empty list replaces the one
        // a non-consumable request may have left, which would otherwise show up as this request's
        // selection.
        data.PreSelectedBoostersIndex = new List<int>();
        Open(ref m_purchaseBoostWindow, Constants.UIPurchaseBoostWindowPath, true);
    }

    /// <summary>Whether the level is a cycled one is not read.</summary>
    public void ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType type, int levelNumber, LevelModel levelModel, List<NonConsumableLevelBoostType> preSelectedBoosters, bool isCycledLevel)
    {
        // The counterpart of the consumable request on the same data object and the same window.
        // It writes LevelModel and leaves LevelDataModel as it was, so the LandingType set here is
        // what makes the right model be read.
        var data = Hub.PurchaseBoostRuntimeData;
        data.BoosterIndex = (int)type;
        data.LevelNumber = levelNumber;
        data.LandingType = BoosterLandingType.NonConsumable;
        data.LevelModel = levelModel;
        // Builds a new list of the enum numbers in the same order, duplicates included: boosters
        // numbered 3, 0 and 3 become [3, 0, 3]. Later changes to the caller's list do not reach
        // the window, and a null list becomes an empty one, so the stored value is never null.
        data.PreSelectedBoostersIndex = preSelectedBoosters?.Select(b => (int)b).ToList() ?? new List<int>();
        Open(ref m_purchaseBoostWindow, Constants.UIPurchaseBoostWindowPath, true);
    }

    /// <summary>The bot flag is the level's own; the request's <paramref name="isPairs"/> is not read.</summary>
    public void ShowLoseLevelWindow(LevelDataModel levelModel, int tryCount, bool isPairs, string levelModificationType, Action onDiscard)
    {
        var data = Hub.LoseLevelRuntimeData;
        data.LevelDataModel = levelModel;
        data.TryCount = tryCount;
        // A null level counts as not a bot level instead of throwing here, although the null
        // itself is still stored in LevelDataModel above.
        data.IsBot = levelModel?.IsBot ?? false;
        data.LevelModificationType = levelModificationType;
        data.OnDiscardAction = onDiscard;
        Open(ref m_loselevelWindow, Constants.UILoseLevelWindowPath, false);
    }

    /// <summary>
    /// The five flags stand side by side with the same type, so two swapped at a call compile
    /// without a word; named arguments help. All five are written on every request, which keeps a
    /// flag of an earlier lost level from carrying over.
    /// </summary>
    public void ShowLoseLevelAdPlacementWindow(bool hasAppliedExtraTime, bool hasAppliedExtraMatches, bool hasAppliedWildCard, bool hasAppliedLineHint, bool hasAppliedTimeFreeze, LevelDataModel levelDataModel)
    {
        var data = Hub.LoseLevelAdPlacementRuntimeData;
        data.LevelDataModel = levelDataModel;
        data.HasAppliedTime = hasAppliedExtraTime;
        data.HasAppliedExtraMatches = hasAppliedExtraMatches;
        data.HasAppliedWildCard = hasAppliedWildCard;
        data.HasAppliedLineHint = hasAppliedLineHint;
        data.HasAppliedTimeFreeze = hasAppliedTimeFreeze;
        Open(ref m_loseLevelAdPlacementWindow, Constants.UILoseLevelAdPlacementWindowPath, true);
    }

    /// <summary>
    /// The index is passed on without a range check, so the caller must give one that the preview
    /// can resolve.
    /// </summary>
    public void ShowBotPreviewWindow(int botIndex, Action onFinish)
    {
        var data = Hub.BotBattlePreviewRuntimeData;
        data.BotIndex = botIndex;
        data.OnFinishAction = onFinish;
        Open(ref m_botPreviewWindow, Constants.UIBotBattlePreviewWindowPath, false);
    }

    public void ShowLevelHelpWindow(LevelModel levelModel)
    {
        Hub.LevelHelpRuntimeData.LevelModel = levelModel;
        Open(ref m_levelHelpWindow, Constants.UILevelHelpWindowPath, false);
    }

    /// <summary>
    /// The close action comes first and the continue action second, while the confirm dialog
    /// further down takes its OK action first. Both are plain Actions, so the compiler does not
    /// catch a mix-up.
    /// </summary>
    public void ShowLevelWarningWindow(Action closeAction, Action continueAction)
    {
        var data = Hub.LevelExitRuntimeData;
        data.OnCloseAction = closeAction;
        data.OnContinueAction = continueAction;
        Open(ref m_levelExitWarningWindow, Constants.UILevelExitWarningWindowPath, false);
    }

    public void ShowPreLevelBoostAcquireWindow(Action onCloseAction)
    {
        // The callback is replaced on every request, null included. If the window is asked for
        // again while an earlier callback is still waiting, the earlier one is no longer held in
        // the data and cannot be called from there.
        Hub.PreLevelRunTimeData.OnWindowCloseAction = onCloseAction;
        Open(ref m_preLevelBoosterAcquireWindow, Constants.UIPreLevelBoostAcquireWindowPath, false);
    }

    /// <summary>
    /// Nothing is written to the hub for this window or for the crystal one below, so neither can
    /// receive anything specific to the request; what they show has to come from state that is
    /// already set.
    /// </summary>
    public void ShowExtraStarWindow() => Open(ref m_levelCompleteExtraStarWindow, Constants.UIExtraStarWindowPath, true);

    public void ShowExtraCrystalWindow() => Open(ref m_levelCompleteExtraCrystalWindow, Constants.UIExtraCrystalWindowPath, true);

    /// <summary>
    /// The two numbers are stored apart and not multiplied here: a count of 4 with a multiplier of
    /// 25 reaches the window as 4 and 25, not as 100.
    /// </summary>
    public void ShowRemoveBoosterWindow(string localizedBoosterName, string boosterImageName, int currentBoosterCount, int refundCrystalMult)
    {
        var data = Hub.BoosterRemoveRuntimeData;
        data.BoosterImageName = boosterImageName;
        data.LocalizedBoosterName = localizedBoosterName;
        // The caller's current count is stored as the removed count, so the request stands for
        // removing the whole stack: with 4 boosters held, the window is told that 4 are removed.
        data.RemovedBoosterCount = currentBoosterCount;
        data.CrystalDifferenceMultiplicator = refundCrystalMult;
        Open(ref m_boosterRemoveWindow, Constants.UIBoosterRemoveWindowPath, true);
    }

    // Map, story, puzzles and star building.
    public void ShowPuzzleWindow(int puzzles)
    {
        // The count is stored as it comes, zero and negative values included; a caller that has no
        // puzzles to reward should not send the request.
        Hub.PuzzleWindowRuntimeData.RewardPuzzleCount = puzzles;
        Open(ref m_puzzleWindow, Constants.UIPuzzleWindowPath, true);
    }

    public void ShowLocationCompleteWindow(int caseIndex, Action onClose)
    {
        var data = Hub.LocationCompleteRuntimeData;
        data.OnCloseAction = onClose;
        data.CaseIndex = caseIndex;
        Open(ref m_locationCompleteWindow, Constants.UILocationCompleteWindowPath, true);
    }

    public void ShowStarBuildingInfoLoopWindow(bool showSbMenu)
    {
        // Written on every request, false as well, because the data object keeps its last value: a
        // true from one opening would otherwise still stand at the next.
        Hub.InfoLoopDataModel.IsShowSbMenu = showSbMenu;
        Open(ref m_infoLoopSBWindow, Constants.UICoreLoopSBWindowPath, true);
    }

    public void ShowPuzzleCoreInfoWindow() => Open(ref m_infoLoopWindow, Constants.UICoreLoopPuzzleWindowPath, true);

    public void ShowStoryEndsWindow() => Open(ref m_storyEndsWindow, Constants.UIStoryEndsWindowPath, false);

    /// <summary>The star-building-ends notice is the message dialog on its own template, which keeps its own texts.</summary>
    public void ShowStarbuildingEndsWindow()
    {
        // All four values are set to null because the data object may still hold an earlier
        // message. Left in place, its texts could take the place of the template's own, and its
        // OnOk could run for a notice it was not meant for.
        var data = Hub.MessageWindowDataModel;
        data.Message = null;
        data.Header = null;
        data.ButtonOk = null;
        data.OnOk = null;
        Open(ref m_starbuildingEndsWindow, Constants.UIYStarbuildingEndsWindowWindowPath, true);
    }

    public void ShowMainTasksWindow(bool isOpenedFromMap)
    {
        Hub.MainTasksRuntimeData.IsWindowOpenedFromMap = isOpenedFromMap;
        Open(ref m_mainTasksWindow, Constants.UIMainTasksWindowPath, true);
    }

    public void ShowSisonWindow(IPanel parent, Action onWindowCloseButtonClick)
    {
        var data = Hub.SisonWindowObjectDataModel;
        // The panel is only recorded in the data for the window to use; it is not passed to Open
        // and does not decide where the window is placed.
        data.Panel = parent;
        data.OnWindowCloseButtonClick = onWindowCloseButtonClick;
        Open(ref m_sisonWindow, Constants.UISeasonsWindowPath, true);
    }

    public void ShowLeaderboardHelpWindow() => Open(ref m_leaderboardHelpWindow, Constants.UILeaderboardHelpWindowPath, false);

    public void ShowDoubleSbRewardCloudWindow() => Open(ref m_doubleSbCloudWindow, Constants.UIDoubleSbRewardCloudWindowPath, true);

    // Shop, purchases, rewards and advertisements.

    /// <summary>A close callback still waiting from an earlier request is kept and the new one dropped; a live shop first lets go of its tab.</summary>
    public void ShowShopWindow(ShopWindowTab tab, bool fullsize, Action onCloseClick, bool outOnClose)
    {
        // Everything about the new request is written before the live shop is touched, so by the
        // time the old tab is unloaded TabType already names the new tab. The unloading therefore
        // cannot learn from this data which tab was open.
        var data = Hub.ShopRuntimeData;
        data.TabType = tab;
        data.OpenFullSize = fullsize;
        // With callback A still waiting, a request carrying B leaves A in place and B is never
        // called; with the slot empty, B is taken. The slot is not emptied here, so whoever runs
        // the callback must set it to null, or every later request's callback is dropped.
        data.OnCloseWindowAction ??= onCloseClick;
        data.OutOnClose = outOnClose;
        if (m_shopWindow is not null && IsLive(m_shopWindow))
        {
            // Only a live shop has a tab to let go of. This must come before Open, which shows the
            // same view again for the new request; a shop that is not live skips the step and
            // starts without a tab.
            m_shopWindow.UnloadShopTab();
        }

        Open(ref m_shopWindow, Constants.UIShopWindowPath, true);
    }

    /// <summary>
    /// Close to the reward request below, but with a pack picture and with its own data object and
    /// window. The two can therefore hold separate reward lists and callbacks at the same time
    /// without overwriting each other.
    /// </summary>
    public void ShowGetItemWindow(List<ItemRewardModel> rewardModels, RewardClaimType rewardClaimType, Sprite packMainSprite, Action onFinish)
    {
        var data = Hub.GetItemRuntimeData;
        data.RewardModels = rewardModels;
        data.RewardClaimType = rewardClaimType;
        data.MainPackSprite = packMainSprite;
        data.OnCloseWindowAction = onFinish;
        Open(ref m_itemWindow, Constants.UIGetItemWindowPath, false);
    }

    public void ShowGetRewardWindow(List<ItemRewardModel> rewardModels, RewardClaimType rewardClaimType, Action onFinish)
    {
        var data = Hub.GetRewardRuntimeData;
        data.RewardModels = rewardModels;
        data.OnWindowCloseAction = onFinish;
        data.RewardClaimType = rewardClaimType;
        Open(ref m_rewardWindow, Constants.UIGetRewardWindowPath, false);
    }

    public void ShowExtraEnergyMessage(Action onClose)
    {
        Hub.ExtraEnergyMessageDataModel.OnClose = onClose;
        Open(ref m_extraEnergyMessage, Constants.UIExtraEnergyMessageWindowPath, true);
    }

    public void ShowPendingWindow() => Open(ref m_pendingWindow, Constants.UIPendingWindowPath, true);

    public void ShowADSUnavailableWindow(Action onClose)
    {
        Hub.AdsNotReadyRuntimeData.OnCloseAction = onClose;
        Open(ref m_ADSNotReadyWindow, Constants.UIAdsNotReadyPopupPath, true);
    }

    public void ShowTransactionFailedWindow(string productId)
    {
        Hub.TransactionFailedRuntimeData.ProductID = productId;
        Open(ref m_transactionFailedWindow, Constants.UITransactionFailedWIndowPath, true);
    }

    public void ShowTransactionCancelledWindow(string productId)
    {
        Hub.TransactionCancelledRuntimeData.ProductID = productId;
        // The letter after "Transaction" in this constant's name is a Cyrillic one that looks like
        // a Latin C, so a search for the name typed in Latin letters does not find it. Copy the
        // name instead of typing it.
        Open(ref m_transactionCancelledWindow, Constants.UITransactionСancelledWIndowPath, true);
    }

    public void ShowRewardPopup(RewardPopupType popupType, Action onClose)
    {
        var data = Hub.RewardPopupRuntimeData;
        data.OnCloseAction = onClose;
        data.PopupType = popupType;
        Open(ref m_rewardPopupWindow, Constants.UIRewardPopupWindowPath, true);
    }

    /// <summary>The new royal club window when the feature configuration enables it, else the first one; the tablet template up to a 16:10 screen.</summary>
    public void ShowRoyalClubWindow(Action onWindowClosedOrTriggered)
    {
        // TryResolve is used so that a missing feature configuration does not fail the request: an
        // unresolved manager gives null, the null becomes false, and the first club window opens.
        // The flag is read on each request, so a changed configuration counts from the next one.
        var isNew = Container.TryResolve<FeatureConfigManager>()?.m_configData.RoyalClubNewOfferEnabled ?? false;
        // The limit itself is included, so a screen of exactly 16:10 gets the tablet template. A
        // 4:3 screen, about 1.33, falls below the limit of 1.6 and gets it as well, while a 16:9
        // one, about 1.78, gets the phone template.
        var isPad = AspectRatio <= Constants.ASPECT_RATIO_16X10;
        if (isNew)
        {
            // Each branch writes to the data object of the window it opens. Writing the callback
            // to the other branch's object would leave this window with an old callback, or with
            // none.
            Hub.RoyalClubRuntimeData.OnWindowCloseAction = onWindowClosedOrTriggered;
            // The tablet and phone templates share one cache field, so the path matters only when
            // a window has to be made. A live window is shown again with the template it was made
            // from, even if the screen's shape has changed since.
            Open(ref m_royalClubWindow, isPad ? Constants.UIRoyalClubWindowPadPath : Constants.UIRoyalClubWindowPhonePath, true);
        }
        else
        {
            Hub.OldRoyalClubRuntimeData.OnWindowCloseAction = onWindowClosedOrTriggered;
            Open(ref m_oldRoyalClubWindow, isPad ? Constants.UIOldRoyalClubWindowPadPath : Constants.UIOldRoyalClubWindowPhonePath, true);
        }
    }

    public void ShowRoyalClubBigShopWindow(Action onCloseAction)
    {
        Hub.RoyalClubBigShopRuntimeData.OnCloseAction = onCloseAction;
        Open(ref m_royalClubBigShopWindow, Constants.UIRoyalClubBigShopWindowPath, true);
    }

    public void ShowRoyalClubCoreLoopWindow() => Open(ref m_royalClubCoreloopWindow, Constants.UIRoyalClubCoreLoopWindowPath, true);

    public void ShowRoyalClubPurchasedWindow(bool isUnlimReward, int rewardedCrownCount, Action onWindowClosedOrTriggered)
    {
        var data = Hub.RoyalClubPurchasedRuntimeData;
        data.OnWindowClosedAction = onWindowClosedOrTriggered;
        // The flag and the crown count are both passed on whatever their combination; when the
        // reward is unlimited, it is up to the window whether the count means anything.
        data.IsUnlimReward = isUnlimReward;
        data.RewardCrownCount = rewardedCrownCount;
        Open(ref m_royalClubPurchasedWindow, Constants.UIRoyalClubPurchasedWindowPath, true);
    }

    public void ShowNoAdsPopup() => Open(ref m_noAdPopup, Constants.UINoAdPlacementPopup, true);

    // Offers.
    public void ShowWOFWindow(bool openShop, Action onClose)
    {
        var data = Hub.WheelOfFortuneRuntimeData;
        data.OnCloseAction = onClose;
        // Only a wish is recorded here: the shop is not opened by this handler, and the window has
        // to act on the flag when it closes.
        data.OpenShopOnClose = openShop;
        Open(ref m_wofWindow, Constants.UIWheelOfFortuneWindowPath, true);
    }

    public void ShowSpecialEventOfferWindow(List<OfferModel> offerModels, Action onCloseOrTriggered)
    {
        var data = Hub.SpecialEventOfferRuntimeData;
        // The list goes through unchecked, so a null or empty one still opens the window. The
        // template is the one for a double offer, so the caller should know how many offers it can
        // hold.
        data.OfferModels = offerModels;
        data.OnWindowCloseAction = onCloseOrTriggered;
        Open(ref m_specialEventOfferWindow, Constants.UIDoubleOfferWindowPath, true);
    }

    public void ShowOrdinaryEventOfferWindow(OfferModel offerModel, Action onCloseOrTriggered)
    {
        var data = Hub.OrdinarySpecialOfferRuntimeData;
        data.OfferModel = offerModel;
        data.OnWindowCloseAction = onCloseOrTriggered;
        Open(ref m_ordinaryOfferWindow, Constants.UIOrdinaryOfferWindowPath, true);
    }

    public void ShowBeginnerOfferWindow(Action onWindowClosedOrTriggered)
    {
        // One plain Action covers both closing and triggering. It carries no argument, so the
        // caller learns from it that the window is done but not which of the two happened.
        Hub.BeginnerOfferRuntimeData.OnWindowCloseAction = onWindowClosedOrTriggered;
        Open(ref m_beginnerOfferWindow, Constants.UIBeginnerOfferWindowPath, true);
    }

    public void ShowFirstPurchaseOfferWindow(FirstPurchaseOfferShowType showType, bool isOpenedFromShop, Action onCloseAction)
    {
        var data = Hub.FirstPurchaseOfferRuntimeData;
        data.OnCloseWindowAction = onCloseAction;
        data.ShowType = showType;
        // The callback, show type and origin all describe this one opening, so all three are
        // rewritten each time; an origin left over from a shop visit would otherwise mark a later
        // opening from elsewhere.
        data.IsOpenedFromShop = isOpenedFromShop;
        Open(ref m_FirstPurchaseOfferWindow, Constants.UIFirstPurchaseOfferWindowPath, true);
    }

    public void ShowWaterFallPopup(Action onCloseAction, bool hasApplierRewardFromMap)
    {
        var data = Hub.WaterFallPopupRuntimeData;
        data.OnCloseAction = onCloseAction;
        data.HasApplierRewardFromMap = hasApplierRewardFromMap;
        Open(ref m_waterFallPopup, Constants.UIWaterFallPopupPath, true);
    }

    public void ShowDailyOfferPopup(Action onCloseOrTriggerAction)
    {
        Hub.DailyOfferRuntimeData.OnCloseOrTriggerAction = onCloseOrTriggerAction;
        Open(ref m_dailyOfferPopup, Constants.UIDailyOfferPopupPath, true);
    }

    public void ShowDailyOfferCoreLoopPopup() => Open(ref m_dailyOfferCoreLoopWindow, Constants.UIDailyOfferCoreLoopPopupPath, true);

    public void ShowDailyOfferEndPopup(Action onCloseAction)
    {
        Hub.DailyOfferEndRuntimeData.OnCloseAction = onCloseAction;
        Open(ref m_dailyOfferEndWindow, Constants.UIDailyOfferEndWindowPath, true);
    }

    public void ShowTaroOfferPopup(Action onCloseOrTrigger)
    {
        Hub.TaroOfferPopupRuntimeData.OnCloseOrTrigger = onCloseOrTrigger;
        Open(ref m_taroOfferPopup, Constants.UITaroOfferPopupPath, true);
    }

    public void ShowStarterPackOfferPopup(Action onExitAction)
    {
        Hub.StarterPackRuntimeData.OnExitAction = onExitAction;
        Open(ref m_starterPackPopup, Constants.UIStarterPackOfferPopupPath, true);
    }

    /// <summary>
    /// The watch action comes first and the discard action second. They have the same type and
    /// opposite results for the player, so keep the order at each call.
    /// </summary>
    public void ShowDiscardStarterPackOfferPopup(Action onWatchAdAction, Action onDiscardAction)
    {
        var data = Hub.DiscardStarterPackRuntimeData;
        data.OnWatchAdAction = onWatchAdAction;
        data.OnDiscardAction = onDiscardAction;
        Open(ref m_discardStarterPackPopup, Constants.UIDiscardStarterPackOfferPopupPath, true);
    }

    public void ShowSnakeOfferPopup(Action onCloseAction)
    {
        Hub.SnakeOfferRuntimeData.OnClosePopupAction = onCloseAction;
        Open(ref m_snakeOfferPopup, Constants.UISnakeOfferPopupPath, true);
    }

    // Timed events and the crown collection.
    public void ShowSafeMainWindow(bool isOpenedFirstTime, Action onClosedOrTriggered)
    {
        var data = Hub.SafeMainWindowDataModel;
        // Says whether this is the event's first opening. The caller decides that; nothing is
        // counted here, and a repeated request must pass false itself.
        data.IsOpenedFirstTime = isOpenedFirstTime;
        data.OnClosedOrTriggered = onClosedOrTriggered;
        Open(ref m_safeWindow, Constants.UISafe_Main_WindowWindowPath, true);
    }

    public void ShowSafeHelpWindow(Action onFinish)
    {
        Hub.SafeHelpWindowDataModel.OnFinishAction = onFinish;
        Open(ref m_safeHelpWindow, Constants.UISafe_Help_WindowWindowPath, true);
    }

    public void ShowSafeCompleteWindow(Action onComplete)
    {
        Hub.SafeCompleteWindowDataModel.OnCompleteAction = onComplete;
        Open(ref m_safeCompleteWindow, Constants.UISafe_Complete_WindowPath, true);
    }

    public void ShowSafeFillWindow(Action onFinish)
    {
        Hub.SafeFillRuntimeData.OnWindowCloseAction = onFinish;
        Open(ref m_safeFillWindow, Constants.UISafe_Fill_WindowPath, false);
    }

    public void ShowFlowerPowerMainWindow(Action onWindowClosed)
    {
        Hub.FlowerPowerMainWindowDataModel.OnWindowClosed = onWindowClosed;
        Open(ref m_flowerPowerMainWindow, Constants.UIFlowerPowerMain_WindowPath, true);
    }

    public void ShowHelpFlowerWindow(Action onWindowClosed)
    {
        Hub.FlowerPowerHelpWindowDataModel.OnWindowClosed = onWindowClosed;
        Open(ref m_flowerHelpWindow, Constants.UIFlowerPowerHelp_WindowPath, true);
    }

    public void ShowGoodieBagsMainWindow(Action onWindowClosed)
    {
        Hub.GoodieBagsMainWindowDataModel.OnWindowClosed = onWindowClosed;
        Open(ref m_goodieBagsMainWindow, Constants.UIGoodiesBagMain_WindowPath, true);
    }

    public void ShowGoodieHelpWindow(Action onWindowClosed)
    {
        Hub.GoodieBagsHelpWindowDataModel.OnWindowClosed = onWindowClosed;
        Open(ref m_goodieHelpWindow, Constants.UIBagsGoodiesHelp_WindowPath, true);
    }

    public void ShowCupsEventMainWindow(Action onWindowClosedAction)
    {
        Hub.CupsMainWindowRuntimeData.OnWindowClosedAction = onWindowClosedAction;
        Open(ref m_cupsEventMainWindow, Constants.UICupsEventMain_WindowPath, true);
    }

    /// <summary>
    /// Takes no request data, unlike the main, leaderboard and finalize windows of the same event,
    /// which each have a data object of their own; a callback given to one of those is not seen by
    /// this window.
    /// </summary>
    public void ShowCupsCoreloopWindow() => Open(ref m_cupsCoreloopWindow, Constants.UICupsEventCoreloop_WindowPath, true);

    public void ShowCupsLeaderboardWindow(bool isEventActive, Action onClose)
    {
        var data = Hub.CupsLeaderboardRuntimeData;
        data.OnClose = onClose;
        data.IsEventActive = isEventActive;
        Open(ref m_cupsLeaderboardWindow, Constants.UICups_LeaderboardWindowPath, true);
    }

    public void ShowCupsEventFinalizeWindow(CupsEventFinalizeType type, Action onClose)
    {
        var data = Hub.CupsEventFinalizedRuntimeData;
        data.OnWindowClosedAction = onClose;
        // The type picks which ending the single finalize window shows. The window is cached
        // across types, so it must read this value at each showing and not only when it is made.
        data.WindowType = type;
        Open(ref m_cupsEventFinalizeWindow, Constants.UICups_EventFinalizeWindowPath, true);
    }

    public void ShowCrownCollectCoreLoopWindow() => Open(ref m_crownCollectCoreLoopWindow, Constants.UICrownCoreLoopWindowPath, false);

    public void ShowNewYearPopup(Action onClose)
    {
        Hub.NewYearPopupRuntimeData.OnCloseAction = onClose;
        Open(ref m_newYearPopup, Constants.UINewYearPopupPath, true);
    }

    // Profile, options, connection, cloud data and updates.
    public void ShowOptions() => Open(ref m_options, Constants.UIOptionsPath, true);

    public void ShowOptionsProfile() => Open(ref m_optionsProfile, Constants.UIOptionsProfilePath, false);

    public void ShowOptionsLanguage() => Open(ref m_optionsLanguage, Constants.UIOptionsLangueWindowPatch, true);

    public void ShowCreateProfile() => Open(ref m_createProfile, Constants.UIICreateProfilWindowsPath, false);

    public void ShowChooseAvatarWindow() => Open(ref m_avatarChoose, Constants.UIChoosAvatarWindowPath, true);

    /// <summary>The view's own set-up runs on every request, before the display.</summary>
    public void ShowBuildInfoWindow(BuildInfoModel buildInfo, Action onWindowClosedOrTriggered)
    {
        // The values are written before the window is made or set up, because Initialize takes no
        // arguments and can get them only from here.
        var data = Hub.BuildInfoWindowDataModel;
        data.m_buildInfo = buildInfo;
        data.m_onWindowClosed = onWindowClosedOrTriggered;
        // IsLive accepts null, so this one test covers both a window never made and one that is
        // gone. After the block the field holds a live window, which is what the null-forgiving
        // mark on the next call relies on.
        if (!IsLive(m_buildInfoWindow))
        {
            m_buildInfoWindow = CreateNewWindow<BuildInfoWindow>(Constants.UIBuldInfoWindowPath);
        }

        // Runs for a reused window as well as a new one. Inside the block above it would run only
        // at creation, and a second request with other build information would show the first
        // one's content. That is why this handler does not go through Open, which leaves no room
        // for a step before the display.
        m_buildInfoWindow!.Initialize();
        DisplayWindow(m_buildInfoWindow, true, true);
    }

    public void ShowNoConnectionWindow(Action onRetry, Action onClose)
    {
        var data = Hub.NoWiFiRuntimeData;
        // Retry comes first and close second, the same order as in the addressables request below.
        // Both callbacks are replaced together, so a retry from an earlier failure is not left
        // paired with a new close action.
        data.OnRetryAction = onRetry;
        data.OnCloseAction = onClose;
        Open(ref m_noConnectionWindow, Constants.UINoWiFIWindowPath, true);
    }

    public void ShowAddressablesProblemWindowWindow(AdressableProblemType problemType, Action onRetry, Action onClose)
    {
        var data = Hub.AddressableProblemsRuntimeData;
        // One window serves every problem type, so the type has to be written for each request;
        // otherwise a reused window would describe the previous problem.
        data.ProblemType = problemType;
        data.OnRetryAction = onRetry;
        data.OnCloseAction = onClose;
        Open(ref m_adressableProblemWindow, Constants.UIAddressablesProblemWindowPath, true);
    }

    public void ShowRateUsWindow(Action onCloseOrTriggered)
    {
        Hub.RateUsWindowRuntimeData.OnCloseOrTriggeredAction = onCloseOrTriggered;
        Open(ref m_rateUsWindow, Constants.UIRateUsWindowWindowPath, true);
    }

    public void ShowFacebookSyncWindow() => Open(ref m_facebookSyncWindow, Constants.UIFaceBoockSyncWindowPath, true);

    public void ShowFacebookOverrideSyncWindow() => Open(ref m_facebookOverrideSyncWindow, Constants.UIFacebookOverrideSyncWindowPath, true);

    public void ShowFacebookAttentionWindow() => Open(ref m_facebookAttentionWindow, Constants.UIFaceBookAttentionWindowWindowPath, true);

    /// <summary>
    /// The header comes before the message and OK before cancel. Each pair shares a type, so
    /// swapped arguments compile and only show on screen.
    /// </summary>
    public void ShowConfirmMessageWideWindow(string headerText, string messageText, Action onOkAction, Action onCancelAction)
    {
        var data = Hub.ConfirmMessageWideWindowDataModel;
        data.Header = headerText;
        data.Message = messageText;
        data.ConfirmAction = onOkAction;
        data.CancelAction = onCancelAction;
        Open(ref m_confirmMessageWideWindow, Constants.UIConfirmMessageWideWindowPath, true);
    }

    public void ShowDataSourceSelectionWindow(string headerText, string messageText, Action onOkAction, Action onCancelAction)
    {
        var data = Hub.DataSourceSelectionRuntimeData;
        data.HeaderText = headerText;
        data.MessageText = messageText;
        // The parameter names mislead here: the OK action is stored as the choice of the local
        // save and the cancel action as the choice of the other source. The second is a real
        // choice with its own effect, so do not pass an empty action as if it only closed the
        // window.
        data.OnLocalSaveAction = onOkAction;
        data.OnSourceAction = onCancelAction;
        Open(ref m_dataSourceSelectionWindow, Constants.UIDataSourceSelectionWindowPath, true);
    }

    public void ShowDataUploadToCloudWindow(string headerText, string messageText)
    {
        var data = Hub.DataUploadToCloudRuntimeData;
        data.HeaderText = headerText;
        data.MessageText = messageText;
        Open(ref m_dataUploadToCloudWindow, Constants.UIDataUploadToCloudWindowPath, true);
    }

    public void ShowAutoUpdateWarningWindow(Action onButtonClickAction)
    {
        Hub.AutoUpdateWarningRuntimeData.OnInstallButtonClick = onButtonClickAction;
        Open(ref m_autoUpdateWarningWindow, Constants.UIAutoUpdateWarningWindowPath, true);
    }

    public void ShowAutoUpdateConfirmWindow(int rewardedEnergyValueInMinutes, Action onButtonClickAction)
    {
        var data = Hub.AutoUpdateConfirmRuntimeData;
        data.OnClaimButtonClickAction = onButtonClickAction;
        // The value stays in minutes and is not converted: an hour and a half is passed as 90. A
        // caller that holds seconds or a TimeSpan must convert it first.
        data.RewardedEnergyDurationInMinutes = rewardedEnergyValueInMinutes;
        Open(ref m_autoUpdateConfirmWindow, Constants.UIAutoUpdateConfirmWindowPath, true);
    }
}
