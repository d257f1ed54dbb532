namespace Lanternmoor.Game;

/// <summary>The ad-trigger window (the low-energy offer): a message with watch, shop and close buttons.</summary>
public class ADSTriggerWindow : BaseWindow<AdsTriggerViewModel, IAdsTriggerMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_adButton, OnAds);
        OnClick(m_viewModel.m_shopButton, OnShop);
        OnClick(m_viewModel.m_closeButton, OnClose);
        Mediator?.SetUpMessageText();
    }

    private void OnAds() => Mediator?.OnADSButtonClick();

    private void OnShop() => Mediator?.OnShopButtonClick();

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
