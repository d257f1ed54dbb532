/*
 * Holds a static table of window openings, where a sample pairs a printable name and the expected
 * window type with a callback that makes a running game show that window. Building the table opens
 * nothing: a caller passes a WindowRun to Open, and only then does the callback prepare any needed
 * state and raise the request on that run's bus. Result and Model supply the level data, while the
 * static fields supply callbacks and models shared by many samples. Some windows go on changing
 * after they open, so their samples list Phases, whose tests look at the same run to tell when a
 * later state has come.
 */
namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// Every window of the window table with sample data a player could meet: each entry raises its window's request
/// on the running game's bus, with a finished level's result, a real level's model and long values where the
/// window shows them.
/// </summary>
public static class WindowSamples
{
    /// <summary>
    /// Does nothing when invoked, so a window that calls it back starts no further step in the
    /// game. The samples read this and the other static fields inside their lambdas, when the
    /// window is opened, so the position of these fields relative to All does not matter.
    /// </summary>
    private static readonly Action A1 = () => { };
    /// <summary>
    /// Fills the second callback where a request takes two, as the level exit warning and the no
    /// connection window do. It is as empty as the first, so a sample cannot tell which of the two
    /// a window invoked.
    /// </summary>
    private static readonly Action A2 = () => { };
    /// <summary>
    /// Sets only IsBot and leaves the other properties at their defaults. It serves the samples
    /// that need some level data but no particular level: consumable booster purchase, plain lose
    /// level and lose level advertisement. The lose level variants build their own model instead,
    /// because they depend on TypeLevel and the counts.
    /// </summary>
    private static readonly LevelDataModel Running = new() { IsBot = true };
    /// <summary>
    /// One list shared by both level previews and the pre-level booster purchase. The readonly
    /// keyword fixes the reference but not the contents, so code that added or removed a booster
    /// would change what later samples show. Magnet has to stay in it for the purchase sample to
    /// offer a booster that is also in its list.
    /// </summary>
    private static readonly List<NonConsumableLevelBoostType> Boosters = [NonConsumableLevelBoostType.Magnet, NonConsumableLevelBoostType.AddTime];
    /// <summary>
    /// A single reward with the caption "x 1" and null as its first argument, handed to both the
    /// item reward and the reward samples. Because the list is shared, a window must not empty it
    /// while handing the reward out.
    /// </summary>
    private static readonly List<ItemRewardModel> Rewards = [new ItemRewardModel(null, "x 1")];
    /// <summary>
    /// The special event request takes a list, so this holds one default offer; the ordinary event
    /// request takes a single model and uses the next field. An offer alone does not keep either
    /// window open: their samples call OnSale first.
    /// </summary>
    private static readonly List<OfferModel> Offers = [new OfferModel()];
    private static readonly OfferModel Offer = new();
    private static readonly BuildInfoModel Build = new();
    /// <summary>
    /// Fills the panel argument of the seasons request. It comes straight from the constructor when
    /// the class is initialised, and not from the run that the sample is opened on.
    /// </summary>
    private static readonly IPanel Panel = new ScreenHistory();

    /// <summary>The samples, by the window table's row number and name.</summary>
    public static IReadOnlyList<WindowSample> All { get; } =
    [
        new("13 level complete", typeof(LevelComplete), run => { run.Bus.OnShowLevelCompleteWindow(Result(), Model(run)); })
        {
            // Counted up with the new best popped, then the ranking done and the button saying "Continue".
            Phases =
            [
                new("counted", run => run.UI.LevelComplete?.Mediator is { FirstTap: true, IsOkButtonInteractable: true }),
                new("continue", run => run.UI.LevelComplete?.Mediator is { SecondTap: true, FlyingCard: null, IsOkButtonInteractable: true }),
            ],
        },
        new("14 lose complete", typeof(LevelComplete), run => { run.Bus.OnLevelLoseComplete(Result(), Model(run)); }),

        // The first generation's variants: a match-three board's result has no combos, clock or ranking; an odd one
        // out's loss; a board out of moves, whose continue and offer give moves; an odd one out's, counting cards.
        new("13 level complete, match-three board", typeof(LevelComplete), run => { run.Bus.OnShowLevelCompleteWindow(Result(MatchThreeLevel), Model(run, MatchThreeLevel)); })
        {
            // One phase only: without a ranking there is no second tap to wait for, unlike in the
            // ordinary level complete sample. While the window or its mediator is still null the
            // property pattern simply gives false, so the test can be asked before the window
            // exists. Both flags must hold, since the tap alone does not show that the button can
            // already be pressed.
            Phases =
            [
                new("counted", run => run.UI.LevelComplete?.Mediator is { FirstTap: true, IsOkButtonInteractable: true }),
            ],
        },
        new("14 lose complete, odd one out", typeof(LevelComplete), run => { run.Bus.OnLevelLoseComplete(Result(OddOneOutLevel), Model(run, OddOneOutLevel)); }),
        new("33 lose level, board out of moves", typeof(LoselevelWindow), run => { run.Bus.ShowLoselevelWindow(new LevelDataModel { TypeLevel = "matchthree", MovesOnContinue = 5, TurnCount = 18, PairCount = 26 }, 2, false, "matchthree", A1); }),
        new("33 lose level, odd one out", typeof(LoselevelWindow), run => { run.Bus.ShowLoselevelWindow(new LevelDataModel { TypeLevel = "outsiderHard", TurnCount = 4, PairCount = 10 }, 0, false, "outsiderHard", A1); }),
        new("104 cycled level complete", typeof(LevelCompleteCycled), run => { run.Bus.OnShowCycledLevelCompleteWindow(Result(), Model(run)); }),
        new("15 in-level menu", typeof(IngameMenu), run => { run.Bus.OnLevelMenuButtonClick(); }),
        new("26 level preview", typeof(LevelPreviewWindow), run => { run.Bus.ShowLevelPreview(Model(run), Boosters, 3); }),
        new("103 cycled level preview", typeof(CycledLevelPreviewWindow), run => { run.Bus.ShowCycledLevelPreview(Model(run), Boosters, 3); }),
        new("27 low energy", typeof(ADSTriggerWindow), run => { run.Bus.ShowLowEnergyWindow(Model(run), 4); }),
        new("31 consumable booster purchase", typeof(PurchaseBoostWindow), run => { run.Bus.ShowPurchaseConsumableBoostWindow(Last<ConsumableLevelBoostType>(), 12, Running); }),
        new("32 pre-level booster purchase", typeof(PurchaseBoostWindow), run => { run.Bus.ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType.Magnet, 9, Model(run), Boosters, true); }),
        new("33 lose level", typeof(LoselevelWindow), run => { run.Bus.ShowLoselevelWindow(Running, 2, false, "ice", A1); }),
        new("100 lose level advertisement", typeof(LoseLevelAdPlacementWindow), run => { run.Bus.OnShowLoseLevelAdPlacementWindow(true, false, true, false, true, Running); }),
        new("42 bot battle preview", typeof(BotBattlePreviewWindow), run => { run.Bus.ShowBotBattlePreviewWindow(5, A1); }),
        new("49 level help", typeof(LevelHelpWindow), run => { run.Bus.ShowLevelWindowHelp(Model(run)); }),
        new("50 level exit warning", typeof(LevelExitWarningWindow), run => { run.Bus.ShowLevelExitWarning(A1, A2); }),
        new("92 pre-level booster acquisition", typeof(PreLevelBoostAcquireWindow), run => { run.Bus.OnShowPreLevelBoostAcquireWindow(A1); }),
        new("93 extra star", typeof(ExtraStarWindow), run => { run.Bus.OnShowExtraStarWindow(); })
        {
            // The window and its view model must be named as a pair, because AdButtonGrown
            // requires the window to derive from CloudOfferWindow of that view model. The test
            // gives false while no such window is live, while the button is inactive or not
            // interactable, and while its scale is exactly 1, so it can be asked at any moment
            // after the request.
            Phases = [new("advertisement button grown", run => AdButtonGrown<ExtraStarWindow, ExtraStarViewModel>(run))],
        },
        new("99 extra crystal", typeof(ExtraCrystalWindow), run => { run.Bus.OnShowExtraCrystalWindow(); })
        {
            // Same test for the crystal offer, with its own pair of types. Changing one type
            // argument without the other does not compile.
            Phases = [new("advertisement button grown", run => AdButtonGrown<ExtraCrystalWindow, ExtraCrystalViewModel>(run))],
        },
        new("98 booster removal", typeof(BoosterRemoveWindow), run => { run.Bus.OnShowBoosterRemoveWindow("Magnet", "magnet_booster", 3, 20); }),
        new("23 puzzle", typeof(PuzzleWindow), run => { run.Bus.OnShowPuzzleWindow(6); }),
        new("45 location complete", typeof(LocationCompleteWindow), run => { run.Bus.ShowLocationCompleteWindow(2, A1); }),
        new("46 star-building core loop", typeof(InfoLoopStarbuilding), run => { run.Bus.ShowStarbuildingCoreLoopWindow(true); }),
        new("47 puzzle core loop", typeof(InfoLoop), run => { run.Bus.OnShowPuzzleLoopWindow(); }),
        new("48 story ends", typeof(StoryEndsWindow), run => { run.Bus.OnStoryEnd(); }),
        new("58 star building ends", typeof(MessageWindow), run => { run.Bus.ShowSBEndWindow(); }),
        new("61 main tasks", typeof(MainTasksWindow), run => { run.Bus.ShowMainTasksWindow(true); }),
        new("59 seasons", typeof(SisonWindowObject), run => { run.Bus.OnShowSisonWindow(Panel, A1); }),
        new("73 leaderboard help", typeof(LeaderboardHelpWindow), run => { run.Bus.OnShowLeaderboardHelpWindow(); }),
        new("112 double star-building reward", typeof(DoubleSbRewardCloudWindow), run => { run.Bus.OnShowDoubleSbRewardCloudWindow(); }),
        new("28 shop", typeof(ShopWindow), run => { run.Bus.ShowShopWindow(ShopWindowTab.EnergyTab, true, A1, true); }),
        new("28 shop, boosters", typeof(ShopWindow), run => { run.Bus.ShowShopWindow(ShopWindowTab.BoostTab, true, A1, true); }),
        new("28 shop, crystals", typeof(ShopWindow), run => { run.Bus.ShowShopWindow(ShopWindowTab.CrystalTab, true, A1, true); }),
        new("29 item reward", typeof(GetItemWindow), run => { run.Bus.ShowGetItemWindow(Rewards, Last<RewardClaimType>(), null!, A1); }),
        new("30 reward", typeof(GetRewardWindow), run => { run.Bus.ShowGetRewardWindow(Rewards, Last<RewardClaimType>(), A1); }),
        new("41 extra energy", typeof(ExtraEnergyMessage), run => { run.Bus.ShowextraEnergyMessage(A1); }),
        new("53 pending", typeof(PendingWindow), run => { run.Bus.ShowPendingWindow(); }),
        new("55 advertisement not ready", typeof(AdsNotReadyPopup), run => { run.Bus.ShowADSUnavailableWindow(A1); }),
        new("56 purchase failed", typeof(TransactionFailedWindow), run => { run.Bus.ShowTransactionFailedWindow("pack_1"); }),
        new("57 purchase cancelled", typeof(TransactionCancelledWindow), run => { run.Bus.ShowTransactionCancelledWindow("pack_2"); }),
        new("60 reward popup", typeof(RewardPopupWindow), run => { run.Bus.ShowRewardPopup(Last<RewardPopupType>(), A1); }),
        new("60 reward popup, energy", typeof(RewardPopupWindow), run => { run.Bus.ShowRewardPopup(RewardPopupType.Energy, A1); }),

        // The crystal gift once it has been taken: its advertisement form.
        new("60 reward popup, crystals for a video", typeof(RewardPopupWindow), run =>
        {
            // Must come before the request, so that the popup finds the gift already taken and
            // takes its advertisement form. The value stays in this run's game state afterwards,
            // so a Crystal popup opened later on the same run would meet it too.
            run.App.App.DataBaseHolder.m_gameState.SetState(GlobalConst.GET_FREE_CRYSTALS_DONE, 1);
            // The type is named outright and not taken from Last, because the state set above
            // concerns the crystal gift alone.
            run.Bus.ShowRewardPopup(RewardPopupType.Crystal, A1);
        }),
        new("86 royal club", typeof(RoyalClubWindow), run => { run.App.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = true; run.Bus.ShowRoyalClubWindow(A1); }),
        new("87 royal club big shop", typeof(RoyalClubBigShopWindow), run => { run.Bus.OnShowRoyalClubBigShopWindow(A1); }),
        new("88 royal club core loop", typeof(RoyalClubCoreLoopWindow), run => { run.Bus.OnShowRoyalClubCoreLoopWindow(); }),
        new("89 royal club purchased", typeof(RoyalClubPurchasedWindow), run => { run.Bus.OnShowRoyalClubPurchasedWindow(true, 7, A1); }),
        new("114 no advertisements", typeof(NoAdPlacementPopup), run => { run.Bus.OnShowNoAdsPopup(); }),
        new("38 wheel of fortune", typeof(WheelOfFortuneWindow), run => { run.Bus.ShowWheelOfFortuneWindow(true, A1); }),
        new("62 special event offer", typeof(SpecialEventOfferWindow), run => { OnSale(run); run.Bus.OnShowSpecialEventOfferWindow(Offers, A1); }),
        new("63 ordinary event offer", typeof(OrdinarySpecialOfferWindow), run => { OnSale(run); run.Bus.OnShowOrdinaryEventOfferWindow(Offer, A1); }),
        new("85 beginner offer", typeof(BeginnerOfferWindow), run => { run.Bus.OnShowBeginnerOfferWindow(A1); }),
        new("102 first purchase offer", typeof(FirstPurchaseOfferWindow), run =>
        {
            // Both tickets stand only while both offers run; a window asked for no running offer closes at once.
            var offer = run.App.Container.Resolve<FirstPurchaseOfferController>();
            // Switched on before the two starts, so that the offers are enabled by the time
            // StartOfferIfNeeded is called.
            offer.m_isOfferEnabled = true;
            // Boosters and Crystals are started by separate calls, one for each ticket. Dropping
            // either call would leave its ticket without a running offer.
            offer.StartOfferIfNeeded(FirstPurchaseOfferType.Boosters);
            offer.StartOfferIfNeeded(FirstPurchaseOfferType.Crystals);
            // Raised last, when both offers have been started. The show type is the highest value
            // of its enum, so adding a higher member changes which form this sample opens.
            run.Bus.ShowFirstPurchaseOfferWindow(Last<FirstPurchaseOfferShowType>(), false, A1);
        }),
        new("105 waterfall", typeof(WaterFallPopup), run => { run.Bus.OnShowWaterFallPopup(A1, true); }),
        new("106 daily offer", typeof(DailyOfferPopup), run => { run.Bus.OnShowDailyOfferPopup(A1); }),
        new("107 daily offer core loop", typeof(DailyOfferCoreLoopWindow), run => { run.Bus.OnShowDailyOfferCoreLoopPopup(); }),
        new("108 daily offer end", typeof(DailyOfferEndWindow), run => { run.Bus.OnShowDailyOfferEndPopup(A1); }),
        new("109 tarot offer", typeof(TaroOfferPopup), run => { run.Bus.OnShowTaroOfferPopup(A1); }),
        new("110 starter pack", typeof(StarterPackPopup), run => { run.Bus.OnShowStarterPackOfferPopup(A1); }),
        new("111 discard starter pack", typeof(DiscardStarterPackPopup), run => { run.Bus.OnShowDiscardStarterPackOfferPopup(A1, A2); }),
        new("113 snake offer", typeof(SnakeOfferPopup), run => { run.Bus.OnShowSnakeOfferPopup(A1); }),
        new("64 safe", typeof(SafeMainWindow), run => { run.Bus.OnShowSafeWindow(true, A1); }),
        new("65 safe help", typeof(SafeHelpWindow), run => { run.Bus.OnShowSafeHelpWindow(A1); }),
        new("66 safe complete", typeof(SafeCompleteWindow), run => { run.Bus.OnShowSafeCompleteWindow(A1); }),
        new("67 safe fill", typeof(SafeFillWindow), run => { run.Bus.OnShowSafeFillWindow(A1); }),
        new("68 flowers", typeof(FlowerPowerMainWindow), run => { run.Bus.OnShowFlowerPowerMainWindow(A1); }),
        new("69 flowers help", typeof(FlowerPowerHelpWindow), run => { run.Bus.OnShowFlowerHelpWindow(A1); }),
        new("70 goodie bags", typeof(GoodieBagsMainWindow), run => { run.Bus.OnShowGoodieBagsMainWindow(A1); }),
        new("71 goodie bags help", typeof(GoodieBagsHelpWindow), run => { run.Bus.OnShowGoodieHelpWindow(A1); }),
        new("74 cups", typeof(CupsMainWindow), run => { run.Bus.OnShowCupsEventMainWindow(A1); }),
        new("75 cups core loop", typeof(CupsCoreloopWindow), run => { run.Bus.OnShowCupsCoreloopWindow(); }),
        new("76 cups leaderboard", typeof(CupsLeaderboardWindow), run => { run.Bus.OnShowCupsLeaderboardWindow(true, A1); }),
        new("77 cups finale", typeof(CupsEventFinalizeWindow), run => { run.Bus.OnShowCupsEventFinalizeWindow(Last<CupsEventFinalizeType>(), A1); }),
        new("84 crown collection core loop", typeof(CrownCollectionCoreLoopWindow), run => { run.Bus.OnShowCrownCollectionCoreLoopWindow(); }),
        new("101 new year", typeof(NewYearPopup), run => { run.Bus.OnShowNewYearPopup(A1); }),
        new("5 options", typeof(Options), run => { run.Bus.OnSettingButtonClick(); }),
        new("6 profile options", typeof(OptionsProfile), run => { run.Bus.ShowOptionsProfileWindow(); }),
        new("7 language", typeof(OptionsLanguage), run => { run.Bus.ShowOptionsLanguageWindow(); }),
        new("8 name entry", typeof(CreateProfile), run => { run.Bus.ShowEnterNameWindow(); }),
        new("25 avatar choice", typeof(ChooseAvatarWindow), run => { run.Bus.OnShowChooseAvatarWindow(); }),
        new("90 build information", typeof(BuildInfoWindow), run => { run.Bus.OnShowBuildInfoWindow(Build, A1); }),
        new("51 no connection", typeof(NoWiFiWindow), run => { run.Bus.ShowNoConnectionWindow(A1, A2); }),
        new("52 content problem", typeof(AdressableProblemsWindow), run => { run.Bus.ShowAdressableProblemWindow(AdressableProblemType.NoSpace, A1, A2); }),
        new("54 rate us", typeof(RateUsWindow), run => { run.Bus.ShowRateUsWindow(A1); }),
        new("78 social sync", typeof(FacebookSyncWindow), run => { run.Bus.OnShowFacebookSyncWindow(); }),
        new("79 social override sync", typeof(FacebookOverrideSyncWindow), run => { run.Bus.OnShowFacebookOverrideSyncWidow(); }),
        new("80 social attention", typeof(FacebookAttentionWindow), run => { run.Bus.OnShowFacebookAttentionWidow(); }),
        new("81 wide confirm", typeof(ConfirmMessageWideWindow), run => { run.Bus.OnShowConfirmMessageWideWindow("head", "body", A1, A2); }),
        new("82 data source", typeof(DataSourceSelectionWindow), run => { run.Bus.OnShowDataSourceWindow("head", "body", A1, A2); }),
        new("83 cloud upload", typeof(DataUploadToCloudWindow), run => { run.Bus.OnShowDataUploadToCloudWindow("head", "body"); }),
        new("94 update warning", typeof(AutoUpdateWarningWindow), run => { run.Bus.OnShowAutoUpdateWarningWindow(A1); }),
        new("95 update confirmation", typeof(AutoUpdateConfirmWindow), run => { run.Bus.OnShowAutoUpdateConfirmWindow(30, A1); }),
    ];

    /// <summary>
    /// A cloud offer's advertisement button answers once its row has grown in, then grows again from nothing and
    /// pulses: read it once it pulses at its rest size (before the pulse its scale is still the untouched 1).
    /// </summary>
    private static bool AdButtonGrown<TWindow, TViewModel>(WindowRun run)
        where TWindow : CloudOfferWindow<TViewModel>
        where TViewModel : CloudOfferViewModel, new() =>
        run.UI.Live<TWindow>().Any(w => w.ViewModel.ADButton is { Interactable: true } button && button.GameObject.ActiveInHierarchy
            && button.Transform.LocalScale.X >= GlobalConst.TTC_ANIM_START - 0.01f && button.Transform.LocalScale.X != 1f);

    /// <summary>
    /// Enum.GetValues sorts by the unsigned value of the members, not by the order they are written
    /// in, so the index from the end picks the highest value. Members valued 0, 5 and 2 give the
    /// one valued 5, and a negative member would sort after them all. An enum without members
    /// throws here. Samples that use this follow the enum: a new highest member becomes the sample
    /// without any edit to the table.
    /// </summary>
    private static T Last<T>()
        where T : struct, Enum => Enum.GetValues<T>()[^1];

    /// <summary>A won level (three unless another is named), scored 800 of 1000 (a new best) with fifteen crystals found.</summary>
    // A first-generation scenario level of each variant: the last match-three board and the first odd one out.
    private const int MatchThreeLevel = 3075;
    /// <summary>
    /// Goes to both Result and Model in the odd one out's lose complete sample, so that the
    /// result's number and the model looked up belong to the same level. The level data must
    /// contain this number, since Model does not check for a missing level.
    /// </summary>
    private const int OddOneOutLevel = 4400;

    /// <summary>
    /// Builds a new object on each call, so a window may change its result without touching another
    /// sample's. The parts add up to the score: 600 base, 120 combo and 80 time make 800. Two stars
    /// against one before means one star newly gained. Only LevelNumber follows the argument:
    /// Result(4400) carries the same scores as Result(). The lose samples use this data as well, so
    /// it is the request raised that makes the window show a loss.
    /// </summary>
    private static LevelData Result(int level = 3) => new()
    {
        LevelNumber = level,
        Score = 800f,
        BaseScore = 600f,
        ComboScore = 120f,
        TimeScore = 80f,
        TotalScore = 1000f,
        CristalFound = 15,
        StarCount = 2,
        PrevStarCount = 1,
        IsHighScore = true,
    };

    /// <summary>
    /// Looks the level up in the data of the given run, so it can only be called once that run's
    /// application has its database, which is why samples call it inside their lambdas. The
    /// null-forgiving mark only quiets the compiler: a number without a level would hand null on to
    /// the request. The default of 3 matches the default of Result, so Result() and Model(run)
    /// describe the same level; change both together.
    /// </summary>
    private static LevelModel Model(WindowRun run, int level = 3) => run.App.App.DataBaseHolder.m_levelDataController.GetLevelModel(level)!;

    /// <summary>An offer on sale: a window whose sale is over closes at once.</summary>
    private static void OnSale(WindowRun run) => run.App.App.DataBaseHolder.m_gameState.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 1440);
}

/// <summary>
/// One window to open: its row, the view it shows, how the game is asked for it, and the later states it goes
/// through by itself, each read again once reached.
/// </summary>
public sealed record WindowSample(string Name, Type Window, Action<WindowRun> Open)
{
    /// <summary>
    /// Empty unless a sample sets it, so a reader can loop over it without a null check. The order
    /// matters, since the states are listed as the window reaches them: "counted" comes before
    /// "continue", which needs the second tap.
    /// </summary>
    public IReadOnlyList<WindowPhase> Phases { get; init; } = [];

    /// <summary>
    /// Replaces the text a record generates, which would list every property, so a sample prints as
    /// "15 in-level menu" in messages. Rows sampled more than once need distinct names for this to
    /// tell them apart, as in "28 shop" and "28 shop, boosters".
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>A later state of a window: its name and when it has come.</summary>
public sealed record WindowPhase(string Name, Func<WindowRun, bool> Reached);
