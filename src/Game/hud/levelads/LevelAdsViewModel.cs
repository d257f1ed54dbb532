/*
 * Keeps the offer's controls and tuning in public fields, each with a read-only property over it.
 * LevelAdsTemplate.Build fills the controls and replaces some of the tuning, after which
 * LevelAdsView works on the fields directly and sets m_thisComponent in Construct.
 */
namespace Lanternmoor.Game;

/// <summary>The controls and tuning of the level panel's advertisement offer; the template fills them.</summary>
[Serializable]
public class LevelAdsViewModel : ILevelAdsViewModel
{
    /// <summary>
    /// The view scales and hides this child, not its own object, so the component itself stays
    /// active between offers.
    /// </summary>
    public RectTransform? m_objectToAnimateRect;
    public Image? m_progres;
    public Image? m_rewardImage;
    public GameObject? m_adsButtonObject;
    public Button? m_playOfferButton;
    public Button? m_secondPlayOfferButton;
    public Vector3 m_hiddenOfferScaleValue = Vector3.Zero;
    public Vector3 m_activeOfferScaleValue = Vector3.One;
    /// <summary>
    /// A fill of 1 is a full ring, restored at each reset.
    /// </summary>
    public float m_progressStartValue = 1f;
    /// <summary>
    /// The template sets 0.35, so a show takes 0.35 + 0.2 = 0.55 with the punch.
    /// </summary>
    public float m_animationScaleDuration = 1f;
    public float m_animationPunchDuration = 0.2f;
    public Vector3 m_animationPunchForceValue = Vector3.Zero;
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;
    public LevelAdsView? m_thisComponent;

    public RectTransform? ObjectToAnimateRect => m_objectToAnimateRect;

    public Image? Progres => m_progres;

    public Image? RewardImage => m_rewardImage;

    public GameObject? AdsButtonObject => m_adsButtonObject;

    public Button? PlayOfferButton => m_playOfferButton;

    public Button? SecondPlayOfferButton => m_secondPlayOfferButton;

    public Vector3 HiddenOfferScaleValue => m_hiddenOfferScaleValue;

    public Vector3 ActiveOfferScaleValue => m_activeOfferScaleValue;

    public float ProgressStartValue => m_progressStartValue;

    public float AnimationScaleDuration => m_animationScaleDuration;

    public float AnimationPunchDuration => m_animationPunchDuration;

    public Vector3 AnimationPunchForceValue => m_animationPunchForceValue;

    public GameObject? AdIcon => m_adIcon;

    public AnimatedRoyalElement? AnimatedRoyalElement => m_animatedRoyalElement;

    public LevelAdsView? ThisComponent => m_thisComponent;
}
