/*
 * Pairs a reward kind with a count and maps the kind two ways: to an icon for display and to the
 * call that credits it. AchievementsCatalogue builds one object for each reward line, and the
 * claim methods pass it to a delegate or call ApplyReward on it. The icon switch and the grant
 * switch are separate tables over the same enum, so a new kind needs an entry in both; without
 * them it shows no icon and its grant only logs an error.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One reward of an achievement, a chest or a star-building gift: a kind and a count (minutes for unlimited energy),
/// with its icon and its grant. The add-time reward shows the add-time booster's icon.
/// </summary>
public class AchievementRewardModel
{
    /// <summary>
    /// Leaves the kind at None and the count at 0; until the kind is set, the object has no icon
    /// and grants nothing.
    /// </summary>
    public AchievementRewardModel()
    {
    }

    public AchievementRewardModel(AchievementRewardType type, int count)
    {
        AchievementRewardType = type;
        RewardCount = count;
    }

    public AchievementRewardType AchievementRewardType { get; set; }

    public int RewardCount { get; set; }

    /// <summary>The crystals this reward grants (0 for other kinds).</summary>
    public int Crystals => AchievementRewardType == AchievementRewardType.Crystal ? RewardCount : 0;

    /// <summary>
    /// The two kinds count different things: Energy12 passes its count to AddEnergyBotle,
    /// UnlimitedEnergy passes it on as minutes.
    /// </summary>
    public bool IsEnergyReward => AchievementRewardType is AchievementRewardType.Energy12 or AchievementRewardType.UnlimitedEnergy;

    /// <summary>
    /// These are the kinds that ApplyReward credits through IncreaseBoostCount, so a new booster
    /// belongs here as well as in both switches.
    /// </summary>
    public bool IsBoosterReward => AchievementRewardType is AchievementRewardType.Hint or AchievementRewardType.DoubleScore or AchievementRewardType.FreezeTime
        or AchievementRewardType.AddTime or AchievementRewardType.TripleHint or AchievementRewardType.WildCard;

    /// <summary>The icon name of the kind in its atlas, or none.</summary>
    public static (string Atlas, string Name)? IconOf(AchievementRewardType type) => type switch
    {
        AchievementRewardType.Crystal => (InterfaceAtlases.CrystalIcons, GlobalConst.ICON_CRYSTAL_NAME),
        AchievementRewardType.Hint => (InterfaceAtlases.BoosterIcons, GlobalConst.ICON_HINT_NAME),
        AchievementRewardType.TripleHint => (InterfaceAtlases.BoosterIcons, GlobalConst.ICON_LINEHINT_NAME),
        AchievementRewardType.FreezeTime => (InterfaceAtlases.BoosterIcons, GlobalConst.ICON_TIMEFREEZE_NAME),
        AchievementRewardType.WildCard => (InterfaceAtlases.BoosterIcons, GlobalConst.ICON_WILDCARD_NAME),
        AchievementRewardType.DoubleScore => (InterfaceAtlases.BoosterIcons, GlobalConst.ICON_DOUBLE_SCORE_NAME),
        AchievementRewardType.AddTime => (InterfaceAtlases.BoosterIcons, GlobalConst.ICON_ADD_TIME_NAME),
        AchievementRewardType.Energy12 => (InterfaceAtlases.EnergyIcons, GlobalConst.ICON_ENERGYPACK_1_NAME),
        AchievementRewardType.UnlimitedEnergy => (InterfaceAtlases.EnergyIcons, GlobalConst.ICON_ENERGY_IFINITE_BIG_NAME),
        _ => null,
    };

    /// <summary>
    /// Null for None or an unlisted number, in which case the skin is not asked; callers must
    /// handle a missing sprite.
    /// </summary>
    public Sprite? GetRewardSprite() => IconOf(AchievementRewardType) is { } icon ? UISkin.Icon(icon.Atlas, icon.Name) : null;

    /// <summary>Credits the reward to the current profile; the two texts say where it comes from and change nothing.</summary>
    public void ApplyReward(RewardGrants grants, string placementName, string achievementID)
    {
        var profiles = grants.Profiles;
        // Boosters are split over two enums, and some names change on the way: TripleHint is
        // credited as LineHint, WildCard as TrippleWildcard. A WildCard reward with count 2 raises
        // the TrippleWildcard count by 2.
        switch (AchievementRewardType)
        {
            case AchievementRewardType.Crystal: profiles.AddCrystal(RewardCount); break;
            case AchievementRewardType.Hint: profiles.IncreaseBoostCount(ConsumableLevelBoostType.Hint, RewardCount); break;
            case AchievementRewardType.TripleHint: profiles.IncreaseBoostCount(ConsumableLevelBoostType.LineHint, RewardCount); break;
            case AchievementRewardType.FreezeTime: profiles.IncreaseBoostCount(ConsumableLevelBoostType.FreezeTime, RewardCount); break;
            case AchievementRewardType.WildCard: profiles.IncreaseBoostCount(NonConsumableLevelBoostType.TrippleWildcard, RewardCount); break;
            case AchievementRewardType.DoubleScore: profiles.IncreaseBoostCount(NonConsumableLevelBoostType.DoubleScore, RewardCount); break;
            case AchievementRewardType.AddTime: profiles.IncreaseBoostCount(NonConsumableLevelBoostType.AddTime, RewardCount); break;
            case AchievementRewardType.Energy12: grants.EnergyService.AddEnergyBotle(EnergyBotleType.Energy12, RewardCount); break;
            case AchievementRewardType.UnlimitedEnergy: grants.EnergyController.EnergyUnlimActivateInMinutes(RewardCount); break;
            // None ends here: the error is logged but not thrown, so a caller looping over several
            // rewards goes on to the next.
            default: Log.Error("Current type is none or empty"); break;
        }
    }
}
