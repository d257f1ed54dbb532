namespace Lanternmoor.Game;

/// <summary>
/// References to the royal club window's controls, set by its template (pad or phone layout): the close and
/// close-tip buttons, the avatar, the strong-box bonus, the energy pool's old and new sizes, the two crown packs and
/// the subscription with their prices, the sixteen tip buttons in the order of the tip types' table, and the tips.
/// </summary>
public class RoyalClubViewModel : IRoyalClubViewModel
{
    public Button? CloseButton { get; set; }

    public Button? CloseTipButton { get; set; }

    public Image? AvatarImage { get; set; }

    public Label? DragonSafePercentCount { get; set; }

    public Label? OldEnergyCountText { get; set; }

    public Label? NewEnergyCountText { get; set; }

    public Button? FirstOfferButton { get; set; }

    public Label? FirstOfferPriceText { get; set; }

    public Label? FirstOfferCurrencyText { get; set; }

    public Label? FirstOfferCrownRewardText { get; set; }

    public Button? SecondOfferButton { get; set; }

    public Label? SecondOfferPriceText { get; set; }

    public Label? SecondOfferCurrencyText { get; set; }

    public Label? SecondOfferCrownRewardText { get; set; }

    public Button? SubscriptionOfferButton { get; set; }

    public Label? SubscriptionOfferPriceText { get; set; }

    public Label? SubscriptionOfferCurrencyText { get; set; }

    public Button? FreeSafeTipButton { get; set; }

    public Button? FreeStartTipButton { get; set; }

    public Button? FreeFrezeAndHintTipButton { get; set; }

    public Button? FreeSpinTipButton { get; set; }

    public Button? RoyalFrameTipButton { get; set; }

    public Button? MoreLootTipButton { get; set; }

    public Button? CloudOffersTipButton { get; set; }

    public Button? AdFreeTipButton { get; set; }

    public Button? FreeEnergyTipButton { get; set; }

    public Button? FreeBoostersTipButton { get; set; }

    public Button? FreeCrystalsTipButton { get; set; }

    public Button? PurchaseFirstCrownTipButton { get; set; }

    public Button? PurchaseSecondCrownTipButton { get; set; }

    public Button? PurchaseSubscriptionCrownTipButton { get; set; }

    public Button? EnergyPoolIncreaseTipButton { get; set; }

    public Button? RoyalClubMainTipButton { get; set; }

    public float TipLifetimeDuration { get; set; } = 2f;

    public List<RoyalClubTipsElement> Tips { get; } = new();

    IReadOnlyList<RoyalClubTipsElement> IRoyalClubViewModel.Tips => Tips;

    public BaseWindow ThisWindow { get; set; } = null!;
}
