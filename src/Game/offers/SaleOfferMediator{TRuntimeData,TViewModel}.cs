namespace Lanternmoor.Game;

/// <summary>
/// What the one-offer and two-offer windows' logic shares: the offer services and the purchase's grant, the sale
/// bar built once the view model comes, its clock, and the close button, which runs the opener's callback only
/// when it closes the window (a window closes once; <see cref="Close"/> says whether this call did).
/// </summary>
public abstract class SaleOfferMediator<TRuntimeData, TViewModel> : WindowMediator<TRuntimeData, TViewModel>, IPersonalOfferMediator
    where TRuntimeData : class, ISaleOfferRuntimeData
    where TViewModel : class, ISaleOfferViewModel
{
    protected readonly OfferWindowServices m_services;
    protected readonly PurchaseItemsHandler m_purchaseItemsHandler;
    protected OfferTimeBar? m_timeBar;

    protected SaleOfferMediator(OfferWindowServices services, TRuntimeData dataModel)
        : base(dataModel, services.Bus)
    {
        m_services = services;
        m_purchaseItemsHandler = services.NewPurchaseItems();
    }

    public OfferTimeBar? TimeBar => m_timeBar;

    public override void SetModel(IViewModel viewModel)
    {
        base.SetModel(viewModel);
        if (m_viewModel is { } vm)
        {
            m_timeBar = new OfferTimeBar(vm.ProgressBarRect, [vm.TimeLine, vm.TimeStartLine, vm.TimeFinishLine], m_services.IsDebugMode);
        }
    }

    /// <summary>The bar from the sale time counted so far; it closes the window when it is empty.</summary>
    public void SetOfferProgressBarAnimation()
    {
        if (m_timeBar is { } bar)
        {
            SetTimeLine(bar.StartSale(m_services.GameState, OnCloseButtonClick));
        }
    }

    public void SetTimeLine(TimeSpan remaining) => SetTimeLine((float)remaining.TotalSeconds);

    public void SetTimeLine(float remaining) => m_timeBar?.Tick(m_viewModel?.TimeCountText, remaining, OnCloseButtonClick);

    public void OnCloseButtonClick()
    {
        if (Close())
        {
            m_dataModel.OnWindowCloseAction?.Invoke();
        }
    }

    public void OnButtonClickSound() => m_services.Audio.OnButtonClickSound();

    /// <summary>After a purchase: closes without the opener's callback, which the reward window runs instead.</summary>
    public void OnClose() => Close();

    public abstract void ExecutShow();

    public abstract void Dispose();

    /// <summary>Closes the window once; false when it was closed already or has no view.</summary>
    protected abstract bool Close();
}
