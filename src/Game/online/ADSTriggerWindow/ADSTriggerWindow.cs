using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The ad-trigger window (the low-energy offer): a message with watch, shop and close buttons.</summary>
public class ADSTriggerWindow : BaseWindow
{
    public AdsTriggerViewModel m_viewModel = new();
    private IAdsTriggerMediator? m_mediator;

    public IAdsTriggerMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(IAdsTriggerMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_adButton?.OnClick.AddListener(OnAds);
        m_viewModel.m_shopButton?.OnClick.AddListener(OnShop);
        m_viewModel.m_closeButton?.OnClick.AddListener(OnClose);
        m_mediator?.SetUpMessageText();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_adButton?.OnClick.RemoveListener(OnAds);
        m_viewModel.m_shopButton?.OnClick.RemoveListener(OnShop);
        m_viewModel.m_closeButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnAds() => m_mediator?.OnADSButtonClick();

    private void OnShop() => m_mediator?.OnShopButtonClick();

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
