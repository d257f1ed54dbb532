namespace Lanternmoor.Game;

/// <summary>
/// What the personal offer controller reads of the rest of the game, as plain calls: the game state, store prices,
/// the purchase history, its two files, the completed levels, the feature configuration, the debug switch, the
/// popup queue's memory of the offer's popup and the random source of the pricing.
/// </summary>
public sealed record PersonalOfferEnvironment(
    Func<IGameState> GameState,
    Func<ProductID, float> Price,
    Func<PurchaseHistoryData> PurchaseHistory,
    Action ReloadPurchaseHistory,
    Func<OfferModelData> ReadPresets,
    Func<OfferSettingsModel> ReadSettings,
    Func<int> LevelsComplete,
    Func<FeatureConfigModel> Config,
    Func<bool> IsDebugMode,
    Action ForgetPopup,
    RandomSource Random);
