namespace Lanternmoor.Game;

/// <summary>
/// The one-offer window's logic: the offer's plate, discount and price, the sale bar, the purchase through the buy
/// button's road and the reward window after it. The window closes when the sale time runs out, on its close button
/// (running the opener's callback) or after a purchase (the callback then runs when the reward window closes).
/// </summary>
public class OrdinarySpecialOfferMediator : SaleOfferMediator<OrdinarySpecialOfferRuntimeData, OrdinarySpecialOfferViewModel>
{
    private OrdinaryOfferElement? m_offerElement;
    private OfferRewards? m_rewards;
    private Action? m_onPurchaseItem;

    public OrdinarySpecialOfferMediator(OfferWindowServices services, OrdinarySpecialOfferRuntimeData dataModel)
        : base(services, dataModel)
    {
    }

    public OrdinaryOfferElement? OfferElement => m_offerElement;

    private OfferModel? Offer => m_dataModel.OfferModel;

    public void SetUpWindowView()
    {
        SetOfferProgressBarAnimation();
        if (Offer is { } offer && m_viewModel is { } vm)
        {
            m_services.NoAds.RegisterNewNoAdsElement(new NoAdsDataPayload(offer.ProductID, vm.m_noAdsBadge), this);
        }
    }

    public override void ExecutShow()
    {
        if (Offer is not { } offer || m_viewModel is not { } vm || IsClosed)
        {
            return;
        }

        if (vm.m_discountLabelText is { } discount)
        {
            discount.Text = string.Format(CultureInfo.InvariantCulture, "-{0}%", offer.PriceData?.Discount ?? 0);
        }

        m_services.Purchases.ShowPrice(offer.ProductID, vm.m_buttonPriceText, vm.m_buttonCurrencyText);

        m_rewards = OfferRewards.Of(offer, m_services.Sprites);
        InitializePurchaseData(offer);
        InitializeCurrentOfferElement();
        m_services.NoAds.HandleUpdate();
    }

    public void OnBuyButtonClick()
    {
        if (Offer is not { } offer || IsClosed)
        {
            return;
        }

        var rewards = m_rewards ?? OfferRewards.Of(offer, m_services.Sprites);
        m_services.PurchaseRoad.Buy(offer.ProductID, () => OnFinishTransaction(offer, rewards, m_onPurchaseItem));
    }

    public override void Dispose()
    {
        m_timeBar?.Stop();
        m_services.NoAds.Dispose(this);
    }

    private void OnFinishTransaction(OfferModel offer, OfferRewards rewards, Action? onPurchase)
    {
        m_services.Bus.OnPersonalOfferPurchase(offer);
        OnClose();
        rewards.Display(m_services.Rewards, onPurchase);
    }

    private void InitializePurchaseData(OfferModel offer) => m_onPurchaseItem = () =>
    {
        m_purchaseItemsHandler.SetPurchaseData(offer)?.Invoke();
        m_dataModel.OnWindowCloseAction?.Invoke();
    };

    private void InitializeCurrentOfferElement()
    {
        if (m_viewModel is not { } vm || m_rewards is not { } rewards)
        {
            return;
        }

        // A window shown again (back on top) builds its plate anew rather than a second one.
        m_offerElement?.CloseOffer();
        var plate = vm.OfferPlatePrefab();
        plate.Transform.SetParent(vm.m_offerHolder, false);
        m_offerElement = plate.GetComponent<OrdinaryOfferElement>();
        m_offerElement?.Initialize(rewards.ShowSprites, rewards.ShowTexts, rewards.CrystalCount);
    }

    protected override bool Close()
    {
        if (!TryBeginClose())
        {
            return false;
        }

        m_timeBar?.Stop();
        m_services.Bus.OnMapActive();
        CloseThisWindow();
        CloseOffer();
        return true;
    }

    private void CloseOffer()
    {
        m_dataModel.OfferModel = null;
        m_offerElement?.CloseOffer();
        m_offerElement = null;
    }
}
