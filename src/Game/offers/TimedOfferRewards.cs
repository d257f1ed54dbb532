namespace Lanternmoor.Game;

/// <summary>
/// What the timed offers (waterfall, snake, starter pack, balloon) share about a reward: its text on a plate, its icon,
/// which kinds each offer may grant, and the check their files pass at load, so a reward an offer cannot grant is
/// never shown to the player. The grants themselves go through <see cref="DailyRewardGrants"/>, the game's one table
/// of where a reward kind is credited.
/// </summary>
public static class TimedOfferRewards
{
    /// <summary>The waterfall grants every kind of the table but the wheel's spins and the crowns.</summary>
    public static bool WaterfallGrants(ItemRewardType type) => DailyRewardRules.CanGrant(type) && type is not (ItemRewardType.WOFFreeSpin or ItemRewardType.RoyalCrown);

    /// <summary>The starter pack grants every kind of the table but unlimited energy.</summary>
    public static bool StarterPackGrants(ItemRewardType type) => DailyRewardRules.CanGrant(type) && type != ItemRewardType.UnlimitedEnergy;

    /// <summary>The snake grants every kind of the table.</summary>
    public static bool SnakeGrants(ItemRewardType type) => DailyRewardRules.CanGrant(type);

    /// <summary>The balloon grants crystals, the eight boosters and energy bottles.</summary>
    public static bool BalloonGrants(ItemRewardType type) => type is ItemRewardType.Crystal or ItemRewardType.Hint or ItemRewardType.LineHint or ItemRewardType.TimeFreeze
        or ItemRewardType.DoubleScore or ItemRewardType.WildCard or ItemRewardType.AddTime or ItemRewardType.Magnet
        or (>= ItemRewardType.EnergyPack_1 and <= ItemRewardType.EnergyPack_4);

    /// <summary>The kinds whose counts are minutes of unlimited use.</summary>
    public static bool IsTimed(ItemRewardType type) =>
        type is ItemRewardType.UnlimitedEnergy or ItemRewardType.InfiniteHourEnergy or (>= ItemRewardType.UnlimMagnet and <= ItemRewardType.UnlimDoubleEventScore);

    /// <summary>Hours and minutes for the timed kinds, the bare number for crystals, "x3" for the rest.</summary>
    public static string Text(LocalizationService localization, ItemRewardType type, int count)
    {
        if (IsTimed(type))
        {
            return RewardTimeText.Of(localization, count);
        }

        return type == ItemRewardType.Crystal
            ? string.Format(CultureInfo.InvariantCulture, "{0}", count)
            : string.Format(CultureInfo.InvariantCulture, "x{0}", count);
    }

    /// <summary>The reward's icon from the booster, energy and crystal atlases; crystals and anything unknown show a crystal.</summary>
    public static Sprite? Icon(ItemRewardType type) => type switch
    {
        ItemRewardType.Hint => RewardAtlasIcons.Booster(GlobalConst.ICON_HINT_NAME),
        ItemRewardType.LineHint => RewardAtlasIcons.Booster(GlobalConst.ICON_LINEHINT_NAME),
        ItemRewardType.TimeFreeze => RewardAtlasIcons.Booster(GlobalConst.ICON_TIMEFREEZE_NAME),
        ItemRewardType.DoubleScore => RewardAtlasIcons.Booster(GlobalConst.ICON_DOUBLE_SCORE_NAME),
        ItemRewardType.WildCard => RewardAtlasIcons.Booster(GlobalConst.ICON_WILDCARD_NAME),
        ItemRewardType.SmallEnergy => RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGY_NAME),
        ItemRewardType.EnergyPack_1 => RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_1_NAME),
        ItemRewardType.EnergyPack_2 => RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_2_NAME),
        ItemRewardType.EnergyPack_3 => RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_3_NAME),
        ItemRewardType.EnergyPack_4 => RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGYPACK_4_NAME),
        ItemRewardType.UnlimitedEnergy => RewardAtlasIcons.Energy(GlobalConst.ICON_UNLIM_ENERGYPACK_NAME),
        ItemRewardType.InfiniteHourEnergy => RewardAtlasIcons.Energy(GlobalConst.ICON_ENERGY_IFINITE_BIG_NAME),
        ItemRewardType.AddTime => RewardAtlasIcons.Booster(GlobalConst.ICON_ADD_TIME_NAME),
        ItemRewardType.Magnet => RewardAtlasIcons.Booster(GlobalConst.ICON_MAGNET_NAME),
        ItemRewardType.UnlimMagnet => RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_MAGNET_NAME),
        ItemRewardType.UnlimPocketWatch => RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_POCKET_WATCH_NAME),
        ItemRewardType.UnlimDoubleScore => RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_DOUBLE_SCORE_NAME),
        ItemRewardType.UnlimWildCard => RewardAtlasIcons.Booster(GlobalConst.ICON_UNLIM_WILDCARD_NAME),
        ItemRewardType.WOFFreeSpin => RewardAtlasIcons.Booster(GlobalConst.ICON_FREE_SPIN_NAME),
        ItemRewardType.RoyalCrown => RewardAtlasIcons.Booster(GlobalConst.ICON_ROYAL_REWARD_NAME),
        _ => RewardAtlasIcons.Crystal(GlobalConst.ICON_CRYSTAL_NAME),
    };

    /// <summary>Whether a reward read from <paramref name="file"/> may be kept by an offer that grants what <paramref name="grants"/> allows; logs why not.</summary>
    public static bool Keep(string file, ItemRewardType type, int count, Func<ItemRewardType, bool> grants)
    {
        if (!Enum.IsDefined(type) || !grants(type))
        {
            Log.Error($"[{file}] The reward type {type} cannot be granted by this offer; the reward is left out");
            return false;
        }

        if (count < 0)
        {
            Log.Error($"[{file}] The {type} reward has a negative count {count}; the reward is left out");
            return false;
        }

        return true;
    }
}
