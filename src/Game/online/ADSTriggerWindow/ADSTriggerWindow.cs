namespace Lanternmoor.Game;

/// <summary>The ad-trigger window (the low-energy offer): a message with watch, shop and close buttons.</summary>
public class ADSTriggerWindow : BaseWindow<AdsTriggerViewModel, IAdsTriggerMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_adButton?.OnClick.AddListener(OnAds);
        m_viewModel.m_shopButton?.OnClick.AddListener(OnShop);
        m_viewModel.m_closeButton?.OnClick.AddListener(OnClose);
        Mediator?.SetUpMessageText();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_adButton?.OnClick.RemoveListener(OnAds);
        m_viewModel.m_shopButton?.OnClick.RemoveListener(OnShop);
        m_viewModel.m_closeButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnAds() => Mediator?.OnADSButtonClick();

    private void OnShop() => Mediator?.OnShopButtonClick();

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
