using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The two-offer window's logic: the two offers of an event step on their own plates, cheapest on the left, the
/// shared sale bar, and the closing: when the sale ends, on the close button (running the opener's callback) or
/// when a plate sold its offer (the callback then runs through that plate's purchase).
/// </summary>
public class SpecialEventOfferMediator : WindowMediator<SpecialEventOfferRuntimeData, SpecialEventOfferViewModel>, IPersonalOfferMediator
{
    public const float MAX_PROGRESS_VALUE = OfferTimeBar.MAX_PROGRESS_VALUE;
    public const int FIRST_OFFER_INDEX = 0;
    public const int SECOND_OFFER_INDEX = 1;

    private readonly OfferWindowServices m_services;
    private readonly PurchaseItemsHandler m_purchaseItemsHandler;
    private readonly List<PersonalOfferElement> m_plates = new();
    private OfferTimeBar? m_timeBar;
    private bool m_isClosed;

    public SpecialEventOfferMediator(OfferWindowServices services, SpecialEventOfferRuntimeData dataModel)
        : base(dataModel, services.Bus)
    {
        m_services = services;
        m_purchaseItemsHandler = services.NewPurchaseItems();
    }

    public IReadOnlyList<PersonalOfferElement> Plates => m_plates;

    public OfferTimeBar? TimeBar => m_timeBar;

    public override void SetModel(IViewModel viewModel)
    {
        base.SetModel(viewModel);
        if (m_viewModel is { } vm)
        {
            m_timeBar = new OfferTimeBar(vm.m_progressBarRect, [vm.m_timeLineSpecial, vm.m_timeStartLineSpecial, vm.m_timeFinishLineSpecial], m_services.GlobalConst, m_services.IsDebugMode);
        }
    }

    public void SetOfferProgressBarAnimation()
    {
        if (m_timeBar is { } bar)
        {
            SetTimeLine(bar.StartSale(m_services.GameState, m_services.GlobalConst, OnCloseButtonClick));
        }
    }

    /// <summary>
    /// One plate per offer, the first two: cheapest on the left as the controller stores them. A list of one (never
    /// made by the controller) shows that offer on the left plate alone.
    /// </summary>
    public void DisplayWindowContent()
    {
        if (m_viewModel is not { } vm || m_dataModel.OfferModels is not { Count: > 0 } offers || m_isClosed)
        {
            return;
        }

        ClosePlates();
        Place(vm.m_leftOfferHolder, true, offers[FIRST_OFFER_INDEX]);
        if (offers.Count > SECOND_OFFER_INDEX)
        {
            Place(vm.m_rightOfferHolder, false, offers[SECOND_OFFER_INDEX]);
        }
    }

    public void OnClose() => Close();

    public void SetTimeLine(TimeSpan remaining) => SetTimeLine((float)remaining.TotalSeconds);

    public void SetTimeLine(float remaining) => m_timeBar?.Tick(m_viewModel?.m_timeCountText, remaining, OnCloseButtonClick);

    public void OnCloseButtonClick()
    {
        if (Close())
        {
            m_dataModel.OnWindowCloseAction?.Invoke();
        }
    }

    public void OnButtonClickSound() => m_services.Audio.OnButtonClickSound();

    public void DisposeWindow()
    {
        m_timeBar?.Stop();
        ClosePlates();
    }

    private void Place(Transform? holder, bool isFirstTab, OfferModel offer)
    {
        var plate = m_viewModel!.OfferPlatePrefab();
        plate.Transform.SetParent(holder, false);
        if (plate.GetComponent<PersonalOfferElement>() is not { } element)
        {
            return;
        }

        element.Construct(m_services);
        element.Initialize(isFirstTab, offer, () =>
        {
            m_purchaseItemsHandler.SetPurchaseData(offer)?.Invoke();
            m_dataModel.OnWindowCloseAction?.Invoke();
        });
        m_plates.Add(element);
    }

    private bool Close()
    {
        if (m_isClosed || m_viewModel is null)
        {
            return false;
        }

        m_isClosed = true;
        m_timeBar?.Stop();
        ClosePlates();
        m_services.Bus.OnMapActive();
        CloseThisWindow();
        return true;
    }

    private void ClosePlates()
    {
        foreach (var plate in m_plates)
        {
            plate.CloseOffer();
        }

        m_plates.Clear();
    }
}
