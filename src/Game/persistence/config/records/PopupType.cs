/*
 * Gives each popup kind the number by which PopupQueueItemModel's Type selects it.
 */
namespace Lanternmoor.Game;

/// <summary>The kinds of popup the queue shows.</summary>
public enum PopupType
{
    /// <summary>
    /// Zero is the enum's default, so a PopupQueueItemModel whose Type is never set ranks this
    /// kind.
    /// </summary>
    BeginnerOffer = 0,
    Strongbox = 1,
    Crystal = 2,
    Energy = 3,
    PersonalOffer = 4,
    RateUs = 5,
    WOF = 6,
    EnergyMultiplier = 7,
    FirstPurchaseOffer = 8,
    MysteryBoxOffer = 9,
    Flowers = 10,
    Bags = 11,
    TreasurePath = 12,
    Cups = 13,
    CupsEnd = 14,
    BattlePass = 15,
    CupsFinalizeCountDown = 16,
    RoyalClub = 17,
    NewYearOffer = 18,
    WaterfallOffer = 19,
    DailyRewardsOffer = 20,
    StarterPackOffer = 21,
    SnakeOffer = 22,
}
