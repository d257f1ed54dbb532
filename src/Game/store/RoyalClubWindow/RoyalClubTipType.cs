namespace Lanternmoor.Game;

/// <summary>The royal club's benefit tips; each tip element of a royal window is one of them.</summary>
public enum RoyalClubTipType
{
    FreeSafeTip = 0,
    FreeStartTip = 1,
    FreeFreezeAndHintTip = 2,
    FreeSpinTip = 3,
    RoyalFrameTip = 4,
    MoreLootTip = 5,
    CloudOffersTip = 6,
    AdFreeTip = 7,
    FreeEnergyTip = 8,
    FreeBoostersTip = 9,
    FreeCrystalsTip = 10,
    PurchaseFirstCrownLabelTip = 11,
    EnergyPoolTip = 12,
    RoyalClubMainTip = 13,
    PurchaseSecondCrownLabelTip = 14,
    PurchaseSubscriptionCrownLabelTip = 15,
}
