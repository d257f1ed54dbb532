/*
 * Holds the controls, tuning numbers and element factories that the popup and its mediator share.
 * The template writes the public fields while it builds the popup; the mediator reads them through
 * the interface's read-only properties, and the popup reads the fields directly. The scaling and
 * keeper fields are left out of the interface. Nothing is checked here, so a control stays null
 * until the template has set it, and the two element lists start empty.
 */
namespace Lanternmoor.Game;

/// <summary>The daily offer popup's controls and tuning, as its view model exposes them to the mediator.</summary>
public interface IDailyOfferViewModel : IViewModel
{
    List<DailyOfferPopupElement> TaroDailyRewardList { get; }

    List<DailyOfferMilestoneElement> DailyCalendarRewardsList { get; }

    GameObject? RegularViewParent { get; }

    Button? CoreLoopButton { get; }

    Button? NoInternetCloseButton { get; }

    Button? NoInternetRefreshButton { get; }

    GameObject? NoInternetViewParent { get; }

    GameObject? ProgressBarAreaViewParent { get; }

    RectTransform? ProgressBarRect { get; }

    Vector2 ProgressBarMaxSize { get; }

    float ProgressBarFillSpeed { get; }

    Ease ProgressBarFillEase { get; }

    TapToContinueAnimatorController? TapToController { get; }

    Button? TapToButton { get; }

    /// <summary>Makes the milestone element of a calendar day on the bar (the last one with its prize shown).</summary>
    Func<int, bool, DailyOfferMilestoneElement>? MakeMilestone { get; }

    /// <summary>Makes the chest of a tarot day in the row (the last one with the deck's top card as its prize).</summary>
    Func<int, DailyPopupTier, bool, DailyOfferPopupElement>? MakeTarotDay { get; }
}

/// <summary>References to the daily offer popup's controls, set by its template; defaults as a new popup has them.</summary>
public class DailyOfferViewModel : IDailyOfferViewModel
{
    /// <summary>
    /// Scaled together with the explanation button. With both null there is no tween to wait for,
    /// and closing ends the window at once.
    /// </summary>
    public RectTransform? m_animationShowParent;
    /// <summary>
    /// On close the window goes only when the last scale tween ends, so a larger value also delays
    /// the closing.
    /// </summary>
    public float m_animationDuration = 0.7f;
    public Ease m_animationEase = Ease.Linear;
    public Vector3 m_animationHiddenScale = Vector3.Zero;
    public Vector3 m_animationShownScale = Vector3.One;
    public GameObject? m_regularViewParent;
    public Button? m_coreLoopButton;
    public Button? m_noInternetCloseButton;
    public Button? m_noInternetRefreshButton;
    public GameObject? m_noInternetViewParent;
    public GameObject? m_progressBarAreaViewParent;
    public List<DailyOfferPopupElement> m_taroDailyRewardList = new();
    public List<DailyOfferMilestoneElement> m_dailyCalendarRewardsList = new();
    public RectTransform? m_progressBarRect;
    public Vector2 m_progressBarMaxSize = Vector2.One;
    public float m_progressBarFillSpeed = 0.65f;
    public Ease m_progressBarFillEase = Ease.InCubic;
    public TapToContinueAnimatorController? m_tapToController;
    public Button? m_tapToButton;
    /// <summary>
    /// The keeper and both markers are needed together; with one of them null the popup skips the
    /// slide.
    /// </summary>
    public RectTransform? m_characterObject;
    public RectTransform? m_hidedCharacterPostion;
    public RectTransform? m_regularCharacterPostion;
    /// <summary>
    /// The popup adds a 0.3 second delay on the way in, so the keeper arrives after 0.6 seconds. On
    /// close there is no delay, and the slide ends within the 0.7 seconds of scaling.
    /// </summary>
    public float m_characterAnimationDuration = 0.3f;
    public Ease m_characterAnimationEase = Ease.Linear;
    /// <summary>
    /// Each call adds a new object under the bar, without checking whether that day already has
    /// one.
    /// </summary>
    public Func<int, bool, DailyOfferMilestoneElement>? m_makeMilestone;
    public Func<int, DailyPopupTier, bool, DailyOfferPopupElement>? m_makeTarotDay;

    /// <summary>
    /// The list itself is handed out, not a copy, so what one caller adds or removes is seen by the
    /// others.
    /// </summary>
    public List<DailyOfferPopupElement> TaroDailyRewardList => m_taroDailyRewardList;

    public List<DailyOfferMilestoneElement> DailyCalendarRewardsList => m_dailyCalendarRewardsList;

    public GameObject? RegularViewParent => m_regularViewParent;

    public Button? CoreLoopButton => m_coreLoopButton;

    public Button? NoInternetCloseButton => m_noInternetCloseButton;

    public Button? NoInternetRefreshButton => m_noInternetRefreshButton;

    public GameObject? NoInternetViewParent => m_noInternetViewParent;

    public GameObject? ProgressBarAreaViewParent => m_progressBarAreaViewParent;

    public RectTransform? ProgressBarRect => m_progressBarRect;

    public Vector2 ProgressBarMaxSize => m_progressBarMaxSize;

    public float ProgressBarFillSpeed => m_progressBarFillSpeed;

    public Ease ProgressBarFillEase => m_progressBarFillEase;

    public TapToContinueAnimatorController? TapToController => m_tapToController;

    public Button? TapToButton => m_tapToButton;

    public Func<int, bool, DailyOfferMilestoneElement>? MakeMilestone => m_makeMilestone;

    public Func<int, DailyPopupTier, bool, DailyOfferPopupElement>? MakeTarotDay => m_makeTarotDay;

    public BaseWindow ThisWindow { get; set; } = null!;
}
