/*
 * Turns an offer reward into what a plate or the reward window shows: an icon picked by reward
 * type and a count written as text. OfferRewards.Of calls both methods once per reward and appends
 * the results to parallel lists, so a reward without an icon still adds a null entry and the texts
 * keep their positions. Nothing is cached between calls, and the two methods can be called in
 * either order.
 */
namespace Lanternmoor.Game;

/// <summary>The icon of each kind of offer reward, from the window manager's crystal, booster and energy atlases.</summary>
public sealed class EventOfferSpriteGetter
{
    /// <summary>
    /// Serves both methods: the icon lookup reads its atlases, and the count text takes its
    /// localization for unlimited energy, where a count of 2 is passed on as 120.
    /// </summary>
    private readonly UIController m_uiController;

    public EventOfferSpriteGetter(UIController uiController)
    {
        m_uiController = uiController;
    }

    /// <summary>The icon of <paramref name="type"/>; none for a kind the table does not know.</summary>
    public Sprite? GetRewardSprite(PersonalOfferElementType type)
    {
        var ui = m_uiController;
        // Null comes back in two cases: an unlisted type, or an atlas that is null, which the ?.
        // passes through instead of throwing. A new reward type therefore needs its own arm here,
        // while CountText would already write it in the default form, 5 as "x5".
        return type switch
        {
            PersonalOfferElementType.Crystal => ui.CrystalIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_CRYSTAL_PILE_NAME),
            PersonalOfferElementType.Hint => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_HINT_NAME),
            PersonalOfferElementType.TimeFreeze => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_TIMEFREEZE_NAME),
            PersonalOfferElementType.TrippleHint => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_LINEHINT_NAME),
            PersonalOfferElementType.DoubleScore => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_DOUBLE_SCORE_NAME),
            PersonalOfferElementType.MaxCombo => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_MAXCOMBO_NAME),
            PersonalOfferElementType.WildCard => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_WILDCARD_NAME),
            PersonalOfferElementType.Energy12 => ui.EnergyIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_ENERGYPACK_1_NAME),
            PersonalOfferElementType.Energy36 => ui.EnergyIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_ENERGYPACK_2_NAME),
            PersonalOfferElementType.Energy60 => ui.EnergyIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_ENERGYPACK_3_NAME),
            PersonalOfferElementType.Energy100 => ui.EnergyIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_ENERGYPACK_4_NAME),
            PersonalOfferElementType.EnergyUnlim => ui.EnergyIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_ENERGY_IFINITE_BIG_NAME),
            PersonalOfferElementType.AddTime => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_ADD_TIME_NAME),
            PersonalOfferElementType.Magnet => ui.BoosterIconsSpriteAtlas?.GetSprite(GlobalConst.ICON_MAGNET_NAME),
            _ => null,
        };
    }

    /// <summary>A reward's count as the offers write it: crystals bare, unlimited energy (hours) as time, the rest "x5".</summary>
    public string CountText(RewardData reward) => reward.Type switch
    {
        PersonalOfferElementType.Crystal => reward.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PersonalOfferElementType.EnergyUnlim => RewardTimeText.Of(m_uiController.Localization(), reward.Count * 60),
        _ => "x" + reward.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
