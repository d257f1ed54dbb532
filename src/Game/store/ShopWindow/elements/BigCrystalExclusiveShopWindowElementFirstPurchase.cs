namespace Lanternmoor.Game;

/// <summary>
/// The large real-money pack card while the first-purchase offer runs: the card of the crystal tab with the
/// offer's ribbon (its multiplier) and a label alternating between the offer's words and its reward in percent (the multiplier times 100).
/// Whether the offer ran is decided before the card sets itself up, because the card's special-offer look asks.
/// </summary>
public class BigCrystalExclusiveShopWindowElementFirstPurchase : BigCrystalExclusiveShopWindowElement
{
    public GameObject? m_firstPurchaseRibbon;
    public Label? m_firstPurchaseRibbonText;
    public Label? m_x3LabelText;
    public RectTransform? m_x3LabelTextRect;
    public CanvasGroup? m_x3TextCanvasGroup;
    public Image? m_x3TextBackImage;
    public int m_currentX3TextIndex;
    public Sequence? m_x3TextSequence;
    public bool m_isX3OfferValid;

    public override void Initialize(ShopWindowElementType type, Action? onBuyItem)
    {
        SetupFirstPurchaseOffer();
        base.Initialize(type, onBuyItem);
    }

    public void SetupFirstPurchaseOffer() =>
        m_isX3OfferValid = FirstPurchaseLabel.Setup(Services.FirstPurchase, m_firstPurchaseRibbon, m_firstPurchaseRibbonText, ref m_x3TextSequence, m_x3LabelTextRect,
            m_x3TextCanvasGroup, SetCorrectText, i => m_currentX3TextIndex = i);

    public void SetCorrectText() =>
        m_currentX3TextIndex = FirstPurchaseLabel.ShowNext(this, m_currentX3TextIndex, m_x3LabelText,
            () => string.Format(CultureInfo.CurrentCulture, "{0}% {1}", Services.FirstPurchase.GetMultiplyCoefficient(FirstPurchaseOfferType.Crystals) * 100, this.Term(FirstPurchaseLabel.RewardTerm)));

    public override void SetCurrentOfferVisualType(SpecialOfferType offerType)
    {
        if (m_specialOffersContainer.GetCurrentOfferData(offerType) is not { } style)
        {
            return;
        }

        base.SetCurrentOfferVisualType(offerType);
        if (m_offerBadgeText is not null)
        {
            m_offerBadgeText.Text = this.Term(style.OfferBadgeLocalizationKey ?? string.Empty);
        }

        if (m_isX3OfferValid)
        {
            if (m_x3TextBackImage is not null && style.X3TextCoverRibbon is { } cover)
            {
                m_x3TextBackImage.Sprite = cover;
            }

            if (m_x3LabelText is not null)
            {
                m_x3LabelText.FontMaterial = style.X3TextMaterial;
            }
        }
    }

    protected override void OnDestroy()
    {
        FirstPurchaseLabel.Kill(m_x3TextSequence);
        m_x3TextSequence = null;
        base.OnDestroy();
    }
}
