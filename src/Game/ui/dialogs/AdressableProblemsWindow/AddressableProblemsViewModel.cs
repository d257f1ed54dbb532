/*
 * Carries the references from the template, which fills the fields, to the mediators, which read
 * them through the interface properties. References may be null, so readers check each before use.
 */
namespace Lanternmoor.Game;

/// <summary>References to the content-problem window's controls and per-kind looks, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class AddressableProblemsViewModel : IAddressableProblemsViewModel
{
    public Image? m_headerImage;
    public Image? m_bodyDecorationImage;
    public Image? m_longSpiderImage;
    public Image? m_shortSpiderImage;
    public Label? m_headerText;
    public Label? m_bodyText;
    public Button? m_retryButton;
    public Button? m_confirmButton;
    public GameObject? m_progressBarImage;
    public Image? m_progressBarFillImage;
    public RectTransform? m_bodyTextRect;
    /// <summary>
    /// The two example frames only lend their position and size: the mediator copies one of them
    /// onto the body text, chosen by the entry's big-text flag.
    /// </summary>
    public RectTransform? m_bigBodyTextExample;
    public RectTransform? m_smallBodyTextExample;
    /// <summary>
    /// Searched by problem kind with the first match winning, so a second entry for the same kind
    /// would have no effect.
    /// </summary>
    public List<AddressableWindowViewData> m_windowContentData = new();

    public IReadOnlyList<AddressableWindowViewData> WindowContentData => m_windowContentData;

    public Image? HeaderImage => m_headerImage;

    public Image? BodyDecorationImage => m_bodyDecorationImage;

    public Image? LongSpiderImage => m_longSpiderImage;

    public Image? ShortSpiderImage => m_shortSpiderImage;

    public Label? HeaderText => m_headerText;

    public Label? BodyText => m_bodyText;

    public Button? RetryButton => m_retryButton;

    public Button? ConfirmButton => m_confirmButton;

    public GameObject? LoadingProgressBar => m_progressBarImage;

    public Image? ProgressBarFill => m_progressBarFillImage;

    public RectTransform? BodyTextRectTransform => m_bodyTextRect;

    public RectTransform? BigBodyTextExample => m_bigBodyTextExample;

    public RectTransform? SmallBodyTextExample => m_smallBodyTextExample;

    /// <summary>
    /// Null until the window's Construct assigns it, which happens before a mediator receives this
    /// model; the updating mediator starts its minimum-time routine on it.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
