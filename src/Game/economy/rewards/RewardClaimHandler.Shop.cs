/*
 * Turns a shop element into the display lines the reward window shows for it.
 * RegisterNewShopReward tries the single-item dictionary, then the FirstPurchasePack and FixedPack
 * tables, then a switch for elements needing their own logic; the first match supplies the lines.
 * Each goes through a Line overload, which pairs the item's icon with a text and appends it to
 * m_rewardModelsList. Lines from successive calls pile up there until DisplayRewards shows and
 * clears them. Nothing here credits the player, and a caller wanting the pack-picture window must
 * call SetBundlePack itself.
 */
namespace Lanternmoor.Game;

/// <summary>The display lines of each shop element, in the order they appear; the packs marked in the table pass their counts through the first-purchase multiplier.</summary>
public partial class RewardClaimHandler
{
    /// <summary>The elements that sell one booster or energy pack: one line "x N".</summary>
    private static readonly Dictionary<ShopWindowElementType, (ItemRewardType Item, int Count)> s_singleItemPacks = new()
    {
        [ShopWindowElementType.Small_5X_Hint] = (ItemRewardType.Hint, 5),
        [ShopWindowElementType.Small_10X_Hint] = (ItemRewardType.Hint, 10),
        [ShopWindowElementType.Small_5X_TimeFreeze] = (ItemRewardType.TimeFreeze, 5),
        [ShopWindowElementType.Small_10X_TimeFreeze] = (ItemRewardType.TimeFreeze, 10),
        [ShopWindowElementType.Small_5X_DoubleScore] = (ItemRewardType.DoubleScore, 5),
        [ShopWindowElementType.Small_10X_DoubleScore] = (ItemRewardType.DoubleScore, 10),
        [ShopWindowElementType.Small_5X_MaxCombo] = (ItemRewardType.MaxCombo, 5),
        [ShopWindowElementType.Small_10X_MaxCombo] = (ItemRewardType.MaxCombo, 10),
        [ShopWindowElementType.Small_5X_Wildcard] = (ItemRewardType.WildCard, 5),
        [ShopWindowElementType.Small_10X_Wildcard] = (ItemRewardType.WildCard, 10),
        [ShopWindowElementType.Small_5X_LineHint] = (ItemRewardType.LineHint, 5),
        [ShopWindowElementType.Small_10X_LineHint] = (ItemRewardType.LineHint, 10),
        [ShopWindowElementType.Small_EnergyPack_1] = (ItemRewardType.EnergyPack_1, 1),
        [ShopWindowElementType.OneHint] = (ItemRewardType.Hint, 1),
        [ShopWindowElementType.OneLineHint] = (ItemRewardType.LineHint, 1),
        [ShopWindowElementType.OneFreezeTime] = (ItemRewardType.TimeFreeze, 1),
        [ShopWindowElementType.OneMaxcombo] = (ItemRewardType.MaxCombo, 1),
        [ShopWindowElementType.OneTrippleWild] = (ItemRewardType.WildCard, 1),
        [ShopWindowElementType.OneDoubleScore] = (ItemRewardType.DoubleScore, 1),
        [ShopWindowElementType.Small_5X_AddTime] = (ItemRewardType.AddTime, 5),
        [ShopWindowElementType.Small_10X_AddTime] = (ItemRewardType.AddTime, 10),
        [ShopWindowElementType.Small_5X_Magnet] = (ItemRewardType.Magnet, 5),
        [ShopWindowElementType.Small_10X_Magnet] = (ItemRewardType.Magnet, 10),
        [ShopWindowElementType.OneAddTime] = (ItemRewardType.AddTime, 1),
        [ShopWindowElementType.OneMagnet] = (ItemRewardType.Magnet, 1),
        [ShopWindowElementType.Small_3X_Hint] = (ItemRewardType.Hint, 3),
        [ShopWindowElementType.Small_3X_TimeFreeze] = (ItemRewardType.TimeFreeze, 3),
        [ShopWindowElementType.Small_3X_LineHint] = (ItemRewardType.LineHint, 3),
        [ShopWindowElementType.Small_3X_DoubleScore] = (ItemRewardType.DoubleScore, 3),
        [ShopWindowElementType.Small_3X_AddTime] = (ItemRewardType.AddTime, 3),
        [ShopWindowElementType.Small_3X_Magnet] = (ItemRewardType.Magnet, 3),
        [ShopWindowElementType.Small_3X_Wildcard] = (ItemRewardType.WildCard, 3),
    };

    /// <summary>Registers what one shop element grants; <paramref name="isDouble"/> doubles the free energy. Elements that grant nothing to show (the wheel, the empty tabs) register nothing.</summary>
    public void RegisterNewShopReward(ShopWindowElementType shopWindowElementType, bool isDouble)
    {
        // The dictionary wins over the later tables and the switch, so an element added here stops
        // reaching any entry it has further down.
        if (s_singleItemPacks.TryGetValue(shopWindowElementType, out var single))
        {
            // Passing a string picks the text overload of Line, which keeps the "x " prefix:
            // Small_5X_Hint shows "x 5". The int overload used for the packs below shows the bare
            // count. These counts skip the first-purchase multiplier.
            Line(single.Item, "x " + Count(single.Count));
            return;
        }

        // Null means the element is not in this table and the search goes on. A non-null array
        // ends it, even if it were empty.
        if (FirstPurchasePack(shopWindowElementType) is { } bought)
        {
            foreach (var (item, count) in bought)
            {
                // The multiplier is applied to every line of the pack, boosters and energy packs
                // as well as crystals. If it doubled, a table count of 3 would show as 6. The
                // granting code must credit the same multiplied amounts for the window to match
                // what the player gets.
                Line(item, Fp(count));
            }

            return;
        }

        if (FixedPack(shopWindowElementType) is { } fixedPack)
        {
            foreach (var (item, count) in fixedPack)
            {
                // Counts are shown as the table gives them, so a first-purchase offer does not
                // change these lines.
                Line(item, count);
            }

            return;
        }

        // There is no default case: an unlisted element falls through silently and leaves the
        // pending list as it was. If nothing else is pending, DisplayRewards then opens no window
        // and runs its continuation at once.
        switch (shopWindowElementType)
        {
            case ShopWindowElementType.HalloweenOffer:
                // All seven arguments are plain ints, so the compiler cannot catch two that are
                // swapped. Keep them in the order hint, freeze, line hint, wild, max combo, energy
                // hours, crystals.
                RegisterHolidayOffer(GlobalConst.HALLOWEEN_HINT_COUNT, GlobalConst.HALLOWEEN_FREEZE_COUNT, GlobalConst.HALLOWEEN_LINEHINT_COUNT, GlobalConst.HALLOWEEN_WILD_COUNT, GlobalConst.HALLOWEEN_MAXCOMBO_COUNT, GlobalConst.HALLOWEEN_ENERGYTIME_COUNT, GlobalConst.HALLOWEEN_CRYSTAL_COUNT);
                break;
            case ShopWindowElementType.NewYarOffer:
                // The energy hours come from the same constant the SantaPack case uses, so
                // changing it alters both offers.
                RegisterHolidayOffer(GlobalConst.NEWYEAR_HINT_COUNT, GlobalConst.NEWYEAR_FREEZE_COUNT, GlobalConst.NEWYEAR_LINEHINT_COUNT, GlobalConst.NEWYEAR_WILD_COUNT, GlobalConst.NEWYEAR_MAXCOMBO_COUNT, GlobalConst.SHOP_SANTA_PACK_UNLIM_ENERGY_HOURS, GlobalConst.NEWYEAR_CRYSTAL_COUNT);
                break;
            // The range pattern compares enum values, so the six crystal packs must stay
            // consecutive in ShopWindowElementType with no other element numbered between them.
            case >= ShopWindowElementType.Small_CrystalPack_1 and <= ShopWindowElementType.Small_CrystalPack_6:
                // Zero-based pack index, 0 to 5. Small_CrystalPack_3 gives 2, which selects
                // CRYSTALPACK_3_COUNT below and the item two after CrystalPack_1.
                var pack = shopWindowElementType - ShopWindowElementType.Small_CrystalPack_1;
                // The position in this array is the pack index, so the order must follow the enum;
                // a value in the range without an entry here would throw on the lookup.
                int[] counts = [GlobalConst.CRYSTALPACK_1_COUNT, GlobalConst.CRYSTALPACK_2_COUNT, GlobalConst.CRYSTALPACK_3_COUNT, GlobalConst.CRYSTALPACK_4_COUNT, GlobalConst.CRYSTALPACK_5_COUNT, GlobalConst.CRYSTALPACK_6_COUNT];
                // Adding the index to CrystalPack_1 relies on ItemRewardType numbering its six
                // crystal packs consecutively too. Otherwise the count would appear beside another
                // item's icon.
                Line(ItemRewardType.CrystalPack_1 + pack, Fp(counts[pack]));
                break;
            // The line's text is a whole translated phrase rather than a number, so no count or
            // multiplier is involved.
            case ShopWindowElementType.UnlimitEnergy: Line(ItemRewardType.UnlimitedEnergy, m_localization.GetTranslation(UNLIMITED_ENERGY_24_LOCALIZATION)); break;
            // The cast binds before the multiplication, so a fractional level price is cut first
            // and doubled afterwards: 5.9 becomes 5, then 10 rather than 11. The price is asked
            // for at registration, so the line reflects its value at that moment.
            case ShopWindowElementType.FreeEnergy: Line(ItemRewardType.SmallEnergy, Count((int)m_levelPrice() * (isDouble ? 2 : 1))); break;
            case ShopWindowElementType.CrystalExclusiveOffer_Newbie:
                // The flag is read on each registration, so a configuration change takes effect
                // the next time the offer is registered.
                RegisterBeginnerOffer(m_isBeginnerOfferAlternative());
                break;
            case ShopWindowElementType.SantaPack:
                // Crystals lead here, whereas the holiday and beginner offers put them last. These
                // counts do not pass through the multiplier.
                Line(ItemRewardType.Crystal, GlobalConst.SHOP_SANTA_PACK_CRYSTAL_COUNT);
                Line(ItemRewardType.Hint, GlobalConst.SHOP_SANTA_PACK_HINT_COUNT);
                Line(ItemRewardType.TimeFreeze, GlobalConst.SHOP_SANTA_PACK_FREEZE_COUNT);
                Line(ItemRewardType.WildCard, GlobalConst.SHOP_SANTA_PACK_WILD_COUNT);
                Line(ItemRewardType.LineHint, GlobalConst.SHOP_SANTA_PACK_LINEHINT_COUNT);
                Line(ItemRewardType.AddTime, GlobalConst.SHOP_SANTA_PACK_ADDTIME_COUNT);
                // Energy is given as time, so the text is a number and a translated word, built by
                // Hours: 2 gives "2", a space and the word for hours.
                Line(ItemRewardType.InfiniteHourEnergy, Hours(GlobalConst.SHOP_SANTA_PACK_UNLIM_ENERGY_HOURS));
                Line(ItemRewardType.Magnet, GlobalConst.SHOP_SANTA_PACK_MAGNET_COUNT);
                Line(ItemRewardType.DoubleScore, GlobalConst.SHOP_SANTA_PACK_DOUBLE_SCORE_COUNT);
                break;
        }
    }

    /// <summary>The packs whose counts pass through the first-purchase multiplier, line by line; none for other elements.</summary>
    private (ItemRewardType Item, int Count)[]? FirstPurchasePack(ShopWindowElementType element)
    {
        // Counts are returned unmultiplied, because the caller applies Fp to each; applying it
        // here as well would multiply twice. Array order is display order, and an item listed
        // twice would give two lines. A zero count still produces a line, since nothing filters
        // it. BeginnerPack is separate from CrystalExclusiveOffer_Newbie, which takes its counts
        // from RegisterBeginnerOffer without a multiplier.
        return element switch
        {
            ShopWindowElementType.ApprenticePack => [(ItemRewardType.Crystal, GlobalConst.SHOP_APPRENTICE_PACK_CRYSTAL_COUNT), (ItemRewardType.AddTime, GlobalConst.SHOP_APPRENTICE_PACK_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.SHOP_APPRENTICE_PACK_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.SHOP_APPRENTICE_PACK_WILDCARD_COUNT)],
            ShopWindowElementType.AdeptPack => [(ItemRewardType.Crystal, GlobalConst.SHOP_ADEPT_PACK_CRYSTAL_COUNT), (ItemRewardType.Hint, GlobalConst.SHOP_ADEPT_PACK_HINT_COUNT), (ItemRewardType.TimeFreeze, GlobalConst.SHOP_ADEPT_PACK_FREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.SHOP_ADEPT_PACK_LINEHINT_COUNT), (ItemRewardType.AddTime, GlobalConst.SHOP_ADEPT_PACK_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.SHOP_ADEPT_PACK_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.SHOP_ADEPT_PACK_WILD_COUNT)],
            ShopWindowElementType.ArchmagePack => [(ItemRewardType.Crystal, GlobalConst.SHOP_ARCHMAGE_PACK_CRYSTAL_COUNT), (ItemRewardType.Hint, GlobalConst.SHOP_ARCHMAGE_PACK_HINT_COUNT), (ItemRewardType.TimeFreeze, GlobalConst.SHOP_ARCHMAGE_PACK_FREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.SHOP_ARCHMAGE_PACK_LINEHINT_COUNT), (ItemRewardType.DoubleScore, GlobalConst.SHOP_ARCHMAGE_PACK_DOUBLE_SCORE_COUNT), (ItemRewardType.AddTime, GlobalConst.SHOP_ARCHMAGE_PACK_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.SHOP_ARCHMAGE_PACK_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.SHOP_ARCHMAGE_PACK_WILD_COUNT)],
            ShopWindowElementType.BeginnerPack => [(ItemRewardType.Crystal, GlobalConst.SHOP_BEGINNER_PACK_CRYSTAL_COUNT), (ItemRewardType.AddTime, GlobalConst.SHOP_BEGINNER_PACK_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.SHOP_BEGINNER_PACK_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.SHOP_BEGINNER_PACK_WILDCARD_COUNT)],
            ShopWindowElementType.ExpertPack => [(ItemRewardType.Crystal, GlobalConst.SHOP_EXPERT_PACK_CRYSTAL_COUNT), (ItemRewardType.Hint, GlobalConst.SHOP_EXPERT_PACK_HINT_COUNT), (ItemRewardType.TimeFreeze, GlobalConst.SHOP_EXPERT_PACK_FREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.SHOP_EXPERT_PACK_LINEHINT_COUNT), (ItemRewardType.AddTime, GlobalConst.SHOP_EXPERT_PACK_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.SHOP_EXPERT_PACK_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.SHOP_EXPERT_PACK_WILD_COUNT)],
            ShopWindowElementType.MasterPack => [(ItemRewardType.Crystal, GlobalConst.SHOP_MASTER_PACK_CRYSTAL_COUNT), (ItemRewardType.Hint, GlobalConst.SHOP_MASTER_PACK_HINT_COUNT), (ItemRewardType.TimeFreeze, GlobalConst.SHOP_MASTER_PACK_FREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.SHOP_MASTER_PACK_LINEHINT_COUNT), (ItemRewardType.DoubleScore, GlobalConst.SHOP_MASTER_PACK_DOUBLE_SCORE_COUNT), (ItemRewardType.AddTime, GlobalConst.SHOP_MASTER_PACK_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.SHOP_MASTER_PACK_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.SHOP_MASTER_PACK_WILD_COUNT)],
            ShopWindowElementType.AlchemistPack => [(ItemRewardType.Hint, GlobalConst.ALCHEMIST_PACK_HINT_COUNT), (ItemRewardType.TimeFreeze, GlobalConst.ALCHEMIST_PACK_TIMEFREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.ALCHEMIST_PACK_LINEHINT_COUNT), (ItemRewardType.AddTime, GlobalConst.ALCHEMIST_PACK_ADDTIME_COUNT), (ItemRewardType.Magnet, GlobalConst.ALCHEMIST_PACK_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.ALCHEMIST_PACK_WILDCARD_COUNT), (ItemRewardType.EnergyPack_3, GlobalConst.ALCHEMIST_PACK_ENERGY_3_COUNT), (ItemRewardType.EnergyPack_4, GlobalConst.ALCHEMIST_PACK_ENERGY_4_COUNT)],
            _ => null,
        };
    }

    /// <summary>The packs of fixed counts, line by line; none for other elements.</summary>
    private (ItemRewardType Item, int Count)[]? FixedPack(ShopWindowElementType element)
    {
        // FreeCrystal borrows the CrystalPack_1 icon but has its own count constant, so changing
        // the price-list pack's amount does not affect it. To make a pack follow the
        // first-purchase multiplier, move its entry to FirstPurchasePack; leaving it here too
        // would have no effect.
        return element switch
        {
            ShopWindowElementType.FreeCrystal => [(ItemRewardType.CrystalPack_1, GlobalConst.CRYSTALPACK_FREEFORADS)],
            ShopWindowElementType.BoostBundle => [(ItemRewardType.Hint, GlobalConst.BOOSTBUNDLE_CONTENT_HINT_COUNT), (ItemRewardType.TimeFreeze, GlobalConst.BOOSTBUNDLE_CONTENT_TIMEFREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.BOOSTBUNDLE_CONTENT_LINEHINT_COUNT), (ItemRewardType.AddTime, GlobalConst.BOOSTBUNDLE_CONTENT_ADD_TIME_COUNT), (ItemRewardType.Magnet, GlobalConst.BOOSTBUNDLE_CONTENT_MAGNET_COUNT), (ItemRewardType.WildCard, GlobalConst.BOOSTBUNDLE_CONTENT_WILDCARD_COUNT)],
            ShopWindowElementType.Discount => [(ItemRewardType.Hint, GlobalConst.CRYSTALEXCLUSIVE_4_HINT_COUNT), (ItemRewardType.TimeFreeze, GlobalConst.CRYSTALEXCLUSIVE_4_FREEZE_COUNT), (ItemRewardType.LineHint, GlobalConst.CRYSTALEXCLUSIVE_4_LINEHINT_COUNT), (ItemRewardType.WildCard, GlobalConst.CRYSTALEXCLUSIVE_4_WILD_COUNT)],
            ShopWindowElementType.WOFJackpot => [(ItemRewardType.Crystal, GlobalConst.WOF_JACKPOT_CRYSTAL_REWARD)],
            _ => null,
        };
    }

    /// <summary>The holiday offers' lines: the five boosters, hours of energy, then the crystals.</summary>
    private void RegisterHolidayOffer(int hint, int freeze, int lineHint, int wild, int maxCombo, int energyHours, int crystals)
    {
        // The calls follow the parameter order, and that is also the order on screen.
        Line(ItemRewardType.Hint, hint);
        Line(ItemRewardType.TimeFreeze, freeze);
        Line(ItemRewardType.LineHint, lineHint);
        Line(ItemRewardType.WildCard, wild);
        Line(ItemRewardType.MaxCombo, maxCombo);
        // The string overload is needed here: passing the int directly would show the hours as a
        // bare energy count. The icon is SmallEnergy, while SantaPack shows its hours under
        // InfiniteHourEnergy.
        Line(ItemRewardType.SmallEnergy, Hours(energyHours));
        Line(ItemRewardType.Crystal, crystals);
    }

    /// <summary>
    /// Both variants show the same eight items in the same order; the flag only selects which set
    /// of counts is used. An item added for one variant therefore needs a constant for the other,
    /// or a condition around its line.
    /// </summary>
    private void RegisterBeginnerOffer(bool alternative)
    {
        Line(ItemRewardType.Hint, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_HINT_COUNT : GlobalConst.BEGINNER_OFFER_HINT_COUNT);
        Line(ItemRewardType.TimeFreeze, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_FREEZE_COUNT : GlobalConst.BEGINNER_OFFER_FREEZE_COUNT);
        Line(ItemRewardType.LineHint, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_LINEHINT_COUNT : GlobalConst.BEGINNER_OFFER_LINEHINT_COUNT);
        Line(ItemRewardType.DoubleScore, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_DOUBLE_SCORE_COUNT : GlobalConst.BEGINNER_OFFER_DOUBLE_SCORE_COUNT);
        Line(ItemRewardType.AddTime, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_ADDTIME_COUNT : GlobalConst.BEGINNER_OFFER_ADDTIME_COUNT);
        Line(ItemRewardType.Magnet, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_MAGNET_COUNT : GlobalConst.BEGINNER_OFFER_MAGNET_COUNT);
        Line(ItemRewardType.WildCard, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_WILD_COUNT : GlobalConst.BEGINNER_OFFER_WILD_COUNT);
        Line(ItemRewardType.Crystal, alternative ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_CRYSTAL_COUNT : GlobalConst.BEGINNER_OFFER_CRYSTAL_COUNT);
    }
}
