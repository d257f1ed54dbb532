/*
 * Gives the royal club window's logic read-only access to its controls, so that logic depends on
 * this contract and not on the class holding the references. Control references are nullable, so a
 * reader must cope with one that was not set.
 */
namespace Lanternmoor.Game;

/// <summary>The royal club window's controls as its mediator reads them.</summary>
public interface IRoyalClubViewModel : IViewModel
{
    Button? CloseButton { get; }

    Button? CloseTipButton { get; }

    Image? AvatarImage { get; }

    Label? DragonSafePercentCount { get; }

    Label? OldEnergyCountText { get; }

    Label? NewEnergyCountText { get; }

    Button? FirstOfferButton { get; }

    Label? FirstOfferPriceText { get; }

    Label? FirstOfferCurrencyText { get; }

    Label? FirstOfferCrownRewardText { get; }

    Button? SecondOfferButton { get; }

    Label? SecondOfferPriceText { get; }

    Label? SecondOfferCurrencyText { get; }

    Label? SecondOfferCrownRewardText { get; }

    Button? SubscriptionOfferButton { get; }

    Label? SubscriptionOfferPriceText { get; }

    Label? SubscriptionOfferCurrencyText { get; }

    /// <summary>
    /// The sixteen tip buttons from here on pair with the RoyalClubTipType values by name, not
    /// position: the energy-pool tip is 12 there but follows 14 and 15 here.
    /// </summary>
    Button? FreeSafeTipButton { get; }

    Button? FreeStartTipButton { get; }

    Button? FreeFrezeAndHintTipButton { get; }

    Button? FreeSpinTipButton { get; }

    Button? RoyalFrameTipButton { get; }

    Button? MoreLootTipButton { get; }

    Button? CloudOffersTipButton { get; }

    Button? AdFreeTipButton { get; }

    Button? FreeEnergyTipButton { get; }

    Button? FreeBoostersTipButton { get; }

    Button? FreeCrystalsTipButton { get; }

    Button? PurchaseFirstCrownTipButton { get; }

    Button? PurchaseSecondCrownTipButton { get; }

    Button? PurchaseSubscriptionCrownTipButton { get; }

    Button? EnergyPoolIncreaseTipButton { get; }

    Button? RoyalClubMainTipButton { get; }

    /// <summary>Seconds a tip stays up.</summary>
    float TipLifetimeDuration { get; }

    /// <summary>
    /// Each element carries its own type, so RoyalClubTipTable.Add can key them in whatever order
    /// they come; of two with one type it keeps the first.
    /// </summary>
    IReadOnlyList<RoyalClubTipsElement> Tips { get; }

    new BaseWindow ThisWindow { get; set; }
}
