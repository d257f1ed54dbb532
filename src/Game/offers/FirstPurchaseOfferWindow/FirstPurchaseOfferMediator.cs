namespace Lanternmoor.Game;

/// <summary>The first-purchase window's mediator, as its view reaches it.</summary>
public interface IFirstPurchaseOfferMediator : IShowingClosingMediator
{
    void OnCloseButtonClick();
}

/// <summary>
/// The first-purchase window's logic: it shows the ticket of the asked offer (or both, side by side) while that
/// offer runs, with the footer of a window opened from the shop or from the map; the close button runs the opener's
/// close action once. A window asked for a ticket whose offer does not run has nothing to show: it closes itself a
/// frame later, as its close button would. Nothing is stored: everything comes from the runtime data and the offer at
/// show time.
/// </summary>
public class FirstPurchaseOfferMediator : WindowMediator<FirstPurchaseOfferRuntimeData, FirstPurchaseOfferViewModel>, IFirstPurchaseOfferMediator
{
    private readonly FirstPurchaseOfferController m_offer;

    [Inject]
    public FirstPurchaseOfferMediator(EventHolder eventHolder, FirstPurchaseOfferRuntimeData runtimeData, FirstPurchaseOfferController offer)
        : base(runtimeData, eventHolder)
    {
        m_offer = offer;
    }

    public void ExecutShow()
    {
        var shown = m_dataModel.ShowType == FirstPurchaseOfferShowType.DoubleTicket ? ShowDouble() : ShowSingle();
        if (!shown)
        {
            Log.Warning($"[FirstPurchaseOffer] The window was asked for {m_dataModel.ShowType} while no such offer runs; it closes");
            Tweens.DelayedCall(0f, OnCloseButtonClick);
        }
    }

    public void ExecutClose()
    {
    }

    public void OnCloseButtonClick()
    {
        CloseThisWindow();
        var action = m_dataModel.OnCloseWindowAction;
        m_dataModel.OnCloseWindowAction = null;
        action?.Invoke();
    }

    private bool ShowSingle()
    {
        var vm = m_viewModel!;
        HideBoth(vm);
        var (card, type) = m_dataModel.ShowType == FirstPurchaseOfferShowType.SingleCrystalTicket
            ? (vm.CrystalsOffer, FirstPurchaseOfferType.Crystals)
            : (vm.BoostersOffer, FirstPurchaseOfferType.Boosters);
        if (card is null || !m_offer.IsOfferActive(type))
        {
            return false;
        }

        Show(card, type, vm.SingleElementPosition);
        return true;
    }

    private bool ShowDouble()
    {
        var vm = m_viewModel!;
        HideBoth(vm);
        var boosters = vm.BoostersOffer is not null && m_offer.IsOfferActive(FirstPurchaseOfferType.Boosters);
        var crystals = vm.CrystalsOffer is not null && m_offer.IsOfferActive(FirstPurchaseOfferType.Crystals);
        if (boosters)
        {
            Show(vm.BoostersOffer!, FirstPurchaseOfferType.Boosters, crystals ? vm.DoubleElementLeftPosition : vm.SingleElementPosition);
        }

        if (crystals)
        {
            Show(vm.CrystalsOffer!, FirstPurchaseOfferType.Crystals, boosters ? vm.DoubleElementRightPosition : vm.SingleElementPosition);
        }

        return boosters || crystals;
    }

    private static void HideBoth(FirstPurchaseOfferViewModel vm)
    {
        ShopViews.Show(vm.BoostersOffer, false);
        ShopViews.Show(vm.CrystalsOffer, false);
    }

    private void Show(FirstPurchaseOfferElement card, FirstPurchaseOfferType type, System.Numerics.Vector2 at)
    {
        ShopViews.Show(card, true);
        card.Initialize(type, m_viewModel!.Window!, m_dataModel.OnCloseWindowAction);
        card.SetUpFooterView(m_dataModel.IsOpenedFromShop);
        if (card.m_elementRect is { } rect)
        {
            rect.AnchoredPosition = at;
        }
    }
}
