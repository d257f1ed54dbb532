/*
 * Builds controllers and services over one temporary game state, so that a test can seed the
 * state, act and read the result back. What NewController and NewService return shares the state
 * and the random source; controllers also share the bus, on which the fixture records the windows
 * they ask for. Dispose gives up the temporary storage, so the state must not be used after it.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Offers.Personal;

/// <summary>
/// A personal offer over a game state of its own: the shipped presets, settings the test may change, a purchase
/// history, store prices of N − 0.01 for the N step, a seeded random source and the windows the controller asked for.
/// </summary>
public sealed class PersonalOfferFixture : IDisposable
{
    /// <summary>
    /// Read once on first use and shared by all fixtures in the process, so a change made to this
    /// instance would reach later tests.
    /// </summary>
    private static readonly Lazy<OfferModelData> s_presets = new(() => new OfferModelData { Offers = ShippedFiles().ReadXMLOfferModels("Scenario/offer_presets") });

    private readonly TempStorage m_storage = new("personal");

    public PersonalOfferFixture()
    {
        // Both handlers drop the callback they receive, so a recorded window never reports that it
        // closed.
        Bus.OnShowOrdinaryEventOfferWindowEvent += (offer, _) => Windows.Add("one " + offer.ProductID);
        Bus.OnShowSpecialEventOfferWindowEvent += (offers, _) => Windows.Add("two " + string.Join(" ", offers.Select(o => o.ProductID)));
    }

    public static OfferModelData Presets => s_presets.Value;

    /// <summary>For stand-ins that answer every question themselves: nothing in it may be asked.</summary>
    public static PersonalOfferEnvironment Unused { get; } = new(
        static () => throw new InvalidOperationException("not asked"), static _ => 0f, static () => new PurchaseHistoryData(), static () => { },
        static () => new OfferModelData(), static () => new OfferSettingsModel(), static () => 0, static () => new FeatureConfigModel(), static () => false,
        static () => { }, new RandomSource(1));

    public IGameState State => m_storage.GameState;


    public EventHolder Bus { get; } = new();

    public PurchaseHistoryData History { get; } = new();

    /// <summary>
    /// Four classes with a sale and an idle time in minutes each; the minnow's 1440 and 2880 are
    /// the figures the tests calculate with. Setting a class to null makes its generation fail.
    /// </summary>
    public OfferSettingsModel Settings { get; set; } = new()
    {
        EventTime = 3,
        FirstDiscount = 60,
        UnclassifiedCooldown = new CoolDownData(1440, 2880, 120, DateTime.Now),
        MinnowCooldown = new CoolDownData(1440, 2880, 60, DateTime.Now),
        DolphinCooldown = new CoolDownData(1440, 2160, 60, DateTime.Now),
        WhaleCooldown = new CoolDownData(720, 1440, 60, DateTime.Now),
    };

    public FeatureConfigModel Config { get; } = new() { PersonalOfferStartAfterLevel = 1, PersonalOfferEnableDegradation = true };

    public int LevelsComplete { get; set; } = 5;

    public int PopupsForgotten { get; private set; }

    public List<string> Windows { get; } = new();

    /// <summary>
    /// The fixed seed makes runs repeatable, but the draws are shared, so an extra generation
    /// shifts the later ones.
    /// </summary>
    public RandomSource Random { get; } = new(7);

    public PersonalOfferPricePoints Prices { get; } = new(FileManager.SpecialOfferPrice);

    public static float Price(ProductID product) => FileManager.SpecialOfferPrice(product);

    /// <summary>
    /// Settings, levels and config are passed as functions, so a change made after construction is
    /// still seen. A second controller on the same state plays the part of a new run of the game.
    /// </summary>
    public PersonalOfferController NewController() => new(Bus, new PersonalOfferEnvironment(
        () => State, Price, () => History, () => { }, () => Presets, () => Settings, () => LevelsComplete, () => Config, () => false,
        () => PopupsForgotten++, Random));

    public PersonalOfferService NewService() => new(State, Prices, Random);

    public bool Generate(bool allowGoingDown = true) => NewService().GenerateNextOffer(Presets, Settings, History, allowGoingDown);

    /// <summary>
    /// Keeps the price and time, not the product, and raises no event: a controller reacts only
    /// once the test calls the bus.
    /// </summary>
    public void Buy(ProductID product, DateTime? at = null) => History.Purchases.Add(new PurchaseHistoryElement(at ?? DateTime.Now, Price(product)));

    /// <summary>The current offers as stored: product names in stored order.</summary>
    public List<ProductID> StoredOffers() =>
        OfferModelData.FromJson(State.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_OFFER_JSON))!.Offers.Select(o => o.ProductID).ToList();

    public void Dispose() => m_storage.Dispose();

    private static FileManager ShippedFiles() => ShippedConfig.Read().Files;
}
