using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game;

/// <summary>References to the extra-crystal cloud's controls, set by its template; the view sets <see cref="ThisWindow"/>, the after-level data and the stored counter.</summary>
public class ExtraCrystalViewModel : IExtraCrystalViewModel
{
    public AfterLevelRunTimeData m_afterLevelRunTimeData = new();
    public ExtraStarsState? m_extraStarsState;
    public GameObject? m_cloudObject;
    public GameObject? m_textObject;
    public GameObject? m_buttonObject;
    public Button? m_skipOfferButton;
    public Button? m_closeOfferButton;
    public Button? m_adButton;
    public Button? m_secondAdButton;
    public SkeletonGraphic? m_cloudAnimator;
    public string m_showClip = CloudBubbleRig.Show;
    public Vector2 m_contentStartScale = Vector2.One;
    public Vector2 m_contentEndScale = Vector2.One;
    public float m_cloudScaleDuration = 0.3f;
    public float m_elementsShowDuration = 0.3f;
    public float m_firstEntriesSkipButtonTapDelay = 2f;
    public float m_regularSkipButtonTapDelay = 1f;
    public int m_numberOfFirstEntries = 10;
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;
    public AdaptiveTapToContinueAnimator? m_tapToContinueAnimator;
    public Transform? m_adButtonToPulseTransform;
    public GameObject? m_regularViewObject;
    public GameObject? m_spinnedViewObject;
    public GameObject? m_crystalObject;
    public GameObject? m_doubleTextObject;
    public GameObject? m_decoratedCloseButtonObject;
    public Label? m_multiplierText;
    public GameObject? m_spinnedObjectHolder;
    public GameObject? m_crystalMultipliedHolder;
    public Label? m_crystalMultipliedText;
    public GameObject? m_firstSectorFrame;
    public GameObject? m_secondSectorFrame;
    public GameObject? m_thirdSectorFrame;
    public GameObject? m_fourthSectorFrame;
    public GameObject? m_fifthSectorFrame;
    public List<Label> m_firstTierMultiplierText = new();
    public List<Label> m_secondTierMultiplierText = new();
    public List<Label> m_thirdTierMultiplierText = new();
    public RectTransform? m_arrowToAnimate;
    public RectTransform? m_adButtonRect;
    private int m_unsavedWatchedCount;

    public string ShowFirstTrigger => CloudOfferViewModelNames.FirstTrigger;

    public string ShowSecondTrigger => CloudOfferViewModelNames.SecondTrigger;

    public AfterLevelRunTimeData AfterLevelRunTimeData => m_afterLevelRunTimeData;

    public bool IsSkipOfferClickValid { get; set; }

    public bool ExtraCrystalAdWatched { get; set; }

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

    public WaitForSecondsRealtime FirstEntriesSkipButtonTapDelay => new(m_firstEntriesSkipButtonTapDelay);

    public WaitForSecondsRealtime RegularSkipButtonTapDelay => new(m_regularSkipButtonTapDelay);

    public int NumberOfFirstEntries => m_numberOfFirstEntries;

    public int CurrentExtraCrystalsWatchedCount
    {
        get => m_extraStarsState?.ExtraStarsWatchedCount.Get() ?? m_unsavedWatchedCount;
        set
        {
            if (m_extraStarsState is { } state)
            {
                state.ExtraStarsWatchedCount.Set(value);
            }
            else
            {
                m_unsavedWatchedCount = value;
            }
        }
    }

    public GameObject? AdIcon => m_adIcon;

    public AnimatedRoyalElement? AnimatedRoyalElement => m_animatedRoyalElement;

    public AdaptiveTapToContinueAnimator? TapToContinueAnimator => m_tapToContinueAnimator;

    public Transform? AdButtonToPulseTransform => m_adButtonToPulseTransform;

    public GameObject? RegularViewObject => m_regularViewObject;

    public GameObject? SpinnedViewObject => m_spinnedViewObject;

    public GameObject? CrystalObject => m_crystalObject;

    public GameObject? DoubleTextObject => m_doubleTextObject;

    public GameObject? DecoratedCloseButtonObject => m_decoratedCloseButtonObject;

    public Label? MultiplierText => m_multiplierText;

    public GameObject? SpinnedObjectHolder => m_spinnedObjectHolder;

    public GameObject? CrystalMultipliedHolder => m_crystalMultipliedHolder;

    public Label? CrystalMultipliedText => m_crystalMultipliedText;

    public GameObject? FirstSectorFrame => m_firstSectorFrame;

    public GameObject? SecondSectorFrame => m_secondSectorFrame;

    public GameObject? ThirdSectorFrame => m_thirdSectorFrame;

    public GameObject? FourthSectorFrame => m_fourthSectorFrame;

    public GameObject? FifthSectorFrame => m_fifthSectorFrame;

    public IReadOnlyList<Label> FirstTierMultiplierText => m_firstTierMultiplierText;

    public IReadOnlyList<Label> SecondTierMultiplierText => m_secondTierMultiplierText;

    public IReadOnlyList<Label> ThirdTierMultiplierText => m_thirdTierMultiplierText;

    public RectTransform? ArrowToAnimate => m_arrowToAnimate;

    public RectTransform? ADButtonRect => m_adButtonRect;

    public BaseWindow ThisWindow { get; set; } = null!;
}
