/*
 * Carries the controls from the template that builds them to the code that drives the window.
 * LoseLevelTemplate writes the public fields while building, and the mediator and the controller,
 * which the window gives the same instance, read them through the properties. There is no logic or
 * checking here: a control that was not built stays null, so readers have to allow for that.
 */
namespace Lanternmoor.Game;

/// <summary>References to the lose window's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class LoseLevelViewModel : ILoseLevelViewModel
{
    public Label? m_headerText;
    /// <summary>
    /// Runs parallel to m_message: entry i of both belongs to variant i. Adding to or removing from
    /// one list alone would pair questions with the wrong panels.
    /// </summary>
    public List<GameObject> m_variants = new();
    public List<Label> m_message = new();
    /// <summary>
    /// A list, although the template adds a single icon to it, so readers should loop over it and
    /// not count on one entry.
    /// </summary>
    public List<Image> m_leveltypeImages = new();
    public List<Sprite> m_leveltypeSprites = new();
    public Label? m_currentPairsCountText;
    public Label? m_pairsCaptionText;
    public Label? m_loseLevelOfferText;
    public GameObject? m_pairsRow;
    public Button? m_closeButton;
    public Button? m_shopButton;
    public Label? m_coinButtonCounter;
    public Label? m_crystalShortageText;
    public Button? m_adButton;
    public Label? m_adsChargesCountText;
    public Label? m_adTimeLable;
    public Image? m_regularAdsButtonImage;
    /// <summary>
    /// The recharge badge is kept as three references because its parts leave differently: this
    /// object is scaled to zero, while its image and its time text are each faded.
    /// </summary>
    public GameObject? m_regularAdsLabel;
    public Image? m_regularAdsLabelImage;
    /// <summary>
    /// Put on the advertisement button's face when no charge is left; setting the face's material
    /// to null takes it off again.
    /// </summary>
    public Material? m_bwMaterial;
    public GameObject? m_chargesCounterBackground;
    public CanvasGroup? m_canvasGroup;
    public Image? m_windowFrameImage;
    public LevelDifficultyDecorContainer? m_decorContainer;
    public GameObject? m_eventBubbleHolder;
    public Image? m_eventBubbleImage;
    public Image? m_eventBubbleImageSecond;
    public Image? m_eventBubbleImageThird;
    /// <summary>
    /// Starts as an empty selector and not null, so it can be read before the template puts in the
    /// filled one.
    /// </summary>
    public LevelExitBubbleSpriteSelector m_levelExitBubbleSpriteSelector = new();
    public GameObject? m_loseLevelAdPlacementObject;
    public Label? m_loseLevelTimeText;
    /// <summary>
    /// The window binds this button and the second one to the same handler, so both must stay equal
    /// in effect.
    /// </summary>
    public Button? m_loseLevelAdButton;
    public Button? m_loseLevelSecondAdButton;
    public GameObject? m_extraTimeRewardHolder;
    public GameObject? m_extraMovesRewardHolder;
    public GameObject? m_extraMatchRewardHolder;
    public GameObject? m_adIconRegular;
    public AnimatedRoyalElement? m_animatedRegularRoyalElement;
    public GameObject? m_adIconExperimental;
    public AnimatedRoyalElement? m_animatedExperimentalElement;

    public Label? HeaderText => m_headerText;

    /// <summary>
    /// Hands out the live list, not a copy: later changes to the field's list show through it,
    /// though callers cannot change it by this type.
    /// </summary>
    public IReadOnlyList<GameObject> Variants => m_variants;

    public IReadOnlyList<Label> Message => m_message;

    public IReadOnlyList<Image> LeveltypeImages => m_leveltypeImages;

    public IReadOnlyList<Sprite> LeveltypeSprites => m_leveltypeSprites;

    public Label? CurrentPairsCountText => m_currentPairsCountText;

    public Label? PairsCaptionText => m_pairsCaptionText;

    public GameObject? PairsRow => m_pairsRow;

    public Label? LoseLevelOfferText => m_loseLevelOfferText;

    public Button? CloseButton => m_closeButton;

    public Button? ShopButton => m_shopButton;

    public Label? CoinButtonCounter => m_coinButtonCounter;

    public Label? CrystalShortageText => m_crystalShortageText;

    public Button? ADButton => m_adButton;

    public Label? AdsChargesCountText => m_adsChargesCountText;

    public Label? ADTimeLable => m_adTimeLable;

    public Image? RegularAdsButtonImage => m_regularAdsButtonImage;

    public GameObject? RegularAdsLabel => m_regularAdsLabel;

    public Image? RegularAdsLabelImage => m_regularAdsLabelImage;

    public Material? BwMaterial => m_bwMaterial;

    public GameObject? ChargesCounterBackground => m_chargesCounterBackground;

    public CanvasGroup? CanvasGroup => m_canvasGroup;

    public Image? WindowFrameImage => m_windowFrameImage;

    public LevelDifficultyDecorContainer? DecorContainer => m_decorContainer;

    public GameObject? EventBubbleHolder => m_eventBubbleHolder;

    public Image? EventBubbleImage => m_eventBubbleImage;

    public Image? EventBubbleImageSecond => m_eventBubbleImageSecond;

    public Image? EventBubbleImageThird => m_eventBubbleImageThird;

    public LevelExitBubbleSpriteSelector LevelExitBubbleSpriteSelector => m_levelExitBubbleSpriteSelector;

    public GameObject? LoseLevelAdPlacementObject => m_loseLevelAdPlacementObject;

    public Label? LoseLevelTimeText => m_loseLevelTimeText;

    public Button? LoseLevelAdButton => m_loseLevelAdButton;

    public Button? LoseLevelSecondAdButton => m_loseLevelSecondAdButton;

    public GameObject? ExtraTimeRewardHolder => m_extraTimeRewardHolder;

    public GameObject? ExtraMovesRewardHolder => m_extraMovesRewardHolder;

    public GameObject? ExtraMatchRewardHolder => m_extraMatchRewardHolder;

    public GameObject? AdIconRegular => m_adIconRegular;

    public AnimatedRoyalElement? AnimatedRegularRoyalElement => m_animatedRegularRoyalElement;

    public GameObject? AdIconExperimental => m_adIconExperimental;

    public AnimatedRoyalElement? AnimatedExperimentalElement => m_animatedExperimentalElement;

    /// <summary>
    /// Null until the window's Construct runs, in spite of its type, which is why the regular
    /// mediator tests it before use.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
