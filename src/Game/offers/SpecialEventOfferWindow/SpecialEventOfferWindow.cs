namespace Lanternmoor.Game;

/// <summary>
/// The two-offer window's view: besides the close button and the sale tick, <see cref="Initialize"/> wires the
/// plates' closing request and sets up the bar; <see cref="BaseWindow.Show"/> builds the plates.
/// </summary>
public class SpecialEventOfferWindow : PersonalOfferWindow<SpecialEventOfferViewModel, SpecialEventOfferMediator>
{
    protected override Button? CloseButton => m_viewModel.m_closeButton;

    protected override void Initialize(SpecialEventOfferMediator mediator, EventHolder bus)
    {
        Own(bus.SubscribeOnCloseSpecialEventOfferWindowEvent(mediator.OnClose));
        mediator.SetOfferProgressBarAnimation();
    }
}
