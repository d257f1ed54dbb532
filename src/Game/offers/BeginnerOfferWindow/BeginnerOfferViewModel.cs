namespace Lanternmoor.Game;

/// <summary>The beginner offer window's controls, set by its template.</summary>
public interface IBeginnerOfferViewModel : IViewModel
{
    float MaxProgressValue { get; }
}

/// <summary>References to the beginner offer window's controls: the seven boosters in their table order, the texts, the sale bar and its colour pictures.</summary>
public class BeginnerOfferViewModel : IBeginnerOfferViewModel
{
    public Button? m_closeWindowButton;
    public List<Button> m_purchaseOfferButtons = new();
    public List<BeginnerOfferDataModel> m_offerModels = new();
    public Label? m_crystalCountText;
    public Label? m_newOfferPriceText;
    public Label? m_offerDiscountText;
    public Label? m_offerFullPriceText;

    /// <summary>The line through the old price, as wide as the price it strikes.</summary>
    public RectTransform? m_offerFullPriceStrike;
    public Label? m_timeCountText;
    public RectTransform? m_progressRect;
    public Image? m_timeLineSpecial;
    public Image? m_timeFinishLineSpecial;
    public Image? m_timeStartLineSpecial;
    public GameObject? m_noAdsBadge;

    public float MaxProgressValue => OfferTimeBar.MAX_PROGRESS_VALUE;

    public BaseWindow ThisWindow { get; set; } = null!;
}
