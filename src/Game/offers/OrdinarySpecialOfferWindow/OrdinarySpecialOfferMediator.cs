using System.Globalization;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The one-offer window's logic: the offer's plate, discount and price, the sale bar, the purchase through the buy
/// button's road and the reward window after it. The window closes when the sale time runs out, on its close button
/// (running the opener's callback) or after a purchase (the callback then runs when the reward window closes).
/// </summary>
public class OrdinarySpecialOfferMediator : WindowMediator<OrdinarySpecialOfferRuntimeData, OrdinarySpecialOfferViewModel>, IPersonalOfferMediator
{
    private readonly OfferWindowServices m_services;
    private readonly PurchaseItemsHandler m_purchaseItemsHandler;
    private OfferTimeBar? m_timeBar;
    private OrdinaryOfferElement? m_offerElement;
    private OfferRewards? m_rewards;
    private Action? m_onPurchaseItem;
    private bool m_isClosed;

    public OrdinarySpecialOfferMediator(OfferWindowServices services, OrdinarySpecialOfferRuntimeData dataModel)
        : base(dataModel, services.Bus)
    {
        m_services = services;
        m_purchaseItemsHandler = services.NewPurchaseItems();
    }

    public OfferTimeBar? TimeBar => m_timeBar;

    public OrdinaryOfferElement? OfferElement => m_offerElement;

    private OfferModel? Offer => m_dataModel.OfferModel;

    public override void SetModel(IViewModel viewModel)
    {
        base.SetModel(viewModel);
        if (m_viewModel is { } vm)
        {
            m_timeBar = new OfferTimeBar(vm.m_progressBarRect, [vm.m_timeLineSpecial, vm.m_timeStartLineSpecial, vm.m_timeFinishLineSpecial], m_services.GlobalConst, m_services.IsDebugMode);
        }
    }

    public void SetUpWindowView()
    {
        SetOfferProgressBarAnimation();
        if (Offer is { } offer && m_viewModel is { } vm)
        {
            m_services.NoAds.RegisterNewNoAdsElement(new NoAdsDataPayload(offer.ProductID, vm.m_noAdsBadge), this);
        }
    }

    /// <summary>The bar from the sale time counted so far; it closes the window when it is empty.</summary>
    public void SetOfferProgressBarAnimation()
    {
        if (m_timeBar is { } bar)
        {
            SetTimeLine(bar.StartSale(m_services.GameState, m_services.GlobalConst, OnCloseButtonClick));
        }
    }

    public void SetTimeLine(TimeSpan remaining) => SetTimeLine((float)remaining.TotalSeconds);

    public void SetTimeLine(float remaining) => m_timeBar?.Tick(m_viewModel?.m_timeCountText, remaining, OnCloseButtonClick);

    public void DisplayWindowContent()
    {
        if (Offer is not { } offer || m_viewModel is not { } vm || m_isClosed)
        {
            return;
        }

        if (vm.m_discountLabelText is { } discount)
        {
            discount.Text = string.Format(CultureInfo.InvariantCulture, "-{0}%", offer.PriceData?.Discount ?? 0);
        }

        if (vm.m_buttonPriceText is { } price)
        {
            price.Text = m_services.PriceOf(offer.ProductID);
        }

        if (vm.m_buttonCurrencyText is { } currency)
        {
            currency.Text = m_services.CurrencyOf(offer.ProductID);
        }

        m_rewards = OfferRewards.Of(offer, m_services.Sprites);
        InitializePurchaseData(offer);
        InitializeCurrentOfferElement();
        m_services.NoAds.HandleUpdate();
    }

    public void OnBuyButtonClick()
    {
        if (Offer is not { } offer || m_isClosed)
        {
            return;
        }

        var rewards = m_rewards ?? OfferRewards.Of(offer, m_services.Sprites);
        m_services.PurchaseRoad.Buy(offer.ProductID, () => OnFinishTransaction(offer, rewards, m_onPurchaseItem));
    }

    public void OnButtonClickSound() => m_services.Audio.OnButtonClickSound();

    public void OnCloseButtonClick()
    {
        if (!Close())
        {
            return;
        }

        m_dataModel.OnWindowCloseAction?.Invoke();
    }

    /// <summary>After a purchase: closes without the opener's callback, which the reward window runs instead.</summary>
    public void OnClose() => Close();

    public void DisposeWindow()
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

    private bool Close()
    {
        if (m_isClosed || m_viewModel is null)
        {
            return false;
        }

        m_isClosed = true;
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
