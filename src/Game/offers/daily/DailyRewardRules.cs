namespace Lanternmoor.Game;

/// <summary>
/// Which rewards the daily offer can grant, and the check the downloaded reward files pass at load: a reward of a
/// type outside the grant table or with a negative count is refused there, logged, so a bad file never reaches a
/// player's counters.
/// </summary>
public static class DailyRewardRules
{
    /// <summary>Whether <see cref="DailyRewardGrants"/> grants the type.</summary>
    public static bool CanGrant(ItemRewardType type) => type switch
    {
        ItemRewardType.Crystal or ItemRewardType.Hint or ItemRewardType.LineHint or ItemRewardType.TimeFreeze => true,
        ItemRewardType.DoubleScore or ItemRewardType.WildCard or ItemRewardType.AddTime or ItemRewardType.Magnet => true,
        >= ItemRewardType.EnergyPack_1 and <= ItemRewardType.EnergyPack_4 => true,
        ItemRewardType.UnlimitedEnergy => true,
        ItemRewardType.UnlimMagnet or ItemRewardType.UnlimPocketWatch or ItemRewardType.UnlimDoubleScore or ItemRewardType.UnlimWildCard => true,
        ItemRewardType.WOFFreeSpin or ItemRewardType.RoyalCrown => true,
        _ => false,
    };

    /// <summary>Whether the reward of <paramref name="day"/> in <paramref name="file"/> may be kept; logs why not.</summary>
    public static bool IsValid(string file, int day, ItemRewardType type, int count) =>
        TimedOfferRewards.Keep(string.Create(CultureInfo.InvariantCulture, $"DailyRewardOffer {file}, day {day}"), type, count, CanGrant);

    /// <summary>The calendar's bundles with their refused rewards left out; a bundle left with none is dropped, since it gives nothing.</summary>
    public static List<CalendarBundleModel> Checked(List<CalendarBundleModel> bundles)
    {
        var kept = new List<CalendarBundleModel>();
        foreach (var bundle in bundles)
        {
            var rewards = bundle.Rewards.Where(r => IsValid(CalendarRewardController.CONFIG_NAME, bundle.Day, r.RewardType, r.Count)).ToList();
            if (rewards.Count == 0)
            {
                Log.Error($"[DailyRewardOffer] {CalendarRewardController.CONFIG_NAME}, day {bundle.Day}: no reward left; the day gives none");
                continue;
            }

            bundle.Rewards.Clear();
            bundle.Rewards.AddRange(rewards);
            kept.Add(bundle);
        }

        return kept;
    }

    /// <summary>The tarot bundles with their refused cards left out of each deck (a shorter deck deals what it has).</summary>
    public static List<TarotBundleModel> Checked(List<TarotBundleModel> bundles)
    {
        foreach (var bundle in bundles)
        {
            foreach (var deck in bundle.Decks)
            {
                deck.Rewards.RemoveAll(r => !IsValid(TarotProgressController.CONFIG_NAME, bundle.Day, r.RewardType, r.Count));
            }
        }

        return bundles;
    }
}
