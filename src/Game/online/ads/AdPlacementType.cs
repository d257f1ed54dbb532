/*
 * Identifies the place in the game that asked for an advertisement; VideoAdEvents reports the
 * member's name in snake case, not its number, so renaming a member changes the placement text
 * that analytics receives.
 */
namespace Lanternmoor.Game;

/// <summary>Where an advertisement was asked for; sent to analytics as the placement.</summary>
public enum AdPlacementType
{
    None = 0,
    WheelOfFortune = 1,
    BulbPopup = 2,
    CloudExtraCrystals = 3,
    CloudExtraStar = 4,
    LevelPreviewBoosterHint = 5,
    LevelPreviewBoosterLineHint = 6,
    LevelLose_1 = 7,
    LevelLose_2 = 8,
    LevelLoseExtraBooster = 9,
    InLevelBoostLanding = 10,
    PreLevelBoostLanding = 11,
    PopupEnergy = 12,
    PopupCrystals = 13,
    ShopCrystals = 14,
    ShopEnergy = 15,
    Interstitial = 16,
    BalloonOfferPuzzle = 17,
    BalloonOfferStarbuilding = 18,
    WaterFallPopup = 19,
    TaroPopup = 20,
    StarterPack = 21,
    DoubledSbReward = 22,
    SnakeOffer = 23,
}
