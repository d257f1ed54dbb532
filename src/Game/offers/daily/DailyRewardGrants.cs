/*
 * Credits one reward by sending its type and count to the profile, the energy classes, the
 * unlimited boost hub or the crowns controller. DailyRewardOfferController calls Grant for each
 * queued reward inside one state batch, when the player takes the rewards or when a left-over
 * batch is found at start. DailyRewardRules.CanGrant lists the same types, so a type added to or
 * removed from the switch must change there too.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The daily offer's grant table: where one reward of a type and count is credited. A type outside the table
/// throws <see cref="ArgumentOutOfRangeException"/>; the reward files are checked against the same table at load
/// (<see cref="DailyRewardRules"/>).
/// </summary>
public class DailyRewardGrants
{
    private readonly ProfilesContainer m_profilesContainer;
    private readonly EnergyService m_energyService;
    private readonly EnergyController m_energyController;
    private readonly UnlimBoostHub m_unlimBoostHub;
    private readonly IRoyalCrownsController m_royalCrownsController;

    public DailyRewardGrants(ProfilesContainer profilesContainer, EnergyService energyService, EnergyController energyController, UnlimBoostHub unlimBoostHub, IRoyalCrownsController royalCrownsController)
    {
        m_profilesContainer = profilesContainer;
        m_energyService = energyService;
        m_energyController = energyController;
        m_unlimBoostHub = unlimBoostHub;
        m_royalCrownsController = royalCrownsController;
    }

    private ProfilesContainer Profile => m_profilesContainer;

    /// <summary>
    /// Applies the count as given, without a range check, so the caller must pass one that has
    /// already been validated. Each call credits again; granting a reward only once is up to the
    /// controller, which empties its batch.
    /// </summary>
    public virtual void Grant(ItemRewardType type, int count)
    {
        switch (type)
        {
            case ItemRewardType.Crystal: Profile.AddCrystal(count); break;
            case ItemRewardType.Hint: Profile.IncreaseBoostCount(ConsumableLevelBoostType.Hint, count); break;
            case ItemRewardType.LineHint: Profile.IncreaseBoostCount(ConsumableLevelBoostType.LineHint, count); break;
            case ItemRewardType.TimeFreeze: Profile.IncreaseBoostCount(ConsumableLevelBoostType.FreezeTime, count); break;
            // From here to Magnet the boosts are counted under NonConsumableLevelBoostType, while
            // the three above use ConsumableLevelBoostType; the enum passed picks the overload.
            case ItemRewardType.DoubleScore: Profile.IncreaseBoostCount(NonConsumableLevelBoostType.DoubleScore, count); break;
            case ItemRewardType.WildCard: Profile.IncreaseBoostCount(NonConsumableLevelBoostType.TrippleWildcard, count); break;
            case ItemRewardType.AddTime: Profile.IncreaseBoostCount(NonConsumableLevelBoostType.AddTime, count); break;
            case ItemRewardType.Magnet: Profile.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, count); break;
            // The pack type picks the bottle and the count says how many: EnergyPack_2 with count
            // 3 adds three Energy36 bottles.
            case ItemRewardType.EnergyPack_1: m_energyService.AddEnergyBotle(EnergyBotleType.Energy12, count); break;
            case ItemRewardType.EnergyPack_2: m_energyService.AddEnergyBotle(EnergyBotleType.Energy36, count); break;
            case ItemRewardType.EnergyPack_3: m_energyService.AddEnergyBotle(EnergyBotleType.Energy60, count); break;
            case ItemRewardType.EnergyPack_4: m_energyService.AddEnergyBotle(EnergyBotleType.Energy100, count); break;
            // Here the count is a duration in minutes, not a quantity.
            case ItemRewardType.UnlimitedEnergy: m_energyController.EnergyUnlimActivateInMinutes(count); break;
            case ItemRewardType.UnlimMagnet: m_unlimBoostHub.SetTimeUnlimBoost<IUnlimMagnet>(count); break;
            // The pocket watch reward maps to the add-time boost, as the type argument alone
            // selects which boost is extended.
            case ItemRewardType.UnlimPocketWatch: m_unlimBoostHub.SetTimeUnlimBoost<IUnlimAddTime>(count); break;
            case ItemRewardType.UnlimDoubleScore: m_unlimBoostHub.SetTimeUnlimBoost<IUnlimDoubleScore>(count); break;
            case ItemRewardType.UnlimWildCard: m_unlimBoostHub.SetTimeUnlimBoost<IUnlimWildCard>(count); break;
            // Adds to the spins already held, so 2 spins and a count of 3 give 5.
            case ItemRewardType.WOFFreeSpin: Profile.m_currentProfile.FreeSpine += count; break;
            case ItemRewardType.RoyalCrown: m_royalCrownsController.AddCrowns(count); break;
            // The controller catches this exception type, logs the reward and goes on with the
            // rest of the batch.
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "The daily offer cannot grant this reward type.");
        }
    }
}
