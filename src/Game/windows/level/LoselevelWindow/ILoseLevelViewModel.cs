namespace Lanternmoor.Game;

/// <summary>
/// The controls of the lose window: header, the eleven offer variants with their questions, the mode icons, the sets
/// found, the give-up and pay buttons, the regular advertisement button with its charges and recharge label, the
/// experimental advertisement block with its two buttons and reward pictures, the royal crown elements, the
/// event bubble and the difficulty frame.
/// </summary>
public interface ILoseLevelViewModel : IViewModel
{
    Label? HeaderText { get; }

    /// <summary>The offer variants, addressed by index 0 to 10; exactly one is shown.</summary>
    IReadOnlyList<GameObject> Variants { get; }

    /// <summary>The question of each variant, parallel to <see cref="Variants"/>.</summary>
    IReadOnlyList<Label> Message { get; }

    IReadOnlyList<Image> LeveltypeImages { get; }

    IReadOnlyList<Sprite> LeveltypeSprites { get; }

    Label? CurrentPairsCountText { get; }

    /// <summary>The count's caption: the kind's measure.</summary>
    Label? PairsCaptionText { get; }

    /// <summary>The row of the count, with its mode icon; hidden for a kind that counts nothing.</summary>
    GameObject? PairsRow { get; }

    /// <summary>Declines: the level ends as lost.</summary>
    Button? CloseButton { get; }

    /// <summary>Continues the level for the price in crystals.</summary>
    Button? ShopButton { get; }

    /// <summary>The pay button's price.</summary>
    Label? CoinButtonCounter { get; }

    /// <summary>Shown when the player has fewer crystals than the price.</summary>
    Label? CrystalShortageText { get; }

    /// <summary>The regular mediator's advertisement button.</summary>
    Button? ADButton { get; }

    Label? AdsChargesCountText { get; }

    /// <summary>The countdown to the next charge, "hh:mm:ss".</summary>
    Label? ADTimeLable { get; }

    Image? RegularAdsButtonImage { get; }

    /// <summary>The recharge label over the advertisement button; it holds the countdown.</summary>
    GameObject? RegularAdsLabel { get; }

    Image? RegularAdsLabelImage { get; }

    /// <summary>The grey look of the advertisement button without a charge.</summary>
    Material? BwMaterial { get; }

    GameObject? ChargesCounterBackground { get; }

    /// <summary>The window's content, scaled and faded in.</summary>
    CanvasGroup? CanvasGroup { get; }

    Image? WindowFrameImage { get; }

    LevelDifficultyDecorContainer? DecorContainer { get; }

    GameObject? EventBubbleHolder { get; }

    Image? EventBubbleImage { get; }

    Image? EventBubbleImageSecond { get; }

    Image? EventBubbleImageThird { get; }

    LevelExitBubbleSpriteSelector LevelExitBubbleSpriteSelector { get; }

    /// <summary>The experimental mediator's advertisement block.</summary>
    GameObject? LoseLevelAdPlacementObject { get; }

    /// <summary>The block's "+30 s".</summary>
    Label? LoseLevelTimeText { get; }

    /// <summary>The block's offer: what the advertisement gives.</summary>
    Label? LoseLevelOfferText { get; }

    Button? LoseLevelAdButton { get; }

    Button? LoseLevelSecondAdButton { get; }

    GameObject? ExtraTimeRewardHolder { get; }

    /// <summary>The reward's picture on a board out of moves.</summary>
    GameObject? ExtraMovesRewardHolder { get; }

    GameObject? ExtraMatchRewardHolder { get; }

    GameObject? AdIconRegular { get; }

    AnimatedRoyalElement? AnimatedRegularRoyalElement { get; }

    GameObject? AdIconExperimental { get; }

    AnimatedRoyalElement? AnimatedExperimentalElement { get; }
}
