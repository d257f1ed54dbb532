namespace Lanternmoor.Game;

/// <summary>The first-purchase window's view: it binds its close button and hands its show to the mediator.</summary>
public class FirstPurchaseOfferWindow : ShowingClosingWindow<FirstPurchaseOfferViewModel, IFirstPurchaseOfferMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, Mediator!.OnCloseButtonClick);
    }
}
