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
    public string BoosterName => Consumable?.ToString() ?? NonConsumable!.Value.ToString();

    public int Count(ProfilesContainer profiles) => Consumable is { } c ? profiles.GetBoostCount(c) : profiles.GetBoostCount(NonConsumable!.Value);

    public void Add(ProfilesContainer profiles)
    {
        if (Consumable is { } c)
        {
            profiles.SetBoostCount(c, profiles.GetBoostCount(c) + Size);
        }
        else
        {
            var n = NonConsumable!.Value;
            profiles.SetBoostCount(n, profiles.GetBoostCount(n) + Size, 0);
        }
    }

    public static ShopBoosterPack? Of(ShopWindowElementType type, GlobalConst k)
    {
        ShopBoosterPack C(ConsumableLevelBoostType b, int size, int price, int? decor, string icon, string key, int discount) =>
            new(type, b, null, size, price, decor, icon, key, k.TUTOR_CBOOST_LEVEL[b], discount);
        ShopBoosterPack N(NonConsumableLevelBoostType b, int size, int price, int? decor, string icon, string key, int discount) =>
            new(type, null, b, size, price, decor, icon, key, k.TUTOR_NCBOOST_LEVEL[b], discount);
        const ConsumableLevelBoostType hint = ConsumableLevelBoostType.Hint, freeze = ConsumableLevelBoostType.FreezeTime, line = ConsumableLevelBoostType.LineHint;
        const NonConsumableLevelBoostType score = NonConsumableLevelBoostType.DoubleScore, time = NonConsumableLevelBoostType.AddTime,
            magnet = NonConsumableLevelBoostType.Magnet, wild = NonConsumableLevelBoostType.TrippleWildcard;
        return type switch
        {
            ShopWindowElementType.Small_3X_Hint => C(hint, 3, k.HINT_3X_PRICE, null, k.ICON_HINT_NAME, k.TUTORIAL_KEY_FIRSTLEVEL, k.HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_Hint => C(hint, 5, k.HINT_5X_PRICE, 0, k.ICON_HINT_NAME, k.TUTORIAL_KEY_FIRSTLEVEL, k.HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_Hint => C(hint, 10, k.HINT_10X_PRICE, 1, k.ICON_HINT_NAME, k.TUTORIAL_KEY_FIRSTLEVEL, k.HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_TimeFreeze => C(freeze, 3, k.TIMEFREEZE_3X_PRICE, null, k.ICON_TIMEFREEZE_NAME, k.TUTORIAL_KEY_TIMEFREEZE, k.TIME_FREEZE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_TimeFreeze => C(freeze, 5, k.TIMEFREEZE_5X_PRICE, 2, k.ICON_TIMEFREEZE_NAME, k.TUTORIAL_KEY_TIMEFREEZE, k.TIME_FREEZE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_TimeFreeze => C(freeze, 10, k.TIMEFREEZE_10X_PRICE, 3, k.ICON_TIMEFREEZE_NAME, k.TUTORIAL_KEY_TIMEFREEZE, k.TIME_FREEZE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_LineHint => C(line, 3, k.LINEHINT_3X_PRICE, null, k.ICON_LINEHINT_NAME, k.TUTORIAL_KEY_LINEHINT, k.TRIPLE_HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_LineHint => C(line, 5, k.LINEHINT_5X_PRICE, 4, k.ICON_LINEHINT_NAME, k.TUTORIAL_KEY_LINEHINT, k.TRIPLE_HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_LineHint => C(line, 10, k.LINEHINT_10X_PRICE, 5, k.ICON_LINEHINT_NAME, k.TUTORIAL_KEY_LINEHINT, k.TRIPLE_HINT_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_DoubleScore => N(score, 3, k.DOUBLE_SCORE_3X_PRICE, null, k.ICON_DOUBLE_SCORE_NAME, k.TUTORIAL_KEY_DOUBLESCORE, k.DOUBLE_SCORE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_DoubleScore => N(score, 5, k.DOUBLE_SCORE_5X_PRICE, 1, k.ICON_DOUBLE_SCORE_NAME, k.TUTORIAL_KEY_DOUBLESCORE, k.DOUBLE_SCORE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_DoubleScore => N(score, 10, k.DOUBLE_SCORE_10X_PRICE, 0, k.ICON_DOUBLE_SCORE_NAME, k.TUTORIAL_KEY_DOUBLESCORE, k.DOUBLE_SCORE_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_AddTime => N(time, 3, k.ADD_TIME_3X_PRICE, null, k.ICON_ADD_TIME_NAME, k.TUTORIAL_KEY_ADDTIME, k.ADD_TIME_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_AddTime => N(time, 5, k.ADD_TIME_5X_PRICE, 5, k.ICON_ADD_TIME_NAME, k.TUTORIAL_KEY_ADDTIME, k.ADD_TIME_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_AddTime => N(time, 10, k.ADD_TIME_10X_PRICE, 1, k.ICON_ADD_TIME_NAME, k.TUTORIAL_KEY_ADDTIME, k.ADD_TIME_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_Magnet => N(magnet, 3, k.MAGNET_3X_PRICE, null, k.ICON_MAGNET_NAME, k.TUTORIAL_KEY_MAGNET, k.MAGNET_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_Magnet => N(magnet, 5, k.MAGNET_5X_PRICE, 0, k.ICON_MAGNET_NAME, k.TUTORIAL_KEY_MAGNET, k.MAGNET_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_Magnet => N(magnet, 10, k.MAGNET_10X_PRICE, 4, k.ICON_MAGNET_NAME, k.TUTORIAL_KEY_MAGNET, k.MAGNET_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_3X_Wildcard => N(wild, 3, k.WILD_CARD_3X_PRICE, null, k.ICON_WILDCARD_NAME, k.TUTORIAL_KEY_TRIPPLEWILD, k.WILD_CARD_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_5X_Wildcard => N(wild, 5, k.WILD_CARD_5X_PRICE, 3, k.ICON_WILDCARD_NAME, k.TUTORIAL_KEY_TRIPPLEWILD, k.WILD_CARD_BOOST_DISCOUNT_VALUE),
            ShopWindowElementType.Small_10X_Wildcard => N(wild, 10, k.WILD_CARD_10X_PRICE, 1, k.ICON_WILDCARD_NAME, k.TUTORIAL_KEY_TRIPPLEWILD, k.WILD_CARD_BOOST_DISCOUNT_VALUE),
            _ => null,
        };
    }
}
