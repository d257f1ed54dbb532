/*
 * Grants each reward type through the running game's own grant service and compares a counter
 * before and after. The counters are read from the profile, energy, boost and crown services
 * rather than from the grant service, so a reward sent to the wrong place is noticed. The set of
 * counters is then matched against the types the rules allow.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Offers.Daily;

/// <summary>Every reward type of the daily offer's grant table moves its own counter in the running game.</summary>
public sealed class DailyGrantsInGameTests : GameRunTests
{
    [Fact]
    public void Each_type_of_the_grant_table_changes_its_counter_and_the_others_are_refused()
    {
        var grants = m_run.Container.Resolve<DailyRewardGrants>();
        var profiles = m_run.App.DataBaseHolder.m_profilesContainer;
        var energy = m_run.Container.Resolve<EnergyService>();
        var energyController = m_run.Container.Resolve<EnergyController>();
        var unlim = m_run.Container.Resolve<UnlimBoostHub>();
        var crowns = m_run.Container.Resolve<IRoyalCrownsController>();
        // Each entry is a function, because the value must be read again after the grant. Timed
        // rewards have no amount to read: unlimited energy gives the ticks of its end time, and
        // the unlimited boosts give 0 or 1, so such a boost must be off before its grant.
        var counters = new Dictionary<ItemRewardType, Func<double>>
        {
            [ItemRewardType.Crystal] = () => profiles.m_currentProfile.CristalCount,
            [ItemRewardType.Hint] = () => profiles.GetBoostCount(ConsumableLevelBoostType.Hint),
            [ItemRewardType.LineHint] = () => profiles.GetBoostCount(ConsumableLevelBoostType.LineHint),
            [ItemRewardType.TimeFreeze] = () => profiles.GetBoostCount(ConsumableLevelBoostType.FreezeTime),
            [ItemRewardType.DoubleScore] = () => profiles.GetBoostCount(NonConsumableLevelBoostType.DoubleScore),
            [ItemRewardType.WildCard] = () => profiles.GetBoostCount(NonConsumableLevelBoostType.TrippleWildcard),
            [ItemRewardType.AddTime] = () => profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime),
            [ItemRewardType.Magnet] = () => profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet),
            [ItemRewardType.EnergyPack_1] = () => energy.GetCountEnergyBotle(EnergyBotleType.Energy12),
            [ItemRewardType.EnergyPack_2] = () => energy.GetCountEnergyBotle(EnergyBotleType.Energy36),
            [ItemRewardType.EnergyPack_3] = () => energy.GetCountEnergyBotle(EnergyBotleType.Energy60),
            [ItemRewardType.EnergyPack_4] = () => energy.GetCountEnergyBotle(EnergyBotleType.Energy100),
            [ItemRewardType.UnlimitedEnergy] = () => energyController.GetUnlimEnergyEndTime().Ticks,
            [ItemRewardType.UnlimMagnet] = () => unlim.IsEnaleBoost<IUnlimMagnet>() ? 1 : 0,
            [ItemRewardType.UnlimPocketWatch] = () => unlim.IsEnaleBoost<IUnlimAddTime>() ? 1 : 0,
            [ItemRewardType.UnlimDoubleScore] = () => unlim.IsEnaleBoost<IUnlimDoubleScore>() ? 1 : 0,
            [ItemRewardType.UnlimWildCard] = () => unlim.IsEnaleBoost<IUnlimWildCard>() ? 1 : 0,
            [ItemRewardType.WOFFreeSpin] = () => profiles.m_currentProfile.FreeSpine,
            [ItemRewardType.RoyalCrown] = () => crowns.CrownsCount,
        };

        foreach (var (type, counter) in counters)
        {
            var before = counter();
            grants.Grant(type, 3);
            Assert.True(counter() > before, $"{type} did not change its counter");
        }

        // A type newly allowed by CanGrant fails here until it gets a counter above. Both sides
        // are sorted because the comparison depends on order, and the dictionary need not follow
        // the enum.
        Assert.Equal(counters.Keys.Order(), Enum.GetValues<ItemRewardType>().Where(DailyRewardRules.CanGrant).Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => grants.Grant(ItemRewardType.SmallEnergy, 1));
    }
}
