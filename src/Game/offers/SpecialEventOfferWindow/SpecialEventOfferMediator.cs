namespace Lanternmoor.Game;

/// <summary>
/// The two-offer window's logic: the two offers of an event step on their own plates, cheapest on the left, the
/// shared sale bar, and the closing: when the sale ends, on the close button (running the opener's callback) or
/// when a plate sold its offer (the callback then runs through that plate's purchase).
/// </summary>
public class SpecialEventOfferMediator : SaleOfferMediator<SpecialEventOfferRuntimeData, SpecialEventOfferViewModel>
{
    public const float MAX_PROGRESS_VALUE = OfferTimeBar.MAX_PROGRESS_VALUE;
    public const int FIRST_OFFER_INDEX = 0;
    public const int SECOND_OFFER_INDEX = 1;

    private readonly List<PersonalOfferElement> m_plates = new();

    public SpecialEventOfferMediator(OfferWindowServices services, SpecialEventOfferRuntimeData dataModel)
        : base(services, dataModel)
    {
    }

    public IReadOnlyList<PersonalOfferElement> Plates => m_plates;

    /// <summary>
    /// One plate per offer, the first two: cheapest on the left as the controller stores them. A list of one (never
    /// made by the controller) shows that offer on the left plate alone.
    /// </summary>
    public override void ExecutShow()
    {
        if (m_viewModel is not { } vm || m_dataModel.OfferModels is not { Count: > 0 } offers || IsClosed)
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

    public override void Dispose()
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

    protected override bool Close()
    {
        if (!TryBeginClose())
        {
            return false;
        }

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
