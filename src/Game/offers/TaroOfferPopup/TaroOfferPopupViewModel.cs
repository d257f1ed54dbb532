/*
 * Holds the references through which the tarot popup's mediator reaches the interface its template
 * builds. TaroOfferPopupTemplate.Build creates the view, takes its view model and fills the public
 * fields while it adds each element; the mediator then reads the same fields through the get-only
 * interface. Control references are null until Build has run, so they are nullable, while the card
 * art, the durations and the folded rotation have starting values.
 */
namespace Lanternmoor.Game;

/// <summary>The tarot popup's controls, as its mediator reads them.</summary>
public interface ITaroOfferPopupViewModel : IViewModel
{
    /// <summary>
    /// Built inactive, so the whole button row stays hidden until this object is activated;
    /// ButtonsFade is the canvas group on this same object.
    /// </summary>
    GameObject? ButtonsHolder { get; }

    CanvasGroup? ButtonsFade { get; }

    TapToContinueAnimatorController? ChooseACardAnimator { get; }

    Button? GetRewardButton { get; }

    Label? GetRewardText { get; }

    Button? WatchAdButton { get; }

    Button? TutorialWatchButton { get; }

    RectTransform? ParticleEndFlyPosition { get; }

    TarotCardConfiguration CardsViewConfig { get; }

    /// <summary>
    /// A factory rather than a shared object: each call builds a new card under the given transform
    /// and returns its component.
    /// </summary>
    Func<Transform, TaroCardElement>? TaroCardPrefab { get; }

    RectTransform? TaroParent { get; }

    RectTransform? DeckFoldedPosition { get; }

    float FlySpeedDuration { get; }

    Vector3 FoldedViewRotation { get; }

    /// <summary>
    /// The two double rows start inactive and the single row active. Their centres lie 165 above
    /// and below the board's centre, so cards 288 high leave 330 - 288 = 42 between the rows.
    /// </summary>
    RectTransform? DoubleTopBoard { get; }

    HorizontalLayoutGroup? DoubleTopBoardGroup { get; }

    RectTransform? DoubleBottomBoard { get; }

    HorizontalLayoutGroup? DoubleBottomBoardGroup { get; }

    RectTransform? SingleBoard { get; }

    HorizontalLayoutGroup? SingleBoardGroup { get; }

    /// <summary>
    /// Takes up nearly the same right-hand spot on the advertisement button as
    /// AnimatedRoyalElement, so the two would overlap if both were shown.
    /// </summary>
    GameObject? AdIcon { get; }

    AnimatedRoyalElement? AnimatedRoyalElement { get; }

    Button? TipButton { get; }

    GameObject? TipObject { get; }

    Func<Transform, TaroTipElement>? TipElementPrefab { get; }

    RectTransform? TipElementParent { get; }

    float TipOpenDuration { get; }
}

/// <summary>References to the tarot popup's controls, set by its template; defaults as a new view model has them.</summary>
public class TaroOfferPopupViewModel : ITaroOfferPopupViewModel
{
    public GameObject? m_buttonsHolder;
    public CanvasGroup? m_buttonsFade;
    public TapToContinueAnimatorController? m_chooseACardAnimator;
    public Button? m_getRewardButton;
    public Label? m_getRewardText;
    public Button? m_watchAdButton;
    public Button? m_tutorialWatchButton;
    public RectTransform? m_particleEndFlyPosition;
    /// <summary>
    /// Starts with an empty list, for which GetModelByType returns null for every tier; Build
    /// replaces it with the drawn art.
    /// </summary>
    public TarotCardConfiguration m_cardsViewConfig = new();
    public Func<Transform, TaroCardElement>? m_taroCardPrefab;
    public RectTransform? m_taroParent;
    public RectTransform? m_deckFoldedPosition;
    /// <summary>
    /// Build leaves this at its default, as it does the folded rotation and the tip's open
    /// duration, so those values are changed here.
    /// </summary>
    public float m_flySpeedDuration = 0.3f;
    public Vector3 m_foldedViewRotation = new(0f, 0f, -180f);
    public RectTransform? m_doubleTopBoard;
    public HorizontalLayoutGroup? m_doubleTopBoardGroup;
    public RectTransform? m_doubleBottomBoard;
    public HorizontalLayoutGroup? m_doubleBottomBoardGroup;
    public RectTransform? m_singleBoard;
    public HorizontalLayoutGroup? m_singleBoardGroup;
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;
    public Button? m_tipButton;
    public GameObject? m_tipObject;
    public Func<Transform, TaroTipElement>? m_tipElementPrefab;
    public RectTransform? m_tipElementParent;
    public float m_tipOpenDuration = 0.8f;

    /// <summary>
    /// This property and those below read their field on every call, so a reference assigned after
    /// construction is seen at once.
    /// </summary>
    public GameObject? ButtonsHolder => m_buttonsHolder;

    public CanvasGroup? ButtonsFade => m_buttonsFade;

    public TapToContinueAnimatorController? ChooseACardAnimator => m_chooseACardAnimator;

    public Button? GetRewardButton => m_getRewardButton;

    public Label? GetRewardText => m_getRewardText;

    public Button? WatchAdButton => m_watchAdButton;

    public Button? TutorialWatchButton => m_tutorialWatchButton;

    public RectTransform? ParticleEndFlyPosition => m_particleEndFlyPosition;

    public TarotCardConfiguration CardsViewConfig => m_cardsViewConfig;

    public Func<Transform, TaroCardElement>? TaroCardPrefab => m_taroCardPrefab;

    public RectTransform? TaroParent => m_taroParent;

    public RectTransform? DeckFoldedPosition => m_deckFoldedPosition;

    public float FlySpeedDuration => m_flySpeedDuration;

    public Vector3 FoldedViewRotation => m_foldedViewRotation;

    public RectTransform? DoubleTopBoard => m_doubleTopBoard;

    public HorizontalLayoutGroup? DoubleTopBoardGroup => m_doubleTopBoardGroup;

    public RectTransform? DoubleBottomBoard => m_doubleBottomBoard;

    public HorizontalLayoutGroup? DoubleBottomBoardGroup => m_doubleBottomBoardGroup;

    public RectTransform? SingleBoard => m_singleBoard;

    public HorizontalLayoutGroup? SingleBoardGroup => m_singleBoardGroup;

    public GameObject? AdIcon => m_adIcon;

    public AnimatedRoyalElement? AnimatedRoyalElement => m_animatedRoyalElement;

    public Button? TipButton => m_tipButton;

    public GameObject? TipObject => m_tipObject;

    public Func<Transform, TaroTipElement>? TipElementPrefab => m_tipElementPrefab;

    public RectTransform? TipElementParent => m_tipElementParent;

    public float TipOpenDuration => m_tipOpenDuration;

    /// <summary>
    /// The null! only quiets the compiler: this is null until it is assigned, although its type
    /// says otherwise.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
