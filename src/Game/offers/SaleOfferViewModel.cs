namespace Lanternmoor.Game;

/// <summary>
/// The controls every sale offer window has, set by its template: the close button and the time strip that runs
/// down to the offer's end. A window adds its own offer holders and makes its own plates.
/// </summary>
public abstract class SaleOfferViewModel : ISaleOfferViewModel
{
    public Button? m_closeButton;
    public Label? m_timeCountText;
    public RectTransform? m_progressBarRect;
    public Image? m_timeLineSpecial;
    public Image? m_timeStartLineSpecial;
    public Image? m_timeFinishLineSpecial;

    protected SaleOfferViewModel(Func<GameObject> offerPlatePrefab) => OfferPlatePrefab = offerPlatePrefab;

    /// <summary>Makes a fresh plate.</summary>
    public Func<GameObject> OfferPlatePrefab { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;

    RectTransform? ISaleOfferViewModel.ProgressBarRect => m_progressBarRect;

    Image? ISaleOfferViewModel.TimeLine => m_timeLineSpecial;

    Image? ISaleOfferViewModel.TimeStartLine => m_timeStartLineSpecial;

    Image? ISaleOfferViewModel.TimeFinishLine => m_timeFinishLineSpecial;

    Label? ISaleOfferViewModel.TimeCountText => m_timeCountText;
}
