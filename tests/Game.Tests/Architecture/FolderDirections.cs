namespace Lanternmoor.Game.Tests.Architecture;

/// <summary>
/// Which subsystem folders of src/Game may use which: the one place the directions are written down
/// (docs/architecture.md explains them). A folder may use the types of any folder on a lower layer; a use
/// of a folder on the same or a higher layer is a back-edge, allowed only while it is listed in
/// <see cref="BackEdges"/>. Paying one off means taking its line out; a new one fails
/// <see cref="FolderDirectionTests"/>.
/// </summary>
internal static class FolderDirections
{
    /// <summary>The layers, lowest first. "app/Application" (the composition root) is a folder of its own, on top.</summary>
    public static readonly string[][] Layers =
    [
        ["art"],
        ["app"],
        ["persistence"],
        ["ui"],
        ["economy", "online", "store"],
        ["level"],
        ["level_legacy"],
        ["events", "offers", "map", "tutorial"],
        ["hud", "windows"],
        ["console", "flows"],
        ["app/Application"],
    ];

    /// <summary>The back-edges the code has today (from, to), each with the types that make most of it and why it stands.</summary>
    public static readonly (string From, string To)[] BackEdges =
    [
        // The bus and the panels name the vocabulary of the layers just above them.
        ("app", "level"), // LevelDataController, LevelDataModel, LevelSession, the booster kinds: the bus's level news, the splash and main menu's level count, the flows' step base
        ("app", "persistence"), // IGameState, SessionDataContainer, ProfilesContainer: the main menu, the splash and the timers read and write stored state
        ("app", "ui"), // UIController, IPanel, IWindow, QuitQuestion: the full-screen panels are shown by the window manager

        // The window manager shows every window by its runtime data, and its popup queue asks the features whether they have something to show.
        ("ui", "economy"), // GetItemWindow, RewardPopupWindow, EnergyController
        ("ui", "events"), // CupsMainWindow, SafeMainWindow, GameEventsHub, SpecialEventsHolder
        ("ui", "hud"), // InGamePanel, InGamePanelTemplate, MapPanelController: the manager holds the in-game panel
        ("ui", "level"), // LevelModel, LevelDataController, PreLevelRunTimeData
        ("ui", "map"), // PuzzleWindow, StarMenuWindow, AchievementRewardModel
        ("ui", "offers"), // WheelOfFortuneWindow, DailyOfferPopup, the offer controllers of the popup items
        ("ui", "online"), // Options, BuildInfoWindow, FeatureConfigManager, ADSController
        ("ui", "store"), // ShopWindow, RoyalClubWindow, PurchaseBoostWindow
        ("ui", "tutorial"), // TutorialPanelUI, TutorialStepData: the manager holds the lesson panel
        ("ui", "windows"), // LevelComplete, LevelPreviewWindow, LoselevelWindow, LevelBegin

        // Stored state names the booster kinds, levels and services it owns and initialises (DataBaseHolder).
        ("persistence", "economy"), // EnergyController, InventoryStorage, ItemRewardType
        ("persistence", "level"), // LevelModel, LevelDataController, BotManager, the booster kinds
        ("persistence", "online"), // FeatureConfigManager, UrlService, PlayFabService, the campaign configuration models

        // The configuration readers fill the models of the features their files configure.
        ("persistence", "events"), // TimedGameEventConfig, CupsEventRewardModel, LoosePriorityType, GameEventKinds (the files' names)

        ("online", "level"), // LevelModel, LevelDataController, LevelDifficulty: the analytics and cloud-sync windows report levels
        ("online", "store"), // PurchaseController, PurchaseBundleStorage, IPurchaseAnalytics: advertisements, no-ads and the analytics of purchases
        ("store", "online"), // MotivationADSHolder, AdsBurstService, INoAdsService: the store windows' advertisement options and no-ads badges
        ("store", "economy"), // ItemRewardType, ShopWindowElementType, EnergyController: what a bundle grants
        ("store", "events"), // SpecialEventDecorationHandler, SpecialEventsHolder, ShopSeasonDecorations: the cards' and rows' seasonal decorations
        ("store", "level"), // the booster kinds, LevelModel, LevelDataModel: the booster purchase windows
        ("store", "offers"), // FirstPurchaseOfferController, PurchaseHistoryData, SpecialOfferType: the offer records and multiplier purchases share

        // The map's side-bar icons ask the offers and the seasonal events they stand for.
        ("map", "offers"), // IWaterfallController, ISnakeOfferService, SaleTimeData, FirstPurchaseOfferController
        ("map", "events"), // SpecialEventsHolder, EventBase
        ("offers", "map"), // IMapsEventPriorityService: a new snake run puts its icon on the map at once
    ];

    public static int LayerOf(string folder)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if (Array.IndexOf(Layers[i], folder) >= 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>True when <paramref name="from"/> may use <paramref name="to"/>: a lower layer, or a listed back-edge.</summary>
    public static bool Allows(string from, string to) =>
        LayerOf(from) > LayerOf(to) || Array.IndexOf(BackEdges, (from, to)) >= 0;
}
