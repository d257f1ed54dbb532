namespace Lanternmoor.Game;

/// <summary>
/// The wild-card display of the level panel: the card pictures as one group, the arm button, the card animator,
/// the count label, the flying card, six stacked cards, the container, the extra card of a further booster, the
/// bubbles effect, the flight timings and the count of cards the HUD shows as held. References and timings come
/// from the panel's template; only the mediators write the count.
/// </summary>
[Serializable]
public class WildCardAnimationModel : SidePanelViewModel
{
    private const float DegToRad = 0.017453292f;

    public PaintInBlackGroup? m_wildCardImagesGroup;
    public Button? m_wildcardButton;
    public AnimationEventHolder? m_wildcardAnimator;
    public GameObject? m_wildCardCounterObject;
    public Label? m_wildCardCounterText;
    public GameObject? m_wildcardFlyingObject;
    public GameObject? m_firstWildCard;
    public GameObject? m_secondWildCard;
    public GameObject? m_thirdWildCard;
    public GameObject? m_fourthWildCard;
    public GameObject? m_fifthWildCard;
    public GameObject? m_sixthWildCard;
    public GameObject? m_wildcardContainer;
    public GameObject? m_extraFlyingCard;
    public GameObject? m_bubblesEffectObject;
    public float m_wildCardPreDelay = 2.28f;
    public float m_wildCardFlyDuration = 0.71f;
    public float m_wildCardEndDelay = 1.0f;
    public float m_wildCardStartScale = 0.2f;
    public float m_wildCardNormalScale = 0.9f;
    public float m_wildCardEndScale = 0.7f;
    public Vector3 m_wildCardStartRotation = Vector3.Zero;
    public Vector3 m_wildCardMiddleRotation = new(0f, 0f, 17f);
    public int m_totalWildCards;

    public PaintInBlackGroup? WildCardImagesGroup => m_wildCardImagesGroup;

    public Button? WildcardButton => m_wildcardButton;

    public AnimationEventHolder? WildcardAnimator => m_wildcardAnimator;

    public GameObject? WildCardCounterObject => m_wildCardCounterObject;

    public Label? WildCardCounterText => m_wildCardCounterText;

    public GameObject? WildcardFlyingObject => m_wildcardFlyingObject;

    public GameObject? FirstWildCard => m_firstWildCard;

    public GameObject? SecondWildCard => m_secondWildCard;

    public GameObject? ThirdWildCard => m_thirdWildCard;

    public GameObject? FourthWildCard => m_fourthWildCard;

    public GameObject? FifthWildCard => m_fifthWildCard;

    public GameObject? SixthWildCard => m_sixthWildCard;

    public GameObject? WildcardContainer => m_wildcardContainer;

    public GameObject? ExtraFlyingCard => m_extraFlyingCard;

    public GameObject? BubblesEffectObject => m_bubblesEffectObject;

    public float WildCardPreDelay => m_wildCardPreDelay;

    public float WildCardFlyDuration => m_wildCardFlyDuration;

    public float WildCardEndDelay => m_wildCardEndDelay;

    public float WildCardStartScale => m_wildCardStartScale;

    public float WildCardNormalScale => m_wildCardNormalScale;

    public float WildCardEndScale => m_wildCardEndScale;

    /// <summary>The template stores Euler degrees; the cards are turned by a rotation.</summary>
    public Quaternion WildCardStartRotation => Quaternion.CreateFromYawPitchRoll(
        m_wildCardStartRotation.Y * DegToRad, m_wildCardStartRotation.X * DegToRad, m_wildCardStartRotation.Z * DegToRad);

    public Vector3 WildCardMiddleRotation => m_wildCardMiddleRotation;

    public int TotalWildCardsCount { get => m_totalWildCards; set => m_totalWildCards = value; }
}
