/*
 * Holds the counts PurchaseBundleStorage reads when it builds the bundles of the crystal packs and
 * shop packs. They are base amounts: PurchaseBundleHandler applies the first-purchase multiplier
 * later, to its own copies. The counts of the two beginner offers come from GlobalConst instead.
 */
namespace Lanternmoor.Game;

/// <summary>The fixed counts of the packs the store sells: crystal packs, the shop's bundles and the winter gift pack.</summary>
public class PurchaseBundleStaticData
{
    /// <summary>
    /// Each crystal pack's bundle has a single element, so this count is the whole grant before any
    /// multiplier.
    /// </summary>
    public readonly int CRYSTAL_PACK_1_COUNT = 1000;
    public readonly int CRYSTAL_PACK_2_COUNT = 6000;
    public readonly int CRYSTAL_PACK_3_COUNT = 14000;
    public readonly int CRYSTAL_PACK_4_COUNT = 30000;
    public readonly int CRYSTAL_PACK_5_COUNT = 65000;
    public readonly int CRYSTAL_PACK_6_COUNT = 125000;
    /// <summary>
    /// Used for BeginnerPack, not for BeginersOffer or BeginersOfferNew.
    /// </summary>
    public readonly int BEGINNER_SHOP_OFFER_CRYSTAL_COUNT = 3000;
    public readonly int BEGINNER_SHOP_OFFER_ADDTIME_COUNT = 1;
    public readonly int BEGINNER_SHOP_OFFER_MAGNET_COUNT = 1;
    public readonly int BEGINNER_SHOP_OFFER_WILDCARD_COUNT = 1;
    /// <summary>
    /// Twice the beginner pack in every element: 6000 crystals against 3000, and 2 of each booster
    /// against 1.
    /// </summary>
    public readonly int APPRENTICE_OFFER_CRYSTAL_COUNT = 6000;
    public readonly int APPRENTICE_OFFER_ADDTIME_COUNT = 2;
    public readonly int APPRENTICE_OFFER_MAGNET_COUNT = 2;
    public readonly int APPRENTICE_OFFER_WILDCARD_COUNT = 2;
    /// <summary>
    /// From this pack upwards all six boosters of AddSixBoosterPack are granted, where the two
    /// smaller packs have three.
    /// </summary>
    public readonly int ADEPT_OFFER_CRYSTAL_COUNT = 12000;
    public readonly int ADEPT_OFFER_HINT_COUNT = 3;
    public readonly int ADEPT_OFFER_TIMEFREEZE_COUNT = 3;
    public readonly int ADEPT_OFFER_LINEHINT_COUNT = 3;
    public readonly int ADEPT_OFFER_ADDTIME_COUNT = 3;
    public readonly int ADEPT_OFFER_MAGNET_COUNT = 3;
    public readonly int ADEPT_OFFER_WILDCARD_COUNT = 3;
    public readonly int EXPERT_OFFER_CRYSTAL_COUNT = 25000;
    public readonly int EXPERT_OFFER_HINT_COUNT = 5;
    public readonly int EXPERT_OFFER_TIMEFREEZE_COUNT = 5;
    public readonly int EXPERT_OFFER_LINEHINT_COUNT = 5;
    public readonly int EXPERT_OFFER_ADDTIME_COUNT = 5;
    public readonly int EXPERT_OFFER_MAGNET_COUNT = 5;
    public readonly int EXPERT_OFFER_WILDCARD_COUNT = 5;
    public readonly int MASTER_OFFER_CRYSTAL_COUNT = 50000;
    public readonly int MASTER_OFFER_HINT_COUNT = 7;
    public readonly int MASTER_OFFER_TIMEFREEZE_COUNT = 7;
    public readonly int MASTER_OFFER_LINEHINT_COUNT = 7;
    public readonly int MASTER_OFFER_ADDTIME_COUNT = 7;
    public readonly int MASTER_OFFER_MAGNET_COUNT = 7;
    public readonly int MASTER_OFFER_WILDCARD_COUNT = 7;
    /// <summary>
    /// Double score is not among the six common boosters, so the storage passes it as an extra
    /// element.
    /// </summary>
    public readonly int MASTER_OFFER_DOUBLESCORE_COUNT = 7;
    /// <summary>
    /// The archmage counts serve both ArchmagePack and ArchmagePackDiscount, so a change here
    /// alters both products.
    /// </summary>
    public readonly int ARCHMAGE_OFFER_CRYSTAL_COUNT = 120000;
    public readonly int ARCHMAGE_OFFER_HINT_COUNT = 13;
    public readonly int ARCHMAGE_OFFER_TIMEFREEZE_COUNT = 13;
    public readonly int ARCHMAGE_OFFER_LINEHINT_COUNT = 13;
    public readonly int ARCHMAGE_OFFER_ADDTIME_COUNT = 13;
    public readonly int ARCHMAGE_OFFER_MAGNET_COUNT = 13;
    public readonly int ARCHMAGE_OFFER_WILDCARD_COUNT = 13;
    public readonly int ARCHMAGE_OFFER_DOUBLESCORE_COUNT = 13;
    public readonly int SANTA_OFFER_CRYSTAL_COUNT = 70000;
    public readonly int SANTA_OFFER_HINT_COUNT = 10;
    public readonly int SANTA_OFFER_TIMEFREEZE_COUNT = 10;
    public readonly int SANTA_OFFER_LINEHINT_COUNT = 10;
    public readonly int SANTA_OFFER_ADDTIME_COUNT = 10;
    public readonly int SANTA_OFFER_MAGNET_COUNT = 10;
    public readonly int SANTA_OFFER_WILDCARD_COUNT = 10;
    public readonly int SANTA_OFFER_DOUBLESCORE_COUNT = 10;
    /// <summary>
    /// Hours, not pieces: the count goes unchanged to EnergyUnlimitedValueActivate as a duration.
    /// </summary>
    public readonly int SANTA_OFFER_UNLIM_ENERGY_HOURS = 3;
}
