/*
 * Carries the cloud's controls from the template to the mediators, together with the watched flag
 * and the count of long skip delays. The template writes the public fields, and the mediators read
 * them through the get-only properties of IExtraCrystalViewModel. The count lives in the stored
 * state that the view's Construct supplies, or in a plain field while there is none.
 */
namespace Lanternmoor.Game;

/// <summary>References to the extra-crystal cloud's controls, set by its template; the view sets <see cref="CloudOfferViewModel.ThisWindow"/>, the after-level data and the stored counter.</summary>
public class ExtraCrystalViewModel : CloudOfferViewModel, IExtraCrystalViewModel
{
    /// <summary>
    /// While this is null, the count is kept in m_unsavedWatchedCount.
    /// </summary>
    public ExtraStarsState? m_extraStarsState;
    /// <summary>
    /// In seconds of real time.
    /// </summary>
    public float m_regularSkipButtonTapDelay = 1f;
    /// <summary>
    /// SkipDelay takes the short delay only when the count is above this number, so with 10 the
    /// counts 0 to 10 get the long one, which makes eleven showings.
    /// </summary>
    public int m_numberOfFirstEntries = 10;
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
    /// <summary>
    /// The tier lists start empty and gain one label per sector as the template builds the bar.
    /// </summary>
    public List<Label> m_firstTierMultiplierText = new();
    public List<Label> m_secondTierMultiplierText = new();
    public List<Label> m_thirdTierMultiplierText = new();
    public RectTransform? m_arrowToAnimate;
    public RectTransform? m_adButtonRect;
    /// <summary>
    /// Lasts only as long as this view model, and is not carried over when a stored state is set
    /// later.
    /// </summary>
    private int m_unsavedWatchedCount;

    public bool ExtraCrystalAdWatched { get; set; }

    /// <summary>
    /// Each read makes a fresh wait, so one showing's delay does not affect the next.
    /// </summary>
    public WaitForSecondsRealtime RegularSkipButtonTapDelay => new(m_regularSkipButtonTapDelay);

    public int NumberOfFirstEntries => m_numberOfFirstEntries;

    public int CurrentExtraCrystalsWatchedCount
    {
        // Getter and setter choose the same store, so a value written without a state is read back
        // correctly.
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

    /// <summary>
    /// When null, the looped sweep ends and UpdateMultiplier returns without changing the
    /// multiplier.
    /// </summary>
    public RectTransform? ArrowToAnimate => m_arrowToAnimate;

    public RectTransform? ADButtonRect => m_adButtonRect;

}
