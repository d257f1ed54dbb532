namespace Lanternmoor.Game;

/// <summary>
/// The one-offer window's view: besides the close button and the sale tick, <see cref="Initialize"/> wires the buy
/// button and sets up the bar; <see cref="BaseWindow.Show"/> fills the offer.
/// </summary>
public class OrdinarySpecialOfferWindow : PersonalOfferWindow<OrdinarySpecialOfferViewModel, OrdinarySpecialOfferMediator>
{
    protected override Button? CloseButton => m_viewModel.m_closeButton;

    protected override void Initialize(OrdinarySpecialOfferMediator mediator, EventHolder bus)
    {
        OnClick(m_viewModel.m_buyButton, mediator.OnBuyButtonClick);
        OnClick(m_viewModel.m_buyButton, mediator.OnButtonClickSound);
        mediator.SetUpWindowView();
    }
}
