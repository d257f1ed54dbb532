/*
 * Keeps a dictionary from product to bundle, which the purchase code queries through HasBundle and
 * GetBundleModelByID. Initialize empties and refills it in a fixed order: packs, crystal packs,
 * strongbox, personal offers, royal products. That order decides conflicts, because Add ignores a
 * product that is already present. Personal offers pass through Convert and then
 * PurchaseBundleHandler.CanGrant, so a preset enters the table whole or not at all. The
 * constructors leave the table empty, so Initialize must run before any lookup.
 */
namespace Lanternmoor.Game;

/// <summary>
/// What every product grants: the packs and crystal packs from fixed counts, the strongbox, the personal
/// offers from the offer presets and the royal products (empty: the royal windows grant those themselves). The
/// table is rebuilt whole when the container starts and after every read of the feature configuration; the
/// first bundle of a product wins.
/// <para>
/// Both beginner offers always have their bundle, each with its own counts, so a purchase started under one
/// experiment group is still granted after the group changed. A preset with a reward the grant cannot give
/// (a "maxCombo" among them) is refused here, logged, so its product is never sold without its bundle.
/// The seasonal offers have none: the purchase road refuses them before the store is asked.
/// </para>
/// </summary>
public class PurchaseBundleStorage : IPurchaseBundleStorage, IInitializable
{
    /// <summary>
    /// The order must match the counts array in AddSixBoosterPack, which is paired with it by
    /// index; it is also the order in which these boosters are granted.
    /// </summary>
    private static readonly ItemRewardType[] s_sixBoosters =
    {
        ItemRewardType.Hint, ItemRewardType.TimeFreeze, ItemRewardType.LineHint, ItemRewardType.AddTime, ItemRewardType.Magnet, ItemRewardType.WildCard,
    };

    /// <summary>
    /// Registered with empty bundles, so HasBundle is true and a purchase passes through the grant
    /// without adding any items.
    /// </summary>
    private static readonly ProductID[] s_royalProducts =
    {
        ProductID.RoyalClub, ProductID.RoyalCrowns1, ProductID.RoyalCrowns2, ProductID.RoyalCrowns3, ProductID.RoyalCrowns4, ProductID.RoyalCrowns5,
        ProductID.RoyalCrowns6, ProductID.RoyalCrowns7, ProductID.RoyalSubscription1, ProductID.RoyalSubscription2,
    };

    private readonly PurchaseBundleStaticData m_bundleStaticData;
    /// <summary>
    /// A function and not a list, so each Initialize reads the presets afresh.
    /// </summary>
    private readonly Func<IReadOnlyList<OfferModel>> m_presets;
    private readonly Dictionary<ProductID, IPurchaseBundleModel> m_currentBundleElements = new();
    /// <summary>
    /// The refusals of the last completed preset pass, kept so that repeated rebuilds do not log
    /// the same warning again.
    /// </summary>
    private string? m_lastRefusal;

    /// <summary>The application's storage: the offer presets read through the file manager.</summary>
    public PurchaseBundleStorage(PurchaseBundleStaticData bundleStaticData, Lazy<FileManager> fileManager)
        : this(bundleStaticData, PresetsOf(fileManager))
    {
    }

    /// <summary>A storage made on its own, with the shipped bundles and no offer presets: the feature configuration's fallback.</summary>
    public static PurchaseBundleStorage Standalone() => new(null, static () => Array.Empty<OfferModel>());

    /// <summary>
    /// Null static data means the default counts, which Standalone relies on; the presets function
    /// is required.
    /// </summary>
    internal PurchaseBundleStorage(PurchaseBundleStaticData? bundleStaticData, Func<IReadOnlyList<OfferModel>> presets)
    {
        m_bundleStaticData = bundleStaticData ?? new PurchaseBundleStaticData();
        m_presets = presets ?? throw new ArgumentNullException(nameof(presets));
    }

    /// <summary>
    /// Set at the end of Initialize and not reset when a later rebuild starts.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The products that have a bundle now.</summary>
    public IReadOnlyCollection<ProductID> Products => m_currentBundleElements.Keys;

    public void Initialize()
    {
        // Without this a rebuild would change nothing for known products, since Add keeps the
        // first bundle it finds.
        m_currentBundleElements.Clear();
        InitializeBundles();
        IsInitialized = true;
    }

    /// <summary>
    /// For callers that need the bundle to exist; HasBundle answers the same question without an
    /// error. Before the first Initialize every product fails here.
    /// </summary>
    public IPurchaseBundleModel GetBundleModelByID(ProductID productID)
    {
        if (m_currentBundleElements.TryGetValue(productID, out var model))
        {
            return model;
        }

        var error = new KeyNotFoundException($"The product {productID} has no purchase bundle.");
        Log.Error("[PurchaseBundleStorage] " + error.Message);
        throw error;
    }

    public bool HasBundle(ProductID productID) => m_currentBundleElements.ContainsKey(productID);

    /// <summary>The reward a personal offer's reward type grants; any other type is out of range.</summary>
    public static ItemRewardType Convert(PersonalOfferElementType offerType) => offerType switch
    {
        PersonalOfferElementType.Crystal => ItemRewardType.Crystal,
        PersonalOfferElementType.Hint => ItemRewardType.Hint,
        PersonalOfferElementType.TimeFreeze => ItemRewardType.TimeFreeze,
        PersonalOfferElementType.TrippleHint => ItemRewardType.LineHint,
        PersonalOfferElementType.DoubleScore => ItemRewardType.DoubleScore,
        PersonalOfferElementType.MaxCombo => ItemRewardType.MaxCombo,
        PersonalOfferElementType.WildCard => ItemRewardType.WildCard,
        PersonalOfferElementType.Energy12 => ItemRewardType.EnergyPack_1,
        PersonalOfferElementType.Energy36 => ItemRewardType.EnergyPack_2,
        PersonalOfferElementType.Energy60 => ItemRewardType.EnergyPack_3,
        PersonalOfferElementType.Energy100 => ItemRewardType.EnergyPack_4,
        PersonalOfferElementType.EnergyUnlim => ItemRewardType.UnlimitedEnergy,
        PersonalOfferElementType.AddTime => ItemRewardType.AddTime,
        PersonalOfferElementType.Magnet => ItemRewardType.Magnet,
        _ => throw new ArgumentOutOfRangeException(nameof(offerType), offerType, "A personal offer reward of this type has no purchase reward."),
    };

    private void InitializeBundles()
    {
        AddPackBundles();
        AddCrystalBundles();
        // The count of 0 is not used, because granting the strongbox withdraws what the profile
        // has stored in it.
        Add(ProductID.StrongBox, (ItemRewardType.StrongBox, 0));
        AddPersonalOfferBundles();
        foreach (var royal in s_royalProducts)
        {
            // Added after the personal offers, so a preset for one of these products would keep
            // its own rewards and the empty bundle would be ignored.
            Add(royal);
        }
    }

    /// <summary>
    /// Registers the products with fixed mixed contents. The order of elements within each bundle
    /// is the order in which they are granted and logged.
    /// </summary>
    private void AddPackBundles()
    {
        var s = m_bundleStaticData;
        Add(ProductID.BeginersOffer,
            (ItemRewardType.Crystal, GlobalConst.BEGINNER_OFFER_CRYSTAL_COUNT), (ItemRewardType.Hint, GlobalConst.BEGINNER_OFFER_HINT_COUNT),
            (ItemRewardType.TimeFreeze, GlobalConst.BEGINNER_OFFER_FREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.BEGINNER_OFFER_LINEHINT_COUNT),
            (ItemRewardType.AddTime, GlobalConst.BEGINNER_OFFER_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.BEGINNER_OFFER_MAGNET_COUNT),
            (ItemRewardType.WildCard, GlobalConst.BEGINNER_OFFER_WILD_COUNT), (ItemRewardType.DoubleScore, GlobalConst.BEGINNER_OFFER_DOUBLE_SCORE_COUNT));
        // Registered beside the first beginner offer under its own product, so neither replaces
        // the other.
        Add(ProductID.BeginersOfferNew,
            (ItemRewardType.Crystal, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_CRYSTAL_COUNT), (ItemRewardType.Hint, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_HINT_COUNT),
            (ItemRewardType.TimeFreeze, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_FREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_LINEHINT_COUNT),
            (ItemRewardType.AddTime, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_MAGNET_COUNT),
            (ItemRewardType.WildCard, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_WILD_COUNT), (ItemRewardType.DoubleScore, GlobalConst.BEGINNER_OFFER_ALTERNATIVE_DOUBLE_SCORE_COUNT));
        Add(ProductID.BeginnerPack, (ItemRewardType.Crystal, s.BEGINNER_SHOP_OFFER_CRYSTAL_COUNT), (ItemRewardType.AddTime, s.BEGINNER_SHOP_OFFER_ADDTIME_COUNT),
            (ItemRewardType.Magnet, s.BEGINNER_SHOP_OFFER_MAGNET_COUNT), (ItemRewardType.WildCard, s.BEGINNER_SHOP_OFFER_WILDCARD_COUNT));
        Add(ProductID.ApprenticePack, (ItemRewardType.Crystal, s.APPRENTICE_OFFER_CRYSTAL_COUNT), (ItemRewardType.AddTime, s.APPRENTICE_OFFER_ADDTIME_COUNT),
            (ItemRewardType.Magnet, s.APPRENTICE_OFFER_MAGNET_COUNT), (ItemRewardType.WildCard, s.APPRENTICE_OFFER_WILDCARD_COUNT));
        AddSixBoosterPack(ProductID.AdeptPack, s.ADEPT_OFFER_CRYSTAL_COUNT, s.ADEPT_OFFER_HINT_COUNT, s.ADEPT_OFFER_TIMEFREEZE_COUNT, s.ADEPT_OFFER_LINEHINT_COUNT,
            s.ADEPT_OFFER_ADDTIME_COUNT, s.ADEPT_OFFER_MAGNET_COUNT, s.ADEPT_OFFER_WILDCARD_COUNT);
        AddSixBoosterPack(ProductID.ExpertPack, s.EXPERT_OFFER_CRYSTAL_COUNT, s.EXPERT_OFFER_HINT_COUNT, s.EXPERT_OFFER_TIMEFREEZE_COUNT, s.EXPERT_OFFER_LINEHINT_COUNT,
            s.EXPERT_OFFER_ADDTIME_COUNT, s.EXPERT_OFFER_MAGNET_COUNT, s.EXPERT_OFFER_WILDCARD_COUNT);
        AddSixBoosterPack(ProductID.MasterPack, s.MASTER_OFFER_CRYSTAL_COUNT, s.MASTER_OFFER_HINT_COUNT, s.MASTER_OFFER_TIMEFREEZE_COUNT, s.MASTER_OFFER_LINEHINT_COUNT,
            s.MASTER_OFFER_ADDTIME_COUNT, s.MASTER_OFFER_MAGNET_COUNT, s.MASTER_OFFER_WILDCARD_COUNT, (ItemRewardType.DoubleScore, s.MASTER_OFFER_DOUBLESCORE_COUNT));
        // The two archmage products have the same contents, but each needs its own entry because
        // lookups go by product.
        foreach (var archmage in new[] { ProductID.ArchmagePack, ProductID.ArchmagePackDiscount })
        {
            AddSixBoosterPack(archmage, s.ARCHMAGE_OFFER_CRYSTAL_COUNT, s.ARCHMAGE_OFFER_HINT_COUNT, s.ARCHMAGE_OFFER_TIMEFREEZE_COUNT, s.ARCHMAGE_OFFER_LINEHINT_COUNT,
                s.ARCHMAGE_OFFER_ADDTIME_COUNT, s.ARCHMAGE_OFFER_MAGNET_COUNT, s.ARCHMAGE_OFFER_WILDCARD_COUNT, (ItemRewardType.DoubleScore, s.ARCHMAGE_OFFER_DOUBLESCORE_COUNT));
        }

        // The last extra element is a number of hours: 3 stands for three hours of unlimited
        // energy, not three items.
        AddSixBoosterPack(ProductID.SantaPack, s.SANTA_OFFER_CRYSTAL_COUNT, s.SANTA_OFFER_HINT_COUNT, s.SANTA_OFFER_TIMEFREEZE_COUNT, s.SANTA_OFFER_LINEHINT_COUNT,
            s.SANTA_OFFER_ADDTIME_COUNT, s.SANTA_OFFER_MAGNET_COUNT, s.SANTA_OFFER_WILDCARD_COUNT, (ItemRewardType.DoubleScore, s.SANTA_OFFER_DOUBLESCORE_COUNT),
            (ItemRewardType.UnlimitedEnergy, s.SANTA_OFFER_UNLIM_ENERGY_HOURS));
    }

    /// <summary>
    /// Builds a pack as crystals first, then the six boosters, then the extras. The six counts are
    /// all plain integers, so the compiler cannot notice two swapped arguments; callers must keep
    /// the parameter order.
    /// </summary>
    private void AddSixBoosterPack(ProductID product, int crystals, int hint, int freeze, int lineHint, int addTime, int magnet, int wildCard, params (ItemRewardType, int)[] more)
    {
        var counts = new[] { hint, freeze, lineHint, addTime, magnet, wildCard };
        var elements = new List<(ItemRewardType, int)> { (ItemRewardType.Crystal, crystals) };
        // Pairs by position: for AdeptPack the crystals are 12000 and index 0 gives Hint with 3,
        // index 1 TimeFreeze with 3, and so on to WildCard at index 5.
        elements.AddRange(s_sixBoosters.Select((type, i) => (type, counts[i])));
        elements.AddRange(more);
        Add(product, elements.ToArray());
    }

    private void AddCrystalBundles()
    {
        var s = m_bundleStaticData;
        // Each pack has its own reward type, yet all six are granted as crystals by their count.
        Add(ProductID.CrystalPack_1, (ItemRewardType.CrystalPack_1, s.CRYSTAL_PACK_1_COUNT));
        Add(ProductID.CrystalPack_2, (ItemRewardType.CrystalPack_2, s.CRYSTAL_PACK_2_COUNT));
        Add(ProductID.CrystalPack_3, (ItemRewardType.CrystalPack_3, s.CRYSTAL_PACK_3_COUNT));
        Add(ProductID.CrystalPack_4, (ItemRewardType.CrystalPack_4, s.CRYSTAL_PACK_4_COUNT));
        Add(ProductID.CrystalPack_5, (ItemRewardType.CrystalPack_5, s.CRYSTAL_PACK_5_COUNT));
        Add(ProductID.CrystalPack_6, (ItemRewardType.CrystalPack_6, s.CRYSTAL_PACK_6_COUNT));
    }

    /// <summary>
    /// Turns each offer preset into a bundle, or leaves it out when one of its rewards cannot be
    /// granted. Refusals are collected over the whole pass and logged as one warning.
    /// </summary>
    private void AddPersonalOfferBundles()
    {
        IReadOnlyList<OfferModel> presets;
        try
        {
            presets = m_presets();
        }
        catch (Exception e) when (e is IOException or FormatException or System.Xml.XmlException or InvalidOperationException)
        {
            // Unreadable presets cost only the special offers: the packs, crystal packs and
            // strongbox are already in the table, and the royal products are still added after
            // this return. Exceptions of other types pass to the caller.
            Log.Error("[PurchaseBundleStorage] The offer presets cannot be read, the special offers have no bundles: " + e.Message);
            return;
        }

        var refusedPresets = new List<string>();
        foreach (var preset in presets)
        {
            var elements = new List<(ItemRewardType, int)>();
            // Holds the first reward that cannot be granted; null after the loop means the whole
            // preset is accepted.
            string? refused = null;
            foreach (var reward in preset.RewardsList)
            {
                ItemRewardType type;
                try
                {
                    // Convert throws for a type it does not map, which is caught here so that one
                    // unknown reward refuses its own preset and not the whole pass.
                    type = Convert(reward.Type);
                }
                catch (ArgumentOutOfRangeException)
                {
                    refused = reward.Type.ToString();
                    break;
                }

                // A second check is needed because Convert also maps types the grant does not
                // know: MaxCombo converts without error but is refused here.
                if (!PurchaseBundleHandler.CanGrant(type))
                {
                    refused = reward.Type.ToString();
                    break;
                }

                elements.Add((type, reward.Count));
            }

            if (refused is not null)
            {
                refusedPresets.Add($"{preset.ProductID} ({refused})");
                // The rewards gathered before the refusal are dropped, so a preset with crystals
                // and a refused reward gets no bundle, not one with only the crystals.
                continue;
            }

            Add(preset.ProductID, elements.ToArray());
        }

        var summary = string.Join(", ", refusedPresets);
        // Warns only when the list of refusals differs from the last one, as the table is rebuilt
        // repeatedly.
        if (refusedPresets.Count > 0 && summary != m_lastRefusal)
        {
            Log.Warning($"[PurchaseBundleStorage] {refusedPresets.Count} offer presets hold a reward a purchase cannot grant, so their products are not sold: {summary}");
        }

        // Stored even when nothing was refused, so a refusal that disappears and later returns is
        // logged again.
        m_lastRefusal = summary;
    }

    /// <summary>
    /// Adds a bundle unless the product already has one. Called without elements it stores an empty
    /// bundle, which still counts as present.
    /// </summary>
    private void Add(ProductID product, params (ItemRewardType Type, int Count)[] elements)
    {
        // Keeps the earlier entry silently: a preset for a product that AddPackBundles registered
        // does not change that pack's contents.
        if (m_currentBundleElements.ContainsKey(product))
        {
            return;
        }

        m_currentBundleElements[product] = new PurchaseBundleModel(product, elements.Select(e => new PurchaseBundleElementModel(e.Type, e.Count)));
    }

    /// <summary>
    /// Defers creating the file manager and reading the file until Initialize calls the function,
    /// so constructing the storage reads nothing.
    /// </summary>
    private static Func<IReadOnlyList<OfferModel>> PresetsOf(Lazy<FileManager> fileManager)
    {
        var path = GlobalConst.NAME_XML_OFFER_PRESETS;
        return () => fileManager.Value.ReadXMLOfferModels(path);
    }
}
