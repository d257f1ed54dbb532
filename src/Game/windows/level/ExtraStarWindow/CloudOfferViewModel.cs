/*
 * Carries the state shared by a cloud offer's template, view and mediator. The template writes the
 * public fields, several of them as `out` arguments, which a property could not be; the mediator
 * reads them back through the `ICloudOfferViewModel` properties. The controls are nullable, and
 * the shared steps skip a missing one, so an offer may leave out a button.
 */
namespace Lanternmoor.Game;

/// <summary>References to the controls every cloud offer has, set by its template; the view sets <see cref="ThisWindow"/> and the after-level data.</summary>
public abstract class CloudOfferViewModel : ICloudOfferViewModel
{
    public AfterLevelRunTimeData m_afterLevelRunTimeData = new();
    public GameObject? m_cloudObject;
    public GameObject? m_textObject;
    public GameObject? m_buttonObject;
    public Button? m_skipOfferButton;
    public Button? m_closeOfferButton;
    public Button? m_adButton;
    public Button? m_secondAdButton;
    public SkeletonGraphic? m_cloudAnimator;
    public string m_showClip = CloudBubbleRig.Show;
    /// <summary>
    /// `CloudOfferTemplate.Finish` replaces this with 0.2 on both axes, so the full-size default
    /// lasts only where that step is not run.
    /// </summary>
    public Vector2 m_contentStartScale = Vector2.One;
    public Vector2 m_contentEndScale = Vector2.One;
    public float m_cloudScaleDuration = 0.3f;
    /// <summary>
    /// In seconds: the button's growth, begun by the clip's second event at 0.6 s, ends at about
    /// 0.9 s, as the clip does.
    /// </summary>
    public float m_elementsShowDuration = 0.3f;
    public float m_firstEntriesSkipButtonTapDelay = 2f;
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;
    public AdaptiveTapToContinueAnimator? m_tapToContinueAnimator;
    public Transform? m_adButtonToPulseTransform;

    public string ShowFirstTrigger => CloudOfferViewModelNames.FirstTrigger;

    public string ShowSecondTrigger => CloudOfferViewModelNames.SecondTrigger;

    public AfterLevelRunTimeData AfterLevelRunTimeData => m_afterLevelRunTimeData;

    /// <summary>
    /// Starts false, so skip clicks are ignored until it is set; an accepted skip clears it again,
    /// so a second tap cannot start another shrink.
    /// </summary>
    public bool IsSkipOfferClickValid { get; set; }

    public GameObject? CloudObject => m_cloudObject;

    public GameObject? TextObject => m_textObject;

    public GameObject? ButtonObject => m_buttonObject;

    public Button? SkipOfferButton => m_skipOfferButton;

    public Button? CloseOfferButton => m_closeOfferButton;

    public Button? ADButton => m_adButton;

    public Button? SecondAdButton => m_secondAdButton;

    public SkeletonGraphic? CloudAnimator => m_cloudAnimator;

    public string ShowClip => m_showClip;

    public Vector2 ContentStartScale => m_contentStartScale;

    public Vector2 ContentEndScale => m_contentEndScale;

    public float CloudScaleDuration => m_cloudScaleDuration;

    public float ElementsShowDuration => m_elementsShowDuration;

    /// <summary>
    /// Builds a new wait on each read, so no two waits share one countdown.
    /// </summary>
    public WaitForSecondsRealtime FirstEntriesSkipButtonTapDelay => new(m_firstEntriesSkipButtonTapDelay);

    public GameObject? AdIcon => m_adIcon;

    public AnimatedRoyalElement? AnimatedRoyalElement => m_animatedRoyalElement;

    public AdaptiveTapToContinueAnimator? TapToContinueAnimator => m_tapToContinueAnimator;

    public Transform? AdButtonToPulseTransform => m_adButtonToPulseTransform;

    /// <summary>
    /// Null until the view assigns it, despite the non-nullable type.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
