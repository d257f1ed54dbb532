using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>References to the one-offer window's controls, set by its template.</summary>
public class OrdinarySpecialOfferViewModel : ISaleOfferViewModel
{
    public Button? m_closeButton;
    public Button? m_buyButton;
    public Label? m_buttonPriceText;
    public Label? m_buttonCurrencyText;
    public Label? m_discountLabelText;
    public Transform? m_offerHolder;
    public GameObject? m_noAdsBadge;
    public Label? m_timeCountText;
    public RectTransform? m_progressBarRect;
    public Image? m_timeLineSpecial;
    public Image? m_timeStartLineSpecial;
    public Image? m_timeFinishLineSpecial;

    /// <summary>Makes a fresh plate.</summary>
    public Func<GameObject> OfferPlatePrefab { get; set; } = OrdinaryOfferElement.Build;

    public BaseWindow ThisWindow { get; set; } = null!;

    RectTransform? ISaleOfferViewModel.ProgressBarRect => m_progressBarRect;

    Image? ISaleOfferViewModel.TimeLine => m_timeLineSpecial;

    Image? ISaleOfferViewModel.TimeStartLine => m_timeStartLineSpecial;

    Image? ISaleOfferViewModel.TimeFinishLine => m_timeFinishLineSpecial;

    Label? ISaleOfferViewModel.TimeCountText => m_timeCountText;
}
