namespace Lanternmoor.Game;

/// <summary>
/// The small crystal pack while the first-purchase offer runs: the ribbon with the offer's multiplier and a label
/// that alternates every 3 s between the offer's words and the crystals the pack adds on top.
/// </summary>
public class SmallCrystalShopWindowElementFirstPurchase : SmallCrystalShopWindowElement
{
    public GameObject? m_firstPurchaseRibbon;
    public Label? m_firstPurchaseRibbonText;
    public Label? m_x3LabelText;
    public RectTransform? m_x3LabelTextRect;
    public CanvasGroup? m_x3TextCanvasGroup;
    public int m_currentX3TextIndex;
    public Sequence? m_x3TextSequence;

    public override void Initialize(ShopWindowElementType type, Action? onBuyItem)
    {
        base.Initialize(type, onBuyItem);
        SetupFirstPurchaseOffer();
    }

    public void SetupFirstPurchaseOffer() =>
        FirstPurchaseLabel.Setup(Services.Cards.FirstPurchase, m_firstPurchaseRibbon, m_firstPurchaseRibbonText, ref m_x3TextSequence, m_x3LabelTextRect, m_x3TextCanvasGroup,
            SetCorrectText, i => m_currentX3TextIndex = i);

    // The label shows the crystals the multiplier adds on top of the pack's own.
    public void SetCorrectText() =>
        m_currentX3TextIndex = FirstPurchaseLabel.ShowNext(this, m_currentX3TextIndex, m_x3LabelText, () =>
        {
            var extra = (Services.Cards.FirstPurchase.GetMultiplyCoefficient(FirstPurchaseOfferType.Crystals) - 1) * m_currentRewardValue;
            return string.Format(CultureInfo.CurrentCulture, "+ {0} {1}", extra, this.Term(FirstPurchaseLabel.CrystalsTerm));
        });

    protected override void OnDestroy()
    {
        FirstPurchaseLabel.Kill(m_x3TextSequence);
        m_x3TextSequence = null;
        base.OnDestroy();
    }
}
