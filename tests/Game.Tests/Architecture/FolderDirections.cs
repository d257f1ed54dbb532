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
        ["app/Application"],
    ];

    /// <summary>The back-edges the code has today (from, to), with the types that make most of each.</summary>
    public static readonly (string From, string To)[] BackEdges =
    [
        // The bus, the constants and the flows name the vocabulary of the subsystems above them.
        ("app", "economy"), // EnergyBotleType
        ("app", "events"), // GameEventType, GameEventsHub
        ("app", "hud"), // InGamePanelTemplate
        ("app", "level"), // NonConsumableLevelBoostType, LevelDataModel, LevelDataController
        ("app", "map"), // StoryBackgroundData, MapElement, AchievementsManager
        ("app", "offers"), // WheelOfFortuneController
        ("app", "online"), // FeatureConfigManager, MotivationTriggerType, ExperimentGroup
        ("app", "persistence"), // DataBaseHolder, GameState, IGameState
        ("app", "store"), // ProductID, PurchaseController
        ("app", "tutorial"), // TutorialLevelHandler, TutorialTriggerType
        ("app", "ui"), // UISkin, LocalizedTerm, SkinnedButton
        ("app", "windows"), // AnimatedAcquireBoosterModel

        // The window manager shows every window by its runtime data.
        ("ui", "economy"), // RewardPopupRuntimeData, GetRewardRuntimeData
        ("ui", "events"), // HalloweenOfferWindow, FlowerPowerMainWindowDataModel
        ("ui", "hud"), // InGamePanel, SwipeVisuals
        ("ui", "level"), // LevelModel, NonConsumableLevelBoostType
        ("ui", "map"), // LocationCompleteRuntimeData, PuzzleWindowRuntimeData
        ("ui", "offers"), // OfferModel, BeginnerOfferRuntimeData
        ("ui", "online"), // BuildInfoWindow, DataUploadToCloudWindow
        ("ui", "store"), // RoyalClubWindow, PurchaseBoostRuntimeData
        ("ui", "tutorial"), // TutorialPanelUI, TutorialStepData
        ("ui", "windows"), // LevelComplete, LevelBoostersAcquireWindow

        // Stored state names the booster kinds, levels and configuration models it stores.
        ("persistence", "economy"), // EnergyBotleType, InventoryStorage
        ("persistence", "level"), // ConsumableLevelBoostType, NonConsumableLevelBoostType, LevelModel
        ("persistence", "online"), // AdCampaignConfigModel, ExperimentGroup, UrlService
        ("persistence", "store"), // IRoyalClubController
        ("persistence", "ui"), // AvatarContainer, AvatarContainerModel, PopupQueueItemModel

        // The configuration readers fill the models of the features their files configure.
        ("persistence", "events"), // TimedGameEventConfig, CupsEventRewardModel, LoosePriorityType
        ("persistence", "offers"), // OfferModel, MysteryBalloonRewardData, CloudOfferTierData

        ("economy", "store"), // IRoyalClubController
        ("online", "economy"), // EnergyController: the low-energy window's advertisement restores energy
        ("online", "events"), // ITimedGameEvent, GameEventFlowers, GameEventBags: the analytics event-status pair
        ("online", "level"), // LevelModel, LevelDifficulty
        ("online", "offers"), // WaterFallPopup
        ("online", "store"), // PurchaseBundleStorage
        ("store", "online"), // MotivationADSHolder, AdsBurstService, INoAdsService: the store windows' advertisement options and no-ads badges
        ("store", "economy"), // ItemRewardType, EnergyBotleType, EnergyController: what a bundle grants
        ("store", "events"), // SpecialEventDecorationHandler, SpecialEventsHolder, ShopSeasonDecorations: the cards' and rows' seasonal decorations
        ("store", "hud"), // HudControls
        ("store", "level"), // LevelModel, LevelDataModel
        ("store", "offers"), // OfferModel, PurchaseHistoryData, FirstPurchaseOfferController: the offer records and multiplier purchases share
        ("level", "events"), // EventsRewardType, GameEventType
        ("level", "hud"), // ILevelAdsViewModel, InGamePanelStateType
        ("level", "tutorial"), // TutorialLevelHandler, TutorialTriggerType
        ("level", "windows"), // AnimatedAcquireBoosterModel
        ("windows", "hud"), // InGamePanelStateType
        ("offers", "tutorial"), // TutorialTriggerType, TutorialController: the wheel's, the tarot offer's and the balloon's lessons

        // The map's side-bar icons ask the offers and the seasonal events they stand for.
        ("map", "offers"), // IWaterfallController, ISnakeOfferService, SaleTimeData, FirstPurchaseOfferController
        ("map", "events"), // SpecialEventsHolder, EventBase
        ("offers", "map"), // IMapsEventPriorityService: a new snake run puts its icon on the map at once

        // Reaching the composition root's own types (the container and the content-scene controller).
        ("app", "app/Application"), // ApplicationController
        ("level", "app/Application"), // ApplicationController
        ("map", "app/Application"), // ApplicationController
        ("offers", "app/Application"), // ApplicationController: the daily popup's connection test
        ("windows", "app/Application"), // ApplicationController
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
