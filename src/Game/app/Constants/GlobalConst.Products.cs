/*
 * Holds the economy's amounts as named values for other code to read; nothing here applies or
 * checks them. Plain amounts are compile-time constants, pack scales are properties that build a
 * Vector3 on each read, and amounts looked up by product or energy bottle sit in static
 * dictionaries. Those are readonly only as references, so an entry changed by one caller changes
 * for all. Their initialisers call Add, so a duplicate key throws while the class is initialised
 * and leaves the tables unusable. Several amounts appear in two places and have to be edited
 * together.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The economy's numbers: pack contents, crystal prices of boosters, fallback money prices of the store
/// products, offer contents, energy, the wheel of fortune, the safe and the royal club.
/// </summary>
public static partial class GlobalConst
{
    // Crystal packs of the store
    public const int CRYSTALPACK_1_COUNT = 1000;
    /// <summary>
    /// The number in the name matches ProductID.CrystalPack_2 in PRODUCT_PRICES, but nothing
    /// enforces the pairing. By the fallback prices a dollar buys more in each larger pack: 1000 /
    /// 0.99 is about 1010 crystals, 6000 / 4.99 about 1202, and 125000 / 69.99 about 1786. Check
    /// that order when changing a count or a price.
    /// </summary>
    public const int CRYSTALPACK_2_COUNT = 6000;
    public const int CRYSTALPACK_3_COUNT = 14000;
    public const int CRYSTALPACK_4_COUNT = 30000;
    public const int CRYSTALPACK_5_COUNT = 65000;
    public const int CRYSTALPACK_6_COUNT = 125000;
    /// <summary>
    /// A tenth of the smallest paid pack. It has no number in the pack series and no entry in
    /// PRODUCT_PRICES.
    /// </summary>
    public const int CRYSTALPACK_FREEFORADS = 100;

    // Beginner pack
    public const int SHOP_BEGINNER_PACK_CRYSTAL_COUNT = 3000;
    public const int SHOP_BEGINNER_PACK_ADDTIME_COUNT = 1;
    public const int SHOP_BEGINNER_PACK_MAGNET_COUNT = 1;
    public const int SHOP_BEGINNER_PACK_WILDCARD_COUNT = 1;
    /// <summary>
    /// A property because a C# const cannot hold a constructed Vector3. The three axes are equal,
    /// so the scale keeps proportions. The scales do not rise with the pack's rank: apprentice has
    /// 0.9, adept 0.8 and archmage 1, so a new pack's scale cannot be derived from its neighbours.
    /// </summary>
    public static Vector3 BEGINNER_PACK_SCALE => new(0.68f, 0.68f, 0.68f);

    // Apprentice pack
    public const int SHOP_APPRENTICE_PACK_CRYSTAL_COUNT = 6000;
    public const int SHOP_APPRENTICE_PACK_ADDTIME_COUNT = 2;
    public const int SHOP_APPRENTICE_PACK_MAGNET_COUNT = 2;
    /// <summary>
    /// Beginner and apprentice say WILDCARD where the larger packs say WILD, so a search for one
    /// spelling misses the other. These two packs also hold only three kinds of booster.
    /// </summary>
    public const int SHOP_APPRENTICE_PACK_WILDCARD_COUNT = 2;
    public static Vector3 APPRENTICE_PACK_SCALE => new(0.9f, 0.9f, 0.9f);

    // Adept pack
    public const int SHOP_ADEPT_PACK_CRYSTAL_COUNT = 12000;
    /// <summary>
    /// From this pack up the contents widen from three kinds of booster to six: hint, freeze and
    /// line hint join add-time, magnet and wild card. At 3 of each that makes 18 boosters.
    /// </summary>
    public const int SHOP_ADEPT_PACK_HINT_COUNT = 3;
    public const int SHOP_ADEPT_PACK_FREEZE_COUNT = 3;
    public const int SHOP_ADEPT_PACK_LINEHINT_COUNT = 3;
    public const int SHOP_ADEPT_PACK_ADDTIME_COUNT = 3;
    public const int SHOP_ADEPT_PACK_MAGNET_COUNT = 3;
    public const int SHOP_ADEPT_PACK_WILD_COUNT = 3;
    public static Vector3 ADEPT_PACK_SCALE => new(0.8f, 0.8f, 0.8f);

    // Expert pack
    public const int SHOP_EXPERT_PACK_CRYSTAL_COUNT = 25000;
    public const int SHOP_EXPERT_PACK_HINT_COUNT = 5;
    public const int SHOP_EXPERT_PACK_FREEZE_COUNT = 5;
    public const int SHOP_EXPERT_PACK_LINEHINT_COUNT = 5;
    public const int SHOP_EXPERT_PACK_ADDTIME_COUNT = 5;
    public const int SHOP_EXPERT_PACK_MAGNET_COUNT = 5;
    public const int SHOP_EXPERT_PACK_WILD_COUNT = 5;
    public static Vector3 EXPERT_PACK_SCALE => new(1.15f, 1.15f, 1.15f);

    // Master pack
    public const int SHOP_MASTER_PACK_CRYSTAL_COUNT = 50000;
    public const int SHOP_MASTER_PACK_HINT_COUNT = 7;
    public const int SHOP_MASTER_PACK_FREEZE_COUNT = 7;
    public const int SHOP_MASTER_PACK_LINEHINT_COUNT = 7;
    public const int SHOP_MASTER_PACK_ADDTIME_COUNT = 7;
    public const int SHOP_MASTER_PACK_MAGNET_COUNT = 7;
    /// <summary>
    /// Double score first appears in this pack, as the seventh kind, so code that fills packs from
    /// one shared list must leave it out for adept and expert. Seven kinds at 7 each make 49
    /// boosters.
    /// </summary>
    public const int SHOP_MASTER_PACK_DOUBLE_SCORE_COUNT = 7;
    public const int SHOP_MASTER_PACK_WILD_COUNT = 7;
    public static Vector3 MASTER_PACK_SCALE => new(1.25f, 1.25f, 1.25f);

    // Archmage pack
    public const int SHOP_ARCHMAGE_PACK_CRYSTAL_COUNT = 120000;
    /// <summary>
    /// Seven kinds at 13 each make 91 boosters. The count is repeated per kind, so raising the
    /// pack's size means editing all seven lines.
    /// </summary>
    public const int SHOP_ARCHMAGE_PACK_HINT_COUNT = 13;
    public const int SHOP_ARCHMAGE_PACK_FREEZE_COUNT = 13;
    public const int SHOP_ARCHMAGE_PACK_LINEHINT_COUNT = 13;
    public const int SHOP_ARCHMAGE_PACK_DOUBLE_SCORE_COUNT = 13;
    public const int SHOP_ARCHMAGE_PACK_ADDTIME_COUNT = 13;
    public const int SHOP_ARCHMAGE_PACK_MAGNET_COUNT = 13;
    public const int SHOP_ARCHMAGE_PACK_WILD_COUNT = 13;
    public static Vector3 ARCHMAGE_PACK_SCALE => new(1f, 1f, 1f);

    // Santa pack
    public const int SHOP_SANTA_PACK_CRYSTAL_COUNT = 70000;
    public const int SHOP_SANTA_PACK_HINT_COUNT = 10;
    public const int SHOP_SANTA_PACK_FREEZE_COUNT = 10;
    public const int SHOP_SANTA_PACK_LINEHINT_COUNT = 10;
    public const int SHOP_SANTA_PACK_DOUBLE_SCORE_COUNT = 10;
    public const int SHOP_SANTA_PACK_ADDTIME_COUNT = 10;
    public const int SHOP_SANTA_PACK_MAGNET_COUNT = 10;
    public const int SHOP_SANTA_PACK_WILD_COUNT = 10;
    /// <summary>
    /// Measured in hours, as the name says, and not a count of energy. Among the store packs above,
    /// this is the one with an unlimited-energy amount.
    /// </summary>
    public const int SHOP_SANTA_PACK_UNLIM_ENERGY_HOURS = 3;

    // Seasonal bundles
    public const int HALLOWEEN_CRYSTAL_COUNT = 50000;
    public const int HALLOWEEN_HINT_COUNT = 10;
    public const int HALLOWEEN_FREEZE_COUNT = 10;
    public const int HALLOWEEN_LINEHINT_COUNT = 10;
    public const int HALLOWEEN_WILD_COUNT = 10;
    public const int HALLOWEEN_MAXCOMBO_COUNT = 10;
    /// <summary>
    /// The name gives no unit, unlike SHOP_SANTA_PACK_UNLIM_ENERGY_HOURS, so confirm the unit where
    /// the value is read before changing it.
    /// </summary>
    public const int HALLOWEEN_ENERGYTIME_COUNT = 12;
    /// <summary>
    /// A literal of its own: no price or content amount here is calculated from it, so changing it
    /// leaves the bundle's contents as they are.
    /// </summary>
    public const int NEWYEAR_DISCOUNT = 95;
    public const int NEWYEAR_CRYSTAL_COUNT = 70000;
    public const int NEWYEAR_HINT_COUNT = 10;
    public const int NEWYEAR_FREEZE_COUNT = 10;
    public const int NEWYEAR_LINEHINT_COUNT = 10;
    public const int NEWYEAR_WILD_COUNT = 10;
    public const int NEWYEAR_MAXCOMBO_COUNT = 10;
    public const int NEWYEAR_ENERGYTIME_COUNT = 24;

    // Exclusive crystal offer
    public const int CRYSTALEXCLUSIVE_4_HINT_COUNT = 3;
    public const int CRYSTALEXCLUSIVE_4_LINEHINT_COUNT = 3;
    public const int CRYSTALEXCLUSIVE_4_FREEZE_COUNT = 3;
    public const int CRYSTALEXCLUSIVE_4_WILD_COUNT = 3;

    // Beginner offer
    public const int BEGINNER_OFFER_HINT_COUNT = 5;
    public const int BEGINNER_OFFER_FREEZE_COUNT = 5;
    public const int BEGINNER_OFFER_LINEHINT_COUNT = 5;
    public const int BEGINNER_OFFER_WILD_COUNT = 5;
    public const int BEGINNER_OFFER_ADDTIME_COUNT = 5;
    public const int BEGINNER_OFFER_MAGNET_COUNT = 5;
    public const int BEGINNER_OFFER_DOUBLE_SCORE_COUNT = 5;
    public const int BEGINNER_OFFER_CRYSTAL_COUNT = 38000;
    public const int BEGINNER_OFFER_DISCOUNT = 95;
    /// <summary>
    /// The ALTERNATIVE values are a second full set of contents, not additions to the first: 10 of
    /// each booster instead of 5 and 55000 crystals instead of 38000. A reader should take all its
    /// amounts from one set, including the discount, which is 90 here and 95 there.
    /// </summary>
    public const int BEGINNER_OFFER_ALTERNATIVE_HINT_COUNT = 10;
    public const int BEGINNER_OFFER_ALTERNATIVE_FREEZE_COUNT = 10;
    public const int BEGINNER_OFFER_ALTERNATIVE_LINEHINT_COUNT = 10;
    public const int BEGINNER_OFFER_ALTERNATIVE_WILD_COUNT = 10;
    public const int BEGINNER_OFFER_ALTERNATIVE_ADDTIME_COUNT = 10;
    public const int BEGINNER_OFFER_ALTERNATIVE_MAGNET_COUNT = 10;
    public const int BEGINNER_OFFER_ALTERNATIVE_DOUBLE_SCORE_COUNT = 10;
    public const int BEGINNER_OFFER_ALTERNATIVE_CRYSTAL_COUNT = 55000;
    public const int BEGINNER_OFFER_ALTERNATIVE_DISCOUNT = 90;
    /// <summary>
    /// Equals the fallback price of ProductID.BeginersOfferNew, while BeginersOffer stands at 2.99.
    /// This is a double and the table holds floats; 4.99 has no exact binary form, so 4.99 == 4.99f
    /// is false and the two must not be compared for equality.
    /// </summary>
    public const double BEGINNER_OFFER_PRICE = 4.99;

    // Booster prices in crystals, for 1, 3, 5 and 10 boosters
    public const int HINT_1X_PRICE = 900;
    /// <summary>
    /// The price is for the whole bundle, not for one booster: three hints for 1800 are 600 each
    /// against 900 singly, and ten for 5000 are 500 each. The other boosters follow the same rule,
    /// with the unit price falling as the bundle grows.
    /// </summary>
    public const int HINT_3X_PRICE = 1800;
    public const int HINT_5X_PRICE = 2800;
    public const int HINT_10X_PRICE = 5000;
    public const int LINEHINT_1X_PRICE = 1650;
    public const int LINEHINT_3X_PRICE = 3500;
    public const int LINEHINT_5X_PRICE = 5200;
    public const int LINEHINT_10X_PRICE = 9400;
    public const int TIMEFREEZE_1X_PRICE = 1200;
    public const int TIMEFREEZE_3X_PRICE = 2400;
    public const int TIMEFREEZE_5X_PRICE = 3600;
    public const int TIMEFREEZE_10X_PRICE = 6400;
    public const int DOUBLE_SCORE_1X_PRICE = 900;
    public const int DOUBLE_SCORE_3X_PRICE = 2200;
    public const int DOUBLE_SCORE_5X_PRICE = 3300;
    public const int DOUBLE_SCORE_10X_PRICE = 6000;
    public const int MAX_COMBO_1X_PRICE = 1500;
    /// <summary>
    /// This booster goes from 1 straight to 5, so code that walks the bundle sizes has no
    /// three-piece price to read for it.
    /// </summary>
    public const int MAX_COMBO_5X_PRICE = 4200;
    public const int MAX_COMBO_10X_PRICE = 7600;
    public const int WILD_CARD_1X_PRICE = 1650;
    public const int WILD_CARD_3X_PRICE = 3200;
    public const int WILD_CARD_5X_PRICE = 4800;
    public const int WILD_CARD_10X_PRICE = 8600;
    public const int ADD_TIME_1X_PRICE = 1500;
    /// <summary>
    /// The bundles of 3, 5 and 10 cost the same as those of time freeze; only the single price
    /// differs, 1500 against 1200. They are separate literals, so changing one booster leaves the
    /// other alone.
    /// </summary>
    public const int ADD_TIME_3X_PRICE = 2400;
    public const int ADD_TIME_5X_PRICE = 3600;
    public const int ADD_TIME_10X_PRICE = 6400;
    public const int MAGNET_1X_PRICE = 1600;
    public const int MAGNET_3X_PRICE = 2800;
    public const int MAGNET_5X_PRICE = 4200;
    public const int MAGNET_10X_PRICE = 7600;
    public const int HINT_BOOST_DISCOUNT_VALUE = 10;
    /// <summary>
    /// The eight discount names match the eight price groups above except this one: the price group
    /// says LINEHINT and there is no TRIPLE_HINT price. The discounts are not yet taken off the
    /// prices above.
    /// </summary>
    public const int TRIPLE_HINT_BOOST_DISCOUNT_VALUE = 10;
    public const int TIME_FREEZE_BOOST_DISCOUNT_VALUE = 10;
    public const int MAX_COMBO_BOOST_DISCOUNT_VALUE = 10;
    public const int DOUBLE_SCORE_BOOST_DISCOUNT_VALUE = 10;
    public const int WILD_CARD_BOOST_DISCOUNT_VALUE = 10;
    public const int ADD_TIME_BOOST_DISCOUNT_VALUE = 10;
    public const int MAGNET_BOOST_DISCOUNT_VALUE = 10;

    // Booster bundle
    public const int BOOSTBUNDLE_PRICE = 9999;
    /// <summary>
    /// Six kinds at 4 each make 24 boosters. At the single prices above, one of each costs 8500, so
    /// the contents come to 34000 against a bundle price of 9999. Max combo and double score are
    /// not included.
    /// </summary>
    public const int BOOSTBUNDLE_CONTENT_HINT_COUNT = 4;
    public const int BOOSTBUNDLE_CONTENT_TIMEFREEZE_COUNT = 4;
    public const int BOOSTBUNDLE_CONTENT_LINEHINT_COUNT = 4;
    public const int BOOSTBUNDLE_CONTENT_WILDCARD_COUNT = 4;
    public const int BOOSTBUNDLE_CONTENT_ADD_TIME_COUNT = 4;
    public const int BOOSTBUNDLE_CONTENT_MAGNET_COUNT = 4;

    // Alchemist pack
    public const int ALCHEMIST_PACK_CRYSTAL_PRICE = 9999;
    /// <summary>
    /// Not calculated from the contents. Two of each booster at single prices cost 17000; two each
    /// of energy 3 and 4, taken at the prices of ENERGYPACK_3 and ENERGYPACK_4, add 18800. Against
    /// 35800 the price of 9999 is about 72 percent off, so a change to contents or prices means
    /// checking this 70 again.
    /// </summary>
    public const int ALCHEMIST_PACK_DISCOUNT = 70;
    public const int ALCHEMIST_PACK_HINT_COUNT = 2;
    public const int ALCHEMIST_PACK_TIMEFREEZE_COUNT = 2;
    public const int ALCHEMIST_PACK_LINEHINT_COUNT = 2;
    public const int ALCHEMIST_PACK_ADDTIME_COUNT = 2;
    public const int ALCHEMIST_PACK_MAGNET_COUNT = 2;
    public const int ALCHEMIST_PACK_WILDCARD_COUNT = 2;
    /// <summary>
    /// Counts energy items, not energy points.
    /// </summary>
    public const int ALCHEMIST_PACK_ENERGY_3_COUNT = 2;
    public const int ALCHEMIST_PACK_ENERGY_4_COUNT = 2;

    // Energy
    public const int ENERGY_MAX_REGULAR = 72;
    /// <summary>
    /// Half as much again as the regular 72. The gap of 36 equals ROYAL_CLUB_BONUS_ENERGY_COUNT,
    /// but both are literals, so changing one does not move the other.
    /// </summary>
    public const int ENERGY_MAX_ROYAL = 108;
    public const int ENERGYPACK_1_COUNT = 12;
    public const int ENERGYPACK_2_COUNT = 36;
    public const int ENERGYPACK_3_COUNT = 60;
    /// <summary>
    /// More than the regular maximum of 72, so this pack passes that limit even from zero energy.
    /// Whether the surplus is kept is decided where the energy is added.
    /// </summary>
    public const int ENERGYPACK_4_COUNT = 100;
    public const int ENERGYPACK_1_PRICE = 900;
    /// <summary>
    /// Energy gets cheaper by size: 900 / 12 is 75 crystals a point, 2400 / 36 about 67, 3700 / 60
    /// about 62 and 5700 / 100 is 57.
    /// </summary>
    public const int ENERGYPACK_2_PRICE = 2400;
    public const int ENERGYPACK_3_PRICE = 3700;
    public const int ENERGYPACK_4_PRICE = 5700;
    public const int UNLIMIT_ENERGY_PRICE = 9999;
    /// <summary>
    /// Repeats the amounts of ENERGYPACK_1_COUNT to ENERGYPACK_4_COUNT as literals, so change both
    /// together. The enum names carry the amount too: Energy36 must stay 36 to remain true to its
    /// name. Indexing with a bottle type that has no entry throws, so a new type needs a line here.
    /// </summary>
    public static readonly Dictionary<EnergyBotleType, int> ENERGY_BOTLE_VALUE = new()
    {
        { EnergyBotleType.Energy12, 12 },
        { EnergyBotleType.Energy36, 36 },
        { EnergyBotleType.Energy60, 60 },
        { EnergyBotleType.Energy100, 100 },
    };

    // Lost levels and removed boosters
    public const int RESTORE_LEVEL_TIME_DEFAULT_PRICE = 900;
    /// <summary>
    /// Prices climb from 900 to 1500 and then 2000. No constant covers a step beyond the second
    /// extra one, so the reader has to choose what applies after it.
    /// </summary>
    public const int RESTORE_LEVEL_TIME_EXTRA_1_PRICE = 1500;
    public const int RESTORE_LEVEL_TIME_EXTRA_2_PRICE = 2000;
    /// <summary>
    /// A factor, not a price: multiplied by it, 3 boosters give 3000.
    /// </summary>
    public const int REMOVED_BOOSTER_CONVERT_MULT = 1000;

    // Wheel of fortune
    public const int WOF_ACTIVE_LEVEL = 5;
    public const int WOF_SPIN_PRICE = 900;
    /// <summary>
    /// The eight chances, jackpot included, add up to 100: 20 + 10 + 20 + 10 + 15 + 12 + 10 + 3. To
    /// keep them readable as percentages, raise one only by lowering another.
    /// </summary>
    public const float WOF_ENERGY_CHANCE = 20f;
    public const int WOF_ENERGY_REWARD = 12;
    public const float WOF_MAGNET_CHANCE = 10f;
    public const int WOF_MAGNET_REWARD = 1;
    public const float WOF_HINT_CHANCE = 20f;
    public const int WOF_HINT_REWARD = 1;
    public const float WOF_WILDCARD_CHANCE = 10f;
    public const int WOF_WILDCARD_REWARD = 1;
    public const float WOF_ADDTIME_CHANCE = 15f;
    public const int WOF_ADDTIME_REWARD = 1;
    public const float WOF_FREEZE_CHANCE = 12f;
    public const int WOF_FREEZE_REWARD = 1;
    public const float WOF_LINEHINT_CHANCE = 10f;
    public const int WOF_LINEHINT_REWARD = 1;
    public const float WOF_JACKPOT_CHANCE = 3f;
    /// <summary>
    /// Stands in the place of the normal 3 while a jackpot is held back. The chances then add up to
    /// 97, so a draw over a fixed 100 would leave a gap of 3 that belongs to no prize.
    /// </summary>
    public const float WOF_JACKPOT_CHANCE_AFTER_LAST_JACKPOT = 0;
    /// <summary>
    /// At a chance of 3 in 100 the jackpot is worth 150 crystals per spin on average, against a
    /// spin price of 900.
    /// </summary>
    public const int WOF_JACKPOT_CRYSTAL_REWARD = 5000;
    public const int WOF_NO_JACKPOT_AFTER_FIRST_START = 7;
    /// <summary>
    /// Neither this name nor the one above says what is counted, so look at the reader before
    /// changing 60 or 7.
    /// </summary>
    public const int WOF_NO_JACKPOT_AFTER_LAST_JACKPOT = 60;

    // Safe
    public const int STRONGBOX_MIN_CRYSTALS_COUNT_IN_SAFE = 0;
    /// <summary>
    /// Must not exceed StrongBoxMaxCrystals: the count is kept within 5000, so a higher threshold
    /// could never be reached and the safe could never be sold.
    /// </summary>
    public const int STRONGBOX_MIN_CRYSTALS_FOR_SALE = 3000;
    /// <summary>The most crystals a strong box holds; a profile's count is kept within it.</summary>
    public const int StrongBoxMaxCrystals = 5000;

    /// <summary>
    /// An alias and not a second number, so the two names cannot drift apart. Change the value in
    /// StrongBoxMaxCrystals.
    /// </summary>
    public const int STRONGBOX_MAX_CRYSTALS = StrongBoxMaxCrystals;
    public const int STRONGBOX_MULTIPLIER = 6;
    public const int STRONGBOX_AFTER_LEVEL = 13;
    /// <summary>
    /// Also entered in PRODUCT_PRICES under ProductID.StrongBox, so edit both. A full safe of 5000
    /// gives about 1672 crystals per dollar; one at the sale minimum of 3000 gives about 1003,
    /// close to the smallest crystal pack.
    /// </summary>
    public const float STRONGBOX_BUY_PRICE = 2.99f;

    // Royal club
    public const int ROYAL_CLUB_START_LEVEL = 6;
    public const int ROYAL_CLUB_POPUP_MAX_COUNT = 8;
    public const int ROYAL_CLUB_STRONGBOX_RATE_PERCENT = 50;
    public const int ROYAL_CLUB_INFINITE_COUNT_VALUE = 2;
    public const int ROYAL_CLUB_FIRST_OFFER_CROWNS_COUNT = 15;
    public const int ROYAL_CLUB_SECOND_OFFER_CROWNS_COUNT = 25;
    public const int FREE_ROYAL_OFFER_COUNT = 2;
    /// <summary>
    /// Starts at RoyalCrowns3. RoyalCrowns1 and RoyalCrowns2 have fallback prices but no entry
    /// here, so indexing with them throws. With the fallback prices, a crown costs 0.33 dollars in
    /// the pack of 3 and about 0.10 in the pack of 100. A new crown product needs a line in both
    /// tables.
    /// </summary>
    public static readonly Dictionary<ProductID, int> ROYAL_CLUB_NEW_OFFERS_CROWN_COUNT = new()
    {
        { ProductID.RoyalCrowns3, 3 },
        { ProductID.RoyalCrowns4, 15 },
        { ProductID.RoyalCrowns5, 30 },
        { ProductID.RoyalCrowns6, 50 },
        { ProductID.RoyalCrowns7, 100 },
    };
    public const int ROYAL_CLUB_BONUS_ENERGY_COUNT = 36;

    // Personal offers
    public const string PERSONAL_OFFER_PURCHASE_PREFIX = "SpecialOffer";
    /// <summary>
    /// The product names join the prefix, a price tier and a discount, as in SpecialOffer10_40. The
    /// fallback price depends on the tier alone: SpecialOffer10_20 and SpecialOffer10_85 are both
    /// 9.99. The discounts in the table go in tens up to 80 and then to 85 or 90, so a value such
    /// as 45 has no product.
    /// </summary>
    public const int PERSONAL_OFFER_DOLPHIN_MIN_DISCOUNT = 40;
    /// <summary>
    /// Tiers 3, 5, 7, 10, 15 and 20 have products up to 85 in the price table; tier 2 stops at 70,
    /// and tier 1 has 80 and 90 but no 85. Check that a product exists for the tier before raising
    /// this limit.
    /// </summary>
    public const int PERSONAL_OFFER_DOLPHIN_MAX_DISCOUNT = 85;
    public const int PERSONAL_OFFER_WHALE_MIN_DISCOUNT = 40;
    /// <summary>
    /// Matches the highest discount that tiers 30, 40, 50, 70 and 100 have in the price table. A
    /// higher limit would need new ProductID values and price entries for them.
    /// </summary>
    public const int PERSONAL_OFFER_WHALE_MAX_DISCOUNT = 70;
    /// <summary>
    /// A number of steps, not a discount. From 40 to 85 the table has only six levels, 40, 50, 60,
    /// 70, 80 and 85, so a walk of seven steps along them also needs a bound at the end.
    /// </summary>
    public const int PERSONAL_OFFER_MAX_GO_DOWN_TIMES = 7;

    // Fallback prices in US dollars while the store has not answered, and in debug mode; a product missing here has none.
    public static readonly Dictionary<ProductID, float> PRODUCT_PRICES = new()
    {
        { ProductID.CrystalPack_1, 0.99f },
        { ProductID.CrystalPack_2, 4.99f },
        { ProductID.CrystalPack_3, 9.99f },
        { ProductID.CrystalPack_4, 19.99f },
        { ProductID.CrystalPack_5, 39.99f },
        { ProductID.CrystalPack_6, 69.99f },
        { ProductID.StrongBox, 2.99f },
        { ProductID.BeginnerPack, 2.99f },
        { ProductID.ApprenticePack, 6.99f },
        { ProductID.AdeptPack, 14.99f },
        { ProductID.ExpertPack, 29.99f },
        { ProductID.MasterPack, 49.99f },
        { ProductID.ArchmagePack, 99.99f },
        { ProductID.BeginersOffer, 2.99f },
        { ProductID.SpecialOffer1_40, 0.99f },
        { ProductID.SpecialOffer1_50, 0.99f },
        { ProductID.SpecialOffer1_60, 0.99f },
        { ProductID.SpecialOffer1_70, 0.99f },
        { ProductID.SpecialOffer1_80, 0.99f },
        { ProductID.SpecialOffer1_90, 0.99f },
        { ProductID.SpecialOffer2_40, 1.99f },
        { ProductID.SpecialOffer2_50, 1.99f },
        { ProductID.SpecialOffer2_60, 1.99f },
        { ProductID.SpecialOffer2_70, 1.99f },
        { ProductID.SpecialOffer3_40, 2.99f },
        { ProductID.SpecialOffer3_50, 2.99f },
        { ProductID.SpecialOffer3_60, 2.99f },
        { ProductID.SpecialOffer3_70, 2.99f },
        { ProductID.SpecialOffer3_80, 2.99f },
        { ProductID.SpecialOffer3_85, 2.99f },
        { ProductID.SpecialOffer5_20, 4.99f },
        { ProductID.SpecialOffer5_30, 4.99f },
        { ProductID.SpecialOffer5_40, 4.99f },
        { ProductID.SpecialOffer5_50, 4.99f },
        { ProductID.SpecialOffer5_60, 4.99f },
        { ProductID.SpecialOffer5_70, 4.99f },
        { ProductID.SpecialOffer5_80, 4.99f },
        { ProductID.SpecialOffer5_85, 4.99f },
        { ProductID.SpecialOffer7_20, 6.99f },
        { ProductID.SpecialOffer7_30, 6.99f },
        { ProductID.SpecialOffer7_40, 6.99f },
        { ProductID.SpecialOffer7_50, 6.99f },
        { ProductID.SpecialOffer7_60, 6.99f },
        { ProductID.SpecialOffer7_70, 6.99f },
        { ProductID.SpecialOffer7_80, 6.99f },
        { ProductID.SpecialOffer7_85, 6.99f },
        { ProductID.SpecialOffer10_20, 9.99f },
        { ProductID.SpecialOffer10_30, 9.99f },
        { ProductID.SpecialOffer10_40, 9.99f },
        { ProductID.SpecialOffer10_50, 9.99f },
        { ProductID.SpecialOffer10_60, 9.99f },
        { ProductID.SpecialOffer10_70, 9.99f },
        { ProductID.SpecialOffer10_80, 9.99f },
        { ProductID.SpecialOffer10_85, 9.99f },
        { ProductID.SpecialOffer15_20, 14.99f },
        { ProductID.SpecialOffer15_30, 14.99f },
        { ProductID.SpecialOffer15_40, 14.99f },
        { ProductID.SpecialOffer15_50, 14.99f },
        { ProductID.SpecialOffer15_60, 14.99f },
        { ProductID.SpecialOffer15_70, 14.99f },
        { ProductID.SpecialOffer15_80, 14.99f },
        { ProductID.SpecialOffer15_85, 14.99f },
        { ProductID.SpecialOffer20_20, 19.99f },
        { ProductID.SpecialOffer20_30, 19.99f },
        { ProductID.SpecialOffer20_40, 19.99f },
        { ProductID.SpecialOffer20_50, 19.99f },
        { ProductID.SpecialOffer20_60, 19.99f },
        { ProductID.SpecialOffer20_70, 19.99f },
        { ProductID.SpecialOffer20_80, 19.99f },
        { ProductID.SpecialOffer20_85, 19.99f },
        { ProductID.SpecialOffer30_20, 29.99f },
        { ProductID.SpecialOffer30_30, 29.99f },
        { ProductID.SpecialOffer30_40, 29.99f },
        { ProductID.SpecialOffer30_50, 29.99f },
        { ProductID.SpecialOffer30_60, 29.99f },
        { ProductID.SpecialOffer30_70, 29.99f },
        { ProductID.SpecialOffer40_20, 39.99f },
        { ProductID.SpecialOffer40_30, 39.99f },
        { ProductID.SpecialOffer40_40, 39.99f },
        { ProductID.SpecialOffer40_50, 39.99f },
        { ProductID.SpecialOffer40_60, 39.99f },
        { ProductID.SpecialOffer40_70, 39.99f },
        { ProductID.SpecialOffer50_20, 49.99f },
        { ProductID.SpecialOffer50_30, 49.99f },
        { ProductID.SpecialOffer50_40, 49.99f },
        { ProductID.SpecialOffer50_50, 49.99f },
        { ProductID.SpecialOffer50_60, 49.99f },
        { ProductID.SpecialOffer50_70, 49.99f },
        { ProductID.SpecialOffer70_20, 69.99f },
        { ProductID.SpecialOffer70_30, 69.99f },
        { ProductID.SpecialOffer70_40, 69.99f },
        { ProductID.SpecialOffer70_50, 69.99f },
        { ProductID.SpecialOffer70_60, 69.99f },
        { ProductID.SpecialOffer70_70, 69.99f },
        { ProductID.SpecialOffer100_20, 99.99f },
        { ProductID.SpecialOffer100_30, 99.99f },
        { ProductID.SpecialOffer100_40, 99.99f },
        { ProductID.SpecialOffer100_50, 99.99f },
        { ProductID.SpecialOffer100_60, 99.99f },
        { ProductID.SpecialOffer100_70, 99.99f },
        { ProductID.SantaPack, 4.99f },
        { ProductID.ArchmagePackDiscount, 6.99f },
        { ProductID.RoyalClub, 19.99f },
        { ProductID.RoyalCrowns1, 4.99f },
        { ProductID.RoyalCrowns2, 6.99f },
        { ProductID.RoyalSubscription1, 4.99f },
        { ProductID.RoyalSubscription2, 9.99f },
        { ProductID.BeginersOfferNew, 4.99f },
        { ProductID.RoyalCrowns3, 0.99f },
        { ProductID.RoyalCrowns4, 2.99f },
        { ProductID.RoyalCrowns5, 4.99f },
        { ProductID.RoyalCrowns6, 6.99f },
        { ProductID.RoyalCrowns7, 9.99f },
    };
}
