/*
 * Turns a shop element type into the booster pack it sells, and credits that pack to a profile.
 * Control starts at Of, whose two local builders fill one of the two booster fields and leave the
 * other null; BoosterName, Count and Add then branch on which one is set. They test Consumable
 * first and read NonConsumable without a check, so a pack constructed by hand with both null
 * throws. The pack keeps no running state: the owned counts live in the ProfilesContainer passed
 * in. Price and Discount are plain data here, and Add charges nothing.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One booster pack of the shop's booster tab: which booster (an in-level or a pre-level one), how many, its crystal
/// price, its seasonal decoration (none for the 3-packs), and per booster its icon, tutorial key, unlock level and
/// discount. <see cref="Of"/> is the one table of the 21 packs.
/// </summary>
public sealed record ShopBoosterPack(
    ShopWindowElementType Type,
    ConsumableLevelBoostType? Consumable,
    NonConsumableLevelBoostType? NonConsumable,
    int Size,
    int Price,
    int? DecorIndex,
    string Icon,
    string TutorialKey,
    int UnlockLevel,
    int Discount)
{
    /// <summary>
    /// The text is the enum member's own name, so Small_5X_Wildcard gives "TrippleWildcard", and
    /// renaming a member changes this string. An empty Consumable makes the left side null, which
    /// hands over to NonConsumable.
    /// </summary>
    public string BoosterName => Consumable?.ToString() ?? NonConsumable!.Value.ToString();

    /// <summary>
    /// Counts single boosters owned, not packs, and reads the profile on each call, so the result
    /// follows an earlier Add.
    /// </summary>
    public int Count(ProfilesContainer profiles) => Consumable is { } c ? profiles.GetBoostCount(c) : profiles.GetBoostCount(NonConsumable!.Value);

    /// <summary>
    /// Credits the content of one pack. The caller deals with payment, since neither the price nor
    /// the crystals are touched here.
    /// </summary>
    public void Add(ProfilesContainer profiles)
    {
        // The pattern both tests and unwraps the nullable, so c is a plain enum value inside the
        // branch.
        if (Consumable is { } c)
        {
            // The setter takes a total, not a difference, so the current count is read first: 4
            // owned plus a pack of 5 stores 9.
            profiles.SetBoostCount(c, profiles.GetBoostCount(c) + Size);
        }
        else
        {
            // Reached when Consumable is null, so a pack from Of has a value here.
            var n = NonConsumable!.Value;
            // Same sum as for the in-level boosters, but this overload takes a third argument,
            // passed as 0.
            profiles.SetBoostCount(n, profiles.GetBoostCount(n) + Size, 0);
        }
    }

    /// <summary>
    /// Builds a new pack on each call and returns null for an element type outside the table, so
    /// the caller has to test the result before using it.
    /// </summary>
    public static ShopBoosterPack? Of(ShopWindowElementType type)
    {
        // Captures type, so the pack's Type is the one asked for. The unlock level is looked up by
        // booster, which gives the three sizes of one booster the same level.
        ShopBoosterPack C(ConsumableLevelBoostType b, int size, int price, int? decor, string icon, string key, int discount) =>
            new(type, b, null, size, price, decor, icon, key, GlobalConst.TUTOR_CBOOST_LEVEL[b], discount);
        // The pre-level twin of C, reading its own level table. The different enum parameter stops
        // a row from passing a booster of the wrong kind.
        ShopBoosterPack N(NonConsumableLevelBoostType b, int size, int price, int? decor, string icon, string key, int discount) =>
            new(type, null, b, size, price, decor, icon, key, GlobalConst.TUTOR_NCBOOST_LEVEL[b], discount);
        // Short names for the in-level boosters, used by the rows that call C.
        const ConsumableLevelBoostType hint = ConsumableLevelBoostType.Hint, freeze = ConsumableLevelBoostType.FreezeTime, line = ConsumableLevelBoostType.LineHint;
        // Short names for the pre-level boosters, used by the rows that call N.
        const NonConsumableLevelBoostType score = NonConsumableLevelBoostType.DoubleScore, time = NonConsumableLevelBoostType.AddTime,
            magnet = NonConsumableLevelBoostType.Magnet, wild = NonConsumableLevelBoostType.TrippleWildcard;
        // Nothing checks that the size literal and the price constant agree with the type's name,
        // so change them together. Small_10X_Magnet, for example, gives Size 10, MAGNET_10X_PRICE
        // and decoration 4. Decoration indexes run from 0 to 5 and repeat across boosters: 0
        // serves Small_5X_Hint, Small_10X_DoubleScore and Small_5X_Magnet.
        return type switch
        {
            ShopWindowElementType.Small_3X_Hint => C(hint, 3, GlobalConst.HINT_3X_PRICE, null, GlobalConst.ICON_HINT_NAME, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_Hint => C(hint, 5, GlobalConst.HINT_5X_PRICE, 0, GlobalConst.ICON_HINT_NAME, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_Hint => C(hint, 10, GlobalConst.HINT_10X_PRICE, 1, GlobalConst.ICON_HINT_NAME, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_TimeFreeze => C(freeze, 3, GlobalConst.TIMEFREEZE_3X_PRICE, null, GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, GlobalConst.TIME_FREEZE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_TimeFreeze => C(freeze, 5, GlobalConst.TIMEFREEZE_5X_PRICE, 2, GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, GlobalConst.TIME_FREEZE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_TimeFreeze => C(freeze, 10, GlobalConst.TIMEFREEZE_10X_PRICE, 3, GlobalConst.ICON_TIMEFREEZE_NAME, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, GlobalConst.TIME_FREEZE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_LineHint => C(line, 3, GlobalConst.LINEHINT_3X_PRICE, null, GlobalConst.ICON_LINEHINT_NAME, GlobalConst.TUTORIAL_KEY_LINEHINT, GlobalConst.TRIPLE_HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_LineHint => C(line, 5, GlobalConst.LINEHINT_5X_PRICE, 4, GlobalConst.ICON_LINEHINT_NAME, GlobalConst.TUTORIAL_KEY_LINEHINT, GlobalConst.TRIPLE_HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_LineHint => C(line, 10, GlobalConst.LINEHINT_10X_PRICE, 5, GlobalConst.ICON_LINEHINT_NAME, GlobalConst.TUTORIAL_KEY_LINEHINT, GlobalConst.TRIPLE_HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_DoubleScore => N(score, 3, GlobalConst.DOUBLE_SCORE_3X_PRICE, null, GlobalConst.ICON_DOUBLE_SCORE_NAME, GlobalConst.TUTORIAL_KEY_DOUBLESCORE, GlobalConst.DOUBLE_SCORE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_DoubleScore => N(score, 5, GlobalConst.DOUBLE_SCORE_5X_PRICE, 1, GlobalConst.ICON_DOUBLE_SCORE_NAME, GlobalConst.TUTORIAL_KEY_DOUBLESCORE, GlobalConst.DOUBLE_SCORE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_DoubleScore => N(score, 10, GlobalConst.DOUBLE_SCORE_10X_PRICE, 0, GlobalConst.ICON_DOUBLE_SCORE_NAME, GlobalConst.TUTORIAL_KEY_DOUBLESCORE, GlobalConst.DOUBLE_SCORE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_AddTime => N(time, 3, GlobalConst.ADD_TIME_3X_PRICE, null, GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.TUTORIAL_KEY_ADDTIME, GlobalConst.ADD_TIME_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_AddTime => N(time, 5, GlobalConst.ADD_TIME_5X_PRICE, 5, GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.TUTORIAL_KEY_ADDTIME, GlobalConst.ADD_TIME_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_AddTime => N(time, 10, GlobalConst.ADD_TIME_10X_PRICE, 1, GlobalConst.ICON_ADD_TIME_NAME, GlobalConst.TUTORIAL_KEY_ADDTIME, GlobalConst.ADD_TIME_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_Magnet => N(magnet, 3, GlobalConst.MAGNET_3X_PRICE, null, GlobalConst.ICON_MAGNET_NAME, GlobalConst.TUTORIAL_KEY_MAGNET, GlobalConst.MAGNET_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_Magnet => N(magnet, 5, GlobalConst.MAGNET_5X_PRICE, 0, GlobalConst.ICON_MAGNET_NAME, GlobalConst.TUTORIAL_KEY_MAGNET, GlobalConst.MAGNET_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_Magnet => N(magnet, 10, GlobalConst.MAGNET_10X_PRICE, 4, GlobalConst.ICON_MAGNET_NAME, GlobalConst.TUTORIAL_KEY_MAGNET, GlobalConst.MAGNET_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_Wildcard => N(wild, 3, GlobalConst.WILD_CARD_3X_PRICE, null, GlobalConst.ICON_WILDCARD_NAME, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, GlobalConst.WILD_CARD_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_Wildcard => N(wild, 5, GlobalConst.WILD_CARD_5X_PRICE, 3, GlobalConst.ICON_WILDCARD_NAME, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, GlobalConst.WILD_CARD_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_Wildcard => N(wild, 10, GlobalConst.WILD_CARD_10X_PRICE, 1, GlobalConst.ICON_WILDCARD_NAME, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, GlobalConst.WILD_CARD_BOOST_DISCOUNT_VALUE),
            _ => null,
        };
    }
}
